using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Bench.Activity;

/// <summary>
/// The city's hero-show strip drifting for 10,000 frames headless: each frame its once-a-frame step (one unit left,
/// reached by the panel's spring) and the engine frame that springs the panel and wraps its eight cells round three
/// rewards. With <see cref="Cells"/> off the grid does not wrap: the step and the spring alone; with it on, a cell that
/// takes a new place redraws its item (its texts), once every 112 frames a cell. Both should allocate nothing; the
/// rewards' rows are in the configuration, as in play.
/// </summary>
[MemoryDiagnoser]
public class HeroShowStripBench
{
    const int Frames = 10_000;
    HeadlessHost mHost = null!;
    HeroShowBtnController mStrip = null!;

    [GlobalSetup]
    public void Setup()
    {
        mHost = Bench.Views.ViewHost.Create();
        AddRows(nameof(XmlItemDirect), (12001, new XmlItemDirect { id = 12001, name = "白玄令", head_icon = "item_玄令", quality = 1 }),
            (12002, new XmlItemDirect { id = 12002, name = "白苍石", head_icon = "item_苍石", quality = 2 }));
        AddRows(nameof(XmlResourceBaseCell), (99901, new XmlResourceBaseCell { id = 99901, name = "银币", head_icon = "resource_银币", quality = 3 }));
        var button = new Node("HeroShowActivity", mHost.Scene.UIRoot);
        var bg = new Node("Bg", button);
        var view = new Node("ScrollView", bg);
        var panel = view.AddComponent<UIPanel>();
        panel.Clipping = UIClipping.Clip;
        panel.ClipRegion = new Vector4(93, 0, 186, 54);
        view.AddComponent<UIScrollView>().movement = UIScrollMovement.Horizontal;
        new Node("Grid", view).AddComponent<UIWrapContent>().itemSize = 112;
        new Node("Label", bg).AddComponent<UILabel>();
        new Node("Label", button).AddComponent<UILabel>();
        mStrip = button.AddComponent<HeroShowBtnController>();
        mHost.Step();
        mStrip.Data = new HeroShowActivityRewardVO
        {
            heroShowOnlineVO = new HeroShowOnlineVO { cget = 2 },
            listRes = [new ResourceValue { bid = 6, id = 12001, num = 5 }, new ResourceValue { bid = 9, id = 99901, num = 50000 }, new ResourceValue { bid = 6, id = 12002, num = 2 }],
        };
        // Long enough for every cell to have shown each reward once.
        for (int i = 0; i < 2000; i++) Frame();
        mStrip.Grid!.Enabled = Cells;
    }

    static void AddRows(string table, params (int Id, object Row)[] rows)
    {
        var keyed = new OrderedDictionary<string, object>();
        foreach (var (id, row) in rows) keyed[id.ToString(System.Globalization.CultureInfo.InvariantCulture)] = row;
        XmlModel.GetInstance().AddXml(table, keyed);
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    void Frame()
    {
        mStrip.TimeHandler();
        mHost.Step();
    }

    [Params(false, true)]
    public bool Cells { get; set; }

    [Benchmark(OperationsPerInvoke = Frames)]
    public int Drift()
    {
        for (int i = 0; i < Frames; i++) Frame();
        return mStrip.MoveVal;
    }
}
