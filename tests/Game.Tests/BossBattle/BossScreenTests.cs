/*
 * Each test opens the world boss through BossScreen, then alternates between acting on the client
 * and looking at what the server received. Replies come from fixtures: Answer swaps one before the
 * request that needs it, and Push sends a message the client did not ask for. Time moves only
 * while the scene is stepped, so cool-downs and delays are checked by stepping just short of or
 * just past them. Requests and Next both use up what they read, so many tests empty the list first
 * to tie a later request to the action under test.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.BossBattle;

/// <summary>The world boss screen opened by name against the loopback server: its two states, the attack, the
/// automatic attack's gains, the closed countdown, the result and the top ten.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BossScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees another's server,
    /// model or recorded alerts.
    /// </summary>
    readonly BossScreen mBoss = new();

    public void Dispose() => mBoss.Dispose();

    [Fact]
    public void Opening_asks_the_state_and_draws_the_open_boss_behind_its_large_attack_button()
    {
        var screen = mBoss.Open();
        // Next throws when its deadline passes, so a bare call is itself the check that the
        // request was sent.
        mBoss.Next(17, 1);
        Assert.True(OndraHelper.GetNode(screen, "Bottom/BtnAttack")!.ActiveSelf);
        Assert.False(OndraHelper.GetNode(screen, "Border/HPpnl")!.ActiveSelf);
        Assert.False(screen.Attack!.Node.ActiveSelf);
        Assert.Equal("魔龙·烛阴", BossScreen.Text(OndraHelper.GetLabel(screen, "Border/Button/LabelBossName")));
        Assert.Equal("6543210000/10000000000", BossScreen.Text(OndraHelper.GetLabel(screen, "Border/HPpnl/ProgressBg/Label")));
        Assert.Equal("00:30:00", BossScreen.Text(OndraHelper.GetLabel(screen, "Border/HPpnl/LabelTime")));
        // The share is 6543210000 / 10000000000 = 0.654321, and 560 times that is 366.4, cut to
        // 366.
        Assert.Equal((int)(560 * 0.654321m), OndraHelper.GetSprite(screen, "Border/HPpnl/ProgressBg/Progress")!.Width);

        BossScreen.Click(OndraHelper.GetButton(screen, "Bottom/BtnAttack"));
        mBoss.Scene.Step();
        var attack = mBoss.Attack;
        Assert.True(attack.Node.ActiveSelf);
        Assert.True(OndraHelper.GetNode(screen, "Border/HPpnl")!.ActiveSelf);
        Assert.False(OndraHelper.GetNode(screen, "Border/Button/LabelBossName")!.ActiveSelf);
        Assert.Equal("伤害加成：10%", attack.lblBuff!.Text);
        // 123456 of 10000000000 is about 0.001 percent, yet the panel shows 0.01, the smallest
        // share it gives to damage that is not zero.
        Assert.Equal("已攻击3次,共造成伤害123456(0.01%)", attack.lblDangerDesc!.Text);
        Assert.Equal("伤害排名：7", attack.lblRank!.Text);
        Assert.Equal(("5000", "20", "500"), (Label(attack.Silver!, "Label"), Label(attack.Gold!, "Label"), Label(attack.btnRevive!.Node, "LabelGold")));
        Assert.Equal(("00:05", "00:03"), (Label(attack.btnAttack!.Node, "Label"), Label(attack.btnBuffS!.Node, "Label")));
        // Only the silver inspire is locked by the three-second cool-down; the gold one can be
        // used throughout.
        Assert.False(attack.btnBuffS.isEnabled);
        Assert.True(attack.btnBuffG!.isEnabled);
        Assert.True(attack.lblAutoNormal!.Node.ActiveSelf);
        Assert.False(attack.lblAutoSelect!.Node.ActiveSelf);

        // The cool-downs count down each second; attacking meanwhile only says the player has fallen.
        BossScreen.Click(attack.btnAttack);
        Assert.Contains("ShowToast:" + BossBattleAttack.Dead, mBoss.Alerts.Calls);
        // The extra 0.02 carries the clock past the whole second, so the tick has surely run when
        // the labels are read.
        mBoss.Scene.StepFor(1.02f);
        Assert.Equal(("00:04", "00:02"), (Label(attack.btnAttack.Node, "Label"), Label(attack.btnBuffS.Node, "Label")));
        Assert.True(attack.btnRevive.isEnabled);
        // 5.04 seconds have now passed, beyond both the five of the attack and the three of the
        // inspire. The revive button goes dead with them, as there is no cool-down left to buy
        // off.
        mBoss.Scene.StepFor(4.02f);
        Assert.Equal(("攻击", ""), (Label(attack.btnAttack.Node, "Label"), Label(attack.btnBuffS.Node, "Label")));
        Assert.False(attack.btnRevive.isEnabled);
        Assert.True(attack.btnBuffS.isEnabled);
        // Covers everything since the state request above, including the tap made during the
        // cool-down.
        Assert.DoesNotContain(mBoss.Requests(), r => r.Dest == 17 && r.Cmd == 4);
    }

    /// <summary>
    /// The ready state has no cool-down, so the tap starts a fight at once. The state that follows
    /// is told apart from the opening one by its event, ATTACK_BOSS, which is what keeps the attack
    /// panel open.
    /// </summary>
    [Fact]
    public void An_attack_fights_once_however_often_it_is_tapped_and_the_new_state_keeps_the_attack_panel_open()
    {
        // The file must be swapped before Open, because opening is what sends the first (17, 1).
        mBoss.Answer(17, 1, "17-1-ready.json");
        var screen = mBoss.Open();
        var attacks = 0;
        mBoss.Model.AddObserver(BossBattleModel.ATTACK_BOSS, _ => attacks++);
        screen.OnClickAttack();
        mBoss.Scene.Step();
        // Drops the opening's requests; otherwise Next(17, 1) below could find the opening's own
        // state request.
        mBoss.Requests();
        // Both taps fall in the same frame, before any reply can have been handled.
        BossScreen.Click(mBoss.Attack.btnAttack);
        BossScreen.Click(mBoss.Attack.btnAttack);
        mBoss.Next(17, 4);
        // The fight's start asks the state again, which arrives as the end of an attack.
        mBoss.Next(17, 1);
        mBoss.Until(() => attacks == 1, "the state after the attack");
        Assert.True(mBoss.Attack.Node.ActiveSelf);
        Assert.False(OndraHelper.GetNode(screen, "Bottom/BtnAttack")!.ActiveSelf);
        // Gives a repeated event or request a further second to turn up before the counts are
        // checked.
        mBoss.Scene.StepFor(1);
        Assert.Equal(1, attacks);
        Assert.DoesNotContain(mBoss.Requests(), r => r.Dest == 17 && r.Cmd is 4 or 1);
    }

    /// <summary>
    /// The counterpart of the successful attack: the state is asked again only when the fight
    /// really starts.
    /// </summary>
    [Fact]
    public void A_failed_fight_refreshes_nothing()
    {
        mBoss.Answer(17, 1, "17-1-ready.json");
        var screen = mBoss.Open();
        screen.OnClickAttack();
        mBoss.Scene.Step();
        var errors = 0;
        ModelManager.GetModel<BattleModel>().AddObserver(BattleEventType.BATTLE_ERROR, _ => errors++);
        // The body of the (17, 4) reply cannot be decoded, so the client sends its request as
        // usual but ends in BATTLE_ERROR.
        mBoss.Player.Server.InjectFault(new TestServer.ReplyFault { Dest = 17, Cmd = 4, UndecodableBody = true });
        mBoss.Requests();
        BossScreen.Click(mBoss.Attack.btnAttack);
        mBoss.Until(() => errors == 1, "the failed start");
        // The error has already been counted; this second is for a state request that must not
        // come.
        mBoss.Scene.StepFor(1);
        Assert.DoesNotContain(mBoss.Requests(), r => r.Dest == 17 && r.Cmd == 1);
        Assert.Equal(0, mBoss.Model.battleFlag);
    }

    [Fact]
    public void An_automatic_attack_shows_its_gains_once_two_and_a_half_seconds_after_the_new_state_and_closing_clears_the_flag()
    {
        var screen = mBoss.Open();
        var states = 0;
        mBoss.Model.AddObserver(BossBattleModel.ATTACK_BOSS, _ => states++);
        // The push tells the client of an attack made for the player. The client answers by asking
        // the state, which arrives as ATTACK_BOSS and leaves AutoFlag at 0.
        mBoss.Push(100, 106);
        mBoss.Next(17, 1);
        mBoss.Until(() => states == 1, "the state after the automatic attack");
        Assert.Equal(0, mBoss.Model.AutoFlag);
        Assert.True(screen.Attack!.Node.ActiveSelf);
        const string gains = "ShowToast:获得了3200银币、15声望";
        // 2.4 seconds is still too early and 2.6 is late enough, which brackets the delay of 2.5.
        // The three seconds after that would reveal a second toast, since Assert.Single accepts
        // exactly one.
        mBoss.Scene.StepFor(2.4f);
        Assert.DoesNotContain(gains, mBoss.Alerts.Calls);
        mBoss.Scene.StepFor(0.2f);
        mBoss.Scene.StepFor(3);
        Assert.Single(mBoss.Alerts.Calls, gains);

        // The flag is already back at 0 here, so it is raised by hand to show that closing the
        // screen clears it too.
        mBoss.Model.AutoFlag = 1;
        screen.OnClickClose();
        mBoss.Scene.Step();
        Assert.Empty(mBoss.Scene.Live<BossBattleController>());
        Assert.Equal(0, mBoss.Model.AutoFlag);
    }

    [Fact]
    public void The_closed_boss_counts_down_to_the_next_opening_and_asks_again_a_second_after_it()
    {
        mBoss.Answer(17, 1, "17-1-closed.json");
        var screen = mBoss.Open();
        mBoss.Next(17, 1);
        var killer = screen.TimeAndKiller!;
        Assert.True(killer.Node.ActiveSelf);
        Assert.True(OndraHelper.GetNode(screen, "Bottom/NameTab")!.ActiveSelf);
        Assert.False(OndraHelper.GetNode(screen, "Bottom/BtnAttack")!.ActiveSelf);
        Assert.Equal("上轮击杀：[[]ff0000]屠龙者", killer.lblKiller!.Text);
        Assert.Equal("开启时间：11:30-12:00 20:30-21:00", killer.lblTime!.Text);
        Assert.Equal("盘踞凌霄的上古魔龙，全服玩家共同讨伐，击杀者可得神秘大奖", OndraHelper.GetLabel(screen, "Bottom/NameTab/LabelDesc")!.Text);
        // Keeps only texts that differ from the one before. Four readings are taken but three
        // texts are expected, so one reading repeats its neighbour, and the test does not depend
        // on which.
        var shown = new List<string> { killer.lblNextTime!.Text };
        for (int i = 0; i < 3; i++)
        {
            mBoss.Scene.StepFor(1);
            if (shown[^1] != killer.lblNextTime.Text) shown.Add(killer.lblNextTime.Text);
        }
        Assert.Equal(["下次开启时间：00:00:02", "下次开启时间：00:00:01", "下次开启时间：00:00:00"], shown);
        // This look also empties the list, so the request awaited next was sent after the three
        // seconds, not during the countdown.
        Assert.DoesNotContain(mBoss.Requests(), r => r.Dest == 17 && r.Cmd == 1);
        mBoss.Next(17, 1);
    }

    /// <summary>
    /// A countdown that starts at zero never runs out, so it must not trigger the request that
    /// follows a running one. Four seconds is longer than the whole countdown and request of the
    /// test above.
    /// </summary>
    [Fact]
    public void A_closed_boss_with_no_time_left_asks_nothing()
    {
        mBoss.Answer(17, 1, "17-1-closed-zero.json");
        var screen = mBoss.Open();
        mBoss.Next(17, 1);
        Assert.Equal("下次开启时间：00:00:00", screen.TimeAndKiller!.lblNextTime!.Text);
        mBoss.Scene.StepFor(4);
        Assert.DoesNotContain(mBoss.Requests(), r => r.Dest == 17 && r.Cmd == 1);
    }

    [Fact]
    public void The_result_push_shows_the_killer_rank_damage_and_rewards_clears_the_floats_and_asks_the_state()
    {
        var screen = mBoss.Open();
        // One hit followed by 2.1 seconds puts a pair of floats on screen, so the result has
        // something to clear.
        screen.OnGetBossHP(new ASObject { ["hp"] = "100", ["nickname"] = "飞雪", ["kill_hp"] = 5 });
        mBoss.Scene.StepFor(2.1f);
        var floats = OndraHelper.GetNode(screen, "Float")!;
        // Without this the check on the cleared floats could pass on a list that had been empty
        // all along.
        Assert.NotEmpty(floats.Children);
        // Only the state request caused by the result push may satisfy Next(17, 1) below.
        mBoss.Requests();
        mBoss.Push(100, 105);
        mBoss.Until(() => screen.FinishReward!.Node.ActiveSelf, "the result");
        mBoss.Scene.Step();
        // Destroyed nodes may linger among the children, so either mark counts as cleared, and so
        // does an empty list.
        Assert.All(floats.Children, c => Assert.True(c.IsDestroying || c.IsDestroyed));
        mBoss.Next(17, 1);
        var result = screen.FinishReward!;
        Assert.Equal(("[[]ff0000]屠龙者", "7", "123456789012"), (Label(result.Node, "Bg/Result/LabelResultPalyer/Label"),
            Label(result.Node, "Bg/Result/LabelResulRank/Label"), Label(result.Node, "Bg/Result/LabelResulAttack/Label")));
        Assert.Equal(ColorConfig.Purple, OndraHelper.GetLabel(result.Node, "Bg/Result/LabelResultPalyer/Label")!.Color);
        Assert.True(OndraHelper.GetNode(result.Node, "Bg/RewardNormal")!.ActiveSelf);
        Assert.False(OndraHelper.GetNode(result.Node, "Bg/RewardSpecial")!.ActiveSelf);
        // The reward carries only an item id; the icon's name is looked up in the item table.
        Assert.Equal(XmlModel.Get<XmlItemDirect>(12020)!.head_icon, OndraHelper.GetSprite(result.Node, "Bg/RewardNormal/RewardP/Sprite1")!.SpriteName);
        BossScreen.Click(OndraHelper.GetButton(result.Node, "BtnReturn"));
        Assert.False(result.Node.ActiveSelf);
    }

    [Fact]
    public void The_top_ten_lists_the_ranking_and_a_rows_button_opens_that_players_lineup_and_hides_the_popup()
    {
        var screen = mBoss.Open();
        BossScreen.Click(OndraHelper.GetButton(screen, "Border/Button/BtnDanger"));
        mBoss.Next(17, 8);
        var popup = screen.DangerPopup!;
        // The count shows that the reply has reached the list; the step after it lets the rows
        // draw.
        mBoss.Until(() => popup.DangerContent?.DataProvider?.Count == 10, "the ten lines");
        mBoss.Scene.Step();
        Assert.Equal(DangerPopupController.Desc, OndraHelper.GetLabel(popup, "LabelDesc")!.Text);
        // Live rows come in no promised order and some may have no data, so they are filtered and
        // sorted by rank before being indexed.
        var rows = mBoss.Scene.Live<BossDangerItemRenderer>().Where(r => r.Data != null).OrderBy(r => ((BossBattleTopListVO)r.Data!).rank).ToList();
        // Brackets typed by players are escaped, while the colour code that the row itself puts
        // between the two names stays active. The fourth row has a single name, so nothing follows
        // it.
        Assert.Equal("[[]ff0000]红名[ff6600] [[]天下会]", rows[0].lblName!.Text);
        Assert.Equal("孤狼", rows[3].lblName!.Text);
        Assert.Equal(("1", "70", "[ff6600]造成伤害总量：[-][009900]900000000"), (rows[0].lblRank!.Text, rows[0].lblLevel!.Text, rows[0].lblDanger!.Text));
        // The second row is used, so the id below shows that the button passes its own row's
        // player and not the first one's.
        BossScreen.Click(rows[1].btnFormation);
        mBoss.Scene.Step();
        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal(880101, CheckFormationPopup.UserId);
        Assert.Single(mBoss.Scene.Live<CheckFormationPopup>());
    }

    /// <summary>
    /// The price rises on the client with each revive and lasts only until the server sends a new
    /// state.
    /// </summary>
    [Fact]
    public void Revives_raise_the_price_by_200_up_to_1000_and_a_new_state_shows_the_servers_again()
    {
        var screen = mBoss.Open();
        screen.OnClickAttack();
        mBoss.Scene.Step();
        var price = OndraHelper.GetLabel(mBoss.Attack.btnRevive!.Node, "LabelGold")!;
        var prices = new List<string>();
        var revives = 0;
        mBoss.Model.AddObserver(BossBattleModel.DEC_COLD_RESULT, _ => revives++);
        // From 500 the prices run 700, 900, and then 1100 held to 1000. Each round waits for its
        // own result event, so the label is read after that revive has been applied. Click invokes
        // the handler directly without looking at isEnabled.
        for (int i = 1; i <= 3; i++)
        {
            BossScreen.Click(mBoss.Attack.btnRevive);
            mBoss.Until(() => revives == i, "revive " + i);
            prices.Add(price.Text);
        }
        Assert.Equal(["700", "900", "1000"], prices);
        // Reviving ends the attack's cool-down, so the button shows its word again and there is
        // nothing left to revive from.
        Assert.Equal("攻击", OndraHelper.GetLabel(mBoss.Attack.btnAttack!.Node, "Label")!.Text);
        Assert.False(mBoss.Attack.btnRevive.isEnabled);
        // A new state hides the panel; opening it again draws the server's price.
        var last = screen.Data;
        mBoss.Model.DoGetBossBattleRequest();
        mBoss.Until(() => screen.Data != last, "the new state");
        Assert.False(mBoss.Attack.Node.ActiveSelf);
        // No frame is stepped before the price is read, so opening the panel must draw it at once.
        screen.OnClickAttack();
        Assert.Equal("500", price.Text);
    }

    [Fact]
    public void The_silver_inspire_needs_5000_silver_and_an_inspire_without_effect_restarts_the_cool_down_alone()
    {
        // In the ready state no cool-down blocks the silver button, so only the player's silver
        // decides.
        mBoss.Answer(17, 1, "17-1-ready.json");
        var screen = mBoss.Open();
        screen.OnClickAttack();
        mBoss.Scene.Step();
        var attack = mBoss.Attack;
        mBoss.Requests();
        // One short of the price: the item alert opens and no (17, 2) goes out.
        GlobalModel.GetUser().silver = 4999;
        BossScreen.Click(attack.btnBuffS);
        mBoss.Scene.StepFor(0.5f);
        Assert.NotNull(ItemAlert.Instance);
        Assert.DoesNotContain(mBoss.Requests(), r => r.Dest == 17 && r.Cmd == 2);

        // Exactly 5000 is enough, which fixes the limit as "at least" and not "more than".
        GlobalModel.GetUser().silver = 5000;
        BossScreen.Click(attack.btnBuffS);
        // The silver and gold inspires share one command and differ only in proc_type, 1 for
        // silver and 2 for gold.
        Assert.Equal(1, Convert.ToInt32(mBoss.Next(17, 2).Args!["proc_type"]));
        mBoss.Until(() => attack.lblBuff!.Text == "伤害加成：15%", "the raised bonus");
        Assert.False(attack.btnBuffS!.isEnabled);
        Assert.Equal("00:03", OndraHelper.GetLabel(attack.btnBuffS.Node, "Label")!.Text);

        // The gold inspire stays usable during the cool-down; this one takes no effect.
        mBoss.Scene.StepFor(1.02f);
        Assert.True(attack.btnBuffG!.isEnabled);
        BossScreen.Click(attack.btnBuffG);
        Assert.Equal(2, Convert.ToInt32(mBoss.Next(17, 2).Args!["proc_type"]));
        // The label had moved on from 00:03 during the second stepped above, so seeing it again
        // proves a restart. The bonus stays at 15%, because this inspire raised nothing.
        mBoss.Until(() => OndraHelper.GetLabel(attack.btnBuffS.Node, "Label")!.Text == "00:03", "the restarted cool-down");
        Assert.Equal("伤害加成：15%", attack.lblBuff!.Text);
        Assert.Contains("ShowToast:" + BossBattleModel.InspireNoEffect, mBoss.Alerts.Calls);
    }

    /// <summary>
    /// One button sends two commands, (17, 6) to switch on and (17, 7) to switch off, depending on
    /// the state it is in. The two labels take turns, so each wait also shows that the reply was
    /// applied before the next tap.
    /// </summary>
    [Fact]
    public void The_automatic_switch_asks_on_then_off_and_shows_its_look()
    {
        var screen = mBoss.Open();
        screen.OnClickAttack();
        mBoss.Scene.Step();
        var attack = mBoss.Attack;
        BossScreen.Click(attack.btnAutoAttack);
        mBoss.Next(17, 6);
        mBoss.Until(() => attack.lblAutoSelect!.Node.ActiveSelf, "the switch on");
        Assert.False(attack.lblAutoNormal!.Node.ActiveSelf);
        BossScreen.Click(attack.btnAutoAttack);
        mBoss.Next(17, 7);
        mBoss.Until(() => attack.lblAutoNormal.Node.ActiveSelf, "the switch off");
    }

    /// <summary>
    /// A missing label ends the test here with a null reference instead of comparing as empty text.
    /// </summary>
    static string Label(Platform.Engine.Node node, string path) => OndraHelper.GetLabel(node, path)!.Text;
}
