namespace Game;

/// <summary>The activity frame's model; so far the page the frame opens on next ("Cornucopia", "SpecialMonthCard" ...).</summary>
public class MoreActivityModel : Model
{
    public string? defaultModule;
}
