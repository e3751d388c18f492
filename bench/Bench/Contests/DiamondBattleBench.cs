using BenchmarkDotNet.Attributes;
using Bench.Views;
using Game;
using Network;
using Platform.Hosting;
using Platform.UI;

namespace Bench.Contests;

/// <summary>
/// The mining contest's screen headless: one (39,31) reply of 200 ranked players taken by the model, drawn into the
/// podium and bound to the ranking list, and the next frame; and one news line appended to a feed that already holds
/// its hundred lines (of 500 appended), which drops the oldest and refits the label. Each should fit one 60 Hz frame
/// (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class DiamondBattleBench
{
    const int Rows = 200, Appends = 500;
    HeadlessHost mHost = null!;
    DiamondBattleController mScreen = null!;
    ASObject mReply = null!;
    UITextList mFeed = null!;
    int mLine;

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 880000, ["level"] = 75, ["hero_id"] = 1001 });
        var rows = new object[Rows];
        for (int i = 0; i < Rows; i++)
            rows[i] = new ASObject
            {
                ["headid"] = (1001 + i % 5).ToString(), ["serverid"] = (1 + i % 3).ToString(), ["familyName"] = i % 2 == 0 ? "天下会" : "",
                ["nickname"] = "矿工" + (i + 1), ["goldNum"] = 5000 - i * 10, ["pattern"] = "1,5,9,13",
            };
        mReply = new ASObject
        {
            ["actionResult"] = new ASObject { ["result"] = 1, ["status"] = 0, ["msg"] = "" }, ["rankList"] = rows, ["order_num"] = 25,
        };
        ModuleManager.Show(ModuleName.DiamondBattle);
        mHost.StepFrames(3);
        mScreen = mHost.Scene.UIRoot.GetComponentInChildren<DiamondBattleController>()!;
        mScreen.Ranking!.Node.SetActive(true);
        mHost.StepFrames(2);
        mFeed = mScreen.News!.TextList!;
        for (int i = 0; i < Appends; i++) Append();
        if (Rank() != Rows || mFeed.ParagraphCount != 100) throw new InvalidOperationException("the bench's screen took no ranking or news");
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public int Rank()
    {
        SocketManager.GetInstance().OnReceive(new SocketProtocol { Dest = DiamondBattleModel.Dest, Cmd = DiamondBattleModel.RankCmd, Response = mReply });
        mHost.Step();
        return mScreen.Ranking!.Rows.Count;
    }

    [Benchmark]
    public int Append()
    {
        mFeed.Add(DiamondBattleDescCanvas.Line("[00ff00]矿工" + mLine++ + "[-]在3号矿堆挖得了[ffff00]25[-]红钻，又击败了对手掠夺了12红钻"));
        return mFeed.ParagraphCount;
    }
}
