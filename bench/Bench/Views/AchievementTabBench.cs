using BenchmarkDotNet.Attributes;
using Game;
using Network;
using Platform.Hosting;

namespace Bench.Views;

/// <summary>
/// The task screen's achievement tab headless over 300 achievements: one (32,5) reply mapped and sorted (by state,
/// level gate and id, each comparison looking up its row), the list bound, and the next frame drawn. It should fit
/// well inside one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class AchievementTabBench
{
    const int Count = 300;
    HeadlessHost mHost = null!;
    BecomeStrongController mScreen = null!;
    ASObject mReply = null!;

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 880000, ["level"] = 44 });
        var rows = new OrderedDictionary<string, object>();
        var records = new object[Count];
        for (int i = 0; i < Count; i++)
        {
            int id = 1000 + (i * 7919 % Count);
            rows[id.ToString()] = new XmlAchievement
            {
                id = id, level_limit = 10 + i % 60, title = "成就" + id, achievement_info = "通关精英副本N次，累计获得N颗星",
                achievement_limit = "1_10|3_50|5_90", reward = "9,99902,20|9,99902,50|9,99902,100", module_name = "Dungeon", module_type = 1,
            };
            records[i] = new ASObject { ["id"] = id, ["num"] = i, ["finish"] = i % 3, ["task"] = "3_50" };
        }
        XmlModel.GetInstance().AddXml(nameof(XmlAchievement), rows);
        mReply = new ASObject { ["actionResult"] = new ASObject { ["result"] = 1, ["status"] = 0, ["msg"] = "" }, ["list_task"] = records };
        ModuleManager.Show(ModuleName.BecomeStrong);
        mHost.StepFrames(3);
        mScreen = mHost.Scene.UIRoot.GetComponentInChildren<BecomeStrongController>()!;
        mScreen.TabAchievement!.value = true;
        mHost.StepFrames(3);
        if (Reply() != Count) throw new InvalidOperationException("the bench's reply lists no achievements");
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public int Reply()
    {
        SocketManager.GetInstance().OnReceive(new SocketProtocol { Dest = 32, Cmd = 5, Response = mReply });
        mHost.Step();
        return mScreen.Shown?.Count ?? 0;
    }
}
