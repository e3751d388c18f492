using ProtoBuf;

namespace Game;

/// <summary>One player of a team in a team battle.</summary>
[ProtoContract]
public class BattleTeamUserValue
{
    [ProtoMember(1)] public string? serverid;
    [ProtoMember(2)] public string? userid;
    [ProtoMember(3)] public string? nickName;
    [ProtoMember(4)] public string? accountid;
    [ProtoMember(5)] public int heroid;
    [ProtoMember(6)] public int channel;
    [ProtoMember(7)] public string? cname;
}
