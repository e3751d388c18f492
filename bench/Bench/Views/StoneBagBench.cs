using BenchmarkDotNet.Attributes;
using Game;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Bench.Views;

/// <summary>
/// The rune-stone bag over 500 owned stones of thirty types headless: opening the stone screen on its bag tab (the
/// list filtered and sorted, the first cells drawn, the frame drawn), and one filter change (the colour filter
/// alternating between two values, so each run rebuilds the list). Each should fit one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class StoneBagBench
{
    const int Stones = 500;
    HeadlessHost mHost = null!;
    StonePackageController mBag = null!;
    bool mOdd;

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        StoneSeed.Fill(Stones);
        Open();
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public int Open()
    {
        mBag?.Node.Parent?.Destroy();
        ModelManager.GetModel<StoneModel>().Clear();
        var frame = AssetManager.LoadAtModule("StoneModule", ModuleName.Stone)!.Instantiate(mHost.Scene.UIRoot)!;
        mHost.Step();
        frame.Find("Menu/TabPackage")!.GetComponent<UIToggle>()!.value = true;
        mHost.Step();
        mHost.Step();
        mBag = frame.Find("Package")!.GetComponent<StonePackageController>()!;
        return mBag.Layout!.DataProvider!.Count;
    }

    [Benchmark]
    public int Filter()
    {
        mOdd = !mOdd;
        mBag.OnFilterQuality(mOdd ? "蓝色" : "紫色", mOdd ? 3 : 4);
        mHost.Step();
        return mBag.Layout!.DataProvider!.Count;
    }
}
