/*
 * Checks which node a click reaches and what the draw list holds when panels, widgets, clips and
 * colliders overlap. Each test builds its own small UiScene, steps it once so the layout is in
 * place, then clicks at points and compares the names that the handlers appended to a shared list,
 * in click order. A click that nothing answers adds no entry, so a swallowed or clipped click
 * shows up as a missing name. Several tests change depths, parents or active state between clicks
 * and expect the next click to follow the new state.
 */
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

        // The three buttons share one spot, so depth alone decides: panel 7 beats panel 5 although
        // the lower panel's button has depth 50, and inside the winning panel 2 beats 1.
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
        // This collider has no click handler, so it takes the click at (0, 0) without adding a
        // name, while "ok" at depth 3 still wins over it at y -200.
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

        // The inner clip, shifted by 50 to -50..150, is cut by the outer -100..100, which leaves
        // -50..100 across; vertically the inner -50..50 is already the narrower.
        Assert.Equal(new UIRect(-50, -50, 100, 50), inner.GetComponent<UIPanel>()!.WorldClip);
        ui.Click(130, 0); // inside the cell, outside the outer clip
        Assert.Empty(clicks);
        ui.Click(95, 0);
        Assert.Equal(["cell"], clicks);

        var list = ui.Ui.BuildDrawList();
        // The item stores its clip as an index into the list's Clips, so the rectangle has to be
        // looked up there.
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
        // Sprites are told apart in the draw list by their world x, so each needs its own x (0, 1,
        // 2) and both panels must stay at x 0.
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
        // "b9" comes first despite its depth of 9 because its panel's 3 is below 10; "a2" is
        // created before "a1", so creation order would fail here.
        Assert.Equal(["b9", "a1", "a2"], names);
    }
    [Fact]
    public void ABlockerWithoutAWidgetIsHitAtTheLowestDepthBelowItAsThatDepthChanges()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        var screen = ui.Add("screen");
        ui.Panel(screen, 1);
        ui.Button("below", screen, clicks, depth: 5);
        var sheet = ui.Add("sheet", screen);
        sheet.AddComponent<UIBoxCollider>().Size = new Vector2(640, 1136);
        UIEventListener.Get(sheet).onClick += node => clicks.Add(node.Name);
        var art = ui.Add("art", sheet).AddComponent<UISprite>();
        art.SpriteName = "plate";
        art.Depth = 10;
        ui.Step();

        ui.Click(0, 0);
        Assert.Equal(["sheet"], clicks);
        art.Depth = 1; // below the button now
        ui.Click(0, 0);
        art.Node.SetParent(screen); // nothing left under the sheet: depth 0
        // Depth 10 no longer counts for the sheet, since the art now hangs beside it, and the
        // button at 5 wins.
        art.Depth = 10;
        ui.Click(0, 0);
        art.Node.SetParent(sheet);
        ui.Click(0, 0);
        art.Node.SetActive(false);
        ui.Click(0, 0);
        // In turn the sheet ranks at 10, 1, 0, 10 and, with its art inactive, under 5 again,
        // against the button's 5.
        Assert.Equal(["sheet", "below", "below", "sheet", "below"], clicks);
    }

    [Fact]
    public void CollidersAreHitAsTheyComeAndGoAndAPersistentOneOutlivesALoad()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        var kept = ui.Add("kept");
        ui.Panel(kept, 2);
        ui.Button("persistent", kept, clicks, x: -200);
        ui.Scene.DontDestroyOnLoad(kept);
        var screen = ui.Add("screen");
        ui.Panel(screen, 1);
        var late = ui.Button("late", screen, clicks);
        var copy = late.Instantiate(screen);
        copy.Name = "copy";
        copy.LocalPosition = new Vector3(0, 200, 0);
        // The copy needs a handler of its own to be heard; the single "copy" entry below also
        // shows that one click is reported once.
        UIEventListener.Get(copy).onClick += node => clicks.Add(node.Name);
        ui.Step();

        ui.Click(0, 200);
        late.GetComponent<UIBoxCollider>()!.Enabled = false;
        ui.Click(0, 0);
        late.GetComponent<UIBoxCollider>()!.Enabled = true;
        ui.Click(0, 0);
        late.Destroy();
        ui.Step();
        ui.Click(0, 0);
        ui.Click(-200, 0);
        // Five clicks leave three names: those made while "late" was disabled and after it was
        // destroyed add nothing.
        Assert.Equal(["copy", "late", "persistent"], clicks);

        // The new scene is built empty, so "copy" goes with the old one and only the kept panel's
        // button still answers.
        ui.Host.LoadScene("Main", _ => { });
        Assert.NotNull(ui.Ui);
        ui.Click(-200, 0);
        ui.Click(0, 200);
        Assert.Equal(["copy", "late", "persistent", "persistent"], clicks);
    }
}
