/*
 * Checks that copies instantiated from one template keep their bindings to themselves, while a
 * toggle group is looked up through one static call. Both tests load the same asset into a
 * UiScene, instantiate it under the UI root and step a frame before clicking. Clicks go in through
 * the headless pointer, so hit testing runs along with the bindings.
 */
using Platform.Engine;
using Platform.Templates;
using Platform.UI;

namespace Game.Tests.PlatformUi;

public class TemplateWidgetTests
{
    [Fact]
    public void TemplateBindingsReachTheirOwnCopy()
    {
        using var ui = new UiScene();
        var template = ui.Host.Runtime.Assets.Load<Template>("Test/Ui/Bindings")!;
        var first = template.Instantiate(ui.Root);
        var second = template.Instantiate(ui.Root);
        // Raising the copy by 400 puts its button at y = 500, clear of the first one at y = 100,
        // so a click lands on one copy alone.
        second.LocalPosition = new System.Numerics.Vector3(0, 400, 0);
        second.GetComponent<UIPanel>()!.Depth = 11;
        ui.Step();

        ui.Click(0, 100); // the first copy's button
        Assert.True(first.Find("Check")!.GetComponent<UIToggle>()!.value);
        Assert.False(second.Find("Check")!.GetComponent<UIToggle>()!.value);
        Assert.Equal(1f, first.Find("Check/Mark")!.GetComponent<UISprite>()!.Alpha);
        Assert.Equal(0f, second.Find("Check/Mark")!.GetComponent<UISprite>()!.Alpha);

        ui.Click(0, 500); // the second copy's button
        Assert.True(second.Find("Check")!.GetComponent<UIToggle>()!.value);
    }

    [Fact]
    public void ToggleGroupsOfTemplateCopiesShareTheScene()
    {
        using var ui = new UiScene();
        var copy = ui.Host.Runtime.Assets.Load<Template>("Test/Ui/Bindings")!.Instantiate(ui.Root);
        ui.Step();
        Node a = copy.Find("TabA")!, b = copy.Find("TabB")!;
        Assert.Same(a.GetComponent<UIToggle>(), UIToggle.GetActiveToggle(7));
        ui.Click(100, -100);
        Assert.Same(b.GetComponent<UIToggle>(), UIToggle.GetActiveToggle(7));
        Assert.False(a.GetComponent<UIToggle>()!.value);
    }
}
