using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The result of an automatic run: a row per level fought with its outcome and, when the run paid a section reward,
/// the reward part below the rows. The canvas grows with the rows; its confirm button hides the panel and reports
/// "CloseHellBattleAuto" to the screen, which asks for the state again.
/// </summary>
public class HellBattleAutoController : UIScriptBehaviour
{
    public const string RowTemplate = "HellBattleAutoIremRenderer";
    public const int RowHeight = 130, Frame = 150, RewardHeight = 180;
    const int ListTop = 30, ButtonLift = 60;

    UISprite? mCanvas;
    UIPanel? mPnlReward;
    UIListContent? mListContent;
    readonly ListCollection mListCollection = [];
    UIButton? mBtnOK;
    Platform.Engine.Node? mReward;
    UIModuleAnchor? mAnchor;
    UISprite? mBackground;

    /// <summary>The canvas height for a run: 130 a row, 150 of frame, and 180 more for a section reward.</summary>
    public static int CanvasHeight(HellBattleAutoVO run) =>
        RowHeight * (run.listvo?.Count ?? 0) + Frame + (HasReward(run) ? RewardHeight : 0);

    public static bool HasReward(HellBattleAutoVO run) => run.hellreward?.reward is { Count: > 0 };

    public int Height => mCanvas?.Height ?? 0;

    protected override void Start()
    {
        mCanvas = OndraHelper.GetSprite(this, "Canvas");
        mPnlReward = OndraHelper.Get<UIPanel>(this, "Canvas/ScrollView");
        mListContent = OndraHelper.Get<UIListContent>(this, "Canvas/ScrollView/ListContent");
        mBtnOK = OndraHelper.GetButton(this, "Canvas/BtnOK");
        mReward = OndraHelper.GetNode(this, "Canvas/HellBattleAutoReward");
        mAnchor = Node.GetComponent<UIModuleAnchor>();
        mBackground = OndraHelper.GetSprite(this, "Background");
        if (mListContent != null)
        {
            mListContent.itemSize = RowHeight;
            mListContent.childrenCount = 3;
            mListContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(RowTemplate, HellViews.Module)?.Instantiate(), grid: false);
        }
        mReward?.SetActive(false);
        if (mBackground != null) mBackground.Height = (int)Config.RealHeight;
        mBtnOK?.onClick.Add(OnClickOK);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not HellBattleAutoVO run) return;
        mReward?.SetActive(false);
        mListCollection.Clear();
        foreach (var level in run.listvo ?? []) mListCollection.Add(level);
        int height = CanvasHeight(run);
        int rows = RowHeight * mListCollection.Count;
        if (mCanvas != null) mCanvas.Height = height;
        float top = height / 2f;
        if (mPnlReward != null)
        {
            mPnlReward.Node.LocalPosition = new Vector3(0, top - ListTop, 0);
            var clip = mPnlReward.ClipRegion;
            mPnlReward.ClipRegion = new Vector4(clip.X, -rows / 2f, clip.Z, rows);
        }
        if (HasReward(run) && mReward != null)
        {
            mReward.SetActive(true);
            mReward.LocalPosition = new Vector3(0, top - ListTop - rows - RewardHeight / 2f, 0);
        }
        // On the canvas's lower edge, inside its frame.
        if (mBtnOK != null) mBtnOK.Node.LocalPosition = new Vector3(0, -top + ButtonLift, 0);
        mAnchor?.Reposition();
        if (mListContent != null)
        {
            // The canvas shows every row at once, so a run of more rows than the pool has cells gets a cell for each.
            if (mListCollection.Count > mListContent.childrenCount)
            {
                mListContent.childrenCount = mListCollection.Count;
                mListContent.InvalidRenderNow();
            }
            mListContent.DataProvider = mListCollection;
            mListContent.InvalidAnimateNow(2);
        }
    }

    public void OnClickOK()
    {
        Node.SetActive(false);
        onTrigger?.Invoke(HellBattleEventType.CLOSE_HELL_BATTLE_AUTO, mData);
    }
}
