/*
 * Fills a scrolling list with the activity rows found for one dungeon id and passes a clicked row
 * outward. Setting Data only stores the value and raises a flag; the next Update does the lookup,
 * using the model and list that Start found. A click travels from the cell through the list's
 * handler to eventHandler, which is read at click time, so the owner may assign it after Start.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The stages of one activity kind, a cell per difficulty; a cell's fight hands its row to
/// <see cref="eventHandler"/>. Drawn on the frame after <see cref="Data"/> is set; the close button destroys it.</summary>
public class DungeonNewFightSelect : Component
{
    public const string TemplateName = "DungeonNewFightSelect", CellTemplate = "DungeonNewFightSelectItemRenderer";

    public UIButton? close;
    public UIPanel? scrollView;
    public UIListContent? listContent;
    public EventHandler? eventHandler;
    DungeonModel? mModel;
    FubenActivityListVO? mData;
    bool mInvalidate;

    public FubenActivityListVO? Data
    {
        get => mData;
        set
        {
            mData = value;
            mInvalidate = true;
        }
    }

    protected override void Start()
    {
        mModel = ModelManager.GetModel<DungeonModel>();
        // Only a user whose is_newer is not 0 gets the shrink: an aspect of 0.65 gives scale 0.9,
        // 0.75 gives 0.8.
        if (GlobalModel.GetUser().is_newer != 0 && Config.Aspect > 0.6f)
        {
            float scale = Config.Aspect > 0.7f ? 0.8f : 0.9f;
            Node.LocalScale = new Vector3(scale, scale, 1);
            if (Node.GetComponent<UIBoxCollider>() is { } blocker) blocker.Size = new Vector2(960, 1136);
        }
        close = OndraHelper.GetButton(this, "Background/Close");
        scrollView = OndraHelper.Get<UIPanel>(this, "Background/ScrollView");
        listContent = OndraHelper.Get<UIListContent>(this, "Background/ScrollView/ListContent");
        if (listContent != null)
        {
            listContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(CellTemplate, DungeonController.Module)?.Instantiate(), grid: false);
            listContent.eventHandler = (_, row) => eventHandler?.Invoke(row);
        }
        close?.onClick.Add(OnClose);
    }

    protected override void Update(float deltaTime)
    {
        // The flag drops before the null checks, so a null Data draws nothing and the earlier rows
        // stay until Data is set again.
        if (!mInvalidate) return;
        mInvalidate = false;
        if (mData != null && mModel != null && listContent != null) listContent.DataProvider = mModel.GetXmlActivityDungeonListCollectByType(mData.dungeon_id);
    }

    public void OnClose() => Node.Destroy();

    protected override void OnDestroy() => close?.onClick.Remove(OnClose);
}
