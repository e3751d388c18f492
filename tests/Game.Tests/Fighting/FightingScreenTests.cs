/*
 * Drives the opened fight screen as a player would and checks labels, windows and the requests
 * that reach the server. Constructing FightingScreen opens the introduction with a request whose
 * active is 0; Enter presses the button, which sends active 1 and brings up the day view. Tests
 * needing a special day write the reply first and call Open themselves. Time advances through
 * Settle, and a call to Requests before an action clears what was sent earlier, so that later
 * checks see only new requests.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Fighting;

/// <summary>
/// The daily automatic fight through the real client against the loopback server: the introduction and entering the
/// day, the countdown that asks for the day again, the bonus draw, the auto switch, today's battles with a replay and
/// the fight mail.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FightingScreenTests
{
    [Fact]
    public void The_introduction_stays_until_the_fight_button_enters_the_day_and_clears_the_red_dot()
    {
        // Opening has already asked for the day with active 0, which leaves the dot at 1; only
        // Enter's active 1 clears it.
        using var fight = new FightingScreen();
        var screen = fight.Screen;
        Assert.Equal("Fighting", ModuleManager.Current?.Name);
        Assert.Same(screen.mFightButton!.Node, OndraHelper.GetNode(ModuleManager.Current!, "BackgroundOne/FightButton"));
        Assert.Equal((true, false, false), (screen.mBackgroundOne!.ActiveSelf, screen.mBackgroundTwo!.ActiveSelf, screen.mOverlay!.Node.ActiveSelf));
        Assert.Equal(1, GlobalModel.GetUser().GetExtIcon(FightingModel.RedDotSlot));

        fight.Enter();
        Assert.Equal((false, true, true), (screen.mBackgroundOne.ActiveSelf, screen.mBackgroundTwo.ActiveSelf, screen.mOverlay.Node.ActiveSelf));
        Assert.Equal(0, GlobalModel.GetUser().GetExtIcon(FightingModel.RedDotSlot));
        var day = fight.Day;
        // The opponent's name contains a bracket, and its opening one is escaped as "[[]" so that
        // the label does not read a tag.
        Assert.Equal(("热血的飞翔", "铁血[[]战]神"), (day.mLeftName!.Text, day.mRightName!.Text));
        Assert.Equal("[ffff00]今日胜场：[00ff00]2[ffff00]场", day.mTodayWin!.Text);
        // The player has not drawn yet, so the left bonus is hidden, while the opponent's arrives
        // with the record.
        Assert.Equal((false, true, "额外加成：+5%生命加成"), (day.mLeftAdd!.Node.ActiveSelf, day.mRightAdd!.Node.ActiveSelf, day.mRightAdd.Text));
        Assert.Equal(("hero_frame_5", "h10001"), (day.mLeftBorder!.SpriteName, day.mLeftIcon!.SpriteName));
        Assert.Equal(2, day.mLeftChip!.DataProvider!.Count);
        Assert.Equal(3, day.mReward!.DataProvider!.Count);
        Assert.True(day.mCheckBox!.value);
    }

    [Fact]
    public void The_countdown_runs_to_zero_then_shows_the_fight_and_asks_for_the_day_again()
    {
        using var fight = new FightingScreen(open: false);
        // Two seconds are left. The reply has to be written before Open, which sends the request
        // at once.
        fight.Answer(34, 1, FightingScreen.DayRecord(1, 2));
        fight.Open();
        var day = fight.Day;
        Assert.Equal("距离下一场战斗：\n00:00:02", day.mNextTime!.Text);
        // The extra 0.02 seconds puts this and the following checks just past a tick instead of
        // right on it.
        fight.Settle(1.02f);
        Assert.Equal("距离下一场战斗：\n00:00:01", day.mNextTime.Text);
        fight.Settle(1f);
        Assert.Equal("距离下一场战斗：\n00:00:00", day.mNextTime.Text);
        fight.Requests();
        // Written while the label still shows zero, because the client asks again during the next
        // second. A ttime of 0 then says that the fight is under way.
        fight.Answer(34, 1, FightingScreen.DayRecord(1, 0));
        fight.Settle(1f);
        Assert.Equal(FightingAfterController.Fighting, day.mNextTime.Text);
        // The client asks with active 0, so the countdown rereads the day without entering it
        // again.
        Assert.Equal(0, FightingScreen.Arg(fight.Next(34, 1), "active"));
        fight.Replied();
        // A fight under way counts nothing and asks nothing until a new day record comes.
        fight.Settle(2.5f);
        Assert.Equal(FightingAfterController.Fighting, day.mNextTime.Text);
        Assert.DoesNotContain("34-1", fight.Requests());
    }

    [Fact]
    public void A_draw_shows_the_redraw_at_the_second_rows_price_and_an_ended_day_refuses_it()
    {
        using var fight = new FightingScreen();
        fight.Enter();
        var day = fight.Day;
        // Before the first draw the button offers a bonus and shows no price.
        Assert.Equal(("获取加成", false), (day.mGetFightAddLabel!.Text, day.mPriceIcon!.Node.ActiveSelf));
        day.OnClickGetFightAdd();
        fight.Next(34, 2);
        fight.Replied();
        Assert.Equal(1, fight.Model.FightingInfoVO!.info!.akinfo!.costnum);
        // With costnum at 1 the next draw is priced by row 2 of the table, 20 gold, and the
        // button's words change to a redraw.
        Assert.Equal(("刷新加成", true, "gold", "20"), (day.mGetFightAddLabel.Text, day.mPriceIcon.Node.ActiveSelf, day.mPriceIcon.SpriteName, day.mPriceLabel!.Text));
        Assert.Equal((true, "额外加成：+300攻击"), (day.mLeftAdd!.Node.ActiveSelf, day.mLeftAdd.Text));

        // A ttime of -1 marks the day as ended, unlike 0, which means a fight is running.
        fight.Answer(34, 1, FightingScreen.DayRecord(1, -1));
        fight.Model.DoInitializeFighting(0);
        fight.Next(34, 1);
        fight.Replied();
        Assert.Equal(FightingAfterController.DayOver, day.mNextTime!.Text);
        // Clearing the request list lets the last check prove that the refused click sent nothing
        // and was stopped in the client.
        fight.Requests();
        day.OnClickGetFightAdd();
        fight.Settle(0.3f);
        Assert.Contains(FightingAfterController.NoBonusAfterDay, fight.Toasts);
        Assert.DoesNotContain("34-2", fight.Requests());
    }

    [Fact]
    public void The_auto_switch_flips_the_toggle_and_a_battle_of_today_replays()
    {
        using var fight = new FightingScreen();
        fight.Enter();
        var day = fight.Day;
        // The fixture's day starts with the switch on, so one press must give 0 and an unticked
        // box.
        day.mTodayFightButton!.onClick.Invoke();
        fight.Next(34, 4);
        fight.Replied();
        Assert.Equal((0, false), (fight.Model.FightingInfoVO!.info!.auto, day.mCheckBox!.value));

        day.mLootButton!.onClick.Invoke();
        fight.Settle(0.3f);
        var window = Assert.Single(fight.World.Scene.Live<FightingTodayInfoWin>());
        // Cells that are inactive or hold no data are left out, so the count is that of the
        // battles really shown.
        var cells = fight.World.Scene.Live<FightingInfoItemRenderer>().Where(c => c.Node.ActiveInHierarchy && c.Data != null).ToList();
        Assert.Equal(3, cells.Count);
        var lost = cells.Single(c => ((FightingBattleVO)c.Data!).win == 0);
        Assert.Equal(("12:00", "lose", "[ff0000]-银币 X20000\n[ff0000]-声望 X15\n"), (lost.mMatch!.Text, lost.mResults!.SpriteName, lost.mReward!.Text));
        // One battles window at a time.
        day.OnClickLoot();
        fight.Settle(0.1f);
        Assert.Single(fight.World.Scene.Live<FightingTodayInfoWin>());
        // The replay button sends the battle's own key to another destination, 20, and not to the
        // fight's 34.
        lost.OnClickButton();
        Assert.Equal("report-1", fight.Next(20, 1).Args!["battle_key"]);
        // Its close destroys it.
        window.OnClickClose();
        fight.Settle(0.1f);
        Assert.True(window.IsDestroyed);
        // The day view lets go of its window once it is destroyed, so no stale reference is left
        // behind.
        Assert.Null(day.fightingTodayInfoWinGO);
    }

    [Fact]
    public void A_day_without_battles_has_no_battles_window_and_the_fight_mail_window_asks_for_its_mail()
    {
        using var fight = new FightingScreen(open: false);
        // DayRecord writes an empty battle list, which is what makes the loot button toast instead
        // of opening a window.
        fight.Answer(34, 1, FightingScreen.DayRecord(1, 60));
        fight.Open();
        fight.Day.OnClickLoot();
        fight.Settle(0.2f);
        Assert.Contains(FightingAfterController.NoBattles, fight.Toasts);
        Assert.Empty(fight.World.Scene.Live<FightingTodayInfoWin>());

        // The mail window is instantiated by hand under the day view. It sends command 3 by
        // itself, and the test has to destroy it at the end.
        var mail = AssetManager.LoadAtModule(FightingTodayDescWin.TemplateName, FightingController.Module)!.Instantiate(fight.Day.Node)!;
        fight.Next(34, 3);
        fight.Replied();
        var cells = fight.World.Scene.Live<FightingDescItemRenderer>().Where(c => c.Node.ActiveInHierarchy && c.Data != null).ToList();
        Assert.Equal(3, cells.Count);
        Assert.Contains(cells, c => c.mDate!.Text == "第1场" && c.mDesc!.Text.StartsWith("你在第1场斗法中", StringComparison.Ordinal));
        mail.Destroy();
    }
}
