namespace Game;

/// <summary>One entry of the strengthening list.</summary>
public class LinkageStrengthenValue
{
    /// <summary>A locked successor: not learned, unlocked by its parent's top level.</summary>
    public const int Locked = -1;

    public LinkageValue item = null!;
    /// <summary>The skill's state, or <see cref="Locked"/>.</summary>
    public int status;
    /// <summary>For a locked successor, the skill whose top level unlocks it.</summary>
    public int parent;
}
