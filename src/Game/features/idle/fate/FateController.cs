/*
 * Builds the fate screen and holds the state that lighting a level and turning the carousel work
 * on. Start binds the nodes, requests the fate list, subscribes to the model's three events, lays
 * the screen out and creates the balls. The list reply reaches OnGetFateList, which deals the
 * levels out to the balls, stores level and stars and refreshes the cost block. Clicks on a ball
 * go to OnClickFateBall, and OnDestroy takes the handlers off the model again.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The "Fate" screen: the fate chain as a carousel of seven balls on an arc above the main hero's figure. The middle
/// ball is the next level; lighting it spends stars and silver, floats the bonus gained and turns the carousel one
/// place to the left. Below: the next level's cost and bonus, how far the next evolution or equipment fate is, and
/// the player-wide fate bonus. A full-screen blocker holds input from a click until the turn ends.
/// </summary>
public partial class FateController : Controller
{
    public const string Module = "Fate";
    public const string BallTemplate = "FateBallItemRenderer";
    public const string AllLit = "已点亮全部天命";

    Node? mFatePanel, mFateAttribute, mFateMain, mFateBall, mOverlay, mShadow, mEquipTips;
    UITexture? mBackground, mHeroBody;
    UILabel? mNowStarsValue, mAddAttribute, mCostStarsValue, mCostSliverValue, mLabelAddAttributeFloat;
    UILabel? mEvolution2, mEvolution4, mEvolution2Equip, mEvolution4Equip;
    TweenPosition? mTweenBody;
    UIAnimation? mFateBallMC, mFateStarMC;

    /// <summary>
    /// Kept in creation order, which a turn does not change; the index therefore equals the slot
    /// only until the first turn, after which mMoveTime gives the offset.
    /// </summary>
    readonly List<UIFateBallItemRenderer> mFateBalls = [];
    readonly List<Node> mBalls = [];
    /// <summary>
    /// The ball clicked last; OnUpFateLevel marks this one as lit when the reply arrives.
    /// </summary>
    UIFateBallItemRenderer? mMoveBall;
    /// <summary>
    /// Turns made so far; it only grows and is taken modulo the ball count.
    /// </summary>
    int mMoveTime;
    /// <summary>
    /// The next level to light, not the last one lit; one past the table's end means that the chain
    /// is complete.
    /// </summary>
    int mFateLevel;
    /// <summary>
    /// False only while the balls are moving. The wait for the server's reply and the star effect
    /// is covered by mOverlay instead.
    /// </summary>
    bool mIsCanClick = true;
    /// <summary>
    /// Whether the level described in the cost block is an evolution; written by UpdateAddAttribute
    /// and read when the turn ends.
    /// </summary>
    bool mEvolution;
    int mNowStars;
    /// <summary>
    /// Silver cost of the next level, stored by UpdateAddAttribute for the check in
    /// OnClickFateBall.
    /// </summary>
    int mNeedSilver;
    FateValue? mFateValue;
    Vector3 mVecAttribute;
    FateAttributeController? mFateAttributeController;
    FateModel? mFateModel;
    GlobalModel? mGlobalModel;

    public IReadOnlyList<UIFateBallItemRenderer> FateBalls => mFateBalls;
    public int FateLevel => mFateLevel;
    public bool IsCanClick => mIsCanClick;
    public int MoveTime => mMoveTime;
    public bool Blocking => mOverlay?.ActiveSelf == true;

    protected override void Start()
    {
        mFatePanel = OndraHelper.GetNode(this, "FatePanel");
        mFateAttribute = OndraHelper.GetNode(this, "Attribute");
        mBackground = OndraHelper.Get<UITexture>(this, "Background");
        mNowStarsValue = OndraHelper.GetLabel(this, "Costs/Stars/StarsValue");
        mOverlay = OndraHelper.GetNode(this, "Overlay/Overlay");
        mFateMain = OndraHelper.GetNode(this, "FatePanel/FateMain");
        mFateBall = OndraHelper.GetNode(this, "FatePanel/FateMain/FateBall");
        mAddAttribute = OndraHelper.GetLabel(this, "FatePanel/FateMain/AttributeBackground/AddAttribute");
        mCostStarsValue = OndraHelper.GetLabel(this, "FatePanel/FateMain/AttributeBackground/Cost/Star/StarValue");
        mCostSliverValue = OndraHelper.GetLabel(this, "FatePanel/FateMain/AttributeBackground/Cost/Sliver/SliverValue");
        mLabelAddAttributeFloat = OndraHelper.GetLabel(this, "FatePanel/FateMain/AddAttributeFloat");
        mHeroBody = OndraHelper.Get<UITexture>(this, "FatePanel/FateMain/Player");
        mTweenBody = mHeroBody?.Node.GetComponent<TweenPosition>();
        mFateBallMC = OndraHelper.Get<UIAnimation>(this, "FatePanel/FateMain/FateBallMC");
        mFateStarMC = OndraHelper.Get<UIAnimation>(this, "FatePanel/FateMain/FateStarEffect");
        mShadow = OndraHelper.GetNode(this, "Attribute/Shadow");
        mEquipTips = OndraHelper.GetNode(this, "Attribute/EquipTips");
        mEvolution2 = OndraHelper.GetLabel(this, "Attribute/Shadow/Evolution2");
        mEvolution4 = OndraHelper.GetLabel(this, "Attribute/Shadow/Evolution4");
        mEvolution2Equip = OndraHelper.GetLabel(this, "Attribute/EquipTips/Evolution2");
        mEvolution4Equip = OndraHelper.GetLabel(this, "Attribute/EquipTips/Evolution4");
        OndraHelper.GetButton(this, "Return")?.onClick.Add(OnClickReturn);
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mFateModel = ModelManager.GetModel<FateModel>();
        mFateAttributeController = mFateAttribute?.GetComponent<FateAttributeController>();
        mFateModel.isAfterBattle = false;
        mFateModel.DoGetFateList();
        mVecAttribute = Vector3.Zero;
        mFateModel.AddObserver(FateEventType.GET_FATE_LIST_SUCCEED, OnGetFateList);
        mFateModel.AddObserver(FateEventType.UP_FATE_LEVEL_SUCCEED, OnUpFateLevel);
        mFateModel.AddObserver(FateEventType.UP_FATE_LEVEL_DEFAIL, OnUpFateLevelFail);
        Layout();
        ShowHeroBody();
        CreateBalls();
        base.Start();
    }

    /// <summary>
    /// The handlers must leave the model, or its later events would still call into a destroyed
    /// screen. Clearing mFateModel makes a repeated call skip this block, and without a Start there
    /// is neither a handler nor a ball to remove.
    /// </summary>
    protected override void OnDestroy()
    {
        if (mFateModel != null)
        {
            mFateModel.RemoveObserver(FateEventType.GET_FATE_LIST_SUCCEED, OnGetFateList);
            mFateModel.RemoveObserver(FateEventType.UP_FATE_LEVEL_SUCCEED, OnUpFateLevel);
            mFateModel.RemoveObserver(FateEventType.UP_FATE_LEVEL_DEFAIL, OnUpFateLevelFail);
            foreach (var ball in mBalls) ball.Destroy();
            mFateModel = null;
        }
        base.OnDestroy();
    }

    /// <summary>
    /// Heights are measured downwards from the top, so y is negative: at a RealHeight of 960 the
    /// bonus panel sits at -760, 200 above the bottom edge, the blocker is centred at -480 and the
    /// hero stands at -180.
    /// </summary>
    void Layout()
    {
        if (mBackground != null) mBackground.Height = Math.Max(960, (int)Config.RealHeight);
        if (mFatePanel != null) mFatePanel.LocalPosition = new Vector3(0, -620, 0);
        if (mFateAttribute != null) mFateAttribute.LocalPosition = new Vector3(0, 200 - Config.RealHeight, 0);
        if (mOverlay?.GetComponent<UIBoxCollider>() is { } blocker)
        {
            blocker.Size = new Vector2(Config.RealWidth, Config.RealHeight);
            blocker.Center = new Vector2(0, -Config.RealHeight / 2);
        }
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
        if (mHeroBody == null) return;
        float scale = Config.Aspect > 0.6f ? 0.7f : 1f;
        mHeroBody.Node.LocalScale = new Vector3(scale, scale, 0);
        var place = new Vector3(0, -Config.RealHeight / 2 + 300, 0);
        mHeroBody.Node.LocalPosition = place;
        if (mTweenBody != null)
        {
            // Both ends of the tween move with the figure, so that it drifts between its computed
            // place and 20 units above instead of around the template's coordinates.
            mTweenBody.from = place;
            mTweenBody.to = place + new Vector3(0, 20, 0);
        }
    }

    /// <summary>The main hero's full figure, as the user record names the hero.</summary>
    void ShowHeroBody()
    {
        if (mHeroBody != null && XmlModel.Get<XmlHero>(GlobalModel.GetUser().hero_id) is { } row)
            mHeroBody.TexturePath = AssetURI.GetHeroPath(row.body_img ?? "");
    }

    void CreateBalls()
    {
        if (mFateBall == null) return;
        for (var i = 0; i < FateSlots.Count; i++)
        {
            // A template that fails to load ends the loop, leaving the balls made so far; later
            // code walks mFateBalls and so copes with fewer or none.
            if (AssetManager.LoadAtModule(BallTemplate, Module)?.Instantiate(mFateBall) is not { } node) return;
            node.LocalScale = Vector3.One;
            node.LocalPosition = FateSlots.Position(i);
            var ball = node.GetComponent<UIFateBallItemRenderer>();
            if (ball == null) return;
            ball.Data = new FateBallValue { ball_pos = i, ball_status = false, isSelected = i == FateSlots.Middle };
            // The variable is declared inside the loop, so each button's handler keeps its own
            // ball.
            node.GetComponent<UIButton>()?.onClick.Add(() => OnClickFateBall(ball));
            mBalls.Add(node);
            mFateBalls.Add(ball);
        }
    }

    /// <summary>
    /// Takes the last row in table order, so the rows must be sorted by rising fate_level. An empty
    /// table gives 0, which makes any positive level count as past the end.
    /// </summary>
    static int LastLevel => XmlModel.GetAll<XmlFate>().LastOrDefault()?.fate_level ?? 0;

    void OnGetFateList(object? data)
    {
        if (data is not FateValue value) return;
        mFateValue = value;
        int level = value.fate_level, last = LastLevel;
        for (var i = 0; i < mFateBalls.Count; i++)
        {
            if (mFateBalls[i].Ball is not { } ball) continue;
            // Index i stands for slot i here, which holds before the first turn. At level 10 the
            // balls get 14, 8, 9, 10, 11, 12, 13: the middle one is next, and slot 0 already has
            // the level it shows after jumping to the right end. Once all is lit, say level 51
            // with 50 the last, the middle stays on 50.
            ball.ball_id = level <= last ? (i == 0 ? level + 4 : level + i - 3) : (i == 0 ? level + 5 : level + i - 4);
            mFateBalls[i].InvalidNow();
        }
        mFateLevel = level;
        mFateAttributeController?.UpdateAttribute();
        mNowStars = value.star;
        if (mNowStarsValue != null) mNowStarsValue.Text = "X" + value.star;
        UpdateAddAttribute();
    }

    /// <summary>
    /// Level, stars and balls are untouched by a refusal, and no turn has begun, so lifting the
    /// blocker is enough to let the same ball be clicked again.
    /// </summary>
    void OnUpFateLevelFail(object? data) => mOverlay?.SetActive(false);

    /// <summary>The template's way back to the training list, which opened the screen.</summary>
    public void OnClickReturn()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Training);
    }
}
