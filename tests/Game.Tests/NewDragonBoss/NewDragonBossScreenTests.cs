/*
 * Opens the dragon screen inside the guild's activity window and checks what its canvases show and
 * which requests their buttons send. A list with a summoned dragon shows the battle canvas and a
 * row of heads, and one without shows the info panel with a cell for each dragon. Replies that
 * differ from the default are set before the step that asks for them. Before a check on requests,
 * tests often drain those already received, so that traffic from opening the screen can't stand in
 * for what a click sends. Where nothing should happen, they settle first to give a wrong request
 * time to show up.
 */
using Game.Tests.Framework.Core;
using TestServer;

namespace Game.Tests.NewDragonBoss;

/// <summary>The dragon gods through the real client on loopback, opened from the guild's activity window as veteran01:
/// the first summoned dragon and its heads, a pick, the list without a summoned dragon, purchases, the attack, the
/// ranking, the rewards and the help.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class NewDragonBossScreenTests : IDisposable
{
    /// <summary>
    /// Created afresh for each test, as xUnit makes one instance per test, and taken down by
    /// Dispose.
    /// </summary>
    readonly NewDragonScreen mDragon = new();

    public void Dispose() => mDragon.Dispose();

    static int Arg(ReceivedRequest request, string name) => Convert.ToInt32(request.Args![name]);

    static List<NewDragonHeadItemRenderer> Heads(NewDragonBossBattleController screen) => screen.mBossBattleSelect!.mGame;

    [Fact]
    public void The_list_opens_on_the_first_summoned_dragon_with_its_hit_points_attacks_need_and_heads()
    {
        var screen = mDragon.Open();
        var battle = screen.mBossBattle!;
        Assert.Equal(15254, battle.Record!.boss_id);
        Assert.True(battle.mBattle!.ActiveSelf && battle.mDragonHave!.ActiveSelf);
        Assert.False(screen.mBossInfo!.mPanel!.Node.ActiveSelf || screen.mBossInfo.mDragonNot!.ActiveSelf);
        Assert.Equal((ColorConfig.GetColorStr(6) + "金龙", "2400000/3000000"), (battle.mLblHPName!.Text, battle.mLblBossHP!.Text));
        // 2400000 of 3000000 is 0.8, and 0.8 of a 560 wide background is 448.
        Assert.Equal(448, battle.mProgress!.Width);
        Assert.Equal(("[FFF600]我的攻打次数：[18FF00]4/5", "每天 00:00 恢复[18FF00]5次挑战次数"), (battle.mLblNum!.Text, battle.mLblDesc!.Text));
        Assert.Equal(("X8", "现有（9)", "[FFF600]每天15:00自动进行召唤"), (battle.mLblNeed!.Text, battle.mLblHave!.Text, battle.mLblTime!.Text));
        // The button's place depends on the real screen height, so the expected value is worked
        // out from it and not written as a constant.
        Assert.Equal(446 - Config.RealHeight, battle.mBtnAttack!.Node.LocalPosition.Y);
        Assert.Equal(15254, battle.mBossID);
        var heads = Heads(screen);
        // The list holds three dragons but only the summoned one gets a head, matching the 1/3 in
        // the title.
        Assert.Single(heads);
        Assert.True(heads[0].mLine!.ActiveSelf);
        Assert.Equal("帮派当前已存在龙神(1/3)", screen.mBossBattleSelect!.mLblTiitle!.Text);
    }

    [Fact]
    public void Two_summoned_dragons_give_two_heads_and_a_pick_frames_the_second_and_shows_its_state()
    {
        // Must come before Open, since opening the screen asks for the list.
        mDragon.Answer(9, 52, "9-52-two.json");
        var screen = mDragon.Open();
        Assert.Equal(15252, screen.mBossBattle!.Record!.boss_id);
        var heads = Heads(screen);
        Assert.Equal([true, false], heads.Select(h => h.mLine!.ActiveSelf));
        Assert.Equal("帮派当前已存在龙神(2/3)", screen.mBossBattleSelect!.mLblTiitle!.Text);
        // Opening has already asked for a state with 9-39; without this drain the check below
        // would find that request.
        mDragon.Guild.World.Player.Drain();

        // A click on the head already framed must not ask for its state again.
        heads[0].mItem!.eventHandler!(UIGoodsItemRenderer.ITEM_CLICK, null);
        mDragon.Settle(0.2f);
        Assert.DoesNotContain("9-39", mDragon.Guild.Requests());

        heads[1].mItem!.eventHandler!(UIGoodsItemRenderer.ITEM_CLICK, null);
        Assert.Equal(15253, Arg(mDragon.Next(9, 39), "dragon_id"));
        // The frames are read only after the reply has changed the shown state.
        mDragon.Until(() => screen.mBossBattle.Record!.boss_id == 15253, "the second dragon");
        Assert.Equal([false, true], heads.Select(h => h.mLine!.ActiveSelf));
        // The state reply must not add heads to the row a second time.
        Assert.Equal(2, heads.Count);
    }

    [Fact]
    public void A_dragon_summoned_while_the_screen_is_open_gets_no_head_until_it_opens_again()
    {
        var screen = mDragon.Open();
        // Held so that the check after the second list can tell the same head from a rebuilt one
        // with equal content.
        var head = Assert.Single(Heads(screen));
        mDragon.Answer(9, 52, "9-52-two.json");
        screen.mModel.DoGetDragonDataRequest();
        // The battle canvas moves on to 15252, while the row keeps the head and title made from
        // the first list. A change that rebuilds the row on each list reply would fail here.
        mDragon.Until(() => screen.mBossBattle!.Record!.boss_id == 15252, "the first summoned dragon");
        Assert.Same(head, Assert.Single(Heads(screen)));
        Assert.Equal(15254, ((NewDragonBossData)head.Data!).draid);
        Assert.Equal("帮派当前已存在龙神(1/3)", screen.mBossBattleSelect!.mLblTiitle!.Text);
    }

    [Fact]
    public void Without_a_summoned_dragon_the_list_shows_and_its_buy_button_prices_the_first_dragon_and_asks_the_list_again()
    {
        mDragon.Answer(9, 52, "9-52-none.json");
        var screen = mDragon.Open();
        var info = screen.mBossInfo!;
        Assert.True(info.mPanel!.Node.ActiveSelf && info.mDragonNot!.ActiveSelf);
        Assert.False(screen.mBossBattle!.mBattle!.ActiveSelf);
        Assert.Equal(3, info.mListCollection.Count);
        Assert.Equal("[FFF600]我的攻打次数：[18FF00]4/5", info.mLblNum!.Text);
        // The collection is full before its cells are drawn, so the test waits until three active
        // cells have their data.
        mDragon.Until(() => mDragon.Guild.World.Scene.Live<NewDragonBossInfoItemRenderer>().Count(c => c.Node.ActiveInHierarchy && c.Data != null) == 3, "the dragon cells");
        var cell = mDragon.Guild.World.Scene.Live<NewDragonBossInfoItemRenderer>().Single(c => c.Node.ActiveInHierarchy && (c.Data as NewDragonBossData)?.draid == 15253);
        Assert.Equal(("X5", "现有（5)"), (cell.mNeed!.Text, cell.mHave!.Text));
        Assert.Equal(ColorConfig.GetColorStr(6) + "赤龙", cell.mName!.Text);

        info.OnAdd();
        var ask = mDragon.OnlyAlert();
        Assert.Equal("是否花费[FFF600]15元宝[-]购买一次攻打机会?", ask.uiText!.Text);
        // Clears the list request made on opening, so the 9-52 expected below can only come from
        // the purchase.
        mDragon.Guild.World.Player.Drain();
        ask.OnClickYes();
        mDragon.Next(9, 53);
        mDragon.Next(9, 52);
        mDragon.Until(() => mDragon.Guild.Hooks.Calls.Contains("ShowToast:购买成功"), "the purchase");
    }

    [Fact]
    public void An_empty_dragon_list_gives_the_buy_button_no_price_and_no_request()
    {
        mDragon.Answer(9, 52, "9-52-empty.json");
        var screen = mDragon.Open();
        // The first dragon gives the price, so with an empty list the handler must end without an
        // alert, and so without a purchase.
        screen.mBossInfo!.OnAdd();
        mDragon.Settle(0.2f);
        Assert.Empty(mDragon.Guild.World.Scene.Live<Alert>());
        Assert.DoesNotContain("9-53", mDragon.Guild.Requests());
    }

    [Fact]
    public void The_attack_ranking_rewards_purchase_and_help_of_the_dragon_shown()
    {
        var screen = mDragon.Open();
        var battle = screen.mBossBattle!;
        mDragon.Guild.World.Player.Drain();
        NewDragonScreen.Click(battle.mBtnDanger);
        Assert.Equal(15254, Arg(mDragon.Next(9, 46), "dragon_id"));
        // The popup may show before its rows are in, so both are awaited.
        mDragon.Until(() => screen.mDangerPopup!.Node.ActiveSelf && screen.mDangerPopup.DangerContent?.DataProvider?.Count == 10, "the top ten");
        // Hidden directly, to clear the way for the next window.
        screen.mDangerPopup!.Node.SetActive(false);

        NewDragonScreen.Click(battle.mBtnReward);
        mDragon.Settle(0.1f);
        Assert.True(screen.mBossReward!.Node.ActiveSelf);
        Assert.Equal(3, screen.mBossReward.mCollection.Count);
        screen.mBossReward.OnClose();

        NewDragonScreen.Click(battle.mBtnHelp);
        Assert.True(screen.mDragonBossBattleHelp!.Node.ActiveSelf);
        screen.mDragonBossBattleHelp.OnClose();

        NewDragonScreen.Click(battle.mBtnAdd);
        var ask = mDragon.OnlyAlert();
        Assert.Equal("是否花费[FFF600]20元宝[-]购买一次攻打机会?", ask.uiText!.Text);
        ask.OnClickYes();
        mDragon.Next(9, 53);
        // With a dragon shown, the purchase asks for that dragon's state, where the info panel's
        // purchase asks for the list.
        Assert.Equal(15254, Arg(mDragon.Next(9, 39), "dragon_id"));

        NewDragonScreen.Click(battle.mBtnAttack);
        Assert.Equal(15254, Arg(mDragon.Next(9, 42), "dragon_id"));
        // An attack is followed by another state request, which brings the shown dragon up to
        // date.
        Assert.Equal(15254, Arg(mDragon.Next(9, 39), "dragon_id"));
    }

    [Fact]
    public void The_helps_road_to_the_pearl_snatch_opens_it_inside_the_guild_screen()
    {
        var screen = mDragon.Open();
        NewDragonScreen.Click(screen.mBossBattle!.mBtnHelp);
        mDragon.Settle(0.1f);
        // Leaves only the requests that the road to the pearl snatch sends.
        mDragon.Guild.World.Player.Drain();
        // veteran01 plays at level 75, past the snatch's gate
        mDragon.Guild.World.Global.User.level = 75;
        screen.mDragonBossBattleHelp!.OnGrabPearl();
        mDragon.Next(9, 10);
        Assert.Equal(99913, Arg(mDragon.Next(9, 37), "dragon_type"));
        // The controller is live before its reply is in, so its data is awaited as well.
        mDragon.Until(() => mDragon.Guild.World.Scene.Live<GrabPearlController>().SingleOrDefault()?.mData != null, "the pearl snatch");
        // The snatch sits on the guild screen's own module node, and the dragon controller must be
        // gone from the scene.
        Assert.Same(mDragon.Guild.Screen.mActModule, mDragon.Guild.World.Scene.Live<GrabPearlController>().Single().Node);
        Assert.Empty(mDragon.Guild.World.Scene.Live<NewDragonBossBattleController>());
    }

    /// <summary>
    /// The width is hp * width / max with the fraction dropped: 1 of 3 on 560 gives 186.67, so 186.
    /// A max of 0 gives an empty bar instead of a division by zero, and hit points above max, such
    /// as 2000 of 1000, stop at the full 560.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 560, 0)]
    [InlineData(500, 1000, 560, 280)]
    [InlineData(1000, 1000, 560, 560)]
    [InlineData(1, 3, 560, 186)]
    [InlineData(10, 0, 560, 0)]
    [InlineData(2000, 1000, 560, 560)]
    public void The_bar_is_the_share_left_of_its_background_and_empty_at_zero(int hp, int max, int width, int bar) =>
        Assert.Equal(bar, NewDragonBossBattleCanvas.BarWidth(hp, max, width));

    /// <summary>
    /// The first number counts summoned dragons and the second the whole list, so the second isn't
    /// fixed at 3.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "帮派当前已存在龙神(1/3)")]
    [InlineData(2, 2, "帮派当前已存在龙神(2/2)")]
    public void The_head_rows_title_counts_the_summoned_of_all(int summoned, int all, string title) =>
        Assert.Equal(title, NewDragonBossBattleSelectCanvas.Title(summoned, all));
}
