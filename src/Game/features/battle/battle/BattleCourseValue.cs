/*
 * Carries one step of a fight as a protobuf message, handed to the replay through GetNextCourse;
 * it holds data only.
 */
using ProtoBuf;

namespace Game;

/// <summary>One step of a fight.</summary>
[ProtoContract]
public class BattleCourseValue
{
    /// <summary>
    /// The member numbers identify the fields in the serialized bytes, so changing or reusing one
    /// misreads data written under the old numbering.
    /// </summary>
    [ProtoMember(1)] public string? operServerid;
    [ProtoMember(2)] public string? operId;
    [ProtoMember(3)] public string? targetServerid;
    [ProtoMember(4)] public string? targetId;
    [ProtoMember(5)] public int round;
    [ProtoMember(6)] public int hero_id_att;
    [ProtoMember(7)] public int hero_skill;
    [ProtoMember(8)] public int hero_skill_big;
    [ProtoMember(9)] public int awake_skill;
    [ProtoMember(10)] public int flyHeroid;
    [ProtoMember(11)] public int action;
    /// <summary>
    /// Starts as an empty array, so a step without entries can still be looped over.
    /// </summary>
    [ProtoMember(12)] public BattleActionValue[] killer_update = [];
    [ProtoMember(13)] public BattleActionValue[] be_killer_update = [];
    [ProtoMember(14)] public int link_age_num_oper;
    [ProtoMember(15)] public int link_age_num_target;
    [ProtoMember(16)] public int link_age_order;
    [ProtoMember(17)] public int link_age_skill_big;
    [ProtoMember(18)] public int link_age_skill_small;
}
