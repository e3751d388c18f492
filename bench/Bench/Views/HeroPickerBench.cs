using BenchmarkDotNet.Attributes;
using Game;
using Platform.Hosting;
using Platform.UI;

namespace Bench.Views;

/// <summary>
/// The material picker opened in hero mode over a player of 320 heroes headless: the candidates
/// found, sorted and wrapped, the list bound and its cells drawn, then the picker closed. It should
/// fit one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class HeroPickerBench
{
    HeadlessHost mHost = null!;
    HeroValue mTarget = null!;

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        var rows = new OrderedDictionary<string, object>();
        for (int i = 0; i < 8; i++)
            rows[(2000 + i).ToString()] = new XmlHero { id = 2000 + i, name = "英雄" + i, quality = 1 + i % 5, value_exp = 300 * (i + 1), head_icon = "head_英雄", qualifications = 8 + i };
        XmlModel.GetInstance().AddXml(nameof(XmlHero), rows);
        var player = ModelManager.GetModel<GlobalModel>();
        for (int i = 0; i < 320; i++)
            player.Heroes.Add(new HeroValue { htid = i + 1, hero_id = 2000 + i % 8, hero_level = 1 + i % 30, is_on = i < 6 ? 1 : 8, num = 1 });
        mTarget = player.Heroes[0];
        OpenAndDraw();
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public int OpenAndDraw()
    {
        var popup = StrengthenMaterialPopup.Show(mTarget)!;
        mHost.Step();
        mHost.Step();
        int rows = popup.DataProvider.Count;
        UIRoot.Find(mHost.Scene)!.BuildDrawList();
        StrengthenMaterialPopup.Hide();
        mHost.Step();
        return rows;
    }
}
