/*
 * Times the rebuild of the robbing screen's figures after one reply, up to the end of the next
 * frame. Setup makes the treasure table, the fragment table and the reply in one nested loop, so
 * their ids agree, and registers both tables before the screen opens. Reply sends the prepared
 * object and counts the fragments now laid out, which Setup compares with the expected 240.
 */
using BenchmarkDotNet.Attributes;
using Game;
using Network;
using Platform.Hosting;

namespace Bench.Views;

/// <summary>
/// The robbing screen headless over 40 treasures of six fragments each: one (16,1) reply taken by the model, the
/// icon row bound and the whole figure row rebuilt (40 figures, 240 fragment cells, the old row destroyed), and the
/// next frame drawn. It should fit one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class SnatchFiguresBench
{
    const int Treasures = 40, Fragments = 6;
    HeadlessHost mHost = null!;
    SnatchTreasureController mScreen = null!;
    ASObject mReply = null!;

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 880000, ["level"] = 44, ["endurace"] = 20, ["endu_max"] = 30 });
        var treasures = new OrderedDictionary<string, object>();
        var fragments = new OrderedDictionary<string, object>();
        var list = new object[Treasures];
        for (int t = 0; t < Treasures; t++)
        {
            int id = 7000 + t;
            var frags = new object[Fragments];
            var ids = new List<int>();
            for (int f = 0; f < Fragments; f++)
            {
                // Gives each treasure its own block of six ids, with no overlap because f stays
                // below Fragments: t = 2, f = 3 gives 80015, and the last id is 80239.
                int fid = 80000 + t * Fragments + f;
                ids.Add(fid);
                fragments[fid.ToString()] = new XmlItemTreasureFragment { id = fid, name = "碎片" + fid, head_icon = "suipian", quality = 1 + f % 5, treasure_id = id };
                // The owned count cycles through 0, 1 and 2, so each treasure has two fragments of
                // each count, and missing and owned ones are both drawn.
                frags[f] = new ASObject { ["etid"] = 0, ["item_id"] = fid, ["num"] = (t + f) % 3 };
            }
            treasures[id.ToString()] = new XmlItemTreasure
            {
                id = id, name = "宝物" + t, body_img = "treasure_" + id, head_icon = "treasure_钟", minor_type = 5 + t % 5, quality = 1 + t % 6,
                fragment_id = string.Join(",", ids),
            };
            list[t] = new ASObject { ["treaid"] = id, ["tpye"] = 1, ["frag"] = frags };
        }
        XmlModel.GetInstance().AddXml(nameof(XmlItemTreasure), treasures);
        XmlModel.GetInstance().AddXml(nameof(XmlItemTreasureFragment), fragments);
        mReply = new ASObject
        {
            ["actionResult"] = new ASObject { ["result"] = 1, ["status"] = 0, ["msg"] = "" }, ["fragment"] = list, ["times"] = 0, ["num"] = 1,
        };
        ModuleManager.Show(ModuleName.SnatchTreasure);
        mHost.StepFrames(3);
        mScreen = mHost.Scene.UIRoot.GetComponentInChildren<SnatchTreasureController>()!;
        // Called once before the checked call, so that the second reply has a filled figure row to
        // replace, as the timed runs do.
        Reply();
        if (Reply() != Treasures * Fragments) throw new InvalidOperationException("the bench's reply laid out no fragments");
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public int Reply()
    {
        SocketManager.GetInstance().OnReceive(new SocketProtocol { Dest = SnatchTreasureModel.Dest, Cmd = 1, Response = mReply });
        mHost.Step();
        // Sums over all the figures, so 40 treasures of six fragments give 240; a row left over in
        // mBodys would raise the sum and fail Setup's check.
        return mScreen.mBodys.Sum(b => b.mFrags.Count);
    }
}
