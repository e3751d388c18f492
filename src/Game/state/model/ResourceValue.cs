using ProtoBuf;

namespace Game;

/// <summary>A reward or cost reference: kind (bid or ctype), configuration id and count.</summary>
[ProtoContract]
public class ResourceValue
{
    [ProtoMember(1)] public int tid;
    [ProtoMember(2)] public int bid;
    [ProtoMember(4)] public int id;
    [ProtoMember(5)] public long num;
    [ProtoMember(3)] public string? ctype;
}
