using ProtoBuf;

namespace Game;

/// <summary>The idle-battle state, the reply of the idle state request. Wire numbers follow the declaration order.</summary>
[ProtoContract]
public class HandUpBattleListValue
{
    [ProtoMember(1)] public ActionResult? actionResult;
    [ProtoMember(2)] public int gid;
    [ProtoMember(3)] public int ctime;
    [ProtoMember(4)] public int count;
    [ProtoMember(5)] public int hgbox;
    [ProtoMember(6)] public int qjump;
}
