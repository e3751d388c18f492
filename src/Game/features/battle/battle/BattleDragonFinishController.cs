using System.Collections;
using Platform.UI;

namespace Game;

/// <summary>The guild dragon's result: the damage dealt and the goods won.</summary>
public class BattleDragonFinishController : BattleFinishController
{
    protected override void CommitData()
    {
        if (Reward is not { } reward) return;
        Show(Label("Damage/Value"), Number(reward.damage));
        var grid = OndraHelper.Get<UIGrid>(this, "Reward/Grid");
        BattleFinishGoods.Fill(grid, reward.rewards);
        // The cells take their size on their first frame; the row is laid out again after it.
        if (grid != null) StartCoroutine(RepositionNextFrame(grid));
        ArmAutoClose();
    }

    static IEnumerator RepositionNextFrame(UIGrid grid)
    {
        yield return null;
        grid.Reposition();
    }
}
