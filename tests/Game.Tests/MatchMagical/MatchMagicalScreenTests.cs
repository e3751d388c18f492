/*
 * Works the match screen through its buttons, tabs and handlers, and checks what it draws as well
 * as the requests that reach the server. Tests that need another bracket reply build the world
 * unopened, write the reply file and only then call Open; the others let the constructor open the
 * screen on the fixture's bracket. After an action, Next waits for the request it causes and
 * Replied for the answer to be drawn. Longer settles let countdowns tick and popups open or close.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.MatchMagical;

/// <summary>
/// The magic match through the real client against the loopback server: opening on the bracket or the sign-up page,
/// signing up, cheering, worshipping, the player's own matches with a replay, and what closing the screen clears.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class MatchMagicalScreenTests
{
    /// <summary>
    /// A successful reply with no stages and no time left, which sends the screen to the sign-up
    /// page.
    /// </summary>
    const string EmptyBracket = "{\"actionResult\": {\"result\": 1}, \"listvo\": [], \"lefttime\": 0}";

    /// <summary>
    /// A view that does not exist counts as not shown, and an active node under an inactive parent
    /// does too.
    /// </summary>
    static bool Shown(Component? view) => view != null && view.Node.ActiveInHierarchy;

    [Fact]
    public void A_pending_stage_opens_the_bracket_on_the_last_stage_listed_without_asking_for_the_week()
    {
        using var match = new MatchMagicalScreen();
        var screen = match.Screen;
        var bracket = match.Bracket;
        Assert.True(screen.mTabSituation!.value);
        // The own-matches tab is offered, but its page is not shown until the tab is tapped.
        Assert.Equal((true, false, false), (Shown(bracket), Shown(match.Sign), Shown(screen.mMatchMagicalMyGame)));
        Assert.True(screen.mTabMyGame!.Node.ActiveSelf);
        Assert.DoesNotContain("21-1", match.Requests());
        // The knock-out halves each round: 16 players make 8 matches, then 4, 2 and the final.
        Assert.Equal((8, 4, 2, 1), (bracket.mGame16.Count, bracket.mGame8.Count, bracket.mGame4.Count, bracket.mGame2.Count));
        // The final comes last in the reply: its page is scrolled to and named.
        Assert.Equal(0, bracket.mPnlRevise!.ClipOffset.X);
        Assert.Equal("决赛", bracket.mLblRun!.Text);
        Assert.Equal("开战时间:\n01:00:00", bracket.mLblLeftTime!.Text);
        // Just over one second, so the countdown from 3600 has ticked exactly once.
        match.Settle(1.05f);
        Assert.Equal("开战时间:\n00:59:59", bracket.mLblLeftTime.Text);

        // A fought match offers its replay; the final still to come offers an enabled cheer.
        var fought = (MatchBattleItemRenderer)bracket.mGame16[0];
        Assert.Equal((true, false), (fought.mPlay!.Node.ActiveSelf, fought.mImgCheer!.Node.ActiveSelf));
        var final = (MatchBattleItemRenderer)bracket.mGame2[0];
        Assert.Equal((false, true, true), (final.mPlay!.Node.ActiveSelf, final.mImgCheer!.Node.ActiveSelf, final.mImgCheer.isEnabled));
        // The player's own entry is green; a guild follows on its own line in orange brackets.
        Assert.Equal(["[00ff9e]热血的飞翔\n[ff990e][[]天下[[]会]]", "[ffffff]逍遥子"], fought.mGame.Select(f => MatchFigures.Name((ASObject)f.Data!)));
        var guilded = (MatchBattleItemRenderer)bracket.mGame16[1];
        Assert.Equal("[ffffff]独孤求败\n[ff990e][[]凌霄殿]", MatchFigures.Name((ASObject)guilded.mGame[0].Data!));
    }

    [Fact]
    public void A_bracket_with_one_second_left_opens_on_the_bracket()
    {
        using var match = new MatchMagicalScreen(open: false);
        // Editing the fixture keeps its stages and changes only the time. Replace does nothing if
        // the text is not found, and the LeftTime check below then fails.
        var play = File.ReadAllText(Path.Combine(match.World.Player.Folder, "21-4.json"));
        File.WriteAllText(Path.Combine(match.World.Player.Folder, "21-4.json"), play.Replace("\"lefttime\": 3600", "\"lefttime\": 1"));
        match.Open();
        match.Replied();
        Assert.True(match.Screen.mTabSituation!.value);
        Assert.Equal(1, match.Bracket.LeftTime);
    }

    [Fact]
    public void An_empty_bracket_opens_the_sign_up_page_and_hides_the_other_two_tabs()
    {
        using var match = new MatchMagicalScreen(open: false);
        // Must come before Open, as the first bracket reply decides which page opens.
        match.Answer(21, 4, EmptyBracket);
        match.Open();
        // The sign-up page loads the week itself, so this request follows the bracket's without a
        // tap.
        match.Next(21, 1);
        match.Replied();
        match.Settle(0.3f);
        var screen = match.Screen;
        Assert.True(screen.mTabSign!.value);
        Assert.Equal((false, false), (screen.mTabSituation!.Node.ActiveSelf, screen.mTabMyGame!.Node.ActiveSelf));
        var sign = match.Sign;
        Assert.True(Shown(sign));
        // The champion's name and guild come from another player: drawn literally.
        Assert.Equal("[00ff9e]风云[[]霸]主[-] [ff990e][[]天下[[]会]][-]", sign.mLblName!.Text);
        Assert.Equal(("报名", true), (sign.mLblSign!.Text, sign.mBtnSign!.isEnabled));
        Assert.Equal((true, -150f), (sign.mBtnWorship!.Node.ActiveSelf, sign.mBtnSign.Node.LocalPosition.X));
        Assert.Equal("今日剩余膜拜次数：1", sign.mLblWorship!.Text);
        // The one worship left lights the page's dot and also sets the user's own counter 10.
        Assert.True(sign.mRedDot!.ActiveSelf);
        Assert.Equal(1, GlobalModel.GetUser().GetExtIcon(10));
        // The time left is 86400 + 3600 + 60 + 1 = 90061 seconds, and the settle below takes one
        // off.
        Assert.Equal(MatchMagicalPanel.CountdownPrefix + "1天01时01分01秒", sign.mLblLeftTime!.Text);
        match.Settle(1.05f);
        Assert.Equal(MatchMagicalPanel.CountdownPrefix + "1天01时01分00秒", sign.mLblLeftTime.Text);

        // The sign-up is sent, toasted and the week asked for again.
        match.Requests();
        MatchMagicalScreen.Click(sign.mBtnSign);
        match.Next(21, 2);
        match.Replied();
        match.Next(21, 1);
        match.Replied();
        Assert.Contains("报名成功", match.Toasts);
    }

    [Fact]
    public void The_cheer_dialog_cheers_the_left_player_with_the_first_stake_and_every_cheer_button_goes_off()
    {
        using var match = new MatchMagicalScreen();
        var bracket = match.Bracket;
        var final = (MatchBattleItemRenderer)bracket.mGame2[0];
        MatchMagicalScreen.Click(final.mImgCheer);
        match.Settle(0.2f);
        var cheer = bracket.mMatchMagicCheerPopup!;
        Assert.True(Shown(cheer));
        // The popup opens with the left player (mWin 1) and the first stake (mCtype 1) already
        // chosen, so OK is enabled at once.
        Assert.Equal(("决赛", 1, 1, true), (cheer.mLblRun!.Text, cheer.mWin, cheer.mCtype, cheer.mBtnOk!.isEnabled));
        Assert.Equal([1, 0, 0], cheer.mGame.Select(c => ((MagicBattleSupport)c.Data!).select));
        Assert.Equal(("10000", "20元宝分红"), (cheer.mGame[0].mLabelMoney!.Text, cheer.mGame[0].mLabelBack!.Text));
        Assert.Equal((true, false), (cheer.mImgSelectLeft!.ActiveSelf, cheer.mImgSelectRight!.ActiveSelf));

        match.Requests();
        MatchMagicalScreen.Click(cheer.mBtnOk);
        var request = match.Next(21, 5);
        match.Replied();
        // The ids come from the final that was clicked; ctype and win are the popup's preset
        // choice.
        Assert.Equal((777705, 15, 1, 1), (MatchMagicalScreen.Arg(request, "round_id"), MatchMagicalScreen.Arg(request, "id"),
            MatchMagicalScreen.Arg(request, "ctype"), MatchMagicalScreen.Arg(request, "win")));
        match.Settle(0.3f);
        Assert.Contains("成功对热血的飞翔助威10000银币，获胜后可获得20元宝的分红奖励", match.Toasts);
        Assert.False(Shown(cheer));
        // One cheer uses up the right for the whole bracket: sup is 0 in all 15 cells, not only in
        // the final that was cheered.
        Assert.All(bracket.mGame2.Concat(bracket.mGame4).Concat(bracket.mGame8).Concat(bracket.mGame16),
            cell => Assert.Equal(0, ((MagicBattleInfo)cell.Data!).sup));
        Assert.False(final.mImgCheer!.isEnabled);
    }

    [Fact]
    public void The_right_player_and_a_later_stake_go_into_the_cheer_and_closing_forgets_the_choice()
    {
        using var match = new MatchMagicalScreen();
        var bracket = match.Bracket;
        // Calls the bracket's handler with the final's data, the same popup as a click on its
        // cheer button opens.
        bracket.OnCheer(MatchMagicalEventType.CHEER_CHECK, bracket.mGame2[0].Data);
        match.Settle(0.2f);
        var cheer = bracket.mMatchMagicCheerPopup!;
        cheer.OnChickRight();
        // Takes the third stake; only one is selected at a time, so the preset first one goes back
        // to 0.
        cheer.OnCheckSelect(MatchMagicalEventType.CHECK_SELECT, cheer.mGame[2].Data);
        Assert.Equal([0, 0, 1], cheer.mGame.Select(c => ((MagicBattleSupport)c.Data!).select));
        // The choice is held on the model as well: the right player's name, the stake of 100000
        // and its return of 200.
        Assert.Equal(("追风少年", 100000, 200), (match.Model.Name, match.Model.Sliver, match.Model.MoneyBack));
        match.Requests();
        MatchMagicalScreen.Click(cheer.mBtnOk);
        var request = match.Next(21, 5);
        match.Replied();
        // Stakes are sent counting from 1, so the one at index 2 goes out as 3, and a win of 0
        // stands for the right player.
        Assert.Equal((3, 0), (MatchMagicalScreen.Arg(request, "ctype"), MatchMagicalScreen.Arg(request, "win")));

        MatchMagicalScreen.Click(cheer.mBtnClose);
        // With mCtype back at 0 there is no stake to send, so OK is disabled until one is chosen
        // again.
        Assert.Equal((0, false, false), (cheer.mCtype, cheer.mBtnOk!.isEnabled, Shown(cheer)));
    }

    [Fact]
    public void A_silver_worship_below_its_price_shows_only_the_silver_alert_and_a_gold_one_is_sent_and_toasted()
    {
        // 100 silver is far below the 20000 that the silver worship costs, so the client can
        // refuse it by itself.
        using var match = new MatchMagicalScreen(profile => profile["silver"] = 100);
        MatchMagicalScreen.Tap(match.Screen.mTabSign);
        match.Next(21, 1);
        match.Replied();
        match.Settle(0.3f);
        var sign = match.Sign;
        MatchMagicalScreen.Click(sign.mBtnWorship);
        match.Settle(0.2f);
        var worship = sign.mMatchMagicalWorshipPopup!;
        Assert.True(Shown(worship));
        Assert.Equal(("获得耐力：10", "20", "获得耐力：5", "20000"), (worship.LblGold!.Text, worship.LblGoldCost!.Text, worship.LblSilver!.Text, worship.LblSilverCost!.Text));

        match.Requests();
        worship.OnSliverWorship();
        match.Settle(0.3f);
        // The refusal happens before anything is sent: one alert, no worship request and no toast.
        Assert.Single(match.World.Scene.Live<ItemAlert>());
        Assert.DoesNotContain("21-7", match.Requests());
        Assert.Empty(match.Toasts);

        // The popup is still there after the refused silver worship, so the other option is taken
        // from it directly.
        worship.OnGoldWorship();
        var request = match.Next(21, 7);
        match.Replied();
        Assert.Equal(1, MatchMagicalScreen.Arg(request, "ctype"));
        // A successful worship reloads the week, which brings the remaining count up to date.
        match.Next(21, 1);
        match.Replied();
        Assert.Contains("膜拜成功，恭喜获得10耐力值", match.Toasts);
        Assert.False(Shown(worship));
    }

    [Fact]
    public void The_own_matches_tab_lists_them_and_a_row_replays_its_match()
    {
        using var match = new MatchMagicalScreen();
        match.Requests();
        MatchMagicalScreen.Tap(match.Screen.mTabMyGame);
        match.Next(21, 6);
        match.Replied();
        match.Settle(0.3f);
        var page = match.Screen.mMatchMagicalMyGame!;
        Assert.Equal((true, false), (Shown(page), Shown(match.Bracket)));
        Assert.Equal(4, page.mMyGameListCollection.Count);
        // Live cells come in no promised order, so they are sorted by their record's place in the
        // list before the rows are compared.
        var rows = match.World.Scene.Live<MatchMyGameItemRenderer>().Where(r => r.Node.ActiveInHierarchy && r.Data != null)
            .OrderBy(r => page.mMyGameListCollection.IndexOf(r.Data!)).ToList();
        Assert.Equal(["预选赛", "16进8", "8进4", "半决赛"], rows.Select(r => r.mRound!.Text));
        Assert.Equal(["win", "win", "win", "lose"], rows.Select(r => r.mResults!.SpriteName));
        // Here the guild follows on the same line and in another colour than in the bracket; a
        // player without one shows the bare name.
        Assert.Equal(["逍遥子", "独孤求败 [ff6600][[]凌霄殿]"], rows.Take(2).Select(r => r.mName!.Text));

        rows[0].OnClickButton();
        // The replay is asked for by the row's battle key, so the key shows that the first row's
        // match was taken.
        Assert.Equal("report-1", match.Next(20, 1).Args!["battle_key"]);
    }

    [Fact]
    public void Closing_the_screen_with_both_hall_counters_at_0_clears_the_citys_activity_flag()
    {
        // The profile is changed before the world is built, so the user starts with both counters
        // at 0.
        using var match = new MatchMagicalScreen(profile =>
        {
            var counters = (object[])profile["ext_icon"]!;
            counters[4] = 0;
            counters[10] = 0;
        });
        // The flag is raised by hand and checked first, so that finding it down at the end proves
        // that closing cleared it.
        RulesHooks.Marks.UpdateFlag("Activity", true, 0);
        Assert.True(NavigationHelper.HasFlag("Activity"));
        MatchMagicalScreen.Click(match.Screen.mBtnReturn);
        match.Settle(0.2f);
        Assert.Equal(ModuleName.Activity, ModuleManager.Current?.Name);
        Assert.False(NavigationHelper.HasFlag("Activity"));
        // The closed screen has to be gone from the scene; Live would still have to return nothing
        // if it were only covered by the hall.
        Assert.Empty(match.World.Scene.Live<MatchMagicalController>());
    }
}
