/*
 * Checks a stone model against a test server by scripting a reply, sending one request through the
 * model, waiting for the reply and comparing the state. A test registers its reply with Answer
 * before it calls a Do method, and reads the results only after Replied returns. The results show
 * up in the owned stones of the global model, in lists the stone model handed out earlier, and in
 * the events the fixture recorded. Lists are fetched before the request on purpose, because the
 * tests ask whether those same instances are kept current.
 */
using Game.Tests.Formation;
using Game.Tests.Framework.Core;
using TestServer;

namespace Game.Tests.Stone;

/// <summary>The stone model's requests and replies against the test server: what each request sends, how each
/// reply merges and which lists it keeps current.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class StoneRepliesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each starts with its own
    /// fixture, and Dispose tears it down before the next one. The collection keeps these tests
    /// from running in parallel with others that touch the same global models.
    /// </summary>
    readonly StoneFixture f = new();

    public void Dispose() => f.Dispose();

    StoneModel Model => f.Model;

    static object? Arg(ReceivedRequest request, string name) => request.Args![name];

    /// <summary>
    /// A row holds the case name for Send, the destination and command, then the argument names and
    /// expected values. Names and values pair up by position, so both arrays must keep the same
    /// length and order. The sell row goes to destination 3 and expects a bid of 14, which the
    /// model adds itself, since Send passes it just the list string.
    /// </summary>
    public static TheoryData<string, int, int, string[], object[]> Requests => new()
    {
        { "insert", 31, 7, ["suit", "etid"], [3, 5] },
        { "smelt", 31, 8, ["etid1", "etid2", "etid3"], [1, 2, 4] },
        { "multi-smelt", 31, 9, ["quality"], [4] },
        { "refine", 31, 13, ["lock", "etid"], ["13", 2] },
        { "drop", 31, 17, ["etid"], [3] },
        { "level up", 31, 18, ["etid", "istr"], [1, "4,5"] },
        { "decompose", 31, 19, ["etid", "istr"], [0, "1,4"] },
        { "wash", 31, 20, ["etid", "line", "wtype", "proc"], [2, 1, 2, 10] },
        { "replace wash", 31, 21, ["etid", "od", "line"], [2, 1, 1] },
        { "transfer", 31, 22, ["etid1", "etid2"], [2, 1] },
        { "reset", 31, 23, ["etid", "line"], [2, 3] },
        { "pity counters", 31, 24, [], [] },
        { "conversion", 31, 25, ["etid", "type1", "type2"], [2, 1, 0] },
        { "sell", 3, 5, ["bid", "istr"], [14, "1:1|5:1|"] },
    };

    /// <summary>
    /// Turns a row's name into the model call. The switch has no default, so a name that matches no
    /// case sends nothing; a new row in Requests needs its case here, with arguments equal to the
    /// row's values.
    /// </summary>
    void Send(string what)
    {
        switch (what)
        {
            case "insert": Model.DoInsertStone(3, 5); break;
            case "smelt": Model.DoSmeltStone(1, 2, 4); break;
            case "multi-smelt": Model.DoMultiSmeltStone(4); break;
            case "refine": Model.DoRefineStone("13", 2); break;
            case "drop": Model.DoDropStone(3); break;
            case "level up": Model.DoUpStoneLevel(1, "4,5"); break;
            case "decompose": Model.DoDecomStone(0, "1,4"); break;
            case "wash": Model.DoWashStone(2, 1, 2, 10); break;
            case "replace wash": Model.DoReplaceStoneWash(2, 1, 1); break;
            case "transfer": Model.DoChangeStonePropery(2, 1); break;
            case "reset": Model.DoResetStonePropery(2, 3); break;
            case "pity counters": Model.DoGetStoneBd(); break;
            case "conversion": Model.DoStoneChange(2, 1, 0); break;
            case "sell": Model.DoSellStone("1:1|5:1|"); break;
        }
    }

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_sends_its_keys_and_a_refused_reply_changes_nothing_and_shows_the_toast(string what, int dest, int cmd, string[] keys, object[] values)
    {
        // Destination 3 carries its result at the top level, while destination 31 wraps it in
        // actionResult. The refusal for 31 also lists stone 1 at level 29, so a model that merged
        // despite result 0 would be caught by the level check below, which expects 12.
        f.Answer(dest, cmd, dest == 3 ? "{\"result\": 0, \"status\": 0, \"msg\": \"不行\"}" : "{\"actionResult\": {\"result\": 0, \"status\": 0, \"msg\": \"不行\"}, \"stoneList\": [" + StoneFixture.Stone(1, 9101, 29) + "]}");
        // Both lists are taken before the request, so the counts at the end show whether the
        // refused reply altered instances already handed out.
        var listed = Model.GetStoneByFilter(0, 0, 0, 0, 0, false);
        var selling = Model.GetSellStones();
        using var toasts = new ToastLog();

        Send(what);
        // Takes the request as the server received it, so the comparison covers what really went
        // over the wire and not what the model meant to send.
        var sent = f.Player.Next(dest, cmd);
        f.Replied();

        // Values are compared as text, because the number types may differ after the trip through
        // the socket. With no keys, as for the pity counters, Arg is not called and a request
        // without arguments passes.
        Assert.Equal(values.Select(v => v.ToString()), keys.Select(k => Arg(sent, k)?.ToString()));
        Assert.Equal(["toast:不行"], toasts.Shown);
        Assert.Empty(f.Events);
        Assert.Equal(12, f.Global.GetStoneByTID(1)!.level);
        Assert.Equal(5, f.Global.Stones.Count);
        Assert.Equal([1, 2, 3, 4, 5], StoneFixture.Etids(listed).Order());
        Assert.Equal(3, selling.Count);
    }

    [Fact]
    public void The_pity_counters_come_with_their_request_and_each_wash_counts_its_group_up_to_ten_then_back_to_zero()
    {
        // The counters must be fetched first, as the washes below count on from 8 and 3.
        f.Answer(31, 24, "{" + StoneFixture.Ok + ", \"listvo\": [8, 3]}");
        Model.DoGetStoneBd();
        // A request without arguments may arrive with null or with an empty set; both count as
        // nothing sent.
        Assert.Empty(f.Player.Next(31, 24).Args ?? []);
        f.Replied();
        Assert.Equal([8, 3], Model.StoneWashBD!);

        // One registered answer serves all three washes of the loop.
        f.Answer(31, 20, StoneFixture.Stones(StoneFixture.Stone(2, 9101, 12, lines: "{\"type\": 5, \"value\": \"70\", \"od\": 0, \"line\": 1}")));
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            Model.DoWashStone(2, 1, 2, 10);
            f.Replied();
            seen.Add(Model.StoneWashBD![0]);
        }
        // From 8 the first counter goes to 9, then 10, and the third wash takes it to 0 instead of
        // 11. The second counter stays at 3, so a wash moves just the counter of its own group.
        Assert.Equal([9, 10, 0], seen);
        Assert.Equal(3, Model.StoneWashBD![1]);
        Assert.Equal("70", f.Global.GetStoneByTID(2)!.stone_add_data![0]!.value);
        Assert.Equal(3, f.Events.Count(e => e.Name == StoneEventType.WASH_STONE_SUCCESS));
    }

    [Fact]
    public void Washes_before_the_counters_are_fetched_leave_them_unfetched()
    {
        f.Answer(31, 20, StoneFixture.Stones());
        Model.DoWashStone(2, 1, 1, 1);
        f.Replied();
        // Null means not fetched. A wash must leave it null rather than start a count from zero,
        // yet the success event is still raised.
        Assert.Null(Model.StoneWashBD);
        Assert.Equal([StoneEventType.WASH_STONE_SUCCESS], f.Events.Select(e => e.Name));
    }

    [Fact]
    public void Inserting_merges_the_stone_drops_the_sell_list_and_sets_the_citys_stone_dot()
    {
        var flags = new List<CityNavigationValue>();
        // The observer is added before the insert so that the flag update caused by the reply is
        // caught.
        ModelManager.GetModel<CityModel>().AddObserver(CityEventType.UPDATE_FLAG, d => flags.Add((CityNavigationValue)d!));
        var listed = Model.GetStoneByFilter(0, 0, 1, 0, 0, false);
        var selling = Model.GetSellStones();
        f.Answer(31, 7, StoneFixture.Stones(StoneFixture.Stone(1, 9101, 12, suit: 2)));

        Model.DoInsertStone(2, 1);
        f.Replied();

        var stone = f.Global.GetStoneByTID(1)!;
        Assert.Equal(2, stone.suit);
        Assert.Equal([(StoneEventType.INSERT_SUCCEED, (object?)stone)], f.Events);
        // The list was handed out before the reply and must hold the merged stone without being
        // fetched again.
        Assert.Contains(stone, listed.Cast<StoneValue>());
        // A different instance shows that the old sell list was thrown away and built anew on this
        // call.
        Assert.NotSame(selling, Model.GetSellStones());
        // Single also fails if the dot is announced twice. The lambda's f is a city flag and hides
        // the fixture field of that name.
        var stoneFlag = flags.Single(f => f.name == "Stone");
        Assert.Equal(("Stone", true), (stoneFlag.name, stoneFlag.value));
    }

    [Fact]
    public void Dropping_merges_and_tells_of_the_stone_and_a_reply_listing_none_still_updates_the_dot_but_tells_nothing()
    {
        f.Answer(31, 17, StoneFixture.Stones(StoneFixture.Stone(3, 9102, 9)));
        Model.DoDropStone(3);
        f.Replied();
        Assert.Equal(0, f.Global.GetStoneByTID(3)!.suit);
        Assert.Equal([StoneEventType.DROP_SUCCEED], f.Events.Select(e => e.Name));

        // Registering a second answer for the same command replaces the first one.
        f.Answer(31, 17, StoneFixture.Stones());
        Model.DoDropStone(3);
        f.Replied();
        // The single event is the one from the first drop; the empty reply added none.
        Assert.Single(f.Events);
    }

    [Fact]
    public void Refining_merges_the_new_lines_and_tells_only_when_the_reply_lists_a_stone()
    {
        f.Answer(31, 13, StoneFixture.Stones(StoneFixture.Stone(2, 9101, 12, lines: "{\"type\": 7, \"value\": \"30\", \"od\": 0, \"line\": 2}")));
        Model.DoRefineStone("", 2);
        f.Replied();
        var stone = f.Global.GetStoneByTID(2)!;
        Assert.Equal(7, stone.stone_add_data![1]!.type);
        Assert.Null(stone.stone_add_data[0]);
        Assert.Equal([(StoneEventType.REFINE_SUCCEED, (object?)stone)], f.Events);

        // Stone 77 is not owned. The reply does not add it to the owned stones, but the event is
        // raised all the same, with null as its data.
        f.Answer(31, 13, StoneFixture.Stones(StoneFixture.Stone(77, 9101, 12)));
        Model.DoRefineStone("", 77);
        f.Replied();
        Assert.Null(f.Global.GetStoneByTID(77));
        Assert.Equal([StoneEventType.REFINE_SUCCEED, StoneEventType.REFINE_SUCCEED], f.Events.Select(e => e.Name));
        Assert.Null(f.Events[1].Data);
    }

    [Fact]
    public void Levelling_up_takes_the_consumed_stones_out_of_the_owned_filtered_and_sell_lists_and_merges_the_stone()
    {
        var listed = Model.GetStoneByFilter(0, 0, 0, 0, 0, false);
        var selling = Model.GetSellStones();
        // The reply lists just the upgraded stone, so the model has to take the consumed etids, 4
        // and 5, from its own request.
        f.Answer(31, 18, StoneFixture.Stones(StoneFixture.Stone(1, 9101, 15)));

        Model.DoUpStoneLevel(1, "4,5");
        f.Replied();

        Assert.Equal([1, 2, 3], f.Global.Stones.Select(s => s.etid).Order());
        Assert.Equal([1, 2, 3], StoneFixture.Etids(listed).Order());
        // The sell list held three stones and loses one: 5 was in it and 4 was not.
        Assert.Equal([1, 2], StoneFixture.Etids(selling).Order());
        var stone = f.Global.GetStoneByTID(1)!;
        Assert.Equal(15, stone.level);
        Assert.Equal([(StoneEventType.UPGRADE_SUCCESS, (object?)stone)], f.Events);
    }

    [Fact]
    public void A_level_up_reply_without_stones_still_consumes_the_materials_and_tells_of_no_stone()
    {
        f.Answer(31, 18, StoneFixture.Stones());
        Model.DoUpStoneLevel(1, "5");
        f.Replied();
        Assert.Null(f.Global.GetStoneByTID(5));
        // With no stone in the reply, stone 1 keeps level 12, although the material from the
        // request is gone.
        Assert.Equal(12, f.Global.GetStoneByTID(1)!.level);
        Assert.Equal([(StoneEventType.UPGRADE_SUCCESS, (object?)null)], f.Events);
    }

    /// <summary>
    /// A nonzero etid wins over the list: 4 with "1,5" removes just stone 4. With etid 0 the list
    /// counts, so 1 and 5 go and 2, 3 and 4 stay.
    /// </summary>
    [Theory]
    [InlineData(4, "1,5", new[] { 1, 2, 3, 5 })]
    [InlineData(0, "1,5", new[] { 2, 3, 4 })]
    public void Decomposing_removes_the_request_etid_alone_or_else_every_etid_of_its_list(int etid, string istr, int[] left)
    {
        var listed = Model.GetStoneByFilter(0, 0, 0, 0, 0, false);
        // The reply names no stones, so what is removed can come from the request alone.
        f.Answer(31, 19, "{" + StoneFixture.Ok + ", \"rewardinfo\": []}");
        Model.DoDecomStone(etid, istr);
        f.Replied();
        Assert.Equal(left, f.Global.Stones.Select(s => s.etid).Order());
        Assert.Equal(left, StoneFixture.Etids(listed).Order());
        Assert.Equal([StoneEventType.DECOM_SUCCESS], f.Events.Select(e => e.Name));
    }

    [Fact]
    public void Replacing_a_wash_result_tells_the_gain_of_the_line_and_keeping_it_tells_nothing()
    {
        f.Answer(31, 21, StoneFixture.Stones(StoneFixture.Stone(2, 9101, 12, lines: "{\"type\": 5, \"value\": \"85\", \"od\": 0, \"line\": 1}")));
        Model.DoReplaceStoneWash(2, 1, 1);
        f.Replied();
        var gain = Assert.IsType<StoneAddWashValue>(f.Events.Single().Data);
        // The event carries the gain and not the new value: the line now reads 85, and a gain of
        // 25 means it stood at 60 before.
        Assert.Equal((5, "25", 1), (gain.type, gain.value, gain.line));
        Assert.Equal("85", f.Global.GetStoneByTID(2)!.stone_add_data![0]!.value);

        // The second argument, sent as od, is now 0, which keeps the old line. The event still
        // comes, but with null in place of a gain.
        Model.DoReplaceStoneWash(2, 0, 1);
        f.Replied();
        Assert.Equal((StoneEventType.REPLACE_STONE_WASH_SUCCESS, (object?)null), f.Events[1]);
    }

    [Theory]
    [InlineData(1, 1, StoneEventType.CHANGE_SUCCESS)]
    [InlineData(1, 0, StoneEventType.CHANGE_NEW_SUCCESS)]
    [InlineData(0, 0, StoneEventType.CHANGE_NEW_SUCCESS)]
    public void A_conversion_with_both_options_tells_of_a_change_and_any_other_of_a_new_one(int type1, int type2, string told)
    {
        f.Answer(31, 25, StoneFixture.Stones(StoneFixture.Stone(2, 9101, 14)));
        Model.DoStoneChange(2, type1, type2);
        f.Replied();
        Assert.Equal([(told, (object?)f.Global.GetStoneByTID(2))], f.Events);
        Assert.Equal(14, f.Global.GetStoneByTID(2)!.level);
    }

    [Fact]
    public void Smelting_tells_of_the_new_stones_without_owning_them_and_has_the_bag_rebuild()
    {
        Model.GetStoneByFilter(0, 0, 0, 0, 0, false);
        // Cleared by hand after the list is built, so that finding it true below proves the smelt
        // set it.
        Model.IsInvalid = false;
        f.Answer(31, 8, StoneFixture.Stones(StoneFixture.Stone(90, 9102, 1)));
        Model.DoSmeltStone(1, 4, 5);
        f.Replied();
        var made = Assert.IsType<List<StoneValue>>(f.Events.Single().Data);
        Assert.Equal(90, made.Single().etid);
        // The new stone travels in the event data alone; the reply does not put it among the owned
        // stones.
        Assert.Null(f.Global.GetStoneByTID(90));
        Assert.True(Model.IsInvalid);
        // This asks the stone model and not the global one: the smelted stone 1 can no longer be
        // found there.
        Assert.Null(Model.GetStoneByTID(1));
    }

    [Fact]
    public void A_sale_reply_drops_the_sold_stones_from_both_lists_at_once_while_the_owned_list_waits_for_the_push()
    {
        var listed = Model.GetStoneByFilter(0, 0, 0, 0, 0, false);
        var selling = Model.GetSellStones();
        f.Answer(3, 5, "{\"result\": 1, \"status\": 0, \"msg\": \"\"}");

        // Entries end with a bar, and the number before the colon is the etid, so stones 1 and 5
        // are sold.
        Model.DoSellStone("1:1|5:2|");
        f.Replied();

        Assert.Equal([2, 3, 4], StoneFixture.Etids(listed).Order());
        Assert.Equal([2], StoneFixture.Etids(selling));
        // The owned list still counts five, because the sale reply itself does not touch it.
        Assert.Equal(5, f.Global.Stones.Count);
        Assert.Equal([StoneEventType.SELL_SUCCEED], f.Events.Select(e => e.Name));
    }

    [Fact]
    public void A_sale_of_another_kind_is_left_to_its_own_model()
    {
        var selling = Model.GetSellStones();
        f.Answer(3, 5, "{\"result\": 1, \"status\": 0, \"msg\": \"\"}");
        // Sent past the stone model with a bid of 6 instead of its own 14. The reply has the same
        // command and no bid, so the model must tell the sales apart by the request.
        SocketManager.GetInstance().PushMessage(3, 5, new ASObject { ["bid"] = 6, ["istr"] = "1:1|" });
        f.Replied();
        Assert.Equal(3, selling.Count);
        Assert.Empty(f.Events);
    }
}
