using ProtoBuf;

namespace Game;

/// <summary>One fight of a team battle.</summary>
[ProtoContract]
public class BattleTeamRoundValue
{
    [ProtoMember(1)] public BattleTeamUserValue[] userinfo = [];
    [ProtoMember(2)] public string? battleKey;
    [ProtoMember(3)] public int winSide;
}
