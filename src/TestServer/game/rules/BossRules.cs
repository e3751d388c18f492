using System.Globalization;
using Game;
using static TestServer.Rules.Amf;

namespace TestServer.Rules;

/// <summary>What a boss's play has changed, per boss (dest 17 the world boss, 18 the second): inspirations made,
/// when the next inspiration and the next attack may come (Unix seconds; 0 before the first state), and the attacks
/// made with their damage.</summary>
public sealed class BossState
{
    public int inspired;
    public long inspire_until;
    public long cold_until;
    public int attacks;
    public long damage;
}

/// <summary>
/// The world boss (dest 17) and the second boss (dest 18) over their fixed states (17, 1) and (18, 1): the boss is open
/// (<c>open_flag</c> 1) inside the windows of its <c>time_list</c> ("HH:MM-HH:MM" joined by spaces, the server's clock
/// in UTC), <c>left_time</c> the seconds to the window's end, and closed outside them, <c>left_time</c> the seconds to
/// the next opening. An inspiration (x, 2) of <c>proc_type</c> 1 pays the silver, 2 the gold of its <c>consume</c> entry
/// (99901, 99902), waits out the <c>inspire_time</c> cool-down and adds 5 to <c>ht_add</c>. An attack (x, 4) needs the
/// boss open and the player standing (<c>cold_time</c> run out); it falls for the state's <c>cold_time</c> seconds
/// after, counted with its damage in <c>self_hurt</c>. A revive (x, 5) of a fallen player costs <c>reset_proc</c> gold.
/// </summary>
static class BossRules
{
    const int InspireBonus = 5, Silver = 1;

    public static void Register(RuleBook book)
    {
        foreach (int dest in new[] { 17, 18 })
        {
            book.Add(dest, 1, State);
            book.Add(dest, 2, Inspire);
            book.Add(dest, 4, Attack);
            book.Add(dest, 5, Revive);
        }
    }

    static BossState Boss(RuleContext context, int dest)
    {
        var bosses = context.State.contests.bosses;
        if (!bosses.TryGetValue(dest, out var boss)) bosses[dest] = boss = new BossState();
        return boss;
    }

    /// <summary>The boss's state as play and the clock leave it, or null without its fixture.</summary>
    static ASObject? Info(RuleContext context, int dest)
    {
        if ((context.FixtureBody(dest, 1) as ASObject)?.GetValueOrDefault("bossInfo") is not ASObject info) return null;
        var boss = Boss(context, dest);
        int cold = (int)RuleContext.Long(info.GetValueOrDefault("cold_time"));
        if (boss.cold_until == 0) boss.cold_until = context.Now + cold;
        var (open, left) = Window(info.GetValueOrDefault("time_list") as string ?? "", context.Now);
        info["open_flag"] = open ? 1 : 0;
        info["left_time"] = left;
        info["cold_time"] = (int)Math.Max(0, boss.cold_until - context.Now);
        info["ht_add"] = (int)RuleContext.Long(info.GetValueOrDefault("ht_add")) + InspireBonus * boss.inspired;
        if (info.GetValueOrDefault("self_hurt") is object?[] { Length: >= 2 } hurt)
        {
            hurt[0] = RuleContext.Long(hurt[0]) + boss.attacks;
            hurt[1] = RuleContext.Long(hurt[1]) + boss.damage;
        }
        return info;
    }

    /// <summary>Whether a time of day lies in one of the windows, and the seconds to its end or to the next opening.</summary>
    static (bool Open, int Left) Window(string list, long now)
    {
        long day = now % 86400;
        var windows = new List<(long From, long To)>();
        foreach (var window in list.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (window.Split('-') is [var from, var to] && Clock(from) is { } start && Clock(to) is { } end) windows.Add((start, end));
        if (windows.Count == 0) return (true, 0);
        foreach (var (from, to) in windows)
            if (day >= from && day < to) return (true, (int)(to - day));
        return (false, (int)windows.Select(w => (w.From - day + 86400) % 86400).Min());
    }

    static long? Clock(string text) =>
        text.Split(':') is [var h, var m] && int.TryParse(h, NumberStyles.None, CultureInfo.InvariantCulture, out int hours)
            && int.TryParse(m, NumberStyles.None, CultureInfo.InvariantCulture, out int minutes)
            ? hours * 3600L + minutes * 60L : null;

    static RuleAnswer? State(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body || Info(context, context.Dest) is not { } info) return null;
        body["bossInfo"] = info;
        return new RuleAnswer(body);
    }

    static RuleAnswer Refused(string message, int status = 0) => new(new ASObject { ["actionResult"] = StoreRules.Result(0, message, status) });

    static RuleAnswer? Inspire(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body || Info(context, context.Dest) is not { } info) return null;
        var boss = Boss(context, context.Dest);
        if (Number(info, "open_flag") != 1) return Refused("活动尚未开始");
        if (boss.inspire_until > context.Now) return Refused("鼓舞冷却中");
        bool silver = context.Number("proc_type") == Silver;
        var price = (info.GetValueOrDefault("consume") as object?[] ?? []).OfType<ASObject>()
            .FirstOrDefault(c => (Number(c, "type") == Silver) == silver);
        if (!context.Spend(silver ? "silver" : "gold", price == null ? 0 : Number(price, "num")))
            return Refused(silver ? "银两不足" : "元宝不足", silver ? 99901 : 99902);
        boss.inspired++;
        boss.inspire_until = context.Now + Number(info, "inspire_time");
        body["suc_flag"] = 1;
        body["coldtime"] = Number(info, "inspire_time");
        return new RuleAnswer(body);
    }

    static RuleAnswer? Attack(RuleContext context)
    {
        if (context.Fixture == null || context.PreparedBody(null) is not { } prepared || Info(context, context.Dest) is not { } info) return null;
        var refusal = Number(info, "open_flag") != 1 ? "活动尚未开始" : Number(info, "cold_time") > 0 ? "复活冷却中" : null;
        if (refusal != null) return Fights.Refused(0, refusal) with { Format = context.Fixture.Format };
        var fight = Fights.Read(prepared);
        if (!Fights.Succeeded(fight)) return null;
        var boss = Boss(context, context.Dest);
        boss.attacks++;
        boss.damage += fight.kill_hp;
        boss.cold_until = context.Now + RuleContext.Long(((context.FixtureBody(context.Dest, 1) as ASObject)?.GetValueOrDefault("bossInfo") as ASObject)?.GetValueOrDefault("cold_time"));
        Fights.Pay(context, fight);
        return new RuleAnswer(prepared, context.Fixture.Format);
    }

    static RuleAnswer? Revive(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject || Info(context, context.Dest) is not { } info) return null;
        if (Number(info, "cold_time") < 1) return new RuleAnswer(StoreRules.Result(0, "无需复活", 0));
        if (!context.Spend("gold", Number(info, "reset_proc"))) return StoreRules.Shortage(99902);
        Boss(context, context.Dest).cold_until = context.Now;
        return RuleAnswer.Fixture;
    }
}
