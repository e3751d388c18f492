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

    /// <summary>A display that connects but has no GLX: the window library fails after connecting, and the client
    /// used to die in native code there.</summary>
    [SkippableFact]
    public void A_display_without_opengl_is_refused_with_its_reason_instead_of_a_crash()
    {
        var exe = BuiltClient.FindExecutable();
        var xvfb = FindOnPath("Xvfb");
        Skip.If(exe == null || xvfb == null || !OperatingSystem.IsLinux(), "needs the built client and Xvfb on Linux");
        using var server = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(xvfb!)
        {
            ArgumentList = { "-displayfd", "1", "-extension", "GLX", "-nolisten", "tcp" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        try
        {
            var display = server.StandardOutput.ReadLine();
            Skip.If(string.IsNullOrEmpty(display), "Xvfb did not start");
            var data = Path.Combine(mTemp.Path, "data");
            var outcome = BuiltClient.Run(exe!, ["--frames", "5", "--data", data], Environment(":" + display, null));
            Assert.True(outcome.ExitCode == 1, "exit code " + outcome.ExitCode + ": " + outcome.Errors);
            Assert.Contains("has no OpenGL (GLX) support", outcome.Errors);
            Assert.Contains(Hint, outcome.Errors);
            Assert.False(Directory.Exists(data), "the data folder was created");
        }
        finally
        {
            server.Kill();
        }
    }

    /// <remarks>
    /// The script's own build step is passed over (a <c>dotnet</c> ahead on PATH answers <c>build</c> at once and hands
    /// everything else to the real one): the suite already built what it runs, and a build from inside the suite
    /// compiles whatever the worktree holds at that moment, which fails the case, with its errors on the standard
    /// output, whenever the sources change while the suite runs.
    /// </remarks>
    [SkippableTheory]
    [InlineData(null, "no display found")]
    [InlineData(":4321", "display :4321 cannot be opened")]
    public void The_play_script_ends_with_the_hint_and_leaves_no_test_server(string? display, string reason)
    {
        Skip.If(!OperatingSystem.IsLinux() || BuiltClient.FindExecutable() == null, "needs the built client on Linux");
        var dotnet = FindOnPath("dotnet");
        Skip.If(dotnet == null, "no dotnet on PATH");
        var environment = Environment(display, null);
        environment["PATH"] = DotnetWithoutBuild(dotnet!) + ":" + System.Environment.GetEnvironmentVariable("PATH");
        var before = TestServers();
        var outcome = BuiltClient.Run(Path.Combine(BuiltClient.RepositoryRoot!, "scripts", "play"), ["--frames", "3"], environment, 300_000);
        Assert.True(outcome.ExitCode == 1, "exit code " + outcome.ExitCode + ": " + outcome.Errors + outcome.Output);
        Assert.True(outcome.Errors.Contains(reason, StringComparison.Ordinal), "no \"" + reason + "\" in: " + outcome.Errors + outcome.Output);
        Assert.Contains(Hint, outcome.Errors);
        Assert.Empty(TestServers().Except(before));
    }

    /// <summary>A folder holding a <c>dotnet</c> that ends <c>dotnet build</c> at once and runs the real one otherwise.</summary>
    string DotnetWithoutBuild(string real)
    {
        var folder = Directory.CreateDirectory(Path.Combine(mTemp.Path, "bin")).FullName;
        var script = Path.Combine(folder, "dotnet");
        File.WriteAllText(script, $"#!/bin/sh\n[ \"$1\" = build ] && exit 0\nexec '{real}' \"$@\"\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return folder;
    }

    static string? FindOnPath(string name) =>
        (System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists);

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
