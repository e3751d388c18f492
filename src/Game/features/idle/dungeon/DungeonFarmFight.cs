/*
 * Lists the model's coin rows and lets the player start or cancel. Start finds the controls and
 * prepares the row renderer, CommitData hands mDungeonCoinsList to the list, and the start button
 * passes the stored id to the owner's callback. Both buttons end by destroying the page.
 */
using Platform.UI;

namespace Game;

/// <summary>The money stage's page: the damage steps and the silver each pays, and a start button that hands the
/// stage id to <see cref="eventHandler"/> and closes the page.</summary>
public class DungeonFarmFight : UIAutoCommitBehaviour
{
    public const string TemplateName = "DungeonFarmFight", CellTemplate = "DungeonFarmValueItemRenderer";

    public UIButton? comfirm, cancel;
    public UIPanel? scrollView;
    public UIListContent? mListContent;
    DungeonModel? mModel;
    public EventHandler? eventHandler;
    /// <summary>
    /// 0 stands for no stage: the start button then closes the page without calling the handler.
    /// </summary>
    int dungeonId;

    public int DungeonId
    {
        set
        {
            dungeonId = value;
            InvalidNow();
        }
    }

    protected override void Start()
    {
        comfirm = OndraHelper.GetButton(this, "StarButton");
        cancel = OndraHelper.GetButton(this, "Background/Close");
        scrollView = OndraHelper.Get<UIPanel>(this, "Background/DescBackground/ValueBackground/ScrollView");
        mListContent = OndraHelper.Get<UIListContent>(this, "Background/DescBackground/ValueBackground/ScrollView/ListContent");
        // The renderer is set before base.Start and before CommitData supplies rows for it to
        // draw.
        if (mListContent != null)
            mListContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(CellTemplate, DungeonController.Module)?.Instantiate(), grid: false);
        comfirm?.onClick.Add(OnClickComfirm);
        cancel?.onClick.Add(OnClickCancel);
        mModel = ModelManager.GetModel<DungeonModel>();
        base.Start();
    }

    protected override void CommitData()
    {
        // The rows do not depend on dungeonId; while the model has no list, the shown rows are
        // left alone.
        if (mModel?.mDungeonCoinsList is { } rows && mListContent != null) mListContent.DataProvider = rows;
    }

    public void OnClickComfirm()
    {
        // The handler runs before the page is destroyed, so it can still read the page.
        if (dungeonId != 0) eventHandler?.Invoke(dungeonId);
        OnClickCancel();
    }

    public void OnClickCancel() => Node.Destroy();

    protected override void OnDestroy()
    {
        comfirm?.onClick.Remove(OnClickComfirm);
        cancel?.onClick.Remove(OnClickCancel);
    }
}
