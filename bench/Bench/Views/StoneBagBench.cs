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
        var rows = new OrderedDictionary<string, object>();
        for (int i = 0; i < 30; i++)
            rows[(9001 + i).ToString()] = new XmlFushi
            {
                id = 9001 + i, name = "符石" + i, quality = 1 + i % 5, minor_type = 1 + i % 6, suit = 10 * (1 + i / 6) + 1, star = 1 + i % 6,
                stat_max = "2,600", sell_able = 1,
            };
        XmlModel.GetInstance().AddXml(nameof(XmlFushi), rows);
        var attributes = new OrderedDictionary<string, object> { ["2"] = new XmlNumericBaseCell { id = 2, display = "攻击", display_st = "攻击", num_type = 1 } };
        XmlModel.GetInstance().AddXml(nameof(XmlNumericBaseCell), attributes);
        var global = ModelManager.GetModel<GlobalModel>();
        for (int i = 0; i < Stones; i++)
            global.AddStone(new StoneValue
            {
                etid = 50001 + i, item_id = 9001 + i % 30, level = 1 + i % 30, num = 1, color = StoneModel.GetStoneColorByLevel(1 + i % 30),
                property_add = new TacticsAttributeValue { type = 2, value = 20, cu = 1 },
            });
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
