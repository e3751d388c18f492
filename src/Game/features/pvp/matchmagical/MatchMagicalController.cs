/*
 * Runs the three-tab magic match screen as a go-between for MatchMagicalModel and the three pages.
 * Start subscribes to the model, builds the tabs, finds and hides the pages, then asks for the
 * bracket. That reply, in OnBattleRevise, switches a tab on, and the tab's change handler shows
 * its page and sends that page's request. Later replies come back through the observers, which
 * hand the data to the page. The flag mIs ties these steps together: it tells a reply whether it
 * may pick the sign-up tab, and the bracket tab whether its data has just arrived.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The magic match screen ("MatchMagical"): three tabs over the sign-up page (报名), the bracket (战况) and the
/// player's own matches (我的比赛). Opening asks for the bracket: a pending knockout stage shows it, otherwise the
/// sign-up page opens; a week without any bracket offers only the sign-up tab. Its root is no controller, so any
/// module opening closes it.
/// </summary>
public class MatchMagicalController : UIAutoCommitBehaviour
{
    public const string Module = ModuleName.MatchMagical;
    public const int TabGroup = 1, TabWidth = 156, TabHeight = 66;
    public const string TabSign = "报名", TabSituation = "战况", TabMyGame = "我的比赛";

    // Set in the template.
    public UIWidget? background;
    public Node? border;

    public UIToggle? mTabSign;
    public UIToggle? mTabSituation;
    public UIToggle? mTabMyGame;
    public UIButton? mBtnReturn;
    public MatchMagicalPanel? mMatchMagicalPanel;
    public MagicBattleRevise? mMagicBattleRevise;
    public MatchMagicalMyGame? mMatchMagicalMyGame;
    MatchMagicalModel? mMatchMagicalModel;
    /// <summary>The next bracket reply may choose the tab itself, and choosing the bracket tab needs no request.</summary>
    public bool mIs;
    /// <summary>
    /// Set by any accepted bracket reply, even one with an empty list. It keeps the delayed
    /// HideTabsUntilBracket from undoing what ShowTabs has already decided.
    /// </summary>
    bool mHasBracket;

    protected override void Start()
    {
        mMatchMagicalModel = ModelManager.GetModel<MatchMagicalModel>();
        mMatchMagicalModel.AddObserver(MatchMagicalEventType.GET_MATCH_MAGICAL_RESULT, OnMatchMagical);
        mMatchMagicalModel.AddObserver(MatchMagicalEventType.GET_MAGIC_BATTLE_REVISE_RESULT, OnBattleRevise);
        mMatchMagicalModel.AddObserver(MatchMagicalEventType.MATCH_MY_GAME_RESULT, OnMyGame);
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Level, 9, 99905, GlobalModel.GetUser().endurace);
        if (TabGrid is { } grid)
        {
            mTabSign = ToggleTabController.Show(grid.Node, TabSign, TabGroup, TabWidth, TabHeight, false);
            mTabSituation = ToggleTabController.Show(grid.Node, TabSituation, TabGroup, TabWidth, TabHeight, false);
            mTabMyGame = ToggleTabController.Show(grid.Node, TabMyGame, TabGroup, TabWidth, TabHeight, false);
            grid.Reposition();
        }
        mBtnReturn = border != null ? OndraHelper.GetButton(border, "BtnPanle/BtnReturn") : null;
        mBtnReturn?.onClick.Add(OnClickReturn);
        // A tab switched on before it has started only changes how it starts: the two tabs are hidden once they
        // have, unless a bracket has come by then.
        UIDelayCall.Begin(Node, 0, HideTabsUntilBracket);
        mTabSign?.onChange.Add(OnTabSign);
        mTabSituation?.onChange.Add(OnTabSituation);
        mTabMyGame?.onChange.Add(OnTabMyGame);
        mMatchMagicalPanel = OndraHelper.Get<MatchMagicalPanel>(this, "MatchMagicalPanel");
        mMagicBattleRevise = OndraHelper.Get<MagicBattleRevise>(this, "MagicBattleRevise");
        mMatchMagicalMyGame = OndraHelper.Get<MatchMagicalMyGame>(this, "MatchMagicalMyGame");
        if (background != null)
        {
            // At least 960 high, so a shorter screen is still covered; for example a RealHeight of
            // 900 gives 960, and 1136 stays 1136.
            background.Height = Math.Max((int)Config.RealHeight, 960);
            background.Node.LocalPosition = new Vector3(background.Node.LocalPosition.X, -Config.RealHeight / 2, 0);
        }
        mMatchMagicalPanel?.Node.SetActive(false);
        mMagicBattleRevise?.Node.SetActive(false);
        mMatchMagicalMyGame?.Node.SetActive(false);
        // Cleared without running OnTabSign, so no page opens yet. The first bracket reply then
        // makes the choice, and mIs has to be true before the request goes out for that reply to
        // be allowed to pick the sign-up tab.
        mTabSign?.SetQuietly(false);
        mIs = true;
        mMatchMagicalModel.DoMagicBattleReviseRequest();
        base.Start();
    }

    UIGrid? TabGrid => border != null ? OndraHelper.Get<UIGrid>(border, "Tab") : null;

    void HideTabsUntilBracket()
    {
        if (!mHasBracket) ShowTabs(false);
    }

    void ShowTabs(bool shown)
    {
        mTabSituation?.Node.SetActive(shown);
        mTabMyGame?.Node.SetActive(shown);
        TabGrid?.Reposition();
    }

    /// <summary>
    /// The change handlers also run when a tab goes off, hence the early return: the tab that is
    /// now on does the switching of pages. Clearing mIs marks the player as settled here, so a
    /// later bracket reply with no time left does not choose a tab again.
    /// </summary>
    public void OnTabSign()
    {
        if (mTabSign?.value != true) return;
        mMatchMagicalModel?.DoGetMatchMagicalRequest();
        mMatchMagicalPanel?.Node.SetActive(true);
        mMagicBattleRevise?.ResetPnlPos();
        mMagicBattleRevise?.Node.SetActive(false);
        mMatchMagicalMyGame?.Node.SetActive(false);
        mIs = false;
    }

    /// <summary>
    /// With mIs true the bracket has just been delivered by OnBattleRevise, so asking again would
    /// be a needless round trip. A tap by the player after another tab finds mIs false and fetches
    /// a fresh bracket.
    /// </summary>
    public void OnTabSituation()
    {
        if (mTabSituation?.value != true) return;
        if (!mIs) mMatchMagicalModel?.DoMagicBattleReviseRequest();
        mIs = false;
        mMatchMagicalPanel?.Node.SetActive(false);
        mMagicBattleRevise?.Node.SetActive(true);
        mMatchMagicalMyGame?.Node.SetActive(false);
    }

    public void OnTabMyGame()
    {
        if (mTabMyGame?.value != true) return;
        mMatchMagicalModel?.DoMatchMyGameRequest();
        mMatchMagicalPanel?.Node.SetActive(false);
        // The bracket page is put back to its starting position before it is hidden, as in
        // OnTabSign, so it does not reopen where it was left.
        mMagicBattleRevise?.ResetPnlPos();
        mMagicBattleRevise?.Node.SetActive(false);
        mMatchMagicalMyGame?.Node.SetActive(true);
        mIs = false;
    }

    /// <summary>
    /// Fills the bracket page, then picks the tab. With 120 seconds left the bracket tab goes on;
    /// with 0 left the sign-up tab goes on if mIs still allows it, otherwise the player's tab
    /// stays. A payload that is not an int counts as 0.
    /// </summary>
    void OnBattleRevise(object? data)
    {
        if (mMatchMagicalModel == null) return;
        mHasBracket = true;
        int left = data is int seconds ? seconds : 0;
        if (mMagicBattleRevise != null)
        {
            mMagicBattleRevise.Data = mMatchMagicalModel.MagicBattleReviseVO;
            mMagicBattleRevise.LeftTime = left;
            // Called after both assignments, so the redraw sees the stages and the countdown of
            // the same reply.
            mMagicBattleRevise.InvalidNow();
        }
        if (left >= 1)
        {
            if (mTabSituation != null) mTabSituation.value = true;
            // Has to follow the tab change, because OnTabSituation clears the flag.
            mIs = true;
        }
        else if (mIs && mTabSign != null) mTabSign.value = true;
        ShowTabs(mMatchMagicalModel.MagicBattleReviseVO.Count > 0);
    }

    void OnMatchMagical(object? data)
    {
        if (mMatchMagicalPanel != null) mMatchMagicalPanel.Data = data as MatchMagicalVO;
    }

    void OnMyGame(object? data)
    {
        if (mMatchMagicalMyGame == null) return;
        mMatchMagicalMyGame.Data = data as List<MatchMagicalMyGameVO>;
    }

    public void OnClickReturn()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Activity);
    }

    protected override void OnDestroy()
    {
        // The model is null if Start never ran; otherwise the observers must go, since the model
        // would keep calling a destroyed screen.
        if (mMatchMagicalModel != null)
        {
            mMatchMagicalModel.RemoveObserver(MatchMagicalEventType.GET_MATCH_MAGICAL_RESULT, OnMatchMagical);
            mMatchMagicalModel.RemoveObserver(MatchMagicalEventType.GET_MAGIC_BATTLE_REVISE_RESULT, OnBattleRevise);
            mMatchMagicalModel.RemoveObserver(MatchMagicalEventType.MATCH_MY_GAME_RESULT, OnMyGame);
            mMatchMagicalModel = null;
        }
        mBtnReturn?.onClick.Remove(OnClickReturn);
        base.OnDestroy();
    }
}
