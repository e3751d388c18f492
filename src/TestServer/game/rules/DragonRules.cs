using Game;
using static TestServer.Rules.Amf;

namespace TestServer.Rules;

/// <summary>What the guild's dragons' play has changed: the damage dealt by dragon (<c>boss_id</c>), when the player
/// may attack again (Unix seconds; 0 before the first state), the attacks made and bought, and the dragons whose
/// end-of-event reward has been paid.</summary>
public sealed class DragonState
{
    public Dictionary<int, long> damage = [];
    public Dictionary<int, int> hits = [];
    public long cold_until;
    public int attacks;
    public int bought;
    public List<int> paid = [];
}

/// <summary>
/// The guild's dragons (dest 9) over their fixed states (9, 39), by "dragon_id": the dragon's hit points less the
/// damage dealt, the player's cool-down counting down from the first state and its attacks in <c>self_hurt</c>. An
/// attack (9, 42) needs an attackable dragon (<c>battle_status</c> 2) with hit points left, the cool-down run out
/// ("冷却中") and, for the multi-dragon list (9, 52), an attack left (<c>cnum</c>); it takes the report's
/// <c>kill_hp</c>, falls for the state's <c>cold_time</c> and tells the guild of the hit, the push (130, 1) with the
/// player's name; the hit that kills the dragon ends the event: the push (100, 117) pays each member its
/// <c>XmlBoss</c> <c>kill_reward_each</c>. A revive (9, 43) costs <c>reset_proc</c> gold and pushes the cool-down's
/// change (100, 118); a bought attack (9, 53) costs the first <c>price</c> entry's gold (its first price, a step a
/// purchase, at most its third figure).
/// </summary>
static class DragonRules
{
    const int Attackable = 2;

    public static void Register(RuleBook book)
    {
        book.Add(9, 39, State);
        book.Add(9, 42, Attack);
        book.Add(9, 43, Revive);
        book.Add(9, 52, List);
        book.Add(9, 53, BuyAttack);
    }

    static DragonState Dragons(RuleContext context) => context.State.contests.dragons;

    /// <summary>A dragon's state as play left it (the fixture's for the request's "dragon_id"), or null without one.</summary>
    static ASObject? Info(RuleContext context)
    {
        if ((context.FixtureBody(9, 39) as ASObject)?.GetValueOrDefault("bossInfo") is not ASObject info) return null;
        var state = Dragons(context);
        int id = Number(info, "boss_id");
        if (state.cold_until == 0) state.cold_until = context.Now + Number(info, "cold_time");
        info["boss_hp"] = Math.Max(0, RuleContext.Long(info.GetValueOrDefault("boss_hp")) - state.damage.GetValueOrDefault(id));
        info["cold_time"] = (int)Math.Max(0, state.cold_until - context.Now);
        info["cnum"] = Math.Max(0, Number(info, "cnum") - state.attacks + state.bought);
        if (info.GetValueOrDefault("self_hurt") is object?[] { Length: >= 2 } hurt)
        {
            hurt[0] = RuleContext.Long(hurt[0]) + state.hits.GetValueOrDefault(id);
            hurt[1] = RuleContext.Long(hurt[1]) + state.damage.GetValueOrDefault(id);
        }
        return info;
    }

    static RuleAnswer? State(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body || Info(context) is not { } info) return null;
        body["bossInfo"] = info;
        return new RuleAnswer(body);
    }

    static RuleAnswer? List(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        body["cnum"] = Math.Max(0, Number(body, "cnum") - Dragons(context).attacks + Dragons(context).bought);
        body["bnum"] = Number(body, "bnum") + Dragons(context).bought;
        return new RuleAnswer(body);
    }

    /// <summary>Whether the attack is counted against the multi-dragon list's attacks (a request naming a dragon).</summary>
    static bool Counted(RuleContext context) => context.Args.ContainsKey("dragon_id") && context.FixtureBody(9, 52) is ASObject;

    static RuleAnswer? Attack(RuleContext context)
    {
        if (context.Fixture == null || context.PreparedBody(null) is not { } prepared || Info(context) is not { } info) return null;
        long hp = RuleContext.Long(info.GetValueOrDefault("boss_hp"));
        long left = Counted(context) ? RuleContext.Long((context.FixtureBody(9, 52) as ASObject)?.GetValueOrDefault("cnum")) - Dragons(context).attacks + Dragons(context).bought : 1;
        string? refusal = Number(info, "battle_status") != Attackable || hp <= 0 ? "神龙不可攻击"
            : Number(info, "cold_time") > 0 ? "冷却中"
            : left < 1 ? "攻击次数不足"
            : null;
        if (refusal != null) return Fights.Refused(0, refusal) with { Format = context.Fixture.Format };
        var fight = Fights.Read(prepared);
        if (!Fights.Succeeded(fight)) return null;
        var state = Dragons(context);
        int id = Number(info, "boss_id");
        long damage = Math.Min(hp, fight.kill_hp);
        state.damage[id] = state.damage.GetValueOrDefault(id) + damage;
        state.hits[id] = state.hits.GetValueOrDefault(id) + 1;
        if (Counted(context)) state.attacks++;
        state.cold_until = context.Now + RuleContext.Long(((context.FixtureBody(9, 39) as ASObject)?.GetValueOrDefault("bossInfo") as ASObject)?.GetValueOrDefault("cold_time"));
        Fights.Pay(context, fight);
        context.Push(130, 1, new ASObject { ["nickname"] = context.Nickname ?? "", ["kill_hp"] = (int)damage });
        if (damage >= hp && !state.paid.Contains(id)) Killed(context, info, id);
        return new RuleAnswer(prepared, context.Fixture.Format);
    }

    /// <summary>The event's end: each member's reward of the dragon's <c>XmlBoss</c> row, paid and pushed.</summary>
    static void Killed(RuleContext context, ASObject info, int id)
    {
        Dragons(context).paid.Add(id);
        var row = context.Tables.Rows("XmlBoss").Values.FirstOrDefault(r => r.GetValueOrDefault("dragon_id") == id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var reward = Rewards.Of(row?.GetValueOrDefault("kill_reward_each"));
        context.GrantAll(reward);
        var hurt = info.GetValueOrDefault("self_hurt") as object?[] ?? [];
        context.Push(100, 117, new ASObject
        {
            ["type"] = 0, ["kill_name"] = context.Nickname ?? "", ["order_num"] = hurt.Length > 2 ? (int)RuleContext.Long(hurt[2]) : 0,
            ["hurt_hp"] = Dragons(context).damage.GetValueOrDefault(id), ["wish_proc"] = 0, ["reward"] = reward,
        });
    }

    static RuleAnswer? Revive(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject || Info(context) is not { } info) return null;
        if (Number(info, "cold_time") < 1) return new RuleAnswer(StoreRules.Result(0, "无需复活", 0));
        if (!context.Spend("gold", Number(info, "reset_proc"))) return StoreRules.Shortage(99902);
        Dragons(context).cold_until = context.Now;
        context.Push(100, 118, new ASObject());
        return RuleAnswer.Fixture;
    }

    static RuleAnswer? BuyAttack(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject body) return null;
        var first = (context.Tables.Row("XmlBoss", 1)?.GetValueOrDefault("price") ?? "").Split('|')[0].Split(',');
        long price = first.Length >= 3
            ? Math.Min(RuleContext.Long(first[0]) + RuleContext.Long(first[1]) * Dragons(context).bought, RuleContext.Long(first[2]))
            : 0;
        if (!context.Spend("gold", price))
            return new RuleAnswer(body.ContainsKey("actionResult") ? new ASObject { ["actionResult"] = StoreRules.Shortage(99902).Body } : StoreRules.Shortage(99902).Body);
        Dragons(context).bought++;
        return RuleAnswer.Fixture;
    }
}
