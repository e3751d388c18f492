namespace Game;

/// <summary>One bonus group of a one-click run: three levels ending at <see cref="hell_id"/>.</summary>
public class QuickViewProVO
{
    public int id;
    public int hell_id;
    public int ast;
    public List<HellBattleWinBuffVO>? tmp_property;
    public int open = 1;

    public HellBattleWinBuffVO? GetSelectBuff() => tmp_property?.FirstOrDefault(b => b.isSelect);
}
