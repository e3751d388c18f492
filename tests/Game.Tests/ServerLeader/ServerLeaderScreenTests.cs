/*
 * Opens the leader screen over LeaderWorld's fixtures and checks labels, buttons and popups as the
 * widget tree holds them, together with the requests each tap sends. Open shows the screen with
 * the first 21-9 state, and Refresh rewrites that fixture and asks again, which is how a test
 * moves the open screen to another state. Sent hands over the requests since its last call, so
 * tests call it once to drop the opening request before the tap they examine. The theories near
 * the end call the price and lineup functions directly, without opening the screen.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.ServerLeader;

/// <summary>The leader screen opened by name over the sample player on loopback and the play fixtures, driven through
/// the widget tree the window draws: the choice of view, the donation, worship, the broadcast switch, the bonus panel,
/// the prestige bar, the challenge through the detail window and the candidates window.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ServerLeaderScreenTests : IDisposable
{
    readonly LeaderWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Settling lets the first 21-9 reply arrive and be drawn before the test looks. A test that
    /// needs another first state must call AnswerState or change the user before this.
    /// </summary>
    ServerLeaderController Open()
    {
        ModuleManager.Show(ModuleName.ServerLeader);
        var screen = ModuleManager.Current!.GetComponent<ServerLeaderController>()!;
        w.Settle();
        return screen;
    }

    /// <summary>
    /// Fails with the missing path in the message, where a plain null would only show up as a null
    /// reference further on.
    /// </summary>
    static Node Part(Node view, string path) => view.Find(path) ?? throw new Xunit.Sdk.XunitException("no " + path);

    static string Text(Node view, string path) => Part(view, path).GetComponent<UILabel>()!.Text;

    static Node LeaderView(ServerLeaderController screen) => screen.MainView!;

    /// <summary>The donation's price and the icon its token became (the token's place is left blank in the text).</summary>
    static (string Price, string? Icon) Price(Node ready)
    {
        var price = Part(ready, "Center/Control/Price");
        return (price.GetComponent<UILabel>()!.Text.Trim(), price.GetComponentInChildren<UISprite>()?.SpriteName);
    }

    /// <summary>A new state from the server, as after any action.</summary>
    void Refresh(string listvoFields)
    {
        // The fields are written into the fixture file and stay there, so a second Refresh in the
        // same test builds on the first and changes only what it names.
        w.AnswerState(listvoFields);
        LeaderWorld.Model.DoEnterLeaderPanel();
        w.Settle();
    }

    [Fact]
    public void A_server_with_a_leader_shows_the_leader_view_with_name_worship_prestige_and_bonuses()
    {
        var screen = Open();

        Assert.Equal(["21-9 {}"], w.Sent());
        Assert.True(screen.MainView!.ActiveSelf);
        Assert.False(screen.ReadyView!.ActiveSelf);
        var view = LeaderView(screen);
        // A "[" in a player's or guild's name is written "[[]" so that the label draws it instead
        // of reading a colour tag; without that the "[b]" in this name would be taken as markup.
        // The guild's own surrounding bracket is escaped the same way.
        Assert.Equal("[00ff9e]霸气的[[]b]王者[-] [ff6600][[]天下[[]会]]", Text(view, "Center/Name"));
        // The fixture's worship is 0 of 1, so one is left: the button is enabled and carries its
        // red dot.
        Assert.Equal(("膜拜", true, true), (Text(view, "Center/Control/Label"), Part(view, "Center/Control").GetComponent<UIButton>()!.isEnabled, Part(view, "Center/Control/RedDot").ActiveSelf));
        // The first showbro flag marks the viewer as the leader. It is 0 in the fixture, so the
        // broadcast switch is hidden.
        Assert.False(Part(view, "Center/Switch").ActiveSelf);
        Assert.Equal(("界王声望: 等级2", "30/300"), (Text(view, "Bottom/Exp/Title"), Text(view, "Bottom/Exp/ProgressBar/Label")));
        Assert.Equal(0.1f, Part(view, "Bottom/Exp/ProgressBar").GetComponent<UIProgressBar>()!.value, 3);
        // The figure's label shows the top level's bonus, +5%, and not the +1% of the current
        // level 2, which stands in the bonus panel below.
        Assert.Equal("[00ff00]攻击加成 +5%\n双防加成 +5%", Text(view, "Center/Attribute/Label"));
        Assert.Equal(AssetURI.GetHeroPath(XmlModel.Get<XmlHero>(10001)!.body_img ?? ""), Part(view, "Center/Body").GetComponent<UITexture>()!.TexturePath);
        // The panel pairs the current level with the next: level 2 gives the leader +1% and level
        // 3 gives +2%.
        Assert.Equal(["界王属性: ", "[00ff00]攻击加成 +1%\n双防加成 +1%", "下级属性: ", "[00ff00]攻击加成 +2%\n双防加成 +2%"],
            Part(view, "Bottom/AttributeAdd/Leader").Children.Select(c => c.GetComponent<UILabel>()!.Text));
        Assert.Equal(["市民属性: ", "[00ff00]攻击加成 +0.5%\n双防加成 +0.5%", "", "[00ff00]攻击加成 +1%\n双防加成 +1%"],
            Part(view, "Bottom/AttributeAdd/Member").Children.Select(c => c.GetComponent<UILabel>()!.Text));
        Assert.Empty(w.Log.Messages(LogLevel.Error));
        // A path the screen looks up but the tree lacks is only logged as a warning, so this check
        // catches a renamed node that no other assertion reads.
        Assert.DoesNotContain(w.Log.Messages(LogLevel.Warning), m => m.Contains("node not found"));
    }

    [Fact]
    public void A_reply_without_a_leader_shows_the_donation_view_even_after_the_leader_view()
    {
        // The screen opens on the leader view first, so the refresh has to hide that view as well
        // as show the other.
        var screen = Open();
        Refresh("\"leader\": {\"cuid\": 0}");

        Assert.True(screen.ReadyView!.ActiveSelf);
        Assert.False(screen.MainView!.ActiveSelf);
        var ready = screen.ReadyView;
        Assert.Equal(("1000000", "daoju_05"), Price(ready));
        Assert.Equal("[00FF00]攻击加成 +5%\n双防加成 +5%", Text(ready, "Bottom/Attribute/Label"));
        Assert.Equal("[00FF00]攻击加成 +2.5%\n双防加成 +2.5%", Text(ready, "Bottom/Buff/Label"));
    }

    /// <summary>
    /// VIP 14 pays the full 1000000 and VIP 15 three tenths of it, 300000. The question gives the
    /// same price in units of ten thousand, 100W and 30W.
    /// </summary>
    public static TheoryData<int, string, string> Prices => new()
    {
        { 14, "1000000", "成为界王将花费100W元宝，并获得超凡光环，是否确认?" },
        { 15, "300000", "成为界王将花费30W元宝，并获得超凡光环，是否确认?" },
    };

    [Theory, MemberData(nameof(Prices))]
    public void Becoming_the_leader_is_priced_by_vip_asks_then_toasts_and_asks_the_state_again(int vip, string price, string ask)
    {
        // The VIP level and the state without a leader are both set before the screen opens, so
        // the first drawing already carries the right price.
        GlobalModel.GetUser().vip_lv = vip;
        w.AnswerState("\"leader\": {\"cuid\": 0}");
        var screen = Open();
        var ready = screen.ReadyView!;
        Assert.Equal((price, "daoju_05"), Price(ready));
        w.Sent();

        w.Tap(Part(ready, "Center/Control"));
        var dialog = Assert.Single(w.Scene.Live<Alert>());
        Assert.Equal(ask, dialog.uiText!.Text);
        dialog.OnClickYes();
        w.Settle();

        // Type 1 asks to become the leader, where the candidates window sends type 0. The second
        // request fetches the new state, since the screen does not work it out from the reply.
        Assert.Equal(["21-10 {type: int 1}", "21-9 {}"], w.Sent());
        Assert.Contains("toast:" + ServerLeaderController.BecameLeader, w.Alerts.Shown);
    }

    [Fact]
    public void Worship_shows_row_ones_reward_then_a_spent_worship_greys_the_button()
    {
        var screen = Open();
        w.Sent();
        w.Tap(Part(LeaderView(screen), "Center/Control"));

        Assert.Equal(["21-11 {}", "21-9 {}"], w.Sent());
        Assert.Equal(2, RewardPopup.Instance!.Data.Count);
        Assert.Equal((1, "确 定"), (RewardPopup.Instance.AnimaFlag, RewardPopup.Instance.BtnNameString));
        RewardPopup.Hide();

        // The one allowed worship is now used, 1 of 1, so the button is disabled and loses its
        // dot.
        Refresh("\"worship\": [1, 1]");
        var view = LeaderView(screen);
        Assert.Equal(("已膜拜", false, false), (Text(view, "Center/Control/Label"), Part(view, "Center/Control").GetComponent<UIButton>()!.isEnabled, Part(view, "Center/Control/RedDot").ActiveSelf));
    }

    [Fact]
    public void The_leaders_switch_sends_the_other_state_and_moves_its_mark_on_success_only()
    {
        var screen = Open();
        // The first flag makes the viewer the leader, which shows the switch, and the second says
        // the broadcast is on, which shows its mark.
        Refresh("\"showbro\": [1, 1, 0]");
        var view = LeaderView(screen);
        Assert.True(Part(view, "Center/Switch").ActiveSelf);
        Assert.True(Part(view, "Center/Switch/Gou").ActiveSelf);
        w.Sent();

        // The refused tap asks for 0, the opposite of the current state, and must leave the mark
        // alone.
        w.AnswerBody(21, 13, "{\"result\": 0, \"status\": 0, \"msg\": \"操作失败\"}");
        w.Tap(Part(view, "Center/Switch"));
        Assert.Equal(["21-13 {type: int 0}"], w.Sent());
        Assert.True(Part(view, "Center/Switch/Gou").ActiveSelf);

        w.AnswerBody(21, 13, "{\"result\": 1}");
        w.Tap(Part(view, "Center/Switch"));
        // The request is 0 again because the refusal left the broadcast on. Had the first tap
        // already flipped the state, this one would send 1.
        Assert.Equal(["21-13 {type: int 0}"], w.Sent());
        Assert.False(Part(view, "Center/Switch/Gou").ActiveSelf);
    }

    [Fact]
    public void A_prestige_level_up_redraws_the_bonus_panel_and_the_top_level_reads_the_limit()
    {
        var screen = Open();
        Refresh("\"prestige\": [3, 100]");
        var view = LeaderView(screen);
        // The +2% shown as the next level's bonus at level 2 has moved into the current level's
        // place, so the panel was redrawn and not just filled once.
        Assert.Equal("[00ff00]攻击加成 +2%\n双防加成 +2%", Text(view, "Bottom/AttributeAdd/Leader/L2"));

        // Level 5 is the last row, so the next level's title gives way to the limit text and its
        // bonus is empty.
        Refresh("\"prestige\": [5, 10]");
        Assert.Equal(["界王属性: ", "[00ff00]攻击加成 +5%\n双防加成 +5%", ServerLeaderAttributeAddController.TopReached, ""],
            Part(view, "Bottom/AttributeAdd/Leader").Children.Select(c => c.GetComponent<UILabel>()!.Text));
        Assert.Equal(ServerLeaderAttributeAddController.TopReached, Text(view, "Bottom/AttributeAdd/Member/M3"));
        // level 5 fills with 0 experience: no bar, no numbers, no division
        Assert.Equal(("", 0f), (Text(view, "Bottom/Exp/ProgressBar/Label"), Part(view, "Bottom/Exp/ProgressBar").GetComponent<UIProgressBar>()!.value));

        // Level 9 lies beyond the table. The title still shows the number the server sent, while
        // the bar's label stays empty as at the top level.
        Refresh("\"prestige\": [9, 10]");
        Assert.Equal(("界王声望: 等级9", ""), (Text(view, "Bottom/Exp/Title"), Text(view, "Bottom/Exp/ProgressBar/Label")));
    }

    [Fact]
    public void The_held_cool_down_counts_three_seconds_then_its_timer_stops()
    {
        var screen = Open();
        var view = LeaderView(screen).GetComponent<ServerLeaderMainView>()!;
        // Runs two seconds past the fixture's cool-down of 3. Three ticks and a time of 0 show
        // that the timer stopped there, without counting on below zero.
        w.Scene.StepFor(5f);
        Assert.Equal(0, view.Data!.listvo!.ctime);
        Assert.Equal(3, view.TimerTicks);
    }

    [Fact]
    public void The_figure_opens_the_details_whose_challenge_replays_the_fight_then_asks_the_state()
    {
        var screen = Open();
        w.Sent();
        w.Tap(Part(LeaderView(screen), "Center/Body"));
        var detail = ServerLeaderDetailPopup.Instance!;
        Assert.Equal("[FFFF00]霸气的[[]b]王者[-] [ff6600][[]天下[[]会]]", Text(detail.Node, "Bottom/Name"));
        Assert.Equal(("100.0万", "60"), (Text(detail.Node, "Bottom/Power"), Text(detail.Node, "Bottom/Level")));
        Assert.Equal((true, false), (Part(detail.Node, "Bottom/Battle").ActiveSelf, Part(detail.Node, "Bottom/Confirm").ActiveSelf));
        // The fixture's lineup is "10001,1001,0,1002,,1003". The first element is left out and the
        // other five fill the cells, so the 0 and the empty one hide the second and fourth.
        Assert.Equal([true, false, true, false, true], detail.Heroes.Select(h => h.Node.ActiveSelf));
        Assert.Equal(1002, ((HeroValue)detail.Heroes[2].Data!).hero_id);
        // Only the beginning is compared, as the seconds left depend on how much scene time has
        // passed since the state came.
        Assert.StartsWith(ServerLeaderDetailPopup.CoolDown, Text(detail.Node, "Bottom/Battle/Label"));

        w.Tap(Part(detail.Node, "Bottom/Battle"));
        Assert.Null(ServerLeaderDetailPopup.Instance);
        // The tap closes the window and sends the challenge. The state is looked for only after
        // the battle has been played, since its request follows the fight.
        Assert.Equal("21-12 {}", w.Sent()[0]);
        w.PlayBattle();
        Assert.Contains("21-9 {}", w.Sent());
        // The main view listens to the battle model for the end of the fight and must let go
        // afterwards, or a later battle would call it again.
        Assert.DoesNotContain(ModelManager.GetModel<BattleModel>().Observers, o => o.Observer.Target is ServerLeaderMainView);
    }

    [Fact]
    public void A_viewer_who_may_not_challenge_sees_only_the_close()
    {
        var screen = Open();
        // The third flag is the permission to challenge. At 0 the window offers the closing button
        // in place of the battle button.
        Refresh("\"showbro\": [0, 0, 0]");
        w.Tap(Part(LeaderView(screen), "Center/Body"));
        var detail = ServerLeaderDetailPopup.Instance!;
        Assert.Equal((false, true), (Part(detail.Node, "Bottom/Battle").ActiveSelf, Part(detail.Node, "Bottom/Confirm").ActiveSelf));
        w.Tap(Part(detail.Node, "Bottom/Confirm"));
        Assert.Null(ServerLeaderDetailPopup.Instance);
    }

    /// <summary>
    /// One label per second, the first read before time moves on. From 2 the count passes 02, 01
    /// and 00 and then empties; the second empty label shows that it stays so. A cool-down of 0
    /// never shows a count.
    /// </summary>
    public static TheoryData<int, string[]> CoolDowns => new()
    {
        { 0, [""] },
        { 2, ["挑战冷却倒计时:00:00:02", "挑战冷却倒计时:00:00:01", "挑战冷却倒计时:00:00:00", "", ""] },
    };

    [Theory, MemberData(nameof(CoolDowns))]
    public void The_detail_windows_cool_down_counts_to_zero_then_empties(int seconds, string[] labels)
    {
        var screen = Open();
        Refresh("\"ctime\": " + seconds);
        // Opened directly instead of by a tap, with the state the main view holds, and stepped
        // once so that the label is drawn before it is read.
        ServerLeaderDetailPopup.Show(LeaderView(screen).GetComponent<ServerLeaderMainView>()!.Data, null);
        w.Scene.Step();
        var label = Part(ServerLeaderDetailPopup.Instance!.Node, "Bottom/Battle/Label").GetComponent<UILabel>()!;
        var seen = new List<string> { label.Text };
        for (int i = 1; i < labels.Length; i++)
        {
            w.Scene.StepFor(1f);
            seen.Add(label.Text);
        }
        Assert.Equal(labels, seen);
    }

    [Fact]
    public void The_candidates_window_lists_them_and_a_donation_asks_the_last_rows_price_then_confirms()
    {
        var screen = Open();
        w.Sent();
        w.Tap(Part(LeaderView(screen), "Center/BackUp"));
        var window = ServerLeaderBackUpPopup.Instance!;
        Assert.Equal(3, window.Candidates.Count);
        Assert.Equal("成为候选人可共享界王的属性加成", Text(window.Node, "Tips"));
        // Sorted by height on the screen, top first, so the comparison follows what the player
        // sees and not the order in which the cells were found.
        var cells = w.Scene.Live<UIServerLeaderBackUpItemRenderer>().OrderByDescending(c => c.Node.WorldPosition.Y).ToList();
        // A candidate without a guild keeps the space after the name, and the bracket in the first
        // name is escaped as on the main view.
        Assert.Equal(["[00ff9e]候选[[]一][-] ", "[00ff9e]候选二[-] [ff6600][[]龙门]", "[00ff9e]候选三[-] "], cells.Select(c => Text(c.Node, "Name")));
        // Powers are shortened to one decimal in units of ten thousand or of a hundred million,
        // and 999 stays as it is.
        Assert.Equal(["1.2万", "999", "1.2亿"], cells.Select(c => Text(c.Node, "Power")));
        Assert.Equal(("hero_frame_" + XmlModel.Get<XmlHero>(1002)!.quality, XmlModel.Get<XmlHero>(1002)!.head_icon),
            (Part(cells[0].Node, "Head/Border").GetComponent<UISprite>()!.SpriteName, Part(cells[0].Node, "Head/Icon").GetComponent<UISprite>()!.SpriteName));
        Assert.Equal(ServerLeaderBackUpPopup.Become, Text(window.Node, "Confirm/Label"));

        w.Tap(Part(window.Node, "Confirm"));
        var ask = Assert.Single(w.Scene.Live<Alert>());
        // Three candidates are already there and the price table ends at the row for two, so that
        // last row's 1200000 applies, undiscounted at VIP 14.
        Assert.Equal("您要花费1200000元宝成为候选人吗？", ask.uiText!.Text);
        // Put in place after the question is open and before the yes, so that the state asked for
        // after the donation lists the player's own id among the candidates.
        w.AnswerState("\"candinfo\": [{\"nickname\": \"我\", \"cuid\": " + GlobalModel.GetUser().id + ", \"hero_id\": 1001, \"powernum\": 5}]");
        ask.OnClickYes();
        w.Settle();

        Assert.Equal(["21-10 {type: int 0}", "21-9 {}"], w.Sent());
        Assert.Contains("toast:" + ServerLeaderMainView.BecameCandidate, w.Alerts.Shown);
        // The window stayed open through the new state and its button changed from becoming a
        // candidate to confirming, which now only closes it.
        Assert.Equal(ServerLeaderBackUpPopup.Confirm, Text(window.Node, "Confirm/Label"));
        w.Tap(Part(window.Node, "Confirm"));
        Assert.Null(ServerLeaderBackUpPopup.Instance);
    }

    [Fact]
    public void The_leader_only_confirms_in_the_candidates_window()
    {
        var screen = Open();
        // The player is not among the candidates here. The leader flag alone turns the button into
        // the confirming one.
        Refresh("\"showbro\": [1, 0, 0]");
        w.Tap(Part(LeaderView(screen), "Center/BackUp"));
        Assert.Equal(ServerLeaderBackUpPopup.Confirm, Text(ServerLeaderBackUpPopup.Instance!.Node, "Confirm/Label"));
    }

    /// <summary>
    /// The count picks the row and counts past the end use the last one, so 3 costs the same as 2.
    /// From VIP 15 three tenths are paid: 1100000 becomes 330000 and 1200000 becomes 360000.
    /// </summary>
    public static TheoryData<int, int, int> CandidatePrices => new()
    {
        // candidates, VIP, price (rows for 0 to 2 candidates: 1000000, 1100000, 1200000)
        { 0, 14, 1000000 },
        { 2, 14, 1200000 },
        { 3, 14, 1200000 },
        { 1, 15, 330000 },
        { 3, 15, 360000 },
    };

    [Theory, MemberData(nameof(CandidatePrices))]
    public void A_candidacy_is_priced_by_the_count_with_the_last_row_beyond_and_three_tenths_from_vip_15(int count, int vip, int price) =>
        Assert.Equal(price, ServerLeaderBackUpPopup.NeedGold(count, XmlModel.GetAll<XmlLeaderBuy>(), vip));

    [Fact]
    public void An_empty_price_table_asks_nothing_more_than_zero()
    {
        // Without rows there is no last one to fall back on, and the price is 0 instead of an
        // exception.
        Assert.Equal(0, ServerLeaderBackUpPopup.NeedGold(2, [], 15));
        Assert.Equal(300000, ServerLeaderBackUpPopup.NeedGold(0, [new XmlLeaderBuy { buy_num = 0, need_gold = 1000000 }], 15));
    }

    /// <summary>
    /// Element 0 is dropped and five cells always come back. "9,0,12,,7" gives 0, 12, 0 for the
    /// empty element, 7, and 0 for the missing fifth; in the longer row the 7 after the fifth cell
    /// is cut off.
    /// </summary>
    public static TheoryData<string?, int[]> Lineups => new()
    {
        { "9,0,12,,7", [0, 12, 0, 7, 0] },
        { "1,2,3,4,5,6,7", [2, 3, 4, 5, 6] },
        { "", [0, 0, 0, 0, 0] },
        { null, [0, 0, 0, 0, 0] },
    };

    [Theory, MemberData(nameof(Lineups))]
    public void The_lineup_shows_elements_one_to_five_and_hides_empty_or_zero_ones(string? heroinfo, int[] cells) =>
        Assert.Equal(cells, ServerLeaderDetailPopup.Lineup(heroinfo));

    [Fact]
    public void The_way_back_opens_the_city()
    {
        var screen = Open();
        w.Tap(Part(screen.Node, "BtnBack"));
        // Destruction may be finished or still pending right after the tap, so either state counts
        // as the screen having gone.
        Assert.True(screen.Node.IsDestroyed || screen.Node.IsDestroying);
    }
}
