/*
 * Times rebuilding a many-paged region and filling its shown page. Setup registers a layout of 60
 * pages and three tree rows, prepares one reply and opens the screen. Each run first creates the
 * pages from the configuration, then delivers the reply through SocketManager and steps a frame,
 * so the occupied slots arrive when their page already exists.
 */
using BenchmarkDotNet.Attributes;
using Game;
using Network;
using Bench.Views;
using Platform.Hosting;

namespace Bench.Contests;

/// <summary>
/// The orchard screen headless over a region of 60 pages: the strip of page views and the page buttons rebuilt from
/// the region's layout, one (30,1) reply of five occupied slots drawn into the page shown, and the next frame. It
/// should fit one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class CopperRegionBench
{
    const int Pages = 60;
    HeadlessHost mHost = null!;
    CopperController mScreen = null!;
    ASObject mReply = null!;

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 880000, ["level"] = 44, ["hero_id"] = 1001 });
        // Pages are joined by bars, each a name, an underscore and five numbers:
        // "p1_1,2,3,2,1|p2_1,2,3,2,1" and so on up to p60.
        var layout = string.Join("|", Enumerable.Range(1, Pages).Select(n => $"p{n}_1,2,3,2,1"));
        XmlModel.GetInstance().AddXml(nameof(XmlPeentoPage), new OrderedDictionary<string, object>
        {
            ["1"] = new XmlPeentoPage { id = 1, page_position = layout, gold_consume = "9,99905,5" },
        });
        // Ids 1 to 3 cover every number listed after the underscores in the layout.
        var trees = new OrderedDictionary<string, object>();
        for (int t = 1; t <= 3; t++) trees[t.ToString()] = new XmlPeento { id = t, base_output = 100 * t, base_time = 8, info = t + "级蟠桃园" };
        XmlModel.GetInstance().AddXml(nameof(XmlPeento), trees);
        var slots = new object[5];
        // Fills positions 1 to 5 of page 1, one for each number in its layout. End times rise from
        // 3600 to 18000, and odd p leaves family_name empty, so both forms are drawn.
        for (int p = 0; p < slots.Length; p++)
            slots[p] = new ASObject
            {
                ["region_id"] = 1, ["page_id"] = 1, ["page_pos"] = p + 1, ["end_time"] = 3600 * (p + 1), ["nickname"] = "占领者" + p,
                ["family_name"] = p % 2 == 0 ? "天下会" : "", ["level"] = 40 + p, ["cuser_id"] = 881000 + p, ["pattern"] = "1,5,9,13",
            };
        // Carries the player's own id, 880000, and lies on page 2, apart from the five slots held
        // by others on page 1.
        var held = new ASObject { ["region_id"] = 1, ["page_id"] = 2, ["page_pos"] = 1, ["end_time"] = 30000, ["cuser_id"] = 880000 };
        mReply = new ASObject
        {
            ["actionResult"] = new ASObject { ["result"] = 1, ["status"] = 0, ["msg"] = "" }, ["selfinfo"] = new object[] { held }, ["pageinfo"] = slots,
        };
        ModuleManager.Show(ModuleName.Copper);
        mHost.StepFrames(3);
        mScreen = mHost.Scene.UIRoot.GetComponentInChildren<CopperController>()!;
        // Fails early unless the page buttons number exactly 60 after a build.
        if (Build() != Pages) throw new InvalidOperationException("the bench's region built no pages");
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public int Build()
    {
        mScreen.OnCreateXmlPage(1, 1, false);
        SocketManager.GetInstance().OnReceive(new SocketProtocol { Dest = CopperModel.Dest, Cmd = CopperModel.PageCmd, Response = mReply });
        mHost.Step();
        return mScreen.PageButtons.Count;
    }
}
