using Game.Tests.Framework.Core;
using Platform.Diagnostics;

namespace Game.Tests.PlatformEngine;

/// <summary>The console's lines: a warning or error logged again as the same string prints as it did the first time,
/// and a repeated message keeps the level it is logged at now.</summary>
[Collection(GlobalStateCollection.Name)]
public class ConsoleLogTests
{
    [Fact]
    public void Repeated_messages_print_with_the_prefix_of_their_own_level()
    {
        var id = Guid.NewGuid().ToString("N");
        string missing = "Warning: Load Failed Sprite/Hero/" + id, other = "other " + id;
        var written = new StringWriter();
        var (error, output) = (Console.Error, Console.Out);
        Console.SetError(written);
        Console.SetOut(written);
        try
        {
            foreach (var (level, message) in new[]
            {
                (LogLevel.Warning, missing), (LogLevel.Warning, other), (LogLevel.Warning, missing),
                (LogLevel.Error, missing), (LogLevel.Debug, missing), (LogLevel.Warning, missing),
                // An equal text in another string is the same line.
                (LogLevel.Warning, new string(missing.AsSpan())),
            })
                Log.Write(level, message);
        }
        finally
        {
            Console.SetError(error);
            Console.SetOut(output);
        }
        var mine = written.ToString().Split(Environment.NewLine).Where(l => l.Contains(id, StringComparison.Ordinal));
        Assert.Equal(
            ["[warn] " + missing, "[warn] " + other, "[warn] " + missing, "[error] " + missing, missing, "[warn] " + missing, "[warn] " + missing],
            mine);
    }

    /// <summary>A line given as characters reads on the console as a string line would, and a sink that keeps its
    /// lines gets it as a string of the same text.</summary>
    [Fact]
    public void A_line_given_as_characters_prints_and_reaches_every_sink_as_its_text()
    {
        var id = Guid.NewGuid().ToString("N");
        string line = "返回数据: 42 - 6 - 7 " + id + "\nvalue:";
        using var capture = new LogCapture();
        var written = new StringWriter();
        var (error, output) = (Console.Error, Console.Out);
        Console.SetError(written);
        Console.SetOut(written);
        try
        {
            // Only the given characters: what follows them in the buffer is no part of the line.
            Log.Debug((line + " and more").AsSpan(0, line.Length));
            ((ILogSink)new ConsoleSinkProbe()).Write(LogLevel.Warning, ("w " + id).AsSpan());
        }
        finally
        {
            Console.SetError(error);
            Console.SetOut(output);
        }
        Assert.Contains(line, capture.Messages());
        Assert.Equal(["返回数据: 42 - 6 - 7 " + id, "w " + id], written.ToString().Split(Environment.NewLine).Where(l => l.Contains(id, StringComparison.Ordinal)));
    }

    /// <summary>A sink with only the string form, as a test's or a tool's is.</summary>
    sealed class ConsoleSinkProbe : ILogSink
    {
        public void Write(LogLevel level, string message) => Console.Error.WriteLine(message);
    }
}
