/*
 * Drives the dojo-war model through its Do methods against a loopback server and checks what was
 * sent, what was mapped and what was notified. The constructor clears the requests of the login
 * and hooks a recorder to each event name, so notifications gather in mEvents in the order they
 * are raised. Notified waits on that list and hands back the latest payload, while Answer prepares
 * a different reply before a request goes out. Alerts are recorded apart, in mHooks, which lets a
 * refusal be told from a notification. The model comes from the global ModelManager, so each test
 * builds and disposes its own world.
 */
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.State;
using TestServer;

namespace Game.Tests.WarFamily;

/// <summary>
/// The dojo-war model through the real client against the loopback server: the keys of every request, each reply
/// mapped and notified with the result block in either place, refusals that change nothing, and the win-award rule.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class WarFamilyModelTests : IDisposable
{
    readonly CityWorld mWorld = new();
    readonly RecordingHooks mHooks = new();
    /// <summary>
    /// Arrival order matters here: one test compares positions in this list to prove which of two
    /// events came first. Data is null for events raised without a payload.
    /// </summary>
    readonly List<(string Event, object? Data)> mEvents = [];

    public WarFamilyModelTests()
    {
        // Requests sent while the city was loading are thrown away, so a test sees its own.
        mWorld.Player.Drain();
        // Reads the event names by reflection, so a new constant is recorded without a change
        // here. GetValue(null) and the cast need each public field to be a static string.
        foreach (var name in typeof(WarFamilyEventType).GetFields().Select(f => (string)f.GetValue(null)!))
            Model.AddObserver(name, data => mEvents.Add((name, data)));
    }

    public void Dispose()
    {
        mHooks.Dispose();
        mWorld.Dispose();
    }

    static WarFamilyModel Model => ModelManager.GetModel<WarFamilyModel>();

    /// <summary>
    /// Waits for at least one event of this name, then returns the last one recorded. An earlier
    /// event of the same name satisfies the wait at once, so a repeated request needs mEvents
    /// cleared first or another condition to wait on.
    /// </summary>
    T Notified<T>(string name)
    {
        mWorld.Until(() => mEvents.Any(e => e.Event == name), name);
        return (T)mEvents.Last(e => e.Event == name).Data!;
    }

    /// <summary>
    /// Must be called before the request it is meant for. The body is AMF-encoded, so the client
    /// decodes it as it would any reply.
    /// </summary>
    void Answer(int cmd, ASObject body) =>
        mWorld.Player.Server.InjectFault(new ReplyFault { Dest = WarFamilyModel.Dest, Cmd = cmd, Body = Network.AMFCoder.Encode(body) });

    /// <summary>
    /// Result 0 marks the refusal and status picks the alert: in the refusal test 0 gives a
    /// message, 99902 the gold shortage and 99901 a toast.
    /// </summary>
    static ASObject Refusal(int status, string msg) => new() { ["result"] = 0, ["status"] = status, ["msg"] = msg };

    public static TheoryData<string, Action<WarFamilyModel>, string> Sends => new()
    {
        { "the dojos", m => m.DoOpenWarFamilyInfo(1), "1:dojo=1" },
        { "the flag", m => m.DoSetWarFamilyFire(2), "2:dojo=2" },
        { "a dojo's opponents", m => m.DoOpenWarFamilyBattleInfo(3), "3:dojo=3" },
        { "a refresh", m => m.DoRefreshWarFamilyBattleInfo(3), "4:dojo=3" },
        { "a purchase", m => m.DoGoldWarFamilyBattleNum(), "5:" },
        { "a challenge", m => m.DoBattleWarFamilyArmy(2, 104), "6:dojo=2,id=104" },
        { "the one-key challenge", m => m.DoBattleWarFamilyAuto(2), "7:dojo=2" },
        { "the win awards", m => m.DoOpenWarFamilyWinAward(), "8:" },
        { "a claim", m => m.DoGiveWarFamilyWinAward(6), "9:awardId=6" },
        { "the records", m => m.DoGetWarFamilyBattleRecord(), "10:" },
        { "the dojo ranking", m => m.DoGetWarFamilyRankDojo(), "11:" },
        { "the player ranking", m => m.DoGetWarFamilyRankPeople(), "12:" },
        { "the guild's ranking", m => m.DoGetWarFamilyRankFamily(), "13:" },
        { "an opponent's points", m => m.DoGetWarFamilyBattleUserScore(2, "war101"), "14:toaccountid=war101,todojo=2" },
        { "the own rank", m => m.DoGetWarFamilyUserRankScore(7001, 1, "veteran01"), "15:toaccountid=veteran01,tofamilyId=7001,toserverid=1" },
    };

    [Theory, MemberData(nameof(Sends))]
    public void Each_request_sends_its_keys(string what, Action<WarFamilyModel> send, string sent)
    {
        // The label serves to name the case in the test results; the discard marks it as used.
        _ = what;
        send(Model);
        // Gives the request time to reach the server before its log is read.
        mWorld.Settle(0.3f);
        var asked = mWorld.Player.Drain().Where(r => r.Dest == WarFamilyModel.Dest)
            .Select(r => r.Cmd + ":" + string.Join(",", r.Args!.OrderBy(a => a.Key, StringComparer.Ordinal).Select(a => a.Key + "=" + a.Value)));
        Assert.Equal(sent, asked.First());
    }

    [Fact]
    public void The_lists_and_records_are_mapped_and_kept()
    {
        Model.DoOpenWarFamilyInfo(1);
        var dojos = Notified<List<WarFamilyListValue>>(WarFamilyEventType.OPEN_WAR_FAMILY_INFO);
        // The model passes on the dojos in reply order, 9 included; leaving out a dojo without a
        // row is the screen's work.
        Assert.Equal([(1, 1), (2, 0), (9, 0), (3, 0)], dojos.Select(d => (d.id, d.open)));
        // 90061 seconds are 86400 + 3600 + 60 + 1: a day, an hour, a minute and a second.
        Assert.Equal(90061, Model.EndTime);

        Model.DoOpenWarFamilyBattleInfo(2);
        var info = Notified<WarHeroInfoValue>(WarFamilyEventType.OPEN_WAR_FAMILY_BATTLE_INFO);
        // The payload is the very object the model keeps, so a listener that changes it changes
        // the model's state too.
        Assert.Same(info, Model.WarHeroInfo);
        Assert.Equal(2, Model.WarJodo);
        Assert.Equal(6, info.heroInfo.Count);
        var first = info.heroInfo[0];
        Assert.Equal((101, "风云剑客", 1234567L, 1, 880101, "war101"), (first.id, first.nickName, first.power, first.serverid, first.userid, first.accountid));
        // The 0 in the fourth place is kept, so the heroes after it hold their positions.
        Assert.Equal([10001, 10002, 10004, 0, 1005, 1006], first.heroId);
        Assert.Equal((3, 10, 0), (info.selfInfo!.refreshNum, info.selfInfo.battleNum, info.selfInfo.battleNumGold));
        Assert.Equal([101, 104], info.selfInfo.failHeroId);
        Assert.Equal(("百战军团", 1200), (info.selfInfo.familyVO!.familyName, info.selfInfo.familyVO.score));
        Assert.Equal(6, info.selfInfo.info.Count);

        // A refresh replaces the list but keeps the dojo.
        Model.DoRefreshWarFamilyBattleInfo(5);
        var refreshed = Notified<WarHeroInfoValue>(WarFamilyEventType.REFRESH_WAR_FAMILY_BATTLE_INFO);
        Assert.Same(refreshed, Model.WarHeroInfo);
        // The refresh was asked for dojo 5, yet WarJodo stays 2: the argument goes to the server
        // and is not stored. The new list and the refresh count, 3 before and 0 now, come from the
        // reply.
        Assert.Equal((2, 201, 0), (Model.WarJodo, refreshed.heroInfo[0].id, refreshed.selfInfo!.refreshNum));
        Model.DoOpenWarFamilyBattleInfo(3);
        // Waits on WarJodo because the event for dojo 2 is already recorded and would satisfy
        // Notified at once.
        mWorld.Until(() => Model.WarJodo == 3, "the other dojo");

        Model.DoBattleWarFamilyArmy(3, 102);
        Assert.Equal("report-1", Notified<WarBattleValue>(WarFamilyEventType.BATTLE_WAR_FAMILY_ARMY).info!.battle_key);

        Model.DoOpenWarFamilyWinAward();
        var award = Notified<WarWinAwardInfoValue>(WarFamilyEventType.OPEN_WARD_FAMILY_WIN_AWARD);
        Assert.Same(award, Model.WarWinAwardInfo);
        Assert.Equal(4, award.wimNum);
        Assert.Equal([1], award.awardId);
        // The red dot is told before the state, and on: tier 3 waits.
        var order = mEvents.Select(e => e.Event).ToList();
        Assert.True(order.LastIndexOf(WarFamilyEventType.CHECK_WAR_FAMILY_WIN_AWARD_RED_DOT) < order.LastIndexOf(WarFamilyEventType.OPEN_WARD_FAMILY_WIN_AWARD));
        Assert.True(Notified<bool>(WarFamilyEventType.CHECK_WAR_FAMILY_WIN_AWARD_RED_DOT));

        Model.DoGetWarFamilyBattleRecord();
        Assert.Equal(3, Notified<WarBattleRecordInfoValue>(WarFamilyEventType.GET_WAR_FAMILY_BATTLE_RECORD).info.Count);
        Model.DoGetWarFamilyRankDojo();
        var all = Notified<WarFamilyAllValue>(WarFamilyEventType.GET_WAR_FAMILY_RANK_DOJO);
        Assert.Equal([3, 1, 2, 0], all.info.Select(d => d.dojo));
        // The entry of dojo 0, last in the reply, is the one that carries isLast.
        Assert.Equal([false, false, false, true], all.info.Select(d => d.isLast));
        Model.DoGetWarFamilyRankPeople();
        var people = Notified<WarPeopleValue>(WarFamilyEventType.GET_WAR_FAMILY_RANK_PEOPLE);
        Assert.Equal((8, true), (people.info.Count, people.info[^1].isLast));
        Model.DoGetWarFamilyRankFamily();
        var members = Notified<WarPeopleValue>(WarFamilyEventType.GET_WAR_FAMILY_RANK_FAMILY);
        // The guild's list shares its type with the list of everyone but leaves isLast unset on
        // its final entry.
        Assert.Equal((4, false), (members.info.Count, members.info[^1].isLast));
        Model.DoGetWarFamilyBattleUserScore(3, "war101");
        var detail = Notified<WarFamilyCheckUserDetailValue>(WarFamilyEventType.GET_WAR_FAMILY_BATTLE_USRE_SCORE);
        Assert.Equal((345, 1300000L), (detail.actionResult!.cold_time, detail.heroInfo!.power));
        Model.DoGetWarFamilyUserRankScore(7001, 1, "veteran01");
        var own = Notified<ActionResult>(WarFamilyEventType.GET_WAR_FAMILY_USRE_RANK_SCORE);
        // The own rank travels in the general result block: max_exp holds the place, 12, and
        // cold_time the points, 860. The ranking panel shows these same two numbers.
        Assert.Equal((12, 860), (own.max_exp, own.cold_time));
    }

    /// <summary>
    /// These replies bring nothing to map beyond the result. For the flag and the claim the payload
    /// is the request's own arguments, which is how a listener learns the dojo or the tier; the
    /// purchase and the one-key challenge notify with null.
    /// </summary>
    [Fact]
    public void The_replies_that_are_their_own_result_block_notify_the_request_or_nothing()
    {
        Model.DoSetWarFamilyFire(2);
        Assert.Equal(2, Convert.ToInt32(Notified<ASObject>(WarFamilyEventType.SET_WAR_FAMILY_FIRE)["dojo"]));
        Model.DoGiveWarFamilyWinAward(3);
        Assert.Equal(3, Convert.ToInt32(Notified<ASObject>(WarFamilyEventType.GIVE_WARD_FAMILY_WIN_AWARD)["awardId"]));
        Model.DoGoldWarFamilyBattleNum();
        // Notified still waits for the event, so null here means it was raised with no data, not
        // that it was missing.
        Assert.Null(Notified<object?>(WarFamilyEventType.GOLD_WAR_FAMILY_BATTLE_NUM));
        Model.DoBattleWarFamilyAuto(2);
        Assert.Null(Notified<object?>(WarFamilyEventType.BATTLE_WAR_FAMILY_AUTO));
    }

    [Fact]
    public void A_refusal_in_either_place_raises_its_alert_and_changes_nothing()
    {
        // A successful opening first gives the model a state that the refusals could spoil.
        Model.DoOpenWarFamilyBattleInfo(2);
        var kept = Notified<WarHeroInfoValue>(WarFamilyEventType.OPEN_WAR_FAMILY_BATTLE_INFO);
        // From here on, any event recorded would come from a refused request.
        mEvents.Clear();
        // Under "actionResult": the opponents of another dojo.
        Answer(3, new ASObject { ["actionResult"] = Refusal(0, "道场未开启") });
        Model.DoOpenWarFamilyBattleInfo(3);
        // At the top level: a purchase without the gold.
        Answer(5, Refusal(99902, "元宝不足"));
        Model.DoGoldWarFamilyBattleNum();
        // The refused body also carries an mtime of 5. EndTime staying 0 at the end proves that a
        // refusal is not mapped.
        Answer(1, new ASObject { ["actionResult"] = Refusal(99901, "活动未开启"), ["mtime"] = 5 });
        Model.DoOpenWarFamilyInfo(1);
        mWorld.Until(() => mHooks.Calls.Count >= 3, "the three alerts");
        // Leaves time for a late notification, which the empty check below would then catch.
        mWorld.Settle(0.2f);
        Assert.Equal(["ShowMessage:道场未开启", "ShowGoldShortage", "ShowToast:活动未开启"], mHooks.Calls);
        Assert.Empty(mEvents);
        Assert.Same(kept, Model.WarHeroInfo);
        // Dojo 3 was asked for and refused, so WarJodo still names dojo 2: it follows a successful
        // reply, not the request.
        Assert.Equal((2, 0), (Model.WarJodo, Model.EndTime));
    }

    /// <summary>
    /// The tier's id doubles as the number of wins it needs.
    /// </summary>
    static XmlAllTeamFighWinGift Tier(int wins) => new() { id = wins, reward = "" };

    /// <summary>
    /// Each case holds the wins, the claimed tiers, the expected statuses of tiers 1, 3 and 5, and
    /// the dot. Status 0 is out of reach, 1 claimable and 2 claimed: with 3 wins and tier 1
    /// claimed, the result is 2, 1, 0.
    /// </summary>
    public static TheoryData<int, int[], int[], bool> Tiers => new()
    {
        { 3, [1], [2, 1, 0], true },
        { 3, [1, 3], [2, 2, 0], false },
        // Claimed counts whatever the wins.
        { 0, [5], [0, 0, 2], false },
        { 5, [], [1, 1, 1], true },
        { 0, [], [0, 0, 0], false },
    };

    /// <summary>
    /// The claimed list outranks the wins, so tier 5 reads 2 even with 0 wins. Reaching the number
    /// exactly is enough: 5 wins make tier 5 claimable.
    /// </summary>
    [Theory, MemberData(nameof(Tiers))]
    public void A_tier_is_claimed_when_listed_else_claimable_once_the_wins_reach_it(int wins, int[] claimed, int[] statuses, bool dot)
    {
        var tiers = new[] { Tier(1), Tier(3), Tier(5) };
        var award = new WarWinAwardInfoValue { wimNum = wins, awardId = [.. claimed] };
        Assert.Equal(statuses, WarFamilyModel.TierStatuses(tiers, award));
        // The red dot follows from the statuses: one claimable tier turns it on, while claimed
        // tiers and those out of reach do not.
        Assert.Equal(dot, WarFamilyModel.TierStatuses(tiers, award).Contains(WarFamilyWinRewardItemValue.Claimable));
    }
}
