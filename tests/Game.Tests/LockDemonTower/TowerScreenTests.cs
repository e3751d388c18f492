/*
 * Opens the real tower screen in a test scene and checks its texts, buttons, popups and requests.
 * Open shows the module and settles the first state reply; tests then press buttons through the
 * screen's handlers or w.Tap, and Redraw changes the model's data directly when a test needs
 * another state. Drawing happens on a later frame, so w.Scene.Step or StepFor must run before
 * texts and visibility are read. Model, modules and popups are reached through static members, so
 * each test starts with a new model and Dispose closes a reward popup left open.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Game.Tests.HellBattle;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.LockDemonTower;

/// <summary>The tower screen over the sample player (level 44) on loopback, the test server's tower (standing on
/// floor 6 above the cleared 5, floor 5's special reward claimed) and the archive's floors 1-20: the drawing, floor
/// moves, fights and their victory sequence, sweeps, resets, the special rewards and the ranking.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class TowerScreenTests : IDisposable
{
    readonly HellWorld w = new(watch: false);
    /// <summary>The server's answer of no limited offer: the offer popup closes at once and leaves the screen free.</summary>
    const string NoOffer = "{\"body\": {\"actionResult\": {\"result\": 1, \"status\": 0, \"msg\": \"\"}, \"buyid\": 0, \"coldtime\": 0}}";

    /// <summary>
    /// The offer answer must be in the player's folder before a screen opens, because opening the
    /// tower also leads to the limited-offer request.
    /// </summary>
    public TowerScreenTests()
    {
        Fresh();
        File.WriteAllText(Path.Combine(w.Player.Folder, "22-9.json"), NoOffer);
    }

    public void Dispose()
    {
        // The popup is held in a static Instance and would reach the next test. It is confirmed
        // while the world still exists, before the model and the scene go away.
        TowerRewardPopup.Instance?.OnClickConfirm();
        Fresh();
        w.Dispose();
    }

    /// <summary>
    /// Removing the entry makes the next GetModel build a new model, so no floor, claim or observer
    /// carries over from another test.
    /// </summary>
    static void Fresh()
    {
        ModelManager.GetInstance().Get(nameof(LockDemonTowerModel))?.Destroy();
        ModelManager.RemoveModel<LockDemonTowerModel>();
    }

    static LockDemonTowerModel Model => ModelManager.GetModel<LockDemonTowerModel>();

    /// <summary>
    /// A wrong path fails at once with its name, instead of as a null reference somewhere in an
    /// assertion.
    /// </summary>
    static Node Part(Component view, string path) => view.Node.Find(path) ?? throw new Xunit.Sdk.XunitException("no " + path);

    static string Text(Component view, string path) => Part(view, path).GetComponent<UILabel>()!.Text;

    static bool Shown(Component view, string path) => Part(view, path).ActiveSelf;

    /// <summary>
    /// Each call drains the record, so a test calls it once to drop the requests of opening and
    /// again to see only those of the action under test.
    /// </summary>
    List<(string Key, string Args)> Sent() =>
        [.. w.Player.Drain().Where(r => r.Dest == LockDemonTowerModel.Dest).Select(r => (r.Key, Amf3Text.Describe(r.Args)))];

    /// <summary>
    /// The reply has to be set before Show, since opening the module sends 8-1. With null the test
    /// server's own tower reply is used.
    /// </summary>
    LockDemonTowerModule Open(string? state = null)
    {
        if (state != null) w.AnswerBody(8, 1, "{\"actionResult\": {\"result\": 1}, " + state + "}");
        ModuleManager.Show(ModuleName.LockDemonTower);
        var screen = ModuleManager.Current!.GetComponent<LockDemonTowerModule>()!;
        w.Settle();
        return screen;
    }

    /// <summary>A new state for the open screen, drawn on the next frame.</summary>
    void Redraw(Action<LockDemonTowerData> change)
    {
        // The change is made in place and raises nothing by itself. ChallengeTowerFailed raises
        // GET_TOWER_LIST, which the screen answers by drawing on the next frame, hence the Step.
        change(Model.Data);
        Model.ChallengeTowerFailed();
        w.Scene.Step();
    }

    [Fact]
    public void Opening_asks_the_state_and_draws_the_floor_its_guardian_power_rewards_counts_and_buttons()
    {
        var screen = Open();

        Assert.Equal([("8-1", "{}")], Sent());
        Assert.Equal("第6层", Text(screen, "Title/CurFloor"));
        Assert.Equal("蝎妖·6层", Text(screen, "Guardian/CardName"));
        Assert.Equal(("剩余扫荡次数：[00ff00]3", "本日剩余重置次数：1"), (Text(screen, "InteractionPanel/ChallengeCount"), Text(screen, "InteractionPanel/ResetCount")));
        // Floor 6 has two rewards, so the third cell is hidden.
        Assert.Equal([true, true, false], new[] { "Goods0", "Goods1", "Goods2" }.Select(g => Shown(screen, "Rewards/Grid/" + g)));
        // Floor 6 is not cleared yet (max is 5), so it can be fought but not swept, and there is
        // no way up. The way down is shown because cur is above 1.
        Assert.Equal((true, false, true, false), (Shown(screen, "InteractionPanel/LastFloor"), Shown(screen, "InteractionPanel/NextFloor"),
            Shown(screen, "InteractionPanel/FightButtn"), Shown(screen, "InteractionPanel/MopUp")));
        Assert.False(Shown(screen, "InteractionPanel/Preview/Red"));
        Assert.True(Shown(screen, "Recommend/Wan"));
        // The offer is answered apart from the state, so the log is checked only after its answer
        // has come and its popup has closed. Otherwise an error logged by it could be missed.
        w.Player.Until(() => ModelManager.GetModel<LimitShopModel>().Data is { type: LimitShopKinds.Tower } && LimitShopPopup.Instance == null, "the offer's answer");
        Assert.Empty(w.Log.Messages(LogLevel.Error));
        Assert.DoesNotContain(w.Log.Messages(LogLevel.Warning), m => m.Contains("node not found"));
    }

    /// <summary>
    /// 85000 is shown in full without a mark. From the larger values the number is divided by 10000
    /// and cut, not rounded: 999999 gives 99. The mark's x moves from 100 to 126 once the number
    /// has three digits.
    /// </summary>
    [Theory]
    [InlineData(85000L, "85000", null)]
    [InlineData(250000L, "25", 100f)]
    [InlineData(999999L, "99", 100f)]
    [InlineData(1000000L, "100", 126f)]
    public void The_recommended_power_shows_ten_thousands_with_the_mark_above_100000(long recommend, string number, float? markX) =>
        Assert.Equal((number, markX), LockDemonTowerModule.PowerLabel(recommend));

    /// <summary>
    /// The bar separates base rewards, and the special reward comes after them. An empty special
    /// string still takes a place in the list, as null, so two base rewards give three entries with
    /// the last one empty.
    /// </summary>
    [Fact]
    public void One_base_and_one_special_reward_fill_two_cells_and_an_empty_entry_shows_none()
    {
        Assert.Equal([true, true], LockDemonTowerModule.RewardEntries(new XmlTower { base_rewards = "9,99901,1000", special_rewards = "6,12202,1" }).Select(e => e != null));
        Assert.Equal([true, true, false], LockDemonTowerModule.RewardEntries(new XmlTower { base_rewards = "9,99901,1000|6,12093,1", special_rewards = "" }).Select(e => e != null));
    }

    [Fact]
    public void Floor_buttons_follow_the_floor_first_floor_and_top_floor_and_floor_moves_refuse_past_the_ends()
    {
        var screen = Open();
        screen.OnNextFloor();
        Assert.Equal("toast:请先打通当前层才可以进入下一层。", w.Alerts.Shown[^1]);

        // Moving down to the cleared floor 5 turns the buttons round: the way up and the sweep
        // appear and the fight button goes. The two seconds let the floor change finish before the
        // texts are read.
        screen.OnLastFloor();
        w.Scene.StepFor(2f);
        Assert.Equal(("第5层", true, false, true), (Text(screen, "Title/CurFloor"), Shown(screen, "InteractionPanel/NextFloor"),
            Shown(screen, "InteractionPanel/FightButtn"), Shown(screen, "InteractionPanel/MopUp")));

        Redraw(d => d.cur = 1);
        Assert.False(Shown(screen, "InteractionPanel/LastFloor"));
        screen.OnLastFloor();
        Assert.Equal("toast:您当前已经在第一层，不能再下楼了。", w.Alerts.Shown[^1]);

        // After the floor moves and redraws the fight handler must still be bound once; a second
        // binding would run it twice for one press.
        Assert.Equal(1, screen.FightBindings);
    }

    /// <summary>
    /// Both conditions are tried at their edge: floor 5 with max 5 is cleared and 6 is not; 149
    /// still has a floor above it, while 150 has none even with max 200.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(6, 5, false)]
    [InlineData(149, 200, true)]
    [InlineData(150, 200, false)]
    public void The_next_floor_button_needs_a_cleared_floor_below_the_150th(int cur, int max, bool shown) =>
        Assert.Equal(shown, LockDemonTowerModule.NextFloorShown(cur, max));

    [Fact]
    public void A_fight_is_refused_by_level_first_then_by_a_running_sweep_then_by_a_closed_floor()
    {
        var screen = Open();
        // Both reasons to refuse hold here: floor 18 needs level 50 and the player has 44, and
        // status 1 is a running sweep. The level message must win.
        Redraw(d => (d.cur, d.max, d.status) = (18, 17, 1));
        Assert.Equal((false, "需要等级50级开放"), (Part(screen, "InteractionPanel/FightButtn").GetComponent<UIButton>()!.isEnabled, Text(screen, "InteractionPanel/LimitLevel")));
        // The button is disabled at this point, so the handler is called directly to show that it
        // makes the level check itself.
        screen.OnFight();
        Assert.Equal("toast:需要等级50级开放", w.Alerts.Shown[^1]);

        // Floor 17 passes the level check with the same running sweep, which brings out the second
        // refusal.
        Redraw(d => (d.cur, d.max, d.status) = (17, 16, 1));
        screen.OnFight();
        Assert.Equal("toast:别太累，还在扫荡锁妖塔呢……", w.Alerts.Shown[^1]);

        // With no sweep running, floor 20 reaches the last check and is refused as closed, by a
        // dialog and not a toast.
        Redraw(d => (d.cur, d.max, d.status) = (20, 19, 0));
        screen.OnFight();
        Assert.Equal("dialog:该层暂未开放！", w.Alerts.Shown[^1]);

        Assert.DoesNotContain(Sent(), s => s.Key == "8-3");
    }

    [Fact]
    public void A_win_on_the_last_configured_floor_tells_all_floors_are_cleared_and_plays_no_victory_sequence()
    {
        var screen = Open();
        // The archive ends at floor 20, so a win here has no next floor to draw. The title
        // therefore stays on 20 and nothing is added under TowerTi.
        Redraw(d => (d.cur, d.max) = (20, 19));
        Model.ChallengeTowerSuccess(0);
        w.Scene.StepFor(1f);

        Assert.Equal("toast:" + LockDemonTowerModule.AllCleared, w.Alerts.Shown[^1]);
        Assert.Equal("第20层", Text(screen, "Title/CurFloor"));
        Assert.Empty(Part(screen, "Guardian/TowerTi").Children);
        Assert.Equal(1, screen.FightBindings);
    }

    [Fact]
    public void A_won_fight_sends_the_floor_runs_the_victory_sequence_and_ends_with_one_fight_binding()
    {
        var screen = Open();
        Sent();
        w.Tap(Part(screen, "InteractionPanel/FightButtn"));
        Assert.Equal([("8-3", "{cur: int 6}")], Sent());
        w.PlayBattle();
        // The battle leaves the tower, so the screen is shown again and the new module is read
        // from ModuleManager.Current; the earlier screen variable must not be used after this. The
        // three seconds let the victory sequence run to its end.
        ModuleManager.Show(ModuleName.LockDemonTower);
        w.Scene.StepFor(3f);

        Assert.Equal((7, 6), (Model.Data.cur, Model.Data.max));
        var live = ModuleManager.Current!.GetComponent<LockDemonTowerModule>()!;
        Assert.Equal("第7层", Text(live, "Title/CurFloor"));
        // The sequence must leave exactly one fight handler and bring the guardian's picture back,
        // or the next fight could start twice or show an empty stage.
        Assert.Equal(1, live.FightBindings);
        Assert.True(Shown(live, "Guardian/HalfBody"));
    }

    [Fact]
    public void A_sweep_asks_first_then_sends_the_floor_and_shows_the_silver_sum_and_the_spoils()
    {
        var screen = Open();
        // Floor 6 is above the best floor 5, so the sweep is refused before any question is asked.
        screen.OnMopUp();
        Assert.Equal("toast:您需要打通当前层才可以进行扫荡！", w.Alerts.Shown[^1]);
        Redraw(d => d.cur = 5);
        Sent();
        screen.OnMopUp();
        var ask = Assert.Single(w.Scene.Live<Alert>());
        ask.OnClickYes();
        w.Settle();

        Assert.Equal([("8-4", "{cur: int 5}")], Sent());
        var popup = TowerRewardPopup.Instance!;
        // The 1500 is the reply's silver of 1000 plus a silver entry among its rewards. Resource
        // entries get no cell, which leaves two cells for the items.
        Assert.Equal(("1500", "20"), (Text(popup, "Background/Victory/Reward/Silver/Value"), Text(popup, "Background/Victory/Reward/Soul/Value")));
        Assert.Equal(2, popup.Cells.Count);
        // A second Show reuses the open popup, and its cells must shrink from two to one instead
        // of adding up.
        TowerRewardPopup.Show(new TowerMopupRewardData { reward = [new() { bid = 6, id = 12001, num = 1 }] }, null, screen.Node);
        w.Scene.Step();
        Assert.Single(popup.Cells);

        Redraw(d => d.num = 0);
        screen.OnMopUp();
        Assert.Equal("toast:扫荡次数已用完！", w.Alerts.Shown[^1]);
    }

    /// <summary>
    /// 1000 in the silver field and 500 from the entry 99901 make 1500. The 20 of entry 99903 share
    /// the same bid but are not silver, so the id decides as well.
    /// </summary>
    [Fact]
    public void The_silver_sum_adds_the_silver_entries_and_leaves_other_resources_out()
    {
        var reward = new TowerMopupRewardData
        {
            silver = 1000,
            reward = [new() { bid = 9, id = 99901, num = 500 }, new() { bid = 9, id = 99903, num = 20 }, new() { bid = 6, id = 12093, num = 3 }],
        };
        Assert.Equal(1500, TowerRewardPopup.SilverSum(reward));
    }

    [Fact]
    public void A_reset_asks_first_and_puts_the_player_on_floor_1_and_without_resets_the_gold_window_buys_one()
    {
        var screen = Open();
        Sent();
        screen.OnReset();
        Assert.Single(w.Scene.Live<Alert>()).OnClickYes();
        w.Settle();
        w.Scene.StepFor(2f);
        // Only the first request is checked, because the reset uses up the last one and the offer
        // may be asked for afterwards.
        Assert.Equal("8-2", Sent()[0].Key);
        Assert.Equal(("第1层", "本日剩余重置次数：0"), (Text(screen, "Title/CurFloor"), Text(screen, "InteractionPanel/ResetCount")));
        Assert.True(Shown(screen, "InteractionPanel/Reset/VipIcon"));
        Assert.Equal("50", Text(screen, "InteractionPanel/Reset/VipIcon/Price"));

        // The same handler now takes the other way: with no reset left it opens the gold window
        // instead of the question, and confirming sends the purchase 8-9.
        screen.OnReset();
        var win = Assert.Single(w.Scene.Live<GoldBuyWin>());
        win.OnClickConfirm();
        w.Settle();
        Assert.Equal("8-9", Sent()[0].Key);
    }

    [Fact]
    public void Without_resets_and_a_price_below_1_the_reset_button_is_disabled()
    {
        // Must be set before Open: a state with no resets asks for the offer as soon as it
        // arrives. A price of 0 means nothing can be bought, so the button is disabled and no
        // price icon is shown.
        w.AnswerBody(8, 8, "{\"actionResult\": {\"result\": 1}, \"gold\": 0, \"has_buy\": 2, \"vip_lv\": 3, \"max_buy\": 2}");
        var screen = Open("\"cur\": 6, \"max\": 5, \"reset_num\": 0, \"num\": 3");
        Assert.False(Part(screen, "InteractionPanel/Reset").GetComponent<UIButton>()!.isEnabled);
        Assert.False(Shown(screen, "InteractionPanel/Reset/VipIcon"));
    }

    [Fact]
    public void The_special_rewards_list_every_special_floor_and_a_claim_marks_it_claimed_and_shows_the_rewards()
    {
        // With max 12 and floor 5 claimed, only floor 10 can be claimed, which is what lights the
        // red mark.
        var screen = Open("\"cur\": 13, \"max\": 12, \"reset_num\": 1, \"num\": 3, \"flooreward\": [5]");
        Assert.True(Shown(screen, "InteractionPanel/Preview/Red"));
        Sent();
        screen.OnRewardPreview();
        w.Scene.Step();
        w.Scene.Step();
        // Renderers without data are skipped, and the rest are sorted by floor because the order
        // of the child nodes need not be the order of the list.
        var rows = screen.RewardPreviewPopup!.Node.Find("ScrollView/ListContent")!.Children
            .Select(c => c.GetComponent<SpecialRewardItemRenderer>()!).Where(r => r.Data != null).OrderBy(r => ((TowerSpecialRewardData)r.Data!).floor).ToList();
        string Caption(int i) => Text(rows[i], "Claim/Label");
        bool Enabled(int i) => Part(rows[i], "Claim").GetComponent<UIButton>()!.isEnabled;
        Assert.Equal([("已领取", false), ("领 取", true), ("领 取", false)], Enumerable.Range(0, 3).Select(i => (Caption(i), Enabled(i))));
        // Floor 15 has nine items, but its row draws only four cells.
        Assert.Equal(4, Part(rows[2], "Grid").Children.Count);

        // Once floor 10 is claimed nothing is left to claim, as 15 is still above max 12, so the
        // red mark goes out along with the button.
        w.Tap(Part(rows[1], "Claim"));
        Assert.Equal([("8-10", "{floor: int 10}")], Sent());
        Assert.Equal(("已领取", false), (Caption(1), Enabled(1)));
        Assert.Equal(RewardPopup.NoAnimation, RewardPopup.Instance?.AnimaFlag);
        Assert.False(Shown(screen, "InteractionPanel/Preview/Red"));

        screen.RewardPreviewPopup!.OnClose();
        Assert.Null(screen.RewardPreviewPopup);
    }

    /// <summary>
    /// Each started row of four items makes the popup 150 higher: 4 items give 400, 5 give 550 and
    /// 9 give 700. The confirm position drops by 150 for the second row but by 140 for the third.
    /// </summary>
    [Theory]
    [InlineData(1, 400, -30)]
    [InlineData(4, 400, -30)]
    [InlineData(5, 550, -180)]
    [InlineData(8, 550, -180)]
    [InlineData(9, 700, -320)]
    public void The_floor_reward_popup_grows_with_its_items(int items, int height, int confirmY) =>
        Assert.Equal((height, confirmY), (TowerSpecialReward.SizeFor(items).Height, TowerSpecialReward.SizeFor(items).ConfirmY));

    [Fact]
    public void The_floor_reward_popup_shows_the_floors_items_and_keeps_them_on_a_floor_without_any()
    {
        var screen = Open("\"cur\": 10, \"max\": 12, \"reset_num\": 1");
        screen.OnLookCurFloorSpecialReward();
        w.Scene.Step();
        var popup = w.Scene.Live<TowerSpecialReward>().Single();
        Assert.Equal(6, popup.Data!.Length);
        // Six items need two rows, hence 550.
        Assert.Equal(550, Part(popup, "Background").GetComponent<UISprite>()!.Height);

        // Floor 11 has no special reward, so the second press leaves the open popup's six items in
        // place instead of passing it null.
        Redraw(d => d.cur = 11);
        screen.OnLookCurFloorSpecialReward();
        Assert.Equal(6, popup.Data!.Length);
        popup.OnClose();
        Assert.False(popup.Node.ActiveSelf);
    }

    [Fact]
    public void The_ranking_opens_the_progress_ranking_with_the_tower_lines()
    {
        var screen = Open();
        Sent();
        screen.onRanking();
        w.Settle();
        w.Scene.Step();

        Assert.Equal([("8-5", "{}")], Sent());
        var rank = w.Scene.Live<RankController>().Single();
        Assert.Equal(("25", "5层"), (Text(rank, "Background/MineRankSprite/Label"), Text(rank, "Background/ProgressLabel/Label")));
        Assert.Equal(20, Model.mTowerRankListInfo.Count);
    }

    /// <summary>
    /// Five events mark the screen for one draw on the next frame. The second Step shows that no
    /// further draw was left waiting.
    /// </summary>
    [Fact]
    public void Many_state_events_in_one_frame_draw_once()
    {
        var screen = Open();
        int before = screen.DrawCount;
        for (int i = 0; i < 5; i++) Model.ChallengeTowerFailed();
        w.Scene.Step();
        w.Scene.Step();
        Assert.Equal(before + 1, screen.DrawCount);
    }
}
