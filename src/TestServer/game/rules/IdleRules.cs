using System.Globalization;
using Game;
using Network;

namespace TestServer.Rules;

/// <summary>
/// The idle battle's gains. An automatic fight (42, 6) pays its report's drops; a won report without any drops the
/// idle stage's share of its hourly yields (<c>XmlGuaji</c>'s silver and experience over the 360 fights of an hour),
/// which are written into the report the client replays. The stage box (42, 5) and the daily offline award (23, 6,
/// <c>XmlOfflineReward</c> row 1) pay their rewards (a box its <c>XmlGuajiGift</c> row's, once); a mop-up (42, 3) of "num" sweeps costs 4 stamina a sweep, refused
/// with the stamina status when the player holds less, and pays the fixture's rewards once a sweep, three times from
/// VIP 7 on, as the reply then lists them; a fast idle (42, 4) pays its rewards for
/// the gold of the VIP level's next use (<c>XmlVip</c> <c>fast_cost</c>), refused once its <c>fast_time</c> uses are
/// spent; the idle state (42, 1) counts the uses. A role made on this server holds its own stage: (42, 1) answers it
/// (the fixture's other fields kept) and every won boss fight (42, 2) raises it by one; the box any role claimed last is
/// the state's <c>hgbox</c> (the fixture's until its first claim); its automatic fights pay the stage's share of
/// experience beside the report's item drops, so idling raises its level.
/// </summary>
static class IdleRules
{
    /// <summary>Automatic fights in an hour of idling: one every ten seconds.</summary>
    const int FightsAnHour = 360;
    /// <summary>The resource id of the player's experience.</summary>
    const int ExpId = 99911;

    public static void Register(RuleBook book)
    {
        book.Add(42, 1, State);
        book.Add(42, 2, BossFight);
        book.Add(42, 3, MopUp);
        book.Add(42, 4, FastIdle);
        book.Add(42, 5, Pay);
        book.Add(42, 6, Fight);
        book.Add(23, 6, OfflineAward);
    }

    static RuleAnswer? State(RuleContext context)
    {
        if ((context.State.fast_idles == 0 && context.State.idle_stage == 0 && context.State.idle_box == 0) || context.Fixture == null
            || context.FixtureBody() is not HandUpBattleListValue state) return null;
        state.qjump += context.State.fast_idles;
        if (context.State.idle_stage > 0) state.gid = context.State.idle_stage;
        if (context.State.idle_box > 0) state.hgbox = context.State.idle_box;
        return new RuleAnswer(state, context.Fixture.Format);
    }

    /// <summary>The idle stage of the account: its own, or the idle state fixture's.</summary>
    internal static int Stage(RuleContext context) =>
        context.State.idle_stage > 0 ? context.State.idle_stage : context.FixtureBody(42, 1) is HandUpBattleListValue state ? state.gid : 0;

    /// <summary>A won boss fight moves a role's own stage on to the boss's (the first stage's boss is its own stage, so
    /// either way one on); the report itself is the fixture's.</summary>
    static RuleAnswer? BossFight(RuleContext context)
    {
        if (context.State.idle_stage == 0 || context.FixtureBody() is not PreparedBody prepared) return null;
        var fight = ProtobufCoder.Decode<BattleFightValue>(prepared.Bytes);
        if (fight.actionResult?.result == ActionResult.OK && fight.win == 1) context.State.idle_stage++;
        return RuleAnswer.Fixture;
    }

    /// <summary>A box pays its own row's content (the fixture's rewards when the table lacks the row), once: a box at or
    /// before the last one claimed is refused.</summary>
    static RuleAnswer? Pay(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject body || !Succeeded(body.GetValueOrDefault("actionResult"))) return null;
        int gid = context.Number("gid");
        int last = context.State.idle_box > 0 ? context.State.idle_box : context.FixtureBody(42, 1) is HandUpBattleListValue state ? state.hgbox : 0;
        if (last != 0 && gid <= last) return new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Result(0, BoxClaimed, 0) });
        context.State.idle_box = gid;
        if (context.Tables.Row("XmlGuajiGift", gid)?.GetValueOrDefault("gift") is { Length: > 0 } gift) body["rewardinfo"] = BoxContent(gift);
        context.GrantAll(body.GetValueOrDefault("rewardinfo"));
        return new RuleAnswer(body);
    }

    const string BoxClaimed = "该关卡奖励已领取";

    static object?[] BoxContent(string gift) =>
        [.. gift.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(part => part.Split(',')).Where(f => f.Length >= 3)
            .Select(f => (object?)new ASObject { ["bid"] = (int)RuleContext.Long(f[0]), ["id"] = (int)RuleContext.Long(f[1]), ["num"] = (int)RuleContext.Long(f[2]) })];

    /// <summary>Stamina a sweep of the mop-up costs.</summary>
    const int MopUpOrders = 4;
    /// <summary>From this VIP level on a sweep pays three times.</summary>
    const int TripleVip = 7;

    static RuleAnswer? MopUp(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject body || !Succeeded(body.GetValueOrDefault("actionResult"))) return null;
        long sweeps = Math.Max(1, context.Number("num"));
        if (!context.Spend("orders", MopUpOrders * sweeps))
            return new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Result(0, "体力不足", 99904) });
        long times = sweeps * (context.User("vip_lv") >= TripleVip ? 3 : 1);
        if (body.GetValueOrDefault("rewardinfo") is IEnumerable<object?> rewards)
            foreach (var reward in rewards.OfType<ASObject>())
            {
                long num = RuleContext.Long(reward.GetValueOrDefault("num")) * times;
                reward["num"] = num <= int.MaxValue ? (object)(int)num : num;
            }
        context.GrantAll(body.GetValueOrDefault("rewardinfo"));
        return new RuleAnswer(body);
    }

    static RuleAnswer? FastIdle(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject body || !Succeeded(body.GetValueOrDefault("actionResult"))) return null;
        int vip = (int)context.User("vip_lv");
        int used = FixtureUses(context) + context.State.fast_idles;
        if (used >= context.Tables.Number("XmlVip", vip, "fast_time"))
            return new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Result(0, "今日挂机加速次数已用完", 0) });
        var prices = (context.Tables.Row("XmlVip", vip)?.GetValueOrDefault("fast_cost") ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries);
        long price = prices.Length == 0 ? 0 : RuleContext.Long(prices[Math.Clamp(used, 0, prices.Length - 1)].Split(',').ElementAtOrDefault(1));
        if (!context.Spend("gold", price)) return new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Shortage(99902).Body });
        context.State.fast_idles++;
        context.GrantAll(body.GetValueOrDefault("rewardinfo"));
        return new RuleAnswer(body);
    }

    /// <summary>The uses the idle state's fixture already counts.</summary>
    static int FixtureUses(RuleContext context) => context.FixtureBody(42, 1) is HandUpBattleListValue state ? state.qjump : 0;

    static RuleAnswer? Fight(RuleContext context)
    {
        if (context.Fixture == null || context.FixtureBody() is not PreparedBody prepared) return null;
        var fight = ProtobufCoder.Decode<BattleFightValue>(prepared.Bytes);
        if (fight.actionResult?.result != ActionResult.OK) return null;
        var bytes = prepared.Bytes;
        var drops = fight.rewardInfo.Where(r => r != null).ToList();
        int stage = Stage(context);
        if (drops.Count == 0)
        {
            drops =
            [
                new ResourceValue { bid = 9, id = 99901, num = context.Tables.Number("XmlGuaji", stage, "client_coin_num") / FightsAnHour },
                new ResourceValue { bid = 9, id = 99911, num = context.Tables.Number("XmlGuaji", stage, "client_exp_num") / FightsAnHour },
            ];
            drops.RemoveAll(d => d.num <= 0);
            bytes = [.. bytes, .. drops.SelectMany(RewardField)];
        }
        else if (context.State.made_here && !drops.Exists(d => d.bid == 9 && d.id == ExpId)
                 && context.Tables.Number("XmlGuaji", stage, "client_exp_num") / FightsAnHour is > 0 and var exp)
        {
            // A new role levels by idling: its fights pay the stage's experience beside the report's item drops.
            var gained = new ResourceValue { bid = 9, id = ExpId, num = exp };
            drops.Add(gained);
            bytes = [.. bytes, .. RewardField(gained)];
        }
        foreach (var drop in drops) context.Grant(drop.bid, drop.id, drop.num, drop.ctype);
        return new RuleAnswer(new PreparedBody(bytes), context.Fixture.Format);
    }

    /// <summary>One more entry of the report's repeated reward field (4): its key, length and record.</summary>
    static byte[] RewardField(ResourceValue reward)
    {
        var record = ProtobufCoder.Encode(reward) ?? [];
        var field = new List<byte> { (4 << 3) | 2 };
        for (uint length = (uint)record.Length; ; length >>= 7)
        {
            if (length < 0x80)
            {
                field.Add((byte)length);
                break;
            }
            field.Add((byte)(length & 0x7F | 0x80));
        }
        field.AddRange(record);
        return [.. field];
    }

    static RuleAnswer? OfflineAward(RuleContext context)
    {
        if (context.FixtureBody() is not ASObject body || !Succeeded(body)) return null;
        var row = context.Tables.Row("XmlOfflineReward", 1);
        context.GrantAll(row?.GetValueOrDefault("reward"));
        return new RuleAnswer(body);
    }

    /// <summary>
    /// The away report ("gj") of an enter record. The first enter of an account shows the record as the player file
    /// has it, the report counted in it. A later enter at least the report's <c>mtime</c> seconds after the one before
    /// pays its silver, experience (the report naming the levels it climbed from and to) and rewards again; one sooner
    /// was not away long enough and shows no report.
    /// </summary>
    public static void Away(RuleContext context, ASObject player)
    {
        long before = context.State.entered;
        context.State.entered = context.Now;
        if (before == 0 || player.GetValueOrDefault("gj") is not ASObject report) return;
        if (context.Now - before < RuleContext.Long(report.GetValueOrDefault("mtime")))
        {
            player.Remove("gj");
            return;
        }
        context.Gain("silver", RuleContext.Long(report.GetValueOrDefault("silver")));
        long level = context.User("level");
        context.Gain("exp", RuleContext.Long(report.GetValueOrDefault("uexp")));
        report["oldlv"] = (int)level;
        report["newlv"] = (int)context.User("level");
        context.GrantAll(report.GetValueOrDefault("reward") as string);
    }

    static bool Succeeded(object? block) => block is ASObject result && RuleContext.Long(result.GetValueOrDefault("result")) == 1;
}
