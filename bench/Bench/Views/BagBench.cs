using BenchmarkDotNet.Attributes;
using Game;
using Platform.Engine;
using Platform.Hosting;

namespace Bench.Views;

/// <summary>
/// The bag over 2,000 item stacks headless: opening it on the item tab (the list made and sorted, the first cells
/// drawn, the frame drawn), and 100 item pushes to the open bag (each forwarded to the bag's lists), then one frame.
/// Each should fit one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class BagBench
{
    const int Stacks = 2000, Kinds = 400, Pushes = 100;
    HeadlessHost mHost = null!;
    GlobalModel mGlobal = null!;
    Node? mBag;
    int mRound;

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        var rows = new OrderedDictionary<string, object>();
        for (int i = 0; i < Kinds; i++)
            rows[(12001 + i).ToString()] = new XmlItemDirect
            {
                id = 12001 + i, name = "道具" + i, quality = 1 + i % 5, minor_type = 1 + i % 3, list_sort = i % 7, max_stack = 999, sell_able = 1,
            };
        XmlModel.GetInstance().AddXml(nameof(XmlItemDirect), rows);
        mGlobal = ModelManager.GetModel<GlobalModel>();
        mGlobal.InitUser(new ASObject { ["id"] = 880000, ["level"] = 60, ["max_direct"] = 2500, ["max_treasure"] = 400 });
        for (int i = 0; i < Stacks; i++) mGlobal.AddDirect(new DirectValue { etid = 30001 + i, item_id = 12001 + i % Kinds, num = 1 + i % 99, major_type = 6 });
        Open();
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public int Open()
    {
        mBag?.Destroy();
        mHost.Step();
        mBag = AssetManager.LoadAtModule("BagModule", ModuleName.Bag)!.Instantiate(mHost.Scene.UIRoot)!;
        mHost.Step();
        mHost.Step();
        return mBag.GetComponent<BagController>()!.List!.DataProvider!.Count;
    }

    /// <summary>50 stacks grow, 25 new stacks come and the same 25 go again, so each round leaves the bag's size as it was.</summary>
    [Benchmark]
    public int Push()
    {
        mRound++;
        for (int i = 0; i < Pushes / 2; i++) mGlobal.UpdateDirectCallback(Stack(30001 + (mRound * Pushes + i) % Stacks, 5 + mRound % 50), null);
        for (int i = 0; i < Pushes / 4; i++) mGlobal.UpdateDirectCallback(Stack(40001 + i, 3), null);
        for (int i = 0; i < Pushes / 4; i++) mGlobal.UpdateDirectCallback(Stack(40001 + i, 0), null);
        mHost.Step();
        return mBag!.GetComponent<BagController>()!.List!.DataProvider!.Count;
    }

    static ASObject Stack(int etid, int num) => new() { ["etid"] = etid, ["item_id"] = 12001 + etid % Kinds, ["num"] = num, ["major_type"] = 6 };
}
