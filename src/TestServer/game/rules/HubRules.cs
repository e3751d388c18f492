using Game;

namespace TestServer.Rules;

/// <summary>
/// The activity hub's claim pages (<see cref="ClaimList"/>): the recharge, spending and power milestones, the single
/// recharge tiers (each claimable its <c>maxnum</c> times), sign-in, the level gifts (reached with the player's level),
/// the new-server and luxury login days, the share goals (paying their <c>XmlShare</c> reward), the seven-day event
/// (the welfare, task and sale rows paying their <c>XmlLoginGift</c>, <c>XmlTarget</c> and <c>XmlSell</c> rewards, a
/// sale for its <c>half_price</c> in gold) and the festival, the same on its own tables, with its shop; the recharge
/// sprint tiers (<c>XmlAllCharge</c> rewards), the red packets (each its gold), the recharge relax's days and discount
/// packages (<c>changegold</c> gold once, <c>cs</c> 2) and the optional gifts (within <c>tnum</c> activations).
/// </summary>
static class HubRules
{
    public static void Register(RuleBook book)
    {
        foreach (var (name, list, claim) in new[] { ("accpay", (25, 4), (25, 5)), ("accpaygift", (25, 17), (25, 18)), ("accconsume", (25, 6), (25, 7)) })
            new ClaimList { Name = name, List = list, Claim = claim, Rows = "listvo", Key = "ngold", Arg = "gold" }.Register(book);
        new ClaimList
        {
            Name = "fightnum", List = (24, 52), Claim = (24, 53), Rows = "listInfo", Key = "sid", Early = 0,
            Rewards = (_, row) => row.GetValueOrDefault("rw"), Reached = (context, row) => context.User("battle_num") >= row.Field("sid"),
        }.Register(book);
        foreach (var (name, list, claim, rows, key) in new[]
                 {
                     ("sign", (24, 3), (24, 4), "dayAwardList", "day"), ("newserver", (24, 5), (24, 6), "dayAwardList", "day"),
                     ("luxury", (24, 27), (24, 28), "dayAwardList", "day"), ("levelgift", (24, 9), (24, 10), "levelAwardList", "level"),
                 })
            new ClaimList
            {
                Name = name, List = list, Claim = claim, Rows = rows, Key = key, Flag = "flag", Ready = 2, Done = 1, Early = 3, Scope = [],
                Rewards = (_, row) => row.GetValueOrDefault("award"),
                Reached = name == "levelgift" ? (context, row) => context.User("level") >= row.Field("level") : null,
                Then = name == "sign" ? (context, _) => context.Count(SignIns) : null,
            }.Register(book);
        new ClaimList
        {
            Name = "share", List = (24, 25), Claim = (24, 26), Rows = "listInfo", Key = "sid", Flag = "hget", Early = 0, Scope = [], ResultBelow = true,
            Rewards = (context, row) => PlayMarks.Rewards(context.Tables.Row("XmlShare", (int)row.Field("sid"))?.GetValueOrDefault("reach_rewards")),
            Reply = (context, _, rewards) => context.FixtureSuccess() is { } body ? new RuleAnswer(body.With("rewardinfo", rewards)) : RuleAnswer.Fixture,
        }.Register(book);
        SevenDays("seven", (32, 7), (32, 8), SevenDayTables).Register(book);
        var festival = SevenDays("festival", (24, 42), (24, 43), FestivalTables);
        festival.Register(book, list: false);
        book.Add(24, 42, context => context.FixtureBody() is ASObject body ? new RuleAnswer(Festival(context, festival.Shaped(context, body))) : null);
        book.Add(24, 43, context => context.Number("type") == FestivalShop ? BuyFestival(context) : festival.Answer(context));
        new ClaimList
        {
            Name = "sprint", List = (24, 66), Claim = (24, 67), Rows = "listInfo", Key = "sid", Flag = "hget", Early = 0, Scope = [],
            Rewards = (context, row) => PlayMarks.Rewards(context.Tables.Row("XmlAllCharge", (int)row.Field("sid"))?.GetValueOrDefault("reward")),
        }.Register(book);
        new ClaimList
        {
            Name = "redpacket", List = (24, 58), Claim = (24, 59), Rows = "listInfo", Key = "day", Flag = "give", Early = 0, Scope = [],
            Rewards = (_, row) => new object[] { PlayMarks.Reward(9, 99902, row.Field("gold")) },
        }.Register(book);
        new ClaimList
        {
            Name = "relax", List = (25, 9), Claim = (25, 10), Rows = "listvo", Key = "day", Shape = RelaxBought,
        }.Register(book);
        book.Add(25, 22, BuyRelax);
        book.Add(24, 56, OptionalGifts);
        book.Add(24, 57, ChooseGift);
        book.Add(24, 54, PerpayList);
        book.Add(24, 55, PerpayClaim);
    }

    /// <summary>A seven-day event's tables by tab: the welfare gifts, the task rows (two tabs), the sale and its tab.</summary>
    sealed record DayTables(string Welfare, string Tasks, int[] TaskTabs, string Sale, int SaleTab);

    static readonly DayTables SevenDayTables = new("XmlLoginGift", "XmlTarget", [2, 3], "XmlSell", 4);
    static readonly DayTables FestivalTables = new("XmlLoginGift_A", "XmlTarget_a", [3], "XmlSell_A", 2);
    const int FestivalShop = 4;
    /// <summary>The count of sign-in days claimed, which the daily task of signing in counts.</summary>
    public const string SignIns = "sign:claims";

    /// <summary>A seven-day event's claims by <c>type</c> and <c>day</c>: the welfare rows pay their login gift (or, for a
    /// recharge row, its recharge gift), the task rows theirs, the sale its pack for its <c>half_price</c> gold; a
    /// reward naming "#" pays the event's currency (<c>rewardId</c>).</summary>
    static ClaimList SevenDays(string name, (int, int) list, (int, int) claim, DayTables tables) => new()
    {
        Name = name, List = list, Claim = claim, Rows = "info", Flag = "finish", Early = 0, Scope = ["type", "day"],
        Rewards = (context, row) => PlayMarks.Rewards(Currency(context, list, DayRewards(context, tables, (int)row.Field("id")))),
        Pay = (context, row) => context.Number("type") == tables.SaleTab
                                && !context.Spend("gold", context.Tables.Number(tables.Sale, (int)row.Field("id"), "half_price"))
            ? StoreRules.Shortage(99902) : null,
    };

    static string? DayRewards(RuleContext context, DayTables tables, int id)
    {
        int tab = context.Number("type");
        if (tab == 1 && context.Tables.Row(tables.Welfare, id) is { } gift)
            return gift.GetValueOrDefault(RuleContext.Long(gift.GetValueOrDefault("total_recharge")) == 0 ? "up_rewards" : "recharge_rewards");
        if (tables.TaskTabs.Contains(tab)) return context.Tables.Row(tables.Tasks, id)?.GetValueOrDefault("reach_ac_rewards");
        return tab == tables.SaleTab ? context.Tables.Row(tables.Sale, id)?.GetValueOrDefault("sell_rewards") : null;
    }

    /// <summary>A reward text with the event's currency for "#".</summary>
    static string? Currency(RuleContext context, (int Dest, int Cmd) list, string? rewards) =>
        rewards?.Replace("#", (context.FixtureBody(list.Dest, list.Cmd) as ASObject)?.Field("rewardId").ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "0");

    // The festival's shop: each goods of XmlExchange bought up to its sell_sum for its price in the festival currency.

    static string FestivalBought(long id) => PlayMarks.Key("festivalshop", id);

    static ASObject Festival(RuleContext context, ASObject body)
    {
        if (context.Number("type") == FestivalShop)
            foreach (var goods in PlayMarks.Rows(body, "info")) goods["num"] = (int)(goods.Field("num") + context.Counted(FestivalBought(goods.Field("id"))));
        return body;
    }

    static RuleAnswer? BuyFestival(RuleContext context)
    {
        int id = context.Number("id");
        var goods = PlayMarks.Rows(context.FixtureBody(24, 42) is ASObject list ? Festival(context, list) : null, "info").FirstOrDefault(g => g.Field("id") == id);
        var row = context.Tables.Row("XmlExchange", id);
        if (goods == null || row == null) return PlayMarks.Refused("该商品不存在");
        if (goods.Field("num") >= RuleContext.Long(row.GetValueOrDefault("sell_sum"))) return PlayMarks.Refused("购买次数已经用完");
        var price = (Currency(context, (24, 42), row.GetValueOrDefault("price")) ?? "").Split(',');
        if (price.Length < 3) return PlayMarks.Refused("该商品不存在");
        if (PackStore.Take(context, (int)RuleContext.Long(price[0]), (int)RuleContext.Long(price[1]), RuleContext.Long(price[2]), below: false) is { } refusal)
            return refusal;
        context.GrantAll(row.GetValueOrDefault("sell_rewards"));
        context.Count(FestivalBought(id));
        return RuleAnswer.Fixture;
    }

    // The recharge relax's discount packages: each day's bought once for its changegold.

    static string RelaxKey(RuleContext context, long day) => PlayMarks.Key("relaxbuy", context.Text("activity_id"), day);

    static void RelaxBought(RuleContext context, ASObject body)
    {
        foreach (var day in PlayMarks.Rows(body, "listvo"))
            if (context.Claimed(RelaxKey(context, day.Field("day"))) && day.GetValueOrDefault("change") is ASObject change) change["cs"] = 2;
    }

    static RuleAnswer? BuyRelax(RuleContext context)
    {
        if (context.FixtureBody(25, 9) is not ASObject list) return null;
        RelaxBought(context, list);
        var change = PlayMarks.Rows(list, "listvo").FirstOrDefault(d => d.Field("day") == context.Number("day"))?.GetValueOrDefault("change") as ASObject;
        if (change == null) return PlayMarks.Refused("没有可购买的礼包");
        if (change.Field("cs") == 2) return PlayMarks.Refused("已经购买过了");
        if (change.Field("cs") != 1) return PlayMarks.Refused("尚未达到购买条件");
        if (!context.Spend("gold", change.Field("changegold"))) return StoreRules.Shortage(99902);
        context.GrantAll(change.GetValueOrDefault("changelist"));
        context.Claim(RelaxKey(context, context.Number("day")));
        return RuleAnswer.Fixture;
    }

    // The optional gift: the activations left (tnum less dnum) claim any gifts, num of one at a time.

    const string Chosen = "optionalgift";

    static ASObject? Optional(RuleContext context, ASObject? body)
    {
        if (body != null) body["dnum"] = (int)(body.Field("dnum") + context.Counted(Chosen));
        return body;
    }

    static RuleAnswer? OptionalGifts(RuleContext context) => Optional(context, context.FixtureSuccess()) is { } body ? new RuleAnswer(body) : null;

    static RuleAnswer? ChooseGift(RuleContext context)
    {
        var page = Optional(context, context.FixtureBody(24, 56) as ASObject);
        var gift = PlayMarks.Rows(page, "listInfo").FirstOrDefault(g => g.Field("sid") == context.Number("sid"));
        long num = context.Number("num");
        if (page == null || gift == null || num < 1) return PlayMarks.Refused("没有可领取的奖励");
        if (page.Field("dnum") + num > page.Field("tnum")) return PlayMarks.Refused("可领取次数不足");
        context.Grant((int)gift.Field("bid"), (int)gift.Field("id"), gift.Field("num") * num, gift.GetValueOrDefault("ctype") as string);
        context.Count(Chosen, num);
        return RuleAnswer.Fixture;
    }

    // The single-recharge tiers: each claim uses one of the tier's times.

    static string Used(RuleContext context, long sid) => PlayMarks.Key("perpay", context.Text("activity_id"), sid);

    static ASObject Perpay(RuleContext context, ASObject body)
    {
        foreach (var tier in PlayMarks.Rows(body, "listInfo"))
        {
            long used = context.Counted(Used(context, tier.Field("sid")));
            if (used == 0) continue;
            tier["cg"] = (int)Math.Max(0, tier.Field("cg") - used);
            if (tier.GetValueOrDefault("tshow") is object[] { Length: >= 2 } shown) shown[1] = (int)(RuleContext.Long(shown[1]) + used);
        }
        return body;
    }

    static RuleAnswer? PerpayList(RuleContext context) =>
        context.FixtureBody() is ASObject body ? new RuleAnswer(Perpay(context, body)) : null;

    static RuleAnswer? PerpayClaim(RuleContext context)
    {
        long sid = context.Number("sid");
        var tier = PlayMarks.Rows(context.FixtureBody(24, 54) is ASObject list ? Perpay(context, list) : null, "listInfo").FirstOrDefault(t => t.Field("sid") == sid);
        if (tier == null) return PlayMarks.Refused("没有可领取的奖励");
        if (tier.Field("cg") < 1) return PlayMarks.Refused("尚未达到领取条件");
        context.GrantAll(tier.GetValueOrDefault("rw"));
        context.Count(Used(context, sid));
        return RuleAnswer.Fixture;
    }
}
