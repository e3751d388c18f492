using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game.Tests.Framework.Lists;

/// <summary>A cell that shows its row as text and counts its commits.</summary>
public class CountingCell : UIItemRenderer
{
    public int Commits;

    protected override void CommitData()
    {
        Commits++;
        var label = Node.GetComponent<UILabel>();
        if (label != null) label.Text = Data?.ToString() ?? "";
    }
}

/// <summary>
/// A cell whose height is the row's number (rows are ints), as a cell sized by its text would
/// be. With <see cref="Defer"/> it reports on its next frame, as a cell waiting for an inner
/// grid does; otherwise at once.
/// </summary>
public class HeightCell : UIAdaptiveItemRenderer
{
    public static int Draws;
    public static bool Defer;
    bool mPending;

    protected override void CommitData()
    {
        Draws++;
        var widget = Node.GetComponent<UIWidget>()!;
        if (Data is int height) widget.Height = height;
        if (!Defer)
        {
            base.CommitData();
            return;
        }
        mPending = true;
        Enabled = true;
    }

    protected override void Update(float deltaTime)
    {
        if (!mPending) return;
        mPending = false;
        Enabled = false;
        base.CommitData();
    }
}

/// <summary>
/// A headless 640 x 1136 screen holding a clipping panel (600 x 600 around its origin) with a
/// list scroll view, and a list node under it whose origin is the visible area's top edge.
/// </summary>
sealed class ListScene : IDisposable
{
    static ListScene() => UIKinds.Register();

    public readonly HeadlessHost Host = new(new RuntimeOptions { PixelWidth = 640, PixelHeight = 1136 });
    public readonly Node PanelNode;
    public readonly UIPanel Panel;
    public readonly UIListScrollView Scroll;
    public readonly Node ListNode;

    public ListScene(UIScrollMovement movement = UIScrollMovement.Vertical, float clip = 600)
    {
        Host.LoadScene("Main", _ => { });
        PanelNode = new Node("Scroll", Host.Scene.UIRoot);
        Panel = PanelNode.AddComponent<UIPanel>();
        Panel.Clipping = UIClipping.Clip;
        Panel.ClipRegion = new Vector4(0, 0, clip, clip);
        Scroll = PanelNode.AddComponent<UIListScrollView>();
        Scroll.movement = movement;
        Scroll.momentumAmount = 35;
        ListNode = new Node("List", PanelNode)
        {
            LocalPosition = movement == UIScrollMovement.Vertical ? new Vector3(0, clip / 2, 0) : new Vector3(-clip / 2, 0, 0),
        };
    }

    public Scene Scene => Host.Scene;

    /// <summary>A detached cell template: a widget with the pivot at the list's start side, and a cell component.</summary>
    public static Node CellTemplate<T>(int width = 100, int height = 100, bool horizontal = false) where T : UIItemRenderer, new()
    {
        var cell = new Node("Cell");
        var label = cell.AddComponent<UILabel>();
        label.Pivot = horizontal ? UIPivot.Left : UIPivot.Top;
        label.SetDimensions(width, height);
        cell.AddComponent<T>();
        return cell;
    }

    public static ListCollection Rows(int count, Func<int, object>? row = null)
    {
        var list = new ListCollection();
        for (var i = 0; i < count; i++) list.Add(row?.Invoke(i) ?? $"row {i}");
        return list;
    }

    public void Step(int frames = 1) => Host.StepFrames(frames);

    /// <summary>Scrolls the content by a distance: positive moves the content up (the view goes down the list).</summary>
    public void ScrollBy(float distance)
    {
        var move = Scroll.movement == UIScrollMovement.Vertical ? new Vector3(0, distance, 0) : new Vector3(-distance, 0, 0);
        Scroll.MoveRelative(move);
    }

    public static object? RowOf(Node cell) => cell.GetComponent<UIItemRenderer>()!.Data;

    public void Dispose() => Host.Dispose();
}
