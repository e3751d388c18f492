using BenchmarkDotNet.Attributes;
using Game;
using Platform.Hosting;
using Platform.UI;

namespace Bench.Views;

/// <summary>
/// The rune-stone workshop's two long lists over 500 unworn stones of thirty types headless: strengthening's material
/// list choosing by stars (two star sets in turn, so each run marks a new set and redraws the preview), and
/// decomposition's all-select (on and off in turn: every shown stone picked and the return summed by kind, then all
/// cleared). Each should fit one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class StoneWorkshopBench
{
    const int Stones = 500;
    HeadlessHost mHost = null!;
    StoneListMutiUpgradeRender mMaterial = null!;
    StoneListMutiSelectRender mDecom = null!;
    bool mOdd;

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        StoneSeed.Fill(Stones, addTime: 4);
        var levels = new OrderedDictionary<string, object>();
        for (int quality = 1; quality <= 5; quality++)
            for (int lv = 1, floor = 0; lv <= 30; floor += 10 * lv * quality, lv++)
                levels[(100 * quality + lv).ToString()] = new XmlFushiLv
                {
                    id = 100 * quality + lv, lv = lv, quality = quality, need_exp = 10 * lv * quality, cost_exp = 5 * lv * quality,
                    exp_min = floor, exp_max = floor + 10 * lv * quality - 1, refine_coin = $"9,99901,{100 * lv}|6,12093,{1 + lv / 10}",
                };
        XmlModel.GetInstance().AddXml(nameof(XmlFushiLv), levels);
        var global = ModelManager.GetModel<GlobalModel>();
        var frame = AssetManager.LoadAtModule("StoneModule", ModuleName.Stone)!.Instantiate(mHost.Scene.UIRoot)!.GetComponent<StoneController>()!;
        mHost.Step();
        frame.EventHandler(StoneEventType.SHOW_UPGRADE, global.GetStoneByTID(50001));
        mHost.Step();
        mHost.Step();
        mMaterial = frame.UpgradeView!.MaterialList!;
        frame.AddDecomRender(null);
        mHost.Step();
        mHost.Step();
        mDecom = frame.DecomView!.ListView!;
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public int StarSelection()
    {
        mOdd = !mOdd;
        mMaterial.SelectByStars(mOdd ? [1, 2] : [3]);
        mHost.Step();
        return mMaterial.UpgradeList.Count;
    }

    [Benchmark]
    public int DecomposeAll()
    {
        mDecom.OnClickAllSelect();
        mHost.Step();
        return mDecom.Layout!.DataProvider!.Count;
    }
}
