using BenchmarkDotNet.Attributes;
using Platform.Raylib;
using Platform.Raylib.UI;
using RL = Raylib_cs.Raylib;

namespace Bench.Lists;

/// <summary>
/// The same fling drawn in a Raylib window, unpaced (no frame-rate cap), so the time is that of
/// one whole frame: update, draw list and drawing. Needs a display; run it under Xvfb:
/// xvfb-run -a -s "-screen 0 1280x1400x24" dotnet run -c Release --project bench/Bench -- --filter *PooledListWindow*
/// </summary>
public class PooledListWindowBench
{
    FlingList mList = null!;
    RaylibTextures mTextures = null!;
    UIRenderPass mPass = null!;

    [GlobalSetup]
    public void Setup()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) throw new InvalidOperationException("no X display: run under xvfb-run");
        mList = new FlingList(5000);
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.InitWindow(640, 1136, "pooled list fling");
        mTextures = new RaylibTextures();
        mPass = new UIRenderPass(mTextures);
        for (var i = 0; i < 10; i++) Frame(); // glyph pages and textures made
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        mPass.Dispose();
        mTextures.UnloadAll();
        RL.CloseWindow();
        mList.Dispose();
    }

    [Benchmark]
    public void Frame()
    {
        mList.Frame();
        RL.BeginDrawing();
        RL.ClearBackground(new Raylib_cs.Color(12, 14, 22, 255));
        mPass.Draw(mList.Host.Runtime);
        RL.EndDrawing();
    }
}
