using Game;
using Network;

namespace TestServer.Rules;

/// <summary>The fight replies the rules read and refuse: the prepared battle reports (protobuf <c>BattleFightValue</c>).</summary>
static class Fights
{
    /// <summary>A report's winner when the player's side, which attacks in every fight the player starts, won.</summary>
    public const string Attacker = "ATTACKER";

    public static BattleFightValue Read(PreparedBody body) => ProtobufCoder.Decode<BattleFightValue>(body.Bytes);

    public static bool Succeeded(BattleFightValue fight) => fight.actionResult?.result == ActionResult.OK;

    public static bool Won(BattleFightValue fight) => Succeeded(fight) && fight.battleInfo?.btResult == Attacker;

    /// <summary>Grants the drops of a successful report.</summary>
    public static void Pay(RuleContext context, BattleFightValue fight)
    {
        if (!Succeeded(fight)) return;
        foreach (var drop in fight.rewardInfo.Where(r => r != null)) context.Grant(drop.bid, drop.id, drop.num, drop.ctype);
    }

    /// <summary>A fight refused before it is fought: the shortage's status (99904 stamina, 99905 endurance) opens its alert.</summary>
    public static RuleAnswer Refused(int status, string message)
    {
        var refused = new BattleFightValue { actionResult = new ActionResult { result = ActionResult.FAIL, status = status, msg = message } };
        return new RuleAnswer(new PreparedBody(ProtobufCoder.Encode(refused) ?? []), BodyFormat.Protobuf);
    }
}
