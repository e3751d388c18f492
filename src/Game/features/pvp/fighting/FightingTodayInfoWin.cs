/*
 * Shows the battles that FightingModel already holds, without a request or a subscription of its
 * own. Start builds the cell and invalidates the view, and CommitData then passes the model's
 * collection to the list.
 */
using Platform.UI;

namespace Game;

/// <summary>Today's battles: one cell a battle with its hour, result, awards and replay.</summary>
public class FightingTodayInfoWin : UIScriptBehaviour
{
    public const string CellTemplate = "FightingInfoItemRenderer";

    public VoidEventHandler? closeEventHandler;
    public UIListContent? mList;
    FightingModel? mModel;

    protected override void Start()
    {
        mModel = ModelManager.GetModel<FightingModel>();
        OndraHelper.GetButton(this, "Background/Close")?.onClick.Add(OnClickClose);
        mList = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        mList?.ItemRenderer = AssetManager.LoadAtModule(CellTemplate, FightingController.Module)?.Instantiate();
        InvalidNow();
        base.Start();
    }

    protected override void CommitData()
    {
        // A null model, a null collection and an empty one all fail this pattern, so the list then
        // gets no data provider at all.
        if (mModel?.FightingBattleListContent is { Count: > 0 } battles) mList?.DataProvider = battles;
    }

    public void OnClickClose() => closeEventHandler?.Invoke();

    protected override void OnDestroy()
    {
        mList?.ItemRenderer?.DestroyImmediate();
        base.OnDestroy();
    }
}
