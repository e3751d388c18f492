using Platform.UI;

namespace Game.Tests.Guide;

/// <summary>The first stretches of the late guides, walked by taps as a player walks them, shared by the loopback
/// walks and the window pictures of the guides' holes.</summary>
static class LateGuideWalks
{
    public const string Stones = "Formation/FormationOthersViewPopup(Clone)/HeroStone/StoneModule(Clone)/";

    /// <summary>A newcomer opens the city's bounty boss: guide 75 says its three lines and holes the fight button (75003).</summary>
    public static void CityBossToFight(LateGuideWorld w)
    {
        w.Answer(24, 39, "24-39-newcomer.json");
        w.Until(() => w.World.City.Boss is { IsStarted: true }, "the city's bounty boss");
        w.World.Scene.TapBox(w.World.City.Boss!.Node);
        w.Started();
        Assert.Equal((ModuleName.CityBoss, 75000), (ModuleManager.Current?.Name, w.At));
        w.TapAnywhere(75001);
        w.TapAnywhere(75002);
        w.TapAnywhere(75003);
    }

    /// <summary>Guide 150 from its gate to the hole on the strengthen button (150020), the first material chosen.</summary>
    public static void TreasureToStrengthen(LateGuideWorld w, Action<TreasureValue> answerSetup)
    {
        w.Gate(GuideGates.Level("GuideOpen150"));
        w.Goto(150000);
        TreasureFromNavigation(w, answerSetup);
    }

    /// <summary>Guide 150 from its lineup navigation (150000, where guide 50 enters) to the strengthen button's hole.</summary>
    public static void TreasureFromNavigation(LateGuideWorld w, Action<TreasureValue> answerSetup)
    {
        w.Tap(w.City("AnchorBottom/Navigations/Formation"), 150002);
        w.Tap(w.Module("Formation/Lineup/HeroPanel/TabPanel/Grid/Toggle3"), 150004);
        w.Tap(w.Module("Formation/Lineup/HeroPanel/HeroEquip/Equip5"), 150006);
        var setup = w.Module("Formation/Backup/ScrollPanel/ListContent/FormationBackupTreasureItemRenderer(Clone)/Setup");
        answerSetup((TreasureValue)setup.Parent!.GetComponent<UIItemRenderer>()!.Data!);
        w.Tap(setup, 150008);
        w.TapAnywhere(150010);
        w.Tap(w.Module("Formation/Lineup/HeroPanel/HeroEquip/Equip5"), 150012);
        w.Tap(w.Root("TreasureUnionPopup(Clone)/Border/Bottom").Children[2].FindChild("Button")!, 150014);
        w.Tap(w.Root("EquipPromotePopup(Clone)/TreasureStrengthenView/Content/Material").Children.First(c => c.ActiveSelf), 150016);
        var first = w.Root("StrengthenMaterialPopup(Clone)/Content/ListContent").Children.First(c => c.ActiveSelf);
        w.Tap(first.Find("BagTreasureSellRenderer(Clone)/CheckBox")!, 150018);
        w.Tap(w.Root("StrengthenMaterialPopup(Clone)/Bottom/Confirm"), 150020);
    }

    /// <summary>Guide 160 from its gate to the hole on the quick idle popup's confirm (160006).</summary>
    public static void QuickIdleToConfirm(LateGuideWorld w)
    {
        w.Gate(GuideGates.Level("GuideOpen160"));
        Assert.Equal(160001, w.At);
        w.TapAnywhere(160002);
        w.Tap(w.City("AnchorBottom/Navigations/HangUp"), 160004);
        w.Tap(w.Root("City/AnchorHangUp/Foreground/Bottom/FastHangUp"), 160005);
        w.TapAnywhere(160006);
    }

    /// <summary>Guide 230 from its gate to the hole on the exchange popup's confirm (230009).</summary>
    public static void StoneToExchange(LateGuideWorld w)
    {
        w.Gate(GuideGates.Level("GuideOpen230"));
        w.Goto(230001);
        w.Tap(w.City("AnchorBottom/Navigations/Formation"), 230003);
        w.Tap(w.Module("Formation/Lineup/HeroPanel/TabPanel/Grid/Toggle5"), 230005);
        w.Tap(w.Module(Stones + "Insert/Bottom/BtnShop"), 230007);
        w.Tap(w.Module(Stones + "ExploreShop(Clone)/ScrollView/Layout/ExploreShopRender(Clone)/Exchange"), 230009);
    }

    /// <summary>Guide 73 from its gate to the hole on the first strengthen cell's button (73006).</summary>
    public static void LinkageToCell(LateGuideWorld w)
    {
        w.Gate(GuideGates.Level("GuideOpen73"));
        w.Goto(73100);
        w.Tap(w.City("AnchorBottom/Navigations/Main"), 73102);
        w.Tap(w.City("AnchorBottom/SubNavigations/Linkage"), 73003);
        w.TapAnywhere(73004);
        var tabs = LateGuideSteps.Components<ToggleTabController>(w.Module("Linkage/Top/Style1/Tab"));
        w.Tap(tabs[1].Node, 73006);
    }
}
