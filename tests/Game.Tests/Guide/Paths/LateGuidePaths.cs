using Game.Tests.City;
using Platform.Engine;

namespace Game.Tests.Guide.Paths;

/// <summary>The paths of the late feature guides (69 to 79, 130 to 190, 200 to 280), on the screens each step finds
/// open: the feature screens as their navigations open them, and the popups as the player's presses open them. Paths
/// that only a player's data brings (a list's cells, the boss puzzle after a won fight, the quick idle popup) are walked
/// by the guides' loopback tests instead.</summary>
static class LateGuidePaths
{
    const string HeroPanel = "Formation/Lineup/HeroPanel/";
    const string Stones = "Formation/FormationOthersViewPopup(Clone)/HeroStone/StoneModule(Clone)/";

    static readonly GuideScreen Formation = GuideScreen.Module(ModuleName.Formation);

    /// <summary>Taps what a player taps, once it is there.</summary>
    static void Tap(CityWorld world, Func<Node?> find, string what)
    {
        world.Until(() => find() is { ActiveInHierarchy: true }, what);
        world.Scene.TapBox(find()!);
        world.Settle(0.5f);
    }

    static Node? Module(string path) => ModuleManager.Parent?.Find(path);

    static GuideScreen Then(GuideScreen first, string name, Action<CityWorld> then) => new(name, world =>
    {
        first.Open(world);
        then(world);
    });

    static readonly GuideScreen HellStore = Then(GuideScreen.Module(ModuleName.HellStoreNew), "prison store, fourth tab",
        world => Tap(world, () => LateGuideSteps.Toggles(Module("HellStoreNew/TabBackground/Grid")).ElementAtOrDefault(3)?.Node, "the store's fourth tab"));

    static readonly GuideScreen StoneShop = Then(Formation, "lineup stone panel's shop", world =>
    {
        Tap(world, () => Module(HeroPanel + "TabPanel/Grid/Toggle5"), "the stone tab");
        Tap(world, () => Module(Stones + "Insert/Bottom/BtnShop"), "the stone panel's shop");
    });

    /// <summary>The activity hall's dragon entry pressed: the dragon screen opens over the city, under its modules' anchor.</summary>
    static readonly GuideScreen DragonQuest = Then(GuideScreen.Module(ModuleName.Activity), "dragon quest from the hall", world =>
    {
        PressedPaths.TapInSight(world, () => Module(GuideController.ActivityList)?.Children.FirstOrDefault(c => c.ActiveSelf
            && c.GetComponent<UIItemRenderer>()?.Data is ActivityValue { module: ModuleName.DragonQuest })?.FindChild("Image"), "the hall's dragon entry", new(0, 250));
        world.Until(() => Module("DragonQuest") != null, "the dragon screen");
        GuideScreen.Quiet(world);
    });

    static PathRow Button(GuideScreen screen, From from, string path) => new(screen, from, path, "UIButton") { Visible = true };

    public static readonly PathRow[] Rows =
    [
        new(GuideScreen.Module(ModuleName.Equip), From.Module, "Equip/Menu/Tab", "UIGrid") { Children = 3 },
        new(GuideScreen.Module(ModuleName.Bag), From.Module, "Bag/Menu/Tab", "UIGrid") { Children = 3 },
        new(GuideScreen.Module(ModuleName.HellBattle), From.Module, "HellBattle/HellBattleNormal/Border/HellStore", "UIButton"),
        new(HellStore, From.Module, "HellStoreNew/TabBackground/Grid") { Children = 4 },
        new(GuideScreen.Module(ModuleName.Linkage), From.Module, "Linkage/Top/Style1/Tab") { Children = 2 },
        new(GuideScreen.Module(ModuleName.Linkage), From.Module, "Linkage/Strengthen/ScrollView/Layout"),
        Button(GuideScreen.Module(ModuleName.Dragon), From.Module, "Dragon/Border/BtnForge"),
        Button(GuideScreen.Module(ModuleName.CityBoss), From.Module, "CityBoss/Bottom/FightBoss"),
        new(Formation, From.Module, HeroPanel + "TabPanel/Grid/Toggle5", "UIToggle") { Visible = true },
        new(Formation, From.Module, HeroPanel + "TabPanel"),
        new(Formation, From.Module, HeroPanel + "HeroEquip/Equip5/Icon"),
        new(GuideScreen.Module(ModuleName.BecomeStrong), From.Module, "BecomeStrong/Canvas/Top/Tab") { Children = 2 },
        new(DragonQuest, From.Root, "City/AnchorModule/DragonQuest/Boss/Body", "UIBoxCollider") { Visible = true },
        Button(StoneShop, From.Module, Stones + "ExploreShop(Clone)/Back"),
    ];
}
