/*
 * Shows the guild dungeon's damage ranking as a numbered list. Start prepares the list cell,
 * subscribes to the model's ranking event and sends the request; the reply then runs through OnTop
 * into Data, and InvalidNow leads to CommitData, which numbers the lines and fills the list. The
 * popup does not remove itself: closing raises an event, and ArmyCopyWin destroys the node.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The guild dungeon's damage ranking: it asks the guild model for the lines itself when it starts and
/// numbers them 1, 2, 3 ... in the order the model sorted them (most damage first). Empty until the reply.</summary>
public class ArmyCopyDangerPopup : UIAutoCommitBehaviour
{
    public const string Template = "ArmyCopyDangerPopup";
    public const string CellTemplate = "ArmyCopyDangerItemRenderer";
    const int ItemSize = 158;

    public TypeEventHandler? eventHandler;
    public UIWidget? background, bg;
    public Node? top, pnlDanger;
    public UIButton? btnClose;
    public UIListContent? mDangerContent;
    public readonly ListCollection mDangerCollection = new();
    ArmyGroupModel mModel = null!;
    ListCollection? mData;

    /// <summary>The sorted lines; anything else counts as none.</summary>
    public object? Data
    {
        // Setting this only stores the lines; the redraw comes from the InvalidNow call that
        // follows in OnTop.
        get => mData;
        set => mData = value as ListCollection;
    }

    protected override void Start()
    {
        mDangerContent = pnlDanger?.GetComponentInChildren<UIListContent>();
        if (mDangerContent != null)
        {
            mDangerContent.itemSize = ItemSize;
            mDangerContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(CellTemplate, ArmyGroupListWin.Module)?.Instantiate(), grid: false);
        }
        btnClose?.onClick.Add(OnClickClose);
        mModel = ModelManager.GetModel<ArmyGroupModel>();
        // Subscribed before the request goes out, so that even an immediate reply reaches OnTop.
        mModel.AddObserver(ArmyGroupEventType.GET_FBOSS_TOP_SUCCESS, OnTop);
        mModel.DoGetFBossTop();
        base.Start();
    }

    void OnTop(object? data)
    {
        Data = data;
        InvalidNow();
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        mDangerCollection.Clear();
        int rank = 0;
        foreach (var row in mData)
            if (row is GetFamilyFubenListVO line)
            {
                // The rank is written into the line object itself, for its cell to read. Rows of
                // another type are skipped without using up a number, and lines with equal damage
                // still get consecutive ranks by position.
                line.rank = ++rank;
                mDangerCollection.Add(line);
            }
        mDangerContent?.DataProvider = mDangerCollection;
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(ArmyCopyWin.COPY_RANK_CLOSE, null);
    }

    protected override void OnDestroy()
    {
        // The model outlives the popup, so the observer has to go; mModel is still null if Start
        // never ran.
        mModel?.RemoveObserver(ArmyGroupEventType.GET_FBOSS_TOP_SUCCESS, OnTop);
        btnClose?.onClick.Remove(OnClickClose);
    }
}
