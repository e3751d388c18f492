using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The season's entry view: the season-currency balance and, per race, its stage ("休战中", "准备中" or "火热进行中")
/// with a countdown to its end while it runs. A running race's panel loads its battle list; the others say why not.
/// The top buttons open the store, the top battles and the hall of fame. Its countdown is the model's
/// <see cref="HeroRankModel.OverTime"/>: it keeps counting while the race view is shown, and asks for the season state
/// again when it ends.
/// </summary>
public class HeroRankReadyController : Controller
{
    public const string Truce = "休战中", Preparing = "准备中", Running = "火热进行中";
    public const string PointEnds = "距离积分赛结束:\n[00ff00]", ChampionEnds = "距离争霸赛结束:\n[00ff00]";

    public Node? mGoTop;
    public Node? mGoCenter;
    public UIButton? mBtnPointRaceRender;
    public UIButton? mBtnChampionRaceRender;
    public UILabel? mLblMoney;
    public UILabel? mLblPointTime, mLblChampionTime;
    public UILabel? mLblPointStatus, mLblChampionStatus;
    public UISprite? mSprPointStatus, mSprChampionStatus;
    TypeEventHandler? mHandler;
    OpenArenaValue? mData;
    public bool mIsInit;
    public int mTime;
    public HeroRankModel mHeroRankModel = null!;
    public HeroRankFamousContrller? mFamousController;
    readonly List<(string Name, NotificationObserver Observer)> mObservers = [];

    public TypeEventHandler? Handler { get => mHandler; set => mHandler = value; }

    /// <summary>The season state shown; setting it redraws once the view has started.</summary>
    public OpenArenaValue? Data
    {
        get => mData;
        set
        {
            mData = value;
            if (mIsInit) CommitData();
        }
    }

    protected override void Start()
    {
        mGoTop = OndraHelper.GetNode(this, "Top");
        mGoCenter = OndraHelper.GetNode(this, "Center");
        mLblMoney = OndraHelper.GetLabel(this, "Top/Money");
        mLblPointTime = OndraHelper.GetLabel(this, "Center/PointRaceRender/Time");
        mLblChampionTime = OndraHelper.GetLabel(this, "Center/ChampionRaceRender/Time");
        mLblPointStatus = OndraHelper.GetLabel(this, "Center/PointRaceRender/Label");
        mLblChampionStatus = OndraHelper.GetLabel(this, "Center/ChampionRaceRender/Label");
        mSprPointStatus = OndraHelper.GetSprite(this, "Center/PointRaceRender/Status");
        mSprChampionStatus = OndraHelper.GetSprite(this, "Center/ChampionRaceRender/Status");
        mBtnPointRaceRender = OndraHelper.GetButton(this, "Center/PointRaceRender/Background");
        mBtnChampionRaceRender = OndraHelper.GetButton(this, "Center/ChampionRaceRender/Background");
        mFamousController = OndraHelper.Get<HeroRankFamousContrller>(this, "HeroRankFamousPopup");
        mBtnPointRaceRender?.onClick.Add(OnClickPointRace);
        mBtnChampionRaceRender?.onClick.Add(OnClickChampionRace);
        OndraHelper.GetButton(this, "Top/Store")?.onClick.Add(OnClickStore);
        OndraHelper.GetButton(this, "Top/TopHero")?.onClick.Add(OnClickTopHero);
        OndraHelper.GetButton(this, "Top/Famous")?.onClick.Add(OnClickFamous);
        OndraHelper.GetButton(this, "Back")?.onClick.Add(OnClickBack);
        if (!mIsInit) CommitData();
        mIsInit = true;
        mHeroRankModel = HeroRankObservers.Model;
        HeroRankObservers.Add(mObservers, HeroRankEventType.BUY_HERO_RANK_STORE_SUCCEED, OnBuyStore);
        base.Start();
    }

    public void CommitData()
    {
        if (mData is not { } state) return;
        mLblPointTime?.Node.SetActive(false);
        mLblChampionTime?.Node.SetActive(false);
        mLblMoney?.Text = state.num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        mTime = 0;
        DrawRace(state.pstat, state.pctime, mSprPointStatus, mLblPointStatus, mLblPointTime, PointEnds);
        DrawRace(state.ostat, state.octime, mSprChampionStatus, mLblChampionStatus, mLblChampionTime, ChampionEnds);
        var timers = UpdateManager.GetInstance();
        timers.RemoveTimerHandler(OnTick);
        if (mTime > 0) timers.AddTimerHandler(OnTick, 1, -1);
    }

    /// <summary>One race's mark, stage and countdown; a running race's end is what the view counts (the ranked race's
    /// when both run).</summary>
    void DrawRace(int stage, int seconds, UISprite? mark, UILabel? status, UILabel? time, string caption)
    {
        mark?.Node.SetActive(stage == OpenArenaValue.Running);
        switch (stage)
        {
            case OpenArenaValue.Truce:
                status?.Text = Truce;
                break;
            case OpenArenaValue.Preparing:
                status?.Text = Preparing;
                break;
            case OpenArenaValue.Running:
                time?.Text = caption + TimeHelper.GetString(seconds);
                time?.Node.SetActive(true);
                mTime = seconds;
                status?.Text = Running;
                break;
        }
    }

    void OnTick()
    {
        mTime--;
        mHeroRankModel.OverTime = mTime;
        if (mData is { } state)
        {
            if (state.pstat == OpenArenaValue.Running) mLblPointTime?.Text = PointEnds + TimeHelper.GetString(mTime);
            if (state.ostat == OpenArenaValue.Running) mLblChampionTime?.Text = ChampionEnds + TimeHelper.GetString(mTime);
        }
        if (mTime >= 1) return;
        mLblPointTime?.Node.SetActive(false);
        mLblChampionTime?.Node.SetActive(false);
        UpdateManager.GetInstance().RemoveTimerHandler(OnTick);
        mHeroRankModel.DoOpenHeroRank();
    }

    /// <summary>Opens the hall-of-fame popup over this view with the model's list.</summary>
    public void GetHeroRankFamousSucceed(object? data) => HeroRankFamousPopup.Show(mHeroRankModel.ListHeroRankFamous, Node);

    void OnBuyStore(object? data) => mLblMoney?.Text = mHeroRankModel.Money.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void OnClickPointRace() => OpenRace(mData?.pstat, HeroRankModel.PointRace, "积分赛休战中", "积分赛准备中");

    public void OnClickChampionRace() => OpenRace(mData?.ostat, HeroRankModel.RankedRace, "排位赛休战中", "排位赛准备中");

    void OpenRace(int? stage, int type, string truce, string preparing)
    {
        AudioManager.PlayButtonSound();
        switch (stage)
        {
            case OpenArenaValue.Truce:
                StateHooks.Alerts.ShowToast(truce);
                break;
            case OpenArenaValue.Running:
                mHeroRankModel.DoOpenHeroRankBattle(type, 0);
                break;
            case OpenArenaValue.Preparing:
                StateHooks.Alerts.ShowToast(preparing);
                break;
        }
    }

    public void OnClickStore()
    {
        AudioManager.PlayButtonSound();
        mHandler?.Invoke(HeroRankController.ClickStore, null);
    }

    public void OnClickTopHero()
    {
        AudioManager.PlayButtonSound();
        mHandler?.Invoke(HeroRankController.ClickTopHero, null);
    }

    /// <summary>The kept hall of fame opens at once; otherwise its reply opens it through the screen.</summary>
    public void OnClickFamous()
    {
        AudioManager.PlayButtonSound();
        if (mHeroRankModel.ListHeroRankFamous != null) GetHeroRankFamousSucceed(null);
        else mHeroRankModel.DoGetHeroRankFamous();
    }

    /// <summary>Back to the activity hall, as the other contests go.</summary>
    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Activity);
    }

    protected override void OnDestroy()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(OnTick);
        HeroRankObservers.Clear(mObservers);
        base.OnDestroy();
    }
}
