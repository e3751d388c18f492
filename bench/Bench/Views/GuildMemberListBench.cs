using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game;
using Network;
using Platform.Hosting;
using Platform.UI;

namespace Bench.Views;

/// <summary>
/// The guild's member window headless, as its leader opens it: a (9,20) reply of 200 members sorted by the model and
/// shown in the member list on the next frame (<see cref="Open"/>), then the list dragged down one row and redrawn
/// (<see cref="ScrollOneRow"/>, the pooled cells taking the next member). Each should fit well inside one 60 Hz frame
/// (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class GuildMemberListBench
{
    const int Members = 200;
    HeadlessHost mHost = null!;
    ArmyMemberWin mWin = null!;
    UIScrollView mScroll = null!;
    ASObject mReply = null!;
    int mRow;

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject
        {
            ["id"] = 880002, ["level"] = 75, ["family_id"] = 7001, ["family_name"] = "百战军团", ["family_place"] = FamilyPlace.Leader,
        });
        var rows = new object[Members];
        for (int i = 0; i < Members; i++)
            rows[i] = new ASObject
            {
                ["contribute"] = 100000 - i * 37 % 9000, ["nickname"] = "成员" + i, ["level"] = 30 + i % 50, ["hero_id"] = 1001 + i % 5,
                ["family_place"] = i == 0 ? 1 : i < 3 ? 2 : 3, ["onls"] = i % 7, ["btscore"] = 300000 - i * 911, ["order_num"] = i + 1,
                ["user_id"] = i == 0 ? 880002 : 881000 + i, ["build_str"] = "今日已建设",
            };
        mReply = new ASObject { ["actionResult"] = new ASObject { ["result"] = 1, ["status"] = 0, ["msg"] = "" }, ["memberInfo"] = rows };
        ModuleManager.Show(ModuleName.ArmyGroup);
        mHost.StepFrames(3);
        var screen = mHost.Scene.UIRoot!.GetComponentInChildren<ArmyGroupController>(includeInactive: true)!;
        mWin = screen.armyMemberWin!;
        screen.OnEventHandler("Member", null);
        mHost.StepFrames(2);
        mScroll = mWin.mMemberPanel!.Node.GetComponent<UIScrollView>()!;
        Open();
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public int Open()
    {
        SocketManager.GetInstance().OnReceive(new SocketProtocol { Dest = 9, Cmd = 20, Response = mReply });
        mHost.Step();
        mRow = 0;
        return mWin.mMemberListContent!.DataProvider!.Count;
    }

    [Benchmark]
    public float ScrollOneRow()
    {
        // Down to the last rows and back to the top again, one row a frame.
        mRow = (mRow + 1) % (Members - 8);
        mScroll.MoveRelative(new Vector3(0, mRow == 0 ? -150 * (Members - 9) : 150, 0));
        mHost.Step();
        return mScroll.Node.LocalPosition.Y;
    }
}
