namespace Game;

/// <summary>One handbook bonus: an attribute id and its amount.</summary>
public class HandbookAttributesAddValue
{
    public int type;
    public int value;
}
