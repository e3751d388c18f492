using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The dojo war's screen ("WarFamily", opened from the activity hall): the week's dojos with their rewards and the
/// guild's focus flag, the countdown to the weekly settlement, the rules, and the five panels it opens over itself:
/// a dojo's opponents, the guild ranking per dojo, the player rankings, the battle records and the daily win rewards.
/// Only the guild's leader and deputy see the flag's button; the server decides whether it is planted.
/// </summary>
public partial class WarFamilyController : Controller
{
    public const string Module = ModuleName.WarFamily;
    public const string Intro = "点击道场图标可[FFFF00]挑战[-]其他帮派成员赚取[FFFF00]道场积分[-]\n奖励结算倒计时\n";
    public const string Settling = Intro + "奖励结算中...";
    public const string NoGuild = "请先加入帮派";
    /// <summary>The design height the dojo list leaves to the top bar, the rules text and the buttons.</summary>
    public const int Reserved = 340;

    public WarFamilyModel mModel = null!;
    public UILabel? mDescription;
    public Node? mRedDot;
    public UIListContent? mListContent;
    public UIPanel? mPanel;
    public readonly ListCollection mCollection = new();
    public WarFamilyBattleSelectController? mSelect;
    public WarFamilyRankController? mRank;
    public WarFamilySelfRankController? mSelfRank;
    public WarFamilyBattleRecordController? mRecord;
    public WarFamilyWinRewardController? mWinReward;
    bool mTicking;
    readonly VoidEventHandler mTick;
    Node? mCell;

    public WarFamilyController() => mTick = OnTick;

    /// <summary>Whether the countdown's timer runs.</summary>
    public bool Ticking => mTicking;

    protected override void Start()
    {
        mModel = ModelManager.GetModel<WarFamilyModel>();
        mModel.AddObserver(WarFamilyEventType.OPEN_WAR_FAMILY_INFO, OnOpenInfo);
        mModel.AddObserver(WarFamilyEventType.OPEN_WAR_FAMILY_BATTLE_INFO, OnOpenBattleInfo);
        mModel.AddObserver(WarFamilyEventType.SET_WAR_FAMILY_FIRE, OnSetFire);
        mModel.AddObserver(WarFamilyEventType.CHECK_WAR_FAMILY_WIN_AWARD_RED_DOT, OnRedDot);
        mDescription = OndraHelper.GetLabel(this, "Top/Description");
        mRedDot = OndraHelper.GetNode(this, "Top/Control/WinReward/RedDot");
        mPanel = OndraHelper.Get<UIPanel>(this, "Center/ScrollView");
        mListContent = OndraHelper.Get<UIListContent>(this, "Center/ScrollView/ListContent");
        mCell = ListCells.FitIntoRow(Load(UIWarFamilyBattleItemRenderer.Template)?.Instantiate(), grid: false);
        if (mListContent != null)
        {
            mListContent.ItemRenderer = mCell;
            mListContent.eventHandler = OnCellEvent;
            mListContent.DataProvider = mCollection;
        }
        WarFamilyLayout.Fit(mPanel, Reserved);
        if (OndraHelper.GetNode(this, "Top/Control") is { } control)
            foreach (var child in control.Children)
                if (child.GetComponent<UIButton>() is { } button) button.onClick.Add(() => OnClickControl(child.Name));
        OndraHelper.GetButton(this, "Top/Return")?.onClick.Add(OnClickReturn);
        mRedDot?.SetActive(false);
        mDescription?.Text = Intro;
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
        mModel.DoOpenWarFamilyInfo(1);
        mModel.DoOpenWarFamilyWinAward();
        base.Start();
    }

    protected override void OnDestroy()
    {
        mModel.RemoveObserver(WarFamilyEventType.OPEN_WAR_FAMILY_INFO, OnOpenInfo);
        mModel.RemoveObserver(WarFamilyEventType.OPEN_WAR_FAMILY_BATTLE_INFO, OnOpenBattleInfo);
        mModel.RemoveObserver(WarFamilyEventType.SET_WAR_FAMILY_FIRE, OnSetFire);
        mModel.RemoveObserver(WarFamilyEventType.CHECK_WAR_FAMILY_WIN_AWARD_RED_DOT, OnRedDot);
        StopTimer();
        mModel.EndTime = 0;
        mCell?.DestroyImmediate();
        base.OnDestroy();
    }

    /// <summary>The list's leave: the hall the screen is opened from.</summary>
    public void OnClickReturn()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Activity);
    }

    void OnOpenInfo(object? data)
    {
        if (data is not List<WarFamilyListValue> list) return;
        mCollection.Clear();
        foreach (var entry in list)
            if (entry != null && XmlModel.Get<XmlAllTeamFight>(entry.id) != null) mCollection.Add(entry);
        StopTimer();
        if (mModel.EndTime < 1)
        {
            mDescription?.Text = Settling;
            return;
        }
        UpdateManager.GetInstance().AddTimerHandler(mTick, 1, -1);
        mTicking = true;
        mDescription?.Text = Countdown(mModel.EndTime);
    }

    public static string Countdown(int seconds) => Intro + TimeHelper.GetStringToChineseNoSecond(seconds);

    void OnTick()
    {
        mModel.EndTime--;
        if (mModel.EndTime > 0)
        {
            mDescription?.Text = Countdown(mModel.EndTime);
            return;
        }
        mDescription?.Text = Settling;
        StopTimer();
    }

    void StopTimer()
    {
        if (!mTicking) return;
        UpdateManager.GetInstance().RemoveTimerHandler(mTick);
        mTicking = false;
    }

    void OnCellEvent(string type, object? data)
    {
        if (data is not WarFamilyListValue entry) return;
        if (type == WarFamilyEventType.CLICK_BATTLE_ITEM) mModel.DoOpenWarFamilyBattleInfo(entry.id);
        else if (type == WarFamilyEventType.ON_CLICK_CONVERGE) mModel.DoSetWarFamilyFire(entry.id);
    }

    /// <summary>The flag stands on one dojo at most: the flagged one's entry is 1, every other 0.</summary>
    void OnSetFire(object? data)
    {
        if (!ReplyValues.TryReadInt(ReplyValues.Entry(data as ASObject, "dojo"), out int dojo)) return;
        foreach (var entry in mCollection.OfType<WarFamilyListValue>().ToList())
        {
            entry.open = entry.id == dojo ? 1 : 0;
            mCollection.UpdateItem(entry);
        }
    }

    void OnRedDot(object? data) => mRedDot?.SetActive(data is true);
}
