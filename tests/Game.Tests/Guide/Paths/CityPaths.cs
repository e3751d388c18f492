namespace Game.Tests.Guide.Paths;

/// <summary>The city's navigations the guides press (each a button) and its modules' anchor.</summary>
static class CityPaths
{
    const string CityLayout = "city navigations re-authored (guide work, left)";

    static PathRow Navigation(string path, string? awaited = null) => new(GuideScreen.City, From.City, path, "UIButton", awaited) { Visible = true };

    /// <summary>Shown 0.1 s after "Main" was pressed.</summary>
    static PathRow Sub(string path, string? awaited = null) => new(GuideScreen.AfterMain, From.City, path, "UIButton", awaited) { Visible = true };

    public static readonly PathRow[] Rows =
    [
        Navigation("AnchorBottom/Navigations/Main", CityLayout),
        Navigation("AnchorBottom/Navigations/Shop"),
        Navigation("AnchorBottom/Navigations/Formation"),
        Navigation("AnchorBottom/Navigations/Activity", CityLayout),
        Navigation("AnchorBottom/Navigations/HangUp"),
        Navigation("AnchorBottom/Navigations/Dungeon", CityLayout),
        Navigation("AnchorBottom/Navigations/Training", CityLayout),
        .. new[] { "Equip", "Bag", "Tactics", "Linkage", "Hero", "Genuine", "Fate", "Dragon", "ArmyGroup" }
            .Select(n => Sub("AnchorBottom/SubNavigations/" + n, n is "Tactics" or "Linkage" or "Genuine" or "Fate" ? null : CityLayout)),
        Sub("AnchorTop/SubNavigations/MoreActivity", CityLayout),
        Sub("AnchorTop/SubNavigations/Dragon", CityLayout),
        new(GuideScreen.City, From.Root, "City/AnchorModule", null, CityLayout),
    ];
}
