/*
 * Drives the campaign model against a test server and checks each side of an exchange: the
 * arguments sent, the bad arguments held back, and what a reply or a refusal does to the model.
 * The theories name a call, Send turns the name into a model method, and w.Replied() lets the
 * answers arrive, so assertions on lists, events and alerts come after it. Tests that need
 * chapters load them first, and a forced answer is set before the request it replaces. xUnit
 * builds the class anew for each case, so every case starts with its own world and disposes it.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Campaign;

/// <summary>What every campaign request sends, what its guard keeps back, and the lists the replies fill.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CampaignRequestTests : IDisposable
{
    readonly CampaignWorld w = new();

    public void Dispose() => w.Dispose();

    DungeonModel Model => w.Model;

    /// <summary>
    /// Each row holds a name known to Send, the command number expected after 4, and the arguments
    /// as text. Sweep, node and chest are called without a chapter id, so their 66002 must come
    /// from the chapter entered beforehand; reset passes its own. For example, DoQuickBattle(2,
    /// 101005) inside chapter 66002 gives npc_id 101005 and type_army 2.
    /// </summary>
    public static TheoryData<string, int, string> Requests => new()
    {
        { "chapters", 1, "{}" },
        { "sweep", 3, "{dungeon_id: int 66002, npc_id: int 101005, type_army: int 2}" },
        { "elites", 4, "{}" },
        { "ranking", 6, "{}" },
        { "node", 7, "{dungeon_id: int 66002, npc_id: int 101005, type_army: int 1}" },
        { "elite", 8, "{elite_id: int 301001}" },
        { "chest", 10, "{dungeon_id: int 66002, cstar: int 3}" },
        { "activities", 11, "{}" },
        { "activity", 12, "{dungeon_id: int 240001}" },
        { "offer", 14, "{ftype: int 1}" },
        { "buy", 15, "{ftype: int 1}" },
        { "clear", 16, "{}" },
        { "cool-down", 17, "{}" },
        { "stars", 18, "{}" },
        { "star reward", 19, "{star: int 10, is_gold: int 1}" },
        { "reset offer", 20, "{}" },
        { "reset", 21, "{dungeon_id: int 66002, npc_id: int 101004}" },
    };

    /// <summary>
    /// Shared by the request and refusal theories. There is no default case, so a name without a
    /// match calls nothing, and the test then fails on the missing message or alert; a new table
    /// row needs its case here.
    /// </summary>
    void Send(string what)
    {
        switch (what)
        {
            case "chapters": Model.DoInitializeGeneralDungeon(); break;
            case "sweep": Model.DoQuickBattle(2, 101005); break;
            case "elites": Model.DoInitializeEliteDungeon(); break;
            case "ranking": Model.DoRankList(); break;
            case "node": Model.DoChallengeNpc(1, 101005); break;
            case "elite": Model.DoChallengeEliteNpc(301001); break;
            case "chest": Model.DoGetStarReward(3); break;
            case "activities": Model.DoGetActivityFuben(); break;
            case "activity": Model.DoChallengeActivityNpc(240001); break;
            case "offer": Model.DoPreBuyFuben(1); break;
            case "buy": Model.DoBuyFuben(1); break;
            case "clear": Model.DoCleanQuickProc(); break;
            case "cool-down": Model.DoDungeonSweepData(); break;
            case "stars": Model.DoDungeonCollectStar(); break;
            case "star reward": Model.DoDungeonCollectStarReward(10, 1); break;
            case "reset offer": Model.DoDungeonGetChallengeProc(); break;
            case "reset": Model.DoDungeonBuyChallengeProc(66002, 101004); break;
        }
    }

    [Theory, MemberData(nameof(Requests))]
    public void Each_request_sends_its_argument_keys(string what, int cmd, string args)
    {
        // Supplies the current chapter for the calls that take no chapter id. The object carries
        // only its id, which is enough to build the arguments.
        Model.EnterDungeonMap(new FubenDungeonListVO { dungeon_id = 66002 });

        Send(what);

        Assert.Equal(args, CampaignWorld.Args(w.Player.Next(4, cmd)));
    }

    /// <summary>
    /// Pairs a bad call with the log text its guard writes. Some texts are shared: elite with
    /// activity, offer with buy, and reset with its node variant. The log alone therefore does not
    /// tell which of those guards spoke.
    /// </summary>
    public static TheoryData<string, string> Guards => new()
    {
        { "sweep", "请求快速战斗数据异常！" },
        { "node", "请求战斗数据异常！" },
        { "elite", "请求精英副本战斗数据异常！" },
        { "chest", "请求获取星星奖励数据异常！" },
        { "activity", "请求精英副本战斗数据异常！" },
        { "offer", "请求购买副本的额外次数提前量数据异常！" },
        { "buy", "请求购买副本的额外次数提前量数据异常！" },
        { "star reward", "请求领取集星奖励数据异常！" },
        { "reset", "请求购买当前副本节点次数数据异常！" },
        { "reset node", "请求购买当前副本节点次数数据异常！" },
    };

    /// <summary>
    /// The values used are zero, and -1 for the purchase, so negative input is covered there too. A
    /// held-back call must leave three traces: no message, a log line and no alert for the player.
    /// </summary>
    [Theory, MemberData(nameof(Guards))]
    public void A_bad_argument_sends_nothing_and_only_logs(string what, string log)
    {
        switch (what)
        {
            case "sweep": Model.DoQuickBattle(0, 101005); break;
            case "node": Model.DoChallengeNpc(0, 101005); break;
            case "elite": Model.DoChallengeEliteNpc(0); break;
            case "chest": Model.DoGetStarReward(0); break;
            case "activity": Model.DoChallengeActivityNpc(0); break;
            case "offer": Model.DoPreBuyFuben(0); break;
            case "buy": Model.DoBuyFuben(-1); break;
            case "star reward": Model.DoDungeonCollectStarReward(0, 0); break;
            case "reset": Model.DoDungeonBuyChallengeProc(0, 101004); break;
            case "reset node": Model.DoDungeonBuyChallengeProc(66002, 0); break;
        }

        Assert.Empty(w.Player.Drain());
        Assert.True(w.Log.Has(log));
        Assert.Empty(w.Alerts.Shown);
    }

    [Fact]
    public void The_chapter_list_comes_newest_first_with_red_points_starts_the_sweep_countdown_and_asks_the_stars_above_five()
    {
        Model.DoInitializeGeneralDungeon();
        Assert.True(w.Log.Has("请求初始化普通副本数据！"));
        // Taking the request off the queue here lets the later Next(4, 18) check the follow-up
        // that the reply itself sets off.
        w.Player.Next(4, 1);
        w.Replied();

        var chapters = Model.mGeneralDungeonList.Cast<FubenDungeonListVO>().ToList();
        Assert.Equal([66003, 66002, 66001], chapters.Select(c => c.dungeon_id));
        Assert.Equal([0, 0, 1], chapters.Select(c => c.isRedPoint));
        // In order: three chapters, nine stars in total, and three sweep clean-ups. Nine is above
        // five, which is why the star state is asked for below without a call from the test.
        Assert.Equal((3, 9, 3), (Model.mGeneralCount, Model.mCurDungeonAllStar, Model.mDungeonSweepNPCCleanCount));
        Assert.Equal(["GeneralDungeonResult True"], w.Events.Where(e => e.StartsWith("GeneralDungeon")));
        Assert.True(w.Log.Has("普通副本数据转换完毕！"));
        w.Player.Next(4, 18);

        Assert.Equal(30, Model.mDungeonSweepNPCTime);
        // Slightly more than two seconds pass, so two whole ticks fall due and 30 becomes 28; the
        // extra 0.05 keeps the second tick off the edge of the step.
        w.Scene.StepFor(2.05f);
        Assert.Equal(28, Model.mDungeonSweepNPCTime);
    }

    [Fact]
    public void A_refused_chapter_list_shows_the_standard_alert_and_keeps_the_chapters()
    {
        var chapter = w.LoadChapters();
        // The forced answer is set after the chapters are loaded, otherwise that first load would
        // be refused as well and there would be nothing to keep.
        w.AnswerBody(4, 1, "{\"actionResult\": {\"result\": 0, \"status\": 0, \"msg\": \"副本维护中\"}, \"listvo\": []}");

        Model.DoInitializeGeneralDungeon();
        w.Replied();

        Assert.Equal(["dialog:副本维护中"], w.Alerts.Shown);
        Assert.True(w.Log.Has("普通副本数据返回异常！"));
        // Compares the instance, not just the id: a refusal must not rebuild the list, since other
        // code may hold on to the chapter object.
        Assert.Same(chapter, Model.GetDungeonData(66002));
        Assert.Equal(3, Model.mGeneralCount);
        Assert.Empty(w.Events);
    }

    [Fact]
    public void The_elite_activity_and_ranking_lists_fill_in_their_orders()
    {
        Model.DoInitializeEliteDungeon();
        Model.DoGetActivityFuben();
        Model.DoRankList();
        // All three requests are answered in one go, and the event list at the end expects the
        // results in the order they were asked.
        w.Replied();

        Assert.Equal([1, 5], Model.mEliteCount!);
        Assert.Equal([301003, 301002, 301001], Model.mEliteDungeonList.Cast<FubenEliteListVO>().Select(e => e.elite_id));
        Assert.Equal(3, Model.mDungeonEliteCount);
        Assert.Equal([(1, 2, 1), (2, 0, 2)], Model.mActivityDungeonList.Cast<FubenActivityListVO>().Select(a => (a.dungeon_id, a.proc, a.cost_energy)));
        Assert.True(Model.CheckActivityDungeonRed());
        // The lookup takes the activity's dungeon_id, not its position: 2 finds the entry at index
        // 1.
        Assert.Same(Model.mActivityDungeonList[1], Model.GetActivityDungeonDataByType(2));
        var ranking = Model.mDungeonRankListInfo.Cast<FubenOrderListVO>().ToList();
        // The colour code stays part of the name, so the list keeps names as received and does not
        // strip markup.
        Assert.Equal(["[ff0000]红名", "无名", "风行者"], ranking.Take(3).Select(r => r.name));
        Assert.All(ranking, r => Assert.Equal(DungeonEventType.DUNGEON_RANK_TYPE, r.type));
        Assert.Equal((0, 880000), (Model.mSelfRankInfo!.order, Model.mSelfRankInfo.cuser_id));
        Assert.Equal(["EliteDungeonResult", "ActivityDungeonResult False", "DungeonRankListResult 1"], w.Events);
    }

    [Fact]
    public void The_city_asks_the_activity_list_through_the_campaign_model()
    {
        // Goes through the city's feature object, yet the list is read from the campaign model,
        // which proves that both work on the same model.
        new CityFeatures().DoGetActivityFuben();
        w.Player.Next(4, 11);
        w.Replied();

        Assert.Equal(2, Model.mActivityDungeonList.Count);
        Assert.Equal(["ActivityDungeonResult False"], w.Events);
    }

    /// <summary>
    /// Refusals come in two shapes: most bodies nest the outcome under actionResult, while clear
    /// and buy carry it at the top level. Within each shape the status and message pick the alert,
    /// for example 99902 with an empty message expects "gold".
    /// </summary>
    public static TheoryData<string, int, string, string> Refusals => new()
    {
        // the one-button dialog with the server's message
        { "elites", 4, "{\"actionResult\": {\"result\": 0, \"status\": 0, \"msg\": \"不行\"}}", "dialog:不行" },
        { "offer", 14, "{\"actionResult\": {\"result\": 0, \"status\": 99901, \"msg\": \"不行\"}}", "dialog:不行" },
        // the standard alert of the "actionResult" entry
        { "reset offer", 20, "{\"actionResult\": {\"result\": 0, \"status\": 99902, \"msg\": \"\"}}", "gold" },
        { "sweep", 3, "{\"actionResult\": {\"result\": 0, \"status\": 99904, \"msg\": \"\"}}", "orders" },
        // the standard alert of the reply itself
        { "clear", 16, "{\"result\": 0, \"status\": 0, \"msg\": \"不行\"}", "dialog:不行" },
        { "buy", 15, "{\"result\": 0, \"status\": 99902, \"msg\": \"\"}", "gold" },
    };

    [Theory, MemberData(nameof(Refusals))]
    public void A_refusal_shows_its_styles_alert_and_changes_nothing(string what, int cmd, string body, string shown)
    {
        w.LoadChapters();
        w.AnswerBody(4, cmd, body);
        // A marker value: a refused purchase must leave it at 1, just as the clean-up count must
        // stay at the 3 that loading the chapters gave.
        Model.mCurBuyActivityDungeonId = 1;

        Send(what);
        w.Replied();

        Assert.Equal([shown], w.Alerts.Shown);
        Assert.Empty(w.Events);
        Assert.Null(Model.mEliteCount);
        Assert.Null(Model.mMopUpReward);
        Assert.Equal(3, Model.mDungeonSweepNPCCleanCount);
        Assert.Equal(1, Model.mCurBuyActivityDungeonId);
    }
}
