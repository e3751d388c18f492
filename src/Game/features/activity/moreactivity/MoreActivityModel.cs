namespace Game;

/// <summary>The activity frame's model; so far the page the frame opens on next ("Cornucopia", "SpecialMonthCard" ...)
/// and, for a page of several activities, the activity it shows first.</summary>
public class MoreActivityModel : Model
{
    public string? defaultModule;
    public int defaultId;
}
