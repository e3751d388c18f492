using BenchmarkDotNet.Attributes;
using Game;
using Platform.Hosting;
using Platform.UI;

namespace Bench.Views;

/// <summary>
/// The sell list's treasure filter over 500 rows headless: every row's quality looked up, chosen
/// or unchosen, its shown cell redrawn and the sums recomputed, then the frame drawn. The filter
/// alternates between two sets so each run changes every row. It should fit one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class SellFilterBench
{
    HeadlessHost mHost = null!;
    SellItemPopup mPopup = null!;
    bool mOdd;

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        var rows = new OrderedDictionary<string, object>();
        for (int i = 0; i < 4; i++)
            rows[(5100 + i).ToString()] = new XmlItemTreasure { id = 5100 + i, name = "宝物" + i, quality = 3 + i, sell_num = 100 * (i + 1), head_icon = "treasure_印" };
        XmlModel.GetInstance().AddXml(nameof(XmlItemTreasure), rows);
        var list = new ListCollection();
        for (int i = 0; i < 500; i++) list.Add(new TreasureCheckValue { treasure = new TreasureValue { etid = i, item_id = 5100 + i % 4, num = 1 } });
        mPopup = SellItemPopup.Show(list, AssetManager.LoadAtModule("BagTreasureSellRenderer", "Bag"), SellItemPopup.Treasure, null)!;
        mHost.Step();
        mHost.Step();
        Filter();
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public int Filter()
    {
        mOdd = !mOdd;
        mPopup.ApplyFilter(mOdd ? [1, 3] : [2, 4]);
        mHost.Step();
        return mPopup.SelectItems.Count;
    }
}
