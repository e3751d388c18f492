namespace Game;

/// <summary>The reply of an automatic run: each level fought, the silver and any section reward.</summary>
public class HellBattleAutoVO
{
    public ActionResult? actionResult;
    public List<HellBattleAutoValue>? listvo;
    public int silver;
    public HellBattleAutoReward? hellreward;
}
