using Game;

namespace TestServer.Rules;

/// <summary>
/// The lotteries of the activity hub. The cornucopia (24, 47)-(24, 49): a use takes the price of the day's next use of
/// the player's <c>XmlVip</c> <c>buy_coin_price</c>, within its <c>buy_coin_time</c>, and pays the level's
/// <c>XmlBuyCoin</c> <c>get_coin</c> silver times the reply's multiplier; every use is a point, and a chest of
/// <c>XmlBuyCoinGift</c> pays once the points reach it. The gold offering (24, 15)/(24, 16): an offering of the day's
/// <c>maxNum</c> takes its <c>goldConsume</c> (the first's times the offerings made and one) and returns the gold its
/// reply names, once the recharge it needs is met. The lucky plate (24, 23)/(24, 24): a spin of a tier with spins left
/// pays the slot it wins. The luxury draw (24, 20)-(24, 22): a draw of a tier within its draws of the day takes its
/// <c>consume</c> (ten for ten draws), adds its <c>point</c> and pays its prizes; the final gift pays once the points
/// reach <c>scoreMax</c>. The lucky box (24, 62)/(24, 63): an opening for every <c>ngold</c> of the recharge
/// <c>tnum</c>, up to <c>maxnum</c>, wins a prize not won yet (the reply's when it can). The limited hero draw (24, 13)/(24, 14): the free draw once a day, a paid one for its
/// <c>gold_cost</c>; the drawn hero joins the bag. The box gift (24, 18) and hero presents (24, 19) pages count the boxes
/// opened and the heroes recruited.
/// </summary>
static class LotteryRules
{
    public static void Register(RuleBook book)
    {
        book.Add(24, 47, Bowl);
        book.Add(24, 48, BowlUse);
        book.Add(24, 49, BowlChest);
        book.Add(24, 15, Offering);
        book.Add(24, 16, Offer);
        book.Add(24, 23, Plate);
        book.Add(24, 24, Spin);
        book.Add(24, 20, Luxury);
        book.Add(24, 21, Draw);
        book.Add(24, 22, FinalGift);
        book.Add(24, 62, LuckyBox);
        book.Add(24, 63, OpenLuckyBox);
        book.Add(24, 18, context => Presents(context, BoxRules.Opened));
        book.Add(24, 19, context => Presents(context, ShopRules.Draws));
        book.Add(24, 13, LimitedHero);
        book.Add(24, 14, HeroDraw);
    }

    // The cornucopia.

    const string BowlUses = "bowl:uses";

    static IReadOnlyDictionary<string, string>? VipRow(RuleContext context) =>
        context.Tables.Rows("XmlVip").Values.FirstOrDefault(r => RuleContext.Long(r.GetValueOrDefault("vip_level")) == context.User("vip_lv"));

    static ASObject? BowlState(RuleContext context, ASObject? body)
    {
        if (body == null) return null;
        body["num"] = (int)(body.Field("num") + context.Counted(BowlUses));
        var taken = (body.GetValueOrDefault("award") as string ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Concat(context.State.claimed.Where(k => k.StartsWith("bowl:", StringComparison.Ordinal)).Select(k => k[5..]));
        body["award"] = string.Join(",", taken.Distinct());
        return body;
    }

    static RuleAnswer? Bowl(RuleContext context) => BowlState(context, context.FixtureSuccess()) is { } body ? new RuleAnswer(body) : null;

    static RuleAnswer? BowlUse(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject reply || BowlState(context, context.FixtureBody(24, 47) as ASObject) is not { } state) return null;
        int used = (int)state.Field("num");
        var vip = VipRow(context);
        if (used >= RuleContext.Long(vip?.GetValueOrDefault("buy_coin_time"))) return PlayMarks.Refused("今日次数已用完");
        var prices = (vip?.GetValueOrDefault("buy_coin_price") ?? "").Split('|');
        long price = used < prices.Length && prices[used].Split(',') is { Length: >= 2 } entry ? RuleContext.Long(entry[1]) : 0;
        if (!context.Spend("gold", price)) return StoreRules.Shortage(99902);
        long times = Math.Max(1, reply.Field("silver"));
        context.Gain("silver", context.Tables.Number("XmlBuyCoin", (int)context.User("level"), "get_coin") * times);
        context.Count(BowlUses);
        return new RuleAnswer(reply);
    }

    static RuleAnswer? BowlChest(RuleContext context)
    {
        if (BowlState(context, context.FixtureBody(24, 47) as ASObject) is not { } state) return null;
        int chest = context.Number("num");
        var gift = context.Tables.Row("XmlBuyCoinGift", chest);
        if (gift == null) return PlayMarks.Refused("没有可领取的奖励");
        if (((string)state["award"]!).Split(',').Contains(chest.ToString(System.Globalization.CultureInfo.InvariantCulture))) return PlayMarks.Refused("已经领取过了");
        if (state.Field("num") < chest) return PlayMarks.Refused("点数不足");
        context.GrantAll(gift.GetValueOrDefault("gift"));
        context.Claim(PlayMarks.Key("bowl", chest));
        return RuleAnswer.Fixture;
    }

    // The gold offering.

    static string Offered(RuleContext context) => PlayMarks.Key("offering", context.Text("activity_id"));

    /// <summary>The offering page as play left it: the offerings made and the next one's price.</summary>
    static ASObject? Offerings(RuleContext context, ASObject? body, long first, long made)
    {
        if (body == null) return null;
        long count = made + context.Counted(Offered(context));
        body["curNum"] = (int)count;
        body["goldConsume"] = (int)(first * (count + 1));
        return body;
    }

    static (long First, long Made) OfferingBase(RuleContext context)
    {
        var opened = context.FixtureBody(24, 15) as ASObject;
        long made = opened?.Field("curNum") ?? 0;
        return ((opened?.Field("goldConsume") ?? 0) / (made + 1), made);
    }

    static RuleAnswer? Offering(RuleContext context)
    {
        var (first, made) = OfferingBase(context);
        return Offerings(context, context.FixtureBody() as ASObject, first, made) is { } body ? new RuleAnswer(body) : null;
    }

    static RuleAnswer? Offer(RuleContext context)
    {
        var (first, made) = OfferingBase(context);
        if (Offerings(context, context.FixtureBody(24, 15) as ASObject, first, made) is not { } page || context.FixtureBody() is not ASObject reply) return null;
        if (page.Field("curNum") >= page.Field("maxNum")) return PlayMarks.RefusedBelow("今日供奉次数已用完");
        if (page.Field("paygold") < page.Field("need_gold")) return PlayMarks.RefusedBelow("充值未达到要求");
        if (!context.Spend("gold", page.Field("goldConsume"))) return PlayMarks.ShortageBelow(99902);
        context.Gain("gold", (reply.GetValueOrDefault("actionResult") as ASObject)?.Field("gold") ?? 0);
        context.Count(Offered(context));
        return new RuleAnswer(Offerings(context, reply, first, made));
    }

    // The lucky plate.

    static string Spun(RuleContext context, long tier) => PlayMarks.Key("plate", context.Text("activity_id"), tier);

    static ASObject? PlateState(RuleContext context, ASObject? body)
    {
        foreach (var tier in PlayMarks.Rows(body, "listInfo"))
            tier["pnum"] = (int)Math.Max(0, tier.Field("pnum") - context.Counted(Spun(context, tier.Field("type"))));
        return body;
    }

    static RuleAnswer? Plate(RuleContext context) => PlateState(context, context.FixtureSuccess()) is { } body ? new RuleAnswer(body) : null;

    static RuleAnswer? Spin(RuleContext context)
    {
        int tier = context.Number("ltype");
        var row = PlayMarks.Rows(PlateState(context, context.FixtureBody(24, 23) as ASObject), "listInfo").FirstOrDefault(t => t.Field("type") == tier);
        if (row == null || context.FixtureSuccess() is not { } reply) return PlayMarks.RefusedBelow("该转盘不存在");
        if (row.Field("score") < row.Field("pmoney")) return PlayMarks.RefusedBelow("当日充值未达到要求");
        if (row.Field("pnum") < 1) return PlayMarks.RefusedBelow("今日次数已用完");
        if (reply.GetValueOrDefault("rewardinfo") is ASObject won) context.GrantAll(new object[] { won });
        context.Count(Spun(context, tier));
        return new RuleAnswer(reply);
    }

    // The luxury draw.

    static readonly string[] Tiers = ["", "levelFir", "levelTwo", "levelThree"];

    static string Drawn(RuleContext context, string what) => PlayMarks.Key("luxury", context.Text("activity_id"), what);

    static ASObject? LuxuryState(RuleContext context, ASObject? body)
    {
        if (body == null) return null;
        body["scoreCur"] = (int)(body.Field("scoreCur") + context.Counted(Drawn(context, "points")));
        for (int tier = 1; tier < Tiers.Length; tier++)
            body[Tiers[tier] + "Cur"] = (int)(body.Field(Tiers[tier] + "Cur") + context.Counted(Drawn(context, Tiers[tier])));
        if (context.Claimed(Drawn(context, "gift"))) body["levelSpec"] = 1;
        return body;
    }

    static RuleAnswer? Luxury(RuleContext context) => LuxuryState(context, context.FixtureSuccess()) is { } body ? new RuleAnswer(body) : null;

    static RuleAnswer? Draw(RuleContext context)
    {
        int tier = context.Number("ltype"), draws = context.Number("ten") == 1 ? 10 : 1;
        var page = LuxuryState(context, context.FixtureBody(24, 20) as ASObject);
        var row = PlayMarks.Rows(page, "item").FirstOrDefault(t => t.Field("type") == tier);
        if (page == null || row == null || tier >= Tiers.Length || context.FixtureSuccess() is not { } reply) return PlayMarks.RefusedBelow("该档位不存在");
        if (page.Field(Tiers[tier] + "Cur") + draws > page.Field(Tiers[tier] + "Max")) return PlayMarks.RefusedBelow("今日次数不足");
        var cost = row.GetValueOrDefault("consume") as ASObject;
        int currency = (int)(cost?.Field("id") ?? 0);
        if (RuleContext.FieldOf(currency) is { } field && !context.Spend(field, (cost?.Field("num") ?? 0) * draws)) return PlayMarks.ShortageBelow(currency);
        context.GrantAll(reply.GetValueOrDefault("item"));
        context.Count(Drawn(context, Tiers[tier]), draws);
        context.Count(Drawn(context, "points"), row.Field("point") * draws);
        return new RuleAnswer(reply);
    }

    static RuleAnswer? FinalGift(RuleContext context)
    {
        var page = LuxuryState(context, context.FixtureBody(24, 20) as ASObject);
        if (page == null || context.FixtureSuccess() is not { } reply) return null;
        if (page.Field("levelSpec") == 1) return PlayMarks.RefusedBelow("今日大礼已领取");
        if (page.Field("scoreCur") < page.Field("scoreMax")) return PlayMarks.RefusedBelow("积分不足");
        context.GrantAll(reply.GetValueOrDefault("item"));
        context.Claim(Drawn(context, "gift"));
        return new RuleAnswer(reply);
    }

    // The lucky box: an opening for every ngold recharged (tnum), up to maxnum, each winning a prize not won yet.

    const string Openings = "luckybox:opened";

    static ASObject? LuckyBoxState(RuleContext context, ASObject? body)
    {
        if (body == null) return null;
        body["dnum"] = (int)(body.Field("dnum") + context.Counted(Openings));
        foreach (var prize in PlayMarks.Rows(body, "listInfo").Where(p => context.Claimed(PlayMarks.Key("luckybox", p.Field("sid"))))) prize["showid"] = 1;
        return body;
    }

    static RuleAnswer? LuckyBox(RuleContext context) => LuckyBoxState(context, context.FixtureSuccess()) is { } body ? new RuleAnswer(body) : null;

    static RuleAnswer? OpenLuckyBox(RuleContext context)
    {
        if (LuckyBoxState(context, context.FixtureBody(24, 62) as ASObject) is not { } box || context.FixtureSuccess() is not { } reply) return null;
        long allowed = Math.Min(box.Field("maxnum"), box.Field("tnum") / Math.Max(1, box.Field("ngold")));
        if (box.Field("dnum") >= allowed) return PlayMarks.RefusedBelow("开启次数不足");
        var prizes = PlayMarks.Rows(box, "listInfo").Where(p => p.Field("showid") != 1).ToList();
        var won = prizes.FirstOrDefault(p => p.Field("sid") == reply.Field("sid")) ?? prizes.FirstOrDefault();
        if (won == null) return PlayMarks.RefusedBelow("奖励已全部领取");
        context.Grant((int)won.Field("bid"), (int)won.Field("id"), won.Field("num"), won.GetValueOrDefault("ctype") as string);
        context.Claim(PlayMarks.Key("luckybox", won.Field("sid")));
        context.Count(Openings);
        reply["sid"] = (int)won.Field("sid");
        return new RuleAnswer(reply);
    }

    // The box gift and hero presents pages count the boxes opened and the heroes drawn in play beside their fixture's.

    static RuleAnswer? Presents(RuleContext context, string counted)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        body["count"] = (int)(body.Field("count") + context.Counted(counted));
        return new RuleAnswer(body);
    }

    // The limited hero draw.

    const string HeroFree = "limithero:free";

    static RuleAnswer? LimitedHero(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body || body.GetValueOrDefault("listVO") is not ASObject hero) return null;
        hero["free_time"] = (int)context.Left(HeroFree, hero.Field("free_time"));
        return new RuleAnswer(body);
    }

    static RuleAnswer? HeroDraw(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } reply || (context.FixtureBody(24, 13) as ASObject)?.GetValueOrDefault("listVO") is not ASObject page) return null;
        var drawn = reply.GetValueOrDefault("listVO") as ASObject;
        if (context.Number("type") == 1)
        {
            if (context.Left(HeroFree, page.Field("free_time")) > 0) return PlayMarks.RefusedBelow("免费次数尚未恢复");
            context.Restart(HeroFree, Math.Max(1, drawn?.Field("free_time") ?? 0));
        }
        else if (!context.Spend("gold", page.Field("gold_cost"))) return PlayMarks.ShortageBelow(99902);
        if (drawn != null)
        {
            context.Grant(ListKind.Hero.Bid, (int)drawn.Field("heroid"), 1);
            drawn["free_time"] = (int)context.Left(HeroFree, 0);
        }
        return new RuleAnswer(reply);
    }
}
