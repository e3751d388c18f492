namespace Game;

/// <summary>
/// The fair's replies, read into two record sets in turn. The popup shows the offer last handed to the observers (and
/// counts its time down in it) until the next one is shown, and a reply that is not shown (a failure, an offer already
/// over) must leave it as it is: each reply is read into the set that was not handed out last. A reply reads exactly
/// as a newly mapped record would; only an entry the mapping would turn down, or one of another shape, is mapped anew.
/// </summary>
sealed class NightFairOffers
{
    readonly OpenGuaJiShopValue[] mOffers = [new(), new()];
    readonly ActionResult[] mResults = [new(), new()];
    readonly GuaJiShopValue[] mShops = [new(), new()];
    // Each set's draw numbers, filled in place while their count stays. Only the set's own record holds its array.
    readonly int[]?[] mDraws = new int[]?[2];
    int mShown = 1;

    /// <summary>The reply, in the set the observers do not hold.</summary>
    public OpenGuaJiShopValue Read(ASObject? response)
    {
        int set = mShown ^ 1;
        var offer = mOffers[set];
        offer.actionResult = null;
        offer.shopList = null;
        offer.ctime = offer.fnum = offer.max = 0;
        if (response == null)
        {
            // Logged as the mapping logs a reply that is no keyed object.
            ObjectHelper.SetValue(offer, null);
            return offer;
        }
        foreach (var (key, entry) in response)
        {
            if (key == "actionResult" && entry is ASObject block && TryRead(mResults[set], block)) offer.actionResult = mResults[set];
            else if (key == "shopList" && entry is ASObject shop && TryRead(set, shop)) offer.shopList = mShops[set];
            else ObjectHelper.SetField(offer, key, entry);
        }
        return offer;
    }

    /// <summary>The offer the observers are handed now: the next reply goes into the other set.</summary>
    public void Shown(OpenGuaJiShopValue offer) => mShown = offer == mOffers[0] ? 0 : 1;

    static bool TryRead(ActionResult result, ASObject block)
    {
        result.Clear();
        try
        {
            TypeHelper.FillRecord(result, block);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>The offer into the set's kept record; its draw numbers into the set's array while their count stays.</summary>
    bool TryRead(int set, ASObject keyed)
    {
        var shop = mShops[set];
        var rand = mDraws[set];
        shop.Cleared();
        try
        {
            foreach (var (key, entry) in keyed)
            {
                if (key == "rand" && entry is object?[] draws && rand?.Length == draws.Length)
                {
                    for (int i = 0; i < draws.Length; i++) rand[i] = (int)TypeHelper.ChangeType(draws[i], typeof(int))!;
                    shop.rand = rand;
                }
                // Widened as the mapping widens it, without a box.
                else if (key == "gold" && entry is int gold) shop.gold = gold;
                else TypeHelper.FillField(shop, key, entry);
            }
        }
        catch (Exception)
        {
            return false;
        }
        if (shop.rand != null && shop.rand != rand)
        {
            mDraws[set] = shop.rand;
            // The other set's first offer (the session's second, minutes into play) then reads into an array made
            // with the first one's, not into a new one.
            mDraws[set ^ 1] ??= new int[shop.rand.Length];
        }
        return true;
    }
}
