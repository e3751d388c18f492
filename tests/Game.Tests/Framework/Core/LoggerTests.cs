/*
 * Tests check when the conditional log writes and what its lines look like, including colour
 * markup and the on-screen debug text. A LogCapture collects the lines. The gate depends on
 * process-wide switches, so the class runs in the collection without parallelism, saves the
 * switches when it is constructed and puts them back in Dispose.
 */
namespace Game.Tests.Framework.Core;

[Collection(GlobalStateCollection.Name)]
public class LoggerTests : IDisposable
{
    readonly LogCapture log = new();
    readonly bool wasLocalDebug = Config.IsLocalDebug;
    readonly string define = EnvUtil.ChannelDefine;

    public void Dispose()
    {
        Config.IsLocalDebug = wasLocalDebug;
        EnvUtil.ChannelDefine = define;
        log.Dispose();
    }

    /// <summary>
    /// A define opens the gate if it contains NW_TEST in exactly this case, so NW_TEST_QUICK passes
    /// while NW_QUICK and nw_test do not. Local debug or force opens it without a define.
    /// </summary>
    [Theory]
    [InlineData("", false, false, false)]
    [InlineData("", false, true, true)]
    [InlineData("", true, false, true)]
    [InlineData("NW_QUICK", false, false, false)]
    [InlineData("NW_TEST", false, false, true)]
    [InlineData("NW_TEST_QUICK", false, false, true)]
    [InlineData("NW_TEST_WHITE", false, false, true)]
    [InlineData("nw_test", false, false, false)]
    public void The_gate_writes_on_test_packages_when_forced_or_with_local_debug(string channelDefine, bool localDebug, bool force, bool written)
    {
        EnvUtil.ChannelDefine = channelDefine;
        Config.IsLocalDebug = localDebug;
        // Sinks receive lines from the whole process, so a unique text keeps another test's line
        // from being counted.
        string line = "gate " + Guid.NewGuid();
        Logger.Log(line, force);
        Assert.Equal(written, log.Has(line));
    }

    [Fact]
    public void Log_of_an_object_writes_its_text_unforced()
    {
        Config.IsLocalDebug = true;
        // The cast picks the overload for objects over the one for strings. A null object is
        // written as an empty line.
        Logger.Log((object)12.5);
        Logger.Log((object?)null);
        Assert.True(log.Has("12.5"));
        Assert.True(log.Has(""));
    }

    [Fact]
    public void Log_color_wraps_the_message_in_the_colour_markup()
    {
        Config.IsLocalDebug = true;
        DebugUtil.LogColor("abc", false);
        DebugUtil.LogColor("def", "FF0000FF", false);
        Assert.True(log.Has("<color=#189600FF>abc</color>"));
        Assert.True(log.Has("<color=#FF0000FF>def</color>"));
    }

    [Fact]
    public void Log_color_writes_a_colour_as_eight_upper_case_digits_red_green_blue_opacity()
    {
        // Channels scale from 0..1 to 0..255: 0.5 gives 127.5, rounded to 128 or 80 in hex, and
        // 0.2 gives 51 or 33. The line is forced, so the switches don't matter.
        DebugUtil.LogColor("ghi", new Platform.Engine.Color(1, 0.5f, 0, 0.2f), true);
        Assert.True(log.Has("<color=#FF800033>ghi</color>"));
        Config.IsLocalDebug = false;
        DebugUtil.LogColor("quiet", Platform.Engine.Color.White, false);
        Assert.False(log.Has("<color=#FFFFFFFF>quiet</color>"));
    }

    [Fact]
    public void The_on_screen_debug_text_takes_the_objects_as_one_line_and_keeps_the_last_lines()
    {
        // The lines are static, so they are cleared before the test for a known count and after it
        // for the next user.
        Platform.UI.UIDebug.Clear();
        Logger.UILog("hp", 12, null);
        // Adding MaxLines more lines pushes the "hp" line out, which leaves "line, 0" as the
        // oldest. The log still holds the "hp" line, with null spelled out.
        for (int i = 0; i < Platform.UI.UIDebug.MaxLines; i++) Logger.UILog("line", i);
        Assert.Equal(Platform.UI.UIDebug.MaxLines, Platform.UI.UIDebug.Lines.Count);
        Assert.Equal("line, 0", Platform.UI.UIDebug.Lines[0]);
        Assert.True(log.Has("hp, 12, null"));
        Platform.UI.UIDebug.Clear();
    }
}
