/*
 * Shows one tier of the draw at a time and sends the player's draws. Start binds the nodes, asks
 * the model for the page and observes its two results; OnOpen hands the reply to Data, from which
 * CommitData builds the ring, the prices and the counts. A tab only changes mType and redraws from
 * the same reply. Draw sends a request, and OnAward plays the light over the cells in mGame. The
 * one LuxuryDrawVO is shared with the ten-draw and gift panels, so what the page changes in it
 * reaches them when it is handed over again.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The luxury draw page ("LuxuryDraw", hub rows 22 and 47-50 "豪华抽奖"): three tiers of prize rings with a cost per
/// draw and draws per day; a draw runs a light around the ring, two fast laps and a slow part lap, stopping on the
/// last prize the server sent. Points of the day unlock the final gift. The page sends draws without checks.
/// </summary>
public partial class LuxuryDrawController : UIScriptBehaviour
{
    public const string Module = "LuxuryDraw";

    LuxuryDrawModel? mLuxuryDrawModel;
    int mType = 1;
    readonly List<LuxuryDrawItemRenderer> mGame = [];
    /// <summary>
    /// mTime is the steps left in the lap, mPlayNum the laps left with the current one, mAwardIndex
    /// the ring position where the light stops.
    /// </summary>
    int mTime, mPlayNum, mAwardIndex;
    List<ResourceValue> mReward = [];
    int activity_id;
    UIGrid? mGrid;
    Node? mBtnDraw, mBox, mProgress;
    UISprite? mDrawIcon;
    UILabel? mDrawPrice, mDrawPoint, mLabelDesc, mTimesLabel, mProgressLabel;
    UIWidget? mProgressBg;
    LuxuryDrawTenController? mTen;
    LuxuryDrawRewardController? mRewardPanel;

    public IReadOnlyList<LuxuryDrawItemRenderer> Cells => mGame;
    public int Type => mType;
    public Node? Box => mBox;
    public LuxuryDrawTenController? Ten => mTen;
    public LuxuryDrawRewardController? RewardPanel => mRewardPanel;
    public UILabel? TimesLabel => mTimesLabel;
    public UILabel? ProgressLabel => mProgressLabel;
    public UIWidget? ProgressWidget => mProgress?.GetComponent<UIWidget>();

    protected override void Start()
    {
        activity_id = ModelManager.GetModel<MoreActivityModel>().selectID;
        mLuxuryDrawModel = ModelManager.GetModel<LuxuryDrawModel>();
        mLuxuryDrawModel.DoLuxuryDrawOpenRequest(new ASObject { ["activity_id"] = activity_id });
        mLuxuryDrawModel.AddObserver(LuxuryDrawModel.OPEN_RESULT, OnOpen);
        mLuxuryDrawModel.AddObserver(LuxuryDrawModel.AWARD_RESULT, OnAward);
        float h = Config.RealHeight;
        foreach (var path in new[] { "Background", "Canvas" })
            if (OndraHelper.GetNode(this, path) is { } part) part.LocalPosition = new Vector3(0, -h * 0.5f, 0);
        if (OndraHelper.GetNode(this, "Canvas/Tittle") is { } title)
        {
            // The title needs a screen height of at least 1026: 1136 leaves 810 and shows it, 960
            // leaves 634 and hides it.
            title.SetActive(h - 156 - 120 - 50 >= 700);
            OndraHelper.GetLabel(title, "Label")?.Text = "豪华抽奖";
        }
        string[] tabs = ["Canvas/Tab/TabFir", "Canvas/Tab/TabTwo", "Canvas/Tab/TabThree"];
        for (int t = 0; t < tabs.Length; t++)
            if (OndraHelper.Get<UIToggle>(this, tabs[t]) is { } tab)
            {
                // Each handler needs its own copy: t is shared by the whole loop and stands at 3
                // once it ends.
                int tier = t + 1;
                if (tab.value) mType = tier;
                // A change can also mean the tab was switched off, so only the tab now on picks
                // the tier.
                tab.onChange.Add(() => { if (tab.value) ShowTier(tier); });
            }
        mGrid = OndraHelper.Get<UIGrid>(this, "Canvas/Bg/Grid");
        mBtnDraw = OndraHelper.GetNode(this, "Canvas/Bg/BtnDraw");
        mDrawIcon = OndraHelper.GetSprite(this, "Canvas/Bg/BtnDraw/Sprite/Icon");
        mDrawPrice = OndraHelper.GetLabel(this, "Canvas/Bg/BtnDraw/Sprite/Icon/Label");
        mDrawPoint = OndraHelper.GetLabel(this, "Canvas/Bg/BtnDraw/Sprite/Label");
        mLabelDesc = OndraHelper.GetLabel(this, "Canvas/LabelDesc");
        mTimesLabel = OndraHelper.GetLabel(this, "Canvas/Bottom/Sprite/Label");
        mProgressBg = OndraHelper.Get<UIWidget>(this, "Canvas/Bottom/ProgressBg");
        mProgress = OndraHelper.GetNode(this, "Canvas/Bottom/ProgressBg/Progress");
        mProgressLabel = OndraHelper.GetLabel(this, "Canvas/Bottom/ProgressBg/Label");
        mBtnDraw?.GetComponent<UIButton>()?.onClick.Add(() => Draw(0));
        mBox = OndraHelper.GetNode(this, "Box");
        if (mBox != null)
        {
            mBox.LocalPosition = new Vector3(0, -h * 0.5f, 0);
            mBox.SetActive(false);
        }
        if (OndraHelper.GetButton(this, "Canvas/Bottom/BtnReward") is { } gift)
        {
            OndraHelper.GetLabel(gift.Node, "Label")?.Text = "最终大礼";
            gift.onClick.Add(OnClickGift);
        }
        if (OndraHelper.GetNode(this, "LuxuryDrawReward") is { } panel)
        {
            mRewardPanel = ScriptManager.AddScript<LuxuryDrawRewardController>(panel, typeof(LuxuryDrawRewardController).FullName!);
            panel.SetActive(false);
        }
        if (OndraHelper.GetNode(this, "Canvas/Bg/Ten") is { } ten)
        {
            mTen = ScriptManager.AddScript<LuxuryDrawTenController>(ten, typeof(LuxuryDrawTenController).FullName!);
            mTen?.onTrigger = OnTenTrigger;
        }
        base.Start();
    }

    public void OnOpen(object? data)
    {
        if (data is LuxuryDrawVO value) Data = value;
    }

    void ShowTier(int tier)
    {
        mType = tier;
        InvalidNow();
    }

    public void OnTenTrigger(string type, object? data)
    {
        if (type == LuxuryDrawTenController.DrawOne) Draw(0);
        else if (type == LuxuryDrawTenController.DrawTen) Draw(1);
    }

    /// <summary>
    /// The parameter ten is a flag, not a count: 0 asks for one draw, 1 for ten. The tier is the
    /// one shown at the moment of the click.
    /// </summary>
    void Draw(int ten)
    {
        AudioManager.PlayButtonSound();
        mLuxuryDrawModel?.DoLuxuryDrawAwardRequest(new ASObject { ["ltype"] = mType, ["activity_id"] = activity_id, ["ten"] = ten });
    }

    void OnClickGift()
    {
        AudioManager.PlayButtonSound();
        // Until the page reply has come there is nothing to show, so the panel stays closed.
        if (mRewardPanel == null || mData is not LuxuryDrawVO value) return;
        mRewardPanel.Node.SetActive(true);
        // Handed over on each opening, so the panel judges the claim by the score that draws have
        // added since.
        mRewardPanel.Data = value;
    }

    /// <summary>The cost icon of a draw: gold or silver; none for another currency.</summary>
    public static string CostIcon(ResourceValue? consume) => consume?.id switch { 99902 => "daoju_05", 99901 => "daoju_01", _ => "" };

    /// <summary>The draws left of tier <paramref name="tier"/> and a pointer to its count of draws made.</summary>
    static (int Max, int Made) Draws(LuxuryDrawVO v, int tier) => tier switch
    {
        1 => (v.levelFirMax, v.levelFirCur),
        2 => (v.levelTwoMax, v.levelTwoCur),
        _ => (v.levelThreeMax, v.levelThreeCur),
    };

    /// <summary>
    /// Picks the counter as Draws does: a tier other than 1 and 2 counts as the third.
    /// </summary>
    static void AddDraws(LuxuryDrawVO v, int tier, int n)
    {
        if (tier == 1) v.levelFirCur += n;
        else if (tier == 2) v.levelTwoCur += n;
        else v.levelThreeCur += n;
    }

    protected override void CommitData()
    {
        if (mData is not LuxuryDrawVO v) return;
        // Both draw controls are hidden first; the end of the method shows the one that fits the
        // tier.
        mBtnDraw?.SetActive(false);
        mTen?.Node.SetActive(false);
        // The gift panel reads the activity from here for its claim.
        v.activity_id = activity_id;
        foreach (var cell in mGame) cell.Node.Destroy();
        mGame.Clear();
        var template = AssetManager.LoadAtModule(LuxuryDrawItemRenderer.TemplateName, Module);
        foreach (var tier in (v.item ?? []).Where(t => t != null && t.type == mType))
        {
            mDrawIcon?.SpriteName = CostIcon(tier.consume);
            mDrawIcon?.SetDimensions(30, 30);
            mDrawPrice?.Text = (tier.consume?.num ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
            mDrawPoint?.Text = "[00ff00]获得" + tier.point + "积分";
            foreach (var prize in tier.list ?? [])
            {
                if (prize == null || mGrid == null || template?.Instantiate(mGrid.Node) is not { } go) continue;
                go.LocalScale = Vector3.One;
                // A cell is lit at 0; a light run may have left 1 on a prize that is drawn again.
                prize.tid = 0;
                if (go.GetComponent<LuxuryDrawItemRenderer>() is { } cell)
                {
                    cell.Data = prize;
                    // mGame must keep the grid's order, since RingCell and mAwardIndex address
                    // cells by index.
                    mGame.Add(cell);
                }
            }
        }
        mGrid?.Reposition();
        RestartCountdown(v);
        var (max, made) = Draws(v, mType);
        // A maximum of 10 with 3 made leaves 7.
        mTimesLabel?.Text = "今日次数：" + (max - made);
        if (mType == 1) mBtnDraw?.SetActive(true);
        else if (mTen != null)
        {
            mTen.Node.SetActive(true);
            // Set before the hand-over, because the panel looks its tier up by v.type.
            v.type = mType;
            mTen.Data = v;
        }
        DrawScore(v);
    }

    /// <summary>The score bar's width: the share of the day's maximum, less its border, never past the bar.</summary>
    public static int ScoreWidth(int barWidth, int scoreCur, int scoreMax) =>
        Math.Min(barWidth - 6, (scoreMax == 0 ? 0 : barWidth * scoreCur / scoreMax) - 6);

    void DrawScore(LuxuryDrawVO v)
    {
        mProgress?.SetActive(v.scoreCur != 0);
        // On a bar 300 wide, 50 of 100 points give 150 - 6 = 144 and 150 of 100 stop at 294; 1 of
        // 100 gives -3, which is raised to 0.
        if (mProgress?.GetComponent<UIWidget>() is { } bar && mProgressBg != null)
            bar.SetDimensions(Math.Max(0, ScoreWidth(mProgressBg.Width, v.scoreCur, v.scoreMax)), bar.Height);
        mProgressLabel?.Text = "当前积分" + v.scoreCur + "/" + v.scoreMax;
    }
}
