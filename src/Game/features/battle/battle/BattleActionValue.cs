/*
 * Carries one card's change within a battle report step as a protobuf message. The member numbers,
 * not the field names, identify the values in the data, so a field may be renamed, but its number
 * must not be changed or reused.
 */
using ProtoBuf;

namespace Game;

/// <summary>The update of one card within a step.</summary>
[ProtoContract]
public class BattleActionValue
{
    [ProtoMember(1)] public string? serverid;
    [ProtoMember(2)] public string? userid;
    [ProtoMember(3)] public int hero_id;
    [ProtoMember(4)] public int rageCur;
    [ProtoMember(5)] public int rageChange;
    [ProtoMember(6)] public string? isBao;
    [ProtoMember(7)] public string? isFan;
    [ProtoMember(8)] public string? isBi;
    [ProtoMember(9)] public string? isDang;
    [ProtoMember(10)] public string? isDie;
    [ProtoMember(11)] public long killNum;
    [ProtoMember(12)] public string? buff;
    [ProtoMember(13)] public int action;
    [ProtoMember(14)] public long currentRage;
    [ProtoMember(15)] public long currentHp;
}
