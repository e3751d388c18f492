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
        NotifyAnObserver(ShopEventType.TEAR_PACKAGE_HERO, shops is object?[] entries && TryReadKept(entries) ? mScreenPackages : Mapped(shops));
    }

    /// <summary>The packages mapped onto new records, the model's and apart the screen's (faults logged as always).</summary>
    ListCollection Mapped(object? shops)
    {
        mData = ReplyValues.Records<ShopValue>(shops, "shopList");
        // The screen's records are its own: a countdown it runs down must not change the model's.
        var list = new ListCollection();
        foreach (var shop in ReplyValues.Records<ShopValue>(shops, "shopList")) list.Add(shop);
        return list;
    }

    // The city asks for the packages again at their free-draw downtime for the whole session, an idle encounter
    // playing meanwhile: a list of the usual shape is read into the records of the last one, the model's and the
    // screen's, each set as its own, as a new mapping makes them.
    readonly List<ShopValue> mPackages = [];
    readonly ListCollection mScreenPackages = new();

    /// <summary>The entries into the model's kept records, then again into the screen's; false, and the screen's
    /// records untouched, when an entry is no keyed object or a value does not convert.</summary>
    bool TryReadKept(object?[] entries)
    {
        foreach (var entry in entries)
            if (entry is not ASObject) return false;
        try
        {
            for (int i = 0; i < entries.Length; i++)
            {
                if (i == mPackages.Count) mPackages.Add(new ShopValue());
                TypeHelper.FillRecord(mPackages[i].Cleared(), (ASObject)entries[i]!);
            }
        }
        catch (Exception)
        {
            return false;
        }
        mPackages.RemoveRange(entries.Length, mPackages.Count - entries.Length);
        mData = mPackages;
        // Values that converted once convert again: the screen's copy cannot fail.
        while (mScreenPackages.Count > entries.Length) mScreenPackages.RemoveAt(mScreenPackages.Count - 1);
        for (int i = 0; i < entries.Length; i++)
        {
            if (i == mScreenPackages.Count) mScreenPackages.Add(new ShopValue());
            TypeHelper.FillRecord(((ShopValue)mScreenPackages[i]!).Cleared(), (ASObject)entries[i]!);
        }
        return true;
    }

    void HeroTearCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response?.GetValueOrDefault("actionResult"), ActionResult.Type.LABEL)) return;
        mShopID = TypeHelper.ToInt32(request?.GetValueOrDefault("shopid"));
        NotifyAnObserver(ShopEventType.SHOW_HERO, ObjectHelper.Get<List<int>>(response!.GetValueOrDefault("heroinfo")));
        DoTearPackageHero();
    }
}
