namespace Game;

/// <summary>
/// The growth popups that may lie under a popup which jumps to another module (hero strengthen and
/// advancement, equipment growth, treasure refine, qi-orb growth). Each registers its static hide
/// once; a jump closes them all first.
/// </summary>
public static class GrowthPopups
{
    static readonly List<Action> mClosers = [];

    public static void Register(Action hide)
    {
        if (!mClosers.Contains(hide)) mClosers.Add(hide);
    }

    public static void HideAll()
    {
        foreach (var hide in mClosers.ToArray()) hide();
    }
}
