/*
 * Sends the expedition requests (4,22) to (4,26) through the model and checks their arguments, the
 * notices that follow and the held ladder. The constructor attaches a recorder to five events, and
 * each recorded line carries the number of ladder requests sent by then, so one string proves both
 * the notice and its place in the order. Tests that need a ladder call LoadLadder first; it spends
 * one ladder request and empties the record, so later counts start at 1.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Campaign;

/// <summary>The expedition model against the test server: the ladder, a chest, a won and a lost fight, revivals,
/// resets and the refusals of each request.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ExpeditionModelTests : IDisposable
{
    static readonly string[] Notices =
    [
        ExpeditionEventType.INIT_SUCCEED, ExpeditionEventType.FIGHT_SUCCEED, ExpeditionEventType.GET_REWARD_SUCCEED,
        ExpeditionEventType.BUY_TIMES_SUCCEED, ExpeditionEventType.RESET_FIGHT_SUCCEED,
    ];

    readonly CampaignWorld w = new();
    readonly List<string> mNotices = [];

    public ExpeditionModelTests()
    {
        // The text is built when the event fires, not when a test reads the list, which ties the
        // request count to that moment.
        foreach (var name in Notices)
            Expedition.AddObserver(name, data => mNotices.Add(name + Describe(data)));
    }

    public void Dispose() => w.Dispose();

    static ExpeditionModel Expedition => (ExpeditionModel)ModelManager.GetModel(nameof(ExpeditionModel));

    /// <summary>A notice's data, with the (4,22) requests sent so far, so the order of the two shows.</summary>
    string Describe(object? data) =>
        (data is List<ResourceValue> rewards ? " " + string.Join("|", rewards.Select(r => $"{r.bid},{r.id},{r.num}")) : "")
        + " after " + w.Sent(22) + " ladder requests";

    void LoadLadder()
    {
        Expedition.DoInitialize();
        w.Replied();
        // Loading records an InitSucceed of its own, which would otherwise stand first in the
        // exact list comparisons.
        mNotices.Clear();
    }

    [Fact]
    public void The_ladder_holds_twelve_stages_with_their_defenders_as_sent()
    {
        Expedition.DoInitialize();
        Assert.Equal("{}", CampaignWorld.Args(w.Player.Next(4, 22)));
        w.Replied();

        Assert.Equal(["InitSucceed after 1 ladder requests"], mNotices);
        var data = Expedition.Data!;
        Assert.Equal((1, 1, 0, 0), (data.is_break, data.dreset, data.bnum, data.rnum));
        var floors = data.floorinfo!;
        Assert.Equal(Enumerable.Range(1, 12), floors.Select(n => n.floor_id));
        // Box is 2 for a claimed chest, 1 for one ready to claim and 0 before that; the claim test
        // below moves stage 2 from 1 to 2.
        Assert.Equal([(1, 1, 2), (1, 1, 1), (0, 1, 0), (0, 0, 0)], floors.Take(4).Select(n => (n.is_beat, n.open, n.box)));
        var third = floors[2];
        Assert.Equal((890003, 30500, 39, "守关者[b]3[/b]", ""), (third.df_userid, third.battle_num, third.level, third.nickname, third.fname));
        Assert.Equal("远征军团", floors[1].fname);
        Assert.Equal([(1004, 1), (1005, 0), (1006, 0)], third.maginfo!.Select(h => (h.hero_id, h.is_show)));
    }

    [Fact]
    public void A_claimed_chest_is_marked_at_once_and_a_stage_the_ladder_lacks_still_tells_its_rewards()
    {
        const string Rewards = " 9,99901,30000|9,99902,20";
        LoadLadder();

        Expedition.DoGetReward(2);
        Assert.Equal("{floor_id: int 2}", CampaignWorld.Args(w.Player.Next(4, 24)));
        w.Replied();
        Assert.Equal(2, Expedition.Data!.floorinfo![1].box);
        Assert.Equal(["GetRewardSucceed" + Rewards + " after 1 ladder requests"], mNotices);

        Expedition.DoGetReward(40);
        w.Replied();
        Assert.Equal("GetRewardSucceed" + Rewards + " after 1 ladder requests", mNotices[^1]);
        // Only stage 2 has changed since loading, from 1 to 2; the claim for stage 40 touched none
        // of these three.
        Assert.Equal([2, 2, 0], Expedition.Data.floorinfo.Take(3).Select(n => n.box));
    }

    [Fact]
    public void A_won_fight_asks_for_the_ladder_before_the_screen_hears_of_it()
    {
        LoadLadder();

        Expedition.DoFight(3);
        Assert.Equal("{floor_id: int 3}", CampaignWorld.Args(w.Player.Next(4, 23)));
        w.Replied();
        w.Player.Next(4, 22);
        // Both lines say 2: one request from LoadLadder and one sent by the win before
        // FightSucceed was raised. A 1 in the first line would mean the notice came before the
        // request.
        Assert.Equal(["FightSucceed after 2 ladder requests", "InitSucceed after 2 ladder requests"], mNotices);
        w.PlayBattle();
    }

    [Fact]
    public void A_refused_fight_tells_nothing_and_keeps_the_ladder()
    {
        LoadLadder();
        var ladder = Expedition.Data;
        w.Answer(4, 23, "{\"format\": \"protobuf\", \"record\": \"BattleFightValue\", \"bodyFile\": \"battle/failure-0.bin\"}");

        Expedition.DoFight(3);
        w.Replied();

        Assert.Empty(mNotices);
        Assert.Equal(1, w.Sent(22));
        Assert.Same(ladder, Expedition.Data);
    }

    public static TheoryData<int, string[]> Bought => new()
    {
        // the request, then what its success tells
        { 25, ["BuyTimesSucceed after 1 ladder requests"] },
        { 26, ["ResetFightSucceed after 2 ladder requests", "InitSucceed after 2 ladder requests"] },
    };

    [Theory, MemberData(nameof(Bought))]
    public void A_revival_is_told_and_a_reset_asks_for_the_new_ladder_first(int cmd, string[] told)
    {
        LoadLadder();

        Send(cmd);
        Assert.Equal("{}", CampaignWorld.Args(w.Player.Next(4, cmd)));
        w.Replied();

        // A revival fetches nothing, so its count stays at 1. A reset raises it to 2 before its
        // own notice, and InitSucceed follows once the new ladder arrives.
        Assert.Equal(told, mNotices);
    }

    public static TheoryData<int, bool> Refusals => new()
    {
        // the refused request, whether its result block is the reply itself
        { 22, false }, { 24, false }, { 25, true }, { 26, true },
    };

    [Theory, MemberData(nameof(Refusals))]
    public void A_refusal_toasts_the_message_tells_nothing_and_keeps_the_ladder(int cmd, bool topLevel)
    {
        LoadLadder();
        var ladder = Expedition.Data;
        const string Refused = "{\"result\": 0, \"status\": 0, \"msg\": \"远征未开放\"}";
        // Commands 25 and 26 get the refusal block bare, 22 and 24 get it wrapped in actionResult;
        // a handler reading the wrong level would miss the zero result and the message.
        w.AnswerBody(4, cmd, topLevel ? Refused : "{\"actionResult\": " + Refused + "}");

        Send(cmd);
        w.Replied();

        Assert.Empty(mNotices);
        Assert.Equal(["toast:远征未开放"], w.Alerts.Shown);
        Assert.Same(ladder, Expedition.Data);
        // The same object could still hold edited stages, so the boxes are compared too: stage 2
        // must stay at 1 after its refused claim.
        Assert.Equal([2, 1, 0], ladder!.floorinfo!.Take(3).Select(n => n.box));
        // For 22 the refused request is itself the second one. For 26 the count stays at 1, so a
        // refused reset asks for no new ladder.
        Assert.Equal(cmd == 22 ? 2 : 1, w.Sent(22));
    }

    /// <summary>
    /// A number without a case sends nothing, so a new theory row needs a case here as well. The
    /// claim uses stage 2 because its chest is ready.
    /// </summary>
    static void Send(int cmd)
    {
        switch (cmd)
        {
            case 22: Expedition.DoInitialize(); break;
            case 24: Expedition.DoGetReward(2); break;
            case 25: Expedition.DoBuyTimes(); break;
            case 26: Expedition.DoResetFight(); break;
        }
    }
}
