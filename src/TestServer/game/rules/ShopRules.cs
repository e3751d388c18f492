using Game;

namespace TestServer.Rules;

/// <summary>
/// The shop. Recruitment (22, 1)/(22, 2): a package's free draw is due when its countdown (the fixture's, then its
/// <c>downtime</c> again after each free draw) has run out; otherwise the token package takes one recruit token 12082 a
/// draw and the gold package a draw ticket 12130 a draw while enough are held, else <c>gold_cost</c> or
/// <c>gold_cost_ten</c>; the drawn heroes join the bag, <c>cur_num</c> follows the tokens held and <c>next_count</c>
/// counts the paid draws down to the sure hero. The goods (22, 3)/(22, 4): a purchase pays the row's price, rising by
/// <c>need_cost_change</c> with every purchase made, within the purchases left today, and adds <c>goods_show</c>. The VIP
/// packs (25, 2)/(25, 3): a pack of a level up to the player's VIP level, once, for its <c>gold_cost</c>, paying its
/// <c>vip_show</c>.
/// </summary>
static class ShopRules
{
    const int Token = 12082, Ticket = 12130, SureEvery = 10;
    /// <summary>The count of heroes drawn, which the hero presents page counts.</summary>
    public const string Draws = "recruit:draws";
    /// <summary>The count of goods purchases, which the daily task of the shop counts.</summary>
    public const string Purchases = "goods:purchases";
    /// <summary>The shop list's entry of the package the first city guide has a new role recruit from, free.</summary>
    const int GuidePackage = 1;

    public static void Register(RuleBook book)
    {
        book.Add(22, 1, Packages);
        book.Add(22, 2, Recruit);
        book.Add(22, 3, Goods);
        book.Add(22, 4, context => context.Args.ContainsKey("type") ? BoxRules.Buy(context) : BuyGoods(context));
        book.Add(22, 8, BoxRules.List);
        book.Add(25, 2, Packs);
        book.Add(25, 3, BuyPack);
    }

    // Recruitment.

    static string FreeKey(long shopid) => PlayMarks.Key("recruit", "free", shopid);

    static long FreeLeft(RuleContext context, ASObject package, int place)
    {
        long shopid = package.Field("shopid");
        // A new role's guide recruits from the second package before any countdown.
        long first = context.State.made_here && context.State.recruits == 0 && place == GuidePackage ? 0 : package.Field("downtime");
        return context.Left(FreeKey(shopid), first);
    }

    static bool IsToken(ASObject package) => package.Field("gold_cost") < 1 && package.Field("gold_cost_ten") < 1;

    static RuleAnswer? Packages(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        var packages = PlayMarks.Rows(body, "shopList").ToList();
        for (int i = 0; i < packages.Count; i++)
        {
            var package = packages[i];
            package["downtime"] = (int)FreeLeft(context, package, i);
            if (IsToken(package))
                package["cur_num"] = (int)Math.Max(0, package.Field("cur_num") + context.Count(ListKind.Direct, Token) - InitialCount(context, Token));
            else
                package["next_count"] = (int)NextCount(context, package);
        }
        return new RuleAnswer(body);
    }

    /// <summary>The held count of an item in the initial bag, against which the shown token count moves.</summary>
    static long InitialCount(RuleContext context, int item) =>
        PlayMarks.Rows(context.FixtureBody(ListKind.Direct.Dest, ListKind.Direct.Cmd), ListKind.Direct.Field)
            .Where(r => r.Field(ListKind.Direct.Item) == item).Sum(r => r.Field("num"));

    static long NextCount(RuleContext context, ASObject package)
    {
        long left = package.Field("next_count") - context.Counted(PlayMarks.Key("recruit", "paid", package.Field("shopid")));
        return (left % SureEvery + SureEvery) % SureEvery;
    }

    static RuleAnswer? Recruit(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        int shopid = context.Number("shopid"), draws = context.Number("buy_proc") == 10 ? 10 : 1;
        var packages = PlayMarks.Rows(context.FixtureBody(22, 1), "shopList").ToList();
        int place = packages.FindIndex(p => p.Field("shopid") == shopid);
        if (place < 0) return PlayMarks.RefusedBelow("该招募不存在");
        var package = packages[place];
        if (draws == 1 && FreeLeft(context, package, place) == 0)
            context.Restart(FreeKey(shopid), Math.Max(1, package.Field("downtime")));
        else if (IsToken(package))
        {
            if (!context.Take(ListKind.Direct, Token, draws))
                return PlayMarks.RefusedBelow((context.Tables.Row("XmlItemDirect", Token)?.GetValueOrDefault("name") ?? "招募令") + "不足");
        }
        else
        {
            if (!context.Take(ListKind.Direct, Ticket, draws)
                && !context.Spend("gold", package.Field(draws == 10 ? "gold_cost_ten" : "gold_cost")))
                return PlayMarks.ShortageBelow(99902);
            context.Count(PlayMarks.Key("recruit", "paid", shopid), draws);
        }
        context.State.recruits++;
        context.Count(Draws, draws);
        foreach (var hero in body.GetValueOrDefault("heroinfo") as object[] ?? [])
            context.Grant(ListKind.Hero.Bid, (int)RuleContext.Long(hero), 1);
        return new RuleAnswer(body);
    }

    // Goods.

    static string BoughtKey(long shopid) => PlayMarks.Key("goods", shopid);

    static RuleAnswer? Goods(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        foreach (var goods in PlayMarks.Rows(body, "shopList")) AsPlayed(context, goods);
        return new RuleAnswer(body);
    }

    /// <summary>A goods row with the purchases play made: counted, and taken from today's purchases left.</summary>
    static ASObject AsPlayed(RuleContext context, ASObject goods)
    {
        long bought = context.Counted(BoughtKey(goods.Field("shopid")));
        goods["proc_count"] = (int)(goods.Field("proc_count") + bought);
        goods["bproc"] = (int)Math.Max(0, goods.Field("bproc") - bought);
        return goods;
    }

    /// <summary>The price of the purchase numbered <paramref name="k"/> (from 0) of a goods row, rising when its
    /// <c>need_cost_change</c> says so.</summary>
    internal static long Price(IReadOnlyDictionary<string, string> row, long k)
    {
        long cost = RuleContext.Long(row.GetValueOrDefault("gold_cost"));
        var change = (row.GetValueOrDefault("need_cost_change") ?? "").Split(',');
        if (change.Length < 3 || RuleContext.Long(change[0]) != 1) return cost;
        return Math.Min(cost + k * RuleContext.Long(change[1]), RuleContext.Long(change[2]));
    }

    static RuleAnswer? BuyGoods(RuleContext context)
    {
        int shopid = context.Number("shopid"), num = context.Number("num");
        var row = context.Tables.Row("XmlItemShop", shopid);
        var goods = PlayMarks.Rows(context.FixtureBody(22, 3), "shopList").FirstOrDefault(g => g.Field("shopid") == shopid);
        if (row == null || goods == null || num < 1) return PlayMarks.Refused("该商品不存在");
        AsPlayed(context, goods);
        bool limited = RuleContext.Long(row.GetValueOrDefault("times_limit_every")) >= 1;
        if (limited && goods.Field("bproc") < num) return PlayMarks.Refused("购买次数已经用完");
        long made = goods.Field("proc_count"), price = 0;
        for (long k = made; k < made + num; k++) price += Price(row, k);
        if (!context.Spend("gold", price)) return StoreRules.Shortage(99902);
        var shown = (row.GetValueOrDefault("goods_show") ?? "").Split(',');
        if (shown.Length >= 3) context.Grant((int)RuleContext.Long(shown[0]), (int)RuleContext.Long(shown[1]), RuleContext.Long(shown[2]) * num);
        context.Count(BoughtKey(shopid), num);
        context.Count(Purchases);
        return RuleAnswer.Fixture;
    }

    // VIP packs.

    const int FirstPack = 3301;

    static IEnumerable<int> Bought(RuleContext context, ASObject? packs) =>
        (packs?.GetValueOrDefault("buyed") as object[] ?? []).Select(v => (int)RuleContext.Long(v))
            .Concat(context.State.claimed.Where(k => k.StartsWith("vippack:", StringComparison.Ordinal)).Select(k => (int)RuleContext.Long(k[8..])))
            .Distinct();

    static RuleAnswer? Packs(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        int vip = (int)context.User("vip_lv");
        var bought = Bought(context, body).Order().ToArray();
        body["buyed"] = bought.Cast<object>().ToArray();
        body["curVip"] = vip;
        body["can_buy"] = Enumerable.Range(0, vip + 1).Any(l => !bought.Contains(l) && context.Tables.Row("XmlItemShop", FirstPack + l) != null) ? 1 : 0;
        return new RuleAnswer(body);
    }

    static RuleAnswer? BuyPack(RuleContext context)
    {
        int level = context.Number("buyVipLv");
        var row = context.Tables.Row("XmlItemShop", FirstPack + level);
        if (row == null || level < 0) return PlayMarks.Refused("该礼包不存在");
        if (level > context.User("vip_lv")) return PlayMarks.Refused("VIP等级不足");
        if (Bought(context, context.FixtureBody(25, 2) as ASObject).Contains(level)) return PlayMarks.Refused("该礼包已购买");
        if (!context.Spend("gold", RuleContext.Long(row.GetValueOrDefault("gold_cost")))) return StoreRules.Shortage(99902);
        context.GrantAll(row.GetValueOrDefault("vip_show"));
        context.Claim(PlayMarks.Key("vippack", level));
        return RuleAnswer.Fixture;
    }
}
