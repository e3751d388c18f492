/*
 * Exercises the contest screen from taps and game time on one side to the requests it sends and
 * the nodes it shows on the other. A test replaces a server reply with `AnswerBody` or sets the
 * user's dig record first, since the `DiamondScreen` constructor opens the screen and lets the
 * opening replies arrive. `Claim` and `Start` then bring the screen to the wanted state, `Wait`
 * advances the clock, and `w.Fight` pushes a dig's result. `w.Sent()` returns the requests made
 * since its previous call, so a bare call discards what came before the step under test.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Platform.UI;

namespace Game.Tests.DiamondBattle;

/// <summary>The contest screen on loopback through the real client: opening, the window's countdown, the news feed,
/// the podium and top three, and a dig from the start button through the mining view and the dig overlay to its end.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DiamondBattleScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// world, which `Dispose` takes down again.
    /// </summary>
    readonly DiamondWorld w = new(watch: false);

    /// <summary>
    /// An empty dig record means that no dig is resumed on opening. The field initializer has
    /// already built the world when this runs, and a test that wants a running dig replaces the
    /// record before it opens the screen.
    /// </summary>
    public DiamondBattleScreenTests() => GlobalModel.GetUser().diamond = new DiamondBattleUserVal();

    public void Dispose() => w.Dispose();

    [Fact]
    public void Opening_asks_the_state_then_the_ranking_and_news_for_the_chosen_server()
    {
        var s = new DiamondScreen(w);
        // The comparison is on the exact list, so an extra, missing or reordered request fails.
        // The 7 is the server id set by `DiamondScreen`.
        Assert.Equal(["39-1 {}", "39-31 {is_cross: int 0, server_id: int 7}", "39-30 {is_cross: int 0, server_id: int 7}"], w.Sent());
        Assert.Equal("[00ff00]本日活动剩余时间：1:02:03", s.Text("Background/BtnCanvas/LabelTime"));
        Assert.Equal("本日剩余挖矿次数：2", s.Text("Background/DescCanvas/BtnStart/LabelTimes"));
        s.Wait(1);
        // The prefix leaves only the last digit open, and the next assertion rules out the
        // starting 3. The clock must therefore have moved, yet the test does not depend on the
        // exact frame of the tick.
        Assert.StartsWith("[00ff00]本日活动剩余时间：1:02:0", s.Text("Background/BtnCanvas/LabelTime"));
        Assert.NotEqual("[00ff00]本日活动剩余时间：1:02:03", s.Text("Background/BtnCanvas/LabelTime"));
        Assert.True(s.Shown("DriveCanvas"));
        Assert.Equal(3, s.Screen.DriveCanvas!.Cells.Count(c => c.Data != null));
        // The opening bracket of the name's own `[ff0000]` is written as `[[]`, so the label draws
        // the tag as text instead of colouring the name.
        Assert.Equal("[00ff00][S1]\n[ffff00][[]ff0000]红名侠", s.Screen.DriveCanvas.Cells[0].Node.Find("LabelName")!.GetComponent<UILabel>()!.Text);
        Assert.Equal(3, s.Screen.Podium!.Places.Count);
        Assert.False(s.Shown("BattleCanvas"));
        Assert.False(s.Shown("RankPanle"));
    }

    [Fact]
    public void The_news_lines_are_added_one_every_one_and_a_half_seconds_and_a_second_reply_follows_them()
    {
        var s = new DiamondScreen(w);
        var list = s.Screen.News!.TextList!;
        // Opening the screen has already used some game time, so a line may be in the list by now.
        // The next check therefore compares with this count and not with zero.
        int before = list.ParagraphCount;
        s.Wait(1.2f);
        Assert.InRange(list.ParagraphCount - before, 0, 1);
        // 1.2 s and 3.5 s make 4.7 s, just past the 4.5 s that three lines take at 1.5 s each.
        s.Wait(3.5f);
        Assert.Equal(3, list.ParagraphCount);
        Assert.Equal("李寻欢在3号矿堆挖得了25红钻", list.Paragraphs.First());
        // A name holding markup is drawn as written.
        Assert.Equal("[ff0000]红名侠[-]击败了张三丰，掠夺了12红钻", Platform.UI.Text.Markup.Strip(list.Paragraphs.ElementAt(1)));
        Assert.Equal("张三丰开始挖掘7号矿堆", list.Paragraphs.Last());
        // Asks for the news again while the list is filled. The three lines of the reply are
        // appended to the three shown, which gives six.
        DiamondWorld.Model.DoOpenMiningInfoRequest(new ASObject { ["is_cross"] = 0 });
        w.Settle();
        s.Wait(4.6f);
        Assert.Equal(6, list.ParagraphCount);
    }

    [Fact]
    public void A_closed_window_or_no_tries_left_only_toasts()
    {
        // `stat` 0 is the closed window, and its countdown runs to the next opening: 90000 s is 25
        // h, shown as 25:00:00 because hours are not carried into days.
        w.AnswerBody(39, 1, "{\"actionResult\": {\"result\": 1}, \"stat\": 0, \"downtime\": 90000, \"times\": 2}");
        var s = new DiamondScreen(w);
        s.Claim();
        Assert.Equal("[ffffff]下次活动开启时间：25:00:00", s.Text("Background/BtnCanvas/LabelTime"));
        Assert.False(s.Screen.News!.TextList!.Node.ActiveSelf);
        // This tap meets the closed window. The state is then answered again as open with `times`
        // 0, so the second tap gets past the window check and stops at the tries, which fixes the
        // order of the two toasts.
        w.Tap(s.Part("Background/DescCanvas/BtnStart"));
        w.AnswerBody(39, 1, "{\"actionResult\": {\"result\": 1}, \"stat\": 1, \"downtime\": 100, \"times\": 0}");
        DiamondWorld.Model.DoGetDiamondBattleInfoRequest();
        w.Settle();
        // Drops the opening and state requests, so that the empty list below speaks for the tap on
        // the start button alone.
        w.Sent();
        w.Tap(s.Part("Background/DescCanvas/BtnStart"));
        Assert.Equal(["toast:红钻争夺战未到开放时间", "toast:本日的挖矿次数已用完"], w.Alerts.Shown);
        Assert.Empty(w.Sent());
        Assert.False(s.Shown("BattleCanvas"));
    }

    [Fact]
    public void A_countdown_past_zero_asks_once_and_stops()
    {
        w.AnswerBody(39, 1, "{\"actionResult\": {\"result\": 1}, \"stat\": 1, \"downtime\": 1, \"times\": 2}");
        var s = new DiamondScreen(w);
        w.Sent();
        // Set after opening, so it answers only the request made when the one-second countdown
        // runs out. With `downtime` 0 there is nothing left to count, and the screen must not keep
        // asking.
        w.AnswerBody(39, 1, "{\"actionResult\": {\"result\": 1}, \"stat\": 0, \"downtime\": 0, \"times\": 2}");
        s.Wait(3);
        Assert.Equal(["39-1 {}", "39-31 {is_cross: int 0, server_id: int 7}", "39-30 {is_cross: int 0, server_id: int 7}"], w.Sent());
        Assert.False(s.Screen.StartCanvas!.Ticking);
        // Two more seconds would reveal a clock that still ticks and asks once per tick.
        s.Wait(2);
        Assert.Empty(w.Sent());
    }

    [Fact]
    public void A_dig_counts_ready_and_choice_then_a_click_sends_one_match_three_seconds_later()
    {
        var s = new DiamondScreen(w);
        s.Start();
        Assert.Equal(["39-2 {is_cross: int 0}"], w.Sent());
        Assert.True(s.Shown("BattleCanvas"));
        Assert.Equal(10, s.Mining.Cells.Count(c => c.Node.ActiveSelf));
        var prompts = new List<string>();
        // Five samples a second apart must give five different prompts, so each sample has to land
        // on its own tick. `Distinct` keeps the order in which they were first seen.
        for (int i = 0; i < 5; i++)
        {
            s.Wait(1);
            prompts.Add(s.Mining.Prompt);
        }
        Assert.Equal(["[00ff00]准备挖矿(3s)", "[00ff00]准备挖矿(2s)", "[00ff00]准备挖矿(1s)", "[00ff00]准备挖矿(0s)", "请选择一个矿堆(30s)"], prompts.Distinct());
        // Heaps are numbered from 1 and cells from 0: cell 3 shows `diamond4` and is sent as `pos`
        // 4.
        var heap = s.Mining.Cells[3];
        // Clickable once its bubble has shown and gone, 5.1 s after the heaps came.
        s.Wait(0.3f);
        Assert.True(heap.Clickable);
        Assert.Equal("diamond4", heap.Heap!.SpriteName);
        // Has to be set before the tap, as it governs how the match request that follows the tap
        // is answered. Tests that need a result push it themselves with `w.Fight`.
        w.MatchWithoutPush();
        w.Scene.Tap(heap.Node);
        // At 2 s the overlay is up but nothing has been sent. The further 1.2 s passes the
        // three-second mark, and the single request must appear.
        s.Wait(2);
        Assert.Empty(w.Sent());
        Assert.True(s.Shown("DiamondGetCanvas"));
        s.Wait(1.2f);
        Assert.Equal(["39-32 {is_cross: int 0, server_id: int 7, pos: int 4}"], w.Sent());
        // The tap changes the state of the other heaps too: the tapped one becomes `Mining`, and
        // an untouched one `NotChosen`.
        Assert.Equal((DiamondBattleMineVal.Mining, DiamondBattleMineVal.NotChosen),
            (((DiamondBattleMineVal)heap.Data!).getDiamond, ((DiamondBattleMineVal)s.Mining.Cells[0].Data!).getDiamond));
    }

    [Fact]
    public void Without_an_encounter_the_gains_show_at_the_32nd_tick_and_closing_them_returns_to_the_start()
    {
        var s = new DiamondScreen(w);
        s.Start();
        w.MatchWithoutPush();
        s.Wait(6);
        w.Scene.Tap(s.Mining.Cells[1].Node);
        w.Scene.Step();
        // A result with gains and no `battle_key` is one without a fight. It arrives right after
        // the tap, but the overlay holds it back until its 32nd tick.
        w.Fight("{\"win\": 3, \"sget\": [{\"bid\": 6, \"id\": 12113, \"num\": 15}]}");
        // The match request goes out three seconds after the tap and so lands in the next list.
        // That is why the state request is looked for with `Contains` below.
        w.Sent();
        // The heap was given at the tap: ticks come each second from then.
        s.Wait(31.2f);
        Assert.Null(RewardPopup.Instance);
        s.Wait(1.2f);
        Assert.NotNull(RewardPopup.Instance);
        // Closing the popup is what ends the dig: the state is asked again, the mining view goes
        // and the start panel returns.
        RewardPopup.Hide();
        w.Settle();
        Assert.Contains("39-1 {}", w.Sent());
        Assert.False(s.Shown("BattleCanvas"));
        Assert.True(s.Shown("Background/DescCanvas"));
        Assert.False(s.Overlay.Ticking);
    }

    [Fact]
    public void An_encounter_replays_the_fight_at_once_with_the_toast_and_the_flash()
    {
        var s = new DiamondScreen(w);
        s.Start();
        w.MatchWithoutPush();
        s.Wait(6);
        w.Scene.Tap(s.Mining.Cells[0].Node);
        // Four seconds take the dig past its match request, so the lists read below hold only what
        // the result causes.
        s.Wait(4);
        w.Sent();
        // The `battle_key` makes this an encounter. The screen sends it on to fetch the replay and
        // does not wait for the 32nd tick.
        w.Fight("{\"win\": 1, \"sget\": [], \"sother\": [], \"battle_key\": \"diamond-1\"}");
        w.Scene.Step();
        // The comparison rounds to one decimal, so a flash that has just begun to fade still
        // counts as full.
        Assert.Equal(1, s.Screen.Black!.Alpha, 1);
        Assert.Contains("toast:遭遇对手", w.Alerts.Shown);
        // `Drain` gives the requests as records, so destination, command and arguments can be
        // checked separately, whatever else was sent and in whatever order.
        var sent = w.Player.Drain();
        Assert.Contains(sent, r => r.Dest == 20 && r.Cmd == 1 && Amf3Text.Describe(r.Args) == "{battle_key: \"diamond-1\", is_cross: int 0}");
        Assert.Contains(sent, r => r.Dest == 39 && r.Cmd == 1);
        Assert.False(s.Overlay.Ticking);
        Assert.Null(RewardPopup.Instance);
    }

    [Fact]
    public void Without_any_result_the_return_button_shows_at_the_34th_tick_and_a_late_result_ends_nothing_twice()
    {
        var s = new DiamondScreen(w);
        s.Start();
        w.MatchWithoutPush();
        s.Wait(6);
        w.Scene.Tap(s.Mining.Cells[2].Node);
        w.Scene.Step();
        // 33.3 s holds 33 ticks, one short of the button. The next second brings the 34th.
        s.Wait(33.3f);
        Assert.False(s.Overlay.ReturnShown);
        s.Wait(1);
        Assert.True(s.Overlay.ReturnShown);
        w.Sent();
        w.Tap(s.Part("DiamondGetCanvas/BtnReturn"));
        Assert.Equal(["39-1 {}", "39-31 {is_cross: int 0, server_id: int 7}", "39-30 {is_cross: int 0, server_id: int 7}"], w.Sent());
        // The dig was already ended by the return button, so this result must neither open the
        // gains nor ask the state a second time.
        w.Fight("{\"win\": 3, \"sget\": [{\"bid\": 6, \"id\": 12113, \"num\": 15}]}");
        s.Wait(3);
        Assert.Null(RewardPopup.Instance);
        Assert.Empty(w.Sent());
    }

    [Fact]
    public void When_the_choice_runs_out_a_heap_is_picked_one_tick_after_zero()
    {
        var s = new DiamondScreen(w);
        s.Start();
        w.MatchWithoutPush();
        s.Wait(5.2f);
        Assert.Equal("请选择一个矿堆(30s)", s.Mining.Prompt);
        // Thirty ticks take the prompt from 30 to 0. Zero is still shown for a whole second with
        // no heap chosen, and the pick comes on the tick after it.
        s.Wait(30);
        Assert.Equal("请选择一个矿堆(0s)", s.Mining.Prompt);
        Assert.Null(s.Mining.Chosen);
        s.Wait(1);
        Assert.NotNull(s.Mining.Chosen);
        Assert.Equal("", s.Mining.Prompt);
        w.Sent();
        s.Wait(3.2f);
        // The test does not fix which heap is picked, so the expected `pos` is read back from
        // `Chosen`.
        Assert.Equal(["39-32 {is_cross: int 0, server_id: int 7, pos: int " + s.Mining.Chosen!.pos + "}"], w.Sent());
    }

    [Fact]
    public void A_resumed_dig_counts_from_the_records_time_and_sends_no_match()
    {
        // Must be in place before the screen opens. `pos` 3 is cell 2, and `ctime` is the number
        // of seconds its countdown starts from.
        GlobalModel.GetUser().diamond = new DiamondBattleUserVal { mine_id = 9, pos = 3, ctime = 12, giveinfo = new ResourceValue { bid = 6, id = 12113, num = 40 } };
        var s = new DiamondScreen(w);
        Assert.True(s.Shown("BattleCanvas"));
        Assert.True(s.Shown("DiamondGetCanvas"));
        var cell = s.Mining.Cells[2];
        Assert.Equal("挖矿中...(12s)", cell.CountdownText);
        Assert.True(s.Shown("Background/OutLine"));
        w.Sent();
        // Four seconds is longer than the three-second delay after a tap, so a match request
        // started by the resumed dig would have shown up.
        s.Wait(4);
        Assert.Equal("挖矿中...(8s)", cell.CountdownText);
        Assert.DoesNotContain(w.Sent(), r => r.StartsWith("39-32"));
    }

    [Fact]
    public void A_reconnect_with_the_screen_current_asks_the_state_again()
    {
        var s = new DiamondScreen(w);
        w.Sent();
        GameManager.GetInstance().OnReconnnectSucceed(null);
        w.Settle();
        Assert.Equal("39-1 {}", w.Sent()[0]);
    }

    [Fact]
    public void The_side_buttons_open_the_explanation_the_ranking_the_gains_and_the_store()
    {
        var s = new DiamondScreen(w);
        w.Sent();
        // The top three cover the screen until their reward is claimed.
        w.Tap(s.Part("Background/BtnCanvas/BtnExplain"));
        Assert.False(s.Shown("Explain"));
        w.Tap(s.Part("DriveCanvas/BtnDrive"));
        Assert.Equal(["39-4 {}"], w.Sent());
        Assert.False(s.Shown("DriveCanvas"));
        // This is the shared popup of the claim. The `RewardPopup` path checked further down is a
        // child node of the screen, with its own title and cells.
        RewardPopup.Hide();
        w.Scene.Step();

        w.Tap(s.Part("Background/BtnCanvas/BtnExplain"));
        Assert.True(s.Shown("Explain"));
        Assert.StartsWith("1.开服七天后", s.Text("Explain/Desc/LabelDesc"));
        w.Tap(s.Part("Explain/BtnClose"));
        Assert.False(s.Shown("Explain"));

        w.Tap(s.Part("Background/BtnCanvas/BtnRank"));
        Assert.Equal(["39-31 {is_cross: int 0, server_id: int 7}"], w.Sent());
        Assert.True(s.Shown("RankPanle"));
        Assert.Equal("您的排名：5", s.Text("RankPanle/Popup/LabelName"));
        Assert.Equal(12, s.Screen.Ranking!.Rows.Count);
        w.Tap(s.Part("RankPanle/Popup/BtnClose"));

        w.Tap(s.Part("Background/BtnCanvas/BtnReward"));
        Assert.Equal(["39-3 {}"], w.Sent());
        Assert.True(s.Shown("RewardPopup"));
        Assert.Equal("你本日获得的资源：", s.Text("RewardPopup/Popup/Title"));
        Assert.Equal(2, s.Screen.RewardView!.Cells.Count);
        Assert.False(s.Shown("RewardPopup/Popup/Label"));
        w.Tap(s.Part("RewardPopup/Popup/Confirm"));
        Assert.False(s.Shown("RewardPopup"));

        w.Tap(s.Part("Background/DescCanvas/BtnShop"));
        Assert.NotNull(ModuleManager.Current?.GetComponent<DiamondBattleShopController>());
        // The store's way back goes through the static `RES_OPEN_MODULE`, which has to hold its
        // default here for the contest to reopen.
        w.Tap(ModuleManager.Current!.Find("Back"));
        Assert.NotNull(ModuleManager.Current?.GetComponent<DiamondBattleController>());
    }

    [Fact]
    public void A_short_ranking_leaves_the_podiums_third_place_empty_and_rows_past_three_use_the_plain_sprites()
    {
        // Two holders for three podium places. The entries carry no rank, so it comes from their
        // position in the list, and `order_num` 0 stands for a player who is not ranked.
        w.AnswerBody(39, 31, "{\"actionResult\": {\"result\": 1}, \"order_num\": 0, \"rankList\": [{\"headid\": \"10002\", \"serverid\": \"1\", \"nickname\": \"甲\", \"goldNum\": 9},"
            + "{\"headid\": \"10004\", \"serverid\": \"2\", \"nickname\": \"乙\", \"familyName\": \"[ff0000]帮\", \"goldNum\": 5}]}");
        var s = new DiamondScreen(w);
        var places = s.Screen.Podium!.Places;
        Assert.Equal(3, places.Count);
        Assert.Equal("S1\n甲", places[0].Find("Label")!.GetComponent<UILabel>()!.Text);
        Assert.False(places[0].Find("nullRank")!.ActiveSelf);
        Assert.Equal("未产生", places[2].Find("Label")!.GetComponent<UILabel>()!.Text);
        Assert.True(places[2].Find("nullRank")!.ActiveSelf);
        // The empty third place keeps its own stand and number sprites. Only the label and
        // `nullRank` tell it from a taken one.
        Assert.Equal(("win3", "rank_num_3"), (places[2].Find("Bg")!.GetComponent<UISprite>()!.SpriteName, places[2].Find("Sprite")!.GetComponent<UISprite>()!.SpriteName));
        s.Claim();
        w.Tap(s.Part("Background/BtnCanvas/BtnRank"));
        Assert.Equal("您的排名：未上榜", s.Text("RankPanle/Popup/LabelName"));
        // Finds the row by the rank in its data. The null checks pass over children without a
        // renderer or data, and `Single` fails if two rows claim rank 2.
        var second = s.Part("RankPanle/Popup/ScrollView/ListContent").Children.Select(c => c.GetComponent<DiamondBattleRankItemRenderer>())
            .Single(c => c?.Data is DiamondBattleRankVal { rank: 2 })!;
        // The outer brackets belong to the family name's frame, and the bracket inside the name is
        // escaped as `[[]`.
        Assert.Equal("乙\n[ff990e][[[]ff0000]帮]", second.Node.Find("Rank/LabelName")!.GetComponent<UILabel>()!.Text);
        Assert.Equal("rank_item_bg2", second.Node.Find("Background")!.GetComponent<UISprite>()!.SpriteName);
    }

    /// <summary>
    /// Three is the last rank with a medal. Ranks 4 and 12 share one background and one button
    /// sprite and show the number as text.
    /// </summary>
    [Theory]
    [InlineData(3, "rank_item_bg3", "BtnReward3", false)]
    [InlineData(4, "rank_item_bg", "BtnReward4", true)]
    [InlineData(12, "rank_item_bg", "BtnReward4", true)]
    public void A_ranking_row_uses_the_medal_sprites_up_to_three(int rank, string background, string button, bool label)
    {
        var s = new DiamondScreen(w);
        s.Claim();
        w.Tap(s.Part("Background/BtnCanvas/BtnRank"));
        var list = s.Part("RankPanle/Popup/ScrollView/ListContent").GetComponent<UIListContent>()!;
        var row = AssetManager.LoadAtModule("DiamondBattleRankItemRenderer", "DiamondBattle")!.Instantiate(list.Node);
        // The new row gets a frame before its data is set.
        w.Scene.Step();
        var cell = row.GetComponent<DiamondBattleRankItemRenderer>()!;
        cell.Data = new DiamondBattleRankVal { rank = rank, headid = "", goldNum = 3 };
        Assert.Equal(background, row.Find("Background")!.GetComponent<UISprite>()!.SpriteName);
        Assert.Equal(button, row.Find("BtnReward")!.GetComponent<UISprite>()!.SpriteName);
        Assert.Equal(label, row.Find("LabelRank")!.ActiveSelf);
        Assert.Equal(!label, row.Find("imgRank")!.ActiveSelf);
        Assert.False(row.Find("Rank")!.ActiveSelf);
    }

    [Fact]
    public void Empty_gains_show_the_popup_with_its_notice_and_no_cells()
    {
        w.AnswerBody(39, 3, "{\"actionResult\": {\"result\": 1}, \"listvo\": []}");
        var s = new DiamondScreen(w);
        s.Claim();
        w.Tap(s.Part("Background/BtnCanvas/BtnReward"));
        Assert.True(s.Shown("RewardPopup"));
        // An empty list still opens the popup. The label, hidden when there are gains, is what
        // tells the player that there are none.
        Assert.Empty(s.Screen.RewardView!.Cells);
        Assert.Equal("你本日获得的资源：", s.Text("RewardPopup/Popup/Title"));
        Assert.True(s.Shown("RewardPopup/Popup/Label"));
    }

    /// <summary>
    /// Both conditions are needed: a claim with an empty list and a list without a claim each keep
    /// the panel hidden. The cell count is compared only in the case that shows it.
    /// </summary>
    [Theory]
    [InlineData("[]", 1, false, 0)]
    [InlineData("[{\"headid\": \"10002\", \"nickname\": \"甲\"}, {\"headid\": \"10004\", \"nickname\": \"乙\"}]", 1, true, 2)]
    [InlineData("[{\"headid\": \"10002\", \"nickname\": \"甲\"}]", 0, false, 0)]
    public void The_top_three_show_only_with_a_claim_and_a_list(string list, int driver, bool shown, int cells)
    {
        w.AnswerBody(39, 1, "{\"actionResult\": {\"result\": 1}, \"stat\": 1, \"downtime\": 100, \"times\": 1, \"driver\": " + driver + ", \"driver_list\": " + list + "}");
        var s = new DiamondScreen(w);
        Assert.Equal(shown, s.Shown("DriveCanvas"));
        if (shown) Assert.Equal(cells, s.Screen.DriveCanvas!.Cells.Count(c => c.Data != null));
    }
}
