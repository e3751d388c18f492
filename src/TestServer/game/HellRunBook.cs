using System.Globalization;
using Game;

namespace TestServer;

/// <summary>
/// The prison challenge's run, one per account, so that play follows a run: dest 33 is answered from it wherever the
/// fixture folder has no file for the pair. No run at first; (33,4) starts one with an attempt (the first start of an
/// account waits for the previous day's bonus), (33,6) moves a level on after a win and spends a revive after a loss
/// (difficulty 3 always loses), a passed bonus level (every third) leaves three offered bonuses, (33,13) fights on at
/// three stars up to the next bonus level and (33,3) ends the run with its summary. The prison merchant's eight goods
/// (one bought at first) are the account's too: (33,11) buys a slot, (33,12) spends a free refresh (while any is left)
/// and offers every slot again. Thread-safe: connections call it from their read loops.
/// </summary>
public sealed class HellRunBook
{
    public const int Dest = 33;
    public const int FirstLevel = 252501, LevelCount = 30, Revives = 3;
    /// <summary>The attributes of the bonuses in the order the previous day's choice numbers them.</summary>
    static readonly int[] Attributes = [11, 12, 16, 17];

    sealed class Run
    {
        public int hell_id = FirstLevel, reset_num = 1, relive, is_break, floor, total_star, consume_star, last_day_add, top_hell_id = FirstLevel + 9;
        public int starts, bought;
        public string break_start_time = "2026-12-29 20:15:00";
        public readonly List<(int type, int value)> property = [];
        public readonly List<(int star, int type, int value)> offers = [];
        public bool giftBought, quickViewPending;
        public int freeRefreshes = 2;
        public readonly bool[] sold = [false, false, true, false, false, false, false, false];
    }

    /// <summary>The merchant's goods by slot (kind, id, count); slot n is priced by XmlHellShop row n.</summary>
    internal static readonly (int bid, int id, int num)[] Merchant =
        [(6, 12001, 5), (2, 3501, 5), (8, 1001, 10), (1, 3001, 1), (3, 5001, 1), (7, 1002, 1), (9, 99901, 20000), (6, 12202, 2)];

    readonly object mGate = new();
    readonly Dictionary<string, Run> mRuns = new(StringComparer.Ordinal);

    /// <summary>The reply to a dest-33 request of an account (null: the connection has not logged in), and its format.</summary>
    /// <summary>The mystery gift's price in gold and its goods.</summary>
    internal const int GiftGold = 120;
    internal static readonly (int bid, int id, int num) Gift = (6, 12093, 20);

    /// <summary>What an account's run has sold so far, for the rules that charge for it: the attempts bought, whether the
    /// mystery gift was bought, and the merchant's slots sold.</summary>
    public (int Bought, bool GiftBought, bool[] Sold) Sales(string account)
    {
        lock (mGate)
            return mRuns.TryGetValue(account, out var run) ? (run.bought, run.giftBought, (bool[])run.sold.Clone()) : (0, false, (bool[])new Run().sold.Clone());
    }

    public (object Body, BodyFormat Format) Answer(string? account, ReceivedRequest request, string fixtureFolder)
    {
        var args = request.Args ?? new ASObject();
        lock (mGate)
        {
            if (!mRuns.TryGetValue(account ?? "", out var run)) mRuns[account ?? ""] = run = new Run();
            return request.Cmd switch
            {
                6 => (Fight(run, Number(args, "type_level"), fixtureFolder), BodyFormat.Protobuf),
                var cmd => (Amf(run, cmd, args), BodyFormat.Amf3),
            };
        }
    }

    static object Amf(Run run, int cmd, ASObject args)
    {
        switch (cmd)
        {
            case 1: return State(run);
            case 2: return Ranking();
            case 3: return End(run);
            case 4 when run.reset_num <= 0: return Refused("今日挑战次数已用完");
            case 4: return Begin(run);
            case 5:
                if (Number(args, "type_id") is >= 1 and <= 4 and int choice) run.property.Add((Attributes[choice - 1], 5));
                run.last_day_add = 0;
                return State(run);
            case 7:
                if (run.offers.FirstOrDefault(o => o.star == Number(args, "cstar")) is { star: > 0 } taken && taken.star <= run.consume_star)
                {
                    run.consume_star -= taken.star;
                    run.property.Add((taken.type, taken.value));
                    run.offers.Clear();
                }
                return State(run);
            case 8: return new ASObject { ["actionResult"] = Result(1, ""), ["gold"] = 50 * (run.bought + 1), ["has_buy"] = run.bought, ["vip_lv"] = 4, ["max_buy"] = 2 };
            case 9:
                run.bought++;
                run.reset_num++;
                return Result(1, "");
            case 10: return Store(run);
            case 11:
                if (Number(args, "sid") is >= 1 and <= 8 and int slot && !run.sold[slot - 1]) run.sold[slot - 1] = true;
                else return Result(0, "该商品已兑换");
                return Result(1, "");
            case 12:
                if (run.freeRefreshes > 0) run.freeRefreshes--;
                Array.Clear(run.sold);
                return new ASObject { ["actionResult"] = Result(1, "") };
            case 13: return AutoRun(run);
            case 14:
                run.giftBought = true;
                return Result(1, "");
            case 15: return new ASObject { ["actionResult"] = Result(1, ""), ["exchangelist"] = ExchangeList() };
            case 17:
                int swept = Math.Max(0, run.top_hell_id - run.hell_id);
                (run.floor, run.hell_id, run.quickViewPending) = (run.floor + swept, run.hell_id + swept, true);
                (run.total_star, run.consume_star) = (run.total_star + 3 * swept, run.consume_star + 3 * swept);
                return new ASObject { ["actionResult"] = Result(1, ""), ["rewardinfo"] = new object[] { Goods(12093, 10), Silver(5000) } };
            case 18:
                run.quickViewPending = false;
                return Result(1, "");
            default: return Result(1, "");
        }
    }

    static ASObject Store(Run run)
    {
        var goods = new object[Merchant.Length];
        for (int i = 0; i < goods.Length; i++)
        {
            var (bid, id, num) = Merchant[i];
            goods[i] = new ASObject { ["bid"] = bid, ["ctype"] = "", ["id"] = id, ["sid"] = i + 1, ["num"] = num, ["has"] = run.sold[i] ? 1 : 0 };
        }
        return new ASObject { ["actionResult"] = Result(1, ""), ["shopList"] = goods, ["ctime"] = 3, ["fcount"] = run.freeRefreshes, ["max"] = 8 };
    }

    static ASObject Begin(Run run)
    {
        run.reset_num--;
        (run.is_break, run.relive, run.floor, run.hell_id, run.total_star, run.consume_star) = (1, Revives, 0, FirstLevel, 0, 0);
        run.property.Clear();
        run.offers.Clear();
        run.last_day_add = run.starts++ == 0 ? 1 : 0;
        return State(run);
    }

    /// <summary>A won level moves on and pays its stars; a bonus level leaves its offers; a loss costs a revive.</summary>
    static PreparedBody Fight(Run run, int level, string folder)
    {
        string file = "33-6-lost";
        if (level != 3)
        {
            Pass(run, Math.Clamp(level, 1, 3));
            file = (run.floor % 5 == 0) ? "33-6" : "33-6-plain";
        }
        else if (run.is_break != 0) run.relive--;
        return new PreparedBody(File.ReadAllBytes(Path.Combine(folder, BattleFixtures.FileOf(file))));
    }

    static void Pass(Run run, int stars)
    {
        if (run.is_break == 0) return;
        run.floor++;
        run.hell_id++;
        run.total_star += stars;
        run.consume_star += stars;
        run.top_hell_id = Math.Max(run.top_hell_id, run.hell_id);
        if (run.floor % 3 == 0)
        {
            run.offers.Clear();
            foreach (var (star, i) in new[] { 3, 6, 9 }.Select((s, i) => (s, i))) run.offers.Add((star, Attributes[(run.floor / 3 + i) % 4], star));
        }
    }

    static ASObject AutoRun(Run run)
    {
        var fought = new List<object>();
        do
        {
            fought.Add(new ASObject { ["hell_id"] = run.hell_id, ["win"] = 1 });
            Pass(run, 3);
        } while (run.floor % 3 != 0 && run.floor < LevelCount);
        var body = new ASObject { ["actionResult"] = Result(1, ""), ["listvo"] = fought.ToArray(), ["silver"] = 800 * fought.Count };
        body["hellreward"] = new ASObject
        {
            ["section_star"] = run.total_star,
            ["reward"] = new object[] { new ASObject { ["star"] = run.total_star, ["reward"] = new object[] { Goods(12093, 3) } } },
        };
        return body;
    }

    static ASObject End(Run run)
    {
        var rewards = run.floor > 0 ? new object[] { Silver(1000 * run.floor), Goods(12093, run.floor) } : [];
        (run.is_break, run.floor, run.total_star, run.consume_star, run.hell_id) = (0, 0, 0, 0, FirstLevel);
        run.offers.Clear();
        return new ASObject { ["actionResult"] = Result(1, ""), ["reward"] = rewards };
    }

    static ASObject State(Run run)
    {
        var state = new ASObject
        {
            ["actionResult"] = Result(1, ""),
            ["hell_id"] = run.hell_id, ["reset_num"] = run.reset_num, ["relive"] = run.relive, ["is_break"] = run.is_break,
            ["break_start_time"] = run.break_start_time, ["floor"] = run.floor, ["total_star"] = run.total_star,
            ["consume_star"] = run.consume_star, ["last_day_add"] = run.last_day_add, ["top_star"] = 40,
            ["top_hell_id"] = run.top_hell_id,
            ["property"] = run.property.Select(p => (object)new ASObject { ["type"] = p.type, ["value"] = Text(p.value) }).ToArray(),
            ["tmp_property"] = run.offers.Select(o => (object)new ASObject
            {
                ["star"] = o.star, ["type"] = o.type, ["value"] = Text(o.value), ["cc"] = o.star <= run.consume_star ? 1 : 0,
            }).ToArray(),
            ["last_property"] = new ASObject { ["total_star"] = 36, ["add_percent"] = "5" },
            ["quick_view"] = run.quickViewPending ? QuickView() : Array.Empty<object>(),
        };
        if (!run.giftBought)
            state["record_item"] = new ASObject
            {
                ["cost"] = new ASObject { ["r"] = 300, ["n"] = GiftGold }, ["tstar"] = 30,
                ["gift"] = new ASObject { ["bid"] = Gift.bid, ["id"] = Gift.id, ["num"] = Gift.num, ["ctype"] = "item_consume" },
            };
        return state;
    }

    /// <summary>The bonus groups a one-click run leaves: groups 7 and 8 offer a 9- and an 18-star bonus (one locked
    /// for too few stars, one until an earlier group is chosen), group 9 only dearer ones.</summary>
    static object[] QuickView()
    {
        static ASObject Offer(int star, int type, int enable) => new() { ["star"] = star, ["type"] = type, ["value"] = Text(star / 3), ["cc"] = 1, ["enable"] = enable };
        static ASObject Group(int id, int lastLevel, params ASObject[] offers) => new() { ["id"] = id, ["hell_id"] = lastLevel, ["ast"] = 0, ["open"] = 1, ["tmp_property"] = offers };
        return
        [
            Group(7, FirstLevel + 2, Offer(9, 11, 0), Offer(18, 12, 0), Offer(27, 16, 1)),
            Group(8, FirstLevel + 5, Offer(9, 12, 0), Offer(18, 17, 0), Offer(27, 11, 2)),
            Group(9, FirstLevel + 8, Offer(18, 16, 0), Offer(27, 17, 1)),
        ];
    }

    /// <summary>The day's ranking: twelve holders of places 1 to 20 with gaps, one line of a place past the list (25),
    /// one holder without a guild and one whose name holds markup and a face code; the player is seventh.</summary>
    static ASObject Ranking()
    {
        var names = new[] { "狱中王者", "破狱者", "[ff0000]红名{daoju_05}", "铁窗", "夜行", "孤灯", "无名", "刑天", "断锁", "囚徒", "越狱客", "白衣" };
        var orders = new[] { 1, 2, 3, 4, 5, 8, 9, 11, 14, 17, 20, 25 };
        var lines = orders.Select((order, i) => (object)new ASObject
        {
            ["user_id"] = 880010 + i, ["order_num"] = order, ["level"] = 75 - 2 * i, ["hero_id"] = 10001 + i % 3, ["nickname"] = names[i],
            ["fname"] = i == 1 ? "" : "天下会", ["floor"] = 90 - 3 * i, ["total_day"] = 1 + i % 4,
        }).ToArray();
        return new ASObject { ["hell_list"] = lines, ["self_order"] = 7 };
    }

    /// <summary>Exchanges left of every row of the archive's prison exchange table (sample_tables.py): the daily or
    /// total limit, 0 for the rows without one; 102 and 201 are spent, 104 has one left.</summary>
    static object[] ExchangeList()
    {
        (int Exid, int Times)[] rows =
        [
            (101, 5), (102, 0), (103, 0), (104, 1), (105, 2), (106, 0), (201, 0), (202, 2), (203, 0), (204, 1),
            (301, 1), (302, 1), (303, 0), (304, 0), (305, 0), (401, 1), (402, 1),
        ];
        return [.. rows.Select(r => (object)new ASObject { ["exid"] = r.Exid, ["times"] = r.Times })];
    }

    static ASObject Goods(int id, long num) => new() { ["bid"] = 6, ["id"] = id, ["num"] = num, ["ctype"] = "item_consume" };

    static ASObject Silver(long num) => new() { ["bid"] = 9, ["id"] = 99901, ["num"] = num, ["ctype"] = "resource" };

    static ASObject Refused(string message) => new() { ["actionResult"] = Result(0, message) };

    static ASObject Result(int result, string message) => new() { ["result"] = result, ["status"] = 0, ["msg"] = message };

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    static int Number(ASObject args, string key) => args.GetValueOrDefault(key) switch
    {
        int i => i,
        double d => (int)d,
        string s when int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) => n,
        _ => 0,
    };
}
