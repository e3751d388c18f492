namespace Game;

/// <summary>The player's handbook bonuses of one group.</summary>
public class HandbookAttributesDataValue
{
    public int stype;
    public List<HandbookAttributesAddValue>? list;
}
