/*
 * Measures how long the race view takes over a full ranking reply, from the socket manager's
 * receive call to the end of the next frame. Setup registers the heroes, builds the reply once and
 * brings the screen to its ranking tab in a fixed order: show the module, notify the model's
 * observers, then switch the toggle. Reply is both the benchmark and Setup's closing check, and it
 * sends the same mReply object each time.
 */
using BenchmarkDotNet.Attributes;
using Game;
using Network;
using Platform.Hosting;

namespace Bench.Views;

/// <summary>
/// The ranked season's race view headless on its ranking tab: one (14,14) reply of 300 rows, each with a five-hero
/// strip, taken by the model and bound to the list, and the next frame drawn. It should fit one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class HeroRankRankingBench
{
    const int Rows = 300;
    HeadlessHost mHost = null!;
    HeroRankPointRaceController mRace = null!;
    ASObject mReply = null!;

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 880000, ["level"] = 44, ["vip_lv"] = 2, ["hero_id"] = 1001 });
        // Ids 1001 to 1005 match the herolist and hero_id values in the reply's rows, so the
        // heroes named there have a table entry.
        var heroes = new OrderedDictionary<string, object>();
        for (int id = 1001; id <= 1005; id++)
            heroes[id.ToString()] = new XmlHero { id = id, name = "英雄" + id, head_icon = "head_" + id, body_img = "body_" + id, quality = 1 + id % 5 };
        XmlModel.GetInstance().AddXml(nameof(XmlHero), heroes);
        var rows = new object[Rows];
        // Rows are built already in rank order: rank runs from 1 to 300 while score falls from
        // 5000 to 2010 and pnum from 500000 to 470100.
        for (int i = 0; i < Rows; i++)
            rows[i] = new ASObject
            {
                ["herolist"] = "0,1001,1002,1003,1004,1005", ["accountid"] = (910000 + i).ToString(), ["serverid"] = "1", ["hero_id"] = 1001 + i % 5,
                ["nickname"] = "选手" + (i + 1), ["level"] = 60, ["fname"] = i % 3 == 0 ? "天下会" : "", ["pnum"] = 500000 - i * 100,
                ["score"] = 5000 - i * 10, ["rank"] = i + 1,
            };
        var ok = new ASObject { ["result"] = 1, ["status"] = 0, ["msg"] = "" };
        mReply = new ASObject { ["actionResult"] = ok, ["selfinfo"] = new ASObject { ["rank"] = 25 }, ["arenalistvo"] = rows };

        ModuleManager.Show(ModuleName.HeroRank);
        mHost.StepFrames(3);
        var screen = mHost.Scene.UIRoot.GetComponentInChildren<HeroRankController>()!;
        var model = ModelManager.GetModel<HeroRankModel>();
        model.BattleType = HeroRankModel.PointRace;
        model.OpenEnterArenaListValue = new OpenEnterArenaListValue();
        // Sent after BattleType and the arena value are set, so that observers reading the model
        // find both in place.
        model.NotifyAnObserver(HeroRankEventType.OPEN_HERO_RANK_BATTLE_SUCCEED, model.OpenEnterArenaListValue);
        mHost.StepFrames(3);
        mRace = screen.mHeroRankPointRaceController!;
        mRace.mToggles[HeroRankPointRaceController.TabFourth]!.value = true;
        mHost.StepFrames(2);
        // Any other row count stops the run here, before a view that did not list the whole reply
        // can be timed.
        if (Reply() != Rows) throw new InvalidOperationException("the bench's reply listed no ranking");
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public int Reply()
    {
        SocketManager.GetInstance().OnReceive(new SocketProtocol { Dest = HeroRankModel.Dest, Cmd = 14, Response = mReply });
        mHost.Step();
        return mRace.mListContent!.DataProvider!.Count;
    }
}
