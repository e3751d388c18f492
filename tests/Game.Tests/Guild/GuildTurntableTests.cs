/*
 * Tests the lottery wheel from its arithmetic up to complete spins. SlotTurn, Won and DrawText are
 * called directly with small inputs, while the client tests start from Open, which goes through
 * the activity building and its wheel entry until ten slots show. A spin there runs from the
 * question through request 9-63 and the pointer's turn to the reward popup. The coin count is set
 * on the client by Coins, so a test can choose how many spins are offered.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Guild;

/// <summary>The guild lottery wheel: its turns, prizes and draw text headless, and the wheel through the real client
/// against the loopback server as veteran01, opened from the activity window (one spin, twenty, no coins, a refusal).</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GuildTurntableTests
{
    static ResourceValue Gift(int bid, int id, long num) => new() { bid = bid, id = id, num = num };

    /// <summary>
    /// Two full rounds are -720 degrees and each of the ten slots adds -36: slot 3 gives -720 - 108
    /// = -828, and slot 9 gives -720 - 324 = -1044.
    /// </summary>
    [Theory]
    [InlineData(0, -720)]
    [InlineData(3, -828)]
    [InlineData(9, -1044)]
    public void The_pointer_turns_two_rounds_and_then_to_the_slot(int index, float turn) =>
        Assert.Equal(turn, ArmyGroupTurntableController.SlotTurn(index));

    [Fact]
    public void Won_ids_give_their_slots_prizes_in_order_and_the_last_found_slot_ids_without_a_slot_nothing()
    {
        // Slot i has id 201 + i and prize 12001 + i, so id 205 is index 4 with prize 12005.
        var slots = Enumerable.Range(0, 10).Select(i => new FamilyBpDrawListVO { id = 201 + i, gift = Gift(6, 12001 + i, i + 1) }).ToList();
        var (prizes, index) = ArmyGroupTurntableController.Won(slots, [205, 202, 299]);
        Assert.Equal([12005, 12002], prizes.Select(p => p.id));
        // The pointer goes to the last id that was found: 202 at index 1. The unknown 299 comes
        // later but does not move it.
        Assert.Equal(1, index);
        var none = ArmyGroupTurntableController.Won(slots, [299]);
        // Index 0 is also a real slot, so an empty prize list is what marks a result without a
        // win.
        Assert.Equal((0, 0), (none.Prizes.Count, none.Index));
    }

    /// <summary>
    /// The caller has to dispose the returned GuildScreen. The wheel is handed over after the 9-62
    /// reply has filled its slots, so tests may read mGoods at once.
    /// </summary>
    static (GuildScreen Guild, ArmyGroupTurntableController Wheel) Open()
    {
        var guild = new GuildScreen(GuildWorld.Veteran());
        guild.ShowsMain();
        var main = guild.Screen.armyGroupMainWin!;
        guild.Until(() => main.Cell(200005)!.Data != null, "the activity building");
        GuildScreen.Click(main.Cell(200005)!.buildBtn!.Node);
        var win = guild.Screen.armyActivityWin!;
        guild.Until(() => win.IsShowing && win.mTopList!.DataProvider?.Count == 4, "the activities");
        guild.World.Settle(0.1f);
        var entry = guild.World.Scene.Live<UIArmyActivityBtnItemRenderer>()
            .Single(c => c.Node.ActiveInHierarchy && c.Data is MoreActivityBtnValue { moduleName: UIArmyActivityBtnItemRenderer.Wheel });
        guild.World.Player.Drain();
        GuildScreen.Click(entry.mActivityIcon!.Node);
        guild.Next(9, 62);
        var wheel = guild.World.Scene.Live<ArmyGroupTurntableController>().Single();
        guild.Until(() => wheel.mGoods.Count(g => g.Node.ActiveSelf) == 10, "the ten slots");
        return (guild, wheel);
    }

    /// <summary>
    /// Changes the amount in the client's own data without a request. The coin entry must already
    /// exist there, since a missing one would throw.
    /// </summary>
    static void Coins(GuildScreen guild, int count) => guild.World.Global.GetDirectByID(UIArmyBuildItemRenderer.GuildCoin)!.num = count;

    [Fact]
    public void The_wheel_shows_its_slots_coins_and_draws_and_one_coin_buys_one_of_twenty_spins_turning_to_the_slot_won()
    {
        var (guild, wheel) = Open();
        using var _ = guild;
        Assert.Equal(("次数:64", "拥有帮派币：64"), (wheel.mTimes!.Text, wheel.mCoinNum!.Text));
        Assert.Equal(ArmyGroupTurntableController.DrawText(ModelManager.GetModel<ArmyGroupTurntableModel>().Data.listvo), wheel.mDesc!.Text);
        // latest first, names escaped, a kind without a name row (5) shows no prize
        var (equip, gold) = (XmlModel.Get<XmlItemArm>(3001)!, XmlModel.Get<XmlResourceBaseCell>(99902)!);
        Assert.Equal(
            "青衣 手气正佳获得 " + ColorConfig.FormatText(gold.name + " *100", ColorConfig.GetColorStr(gold.quality)) + "\n"
            + Platform.UI.UILabel.Escape("[ff0000]赤霄[-]") + " 手气正佳获得 \n"
            + "长风 手气正佳获得 " + ColorConfig.FormatText(equip.name + " *1", ColorConfig.GetColorStr(equip.quality)) + "\n",
            ArmyGroupTurntableController.DrawText(
            [
                new FamilyBpDrawEdListVO { nick = "长风", gift = Gift(1, 3001, 1) },
                new FamilyBpDrawEdListVO { nick = "[ff0000]赤霄[-]", gift = Gift(5, 825, 1) },
                new FamilyBpDrawEdListVO { nick = "青衣", gift = Gift(9, 99902, 100) },
            ]));
        Assert.True(wheel.mBeginTween!.Enabled);
        Assert.IsType<EquipValue>(wheel.mGoods[0].Data);

        // The button for twenty spins offers no more than the coins held: with 1 coin it asks for
        // one spin, with 5 for five, and with 64 for twenty.
        Coins(guild, 1);
        GuildScreen.Click(wheel.mBegin20!.Node);
        var ask = guild.OnlyAlert();
        Assert.Equal("是否使用1个帮派币抽奖1次？", ask.uiText!.Text);
        ask.OnClickYes();
        var spin = guild.Next(9, 63).Args!;
        Assert.Equal(1L, Convert.ToInt64(spin["num"]));
        // The collider object is active from the request until the prizes appear, so the test
        // reads it on both sides of the turn.
        Assert.True(wheel.mBoxColider!.ActiveSelf);
        guild.Until(() => wheel.mPointer!.GetComponent<Platform.UI.TweenRotation>() is { Enabled: true }, "the turn");
        // -828 is the turn for slot 3. Once the prizes show, the pointer must be back at 0, so the
        // next turn starts from the same position.
        Assert.Equal(-828, wheel.mPointer!.GetComponent<Platform.UI.TweenRotation>()!.to);
        guild.Until(() => RewardPopup.Instance != null, "the prizes");
        Assert.False(wheel.mBoxColider.ActiveSelf);
        Assert.Equal(0, wheel.mPointer.LocalRotation);
        // The player's own win must head the text, in line with the latest-first order checked
        // above.
        Assert.StartsWith("百战老兵 手气正佳获得 ", wheel.mDesc.Text);
        RewardPopup.Hide();
    }

    [Fact]
    public void Twenty_spins_ask_first_and_turn_to_the_last_slot_found()
    {
        var (guild, wheel) = Open();
        using var _ = guild;
        GuildScreen.Click(wheel.mBegin20!.Node);
        var ask = guild.OnlyAlert();
        Assert.Equal("是否使用20个帮派币抽奖20次？", ask.uiText!.Text);
        ask.OnClickYes();
        Assert.Equal(20L, Convert.ToInt64(guild.Next(9, 63).Args!["num"]));
        guild.Until(() => wheel.mPointer!.GetComponent<Platform.UI.TweenRotation>() is { Enabled: true }, "the turn");
        // Twenty wins still make a single turn, to slot 7 here: -720 - 252 = -972.
        Assert.Equal(ArmyGroupTurntableController.SlotTurn(7), wheel.mPointer!.GetComponent<Platform.UI.TweenRotation>()!.to);
        guild.Until(() => RewardPopup.Instance != null, "the prizes");
        RewardPopup.Hide();
    }

    [Fact]
    public void Without_coins_nothing_spins_and_a_refused_spin_leaves_the_wheel_usable()
    {
        var (guild, wheel) = Open();
        using var _ = guild;
        Coins(guild, 0);
        // The plate is clicked through its listener, a second way to start a spin beside the
        // button. The settling time lets a wrongly sent 9-63 arrive before its absence is checked.
        Platform.UI.UIEventListener.Get(wheel.mRollPlate!).onClick!(wheel.mRollPlate!);
        guild.World.Settle(0.5f);
        Assert.Contains("ShowToast:" + ArmyGroupTurntableController.NoCoin, guild.Hooks.Calls);
        Assert.DoesNotContain("9-63", guild.Requests());

        Coins(guild, 5);
        GuildScreen.Click(wheel.mBegin20!.Node);
        guild.OnlyAlert().OnClickYes();
        Assert.Equal(5L, Convert.ToInt64(guild.Next(9, 63).Args!["num"]));
        // Here the refusal comes from the server after 9-63 was sent, whereas with 0 coins the
        // client stops before any request.
        guild.Until(() => guild.Hooks.Calls.Contains("ShowToast:帮派币不足"), "the refusal");
        guild.World.Settle(0.1f);
        // A refused spin brings no prizes, so the collider has to be released on this path as
        // well. BeginRoll is then called directly, without the question, to prove that a further
        // spin runs to its prizes.
        Assert.False(wheel.mBoxColider!.ActiveSelf);
        wheel.BeginRoll(1);
        Assert.Equal(1L, Convert.ToInt64(guild.Next(9, 63).Args!["num"]));
        guild.Until(() => RewardPopup.Instance != null, "the prizes");
        RewardPopup.Hide();
    }
}
