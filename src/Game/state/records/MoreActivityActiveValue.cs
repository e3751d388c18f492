namespace Game;

/// <summary>One activity switch of the activity hub.</summary>
public class MoreActivityActiveValue
{
    public int id;
    public int active;
    public int ctype;
    public int seri;
}
