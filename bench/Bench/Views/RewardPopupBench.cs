using BenchmarkDotNet.Attributes;
using Game;
using Platform.Hosting;
using Platform.UI;

namespace Bench.Views;

/// <summary>
/// The reward popup opened with 100 rewards headless: the popup and its 100 item cells made from
/// their templates, started and drawn, the grid and dialog laid out, the draw list the window
/// would draw built, and the popup closed again. All of it should fit one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class RewardPopupBench
{
    HeadlessHost mHost = null!;
    readonly List<ResourceValue> mRewards = new();

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        var items = new OrderedDictionary<string, object>();
        for (int i = 0; i < 20; i++)
            items[(12000 + i).ToString()] = new XmlItemDirect { id = 12000 + i, name = "宝箱" + i, quality = 1 + i % 6, head_icon = "item_宝箱" };
        XmlModel.GetInstance().AddXml(nameof(XmlItemDirect), items);
        for (int i = 0; i < 100; i++) mRewards.Add(new ResourceValue { bid = 6, id = 12000 + i % 20, num = i + 1 });
        OpenAndLayOut();
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public int OpenAndLayOut()
    {
        RewardPopup.Show(mRewards, null, "", 95, 1);
        mHost.Step();
        int drawn = UIRoot.Find(mHost.Scene)!.BuildDrawList().Items.Count;
        RewardPopup.Hide();
        mHost.Step();
        return drawn;
    }
}
