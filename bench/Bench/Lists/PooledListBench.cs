using BenchmarkDotNet.Attributes;
using Platform.UI;

namespace Bench.Lists;

/// <summary>
/// One frame of flinging a 5,000-row pooled list headless: the recycling and rebinding of the
/// pool, the frame update, and the draw list the window would draw from it.
/// </summary>
[MemoryDiagnoser]
public class PooledListBench
{
    FlingList mList = null!;
    UIRoot mRoot = null!;

    [GlobalSetup]
    public void Setup()
    {
        mList = new FlingList(5000);
        mRoot = UIRoot.Find(mList.Host.Scene)!;
    }

    [GlobalCleanup]
    public void Cleanup() => mList.Dispose();

    [Benchmark]
    public void FlingFrame() => mList.Frame();

    [Benchmark]
    public int FlingFrameWithDrawList()
    {
        mList.Frame();
        return mRoot.BuildDrawList().Items.Count;
    }
}
