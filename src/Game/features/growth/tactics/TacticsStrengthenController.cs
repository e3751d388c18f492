/*
 * Binds the strengthen tab's nodes, wires its two lists and buttons, and decides which tactic is
 * the selected one, held in Data. Awake finds the nodes by path, fits the layout to the screen,
 * subscribes to the models and fills both lists last. From then on the strip drives the selection:
 * each finished centring reaches OnCenter, which either sends the strip to the active tactic
 * through MoveToLast or makes the centred figure's tactic the new Data. OnDestroy takes back the
 * model observers, so it relies on Awake having run.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The strengthen tab: the unlocked tactics as figures in a strip, the centred one's bonuses, level and experience,
/// and below either the fragment stacks that can be fed (with a switch to feed gold instead) or, with none, gold
/// only. Each feed is one request; the server decides how much of the offered stack it takes, and its pushes keep
/// the stacks current here.
/// </summary>
public partial class TacticsStrengthenController : UIScriptBehaviour
{
    public const string NoFragment = "请选择一个阵法碎片!";
    /// <summary>
    /// Distance from one figure to the next along the strip; MoveToLast computes its target from
    /// it, so it has to match the spacing of the strip's cells.
    /// </summary>
    public const int FigureWidth = 318;
    const int Spring = 10;

    List<TacticsValue> mTactics = [];
    ListCollection? mTacFragments;
    UITacticsAttributePopup? mAttributePopup;
    /// <summary>
    /// True while the next finished centring should jump to the active tactic instead of selecting
    /// whatever figure stands in the middle; OnCenter clears it and sets it again when it finds no
    /// tactic.
    /// </summary>
    bool mIsFirst = true;
    TacticsModel mModel = null!;
    GlobalModel mGlobalModel = null!;

    UILabel? mName, mType, mLevel, mAttribute, mTitle, mLevelLabel, mExpLabel, mFragmentHint;
    UIScrollView? mAttributeScroll;
    UIPanel? mAttributePanel;
    Vector3 mAttributeRest;
    UIScrollView? mBodyScroll;
    UIListLayoutHorizontal? mBodies;
    UIListLayoutHorizontal? mMaterials;
    UIProgressBar? mProgress;
    Node? mActive, mActiveIcon, mFragment, mNothing, mCenter, mConfirm, mFragmentGold;
    UILabel? mFragmentPrice, mNothingPrice;
    UIToggle? mGoldToggle;
    bool mCompact;

    public bool IsFirst => mIsFirst;
    public ListCollection? Figures => mBodies?.DataProvider;
    public ListCollection? Materials => mTacFragments;

    protected override void Awake()
    {
        mName = OndraHelper.GetLabel(this, "Top/Attribute/Name");
        mType = OndraHelper.GetLabel(this, "Top/Attribute/Type");
        mLevel = OndraHelper.GetLabel(this, "Top/Attribute/Level");
        mAttributeScroll = OndraHelper.Get<UIScrollView>(this, "Top/Attribute/ScrollView");
        mAttributePanel = OndraHelper.Get<UIPanel>(this, "Top/Attribute/ScrollView");
        mAttribute = OndraHelper.GetLabel(this, "Top/Attribute/ScrollView/Label");
        mActive = OndraHelper.GetNode(this, "Top/Body/Active");
        mActiveIcon = OndraHelper.GetNode(this, "Top/Body/ActiveIcon");
        mBodyScroll = OndraHelper.Get<UIScrollView>(this, "Top/Body/ScrollView");
        mBodies = OndraHelper.Get<UIListLayoutHorizontal>(this, "Top/Body/ScrollView/Content");
        mTitle = OndraHelper.GetLabel(this, "Bottom/Background/Sprite/Label");
        mLevelLabel = OndraHelper.GetLabel(this, "Bottom/Experience/Level/Label");
        mExpLabel = OndraHelper.GetLabel(this, "Bottom/Experience/ProgressBar/Label");
        mProgress = OndraHelper.Get<UIProgressBar>(this, "Bottom/Experience/ProgressBar");
        mFragment = OndraHelper.GetNode(this, "Bottom/Fragment");
        mMaterials = OndraHelper.Get<UIListLayoutHorizontal>(this, "Bottom/Fragment/ScrollView/Layout");
        mConfirm = OndraHelper.GetNode(this, "Bottom/Fragment/Confirm");
        mFragmentGold = OndraHelper.GetNode(this, "Bottom/Fragment/GoldStrengthen");
        mFragmentPrice = OndraHelper.GetLabel(this, "Bottom/Fragment/GoldStrengthen/Price");
        mGoldToggle = OndraHelper.Get<UIToggle>(this, "Bottom/Fragment/GoldToggle");
        mFragmentHint = OndraHelper.GetLabel(this, "Bottom/Fragment/Label");
        mNothing = OndraHelper.GetNode(this, "Bottom/Nothing");
        mNothingPrice = OndraHelper.GetLabel(this, "Bottom/Nothing/GoldStrengthen/Price");
        mCenter = OndraHelper.GetNode(this, "Center");
        // Taken before anything can scroll the panel; being relative to its parent, it stays valid
        // when Layout lowers "Top".
        if (mAttributePanel != null) mAttributeRest = mAttributePanel.Node.LocalPosition;
        Layout();

        if (mMaterials != null)
        {
            mMaterials.ItemRenderer = AssetManager.LoadAtModule("TacticsMaterialRender", ModuleName.Tactics)?.Instantiate();
            mMaterials.EventHandler = OnClickMaterial;
        }
        if (mBodies != null)
        {
            mBodies.ItemRenderer = AssetManager.LoadAtModule("TacticsBodyRender", ModuleName.Tactics)?.Instantiate();
            // Reuses a centring component the template already carries and adds one only if there
            // is none. The centred node is read when the callback fires, not when it is
            // registered.
            var centre = mBodies.Node.GetComponent<UICenterOnChild>() ?? mBodies.Node.AddComponent<UICenterOnChild>();
            centre.onFinished.Add(() => OnCenter(centre.centeredObject));
        }
        Button("Top/Attribute/Open", OnClickOpen, buttonSound: true);
        Button("Top/Body/Active", OnClickActive, buttonSound: false);
        Button("Bottom/Fragment/Confirm", OnClickConfirm, buttonSound: false);
        Button("Bottom/Fragment/GoldStrengthen", OnClickGold, buttonSound: false);
        Button("Bottom/Nothing/GoldStrengthen", OnClickGold, buttonSound: false);
        mGoldToggle?.onChange.Add(OnGoldToggle);

        mModel = ModelManager.GetModel<TacticsModel>();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        // Each observer added here has its removal in OnDestroy; a new one needs the same pair, or
        // the model keeps calling a destroyed screen.
        mModel.AddObserver(TacticsEventType.ACTIVE_SUCCEED, OnActiveSucceed);
        mModel.AddObserver(TacticsEventType.STRENGTHEN_SUCCEED, OnStrengthenSucceed);
        mModel.AddObserver(TacticsEventType.COMPOSE_SUCCEED, OnComposeSucceed);
        mGlobalModel.AddObserver(GlobalEventType.UPDATE_TACTICS_FRAGMENT, OnUpdateFragment);
        mTactics = mModel.GetAllCombineTactics();
        mTacFragments = mModel.GetAllFragments();
        // The lists get their data only after their renderers and handlers are set above, so cells
        // are made from the right template.
        if (mMaterials != null) mMaterials.DataProvider = mTacFragments;
        if (mBodies != null) mBodies.DataProvider = new ListCollection(mTactics);
        base.Awake();
    }

    void Button(string path, Action onClick, bool buttonSound) => OndraHelper.GetButton(this, path)?.onClick.Add(() =>
    {
        if (buttonSound) AudioManager.PlayButtonSound();
        onClick();
    });

    /// <summary>A short screen packs the bottom closer and drops the hint; a taller one brings the top half the excess down.</summary>
    void Layout()
    {
        int height = (int)Config.RealHeight;
        // A height exactly at the limit counts as compact.
        mCompact = height <= TacticsCheckController.CompactHeight;
        if (!mCompact)
        {
            // The shift is relative to the present position, so a second call would lower "Top"
            // again. With a screen 100 units over the limit, Y drops by 50.
            if (OndraHelper.GetNode(this, "Top") is { } top)
                top.LocalPosition = top.LocalPosition with { Y = top.LocalPosition.Y - (height - TacticsCheckController.CompactHeight) / 2f };
            return;
        }
        OndraHelper.GetSprite(this, "Bottom/Background")?.SetDimensions(600, 250);
        Place("Bottom/Background/Sprite", 248);
        Place("Bottom/Experience", 210);
        Place("Bottom/Fragment", 125);
        mFragmentHint?.Node.SetActive(false);
        Place("Bottom/Nothing/Label", -20);
    }

    /// <summary>
    /// Sets X and Z to 0 as well, so it suits only nodes centred in their parent; a missing path is
    /// skipped.
    /// </summary>
    void Place(string path, float y)
    {
        if (OndraHelper.GetNode(this, path) is { } node) node.LocalPosition = new Vector3(0, y, 0);
    }

    /// <summary>Rebuilds the strip of unlocked tactics and moves it to the active one.</summary>
    public void MoveToLast()
    {
        mTactics = mModel.GetAllCombineTactics();
        if (mBodies != null) mBodies.DataProvider = new ListCollection(mTactics);
        // With nothing unlocked the strip is left empty and Data keeps its earlier value.
        if (mTactics.Count == 0) return;
        // FindIndex gives -1 when no tactic is active, which Math.Max turns into the first figure.
        int i = Math.Max(0, mTactics.FindIndex(t => t.is_on == 1));
        // Selected before the scroll view is checked, so the tab has its tactic even where there
        // is no strip to move.
        Data = mTactics[i];
        if (mBodyScroll == null) return;
        var at = mBodyScroll.Node.LocalPosition;
        // The target is the middle of figure i, counted leftwards: i = 0 gives X = -159, i = 2
        // gives -636 - 159 = -795. Y and Z stay as they are.
        SpringPanel.Begin(mBodyScroll.Node, new Vector3(-FigureWidth * i - FigureWidth / 2f, at.Y, at.Z), Spring);
    }

    void OnCenter(Node? cell)
    {
        if (mIsFirst)
        {
            // Cleared before the move, so the next centring selects normally instead of jumping
            // again.
            mIsFirst = false;
            MoveToLast();
            return;
        }
        if (cell?.GetComponent<UITacticsBodyRender>()?.Data is not TacticsValue tactics)
        {
            // A centring on no usable cell selects nothing and arms the jump, so the following one
            // returns to the active tactic.
            mIsFirst = true;
            return;
        }
        // Compares the active mark on screen with the tactic's own state: if the centred tactic is
        // unchanged but has since become active, the mark is stale and Data is set again to
        // redraw. When both agree, nothing is redrawn.
        bool marked = mActiveIcon?.ActiveSelf ?? false;
        if (tactics != Data || marked != (tactics.is_on == 1)) Data = tactics;
    }

    protected override void OnDestroy()
    {
        mModel.RemoveObserver(TacticsEventType.ACTIVE_SUCCEED, OnActiveSucceed);
        mModel.RemoveObserver(TacticsEventType.STRENGTHEN_SUCCEED, OnStrengthenSucceed);
        mModel.RemoveObserver(TacticsEventType.COMPOSE_SUCCEED, OnComposeSucceed);
        mGlobalModel.RemoveObserver(GlobalEventType.UPDATE_TACTICS_FRAGMENT, OnUpdateFragment);
        base.OnDestroy();
    }
}
