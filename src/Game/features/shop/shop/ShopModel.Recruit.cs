namespace Game;

// The two recruitment packages (22,1) and their draws (22,2). A draw changes the packages' counts and
// countdowns, so the list is asked for again after each.
public partial class ShopModel
{
    void RegisterRecruitCallbacks()
    {
        mSocketManager.RegisterCallback(22, 1, TearPackageHeroCallback, true);
        mSocketManager.RegisterCallback(22, 2, HeroTearCallback, true);
    }

    public void DoTearPackageHero() => mSocketManager.PushMessage(22, 1, new ASObject());

    /// <summary>Draws: <paramref name="args"/> holds "shopid" (the package) and "buy_proc" (1 or 10 draws).</summary>
    public void DoHeroTear(ASObject args) => mSocketManager.PushMessage(22, 2, args);

    /// <summary>The package of the last successful draw; null before a draw or a package list.</summary>
    public ShopValue? GetCurrent() => mData.Find(shop => shop.shopid == mShopID);

    void TearPackageHeroCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response?.GetValueOrDefault("actionResult"), false)) return;
        var shops = response!.GetValueOrDefault("shopList");
        mData = ReplyValues.Records<ShopValue>(shops, "shopList");
        // The screen's records are its own: a countdown it runs down must not change the model's.
        var list = new ListCollection();
        foreach (var shop in ReplyValues.Records<ShopValue>(shops, "shopList")) list.Add(shop);
        NotifyAnObserver(ShopEventType.TEAR_PACKAGE_HERO, list);
    }

    void HeroTearCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response?.GetValueOrDefault("actionResult"), ActionResult.Type.LABEL)) return;
        mShopID = TypeHelper.ToInt32(request?.GetValueOrDefault("shopid"));
        NotifyAnObserver(ShopEventType.SHOW_HERO, ObjectHelper.Get<List<int>>(response!.GetValueOrDefault("heroinfo")));
        DoTearPackageHero();
    }
}
