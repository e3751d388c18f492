using ProtoBuf;

namespace Game;

/// <summary>A hero of a fight reply (carried, not read).</summary>
[ProtoContract]
public class BattleHeroValue
{
    [ProtoMember(1)] public int hero_id;
    [ProtoMember(2)] public int status;
    [ProtoMember(3)] public int pos;
}
