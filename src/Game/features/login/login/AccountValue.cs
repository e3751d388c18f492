namespace Game;

/// <summary>An account of the login road: its name and password. Not a server record.</summary>
public class AccountValue
{
    public string username = "";
    public string password = "";
}
