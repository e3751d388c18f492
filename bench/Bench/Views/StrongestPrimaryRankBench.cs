using BenchmarkDotNet.Attributes;
using Game;
using Network;
using Platform.Engine;
using Platform.Hosting;

namespace Bench.Views;

/// <summary>
/// The tournament's preliminary ranking headless over its 300 lines: the view made from its template under the UI
/// root, started, the (31) reply taken by the model and drawn (the list's cells bound, the own line), the next frame
/// drawn, and the view destroyed. It should fit one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class StrongestPrimaryRankBench
{
    const int Lines = 300;
    HeadlessHost mHost = null!;
    ASObject mReply = null!;

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 880000, ["level"] = 75 });
        var heroes = new OrderedDictionary<string, object>();
        for (int h = 0; h < 20; h++)
            heroes[(1001 + h).ToString()] = new XmlHero { id = 1001 + h, name = "武将" + h, head_icon = "head_" + h, body_img = "hero_" + (1001 + h), quality = 1 + h % 6 };
        XmlModel.GetInstance().AddXml(nameof(XmlHero), heroes);
        var lines = new object[Lines];
        for (int i = 0; i < Lines; i++)
            lines[i] = new ASObject
            {
                ["order"] = i + 1, ["score"] = 3000 - 7 * i,
                ["userinfo"] = new ASObject
                {
                    ["accountid"] = "97" + i, ["nickname"] = "选手" + i, ["serverid"] = (1 + i % 3).ToString(), ["family_name"] = i % 2 == 0 ? "龙腾" : "",
                    ["showhero"] = (1001 + i % 20) + ",1002", ["power"] = 1_500_000L - 9_000 * i,
                },
            };
        mReply = new ASObject
        {
            ["actionResult"] = new ASObject { ["result"] = 1, ["status"] = 0, ["msg"] = "" },
            ["selflist"] = new ASObject { ["order"] = 37, ["score"] = 260 }, ["listvo"] = lines,
        };
        if (Open() != Lines) throw new InvalidOperationException("the bench's ranking listed no lines");
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public int Open()
    {
        var node = AssetManager.LoadAtModule(StrongestMatchPrimaryRankView.TemplateName, ModuleName.StrongestMatch)!.Instantiate(mHost.Scene.UIRoot);
        mHost.Step();
        SocketManager.GetInstance().OnReceive(new SocketProtocol { Dest = StrongestMatchModel.Dest, Cmd = 31, Response = mReply });
        mHost.Step();
        int shown = node.GetComponent<StrongestMatchPrimaryRankView>()!.mCollection!.Count;
        node.DestroyImmediate();
        return shown;
    }
}
