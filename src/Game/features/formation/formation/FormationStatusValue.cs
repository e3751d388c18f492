namespace Game;

/// <summary>One partner slot's state from the server: <c>value</c> 0 is locked, anything else open.</summary>
public class FormationStatusValue
{
    public int pos;
    public int value;
}
