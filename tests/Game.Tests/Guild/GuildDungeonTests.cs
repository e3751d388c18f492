/*
 * Drives the guild dungeon window in a running client and checks both what it shows and which
 * requests it sends. Open enters through the main window's building, optionally with a named set
 * of server answers, and Panel goes on to the fight panel of boss 800003. Requests are told apart
 * by pairs: 9-64 asks for the dungeon, 9-67 claims, 9-68 fights, 9-66 buys a fight, 9-65 inspires
 * and 9-69 asks for the ranking. Tests switch answer sets midway to change what the next reply
 * says, and drain old requests before they count new ones.
 */
using Game.Tests.Framework.Core;
using Platform.UI;
using TestServer;

namespace Game.Tests.Guild;

/// <summary>The guild dungeon through the real client against the loopback server, as veteran01: the boss chain from
/// the dungeon building, claims, the countdown's end, the open boss's fight panel with its purchases, the damage
/// ranking and the reward preview.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GuildDungeonTests
{
    /// <summary>
    /// The answer set is chosen before the guild is opened, so that the first replies already come
    /// from it. RewardPopup is hidden through a static call, which keeps a popup of an earlier test
    /// out of this one.
    /// </summary>
    static GuildScreen Open(string? set = null)
    {
        RewardPopup.Hide();
        var guild = new GuildScreen(GuildWorld.Veteran(), open: false);
        if (set != null) guild.Answer(set);
        guild.Open();
        guild.ShowsMain();
        var main = guild.Screen.armyGroupMainWin!;
        guild.Until(() => main.Cell(200003)!.Data != null, "the dungeon's cell");
        guild.World.Player.Drain();
        GuildScreen.Click(main.Cell(200003)!.buildBtn!.Node);
        // The list must hold something and have as many visible cards as entries. Without the
        // first check an empty list with no cards would pass at once; without the second a test
        // could look for a card that is not drawn yet.
        guild.Until(() => Window(guild) is { IsShowing: true } win && win.mListCollection.Count > 0 && Cards(guild).Count() == win.mListCollection.Count,
            "the dungeon window");
        guild.World.Settle(0.05f);
        guild.World.Player.Drain();
        return guild;
    }

    static ArmyCopyWin Window(GuildScreen guild) => guild.Screen.armyCopyWin!;

    /// <summary>
    /// Sorted by height with the highest first, so the sequence is the one a player reads from top
    /// to bottom.
    /// </summary>
    static IEnumerable<UIArmyCopyItemRenderer> Cards(GuildScreen guild) =>
        guild.World.Scene.Live<UIArmyCopyItemRenderer>().Where(c => c.Node.ActiveInHierarchy && c.Data != null)
            .OrderByDescending(c => c.Node.LocalPosition.Y);

    /// <summary>
    /// Single throws when the boss has no card or has two, so a duplicate card fails the test as
    /// well.
    /// </summary>
    static UIArmyCopyItemRenderer Card(GuildScreen guild, int id) => Cards(guild).Single(c => ((FamilyBpBossListVO)c.Data!).fuben_id == id);

    /// <summary>
    /// Needs an answer set in which 800003 is the open boss; a card in another state would toast
    /// and make no panel.
    /// </summary>
    static ArmyCopyFightWin Panel(GuildScreen guild)
    {
        Card(guild, 800003).OnClick();
        guild.World.Settle(0.05f);
        return Window(guild).mCopyFightWin!;
    }

    /// <summary>
    /// Each drain hands over the requests that are new since the last one, so they are gathered
    /// here and the condition sees the whole list. The result also holds requests the caller did
    /// not wait for, which lets a test check their order and number.
    /// </summary>
    static List<ReceivedRequest> Sent(GuildScreen guild, Func<List<ReceivedRequest>, bool> until, string what)
    {
        // in steps of a tenth of a second: the countdown's seconds pass in game time
        var sent = new List<ReceivedRequest>();
        Framework.Net.Wait.Until(() =>
        {
            sent.AddRange(guild.World.Player.Drain());
            return until(sent);
        }, () => guild.World.Settle(0.1f), what);
        return sent;
    }

    static string Pair(ReceivedRequest r) => r.Dest + "-" + r.Cmd;

    [Fact]
    public void The_window_lists_the_open_boss_the_next_locked_one_and_the_killed_ones_and_claims_one_or_all()
    {
        using var guild = Open("dungeon-long");
        var win = Window(guild);
        Assert.Equal(("[ffc300]Lv.150", "0天10时0分0秒"), (win.mLvLabel!.Text, win.mTimeLabel!.Text));
        Assert.Equal([800003, 800004, 800001, 800002], Cards(guild).Select(c => ((FamilyBpBossListVO)c.Data!).fuben_id));
        var open = Card(guild, 800003);
        // 1800000 of 3000000 hit points puts the bar at 0.6.
        Assert.Equal(("赤焰魔将", "", 0.6f, "1800000/3000000"), (open.mCopyName!.Text, open.mConditionLabel!.Text, open.mProgress!.value, open.mProgressLabel!.Text));
        Assert.False(open.mRewardBtn!.Node.ActiveSelf);
        var locked = Card(guild, 800004);
        // The condition names 赤焰魔将, the open boss 800003, because that one has to fall before
        // 800004 opens.
        Assert.Equal(("击杀赤焰魔将开启", new Platform.Engine.Color(0, 1, 1, 1)), (locked.mConditionLabel!.Text, locked.mCopyImage!.Color));
        Assert.False(locked.mProgress!.Node.ActiveSelf);
        // Both bosses are killed; 800001 still has a reward to collect, while the reward of 800002
        // is gone and its button is disabled.
        var (claimable, claimed) = (Card(guild, 800001), Card(guild, 800002));
        Assert.Equal(("已通关", "已击杀", "领取", true), (claimable.mClearanceLabel!.Text, claimable.mConditionLabel!.Text, claimable.mRewardLabel!.Text, claimable.mRewardBtn!.isEnabled));
        Assert.Equal(("已领取", false), (claimed.mRewardLabel!.Text, claimed.mRewardBtn!.isEnabled));

        // claim all: {0, 1}, then the dungeon again, which redraws the window
        var before = claimable.Data;
        win.OnGetAllReward();
        var all = Sent(guild, s => s.Any(r => Pair(r) == "9-64"), "the dungeon asked again");
        var batch = all.First(r => Pair(r) == "9-67").Args!;
        // Claiming all sends boss id 0 with batch 1; the single claim further down sends the
        // boss's own id with batch 0.
        Assert.Equal((0, 1), (Convert.ToInt32(batch["fbid"]), Convert.ToInt32(batch["batch"])));
        // The claim has to go out before the dungeon is asked for, or the reply could still show
        // the reward as unclaimed. The filter drops requests with another Dest.
        Assert.Equal(["9-67", "9-64"], all.Where(r => r.Dest == 9).Select(Pair));
        // The boss keeps its id across the redraw, so the change is recognised by its card holding
        // a different data object than before.
        guild.Until(() => Cards(guild).Any(c => c.Data is FamilyBpBossListVO { fuben_id: 800001 } && c.Data != before), "the window drawn from the new state");
        RewardPopup.Hide();
        // Looked up again, because after the redraw another card object may be showing this boss.
        claimable = Card(guild, 800001);
        // a single claim: only that card turns, nothing asked again
        GuildScreen.Click(claimable.mRewardBtn!.Node);
        var single = guild.Next(9, 67).Args!;
        Assert.Equal((800001, 0), (Convert.ToInt32(single["fbid"]), Convert.ToInt32(single["batch"])));
        guild.Until(() => claimable.mRewardLabel!.Text == "已领取", "the claimed card");
        Assert.False(claimable.mRewardBtn!.isEnabled);
        Assert.DoesNotContain("9-64", guild.Requests());
        RewardPopup.Hide();
    }

    [Fact]
    public void Cards_of_killed_and_locked_bosses_only_toast_and_claim_all_without_a_reward_says_so()
    {
        using var guild = Open("dungeon-spent");
        Card(guild, 800001).OnClick();
        Card(guild, 800004).OnClick();
        Window(guild).OnGetAllReward();
        Assert.Equal(["ShowToast:该副本BOSS已被击杀", "ShowToast:击杀赤焰魔将后开启", "ShowToast:没有奖励可以领取"], guild.Hooks.Matching("ShowToast:"));
        // Gives a claim or fight request time to go out, so that its absence below means
        // something.
        guild.World.Settle(0.2f);
        Assert.DoesNotContain(guild.Requests(), r => r is "9-67" or "9-68");
    }

    [Fact]
    public void At_zero_the_countdown_asks_once_and_runs_again_only_from_a_reply_with_time_left()
    {
        using var guild = Open();
        var win = Window(guild);
        Assert.True(win.IsCounting);
        guild.World.Player.Drain();
        // 5 seconds on the clock: the fifth tick asks once; the reply (5 seconds again) restarts it
        guild.Answer("dungeon-zero");
        // The wait ends at the first 9-64, and the next line checks that the countdown did not
        // send two at once.
        var sent = Sent(guild, s => s.Any(r => Pair(r) == "9-64"), "the dungeon asked at zero");
        Assert.Single(sent, r => Pair(r) == "9-64");
        guild.Until(() => win.mTimeLabel!.Text == "0天0时0分0秒" && !win.IsCounting, "the reply without time left");
        // A countdown still running would tick about three times here; no further request shows
        // that a reply without time left does not start it again.
        guild.World.Settle(3f);
        Assert.DoesNotContain("9-64", guild.Requests());
        Assert.Equal("0天0时0分0秒", win.mTimeLabel!.Text);
    }

    [Fact]
    public void The_panel_attacks_with_fights_left_and_follows_the_state_after_the_fight()
    {
        using var guild = Open("dungeon-long");
        var panel = Panel(guild);
        Assert.Equal(("赤焰魔将", "1800000/3000000", "鼓舞+10%", "剩余次数：2"), (panel.eliteName!.Text, panel.progressLabel!.Text, panel.inspirLabel!.Text, panel.fightNumLabel!.Text));
        // VIP 2: the second inspiration costs 40, the first bought fight 30
        Assert.Equal(("40", "30"), (panel.inspirGold!.Text, panel.fightNumGold!.Text));
        Assert.True(panel.inspirGold.Node.ActiveSelf && panel.fightNumGold.Node.ActiveSelf);
        Assert.Equal(780, panel.background!.Height);
        // a second press reuses the panel
        Assert.Same(panel, Panel(guild));
        guild.World.Player.Drain();
        GuildScreen.Click(panel.fight!.Node);
        Assert.Equal(800003, Convert.ToInt32(guild.Next(9, 68).Args!["fbid"]));
        guild.Until(() => guild.World.Scene.Root.Find("Battle") != null, "the battle screen");
        // Switched once the battle screen is up, so the fight starts from the living boss while
        // the state asked for afterwards has it dead.
        guild.Answer("dungeon-killed");
        var battle = ModelManager.GetModel<BattleModel>();
        bool finished = false;
        NotificationObserver end = _ => finished = true;
        // The model comes from a static manager and can outlive this test, so the observer is
        // taken off in the finally block even when the wait fails.
        battle.AddObserver(BattleEventType.BATTLE_FINISH, end);
        try { Framework.Net.Wait.Until(() => finished, () => guild.World.Scene.Step(1f / 20), "the end of the fight"); }
        finally { battle.RemoveObserver(BattleEventType.BATTLE_FINISH, end); }
        // the state after the fight has the boss dead: the toast, the panel gone, and the window asks again
        Sent(guild, s => s.Count(r => Pair(r) == "9-64") == 2, "the state after the fight, then again after the panel closed");
        Assert.Contains("ShowToast:" + ArmyCopyFightWin.BossKilled, guild.Hooks.Calls);
        Assert.Null(Window(guild).mCopyFightWin);
        // A node that is still being destroyed counts too, since the window drops its reference
        // without waiting for the removal to finish.
        Assert.True(panel.Node.IsDestroyed || panel.Node.IsDestroying);
    }

    [Fact]
    public void Without_fights_the_attack_offers_a_fight_and_purchases_move_their_labels()
    {
        using var guild = Open("dungeon-spent");
        var panel = Panel(guild);
        // This answer set leaves no fights, so the attack button leads to a purchase offer instead
        // of a 9-68 request.
        GuildScreen.Click(panel.fight!.Node);
        var offer = guild.OnlyAlert();
        Assert.Equal("是否花费30元宝购买一次挑战次数？", offer.uiText!.Text);
        offer.OnClickYes();
        guild.Next(9, 66);
        guild.Until(() => panel.fightNumLabel!.Text == "剩余次数：1", "the bought fight");
        // One purchase moves the price on by one entry, from 30 to 60; the inspiration below goes
        // from 40 to 60 in the same way.
        Assert.Equal("60", panel.fightNumGold!.Text);

        GuildScreen.Click(panel.inspir!.Node);
        var inspire = guild.OnlyAlert();
        Assert.Equal("是否花费40元宝进行一次鼓舞（伤害+5%）？", inspire.uiText!.Text);
        inspire.OnClickYes();
        guild.Next(9, 65);
        guild.Until(() => panel.inspirLabel!.Text == "鼓舞+20%", "the inspiration");
        Assert.Equal("60", panel.inspirGold!.Text);
        // with a fight in hand, buying another is refused before any request
        GuildScreen.Click(panel.fightNum!.Node);
        Assert.Contains("ShowToast:" + ArmyCopyFightWin.UseFightsFirst, guild.Hooks.Calls);
    }

    [Fact]
    public void The_panel_sizes_itself_by_the_drops_and_hides_the_prices_at_the_vip_limits()
    {
        using var guild = Open("dungeon-spent");
        var panel = Panel(guild);
        // (boss, drops) -> background height, attack button y, panel lift
        foreach (var (boss, height, fightY, lift) in new[] { (800001, 490, -48, 146), (800002, 640, -198, 72), (800003, 780, -338, 0) })
        {
            // Assigning Data to the open panel lays it out again for another boss. With both hit
            // point values at zero the bar must read 0 and not fail on the division.
            panel.Data = new FamilyBpBossListVO { fuben_id = boss, opend = 1, hp = 0, maxhp = 0 };
            // The button's y is 442 minus the background height: 442 - 490 = -48, 442 - 640 =
            // -198, 442 - 780 = -338. The lift is subtracted from the panel's y, so the 490 panel
            // sits 146 lower than the full 780 one.
            Assert.Equal((height, (float)fightY, -Config.RealHeight / 2 - lift), (panel.background!.Height, panel.fight!.Node.LocalPosition.Y, panel.Node.LocalPosition.Y));
            Assert.Equal(0f, panel.progress!.value);
        }
        // VIP 2 buys 3 fights but prices only 2, and 4 inspirations
        var dungeon = guild.Model.FamilyBpBossList!;
        (dungeon.buy_proc, dungeon.inspir_proc) = (2, 4);
        // The counts were written straight into the model, so the same object is assigned again to
        // make the panel draw from them.
        panel.Data = panel.Data;
        Assert.False(panel.fightNumGold!.Node.ActiveSelf);
        Assert.False(panel.inspirGold!.Node.ActiveSelf);
        panel.OnBuyFight();
        panel.OnInspire();
        Assert.Equal(["ShowToast:" + ArmyCopyFightWin.FightLimit, "ShowToast:" + ArmyCopyFightWin.InspireLimit], guild.Hooks.Matching("ShowToast:"));
        // At the limit the refusal comes before the question: a toast, and no alert that could be
        // answered with yes.
        Assert.Empty(guild.World.Scene.Live<Alert>());

        // the inspiration priced by the last entry keeps its price when it succeeds
        dungeon.inspir_proc = 3;
        panel.Data = panel.Data;
        Assert.Equal("80", panel.inspirGold.Text);
        panel.OnInspire();
        guild.OnlyAlert().OnClickYes();
        guild.Next(9, 65);
        guild.Until(() => dungeon.inspir_proc == 4, "the inspiration");
        guild.World.Settle(0.05f);
        // The count is now 4, at which assigning Data hid the price above; the success of a
        // purchase leaves the last price, 80, on show.
        Assert.Equal(("80", true), (panel.inspirGold.Text, panel.inspirGold.Node.ActiveSelf));
    }

    [Fact]
    public void A_refused_purchase_shows_the_gold_shortage_and_leaves_the_labels()
    {
        using var guild = Open("dungeon-spent");
        // Set after the window is open, so the state shown is still that of dungeon-spent and the
        // purchase is what meets the refusal.
        guild.Answer("dungeon-refused");
        var panel = Panel(guild);
        GuildScreen.Click(panel.fightNum!.Node);
        guild.OnlyAlert().OnClickYes();
        guild.Next(9, 66);
        // The label reads 0 before the purchase too, so the check below has value only once the
        // refusal has been handled.
        guild.Until(() => guild.Hooks.Calls.Contains("ShowGoldShortage"), "the gold shortage");
        Assert.Equal("剩余次数：0", panel.fightNumLabel!.Text);
    }

    [Fact]
    public void The_ranking_asks_for_its_lines_and_numbers_them_by_damage_and_the_preview_lists_every_boss()
    {
        using var guild = Open("dungeon-long");
        var win = Window(guild);
        GuildScreen.Click(win.mHurtRank!.Node);
        guild.Next(9, 69);
        var ranking = win.mRankPreviewGO!;
        guild.Until(() => ranking.mDangerCollection.Count == 12, "the ranking");
        var lines = ranking.mDangerCollection.Cast<GetFamilyFubenListVO>().ToList();
        Assert.Equal(Enumerable.Range(1, 12), lines.Select(l => l.rank));
        // The damage, held in hp, must equal its own descending sort, a test that lets equal
        // values stand next to each other.
        Assert.Equal(lines.Select(l => l.hp).OrderByDescending(hp => hp), lines.Select(l => l.hp));
        // equal damage keeps the reply's order
        Assert.Equal(["逍遥子", "[ff0000]红名"], lines.Where(l => l.hp == 300000).Select(l => l.nickname));
        guild.World.Settle(0.1f);
        var rows = guild.World.Scene.Live<UIArmyCopyDangerItemRenderer>().Where(r => r.Node.ActiveInHierarchy && r.Data != null).ToList();
        var top = rows.Single(r => ((GetFamilyFubenListVO)r.Data!).rank == 1);
        Assert.Equal(("1", "百战老兵[ff6600] [[]百战军团]", "[ff6600]造成伤害总量：[-][009900]560000"), (top.lblRank!.Text, top.lblName!.Text, top.lblDanger!.Text));
        // A nickname that contains a colour tag is escaped and shows as typed, while the tag the
        // row adds after it still works. In the same way [[] draws the opening bracket before the
        // guild's name.
        Assert.Equal(UILabel.Escape("[ff0000]红名") + "[ff6600] [[]百战军团]", rows.Single(r => ((GetFamilyFubenListVO)r.Data!).rank == 4).lblName!.Text);
        ranking.OnClickClose();
        guild.World.Settle(0.05f);
        // Closing also has to clear the window's reference; the preview below is held to the same
        // rule.
        Assert.Null(win.mRankPreviewGO);

        GuildScreen.Click(win.mReward!.Node);
        guild.World.Settle(0.1f);
        var preview = win.rewardPreviewGO!;
        Assert.Equal(5, preview.Data!.Count);
        var cells = guild.World.Scene.Live<UIArmyCopyRewardItemRenderer>().Where(c => c.Node.ActiveInHierarchy && c.voData != null).ToList();
        // five kill rewards show four slots; two show two and hide the others
        var first = cells.Single(c => c.voData!.id == 800001);
        Assert.Equal([true, true, true, true], first.go.Select(s => s!.Node.ActiveSelf));
        var second = cells.Single(c => c.voData!.id == 800002);
        Assert.Equal("黑风寨主", second.floorLabel!.Text);
        Assert.Equal([true, true, false, false], second.go.Select(s => s!.Node.ActiveSelf));
        preview.OnClose();
        guild.World.Settle(0.05f);
        Assert.Null(win.rewardPreviewGO);
    }
}
