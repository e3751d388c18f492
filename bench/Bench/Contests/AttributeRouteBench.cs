/*
 * Times the redraw of a route map after a state reply. Setup generates a linked route and its
 * level table, opens the trial screen and keeps its canvas and one prepared reply. The benchmark
 * sends that same reply through SocketManager, steps one frame and reads the number of cells, so
 * each run works from identical data.
 */
using BenchmarkDotNet.Attributes;
using Bench.Views;
using Game;
using Network;
using Platform.Hosting;

namespace Bench.Contests;

/// <summary>
/// The attribute trial's route map headless over a route of 60 levels (battles, treasures and altars, each opening
/// the next one or two): a (41,1) state reply with half the route entered, which rebuilds every entry and cell and
/// springs the map. It should fit well inside one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class AttributeRouteBench
{
    const int Count = 60;

    HeadlessHost mHost = null!;
    AttributeGameCanvas mCanvas = null!;
    ASObject mReply = null!;

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 880000, ["level"] = 75, ["vip_lv"] = 5 });
        var routes = new OrderedDictionary<string, object>();
        var levels = new OrderedDictionary<string, object>();
        var entered = new object[Count / 2];
        for (int i = 1; i <= Count; i++)
        {
            // Each third level forks and the others lead on by one: level 3 gives "4|5", level 4
            // gives "5", and level 60 gives an empty string. The i + 2 test keeps a fork from
            // naming a level beyond Count; with 61 levels, level 60 would give just "61".
            string next = i == Count ? "" : i % 3 == 0 && i + 2 <= Count ? (i + 1) + "|" + (i + 2) : (i + 1).ToString();
            // Levels zigzag over four columns while descending 140 units each: level 1 sits at
            // -50,-330, level 2 at 50,-470, level 4 at -150,-750.
            routes[i.ToString()] = new XmlAttributegameRoute
            {
                id = i, level_style = i % 3 + 1, level_style_01 = (i % 5 + 1).ToString(), level_next_levelid = next,
                position = (i % 4 * 100 - 150) + "," + (-330 - 140 * (i - 1)),
            };
            // Ids start at 1 and the array at 0, so levels 1 to 30 fill it exactly. Type 2 falls
            // on the levels whose level_style is 3.
            if (i <= Count / 2) entered[i - 1] = new ASObject { ["id"] = i, ["type"] = i % 3 == 2 ? 2 : 0 };
        }
        for (int k = 1; k <= 5; k++) levels[k.ToString()] = new XmlAttributeGameLevel { id = k, level_num = 10 * k };
        XmlModel.GetInstance().AddXml(nameof(XmlAttributegameRoute), routes);
        XmlModel.GetInstance().AddXml(nameof(XmlAttributeGameLevel), levels);
        mReply = new ASObject
        {
            ["actionResult"] = new ASObject { ["result"] = 1, ["status"] = 0, ["msg"] = "" },
            ["info"] = new ASObject { ["num_free"] = 1, ["num_cost"] = 1, ["score"] = 350, ["route"] = entered, ["attribute"] = new object[0] },
        };
        ModuleManager.Show(ModuleName.AttributeGame);
        mHost.StepFrames(3);
        var screen = mHost.Scene.UIRoot.GetComponentInChildren<AttributeGameController>()
            ?? throw new InvalidOperationException("the trial did not open");
        mCanvas = (AttributeGameCanvas)screen.Canvas!;
        // Checks that all 60 levels get a cell, though only 30 are entered.
        if (Reply() != Count) throw new InvalidOperationException("the bench's map does not draw its levels");
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public int Reply()
    {
        SocketManager.GetInstance().OnReceive(new SocketProtocol { Dest = 41, Cmd = 1, Response = mReply });
        mHost.Step();
        return mCanvas.Cells.Count;
    }
}
