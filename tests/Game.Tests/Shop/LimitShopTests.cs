/*
 * Follows a limited offer from the (22,9) query to the moment its owner gets it back.
 * LimitShopPopup.Show takes a kind, a close callback and a flag for an icon already on screen; the
 * callback collects what is handed over in mClosed, which most tests then wait on. An offer put
 * aside comes back with its seconds left, while a purchase or an absent offer comes back with
 * zero. The static flags on DungeonModel and LockDemonTowerModel tell their owners that an offer
 * is showing, and Dispose resets them.
 */
using Game.Tests.Activity;
using Game.Tests.Framework.Core;
using Game.Tests.State;

namespace Game.Tests.Shop;

/// <summary>The limited offer popup and its icon against the test server: an offer shown and counted down, put aside,
/// bought, absent, refused, refreshed for an icon, and the icon's own countdown.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LimitShopTests : IDisposable
{
    readonly HubWorld mWorld = new();
    readonly List<LimitShopValue?> mClosed = [];

    public void Dispose()
    {
        // Popups, cards and alerts are destroyed while the scene still lives, and the static flags
        // are put back so that the next test does not start with an offer marked as showing.
        LimitShopPopup.Instance?.Node.Destroy();
        foreach (var card in mWorld.Scene.Live<GoodsAlert>()) card.Node.Destroy();
        foreach (var alert in mWorld.Scene.Live<Alert>()) alert.Node.Destroy();
        DungeonModel.isShowingLimitShopGoods = false;
        LockDemonTowerModel.isShowingLimitShopGoods = false;
        mWorld.Dispose();
    }

    /// <summary>
    /// A sender of another type is stored as null, so the count still grows and the test fails on
    /// the value instead of hanging in the wait.
    /// </summary>
    void OnClose(object? sender) => mClosed.Add(sender as LimitShopValue);

    /// <summary>
    /// Waits for the background to become active, not just for the instance, because the popup
    /// exists before its offer has arrived.
    /// </summary>
    LimitShopPopup Shown(int type = LimitShopKinds.Elite)
    {
        LimitShopPopup.Show(type, OnClose, false);
        mWorld.Scene.Step();
        var popup = LimitShopPopup.Instance!;
        mWorld.Player.Until(() => popup.Background!.ActiveSelf, "the offer");
        mWorld.Scene.Step();
        return popup;
    }

    /// <summary>
    /// Turns the arguments into ints so that a whole request can be compared at once, extra keys
    /// included. A request without arguments gives an empty dictionary.
    /// </summary>
    static Dictionary<string, int> Args(TestServer.ReceivedRequest request) =>
        (request.Args ?? []).ToDictionary(p => p.Key, p => Convert.ToInt32(p.Value));

    [Fact]
    public void An_offer_shows_its_goods_and_prices_counts_down_and_put_aside_hands_over_the_seconds_left()
    {
        var popup = Shown();
        Assert.Equal(new Dictionary<string, int> { ["type"] = 2 }, Args(mWorld.Player.Next(22, 9)));
        Assert.Equal("恭喜你通关成功，以下是为你特意准备的优惠", popup.DescLabel!.Text);
        Assert.StartsWith("[4A190A]原价:", popup.OldPriceLabel!.Text);
        Assert.EndsWith("1000", popup.OldPriceLabel.Text.TrimEnd());
        Assert.EndsWith("388", popup.NewPriceLabel!.Text.TrimEnd());
        Assert.Equal(3002, ((EquipValue)popup.GoodsCell!.Data!).item_id);
        Assert.False(string.IsNullOrEmpty(popup.NameLabel!.Text));
        mWorld.Scene.StepFor(1.02f);
        // 25:00:00 is 90000 seconds, read after a first step of just over one second. After a
        // second such step the popup hands over 89998, so the value handed back runs ahead of the
        // label read here.
        Assert.Equal("[00FF00]领取剩余时间:25:00:00", popup.TimeLabel!.Text);
        mWorld.Scene.StepFor(1.02f);
        mWorld.Scene.Tap(popup.Node.Find("Button/Cancel")!);
        Assert.Null(LimitShopPopup.Instance);
        Assert.Equal((2, 89998), (mClosed.Single()!.type, mClosed.Single()!.coldtime));
    }

    [Fact]
    public void A_purchase_shows_the_item_card_clears_the_flag_and_hands_over_no_time()
    {
        // The flag is raised by hand, as Show is not what sets it here. The Elite kind is paired
        // with DungeonModel and the Tower kind, in the next test, with LockDemonTowerModel.
        DungeonModel.isShowingLimitShopGoods = true;
        var popup = Shown();
        mWorld.Player.Drain();
        mWorld.Scene.Tap(popup.Node.Find("Button/Confirm")!);
        Assert.Equal(new Dictionary<string, int> { ["type"] = 2 }, Args(mWorld.Player.Next(22, 10)));
        mWorld.Player.Until(() => mClosed.Count == 1, "the purchase");
        Assert.Equal(0, mClosed[0]!.coldtime);
        Assert.Single(mWorld.Scene.Live<GoodsAlert>());
        Assert.False(DungeonModel.isShowingLimitShopGoods);
    }

    [Fact]
    public void No_offer_closes_at_once_and_clears_the_owners_flag()
    {
        // Neither an item nor any time is offered, so the popup closes without a tap and its
        // owner's flag has to fall.
        mWorld.Answer(22, 9, new { actionResult = new { result = 1, status = 0, msg = "" }, buyid = 0, coldtime = 0 });
        LockDemonTowerModel.isShowingLimitShopGoods = true;
        LimitShopPopup.Show(LimitShopKinds.Tower, OnClose, true);
        mWorld.Player.Until(() => mClosed.Count == 1, "the answer");
        Assert.Equal(0, mClosed[0]!.coldtime);
        Assert.False(LockDemonTowerModel.isShowingLimitShopGoods);
        Assert.Null(LimitShopPopup.Instance);
    }

    [Fact]
    public void With_the_icon_shown_the_popup_only_refreshes_the_offer_and_a_second_show_keeps_the_first_kind()
    {
        // The two callbacks tell the calls apart: the first would add null. A non-null entry
        // therefore shows that the second callback got the answer, while the request and the
        // result keep type 1, the kind of the first call.
        LimitShopPopup.Show(LimitShopKinds.Tower, _ => mClosed.Add(null), true);
        LimitShopPopup.Show(LimitShopKinds.Elite, OnClose, false);
        mWorld.Player.Until(() => mClosed.Count == 1, "the refresh");
        Assert.Equal(new Dictionary<string, int> { ["type"] = 1 }, Args(mWorld.Player.Next(22, 9)));
        Assert.Equal((1, 1800), (mClosed[0]!.type, mClosed[0]!.coldtime));
        Assert.Null(LimitShopPopup.Instance);
    }

    /// <summary>
    /// Both values must be above zero: 5 seconds with item 3 is live, but either one at 0 ends the
    /// offer.
    /// </summary>
    [Theory]
    [InlineData(5, 3, true)]
    [InlineData(0, 3, false)]
    [InlineData(5, 0, false)]
    public void An_offer_lives_only_with_time_left_and_something_to_buy(int coldtime, int buyid, bool live) =>
        Assert.Equal(live, new LimitShopValue { coldtime = coldtime, buyid = buyid }.IsLive);

    [Fact]
    public void A_refused_request_shows_its_message_and_closes_with_the_last_offer_known()
    {
        mWorld.Fail(22, 9, 0);
        using var hooks = new RecordingHooks();
        LimitShopPopup.Show(LimitShopKinds.Elite, OnClose, false);
        mWorld.Player.Until(() => mClosed.Count == 1, "the refusal");
        Assert.Equal(["ShowMessage:优惠已过期"], hooks.Matching("ShowMessage"));
        // No offer had arrived before the refusal, yet the callback still gets a value and not
        // null; it is merely not live.
        Assert.False(mClosed[0]!.IsLive);
        Assert.Null(LimitShopPopup.Instance);
    }

    [Fact]
    public void The_icon_counts_down_from_a_second_below_its_offer_reports_a_click_and_goes_when_the_time_runs_out()
    {
        var icon = AssetManager.LoadAtControls(UILimitShopGoods.TemplateName)!.Instantiate(mWorld.Scene.Root).GetComponent<UILimitShopGoods>()!;
        var clicked = new List<object?>();
        icon.eventHandler = (type, data) => clicked.Add(data);
        // The icon starts one second below its offer, so a coldtime of 1 leaves 0: nothing ticks
        // and the label keeps its fixed caption.
        icon.Data = new LimitShopValue { type = LimitShopKinds.Elite, buyid = 1, coldtime = 1 };
        mWorld.Scene.Step();
        Assert.False(icon.IsTicking);
        Assert.Equal("[00FF00]限时优惠", icon.CoolTimeLabel!.Text);
        Assert.Equal(12005, ((DirectValue)icon.GoodsCell!.Data!).item_id);
        icon.OnClick();
        Assert.Equal([(object?)LimitShopKinds.Elite], clicked);

        DungeonModel.isShowingLimitShopGoods = true;
        // From 3 the count starts at 2, which the first tick shows as 00:00:02. A further 2.1
        // seconds use up the rest, and the icon removes itself and clears the flag.
        icon.Data = new LimitShopValue { type = LimitShopKinds.Elite, buyid = 1, coldtime = 3 };
        mWorld.Scene.StepFor(1.02f);
        Assert.Equal("[00FF00]00:00:02", icon.CoolTimeLabel.Text);
        mWorld.Scene.StepFor(2.1f);
        // Destruction may be finished or still under way at this point, so each of the three
        // states counts as gone.
        Assert.True(icon.IsDestroyed || icon.Node.IsDestroyed || icon.Node.IsDestroying);
        Assert.False(DungeonModel.isShowingLimitShopGoods);
    }
}
