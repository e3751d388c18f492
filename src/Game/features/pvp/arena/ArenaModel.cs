namespace Game;

/// <summary>The arena's model, as far as the where-to-obtain popup needs it: the tab the arena opens on.</summary>
public class ArenaModel : Model
{
    string mShowType = "";

    /// <summary>Any value, kept as its text.</summary>
    public object? ShowType
    {
        get => mShowType;
        set => mShowType = TypeHelper.ToString(value);
    }
}
