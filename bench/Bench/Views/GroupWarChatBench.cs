using BenchmarkDotNet.Attributes;
using Game;
using Network;
using Platform.Engine;
using Platform.Hosting;

namespace Bench.Views;

/// <summary>
/// The guild war's chat headless, as a busy evening fills it: <see cref="Reload"/> is the frame of a (40,22) reply of
/// 200 lines arriving over a chat that showed 150 (the kept cells redrawn, 50 more made, the lines stacked and the
/// area scrolled to the newest), after which a reply of 150 puts it back for the next round. Each reload should fit
/// well inside one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class GroupWarChatBench
{
    HeadlessHost mHost = null!;
    GroupWarChat mChat = null!;
    ASObject mLong = null!, mShort = null!;

    static ASObject Reply(int lines)
    {
        var list = new object[lines];
        for (int i = 0; i < lines; i++)
            list[i] = new ASObject
            {
                ["platformid"] = "S" + (i % 9 + 1), ["family_name"] = "百战军团" + i % 7, ["nickname"] = "[ff0000]成员" + i,
                ["msg"] = i % 5 == 0 ? "第" + i + "条：今晚八点皇城集合，所有人带满体力，先打附属再打城门，别走散了！" : "第" + i + "条：冲啊！",
            };
        return new ASObject { ["actionResult"] = new ASObject { ["result"] = 1, ["status"] = 0, ["msg"] = "", ["gold"] = 10 }, ["listvo"] = list };
    }

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        mLong = Reply(200);
        mShort = Reply(150);
        var screen = new Node("GroupWarGallery", mHost.Scene.UIRoot);
        mChat = GroupWarViews.Open<GroupWarChat>(GroupWarChat.Template, screen)!;
        mHost.StepFrames(3);
        Receive(mShort);
        if (mChat.mRenders.Count != 150 || mChat.StackedHeight <= GroupWarChat.ScrollHeight)
            throw new InvalidOperationException("the chat did not show its 150 lines");
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    void Receive(ASObject reply)
    {
        SocketManager.GetInstance().OnReceive(new SocketProtocol { Dest = 40, Cmd = 22, Response = reply });
        mHost.Step();
    }

    [Benchmark]
    public int Reload()
    {
        Receive(mLong);
        int shown = mChat.mRenders.Count;
        Receive(mShort);
        return shown;
    }
}
