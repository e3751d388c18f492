/*
 * Connects the contest model with the views of the module. Start registers the observers, sends
 * the first info request and attaches a script to each view's node. OnInfo is the hub: it stores
 * mCross and mStart, which later requests and the news depend on, and triggers the ranking and
 * news requests. The other observers hand their reply to a view or show and hide one. A view whose
 * node is missing stays null, so the handlers check for null and go on without it.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The mining contest (module "DiamondBattle", "红钻争夺战"): the day's window with its countdown and tries, the podium
/// and news, the last contest's top three with their participation reward, and a dig through the mining view and the
/// dig overlay. Every info reply rebuilds the start panel and asks for the ranking and the news again. The server
/// decides the heaps, the encounters and every outcome; the contest model replays a fight even after the player left.
/// </summary>
public partial class DiamondBattleController : Controller
{
    IDiamondBattleModel? mModel;
    DiamondBattleStartCanvas? mStartCanvas;
    DiamondBattleTopRankCanvas? mRankTopCanvas;
    DiamondBattleDescCanvas? mDescCanvas;
    DiamondBattleRankCanvas? mRankCanvas;
    DiamondBattleExplain? mExplain;
    DiamondBattleBattleCanvas? mBattleCanvas;
    DiamondBattleGetCanvas? mGetCanvas;
    DiamondBattleDriveCanvas? mDriveCanvas;
    DiamondBattleRewardPopup? mRewardPopup;
    UISprite? mBlack;
    /// <summary>
    /// Taken from is_cross of the last info reply and sent with later requests; 0 until the first
    /// reply.
    /// </summary>
    int mCross;
    /// <summary>
    /// The stat of the last info reply, kept because OnMiningInfo copies it into the news, whose
    /// list shows only for 1.
    /// </summary>
    int mStart;
    /// <summary>
    /// Keeps the delegates themselves, since a lambda written again in OnDestroy would be another
    /// delegate and would not match the registered one.
    /// </summary>
    readonly List<(string Name, NotificationObserver Observer)> mObservers = [];

    public DiamondBattleStartCanvas? StartCanvas => mStartCanvas;
    public DiamondBattleTopRankCanvas? Podium => mRankTopCanvas;
    public DiamondBattleDescCanvas? News => mDescCanvas;
    public DiamondBattleRankCanvas? Ranking => mRankCanvas;
    public DiamondBattleExplain? Explain => mExplain;
    public DiamondBattleBattleCanvas? BattleCanvas => mBattleCanvas;
    public DiamondBattleGetCanvas? GetCanvas => mGetCanvas;
    public DiamondBattleDriveCanvas? DriveCanvas => mDriveCanvas;
    public DiamondBattleRewardPopup? RewardView => mRewardPopup;
    public UISprite? Black => mBlack;

    protected override void Start()
    {
        var model = ModelManager.GetModel<DiamondBattleModel>();
        mModel = model;
        Observe(DiamondBattleEventType.GET_DIAMONDBATTLEINFO_RESULT, OnInfo);
        Observe(DiamondBattleEventType.OPEN_RANK_RESULT, OnRank);
        Observe(DiamondBattleEventType.OPEN_MINING_INFO_RESULT, OnMiningInfo);
        Observe(DiamondBattleEventType.SEND_DIAMOND_RESULT, OnSendDiamond);
        // The match reply needs no handling here; the outcome of the dig arrives with
        // FIGHT_RESLUT.
        Observe(DiamondBattleEventType.MATCH_BATTLE_RESULT, _ => { });
        Observe(DiamondBattleEventType.FIGHT_RESLUT, OnFight);
        Observe(DiamondBattleEventType.DRIVER_REWARD_RESULT, _ => mDriveCanvas?.Node.SetActive(false));
        Observe(DiamondBattleEventType.CURRENT_REWARD_RESULT, OnCurrentReward);
        // The views are attached just below, so the reply has to be handled after them: OnInfo
        // skips views that are still null.
        mModel.DoGetDiamondBattleInfoRequest();
        AttachViews();
        if (OndraHelper.GetSprite(this, "Background/Black/Sprite") is { } black)
        {
            mBlack = black;
            black.Node.SetActive(true);
            // The black sprite stays active but invisible, ready for the flash in OnFight.
            black.Alpha = 0;
        }
        if (OndraHelper.GetButton(this, "BtnBack") is { } back) back.onClick.Add(OnClickBack);
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Level, MajorType.Direct, DiamondBattleModel.RedDiamond, 0);
        base.Start();
    }

    void Observe(string name, NotificationObserver observer)
    {
        // Needs mModel to be set already; with a null model the observer would be listed but not
        // registered.
        mModel?.AddObserver(name, observer);
        mObservers.Add((name, observer));
    }

    void AttachViews()
    {
        // Half the screen height downwards, for example -480 for a height of 960. The podium and
        // the news pass null because they are children of "Background" and move with it.
        float centre = -Config.RealHeight * 0.5f;
        mStartCanvas = Attach<DiamondBattleStartCanvas>("Background", centre, OnStartTrigger);
        mRankTopCanvas = Attach<DiamondBattleTopRankCanvas>("Background/RankCanvas", null, null);
        mDescCanvas = Attach<DiamondBattleDescCanvas>("Background/DescCanvas", null, null);
        mRankCanvas = Attach<DiamondBattleRankCanvas>("RankPanle", centre, null);
        mExplain = Attach<DiamondBattleExplain>("Explain", centre, null);
        mBattleCanvas = Attach<DiamondBattleBattleCanvas>("BattleCanvas", centre, OnBattleTrigger);
        mGetCanvas = Attach<DiamondBattleGetCanvas>("DiamondGetCanvas", centre, OnGetTrigger);
        mDriveCanvas = Attach<DiamondBattleDriveCanvas>("DriveCanvas", centre, OnDriveTrigger);
        mRewardPopup = Attach<DiamondBattleRewardPopup>("RewardPopup", centre, (_, _) => mRewardPopup?.Node.SetActive(false));
    }

    /// <summary>Adds the view of type <typeparamref name="T"/> to the child at <paramref name="path"/>; a view laid out
    /// from the screen's middle is moved there (<paramref name="y"/>).</summary>
    T? Attach<T>(string path, float? y, TypeEventHandler? trigger) where T : UIScriptBehaviour
    {
        // A missing node gives null instead of failing, which leaves the field empty and the rest
        // of the module working.
        if (OndraHelper.GetNode(this, path) is not { } node) return null;
        if (y is { } middle) node.LocalPosition = new Vector3(node.LocalPosition.X, middle, 0);
        var view = ScriptManager.AddScript<T>(node, typeof(T).FullName!);
        view?.onTrigger = trigger;
        return view;
    }

    static ASObject ServerArgs(int cross) => DiamondBattleModel.ServerArgs(cross);

    public void OnInfo(object? data)
    {
        if (data is not DiamondBattleInfoValue info) return;
        // A ctime above zero means a dig is still open, so the mining view is resumed with its
        // mine_id alone. OnGetTrigger zeroes ctime when a dig ends.
        if (GlobalModel.GetUser().diamond is { ctime: > 0 } dig && mBattleCanvas != null)
        {
            mBattleCanvas.Data = new DiamondBattleSendVO { mine_id = dig.mine_id };
            mBattleCanvas.Node.SetActive(true);
        }
        (mCross, mStart) = (info.is_cross, info.stat);
        mStartCanvas?.Data = info;
        // Both requests read mCross, so they must follow its assignment above.
        mModel?.DoOpenRankRequest(ServerArgs(mCross));
        mModel?.DoOpenMiningInfoRequest(ServerArgs(mCross));
        // Hidden first, so that a reply whose driver is no longer 1, or whose list is empty, also
        // closes a panel left open by an earlier one.
        mDriveCanvas?.Node.SetActive(false);
        if (info.driver_list is { Count: > 0 } && info.driver == 1 && mDriveCanvas != null)
        {
            mDriveCanvas.Data = info;
            mDriveCanvas.Node.SetActive(true);
        }
    }

    public void OnRank(object? data)
    {
        if (data is not DiamondBattleRankInfoValue ranking) return;
        mRankTopCanvas?.Data = ranking;
        mRankCanvas?.Data = ranking;
    }

    public void OnMiningInfo(object? data)
    {
        if (data is not DiamondBattleMsgVO news) return;
        // Must be set before Data, because the news view reads stat when it commits to decide
        // whether its list shows.
        news.stat = mStart;
        mDescCanvas?.Data = news;
    }

    public void OnSendDiamond(object? data)
    {
        if (data is DiamondBattleSendVO dig) mBattleCanvas?.Data = dig;
    }

    public void OnFight(object? data)
    {
        // The overlay gets every result first, as it must also keep the gains of a dig without an
        // encounter. On an encounter during a dig it ends the dig within this call, and
        // OnGetTrigger has closed both dig views before the toast appears.
        mGetCanvas?.OnStopTime(data);
        // An unreadable "win" or a dig without an encounter stops here, with no toast and no
        // flash.
        if (data is not ASObject result || !ReplyValues.TryReadInt(ReplyValues.Entry(result, "win"), out int win)
            || win == DiamondBattleModel.NoEncounter) return;
        StateHooks.Alerts.ShowToast(DiamondBattleTexts.Encounter);
        mBattleCanvas?.OnSetAlpha();
        if (mBlack == null) return;
        mBlack.Alpha = 1;
        // Fades from opaque black to clear; from is set explicitly so that the fade starts at 1.
        TweenAlpha.Begin(mBlack.Node, 1, 0).from = 1;
    }

    public void OnCurrentReward(object? data)
    {
        if (mRewardPopup == null) return;
        mRewardPopup.Data = data;
        mRewardPopup.Node.SetActive(true);
    }

    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        // When another module is current the click only plays its sound, so it cannot hide a
        // module that is not this one.
        if (ModuleManager.Current == Node) ModuleManager.Hide();
    }

    protected override void OnDestroy()
    {
        // Without this the model would keep calling a destroyed controller. Clearing mModel
        // afterwards turns later requests from the views into no-ops.
        if (mModel != null)
            foreach (var (name, observer) in mObservers) mModel.RemoveObserver(name, observer);
        mObservers.Clear();
        mModel = null;
        base.OnDestroy();
    }
}
