/*
 * Drives the trial model's request methods against a loopback server and compares what TrialWorld
 * recorded: requests as text, events, alerts and the reward popup. A test that needs a special
 * reply registers it with AnswerBody before sending. Settle lets replies arrive and take effect,
 * while PlayBattle carries a fight through to its end. Sent returns the requests made since its
 * previous call, so each list covers one action.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;

namespace Game.Tests.AttributeGame;

/// <summary>The trial model against the test server's fixtures: what each request sends, how each reply is judged and
/// what follows it, and the fight from its reply through the replay of its report to the reward popup.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class AttributeGameModelTests : IDisposable
{
    readonly TrialWorld w = new();

    public void Dispose() => w.Dispose();

    static AttributeGameModel Model => TrialWorld.Model;

    static ASObject Route(int id) => new() { ["route_id"] = id };

    /// <summary>
    /// Flattens the open popup into comparable text: a resource reads as id x amount, anything else
    /// as its type name. No popup also gives an empty list, so tests that care about the difference
    /// check Instance.
    /// </summary>
    static List<string> Rewards() =>
        RewardPopup.Instance is { } popup ? [.. popup.Data.Select(r => r switch { ResourceValue v => v.id + "x" + v.num, _ => r.GetType().Name })] : [];

    [Fact]
    public void The_state_arrives_whole_and_its_request_has_an_empty_body()
    {
        Model.DoOpenAttributeViewRequest();
        w.Settle();

        Assert.Equal(["41-1 {}"], w.Sent());
        var state = Assert.IsType<AttributeGameViewVO>(Assert.Single(w.Events).Data);
        Assert.Equal((1, 2, 350), (state.info!.num_free, state.info.num_cost, state.info.score));
        Assert.Equal([(1, 0), (2, 2), (3, 1)], state.info.route!.Select(r => (r.id, r.type)));
        Assert.Equal([1, 61, 62, 2], state.info.attribute!.Select(a => a.type));
    }

    [Fact]
    public void A_refused_state_shows_the_servers_message_in_the_dialog_and_notifies_nothing()
    {
        // A refused state goes to the dialog, whereas a refused fight below shows its message as a
        // toast.
        w.AnswerBody(41, 1, "{\"actionResult\": {\"result\": 0, \"status\": 0, \"msg\": \"试炼未开放\"}}");
        Model.DoOpenAttributeViewRequest();
        w.Settle();

        Assert.Empty(w.Events);
        Assert.Equal(["dialog:试炼未开放"], w.Alerts.Shown);
    }

    public static TheoryData<int, string> LevelRequests => new()
    {
        { AttributeGameModel.BattleViewCmd, "41-2 {route_id: int 3}" },
        { AttributeGameModel.TreasureCmd, "41-4 {route_id: int 3}" },
        { AttributeGameModel.NatureCmd, "41-5 {route_id: int 3}" },
    };

    [Theory, MemberData(nameof(LevelRequests))]
    public void A_level_request_sends_its_route_id(int cmd, string sent)
    {
        // The cast on the first arm gives the switch its type; bare method groups alone would
        // leave var nothing to infer from.
        var request = cmd switch
        {
            AttributeGameModel.BattleViewCmd => (Action<ASObject>)Model.DoOpenBattleViewRequest,
            AttributeGameModel.TreasureCmd => Model.DoGetTreasureAwardRequest,
            _ => Model.DoOpenAttributeNatureRequest,
        };
        request(Route(3));
        w.Settle();

        // Only the first request is compared, because a treasure's reply is followed by a state
        // request of its own.
        Assert.Equal(sent, w.Sent()[0]);
    }

    [Fact]
    public void A_treasure_or_a_box_shows_its_one_reward_then_asks_for_the_state()
    {
        Model.DoGetTreasureAwardRequest(Route(4));
        w.Settle();
        Assert.Equal(["41-4 {route_id: int 4}", "41-1 {}"], w.Sent());
        Assert.Equal("DirectValue", Assert.Single(Rewards()));
        Assert.Equal((RewardPopup.DefaultTitle, "确 定"), (RewardPopup.Instance!.TitleString == "" ? RewardPopup.DefaultTitle : RewardPopup.Instance.TitleString, RewardPopup.Instance.BtnNameString));
        // The first popup is hidden so that the next Rewards call can only read the box's reward.
        RewardPopup.Hide();
        w.Settle();

        Model.DoGetScoreAwardRequest(new ASObject { ["score"] = 300 });
        w.Settle();
        Assert.Equal(["41-7 {score: int 300}", "41-1 {}"], w.Sent());
        Assert.Equal(["99901x30000"], Rewards());
    }

    public static TheoryData<int, string, bool> TopLevelResults => new()
    {
        // reply of (41,6) or (41,8), judged by its top-level fields
        { AttributeGameModel.AddCmd, "{\"result\": 1}", true },
        { AttributeGameModel.AddCmd, "{\"actionResult\": {\"result\": 1}}", false },
        { AttributeGameModel.ResetCmd, "{\"result\": 1}", true },
        { AttributeGameModel.ResetCmd, "{\"actionResult\": {\"result\": 1}}", false },
    };

    [Theory, MemberData(nameof(TopLevelResults))]
    public void A_blessing_and_a_reset_are_judged_by_the_top_level_of_their_reply(int cmd, string reply, bool succeeds)
    {
        // The same result of 1 counts at the top level and is ignored inside actionResult, the
        // place where the state and fight replies carry theirs. Success shows as the follow-up
        // 41-1; the blessing also raises its own event, the reset does not.
        w.AnswerBody(41, cmd, reply);
        if (cmd == AttributeGameModel.AddCmd) Model.DoAddAttributeRequest(new ASObject { ["route_id"] = 2, ["attribute_id"] = 12 });
        else Model.DoResetAttributeRequest();
        w.Settle();

        var sent = w.Sent();
        Assert.Equal(succeeds, sent.Contains("41-1 {}"));
        Assert.Equal(succeeds && cmd == AttributeGameModel.AddCmd, w.Events.Any(e => e.Name == AttributeGameEventType.ADD_ATTRIBUTE_RESULT));
    }

    [Fact]
    public void A_won_fight_asks_for_the_state_at_once_replays_its_report_then_lists_its_rewards()
    {
        Model.DoBattleActionRequest(Route(3));
        // One step and Replied, instead of Settle, stop the test after the reply is handled but
        // before the replay has run, so the missing popup below proves that rewards wait for the
        // battle's end.
        w.Scene.Step();
        w.Replied();

        Assert.Equal(["41-3 {route_id: int 3}", "41-1 {}"], w.Sent());
        Assert.Equal("report-1", Model.RewardList!.battle_key);
        Assert.Null(RewardPopup.Instance);
        w.PlayBattle();

        Assert.Equal(["99901x20000", "DirectValue"], Rewards());
        Assert.Equal(0, TrialBattleObservers);
    }

    [Fact]
    public void A_lost_fight_asks_for_nothing_more_and_shows_no_trial_reward()
    {
        // The reply lists a reward although win_flag is 0, so it must be the flag, not an empty
        // list, that holds the popup back.
        w.AnswerBody(41, 3, "{\"actionResult\": {\"result\": 1}, \"info\": {\"reward_info\": [{\"bid\": 9, \"id\": 99901, \"num\": 5}], \"battle_key\": \"report-1\", \"win_flag\": 0}}");
        Model.DoBattleActionRequest(Route(3));
        w.PlayBattle();

        Assert.Equal(["41-3 {route_id: int 3}"], w.Sent());
        Assert.Null(RewardPopup.Instance);
        Assert.Equal(0, TrialBattleObservers);
    }

    [Fact]
    public void A_refused_fight_leaves_no_observer_so_the_next_battle_shows_no_old_reward()
    {
        // A won fight comes first so that the model has an old reward to show by mistake.
        Model.DoBattleActionRequest(Route(3));
        w.PlayBattle();
        RewardPopup.Hide();
        w.AnswerBody(41, 3, "{\"actionResult\": {\"result\": 0, \"status\": 0, \"msg\": \"挑战次数不足\"}}");

        Model.DoBattleActionRequest(Route(5));
        w.Settle();
        Assert.Equal(0, TrialBattleObservers);
        Assert.Contains("toast:挑战次数不足", w.Alerts.Shown);
        Assert.False(w.BattleOpen);

        // This battle starts in BattleModel without a trial request; an observer left by the
        // refused fight would answer its end with the old reward.
        ModelManager.GetModel<BattleModel>().StartReportBattle("report-1");
        w.PlayBattle();
        Assert.Null(RewardPopup.Instance);
    }

    static int TrialBattleObservers => TrialWorld.TrialBattleObservers;

    [Fact]
    public void Previews_take_kind_and_id_of_each_entry_and_skip_a_malformed_one()
    {
        // Entries are parted by bars and fields by commas. The third field, 5, is not taken as an
        // amount, so num stays 0; "x" and "3" have no second field and are dropped, while
        // "9,99901" needs no third.
        var preview = AttributeGameModel.PreviewRewards("6,12001,5|x|9,99901|3");
        Assert.Equal([(6, 12001, 0L), (9, 99901, 0L)], preview.Select(r => (r.bid, r.id, r.num)));
        Assert.Empty(AttributeGameModel.PreviewRewards(null));
    }
}
