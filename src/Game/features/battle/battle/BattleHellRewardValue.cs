using ProtoBuf;

namespace Game;

/// <summary>The star rewards of a hell battle.</summary>
[ProtoContract]
public class BattleHellRewardValue
{
    [ProtoMember(1)] public int section_star;
    [ProtoMember(2)] public BattleHellRewardInfoValue[] reward = [];
}
