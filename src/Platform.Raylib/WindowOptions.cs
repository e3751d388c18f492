using System.Globalization;

namespace Platform.Raylib;

/// <summary>
/// Start options of the window: "--size WxH" (default 450x800, portrait), "--frames N" (quit
/// after N frames; 0 runs until the window is closed), "--screenshot PATH" (save the last frame
/// as a PNG), "--assets DIR" and "--data DIR".
/// </summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 450;
    public int Height { get; init; } = 800;
    public int Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? AssetRoot { get; init; }
    public string? DataPath { get; init; }
    public string Title { get; init; } = "Game";

    /// <summary>Reads the options; a malformed one throws <see cref="ArgumentException"/> with a message for the user.</summary>
    public static WindowOptions Parse(IReadOnlyList<string> args)
    {
        var options = new WindowOptions();
        for (var i = 0; i < args.Count; i++)
        {
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            options = args[i] switch
            {
                "--size" => WithSize(options, Value()),
                "--frames" => options with { Frames = int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : throw new ArgumentException("--frames takes a whole number of 0 or more") },
                "--screenshot" => options with { ScreenshotPath = Value() },
                "--assets" => options with { AssetRoot = Value() },
                "--data" => options with { DataPath = Value() },
                var other => throw new ArgumentException($"unknown option {other} (known: --size WxH, --frames N, --screenshot PATH, --assets DIR, --data DIR)"),
            };
        }
        if (options.ScreenshotPath != null && options.Frames == 0) options = options with { Frames = 1 };
        return options;
    }

    static WindowOptions WithSize(WindowOptions options, string text)
    {
        var parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w >= 64 && h >= 64 && w <= 4096 && h <= 4096)
            return options with { Width = w, Height = h };
        throw new ArgumentException($"--size takes WIDTHxHEIGHT in pixels (64 to 4096), not '{text}'");
    }
}
