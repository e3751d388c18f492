using Game;
using static TestServer.Rules.Amf;

namespace TestServer.Rules;

/// <summary>What the guild's play has changed: the guild's construction points ("allscore") and the player's
/// contribution ("pcon") beside the fixture's, the buildings' levels by id, the day's devotion, the goods bought in
/// the treasure and ordinary shops by item id, the warehouse's items handed out by item id, and the wheel's spins.</summary>
public sealed class GuildState
{
    public long allscore;
    public long pcon;
    public Dictionary<int, int> levels = [];
    public bool devoted;
    public Dictionary<int, int> fine_bought = [];
    public Dictionary<int, int> common_bought = [];
    public Dictionary<int, long> given = [];
    public int spins;
    /// <summary>The guilds of this server's leaders the player has applied to.</summary>
    public List<int> applied = [];
}

/// <summary>
/// The guild's buildings, shops, warehouse and wheel over their fixed replies. A devotion (9, 13) of the hall's card
/// "con_id" (9, 12) pays its <c>s_cost</c> silver or <c>g_cost</c> gold (99901, 99902), once a day (<c>status</c> 1
/// after), adding its <c>build_exp</c> to the guild's construction points and <c>per_offer</c> to the player's
/// contribution. A building's upgrade (9, 14) by a leader or deputy spends its <c>XmlBpBexp</c> price at its level
/// ("帮派建设度不足") and raises it (the hall raises the guild's level). The treasure shop (9, 16) and the ordinary shop
/// (9, 18) sell goods by "item_id" for their <c>price</c> in contribution ("贡献不足"), the treasure shop's stock
/// (<c>limit</c>) shared, the ordinary shop's <c>limit</c> a day from its <c>need_level</c>. The warehouse's allocation
/// (9, 50) hands out "reward_str"'s items ("id:count" joined by ",") the warehouse holds. A wheel spin (9, 63) takes a
/// guild coin (item 12137) a spin of "num" ("帮派币不足") and pays the slots it wins. (9, 10), (9, 12), (9, 15), (9, 17)
/// and (9, 49) answer as play left them. A guild led by an account of this server is found by a search (9, 36) of
/// part of its name; an application (9, 4) to it tells its leader at once, by the notice (100, 102) "apply_family" on
/// the leader's connections, and a withdrawal (9, 9) takes it back.
/// </summary>
static class GuildRules
{
    const int Hall = 200001, Coin = 12137;

    public static void Register(RuleBook book)
    {
        book.Add(9, 4, Apply);
        book.Add(9, 9, CancelApply);
        book.Add(9, 36, Search);
        book.Add(9, 10, Self);
        book.Add(9, 12, HallInfo);
        book.Add(9, 13, Devote);
        book.Add(9, 14, Upgrade);
        book.Add(9, 15, FineShop);
        book.Add(9, 16, BuyFine);
        book.Add(9, 17, CommonShop);
        book.Add(9, 18, BuyCommon);
        book.Add(9, 49, Warehouse);
        book.Add(9, 50, Give);
        book.Add(9, 63, Spin);
    }

    static GuildState Guild(RuleContext context) => context.State.contests.guild;

    static ASObject? Initial(RuleContext context) => context.FixtureBody(9, 10) as ASObject;

    static long AllScore(RuleContext context) =>
        RuleContext.Long((Initial(context)?.GetValueOrDefault("familyInfo") as ASObject)?.GetValueOrDefault("allscore")) + Guild(context).allscore;

    static long Contribution(RuleContext context) => RuleContext.Long(Initial(context)?.GetValueOrDefault("pcon")) + Guild(context).pcon;

    /// <summary>The buildings as play left them: each upgraded one at its level, its next price as <c>max</c>.</summary>
    static List<ASObject> Buildings(RuleContext context, ASObject self)
    {
        var buildings = Records(self.GetValueOrDefault("teachInfo")).ToList();
        foreach (var building in buildings)
            if (Guild(context).levels.TryGetValue(Number(building, "tid"), out int level))
            {
                building["lv"] = level;
                building["cur"] = 0;
                building["max"] = (int)Price(context, Number(building, "tid"), level);
            }
        return buildings;
    }

    /// <summary>The construction points that raise a building from <paramref name="level"/> to the next.</summary>
    static long Price(RuleContext context, int building, int level) => context.Tables.Number("XmlBpBexp", building, "lv" + (level + 1));

    static RuleAnswer? Self(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        body["pcon"] = (int)Contribution(context);
        Buildings(context, body);
        if (body.GetValueOrDefault("familyInfo") is ASObject info)
        {
            info["allscore"] = (int)AllScore(context);
            if (Guild(context).levels.TryGetValue(Hall, out int level)) info["level"] = level;
        }
        return new RuleAnswer(body);
    }

    static RuleAnswer? HallInfo(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        if (Guild(context).devoted) body["status"] = 1;
        return new RuleAnswer(body);
    }

    static RuleAnswer Refused(string message) => new(StoreRules.Result(0, message, 0));

    static RuleAnswer? Devote(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject || context.FixtureBody(9, 12) is not ASObject hall) return null;
        var card = Records(hall.GetValueOrDefault("buildInfo")).FirstOrDefault(c => Number(c, "id") == context.Number("con_id"));
        if (card == null) return Refused("捐献不存在");
        if (Guild(context).devoted || RuleContext.Long(hall.GetValueOrDefault("status")) == 1) return Refused("今日已捐献");
        if (!context.Spend("silver", Number(card, "s_cost"))) return StoreRules.Shortage(99901);
        if (!context.Spend("gold", Number(card, "g_cost"))) return StoreRules.Shortage(99902);
        Guild(context).devoted = true;
        Guild(context).allscore += Number(card, "build_exp");
        Guild(context).pcon += Number(card, "per_offer");
        return RuleAnswer.Fixture;
    }

    static RuleAnswer? Upgrade(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject || Initial(context) is not { } self) return null;
        if (context.User("family_place") is not (1 or 2)) return Refused("只有社长和副社长可以升级建筑");
        int tid = context.Number("tid");
        var building = Buildings(context, self).FirstOrDefault(b => Number(b, "tid") == tid);
        if (building == null || context.Tables.Number("XmlBpBexp", tid, "canLevelup") != 1) return Refused("该建筑不能升级");
        int level = Number(building, "lv");
        long price = Price(context, tid, level);
        if (price <= 0) return Refused("该建筑已达到最高级");
        if (AllScore(context) < price) return Refused("帮派建设度不足");
        Guild(context).allscore -= price;
        Guild(context).levels[tid] = level + 1;
        return RuleAnswer.Fixture;
    }

    static IEnumerable<ASObject> Goods(object? shop) => Records((shop as ASObject)?.GetValueOrDefault("shopListVO"));

    static ASObject Fine(RuleContext context, ASObject shop)
    {
        shop["devote"] = (int)Contribution(context);
        foreach (var goods in Goods(shop))
            goods["limit"] = Math.Max(0, Number(goods, "limit") - Guild(context).fine_bought.GetValueOrDefault(Number(goods, "id")));
        return shop;
    }

    static ASObject Common(RuleContext context, ASObject shop)
    {
        shop["devote"] = (int)Contribution(context);
        foreach (var goods in Goods(shop))
        {
            int bought = Number(goods, "buy_num") + Guild(context).common_bought.GetValueOrDefault(Number(goods, "id"));
            goods["buy_num"] = bought;
            if (bought >= Number(goods, "limit")) goods["can_buy"] = 0;
        }
        return shop;
    }

    static RuleAnswer? FineShop(RuleContext context) => context.FixtureSuccess() is { } body ? new RuleAnswer(Fine(context, body)) : null;

    static RuleAnswer? CommonShop(RuleContext context) => context.FixtureSuccess() is { } body ? new RuleAnswer(Common(context, body)) : null;

    static RuleAnswer? BuyFine(RuleContext context) =>
        context.FixtureBody() is ASObject && context.FixtureBody(9, 15) is ASObject shop
            ? Buy(context, Fine(context, shop), Guild(context).fine_bought, goods => Number(goods, "limit") < 1 ? "该物品今日已售完" : null)
            : null;

    static RuleAnswer? BuyCommon(RuleContext context) =>
        context.FixtureBody() is ASObject && context.FixtureBody(9, 17) is ASObject shop
            ? Buy(context, Common(context, shop), Guild(context).common_bought, goods =>
                Number(goods, "now_level") < Number(goods, "need_level") ? "帮派商店等级不足"
                : Number(goods, "can_buy") != 1 ? "今日购买次数已用完"
                : null)
            : null;

    /// <summary>A purchase of the goods "item_id" of a shop's list: the refusal <paramref name="why"/> names, else its
    /// price in contribution, counted in <paramref name="bought"/>.</summary>
    static RuleAnswer Buy(RuleContext context, ASObject shop, Dictionary<int, int> bought, Func<ASObject, string?> why)
    {
        int item = context.Number("item_id");
        var goods = Goods(shop).FirstOrDefault(g => Number(g, "id") == item);
        if (goods == null) return Refused("该商品不存在");
        if (why(goods) is { } refusal) return Refused(refusal);
        long price = Number(goods, "price");
        if (Contribution(context) < price) return Refused("贡献不足");
        Guild(context).pcon -= price;
        bought[item] = bought.GetValueOrDefault(item) + 1;
        context.Grant(Number(goods, "bid"), item, RuleContext.Long(goods.GetValueOrDefault("num")), goods.GetValueOrDefault("ctype") as string);
        return RuleAnswer.Fixture;
    }

    static IEnumerable<ASObject> Items(object? warehouse) => Records((warehouse as ASObject)?.GetValueOrDefault("itemListVO"));

    static RuleAnswer? Warehouse(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        var held = Items(body).ToList();
        foreach (var item in held) item["num"] = (int)(Number(item, "num") - Guild(context).given.GetValueOrDefault(Number(item, "id")));
        body["itemListVO"] = held.Where(i => Number(i, "num") > 0).Cast<object?>().ToArray();
        return new RuleAnswer(body);
    }

    static RuleAnswer? Give(RuleContext context)
    {
        // A fixture that refuses (a member who may not hand out) keeps its refusal.
        if (context.FixtureBody() is not ASObject reply || RuleContext.Long(reply.GetValueOrDefault("result")) != 1
            || context.FixtureBody(9, 49) is not ASObject warehouse) return null;
        var wanted = new Dictionary<int, long>();
        foreach (var part in context.Text("reward_str").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var pair = part.Split(':');
            if (pair.Length < 2 || RuleContext.Long(pair[1]) < 1) return Refused("分配的物品有误");
            int id = (int)RuleContext.Long(pair[0]);
            wanted[id] = wanted.GetValueOrDefault(id) + RuleContext.Long(pair[1]);
        }
        if (wanted.Count == 0) return Refused("请选择要分配的物品");
        foreach (var (id, count) in wanted)
        {
            var item = Items(warehouse).FirstOrDefault(i => Number(i, "id") == id);
            if (item == null || Number(item, "num") - Guild(context).given.GetValueOrDefault(id) < count) return Refused("仓库物品不足");
        }
        foreach (var (id, count) in wanted) Guild(context).given[id] = Guild(context).given.GetValueOrDefault(id) + count;
        return RuleAnswer.Fixture;
    }

    static RuleAnswer? Spin(RuleContext context)
    {
        if (context.FixtureBody(9, 62) is not ASObject wheel) return null;
        long spins = Math.Max(1, RuleContext.Long(context.Args.GetValueOrDefault("num")));
        if (!context.Take(ListKind.Direct, Coin, spins))
            return new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Result(0, "帮派币不足", 0) });
        var slots = Records(wheel.GetValueOrDefault("drawlist")).ToList();
        var won = new List<object?>();
        // The prizes go round the wheel from where the last spin stopped.
        for (long i = 0; i < spins && slots.Count > 0; i++)
        {
            var slot = slots[(3 + Guild(context).spins++) % slots.Count];
            won.Add(Number(slot, "id"));
            if (slot.GetValueOrDefault("gift") is ASObject gift) context.GrantAll(new object[] { gift });
        }
        wheel["charr"] = won.ToArray();
        return new RuleAnswer(wheel);
    }

    /// <summary>The list row of a guild led by an account of this server: its own guild record (9, 10) where that names it.</summary>
    static ASObject Row(RuleContext context, (int Family, string Guild, string Account, int UserId) leader)
    {
        var info = (Initial(context)?.GetValueOrDefault("familyInfo") as ASObject) is { } own && Number(own, "family_id") == leader.Family ? own : null;
        return new ASObject
        {
            ["family_id"] = leader.Family, ["family_name"] = leader.Guild,
            ["cur_player"] = info == null ? 1 : Number(info, "cur_player"), ["max_player"] = info == null ? 30 : Number(info, "max_player"),
            ["outside_desc"] = info?.GetValueOrDefault("desc") as string ?? "", ["owner_name"] = info?.GetValueOrDefault("owner_name") as string ?? "",
            ["have_apply"] = Guild(context).applied.Contains(leader.Family) ? 1 : 0, ["own_lv"] = 0, ["huid"] = info?.GetValueOrDefault("huid") as string ?? "",
            ["level"] = info == null ? 1 : Number(info, "level"), ["allscore"] = info == null ? 0 : Number(info, "allscore"),
            ["creator_time"] = 0, ["pattern"] = info?.GetValueOrDefault("pattern") as string ?? "",
        };
    }

    static RuleAnswer? Search(RuleContext context)
    {
        string name = context.Text("family_name");
        var found = context.Leaders().Where(l => name.Length > 0 && l.Guild.Contains(name, StringComparison.Ordinal) && l.Account != context.Account).ToList();
        if (found.Count == 0 || context.FixtureBody() is not ASObject body) return null;
        var rows = (body.GetValueOrDefault("listVO") as object?[] ?? []).ToList();
        rows.AddRange(found.Where(l => !Records(rows.ToArray()).Any(r => Number(r, "family_id") == l.Family)).Select(l => (object?)Row(context, l)));
        body["actionResult"] = StoreRules.Result(1, "", 0);
        body["listVO"] = rows.ToArray();
        return new RuleAnswer(body);
    }

    static RuleAnswer? Apply(RuleContext context)
    {
        int family = context.Number("family_id");
        if (context.Leaders().FirstOrDefault(l => l.Family == family) is not { Account: { } account } leader || account == context.Account) return null;
        if (context.User("family_id") != 0) return Refused("你已经有帮派了");
        if (Guild(context).applied.Contains(family)) return Refused("已经申请过该帮派");
        Guild(context).applied.Add(family);
        context.PushTo(account, 100, 102, new ASObject { ["type"] = "apply_family", ["userId"] = leader.UserId.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        return RuleAnswer.Fixture;
    }

    static RuleAnswer? CancelApply(RuleContext context)
    {
        Guild(context).applied.Remove(context.Number("family_id"));
        return RuleAnswer.Fixture;
    }
}
