using Platform.UI;

namespace Game;

/// <summary>
/// The reward centre ("RewardCenter"): the rewards the server holds, each with its claim button, and a claim-all
/// button. The list is the model's own, so a claim takes its row away through the collection; the screen closes
/// itself after claiming all and after the claim that empties the list.
/// </summary>
public class RewardCenterController : Controller
{
    public const string Module = ModuleName.RewardCenter;
    public const string CellTemplate = "RewardCenterRender";
    public const string GetAllText = "领取成功\n奖励已经发放到背包中";

    UIListContent? mList;
    UIButton? mGetAll;
    UIButton? mClose;
    RewardCenterModel? mModel;

    public UIListContent? List => mList;
    public UIButton? GetAllButton => mGetAll;
    public UIButton? CloseButton => mClose;

    protected override void Start()
    {
        mList = OndraHelper.Get<UIListContent>(this, "Center/ScrollView/ListContent");
        mGetAll = OndraHelper.GetButton(this, "Center/GetAll");
        mClose = OndraHelper.GetButton(this, "Center/Close");
        if (mList != null)
        {
            mList.ItemRenderer = AssetManager.LoadAtModule(CellTemplate, Module)?.Instantiate();
            mList.eventHandler = OnClaim;
        }
        mGetAll?.onClick.Add(OnClickGetAll);
        mClose?.onClick.Add(OnClickClose);
        mModel = ModelManager.GetModel<RewardCenterModel>();
        mModel.AddObserver(RewardCenterEventType.INIT_SUCCEED, OnInitSucceed);
        mModel.AddObserver(RewardCenterEventType.GET_SUCCEED, OnGetSucceed);
        mModel.AddObserver(RewardCenterEventType.GET_ALL_SUCCEED, OnGetAllSucceed);
        mModel.DoInitialize();
        base.Start();
    }

    void OnInitSucceed(object? data)
    {
        if (mList != null) mList.DataProvider = mModel?.mRewardCollection;
    }

    /// <summary>Any event of an entry cell claims its entry.</summary>
    public void OnClaim(string type, object? data)
    {
        if (data is RewardCenterValue entry) mModel?.DoGetReward(entry.tid);
    }

    void OnGetSucceed(object? data)
    {
        if (data is List<ResourceValue> rewards) RewardPopup.Show(rewards, null, "", ActivityRewards.Depth, 0, RewardPopup.DefaultButton);
        if (data != null && mModel is { IsEmpty: true }) ModuleManager.Hide(Node, true);
    }

    void OnClickGetAll()
    {
        AudioManager.PlayButtonSound();
        mModel?.DoGetAllReward();
    }

    void OnGetAllSucceed(object? data)
    {
        StateHooks.Alerts.ShowMessage(GetAllText, null);
        ModuleManager.Hide(Node, true);
    }

    void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Hide(Node, true);
    }

    protected override void OnDestroy()
    {
        if (mModel != null)
        {
            mModel.RemoveObserver(RewardCenterEventType.INIT_SUCCEED, OnInitSucceed);
            mModel.RemoveObserver(RewardCenterEventType.GET_SUCCEED, OnGetSucceed);
            mModel.RemoveObserver(RewardCenterEventType.GET_ALL_SUCCEED, OnGetAllSucceed);
        }
        base.OnDestroy();
    }
}
