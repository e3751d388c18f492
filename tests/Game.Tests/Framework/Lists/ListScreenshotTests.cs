/*
 * Draws a pooled list of 5000 ranking rows in a real window and saves a screenshot, to show that
 * it renders properly in the middle of a fling. BuildList makes the scene and RankRow fills its
 * cells. The test flings the list while still headless, then opens the window, draws and times the
 * remaining movement, and writes the picture to ArtifactFolder. At the end it checks that each
 * visible cell holds the row its position calls for. Without a display the test is skipped.
 */
using System.Diagnostics;
using System.Numerics;
using Game.Tests.PlatformEngine;
using Platform.Engine;
using Platform.Hosting;
using Platform.Raylib;
using Platform.Raylib.UI;
using Platform.Templates;
using Platform.UI;
using Xunit.Abstractions;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Framework.Lists;

/// <summary>A ranking row: place, head, name and power.</summary>
public sealed class RankRow : UIItemRenderer
{
    /// <summary>
    /// Derives everything shown from the row number, so a wrong binding is visible in the picture.
    /// Data that is not an int leaves the cell as it was.
    /// </summary>
    protected override void CommitData()
    {
        if (Data is not int row) return;
        // Cycles through six frames numbered from 1: row 7 gives 7 % 6 + 1 = 2.
        Node.GetComponent<UISprite>()!.SpriteName = "frame_color_" + (row % 6 + 1);
        OndraHelper.GetSprite(this, "Icon/Head")!.SpriteName = "hero_" + (90000 + row);
        OndraHelper.GetLabel(this, "Name")!.Text = "[ffd800]第" + (row + 1) + "名[-]  玩家" + (row + 1);
        // Spreads the numbers so that neighbouring rows look different, yet the same in each run:
        // row 13 gives 102947 % 100000 = 2947.
        OndraHelper.GetLabel(this, "Info")!.Text = "战力 [40ff40]" + (row * 7919 % 100000) + "[-]";
    }
}

/// <summary>Draws a pooled list stopped mid-fling with a floating text over it in a real window (under a virtual X display).</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public class ListScreenshotTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void A_pooled_list_mid_scroll_and_a_floating_text_draw_under_X()
    {
        // Comes first, so that nothing is created when the test is skipped.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        const int W = 640, H = 1136;
        using var frames = new GameFrames();
        var host = frames.Host;
        var (scroll, list) = BuildList(host, 5000);
        host.StepFrames(3);

        // A fling: a quick drag upwards, released; the momentum carries the list on.
        scroll.Press(true);
        // Each drag gets a frame of its own, so the scroll view sees a movement spread over time.
        for (var i = 0; i < 6; i++)
        {
            host.Step();
            scroll.Drag(new Vector2(0, 250));
        }
        scroll.Press(false);
        // Only 0.2 seconds, so the list is still moving when the window opens.
        for (var i = 0; i < 12; i++) frames.Step(1f / 60);
        // The drags add up to 1500, so passing 2000 takes the momentum after the release.
        Assert.True(scroll.Node.LocalPosition.Y > 2000, "the fling carried the list far");
        FloatText.show("战力 +1288", 44, ColorConfig.GreenString, 0, 0, 0, 160, 50, 0.4f, true, FloatText.NORMAL, null);

        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.InitWindow(W, H, "pooled list");
        // Created after the window, because textures need its graphics context.
        var textures = new RaylibTextures();
        var pass = new UIRenderPass(textures);
        try
        {
            var times = new List<double>();
            var clock = new Stopwatch();
            for (var frame = 0; frame < 36; frame++)
            {
                // The time covers the game step, the drawing and the buffer swap. It is only
                // reported, since it depends on the machine.
                clock.Restart();
                frames.Step(1f / 60);
                RL.BeginDrawing();
                RL.ClearBackground(new Raylib_cs.Color(12, 14, 22, 255));
                pass.Draw(host.Runtime);
                RL.EndDrawing();
                times.Add(clock.Elapsed.TotalMilliseconds);
            }
            output.WriteLine("window frames while the fling runs out (ms): " + string.Join(" ", times.Select(t => t.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture))));
            var image = RL.LoadImageFromScreen();
            var path = Path.Combine(ArtifactFolder(), "lists-midscroll.png");
            Assert.True(RL.ExportImage(image, path), "screenshot not written");
            RL.UnloadImage(image);
            Assert.True(new FileInfo(path).Length > 10_000);
        }
        finally
        {
            // The drawing resources go before the window, whose closing ends the graphics context
            // they live in.
            pass.Dispose();
            textures.UnloadAll();
            RL.CloseWindow();
        }
        var clip = scroll.panel.WorldClip;
        var shown = list.Children.Where(c => c.ActiveSelf && c.WorldPosition.Y > clip.YMin && c.WorldPosition.Y - 100 < clip.YMax).ToList();
        // Runs after the drawn frames, so it also covers the recycling done while the fling ran
        // out: a cell at -2500 must hold row 25.
        Assert.All(shown, c => Assert.Equal((int)Math.Round(-c.LocalPosition.Y / 100), (int)ListScene.RowOf(c)!));
    }

    static (UIListScrollView, UIListContent) BuildList(HeadlessHost host, int rows)
    {
        var root = host.Scene.UIRoot;
        var back = new Node("Background", root);
        back.AddComponent<UIPanel>().Depth = 0;
        back.AddComponent<UISprite>().SpriteName = "bg_main";
        back.GetComponent<UISprite>()!.SetDimensions(640, 1136);
        var title = new Node("Title", back) { LocalPosition = new Vector3(0, 500, 0) }.AddComponent<UILabel>();
        (title.Overflow, title.FontSize, title.Depth, title.Text) = (UILabelOverflow.ResizeFreely, 40, 2, "[ffd800]排行榜[-]");

        var panelNode = new Node("Scroll", root) { LocalPosition = new Vector3(0, -20, 0) };
        var panel = panelNode.AddComponent<UIPanel>();
        (panel.Depth, panel.Clipping, panel.ClipRegion) = (5, UIClipping.Clip, new Vector4(0, 0, 600, 900));
        var scroll = panelNode.AddComponent<UIListScrollView>();
        scroll.movement = UIScrollMovement.Vertical;
        // One instance of the template serves as the model for the pool; RankRow is added in code.
        // Eleven cells of 100 cover 1100 units against a visible height of 900.
        var cell = host.Runtime.Assets.Load<Template>("Test/Lists/ListCell")!.Instantiate();
        cell.AddComponent<RankRow>();
        // Half the clip height, so the first row starts at the visible area's top edge.
        var list = new Node("List", panelNode) { LocalPosition = new Vector3(0, 450, 0) }.AddComponent<UIListContent>();
        (list.itemSize, list.childrenCount, list.ItemRenderer) = (100, 11, cell);
        var data = new ListCollection();
        for (var i = 0; i < rows; i++) data.Add(i);
        list.DataProvider = data;
        return (scroll, list);
    }

    /// <summary>
    /// Climbs from the test binaries to the folder holding Game.slnx. If the root is passed without
    /// finding it, dir is null and the system's temp folder is used. Creating a folder that already
    /// exists does nothing.
    /// </summary>
    static string ArtifactFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) dir = dir.Parent;
        var folder = Path.Combine(dir?.FullName ?? Path.GetTempPath(), "artifacts");
        Directory.CreateDirectory(folder);
        return folder;
    }
}
