namespace Game;

/// <summary>One hero head in a partner's union row, with the frame and head sprites it starts with.</summary>
public class ParnerHeadItemValue
{
    public XmlHero? hero;
    public bool isOnLine;
    public string background = "officer_3";
    public string head = "head_111111";
}
