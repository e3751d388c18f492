/*
 * Builds a single demonstration screen in code, with nodes placed relative to the screen's centre.
 * Build lays out the widgets from top to bottom, hands the scrolling list to BuildList, and
 * returns that list's scroll view so the caller can move it. The small Panel, Sprite, Label and
 * Button helpers each create a node and set up its component. Draw order comes from the explicit
 * depths passed to them, so a new widget needs a depth that fits among its neighbours.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.PlatformUi;

/// <summary>
/// The widget showcase: Chinese and Latin text in colour tags, a sliced plate from the test
/// atlas, quality frames 1 to 6, a clipped scrolling list, buttons, a bar and a text field.
/// </summary>
static class Showcase
{
    /// <summary>
    /// Build does not read this path; it takes an atlas that is already loaded.
    /// </summary>
    public const string AtlasPath = "assets/Test/Ui/TestAtlas.atlas.json";

    /// <summary>
    /// The upper widgets hang from height / 2 and the lower ones stand on -height / 2, so a change
    /// of height only alters the gap between the groups. The list frame ends 880 below the top and
    /// the buttons reach 226 above the bottom, so they overlap when height is under 1106.
    /// </summary>
    public static UIScrollView Build(Node root, UIAtlas atlas, float height)
    {
        var screen = new Node("Showcase", root);
        Panel(screen, 1);
        Sprite(screen, "bg_main", 0, 0, 640, (int)height, depth: 0);

        Label(screen, "[ffd800]组件展示[-]  Widget Showcase", 0, height / 2 - 50, 40, depth: 5, outline: true);
        // Each [-] returns to the colour outside it: the first one after the nested violet gives
        // blue again, the next gives white. The last tag is never closed, so its colour runs to
        // the end of the text.
        var text = Label(screen,
            "[ff4040]红色文字[-]、[40ff40]绿色文字[-]、[00A8FF]蓝色 [ff00ff]嵌套紫色[-] 回到蓝色[-]，普通白色。" +
            "Latin words wrap at spaces, 中文在任意字之间换行。[ffcc33]Unclosed tag keeps its colour",
            0, height / 2 - 140, 24, depth: 5, width: 580);
        text.Overflow = UILabelOverflow.ResizeHeight;
        // Escape makes the bracketed tags show as plain characters instead of colouring the name.
        Label(screen, "玩家昵称: " + UILabel.Escape("[ff0000]Hacker[-]") + "  (escaped)", 0, height / 2 - 230, 22, depth: 5);

        var plateNode = new Node("Plate", screen) { LocalPosition = new Vector3(0, height / 2 - 320, 0) };
        var plate = plateNode.AddComponent<UISprite>();
        plate.Atlas = atlas;
        plate.SpriteName = "plate";
        plate.Type = UISpriteType.Sliced;
        plate.SetDimensions(580, 110);
        plate.Depth = 2;
        Label(plateNode, "九宫格面板 [ffd800]Sliced plate[-] 580 × 110", 0, 0, 26, depth: 3);

        for (int q = 1; q <= 6; q++)
        {
            // Six cells 100 apart are centred on the screen: x is -250 for the first and 250 for
            // the sixth.
            float x = -250 + (q - 1) * 100;
            var cell = new Node("Quality" + q, screen) { LocalPosition = new Vector3(x, height / 2 - 460, 0) };
            Sprite(cell, "frame_color_" + q, 0, 0, 84, 84, depth: 2);
            Sprite(cell, "hero_icon_" + q, 0, 0, 66, 66, depth: 3);
            Sprite(cell, "item_frame_" + q, 0, 0, 90, 90, depth: 4);
            var name = Label(cell, "品质" + q, 0, -62, 20, depth: 5);
            name.Color = QualityColour(q);
            name.Effect = Platform.UI.Draw.UITextEffect.Outline;
        }

        var scroll = BuildList(screen, height / 2 - 720);

        var ok = Button(screen, "确 定", -150, -height / 2 + 190);
        var cancel = Button(screen, "禁 用", 150, -height / 2 + 190);
        cancel.GetComponent<UIButton>()!.isEnabled = false;

        var barBack = Sprite(screen, "progress_bg", 0, -height / 2 + 110, 500, 26, depth: 2);
        var bar = new Node("Bar", barBack.Node).AddComponent<UIProgressBar>();
        // The left pivot makes x the fill's left edge rather than its centre. Starting at -246,
        // the 492-unit fill sits 4 units inside each end of the 500-unit backing.
        var fg = Sprite(barBack.Node, "progress_fill", -246, 0, 492, 18, depth: 3);
        fg.Pivot = UIPivot.Left;
        bar.foregroundWidget = fg;
        bar.value = 0.7f;
        Label(barBack.Node, "70%", 0, 0, 18, depth: 4, outline: true);

        var field = Sprite(screen, "input_bg", 0, -height / 2 + 50, 500, 50, depth: 2);
        field.Node.AddComponent<UIBoxCollider>();
        var input = field.Node.AddComponent<UIInput>();
        // The input writes into this child label, which starts empty; the prompt is given
        // separately as defaultText.
        input.label = Label(field.Node, "", 0, 0, 24, depth: 3);
        input.defaultText = "点击输入名字 Type a name";
        _ = ok;
        return scroll;
    }

    static UIScrollView BuildList(Node screen, float y)
    {
        var frame = Sprite(screen, "list_frame_bg", 0, y, 580, 320, depth: 1);
        var view = new Node("ScrollView", screen) { LocalPosition = new Vector3(0, y, 0) };
        // The list has its own panel because clipping belongs to a panel; depth 2 puts it above
        // the screen's panel at 1.
        var panel = Panel(view, 2);
        panel.Clipping = UIClipping.Clip;
        panel.ClipRegion = new Vector4(0, 0, 560, 300);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.movement = UIScrollMovement.Vertical;
        var grid = new Node("Grid", view) { LocalPosition = new Vector3(0, 120, 0) };
        var g = grid.AddComponent<UIGrid>();
        g.cellWidth = 560;
        // Rows are 68 high, which leaves a gap of 8. Twelve of them span 11 * 76 + 68 = 904 units
        // against a 300-unit clip, so there is plenty to scroll.
        g.cellHeight = 76;
        g.arrangement = UIGridArrangement.Vertical;
        for (int i = 1; i <= 12; i++)
        {
            var row = new Node("Row" + i, grid);
            Sprite(row, "list_item_bg", 0, 0, 540, 68, depth: 1);
            // Frame numbers cycle through 1 to 6: row 6 uses 6 and row 7 starts again at 1.
            Sprite(row, "frame_color_" + ((i - 1) % 6 + 1), -230, 0, 56, 56, depth: 2);
            Label(row, $"{ColorConfigTag(i)}第 {i} 行[-]  Row {i} — 可以拖动滚动", 30, 0, 22, depth: 3);
            // The row node has no widget of its own, only children, so the collider is given the
            // background's size explicitly.
            row.AddComponent<UIBoxCollider>().Size = new Vector2(540, 68);
            row.AddComponent<UIDragScrollView>();
        }
        // Every row sits at the grid's origin until this call, which must come after the loop and
        // lays them out at once rather than on a later frame.
        g.Reposition();
        _ = frame;
        return scroll;
    }

    /// <summary>
    /// Returns only an opening tag, so the caller must close it with [-]. Rows 1, 2 and 3 get the
    /// second, third and first colour, and then the cycle repeats.
    /// </summary>
    static string ColorConfigTag(int i) => (i % 3) switch { 0 => "[ffd800]", 1 => "[7fd4ff]", _ => "[9cff8a]" };

    /// <summary>
    /// Quality 6 has no case of its own and takes the final red arm, as would any number outside 1
    /// to 5.
    /// </summary>
    static UIColor QualityColour(int q) => q switch
    {
        1 => new(1, 1, 1), 2 => new(0, 1, 0), 3 => new(0, 0.658f, 1), 4 => new(1, 0, 1), 5 => new(1, 0.4f, 0), _ => new(1, 0, 0),
    };

    static Node Button(Node parent, string caption, float x, float y)
    {
        var bg = Sprite(parent, "btn_yellow", x, y, 200, 72, depth: 3);
        bg.Node.AddComponent<UIBoxCollider>();
        bg.Node.AddComponent<UIButton>();
        Label(bg.Node, caption, 0, 2, 30, depth: 4, outline: true);
        return bg.Node;
    }

    static UIPanel Panel(Node node, int depth)
    {
        var p = node.AddComponent<UIPanel>();
        p.Depth = depth;
        return p;
    }

    /// <summary>
    /// The node is named after its sprite, so changing a sprite name also changes the path by which
    /// the node is found.
    /// </summary>
    static UISprite Sprite(Node parent, string name, float x, float y, int w, int h, int depth)
    {
        var node = new Node(name, parent) { LocalPosition = new Vector3(x, y, 0) };
        var s = node.AddComponent<UISprite>();
        s.SpriteName = name;
        s.SetDimensions(w, h);
        s.Depth = depth;
        return s;
    }

    /// <summary>
    /// A width of 600 doubles as the sign for "no width given": the label then grows freely, while
    /// any other width is kept and the height grows as the text wraps. Passing 600 explicitly
    /// therefore does not produce wrapping.
    /// </summary>
    static UILabel Label(Node parent, string text, float x, float y, int size, int depth, int width = 600, bool outline = false)
    {
        var node = new Node("Label", parent) { LocalPosition = new Vector3(x, y, 0) };
        var l = node.AddComponent<UILabel>();
        l.Overflow = width == 600 ? UILabelOverflow.ResizeFreely : UILabelOverflow.ResizeHeight;
        l.SetDimensions(width, size);
        l.FontSize = size;
        l.Text = text;
        l.Depth = depth;
        if (outline) { l.Effect = Platform.UI.Draw.UITextEffect.Outline; l.EffectColor = new UIColor(0.1f, 0.05f, 0, 1); }
        return l;
    }
}
