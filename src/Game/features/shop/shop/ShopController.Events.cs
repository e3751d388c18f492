/*
 * Takes in what the model sends to the shop screen and what its cells and windows raise. List
 * replies go to the shared list only while their own tab is on, so a reply that arrives after the
 * player has switched tabs is dropped instead of being drawn with another tab's cell. The last
 * packages and goods stay in mPackageHeroData and mListCollection, where CheckRedDot and the
 * purchase result read them again. Cell and window events pass through OnEventHandler, which
 * either sends a request to the model or opens a window that will raise the next event.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

// The model's lists, the cells' and windows' events, and the shop's badge.
public partial class ShopController
{
    /// <summary>Where the two package cells start their slide and where they end it.</summary>
    const float SlideFrom = 316, SlideTo = 152, SlideTime = 0.2f;

    void OnTearPackafeHero(object? data)
    {
        if (data is not ListCollection list) return;
        for (var i = 0; i < mPackageHeroList.Length; i++)
        {
            if (mPackageHeroList[i] is not { } cell) continue;
            // Cell 0 slides from x = -316 to -152 and cell 1 from 316 to 152; y and z keep the
            // values they have.
            var side = i == 0 ? -1 : 1;
            var at = cell.Node.LocalPosition;
            cell.Node.LocalPosition = new Vector3(side * SlideFrom, at.Y, at.Z);
            TweenPosition.Begin(cell.Node, SlideTime, new Vector3(side * SlideTo, at.Y, at.Z));
        }
        // Choosing the tab hid this canvas; it comes back here, once the cells stand at their
        // starting places.
        mPackageHeroCanvs?.SetActive(true);
        mPackageHeroData = list;
        for (var i = 0; i < mPackageHeroList.Length; i++)
            if (mPackageHeroList[i] is { } cell && i < list.Count) cell.Data = list[i];
        // A tear window that is already open gets the fresh value of the second package; a list
        // with fewer than two entries leaves it unchanged.
        if (mGoldHeroTearWin != null && mGoldHeroTearWin.Node.ActiveSelf && list.Count > 1) mGoldHeroTearWin.Data = list[1];
        if (mHeroShowWin != null && mHeroShowWin.Node.ActiveSelf) mHeroShowWin.UpdateText();
        // Has to follow the assignment of mPackageHeroData, because the free draw is looked up
        // there.
        CheckRedDot();
    }

    /// <summary>A free draw due or a VIP pack the player can buy lights the packs tab's badge and the city's "Shop".</summary>
    public void CheckRedDot()
    {
        if (mModel == null) return;
        var vip = GlobalModel.GetUser().vip_lv;
        // Starts from the model's flag, and the loop can only turn it on. At VIP 3 an unbought
        // pack with open_lv 2 lights the badge and one with open_lv 4 does not; a pack without its
        // table row is passed over.
        var pack = mModel.NewVipGift;
        foreach (var value in mModel.ListVipLimitShop)
            if (value is ShopPacksValue { item: { } row, isBuy: 0 } && row.open_lv <= vip) pack = true;
        var freeDraw = false;
        // Before the first package reply there is no data, which counts as no free draw.
        if (mPackageHeroData != null)
            foreach (var value in mPackageHeroData)
                if (value is ShopValue { downtime: 0 }) freeDraw = true;
        if (freeDraw || pack)
        {
            mRedDot?.SetActive(true);
            RulesHooks.Marks.UpdateFlag("Shop", true, 0);
        }
        else
        {
            mRedDot?.SetActive(false);
            NavigationHelper.RemoveFlag("Shop");
        }
    }

    void OnGetList(object? data)
    {
        if (mTabGoods is not { value: true } || data is not ListCollection list) return;
        mCanvas?.SetActive(true);
        mListCollection.Clear();
        // Kept as well as shown: OnBuyItemCallbackResult later edits these same goods after a
        // purchase.
        mListCollection = list;
        if (mList == null) return;
        mList.DataProvider = list;
        // OnGoods sets mAnimate, so the entrance plays for the first list after the tab is chosen,
        // and a later refresh replaces the rows without it.
        if (!mAnimate) return;
        mAnimate = false;
        mList.InvalidAnimateNow(1);
    }

    void OnGetVipList(object? data)
    {
        if (mTabPacks is not { value: true } || data is not ListCollection list) return;
        mCanvas?.SetActive(true);
        if (mList != null) mList.DataProvider = list;
        CheckRedDot();
        UIDelayCall.Begin(Node, 0.1f, () => ScrollToUnbought(list));
    }

    /// <summary>How far the packs list scrolls to show the first pack not bought: to its top when the rest is taller
    /// than the panel, else so far that the list's end meets the panel's bottom; never backwards, when the packs fit.</summary>
    public static int UnboughtOffset(int size, int count, int index, int height) =>
        height < size * count - size * index ? size * index : Math.Max(0, size * count - height);

    /// <summary>
    /// With cells of 205, ten packs and a panel 600 high, a first unbought pack at index 2 leaves
    /// 1640 below its top, so the offset is 410. At index 8 only 410 is left, so the offset is 2050
    /// - 600 = 1450. Two packs in all give 0.
    /// </summary>
    void ScrollToUnbought(ListCollection list)
    {
        if (mGoodsPanel == null || mList == null) return;
        var index = -1;
        for (var i = 0; i < list.Count && index < 0; i++)
            if (list[i] is ShopPacksValue { isBuy: 0 }) index = i;
        // With each pack bought there is nothing to point at, and the list stays where it is.
        if (index < 0) return;
        var offset = UnboughtOffset(mList.itemSize, list.Count, index, (int)mGoodsPanel.ClipSize.Y);
        var at = mGoodsPanel.Node.LocalPosition;
        SpringPanel.Begin(mGoodsPanel.Node, new Vector3(0, at.Y + offset, at.Z), 8);
    }

    void OnGetCouponList(object? data)
    {
        if (mTabCoupons is not { value: true } || data is not ListCollection list) return;
        mCanvas?.SetActive(true);
        if (mList != null) mList.DataProvider = list;
    }

    void OnShowHero(object? data)
    {
        if (data is not List<int> ids) return;
        // The reveal window is created at the first draw and reused afterwards. If its template or
        // component is missing the field stays null, and the next draw tries again.
        if (mHeroShowWin == null)
        {
            var node = AssetManager.LoadAtModule(RevealTemplate, Module)?.Instantiate(Node);
            if (node == null) return;
            node.LocalScale = Vector3.One;
            node.LocalPosition = Vector3.Zero;
            mHeroShowWin = node.GetComponent<ShopHeroShowWin>();
            if (mHeroShowWin == null) return;
        }
        mHeroShowWin.Node.SetActive(true);
        mHeroShowWin.Data = ids;
    }

    void OnBuyItemCallbackResult(object? data)
    {
        if (data is not ASObject args || mModel == null) return;
        var shopid = TypeHelper.ToInt32(args.GetValueOrDefault("shopid"));
        var num = TypeHelper.ToInt32(args.GetValueOrDefault("num"));
        // Walks a copy, so that UpdateItem may touch the collection during the loop. With bproc 3,
        // buying 2 leaves 1 and adds 2 to proc_count; bproc stops at 0.
        foreach (var value in mListCollection.ToArray())
        {
            if (value is not ShopGoodsValue goods || goods.shopid != shopid) continue;
            goods.bproc = Math.Max(0, goods.bproc - num);
            goods.proc_count += num;
            mListCollection.UpdateItem(goods);
        }
        var level = GlobalModel.GetUser().level;
        // Runs after the counts above are changed, so goods just used up no longer count. One
        // entry is enough: its row exists, the player's level reaches open_lv, limit_vip is above
        // 0 and bproc is still positive.
        var vipLeft = false;
        foreach (var value in mListCollection)
            if (value is ShopGoodsValue goods && XmlModel.Get<XmlItemShop>(goods.shopid) is { } row && row.open_lv <= level && row.limit_vip > 0 && goods.bproc > 0)
                vipLeft = true;
        mModel.NewDayVipGift = vipLeft;
        RulesHooks.Marks.UpdateFlag("Shop", mModel.NewDayVipGift || mModel.NewVipGift, 0);
    }

    void OnShareCallBack(object? _) => mHeroShowWin?.HideShare();

    /// <summary>Every event of the cells and windows.</summary>
    public void OnEventHandler(string type, object? data)
    {
        if (mModel == null) return;
        // Each case also checks the type of the data; an event with data of another type matches
        // nothing and is ignored.
        switch (type)
        {
            case ShopEventType.ITEM_HERO_TEAR when data is ShopValue shop:
                mModel.DoHeroTear(Draw(shop.shopid, 1));
                break;
            case ShopEventType.GOOD_HERO_TEAR when data is ShopValue shop:
                // A downtime of 0 is the free draw and is requested at once; otherwise the tear
                // window opens and sends its own HERO_TEAR when the player goes on.
                if (shop.downtime != 0 && mGoldHeroTearWin != null)
                {
                    mGoldHeroTearWin.Data = shop;
                    mGoldHeroTearWin.Node.SetActive(true);
                }
                else if (shop.downtime == 0) mModel.DoHeroTear(Draw(shop.shopid, 1));
                break;
            case ShopEventType.HERO_TEAR when data is ASObject args:
                mModel.DoHeroTear(args);
                break;
            case ShopEventType.BUY_GOODS when data is ShopGoodsValue goods:
                var row = XmlModel.Get<XmlItemShop>(goods.shopid);
                if (row == null) break;
                // The purchase window opens when times_limit_every is 0 or at least 2 remain. With
                // a limit set and bproc 1 there is no amount to choose, so one piece is requested
                // directly.
                if (row.times_limit_every == 0 || goods.bproc >= 2)
                {
                    if (mShopBuyWin == null) break;
                    mShopBuyWin.Data = goods;
                    mShopBuyWin.Show();
                }
                else mModel.DoBuyItem(new ASObject { ["shopid"] = goods.shopid, ["num"] = 1 });
                break;
            case ShopEventType.CONFIRM_BUY_GOODS when data is ASObject args:
                mModel.DoBuyItem(args);
                break;
            case ShopEventType.BUY_PACKS when data is ASObject args:
                mModel.DoBuyVipLimitShop(args);
                break;
            case ShopEventType.OPEN_PACKS_SHOW when data is XmlItemShop pack:
                if (mPacksShowWin == null) break;
                mPacksShowWin.Data = pack;
                mPacksShowWin.Show();
                break;
        }
    }

    static ASObject Draw(int shopid, int count) => new() { ["shopid"] = shopid, ["buy_proc"] = count };
}
