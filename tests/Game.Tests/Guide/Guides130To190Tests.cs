using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Guide;

/// <summary>The lineup, idle and hall guides 130 to 190 against the loopback server, each started by its level gate
/// and walked by taps to its end, with the requests its targets send.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class Guides130To190Tests : IDisposable
{
    // Silver enough for any strengthening: a shortage during a guide ends it (the shortage alerts' rule).
    readonly LateGuideWorld mWorld = new(profile: record => record["silver"] = 90_000_000);

    public void Dispose() => mWorld.Dispose();

    [Fact]
    public void Guide_130_puts_on_a_heros_equipment_and_strengthens_it_at_one_press_each()
    {
        mWorld.Gate(GuideGates.Level("GuideOpen130"));
        Assert.Equal(130000, mWorld.At);
        Assert.Equal("GuideOpen130", mWorld.Model.Open?.id);
        mWorld.Goto(130001);
        mWorld.Tap(mWorld.City("AnchorBottom/Navigations/Formation"), 130003);
        mWorld.Until(() => mWorld.Runner!.Overlay!.Node.ActiveSelf, "the head slot's hole");
        var head = mWorld.Module(GuideController.FormationHeads).GetComponent<UIListContent>()!.Children.Where(c => c.ActiveSelf).ElementAt(1);
        mWorld.Tap(head, 130005);
        mWorld.Tap(mWorld.Module("Formation/Lineup/HeroPanel/TabPanel/Grid/Toggle3"), 130007);
        mWorld.Tap(mWorld.Module("Formation/Lineup/HeroPanel/HeroAttribute/Attribute/AutoEquip"), 130008);
        var slot = mWorld.World.NextRequest(3, 19).Args!["pos"];
        mWorld.TapAnywhere(130010);
        mWorld.Tap(mWorld.Module(GuideController.OneKeyIntensify), 130011);
        Assert.Equal(slot, mWorld.World.NextRequest(3, 23).Args!["pos"]);
        mWorld.Until(() => mWorld.Ended, "the guide's end");
    }

    [Fact]
    public void Guide_140_opens_the_become_strong_screen_from_the_idle_panel_and_points_at_its_second_tab()
    {
        mWorld.Gate(GuideGates.Level("GuideOpen140"));
        mWorld.Goto(140001);
        mWorld.Tap(mWorld.City("AnchorBottom/Navigations/HangUp"), 140003);
        mWorld.Tap(mWorld.Root("City/AnchorHangUp/Foreground/Top/BecomeStrong"), 140005);
        Assert.Equal(ModuleName.BecomeStrong, ModuleManager.Current?.Name);
        mWorld.TapAnywhere(140007);
        var second = LateGuideSteps.Toggles(mWorld.Module("BecomeStrong/Canvas/Top/Tab"))[1];
        mWorld.Tap(second.Node, 140008);
        Assert.True(second.value);
        mWorld.TapAnywhere(0);
        Assert.True(mWorld.Ended);
    }

    [Fact]
    public void Guide_160_clears_the_city_and_takes_the_quick_idle_battle_to_its_confirm()
    {
        LateGuideWalks.QuickIdleToConfirm(mWorld);
        Assert.NotNull(ModuleManager.City);
        mWorld.World.Requests();
        mWorld.Tap(mWorld.Root("HandUpFastHangUpPopup(Clone)/Bottom/Confirm"), 0);
        Assert.True(mWorld.Ended);
        Assert.Contains("42-4", mWorld.World.Requests());
    }

    [Fact]
    public void Guide_170_ends_with_the_press_on_the_idle_sale_which_then_opens()
    {
        mWorld.Gate(GuideGates.Level("GuideOpen170"));
        mWorld.Goto(170001);
        mWorld.Tap(mWorld.City("AnchorBottom/Navigations/HangUp"), 170003);
        mWorld.Tap(mWorld.Root("City/AnchorHangUp/Foreground/Top/ShopSale"), 0);
        Assert.True(mWorld.Ended);
    }

    [Fact]
    public void Guide_150_sets_a_backup_treasure_into_the_fifth_slot_and_strengthens_it_with_the_first_material()
    {
        LateGuideWalks.TreasureToStrengthen(mWorld, AnswerSetup);
        StrengthenToTheIdleBoss();
    }

    /// <summary>Guide 50 ends with its line 325 and goes on at 150000 in the same runner: the lineup's navigation comes
    /// at once, without guide 150's popup, and the guide is walked to its end from there.</summary>
    [Fact]
    public void Guide_150_entered_from_guide_50_at_its_navigation_skips_the_popup_and_walks_to_the_idle_boss()
    {
        mWorld.Model.Execute(50017);
        var runner = mWorld.Started();
        Assert.Equal(50017, mWorld.At);
        // The city is still taking its first replies: the player reads the line once their waiting overlay has gone.
        mWorld.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the city's replies");
        mWorld.World.Settle(0.5f);
        mWorld.TapAnywhere(150000);
        Assert.Same(runner, mWorld.Runner);
        Assert.False(runner.Popup!.Node.ActiveInHierarchy, "guide 150's popup shows when guide 50 enters it");
        LateGuideWalks.TreasureFromNavigation(mWorld, AnswerSetup);
        StrengthenToTheIdleBoss();
    }

    /// <summary>A player who has set a treasure into the fifth slot meets guide 150 again (as guide 50 enters it): the
    /// slot shows the treasure's icon, so the guide ends after the tab's click, the lineup left as it is.</summary>
    [Fact]
    public void Guide_150_ends_after_the_tab_when_the_fifth_slot_already_shows_a_treasure()
    {
        const string Equip5 = "Formation/Lineup/HeroPanel/HeroEquip/Equip5";
        mWorld.Gate(GuideGates.Level("GuideOpen150"));
        mWorld.Goto(150000);
        mWorld.Tap(mWorld.City("AnchorBottom/Navigations/Formation"), 150002);
        mWorld.Tap(mWorld.Module("Formation/Lineup/HeroPanel/TabPanel/Grid/Toggle3"), 150004);
        mWorld.Tap(mWorld.Module(Equip5), 150006);
        var setup = mWorld.Module("Formation/Backup/ScrollPanel/ListContent/FormationBackupTreasureItemRenderer(Clone)/Setup");
        AnswerSetup((TreasureValue)setup.Parent!.GetComponent<UIItemRenderer>()!.Data!);
        mWorld.Tap(setup, 150008);
        mWorld.Until(() => mWorld.Module(Equip5).FindChild("Icon") is { ActiveInHierarchy: true }, "the treasure in the slot");
        mWorld.Model.NotifyAnObserver(GuideEventType.DESTROY_GUIDE, null);
        mWorld.Until(() => mWorld.Ended, "the first run's end");

        ModuleManager.Hide();
        mWorld.Model.Execute(150000);
        mWorld.Started();
        mWorld.Tap(mWorld.City("AnchorBottom/Navigations/Formation"), 150002);
        mWorld.Tap(mWorld.Module("Formation/Lineup/HeroPanel/TabPanel/Grid/Toggle3"), 0);
        Assert.True(mWorld.Ended);
        Assert.True(mWorld.Module(Equip5).FindChild("Icon")!.ActiveInHierarchy);
        Assert.Null(ModuleManager.Parent?.Find("Formation/Backup/ScrollPanel/ListContent/FormationBackupTreasureItemRenderer(Clone)"));
    }

    /// <summary>A player without a spare treasure of the slot's kinds: the click on the empty slot opens an empty backup
    /// list, and the guide ends there with input back.</summary>
    [Fact]
    public void Guide_150_ends_at_the_backup_list_when_no_treasure_waits_for_the_slot()
    {
        var player = ModelManager.GetModel<GlobalModel>();
        player.RemoveTreasure(player.GetTreasuresByMinorType(5));
        mWorld.Gate(GuideGates.Level("GuideOpen150"));
        mWorld.Goto(150000);
        mWorld.Tap(mWorld.City("AnchorBottom/Navigations/Formation"), 150002);
        mWorld.Tap(mWorld.Module("Formation/Lineup/HeroPanel/TabPanel/Grid/Toggle3"), 150004);
        mWorld.Tap(mWorld.Module("Formation/Lineup/HeroPanel/HeroEquip/Equip5"), 0);
        Assert.True(mWorld.Ended);
        Assert.Equal(0, ModuleManager.Parent?.Find(GuideController.FormationBackups)?.GetComponent<UIListContent>()?.DataProvider?.Count ?? 0);
    }

    /// <summary>Guide 150 from the strengthen button's hole to its end on the idle boss button.</summary>
    void StrengthenToTheIdleBoss()
    {
        mWorld.World.Requests();
        mWorld.Tap(mWorld.Root("EquipPromotePopup(Clone)/TreasureStrengthenView/Border/Bottom/Strengthen"), 150021);
        Assert.Contains("3-15", mWorld.World.Requests());
        mWorld.TapAnywhere(150022);
        mWorld.Tap(mWorld.City("AnchorBottom/Navigations/HangUp"), 150024);
        mWorld.World.Requests();
        mWorld.Tap(mWorld.Root("City/AnchorHangUp/Foreground/Bottom/StartBoss"), 0);
        // The press asks for the boss fight; a won fight may start the stage's own guide after guide 150 has ended.
        mWorld.World.NextRequest(42, 2);
    }

    /// <summary>The server sets <paramref name="treasure"/> into the slot the request names (the play fixture answers an equipment).</summary>
    internal void AnswerSetup(TreasureValue treasure) => AnswerSetup(mWorld.World, treasure);

    internal static void AnswerSetup(Game.Tests.City.CityWorld world, TreasureValue treasure)
    {
        var record = new Dictionary<string, object>
        {
            ["etid"] = treasure.etid, ["item_id"] = treasure.item_id, ["num"] = treasure.num, ["level"] = treasure.level,
            ["hero_id"] = treasure.hero_id, ["refine"] = treasure.refine, ["exp"] = treasure.exp, ["major_type"] = treasure.major_type,
            ["evolve_exp"] = treasure.evolve_exp, ["evolve_lv"] = treasure.evolve_lv, ["hpos"] = "${request.pos}",
        };
        var reply = new { body = new { actionResult = new { result = 1, status = 0, msg = "装备成功" }, treasurevo = new[] { record } } };
        File.WriteAllText(Path.Combine(world.Player.Folder, "3-17.json"), System.Text.Json.JsonSerializer.Serialize(reply));
    }

    /// <summary>The picture of the activity hall's entry of <paramref name="module"/>.</summary>
    Platform.Engine.Node HallImage(string module) =>
        mWorld.Module(GuideController.ActivityList).Children
            .First(c => c.ActiveSelf && c.GetComponent<UIItemRenderer>() is { Data: ActivityValue { } a } && a.module == module).FindChild("Image")!;

    [Theory]
    [InlineData(180000, "DragonQuest")]
    [InlineData(190000, "HeroChallance")]
    public void Guides_180_and_190_point_at_their_entry_in_the_activity_hall(int first, string entry)
    {
        mWorld.Gate(GuideGates.Level("GuideOpen" + first / 1000));
        mWorld.Goto(first + 3);
        mWorld.Tap(mWorld.City("AnchorBottom/Navigations/Activity"), first + 5);
        mWorld.Until(() => mWorld.Runner!.Overlay!.Node.ActiveSelf, "the entry's hole");
        if (first == 190000)
        {
            mWorld.Tap(HallImage(entry), 0);
            Assert.True(mWorld.Ended);
            return;
        }
        mWorld.Tap(HallImage(entry), 180007);
        mWorld.Until(() => mWorld.Runner!.Overlay!.Node.ActiveSelf, "the boss's hole");
        mWorld.Tap(mWorld.Root("City/AnchorModule/DragonQuest/Boss/Body"), 0);
        Assert.True(mWorld.Ended);
    }
}
