/*
 * Draws the exchange rewards and passes on the wish to re-roll them. Start requests the list
 * through the model, whose reply reaches UpdateGhostExchange by way of GhostController. The first
 * usable list builds the cells and later ones only refill them. A confirmed re-roll goes out
 * through eventHandler, which the screen turns into the model's request.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The exchange panel of the demon catch: the day's bounty, one cell per exchange reward, the re-roll of the list
/// with its price and the reward preview. Its start asks for the list; the screen asks again at every later opening.
/// </summary>
public class GhostExchangeController : Component
{
    public const string CellTemplate = "GhostExchangeItemRenderer";
    public const string AllTakenToast = "本日奖励已经领取完毕！";
    public const string RefreshAsk = "刷新奖励会使奖励内容更换成另外一批，是否继续？";
    public const string RefreshTitle = "刷新奖励";

    public UILabel? nowGas;
    public UIGrid? grid;
    public UILabel? mRefreshCost;
    public UIButton? mRefresh, mRewardPreview;
    public TypeEventHandler? eventHandler;
    /// <summary>
    /// GhostController.OnReward reads this to leave the first request to Start.
    /// </summary>
    public bool isFirstOpen = true;
    public readonly List<UIGhostExchangeItemRenderer> mCells = [];

    protected override void Start()
    {
        OndraHelper.Get<UIWidget>(this, "Overlay")?.Height = (int)Config.RealHeight;
        mRefreshCost = OndraHelper.GetLabel(this, "RefreshCost");
        mRefresh = OndraHelper.GetButton(this, "Refresh");
        mRewardPreview = OndraHelper.GetButton(this, "RewardPreview");
        mRefresh?.onClick.Add(OnRefresh);
        mRewardPreview?.onClick.Add(OnRewardPreview);
        ModelManager.GetModel<GhostModel>().DoOpenExchange();
        isFirstOpen = false;
        base.Start();
    }

    public void UpdateGhostExchange(object? list, int gas, int refreshCost)
    {
        nowGas?.Text = "当前妖气:" + gas;
        mRefreshCost?.Text = "消耗:    " + refreshCost;
        // The labels are already updated by here, so null or a value of another type changes only
        // them and leaves the cells alone.
        if (list is not IReadOnlyList<GhostExchangeDataValue> entries) return;
        // An empty list adds no cells, so the next list tries building again.
        if (mCells.Count == 0 && grid != null && AssetManager.LoadAtModule(CellTemplate, ModuleName.Ghost) is { } template)
        {
            foreach (var entry in entries)
            {
                var node = template.Instantiate(grid.Node);
                node.LocalScale = Vector3.One;
                node.LocalPosition = Vector3.Zero;
                if (node.GetComponent<UIGhostExchangeItemRenderer>() is not { } cell) continue;
                cell.Data = entry;
                mCells.Add(cell);
            }
            grid.Reposition();
            return;
        }
        // Matches by index up to the shorter list: with six cells and four entries, the last two
        // cells keep their data.
        for (int i = 0; i < mCells.Count && i < entries.Count; i++) mCells[i].Data = entries[i];
    }

    public void OnRefresh()
    {
        var model = ModelManager.GetModel<GhostModel>();
        // Refuses only when the catches are used up and nothing is claimable: 5 of 5 with one
        // status 1 entry still gets the question, as does a state not yet received.
        if (model.ghostListValue is { } state && state.cur >= state.max && !model.CheckHasCanExchange())
        {
            StateHooks.Alerts.ShowToast(AllTakenToast);
            return;
        }
        Alert.Show(RefreshAsk, RefreshTitle, 3, null, OnRefreshAnswer);
    }

    void OnRefreshAnswer(uint detail)
    {
        if (detail == 1) eventHandler?.Invoke(GhostEventType.GHOST_REFRESH_EXCHANGE, null);
    }

    public void OnRewardPreview() => GhostRewardPreviewPopup.Show(ModelManager.GetModel<GhostModel>().GetGhostRewardPreviews);

    protected override void OnDestroy()
    {
        mRefresh?.onClick.Remove(OnRefresh);
        mRewardPreview?.onClick.Remove(OnRewardPreview);
        base.OnDestroy();
    }
}
