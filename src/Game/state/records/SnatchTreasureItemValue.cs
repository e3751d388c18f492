namespace Game;

/// <summary>One treasure that can be completed by robbing, with the fragments held (<c>tpye</c> is spelled as the server sends it).</summary>
public class SnatchTreasureItemValue
{
    public int treaid;
    public int tpye;
    public List<TreasureFragmentValue>? frag;
    public bool isSelected;
}
