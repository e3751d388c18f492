/*
 * Times an exchange shop's list reply and its tab switching on a headless host. Setup registers
 * the rows, sets the player up, opens the screen and keeps the two tab toggles and one reply
 * object, which the benchmarks then reuse. Replies enter through SocketManager, as a server
 * message would, and each host step lets the screen react before the row count is read.
 */
using BenchmarkDotNet.Attributes;
using Bench.Views;
using Game;
using Network;
using Platform.Hosting;
using Platform.UI;

namespace Bench.Challenge;

/// <summary>
/// The prison exchange shop headless over one tab of 200 exchange rows (goods of every kind, every limit): the
/// (33,15) list reply giving each row its state and the tab filled and drawn, and a switch to another tab and back
/// (both lists bound, each drawn). Each should fit well inside one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class HellExchangeBench
{
    const int Count = 200;
    /// <summary>
    /// Row i takes entry i % 8, so each string serves 25 of the 200 rows.
    /// </summary>
    static readonly string[] Goods = ["1,3001,1", "2,5001,3", "3,4001,1", "4,6001,2", "6,12001,5", "7,1001,1", "8,1001,10", "9,99901,5000"];

    HeadlessHost mHost = null!;
    HellStoreNewController mScreen = null!;
    ASObject mReply = null!;
    UIToggle mFirstTab = null!, mSecondTab = null!;

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 880000, ["level"] = 44, ["vip_lv"] = 3 });
        var rows = new OrderedDictionary<string, object>();
        var states = new object[Count + 1];
        for (int i = 0; i < Count; i++)
        {
            int id = 1000 + i;
            // The three limits repeat at different intervals, so rows carry none, some or all of
            // them: row 60 has need_stat 30, times 5 and times_day 2, row 1 has none. The
            // need_stat values run from 30 to 55, on both sides of the TopStar of 40 set below.
            rows[id.ToString()] = new XmlHellExchange
            {
                id = id, name = "兑换" + id, exchage_things = Goods[i % Goods.Length], exchange_cost = "6,12093," + i % 40,
                need_stat = i % 5 == 0 ? 30 + i % 30 : 0, times = i % 3 == 0 ? 5 : 0, times_day = i % 4 == 0 ? 2 : 0, shop_type = 1, num = 1,
            };
            states[i] = new ASObject { ["exid"] = id, ["times"] = i % 3 };
        }
        // The only row with shop_type 2, so the second tab has something to list; its state fills
        // the extra last slot of the array.
        rows["2000"] = new XmlHellExchange { id = 2000, exchage_things = "6,12001,1", exchange_cost = "6,12093,5", shop_type = 2, num = 1 };
        states[Count] = new ASObject { ["exid"] = 2000, ["times"] = 1 };
        XmlModel.GetInstance().AddXml(nameof(XmlHellExchange), rows);
        mReply = new ASObject { ["actionResult"] = new ASObject { ["result"] = 1, ["status"] = 0, ["msg"] = "" }, ["exchangelist"] = states };
        ModelManager.GetModel<HellBattleModel>().TopStar = 40;
        ModuleManager.Show(ModuleName.HellStoreNew);
        mHost.StepFrames(3);
        mScreen = mHost.Scene.UIRoot.GetComponentInChildren<HellStoreNewController>()
            ?? throw new InvalidOperationException("the exchange shop did not open");
        var grid = mScreen.Node.Find("TabBackground/Grid") ?? throw new InvalidOperationException("the shop has no tabs");
        (mFirstTab, mSecondTab) = (grid.Children[0].GetComponent<UIToggle>()!, grid.Children[1].GetComponent<UIToggle>()!);
        // Runs the benchmark body once, and stops the run unless the open tab lists exactly the
        // 200 rows, without row 2000.
        if (Reply() != Count) throw new InvalidOperationException("the bench's tab does not list its rows");
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public int Reply()
    {
        SocketManager.GetInstance().OnReceive(new SocketProtocol { Dest = 33, Cmd = 15, Response = mReply });
        mHost.Step();
        return mScreen.List?.DataProvider?.Count ?? 0;
    }

    [Benchmark]
    public int SwitchAndBack()
    {
        // The second tab goes first so that each run ends on the first, where the next one starts.
        mSecondTab.value = true;
        mHost.Step();
        mFirstTab.value = true;
        mHost.Step();
        return mScreen.List?.DataProvider?.Count ?? 0;
    }
}
