namespace Game.Tests.Guide.Paths;

/// <summary>The city's navigations the guides press (each a shown button) and its modules' anchor.</summary>
static class CityPaths
{
    static PathRow Navigation(string path) => new(GuideScreen.City, From.City, path, "UIButton") { Visible = true };

    /// <summary>Shown 0.1 s after "Main" was pressed.</summary>
    static PathRow Sub(string path) => new(GuideScreen.AfterMain, From.City, path, "UIButton") { Visible = true };

    public static readonly PathRow[] Rows =
    [
        .. new[] { "Main", "Shop", "Formation", "Activity", "HangUp", "Dungeon", "Training" }.Select(n => Navigation("AnchorBottom/Navigations/" + n)),
        .. new[] { "Equip", "Bag", "Tactics", "Linkage", "Hero", "Genuine", "Fate", "Dragon", "ArmyGroup" }.Select(n => Sub("AnchorBottom/SubNavigations/" + n)),
        Sub("AnchorTop/SubNavigations/MoreActivity"),
        Sub("AnchorTop/SubNavigations/Dragon"),
        new(GuideScreen.City, From.Root, "City/AnchorModule"),
    ];
}
