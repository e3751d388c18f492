using System.Numerics;
using Platform.UI;

namespace Game.Tests.PlatformUi;

public class HitAndClipTests
{
    [Fact]
    public void HitsGoToTheHighestPanelThenTheHighestWidget()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        var low = ui.Add("low");
        ui.Panel(low, 5);
        var high = ui.Add("high");
        ui.Panel(high, 7);
        ui.Button("inLowPanelTopDepth", low, clicks, depth: 50);
        ui.Button("inHighPanelUnder", high, clicks, depth: 1);
        ui.Button("inHighPanelOver", high, clicks, depth: 2);
        ui.Step();

        ui.Click(0, 0);
        Assert.Equal(["inHighPanelOver"], clicks);

        high.Find("inHighPanelOver")!.SetActive(false);
        ui.Click(0, 0);
        Assert.Equal("inHighPanelUnder", clicks[^1]);

        high.GetComponent<UIPanel>()!.Depth = 1; // depths change at run time
        ui.Click(0, 0);
        Assert.Equal("inLowPanelTopDepth", clicks[^1]);
    }

    [Fact]
    public void AModalBlockerSwallowsWhatLiesBelow()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        var screen = ui.Add("screen");
        ui.Panel(screen, 1);
        ui.Button("below", screen, clicks);
        var popup = ui.Add("popup");
        ui.Panel(popup, 45);
        var blocker = popup.AddComponent<UIBoxCollider>();
        blocker.Size = new Vector2(640, 1136);
        ui.Button("ok", popup, clicks, depth: 3, y: -200);
        var overlay = ui.Add("overlay", popup).AddComponent<UISprite>(); // the dimming, written after the button
        overlay.SpriteName = "overlay";
        overlay.SetDimensions(1280, 2272);
        ui.Step();

        ui.Click(0, 0);
        ui.Click(0, -200);
        Assert.Equal(["ok"], clicks);

        popup.SetActive(false);
        ui.Click(0, 0);
        Assert.Equal(["ok", "below"], clicks);
    }

    [Fact]
    public void ClipsIntersectAndCutHitsAndDrawing()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        var outer = ui.Add("outer");
        ui.Panel(outer, 1, new UIRect(-100, -100, 100, 100));
        var inner = ui.Add("inner", outer, x: 50);
        ui.Panel(inner, 2, new UIRect(-100, -50, 100, 50)); // world -50..150 x -50..50
        ui.Button("cell", inner, clicks, x: 70, w: 60, h: 40);      // world 90..150, only 90..100 visible
        ui.Step();

        Assert.Equal(new UIRect(-50, -50, 100, 50), inner.GetComponent<UIPanel>()!.WorldClip);
        ui.Click(130, 0); // inside the cell, outside the outer clip
        Assert.Empty(clicks);
        ui.Click(95, 0);
        Assert.Equal(["cell"], clicks);

        var list = ui.Ui.BuildDrawList();
        var item = Assert.Single(list.Items);
        Assert.Equal(new UIRect(-50, -50, 100, 50), list.Clips[item.Clip]);
    }

    [Fact]
    public void DrawOrderFollowsPanelDepthThenWidgetDepth()
    {
        using var ui = new UiScene();
        var a = ui.Add("a");
        ui.Panel(a, 10);
        var b = ui.Add("b");
        ui.Panel(b, 3);
        var byX = new Dictionary<float, string>();
        float x = 0;
        foreach (var (parent, name, depth) in new[] { (a, "a2", 2), (a, "a1", 1), (b, "b9", 9) })
        {
            var s = ui.Add(name, parent, x: x).AddComponent<UISprite>();
            s.SpriteName = name;
            s.Depth = depth;
            byX[x++] = name;
        }
        ui.Step();
        var names = ui.Ui.BuildDrawList().Items.Select(i => byX[i.World.Translation.X]).ToArray();
        Assert.Equal(["b9", "a1", "a2"], names);
    }
}
