namespace Game;

/// <summary>
/// A string-keyed AMF object: the arguments of every request and the decoded body of every reply
/// and push. Entries keep the order in which their keys were first set, which is the order the
/// writer sends them in; a key removed and set again goes to the end, never into a freed slot.
/// </summary>
public class ASObject : OrderedDictionary<string, object?>
{
    public ASObject() { }

    /// <summary>An empty object with room for <paramref name="capacity"/> entries, so that filling it never regrows it.</summary>
    public ASObject(int capacity) : base(capacity) { }

    public ASObject(string typeName) => TypeName = typeName;

    public ASObject(IDictionary<string, object?> dictionary) : base(dictionary) { }

    /// <summary>The AMF class name; the client never sets one and the reader discards it.</summary>
    public string? TypeName { get; set; }

    public bool IsTypedObject => !string.IsNullOrEmpty(TypeName);
}
