using Platform.Engine;
using Platform.UI;
using Platform.UI.Draw;

namespace Game.Tests.PlatformUi;

/// <summary>A hidden subtree whose drawing was made ready draws its first frame from it: nothing is painted or laid
/// out then, and it looks exactly as a subtree drawn without it.</summary>
public class PreparedDrawingTests
{
    // Names no other test paints: the paintings are shared by the whole process.
    static int sRun;

    /// <summary>An overlay in the shape of the network wait: a shade, a sliced plate, a ring, a caption and a
    /// missing picture, all stand-ins, under a node that starts hidden.</summary>
    static Node Overlay(UiScene ui, string tag)
    {
        var root = ui.Add("overlay" + tag);
        var shade = ui.Add("shade", root).AddComponent<UISprite>();
        shade.SpriteName = "shade_" + tag;
        shade.SetDimensions(640, 1136);
        shade.Alpha = 0.6f;
        var plate = ui.Add("plate", root).AddComponent<UISprite>();
        plate.SpriteName = "plate_" + tag;
        plate.Type = UISpriteType.Sliced;
        plate.SetDimensions(300, 150);
        plate.Depth = 1;
        var ring = ui.Add("ring", root, 0, 18).AddComponent<UISprite>();
        ring.SpriteName = "ring_" + tag;
        ring.SetDimensions(56, 56);
        ring.Depth = 2;
        var caption = ui.Add("caption", root, 0, -42).AddComponent<UILabel>();
        caption.Overflow = UILabelOverflow.ResizeFreely;
        caption.FontSize = 24;
        caption.Text = "网络连接中 " + tag;
        caption.Depth = 2;
        var picture = ui.Add("picture", root, 0, 90).AddComponent<UITexture>();
        picture.TexturePath = "Textures/missing_" + tag;
        picture.SetDimensions(80, 80);
        picture.Depth = 3;
        root.SetActive(false);
        return root;
    }

    static string Drawn(UIDrawList list) => string.Join("\n", list.Items.Select(i =>
        $"{i.Kind}|{i.Rect}|{i.World}|{i.Tint}|{i.Clip}|" +
        (i.Shapes == null ? "" : string.Join(";", i.Shapes)) +
        (i.Text == null ? "" : $"{i.Text.Origin}|" + string.Join(";", i.Text.Layout.Glyphs.Select(g => $"{g.Codepoint}@{g.X:F2},{g.Top:F2}")))));

    [Fact]
    public void A_prepared_overlay_looks_as_one_drawn_without_preparing()
    {
        string tag = "look" + Interlocked.Increment(ref sRun);
        using var prepared = new UiScene();
        var shown = Overlay(prepared, tag);
        UIRoot.Prepare(shown);
        Assert.Empty(prepared.Ui.BuildDrawList().Items);
        shown.SetActive(true);
        using var plain = new UiScene();
        var drawnPlain = Overlay(plain, tag);
        drawnPlain.SetActive(true);
        var list = prepared.Ui.BuildDrawList();
        Assert.Equal(5, list.Items.Count);
        Assert.Equal(Drawn(plain.Ui.BuildDrawList()), Drawn(list));
    }

    [Fact]
    public void The_first_frame_of_a_prepared_overlay_allocates_nothing()
    {
        // The same steps once on other names, so the code that runs is compiled and the scene's lists have grown.
        long Show(bool measure)
        {
            using var ui = new UiScene();
            // More sprites than the overlay has, drawn before it and hidden as it shows: the lists have room.
            var filler = ui.Add("filler");
            for (int i = 0; i < 8; i++)
            {
                var sprite = ui.Add("w" + i, filler).AddComponent<UISprite>();
                sprite.SpriteName = "filler";
                sprite.SetDimensions(10, 10);
            }
            ui.Ui.BuildDrawList();
            var overlay = Overlay(ui, "alloc" + Interlocked.Increment(ref sRun));
            UIRoot.Prepare(overlay);
            filler.SetActive(false);
            overlay.SetActive(true);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var list = ui.Ui.BuildDrawList();
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(5, list.Items.Count);
            return measure ? made : 0;
        }

        Show(measure: false);
        Assert.Equal(0, Show(measure: true));
    }
}
