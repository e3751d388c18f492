/*
 * Exercises the robbing model without its screen, through requests to the test server. A test
 * calls a Do method, reads the arguments the server received where they matter, and takes the
 * model's events one at a time with Next. Events have to be taken in the order they were raised,
 * so the setup steps also take theirs before the act under test. Answer replaces the server's
 * reply for one command, which is how refusals and empty results are produced. Toasts and dialogs
 * are read from the recorded alert calls.
 */
using Game.Tests.Contests;
using Game.Tests.Framework.Core;

namespace Game.Tests.Snatch;

/// <summary>The treasure-robbing model through the real router against the test server: the fragment and target
/// lists, the selection it carries over, robbing once through the battle model, five times and a whole treasure,
/// the no-war shield and composing.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SnatchTreasureModelTests : IDisposable
{
    /// <summary>
    /// The event names handed over here are the ones the tests then read with Next and Events.
    /// </summary>
    readonly ContestWorld<SnatchTreasureModel> mWorld = new(
        SnatchTreasureType.GET_FRAGMENT_LIST_SUCCEED, SnatchTreasureType.GET_INDIANA_LIST_SUCCEED, SnatchTreasureType.START_STEAL_SUCCEED,
        SnatchTreasureType.OPEN_NO_WAR_SUCCEED, SnatchTreasureType.ONE_CLICK_SUCCEED, SnatchTreasureType.FRAGMENT_SYNTHESIS_SUCCEED,
        SnatchTreasureType.FRAGMENT_SYNTHESIS_DEFAIL, SnatchTreasureType.UPDATE_TREASURE_COMPOSE_STATE, SnatchTreasureType.ONE_CLICK_FIVE_SUCCEED);

    public void Dispose() => mWorld.Dispose();

    static ASObject Refusal(int status, string msg) => ContestWorld<SnatchTreasureModel>.Refusal(status, msg);

    SnatchTreasureModel Model => mWorld.Model;

    void LoadList()
    {
        // Loads kind 1 and takes the success event at once, so the next event a test reads belongs
        // to its own action.
        Model.DoGetFragmentList(1, 0);
        Assert.Equal(SnatchTreasureType.GET_FRAGMENT_LIST_SUCCEED, mWorld.Next().Name);
    }

    [Fact]
    public void The_city_check_fills_the_list_that_the_player_state_reads_for_the_halls_dot()
    {
        var features = new GameStateFeatures();
        // Null until a list has been loaded, so the hall has to cope with having no data yet.
        Assert.Null(features.SnatchTreasure);
        new CityFeatures().DoGetFragmentList(1, 0);
        var args = mWorld.Request(16, 1).Args!;
        Assert.Equal((1, 0), (Convert.ToInt32(args["typeid"]), Convert.ToInt32(args["treasureid"])));
        var (name, data) = mWorld.Next();
        Assert.Equal(SnatchTreasureType.GET_FRAGMENT_LIST_SUCCEED, name);
        var list = Assert.IsType<SnatchTreasureValue>(data);
        // Seven treasures come back although kind 1 was asked for: the reply holds both kinds,
        // four and three. The shield has 90 seconds left and the player 2 medals.
        Assert.Equal((7, 90, 2), (list.fragment!.Count, list.times, list.num));
        // The player state hands out the model's own object and not a copy, so it follows later
        // changes.
        Assert.Same(list, features.SnatchTreasure);
    }

    [Fact]
    public void A_kind_selects_its_first_treasure_and_a_refreshed_list_keeps_the_selection_quietly()
    {
        LoadList();
        // More than a lookup: it also selects the kind's first treasure when the current selection
        // is not in it, and raises the compose state event.
        var beasts = Model.GetTreasureByType(1)!;
        // This collection keeps the server's order. Sorting belongs to
        // GetNowTreasureListCollection.
        Assert.Equal([5005, 5013, 5021, 5008], beasts.Cast<SnatchTreasureItemValue>().Select(t => t.treaid));
        // False because 5005 lacks fragment 5502.
        Assert.Equal((SnatchTreasureType.UPDATE_TREASURE_COMPOSE_STATE, (object?)false), mWorld.Next());
        Assert.Equal(5005, Model.selectTreasure!.treaid);
        Model.UpdateSelected((SnatchTreasureItemValue)beasts[1]!);
        Assert.Equal((SnatchTreasureType.UPDATE_TREASURE_COMPOSE_STATE, (object?)true), mWorld.Next());
        Assert.Equal([false, true, false, false], beasts.Cast<SnatchTreasureItemValue>().Select(t => t.isSelected));

        // The same list again: the selection's new record is marked, nothing is told until the screen selects it.
        LoadList();
        var again = Model.GetTreasureByType(1)!;
        Assert.True(Model.isHasNowTreasure);
        // The selection is found again in the new list without an event, so a refresh does not
        // disturb the screen.
        Assert.Empty(mWorld.Events);
        Assert.Equal([false, true, false, false], again.Cast<SnatchTreasureItemValue>().Select(t => t.isSelected));

        // The other kind: its first treasure is selected and its state told.
        var magic = Model.GetTreasureByType(2)!;
        Assert.False(Model.isHasNowTreasure);
        Assert.Equal(5006, Model.selectTreasure!.treaid);
        Assert.Equal((SnatchTreasureType.UPDATE_TREASURE_COMPOSE_STATE, (object?)false), mWorld.Next());
        Assert.Equal([true, false, false], magic.Cast<SnatchTreasureItemValue>().Select(t => t.isSelected));
        // Selecting the treasure that is already selected raises nothing.
        Model.UpdateSelected(Model.selectTreasure);
        Assert.Empty(mWorld.Events);
    }

    // (level above the opening level) -> the order of the divine beasts: the server's at the opening level itself.
    [Theory]
    [InlineData(0, new[] { 5005, 5013, 5021, 5008 })]
    [InlineData(1, new[] { 5008, 5005, 5013, 5021 })]
    public void The_list_is_sorted_only_past_the_opening_level(int above, int[] order)
    {
        LoadList();
        // Makes kind 1 the current one, which the sorted collection below then reads.
        Model.GetTreasureByType(1);
        // The level is taken from the opening condition's own table, so the test holds if that
        // level changes. At exactly that level the list is still unsorted.
        GlobalModel.GetUser().level = XmlModel.Get<XmlOpenConditions>(ModuleName.SnatchTreasure)!.open_point + above;
        var sorted = Model.GetNowTreasureListCollection!.Cast<SnatchTreasureItemValue>().Select(t => t.treaid).ToArray();
        // Experience kinds (5008 is of kind 8) lead; then quality and id decide.
        Assert.Equal(order[0], sorted[0]);
        if (above == 0) Assert.Equal(order, sorted);
    }

    [Theory]
    [InlineData(new[] { 2, 1, 3 }, 1)]
    [InlineData(new[] { 2, 2, 3 }, 2)]
    [InlineData(new[] { 0, 4 }, 0)]
    [InlineData(new int[0], 0)]
    public void The_one_key_compose_count_is_the_smallest_fragment_count(int[] counts, int sets)
    {
        // One set takes one of each fragment, so the scarcest decides: counts 2, 1 and 3 make 1
        // set, and a single 0 makes none.
        Model.selectTreasure = new SnatchTreasureItemValue { frag = [.. counts.Select(n => new TreasureFragmentValue { num = n })] };
        Assert.Equal(sets, Model.GetOneKeyComposeCount);
        // With no fragments at all the two answers differ: the count is 0, yet the treasure counts
        // as composable, since All is true for an empty list.
        Assert.Equal(counts.All(n => n > 0), SnatchTreasureModel.IsComposable(Model.selectTreasure));
    }

    [Fact]
    public void The_target_list_keeps_the_fragment_asked_for_and_the_servers_order()
    {
        Model.DoGetIndianaList(5502);
        Assert.Equal(5502, Convert.ToInt32(mWorld.Request(16, 2).Args!["fragmentid"]));
        Assert.Equal(SnatchTreasureType.GET_INDIANA_LIST_SUCCEED, mWorld.Next().Name);
        // The fragment number is kept from the request, so that a later refresh or robbery can use
        // it.
        Assert.Equal(5502, Model.selectFragId);
        var targets = Model.GetEnemyList!.Cast<SnatchTreasureUserList>().ToList();
        Assert.Equal([880300, 9001, 880301, 9002, 880302, 9003], targets.Select(t => t.id));
        // A robot has steal type 2 and an empty fn. Here the second target is 9001.
        Assert.Equal((2, ""), (targets[1].steal_type, targets[1].fn));
    }

    // (fragment robbed) -> whether a fragment was won, as the robbery's own reply tells.
    [Theory]
    [InlineData(5501, true)]
    [InlineData(5502, false)]
    public void A_robbery_goes_out_through_the_battle_model_and_tells_whether_a_fragment_was_won(int fragment, bool won)
    {
        Model.DoSnatchTreasure(fragment, 2, 9001);
        var args = mWorld.Request(16, 3).Args!;
        Assert.Equal((fragment, 2, 9001), (Convert.ToInt32(args["fragmentid"]), Convert.ToInt32(args["steal_type"]), Convert.ToInt32(args["steal_id"])));
        Assert.Equal((SnatchTreasureType.START_STEAL_SUCCEED, (object?)won), mWorld.Next());
        // The event above comes from the robbery's reply. This waits for the battle itself,
        // matching by prefix because a recorded entry may hold more than the event's name.
        mWorld.Until(() => mWorld.Fixture.Events.Exists(e => e.StartsWith(BattleEventType.BATTLE_START, StringComparison.Ordinal)), "the fight playing");
    }

    // (fragment robbed five times) -> whether one of the attempts won it.
    [Theory]
    [InlineData(5503, true)]
    [InlineData(5502, false)]
    public void Five_robberies_tell_whether_the_robbed_fragment_was_among_the_winnings(int fragment, bool won)
    {
        Model.DoSnatchTreasureFive(fragment, 2, 9001);
        // The attempts win 5503, so only robbing that fragment gives true. A win of some other
        // fragment does not count.
        Assert.Equal((SnatchTreasureType.ONE_CLICK_FIVE_SUCCEED, (object?)won), mWorld.Next());
        Assert.Equal([1, 2, 3, 4, 5], Model.GetOneKeyRewardList!.Cast<SnatchTreasureOneKeyRewardItemValue>().Select(a => a.index));
    }

    [Fact]
    public void One_key_robbing_tells_its_attempts_and_an_empty_reply_toasts_that_nothing_was_robbed()
    {
        Model.DoOneClickSnatch(5005);
        Assert.Equal(5005, Convert.ToInt32(mWorld.Request(16, 5).Args!["treasureid"]));
        var (name, data) = mWorld.Next();
        Assert.Equal(SnatchTreasureType.ONE_CLICK_SUCCEED, name);
        // An attempt that won nothing carries fragment 0. The fourth wins 5502, the one that was
        // missing.
        Assert.Equal([0, 0, 0, 5502], Assert.IsType<List<SnatchTreasureOneKeyRewardItemValue>>(data).Select(a => a.fragmentid));

        // Result 1 marks the reply as a success, so the toast comes from the empty list and not
        // from a refusal.
        mWorld.Answer(16, 5, new ASObject { ["actionResult"] = new ASObject { ["result"] = 1 }, ["oneclick"] = Array.Empty<object>() });
        Model.DoOneClickSnatch(5005);
        mWorld.Until(() => mWorld.Alerts.Calls.Count > 0, "the toast");
        Assert.Equal(["ShowToast:什么都没有抢到"], mWorld.Alerts.Calls);
        Assert.Empty(mWorld.Events);
    }

    [Fact]
    public void The_shield_keeps_the_medals_left_and_a_gold_shortage_says_nothing_more()
    {
        LoadList();
        Model.DoOpenNoWar(1);
        Assert.Equal(1, Convert.ToInt32(mWorld.Request(16, 4).Args!["way"]));
        Assert.Equal((SnatchTreasureType.OPEN_NO_WAR_SUCCEED, (object?)7200), mWorld.Next());
        Assert.Equal(1, Model.snatchTreasureValue!.num);
        Assert.Equal(["ShowToast:开启免战成功"], mWorld.Alerts.Calls);

        // Status 99902 opens the gold shortage prompt in place of the server's message, while
        // status 0 shows that message as a toast.
        foreach (var (status, calls) in new[] { (99902, "ShowGoldShortage"), (0, "ShowToast:免战中") })
        {
            mWorld.Alerts.Calls.Clear();
            mWorld.Answer(16, 4, new ASObject { ["actionResult"] = Refusal(status, "免战中") });
            Model.DoOpenNoWar(2);
            mWorld.Until(() => mWorld.Alerts.Calls.Count > 0, "the refusal");
            // Waits on after the first call so that a second one would have time to appear. The
            // comparison then allows exactly one.
            mWorld.Settle();
            Assert.Equal([calls], mWorld.Alerts.Calls);
        }
        Assert.Empty(mWorld.Events);
    }

    [Fact]
    public void Composing_every_set_tells_the_treasure_incomplete_first_and_one_of_several_does_not()
    {
        LoadList();
        var beasts = Model.GetTreasureByType(1)!;
        // Takes the state event raised by choosing the kind. The next one, from selecting 5013, is
        // taken below.
        mWorld.Next();
        Model.UpdateSelected((SnatchTreasureItemValue)beasts[1]!);
        mWorld.Next();
        Model.DoFragmentSynthesis(5013);
        Assert.Equal((5013, 1), NumSent());
        // Of three sets two are left, so the treasure stays complete and success is the only
        // event.
        Assert.Equal((SnatchTreasureType.FRAGMENT_SYNTHESIS_SUCCEED, (object?)1), mWorld.Next());
        Assert.Equal(5013, Model.treasureValue.item_id);

        Model.DoOneKeyCompse(5013);
        // The number of sets is worked out from the fragments left, here 2.
        Assert.Equal((5013, 2), NumSent());
        // The last sets are used up, and this event comes before the success, so a listener
        // already knows the treasure is incomplete when it handles the result.
        Assert.Equal((SnatchTreasureType.UPDATE_TREASURE_COMPOSE_STATE, (object?)false), mWorld.Next());
        Assert.Equal((SnatchTreasureType.FRAGMENT_SYNTHESIS_SUCCEED, (object?)2), mWorld.Next());

        // For this command the status stands at the top level of the reply, not inside an
        // actionResult as with the list and the shield.
        mWorld.Answer(16, 6, Refusal(0, "碎片不足"));
        Model.DoFragmentSynthesis(5013);
        Assert.Equal((SnatchTreasureType.FRAGMENT_SYNTHESIS_DEFAIL, null), mWorld.Next());
        Assert.Equal(["ShowToast:碎片不足"], mWorld.Alerts.Calls);
    }

    (int, int) NumSent()
    {
        // Waits for the compose request, so a call has to follow each compose for the pairs to
        // match up.
        var args = mWorld.Request(16, 6).Args!;
        return (Convert.ToInt32(args["treasureid"]), Convert.ToInt32(args["num"]));
    }

    [Fact]
    public void A_refused_list_shows_the_dialog_and_keeps_the_last_one()
    {
        LoadList();
        var kept = Model.snatchTreasureValue;
        mWorld.Answer(16, 1, new ASObject { ["actionResult"] = Refusal(0, "夺宝未开启") });
        Model.DoGetFragmentList(1, 0);
        mWorld.Until(() => mWorld.Alerts.Calls.Count > 0, "the refusal");
        // A refused list opens a message dialog, where the other refusals show a toast.
        Assert.Equal(["ShowMessage:夺宝未开启"], mWorld.Alerts.Calls);
        // The same object as before: a refusal must not clear the list, because the hall's dot
        // reads it too.
        Assert.Same(kept, Model.snatchTreasureValue);
    }
}
