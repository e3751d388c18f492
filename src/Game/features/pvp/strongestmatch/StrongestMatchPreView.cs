/*
 * Runs the preliminaries as a loop of requests and notifications. Start subscribes to the model
 * and asks for the panel; the answer lands in Data and CommitData draws it, choosing the opponent
 * kept in mCurRightRoleData. OnFight sends that opponent to the model, whose battle notification
 * starts the fade, and the end of the fade asks for the panel again. The ranking is a child view
 * that this one creates, listens to and destroys, while its own close is only reported through
 * eventHandler.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The preliminaries: the player's points and rank, one mark per opponent fought (won or lost) and one for the
/// next, the player against the next opponent with the lineup and fight buttons, and the preliminary ranking. One
/// fight cycle: the fight, its replay, the opponent's picture fading, the panel asked again and drawn with the next
/// opponent. Once every opponent is fought the view stays finished.
/// </summary>
public class StrongestMatchPreView : UIScriptBehaviour
{
    public const string TemplateName = "StrongestMatchPreView";
    public const string MarkTemplate = "StrongestMatchIcon";
    public const string CloseEvent = "StrongestMatchPreEvent";
    public const string Close = "Close";
    public const string NextText = "第{0}个对手";
    public const string NoOpponentToast = "您已经强大的没有对手了";
    public const string NoLineupToast = "查看对手阵容失败";
    public const string Won = "winTab", Lost = "loseTab", Next = "noTab";

    public UILabel? mScoreNum;
    public UILabel? mRankNum;
    public UIButton? mRankBtn;
    public UIButton? mGoBack;
    public UIGrid? mGrid;
    public Node? mScrollView;
    public UILabel? mCountLabel;
    public UIButton? mCheckFormation;
    public UIButton? mFight;
    public Node? mNoVsLabel;
    public Node? mFightEndLabel;
    public StrongestMatchPreRoleItem? mLeft;
    public StrongestMatchPreRoleItem? mRight;
    public UITexture? mRightBody;
    public TweenAlpha? mFade;
    /// <summary>
    /// The opponent the fight and lineup buttons act on; null before the first panel and once all
    /// are fought, in which case both buttons only show a toast.
    /// </summary>
    public TopFightTusedayVO? mCurRightRoleData;
    public StrongestMatchPrimaryRankView? mRankView;
    public TypeEventHandler? eventHandler;
    StrongestMatchModel? mModel;

    /// <summary>The marks under the grid, left to right.</summary>
    public IEnumerable<string?> Marks => mGrid == null ? [] : mGrid.Node.Children.Where(c => !c.IsDestroying).Select(c => c.GetComponent<UISprite>()?.SpriteName);

    protected override void Start()
    {
        mScoreNum = OndraHelper.GetLabel(this, "Top/ScoreLabel/ScoreNum");
        mRankNum = OndraHelper.GetLabel(this, "Top/RankLabel/RankNum");
        mRankBtn = OndraHelper.GetButton(this, "Top/RankBtn");
        mGoBack = OndraHelper.GetButton(this, "Top/GoBack");
        mGrid = OndraHelper.Get<UIGrid>(this, "Top/Grid");
        mScrollView = OndraHelper.GetNode(this, "ScrollView");
        if (mScrollView != null)
        {
            mCountLabel = OndraHelper.GetLabel(mScrollView, "CountLabel");
            mCheckFormation = OndraHelper.GetButton(mScrollView, "CheckFormation");
            mFight = OndraHelper.GetButton(mScrollView, "Fight");
            mNoVsLabel = OndraHelper.GetNode(mScrollView, "NoVsLabel");
            mFightEndLabel = OndraHelper.GetNode(mScrollView, "FightEndLabel");
            mLeft = OndraHelper.Get<StrongestMatchPreRoleItem>(mScrollView, "Left");
            mRight = OndraHelper.Get<StrongestMatchPreRoleItem>(mScrollView, "Right");
            mRightBody = OndraHelper.Get<UITexture>(mScrollView, "Right/Body");
            mFade = OndraHelper.Get<TweenAlpha>(mScrollView, "Right/Body");
        }
        mGoBack?.onClick.Add(OnClose);
        mRankBtn?.onClick.Add(OnRank);
        mCheckFormation?.onClick.Add(OnCheckFormation);
        mFight?.onClick.Add(OnFight);
        mFade?.onFinished.Add(OnFadeFinished);
        mModel = ModelManager.GetModel<StrongestMatchModel>();
        // Observers go in before the request so that its answer cannot arrive unheard.
        mModel.AddObserver(StrongestMatchEventType.TOP_FIGHT_TUSEDAY_SUCCESS, OnPanel);
        mModel.AddObserver(StrongestMatchEventType.TOP_FIGHT_TUSEDAY_BATTLE_SUCCESS, OnFightReplayed);
        mModel.DoTopFightTuseday();
        base.Start();
    }

    void OnPanel(object? data) => Data = data;

    void OnFightReplayed(object? data) => StartAlphaHide();

    /// <summary>The rank as the preliminaries show it: 1 to 256, else "256以后".</summary>
    public static string RankText(int order) => order is >= 1 and <= 256 ? order.ToString(CultureInfo.InvariantCulture) : "256以后";

    protected override void CommitData()
    {
        if (Data is not TopFightTusedayPanelVO panel) return;
        var self = panel.selfdata;
        mScoreNum?.Text = (self?.score ?? 0).ToString(CultureInfo.InvariantCulture);
        // Without own data the order falls back to 0, which RankText shows as "256以后"; 256 itself
        // still prints as a number.
        mRankNum?.Text = RankText(self?.order ?? 0);
        mLeft?.Data = self;
        // The fade runs on this same node, so the picture has to be made opaque before the next
        // opponent is shown.
        mRightBody?.Alpha = 1;
        CommitRightRoleData(panel);
    }

    /// <summary>Marks every opponent fought and stops at the first one not fought yet, who becomes the next
    /// opponent; when the last one is fought the view is finished.</summary>
    void CommitRightRoleData(TopFightTusedayPanelVO panel)
    {
        // The children are copied with ToList because destroying a mark changes the list being
        // walked.
        if (mGrid != null)
            foreach (var mark in mGrid.Node.Children.ToList()) mark.DestroyImmediate();
        var opponents = panel.challenge ?? [];
        for (int i = 0; i < opponents.Length; i++)
        {
            var opponent = opponents[i];
            // An empty battle_key means not fought yet. With two fought opponents and a third
            // without a key, the marks are two results and noTab, the label reads "第3个对手", and the
            // break leaves later opponents unmarked.
            if (string.IsNullOrEmpty(opponent.battle_key))
            {
                mCountLabel?.Text = string.Format(CultureInfo.InvariantCulture, NextText, i + 1);
                mCurRightRoleData = opponent;
                mRight?.Data = opponent;
                AddMark(Next);
                break;
            }
            // Only a win of exactly 1 counts as won; other values get the lost mark.
            AddMark(opponent.win == 1 ? Won : Lost);
            // The last index gets this far only when every opponent has a battle_key, since the
            // first one without a key breaks the loop. An empty list never gets here.
            if (i == opponents.Length - 1) FightEndState();
        }
        mGrid?.repositionNow = true;
    }

    void AddMark(string sprite)
    {
        if (mGrid == null || AssetManager.LoadAtModule(MarkTemplate, ModuleName.StrongestMatch)?.Instantiate(mGrid.Node) is not { } mark) return;
        mark.GetComponent<UISprite>()?.SpriteName = sprite;
    }

    /// <summary>
    /// Nothing in this class switches these nodes back, so the state lasts as long as the view
    /// does.
    /// </summary>
    void FightEndState()
    {
        mCountLabel?.Text = "";
        mCurRightRoleData = null;
        mRight?.Data = null;
        mRight?.Node.SetActive(false);
        mNoVsLabel?.SetActive(true);
        mFightEndLabel?.SetActive(true);
        mCheckFormation?.Node.SetActive(false);
        mFight?.Node.SetActive(false);
    }

    /// <summary>
    /// Only sends the request; the view moves on when the battle notification calls
    /// OnFightReplayed.
    /// </summary>
    public void OnFight()
    {
        if (mCurRightRoleData != null) mModel?.DoTopFightTusedayPerson(mCurRightRoleData.accountid ?? "");
        else StateHooks.Alerts.ShowToast(NoOpponentToast);
    }

    public void OnCheckFormation()
    {
        if (mCurRightRoleData != null) CheckFormationPopup.Show(0, mCurRightRoleData.accountid ?? "", mCurRightRoleData.serverid ?? "");
        else StateHooks.Alerts.ShowToast(NoLineupToast);
    }

    /// <summary>Fades the beaten opponent out; the panel is asked again when the fade ends.</summary>
    public void StartAlphaHide()
    {
        // Without a tween no finish callback would come, so the panel is asked for here to keep
        // the cycle going.
        if (mFade == null)
        {
            mModel?.DoTopFightTuseday();
            return;
        }
        mFade.Enabled = true;
        // The same tween serves every fight and may still stand at its end from the last one, so
        // it is rewound before playing.
        mFade.ResetToBeginning();
        mFade.PlayForward();
    }

    void OnFadeFinished() => mModel?.DoTopFightTuseday();

    public void OnRank()
    {
        // A live ranking view is kept instead of stacking a second one; one already being
        // destroyed counts as gone.
        if (mRankView == null || mRankView.Node.IsDestroying)
        {
            var node = AssetManager.LoadAtModule(StrongestMatchPrimaryRankView.TemplateName, ModuleName.StrongestMatch)?.Instantiate(Node);
            mRankView = node?.GetComponent<StrongestMatchPrimaryRankView>();
            if (node != null)
            {
                node.LocalPosition = Vector3.Zero;
                node.LocalScale = Vector3.One;
            }
        }
        mRankView?.eventHandler = OnRankEvent;
    }

    void OnRankEvent(string type, object? data)
    {
        if (type != StrongestMatchPrimaryRankView.CloseEvent || data as string != Close) return;
        mRankView?.Node.Destroy();
        // Dropping the reference lets the next OnRank build a new view.
        mRankView = null;
    }

    public void OnClose()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(CloseEvent, Close);
    }

    protected override void OnDestroy()
    {
        // Must match the two AddObserver calls in Start, or the model would go on calling a
        // destroyed view.
        mModel?.RemoveObserver(StrongestMatchEventType.TOP_FIGHT_TUSEDAY_SUCCESS, OnPanel);
        mModel?.RemoveObserver(StrongestMatchEventType.TOP_FIGHT_TUSEDAY_BATTLE_SUCCESS, OnFightReplayed);
        mModel = null;
        base.OnDestroy();
    }
}
