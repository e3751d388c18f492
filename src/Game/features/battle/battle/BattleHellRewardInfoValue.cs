using ProtoBuf;

namespace Game;

/// <summary>The rewards of one star count of a hell battle.</summary>
[ProtoContract]
public class BattleHellRewardInfoValue
{
    [ProtoMember(1)] public int star;
    [ProtoMember(2)] public ResourceValue[] reward = [];
}
