namespace Game;

/// <summary>One button of a management menu: its caption and the action key it reports.</summary>
public class ManageButtonValue
{
    public string name = "";
    public string ctype = "";
}
