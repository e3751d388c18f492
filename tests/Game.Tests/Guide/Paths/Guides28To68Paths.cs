using static Game.Tests.Guide.GuidePathContractTests;

namespace Game.Tests.Guide.Paths;

/// <summary>The objects the feature guides 50 to 68 point at in the screens they open. Objects that only an action or
/// a reply brings (the treasures' figures, a fight's result, a reward popup, the opponents of a fragment, the backup orbs) are walked by the guides'
/// loopback tests instead.</summary>
static class Guides28To68Paths
{
    const string NeverBuilt = "optional: no screen opens a fragment popup, and 68009 goes on without it";

    public static readonly PathRow[] Rows =
    [
        new(From.Module, "SnatchTreasure/Treasure/TreasureBody/Grid", "UIGrid"),
        new(From.Module, "SnatchTreasure/Treasure/Bottom/Compose", "UIButton"),
        new(From.Module, "Arena/TabBackground/Grid", null),
        new(From.Module, "Arena/ScrollView/ListContent", null),
        new(From.Module, "Dungeon/TabElite", "UIToggle"),
        new(From.Module, "Dungeon/TabActivity", "UIToggle"),
        new(From.Module, "Dragon/DragonSmelt/Border/BtnShop", "UIButton"),
        new(From.Module, "Formation/Lineup/HeroPanel/TabPanel/Grid/Toggle4", null),
        new(From.Module, "Formation/Lineup/HeroPanel/TabPanel/Grid/Toggle7", null),
        new(From.Module, "Formation/Lineup/HeroPanel/HeroGenuine", null),
        new(From.Module, "Fate/FatePanel/FateMain/FateBall", null),
        new(From.Module, "Fate/Attribute/Background", null),
        new(From.Module, "LockDemonTower/InteractionPanel/FightButtn", "UIButton"),
        new(From.Module, "Ghost/GhostChoose/BottomInfo/Reward", "UIButton"),
        new(From.Module, "Genuine/GenuineGet/GenuineCtrl/BtnGenuine", "UIButton"),
        new(From.Module, "Bag/ListPanel/ListContent", null),
        new(From.Module, "Equip/ScrollView/EquipListContent", null),
        new(From.Module, "Fighting/BackgroundOne/FightButton", "UIButton"),
        new(From.Module, "Hero/Menu/Tab", "UIGrid"),
        new(From.Module, "Tactics/Menu/Tab/TabStrengthen", "UIToggle"),
        new(From.Module, "Tactics/Strengthen/Bottom/Fragment/Confirm", "UIButton"),
        new(From.Module, "Tactics/Strengthen/Center/TacticsUseFragmentPopup(Clone)/Confirm", "UIButton", NeverBuilt),
    ];
}
