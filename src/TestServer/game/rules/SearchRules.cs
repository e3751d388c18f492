using Game;
using static TestServer.Rules.Amf;

namespace TestServer.Rules;

/// <summary>What the exploration's search has changed: the nodes explored since the last refresh (<c>cang</c> 0) or
/// offered again by one, the node explored and not yet taken, the explorations and refreshes used, and when the party's
/// rest ends (Unix seconds).</summary>
public sealed class SearchState
{
    public Dictionary<int, int> cang = [];
    public int pending;
    public int explored;
    public int free_used;
    public int paid;
    public long rest_until;
}

/// <summary>
/// The exploration's search (35, 11) over its fixed nodes: exploring a node (35, 13, tick 2) needs the party rested
/// ("队伍正在休息中，请稍后进行探索"), an exploration left ("今日探索次数已用完") and the node unexplored ("该地区已探索"); it
/// stands pending (<c>istick</c>) until its reward is taken (tick 0, or 1 for the node's <c>rate</c> times the gift at
/// its <c>XmlSearching</c> <c>cost</c> in gold, 99902), which spends an exploration, marks the node explored and rests
/// the party for the row's <c>cd_time</c> seconds (<c>ctime</c>). A refresh (35, 12) spends a free one, else pays the
/// next <c>XmlVip</c> <c>tansuo_cost</c> entry's gold up to <c>tansuo_time</c>, and offers every node again.
/// </summary>
static class SearchRules
{
    const int Explore = 2, Doubled = 1;

    public static void Register(RuleBook book)
    {
        book.Add(35, 11, Open);
        book.Add(35, 12, Refresh);
        book.Add(35, 13, Take);
    }

    static SearchState Search(RuleContext context) => context.State.contests.search;

    static IEnumerable<ASObject> Nodes(ASObject search) => (search.GetValueOrDefault("listvo") as object?[] ?? []).OfType<ASObject>();

    /// <summary>The search state as play left it, or null without its fixture.</summary>
    static ASObject? Current(RuleContext context)
    {
        if ((context.FixtureBody(35, 11) as ASObject)?.GetValueOrDefault("listvo") is not ASObject search) return null;
        var state = Search(context);
        foreach (var node in Nodes(search))
            if (state.cang.TryGetValue(Number(node, "id"), out int cang)) node["cang"] = cang;
        search["free"] = Math.Max(0, Number(search, "free") - state.free_used);
        search["taxc"] = Number(search, "taxc") + state.paid;
        search["getnum"] = Math.Max(0, Number(search, "getnum") - state.explored);
        if (state.pending != 0) search["istick"] = state.pending;
        search["ctime"] = (int)Math.Max(Number(search, "ctime"), state.rest_until - context.Now);
        return search;
    }

    static RuleAnswer? Open(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body || Current(context) is not { } search) return null;
        body["listvo"] = search;
        return new RuleAnswer(body);
    }

    static RuleAnswer Refused(string message) => new(StoreRules.Result(0, message, 0));

    static RuleAnswer? Take(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject || Current(context) is not { } search) return null;
        int id = context.Number("id");
        var node = Nodes(search).FirstOrDefault(n => Number(n, "id") == id);
        if (node == null) return Refused("该地区不存在");
        var state = Search(context);
        if (context.Number("tick") == Explore)
        {
            if (Number(search, "istick") != 0) return Refused("请先领取探索奖励");
            if (Number(search, "ctime") > 0) return Refused("队伍正在休息中，请稍后进行探索");
            if (Number(search, "getnum") < 1) return Refused("今日探索次数已用完");
            if (Number(node, "cang") == 0) return Refused("该地区已探索");
            state.pending = id;
            return RuleAnswer.Fixture;
        }
        if (Number(search, "istick") != id) return Refused("该地区尚未探索");
        var gift = node.GetValueOrDefault("gift") as ASObject;
        long num = RuleContext.Long(gift?.GetValueOrDefault("num"));
        if (context.Number("tick") == Doubled)
        {
            if (!context.Spend("gold", context.Tables.Number("XmlSearching", id, "cost"))) return StoreRules.Shortage(99902);
            num = (long)Math.Floor(num * double.Parse(node.GetValueOrDefault("rate") as string ?? "1", System.Globalization.CultureInfo.InvariantCulture));
        }
        if (gift != null) context.Grant(Number(gift, "bid"), Number(gift, "id"), num, gift.GetValueOrDefault("ctype") as string);
        state.pending = 0;
        state.explored++;
        state.cang[id] = 0;
        state.rest_until = context.Now + context.Tables.Number("XmlSearching", id, "cd_time");
        return RuleAnswer.Fixture;
    }

    static RuleAnswer? Refresh(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject || Current(context) is not { } search) return null;
        var state = Search(context);
        if (Number(search, "free") > 0) state.free_used++;
        else
        {
            int vip = (int)context.User("vip_lv"), paid = Number(search, "taxc");
            var entries = (context.Tables.Row("XmlVip", vip)?.GetValueOrDefault("tansuo_cost") ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries);
            if (paid >= context.Tables.Number("XmlVip", vip, "tansuo_time") || paid >= entries.Length) return Refused("今日刷新次数已用完");
            var price = entries[paid].Split(',');
            if (!context.Spend("gold", price.Length > 1 ? RuleContext.Long(price[1]) : 0)) return StoreRules.Shortage(99902);
            state.paid++;
        }
        foreach (var node in Nodes(search)) state.cang[Number(node, "id")] = 1;
        return RuleAnswer.Fixture;
    }
}
