/*
 * Drives the whole campaign screen by taps, from opening it to fights, purchases, the ranking and
 * chests, and checks three things: the widgets, the requests the test server received and the
 * toasts. Each test gets a CampaignWorld of its own, usually opens the screen through Open, and
 * lets every tap settle before it looks. Requests pile up in the sample player, so tests drain it
 * before the step whose requests they want to see. The model is shared with the screen, which lets
 * tests change records or raise model notices directly. Config.IsShowStory is put back and the
 * world disposed after each test.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;
using TestServer;

namespace Game.Tests.Campaign;

/// <summary>The campaign screen opened as the city's 副本 opens it, over the sample player (level 44) on loopback,
/// driven through the widget tree the window draws.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DungeonScreenTests : IDisposable
{
    readonly CampaignWorld w = new();
    /// <summary>The server's answer of no limited offer: the offer popup closes at once and leaves the screen free.</summary>
    const string NoOffer = "{\"body\": {\"actionResult\": {\"result\": 1, \"status\": 0, \"msg\": \"\"}, \"buyid\": 0, \"coldtime\": 0}}";
    /// <summary>
    /// Config.IsShowStory is static and outlives a test. One test turns it on, so the value is
    /// taken here and put back in Dispose.
    /// </summary>
    readonly bool mStory = Config.IsShowStory;

    public DungeonScreenTests()
    {
        // Level 44 passes both tab gates checked below, 15 for elite and 25 for activity. A test
        // that wants a shut tab has to lower the level itself.
        GlobalModel.GetUser().level = 44;
        // Answer files are named destination-command, so this one serves request 22,9, which the
        // elite tab sends. It has to be there before a test taps that tab.
        File.WriteAllText(Path.Combine(w.Player.Folder, "22-9.json"), NoOffer);
    }

    public void Dispose()
    {
        Config.IsShowStory = mStory;
        w.Dispose();
    }

    DungeonModel Model => w.Model;

    /// <summary>
    /// Shows the module, takes its controller from the current module node, and returns only after
    /// the opening requests are answered and half a second has run. Values a test sets on the model
    /// before this call are therefore already used when it returns.
    /// </summary>
    DungeonController Open()
    {
        ModuleManager.Show(ModuleName.Dungeon);
        var screen = ModuleManager.Current!.GetComponent<DungeonController>()!;
        Settle();
        return screen;
    }

    void Settle() => w.Settle();

    void Tap(Node? node) => w.Tap(node);

    /// <summary>
    /// Hidden children and cells without data are left out, so the result is what the player sees,
    /// in list order.
    /// </summary>
    static List<UIDungeonsItemRenderer> Cells(DungeonController screen) =>
        [.. screen.mListContent!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<UIDungeonsItemRenderer>()!).Where(c => c.Data != null)];

    /// <summary>
    /// Returns the cover inside the cell, which is the part a tap has to hit. First throws when no
    /// cell matches, so a missing chapter fails the test here.
    /// </summary>
    static Node CellOf(DungeonController screen, Func<object, bool> which) => Cells(screen).First(c => which(c.Data!)).Node.Find("Cover")!;

    /// <summary>
    /// A node that is destroyed or about to be counts as absent, so a popup can be checked as
    /// closed before it has left the tree.
    /// </summary>
    static Node? Child(Component owner, string name) => owner.Node.FindChild(name) is { IsDestroyed: false, IsDestroying: false } node ? node : null;

    static string Keys(ReceivedRequest request) => CampaignWorld.Args(request);

    [Fact]
    public void Opening_asks_the_activity_list_and_once_per_login_the_chapters_and_lists_them_newest_first()
    {
        var screen = Open();

        w.Player.Next(4, 11);
        w.Player.Next(4, 1);
        Assert.Equal([66003, 66002, 66001], Cells(screen).Select(c => ((FubenDungeonListVO)c.Data!).dungeon_id));
        Assert.Equal((1, 1), (screen.CurTabIndex, Model.mCurDungeonType));

        ModuleManager.Show(ModuleName.Home);
        w.Scene.Step();
        w.Player.Drain();
        Open();
        // The second opening sends 4,11 again but not 4,1: the chapters fetched the first time are
        // still in the model.
        Assert.Equal(["4,11"], w.Player.Drain().Select(r => r.Dest + "," + r.Cmd));
    }

    [Fact]
    public void A_chapter_tap_shows_its_map_and_before_its_first_star_its_story_and_a_locked_chapter_says_why()
    {
        Config.IsShowStory = true;
        var screen = Open();

        Tap(CellOf(screen, d => d is FubenDungeonListVO { dungeon_id: 66003 }));
        Assert.Null(Child(screen, "DungeonMap(Clone)"));
        Assert.Equal(["toast:30级开启"], w.Alerts.Shown);

        Tap(CellOf(screen, d => d is FubenDungeonListVO { dungeon_id: 66002 }));
        var map = Child(screen, "DungeonMap(Clone)")!.GetComponent<DungeonMapController>()!;
        Assert.Equal(66002, map.Data!.dungeon_id);
        Assert.Same(map.Data, Model.mCurDungeonVO);
        Assert.Null(GuideStoryPopup.Instance);
        Assert.True(w.Log.Has("进入普通副本：虎牢关前"));

        Tap(map.goBack!.Node);
        Assert.Null(Child(screen, "DungeonMap(Clone)"));
        // With cur_star at 0 and a story row under the chapter's id, the same tap that raised no
        // story above now raises it.
        Model.GetDungeonData(66002)!.cur_star = 0;
        Views.ConfigRows.Add(new XmlStory { id = 66002, image = "story_66002", desc = "虎牢关前#群雄会盟" });
        Tap(CellOf(screen, d => d is FubenDungeonListVO { dungeon_id: 66002 }));
        Assert.Equal(66002, (GuideStoryPopup.Instance?.Data as XmlStory)?.id);
    }

    /// <summary>
    /// Ids that match nothing, 66999 and 309999, fall back to the list or to the elite tab with a
    /// toast. TabType is one less than the resulting CurTabIndex: 1 gives the elite tab at index 2,
    /// and 2 the activity tab at index 3.
    /// </summary>
    public static TheoryData<string, int, string> OneShots => new()
    {
        // field, value -> what the opened screen shows
        { "OpenID", 66002, "map 66002" },
        { "OpenID", 66999, "list" },
        { "NodeId", 101005, "node 101005" },
        { "EliteOpenID", 301002, "elite 301002" },
        { "EliteOpenID", 309999, "elite tab, toast:该副本暂未开启！" },
        { "TabType", 1, "elite tab" },
        { "TabType", 2, "activity tab" },
    };

    [Theory, MemberData(nameof(OneShots))]
    public void A_field_set_before_opening_acts_once_and_is_cleared(string field, int value, string shown)
    {
        switch (field)
        {
            case "OpenID": Model.OpenID = value; break;
            // The node is given together with 66002, the chapter that holds 101005; the map has to
            // open before its node popup can.
            case "NodeId": (Model.OpenID, Model.NodeId) = (66002, value); break;
            case "EliteOpenID": Model.EliteOpenID = value; break;
            case "TabType": Model.TabType = value; break;
        }

        var screen = Open();
        // Open has settled once already. This second round gives anything opened by the first
        // replies its own frame, replies and half second.
        Settle();

        var map = Child(screen, "DungeonMap(Clone)")?.GetComponent<DungeonMapController>();
        var node = map?.FightSelect;
        var elite = Child(screen, "DungeonEliteFight(Clone)")?.GetComponent<DungeonEliteFightController>();
        var what = new List<string>();
        // Only the innermost thing open is named: a map is left out when a node popup is over it,
        // and the elite tab when an elite popup is. The NodeId row thus reads "node 101005" and
        // not "map 66002, node 101005".
        if (map != null && node == null) what.Add("map " + map.Data!.dungeon_id);
        if (node != null) what.Add("node " + node.Data!.npc_id);
        if (elite != null) what.Add("elite " + elite.Data!.elite_id);
        else if (screen.CurTabIndex == 2) what.Add("elite tab");
        if (screen.CurTabIndex == 3) what.Add("activity tab");
        if (what.Count == 0) what.Add("list");
        what.AddRange(w.Alerts.Shown);
        Assert.Equal(shown, string.Join(", ", what));
        // All four fields must be back at zero, or the next opening would jump again.
        Assert.Equal((0, 0, 0, 0), (Model.OpenID, Model.NodeId, Model.EliteOpenID, Model.TabType));
    }

    [Fact]
    public void The_elite_tab_asks_the_offer_and_the_stages_counts_todays_tries_and_its_plus_offers_no_purchase()
    {
        var screen = Open();
        w.Player.Drain();

        Tap(screen.tabElite!.Node);

        w.Player.Next(4, 4);
        Assert.Equal(LimitShopKinds.Elite, Convert.ToInt32(w.Player.Next(22, 9).Args!["type"]));
        // The popup is also null before the answer comes, so the wait asks for the stored elite
        // offer as well.
        w.Player.Until(() => ModelManager.GetModel<LimitShopModel>().Data is { type: LimitShopKinds.Elite } && LimitShopPopup.Instance == null, "the offer's answer");
        Assert.Equal([301003, 301002, 301001], Cells(screen).Select(c => ((FubenEliteListVO)c.Data!).elite_id));
        Assert.Equal("今日剩余[00ff00]4[ffffff]次", screen.dungeonCount!.Text);
        Assert.True(screen.dungeonCountPanel!.ActiveSelf);
        Assert.True(screen.eliteRedPoint!.Node.ActiveSelf);
        Assert.False(DungeonModel.isShowingLimitShopGoods);

        Tap(screen.dungeonEliteAddCount!.Node);
        Assert.Equal(["toast:请使用完剩余次数再选择购买！"], w.Alerts.Shown);
        // With [5, 5] the plus adds no second toast and sends no request; the single toast left is
        // from the tap made while 4 tries remained.
        Model.mEliteCount = [5, 5];
        Tap(screen.dungeonEliteAddCount!.Node);
        Assert.Single(w.Alerts.Shown);
        Assert.Empty(w.Player.Drain());
    }

    /// <summary>The battle hides the city with the campaign in it; the result's confirm brings back the campaign as it
    /// was left, on its elite tab, never the bare city.</summary>
    [Fact]
    public void A_won_elite_fight_returns_to_the_campaign_on_its_elite_tab()
    {
        // The modules' parent is hung under the shown city, so when the battle hides the city the
        // campaign goes inactive with it. That is what the ActiveInHierarchy checks before and
        // after the fight rely on.
        w.City.SetActive(true);
        ModuleManager.Parent!.SetParent(w.City);
        var screen = Open();
        Tap(screen.tabElite!.Node);
        Tap(CellOf(screen, d => d is FubenEliteListVO { elite_id: 301001 }));

        Tap(w.Scene.Live<DungeonEliteFightController>().Single().Node.Find("Fight"));
        Assert.True(w.BattleOpen);
        Assert.False(screen.Node.ActiveInHierarchy);
        w.PlayBattle();
        // The result's confirm, or its own close where the fight goes on by itself.
        for (var i = 0; i < 300 && w.BattleOpen; i++)
        {
            // While no confirm is visible each round runs 0.1 s, so 300 such rounds allow 30 s of
            // scene time. A battle still open after that fails the check below.
            if (w.Scene.Root.Find("Battle/BattleNormalFinish(Clone)/Victory/Confirm") is { ActiveInHierarchy: true } confirm) Tap(confirm);
            else w.Scene.StepFor(0.1f);
        }

        Assert.False(w.BattleOpen);
        // The very same node must be current again: the screen is brought back, not built anew.
        Assert.Same(screen.Node, ModuleManager.Current);
        Assert.True(screen.Node.ActiveInHierarchy);
        Assert.True(screen.tabElite!.value);
        Assert.Equal(2, screen.CurTabIndex);
        Assert.Contains(Cells(screen), c => c.Data is FubenEliteListVO);
    }

    [Theory]
    [InlineData("elite", 14, "toast:精英副本需要15级开放！")]
    [InlineData("activity", 24, "toast:活动副本需要25级开放！")]
    public void Below_a_tabs_level_it_says_so_and_the_tab_shown_stays(string tab, int level, string toast)
    {
        var screen = Open();
        w.Player.Drain();
        // The level drops after the screen is open, so the gate has to be read at the tap: 14 is
        // one short of 15, and 24 one short of 25.
        GlobalModel.GetUser().level = level;

        Tap((tab == "elite" ? screen.tabElite : screen.tabActivity)!.Node);

        Assert.Equal([toast], w.Alerts.Shown);
        Assert.Equal(1, screen.CurTabIndex);
        // The tapped toggle must not stay on. A refused tap leaves the general tab lit and sends
        // no request.
        Assert.Equal((true, false, false), (screen.tabGeneral!.value, screen.tabElite!.value, screen.tabActivity!.value));
        Assert.Empty(w.Player.Drain());
    }

    [Theory]
    // Exactly the tab's level opens it.
    [InlineData("elite", 15, 2)]
    [InlineData("activity", 25, 3)]
    public void At_exactly_a_tabs_level_the_tab_opens(string tab, int level, int index)
    {
        var screen = Open();
        GlobalModel.GetUser().level = level;
        Tap((tab == "elite" ? screen.tabElite : screen.tabActivity)!.Node);
        // Only toasts about a level gate are ruled out here; other toasts may appear.
        Assert.DoesNotContain(w.Alerts.Shown, a => a.StartsWith("toast:", StringComparison.Ordinal) && a.Contains("级开放", StringComparison.Ordinal));
        Assert.Equal(index, screen.CurTabIndex);
    }

    [Fact]
    public void The_money_stage_opens_its_page_whose_start_fights_it()
    {
        var screen = Open();
        Tap(screen.tabActivity!.Node);
        w.Player.Drain();
        Assert.Equal([1, 2], Cells(screen).Select(c => ((FubenActivityListVO)c.Data!).dungeon_id));

        Tap(CellOf(screen, d => d is FubenActivityListVO { dungeon_id: 1 }));
        var page = Child(screen, "DungeonFarmFight(Clone)")!;
        Assert.Equal(5, page.GetComponent<DungeonFarmFight>()!.mListContent!.DataProvider!.Count);
        Tap(page.Find("StarButton"));

        // The cell carries id 1, yet the fight is requested for stage 250001, the id the page
        // passes on when started.
        Assert.Equal("{dungeon_id: int 250001}", Keys(w.Player.Next(4, 12)));
        Assert.Null(Child(screen, "DungeonFarmFight(Clone)"));
    }

    [Fact]
    public void A_stage_without_tries_asks_the_offer_and_buys_a_try_on_confirm()
    {
        var screen = Open();
        Tap(screen.tabActivity!.Node);
        // The record is set to no tries left, and the list is then redrawn so that the cell tapped
        // below shows the changed record.
        Model.GetActivityDungeonDataByType(1)!.proc = 0;
        screen.mListContent!.InvalidDateNow();
        w.Player.Drain();

        Tap(Cells(screen).First(c => c.Data is FubenActivityListVO { dungeon_id: 1 }).addActivityCount!.Node);

        Assert.Equal("{ftype: int 1}", Keys(w.Player.Next(4, 14)));
        var window = w.Scene.Live<GoldBuyWin>().Single();
        // The lookup needs the node's name exactly as the widget tree spells it.
        Tap(window.Node.Find("Cofirm"));
        Assert.Equal("{ftype: int 1}", Keys(w.Player.Next(4, 15)));
        Assert.True(w.Log.Has("确定购买副本次数！类型：1"));
        // The purchase takes the count from the 0 set above to 1.
        Assert.Equal(1, Model.GetActivityDungeonDataByType(1)!.proc);
    }

    [Fact]
    public void A_won_node_fight_shows_the_map_again_and_asks_the_fate_state_for_the_training_dot()
    {
        // The counters in ext_icon start as 35 zeros, so the 1 read through FateCounter at the end
        // has to come from the fight.
        var user = GlobalModel.GetUser();
        (user.level, user.fate_lv, user.ext_icon) = (75, 6102, new int[35]);
        var flags = new List<string>();
        ModelManager.GetModel<CityModel>().AddObserver(CityEventType.UPDATE_FLAG, data =>
        {
            if (data is CityNavigationValue { name: "Training" } flag) flags.Add(flag.name + " " + flag.value);
        });
        var screen = Open();
        Tap(CellOf(screen, d => d is FubenDungeonListVO { dungeon_id: 66002 }));
        // Drained so that the 5,1 request looked for later can only have been sent after this
        // point.
        w.Player.Drain();
        w.City.SetActive(true);

        // The fight is started on the model, not through the node popup, against 101005, the
        // chapter's open node.
        Model.DoChallengeNpc(1, 101005);
        w.PlayBattle();
        w.Replied();

        var map = screen.Map!;
        Assert.Equal(66002, map.Data!.dungeon_id);
        Assert.True(map.Node.ActiveInHierarchy);
        Assert.Contains(w.Player.Drain(), r => (r.Dest, r.Cmd) == (5, 1));
        Assert.False(ModelManager.GetModel<FateModel>().isAfterBattle);
        Assert.Equal(["Training True"], flags);
        Assert.Equal(1, user.GetExtIcon(FateModel.FateCounter));
    }

    [Fact]
    public void The_ranking_button_asks_the_ranking_and_shows_it_with_the_players_own_line()
    {
        var screen = Open();
        Tap(CellOf(screen, d => d is FubenDungeonListVO { dungeon_id: 66002 }));
        w.Player.Drain();

        Tap(screen.Map!.rankList!.Node);

        w.Player.Next(4, 6);
        var ranking = Child(screen.Map!, "RankController(Clone)")!.GetComponent<RankController>()!;
        Assert.Equal(20, ranking.mListContent!.DataProvider!.Count);
        // The player has no place in the ranking, so the first label says so instead of giving a
        // number, while the 9 is the star total over all chapters.
        Assert.Equal(("未上榜", "副本进度:", "9"), (ranking.mineRankLabel!.Text, ranking.progressLabel!.Text, ranking.progressValueLabel!.Text));
        Tap(ranking.close!.Node);
        Assert.Null(Child(screen.Map!, "RankController(Clone)"));
    }

    /// <summary>
    /// Depth is how far below its resting place the list gets. TabType 2 leads to the activity tab,
    /// and then the list must not move at all.
    /// </summary>
    [Theory]
    [InlineData(0, 150)]
    [InlineData(2, 0)]
    public void The_chapter_list_bounces_down_and_back_unless_it_is_leaving_for_the_activity_tab(int tabType, float depth)
    {
        var screen = Open();
        // Four seconds let the movement of the opening itself end, so that home is the resting
        // height.
        w.Scene.StepFor(4);
        var panel = screen.scrollView!.Node;
        float home = panel.LocalPosition.Y, lowest = home;
        Model.TabType = tabType;

        Model.NotifyAnObserver(DungeonEventType.GENERAL_DUNGEON_RESULT, true);
        for (int i = 0; i < 180; i++)
        {
            w.Scene.Step();
            // Y falls as the panel goes down, so the minimum over the steps is the lowest point:
            // home less 150 for a bounce, home itself without one.
            lowest = Math.Min(lowest, panel.LocalPosition.Y);
        }

        Assert.Equal(home - depth, lowest, 1);
        Assert.Equal(home, panel.LocalPosition.Y, 1);
    }

    [Fact]
    public void The_tab_dots_follow_todays_tries_and_with_both_dark_the_citys_campaign_flag_goes()
    {
        var city = ModelManager.GetModel<CityModel>();
        var flags = new List<bool>();
        city.AddObserver(CityEventType.UPDATE_FLAG, data => { if (data is CityNavigationValue { name: "Dungeon" } f) flags.Add(f.value); });
        var screen = Open();
        Assert.True(screen.activityRedPoint!.Node.ActiveSelf);
        Tap(screen.tabElite!.Node);
        Assert.True(screen.eliteRedPoint!.Node.ActiveSelf);
        // The observer is already listening, yet the list must still be empty after the elite dot
        // goes dark. Raising the flag here is expected to give no notice, and one dark dot is not
        // enough to lower it.
        city.SetFlag("Dungeon", true);

        Model.mEliteCount = [5, 5];
        Model.NotifyAnObserver(DungeonEventType.ELITE_DUNGEON_RESULT, null);
        Assert.False(screen.eliteRedPoint.Node.ActiveSelf);
        Assert.Empty(flags);

        // The activity dot is put out by level, 24 against the 25 its tab needs, not by spent
        // tries. Now both dots are dark, and exactly one notice with false follows.
        GlobalModel.GetUser().level = 24;
        Model.NotifyAnObserver(DungeonEventType.ACTIVITY_DUNGEON_RESULT, false);
        Assert.False(screen.activityRedPoint.Node.ActiveSelf);
        Assert.Equal([false], flags);
    }

    [Fact]
    public void A_marker_tap_opens_the_node_popup_and_a_ranking_head_the_players_lineup()
    {
        var screen = Open();
        Tap(CellOf(screen, d => d is FubenDungeonListVO { dungeon_id: 66002 }));
        var map = screen.Map!;

        // Markers follow the order of the chapter's nodes: index 0 is 101004 and index 1 is
        // 101005.
        Tap(map.cpoint[1]);
        Assert.Equal(101005, map.FightSelect!.Data!.npc_id);
        Assert.Equal("DungeonFightSelect(Clone)", map.FightSelect.Node.Name);
        Tap(map.FightSelect.close!.Node);
        Assert.Null(map.FightSelect);

        Tap(map.rankList!.Node);
        var line = Child(map, "RankController(Clone)")!.GetComponent<RankController>()!.mListContent!.Children[1].GetComponent<UIRankItemRenderer>()!;
        Tap(line.headIcon!.Node);
        Assert.Equal(880011, CheckFormationPopup.UserId);
    }

    [Fact]
    public void A_claimed_chest_closes_its_popup_and_the_map_redraws_it_claimed()
    {
        var screen = Open();
        Tap(CellOf(screen, d => d is FubenDungeonListVO { dungeon_id: 66001 }));
        var map = screen.Map!;
        // The digit ending the sprite name is the chest's state: 1 can be claimed and glows, 2 is
        // claimed. The claim below moves the silver chest from 1 to 2.
        Assert.Equal("silver_normal1", map.silverBox!.NormalSprite);
        w.Player.Drain();

        Tap(map.silverBox.Node);
        var chest = Child(map, "DungeonBoxReward(Clone)")!;
        Assert.Equal(1, chest.GetComponent<DungeonBoxRewardController>()!.boxId);
        Assert.NotEmpty(Model.mGeneralDungeonBoxReward);
        Tap(chest.Find("GetReward"));

        // The popup knows the chest as box 1, but the request names it by its star threshold, 6.
        Assert.Equal("{dungeon_id: int 66001, cstar: int 6}", Keys(w.Player.Next(4, 10)));
        Assert.False(chest.ActiveSelf);
        Assert.Equal([2, 2, 0], Model.GetDungeonData(66001)!.change);
        Assert.Equal(("silver_normal2", false), (map.silverBox.NormalSprite, map.silverLight!.Node.ActiveSelf));
    }
}
