namespace Game;

/// <summary>One bonus offered after a bonus level; its price <see cref="star"/> is also what the choice sends back.</summary>
public class HellBattleWinBuffVO
{
    public int star;
    public int type;
    public string value = "0";
    /// <summary>Non-zero: the bonus can be taken now.</summary>
    public int cc;
    /// <summary>The one-click popup's selection mark; never sent.</summary>
    public bool isSelect;
    /// <summary>0 selectable, 1 too few stars, 2 an earlier group must be chosen first.</summary>
    public int enable;
}
