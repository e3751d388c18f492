/*
 * Holds a fight as attacker (ak) and defender (df); ParseBattleData turns these into owner and
 * enemy, since the player may be either.
 */
using ProtoBuf;

namespace Game;

/// <summary>A battle report: both players, both armies and the steps of the fight.</summary>
[ProtoContract]
public class BattleInfoValue
{
    [ProtoMember(1)] public BattleUserValue? akObj;
    [ProtoMember(2)] public BattleUserValue? dfObj;
    [ProtoMember(3)] public BattleCardValue[] akArmy = [];
    [ProtoMember(4)] public BattleCardValue[] dfArmy = [];
    [ProtoMember(5)] public BattleCourseValue[] result = [];
    /// <summary>
    /// Victory needs "ATTACKER" or "DEFENCER" to match the player's side; any other text, or null,
    /// counts as defeat.
    /// </summary>
    [ProtoMember(6)] public string? btResult;
    [ProtoMember(7)] public int rounds;
    [ProtoMember(8)] public int bTime;
    [ProtoMember(9)] public int fTime;
    [ProtoMember(10)] public int allTime;
    [ProtoMember(11)] public string? battle_key;
    [ProtoMember(12)] public int battle_first;
}
