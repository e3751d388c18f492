using BenchmarkDotNet.Attributes;
using Game;
using Network;
using Platform.Hosting;

namespace Bench.Views;

/// <summary>
/// The guild warehouse's allocation log headless, as its leader opens it: a (9,51) reply of 200 lines of one to eight
/// rewards each. <see cref="Open"/> is the reply's frame (the popup shown, the list given its lines, the pool drawn);
/// <see cref="MeasureOneLine"/> one frame of the measuring pass that follows, which draws one more line in the
/// measuring cell and lays out its reward grid (the pass starts again when it has measured all 200). Each should fit
/// well inside one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class AllocationLogBench
{
    const int Lines = 200;
    HeadlessHost mHost = null!;
    AllocationLogWin mLog = null!;
    ASObject mReply = null!;

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject
        {
            ["id"] = 880002, ["level"] = 75, ["family_id"] = 7001, ["family_name"] = "百战军团", ["family_place"] = FamilyPlace.Leader,
        });
        var lines = new object[Lines];
        for (int i = 0; i < Lines; i++)
        {
            var rewards = new object[1 + i * 3 % 8];
            for (int j = 0; j < rewards.Length; j++)
                rewards[j] = new ASObject { ["bid"] = 6, ["id"] = 12001 + (i + j) % 10, ["num"] = 1 + j, ["ctype"] = "item_consume" };
            lines[i] = new ASObject { ["timestr"] = "2026-12-28 20:00", ["nickname"] = "成员" + i, ["reward"] = rewards };
        }
        mReply = new ASObject { ["actionResult"] = new ASObject { ["result"] = 1, ["status"] = 0, ["msg"] = "" }, ["listVO"] = lines };
        ModuleManager.Show(ModuleName.ArmyGroup);
        mHost.StepFrames(3);
        var screen = mHost.Scene.UIRoot!.GetComponentInChildren<ArmyGroupController>(includeInactive: true)!;
        SocketManager.GetInstance().OnReceive(new SocketProtocol
        {
            Dest = 9, Cmd = 49, Response = new ASObject { ["actionResult"] = mReply["actionResult"], ["have"] = 1, ["itemListVO"] = Array.Empty<object>() },
        });
        mHost.StepFrames(3);
        mLog = screen.armyWarehouse!.mLogWin!;
        Open();
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public int Open()
    {
        SocketManager.GetInstance().OnReceive(new SocketProtocol { Dest = 9, Cmd = 51, Response = mReply });
        mHost.Step();
        return mLog.mList!.DataProvider!.Count;
    }

    [Benchmark]
    public int MeasureOneLine()
    {
        if (mLog.mList!.MeasuringCell == null) mLog.mList.CalculateBounds();
        mHost.Step();
        return mLog.mList.RowStarts.Count;
    }
}
