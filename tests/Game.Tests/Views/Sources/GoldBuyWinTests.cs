/*
 * Checks the window that offers one more purchase of a used-up daily attempt: its texts, its
 * placement and shade, the VIP switch and its buttons. Offer supplies the same figures for every
 * kind, so only the sentences vary with the type. The VIP switch is static configuration, saved
 * when the test instance is built and restored in Dispose before the scene goes.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Views.Sources;

[Collection(GlobalStateCollection.Name)]
public sealed class GoldBuyWinTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly bool mShowVip = Config.IsShowVip;

    public void Dispose()
    {
        Config.IsShowVip = mShowVip;
        mScene.Dispose();
    }

    /// <summary>
    /// The figures differ from one another, so a label filled from the wrong field shows up: price
    /// 50, bought 2, VIP level 4, limit 3.
    /// </summary>
    static VipPreBuyData Offer(int type) => new() { type = type, gold = 50, has_buy = 2, vip_lv = 4, max_buy = 3 };

    /// <summary>
    /// The runs of spaces belong to the expected text; the price and the VIP level are checked in
    /// labels of their own. Type 9 has no sentence and gives two empty strings, yet the price,
    /// count and VIP labels are still filled.
    /// </summary>
    [Theory]
    [InlineData(1, "今天的约吗？招财猫猫副本约会次数已用完，", "是否花费            购买一次约会次数？")]
    [InlineData(2, "今天的经验宝物副本挑战次数已用完，", "是否花费              购买一次挑战次数？")]
    [InlineData(3, "今天的宝物精炼石副本挑战次数已用完，", "是否花费              购买一次挑战次数？")]
    [InlineData(4, "今天的阵法经验副本挑战次数已用完，", "是否花费              购买一次挑战次数？")]
    [InlineData(5, "今天的锁妖塔重置次数已用完，", "是否花费              购买一次重置次数？")]
    [InlineData(9, "", "")]
    public void Each_kind_states_what_is_used_up_and_what_one_more_costs(int type, string desc, string pay)
    {
        var win = GoldBuyWin.Show(Offer(type), 3, null, null)!;
        Assert.Equal((desc, pay), (win.descLabel!.Text, win.payGoldDescLabel!.Text));
        Assert.Equal("50", win.goldLabel!.Text);
        Assert.Equal("您今日已经购买：2次", win.buyCountLabel!.Text);
        Assert.Equal("您是              的玩家，今日共可购买[00ff00]3次", win.vipDescLabel!.Text);
        Assert.Equal("4", win.vipLabel!.Text);
    }

    [Fact]
    public void The_window_sits_at_the_alerts_depth_and_blocks_and_dims_the_screen_unless_nonmodal()
    {
        // The parent is moved to x = 40 so that a local position of zero proves the window sits
        // relative to its parent.
        var parent = new Platform.Engine.Node("Screen", mScene.Root) { LocalPosition = new Vector3(40, 0, 0) };
        var modal = GoldBuyWin.Show(Offer(5), 3, parent, null)!;
        Assert.Same(parent, modal.Node.Parent);
        Assert.Equal(Vector3.Zero, modal.Node.LocalPosition);
        Assert.Equal(888, modal.Node.GetComponent<UIPanel>()!.Depth);
        Assert.True(modal.Node.GetComponent<UIBoxCollider>()!.Size is { X: >= 640, Y: >= 1136 });
        // The screen it holds reads as held: the popup layer's shade, first and under the window's own plate, over
        // the whole screen.
        var shade = modal.Node.GetChild(0).GetComponent<UISprite>()!;
        Assert.Equal(("overlay", 0), (shade.SpriteName, shade.Depth));
        Assert.True(shade.Width >= 640 && shade.Height >= 1136, $"{shade.Width}x{shade.Height}");
        Assert.True(shade.Depth < modal.Node.Find("Background")!.GetComponent<UISprite>()!.Depth);
        // A null parent puts the window under the scene's root. With NONMODAL there is neither a
        // collider to catch taps nor a shade as first child.
        var loose = GoldBuyWin.Show(Offer(5), Alert.NONMODAL, null, null)!;
        Assert.Same(mScene.Root, loose.Node.Parent);
        Assert.Null(loose.Node.GetComponent<UIBoxCollider>());
        Assert.NotEqual("overlay", loose.Node.GetChild(0).Name);
    }

    [Fact]
    public void Without_the_VIP_switch_the_VIP_line_and_its_icon_are_hidden()
    {
        Config.IsShowVip = false;
        var win = GoldBuyWin.Show(Offer(5), 3, null, null)!;
        Assert.False(win.vipDescLabel!.Node.ActiveSelf);
        Assert.False(win.vipIcon!.Node.ActiveSelf);
        mScene.Step();
        Config.IsShowVip = true;
        // Assigning new data redraws the open window, and the switch is read again then: the
        // hidden line and icon come back without a new Show.
        win.vipBuyData = Offer(1);
        Assert.True(win.vipDescLabel.Node.ActiveSelf && win.vipIcon.Node.ActiveSelf);
    }

    /// <summary>
    /// The names are those of the window's nodes and must match them letter for letter. Confirming
    /// reports 1, while Cancel and Close both report 2.
    /// </summary>
    [Theory]
    [InlineData("Cofirm", 1u)]
    [InlineData("Cancel", 2u)]
    [InlineData("Close", 2u)]
    public void A_button_tells_the_handler_its_detail_once_and_closes_the_window(string button, uint detail)
    {
        var told = new List<uint>();
        var win = GoldBuyWin.Show(Offer(5), 3, null, d => told.Add(d))!;
        mScene.Step();
        mScene.Tap(win.Node.Find(button)!);
        mScene.Step();
        // Comparing the whole list after a further frame also catches a handler that is told
        // twice.
        Assert.Equal([detail], told);
        Assert.Empty(mScene.Live<GoldBuyWin>());
    }
}
