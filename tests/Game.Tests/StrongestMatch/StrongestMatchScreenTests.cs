/*
 * Drives the tournament screen inside a whole city world, with replies from a loopback server. The
 * constructor builds the world and the recording hooks; a test then calls Open, which may inject a
 * stage answer before it shows the module and waits for the result. From there the test calls the
 * screen's handlers or clicks its buttons, takes the sent request with NextRequest, and waits with
 * Until or Settle before it checks the views. Models, modules and the user are reached through
 * static members, so the class sits in the global state collection. The countdown theories use
 * static functions and need no open screen.
 */
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.State;
using Platform.UI;
using TestServer;

namespace Game.Tests.StrongestMatch;

/// <summary>The tournament screen over the city against the loopback server: the stage table, the cards' and
/// buttons' rules, sign-up, the switches, the finals, the elite overview, the bets, the reward preview and the hall
/// on top from the city's shortcut; and the countdown's lines by weekday.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class StrongestMatchScreenTests : IDisposable
{
    readonly CityWorld mWorld;
    readonly RecordingHooks mHooks;

    public StrongestMatchScreenTests()
    {
        // VIP 20 lets the player past both switch thresholds by default; the switch test lowers
        // the level later.
        mWorld = new CityWorld(record => record["vip_lv"] = 20);
        // Clears what building the world left behind, so that later request checks see what the
        // test itself caused.
        mWorld.Player.Drain();
        mHooks = new RecordingHooks();
    }

    /// <summary>
    /// Popups are closed first, while the world and the hooks still exist, and the world goes last.
    /// The explain popup may never have been opened, hence the null-conditional call.
    /// </summary>
    public void Dispose()
    {
        foreach (var lineup in mWorld.Scene.Live<CheckFormationPopup>()) lineup.Close();
        StrongestMatchExplainPopup.Instance?.Close();
        StrongestMatchReportPopup.Hide();
        mHooks.Dispose();
        mWorld.Dispose();
    }

    StrongestMatchModel Model => ModelManager.GetModel<StrongestMatchModel>();

    /// <summary>
    /// Builds a new list from the recorded calls at each read and cuts off the hook's prefix, so
    /// "ShowToast:报名成功" reads as "报名成功". The tests rely on call order, with Toasts[^1] as the
    /// latest.
    /// </summary>
    List<string> Toasts => mHooks.Matching("ShowToast:").ConvertAll(t => t["ShowToast:".Length..]);

    /// <summary>
    /// Replaces the server's reply to one command. It has to be set before the request goes out,
    /// and it serves a single request: in the bet test the first 21-26 is refused and the second
    /// gets the server's ordinary answer.
    /// </summary>
    void Answer(int dest, int cmd, ASObject body) =>
        mWorld.Player.Server.InjectFault(new ReplyFault { Dest = dest, Cmd = cmd, Body = Network.AMFCoder.Encode(body) });

    static ASObject Ok => new() { ["result"] = 1, ["status"] = 0, ["msg"] = "" };

    /// <summary>Opens the screen; a stage id answers (21,20) with that stage running (the player signed up unless
    /// <paramref name="sign"/> says otherwise), none leaves the fixture's preliminaries.</summary>
    StrongestMatchController Open(int? stage = null, int sign = 2, int open = 1)
    {
        // The pattern tests for null, not for zero, so Open(0) does inject stage 0. The autosign
        // pair means automatic sign-up on and automatic fight off, which the checks of the tips
        // rely on.
        if (stage is { } id)
            Answer(21, 20, new ASObject { ["actionResult"] = Ok, ["autosign"] = new object[] { 1, 0 },
                ["listvo"] = new object[] { new ASObject { ["id"] = id, ["open"] = open, ["sign"] = sign } } });
        ModuleManager.Show(ModuleName.StrongestMatch);
        mWorld.NextRequest(21, 20);
        var screen = mWorld.Scene.Live<StrongestMatchController>().Single();
        // A week without a tournament leaves mData null and shows a toast, so a wait for the data
        // alone would not end there.
        mWorld.Until(() => screen.mData != null || Toasts.Count > 0, "the week's stage");
        mWorld.Settle(0.1f);
        return screen;
    }

    /// <summary>
    /// A card counts as lit when the red part of its tint is full; anything below 1 reads as grey.
    /// Stage 3 thus gives "grey,on,grey".
    /// </summary>
    static string Tints(StrongestMatchController s) =>
        string.Join(",", new[] { s.mStrongestMatchBg1, s.mStrongestMatchBg2, s.mStrongestMatchBg3 }.Select(b => b!.Color.R >= 1 ? "on" : "grey"));

    // stage id -> card tints, sign-up shown, bet shown
    [Theory]
    [InlineData(1, "on,grey,grey", true, false)]
    [InlineData(2, "on,grey,grey", false, false)]
    [InlineData(3, "grey,on,grey", false, false)]
    [InlineData(4, "grey,grey,on", false, true)]
    [InlineData(5, "grey,grey,on", false, false)]
    public void The_running_stage_tints_its_card_and_shows_its_buttons(int id, string tints, bool signup, bool guess)
    {
        var screen = Open(id);
        // Stages 1 and 2 share the first card, but sign-up shows in stage 1 alone; stages 4 and 5
        // share the third card, and the bet shows in stage 4 alone.
        Assert.Equal((tints, signup, guess), (Tints(screen), screen.mSignup!.Node.ActiveSelf, screen.mGuess!.Node.ActiveSelf));
        Assert.Equal((true, false), (screen.mAutoSignupTip!.ActiveSelf, screen.mAutoFightTip!.ActiveSelf));
        if (id == 3) Assert.True(screen.mFightIcon2!.ActiveSelf);
        if (id == 5) Assert.True(screen.mFightIcon3!.ActiveSelf);
        // An unknown stage changes nothing.
        screen.ApplyStage(9);
        Assert.Equal(tints, Tints(screen));
    }

    [Fact]
    public void A_week_without_a_tournament_greys_every_card_and_every_card_tells_so()
    {
        // With stage 0 the opening itself raises the first toast, and that toast ends the wait in
        // Open.
        var screen = Open(0, open: 0);
        Assert.Equal("grey,grey,grey", Tints(screen));
        Assert.Null(screen.mData);
        // The wait is long enough for a running countdown to change the time, so an equal value
        // shows that none runs.
        var time = screen.time;
        mWorld.Settle(2.2f);
        Assert.Equal(time, screen.time);
        screen.OnCard1();
        screen.OnCard2();
        screen.OnCard3();
        // Four toasts: one from opening the screen and one from each of the three cards.
        Assert.Equal(Enumerable.Repeat(StrongestMatchModel.NoStageToast, 4), Toasts);
    }

    [Fact]
    public void The_cards_and_buttons_refuse_outside_their_stage_and_before_it_runs()
    {
        // Stage 3 belongs to the second card, so the first four calls fail on the stage itself.
        // The second card fits the stage and is refused just because open is set to 0.
        var screen = Open(3);
        screen.OnCard1();
        screen.OnSignup();
        screen.OnGuess();
        screen.OnCard3();
        screen.mData!.open = 0;
        screen.OnCard2();
        Assert.Equal(["现在不是预选赛时间", "现在不是预选赛报名时间", "现在不是巅峰竞猜时间", "现在不是巅峰赛时间", "精英赛还未开始，请耐心等待"], Toasts);
        // The refusals must come from the client, without asking the server for a sign-up, an
        // elite group or the finals list.
        Assert.DoesNotContain(mWorld.Requests(), r => r is "21-21" or "21-24" or "21-32");
    }

    [Fact]
    public void A_player_not_signed_up_is_told_at_the_preliminaries_card()
    {
        // Stage 2 is the right one for this card, so the refusal comes from sign 1, the value for
        // a player not signed up.
        var screen = Open(2, sign: 1);
        screen.OnCard1();
        Assert.Equal("此次巅峰赛您未报名", Toasts[^1]);
        Assert.Null(screen.mStrongestMatchPre);
    }

    [Fact]
    public void Signing_up_turns_the_button_into_the_disabled_signed_up()
    {
        var screen = Open(1, sign: 1);
        Assert.Equal(("报 名", true), (screen.mSignupLabel!.Text, screen.mSignup!.isEnabled));
        screen.OnSignup();
        mWorld.NextRequest(21, 21);
        mWorld.Until(() => screen.mSignupLabel.Text == "已报名", "the signed-up button");
        Assert.False(screen.mSignup.isEnabled);
        Assert.Contains("报名成功", Toasts);
    }

    [Fact]
    public void The_switches_ask_for_their_vip_level_and_change_with_the_reply()
    {
        var screen = Open(2);
        // Level 5 is below both thresholds. Further down, 19 is enough for automatic sign-up but
        // not for automatic fight, and 20 is enough for both.
        GlobalModel.GetUser().vip_lv = 5;
        screen.OnAutoSignup();
        screen.OnAutoFight();
        Assert.Equal([StrongestMatchController.AutoSignupVipToast, StrongestMatchController.AutoFightVipToast], Toasts);
        // The server had automatic sign-up on: below VIP 6 its tip goes all the same.
        Assert.False(screen.mAutoSignupTip!.ActiveSelf);
        // Gives a wrongly sent request time to arrive before its absence is checked.
        mWorld.Settle(0.3f);
        Assert.DoesNotContain("21-33", mWorld.Requests());
        GlobalModel.GetUser().vip_lv = 19;
        screen.OnAutoSignup();
        // Type 1 is automatic sign-up and type 2 automatic fight. The value is the state asked
        // for: the refused click had cleared the tip, so this click asks for 1, which is on.
        var sent = mWorld.NextRequest(21, 33).Args!;
        Assert.Equal((1, 1), (Convert.ToInt32(sent["type"]), Convert.ToInt32(sent["value"])));
        // The tip changes only with the reply.
        mWorld.Until(() => screen.mAutoSignupTip.ActiveSelf, "the switch's reply");
        screen.OnAutoFight();
        Assert.Equal(StrongestMatchController.AutoFightVipToast, Toasts[^1]);
        GlobalModel.GetUser().vip_lv = 20;
        screen.OnAutoFight();
        sent = mWorld.NextRequest(21, 33).Args!;
        Assert.Equal((2, 1), (Convert.ToInt32(sent["type"]), Convert.ToInt32(sent["value"])));
        mWorld.Until(() => screen.mAutoFightTip!.ActiveSelf, "the switch's reply");
    }

    [Fact]
    public void The_finals_card_opens_the_bracket_only_when_its_list_has_arrived()
    {
        var screen = Open(5);
        screen.OnCard3();
        // Checked straight after the call, before the reply is handled: the bracket follows the
        // 21-32 reply, not the click.
        Assert.Null(screen.mStrongestMatchTeamFight);
        Assert.Equal(1, mWorld.NextRequest(21, 32).Args!["gid"]);
        mWorld.Until(() => screen.mStrongestMatchTeamFight != null, "the finals bracket");
        var bracket = screen.mStrongestMatchTeamFight!;
        mWorld.Settle(0.1f);
        Assert.Equal((StrongestMatchBracket.FinalsState, 1), (bracket.CurState, bracket.ShownTab));
        bracket.OnClose();
        mWorld.Settle(0.1f);
        Assert.True(bracket.Node.IsDestroyed);
        // Closing has to clear the screen's reference as well as destroy the node, or the field
        // would point at a dead view.
        Assert.Null(screen.mStrongestMatchTeamFight);
    }

    [Fact]
    public void The_elite_overview_marks_the_players_group_and_opens_any_group()
    {
        var screen = Open(3);
        screen.OnCard2();
        // Group id 0 asks for the overview; a real id, such as 7 below, asks for that group's
        // bracket.
        Assert.Equal(0, mWorld.NextRequest(21, 24).Args!["gid"]);
        var elites = screen.mStrongestMatchElites!;
        mWorld.Until(() => elites.mListCollection.Count == 16, "the sixteen groups");
        // An isFight of 2 marks the player's own group, which is 12 in the server's data.
        Assert.Equal([12], elites.mListCollection.Cast<ElitesTeamValue>().Where(g => g.isFight == 2).Select(g => g.id));
        Assert.Equal((StrongestMatchElitesView.OwnGroupText, "精英赛 12 组"), (elites.mTeamNumLabel!.Text, elites.mTeamNum!.Text));
        mWorld.Settle(0.1f);
        // Children count from zero, so index 6 is group 7. It is not the player's group, hence no
        // fight icon.
        var cell = elites.mLayout!.Children[6].GetComponent<UIStrongestMatchElitesItemRenderer>()!;
        Assert.Equal(("精英赛 [00ff00]7[-] 组", false), (cell.mLabel!.Text, cell.mFightIcon!.ActiveSelf));
        UIEventListener.Get(cell.Node).onClick!(cell.Node);
        Assert.Equal(7, mWorld.NextRequest(21, 24).Args!["gid"]);
        mWorld.Until(() => elites.mStrongestMatchTeamFight != null, "group 7's bracket");
        Assert.Equal((7, StrongestMatchBracket.EliteState), (elites.mStrongestMatchTeamFight!.CurGid, elites.mStrongestMatchTeamFight.CurState));
        // Not qualified: every group without the mark and the line that says so.
        Answer(21, 24, new ASObject { ["actionResult"] = Ok, ["gid"] = 0, ["listvo"] = Array.Empty<object>() });
        elites.OnClose();
        screen.OnCard2();
        mWorld.NextRequest(21, 24);
        var again = screen.mStrongestMatchElites!;
        Assert.NotSame(elites, again);
        // The injected list is empty, yet sixteen groups appear, so their number does not depend
        // on the rows in the reply.
        mWorld.Until(() => again.mListCollection.Count == 16, "the groups");
        Assert.DoesNotContain(again.mListCollection.Cast<ElitesTeamValue>(), g => g.isFight == 2);
        Assert.Equal((StrongestMatchElitesView.NotQualifiedText, ""), (again.mTeamNumLabel!.Text, again.mTeamNum!.Text));
    }

    [Fact]
    public void A_bet_closes_the_kinds_reloads_the_list_and_shows_it_taken()
    {
        var screen = Open(4);
        screen.OnGuess();
        mWorld.NextRequest(21, 25);
        var list = screen.mStrongestMatchGuess!;
        mWorld.Until(() => list.mListCollection.Count == 8, "the candidates");
        Assert.Equal("140000", list.mAllGoldNum!.Text);
        mWorld.Settle(0.1f);
        // The second candidate is account 970001, the id that the bet request must carry.
        var second = list.mListContent!.Children[1].GetComponent<UIStrongestMatchGuessItemRenderer>()!;
        Assert.Equal(("竞猜", true, true), (second.mGuessLabel!.Text, second.mGuessBtn!.isEnabled, second.mGuessBtn.Node.ActiveSelf));
        second.mGuessBtn.onClick.Invoke();
        mWorld.Settle(0.1f);
        var kinds = list.mStrongestMatchGuessSelect!;
        Assert.Equal(["小试牛刀", "一掷千金", "孤注一掷"], kinds.mCells.Select(c => c!.mTitle!.Text));
        Assert.Equal(["100", "200", "500"], kinds.mCells.Select(c => c!.mGoldNum!.Text));
        // A refused bet leaves both views.
        Answer(21, 26, new ASObject { ["result"] = 0, ["status"] = 99902, ["msg"] = "元宝不足" });
        // Index 1 is the second kind, which is ctype 2 at a price of 200. The injected refusal
        // leads to the gold shortage prompt.
        kinds.mCells[1]!.mGuessBtn!.onClick.Invoke();
        mWorld.Until(() => mHooks.Calls.Contains("ShowGoldShortage"), "the gold shortage");
        Assert.Same(kinds, list.mStrongestMatchGuessSelect);
        // The list as it stands after the bet: selflist names kind 2 and account 970001, and three
        // rows in place of eight make the reload visible in the count.
        var bought = new ASObject
        {
            ["actionResult"] = Ok, ["money"] = 141000,
            ["selflist"] = new ASObject { ["type"] = 2, ["vote_accountid"] = "970001" },
            ["listvo"] = Enumerable.Range(0, 3).Select(i => (object)new ASObject
            {
                ["accountid"] = "97000" + i, ["money"] = 1000 * i,
                ["userinfo"] = new ASObject { ["accountid"] = "97000" + i, ["nickname"] = "选手" + i, ["family_name"] = i == 1 ? "龙腾" : "", ["showhero"] = "1001" },
            }).ToArray(),
        };
        // The injected refusal is used up, so the same button now gets the server's own answer and
        // the bet succeeds.
        kinds.mCells[1]!.mGuessBtn!.onClick.Invoke();
        var bet = mWorld.NextRequest(21, 26).Args!;
        Assert.Equal(("970001", 2), ((string?)bet["accountid"], Convert.ToInt32(bet["ctype"])));
        // A successful bet makes the client ask for the list again, so the prepared list is set
        // before that request is awaited.
        Answer(21, 25, bought);
        mWorld.NextRequest(21, 25);
        mWorld.Until(() => list.mListCollection.Count == 3, "the list after the bet");
        Assert.Null(list.mStrongestMatchGuessSelect);
        Assert.Contains("竞猜成功", Toasts);
        // In the label's markup [[] is an escaped opening bracket, so the family name shows as
        // [龙腾] and is not read as a code.
        Assert.Equal("[00ff9e]选手1[-]\n[ff990e][[]龙腾][-]", list.mMineGuess!.Text);
        mWorld.Settle(0.1f);
        var cells = list.mListContent.Children.Take(3).Select(c => c.GetComponent<UIStrongestMatchGuessItemRenderer>()!).ToList();
        // Once a bet is placed, the chosen candidate alone keeps a button, and it stays as a
        // disabled mark; the other two lose theirs.
        Assert.Equal([false, true, false], cells.Select(c => c.mGuessBtn!.Node.ActiveSelf));
        Assert.Equal(("已竞猜", false), (cells[1].mGuessLabel!.Text, cells[1].mGuessBtn!.isEnabled));
        // The kinds after the bet: only the kind taken, disabled.
        cells[1].mGuessBtn!.onClick.Invoke();
        mWorld.Settle(0.1f);
        // The kinds open although the button is disabled, because Invoke goes straight to its
        // onClick handlers.
        var taken = list.mStrongestMatchGuessSelect!;
        Assert.Equal([false, true, false], taken.mCells.Select(c => c!.mGuessBtn!.Node.ActiveSelf));
        Assert.Equal("已竞猜", taken.mCells[1]!.mGuessLabel!.Text);
    }

    [Fact]
    public void The_reward_preview_lists_the_rows_of_the_tab_with_their_items()
    {
        var screen = Open(2);
        screen.mRewardPreviewBtn!.onClick.Invoke();
        mWorld.Settle(0.1f);
        var view = screen.mStrongestRewardShow!;
        // The view opens on kind 1 with four rows. Kinds count from one and tabs from zero, so the
        // tab at index 2 gives kind 3.
        Assert.Equal((1, 4), (view.Kind, view.mCollection!.Count));
        view.mTabs[2].value = true;
        Assert.Equal((3, 5), (view.Kind, view.mCollection.Count));
        Assert.All(view.mCollection.Cast<XmlTopFightReward>(), r => Assert.Equal(3, r.type));
        mWorld.Settle(0.1f);
        var row = view.mListContent!.Children[0].GetComponent<UIStrongestMatchRewardItem>()!;
        Assert.Equal(("巅峰赛冠军", 3), (row.mTitle!.Text, row.mCollection!.Count));
        // Entries are split at the bars, and one that is not a full triple is dropped: of the
        // three parts "bad" goes and two remain.
        Assert.Equal(2, UIStrongestMatchRewardItem.Items("9,99902,10|bad|6,12001,2").Count);
    }

    [Fact]
    public void Opened_from_the_citys_shortcut_the_screen_shows_the_hall_on_top_once()
    {
        mWorld.Navigation("StrongestMatchRank");
        // The open type has to be set before the module is shown. The screen uses it up: it opens
        // the hall with close type 1, and the model's value is back at None.
        new CityFeatures().SetOpenType(ModuleName.StrongestMatch, 1);
        var screen = Open();
        Assert.Equal(1, screen.mStrongestMatchShow!.CloseType);
        Assert.Equal(StrongesMatchOpenType.None, Model.GetStrongestMatchOpenType);
        // Its close leaves the tournament for the city's idle page.
        var idle = 0;
        mWorld.Model.AddObserver(CityEventType.SHOW_HAND_UP, _ => idle++);
        screen.mStrongestMatchShow.mGoBack!.onClick.Invoke();
        mWorld.Settle(0.1f);
        Assert.Equal((1, null), (idle, ModuleManager.Current));
        var again = Open();
        // The first opening used up the shortcut's open type, so this one comes without the hall.
        Assert.Null(again.mStrongestMatchShow);
        // The top bar's buttons open their views; the rules popup is one.
        again.mStrongestBtn!.onClick.Invoke();
        again.mRankBtn!.onClick.Invoke();
        // Opened from the top bar the hall has close type 0, so closing it does not lead to the
        // city's idle page.
        Assert.Equal(0, again.mStrongestMatchShow!.CloseType);
        Assert.NotNull(again.mStrongestRankShow);
        Assert.Same(StrongestMatchExplainPopup.Show(), StrongestMatchExplainPopup.Show());
    }

    // weekday (0 Sunday), hour, minute -> seconds to the target
    [Theory]
    [InlineData(1, 22, 59, 1860)]
    [InlineData(3, 12, 0, 33 * 3600 + 54 * 60)]
    [InlineData(4, 21, 54, 3600 + 36 * 60)]
    [InlineData(6, 21, 54, 24 * 3600)]
    [InlineData(2, 23, 40, -600)]
    public void The_countdown_aims_at_half_past_eleven_or_the_next_days_six_to_ten(int week, int hour, int minute, long left)
    {
        // The base day is a Sunday, so adding the weekday number lands on that weekday.
        var day = new DateTime(2026, 12, 27).AddDays(week).AddHours(hour).AddMinutes(minute);
        Assert.Equal((DayOfWeek)week, day.DayOfWeek);
        // Monday 22:59 is 31 minutes before 23:30, which gives 1860. Wednesday noon aims at
        // Thursday 21:54, 33 hours and 54 minutes on. Thursday at exactly 21:54 already aims at
        // 23:30, while Saturday at 21:54 aims a full day ahead. Tuesday 23:40 is ten minutes past
        // its target, so the result is negative and does not roll over to the next day.
        Assert.Equal(left, StrongestMatchController.Target(day));
    }

    // weekday, seconds left -> the day's line with the dots ".."
    [Theory]
    [InlineData(1, 1830, "预选赛将在00:30:30 后开始")]
    [InlineData(1, 1800, "数据处理中..(00:30:00)")]
    [InlineData(2, 7200, "比赛进行中..(02:00:00后结束)")]
    [InlineData(3, 100, "比赛进行中..(00:01:40后结束)")]
    [InlineData(4, 1800, "数据处理中..(00:30:00后结束)")]
    [InlineData(5, 3600, "竞猜进行中..(01:00:00后结束)")]
    [InlineData(0, 3600, "比赛行中..(01:00:00后结束)")]
    [InlineData(0, 0, "数据处理中..")]
    [InlineData(2, -600, "数据处理中..")]
    public void The_countdown_line_reads_by_the_day_and_the_time_left(int week, long left, string line)
    {
        // On Monday 1830 seconds left still announces the start, while 1800 already reads as
        // processing, as it does on Thursday. At zero or below the time is dropped from the line.
        // The time prints as hours, minutes and seconds, so 100 becomes 00:01:40.
        Assert.Equal(line, StrongestMatchController.Line(week, left, ".."));
    }

    [Fact]
    public void The_days_card_counts_down_with_cycling_dots_on_one_timer()
    {
        var screen = Open(2);
        // The line depends on the server's weekday at the time of the run, so the test picks the
        // label by the same DayCard rule and cannot expect one fixed text.
        var card = StrongestMatchController.DayCard((int)TimeHelper.GetTime(TimeHelper.ServerTime).DayOfWeek);
        var line = (card switch { 1 => screen.mCountDownTittle1, 2 => screen.mCountDownTittle2, _ => screen.mCountDownTittle3 })!;
        var dots = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            var before = screen.time;
            // Waiting for the time to change takes one sample per tick, however many frames lie
            // between two ticks.
            mWorld.Until(() => screen.time != before, "a tick");
            dots.Add(screen.point);
        }
        // The dots run through four different strings, so the fifth sample repeats an earlier one.
        Assert.Equal(4, dots.Distinct().Count());
        // These openings cover the line on whichever weekday the test runs; "比赛" matches both the
        // weekday and the Sunday wording.
        Assert.Contains(new[] { "数据处理中", "比赛", "预选赛", "竞猜" }, p => line.Text.StartsWith(p, StringComparison.Ordinal));
    }
}
