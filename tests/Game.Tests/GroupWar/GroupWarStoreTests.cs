/*
 * Exercises the guild war store against the loopback server, from the first offer to the closing.
 * Open sets the player's gold and jade, shows the store and waits for the first good to have data;
 * the tests then click or advance the clock and compare labels, buttons and sent requests. Request
 * 17 fetches the offer and 18 buys. The default offer carries a short countdown that fetches a new
 * one, so tests that need the goods to stay put queue the still offer before opening.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.GroupWar;

/// <summary>The guild war's merchant through the real client on loopback: eight goods spread and slid home once, the
/// prices and currencies, the refresh lines by gold, the free-refresh countdown asking again, a purchase, a refresh
/// and the close that tells the awakening screen.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GroupWarStoreTests : IDisposable
{
    readonly GroupWarPopups mWar = new();

    public void Dispose() => mWar.Dispose();

    /// <summary>
    /// Gold and jade are written before the store opens because its labels are drawn from the user.
    /// Not usable for a refused offer: the wait for goods would never end well.
    /// </summary>
    GroupWarStore Open(int gold = 450, int jade = 1234)
    {
        var user = GlobalModel.GetUser();
        (user.gold, user.godjade) = (gold, jade);
        var store = mWar.Open<GroupWarStore>(GroupWarStore.Template);
        mWar.Until(() => store.mItemRenders[0].Data != null, "the goods");
        return store;
    }

    [Fact]
    public void The_goods_spread_apart_once_slide_home_once_and_show_their_prices_in_jade_or_gold()
    {
        mWar.Answer(17, "store-still.json");
        var store = Open();
        Assert.Equal((8, "登天商人"), (store.mItemRenders.Count, OndraHelper.GetLabel(store, "TopInfo/Title")!.Text));
        var grid = store.mGoodsGrid!;
        float home0 = 0, home1 = grid.cellWidth;
        // spread on the grid's layout: the first of a pair 150 to the left, the second 150 to the right
        mWar.Scene.StepFor(0.5f);
        // At rest a pair sits at 0 and one cell width, which shows that the slide ended on the
        // grid's own places.
        Assert.Equal((home0, home1), (store.mSecretStoreItemsGo[0].LocalPosition.X, store.mSecretStoreItemsGo[1].LocalPosition.X));
        Assert.All(store.mSecretStoreItemsGo, n => Assert.True(n.ActiveSelf));
        var slide = store.mSecretStoreItemsGo[1].GetComponent<TweenPosition>()!;
        // The tween keeps its starting point after it has finished, so the spread can be checked
        // without catching the movement.
        Assert.Equal(home1 + 150, slide.from.X);
        // later offers do not animate again
        store.OnClickRefresh();
        mWar.Until(() => mWar.Alerts.Calls.Contains("ShowToast:" + GroupWarModel.Refreshed), "the refresh");
        mWar.Scene.StepFor(0.5f);
        Assert.Equal(home0, store.mSecretStoreItemsGo[0].LocalPosition.X);

        var gold = store.mItemRenders[0];
        var jade = store.mItemRenders[1];
        Assert.Equal(("gold", "50", "godjade", "100"), (gold.mTypeIcon!.SpriteName, gold.mPrice!.Text, jade.mTypeIcon!.SpriteName, jade.mPrice!.Text));
        Assert.Equal(XmlModel.Get<XmlItemDirect>(12001)!.name, gold.mItemName!.Text);
        Assert.False(gold.mItem!.Node.FindChild("Name")!.ActiveSelf);
        // The first good can be bought while the third is already disabled by the offer itself.
        Assert.Equal((true, false), (gold.mBuy!.isEnabled, store.mItemRenders[2].mBuy!.isEnabled));
        Assert.Equal("[FFFF00]1234[-]", store.mLabelJingyuanValue!.Text);
        Assert.Equal(GroupWarStore.RefreshTip, store.mLabelRefreshTip!.Text);
    }

    /// <summary>
    /// The count is the gold divided by the refresh price, rounded down. With a price of 200, 450
    /// pays for two and leaves 50, and 199 falls one short of the first.
    /// </summary>
    [Theory]
    [InlineData(450, "2")]
    [InlineData(199, "0")]
    public void Without_a_free_refresh_the_line_counts_the_paid_ones_the_gold_allows(int gold, string count)
    {
        var store = Open(gold);
        Assert.Equal("[FFFFFF]可元宝刷新[-][00FF00]" + count + "[-][FFFFFF]次[-]", store.mLabelRefreshTime!.Text);
    }

    [Fact]
    public void The_countdown_shows_each_second_down_to_zero_then_asks_for_the_offer_again()
    {
        var store = Open();
        mWar.Requests(0);
        var shown = new List<string>();
        // Half a second of offset puts each reading between two ticks. From 3 the readings fall at
        // 1.5, 2.5 and 3.5 seconds and give 2, 1 and 0, with no race at the exact second.
        mWar.Scene.StepFor(0.5f);
        for (int tick = 0; tick < 3; tick++)
        {
            mWar.Scene.StepFor(1f);
            shown.Add(store.mlabelRefreshCountDown!.Text);
        }
        Assert.Equal(["00:00:02", "00:00:01", "00:00:00"], shown.Select(t => t.Replace("下次获得免费刷新时间：[00FF00]", "").Replace("[-]", "")));
        Assert.Contains("17:", mWar.Sent(0.1f));
    }

    [Fact]
    public void A_purchase_disables_only_its_goods_and_redraws_the_jade()
    {
        // an offer without a countdown, so that no fresh offer redraws the goods meanwhile
        mWar.Answer(17, "store-still.json");
        var store = Open();
        mWar.Sent();
        store.mItemRenders[1].OnClickBuy();
        mWar.Until(() => !store.mItemRenders[1].mBuy!.isEnabled, "the purchase");
        Assert.Contains("18:id=12002,sid=2", mWar.Sent());
        // The third good was disabled before the purchase, so the second is the one that changed.
        Assert.Equal([true, false, false, true], store.mItemRenders.Take(4).Select(c => c.mBuy!.isEnabled));
        Assert.Contains("ShowToast:" + GroupWarModel.Bought, mWar.Alerts.Calls);
    }

    [Fact]
    public void A_refused_offer_toasts_and_back_tells_the_awakening_model_and_drops_the_observers()
    {
        mWar.Player.Fail(40, 17, 0);
        // Opened directly, since the helper waits for goods that a refused offer does not bring.
        var store = mWar.Open<GroupWarStore>(GroupWarStore.Template);
        mWar.Until(() => mWar.Alerts.Calls.Contains("ShowToast:商店尚未开放"), "the refusal");
        Assert.Null(store.mItemRenders[0].Data);
        bool told = false;
        ModelManager.GetModel<AwakeModel>().AddOnceObserver(AwakeEventType.ON_CLOSE_STORE, _ => told = true);
        store.OnClickBack();
        // A frame is needed for the destruction to take effect before it is checked.
        mWar.Scene.Step();
        Assert.True(told && store.Node.IsDestroyed);
        // A leftover observer would let the model call into a destroyed store at the next offer.
        Assert.False(GroupWarPopups.Model.HasObserver(GroupWarEventType.GET_STORE_SUCCEED));
    }
}
