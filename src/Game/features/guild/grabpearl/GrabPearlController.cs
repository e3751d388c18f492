/*
 * Drives the screen from the replies of GrabPearlModel. Start finds the nodes, builds the pearl
 * cells, wires the windows, asks for the first pearl's guilds and adds the observers. Each info
 * reply reaches OnInfo, which keeps it in mData, refills the pages, returns to page one and
 * restarts the countdown; when that runs out, Tick asks again. Clicks in cells and windows come
 * back through OnEvent, which works on the same mData and mSelFamily. OnDestroy undoes the timer
 * and the observers.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The pearl snatch ("GrabPearl"), opened inside the guild screen: the three pearl types, the guilds holding the type
/// shown in pages of mountains, the snatches left with the countdown to the next, a guild's detail, the team window
/// and the log. A snatch asks first, then is fought as a team battle over the screen.
/// </summary>
public partial class GrabPearlController : Controller
{
    public const float TallScreen = GrabPearlModel.TallScreen;
    public const int FullSnatches = 10;
    public const string Full = "次数已满";
    const float ScrollDelay = 0.05f, SpringStrength = 50;

    public GrabPearlModel mModel = null!;
    /// <summary>
    /// The first entry starts selected and is the one Start asks for. ChangeType pairs this list
    /// with mRenderList by index, so both must keep the same order.
    /// </summary>
    public readonly List<PearlToggleValue> mGrabPearlList = [new(99913, 1), new(99914, 0), new(99915, 0)];
    public readonly List<UIPearlItemRenderer> mRenderList = [];
    public UIGrid? mGrid;
    public UILabel? mInfoLabel, mPageLabel, mSurplusLabel, mTimeLabel;
    public UIPanel? mPanel;
    public UICenterOnChild? mCenter;
    public UIListContent? mList;
    public UIButton? mPreviousBtn, mNextBtn, mSnatchBtn;
    public GrabPearlValue? mData;
    public SnatchWin? mSnatchWin;
    public GrabTeamWin? mGrabTeamWin;
    public SnatchLogWin? mSnatchLogWin;
    /// <summary>
    /// The guild picked when the team window was opened; AskPlay takes the target of the snatch
    /// from it.
    /// </summary>
    public FamilyDragonInfValue? mSelFamily;
    /// <summary>
    /// Counts from 1, so the previous button stops at 1 and the next button at PageCount.
    /// </summary>
    public int mPage = 1;
    public ASObject? mGoObj;
    /// <summary>
    /// True exactly while Tick is registered, which lets StopTimer be called at any moment without
    /// removing a handler that is not there.
    /// </summary>
    bool mCounting;
    Node? mPageCell;

    (string Name, NotificationObserver Observer)[] Observers =>
    [
        (GrabPearlEventType.GET_GRAB_GRADON_INFO, OnInfo), (GrabPearlEventType.OPEN_FIGHT, OnFight),
        (GrabPearlEventType.OPEN_LOG, OnLog), (GrabPearlEventType.GRABTEAM_BUY_RESULT, OnBought),
    ];

    protected override void Start()
    {
        mGrid = OndraHelper.Get<UIGrid>(this, "TitleBg/Grid");
        mInfoLabel = OndraHelper.GetLabel(this, "InfoLabel");
        mPanel = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mList = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        mCenter = mList?.Node.GetComponent<UICenterOnChild>();
        mPreviousBtn = OndraHelper.GetButton(this, "BomCanvas/PreviousBtn");
        mNextBtn = OndraHelper.GetButton(this, "BomCanvas/NextBtn");
        mPageLabel = OndraHelper.GetLabel(this, "BomCanvas/PageLabel");
        mSurplusLabel = OndraHelper.GetLabel(this, "BomCanvas/SurplusLabel");
        mTimeLabel = OndraHelper.GetLabel(this, "BomCanvas/TimeLabel");
        mSnatchBtn = OndraHelper.GetButton(this, "BomCanvas/SnatchBtn");
        mSnatchWin = OndraHelper.Get<SnatchWin>(this, "SnatchWin");
        mGrabTeamWin = OndraHelper.Get<GrabTeamWin>(this, "GrabTeamWin");
        mSnatchLogWin = OndraHelper.Get<SnatchLogWin>(this, "SnatchLogWin");
        mModel = ModelManager.GetModel<GrabPearlModel>();
        MakePearls();
        // The threshold is taken from the first XmlBallRob row and shows as 0 when the table is
        // empty.
        mInfoLabel?.Text = "帮派中任意1种龙珠的数量累积达到[FF0000]" + (XmlModel.GetAll<XmlBallRob>().FirstOrDefault()?.can_rob ?? 0)
            + "[-]或以上时,该种龙珠将可能被其他帮派进行抢夺.";
        if (mList != null)
        {
            mPageCell = AssetManager.LoadAtModule(UIGrabPageItemRenderer.Template, ModuleName.GrabPearl)?.Instantiate();
            mList.ItemRenderer = mPageCell;
            mList.eventHandler = OnEvent;
        }
        mCenter?.onCenter = OnCenter;
        // The windows report through the same OnEvent as the cells and start hidden; events and
        // replies show them later.
        foreach (var win in new UIItemRenderer?[] { mSnatchWin, mGrabTeamWin, mSnatchLogWin })
            if (win != null)
            {
                win.eventHandler = OnEvent;
                win.Node.SetActive(false);
            }
        if (mPanel != null)
        {
            // Below TallScreen the offset is fixed at -260. From TallScreen on it starts at -240
            // and sinks with the extra height: 100 units more give -51.629 - 240 = -291.629.
            float y = Config.RealHeight < TallScreen ? -260 : (Config.RealHeight - TallScreen) * -0.51629f - 240;
            mPanel.Node.LocalPosition = new Vector3(mPanel.Node.LocalPosition.X, y, 0);
        }
        mModel.DoGetGrabGradonInfo(mGrabPearlList[0].id);
        // Observers builds a new array at each read. Removal in OnDestroy still matches, because
        // delegates of the same method and object compare equal.
        foreach (var (name, observer) in Observers) mModel.AddObserver(name, observer);
        mSnatchBtn?.onClick.Add(OnClickLog);
        mPreviousBtn?.onClick.Add(OnPrevious);
        mNextBtn?.onClick.Add(OnNext);
        base.Start();
    }

    void MakePearls()
    {
        var template = AssetManager.LoadAtModule(UIPearlItemRenderer.Template, ModuleName.GrabPearl);
        if (mGrid == null || template == null) return;
        foreach (var pearl in mGrabPearlList)
        {
            var cell = template.Instantiate(mGrid.Node);
            cell.LocalPosition = Vector3.Zero;
            cell.LocalScale = Vector3.One;
            if (cell.GetComponent<UIPearlItemRenderer>() is not { } renderer) continue;
            renderer.eventHandler = OnEvent;
            renderer.Data = pearl;
            mRenderList.Add(renderer);
        }
        mGrid.Reposition();
    }

    void OnInfo(object? data)
    {
        // Data of another type is ignored and the screen keeps what it shows.
        if (data is not GrabPearlValue info) return;
        mData = info;
        mSurplusLabel?.Text = "[42FF00]今日剩余抢夺次数:" + info.grab_num + "[-]";
        // A null page_list becomes an empty list, for which the page label reads "1/1".
        mList?.DataProvider = info.page_list ?? [];
        mPage = 1;
        // A reply can arrive while the countdown still runs, for instance after a type switch;
        // stopping first keeps Tick from being registered twice.
        StopTimer();
        // With 10 or more snatches there is nothing to wait for, so no timer runs; with 9 the
        // countdown starts.
        if (info.grab_num >= FullSnatches) mTimeLabel?.Text = Full;
        else
        {
            ShowRecover();
            mCounting = true;
            UpdateManager.GetInstance().AddTimerHandler(Tick, 1, -1);
        }
        // The lambda reads mPage when it runs, so a page turned during the delay is respected.
        // ScrollTo refreshes the page label as well.
        UIDelayCall.Begin(Node, ScrollDelay, () => ScrollTo(mPage));
    }

    void ShowRecover() => mTimeLabel?.Text = "[42FF00]距离下次次数恢复:" + TimeHelper.GetString(mData?.recover_time ?? 0) + "[-]";

    /// <summary>One second less to the next snatch; at none, the type shown is asked for again.</summary>
    public void Tick()
    {
        if (mData == null) return;
        // From a recover_time of 2, the first two ticks show 1 and 0 and the third asks for new
        // data.
        if (mData.recover_time > 0)
        {
            mData.recover_time--;
            ShowRecover();
            return;
        }
        // Stopped before asking, so that no further tick repeats the request while the reply is on
        // its way; OnInfo starts the countdown again if it is still needed.
        StopTimer();
        mModel.DoGetGrabGradonInfo(GrabPearlModel.dragon_type);
    }

    public bool IsCounting => mCounting;

    void StopTimer()
    {
        if (!mCounting) return;
        mCounting = false;
        UpdateManager.GetInstance().RemoveTimerHandler(Tick);
    }

    /// <summary>
    /// Once a fight opens, the team window is hidden so that it does not stay open behind it.
    /// </summary>
    void OnFight(object? data) => mGrabTeamWin?.Node.SetActive(false);

    void OnLog(object? data)
    {
        if (mSnatchLogWin == null) return;
        mSnatchLogWin.Data = data;
        mSnatchLogWin.Node.SetActive(true);
    }

    void OnBought(object? data) => mGrabTeamWin?.OnSetBuyData(data);

    public void OnClickLog()
    {
        AudioManager.PlayButtonSound();
        mModel.DoGetGrabLog();
    }

    protected override void OnDestroy()
    {
        StopTimer();
        // mModel is set only in Start, so it is still null, despite its declared type, if the
        // screen is destroyed before that.
        if (mModel != null)
            foreach (var (name, observer) in Observers) mModel.RemoveObserver(name, observer);
        mSnatchBtn?.onClick.Remove(OnClickLog);
        mPreviousBtn?.onClick.Remove(OnPrevious);
        mNextBtn?.onClick.Remove(OnNext);
        // This template cell was instantiated without a parent, so destroying the screen's node
        // would not take it along.
        mPageCell?.DestroyImmediate();
        base.OnDestroy();
    }
}
