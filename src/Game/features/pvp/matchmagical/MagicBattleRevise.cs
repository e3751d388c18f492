using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The bracket page (战况): the knockout stages as four pages that snap to the nearest (the final, the semi-finals,
/// the eight and the sixteen), each match a cell with both players; a fought match offers its replay, a coming one
/// cheering. The page shows the last stage the bracket lists, names the centred stage and counts down to the next.
/// </summary>
public class MagicBattleRevise : UIAutoCommitBehaviour
{
    public const string HeadCell = "MatchBattleHeadItemRenderer";
    public const string CardCell = "MatchMagicalBattleCardItemRenderer";
    public const string CountdownPrefix = "开战时间:\n";
    public const string LastEdition = "上届";
    /// <summary>Where the pages' visible band starts below the page's top, under the stage's name.</summary>
    public const int BandTop = 210;
    public const int Final = 777705, Semi = 777704, Eight = 777703, Sixteen = 777702;

    // Set in the template.
    public UICenterOnChild? Grid;

    public UIPanel? mPnlRevise;
    public Node? mGridRevise;
    public UIGrid? mLst2;
    public UIGrid? mLst4;
    public UIGrid? mLst8;
    public UIGrid? mLst16;
    public readonly List<UIItemRenderer> mGame2 = [];
    public readonly List<UIItemRenderer> mGame4 = [];
    public readonly List<UIItemRenderer> mGame8 = [];
    public readonly List<UIItemRenderer> mGame16 = [];
    public UILabel? mLblLeftTime;
    public UILabel? mLblRun;
    public MatchMagicCheerPopup? mMatchMagicCheerPopup;
    MatchMagicalModel? mMatchMagicalModel;
    List<MagicBattleReviseVO>? mData;
    int mLeftTime;
    SecondTimer? mCountdown;

    public List<MagicBattleReviseVO>? Data { get => mData; set => mData = value; }

    /// <summary>Seconds until the next stage; set with the bracket, drawn on the next redraw.</summary>
    public int LeftTime { get => mLeftTime; set => mLeftTime = value; }

    protected override void Start()
    {
        mMatchMagicalModel = ModelManager.GetModel<MatchMagicalModel>();
        mMatchMagicalModel.AddObserver(MatchMagicalEventType.CHEER_BATTLE_RESULT, OnCheerBattle);
        mCountdown = new SecondTimer(OnCountdown);
        mPnlRevise = OndraHelper.Get<UIPanel>(this, "RevisePnl");
        mGridRevise = OndraHelper.GetNode(this, "RevisePnl/Grid");
        if (mGridRevise != null)
        {
            mLst2 = OndraHelper.Get<UIGrid>(mGridRevise, "Grid2");
            mLst4 = OndraHelper.Get<UIGrid>(mGridRevise, "Grid4");
            mLst8 = OndraHelper.Get<UIGrid>(mGridRevise, "Grid8");
            mLst16 = OndraHelper.Get<UIGrid>(mGridRevise, "Grid16");
        }
        mLblRun = OndraHelper.GetLabel(this, "LabelPnl/LabelRun");
        mLblLeftTime = OndraHelper.GetLabel(this, "LabelPnl/LabelLeftTime");
        mMatchMagicCheerPopup = OndraHelper.Get<MatchMagicCheerPopup>(this, "CheerPopup");
        Layout();
        Grid?.onCenter = OnMoveFinish;
        base.Start();
    }

    /// <summary>The pages by the screen's height: R the height, H = R - 343 the visible band, U the pages' height.</summary>
    void Layout()
    {
        int r = (int)Config.RealHeight, h = r - 343, u = Math.Min(h, h - r + 950);
        if (OndraHelper.Get<UIWidget>(this, "Background") is { } background)
        {
            background.Node.LocalPosition = new Vector3(background.Node.LocalPosition.X, -r / 2, 0);
            background.Height = Config.Aspect >= 0.6f ? 1136 : r;
        }
        if (mPnlRevise != null)
        {
            // The band starts under the stage's name: from the page's top it would run under the tabs and cut off the
            // sixteen's and the eight's last rows.
            var clip = mPnlRevise.ClipRegion;
            mPnlRevise.ClipRegion = new Vector4(clip.X, -BandTop - h / 2, clip.Z, h);
            mPnlRevise.Node.LocalPosition = Vector3.Zero;
            mPnlRevise.ClipOffset = Vector2.Zero;
        }
        mGridRevise?.LocalPosition = new Vector3(mGridRevise.LocalPosition.X, -r / 2, 0);
        Page(mLst2, u / 2, new Vector3(0, 100, 0), h);
        Page(mLst4, u / 2, new Vector3(640, 80, 0), h);
        Page(mLst8, u < 616 ? 169 : u / 4 + 15, null, h);
        // The sixteen's two columns stand on their page's centre (x 1920), as the other pages' cells do.
        Page(mLst16, u < 588 ? 159 : u / 4 + 12, new Vector3(1920, 3, 0), h);
        if (mLst16 != null)
        {
            bool small = Config.RealHeight < 960;
            mLst16.cellWidth = small ? 350 : 300;
            mLst16.Node.LocalScale = small ? new Vector3(0.85f, 0.85f, 1) : Vector3.One;
        }
        if (mLst4 != null) mLst4.arrangement = UIGridArrangement.Vertical;
        mLblRun?.Node.LocalPosition = new Vector3(0, -210, 0);
        mLblLeftTime?.Node.LocalPosition = new Vector3(305, -210, 0);
        mLblLeftTime?.Text = "";
        if (mLblRun?.Node.Parent is { } labels) labels.LocalPosition = new Vector3(0, 20, 0);
        mMatchMagicCheerPopup?.Node.LocalPosition = new Vector3(0, -Config.RealHeight / 2, 0);
        mMatchMagicCheerPopup?.Node.SetActive(false);
    }

    static void Page(UIGrid? grid, int cellHeight, Vector3? place, int h)
    {
        if (grid == null) return;
        grid.pivot = UIPivot.Center;
        grid.cellHeight = cellHeight;
        if (place is { } p) grid.Node.LocalPosition = p;
        if (grid.Node.GetComponent<UIBoxCollider>() is { } collider) collider.Size = new Vector2(610, h);
    }

    protected override void CommitData()
    {
        foreach (var cells in new[] { mGame2, mGame4, mGame8, mGame16 })
        {
            foreach (var cell in cells) Drop(cell.Node);
            cells.Clear();
        }
        foreach (var grid in new[] { mLst2, mLst4, mLst8, mLst16 }) grid?.Node.SetActive(false);
        foreach (var stage in mData ?? [])
        {
            var (grid, cells, template, x) = stage.round switch
            {
                Sixteen => (mLst16, mGame16, HeadCell, 1920),
                Eight => (mLst8, mGame8, HeadCell, 1280),
                Semi => (mLst4, mGame4, CardCell, 640),
                Final => (mLst2, mGame2, CardCell, 0),
                _ => (null, null, "", 0),
            };
            if (grid == null || cells == null) continue;
            grid.Node.SetActive(true);
            var prototype = AssetManager.LoadAtModule(template, MatchMagicalController.Module);
            foreach (var match in stage.battle_info)
            {
                if (prototype?.Instantiate(grid.Node) is not { } node) continue;
                node.LocalScale = Vector3.One;
                node.LocalPosition = Vector3.Zero;
                match.support = stage.support;
                match.round = stage.round;
                if (node.GetComponent<UIItemRenderer>() is not { } cell) continue;
                cell.Data = match;
                cell.eventHandler = OnCheer;
                cells.Add(cell);
            }
            grid.Reposition();
            ScrollTo(x);
        }
        Grid?.Recenter();
        DrawCountdown();
    }

    /// <summary>Hidden at once, so that a grid placed in the same frame leaves it out; destroyed at the frame's end.</summary>
    public static void Drop(Node node)
    {
        node.SetActive(false);
        node.Destroy();
    }

    void ScrollTo(float x)
    {
        if (mPnlRevise == null) return;
        mPnlRevise.ClipOffset = new Vector2(x, 0);
        mPnlRevise.Node.LocalPosition = new Vector3(-x, 0, 0);
    }

    void DrawCountdown()
    {
        mLblLeftTime?.Text = CountdownPrefix + FormatCountdown(mLeftTime);
        mCountdown?.Stop();
        if (mLeftTime < 1) mLblLeftTime?.Text = LastEdition;
        else mCountdown?.Restart();
    }

    public void OnCountdown()
    {
        mLeftTime--;
        mLblLeftTime?.Text = CountdownPrefix + FormatCountdown(mLeftTime);
        if (mLeftTime >= 1) return;
        mLblLeftTime?.Text = LastEdition;
        mCountdown?.Stop();
    }

    /// <summary>Hours (two digits below ten hours, never wrapped at 24), minutes and seconds: 09:59:59.</summary>
    public static string FormatCountdown(int t)
    {
        int hours = t / 3600, minutes = t / 60 - hours * 60, seconds = t % 60;
        return (t <= 35999 ? "0" : "") + hours + ":" + Two(minutes) + ":" + Two(seconds);
    }

    static string Two(int n) => (n <= 9 ? "0" : "") + n;

    /// <summary>The scroll back to the first page, no countdown; nothing before the page was first shown.</summary>
    public void ResetPnlPos()
    {
        if (!mIsStart) return;
        if (mPnlRevise != null)
        {
            mPnlRevise.ClipOffset = Vector2.Zero;
            mPnlRevise.Node.LocalPosition = Vector3.Zero;
        }
        mLeftTime = 0;
        mCountdown?.Stop();
    }

    /// <summary>The stage label names the centred page; the pages then sit 20 below the screen's centre.</summary>
    public void OnMoveFinish(Node centred)
    {
        int stage = centred.Name switch { "Grid2" => Final, "Grid4" => Semi, "Grid8" => Eight, "Grid16" => Sixteen, _ => 0 };
        mLblRun?.Text = XmlModel.Get<XmlDuelRule>(stage)?.duel_round ?? "";
        mGridRevise?.LocalPosition = new Vector3(mGridRevise.LocalPosition.X, -Config.RealHeight / 2 - 20, 0);
    }

    public void OnCheer(string type, object? data)
    {
        if (data is not MagicBattleInfo match) return;
        switch (type)
        {
            case MatchMagicalEventType.CHEER_CHECK:
                if (mMatchMagicCheerPopup == null) return;
                mMatchMagicCheerPopup.Node.SetActive(true);
                mMatchMagicCheerPopup.Data = match;
                break;
            case MatchMagicalEventType.PLAY:
                ModelManager.GetModel<ReportModel>().DoReport(match.battle_key ?? "");
                break;
        }
    }

    /// <summary>One cheer a bracket: every cheer button goes off until the next bracket reply.</summary>
    void OnCheerBattle(object? data)
    {
        if (mMatchMagicalModel != null)
            StateHooks.Alerts.ShowToast("成功对" + UILabel.Escape(mMatchMagicalModel.Name) + "助威" + mMatchMagicalModel.Sliver + "银币，获胜后可获得" + mMatchMagicalModel.MoneyBack + "元宝的分红奖励");
        mMatchMagicCheerPopup?.Node.SetActive(false);
        foreach (var cells in new[] { mGame2, mGame4, mGame8, mGame16 })
            foreach (var cell in cells)
                if (cell.Data is MagicBattleInfo match)
                {
                    match.sup = 0;
                    cell.Data = match;
                }
    }

    protected override void OnDestroy()
    {
        mCountdown?.Stop();
        mMatchMagicalModel?.RemoveObserver(MatchMagicalEventType.CHEER_BATTLE_RESULT, OnCheerBattle);
        base.OnDestroy();
    }
}
