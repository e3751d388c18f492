using BenchmarkDotNet.Attributes;
using Game;
using Platform.Hosting;

namespace Bench.Views;

/// <summary>
/// The forge hall's choice popup headless over the sample's numbers, 320 heroes (311 benched) and 400 unworn pieces:
/// opening it on heroes and on equipment for decomposing (the candidates, their records, the sort and the list's
/// first layout), each up to its first drawn frame, and closing it. Each should fit one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class DragonSelectBench
{
    HeadlessHost mHost = null!;

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        var heroes = new OrderedDictionary<string, object>();
        for (int i = 0; i < 60; i++)
            heroes[(1001 + i).ToString()] = new XmlHero { id = 1001 + i, name = "英雄" + i, quality = 1 + i % 5, qualifications = 8 + i % 8, decompose_able = 1, head_icon = "h" + i };
        XmlModel.GetInstance().AddXml(nameof(XmlHero), heroes);
        var arms = new OrderedDictionary<string, object>();
        for (int i = 0; i < 120; i++)
            arms[(3001 + i).ToString()] = new XmlItemArm
            {
                id = 3001 + i, name = "装备" + i, head_icon = "equip_剑", major_type = 1, minor_type = 1 + i % 6, quality = 1 + i % 5,
                qualifications = 8 + i % 6, base_attack = 50, grow_attack = 500, decompose_able = 1, can_smelt = i % 2,
            };
        XmlModel.GetInstance().AddXml(nameof(XmlItemArm), arms);
        var player = ModelManager.GetModel<GlobalModel>();
        player.InitUser(new ASObject { ["id"] = 1, ["level"] = 60 });
        for (int i = 0; i < 320; i++)
            player.Heroes.Add(new HeroValue { htid = 10001 + i, hero_id = 1001 + i % 60, hero_level = 1 + i % 40, qua = i % 5, is_on = i < 9 ? 2 : 8, relive_level = i % 4 == 0 ? 1 : 0 });
        for (int i = 0; i < 436; i++)
            player.Equips.Add(new EquipValue
            {
                etid = 20001 + i, item_id = 3001 + i % 120, level = 1 + i % 59, num = 1, hpos = i < 36 ? 1 + i / 6 : 0,
                property_add = new AttributeAddValue(), wash_data = new AttributeAddValue(),
            });
        Heroes();
        Equipment();
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    int Open(int kind)
    {
        var popup = DragonSelectController.Show(kind, null, DragonEventType.Smelt, null)!;
        mHost.Step();
        mHost.Step();
        int listed = popup.List.Count;
        popup.OnClickClose();
        mHost.Step();
        return listed;
    }

    [Benchmark]
    public int Heroes() => Open(ResourceType.HeroBid);

    [Benchmark]
    public int Equipment() => Open(ResourceType.EquipBid);
}
