using System.Diagnostics;

namespace Game.Tests.PlatformEngine;

/// <summary>The desktop executable and repository of the same build as the tests, and a way to run them.</summary>
static class BuiltClient
{
    static DirectoryInfo TestBin => new(AppContext.BaseDirectory.TrimEnd('/'));

    /// <summary>The repository root: tests/Game.Tests/bin/{configuration}/{framework} lies five levels below it.</summary>
    public static string? RepositoryRoot => TestBin.Parent?.Parent?.Parent?.Parent?.Parent?.FullName;

    /// <summary>src/Desktop/bin/{configuration}/{framework}/GameClient, or null when it is not built.</summary>
    public static string? FindExecutable()
    {
        var framework = TestBin.Name;
        var configuration = TestBin.Parent?.Name;
        if (RepositoryRoot == null || configuration == null) return null;
        var exe = Path.Combine(RepositoryRoot, "src", "Desktop", "bin", configuration, framework, OperatingSystem.IsWindows() ? "GameClient.exe" : "GameClient");
        return File.Exists(exe) ? exe : null;
    }

    public sealed record Outcome(int ExitCode, string Output, string Errors);

    /// <summary>
    /// Runs <paramref name="file"/> with <paramref name="arguments"/> in the repository root; each
    /// entry of <paramref name="environment"/> sets a variable, or removes it when its value is null.
    /// </summary>
    public static Outcome Run(string file, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?> environment, int timeoutMs = 120_000)
    {
        var start = new ProcessStartInfo(file)
        {
            WorkingDirectory = RepositoryRoot!,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment)
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutMs))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException(file + " did not end within " + timeoutMs + " ms");
        }
        return new Outcome(process.ExitCode, output.Result, errors.Result);
    }
}
