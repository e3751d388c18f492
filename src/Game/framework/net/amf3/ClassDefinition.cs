/*
 * Carries one object's traits unchanged from the constructor to its readers; the properties only
 * expose the readonly fields.
 */
namespace Network.AMF3;

/// <summary>The traits of an AMF3 object: class name, sealed members and the two flags.</summary>
public sealed class ClassDefinition
{
    public static readonly ClassMember[] EmptyClassMembers = [];

    public readonly string _className;
    public readonly ClassMember[] _members;
    public readonly bool _externalizable;
    public readonly bool _dynamic;

    public ClassDefinition(string className, ClassMember[] members, bool externalizable, bool dynamic)
    {
        _className = className;
        // Kept by reference, not copied, so a later change to the caller's array shows here too.
        _members = members;
        _externalizable = externalizable;
        _dynamic = dynamic;
    }

    public string ClassName => _className;
    public ClassMember[] Members => _members;
    /// <summary>
    /// Needs a non-null array; EmptyClassMembers gives 0.
    /// </summary>
    public int MemberCount => _members.Length;
    public bool IsExternalizable => _externalizable;
    public bool IsDynamic => _dynamic;
    /// <summary>
    /// False for a null name as well as an empty one.
    /// </summary>
    public bool IsTypedObject => !string.IsNullOrEmpty(_className);
}
