using Game;

namespace TestServer.Rules;

/// <summary>What the guild dungeon's play has changed: the day's fights, bought fights and inspirations beyond the
/// fixture's, the damage dealt by boss, the kill rewards claimed, and when the account's countdown began (Unix
/// seconds; 0 before the first opening) with the days it has turned since.</summary>
public sealed class GuildDungeonState
{
    public int fought;
    public int bought;
    public int inspired;
    public Dictionary<int, long> damage = [];
    public List<int> claimed = [];
    public long since;
    public int days;
    /// <summary>The team dungeon a kill opened: 1 once the kill is made (the next opening tells of the new team), 2
    /// once told (the team list's request then starts the team's fight).</summary>
    public int team;
}

/// <summary>
/// The guild dungeon (9, 64) over its fixed bosses: its countdown <c>ctime</c> runs from the account's first opening,
/// and when it has run out the day turns (the fights, purchases and inspirations of the day start again, the next
/// countdown a day). A fight (9, 68) of the open boss needs a fight left (refused "挑战次数不足"), spends it and takes
/// the report's <c>kill_hp</c> from the boss; a killed boss makes its kill reward claimable and opens the next
/// (<c>next_eliteid</c>). A bought fight (9, 66) and an inspiration (9, 65) cost the gold of the player's <c>XmlVip</c>
/// row's next <c>bpfb_cost</c> or <c>bpgw_cost</c> entry (99902), up to its <c>bpfb_time</c> or <c>bpgw_time</c>, an
/// inspiration adding 5 % to <c>ht_add</c>; a claim (9, 67) pays the boss's <c>pass_gift</c> once (every claimable
/// boss with <c>batch</c> 1). A kill opens the guild's team dungeon: the next opening pushes the team list's refresh
/// (100, 115) "reflash_family_fuben", and the team list's request (9, 28) that follows starts the team's fight by
/// the push (100, 111) of "team-dungeon-1" a moment later.
/// </summary>
static class GuildDungeonRules
{
    const long Day = 86400;
    const int InspireBonus = 5;
    /// <summary>The share of a boss's hit points a report without a damage figure takes.</summary>
    const int DefaultDamageShare = 10;

    public static void Register(RuleBook book)
    {
        book.Add(9, 64, Open);
        book.Add(9, 65, Inspire);
        book.Add(9, 66, BuyFight);
        book.Add(9, 67, Claim);
        book.Add(9, 68, Fight);
        book.Add(9, 28, Teams);
    }

    const string TeamBattle = "team-dungeon-1";
    static readonly TimeSpan TeamGathers = TimeSpan.FromSeconds(0.5);

    static RuleAnswer? Teams(RuleContext context)
    {
        if (Dungeon(context).team != 2) return null;
        Dungeon(context).team = 0;
        context.Push(100, 111, new ASObject { ["battle_key"] = TeamBattle }, TeamGathers);
        return RuleAnswer.Fixture;
    }

    static GuildDungeonState Dungeon(RuleContext context) => context.State.contests.guild_dungeon;

    /// <summary>The dungeon as play left it (the fixture's record, changed), or null without a fixture.</summary>
    static ASObject? Current(RuleContext context)
    {
        if ((context.FixtureBody(9, 64) as ASObject)?.GetValueOrDefault("listvo") is not ASObject dungeon) return null;
        var state = Dungeon(context);
        long first = RuleContext.Long(dungeon.GetValueOrDefault("ctime"));
        if (state.since == 0) state.since = context.Now;
        // The countdown first ends `first` seconds after the first opening, then every day after.
        long end = state.since + first;
        int turns = context.Now < end ? 0 : 1 + (int)((context.Now - end) / Day);
        if (turns > state.days)
        {
            state.days = turns;
            state.fought = state.bought = state.inspired = 0;
        }
        long left = end + turns * Day - context.Now;
        dungeon["ctime"] = (int)Math.Max(0, left);
        dungeon["fightnum"] = (int)(RuleContext.Long(dungeon.GetValueOrDefault("fightnum")) - state.fought + state.bought);
        dungeon["buy_proc"] = (int)(RuleContext.Long(dungeon.GetValueOrDefault("buy_proc")) + state.bought);
        dungeon["inspir_proc"] = (int)(RuleContext.Long(dungeon.GetValueOrDefault("inspir_proc")) + state.inspired);
        dungeon["ht_add"] = (int)(RuleContext.Long(dungeon.GetValueOrDefault("ht_add")) + InspireBonus * state.inspired);
        var bosses = Bosses(dungeon).ToList();
        foreach (var boss in bosses)
        {
            int id = Id(boss);
            long hp = Math.Max(0, RuleContext.Long(boss.GetValueOrDefault("hp")) - state.damage.GetValueOrDefault(id));
            boss["hp"] = hp;
            if (hp == 0 && RuleContext.Long(boss.GetValueOrDefault("opend")) == 1)
            {
                boss["opend"] = 2;
                boss["rstatus"] = 1;
                int next = (int)context.Tables.Number("XmlBpDungeon", id, "next_eliteid");
                if (bosses.FirstOrDefault(b => Id(b) == next) is { } opened && RuleContext.Long(opened.GetValueOrDefault("opend")) == 0) opened["opend"] = 1;
            }
            if (state.claimed.Contains(id)) boss["rstatus"] = 2;
        }
        return dungeon;
    }

    static IEnumerable<ASObject> Bosses(ASObject dungeon) => (dungeon.GetValueOrDefault("fblist") as object?[] ?? []).OfType<ASObject>();

    static int Id(ASObject boss) => (int)RuleContext.Long(boss.GetValueOrDefault("fuben_id"));

    static RuleAnswer? Open(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body || Current(context) is not { } dungeon) return null;
        body["listvo"] = dungeon;
        if (Dungeon(context).team == 1)
        {
            Dungeon(context).team = 2;
            context.Push(100, 115, new ASObject { ["type"] = "reflash_family_fuben" });
        }
        return new RuleAnswer(body);
    }

    static RuleAnswer? Fight(RuleContext context)
    {
        if (context.Fixture == null || context.PreparedBody(null) is not { } prepared || Current(context) is not { } dungeon) return null;
        var boss = Bosses(dungeon).FirstOrDefault(b => Id(b) == context.Number("fbid"));
        if (boss == null || RuleContext.Long(boss.GetValueOrDefault("opend")) != 1)
            return Fights.Refused(0, "该副本尚未开启") with { Format = context.Fixture.Format };
        if (RuleContext.Long(dungeon.GetValueOrDefault("fightnum")) < 1) return Fights.Refused(0, "挑战次数不足") with { Format = context.Fixture.Format };
        var fight = Fights.Read(prepared);
        if (!Fights.Succeeded(fight)) return null;
        Dungeon(context).fought++;
        long damage = fight.kill_hp > 0 ? fight.kill_hp : RuleContext.Long(boss.GetValueOrDefault("maxhp")) / DefaultDamageShare;
        Dungeon(context).damage[Id(boss)] = Dungeon(context).damage.GetValueOrDefault(Id(boss)) + damage;
        if (damage >= RuleContext.Long(boss.GetValueOrDefault("hp"))) Dungeon(context).team = 1;
        Fights.Pay(context, fight);
        return new RuleAnswer(prepared, context.Fixture.Format);
    }

    /// <summary>The gold of entry <paramref name="bought"/> of a VIP price list ("n,price" entries joined by "|"); null past its end.</summary>
    static long? Price(RuleContext context, string column, long bought)
    {
        var entries = (context.Tables.Row("XmlVip", (int)context.User("vip_lv"))?.GetValueOrDefault(column) ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries);
        if (bought >= entries.Length) return null;
        var parts = entries[bought].Split(',');
        return parts.Length > 1 ? RuleContext.Long(parts[1]) : null;
    }

    static RuleAnswer? BuyFight(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject || Current(context) is not { } dungeon) return null;
        long bought = RuleContext.Long(dungeon.GetValueOrDefault("buy_proc"));
        if (bought >= context.Tables.Number("XmlVip", (int)context.User("vip_lv"), "bpfb_time") || Price(context, "bpfb_cost", bought) is not { } price)
            return new RuleAnswer(StoreRules.Result(0, "今日购买次数已用完", 0));
        if (!context.Spend("gold", price)) return StoreRules.Shortage(99902);
        Dungeon(context).bought++;
        return RuleAnswer.Fixture;
    }

    static RuleAnswer? Inspire(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject body || Current(context) is not { } dungeon) return null;
        long inspired = RuleContext.Long(dungeon.GetValueOrDefault("inspir_proc"));
        if (inspired >= context.Tables.Number("XmlVip", (int)context.User("vip_lv"), "bpgw_time") || Price(context, "bpgw_cost", inspired) is not { } price)
            return new RuleAnswer(StoreRules.Result(0, "鼓舞次数已达到上限", 0));
        if (!context.Spend("gold", price)) return StoreRules.Shortage(99902);
        Dungeon(context).inspired++;
        body["cold_time"] = (int)RuleContext.Long(dungeon.GetValueOrDefault("ht_add")) + InspireBonus;
        return new RuleAnswer(body);
    }

    static RuleAnswer? Claim(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body || Current(context) is not { } dungeon) return null;
        var claimable = Bosses(dungeon).Where(b => RuleContext.Long(b.GetValueOrDefault("rstatus")) == 1
            && (context.Number("batch") == 1 || Id(b) == context.Number("fbid"))).Select(Id).ToList();
        if (claimable.Count == 0) return new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Result(0, "没有可领取的奖励", 0) });
        var rewards = new List<object>();
        foreach (int id in claimable)
        {
            Dungeon(context).claimed.Add(id);
            rewards.AddRange(Rewards.Of(context.Tables.Row("XmlBpDungeon", id)?.GetValueOrDefault("pass_gift")));
        }
        body["listvo"] = rewards.ToArray();
        context.GrantAll(body["listvo"]);
        return new RuleAnswer(body);
    }
}
