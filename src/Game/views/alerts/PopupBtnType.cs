namespace Game;

/// <summary>The button names the detail popups accept, joined by "|" (for example "Strengthen|Refine").</summary>
public static class PopupBtnType
{
    public const string Strengthen = "Strengthen";
    public const string Setdown = "Setdown";
    public const string Replace = "Replace";
    public const string Forge = "Forge";
    public const string DropSearch = "DropSearch";
    public const string Refine = "Refine";
    public const string Confirm = "Confirm";
    public const string Back = "Back";
    public const string Relive = "Relive";
}
