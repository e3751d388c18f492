namespace Game;

/// <summary>The "info" record of the login reply (99,1); <see cref="check_key"/> is the sign that create and enter send back.</summary>
public class UdidValue
{
    public string type = "";

    /// <summary>2: the account has a role on this server; 1: none yet.</summary>
    public int status;

    public int server_id;
    public int user_id;
    public string user_name = "";
    public string p_name = "";
    public string p_uid = "";
    public int p_status;
    public int is_ios_version;
    public int is_ios_update;
    public string is_ios_url = "";
    public string check_key = "";
}
