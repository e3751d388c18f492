using BenchmarkDotNet.Attributes;
using Game;
using Network;
using Platform.Hosting;

namespace Bench.Views;

/// <summary>
/// The guild list headless, as a player without a guild pages through it: fifty (9,1) pages of ten guilds each, every
/// one merged behind the "more" row, the whole list sorted and numbered again, and the list window redrawn on the next
/// frame. <see cref="FiftyPages"/> times the whole walk (divide by fifty for one page); <see cref="LastPage"/> the
/// fiftieth page alone, over 490 rows. One page should fit well inside one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class GuildListBench
{
    const int Pages = 50;
    HeadlessHost mHost = null!;
    ArmyGroupModel mModel = null!;
    readonly ASObject[] mReplies = new ASObject[Pages];

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 880000, ["level"] = 44 });
        for (int page = 0; page < Pages; page++) mReplies[page] = Page(page);
        ModuleManager.Show(ModuleName.ArmyGroup);
        mHost.StepFrames(3);
        mModel = ModelManager.GetModel<ArmyGroupModel>();
        FiftyPages();
    }

    static ASObject Page(int page)
    {
        var rows = new object[10];
        for (int i = 0; i < rows.Length; i++)
        {
            int n = page * 10 + i;
            rows[i] = new ASObject
            {
                ["family_id"] = 7000 + n, ["family_name"] = "帮派" + n, ["cur_player"] = 5 + n % 20, ["max_player"] = 30, ["owner_name"] = "帮主" + n,
                ["outside_desc"] = "欢迎加入，每日活跃，共同进步！", ["have_apply"] = n % 37 == 0 ? 1 : 0, ["own_lv"] = 40 + n % 30, ["level"] = 1 + n * 7 % 10,
                ["creator_time"] = 1700000000 + n * 97 % 5000, ["pattern"] = "101,201,301,401",
            };
        }
        return new ASObject
        {
            ["actionResult"] = new ASObject { ["result"] = 1, ["status"] = 0, ["msg"] = "" }, ["listVO"] = rows,
            ["spend_list"] = new object[] { new ASObject { ["type"] = "gold", ["num"] = 500 } }, ["ctime"] = 0, ["can_create"] = 1,
        };
    }

    void Receive(int page)
    {
        mModel.page = page + 1;
        SocketManager.GetInstance().OnReceive(new SocketProtocol { Dest = 9, Cmd = 1, Response = mReplies[page] });
        mHost.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public int FiftyPages()
    {
        mModel.CreateFamilyList();
        for (int page = 0; page < Pages; page++) Receive(page);
        return mModel.mFamilyVal!.listVO.Count;
    }

    [IterationSetup(Target = nameof(LastPage))]
    public void FortyNinePages()
    {
        mModel.CreateFamilyList();
        for (int page = 0; page < Pages - 1; page++) Receive(page);
    }

    [Benchmark]
    public int LastPage()
    {
        Receive(Pages - 1);
        return mModel.mFamilyVal!.listVO.Count;
    }
}
