using System.Globalization;
using Game;

namespace TestServer.Rules;

/// <summary>
/// The box-opening page's purchases and openings, the requests that carry "type" (the shop's and the bag's own keep
/// their rules). A purchase (22, 4) pays the shop row's <c>gold_cost</c> for each piece, less the discount (22, 8)
/// announces, and adds the box or key it sells. An opening (3, 13) of owned boxes takes <c>num</c> boxes and as many
/// of their keys (box 7000n opens with key 7100n; the gold box 70001 opens without one) and pays the fixture's rewards per
/// box; a kind's free opening ("is_free") pays them once, when the list's countdown for it has run out.
/// </summary>
static class BoxRules
{
    const int KeyOffset = 1000;
    const int GoldBox = 70001;
    /// <summary>The count of boxes the page opened, which the box gift page counts.</summary>
    public const string Opened = "box:opened";

    static bool IsBoxPage(RuleContext context) => context.Args.ContainsKey("type");

    /// <summary>A purchase of the box page (the shop's own goods purchases keep ShopRules').</summary>
    public static RuleAnswer? Buy(RuleContext context)
    {
        if (!IsBoxPage(context)) return null;
        int shop = context.Number("shopid"), num = context.Number("num");
        var row = context.Tables.Row("XmlItemShop", shop);
        var goods = (row?.GetValueOrDefault("goods_show") ?? "").Split(',');
        if (row == null || goods.Length < 2 || num < 1) return new RuleAnswer(StoreRules.Result(0, "该商品不存在", 0));
        int item = (int)RuleContext.Long(goods[1]);
        long price = Price(context, context.Tables.Number("XmlItemShop", shop, "gold_cost") * num);
        if (!context.Spend("gold", price)) return StoreRules.Shortage(99902);
        context.Grant(ResourceType.DirectBid, item, num);
        return RuleAnswer.Fixture;
    }

    /// <summary>The discounted price as the page shows it: floored, in single precision.</summary>
    static long Price(RuleContext context, long full)
    {
        var dis = (context.FixtureBody(22, 8) as ASObject)?.GetValueOrDefault("dis") as string;
        float factor = float.TryParse(dis, NumberStyles.Float, CultureInfo.InvariantCulture, out float tenths) ? tenths / 10f : 1f;
        return (long)MathF.Floor(factor * full);
    }

    // The free openings: a kind's ctime of the list (22, 8) counts down from its first sight; once it has run out one
    // free opening is due, after which the kind has none left (-1).

    static string FreeKey(int kind) => PlayMarks.Key("boxfree", kind);

    static ASObject? KindOf(RuleContext context, int kind) =>
        PlayMarks.Rows(context.FixtureBody(22, 8), "list").FirstOrDefault(k => k.Field("ctid") == kind);

    /// <summary>Seconds to a kind's free opening, 0 when one is due, -1 when none is left.</summary>
    static long FreeLeft(RuleContext context, ASObject? kind)
    {
        if (kind == null || kind.Field("ctime") < 0 || context.Claimed(FreeKey((int)kind.Field("ctid")))) return -1;
        return context.Left(PlayMarks.Key("boxfree", "until", kind.Field("ctid")), kind.Field("ctime"));
    }

    public static RuleAnswer? List(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        foreach (var kind in PlayMarks.Rows(body, "list")) kind["ctime"] = (int)FreeLeft(context, kind);
        return new RuleAnswer(body);
    }

    /// <summary>An opening of the box page, or null for the bag's own item use.</summary>
    public static RuleAnswer? Open(RuleContext context)
    {
        if (!IsBoxPage(context)) return null;
        if (context.FixtureBody() is not ASObject body) return null;
        if (context.Args.ContainsKey("is_free"))
        {
            int kind = context.Number("is_free");
            if (FreeLeft(context, KindOf(context, kind)) != 0)
                return new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Result(0, "没有免费次数", 0) });
            context.GrantAll(body.GetValueOrDefault("list"));
            context.Claim(FreeKey(kind));
            context.Count(Opened);
            return new RuleAnswer(body);
        }
        int num = Math.Max(1, context.Number("num"));
        if (context.Find(ListKind.Direct, context.Number("etid")) is not { } stack)
            return new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Result(0, "宝箱不足", 0) });
        int box = (int)RuleContext.Long(stack["item_id"]);
        // The gold box, opened from the bag, needs no key; a key it has is used.
        int keys = box == GoldBox ? (int)Math.Min(num, context.Count(ListKind.Direct, box + KeyOffset)) : num;
        if (context.Count(ListKind.Direct, box) < num || context.Count(ListKind.Direct, box + KeyOffset) < keys)
            return new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Result(0, "宝箱或钥匙不足", 0) });
        context.Take(ListKind.Direct, box, num, (int)RuleContext.Long(stack["etid"]));
        if (keys > 0) context.Take(ListKind.Direct, box + KeyOffset, keys);
        for (int i = 0; i < num; i++) context.GrantAll(body.GetValueOrDefault("list"));
        context.Count(Opened, num);
        return new RuleAnswer(body);
    }
}
