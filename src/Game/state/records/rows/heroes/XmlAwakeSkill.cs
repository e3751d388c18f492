/*
 * Holds a skill's texts and its attributes, whose ids and values are separate strings that the
 * reader must pair.
 */
#nullable disable

namespace Game;

/// <summary>One relive skill.</summary>
[XmlRow]
public class XmlAwakeSkill
{
    public int awake_id;
    public string name;
    public string info;
    /// <summary>Attribute ids.</summary>
    public string attribute_type;
    /// <summary>Values.</summary>
    public string attribute_value;
}
