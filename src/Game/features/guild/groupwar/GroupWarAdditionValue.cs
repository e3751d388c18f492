namespace Game;

/// <summary>The guild's bonuses from last week's place.</summary>
public class GroupWarAdditionValue
{
    public int order_num;
    public List<GroupWarAttributeValue> listvo = [];
}
