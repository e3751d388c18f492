/*
 * Plays the guild dragon's screen from opening to popups, with real requests going to a loopback
 * server and time advanced by stepping the scene. DragonScreen opens the module and swaps replies,
 * and most tests call the screen's click handlers directly, then wait with Next for the request or
 * with Until for the visible result. Replies have to be set before the action that fetches them,
 * because the screen asks for the state (9,39) on opening and again after summons, pushes and a
 * finished preparation. The static ArmyGroupModel fields that the screen reads and writes are put
 * back when DragonScreen is disposed.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;
using TestServer;

namespace Game.Tests.DragonBoss;

/// <summary>The guild dragon boss's screen through the real client on loopback, opened by name as its gallery scene:
/// the choice strip and the summon, the attack panel, the phase countdown, the popups and the pushes.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DragonBossScreenTests : IDisposable
{
    readonly DragonScreen mDragon = new();

    public void Dispose() => mDragon.Dispose();

    static int Arg(ReceivedRequest request, string name) => Convert.ToInt32(request.Args![name]);

    [Fact]
    public void Without_a_dragon_the_strip_shows_each_dragons_cost_stock_and_reward_and_a_confirmed_summon_plays_before_the_panel()
    {
        // Must come after the DragonScreen was built, whose constructor empties the list, and
        // before Open, which draws the stock from it.
        ArmyGroupModel.dragonList = [new ResourceValue { id = 99913, num = 3 }];
        mDragon.Answer(9, 39, "9-39-none.json");
        var screen = mDragon.Open();
        mDragon.Next(9, 39);
        Assert.Equal(3, screen.mCells.Count);
        // With no dragon the choice strip, summon button and reward canvas show, while the attack
        // panel, dragon and health bar stay hidden; the summon's end below reverses this.
        Assert.True(screen.mBtnSummon!.Node.ActiveSelf && screen.mBossList!.ActiveSelf && screen.mMaxCanvas!.Node.ActiveSelf);
        Assert.False(screen.mAttack!.Node.ActiveSelf || screen.mDragonBoss!.Node.ActiveSelf || screen.mHPpnl!.ActiveSelf);
        Assert.Equal("每日 12:00-24:00 可召唤", screen.mLblTime!.Text);
        // the first dragon is centred: 3 balls of 99913, of which the guild holds 3
        Assert.Equal(("青龙", "X3", "X3"), (screen.mLblName!.Text, screen.mLblCost!.Text, screen.mLblHave!.Text));
        Assert.Equal("[ffff00]击杀" + ColorConfig.GetColorStr(5) + "青龙[ffff00]每位成员可获得：", screen.mMaxCanvas.mTitle!.Text);
        Assert.Equal(2, screen.mMaxCanvas.mGrid!.Node.Children.Count(c => c.ActiveSelf));
        // the second: a ball the guild's list has no entry for holds none
        screen.OnCenter(screen.mCells[1].Node);
        Assert.Equal(("赤龙", "X5", "X0"), (screen.mLblName.Text, screen.mLblCost.Text, screen.mLblHave.Text));

        screen.OnClickSummon();
        var ask = mDragon.OnlyAlert();
        Assert.Equal("要花费[00ff00]5[-]颗" + ColorConfig.GetColorStr(5) + "白虎珠[-]召唤出" + ColorConfig.GetColorStr(6) + "赤龙[-]吗？", ask.uiText!.Text);
        // Swapped before confirming, since an accepted summon makes the model ask for the state at
        // once and the old reply would say there is no dragon.
        mDragon.Answer(9, 39, "9-39-ready.json");
        ask.OnClickYes();
        Assert.Equal(15253, Arg(mDragon.Next(9, 40), "dragon_id"));
        // While the flag is 1 the animation is running; the dragon and the attack panel are
        // checked after it has returned to 0.
        Assert.Equal(1, screen.mPlayFlag);
        mDragon.Next(9, 39);
        // the summon's animation runs before the panel shows
        mDragon.Until(() => screen.mPlayFlag == 0, "the summon's end");
        Assert.True(screen.mDragonBoss!.Node.ActiveSelf && screen.mAttack.Node.ActiveSelf && screen.mBorder!.ActiveSelf);
        Assert.False(screen.mBossList.ActiveSelf);
        // The dragon must stand at full scale once the animation is over.
        Assert.Equal(Vector(1), screen.mDragonBoss.Node.LocalScale);
    }

    static System.Numerics.Vector3 Vector(float scale) => new(scale, scale, 1);

    [Fact]
    public void A_refused_summon_shows_the_servers_message_and_keeps_the_strip()
    {
        mDragon.Answer(9, 39, "9-39-none.json");
        mDragon.Answer(9, 40, "9-40-refused.json");
        var screen = mDragon.Open();
        screen.OnClickSummon();
        mDragon.OnlyAlert().OnClickYes();
        // No cell was centred by the test, so the strip's first dragon, 15252, is the one sent.
        Assert.Equal(15252, Arg(mDragon.Next(9, 40), "dragon_id"));
        mDragon.Until(() => mDragon.Alerts.Calls.Contains("ShowMessage:龙珠不足，无法召唤"), "the refusal");
        // The refusal has to clear the flag as well, otherwise the screen would stay in its
        // summoning phase with no animation to end it.
        mDragon.Until(() => screen.mPlayFlag == 0, "the flag cleared");
        mDragon.Scene.Step();
        Assert.True(screen.mBossList!.ActiveSelf && screen.mBtnSummon!.Node.ActiveSelf);
        // An accepted summon asks for the state again; a refused one leaves the strip as it was
        // and asks nothing.
        Assert.DoesNotContain(mDragon.Requests(), r => (r.Dest, r.Cmd) == (9, 39));
    }

    [Fact]
    public void The_attack_panel_revives_at_a_rising_price_then_attacks_the_summoned_dragon()
    {
        var screen = mDragon.Open();
        var attack = screen.mAttack!;
        // The panel starts and fills after the state is drawn, so its labels are read once the
        // damage line has text.
        mDragon.Until(() => attack.IsStarted && attack.lblDangerDesc!.Text.Length > 0, "the attack panel");
        // The 4.00% is the 40000 dealt out of the dragon's 1000000 full hit points.
        Assert.Equal(("伤害加成：10%", "已攻击2次,共造成伤害40000(4.00%)", "伤害排名：3"), (attack.lblBuff!.Text, attack.lblDangerDesc!.Text, attack.lblRank!.Text));
        Assert.Equal(("00:35", "35", "20"), (attack.lblAttack!.Text, attack.lblRevive!.Text, attack.lblBuffGold!.Text));
        Assert.Equal("距离龙神消失  00:20:00", screen.mLblHPTime!.Text);
        Assert.Equal("青龙", screen.mLblHPName!.Text);
        // During the 35 second cool-down an attack is answered with the Dead toast.
        attack.OnClickAttack();
        Assert.Contains("ShowToast:" + DragonBossBattleAttack.Dead, mDragon.Alerts.Calls);

        // two revives between state replies: 45, then the cap of 50
        foreach (var price in new[] { "45", "50" })
        {
            attack.OnClickRevive();
            mDragon.Next(9, 43);
            mDragon.Until(() => attack.lblRevive!.Text == price, "the revive at " + price);
            // Reviving ends the cool-down at once: the timer gives way to the attack caption and
            // the revive button is disabled. The loop can go on because it calls the handler, not
            // the button.
            Assert.Equal(("攻击", false), (attack.lblAttack.Text, attack.btnRevive!.isEnabled));
        }
        // the next inspire is priced by the row's entry at the new count
        attack.OnClickInspire();
        Assert.Equal(2, Arg(mDragon.Next(9, 41), "proc_type"));
        // The count goes from 1 to 2, which selects the third entry of "10,5,20|3,0,40|3,0,60",
        // hence 60. The 20 shown before was the state's consume.
        mDragon.Until(() => attack.Record!.inspir_proc == 2, "the inspire");
        Assert.Equal((true, "60"), (attack.lblBuffGold.Node.ActiveSelf, attack.lblBuffGold.Text));

        // The same click that was refused above now reaches the server, because the revive has
        // ended the cool-down.
        attack.OnClickAttack();
        Assert.Equal(15252, Arg(mDragon.Next(9, 42), "dragon_id"));
    }

    [Fact]
    public void A_double_tap_on_the_inspire_buys_it_once_and_a_tap_after_the_hold_again()
    {
        var attack = mDragon.Open().mAttack!;
        mDragon.Until(() => attack.IsStarted && attack.lblBuffGold!.Text.Length > 0, "the attack panel");
        // Taps the button's node instead of calling the handler, so the button's own input
        // handling is part of what is tested.
        var inspire = DoubleTap.SendsOnceThenAgainAfterTheHold(mDragon.Scene, mDragon.Server, attack.btnBuffG!.Node, 9, 41);
        Assert.Equal(2, Arg(inspire, "proc_type"));
    }

    [Fact]
    public void A_preparation_that_runs_out_asks_for_the_state_once()
    {
        mDragon.Answer(9, 39, "9-39-prepare.json");
        var screen = mDragon.Open();
        mDragon.Next(9, 39);
        Assert.Equal("准备时间  00:00:03", screen.mLblHPTime!.Text);
        Assert.True(screen.IsCounting);
        // Set while the three seconds still run, so the request sent at zero finds the state
        // without a dragon.
        mDragon.Answer(9, 39, "9-39-none.json");
        mDragon.Scene.StepFor(3.2f);
        mDragon.Next(9, 39);
        mDragon.Until(() => screen.mBossList!.ActiveSelf, "the state after the preparation");
        // Two more seconds of stepping would expose a countdown that asks again on later ticks
        // after reaching zero.
        mDragon.Scene.StepFor(2f);
        Assert.DoesNotContain(mDragon.Requests(), r => (r.Dest, r.Cmd) == (9, 39));
        Assert.False(screen.IsCounting);
    }

    [Fact]
    public void The_finish_push_shows_the_guilds_damage_and_rewards_then_asks_and_the_cool_down_push_asks()
    {
        var screen = mDragon.Open();
        mDragon.Next(9, 39);
        mDragon.Push(100, 117);
        // 4万 is the pushed damage of 40000 in wan; waiting for the text as well as the popup makes
        // sure its data has arrived.
        mDragon.Until(() => screen.mFinish!.Node.ActiveSelf && screen.mFinish.mValue?.Text == "4万", "the finish popup");
        // The push itself leads to the new state request, before the player has confirmed the
        // popup.
        mDragon.Next(9, 39);
        mDragon.Scene.Step();
        Assert.Equal(2, screen.mFinish!.mGrid!.Node.Children.Count(c => c.ActiveSelf));
        screen.mFinish.OnConfirm();
        Assert.False(screen.mFinish.Node.ActiveSelf);
        mDragon.Push(100, 118);
        mDragon.Next(9, 39);
    }

    [Fact]
    public void Hits_float_after_a_quiet_spell_and_the_ring_keeps_29()
    {
        var screen = mDragon.Open();
        mDragon.Push(130, 1);
        mDragon.Until(() => screen.HitCount == 1, "the hit");
        // Hits are collected first and float once no new one has come for a while, so the scene
        // has to run past that pause.
        mDragon.Scene.StepFor(2.2f);
        Assert.Equal(1, screen.FloatIndex);
        Assert.Contains(mDragon.Scene.Live<FloatText>(), f => f.Node.ActiveInHierarchy);
        // names shown literally
        Assert.Equal("[ff0000]飞雪", screen.NameAt(0));
        // The pushed hit took slot 0 and n2 to n29 fill slots 1 to 28. The thirtieth, n30, wraps
        // round to slot 0 and the count starts again at 1.
        for (int i = 2; i <= 30; i++)
            mDragon.Model.NotifyAnObserver(DragonBossBattleModel.GET_BOSS_HP, new ASObject { ["nickname"] = "n" + i, ["kill_hp"] = i });
        Assert.Equal((1, "n30"), (screen.HitCount, screen.NameAt(0)));
    }

    [Fact]
    public void The_top_ten_and_the_help_and_reward_popups_open_from_the_border()
    {
        var screen = mDragon.Open();
        screen.OnClickDanger();
        mDragon.Next(9, 46);
        // The popup fills from the reply to (9,46), so the ten rows are waited for rather than
        // read after one step.
        mDragon.Until(() => screen.mTopTen!.DangerContent?.DataProvider?.Count == 10, "the top ten");
        screen.OnClickReward();
        mDragon.Scene.Step();
        Assert.True(screen.mReward!.Node.ActiveSelf);
        Assert.Equal("奖励预览", OndraHelper.GetLabel(screen.mReward, "Popup/Tittle/Label")!.Text);
        // The reward popup must open with its title even when it has no rows to list.
        Assert.Empty(screen.mReward.mCollection);
        screen.mReward.OnClose();

        screen.OnClickHelp();
        mDragon.Scene.Step();
        var help = screen.mHelp!;
        Assert.Equal("前往探索", OndraHelper.GetLabel(help, "Canvas/BtnNo/Label")!.Text);
        // the snatch's gate (level 45) refuses the sample player's level 20 with its toast, then lets a level 45 pass
        help.OnGrabPearl();
        Assert.Contains("ShowToast:45级开启龙珠抢夺", mDragon.Alerts.Calls);
        // Raises the level on the shared user record, which the gate reads at the next click, so
        // the popup need not be reopened.
        ModelManager.GetModel<GlobalModel>().User.level = 45;
        help.OnGrabPearl();
        mDragon.Next(9, 10);
        // These two static fields tell the guild screen what to open, and are set besides sending
        // (9,10).
        Assert.Equal((5, "GrabPearl"), (ArmyGroupModel.ShowType, ArmyGroupModel.activity_type));
    }
}
