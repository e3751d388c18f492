using Game;

namespace TestServer.Rules;

/// <summary>
/// The secret store and the night fair. The store's goods are (22, 5)'s; a buy (22, 6) pays the goods' price of
/// <c>XmlMystery</c> (jade 99906 or gold 99902) and adds the goods, once per goods until a refresh (22, 7), whose
/// free refreshes are the fixture's <c>fcount</c> and later ones cost its <c>ngold</c> gold. The fair's first offer is
/// (42, 7)'s and each later one (42, 8)'s: taking a gold offer (choosetype 1) pays its <c>gold</c>; a free one
/// (choosetype 3) needs that combat power.
/// </summary>
static class StoreRules
{
    public static void Register(RuleBook book)
    {
        book.Add(22, 5, Open);
        book.Add(22, 6, Buy);
        book.Add(22, 7, Refresh);
        book.Add(42, 8, TakeOffer);
    }

    static ASObject? Store(RuleContext context) => context.FixtureBody(22, 5) as ASObject;

    static RuleAnswer? Open(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject body) return null;
        body["seyen"] = (int)context.User("seyen");
        if (body["shopList"] is object[] goods)
            foreach (var entry in goods.OfType<ASObject>())
                if (context.State.bought.Contains((int)RuleContext.Long(entry.GetValueOrDefault("sid")))) entry["has"] = 1;
        int free = (int)RuleContext.Long(body.GetValueOrDefault("fcount"));
        body["fcount"] = Math.Max(0, free - context.State.refreshes);
        return new RuleAnswer(body);
    }

    static RuleAnswer? Buy(RuleContext context)
    {
        int sid = context.Number("sid");
        var goods = (Store(context)?.GetValueOrDefault("shopList") as object[])?.OfType<ASObject>()
            .FirstOrDefault(g => RuleContext.Long(g.GetValueOrDefault("sid")) == sid);
        if (goods == null) return Refused(0, "该商品不存在");
        if (RuleContext.Long(goods.GetValueOrDefault("has")) != 0 || context.State.bought.Contains(sid)) return Refused(0, "该商品已购买");
        int currency = (int)context.Tables.Number("XmlMystery", sid, "spend_type");
        long price = context.Tables.Number("XmlMystery", sid, "spend_num");
        if (RuleContext.FieldOf(currency) is not { } field) return Refused(0, "该商品不可购买");
        if (!context.Spend(field, price)) return Shortage(currency);
        context.Grant((int)RuleContext.Long(goods.GetValueOrDefault("bid")), (int)RuleContext.Long(goods.GetValueOrDefault("id")),
            RuleContext.Long(goods.GetValueOrDefault("num")), goods.GetValueOrDefault("ctype") as string);
        context.State.bought.Add(sid);
        return RuleAnswer.Fixture;
    }

    static RuleAnswer? Refresh(RuleContext context)
    {
        var store = Store(context);
        int free = (int)RuleContext.Long(store?.GetValueOrDefault("fcount"));
        long price = RuleContext.Long(store?.GetValueOrDefault("ngold"));
        if (context.State.refreshes >= free && !context.Spend("gold", price)) return new RuleAnswer(new ASObject { ["actionResult"] = Shortage(99902).Body });
        context.State.refreshes++;
        context.State.bought.Clear();
        return RuleAnswer.Fixture;
    }

    static RuleAnswer? TakeOffer(RuleContext context)
    {
        if (context.Number("stype") == 1)
        {
            var shown = (context.State.fair_offers == 0 ? context.FixtureBody(42, 7) : context.FixtureBody()) as ASObject;
            if (shown?.GetValueOrDefault("shopList") is ASObject offer)
            {
                long gold = RuleContext.Long(offer.GetValueOrDefault("gold"));
                switch (RuleContext.Long(offer.GetValueOrDefault("choosetype")))
                {
                    case 1 when !context.Spend("gold", gold):
                        return Offer(context, Shortage(99902).Body);
                    case 3 when context.User("battle_num") < gold:
                        return Offer(context, Result(0, "战斗力不足", 0));
                }
                context.Grant((int)RuleContext.Long(offer.GetValueOrDefault("bid")), (int)RuleContext.Long(offer.GetValueOrDefault("id")),
                    RuleContext.Long(offer.GetValueOrDefault("num")), offer.GetValueOrDefault("ctype") as string);
            }
        }
        context.State.fair_offers++;
        return RuleAnswer.Fixture;
    }

    /// <summary>A refused take: the offer stays as it was shown, with the refusal's result block.</summary>
    static RuleAnswer? Offer(RuleContext context, object? result)
    {
        if ((context.State.fair_offers == 0 ? context.FixtureBody(42, 7) : context.FixtureBody()) is not ASObject body) return null;
        body["actionResult"] = result;
        return new RuleAnswer(body);
    }

    /// <summary>The refusal of a price the player cannot pay: the status is the currency's resource id (99902 gold
    /// opens the gold shortage alert; 99901 silver and 99906 jade toast the message).</summary>
    internal static RuleAnswer Shortage(int currency) => new(Result(0, currency switch
    {
        99901 => "银两不足",
        99902 => "元宝不足",
        99906 => "精元不足",
        _ => "资源不足",
    }, currency));

    static RuleAnswer Refused(int status, string message) => new(Result(0, message, status));

    internal static ASObject Result(int result, string message, int status) => new() { ["result"] = result, ["status"] = status, ["msg"] = message };
}
