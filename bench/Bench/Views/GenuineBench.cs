/*
 * Times the orb store's redraw and the strengthen popup's preview on one headless scene that both
 * share. Setup fills the XML tables first, then the player's GlobalModel, and only then opens the
 * store and the popup over that data. Store hands the orb list over again and steps a frame, while
 * Preview only recalculates, with no frame in its time. Each returns a value read back from its
 * view.
 */
using BenchmarkDotNet.Attributes;
using Game;
using Platform.Engine;
using Platform.Hosting;

namespace Bench.Views;

/// <summary>
/// The qi-orb store and growth popup over 200 owned orbs of forty kinds headless: the store's redraw (its copy
/// sorted, 200 rows listed, the first cells drawn, a frame drawn), and the strengthen preview with 200 selected
/// materials. Each should fit one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class GenuineBench
{
    const int Orbs = 200;
    HeadlessHost mHost = null!;
    GenuineBagController mStore = null!;
    GenuineStrengController mPopup = null!;

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        // Sixty pairs joined by "|", from "0,100" and "1,120" up to "59,1280"; the material orbs
        // and the target both refer to it through levelup_id 1.
        var curve = string.Join("|", Enumerable.Range(0, 60).Select(l => l + "," + (100 + 20 * l)));
        XmlModel.GetInstance().AddXml(nameof(XmlZhenqiLevelup), new OrderedDictionary<string, object> { ["1"] = new XmlZhenqiLevelup { id = 1, upgrade_exp = curve } });
        var rows = new OrderedDictionary<string, object>();
        for (int i = 0; i < 40; i++)
            rows[(8001 + i).ToString()] = new XmlZhenqi
            {
                id = 8001 + i, name = "真气" + i, head_icon = "zhenqi", quality = 1 + i % 5, minor_type = 1 + i % 5, minor_display = "生命",
                base_attrl = "1:100,1:10", upgrade_able = 1, level_limit = 60, value_exp = 10, levelup_id = 1,
            };
        // The target may grow far: every material counts.
        rows["9001"] = new XmlZhenqi { id = 9001, name = "目标", head_icon = "zhenqi", quality = 5, minor_display = "生命", base_attrl = "1:100,1:10", level_limit = 100000, levelup_id = 1 };
        XmlModel.GetInstance().AddXml(nameof(XmlZhenqi), rows);
        var global = ModelManager.GetModel<GlobalModel>();
        // The first forty orbs get hpos 1 to 5, eight to each value (i = 39 gives 1 + 39 / 8 = 5),
        // and the other 160 get 0. Their etids end at 30200, clear of the target's 39999.
        for (int i = 0; i < Orbs; i++)
            global.AddGenuine(new GenuineValue { etid = 30001 + i, item_id = 8001 + i % 40, level = 1 + i % 9, num = 1, hpos = i < 40 ? 1 + i / 8 : 0 });
        var target = new GenuineValue { etid = 39999, item_id = 9001, level = 1, num = 1 };
        global.AddGenuine(target);
        var module = AssetManager.LoadAtModule("GenuineModule", ModuleName.Genuine)!.Instantiate(mHost.Scene.UIRoot)!;
        mHost.Step();
        mHost.Step();
        mStore = module.Find("GenuineBag")!.GetComponent<GenuineBagController>()!;
        mStore.Node.SetActive(true);
        mHost.Step();
        mPopup = GenuineStrengController.Show(target, null, 1)!;
        mHost.Step();
        mHost.Step();
        // Ticked here rather than in Preview, so that the benchmark times the calculation without
        // the selecting.
        foreach (GenuineValue material in mPopup.Materials) material.check = true;
        Store();
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public int Store()
    {
        mStore.Data = ModelManager.GetModel<GlobalModel>().Genuines;
        mHost.Step();
        return mStore.Listed.Count;
    }

    [Benchmark]
    public int Preview()
    {
        mPopup.CreateExp();
        return mPopup.LevelGain;
    }
}
