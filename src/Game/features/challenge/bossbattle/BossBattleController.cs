using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The world boss screen ("BossBattle"): the boss's figure, name, level and hit points; while open a large attack
/// button that reveals the attack panel, while closed the next-opening panel; other players' pushed hits float over
/// the boss; the damage top ten and the event's result are child views of the same template. The second boss's
/// screen derives from it and replaces what it asks and hears.
/// </summary>
public partial class BossBattleController : UIAutoCommitBehaviour
{
    public const string Module = ModuleName.BossBattle;
    const int RingSize = 30;
    const float FloatQuiet = 2f;
    const float GainsDelay = 2.5f;

    protected BossBattleAttack? mAttack;
    protected BossBattleTimeKiller? mTimeAndKiller;
    protected DangerPopupController? mDangerPopup;
    protected BossBattleFinishReward? mBossBattleFinishReward;
    protected UIButton? mBtnDanger, mBtnClose, mBtnAttack;
    protected Node? mBoss;
    protected UITexture? mBody;
    protected UILabel? mLblName, mLblBossName, mLblBossLevel, mLblBossDesc, mLblHPName, mLblHPLevel, mLblHPLeftTime, mLblBossHP;
    protected Node? mNameTab, mPnlHP;
    protected UISprite? mProgressBg, mProgress;
    protected Node? mFloat;
    protected BossBattleModel mBossBattleModel = null!;
    protected BossBattleVO? mData;

    // A ring of pushed hits waiting to float: slots 0 to 28 are written in turn, one read per quiet spell.
    readonly string?[] mNameStr = new string?[RingSize];
    readonly string?[] mKillHpStr = new string?[RingSize];
    int mCount;
    int mIndex;
    bool mCounting;

    public BossBattleVO? Data => mData;
    public BossBattleAttack? Attack => mAttack;
    public BossBattleTimeKiller? TimeAndKiller => mTimeAndKiller;
    public DangerPopupController? DangerPopup => mDangerPopup;
    public BossBattleFinishReward? FinishReward => mBossBattleFinishReward;
    public int Count => mCount;
    public int Index => mIndex;
    public string? NameAt(int slot) => mNameStr[slot];

    protected override void Start()
    {
        Init();
        mBossBattleModel = ModelManager.GetModel<BossBattleModel>();
        Begin();
        base.Start();
    }

    /// <summary>Asks for the state and observes the model.</summary>
    void Begin()
    {
        RequestState();
        foreach (var (name, observer) in Observers()) mBossBattleModel.AddObserver(name, observer);
    }

    /// <summary>The five events the screen hears; the second boss's screen hears its own hit points and result.</summary>
    protected virtual IEnumerable<(string Name, NotificationObserver Observer)> Observers()
    {
        yield return (BossBattleModel.GET_BOSS_BATTLE_RESULT, OnGetBossBattleResult);
        yield return (BossBattleModel.GET_TOP_TEN_RESULT, OnGetTopTenResult);
        yield return (BossBattleModel.ATTACK_BOSS, OnAttackBoss);
        yield return (BossBattleModel.GET_BOSS_HP, OnGetBossHP);
        yield return (BossBattleModel.GET_BOSS_REWARD, OnGetBossReward);
    }

    /// <summary>The boss state request of this screen's kind.</summary>
    public virtual void RequestState() => mBossBattleModel.DoGetBossBattleRequest();

    void Init()
    {
        var background = OndraHelper.Get<UIWidget>(this, "Background");
        mLblName = OndraHelper.GetLabel(this, "Border/Button/LabelBossName");
        mBtnDanger = OndraHelper.GetButton(this, "Border/Button/BtnDanger");
        mBtnClose = OndraHelper.GetButton(this, "Border/Button/BtnClose");
        mPnlHP = OndraHelper.GetNode(this, "Border/HPpnl");
        mLblBossHP = OndraHelper.GetLabel(this, "Border/HPpnl/ProgressBg/Label");
        mLblHPName = OndraHelper.GetLabel(this, "Border/HPpnl/Name");
        mLblHPLevel = OndraHelper.GetLabel(this, "Border/HPpnl/Level/Label");
        mLblHPLeftTime = OndraHelper.GetLabel(this, "Border/HPpnl/LabelTime");
        mProgressBg = OndraHelper.GetSprite(this, "Border/HPpnl/ProgressBg");
        mProgress = OndraHelper.GetSprite(this, "Border/HPpnl/ProgressBg/Progress");
        mAttack = OndraHelper.Get<BossBattleAttack>(this, "Bottom/Attack");
        mTimeAndKiller = OndraHelper.Get<BossBattleTimeKiller>(this, "Bottom/TimeAndKiller");
        mNameTab = OndraHelper.GetNode(this, "Bottom/NameTab");
        mLblBossDesc = OndraHelper.GetLabel(this, "Bottom/NameTab/LabelDesc");
        mLblBossName = OndraHelper.GetLabel(this, "Bottom/NameTab/LabelName");
        mLblBossLevel = OndraHelper.GetLabel(this, "Bottom/NameTab/LabelLevel");
        mBtnAttack = OndraHelper.GetButton(this, "Bottom/BtnAttack");
        mDangerPopup = OndraHelper.Get<DangerPopupController>(this, "DangerPopup");
        mBoss = OndraHelper.GetNode(this, "Boss");
        mBody = OndraHelper.Get<UITexture>(this, "Boss/Body");
        mBossBattleFinishReward = OndraHelper.Get<BossBattleFinishReward>(this, "BossBattleFinish");
        mFloat = OndraHelper.GetNode(this, "Float");

        float half = Config.RealHeight / 2;
        if (background != null)
        {
            background.Height = (int)Math.Max(Config.RealHeight, 960);
            background.Node.LocalPosition = new Vector3(0, -half, 0);
        }
        Place(OndraHelper.GetNode(this, "Border"), -106);
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
        Place(OndraHelper.GetNode(this, "Bottom"), 100 - Config.RealHeight);
        Place(mDangerPopup?.Node, 0);
        Place(mBoss, -half);
        Place(mBossBattleFinishReward?.Node, -half);
        Place(mFloat, -half);
        mFloat?.SetActive(true);
        if (mBody != null)
        {
            var tween = TweenPosition.Begin(mBody.Node, 1.5f, mBody.Node.LocalPosition + new Vector3(0, 20, 0));
            tween.style = TweenStyle.PingPong;
            tween.method = EaseMethod.EaseInOut;
        }
        mBtnAttack?.onClick.Add(OnClickAttack);
        mBtnClose?.onClick.Add(OnClickClose);
        mBtnDanger?.onClick.Add(OnClickDanger);
        mTimeAndKiller?.onRefresh = RequestState;
    }

    static void Place(Node? node, float y)
    {
        if (node != null) node.LocalPosition = new Vector3(node.LocalPosition.X, y, node.LocalPosition.Z);
    }

    public void OnGetBossBattleResult(object? data)
    {
        if (data is not BossBattleVO vo) return;
        mData = vo;
        InvalidNow();
    }

    protected override void CommitData()
    {
        if (mData is not { } data) return;
        mBtnAttack?.Node.SetActive(false);
        mTimeAndKiller?.Node.SetActive(false);
        mAttack?.Node.SetActive(false);
        mDangerPopup?.Node.SetActive(false);
        mNameTab?.SetActive(false);
        if (data.open_flag == 1)
        {
            mBtnAttack?.Node.SetActive(true);
            StopCountdown();
            if (data.left_time > 0) StartCountdown();
        }
        else
        {
            StopCountdown();
            mTimeAndKiller?.Node.SetActive(true);
            mNameTab?.SetActive(true);
            mTimeAndKiller?.Data = data;
            mTimeAndKiller?.InvalidNow();
        }
        var hero = XmlModel.Get<XmlHero>(data.boss_id);
        mBody?.TexturePath = AssetURI.GetHeroPath(hero?.body_img ?? "");
        string name = hero?.name ?? "";
        string level = data.level.ToString(CultureInfo.InvariantCulture);
        mLblName?.Text = name;
        mLblBossName?.Text = name;
        mLblBossDesc?.Text = hero?.info ?? "";
        mLblBossLevel?.Text = level;
        mLblHPName?.Text = name;
        mLblHPLevel?.Text = level;
        SetLeftTime(data.left_time);
        mPnlHP?.SetActive(false);
        DrawHp();
    }

    /// <summary>The hit-point text and the fill, from the record's current and full hit points.</summary>
    protected void DrawHp()
    {
        if (mData is not { } data) return;
        mLblBossHP?.Text = data.boss_hp.ToString(CultureInfo.InvariantCulture) + "/" + data.max_boss_hp.ToString(CultureInfo.InvariantCulture);
        if (mProgress == null || mProgressBg == null) return;
        int width = FillWidth(data.boss_hp, data.max_boss_hp, mProgressBg.Width);
        mProgress.Node.SetActive(width > 0);
        if (width > 0) mProgress.Width = width;
    }

    /// <summary>The fill's width over a background <paramref name="full"/> wide; a boss without full hit points
    /// (0 or less) draws an empty bar, and the fill never leaves its background.</summary>
    public static int FillWidth(long hp, long max, int full)
    {
        if (max <= 0 || hp <= 0) return 0;
        if (hp >= max) return full;
        return (int)((decimal)hp / max * full);
    }

    /// <summary>Shows <paramref name="t"/> seconds as hours, minutes and seconds on the time label.</summary>
    public void SetLeftTime(int t) => mLblHPLeftTime?.Text = LeftTimeText(t);

    /// <summary>"hh:mm:ss"; the hours grow past two digits rather than wrap, and a negative time reads as 0.</summary>
    public static string LeftTimeText(int t)
    {
        t = Math.Max(t, 0);
        int hours = t / 3600;
        int minutes = t / 60 - hours * 60;
        return Two(hours) + ":" + Two(minutes) + ":" + Two(t % 60);
    }

    internal static string Two(int part) => (part < 10 ? "0" : "") + part.ToString(CultureInfo.InvariantCulture);

    void StartCountdown()
    {
        mCounting = true;
        UpdateManager.GetInstance().AddTimerHandler(TimeHandler, 1, -1);
    }

    protected void StopCountdown()
    {
        if (!mCounting) return;
        mCounting = false;
        UpdateManager.GetInstance().RemoveTimerHandler(TimeHandler);
    }

    // The open event running out asks nothing: the server's next push or the player's next look tells.
    void TimeHandler()
    {
        if (mData == null) return;
        mData.left_time--;
        SetLeftTime(mData.left_time);
        if (mData.left_time < 1) StopCountdown();
    }

    public void OnAttackBoss(object? data)
    {
        if (data is not BossBattleVO vo) return;
        mData = vo;
        InvalidNow();
        if (mBossBattleModel.AutoFlag == 1 && mBoss != null)
        {
            string gains = "获得了" + mBossBattleModel.Silver.ToString(CultureInfo.InvariantCulture) + "银币、"
                + mBossBattleModel.Prestige.ToString(CultureInfo.InvariantCulture) + "声望";
            UIDelayCall.Begin(mBoss, GainsDelay, () => StateHooks.Alerts.ShowToast(gains));
        }
        mBossBattleModel.AutoFlag = 0;
        if (vo.open_flag == 1) OnClickAttack();
    }

    public void OnClickAttack()
    {
        if (mAttack != null)
        {
            mAttack.Node.SetActive(true);
            mAttack.Data = mData;
            mAttack.InvalidNow();
        }
        mPnlHP?.SetActive(true);
        mLblName?.Node.SetActive(false);
        mBtnAttack?.Node.SetActive(false);
    }

    public virtual void OnClickDanger()
    {
        mDangerPopup?.Node.SetActive(true);
        mBossBattleModel.DoGetTopTenRequest();
    }

    public void OnGetTopTenResult(object? data)
    {
        if (mDangerPopup == null) return;
        mDangerPopup.Data = data;
        mDangerPopup.InvalidNow();
    }

    public void OnGetBossReward(object? data)
    {
        if (data is not BossBattleNormalRewardVO result) return;
        if (mBossBattleFinishReward != null)
        {
            mBossBattleFinishReward.Node.SetActive(true);
            mBossBattleFinishReward.Data = result;
            mBossBattleFinishReward.InvalidNow();
        }
        if (mFloat != null)
            foreach (var child in mFloat.Children.ToList()) child.Destroy();
        RequestState();
    }

    public void OnClickClose() => ModuleManager.Show(ModuleName.Activity);

    protected override void OnDestroy()
    {
        if (mBossBattleModel != null)
        {
            foreach (var (name, observer) in Observers()) mBossBattleModel.RemoveObserver(name, observer);
            ClearAutoFlag();
        }
        StopCountdown();
        base.OnDestroy();
    }

    /// <summary>The world boss screen clears the automatic-attack flag, so the next opening shows no stale gains.</summary>
    protected virtual void ClearAutoFlag() => mBossBattleModel.AutoFlag = 0;
}
