/*
 * Times the shop's handling of one goods reply, from receipt to the end of the next frame. Setup
 * registers the goods table, builds a matching reply, and opens the shop with ShowType already
 * set. Reply then sends that same object on every run and returns the length of the bound list,
 * which Setup also uses to check that goods appear.
 */
using BenchmarkDotNet.Attributes;
using Game;
using Network;
using Platform.Hosting;

namespace Bench.Views;

/// <summary>
/// The shop's goods tab headless over 300 goods rows: one (22,3) reply filtered by level, sorted (VIP goods first,
/// each comparison looking up both rows), the list bound and the next frame drawn. It should fit well inside one
/// 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class ShopGoodsBench
{
    const int Count = 300;
    HeadlessHost mHost = null!;
    ShopController mScreen = null!;
    ASObject mReply = null!;

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 880000, ["level"] = 44, ["vip_lv"] = 3, ["gold"] = 5000 });
        var rows = new OrderedDictionary<string, object>();
        var records = new object[Count];
        for (int i = 0; i < Count; i++)
        {
            // 7919 shares no factor with 300, so the ids are a shuffle of 5000 to 5299 without
            // repeats: i = 0, 1, 2, 3 gives 5000, 5119, 5238, 5057. The sort therefore does not
            // start from an ordered list.
            int id = 5000 + (i * 7919 % Count);
            // Of the 300 rows, 220 have an open_lv no higher than the player's level 44, and 30
            // have limit_vip set.
            rows[id.ToString()] = new XmlItemShop
            {
                id = id, name = "商品" + id, desc = "使用后获得道具", gold_cost = 20 + i % 50, gold_cost_ex = 100, times_limit_every = i % 3,
                goods_show = "6,12001," + (1 + i % 5), vip_show = "6,12001,1", need_cost_change = i % 4 == 0 ? "1,10,200" : "0,0,0",
                open_lv = 1 + i % 60, limit_vip = i % 10 == 0 ? 1 : 0,
            };
            records[i] = new ASObject { ["shopid"] = id, ["bproc"] = i % 4, ["proc_count"] = i % 7 };
        }
        XmlModel.GetInstance().AddXml(nameof(XmlItemShop), rows);
        mReply = new ASObject { ["actionResult"] = new ASObject { ["result"] = 1, ["status"] = 0, ["msg"] = "" }, ["shopList"] = records };
        ModelManager.GetModel<ShopModel>().ShowType = "1";
        ModuleManager.Show(ModuleName.Shop);
        mHost.StepFrames(3);
        mScreen = mHost.Scene.UIRoot.GetComponentInChildren<ShopController>()!;
        // Checked against zero and not Count, because the level filter may drop rows.
        if (Reply() == 0) throw new InvalidOperationException("the bench's reply lists no goods");
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public int Reply()
    {
        SocketManager.GetInstance().OnReceive(new SocketProtocol { Dest = 22, Cmd = 3, Response = mReply });
        mHost.Step();
        return mScreen.List?.DataProvider?.Count ?? 0;
    }
}
