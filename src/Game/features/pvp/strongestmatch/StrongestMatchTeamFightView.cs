using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The bracket of an elite group (state 1) or of the finals (state 2): a tab with the first round's eight pairings and
/// one with the knock-out tree, opened on the tree once the semi-finals are drawn up, the schedule of each, the lineup
/// refresh for a player taking part, and the reports of every played pairing. The opener sets the state, the group
/// and the record before the view starts, and may set a new record while it is open.
/// </summary>
public class StrongestMatchTeamFightView : UIScriptBehaviour
{
    public const string TemplateName = "StrongestMatchTeamFightView";
    public const string CloseEvent = "StrongestMatchTeamFightView";
    public const string EliteFirst = "分组赛每周三12:00开始";
    public const string EliteKnockOut = "四强赛每周三20:00开始\n半决赛每周四12: 00开始\n决赛每周四20:00开始";
    public const string FinalsFirst = "第一轮淘汰赛周六12：00开始";
    public const string FinalsKnockOut = "四强赛每周六20：00开始\n半决赛每周日12：00开始\n总决赛每周日20：00开始";

    int mState;
    public UIPanel? mScrollView;
    public UIStrongestMatchTeamFightTeamItem? mFight16;
    public UIWidget? mWidget;
    public UIStrongestMatchTeamFightTeam8Item? mFight8;
    public readonly List<UIToggle> mTabs = [];
    public UILabel? mFight16Labe;
    public UILabel? mFight8Labe;
    public UIButton? mUpdate;
    public UIButton? mGoBack;
    public UILabel? mTitle;
    public TypeEventHandler? eventHandler;
    StrongestMatchModel? mModel;

    /// <summary>1 an elite group, 2 the finals.</summary>
    public int CurState { get => mState; set => mState = value; }
    /// <summary>The elite group the opener shows; kept for it.</summary>
    public int CurGid { get; set; }

    protected override void Start()
    {
        InitView();
        InitData();
        base.Start();
    }

    void InitView()
    {
        mScrollView = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mWidget = OndraHelper.Get<UIWidget>(this, "Widget");
        StrongestMatchFigures.FitToScreen(mScrollView, mWidget);
        mFight16 = OndraHelper.Get<UIStrongestMatchTeamFightTeamItem>(this, "ScrollView/Fight16");
        mFight8 = OndraHelper.Get<UIStrongestMatchTeamFightTeam8Item>(this, "Fight8");
        mFight16?.CurState = mState;
        mFight8?.CurState = mState;
        if (OndraHelper.GetNode(this, "Top/Grid") is { } grid)
            foreach (var child in grid.Children)
                if (child.GetComponent<UIToggle>() is { } tab)
                {
                    mTabs.Add(tab);
                    tab.onChange.Add(OnChangeToggle);
                }
        mFight16Labe = OndraHelper.GetLabel(this, "Fight16Labe");
        mFight8Labe = OndraHelper.GetLabel(this, "Fight8Labe");
        mUpdate = OndraHelper.GetButton(this, "Top/Update");
        mGoBack = OndraHelper.GetButton(this, "Top/GoBack");
        mTitle = OndraHelper.GetLabel(this, "Top/Title");
        mUpdate?.onClick.Add(OnUpdate);
        mGoBack?.onClick.Add(OnClose);
        mTitle?.Text = mState == StrongestMatchBracket.EliteState ? "精英赛" : "巅峰赛";
    }

    void InitData()
    {
        mModel = ModelManager.GetModel<StrongestMatchModel>();
        mUpdate?.Node.SetActive(mModel.IsCurMatchFight);
    }

    protected override void CommitData()
    {
        if (Data is not OpenTopFightWedndayRetValue bracket) return;
        var rounds = bracket.listvo ?? [];
        bool knockOut = StrongestMatchBracket.HighestRound(rounds) > 2;
        if (mTabs.Count >= 2)
        {
            mTabs[0].value = !knockOut;
            mTabs[1].value = knockOut;
        }
        OnChangeToggle();
        mFight16?.Data = StrongestMatchBracket.Round(rounds, StrongestMatchBracket.FirstRound);
        mFight8?.Data = rounds;
        bool finals = mState == StrongestMatchBracket.FinalsState;
        if (finals || mState == StrongestMatchBracket.EliteState)
        {
            mFight16Labe?.Text = finals ? FinalsFirst : EliteFirst;
            mFight8Labe?.Text = finals ? FinalsKnockOut : EliteKnockOut;
        }
    }

    /// <summary>The tab shown: 0 the first round, 1 the knock-out tree.</summary>
    public int ShownTab => mTabs.Count > 0 && mTabs[0].value ? 0 : mTabs.Count > 1 && mTabs[1].value ? 1 : -1;

    void OnChangeToggle()
    {
        int tab = ShownTab;
        if (tab < 0) return;
        mScrollView?.Node.SetActive(tab == 0);
        mFight16Labe?.Node.SetActive(tab == 0);
        mFight8?.Node.SetActive(tab == 1);
        mFight8Labe?.Node.SetActive(tab == 1);
    }

    public void OnUpdate() => mModel?.DoReplaceTopFightHero();

    public void OnClose()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(CloseEvent, StrongestMatchPreView.Close);
    }

    protected override void OnDestroy()
    {
        mModel = null;
        base.OnDestroy();
    }
}
