/*
 * Exercises the application services and input of a headless host: which addresses are passed to
 * the browser, when back, focus and pause notices are raised, and how long injected input lasts.
 * Each test owns its host, injects something, steps where frames matter and reads the result.
 */
using Platform.Hosting;

namespace Game.Tests.PlatformEngine;

public class AppServicesTests
{
    /// <summary>
    /// A web scheme alone is not enough: an address without a host or with a space in it is refused
    /// too.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/pay?id=1", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/relative/page", false)]
    [InlineData("https://", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("xdg-open", false)]
    public void Only_http_and_https_addresses_reach_the_browser(string url, bool opened)
    {
        using var host = new HeadlessHost();
        Assert.Equal(opened, host.Runtime.App.OpenUrl(url));
        // A refused address must also leave no trace in the system's list, whatever OpenUrl
        // returned.
        Assert.Equal(opened ? [url] : [], host.System.OpenedUrls);
    }

    [Fact]
    public void Escape_raises_the_back_key_and_notices_fire_on_change_only()
    {
        using var host = new HeadlessHost();
        host.LoadScene("Main", _ => { });
        var seen = new List<string>();
        host.Runtime.App.BackKeyPressed += () => seen.Add("back");
        host.Runtime.App.FocusChanged += f => seen.Add("focus " + f);
        host.Runtime.App.PauseChanged += p => seen.Add("pause " + p);

        host.PressEscape();
        host.Step();
        // The second step has no new key press, so a back notice repeated per frame would show up
        // in the list.
        host.Step();
        host.Runtime.App.RaiseFocus(false);
        host.Runtime.App.RaiseFocus(false);
        host.Runtime.App.RaisePause(true);
        host.Runtime.App.RaisePause(false);
        Assert.Equal(["back", "focus False", "pause True", "pause False"], seen);
    }

    [Fact]
    public void Injected_input_lasts_one_frame_except_the_pointer_state()
    {
        using var host = new HeadlessHost();
        host.LoadScene("Main", _ => { });
        host.MovePointer(new(10, -20));
        host.PressPointer();
        // The emoji takes two chars in the string but must arrive as one code point, so four chars
        // give three entries.
        host.Type("a中😀");
        host.Paste("粘贴");
        host.Step();
        var input = host.Runtime.Input;
        Assert.True(input.PointerPressed && input.PointerDown);
        Assert.Equal(['a', '中', 0x1F600], input.TypedCodepoints);
        Assert.Equal("粘贴", input.PastedText);
        host.Step();
        Assert.False(input.PointerPressed);
        Assert.True(input.PointerDown);
        Assert.Empty(input.TypedCodepoints);
        Assert.Null(input.PastedText);
        Assert.Equal(new(10, -20), input.PointerPosition);
    }
}
