namespace Network.AMF3;

/// <summary>One sealed member of a class definition. Only the name is ever read.</summary>
public sealed class ClassMember
{
    public readonly string _name;

    public ClassMember(string name) => _name = name;

    public string Name => _name;
}
