namespace Game;

/// <summary>The state of one union (fetter) of a hero; <c>msg</c> is the unlock hint while it is locked.</summary>
public class UnionValue
{
    public int id;
    public bool isActive;
    public string? msg;
}
