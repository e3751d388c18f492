using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The route map: the tall map picture in a vertically scrolling panel with one cell per route row at its
/// position. Each trial state rebuilds every entry from the route table: entered levels take the server's state, the
/// levels an entered one opens (and the first level) are open, the rest closed; then the map springs to the last level
/// that opened others, unless the screen asked it to hold still. The route rows are addressed by id − 1, so an id that
/// names no row is skipped with a log line.
/// </summary>
public class AttributeGameCanvas : UIScriptBehaviour
{
    public const string CellTemplate = "AtrributeGameItemRenderer";
    public const float SpringStrength = 30;

    UIPanel? mPanel;
    UIWidget? mBackground;
    readonly List<Node> mGame = [];
    List<AttributeRouteVO> mEntries = [];

    public IReadOnlyList<Node> Cells => mGame;
    public IReadOnlyList<AttributeRouteVO> Entries => mEntries;
    public UIPanel? Panel => mPanel;

    protected override void Start()
    {
        mPanel = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mBackground = OndraHelper.Get<UIWidget>(this, "ScrollView/Background");
        if (mPanel != null)
        {
            var clip = mPanel.ClipRegion;
            mPanel.ClipRegion = new Vector4(clip.X, -Config.RealHeight * 0.5f, clip.Z, Config.RealHeight);
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not AttributeGameViewVO state) return;
        mEntries = BuildEntries(state.info?.route, XmlModel.GetAll<XmlAttributegameRoute>(), out int focus);
        foreach (var cell in mGame) cell.Destroy();
        mGame.Clear();
        foreach (var entry in mEntries) MakeCell(entry);
        if (state.natureFlag != 1) ScrollTo(focus);
        else state.natureFlag = 0;
    }

    void MakeCell(AttributeRouteVO entry)
    {
        if (mBackground == null || AssetManager.LoadAtModule(CellTemplate, AttributeGameController.Module)?.Instantiate(mBackground.Node) is not { } node) return;
        node.LocalScale = Vector3.One;
        var (x, y) = Position(entry.pos);
        node.LocalPosition = new Vector3(x, y, 0);
        if (node.GetComponent<AttributeGameItemRenderer>() is { } cell)
        {
            cell.eventHandler = OnCellClick;
            cell.Data = entry;
        }
        mGame.Add(node);
    }

    void OnCellClick(string type, object? data) => onTrigger?.Invoke(AttributeGameEventType.ON_CLICK_ATTRIBUTE_ITEM, data);

    /// <summary>The two integers of "x,y"; anything else is the map's origin.</summary>
    public static (int X, int Y) Position(string? pos)
    {
        var parts = (pos ?? "").Split(',');
        return parts.Length >= 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int x)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int y) ? (x, y) : (0, 0);
    }

    /// <summary>One entry per route row: the server's state over the table's, the open levels marked, and the focus
    /// key (one less than the first level opened by the last entered level that opens any; 0 with none).</summary>
    public static List<AttributeRouteVO> BuildEntries(IReadOnlyList<AttributeRouteVO>? route, IReadOnlyList<XmlAttributegameRoute> rows, out int focus)
    {
        var entries = new List<AttributeRouteVO>(rows.Count);
        foreach (var row in rows)
        {
            var entry = new AttributeRouteVO { id = row.id, type = row.level_style == 3 ? 3 : -1, pos = row.position, next = 1 };
            if (route?.LastOrDefault(r => r != null && r.id == row.id) is { } entered) (entry.next, entry.type) = (0, entered.type);
            entries.Add(entry);
        }
        var byId = new Dictionary<int, XmlAttributegameRoute>(rows.Count);
        foreach (var row in rows) byId[row.id] = row;
        focus = 0;
        foreach (var entered in route ?? [])
        {
            if (entered == null || !byId.TryGetValue(entered.id, out var row) || string.IsNullOrEmpty(row.level_next_levelid)) continue;
            var next = row.level_next_levelid.Split('|');
            if (!int.TryParse(next[0], out int first)) continue;
            Open(entries, first);
            if (next.Length > 1 && int.TryParse(next[1], out int second)) Open(entries, second);
            focus = first - 1;
        }
        if (entries.Count > 0) entries[0].flag = 1;
        return entries;
    }

    static void Open(List<AttributeRouteVO> entries, int id)
    {
        if (id >= 1 && id <= entries.Count) entries[id - 1].flag = id;
        else Logger.Log("属性试炼路线表没有第" + id + "关", false);
    }

    /// <summary>The y of the focus key's row; null for a key that names no row (key 0, nothing entered, is not looked up).</summary>
    public static int? FocusY(int focus) =>
        focus >= 1 && XmlModel.Get<XmlAttributegameRoute>(focus) is { } row ? Position(row.position).Y : null;

    /// <summary>The panel offset that brings the focus row into view: its y below half the screen, never above the
    /// map's top nor past its end; the far end when there is no focus row.</summary>
    public static float ScrollTarget(int? rowY, float realHeight, float backgroundHeight)
    {
        if (rowY is not { } y) return backgroundHeight - realHeight;
        int h = (int)realHeight;
        int c = -(h / 2) - y;
        if (c < 0) c = 0;
        return Math.Min(c, backgroundHeight - h);
    }

    void ScrollTo(int focus)
    {
        if (mPanel == null) return;
        SpringPanel.Begin(mPanel.Node, new Vector3(0, ScrollTarget(FocusY(focus), Config.RealHeight, mBackground?.Height ?? 0), 0), SpringStrength);
    }
}
