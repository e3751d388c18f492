using System.Diagnostics;
using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.Raylib;
using Platform.Raylib.Input;
using Platform.Raylib.UI;
using Platform.UI;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.PlatformUi;

/// <summary>
/// A real window (under the virtual display) that shows a headless host's runtime and feeds it
/// the window's own input, as the desktop host does, while xdotool plays the player: it moves the
/// pointer, clicks and types into the window. A synchronous xdotool command runs between two
/// frames, so all it sends arrives in one poll, the hardest case for the input.
/// </summary>
sealed class DrivenWindow : IDisposable
{
    static readonly TimeSpan Deadline = TimeSpan.FromSeconds(30);

    readonly Runtime mRuntime;
    readonly RaylibTextures mTextures = new();
    readonly UIRenderPass mPass;
    readonly RaylibInput mInput;
    readonly Stopwatch mClock = Stopwatch.StartNew();
    readonly string mWindow;

    public DrivenWindow(Runtime runtime, string title)
    {
        mRuntime = runtime;
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.InitWindow(runtime.Screen.PixelWidth, runtime.Screen.PixelHeight, title);
        RL.SetTargetFPS(60);
        mPass = new UIRenderPass(mTextures);
        mInput = new RaylibInput();
        Frame();
        mWindow = Xdotool("search", "--sync", "--name", "^" + title + "$").Split('\n')[0].Trim();
        Xdotool("windowfocus", "--sync", mWindow);
    }

    public bool Hooked => mInput.Hooked;

    /// <summary>The window's id, for xdotool commands of a test's own.</summary>
    public string Id => mWindow;

    /// <summary>One frame as the desktop host runs it: input, step (as long as the real time since the last), draw.</summary>
    public void Frame()
    {
        mInput.Poll(mRuntime);
        float elapsed = (float)mClock.Elapsed.TotalSeconds;
        mClock.Restart();
        mRuntime.Step(Math.Min(elapsed, 0.1f));
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        mPass.Draw(mRuntime);
        RL.EndDrawing();
    }

    /// <summary>Frames until <paramref name="condition"/> holds; a generous deadline, for a loaded machine.</summary>
    public void Until(Func<bool> condition, string what)
    {
        var end = DateTime.UtcNow + Deadline;
        while (!condition())
        {
            if (DateTime.UtcNow > end) throw new TimeoutException("timed out waiting for " + what);
            Frame();
        }
    }

    /// <summary>Frames for <paramref name="count"/> frames (letting queued input through).</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>The pixel of the window at the centre of the node's collider.</summary>
    public Vector2 PixelOf(Node node)
    {
        var collider = node.GetComponent<UIBoxCollider>()!;
        var at = Vector3.Transform(new Vector3(collider.Center, 0), node.LocalToWorld);
        return mRuntime.Screen.DesignToPixel(new Vector2(at.X, at.Y));
    }

    /// <summary>Moves the pointer onto the node and clicks once, press and release at once (no hold).</summary>
    public void Click(Node node)
    {
        var p = PixelOf(node);
        Xdotool("mousemove", "--window", mWindow, ((int)p.X).ToString(), ((int)p.Y).ToString(), "click", "1");
    }

    /// <summary>Runs xdotool to its end, between two frames; returns what it printed.</summary>
    public static string Xdotool(params string[] args)
    {
        using var process = Start(args);
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Deadline)) throw new TimeoutException("xdotool " + string.Join(' ', args) + " did not finish");
        Assert.True(process.ExitCode == 0, "xdotool " + string.Join(' ', args) + " failed: " + process.StandardError.ReadToEnd());
        return output.Result;
    }

    /// <summary>Starts xdotool and lets the frames run while it plays (typing at a player's speed, say).</summary>
    public static Process Start(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }

    public static void SkipWithoutXdotool()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        Skip.If(!File.Exists("/usr/bin/xdotool") && !File.Exists("/usr/local/bin/xdotool"), "no xdotool (scripts/setup installs it)");
    }

    public void Dispose()
    {
        mInput.Dispose();
        mPass.Dispose();
        mTextures.UnloadAll();
        RL.CloseWindow();
    }
}
