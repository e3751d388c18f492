using BenchmarkDotNet.Attributes;
using Game;
using Network;
using Platform.Hosting;

namespace Bench.Views;

/// <summary>
/// The reward centre headless over 300 waiting rewards of up to six items each: the (10,1) reply mapped into the kept
/// list, and the screen opened over that list up to its first drawn frame (its rows bound, their item cells made).
/// Each should fit well inside one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class RewardCenterBench
{
    const int Count = 300;
    HeadlessHost mHost = null!;
    ASObject mReply = null!;

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 880000, ["level"] = 44, ["vip_lv"] = 3, ["gold"] = 5000 });
        var entries = new object[Count];
        for (int i = 0; i < Count; i++)
        {
            var items = new object[i % 7];
            for (int k = 0; k < items.Length; k++)
                items[k] = new ASObject { ["bid"] = 6, ["id"] = 12001 + k, ["num"] = 1 + i % 9, ["tid"] = 0, ["ctype"] = "item_consume" };
            entries[i] = new ASObject
            {
                ["tid"] = 1000 + i, ["ctype"] = i % 3, ["title"] = "竞技场排名奖励" + i, ["content"] = "恭喜您在竞技场中获得名次，奖励如下", ["status"] = 0,
                ["mtime"] = 1767052800L + i * 3600, ["rewarddata"] = items,
            };
        }
        mReply = new ASObject { ["actionResult"] = new ASObject { ["result"] = 1, ["status"] = 0, ["msg"] = "" }, ["awardList"] = entries };
        // The model registers its replies when it is made, as the city's first visit makes it.
        ModelManager.GetModel<RewardCenterModel>();
        if (Reply() != Count) throw new InvalidOperationException("the bench's reply lists no rewards");
        if (Open() == 0) throw new InvalidOperationException("the reward centre shows no rows");
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public int Reply()
    {
        SocketManager.GetInstance().OnReceive(new SocketProtocol { Dest = 10, Cmd = 1, Response = mReply });
        return ModelManager.GetModel<RewardCenterModel>().mRewardCollection?.Count ?? 0;
    }

    /// <summary>The kept list, as every visit after the first shows it: no request, the rows at once.</summary>
    [Benchmark]
    public int Open()
    {
        ModuleManager.Show(ModuleName.RewardCenter);
        mHost.Step();
        mHost.Step();
        var screen = mHost.Scene.UIRoot.GetComponentInChildren<RewardCenterController>()!;
        int shown = screen.List?.DataProvider?.Count ?? 0;
        ModuleManager.Hide();
        mHost.Step();
        return shown;
    }
}
