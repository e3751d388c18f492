using Platform.UI;

namespace Game;

/// <summary>
/// The hall of past champions: the top four of one past term at a time, the newest first, with steps to the term
/// before and after, and a contestant's lineup of that term on a click. Opened from the city's shortcut (close type
/// 1) its close goes on to the idle battle; otherwise it tells its opener.
/// </summary>
public class StrongestMatchShowView : UIScriptBehaviour
{
    public const string TemplateName = "StrongestMatchShowView";
    public const string CloseEvent = "StrongestMatchShowEvent";
    public const int Figures = 4;

    public UIPanel? mScrollView;
    public readonly List<StrongestMatchShowRoleItem?> mTops = [];
    public UIWidget? mWidget;
    public UILabel? mTermNum;
    public UIButton? mLastTerm;
    public UIButton? mNextTerm;
    public UIButton? mGoBack;
    public int mCurTermIndex;
    public TypeEventHandler? eventHandler;
    StrongestMatchModel? mModel;

    /// <summary>0: the close tells the opener; 1: the close shows the city's idle battle.</summary>
    public int CloseType { get; set; }

    protected override void Start()
    {
        mScrollView = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mWidget = OndraHelper.Get<UIWidget>(this, "Widget");
        StrongestMatchFigures.FitToScreen(mScrollView, mWidget);
        mTermNum = OndraHelper.GetLabel(this, "Top/TermNum");
        mLastTerm = OndraHelper.GetButton(this, "Top/LastTerm");
        mNextTerm = OndraHelper.GetButton(this, "Top/NextTerm");
        mGoBack = OndraHelper.GetButton(this, "Top/GoBack");
        for (int i = 1; i <= Figures; i++)
        {
            var figure = OndraHelper.Get<StrongestMatchShowRoleItem>(this, "ScrollView/Top" + i);
            figure?.eventHandler = OnFigure;
            mTops.Add(figure);
        }
        mLastTerm?.onClick.Add(OnLastTerm);
        mNextTerm?.onClick.Add(OnNextTerm);
        mGoBack?.onClick.Add(OnClose);
        mModel = ModelManager.GetModel<StrongestMatchModel>();
        mModel.AddObserver(StrongestMatchEventType.GET_TOP_PLAYER_ONE_SUCCESS, OnTerms);
        mModel.DoGetTopPlayerOne();
        base.Start();
    }

    TopFightPassTopListVO[] Terms => mModel?.OpenTopFightPassTopList?.listvo ?? [];

    void OnTerms(object? data)
    {
        if (Terms.Length == 0)
        {
            mLastTerm?.Node.SetActive(false);
            mNextTerm?.Node.SetActive(false);
            return;
        }
        mCurTermIndex = Terms.Length - 1;
        CommitTopArrow();
        CommitTopPlayerData();
    }

    void CommitTopArrow()
    {
        var terms = Terms;
        mNextTerm?.Node.SetActive(mCurTermIndex < terms.Length - 1);
        mLastTerm?.Node.SetActive(mCurTermIndex > 0);
        if (mCurTermIndex >= 0 && mCurTermIndex < terms.Length) mTermNum?.Text = "第" + terms[mCurTermIndex].num + "届";
    }

    void CommitTopPlayerData()
    {
        var terms = Terms;
        if (mCurTermIndex < 0 || mCurTermIndex >= terms.Length) return;
        var players = terms[mCurTermIndex].listvo ?? [];
        for (int i = 0; i < Math.Min(players.Length, mTops.Count); i++) mTops[i]?.Data = players[i];
    }

    public void OnLastTerm()
    {
        mCurTermIndex = Math.Max(0, mCurTermIndex - 1);
        CommitTopArrow();
        CommitTopPlayerData();
    }

    public void OnNextTerm()
    {
        mCurTermIndex = Math.Min(Terms.Length - 1, mCurTermIndex + 1);
        CommitTopArrow();
        CommitTopPlayerData();
    }

    void OnFigure(string type, object? data)
    {
        var terms = Terms;
        if (type != StrongestMatchPreRoleItem.CheckFormationEvent || data is not TopFightTWedndayVO contestant) return;
        if (mCurTermIndex >= 0 && mCurTermIndex < terms.Length) mModel?.DoCheckTopPlayerInfo(contestant.accountid ?? "", terms[mCurTermIndex].num);
    }

    public void OnClose()
    {
        AudioManager.PlayButtonSound();
        if (CloseType == 1)
        {
            // The idle battle is the city's own page, not a module: the tournament screen would stay on top with the
            // hall, so it closes and the city shows its idle page.
            if (ModuleManager.Current?.Name == ModuleName.StrongestMatch) ModuleManager.Show(ModuleName.Home);
            ModelManager.GetModel<CityModel>().NotifyAnObserver(CityEventType.SHOW_HAND_UP, null);
        }
        else eventHandler?.Invoke(CloseEvent, StrongestMatchPreView.Close);
    }

    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(StrongestMatchEventType.GET_TOP_PLAYER_ONE_SUCCESS, OnTerms);
        mModel = null;
        base.OnDestroy();
    }
}
