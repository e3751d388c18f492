using Game;

namespace TestServer.Rules;

/// <summary>
/// Campaign fights (4, 2): a node's first wave costs the stamina of its <c>XmlStronghold</c> row (<c>cost_energy</c>),
/// refused with the stamina status 99904 (the client's stamina shortage alert) when the player has less; every
/// wave's report pays its drops. A role made on this server keeps its campaign (<see cref="CampaignBook"/>): the chapter
/// list (4, 1) is its own, a node fight (4, 7) of a node it does not show yet is refused, a won last wave records the
/// node, and a chest (4, 10) is paid once its chapter holds the stars. After a lost fight of a node such a role gets
/// the node's "again" report where the fixture has one (a won later try: a fixture's lost node can still be passed).
/// </summary>
static class CampaignRules
{
    /// <summary>The variant of a node's report that a made role's try after a lost fight gets.</summary>
    public const string Again = "again";

    public static void Register(RuleBook book)
    {
        book.Add(4, 1, Chapters);
        book.Add(4, 2, Fight);
        book.Add(4, 7, Challenge);
        book.Add(4, 10, Chest);
    }

    static RuleAnswer? Chapters(RuleContext context)
    {
        if (!context.State.made_here || context.FixtureSuccess() is not { } body) return null;
        body["listvo"] = CampaignBook.Chapters(context).ToArray<object>();
        return new RuleAnswer(body);
    }

    static RuleAnswer? Challenge(RuleContext context)
    {
        if (!context.State.made_here || CampaignBook.Shown(context, context.Number("npc_id"))) return null;
        return new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Result(0, "关卡尚未开启", 0) });
    }

    static RuleAnswer? Chest(RuleContext context)
    {
        if (!context.State.made_here || context.FixtureSuccess() is not { } body) return null;
        string claim = context.Number("dungeon_id") + ":" + context.Number("cstar");
        if (context.State.chests.Contains(claim) || CampaignBook.Stars(context, context.Number("dungeon_id")) < context.Number("cstar"))
            return new RuleAnswer(new ASObject { ["actionResult"] = StoreRules.Result(0, "星数不足或已领取", 0) });
        context.State.chests.Add(claim);
        context.GrantAll(body.GetValueOrDefault("rewardvo"));
        return new RuleAnswer(body);
    }

    static RuleAnswer? Fight(RuleContext context)
    {
        int npc = context.Number("npc_id");
        bool made = context.State.made_here;
        if (context.Fixture == null || context.PreparedBody(made && context.State.lost_nodes.Contains(npc) ? Again : null) is not { } prepared)
            return null;
        if (context.Number("wave") <= 1 && !context.Spend("orders", context.Tables.Number("XmlStronghold", context.Number("npc_id"), "cost_energy")))
            return Fights.Refused(99904, "体力不足") with { Format = context.Fixture.Format };
        var fight = Fights.Read(prepared);
        Fights.Pay(context, fight);
        if (made && Fights.Succeeded(fight))
        {
            if (!Fights.Won(fight))
            {
                if (!context.State.lost_nodes.Contains(npc)) context.State.lost_nodes.Add(npc);
            }
            else if (context.Number("wave") >= CampaignBook.Waves(context, npc))
            {
                CampaignBook.Won(context, npc, Math.Max(1, context.Number("type_army")));
            }
        }
        return new RuleAnswer(prepared, context.Fixture.Format);
    }
}
