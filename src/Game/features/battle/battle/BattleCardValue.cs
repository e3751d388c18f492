/*
 * Describes one card of an army as a protobuf message, whose member numbers must stay fixed.
 * RelateCard binds it to the screen by pos and skips places outside 1 to 6.
 */
using ProtoBuf;

namespace Game;

/// <summary>One hero card of an army in a report.</summary>
[ProtoContract]
public class BattleCardValue
{
    [ProtoMember(1)] public int hero_id;
    [ProtoMember(2)] public long hp;
    [ProtoMember(3)] public int rage;
    [ProtoMember(4)] public int pos;
    [ProtoMember(5)] public int status;
    [ProtoMember(6)] public int hero_relive;
    [ProtoMember(7)] public long remain_hp;
    [ProtoMember(8)] public string? userid;
    [ProtoMember(9)] public int awakenLv;
    [ProtoMember(10)] public long maxHp;
    [ProtoMember(11)] public int race_type;
    [ProtoMember(12)] public int race_level;
}
