using ProtoBuf;

namespace Game;

/// <summary>The result block of a reply: result 1 success, 0 failure, with the failure status and the server message.</summary>
[ProtoContract]
public class ActionResult
{
    [ProtoMember(1)] public int status;
    [ProtoMember(2)] public int result;
    [ProtoMember(3)] public string? msg;
    [ProtoMember(4)] public int gold;
    [ProtoMember(5)] public int silver;
    [ProtoMember(6)] public int orders;
    [ProtoMember(7)] public int exp;
    [ProtoMember(8)] public int max_exp;
    [ProtoMember(9)] public int level;
    [ProtoMember(10)] public int cold_time;
}
