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
        string line = "gate " + Guid.NewGuid();
        Logger.Log(line, force);
        Assert.Equal(written, log.Has(line));
    }

    [Fact]
    public void Log_of_an_object_writes_its_text_unforced()
    {
        Config.IsLocalDebug = true;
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
}
