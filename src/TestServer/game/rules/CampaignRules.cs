using Game;
using Network;

namespace TestServer.Rules;

/// <summary>
/// Campaign fights (4, 2): a node's first wave costs the stamina of its <c>XmlStronghold</c> row (<c>cost_energy</c>),
/// refused with the stamina status 99904 (the client's stamina shortage alert) when the player has less; every
/// wave's report pays its drops.
/// </summary>
static class CampaignRules
{
    public static void Register(RuleBook book) => book.Add(4, 2, Fight);

    static RuleAnswer? Fight(RuleContext context)
    {
        if (context.Fixture == null || context.FixtureBody() is not PreparedBody prepared) return null;
        if (context.Number("wave") <= 1 && !context.Spend("orders", context.Tables.Number("XmlStronghold", context.Number("npc_id"), "cost_energy")))
        {
            var refused = new BattleFightValue { actionResult = new ActionResult { result = ActionResult.FAIL, status = 99904, msg = "体力不足" } };
            return new RuleAnswer(new PreparedBody(ProtobufCoder.Encode(refused) ?? []), context.Fixture.Format);
        }
        var fight = ProtobufCoder.Decode<BattleFightValue>(prepared.Bytes);
        if (fight.actionResult?.result == ActionResult.OK)
            foreach (var drop in fight.rewardInfo.Where(r => r != null)) context.Grant(drop.bid, drop.id, drop.num, drop.ctype);
        return new RuleAnswer(prepared, context.Fixture.Format);
    }
}
