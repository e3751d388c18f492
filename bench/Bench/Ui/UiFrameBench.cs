using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Engine;
using Platform.Hosting;
using Platform.Templates;
using Platform.UI;

namespace Bench.Ui;

/// <summary>
/// One interface frame of the showcase template headless: the frame update with input routing,
/// and the draw list the window would draw. Both should allocate nothing in the steady state.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBench
{
    HeadlessHost mHost = null!;
    UIRoot mRoot = null!;

    [GlobalSetup]
    public void Setup()
    {
        UIKinds.Register();
        mHost = new HeadlessHost(new RuntimeOptions { PixelWidth = 640, PixelHeight = 1136 });
        mHost.LoadScene("Main", s => mHost.Runtime.Assets.Load<Template>("Test/Ui/Showcase")!.Instantiate(s.UIRoot));
        mHost.MovePointer(new Vector2(0, -150));
        mHost.StepFrames(3);
        mRoot = UIRoot.Find(mHost.Scene)!;
        mRoot.BuildDrawList();
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public void FrameUpdate() => mHost.Step();

    [Benchmark]
    public int BuildDrawList() => mRoot.BuildDrawList().Items.Count;
}
