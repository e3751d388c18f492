using ProtoBuf;

namespace Game;

/// <summary>The fast idle's reply: <c>rewardinfo</c> holds "bid,id,num" joined by "|"; <c>rewardVO</c> is what the
/// model reads out of it. Wire numbers follow the declaration order, as the idle state's do.</summary>
[ProtoContract]
public class HandUpTimeJumpValue
{
    [ProtoMember(1)] public ActionResult? actionResult;
    [ProtoMember(2)] public string? rewardinfo;
    public List<ResourceValue> rewardVO = [];
}
