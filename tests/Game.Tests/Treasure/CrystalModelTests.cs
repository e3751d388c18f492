/*
 * Drives the crystal model directly, with no crystal screen open, against a test server that
 * answers by destination and command number. A test calls a model method, waits in w.Replied() for
 * the answer to be applied, then reads w.Events, the model's properties and the owned crystals, so
 * checks placed before that wait would see the old state. A crystal's hpos holds the etid of its
 * treasure and position its hole from 1 to 4; a free crystal has 0 in both. The later tests send
 * nothing and check the lists, holes and attribute lines built from the sample's data.
 */
using Game.Tests.Formation;
using Game.Tests.Framework.Core;
using TestServer;

namespace Game.Tests.Treasure;

/// <summary>The crystal model against the test server: each request's keys, refusals, the insert and replace merges,
/// the shard count of every reply, opening bought packs, the batch's waiting bar, and the lists and hole list over
/// the sample's crystals.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CrystalModelTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so changes to crystals, shards or events in
    /// one case do not reach the next through this field.
    /// </summary>
    readonly CrystalWorld w = new();

    public void Dispose() => w.Dispose();

    ITreasureStoneModel Model => w.Model;

    /// <summary>
    /// Columns are the name Send switches on, destination, command, argument keys and their values.
    /// Keys and values pair up by index, and the values must repeat the literals in Send.
    /// </summary>
    public static TheoryData<string, int, int, string[], object[]> Requests => new()
    {
        { "insert", 3, 42, ["etid", "gtid", "pos"], [40252, 60167, 2] },
        { "shards", 3, 43, [], [] },
        { "spin", 3, 44, ["etid"], [60167] },
        { "exchange", 3, 45, ["id"], [2] },
        { "batch", 3, 53, ["star", "istr"], [1, "60030|60040"] },
    };

    /// <summary>
    /// A name without a case here sends nothing, so a new row in Requests needs a new case too.
    /// </summary>
    void Send(string what)
    {
        switch (what)
        {
            case "insert": Model.DoTreasureInsert(new ASObject { ["etid"] = 40252, ["gtid"] = 60167, ["pos"] = 2 }); break;
            case "shards": Model.DoGambleInit(); break;
            case "spin": Model.DoGambleStone(new ASObject { ["etid"] = 60167 }); break;
            case "exchange": Model.DoStoneExchange(new ASObject { ["id"] = 2 }); break;
            case "batch": Model.DoGambleGemBatch(new ASObject { ["star"] = 1, ["istr"] = "60030|60040" }); break;
        }
    }

    /// <summary>
    /// One refusal runs through all five requests. The spin lock is set beforehand in each case,
    /// which is what shows that only a refused spin or batch releases it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_sends_its_keys_and_a_refusal_toasts_changes_nothing_and_ends_a_spin(string what, int dest, int cmd, string[] keys, object[] values)
    {
        // The zero result marks the refusal, and msg is the text expected in the toast.
        const string refused = "{\"result\": 0, \"status\": 0, \"msg\": \"不行\"}";
        // Command 43 carries the result block at the top level, while the others nest it under
        // actionResult. The list and the id beside it must be ignored on a refusal.
        w.Answer(dest, cmd, cmd == 43 ? refused : "{\"actionResult\": " + refused + ", \"listvo\": [], \"id\": 3}");
        // 77 differs from the 1200 the test server reports, so a count taken from a reply would
        // show.
        Model.CuilianZhi = 77;
        Model.IsGambling = true;
        using var toasts = new ToastLog();

        Send(what);
        var sent = w.Player.Next(dest, cmd);
        w.Replied();
        w.Scene.Step();

        // Both sides are compared as text, so the numeric type an argument has after transport
        // does not matter: 2 and 2L both read "2".
        Assert.Equal(values.Select(v => v.ToString()), keys.Select(k => sent.Args![k]?.ToString()));
        if (keys.Length == 0) Assert.Empty(sent.Args ?? []);
        Assert.Equal(["toast:不行"], toasts.Shown);
        Assert.Empty(w.Events);
        Assert.Equal(77, Model.CuilianZhi);
        Assert.Equal(what is not ("spin" or "batch"), Model.IsGambling);
        // 60167 is the crystal the insert names, so zeros here mean the refused insert did not
        // place it.
        Assert.Equal((0, 0), (w.Crystal(60167).hpos, w.Crystal(60167).position));
    }

    /// <summary>
    /// Hole 1 of treasure 40242 holds 60161 before the call. A single insert request must both free
    /// that crystal and place 60167, even though the reply names the new crystal first.
    /// </summary>
    [Fact]
    public void A_replace_answered_new_crystal_first_frees_the_old_one_and_leaves_only_the_new_one_in_the_treasure()
    {
        Assert.Equal([60161, 60162], w.Treasure(40242).listStone.Select(s => s.etid));

        Model.DoTreasureInsert(new ASObject { ["etid"] = 40242, ["gtid"] = 60167, ["pos"] = 1 });
        w.Replied();

        // The list is not in hole order: the newcomer stands last although it sits in hole 1.
        Assert.Equal([60162, 60167], w.Treasure(40242).listStone.Select(s => s.etid));
        Assert.Equal((0, 0), (w.Crystal(60161).hpos, w.Crystal(60161).position));
        Assert.Equal((40242, 1), (w.Crystal(60167).hpos, w.Crystal(60167).position));
        // A replacement raises one event, for the new crystal; the freed one gets none.
        Assert.Equal([(TreasureStoneEventType.DO_INSERT_STONE_SUCCEEED, (object?)w.Crystal(60167))], w.Events);
        Assert.Equal("镶嵌成功", Assert.Single(w.Scene.Live<LabelAlert>()).label!.Text);
    }

    [Fact]
    public void Setting_a_crystal_into_an_empty_hole_tells_the_owned_crystal_with_its_type()
    {
        Model.DoTreasureInsert(new ASObject { ["etid"] = 40252, ["gtid"] = 60168, ["pos"] = 2 });
        w.Replied();

        var set = (TreasureStoneValue)Assert.Single(w.Events).Data!;
        // The event must hand over the owned object itself, so listeners see its type, treasure
        // and position together and later changes as well.
        Assert.Same(w.Crystal(60168), set);
        Assert.Equal((7025, 40252, 2), (set.item_id, set.hpos, set.position));
        Assert.Equal([60166, 60168], w.Treasure(40252).listStone.Select(s => s.etid));
    }

    [Fact]
    public void The_shard_count_comes_from_the_top_level_block_and_a_spin_tells_what_it_gained_even_below_the_count()
    {
        Model.DoGambleInit();
        w.Replied();
        Assert.Equal(1200, Model.CuilianZhi);
        Assert.Equal([TreasureStoneEventType.GET_GAMBLE_INIT_SUCCEED], w.Events.Select(e => e.Name));

        // 60169 hits prize 2 (+50 shards, 1250 in all) on the test server.
        Model.CuilianZhi = 1300;
        // With 1300 set locally and 1250 in the reply, the reported gain is 1250 - 1300 = -50. It
        // is the difference of the two counts, not the size of the prize.
        Model.DoGambleStone(new ASObject { ["etid"] = 60169 });
        w.Replied();

        var spin = (TreasureGambleValue)w.Events[1].Data!;
        Assert.Equal((2, -50, 1250), (spin.id, spin.culianzhi, Model.CuilianZhi));
        Assert.Equal(99924, Assert.Single(spin.listvo!).id);
        // The spent crystal is removed by a separate push that may come after the spin's reply, so
        // this waits for it instead of checking at once.
        w.Player.Until(() => w.Global.GetTreasureStoneByTID(60169) == null, "the spent crystal's push");
    }

    /// <summary>
    /// Buying takes two round trips: the exchange (3, 45), then, if the bag holds the pack, a use
    /// request (3, 13) for its etid.
    /// </summary>
    [Fact]
    public void A_bought_pack_is_opened_from_the_bag_and_one_the_bag_lacks_is_skipped_but_still_counted()
    {
        var pack = w.Global.GetDirectByID(12121)!;
        Model.DoStoneExchange(new ASObject { ["id"] = 1 });
        w.Player.Next(3, 45);
        w.Replied();
        var use = w.Player.Next(3, 13);
        Assert.Equal([pack.etid.ToString(), "1", "0"], new[] { "etid", "num", "inkey" }.Select(k => use.Args![k]?.ToString()));
        w.Replied();
        // 1100 is 1200 less the price of 100, and the event carries the new count as its data.
        Assert.Equal((TreasureStoneEventType.STONE_EXCHANGE_SUCCEED, (object?)1100), w.Events.Single());

        Model.DoStoneExchange(new ASObject { ["id"] = 4 });
        w.Player.Next(3, 45);
        w.Replied();
        // 700 is 1200 less 500, not 1100 less 500: the model takes the count from the reply and
        // does no subtraction of its own.
        Assert.Equal(700, Model.CuilianZhi);
        Assert.Equal(700, w.Events[1].Data);
        // Drain returns the requests not yet taken by Next, so a use request for the missing pack
        // would turn up here.
        Assert.DoesNotContain(w.Player.Drain(), r => r.Dest == 3 && r.Cmd == 13);
    }

    /// <summary>
    /// True only when the bar exists and its node is active; a hidden bar that still exists counts
    /// as gone.
    /// </summary>
    static bool Waiting => WaitAlert.Instance is { Node.ActiveSelf: true };

    /// <summary>
    /// 20 and 21 sit on either side of the limit. The third case checks that a refusal takes the
    /// bar down as well.
    /// </summary>
    [Theory]
    [InlineData(20, false, true)]
    [InlineData(21, true, true)]
    [InlineData(21, true, false)]
    public void A_batch_of_more_than_twenty_shows_the_waiting_bar_and_every_reply_takes_it_down(int count, bool waits, bool passes)
    {
        if (!passes) w.Answer(3, 53, "{\"actionResult\": {\"result\": 0, \"status\": 0, \"msg\": \"不行\"}, \"listvo\": [], \"num\": 0}");
        Model.IsGambling = true;
        var istr = string.Join("|", Enumerable.Range(60030, count));

        Model.DoGambleGemBatch(new ASObject { ["star"] = 1, ["istr"] = istr });
        // Read before the reply is processed, as the bar only lives between request and answer.
        Assert.Equal(waits, Waiting);
        w.Player.Next(3, 53);
        // A success ends the wait through its event and a refusal by clearing IsGambling, which is
        // why the flag is set to true before the request.
        w.Player.Until(() => w.Events.Count > 0 || !Model.IsGambling, "the batch reply");
        w.Scene.StepFor(0.3f);

        Assert.False(Waiting);
        // A successful batch leaves the lock set. The wheel releases it once the pointer has
        // stopped and the prize is shown.
        Assert.Equal(passes, Model.IsGambling);
        if (passes) Assert.Equal([3, 5, 2, 4, 1, 2, 3, 1], ((GemGlabelBatchResultValue)w.Events.Single().Data!).listvo!);
        else Assert.Empty(w.Events);
    }

    [Fact]
    public void Only_orange_and_purple_treasures_of_the_two_crystal_kinds_are_listed_in_treasure_order()
    {
        var list = Model.TreasureListCollection.Cast<TreasureValue>().ToList();

        Assert.Equal([40252, 40253, 40254, 40255, 40256, 40257], list.Select(t => t.etid).Order());
        // Sorting a copy with the comparer and getting the same sequence back proves the order
        // without listing it by hand.
        var sorted = list.ToList();
        sorted.Sort(TreasureValueComparer.Instance);
        Assert.Equal(sorted, list);
        // Each read builds a new collection, unlike the crystal lists below, which share one.
        Assert.NotSame(Model.TreasureListCollection, Model.TreasureListCollection);
    }

    /// <summary>
    /// The shared collection is refilled on each call, so a list obtained earlier changes under its
    /// holder. The order of calls and checks here matters for that reason.
    /// </summary>
    [Fact]
    public void The_choice_and_wheel_lists_fill_one_collection_and_a_set_crystal_heads_its_own_list()
    {
        // The argument is the etid of the crystal already in the hole; 0 means an empty hole, so
        // nothing is put ahead of the free crystals.
        var choice = Model.TreasureStoneListCollection(0);
        var free = w.Global.TreasureStones.Where(s => s.position == 0).Select(s => s.etid).Order().ToList();
        Assert.Equal(free, CrystalWorld.Etids(choice).Order());
        Assert.Equal([60167, 60168], CrystalWorld.Etids(choice).Take(2).Order());
        // Zipping the list with itself shifted by one pairs neighbours, so quality may stay level
        // or fall but not rise.
        Assert.True(choice.Cast<TreasureStoneValue>().Select(CrystalWorld.Quality).Zip(choice.Cast<TreasureStoneValue>().Skip(1).Select(CrystalWorld.Quality)).All(p => p.First >= p.Second));

        var wheel = Model.GambleStoneList;
        Assert.Same(choice, wheel);
        // The variable from the first call now shows the wheel's crystals, and 60167 has gone from
        // it.
        Assert.DoesNotContain(60167, CrystalWorld.Etids(choice));
        Assert.All(wheel.Cast<TreasureStoneValue>(), s => Assert.InRange(CrystalWorld.Quality(s), 1, 5));
        // The wheel takes qualities 1 to 5, which drops two of the free crystals.
        Assert.Equal(free.Count - 2, wheel.Count);

        var replace = Model.TreasureStoneListCollection(60161);
        Assert.Same(choice, replace);
        Assert.Equal(60161, CrystalWorld.Etids(replace)[0]);
        Assert.Equal(free, CrystalWorld.Etids(replace).Skip(1).Order());
        // An etid nobody owns still yields a first entry, an empty value with etid 0, rather than
        // an exception or a shorter list.
        Assert.Equal(0, ((TreasureStoneValue)Model.TreasureStoneListCollection(99999)[0]!).etid);
    }

    /// <summary>
    /// The wheel needs the item row of a crystal, and 7999 has none; the choice list keeps such a
    /// crystal.
    /// </summary>
    [Fact]
    public void A_crystal_without_a_row_is_kept_off_the_wheel()
    {
        w.Global.AddTreasureStone(new TreasureStoneValue { etid = 69999, item_id = 7999, num = 1 });

        Assert.DoesNotContain(69999, CrystalWorld.Etids(Model.GambleStoneList));
        Assert.Contains(69999, CrystalWorld.Etids(Model.TreasureStoneListCollection(0)));
    }

    /// <summary>
    /// Reduces each hole to lock, threshold and crystal etid, with null for an empty hole, so whole
    /// lists compare by value.
    /// </summary>
    static (bool, int, int?)[] Holes(IEnumerable<TreasureStoneInsertValue> holes) =>
        holes.Select(h => (h.isLock, h.openLevel, h.treasureStone?.etid)).ToArray();

    [Fact]
    public void Choosing_another_treasure_reuses_the_four_holes_with_its_thresholds_locks_and_crystals()
    {
        Model.UpdateSelectedTreasure(w.Treasure(40252));
        var holes = (List<TreasureStoneInsertValue>)w.Events.Single().Data!;
        // This treasure is refined to +1. A hole opens when its threshold is at most that level,
        // so 0 and 1 are open while 3 and 5 are locked.
        Assert.Equal([(false, 0, 60166), (false, 1, null), (true, 3, null), (true, 5, null)], Holes(holes));
        Assert.Equal([1, 2, 3, 4], holes.Select(h => h.pos));
        // Copies the references, because the list itself is about to be reused and could not show
        // whether its elements were replaced.
        var first = holes.ToList();

        Model.UpdateSelectedTreasure(w.Treasure(40253));

        // The second event carries the same list with the same four objects, rewritten in place.
        // Whoever keeps a hole from an earlier choice will see the new treasure's data.
        Assert.Same(holes, w.Events[1].Data);
        Assert.Equal(first, holes);
        Assert.Equal([(false, 0, null), (false, 2, null), (false, 4, null), (true, 6, null)], Holes(holes));
        Assert.Same(w.Treasure(40253), Model.SelectedTreasure);
    }

    [Fact]
    public void A_row_of_five_thresholds_gives_four_holes_and_a_crystal_naming_no_hole_is_left_out()
    {
        // The row must change before UpdateSelectedTreasure, which reads the thresholds. The fifth
        // one, 4, gets no hole.
        XmlModel.Get<XmlItemTreasure>(5053)!.add_position = "0,1,2,3,4";
        var treasure = w.Treasure(40254);
        // Positions 0 and 5 lie outside holes 1 to 4 and are skipped. Position 4 is valid, and its
        // crystal shows even though that hole is locked.
        w.Global.AddTreasureStone(new TreasureStoneValue { etid = 69990, item_id = 7024, num = 1, hpos = 40254, position = 0 });
        w.Global.AddTreasureStone(new TreasureStoneValue { etid = 69991, item_id = 7024, num = 1, hpos = 40254, position = 5 });
        w.Global.AddTreasureStone(new TreasureStoneValue { etid = 69992, item_id = 7025, num = 1, hpos = 40254, position = 4 });

        Model.UpdateSelectedTreasure(treasure);

        Assert.Equal([(false, 0, null), (true, 1, null), (true, 2, null), (true, 3, 69992)], Holes((List<TreasureStoneInsertValue>)w.Events.Single().Data!));
    }

    /// <summary>
    /// Per-mille attributes are divided by ten and get a percent sign, so 35 reads +3.5%; plain
    /// ones such as attack print as they are. A crystal without bonuses gives no lines.
    /// </summary>
    [Theory]
    [InlineData(7027, "暴击: +3%|攻击: +60")]
    [InlineData(7025, "生命: +2400")]
    [InlineData(7023, "生命加成: +3.5%")]
    [InlineData(7001, "")]
    public void A_crystals_attribute_lines_divide_per_mille_kinds_by_ten(int item, string lines)
    {
        Assert.Equal(lines, string.Join("|", TreasureStoneModel.AttributeLines(XmlModel.Get<XmlItemTreasureGem>(item), ": +")));
    }

    [Fact]
    public void Bonuses_of_unknown_attributes_are_left_out_of_the_lines_and_end_the_first_attribute()
    {
        // Bonuses are "attribute,value" pairs split by a bar. 999 names no known attribute, while
        // 2 is attack with a value of 7.
        var row = new XmlItemTreasureGem { add_attribute = "999,5|2,7" };

        Assert.Equal(["攻击 +7"], TreasureStoneModel.AttributeLines(row, " +"));
        // Only the first pair is looked at: an unknown attribute there gives null, and the valid
        // second pair is not tried.
        Assert.Null(TreasureStoneModel.FirstAttribute(row, " +"));
        Assert.Equal("暴击 +3%", TreasureStoneModel.FirstAttribute(XmlModel.Get<XmlItemTreasureGem>(7027), " +"));
    }
}
