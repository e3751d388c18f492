/*
 * Runs the robbing screen as a loop of request and redraw. Start finds the nodes, registers the
 * model's observers and asks for the first treasure list; a click then checks its conditions and
 * sends a request through SnatchTreasureModel, and the observers act on the reply, mostly by
 * fetching the list again. The methods share the selection kept in the model, the flags that tell
 * a resting figure row whether to keep that selection, and the shield seconds that CountdownStep
 * takes down. OnDestroy undoes the registrations and resets the model's selection.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The robbing screen: the player's treasures of one kind (divine beasts or magic treasures) as a row of icons over a
/// row of large figures, each with its fragments around it and the count held. A missing fragment leads to its
/// target list, a held one to its details; the bottom bar composes the selected treasure or robs all it lacks at once,
/// the top bar buys the no-war shield and counts it down. Every robbery, compose and one-key action ends by fetching
/// the list again, and the screen redraws from it keeping the selected treasure.
/// </summary>
public partial class SnatchTreasureController : Controller
{
    public const string Module = ModuleName.SnatchTreasure;
    /// <summary>
    /// The target list popup takes this name when it opens, and EnemyList looks it up by the same
    /// name to tell whether one is open.
    /// </summary>
    public const string EnemyName = "Enemy";
    public const int TabGroup = 1, TabWidth = 156, TabHeight = 66;
    /// <summary>
    /// The endurance figure is a minimum to start with, checked for one-key robbing here and for a
    /// row click in the target list.
    /// </summary>
    public const int EnduranceCost = 2, GoldShieldPrice = 20;
    /// <summary>
    /// The level and VIP numbers in these texts repeat the condition in OnClickOneKeySnatch, so
    /// they have to change together.
    /// </summary>
    public const string OneKeyGateVip = "玩家等级达到35或vip等级达到4时开启";
    public const string OneKeyGate = "玩家等级达到35时开启";
    public const string OneKeyAsk = "使用一键夺宝可自动消耗耐力进行碎片抢夺，直至抢满该宝物的碎片或耐力为0才会停止，要执行吗？";

    // Set in the template.
    public SnatchTreasureInfoController? snatchTreasureInfoController;
    public SnatchTreasureOpenNoWarController? snatchTreasureOpenNoWarController;

    /// <summary>
    /// 1 is the beast tab and 2 the magic tab; the replies that refetch the list pass it on, so the
    /// player stays on the kind shown.
    /// </summary>
    public int mSelectedType = 1;
    /// <summary>
    /// False while an action on the selected treasure is pending: OnCenterFinished then snaps the
    /// row back instead of selecting the figure it rests on. The replies or the next RebuildFigures
    /// set it to true again.
    /// </summary>
    public bool mIsNeedReset = true;
    /// <summary>
    /// Stays true until the first list has been drawn; RebuildFigures then has no old cells to
    /// remove, and the icon row gets its scrolling hint once.
    /// </summary>
    public bool mIsFirstEntry = true;
    /// <summary>
    /// Set by a robbery reply and cleared when the figure row next comes to rest, so that one stop
    /// returns to the selection whatever mIsNeedReset says.
    /// </summary>
    public bool mIsAfterSnatch;
    public int mFragId;
    /// <summary>
    /// Shield seconds still to show, one less than the label after each step: with 10 on the label
    /// this holds 9. It ends at -1, not 0.
    /// </summary>
    public int mNoWarTime;
    /// <summary>
    /// Kept from the compose reply until the effect closes, where 1 opens the treasure popup and
    /// more opens the rewards.
    /// </summary>
    public int composeCount;
    public UISnatchTreasureBodyItemRenderer? mNowSelectedBody;
    /// <summary>
    /// Filled in step with mTreasureBodies, so one index means the same figure in both; clear or
    /// add to them together.
    /// </summary>
    public readonly List<UISnatchTreasureBodyItemRenderer> mBodys = [];
    public readonly List<Node> mTreasureBodies = [];

    public Node? mTreasure;
    public UIGrid? mTabGrid;
    public UIToggle? mTabBeast;
    public UIToggle? mTabMagic;
    public UIButton? mNoWar;
    public UIButton? mBack;
    public UIPanel? mHeadPanel;
    public UIListContent? mHeadList;
    public UIPanel? mBodyPanel;
    public UIGrid? mBodyGrid;
    public UICenterOnChild? mCenter;
    public Node? mPlate;
    public Node? mPartInfo;
    public Node? mNoWarChoose;
    public Node? mBottom;
    public UIButton? mCompose;
    public UIButton? mOneKeySnatch;
    public UIButton? mOneKeyCompose;
    public UILabel? mNoWarTimeLabel;
    public UILabel? mNoWarCountDown;
    public UILabel? mGold;
    public UILabel? mSilver;
    public UILabel? mWarPower;
    public UILabel? mEndurance;
    public UIWidget? mBackground;
    public Node? mOverlay;
    /// <summary>
    /// Null until Start has run, despite the declared type, which is why OnDestroy tests it.
    /// </summary>
    SnatchTreasureModel mModel = null!;
    GlobalModel mGlobalModel = null!;
    Node? mHeadPrototype;
    /// <summary>
    /// Where the icon row comes to rest after its hint; a hint started during another returns here
    /// rather than to the shifted position.
    /// </summary>
    Vector3? mHeadHome;
    /// <summary>
    /// The pairs given to mModel, kept so that OnDestroy can remove exactly those.
    /// </summary>
    readonly List<(string Name, NotificationObserver Observer)> mObservers = [];

    /// <summary>
    /// The order matters: nodes are found before Layout places them, and the observers are in place
    /// before the first request, so its reply has a listener.
    /// </summary>
    protected override void Start()
    {
        mTreasure = OndraHelper.GetNode(this, "Treasure");
        mTabGrid = OndraHelper.Get<UIGrid>(this, "Treasure/Top/Tab");
        mNoWar = OndraHelper.GetButton(this, "Treasure/Top/NoWar");
        mBack = OndraHelper.GetButton(this, "Treasure/Top/TopTag/Back");
        mHeadPanel = OndraHelper.Get<UIPanel>(this, "Treasure/TreasuretList/ScrollView");
        mHeadList = mHeadPanel?.Node.GetComponentInChildren<UIListContent>();
        mBodyPanel = OndraHelper.Get<UIPanel>(this, "Treasure/TreasureBody");
        mBodyGrid = OndraHelper.Get<UIGrid>(this, "Treasure/TreasureBody/Grid");
        mCenter = mBodyGrid?.Node.GetComponent<UICenterOnChild>();
        mPlate = OndraHelper.GetNode(this, "Treasure/Plate");
        mPartInfo = OndraHelper.GetNode(this, "Treasure/PartInfo");
        mNoWarChoose = OndraHelper.GetNode(this, "Treasure/NoWarChoose");
        mBottom = OndraHelper.GetNode(this, "Treasure/Bottom");
        mCompose = OndraHelper.GetButton(this, "Treasure/Bottom/Compose");
        mOneKeySnatch = OndraHelper.GetButton(this, "Treasure/Bottom/OneKeySnatch");
        mOneKeyCompose = OndraHelper.GetButton(this, "Treasure/Bottom/OneKeyCompose");
        mNoWarTimeLabel = OndraHelper.GetLabel(this, "Treasure/NoWarTime");
        mNoWarCountDown = OndraHelper.GetLabel(this, "Treasure/NoWarCountDown");
        mGold = OndraHelper.GetLabel(this, "UserInfo/GoldValue");
        mSilver = OndraHelper.GetLabel(this, "UserInfo/SilverValue");
        mWarPower = OndraHelper.GetLabel(this, "UserInfo/WarPower");
        mEndurance = OndraHelper.GetLabel(this, "UserInfo/Endurance");
        mBackground = OndraHelper.Get<UIWidget>(this, "Background");
        mOverlay = OndraHelper.GetNode(this, "Overlay");
        MakeTabs();
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Level, 9, 99905, GlobalModel.GetUser().endurace);

        mModel = ModelManager.GetModel<SnatchTreasureModel>();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        // Made without a parent, so it does not go with the screen's nodes; OnDestroy destroys it.
        mHeadPrototype = Prototype(UISnatchTreasureHeadItemRenderer.TemplateName);
        mHeadList?.ItemRenderer = mHeadPrototype;
        mHeadList?.eventHandler = OnTriggerEvent;
        Observe(SnatchTreasureType.GET_FRAGMENT_LIST_SUCCEED, OnFragmentList);
        Observe(SnatchTreasureType.GET_INDIANA_LIST_SUCCEED, OnIndianaList);
        Observe(SnatchTreasureType.ONE_CLICK_SUCCEED, OnOneClick);
        Observe(SnatchTreasureType.FRAGMENT_SYNTHESIS_SUCCEED, OnSynthesis);
        Observe(SnatchTreasureType.START_STEAL_SUCCEED, OnStartSteal);
        Observe(SnatchTreasureType.OPEN_NO_WAR_SUCCEED, OnOpenNoWar);
        Observe(SnatchTreasureType.FRAGMENT_SYNTHESIS_DEFAIL, OnSynthesisFailed);
        Observe(SnatchTreasureType.UPDATE_TREASURE_COMPOSE_STATE, OnComposeState);
        Observe(SnatchTreasureType.ONE_CLICK_FIVE_SUCCEED, OnOneClickFive);
        mGlobalModel.AddObserver(GlobalEventType.UPDATE_USER_AFTER, OnUpdateUser);

        Layout();
        // BindCentring removes the handler before adding it, so the later calls after a robbery do
        // not register it twice.
        BindCentring();
        // Attached only now because MakeTabs switches the first tab on before mModel is set, and
        // OnTab reads mModel.
        mTabBeast?.onChange.Add(OnTabBeast);
        mTabMagic?.onChange.Add(OnTabMagic);
        Bind(mNoWar, OnClickNoWar);
        Bind(mBack, OnClickBack);
        Bind(mCompose, OnClickCompose);
        Bind(mOneKeySnatch, OnClickOneKeySnatch);
        Bind(mOneKeyCompose, OnClickOneKeyCompose);
        Bind(OndraHelper.GetButton(this, "Treasure/PartInfo/Close"), OnClickCloseInfo);
        Bind(OndraHelper.GetButton(this, "Treasure/NoWarChoose/Close"), OnClickCloseNoWar);
        Bind(OndraHelper.GetButton(this, "Treasure/NoWarChoose/UseNoWarMedal"), OnClickUseMedal);
        Bind(OndraHelper.GetButton(this, "Treasure/NoWarChoose/UseGold"), OnClickUseGold);
        // Kind 1 matches both the initial mSelectedType and the tab that MakeTabs switched on.
        mModel.DoGetFragmentList(1, 0);
        DrawUser();
        base.Start();
    }

    /// <summary>
    /// A button that was not found is passed over, which leaves just its own action without a
    /// handler.
    /// </summary>
    static void Bind(UIButton? button, Action click) => button?.onClick.Add(click);

    void Observe(string name, NotificationObserver observer)
    {
        mModel.AddObserver(name, observer);
        mObservers.Add((name, observer));
    }

    /// <summary>The two kind tabs, the first switched on before any handler listens.</summary>
    void MakeTabs()
    {
        if (mTabGrid == null) return;
        mTabBeast = ToggleTabController.Show(mTabGrid.Node, "神兽抢夺", TabGroup, TabWidth, TabHeight, false);
        mTabBeast?.value = true;
        mTabMagic = ToggleTabController.Show(mTabGrid.Node, "法宝抢夺", TabGroup, TabWidth, TabHeight, false);
        mTabGrid.Reposition();
    }

    /// <summary>A cell prototype named as its template, so that a list's copies are "name(Clone)" as the tutorial finds them.</summary>
    public static Node? Prototype(string template)
    {
        // Gives null when the template does not load. The caller owns the copy and has to destroy
        // it.
        var cell = AssetManager.LoadAtModule(template, Module)?.Instantiate();
        cell?.Name = template;
        return cell;
    }

    /// <summary>The screen's height decides the backdrop, the stand, the figure row, the bottom bar and the two covers.</summary>
    void Layout()
    {
        // For a RealHeight of 1136, h is 892, the stand sits at -446 - 90 = -536, the figure row
        // 100 lower at -636 and the bottom bar at 210 - 1136 = -926. Halving h is integer
        // division, so an odd height drops the half.
        int h = (int)(Config.RealHeight - 174 - 70);
        mBackground?.SetDimensions(mBackground.Width, h);
        float plateY = -(h / 2) - 90;
        mPlate?.LocalPosition = new Vector3(mPlate.LocalPosition.X, plateY, 0);
        mBodyPanel?.Node.LocalPosition = new Vector3(mBodyPanel.Node.LocalPosition.X, plateY - 100, 0);
        mBottom?.LocalPosition = new Vector3(mBottom.LocalPosition.X, 210 - Config.RealHeight, 0);
        mNoWarChoose?.LocalPosition = new Vector3(0, -Config.RealHeight / 2, 0);
        mPartInfo?.LocalPosition = new Vector3(0, -Config.RealHeight / 2, 0);
        // The rest concerns the overlay alone; placement of any other node belongs above this
        // return.
        if (mOverlay == null) return;
        mOverlay.LocalPosition = new Vector3(0, -Config.RealHeight / 2, 0);
        mOverlay.GetComponent<UIWidget>()?.SetDimensions((int)Config.RealWidth, (int)Config.RealHeight);
        mOverlay.GetComponent<UIBoxCollider>()?.Size = new Vector2(Config.RealWidth, Config.RealHeight);
    }

    void DrawUser()
    {
        var user = GlobalModel.GetUser();
        mGold?.Text = user.gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        mSilver?.Text = user.silver.ToString(System.Globalization.CultureInfo.InvariantCulture);
        mWarPower?.Text = user.battle_num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Current over maximum, for example 12/50.
        mEndurance?.Text = user.endurace + "/" + user.endu_max;
    }

    void OnUpdateUser(object? data) => DrawUser();

    /// <summary>Restarts the shield's countdown from <see cref="mNoWarTime"/>.</summary>
    void RestartCountdown()
    {
        // Removed first so that a restart during a running countdown leaves one handler and not
        // two seconds taken off per second.
        UpdateManager.GetInstance().RemoveTimerHandler(CountdownStep);
        UpdateManager.GetInstance().AddTimerHandler(CountdownStep, 1, -1);
    }

    /// <summary>Shows the seconds left and counts one down; past zero the label and its title go (zero is never shown).</summary>
    public void CountdownStep()
    {
        // The text is set before the decrement. From 2 the calls show 2, then 1, and the third
        // reaches -1 and hides both labels. A list reply without a shield starts at 0, so its
        // single call hides them at once.
        mNoWarTimeLabel?.Text = TimeHelper.GetString(mNoWarTime);
        mNoWarTime--;
        bool running = mNoWarTime >= 0;
        if (!running) UpdateManager.GetInstance().RemoveTimerHandler(CountdownStep);
        mNoWarTimeLabel?.Node.SetActive(running);
        mNoWarCountDown?.Node.SetActive(running);
    }

    /// <summary>The selection while the kind shown lists it; null for a kind without treasures, whose buttons do nothing.</summary>
    SnatchTreasureItemValue? ShownSelection =>
        mModel.selectTreasure is { } selected && mHeadList?.DataProvider is { } shown
        && shown.Cast<object>().Any(t => t is SnatchTreasureItemValue v && v.treaid == selected.treaid) ? selected : null;

    public const string FragmentsMissing = "碎片不足，无法合成";

    public void OnClickCompose()
    {
        AudioManager.PlayButtonSound();
        if (ShownSelection is not { } selected) return;
        // A treasure short of a fragment cannot be made: refused here rather than left to the server's answer.
        if (selected.frag is not { Count: > 0 } fragments || fragments.Exists(f => f.num < 1))
        {
            StateHooks.Alerts.ShowToast(FragmentsMissing);
            return;
        }
        // The overlay stays up until the compose effect closes or the failure reply arrives;
        // meanwhile the false flag makes a scrolled figure row return to the treasure being
        // composed.
        mOverlay?.SetActive(true);
        mIsNeedReset = false;
        mModel.DoFragmentSynthesis(selected.treaid);
    }

    public void OnClickOneKeyCompose()
    {
        AudioManager.PlayButtonSound();
        // No fragment check is made here: OnComposeState switches this button on for a composable
        // state and shows one-key robbing otherwise.
        if (ShownSelection is { } selected) mModel.DoOneKeyCompse(selected.treaid);
    }

    /// <summary>Robs the selected treasure's missing fragments after the player agrees: from level 35 or VIP 4, with 2 endurance.</summary>
    public void OnClickOneKeySnatch()
    {
        AudioManager.PlayButtonSound();
        if (ShownSelection is not { } selected) return;
        var user = GlobalModel.GetUser();
        // Either condition is enough: level 35 with VIP 0 passes, level 34 with VIP 4 passes,
        // level 34 with VIP 3 is refused.
        if (user.level <= 34 && user.vip_lv < 4)
        {
            StateHooks.Alerts.ShowToast(Config.IsShowVip ? OneKeyGateVip : OneKeyGate);
            return;
        }
        if (user.endurace < EnduranceCost)
        {
            ItemAlert.Show(ItemAlert.ENDURACE, 0);
            return;
        }
        Alert.Show(OneKeyAsk, "一键夺宝", Alert.YES | Alert.NO, null, detail =>
        {
            if (detail != Alert.YES) return;
            // The answer comes later, but the treasure was captured at the click, so the one
            // robbed is the one the player was asked about.
            mModel.DoOneClickSnatch(selected.treaid);
            mIsNeedReset = false;
        });
    }

    public void OnClickNoWar()
    {
        AudioManager.PlayButtonSound();
        mNoWarChoose?.SetActive(true);
        // The count comes from the last list reply, or is 0 when there is none yet.
        snatchTreasureOpenNoWarController?.Data = mModel.snatchTreasureValue?.num ?? 0;
    }

    public void OnClickCloseNoWar()
    {
        AudioManager.PlayButtonSound();
        mNoWarChoose?.SetActive(false);
    }

    public void OnClickUseMedal()
    {
        AudioManager.PlayButtonSound();
        // 1 pays with a medal and 2, below, with gold. The panel stays open, and OnOpenNoWar
        // refreshes its medal count on the reply.
        mModel.DoOpenNoWar(1);
    }

    public void OnClickUseGold()
    {
        AudioManager.PlayButtonSound();
        // Exactly 20 gold is enough; with 19 the money alert opens and no request goes out.
        if (GlobalModel.GetUser().gold < GoldShieldPrice) MoneyAlert.Show();
        else mModel.DoOpenNoWar(2);
    }

    public void OnClickCloseInfo()
    {
        AudioManager.PlayButtonSound();
        mPartInfo?.SetActive(false);
    }

    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        mIsNeedReset = true;
        ModuleManager.Show(ModuleName.Activity);
    }

    protected override void OnDestroy()
    {
        mModel?.Clear();
        foreach (var (name, observer) in mObservers) mModel?.RemoveObserver(name, observer);
        mObservers.Clear();
        if (mModel != null)
        {
            mModel.selectTreasure = null;
            // With this false, a later RebuildFigures centres the first figure instead of snapping
            // to a selection.
            mModel.isHasNowTreasure = false;
        }
        // The update manager would otherwise keep calling CountdownStep on a destroyed screen if
        // the shield is still running.
        UpdateManager.GetInstance().RemoveTimerHandler(CountdownStep);
        // Registered on the global model and not through Observe, so the loop above does not cover
        // it.
        mGlobalModel?.RemoveObserver(GlobalEventType.UPDATE_USER_AFTER, OnUpdateUser);
        mHeadPrototype?.DestroyImmediate();
        base.OnDestroy();
    }
}
