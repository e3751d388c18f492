/*
 * Sets up and tears down the gold offering screen. Start finds the nodes, reads which activity was
 * chosen, asks WishingModel for its state and subscribes to the model's three results; then Layout
 * places the nodes, Look picks texts and figure, and CreateReels fills the machine. Look and
 * CreateReels both branch on activity_id, so it has to be read before they run. Each reel is bound
 * to the model's record of the same index and reports back through OnReelEvent. OnDestroy releases
 * the observers and reel handlers and stops the countdown.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The gold offering machine ("Wishing", hub rows 9, 59-62 and 6201 "招财进宝"): a limited number of offerings of the
/// server's gold price, each returning the server's amount, rolled onto six digit reels from right to left before the
/// reward popup; a broadcast of the activity's lines and of each offering's message. Activity 6201 has its own look
/// and a recharge condition.
/// </summary>
public partial class WishingController : Controller
{
    public const string Module = "Wishing";
    public const int SpecialActivity = 6201;
    public const string Placeholder = "---000";
    public const float BroadcastStep = 1.5f;
    const string Desc6201 = "玉帝显示为人间赐福，！在玉帝显灵其实，只需你供奉指定数额的元宝，玉帝会返还你更多的元宝，稳赚不赔！";
    const string DescDefault = "天灵灵地灵灵，财神大爷来显灵！在财神显灵期间，只要你供奉指定数额的元宝，财神每次都会返还你更多的元宝，稳赚不赔！";

    int activity_id;
    WishingModel? mWishingModel;
    /// <summary>
    /// Kept in index order, leftmost reel first, because MachineText joins the characters in list
    /// order. A reel that could not be created is left out, so a position in the list equals the
    /// reel's index only when all six exist.
    /// </summary>
    readonly List<UIWishingGoldCellItemRenderer> mCells = [];
    int mWishingTime;
    int mTextIndex;
    Node? mActivityDesc, mMachine, mBroadcastNode;
    UIButton? mButtonWish;
    UILabel? mActivityTime, mActivityLeave, mAwardDesc, mLabelCost, mLabelDesc, mCondition, mTitle;
    UITexture? mShancai;
    UISprite? mEffect;
    UITextList? mBroadcast;
    bool mCountingDown;

    public IReadOnlyList<UIWishingGoldCellItemRenderer> Reels => mCells;
    public UITextList? Broadcast => mBroadcast;
    public UIButton? WishButton => mButtonWish;
    public UILabel? CostLabel => mLabelCost;
    public UILabel? LeaveLabel => mActivityLeave;
    public UILabel? ConditionLabel => mCondition;
    public UILabel? TitleLabel => mTitle;
    public bool CountingDown => mCountingDown;
    public int Pending => mTextIndex;
    /// <summary>What the six reels' windows read, left to right.</summary>
    public string MachineText => string.Concat(mCells.Select(c => c.Shown));

    protected override void Start()
    {
        mActivityDesc = OndraHelper.GetNode(this, "ActivityDesc");
        mMachine = OndraHelper.GetNode(this, "Machine");
        mBroadcastNode = OndraHelper.GetNode(this, "Broadcast");
        mButtonWish = OndraHelper.GetButton(this, "ActivityDesc/ButtonWish");
        mActivityTime = OndraHelper.GetLabel(this, "ActivityTime/ActivityTime");
        mActivityLeave = OndraHelper.GetLabel(this, "ActivityTime/ActivityLeave");
        mAwardDesc = OndraHelper.GetLabel(this, "Machine/AwardDesc");
        mLabelCost = OndraHelper.GetLabel(this, "ActivityDesc/LabelCost");
        mLabelDesc = OndraHelper.GetLabel(this, "ActivityDesc/LabelDesc");
        mCondition = OndraHelper.GetLabel(this, "ActivityDesc/Condition");
        mCondition?.Node.SetActive(false);
        mTitle = OndraHelper.GetLabel(this, "Title");
        mShancai = OndraHelper.Get<UITexture>(this, "Shancai");
        mEffect = OndraHelper.GetSprite(this, "EffectPanel/Effect");
        mBroadcast = mBroadcastNode?.GetComponent<UITextList>();
        // Read once: the selection has to be made before this screen starts, and a later change of
        // selectID does not reach this controller.
        activity_id = ModelManager.GetModel<MoreActivityModel>().selectID;
        mWishingModel = ModelManager.GetModel<WishingModel>();
        mWishingModel.DoGetWishingData(activity_id);
        // These three registrations are matched one for one in OnDestroy; an observer added here
        // needs its removal there.
        mWishingModel.AddObserver(WishingEventType.GET_WISHING_DATA_SUCCESS, OnGetWishingData);
        mWishingModel.AddObserver(WishingEventType.GET_WISHING_AWARD_SUCCESS, OnGetWishingAward);
        mWishingModel.AddObserver(WishingEventType.GET_WISHING_AWARD_FAILURE, OnGetWishingAwardFailure);
        mButtonWish?.onClick.Add(OnClickWish);
        Layout();
        Look();
        CreateReels();
        base.Start();
    }

    /// <summary>
    /// Spreads the nodes over the screen's height, with d the height beyond 852. At 852 the machine
    /// sits at y = -426 + 65 = -361 and the description at -361 - 145 - 30 = -536; at 1136, d is
    /// 284 and they move to -446.2 and -692.2.
    /// </summary>
    void Layout()
    {
        float h = Config.RealHeight, d = h - 852;
        // Moves the label's parent, so the remaining-offerings label beside it under the same node
        // moves along.
        if (mActivityTime?.Node.Parent is { } time) time.LocalPosition = new Vector3(-285, 10 - d / 10, 0);
        mBroadcastNode?.LocalPosition = new Vector3(0, d / 15 + 175 - h - 30, 0);
        mMachine?.LocalPosition = new Vector3(0, d / 5 - h / 2 + 65, 0);
        // Measured from the machine's new position, so the machine must be placed first; the
        // figure below depends on the broadcast node in the same way.
        if (mActivityDesc != null && mMachine != null) mActivityDesc.LocalPosition = new Vector3(70, mMachine.LocalPosition.Y - 145 - d / 4 - 30, 0);
        if (mShancai != null && mBroadcastNode != null) mShancai.Node.LocalPosition = new Vector3(-240, mBroadcastNode.LocalPosition.Y + 160, 0);
        if (Config.Aspect > 0.7f)
        {
            mActivityDesc?.LocalScale = new Vector3(0.9f, 0.9f, 1);
            mActivityTime?.FontSize = 20;
            mActivityLeave?.FontSize = 20;
        }
        if (mEffect != null)
        {
            mEffect.SpriteName = "effect_2_0000000";
            // Centred on a height of 1136, where y is 30; each unit of missing height raises the
            // effect by half a unit, giving 172 at 852.
            mEffect.Node.LocalPosition = new Vector3(20, (1136 - h) * 0.5f + 30, 0);
            mEffect.Node.SetActive(false);
        }
    }

    void Look()
    {
        bool special = activity_id == SpecialActivity;
        mLabelDesc?.Text = special ? Desc6201 : DescDefault;
        mTitle?.Text = special ? "玉帝赐福" : "招财进宝";
        if (mShancai != null)
        {
            mShancai.TexturePath = AssetURI.GetHeroPath(special ? "body_tongdi" : "body_caishenye");
        }
    }

    void CreateReels()
    {
        var template = AssetManager.LoadAtModule("WishingGoldCellItemRenderer", Module);
        // Without the machine node or the model the loop makes no reels at all, and a reel whose
        // template or component is missing is skipped while the others keep their own index and
        // place.
        for (int i = 0; i < WishingModel.Reels && mMachine != null && mWishingModel != null; i++)
        {
            if (template?.Instantiate(mMachine) is not { } go || go.GetComponent<UIWishingGoldCellItemRenderer>() is not { } reel) continue;
            go.Name = "Cell" + i;
            go.LocalScale = new Vector3(0.8f, 0.8f, 1);
            // Columns are 65 apart, from x = -160 for reel 0 to 5 * 65 - 160 = 165 for reel 5.
            go.LocalPosition = new Vector3(65 * i - 160, -2.3f, 0);
            reel.type = activity_id == SpecialActivity ? 1 : 0;
            reel.index = i;
            reel.eventHandler = OnReelEvent;
            reel.Data = mWishingModel.Reel(i);
            mCells.Add(reel);
        }
    }

    protected override void OnDestroy()
    {
        // The model is still null if Start never ran, in which case there is nothing to
        // unsubscribe.
        if (mWishingModel != null)
        {
            mWishingModel.RemoveObserver(WishingEventType.GET_WISHING_DATA_SUCCESS, OnGetWishingData);
            mWishingModel.RemoveObserver(WishingEventType.GET_WISHING_AWARD_SUCCESS, OnGetWishingAward);
            mWishingModel.RemoveObserver(WishingEventType.GET_WISHING_AWARD_FAILURE, OnGetWishingAwardFailure);
            mWishingModel = null;
        }
        StopCountdown();
        mTextIndex = 0;
        // Cuts the reels' way back, so an event raised by a reel during teardown cannot reach this
        // controller.
        foreach (var reel in mCells) reel.eventHandler = null;
        base.OnDestroy();
    }
}
