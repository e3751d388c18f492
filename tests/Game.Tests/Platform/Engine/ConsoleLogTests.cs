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
}
