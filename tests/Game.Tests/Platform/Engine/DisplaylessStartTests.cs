namespace Game.Tests.PlatformEngine;

/// <summary>
/// On a machine without a desktop session the client and the play script end with one clear
/// line and status 1, instead of a crash in the window library, and leave nothing behind.
/// </summary>
public class DisplaylessStartTests : IDisposable
{
    readonly TempFolder mTemp = new("displayless");

    public void Dispose() => mTemp.Dispose();

    const string Hint = "run it from a desktop session, or under xvfb-run -a";

    public static TheoryData<string?, string?, string> Displays => new()
    {
        { null, null, "no display found" },
        { null, "wayland-0", "no X11 display found" },
        { ":4321", null, "display :4321 cannot be opened" },
    };

    static Dictionary<string, string?> Environment(string? display, string? wayland) =>
        new() { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

    [SkippableTheory]
    [MemberData(nameof(Displays))]
    public void The_client_says_why_no_window_opens_and_writes_nothing(string? display, string? wayland, string reason)
    {
        var exe = BuiltClient.FindExecutable();
        Skip.If(exe == null, "the desktop executable is not built beside the tests");
        var data = Path.Combine(mTemp.Path, "data");
        var outcome = BuiltClient.Run(exe!, ["--frames", "5", "--data", data], Environment(display, wayland));
        Assert.True(outcome.ExitCode == 1, "exit code " + outcome.ExitCode + ": " + outcome.Errors);
        Assert.Contains(reason, outcome.Errors);
        Assert.Contains(Hint, outcome.Errors);
        Assert.DoesNotContain("Failed to initialize GLFW", outcome.Errors);
        Assert.False(Directory.Exists(data), "the data folder was created");
    }

    [SkippableTheory]
    [InlineData(null, "no display found")]
    [InlineData(":4321", "display :4321 cannot be opened")]
    public void The_play_script_ends_with_the_hint_and_leaves_no_test_server(string? display, string reason)
    {
        Skip.If(!OperatingSystem.IsLinux() || BuiltClient.FindExecutable() == null, "needs the built client on Linux");
        var before = TestServers();
        var outcome = BuiltClient.Run(Path.Combine(BuiltClient.RepositoryRoot!, "scripts", "play"), ["--frames", "3"], Environment(display, null), 300_000);
        Assert.True(outcome.ExitCode == 1, "exit code " + outcome.ExitCode + ": " + outcome.Errors);
        Assert.Contains(reason, outcome.Errors);
        Assert.Contains(Hint, outcome.Errors);
        Assert.Empty(TestServers().Except(before));
    }

    /// <summary>Process ids of test servers started from this repository's build.</summary>
    static HashSet<int> TestServers()
    {
        var found = new HashSet<int>();
        var root = BuiltClient.RepositoryRoot!;
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), out var pid)) continue;
            try
            {
                var command = File.ReadAllText(Path.Combine(folder, "cmdline")).Replace('\0', ' ');
                if (command.Contains("TestServer.dll") && new DirectoryInfo(Path.Combine(folder, "cwd")).ResolveLinkTarget(false)?.FullName == root)
                    found.Add(pid);
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        return found;
    }
}
