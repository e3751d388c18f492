/*
 * Opens the second boss through the same BossScreen and checks where it departs from the first.
 * Its controller and attack panel are types of their own, and its state, buttons and wishes go out
 * to dest 18. The tests follow the buttons, then the pushed hit points, then the pushed result
 * with its wishes. As requests are used up when read, the order of the Next calls follows the
 * order of the clicks.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.BossBattle;

/// <summary>The second boss's screen, opened by name as the gallery scene opens it: its requests go to dest 18, its
/// hit points come bare, its result carries wishes.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DiaodaScreenTests : IDisposable
{
    readonly BossScreen mBoss = new();

    public void Dispose() => mBoss.Dispose();

    [Fact]
    public void Every_button_asks_the_second_boss_silently_and_an_attack_during_the_cool_down_does_nothing()
    {
        var screen = mBoss.Open(ModuleName.DiaodaBattle);
        Assert.IsType<DiaodaController>(screen);
        mBoss.Next(18, 1);
        Assert.Equal("凶兽·饕餮", OndraHelper.GetLabel(screen, "Border/Button/LabelBossName")!.Text);
        screen.OnClickDanger();
        mBoss.Next(18, 8);
        screen.DangerPopup!.OnClickClose();
        screen.OnClickAttack();
        mBoss.Scene.Step();
        var attack = Assert.IsType<DiaodaAttack>(mBoss.Attack);
        // With no silver at all the inspire is still sent; the first boss would open the item
        // alert here.
        GlobalModel.GetUser().silver = 0;
        BossScreen.Click(attack.btnBuffS);
        Assert.Equal(1, Convert.ToInt32(mBoss.Next(18, 2).Args!["proc_type"]));
        BossScreen.Click(attack.btnBuffG);
        Assert.Equal(2, Convert.ToInt32(mBoss.Next(18, 2).Args!["proc_type"]));
        BossScreen.Click(attack.btnRevive);
        mBoss.Next(18, 5);
        BossScreen.Click(attack.btnAutoAttack);
        mBoss.Next(18, 6);
        mBoss.Until(() => attack.lblAutoSelect!.Node.ActiveSelf, "the switch on");
        BossScreen.Click(attack.btnAutoAttack);
        mBoss.Next(18, 7);

        // The revive above cleared the cool-down; a new state brings it back.
        mBoss.Model.DoGetDiaodaRequest();
        mBoss.Next(18, 1);
        // A new state hides the attack panel, which makes its disappearance the sign that the
        // reply was applied.
        mBoss.Until(() => !attack.Node.ActiveSelf, "the new state");
        screen.OnClickAttack();
        // Requests and alerts are both emptied, so the checks below concern only the tap during
        // the cool-down.
        mBoss.Requests();
        mBoss.Alerts.Calls.Clear();
        BossScreen.Click(attack.btnAttack);
        mBoss.Scene.StepFor(0.5f);
        Assert.DoesNotContain(mBoss.Requests(), r => r.Dest == 18);
        // The first boss answers such a tap with a toast; this one stays silent.
        Assert.Empty(mBoss.Alerts.Calls);
        Assert.Null(ItemAlert.Instance);
    }

    [Fact]
    public void The_bare_hit_points_move_the_bar_and_float_nothing()
    {
        var screen = mBoss.Open(ModuleName.DiaodaBattle);
        var fill = OndraHelper.GetSprite(screen, "Border/HPpnl/ProgressBg/Progress")!;
        // 448 of 560 is a bar at 80 percent. The push lowers it to 750000 of 1000000, and 560 *
        // 0.75 = 420.
        Assert.Equal(448, fill.Width);
        mBoss.Push(100, 107);
        mBoss.Until(() => fill.Width == 420, "the moved bar");
        Assert.Equal("750000/1000000", OndraHelper.GetLabel(screen, "Border/HPpnl/ProgressBg/Label")!.Text);
        // Longer than the two seconds or so after which a hit on the first boss floats, so an
        // empty ring here means none is coming.
        mBoss.Scene.StepFor(2.5f);
        Assert.Empty(OndraHelper.GetNode(screen, "Float")!.Children);
    }

    [Fact]
    public void The_result_counts_three_wishes_down_to_none_and_stays_there_and_the_screen_asks_its_own_state()
    {
        var screen = mBoss.Open(ModuleName.DiaodaBattle);
        // Drops the opening's (18, 1), so the one awaited below is the request made after the
        // result.
        mBoss.Requests();
        mBoss.Push(100, 108);
        var result = screen.FinishReward!;
        mBoss.Until(() => result.Node.ActiveSelf, "the result");
        mBoss.Next(18, 1);
        mBoss.Scene.Step();
        var times = OndraHelper.GetLabel(result, "Bg/RewardSpecial/LabelTimes")!;
        Assert.True(OndraHelper.GetNode(result, "Bg/RewardSpecial")!.ActiveSelf);
        Assert.False(OndraHelper.GetNode(result, "Bg/RewardNormal")!.ActiveSelf);
        Assert.Equal("许愿次数：3/3", times.Text);
        var shown = new List<string>();
        var wishes = new List<int>();
        var granted = 0;
        mBoss.Model.AddObserver(BossBattleModel.WISH_PROC_RESULT, _ => granted++);
        // Four wishes are made with three to spend. The last is still sent and answered, but the
        // counter stays at 0/3 and does not go negative.
        foreach (var wish in new[] { "E", "H", "M", "E" })
        {
            UIEventListener.Get(OndraHelper.GetNode(result, "Bg/RewardSpecial/SpecialReward/SpecialReward" + wish)!).onClick!(null!);
            wishes.Add(Convert.ToInt32(mBoss.Next(18, 9).Args!["wish_id"]));
            // The counter is read only after this wish's own result event, since the sent request
            // alone does not change it.
            mBoss.Until(() => granted == wishes.Count, "the wish's prize");
            shown.Add(times.Text);
            // The second wish's items come in the reward popup.
            if (wishes.Count == 2) Assert.NotNull(RewardPopup.Instance);
            // Hidden after every wish, so a popup from one cannot be mistaken for the next one's.
            RewardPopup.Hide();
        }
        Assert.Equal([890003, 890002, 890004, 890003], wishes);
        Assert.Equal(["许愿次数：2/3", "许愿次数：1/3", "许愿次数：0/3", "许愿次数：0/3"], shown);
        // Four wishes give three messages, because the second one's prize was shown in the popup
        // instead.
        Assert.Equal(["ShowMessage:恭喜你获得银币8888", "ShowMessage:恭喜你获得元宝50", "ShowMessage:恭喜你获得银币8888"], mBoss.Alerts.Matching("ShowMessage:"));
    }
}
