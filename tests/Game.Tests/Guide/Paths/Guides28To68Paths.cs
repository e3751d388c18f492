namespace Game.Tests.Guide.Paths;

/// <summary>The objects the feature guides 50 to 68 point at in the screens they open. Objects that only an action or
/// a reply brings (the treasures' figures, a fight's result, a reward popup, the opponents of a fragment, the backup
/// orbs) are walked by the guides' loopback tests instead.</summary>
static class Guides28To68Paths
{
    const string NeverBuilt = "optional: no screen opens a fragment popup, and 68009 goes on without it";

    static PathRow In(string path, string? kind = null, string? awaited = null) =>
        new(GuideScreen.Module(path[..path.IndexOf('/')]), From.Module, path, kind, awaited);

    public static readonly PathRow[] Rows =
    [
        In("SnatchTreasure/Treasure/TreasureBody/Grid", "UIGrid"),
        In("SnatchTreasure/Treasure/Bottom/Compose", "UIButton"),
        In("Arena/TabBackground/Grid") with { Children = 2 },
        In("Arena/ScrollView/ListContent", "UIListContent"),
        In("Dungeon/TabElite", "UIToggle"),
        In("Dungeon/TabActivity", "UIToggle"),
        In("Dragon/DragonSmelt/Border/BtnShop", "UIButton"),
        In("Formation/Lineup/HeroPanel/TabPanel/Grid/Toggle4"),
        In("Formation/Lineup/HeroPanel/TabPanel/Grid/Toggle7"),
        In("Formation/Lineup/HeroPanel/HeroGenuine"),
        In("Fate/FatePanel/FateMain/FateBall"),
        In("Fate/Attribute/Background", "UIWidget"),
        In("LockDemonTower/InteractionPanel/FightButtn", "UIButton"),
        In("Ghost/GhostChoose/BottomInfo/Reward", "UIButton"),
        In("Genuine/GenuineGet/GenuineCtrl/BtnGenuine", "UIButton"),
        In("Bag/ListPanel/ListContent", "UIListContent"),
        In("Equip/ScrollView/EquipListContent", "UIListContent"),
        In("Fighting/BackgroundOne/FightButton", "UIButton"),
        In("Hero/Menu/Tab") with { Children = 3 },
        In("Tactics/Menu/Tab/TabStrengthen", "UIToggle"),
        In("Tactics/Strengthen/Bottom/Fragment/Confirm", "UIButton"),
        In("Tactics/Strengthen/Center/TacticsUseFragmentPopup(Clone)/Confirm", "UIButton", NeverBuilt),
    ];
}
