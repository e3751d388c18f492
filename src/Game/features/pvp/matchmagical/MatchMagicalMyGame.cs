/*
 * Lists the player's own matches in a scrolling panel. Start fits the background and the clip area
 * to the screen height and gives the list its row template; setting Data triggers CommitData,
 * which refills the collection and hands it to the list.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The page of the player's own matches (我的比赛): one row a match, in the reply's order, each with its replay.</summary>
public class MatchMagicalMyGame : UIAutoCommitBehaviour
{
    public const string RowTemplate = "MatchMyGameItemRenderer";
    public const int RowHeight = 158;

    public UIPanel? mLstMyGame;
    public UIListContent? mMyGameContent;
    public ListCollection mMyGameListCollection = new();
    List<MatchMagicalMyGameVO>? mData;

    public List<MatchMagicalMyGameVO>? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    protected override void Start()
    {
        // The visible height left for the list: a RealHeight of 960 gives 667.
        int band = (int)Config.RealHeight - 293;
        if (OndraHelper.Get<UIWidget>(this, "Background") is { } background)
        {
            background.Height = band;
            background.Node.LocalPosition = new Vector3(background.Node.LocalPosition.X, -Config.RealHeight / 2 - 24, 0);
        }
        mLstMyGame = OndraHelper.Get<UIPanel>(this, "LstMyGame");
        if (mLstMyGame != null)
        {
            var clip = mLstMyGame.ClipRegion;
            // The clip region is given by its centre, so minus half the height puts its top edge
            // at the panel's origin; a band of 667 is centred at -333.5.
            mLstMyGame.ClipRegion = new Vector4(clip.X, -band / 2f, clip.Z, band);
            mLstMyGame.Node.LocalPosition = new Vector3(0, -170, 0);
            mMyGameContent = mLstMyGame.Node.GetComponentInChildren<UIListContent>();
        }
        if (mMyGameContent != null)
        {
            mMyGameContent.itemSize = RowHeight;
            // Instantiated without a parent, so this page owns the row template and has to destroy
            // it in OnDestroy.
            mMyGameContent.ItemRenderer = AssetManager.LoadAtModule(RowTemplate, MatchMagicalController.Module)?.Instantiate();
        }
        base.Start();
    }

    protected override void CommitData()
    {
        mMyGameListCollection.Clear();
        // Null data counts as no matches and empties the list.
        foreach (var match in mData ?? []) mMyGameListCollection.Add(match);
        mMyGameContent?.DataProvider = mMyGameListCollection;
    }

    protected override void OnDestroy()
    {
        mMyGameContent?.ItemRenderer?.DestroyImmediate();
        base.OnDestroy();
    }
}
