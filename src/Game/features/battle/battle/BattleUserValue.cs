/*
 * Carries one player's identity, power and display fields as a ProtoBuf message; the member
 * numbers are its wire tags, so renumbering one breaks reading of data written earlier.
 */
using ProtoBuf;

namespace Game;

/// <summary>One side's player in a report.</summary>
[ProtoContract]
public class BattleUserValue
{
    [ProtoMember(1)] public string? serverid;
    [ProtoMember(2)] public string? userid;
    [ProtoMember(3)] public string? nickName;
    [ProtoMember(4)] public long power;
    [ProtoMember(5)] public int campid;
    [ProtoMember(6)] public int link_age_show;
    [ProtoMember(7)] public string? skill_str;
    [ProtoMember(8)] public ResourceValue? diamond;
    [ProtoMember(9)] public string? cname;
}
