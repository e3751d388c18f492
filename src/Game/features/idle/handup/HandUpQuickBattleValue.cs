using ProtoBuf;

namespace Game;

/// <summary>The mop-up's reply. Wire numbers follow the declaration order, as the idle state's do.</summary>
[ProtoContract]
public class HandUpQuickBattleValue
{
    [ProtoMember(1)] public ActionResult? actionResult;
    [ProtoMember(2)] public List<ResourceValue> rewardinfo = [];
}
