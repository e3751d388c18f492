/*
 * Brings a fight's reply from protobuf to the battle model, which checks actionResult before it
 * reads the report and rewards; the member numbers are the wire contract, so renumbering one
 * breaks decoding.
 */
using ProtoBuf;

namespace Game;

/// <summary>The reply of a fight: result block, the whole report and the rewards.</summary>
[ProtoContract]
public class BattleFightValue
{
    [ProtoMember(1)] public ActionResult? actionResult;
    /// <summary>
    /// May be absent when the fight is refused; an OK result without it is treated as bad data.
    /// </summary>
    [ProtoMember(2)] public BattleInfoValue? battleInfo;
    [ProtoMember(3)] public string? battle_key;
    [ProtoMember(4)] public ResourceValue[] rewardInfo = [];
    [ProtoMember(5)] public ResourceValue[] spoils = [];
    [ProtoMember(6)] public string? battle_type;
    [ProtoMember(7)] public int win;
    [ProtoMember(8)] public int quick;
    [ProtoMember(9)] public BattleHeroValue[] herolist = [];
    [ProtoMember(10)] public int cur;
    /// <summary>
    /// Overwrites the summary's damage with each report, whereas silver, getexp and hero_soul add
    /// up over the waves.
    /// </summary>
    [ProtoMember(11)] public long kill_hp;
    [ProtoMember(12)] public int get_prestige;
    [ProtoMember(13)] public int silver;
    [ProtoMember(14)] public int getexp;
    [ProtoMember(15)] public int get_frag;
    [ProtoMember(16)] public int hero_soul;
    [ProtoMember(17)] public ResourceValue[] luckyinfo = [];
    [ProtoMember(18)] public BattleHellRewardValue? hellreward;
}
