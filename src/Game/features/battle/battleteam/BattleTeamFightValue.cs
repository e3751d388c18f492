/*
 * Carries the server's answer to each of BattleTeamModel's three requests; the model checks
 * actionResult and both teams in teamInfo before it reads anything else.
 */
using ProtoBuf;

namespace Game;

/// <summary>The reply of a three-lane team battle.</summary>
[ProtoContract]
public class BattleTeamFightValue
{
    [ProtoMember(1)] public ActionResult? actionResult;
    [ProtoMember(2)] public BattleTeamInfoValue? teamInfo;
    [ProtoMember(3)] public string? battle_key;
    [ProtoMember(4)] public ResourceValue[] rewardinfo = [];
    [ProtoMember(5)] public string? battle_type;
    /// <summary>
    /// 1 is a win for the akinfo team, 2 for the dfinfo team.
    /// </summary>
    [ProtoMember(6)] public int win;
    [ProtoMember(7)] public int silver;
    [ProtoMember(8)] public int getexp;
    [ProtoMember(9)] public int hero_soul;
}
