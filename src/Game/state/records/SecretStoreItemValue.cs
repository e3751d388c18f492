namespace Game;

/// <summary>One goods entry of the secret store and of the guild-war store.</summary>
public class SecretStoreItemValue
{
    public int bid;
    public string? ctype;
    public int id;
    public int sid;
    public int num;
    public int has;
    public bool isPartner;
    public bool isOnline;
}
