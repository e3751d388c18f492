namespace Game;

/// <summary>One attribute bonus of the guild war: the attribute id (a key of <c>XmlNumericBaseCell</c>) and its amount as text.</summary>
public class GroupWarAttributeValue
{
    public string? type;
    public string? value;
}
