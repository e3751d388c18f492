using ProtoBuf;

namespace Game;

/// <summary>One entry of a team-battle lane.</summary>
[ProtoContract]
public class BattleTeamChannelValue
{
    [ProtoMember(1)] public BattleTeamUserValue[] userInfo = [];
    [ProtoMember(2)] public int action;
    [ProtoMember(3)] public BattleInfoValue? battleInfo;
}
