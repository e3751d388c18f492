/*
 * Runs the demon catch screen between GhostModel and the panels. Start finds the panels, hands
 * them callbacks, requests the day's list and registers the observers; from then on user input
 * goes to the model as requests, and the model's notifications come back to redraw the panels. The
 * panels draw from the model's ghostListValue, read through State, while fields here carry a
 * click's details across to its reply. OnDestroy undoes the registrations and resets the flags
 * held on the model.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The demon catch ("Ghost"): the offered demons and the day's counters below (<see cref="GhostChooseController"/>),
/// the combination above (<see cref="GhostTargetController"/>), and the exchange, reset, re-roll and description
/// panels. A catch plays its sequence (the demon fades, the move effect, the gain text) during which further demon
/// clicks are ignored; a completed combination then plays the target panel's completion effect. The blocker covers
/// the screen from a one-key catch until its effect ends.
/// </summary>
public partial class GhostController : Controller
{
    public const string ResetPanelTemplate = "GhostResetCatchPanel";
    public const string AskNotTarget = "列表中有目标小妖，确定不抓它们吗？";
    public const string AskRefresh = "当前已有目标小妖，确认刷新";
    public const string AskTitle = "说明";
    public const string NoCatchesToast = "抓贼次数已用完！";
    const float HideMoveSeconds = 0.2f;

    public UITexture? background;
    public UISprite? shadow, overlayDesc, moveEffect;
    public UIButton? desc, closeDesc, refresh, confirmRefresh, cancelRefresh, reward, closeReward, getReward;
    public UIAnimation? moveEffectAnimation;
    public Node? refreshPanel, desctiptionPanel, ghostTarget, ghostChoose, rewardPanel;

    public GhostModel mGhostModel = null!;
    public GhostChooseController? mGhostChoose;
    public GhostTargetController? mGhostTarget;
    public GhostExchangeController? mGhostExchange;
    public UIGhostChooseItemRenderer? mNowSelectedGhost;
    public GhostChooseValue? mGhostChooseValue;
    /// <summary>
    /// Bounty shown by the gain text, worked out at the click or one-key press because the reply
    /// replaces the state it comes from.
    /// </summary>
    public int oneKeyCanGain;
    public bool mIsLastGohst;
    public UISprite? mOverlay;
    public UIGhostResetCatchPanel? mGhostResetCatchPanel;

    (string Name, NotificationObserver Observer)[] Observers =>
    [
        (GhostEventType.GET_GHOST_LIST_SUCCEED, OnGhostList), (GhostEventType.OPEN_EXCHANGE_SUCCEED, OnOpenExchange),
        (GhostEventType.CATCH_GHOST_SUCCEED, OnCatchSucceed), (GhostEventType.CATCH_GHOST_FAILED, OnCatchFailed),
        (GhostEventType.HAS_CAN_EXCHANGE, OnHasCanExchange), (GhostEventType.RESET_CATCH_SUCCEED, OnResetSucceed),
    ];

    (UIButton? Button, Action Click)[] Buttons =>
    [
        (desc, OnDesc), (closeDesc, OnCloseDesc), (refresh, OnRefresh), (confirmRefresh, OnConfirmRefresh),
        (cancelRefresh, OnCancelRefresh), (reward, OnReward), (closeReward, OnCloseReward), (getReward, OnGetReward),
        (mReturn, OnReturn),
    ];

    UIButton? mReturn;

    /// <summary>
    /// Null until Start has the model and the first list reply has arrived, so callers must allow
    /// for null.
    /// </summary>
    public GhostListValue? State => mGhostModel?.ghostListValue;

    protected override void Start()
    {
        float height = Config.RealHeight;
        // A missing template leaves mGhostResetCatchPanel null, and OnResetCatch then returns
        // without opening it.
        if (Load(ResetPanelTemplate)?.Instantiate(Node) is { } panel)
        {
            panel.Name = ResetPanelTemplate;
            panel.LocalPosition = new Vector3(0, -height / 2, 0);
            panel.SetActive(false);
            mGhostResetCatchPanel = ScriptManager.AddScript<UIGhostResetCatchPanel>(panel, typeof(UIGhostResetCatchPanel).FullName!);
            mGhostResetCatchPanel?.onTrigger = OnResetPanelTrigger;
        }
        mOverlay = OndraHelper.GetSprite(this, "BoxColider/Overlay");
        mReturn = OndraHelper.GetButton(this, "Return");
        mOverlay?.Node.SetActive(false);
        mGhostChoose = ghostChoose?.GetComponent<GhostChooseController>();
        mGhostTarget = ghostTarget?.GetComponent<GhostTargetController>();
        mGhostExchange = rewardPanel?.GetComponent<GhostExchangeController>();
        if (mGhostChoose != null)
        {
            mGhostChoose.onClickGhost = OnClickGhost;
            mGhostChoose.onClickOneKey = OnOneKeyCatch;
            mGhostChoose.onClickResetCatch = OnResetCatch;
        }
        mGhostModel = ModelManager.GetModel<GhostModel>();
        mGhostModel.DoGetGhostList();
        Layout(height);
        foreach (var (button, click) in Buttons) button?.onClick.Add(click);
        // OnGhostList does the first drawing of the panels, so its observer has to be registered
        // before the reply to the list request above is handled.
        foreach (var (name, observer) in Observers) mGhostModel.AddObserver(name, observer);
        mGhostTarget?.eventHandler = OnPanelEvent;
        mGhostExchange?.eventHandler = OnPanelEvent;
        moveEffect?.Node.SetActive(false);
        base.Start();
    }

    void Layout(float height)
    {
        foreach (var tall in new UIWidget?[] { shadow, overlayDesc, mOverlay }) tall?.Height = (int)height;
        foreach (var centred in new[] { rewardPanel, desctiptionPanel, refreshPanel, background?.Node })
            centred?.LocalPosition = new Vector3(0, -height / 2, 0);
        // Height 1136 gives a background of 986; at 1100 or less it keeps the size it has.
        if (height > 1100 && background != null) background.Height = (int)height - 150;
        // 768 by 1024 is 0.75, so wide: the panels shrink and ghostChoose sits at 325 - 1024 =
        // -699. 640 by 960 is about 0.67 and gets 345 - 960 = -615 with no scaling.
        bool wide = Config.RealWidth / height > 0.7f;
        if (wide)
        {
            ghostTarget?.LocalScale = new Vector3(0.9f, 0.9f, 1);
            ghostChoose?.LocalScale = new Vector3(0.9f, 0.9f, 1);
            rewardPanel?.LocalScale = new Vector3(0.8f, 0.8f, 1);
        }
        ghostChoose?.LocalPosition = new Vector3(0, (wide ? 325 : 345) - height, 0);
        SubUserInfoController.Show(Node, 60, -70, SubUserInfoType.Level, 6, GhostModel.TicketId, 0);
    }

    protected override void OnDestroy()
    {
        if (mGhostModel != null)
        {
            // Builds new delegates, equal to those added in Start because target and method are
            // the same.
            foreach (var (name, observer) in Observers) mGhostModel.RemoveObserver(name, observer);
            // These live on the model, so a screen closed in mid-animation would otherwise leave
            // isShowingEffect set, and OnClickGhost would ignore demons for the next screen using
            // that model.
            mGhostModel.isShowingEffect = false;
            mGhostModel.nowCatchedGhost = 0;
            mGhostModel.isCheckHasCanExchange = true;
        }
        foreach (var (button, click) in Buttons) button?.onClick.Remove(click);
        // An animation still playing must not call OnMoveFinished on a destroyed screen.
        moveEffectAnimation?.onFinished = null;
        base.OnDestroy();
    }

    /// <summary>The template's way out: the screen is opened from several lists, so it goes back to the city.</summary>
    void OnReturn()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Hide();
    }

    void ShowBlocker(bool shown) => mOverlay?.Node.SetActive(shown);

    void RedrawPanels()
    {
        if (State is not { } state) return;
        mGhostChoose?.UpdateGhostChoose(state);
        mGhostTarget?.UpdateGhostTarget(state);
    }

    /// <summary>
    /// Answers full lists, re-rolls and one-key catches alike; isAfterOneKeyCatch picks out the
    /// last. Clearing it keeps the effect and gain text from repeating at the next list.
    /// </summary>
    void OnGhostList(object? data)
    {
        RedrawPanels();
        if (!mGhostModel.isAfterOneKeyCatch) return;
        mGhostTarget?.ShowEffect();
        LabelPopup.Show("赏金+" + oneKeyCanGain, ghostChoose, false);
        mGhostModel.isAfterOneKeyCatch = false;
    }

    /// <summary>
    /// Anything but a boxed true, null included, turns the dot off.
    /// </summary>
    void OnHasCanExchange(object? data) => mGhostChoose?.SetRedDot(data is true);

    void OnPanelEvent(string type, object? data)
    {
        switch (type)
        {
            case GhostEventType.FINISH_GHOST_TARGET_EFFECT:
                // Starts the count for the next combination at zero, so the next catch does not
                // pass the TargetCount test in OnMoveHidden. The redraw then shows the state that
                // a completing catch left undrawn.
                mGhostModel.nowCatchedGhost = 0;
                ShowBlocker(false);
                RedrawPanels();
                break;
            case GhostEventType.GHOST_REFRESH_EXCHANGE:
                mGhostModel.DoRefreshExchange();
                break;
        }
    }
}
