using BenchmarkDotNet.Attributes;
using Game;
using Platform.Engine;
using Platform.Hosting;

namespace Bench.Views;

/// <summary>
/// The lineup screen's equipment bench over 420 pieces headless: the candidates of one cell (every piece of its kind
/// not worn by the slot, union candidates of the slot's hero first by <c>EquipUnionComparer</c>) and the bench list
/// drawn with them. It should fit one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class FormationBenchBench
{
    const int Pieces = 420;
    HeadlessHost mHost = null!;
    FormationBackupController mBench = null!;

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        var arms = new OrderedDictionary<string, object>();
        for (int i = 0; i < 40; i++)
            arms[(3001 + i).ToString()] = new XmlItemArm { id = 3001 + i, name = "装备" + i, head_icon = "equip_剑", major_type = 1, minor_type = 1 + i % 4, quality = 1 + i % 5 };
        XmlModel.GetInstance().AddXml(nameof(XmlItemArm), arms);
        // The slot's hero names a third of the pieces in its unions.
        var unions = new OrderedDictionary<string, object>();
        for (int i = 0; i < 6; i++) unions[(900 + i).ToString()] = new XmlUnion { id = 900 + i, name = "缘分" + i, group_heros_id = "2," + (3001 + i) + "|2," + (3021 + i) };
        XmlModel.GetInstance().AddXml(nameof(XmlUnion), unions);
        XmlModel.GetInstance().AddXml(nameof(XmlHero), new OrderedDictionary<string, object> { ["1901"] = new XmlHero { id = 1901, name = "英雄", quality = 5, union_id_group = "900|901|902|903|904|905" } });
        var player = ModelManager.GetModel<GlobalModel>();
        player.InitUser(new ASObject { ["id"] = 1, ["level"] = 60 });
        var hero = new HeroValue { htid = 1, hero_id = 1901, hpos = 2, is_on = 2, num = 1 };
        player.AddHero(hero);
        player.SelectedHero = hero;
        for (int i = 0; i < Pieces; i++)
            player.Equips.Add(new EquipValue { etid = 10000 + i, item_id = 3001 + i % 40, level = 1 + i % 60, num = 1, hpos = i < 24 ? 1 + i / 4 : 0,
                property_add = new AttributeAddValue(), wash_data = new AttributeAddValue() });
        var module = AssetManager.LoadModule(ModuleName.Formation)!;
        mBench = module.Find("Backup")!.GetComponent<FormationBackupController>()!;
        module.Find("Lineup")!.SetActive(false);
        module.SetParent(mHost.Scene.UIRoot);
        mBench.Node.SetActive(true);
        mHost.Step();
        Show();
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public int Show()
    {
        mBench.ChangeType(FormationBackupType.Equip, 2, 1);
        mBench.UpdateBackup();
        mHost.Step();
        return mBench.Shown!.Count;
    }
}
