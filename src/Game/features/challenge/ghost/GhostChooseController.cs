/*
 * Draws a GhostListValue into the panel and passes clicks on to its owner, deciding nothing
 * itself. Start finds the widgets and creates one cell for each position; UpdateGhostChoose then
 * fills them and switches the buttons, labels and bar. The text helpers are static and depend only
 * on their argument. Because cells are matched by position, they have to exist before an update
 * can show any demons.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The lower half of the demon catch: the five offered demons, the day's catches, the one-key catch with its price
/// or the reset once the catches are spent, the bounty bar, the re-roll's free count or cost and tickets, and the
/// reward button with its red dot. The screen sets the three click delegates before the panel starts.
/// </summary>
public class GhostChooseController : Component
{
    public const string CellTemplate = "GhostChooseItemRenderer";
    public const int CellCount = 5;
    /// <summary>The bounty the bar is drawn against.</summary>
    public const int BountyScale = 141;

    /// <summary>
    /// Start does not look up these two labels or the grid, unlike the widgets below; they must be
    /// assigned from outside. Without a grid no cells are made.
    /// </summary>
    public UILabel? todayTimes, refreshCost;
    public UIGrid? grid;
    public UIProgressBar? mProgressBar;
    public UILabel? mProgressLabel, mOwnTicket, mOneKeyCost, mFreeLabel;
    public Node? mRedDot;
    public UIButton? mOneKeyCatch, mResetCatchTime;

    public Action<UIGhostChooseItemRenderer>? onClickGhost;
    public VoidEventHandler? onClickOneKey, onClickResetCatch;

    /// <summary>The demon cells in offer order.</summary>
    public readonly List<UIGhostChooseItemRenderer> mCells = [];

    protected override void Start()
    {
        mProgressBar = OndraHelper.Get<UIProgressBar>(this, "Ghost/ProgressBar");
        mProgressLabel = OndraHelper.GetLabel(this, "Ghost/Label");
        mOwnTicket = OndraHelper.GetLabel(this, "BottomInfo/OwnTicket");
        mRedDot = OndraHelper.GetNode(this, "BottomInfo/Reward/RedDot");
        mOneKeyCatch = OndraHelper.GetButton(this, "Ghost/OneKeyCatch");
        mResetCatchTime = OndraHelper.GetButton(this, "Ghost/ResetCatchTime");
        mOneKeyCost = OndraHelper.GetLabel(this, "Ghost/OneKeyCost");
        mFreeLabel = OndraHelper.GetLabel(this, "BottomInfo/FreeLabel");
        mOneKeyCatch?.onClick.Add(OnOneKey);
        mResetCatchTime?.onClick.Add(OnResetCatch);
        CreateCells();
        base.Start();
    }

    void CreateCells()
    {
        // Cells are made only once; a further call leaves the existing ones alone.
        if (mCells.Count > 0 || grid == null) return;
        var template = AssetManager.LoadAtModule(CellTemplate, ModuleName.Ghost);
        for (int pos = 1; pos <= CellCount && template != null; pos++)
        {
            var node = template.Instantiate(grid.Node);
            node.LocalScale = Vector3.One;
            node.LocalPosition = Vector3.Zero;
            if (node.GetComponent<UIGhostChooseItemRenderer>() is not { } cell) continue;
            // The empty offer gives the cell its position, 1 to 5, by which UpdateGhostChoose
            // later finds it.
            cell.Data = new GhostChooseValue { pos = pos, targetid = 0 };
            cell.eventHandler = OnCellEvent;
            mCells.Add(cell);
        }
        grid.Reposition();
    }

    void OnCellEvent(string type, object? data)
    {
        if (type != UIGhostChooseItemRenderer.CLICK) return;
        // The event carries the cell's data, not the cell, so the cell is found by comparing
        // references: an equal copy would not match.
        foreach (var cell in mCells)
            if (cell.Data == data) onClickGhost?.Invoke(cell);
    }

    void OnOneKey() => onClickOneKey?.Invoke();

    void OnResetCatch() => onClickResetCatch?.Invoke();

    public void SetRedDot(bool shown) => mRedDot?.SetActive(shown);

    /// <summary>
    /// The first number is subtracted from the second: [1, 3] leaves 2 free re-rolls. A missing or
    /// shorter array counts as none.
    /// </summary>
    public static int FreeLeft(GhostListValue state) =>
        state.fs is { Length: >= 2 } fs ? fs[1] - fs[0] : 0;

    /// <summary>
    /// Shows what is left, not what is used: cur 3 of max 10 reads 7/10.
    /// </summary>
    public static string TodayText(GhostListValue state) =>
        "今日捉妖怪次数：[00FF00]" + (state.max - state.cur) + "/" + state.max + "[-]";

    /// <summary>
    /// A gold cost of 0 also shows 0 tickets; any other cost is offered as one ticket or that
    /// amount.
    /// </summary>
    public static string RefreshCostText(GhostListValue state) =>
        (state.gold != 0 ? "消耗:  {daoju_buzhuo}[ffff00]  1个或  {daoju_05}  " : "消耗:  {daoju_buzhuo}[ffff00]  0个或  {daoju_05}  ")
        + state.gold + "[-]";

    public static string TicketText(long count) =>
        count > 0 ? "拥有捕捉牌:  {daoju_buzhuo}  " + count + "个" : "拥有捕捉牌:  {daoju_buzhuo}  0个";

    public void UpdateGhostChoose(GhostListValue state)
    {
        // The price comes from the row after proc_target, so 0 reads row 1. Without such a row the
        // label keeps its earlier text.
        if (XmlModel.Get<XmlGhostSp>(state.proc_target + 1) is { } price && mOneKeyCost != null)
        {
            mOneKeyCost.Text = "{daoju_05}" + price.oneclick_cost.ToString(CultureInfo.InvariantCulture);
            mOneKeyCost.Node.GetComponent<UIAddSpriteAtLabel>()?.Refresh();
        }
        // The one-key button with its price and the reset button exclude each other: cur 9 of 10
        // shows the former, 10 of 10 the latter.
        bool catchesLeft = state.cur < state.max;
        mResetCatchTime?.Node.SetActive(!catchesLeft);
        mOneKeyCatch?.Node.SetActive(catchesLeft);
        mOneKeyCost?.Node.SetActive(catchesLeft);
        todayTimes?.Text = TodayText(state);
        // This only clears the counter when the catches are spent; it never raises it.
        if (state.cur == state.max) GlobalModel.GetUser().SetExtIcon(GhostModel.RedDotSlot, 0);

        // One free re-roll is enough to hide both the cost and the ticket count, whose texts are
        // still updated below.
        int free = FreeLeft(state);
        mFreeLabel?.Text = "剩余免费次数：" + free + "次";
        mFreeLabel?.Node.SetActive(free >= 1);
        refreshCost?.Node.SetActive(free < 1);
        mOwnTicket?.Node.SetActive(free < 1);
        if (refreshCost != null)
        {
            // The text is set before Refresh, so that the sprite component works on the new text.
            refreshCost.Text = RefreshCostText(state);
            refreshCost.Node.GetComponent<UIAddSpriteAtLabel>()?.Refresh();
        }
        if (mOwnTicket != null)
        {
            mOwnTicket.Text = TicketText(ModelManager.GetModel<GlobalModel>().GetDirectByID(GhostModel.TicketId)?.num ?? 0);
            mOwnTicket.Node.GetComponent<UIAddSpriteAtLabel>()?.Refresh();
        }
        // The cast avoids whole-number division: 47 fills a third of the bar. Beyond 141 the bar
        // stays full while the label shows the real number, such as 150/141.
        mProgressBar?.value = Math.Clamp(state.num / (float)BountyScale, 0f, 1f);
        mProgressLabel?.Text = state.num + "/" + BountyScale;

        // The order of the offers does not matter, only their pos. A cell whose position is not in
        // the list keeps its previous demon, and a null list changes none.
        foreach (var demon in state.choose ?? [])
            foreach (var cell in mCells)
                if (cell.Value?.pos == demon.pos) cell.Data = demon;
    }

    protected override void OnDestroy()
    {
        // Takes back the two click handlers added in Start.
        mOneKeyCatch?.onClick.Remove(OnOneKey);
        mResetCatchTime?.onClick.Remove(OnResetCatch);
        base.OnDestroy();
    }
}
