using System.Diagnostics;
using System.Globalization;
using Game;

namespace Bench.Views;

/// <summary>
/// The collector screen's hero tab headless over 300 favour heroes: each time the tab's data is built again (every
/// hero's bonus text and costs read from its row and written onto its record), a new list is bound to the tiled grid
/// and the next frame is drawn, as a tab change or an activation does. The median of 300 such rebuilds should fit in
/// one 60 Hz frame (16.7 ms); the line says whether it does.
/// Run: dotnet run -c Release --project bench/Bench -- --collector
/// </summary>
static class CollectorTabBench
{
    public const string Flag = "--collector";
    const int Count = 300, Runs = 300, Warmup = 30;
    const double GoalMs = 1000.0 / 60;

    public static int Run()
    {
        Game.Config.IsHideNewModules = false;
        using var host = ViewHost.Create();
        Seed();
        ModuleManager.Show(ModuleName.CollectActivity);
        host.StepFrames(3);
        var view = host.Scene.UIRoot.GetComponentInChildren<CollectActivityCanvas>()
            ?? throw new InvalidOperationException("the collector screen did not open");
        void Rebuild()
        {
            view.CreatData("hero");
            view.InvalidNow();
            host.Step();
        }
        for (int i = 0; i < Warmup; i++) Rebuild();
        if (view.ListCollection?.Count != Count) throw new InvalidOperationException("the hero tab does not list the bench's heroes");
        var times = new double[Runs];
        var clock = new Stopwatch();
        for (int i = 0; i < Runs; i++)
        {
            clock.Restart();
            Rebuild();
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        double median = times[Runs / 2], p99 = times[Runs * 99 / 100];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"collector hero tab, {Count} favour heroes rebuilt and drawn: median {median:F2} ms, 99th percentile {p99:F2} ms (goal under {GoalMs:F1} ms: {(median < GoalMs ? "meets its goal" : "misses its goal")})"));
        return 0;
    }

    /// <summary>300 favour heroes, a third owned and a third of those activated, each hero row with a bonus on one of
    /// the summary attributes and both costs; the activation item and the attribute rows.</summary>
    static void Seed()
    {
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 880000, ["level"] = 75 });
        var store = XmlModel.GetInstance();
        var heroes = new OrderedDictionary<string, object>();
        int[] attributes = [1, 2, 6, 7, 32, 34];
        for (int i = 0; i < Count; i++)
        {
            int id = 20001 + i;
            heroes[id.ToString(CultureInfo.InvariantCulture)] = new XmlHero
            {
                id = id, name = "英雄" + i, quality = 1 + i % 5,
                list_attribute = $"{attributes[i % 6]},{100 + i}:6,12093,{1 + i % 3}:9,99901,{5000 * (1 + i % 4)}",
            };
            ModelManager.GetModel<GlobalModel>().AddDaohengHero(new DaoHengHeroValue { hero_id = id, is_have = i % 3 == 0 ? 1 : 0, activate = i % 9 == 0 ? 1 : 0 });
        }
        store.AddXml(nameof(XmlHero), heroes);
        var cells = new OrderedDictionary<string, object>();
        foreach (var (id, name) in new[] { (1, "生命"), (2, "攻击"), (6, "物防"), (7, "法防"), (32, "终伤"), (34, "免伤") })
            cells[id.ToString(CultureInfo.InvariantCulture)] = new XmlNumericBaseCell { id = id, display = name, display_st = name, num_type = 1 };
        store.AddXml(nameof(XmlNumericBaseCell), cells);
        store.AddXml(nameof(XmlItemDirect), new OrderedDictionary<string, object> { ["12093"] = new XmlItemDirect { id = 12093, name = "养魂木" } });
    }
}
