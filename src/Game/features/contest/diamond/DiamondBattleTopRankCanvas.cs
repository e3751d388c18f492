/*
 * Shows the first three places of the current ranking as nodes in a grid. Start finds the grid;
 * each ranking given as data then makes CommitData throw away the old nodes and hand one rank
 * record to each new place's renderer.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The podium of the current ranking: the first three places, made anew for every ranking reply; a place
/// nobody holds reads "未产生".</summary>
public class DiamondBattleTopRankCanvas : UIScriptBehaviour
{
    public const string PlaceTemplate = "DiamondBattleRankTopItemRenderer";

    UIGrid? mGridRank;
    readonly List<Node> mGame = [];

    public IReadOnlyList<Node> Places => mGame;

    protected override void Start()
    {
        mGridRank = OndraHelper.Get<UIGrid>(this, "Grid");
        base.Start();
    }

    protected override void CommitData()
    {
        // A ranking committed before Start has found the grid draws nothing.
        if (mData is not DiamondBattleRankInfoValue ranking || mGridRank == null) return;
        foreach (var old in mGame) old.Destroy();
        mGame.Clear();
        var template = AssetManager.LoadAtModule(PlaceTemplate, DiamondBattleViews.Module);
        for (int i = 1; i <= 3; i++)
        {
            if (template?.Instantiate(mGridRank.Node) is not { } go) continue;
            go.LocalScale = Vector3.One;
            go.LocalPosition = Vector3.Zero;
            // Places are matched by rank, not list position: with only ranks 1 and 2 sent, the
            // third gets a blank record of rank 3, which its renderer shows as unheld.
            var entry = ranking.rankList?.Find(r => r != null && r.rank == i) ?? new DiamondBattleRankVal { rank = i };
            if (go.GetComponent<DiamondBattleTopRankItemRenderer>() is { } place) place.Data = entry;
            mGame.Add(go);
        }
        mGridRank.Reposition();
    }
}
