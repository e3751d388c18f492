/*
 * Runs the strip of tactic figures and the actions around it. Awake binds the nodes, creates the
 * cells, loads the tactics and registers the observers. The strip calls OnInitBody to fill a cell
 * and OnCenter when one reaches the middle; OnCenter sets Data, which leads to CommitData
 * redrawing the panel. Compose and activate send requests through the model, and their success
 * events move the strip or redraw. The order of mTactics is shared by OnInitBody and MoveTo, so an
 * index means the same tactic in both.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The browse tab: every tactic as a figure in an endless strip of three cells (place n shows tactic n mod the
/// count), the first centring jumping to the active tactic; under it the centred tactic's name, its activation,
/// and for a locked one the fragments it needs, its prerequisite and, when it is the next to combine, the compose
/// block. The catalog and the handbook open from the top.
/// </summary>
public partial class TacticsCheckController : UIScriptBehaviour
{
    public const int CompactHeight = 910;
    const int CellCount = 3, Spring = 10;

    readonly List<UITacticsBodyRender> mRenders = [];
    List<TacticsValue> mTactics = [];
    UITacticsCatalog? mCatalog;
    /// <summary>
    /// Stays true until a centring finds an active tactic, so a player with none keeps the ordinary
    /// centring and the check is repeated each time.
    /// </summary>
    bool mIsFirst = true;
    TacticsModel mModel = null!;

    UIScrollView? mScroll;
    UIWrapContent? mStrip;
    UILabel? mName, mTips, mTips2, mFragmentTips, mComposeTips, mFragmentNumber;
    UISprite? mFragmentFlag, mFragmentIcon, mComposeFlag, mComposeIcon;
    Node? mActiveIcon, mCompose, mCatalogParent;
    UIButton? mActive, mConfirm;
    UITacticsFragIconRender? mFragIcon;

    public IReadOnlyList<UITacticsBodyRender> Renders => mRenders;
    public bool IsFirst => mIsFirst;

    protected override void Awake()
    {
        mScroll = OndraHelper.Get<UIScrollView>(this, "Center/ScrollView");
        mStrip = OndraHelper.Get<UIWrapContent>(this, "Center/ScrollView/Content");
        mName = OndraHelper.GetLabel(this, "Bottom/Name/Label");
        mActiveIcon = OndraHelper.GetNode(this, "Bottom/ActiveIcon");
        mActive = OndraHelper.GetButton(this, "Bottom/Active");
        mTips = OndraHelper.GetLabel(this, "Bottom/Tips");
        mTips2 = OndraHelper.GetLabel(this, "Bottom/Tips2");
        mFragmentTips = OndraHelper.GetLabel(this, "Top/FragmentTips");
        mFragmentFlag = OndraHelper.GetSprite(this, "Top/FragmentTips/Sprite");
        mFragmentIcon = OndraHelper.GetSprite(this, "Top/FragmentTips/Icon");
        mComposeTips = OndraHelper.GetLabel(this, "Top/ComposeTips");
        mComposeFlag = OndraHelper.GetSprite(this, "Top/ComposeTips/Sprite");
        mCatalogParent = OndraHelper.GetNode(this, "Top/BtnCatalog");
        mCompose = OndraHelper.GetNode(this, "Bottom/Compose");
        mComposeIcon = OndraHelper.GetSprite(this, "Bottom/Compose/IconRender");
        mFragmentNumber = OndraHelper.GetLabel(this, "Bottom/Compose/FragmentNumber");
        mConfirm = OndraHelper.GetButton(this, "Bottom/Compose/Confirm");
        mFragIcon = OndraHelper.Get<UITacticsFragIconRender>(this, "Bottom/Compose/FragIconRender");
        // The cast drops the fraction, so a height of 910.9 still counts as compact.
        if ((int)Config.RealHeight <= CompactHeight) Compact();

        mConfirm?.onClick.Add(OnClickCompose);
        if (mFragIcon != null) UIEventListener.Get(mFragIcon.Node).onClick += _ => OnClickFragment();
        OndraHelper.GetButton(this, "Top/BtnDescription")?.onClick.Add(OnClickDescription);
        OndraHelper.GetButton(this, "Top/BtnCatalog/Button")?.onClick.Add(OnClickCatalog);
        mActive?.onClick.Add(OnClickActive);
        CreateRenders();
        mModel = ModelManager.GetModel<TacticsModel>();
        mTactics = mModel.GetAllTactics();
        mModel.AddObserver(TacticsEventType.MOVE_TO_BODY, OnMoveToBody);
        mModel.AddObserver(TacticsEventType.COMPOSE_SUCCEED, OnComposeSucceed);
        mModel.AddObserver(TacticsEventType.ACTIVE_SUCCEED, OnActiveSucceed);
        base.Awake();
    }

    /// <summary>A short screen: a lower compose plate, pulled down.</summary>
    void Compact()
    {
        if (mCompose == null) return;
        OndraHelper.GetSprite(mCompose, "Background")?.SetDimensions(600, 250);
        if (OndraHelper.GetNode(mCompose, "Background/Sprite") is { } title) title.LocalPosition = new Vector3(0, 248, 0);
        mCompose.LocalPosition = new Vector3(0, 105, 0);
    }

    void CreateRenders()
    {
        if (mStrip == null) return;
        var template = AssetManager.LoadAtModule("TacticsBodyRender", ModuleName.Tactics);
        for (int i = 0; i < CellCount && template != null; i++)
        {
            var cell = template.Instantiate(mStrip.Node);
            cell.LocalScale = Vector3.One;
            cell.LocalPosition = Vector3.Zero;
            // A cell without the component stays in the strip but is not in mRenders, so it gets
            // neither data nor animation here.
            if (cell.GetComponent<UITacticsBodyRender>() is not { } render) continue;
            render.eventHandler = OnClickBody;
            mRenders.Add(render);
        }
        // The callbacks are attached before the sort, so a call made while sorting reaches them.
        mStrip.onInitializeItem = OnInitBody;
        mStrip.onCenter = OnCenter;
        mStrip.SortBasedOnScrollMovement();
    }

    /// <summary>Place <paramref name="realIndex"/> of the strip shows that tactic, counted round both ways.</summary>
    void OnInitBody(Node cell, int wrapIndex, int realIndex)
    {
        int n = mTactics.Count;
        // The second modulo brings negative places back into range: with 5 tactics, place -1 gives
        // 4 and place 7 gives 2. An empty list is kept away from the division and fills no cell.
        int index = n == 0 ? 0 : ((realIndex % n) + n) % n;
        Logger.Log("OnInitBody==>" + index + ", wrapIndex=" + wrapIndex + ", realIndex=" + realIndex);
        if (n > 0 && cell.GetComponent<UITacticsBodyRender>() is { } render) render.Data = mTactics[index];
    }

    void OnCenter(Node cell)
    {
        if (mIsFirst && mModel.GetActiveTactics() is { } active)
        {
            // Cleared before the move, because the spring can centre cells again and those calls
            // must take the ordinary path below.
            mIsFirst = false;
            MoveTo(active, null);
            // Set at once, so the panel shows the active tactic without waiting for the strip to
            // arrive.
            Data = active;
            return;
        }
        if (cell.GetComponent<UITacticsBodyRender>()?.Data is TacticsValue shown) Data = shown;
    }

    /// <summary>Springs the strip so that the tactic's first place stands in the centre.</summary>
    public void MoveTo(TacticsValue tactics, Action? finished)
    {
        int i = mTactics.IndexOf(tactics);
        // A tactic that is not in the list moves nothing, and its finished callback is not called.
        if (i < 0 || mScroll == null || mStrip == null) return;
        var at = mScroll.Node.LocalPosition;
        // Place i lies i cell widths along the strip, so the scroll node moves the other way:
        // index 3 with an itemSize of 400 gives X -1200. Y and Z are kept.
        var spring = SpringPanel.Begin(mScroll.Node, new Vector3(-i * mStrip.itemSize, at.Y, at.Z), Spring);
        // Assigned even when null, so a callback from an earlier move cannot stay on the spring.
        spring.onFinished = finished;
    }

    void OnClickCompose()
    {
        // The ids are the ones ShowCompose stored for the tactic on show; without them the click
        // does nothing.
        if (mFragIcon?.Data is TacticsFragmentValue piece) mModel.DoCompose(piece.item_id, piece.compose_id);
    }

    void OnClickFragment()
    {
        if (mFragIcon?.Data is TacticsFragmentValue piece) DirectPopup.Show(piece);
    }

    void OnClickActive()
    {
        AudioManager.GetInstance().PlaySound("start_fight");
        // Nothing is changed here; the button and mark follow when ACTIVE_SUCCEED arrives.
        if (Data is TacticsValue tactics) mModel.DoActive(tactics.tid);
    }

    /// <summary>
    /// Serves both the strip's cells and the handbook, and opens the popup whatever the event type
    /// is.
    /// </summary>
    void OnClickBody(string type, object? data)
    {
        if (data is TacticsValue tactics) TacticsPopup.Show(tactics);
    }

    void OnClickDescription()
    {
        AudioManager.PlayButtonSound();
        // Each tap creates a new handbook, unlike the catalog, which is created once and kept.
        var handbook = AssetManager.LoadAtModule(UITacticsDescription.TemplateName, ModuleName.Tactics)?.Instantiate(Node);
        if (handbook?.GetComponent<UITacticsDescription>() is not { } view) return;
        handbook.LocalScale = Vector3.One;
        view.onTrigger = OnClickBody;
        view.Data = new ListCollection(mTactics);
    }

    void OnClickCatalog()
    {
        AudioManager.PlayButtonSound();
        if (mCatalog == null && mCatalogParent != null)
        {
            var node = AssetManager.LoadAtModule(UITacticsCatalog.TemplateName, ModuleName.Tactics)?.Instantiate(mCatalogParent);
            if (node != null)
            {
                node.LocalScale = Vector3.One;
                node.LocalPosition = Vector3.Zero;
                // Hidden from the start, so the toggle below begins from the closed state on the
                // first tap as well.
                node.SetActive(false);
                mCatalog = node.GetComponent<UITacticsCatalog>();
            }
        }
        if (mCatalog == null) return;
        // Given a new collection on each tap, before the toggle, so the kept catalog does not open
        // with an earlier one.
        mCatalog.Data = new ListCollection(mTactics);
        mCatalog.Toggle();
    }

    void OnComposeSucceed(object? data)
    {
        if (data is not TacticsValue tactics) return;
        // Selects this tab's toggle first, so the strip is in view while it moves to the new
        // tactic.
        if (Node.Parent != null && OndraHelper.Get<UIToggle>(Node.Parent, "Menu/Tab/TabCheck") is { } tab) tab.value = true;
        // The animation waits for the spring to finish: there are just three cells, and the tactic
        // may not be in one of them until the strip has arrived.
        MoveTo(tactics, () =>
        {
            foreach (var render in mRenders)
                if (render.Data == tactics) render.Animate();
        });
        Data = tactics;
    }

    void OnActiveSucceed(object? data)
    {
        // A hidden tab is not redrawn by this event.
        if (Node.ActiveInHierarchy) InvalidNow();
    }

    void OnMoveToBody(object? data)
    {
        if (data is not TacticsValue tactics) return;
        MoveTo(tactics, null);
        Data = tactics;
    }

    protected override void OnDestroy()
    {
        // The handlers are bound to this object, so they are taken off the model before it goes;
        // otherwise later events would still call them.
        mModel.RemoveObserver(TacticsEventType.MOVE_TO_BODY, OnMoveToBody);
        mModel.RemoveObserver(TacticsEventType.COMPOSE_SUCCEED, OnComposeSucceed);
        mModel.RemoveObserver(TacticsEventType.ACTIVE_SUCCEED, OnActiveSucceed);
        base.OnDestroy();
    }
}
