/*
 * Exercises TacticsModel without its screen: a test calls a Do method, the test server answers,
 * and the merged tactics, the cached lists and the recorded events are checked. The constructor
 * starts the player, subscribes to the three success events and replaces the formation and
 * experience tables, so expected numbers come from rows defined here. A test that needs a
 * particular reply writes it with Answer before sending, because the server reads it from a file
 * in the player's folder. Next takes the request that was sent, and Replied must return before
 * results are read.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using TestServer;

namespace Game.Tests.Growth;

/// <summary>
/// The tactics model against the test server over the sample player (eight tactics, 31001 to 31008 for formations
/// 1 to 8, the first four unlocked and formation 1 active, all at level 5 with 20 experience; 30 fragment stacks
/// 32001 to 32030 of fragments 4001 to 4030): what each request sends, how each reply merges, and the material list.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class TacticsModelTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;
    readonly TacticsModel mModel;
    /// <summary>
    /// Collects the success events in the order they are raised, so a test can check both their
    /// payloads and that nothing else was told.
    /// </summary>
    readonly List<(string Name, object? Data)> mEvents = [];

    public TacticsModelTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        mPlayer = new SamplePlayer(mScene);
        mPlayer.Drain();
        mModel = ModelManager.GetModel<TacticsModel>();
        foreach (var name in new[] { TacticsEventType.COMPOSE_SUCCEED, TacticsEventType.ACTIVE_SUCCEED, TacticsEventType.STRENGTHEN_SUCCEED })
            mModel.AddObserver(name, data => mEvents.Add((name, data)));
        // Formations 1 to 8 in a chain, each naming the next; one experience table of 100, 120, 150.
        var formations = new OrderedDictionary<string, object>();
        // Formation id n uses fragment 4000 + n and names n + 1 as its successor; formation 8
        // names 0, which ends the chain.
        for (int id = 1; id <= 8; id++)
            formations[id.ToString()] = new XmlFormation { id = id, name = "阵" + id, fragment_id = 4000 + id, fragment_nums = 10, next_formation = id < 8 ? id + 1 : 0, levelup_exp = 9001 };
        // The loaded formation table is taken out before the one built here is added under the
        // same name.
        XmlModel.GetInstance().RemoveXml(nameof(XmlFormation));
        XmlModel.GetInstance().AddXml(nameof(XmlFormation), formations);
        // Entry n - 1 is the experience needed to go from level n to n + 1, so reaching level 3
        // has cost 100 + 120 = 220.
        XmlModel.GetInstance().AddXml(nameof(XmlHeroLevelUp), new OrderedDictionary<string, object> { ["9001"] = new XmlHeroLevelUp { id = 9001, lv = [100, 120, 150, 200, 250, 300] } });
    }

    public void Dispose()
    {
        mPlayer.Dispose();
        mScene.Dispose();
    }

    GlobalModel Global => mPlayer.Global;

    /// <summary>
    /// Waits until no blocking connection alert is up and no request is still kept by the socket
    /// manager; a missing alert counts as not blocking.
    /// </summary>
    void Replied() => mPlayer.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");

    static int Arg(ReceivedRequest request, string name) => Convert.ToInt32(request.Args![name]);

    /// <summary>
    /// Replaces the server's reply to command (31, cmd) by wrapping the given JSON in a body. It
    /// stays in force until written again, so it must be called before the request it is meant for.
    /// </summary>
    void Answer(int cmd, string body) => File.WriteAllText(Path.Combine(mPlayer.Folder, $"31-{cmd}.json"), "{\"body\": " + body + "}");

    [Fact]
    public void Composing_sends_the_fragment_and_formation_and_merges_the_unlocked_tactic_into_the_lists()
    {
        // Both lists are fetched before composing, so the model has cached copies that the reply
        // must make stale.
        var unlocked = mModel.GetAllCombineTactics();
        Assert.Equal(4, unlocked.Count);
        var materials = mModel.GetAllFragments();

        mModel.DoCompose(4005, 5);
        var sent = mPlayer.Next(31, 2);
        Replied();

        Assert.Equal((4005, 5), (Arg(sent, "fargment_id"), Arg(sent, "form_id")));
        var tactic = Global.GetTacticsByID(5)!;
        Assert.Equal(1, tactic.combine);
        Assert.Equal([(TacticsEventType.COMPOSE_SUCCEED, (object?)tactic)], mEvents);
        Assert.Contains(tactic, mModel.GetAllCombineTactics());
        Assert.NotSame(materials, mModel.GetAllFragments());
    }

    [Fact]
    public void A_compose_reply_for_a_tactic_not_owned_or_without_one_changes_nothing_and_tells_of_none()
    {
        // The reply carries formation 99, which the player does not own, and marks it active, so a
        // careless merge would show up as a changed active count.
        Answer(2, "{\"actionResult\": {\"result\": 1, \"status\": 0, \"msg\": \"ok\"}, \"formList\": [{\"tid\": 1, \"fid\": 99, \"level\": 9, \"combine\": 1, \"is_on\": 1}]}");
        var materials = mModel.GetAllFragments();
        mModel.DoCompose(4099, 99);
        Replied();
        Answer(2, "{\"actionResult\": {\"result\": 1, \"status\": 0, \"msg\": \"ok\"}, \"formList\": []}");
        mModel.DoCompose(4005, 5);
        Replied();

        // The success event is raised for both replies, with null in place of a tactic, so
        // observers of COMPOSE_SUCCEED must accept null.
        Assert.Equal([(TacticsEventType.COMPOSE_SUCCEED, (object?)null), (TacticsEventType.COMPOSE_SUCCEED, null)], mEvents);
        Assert.Equal(4, mModel.GetAllCombineTactics().Count);
        // Nothing was merged, so the cached material list has to survive as the same instance.
        Assert.Same(materials, mModel.GetAllFragments());
        Assert.Equal(1, Global.Tactics.Count(t => t.is_on == 1));
    }

    [Fact]
    public void Activating_leaves_exactly_the_requested_tactic_active()
    {
        // Fetching the list also teaches the model which tactic is active, so it knows the one to
        // switch off.
        mModel.GetAllTactics();
        mModel.DoActive(31003);
        var sent = mPlayer.Next(31, 3);
        Replied();

        Assert.Equal(31003, Arg(sent, "tid"));
        Assert.Equal([31003], Global.Tactics.Where(t => t.is_on == 1).Select(t => t.tid));
        Assert.Same(Global.GetTacticsByTID(31003), mModel.GetActiveTactics());
        Assert.Equal([(TacticsEventType.ACTIVE_SUCCEED, (object?)Global.GetTacticsByTID(31003))], mEvents);
    }

    [Fact]
    public void Activating_a_tactic_not_owned_keeps_the_active_one_and_tells_nothing()
    {
        mModel.GetAllTactics();
        mModel.DoActive(99999);
        Replied();

        Assert.Equal([31001], Global.Tactics.Where(t => t.is_on == 1).Select(t => t.tid));
        // An unknown tid raises no event here, unlike composing, which reports null.
        Assert.Empty(mEvents);
    }

    [Fact]
    public void Strengthening_tells_the_experience_and_levels_gained_and_every_tactic_takes_the_shared_level()
    {
        // Level 3 with 40 to level 4 with 10 over 100, 120, 150: (10 + 100 + 120 + 150) - (40 + 100 + 120) = 120.
        foreach (var t in Global.Tactics) (t.level, t.exp) = (3, 40);
        // The reply names tactic 31002 alone, yet the check at the end expects level 4 and
        // experience 10 on all tactics, because they share one level.
        Answer(10, "{\"actionResult\": {\"result\": 1, \"status\": 0, \"msg\": \"\"}, \"formList\": [{\"tid\": 31002, \"fid\": 2, \"level\": 4, \"exp\": 10, \"combine\": 1, \"is_on\": 0}]}");

        mModel.DoStrengthenOnce(31002, 32010, 7);
        var sent = mPlayer.Next(31, 10);
        Replied();

        Assert.Equal((31002, 32010, 7), (Arg(sent, "tid"), Arg(sent, "fargment_tid"), Arg(sent, "num")));
        var gains = Assert.IsType<ASObject>(Assert.Single(mEvents, e => e.Name == TacticsEventType.STRENGTHEN_SUCCEED).Data);
        // The event reports the gain and not the new totals: 120 experience and one level, from 3
        // to 4.
        Assert.Equal((120, 1), (Convert.ToInt32(gains["exp"]), Convert.ToInt32(gains["level"])));
        Assert.All(Global.Tactics, t => Assert.Equal((4, 10), (t.level, t.exp)));
    }

    [Fact]
    public void Feeding_gold_sends_no_stack_and_an_empty_reply_tells_of_no_gain()
    {
        Answer(10, "{\"actionResult\": {\"result\": 1, \"status\": 0, \"msg\": \"\"}, \"formList\": []}");
        mModel.DoStrengthenOnce(31001, 0, 0);
        var sent = mPlayer.Next(31, 10);
        Replied();

        Assert.Equal((0, 0), (Arg(sent, "fargment_tid"), Arg(sent, "num")));
        // With no tactic in the reply the event is still raised once, but its object holds neither
        // "exp" nor "level".
        Assert.Empty(Assert.IsType<ASObject>(Assert.Single(mEvents).Data));
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(10, 0)]
    [InlineData(2, 99902)]
    public void A_refused_request_changes_nothing_and_tells_nothing(int cmd, int status)
    {
        var refusal = "{\"result\": 0, \"status\": " + status + ", \"msg\": \"不行\"}";
        // Command 3 carries its result directly in the body, while commands 2 and 10 nest it under
        // actionResult, so the refusal has to be shaped to match.
        Answer(cmd, cmd == 3 ? refusal : "{\"actionResult\": " + refusal + "}");
        // Values are copied into tuples because the tactics are changed in place; keeping the
        // objects would compare them with themselves.
        var before = Global.Tactics.Select(t => (t.tid, t.level, t.exp, t.combine, t.is_on)).ToList();
        mModel.GetAllTactics();

        if (cmd == 2) mModel.DoCompose(4005, 5);
        else if (cmd == 3) mModel.DoActive(31003);
        else mModel.DoStrengthenOnce(31001, 32010, 1);
        Replied();

        Assert.Empty(mEvents);
        Assert.Equal(before, Global.Tactics.Select(t => (t.tid, t.level, t.exp, t.combine, t.is_on)).ToList());
    }

    [Fact]
    public void A_stack_still_needed_by_a_locked_tactic_is_no_material_and_the_highest_fragment_comes_first_selected()
    {
        // A row lists formation ids separated by "|". One locked tactic among them is enough to
        // keep the stack out of the materials, while empty entries and formations without a tactic
        // do not count against it.
        var rows = new Dictionary<int, string>
        {
            [4001] = "1|5",  // also combines the locked formation 5: still needed
            [4002] = "1||2", // unlocked formations only, with an empty entry
            [4003] = "77",   // a formation the player owns no tactic of
            [4004] = "6",    // locked
        };
        // The remaining stacks are tied to the locked formation 8, which leaves 4002 and 4003 as
        // the only materials.
        foreach (var stack in Global.TacticsFragmenets)
            XmlModel.Get<XmlFormationFragment>(stack.item_id)!.formation_id = rows.GetValueOrDefault(stack.item_id, "8");

        var materials = mModel.GetAllFragments().Cast<TacticsFragmentValue>().ToList();

        // The order is by descending item id, and the first row is the one selected by default.
        Assert.Equal([4003, 4002], materials.Select(s => s.item_id));
        Assert.Equal([true, false], materials.Select(s => s.selected));
        Assert.Same(materials[0], mModel.GetSelectFragment());
        Assert.Same(materials[1], mModel.GetFragmentByTID(32002));
        // The player does own stack 32001, but the lookup searches the material list, from which
        // fragment 4001 was left out.
        Assert.Null(mModel.GetFragmentByTID(32001));
    }

    [Fact]
    public void The_next_tactic_to_combine_is_the_largest_successor_an_unlocked_tactic_names()
    {
        // The unlocked tactics 1 to 4 name 2, 3, 4 and 5 as successors, and the largest is 5.
        Assert.Same(Global.GetTacticsByID(5), mModel.GetNextCombineTactics());

        // With the successors set to 0 no tactic is named. Clear then drops what the model has
        // kept, so the answer reflects the changed rows.
        foreach (var row in XmlModel.GetAll<XmlFormation>()) row.next_formation = 0;
        mModel.Clear();

        Assert.Null(mModel.GetNextCombineTactics());
    }

    [Fact]
    public void The_sorted_list_puts_unlocked_tactics_first_and_learns_the_active_one()
    {
        Global.GetTacticsByID(2)!.combine = 0;

        var all = mModel.GetAllTactics();

        // Within the unlocked and the locked group the order is by fid: 1, 3, 4 and then 2, 5, 6,
        // 7, 8.
        Assert.Equal([1, 3, 4, 2, 5, 6, 7, 8], all.Select(t => t.fid));
        Assert.Same(Global.GetTacticsByID(1), mModel.GetActiveTactics());
    }
}
