/*
 * Takes pictures of whole screens in windows of unusual shape, and of input fields given 200 and
 * 300 characters. The tests bring a login, city or chat world to rest first, then pass its host to
 * WindowFrames, whose callback saves the image through Save. The long-text test also measures the
 * label against its field before drawing, so it can fail without anyone looking at the picture.
 * The shape test changes the static screen metrics and has to put them back.
 */
using Game.Tests.Chat;
using Game.Tests.City;
using Game.Tests.Login;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Platform.UI;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Views;

/// <summary>
/// Screens in real windows (under a virtual X display) of other shapes than the design's, and text
/// fields holding more than fits: artifacts/window-600x800-login.png, window-1280x720-city.png,
/// input-long-name.png and input-long-chat.png.
/// </summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class WindowShapeScreenshotTests
{
    static void Save(Raylib_cs.Image image, string file) =>
        Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), file)), "screenshot not written");

    /// <summary>
    /// Repeats an 11-character pattern of wide and narrow characters until the length is reached:
    /// LongText(13) is the whole pattern followed by "天地".
    /// </summary>
    static string LongText(int length) => string.Concat(Enumerable.Range(0, length).Select(i => "天地玄黄宇宙洪荒abc"[i % 11]));

    [SkippableFact]
    public void The_login_screen_and_the_city_draw_whole_in_windows_of_other_shapes()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        try
        {
            // The block disposes the login screen before the city is built, so the two worlds do
            // not overlap.
            using (var screen = new LoginScreen(pixels: (600, 800)))
            {
                screen.UntilReady();
                WindowFrames.Draw(screen.Host, 600, 800, "login 600x800", 3, image => Save(image, "window-600x800-login.png"));
            }
            using var world = new CityWorld(screen: (1280, 720));
            // The pattern also holds when there is no overlay instance at all.
            world.Until(() => ConnectAlert.Instance is not { IsBlocking: true }, "the city's requests");
            // As long as the city's own picture waits: the king's portrait, the marquee and the chat line arrive by then.
            world.Settle(1.5f);
            WindowFrames.Draw(world.Scene.Host, 1280, 720, "city 1280x720", 3, image => Save(image, "window-1280x720-city.png"));
        }
        finally
        {
            // Config is static, so without this the tests that follow would run with the metrics
            // of the last window.
            Config.ApplyScreenSize(640, 1136);
        }
    }

    [SkippableFact]
    public void A_long_name_and_a_long_chat_line_draw_inside_their_fields()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using (var scene = new LoginScene())
        {
            var create = scene.Open("Modules/Create/CreateModule");
            scene.Step(2);
            scene.Click(create.Find("AnchorBottom/Girl")!);
            scene.Step(30);
            scene.Click(create.Find("AnchorBottom/NextStep")!);
            var field = create.Find("AnchorBottom/Nickname")!;
            // Empties the field first, so that what it holds afterwards comes from the typed text
            // alone.
            field.GetComponent<UIInput>()!.value = "";
            scene.Click(field);
            scene.Host.Type(LongText(200));
            // A frame has to run for the typed characters to reach the field before it is
            // measured.
            scene.Step();
            AssertInside(field, "Label");
            WindowFrames.Draw(scene.Host, 640, 1136, "long name", 3, image => Save(image, "input-long-name.png"));
        }

        using var world = new ChatWorld();
        var chat = world.OpenChat();
        world.City.Settle(0.5f);
        var inputs = new List<UIInput>();
        chat.Node.GetComponentsInChildren(inputs);
        // Single throws unless exactly one input has this name, so another input in the chat
        // cannot be measured by mistake.
        var input = inputs.Single(i => i.Node.Name == "ChatInput");
        input.value = LongText(300);
        world.City.Settle(0.1f);
        Assert.Equal(300, input.value.Length);
        // Equal sizes mean the label did not shrink its font to make 300 characters fit.
        Assert.Equal(input.label!.FontSize, input.label.FinalFontSize);
        AssertInside(input.Node, "Label");
        WindowFrames.Draw(world.City.Scene.Host, 640, 1136, "long chat", 3, image => Save(image, "input-long-chat.png"));
    }

    /// <summary>The field's label lies within the field's box.</summary>
    static void AssertInside(Platform.Engine.Node field, string label)
    {
        var box = field.GetComponent<UIWidget>()!.WorldCorners;
        var text = field.Find(label)!.GetComponent<UILabel>()!;
        var printed = text.WorldCorners;
        // Compares the horizontal extent alone, with no tolerance; a label exactly as wide as the
        // box passes.
        float left = box.Min(c => c.X), right = box.Max(c => c.X);
        Assert.True(printed.Min(c => c.X) >= left && printed.Max(c => c.X) <= right,
            $"{field.Path}'s text spans x {printed.Min(c => c.X)}..{printed.Max(c => c.X)} inside a box of {left}..{right}");
    }
}
