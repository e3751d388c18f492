using BenchmarkDotNet.Attributes;
using Game;
using Platform.Engine;
using Platform.Hosting;

namespace Bench.Views;

/// <summary>
/// The equipment screen over 2,000 pieces headless: the equipment tab's list (the snapshot of every piece, its
/// sort and the list's first layout, then the frame), and the selling window's filter and sort of that list with
/// its first layout. Each should fit one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class EquipListBench
{
    HeadlessHost mHost = null!;
    EquipController mScreen = null!;
    SellItemWin mSell = null!;

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        var rows = new OrderedDictionary<string, object>();
        for (int i = 0; i < 40; i++)
            rows[(3001 + i).ToString()] = new XmlItemArm
            {
                id = 3001 + i, name = "装备" + i, head_icon = "equip_剑", major_type = 1, minor_type = 1 + i % 6, quality = 1 + i % 5,
                qualifications = 8 + i % 6, base_attack = 50, grow_attack = 500, sell_num = 100, forge_able = i % 2,
                forge_hp_limit = "10,100,20", forge_atk_limit = "10,100,20",
            };
        XmlModel.GetInstance().AddXml(nameof(XmlItemArm), rows);
        var player = ModelManager.GetModel<GlobalModel>();
        player.InitUser(new ASObject { ["id"] = 1, ["level"] = 30, ["max_equip"] = 2000 });
        for (int i = 0; i < 2000; i++)
            player.Equips.Add(new EquipValue
            {
                etid = 10000 + i, item_id = 3001 + i % 40, level = 1 + i % 60, num = 1, hpos = i < 36 ? 1 + i / 6 : 0,
                property_add = new AttributeAddValue { hp_area = i % 50 }, wash_data = new AttributeAddValue(),
            });
        var node = AssetManager.LoadModule(ModuleName.Equip)!;
        node.SetParent(mHost.Scene.UIRoot);
        mHost.Step();
        mHost.Step();
        mScreen = node.GetComponent<EquipController>()!;
        mSell = node.Find("SellItemWin")!.GetComponent<SellItemWin>()!;
        EquipTab();
        Sell();
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public int EquipTab()
    {
        ModelManager.GetModel<EquipModel>().DoCopyEquipValue();
        mHost.Step();
        return mScreen.Shown!.item.Count;
    }

    [Benchmark]
    public int Sell()
    {
        mSell.Node.SetActive(true);
        mSell.Data = mScreen.Shown!.item;
        mHost.Step();
        return mSell.ShownList.Count;
    }
}
