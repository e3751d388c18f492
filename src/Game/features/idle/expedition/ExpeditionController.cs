/*
 * Runs the expedition screen between the model's notices and the stage views. Start finds the
 * parts, subscribes to five notices and asks for the ladder; OnInitSucceed builds the views when
 * there are none and fills them from the model's ladder. Taps go the other way: OnNodeTrigger
 * opens the defender popup or claims a chest, and the popup's events reach OnUserTrigger, which
 * fights or offers a revival. mCanBuy, set anew on each redraw, tells OnClickReset whether a reset
 * may be asked for.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The "Expedition" screen: the twelve stages of today's ladder up a scrolling picture in three parts of four, the
/// player's bar, the heart of a fight that needs no revival, the free resets left and the free or paid reset, and the
/// rules page. A stage's figure opens the defender popup, its chest claims the chest. Revivals and paid resets follow
/// the VIP row of the player's level.
/// </summary>
public partial class ExpeditionController : Controller
{
    public const string Module = "Expedition";
    public const string NodeTemplate = "ExpeditionNode", UserinfoTemplate = "ExpeditionUserinfo", HeadTemplate = "ExpeditionHead";
    /// <summary>From this VIP level no higher level can add resets, so the spent free button stays dark.</summary>
    public const int TopVip = 14;
    /// <summary>
    /// Heights of the four stages inside one part, lowest first; the order matters because the
    /// views are numbered as they are made.
    /// </summary>
    static readonly float[] NodeHeights = [208, 442, 642, 892];

    /// <summary>
    /// Position in this list is the stage's index: OnInitSucceed gives view i the entry i of
    /// floorinfo.
    /// </summary>
    readonly List<UIExpeditionNode> mNodes = [];
    UIScrollView? mScrollView;
    UILabel? mResetLabel;
    UIButton? mResetButton;
    UILabel? mCostLabel;
    UIButton? mCostResetButton;
    Node? mHeart;
    Node? mDescription;
    UIExpeditionUserinfo? mUserinfo;
    /// <summary>
    /// Also true while free resets are left; it turns false only when ShowResetOffer finds no price
    /// to ask.
    /// </summary>
    bool mCanBuy;
    /// <summary>
    /// The stage a revival is being bought for. The purchase notice carries no floor, so
    /// OnUserTrigger keeps it here before the request and OnBuyTimesSucceed reads it back.
    /// </summary>
    int mBackupFloor;
    IExpeditionMoel? mModel;

    public IReadOnlyList<UIExpeditionNode> Nodes => mNodes;
    public UIExpeditionUserinfo? Userinfo => mUserinfo;
    public bool CanBuy => mCanBuy;

    protected override void Start()
    {
        CreateSubInfo();
        mScrollView = OndraHelper.Get<UIScrollView>(this, "ScrollView");
        if (OndraHelper.Get<UIPanel>(this, "ScrollView") is { } panel)
        {
            // The visible window grows with the screen: a RealHeight of 1136 gives h = 976, so the
            // region's Y becomes 458 and its W 976, while X and Z are kept.
            float h = Config.RealHeight - 160;
            var clip = panel.ClipRegion;
            panel.ClipRegion = new Vector4(clip.X, h / 2 - 30, clip.Z, h);
        }
        mResetLabel = OndraHelper.GetLabel(this, "Bottom/ResetTimes");
        mResetButton = OndraHelper.GetButton(this, "Bottom/Reset");
        mCostLabel = OndraHelper.GetLabel(this, "Bottom/CostReset/Cost");
        mCostResetButton = OndraHelper.GetButton(this, "Bottom/CostReset");
        mHeart = OndraHelper.GetNode(this, "Top/Heart");
        mDescription = OndraHelper.GetNode(this, "Description");
        mResetButton?.onClick.Add(OnClickReset);
        // Both buttons share one handler, which tells a free reset from a paid one by whether
        // mResetButton is active.
        mCostResetButton?.onClick.Add(OnClickReset);
        OndraHelper.GetButton(this, "Top/Desc")?.onClick.Add(OnClickDesc);
        OndraHelper.GetButton(this, "Description/Close")?.onClick.Add(OnClickCloseDesc);
        OndraHelper.GetButton(this, "Top/Return")?.onClick.Add(OnClickReturn);
        mModel = ModelManager.GetModel(nameof(ExpeditionModel)) as IExpeditionMoel;
        if (mModel != null)
        {
            mModel.AddObserver(ExpeditionEventType.INIT_SUCCEED, OnInitSucceed);
            mModel.AddObserver(ExpeditionEventType.FIGHT_SUCCEED, OnFightSucceed);
            mModel.AddObserver(ExpeditionEventType.GET_REWARD_SUCCEED, OnGetRewardSucceed);
            mModel.AddObserver(ExpeditionEventType.BUY_TIMES_SUCCEED, OnBuyTimesSucceed);
            mModel.AddObserver(ExpeditionEventType.RESET_FIGHT_SUCCEED, OnResetSucceed);
            // Asked for only after the observers are in place, so the answer cannot arrive before
            // anyone listens.
            mModel.DoInitialize();
        }
        base.Start();
    }

    protected override void OnDestroy()
    {
        if (mModel != null)
        {
            mModel.RemoveObserver(ExpeditionEventType.INIT_SUCCEED, OnInitSucceed);
            mModel.RemoveObserver(ExpeditionEventType.FIGHT_SUCCEED, OnFightSucceed);
            mModel.RemoveObserver(ExpeditionEventType.GET_REWARD_SUCCEED, OnGetRewardSucceed);
            mModel.RemoveObserver(ExpeditionEventType.BUY_TIMES_SUCCEED, OnBuyTimesSucceed);
            mModel.RemoveObserver(ExpeditionEventType.RESET_FIGHT_SUCCEED, OnResetSucceed);
            // Cleared so that a confirmation answered after the screen is gone does nothing: its
            // callbacks go through mModel?.
            mModel = null;
        }
        base.OnDestroy();
    }

    public void CreateSubInfo() => SubUserInfoController.Show(Node, 60, -70, SubUserInfoType.Normal, 0, 0, 0);

    /// <summary>Four stage views in each of the three parts, bottom to top; stage i is view i % 4 of part i / 4.</summary>
    public void CreateNode()
    {
        for (var p = 0; p < 3; p++)
        {
            var part = OndraHelper.GetNode(this, "ScrollView/ExpeditionPart" + p);
            if (part == null) continue;
            foreach (var y in NodeHeights)
            {
                // A failed load or attachment ends the building; the views made so far stay in the
                // list and are still filled.
                if (AssetManager.LoadAtModule(NodeTemplate, Module)?.Instantiate(part) is not { } node) return;
                node.LocalPosition = new Vector3(0, y, 0);
                if (ScriptManager.AddScript<UIExpeditionNode>(node, typeof(UIExpeditionNode).FullName!) is not { } view) return;
                view.onTrigger = OnNodeTrigger;
                mNodes.Add(view);
            }
        }
    }

    /// <summary>
    /// Made on the first tap on a figure and reused afterwards with new data.
    /// </summary>
    public void CreateUserinfo()
    {
        if (AssetManager.LoadAtModule(UserinfoTemplate, Module)?.Instantiate(Node) is not { } node) return;
        mUserinfo = ScriptManager.AddScript<UIExpeditionUserinfo>(node, typeof(UIExpeditionUserinfo).FullName!);
        if (mUserinfo != null) mUserinfo.onTrigger = OnUserTrigger;
    }

    public void OnInitSucceed(object? data)
    {
        if (mModel?.Data is not { } ladder) return;
        // Built only once; later notices refill the same views. Building again would put a second
        // set over the first.
        if (mNodes.Count == 0) CreateNode();
        var floors = ladder.floorinfo ?? [];
        // Stops at the shorter of the two, so a ladder with fewer entries than views, or a null
        // one, is no error.
        for (var i = 0; i < mNodes.Count && i < floors.Length; i++) mNodes[i].Data = floors[i];
        // Must come before ShowResetOffer, which may turn it off again.
        mCanBuy = true;
        if (ladder.dreset == 0) ShowResetOffer(ladder);
        if (mResetLabel != null) mResetLabel.Text = "剩余重置次数：" + ladder.dreset;
        mHeart?.SetActive(ladder.is_break == 1);
        var user = GlobalModel.GetUser();
        // Keeps the training list's dot in step with this ladder, if the record has that counter:
        // is_break 0 with dreset 1 gives 1, and both at 0 give 0.
        if (user.ext_icon != null && user.ext_icon.Length > ExpeditionCounter)
            user.ext_icon[ExpeditionCounter] = ladder.is_break != 0 || ladder.dreset != 0 ? 1 : 0;
    }

    public void OnNodeTrigger(string type, object? data)
    {
        if (data is not ExpeditionNodeValue stage) return;
        switch (type)
        {
            case ExpeditionEventType.CLICK_BODY:
                if (mUserinfo == null) CreateUserinfo();
                if (mUserinfo != null) mUserinfo.Data = stage;
                break;
            // A box of 1 can be claimed and 0 is still closed. Any other value, such as the 2 the
            // model sets after a claim, makes the tap do nothing.
            case ExpeditionEventType.CLICK_CHEST when stage.box == 1:
                mModel?.DoGetReward(stage.floor_id);
                break;
            case ExpeditionEventType.CLICK_CHEST when stage.box == 0:
                StateHooks.Alerts.ShowToast("请先征服本片区域的守关英雄。");
                break;
        }
    }

    public void OnFightSucceed(object? data) => mUserinfo?.Call(nameof(UIExpeditionUserinfo.Close));

    public void OnGetRewardSucceed(object? data)
    {
        // Redraws from the ladder already held, without a new request: the model has marked the
        // chest before this notice, so it changes before the reward popup appears.
        OnInitSucceed(null);
        RewardPopup.Show(data as List<ResourceValue>, null, "", 95, 0, "确 定");
    }

    /// <summary>
    /// The second half of a bought revival: the fight starts only once the purchase is confirmed.
    /// </summary>
    public void OnBuyTimesSucceed(object? data) => mModel?.DoFight(mBackupFloor);

    /// <summary>Back to the ladder's start: its foot, where the first stage stands and the screen opened.</summary>
    public void OnResetSucceed(object? data)
    {
        if (mScrollView == null) return;
        // The bounds are marked stale first, so that the scroll position is worked out from the
        // present content. The stages are not redrawn here; the model has already asked for the
        // new ladder, and its answer does that.
        mScrollView.InvalidateBounds();
        mScrollView.SetDragAmount(0, 1);
    }

    public void OnClickDesc()
    {
        AudioManager.PlayButtonSound();
        mDescription?.SetActive(true);
    }

    public void OnClickCloseDesc()
    {
        AudioManager.PlayButtonSound();
        mDescription?.SetActive(false);
    }

    /// <summary>The template's way back to the training list, which opened the screen.</summary>
    public void OnClickReturn()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Training);
    }
}
