/*
 * Puts requests straight to a RuleBook, without a socket, and checks the reply body, the pushes in
 * their order and what later requests find kept. Each test builds its rules through one helper
 * over an account store in a temporary folder, asks as hero01, and sets up special cases by
 * editing the player's state through the book's Play. The steps of a test build on each other,
 * because silver, gold, stamina and held records carry over from one request to the next. Unless a
 * test changes them, hero01 starts with 500000 silver, 1000 gold and 9 stamina.
 */
using TestServer;
using TestServer.Rules;

namespace Game.Tests.Score;

/// <summary>The rules on their own, over an account book: what they answer and push, and what the store keeps.</summary>
public sealed class RuleBookTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the GUID gives each case a
    /// folder of its own and no case meets the state another left behind.
    /// </summary>
    readonly string mFolder = Path.Combine(Path.GetTempPath(), "GameClient-rules", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The path stays the same for the life of the instance, so a second book made within one test
    /// opens the store the first one wrote to.
    /// </summary>
    string Store => Path.Combine(mFolder, "accounts.json");

    /// <summary>
    /// Builds a new book and new rules on each call, both over the same store path. Calling it
    /// twice in a test therefore acts as a server restart: what the second book knows must come
    /// from the store or the fixtures.
    /// </summary>
    RuleBook Rules(out AccountBook book)
    {
        book = new AccountBook(FixtureStore.DefaultFolder, Store);
        return new RuleBook(book, new Tables(Tables.DefaultFolder));
    }

    /// <summary>
    /// Looks up hero01's fixture for the pair and hands it to the rules along with the request. The
    /// fixture stores are new on each call, so anything remembered between two asks lives in the
    /// rules or their book. The result is declared non-null; tests that expect no ruled answer call
    /// rules.Answer themselves and check for null.
    /// </summary>
    static RuledReply Ask(RuleBook rules, int dest, int cmd, ASObject args) =>
        rules.Answer("hero01", new ReceivedRequest(1, dest, cmd, 0, args, []), new FixtureStore(FixtureStore.DefaultFolder).Find(dest, cmd, "hero01"),
            new FixtureStore(FixtureStore.DefaultFolder))!;

    /// <summary>
    /// Joins the pairs in the order they were pushed, so comparing this text checks the order as
    /// well as the set. A reply without pushes gives an empty string.
    /// </summary>
    static string Pushes(RuledReply reply) => string.Join(" ", reply.Pushes.Select(p => p.Dest + "-" + p.Cmd));

    [Fact]
    public void Two_strengthens_pay_two_prices_and_push_the_silver_then_the_piece()
    {
        // Both asks go to one rule book, so the second starts from the level and silver the first
        // left: 26 to 27, then 27 to 28.
        var rules = Rules(out _);
        var first = Ask(rules, 3, 2, new ASObject { ["etid"] = 20001, ["num"] = 1 });
        var second = Ask(rules, 3, 2, new ASObject { ["etid"] = 20001, ["num"] = 1 });
        Assert.True(((ASObject)second.Answer.Body!).ContainsKey("itemvo"), Framework.Net.Amf3Text.Describe(second.Answer.Body));
        Assert.Equal(28, ((ASObject)((ASObject)second.Answer.Body!)["itemvo"]!)["level"]);
        Assert.Equal("100-101 120-1", Pushes(second));
        // The push carries the silver left as text, not the amount paid: 500000 less 10600 for the
        // two steps is 489400. One step from level 26 costs 5200, so the second costs 5400.
        Assert.Equal("489400", ((ASObject)((object[])((ASObject)second.Pushes[0].Body)["list"]!)[0])["value"]);
        Assert.Equal("100-101 120-1", Pushes(first));
        // The one-key equip answers the worn piece at the level play gave it.
        var worn = ((object[])Body(Ask(rules, 3, 19, new ASObject { ["pos"] = 1 }))["itemvo"]!).Cast<ASObject>().Single(p => (int)p["etid"]! == 20001);
        // The cast to int is an unboxing, which fails unless the value is exactly an int, so these
        // comparisons also hold the answer to that type.
        Assert.Equal((28, 1, 10001), ((int)worn["level"]!, (int)worn["hpos"]!, (int)worn["hero_id"]!));
        // Asked for the hero at position 2, the same pieces are worn by that hero and carry its id.
        var atTwo = ((object[])Body(Ask(rules, 3, 19, new ASObject { ["pos"] = 2 }))["itemvo"]!).Cast<ASObject>().Single(p => (int)p["etid"]! == 20001);
        Assert.Equal((2, 10002), ((int)atTwo["hpos"]!, (int)atTwo["hero_id"]!));
    }

    /// <summary>
    /// One sequence on one player: automatic strengthening to the cap, a one-key round with little
    /// silver, a wash and its keeping, and taking the piece off. The level 44 reached at the start
    /// is what the later answers must still show.
    /// </summary>
    [Fact]
    public void Automatic_and_one_key_strengthening_climb_while_the_silver_lasts_and_taking_off_answers_the_piece_as_held()
    {
        // 20001 (level 26) climbs to the player's 44 a level at a time: 18 steps.
        var rules = Rules(out var book);
        var auto = Ask(rules, 3, 20, new ASObject { ["etid"] = 20001 });
        Assert.Equal((44, 18), ((int)Record(auto, "itemvo")["level"]!, ((object[])Body(auto)["proc_list"]!).Length));
        // The first entry of the list already holds the level after the first step, 26 + 1 = 27,
        // and the 18 entries run up to 44.
        Assert.Equal(27, (int)((ASObject)((object[])Body(auto)["proc_list"]!)[0])["nlv"]!);
        // The exact cost is left open; the test asks just that the climb was paid for.
        long left = Silver(book);
        Assert.True(left < 500000);
        // The piece now stands at the player's level, so the same request is refused for the cap
        // although silver is left.
        Assert.Equal("强化已到上限", (string)Result(Ask(rules, 3, 20, new ASObject { ["etid"] = 20001 }))["msg"]!);

        // Position 1 also wears 20003 (level 29) and 20004 (level 5): the lowest rises first.
        book.Play("hero01", (state, profile) => { state.Set("silver", 3000, 0); return ""; });
        // The 3000 silver set above is small on purpose: it runs out while the level-5 piece is
        // still being raised, so the other pieces at this position do not appear in the answer.
        var oneKey = Ask(rules, 3, 23, new ASObject { ["pos"] = 1 });
        var raised = ((object[])Body(oneKey)["itemvo"]!).Cast<ASObject>().Select(p => ((int)p["etid"]!, (int)p["level"]!)).ToList();
        Assert.Equal(20004, Assert.Single(raised).Item1);
        Assert.True(raised[0].Item2 > 5);
        Assert.True(Silver(book) < 3000);
        // With no silver at all the request is refused with status 99901, the one these tests meet
        // wherever silver is short.
        book.Play("hero01", (state, profile) => { state.Set("silver", 0, 0); return ""; });
        Assert.Equal(99901, (int)Result(Ask(rules, 3, 23, new ASObject { ["pos"] = 1 }))["status"]!);

        // A wash and its keeping show the washed bonuses on the piece at the level it holds.
        Assert.Equal(44, (int)Record(Ask(rules, 3, 3, new ASObject { ["etid"] = 20001, ["wtype"] = 1, ["proc"] = 1 }), "washData")["level"]!);
        // The kept wash is read from washData too. Its level must be the 44 reached by play, while
        // hp_area 240 is the washed bonus.
        var kept = Record(Ask(rules, 3, 4, new ASObject { ["etid"] = 20001 }), "washData");
        Assert.Equal((44, 240), ((int)kept["level"]!, (int)((ASObject)kept["property_add"]!)["hp_area"]!));

        var off = Ask(rules, 3, 18, new ASObject { ["pos"] = 1, ["etid"] = 20001, ["minor_type"] = 1 });
        var piece = (ASObject)((object[])Body(off)["itemvo"]!)[0]!;
        // hpos 0 marks a piece that no position wears; its level stays 44.
        Assert.Equal((20001, 44, 0), ((int)piece["etid"]!, (int)piece["level"]!, (int)piece["hpos"]!));
    }

    [Fact]
    public void Placing_a_hero_answers_it_as_held_and_the_lineup_is_kept()
    {
        // 10011 goes to position 1 in 10001's place; the held 10011 is made level 30 first.
        var rules = Rules(out var book);
        // Play runs the function on the player's state and is the way these tests arrange a
        // situation no request would produce directly.
        book.Play("hero01", (state, profile) =>
        {
            // Takes the record of hero 10011 from the fixture file itself, so that it has all the
            // fields the rules may read. DeepClone cuts it loose from the parsed document before
            // it is changed and stored.
            var hero = (System.Text.Json.Nodes.JsonObject)((System.Text.Json.Nodes.JsonArray)System.Text.Json.Nodes.JsonNode.Parse(
                File.ReadAllText(Path.Combine(FixtureStore.DefaultFolder, "2-1.json")))!["body"]!["herolist"]!).OfType<System.Text.Json.Nodes.JsonObject>()
                .Single(h => (int)h["htid"]! == 10011).DeepClone();
            // Level 30 is the mark that tells the two sources apart: if the placing answered from
            // a record other than the held one, the check for 30 below would fail.
            hero["hero_level"] = 30;
            // Replaces the state's hero list with one that holds this record alone, keyed by its
            // htid.
            state.lists["hero"] = new() { [10011] = hero };
            return "";
        });
        // The numbers go through Convert because it accepts any numeric type, where a plain cast
        // would need a boxed int.
        var placed = ((object[])Body(Ask(rules, 2, 5, new ASObject { ["pos"] = 1, ["htid"] = 10011 }))["heroinfo"]!).Cast<ASObject>()
            .Select(h => (Convert.ToInt32(h["htid"]), Convert.ToInt32(h["hero_level"]), Convert.ToInt32(h["hpos"]))).ToList();
        Assert.Contains((10011, 30, 1), placed);
        var lineup = ((object[])Body(Ask(rules, 2, 1, new ASObject()))["herolist"]!).Cast<ASObject>()
            .Where(h => Convert.ToInt32(h["hpos"]) == 1).Select(h => Convert.ToInt32(h["htid"]));
        // The lineup is asked for again, and exactly one hero may stand at position 1, so 10001
        // must have left it.
        Assert.Equal([10011], lineup);
    }

    [Fact]
    public void A_price_above_the_gold_held_is_refused_with_the_gold_status_and_changes_nothing()
    {
        var rules = Rules(out var book);
        // 199 is one below the price: the same goods are refused here and sold below with 200
        // held.
        book.Play("hero01", (state, profile) => { state.Set("gold", 199, 0); return ""; });
        var refused = Ask(rules, 22, 6, new ASObject { ["sid"] = 103, ["id"] = 12001 });
        // Compares the whole body as text, so a field too many or of another type would fail as
        // well.
        Assert.Equal("{result: int 0, status: int 99902, msg: \"元宝不足\"}", Framework.Net.Amf3Text.Describe(refused.Answer.Body));
        Assert.Empty(refused.Pushes);
        // Goods bought once are refused a second time; unknown goods are refused by name.
        book.Play("hero01", (state, profile) => { state.Set("gold", 200, 0); return ""; });
        // The purchase empties the 200 gold. The pushes tell the player's new gold first and the
        // item gained second.
        Assert.Equal("100-101 120-6", Pushes(Ask(rules, 22, 6, new ASObject { ["sid"] = 103, ["id"] = 12001 })));
        foreach (var sid in new[] { 103, 999 })
        {
            var again = Ask(rules, 22, 6, new ASObject { ["sid"] = sid });
            // Status 0 matters here: no gold is left, yet goods 103 are not refused with 99902, so
            // having been bought already is decided ahead of the price.
            Assert.Equal((0, 0), ((int)((ASObject)again.Answer.Body!)["result"]!, (int)((ASObject)again.Answer.Body!)["status"]!));
        }
    }

    /// <summary>
    /// Plays on one book, opens a second over the same store and enters through the login requests,
    /// so that both the player's totals and the item and equip lists must have been stored.
    /// </summary>
    [Fact]
    public void A_new_book_over_the_same_store_enters_with_what_play_left()
    {
        var rules = Rules(out _);
        Ask(rules, 22, 6, new ASObject { ["sid"] = 108, ["id"] = 12004 });
        Ask(rules, 3, 2, new ASObject { ["etid"] = 20001, ["num"] = 1 });

        // From here on the first book is no longer asked; the new rules and book have to read what
        // it saved.
        var again = Rules(out var book);
        var session = new AccountSession();
        // The login comes first because its reply holds the check_key that the enter request must
        // send back as its sign, within the same session.
        var login = (ASObject)book.Answer(session, new ReceivedRequest(1, 99, 1, 0, new ASObject { ["userName"] = "hero01", ["passWord"] = "123456" }, []));
        var sign = ((ASObject)login["info"]!)["check_key"];
        var enter = (ASObject)book.Answer(session, new ReceivedRequest(2, 1, 2, 0, new ASObject { ["user_id"] = 880000, ["sign"] = sign }, []));
        var player = (ASObject)enter["playerVO"]!;
        // 494800 is 500000 less the 5200 of the one strengthen. The gold is still 1000, so the
        // goods bought were not paid in gold.
        Assert.Equal((230L, 494800L, 1000L), (Convert.ToInt64(player["seyen"]), Convert.ToInt64(player["silver"]), Convert.ToInt64(player["gold"])));
        var items = (ASObject)Ask(again, 3, 12, new ASObject()).Answer.Body!;
        Assert.Contains(((object[])items["itemVO"]!).Cast<ASObject>(), i => Convert.ToInt32(i["etid"]) == 23004 && Convert.ToInt32(i["num"]) == 40);
        var equips = (ASObject)Ask(again, 3, 1, new ASObject()).Answer.Body!;
        // One step from level 26, read through the list request instead of a strengthen's own
        // answer.
        Assert.Equal(27, Convert.ToInt32(((object[])equips["itemVO"]!).Cast<ASObject>().Single(e => Convert.ToInt32(e["etid"]) == 20001)["level"]));
    }

    /// <summary>
    /// Covers both ways an idle fight pays: with the drops its report names, or, when it names
    /// none, with a share of the stage's hourly yield written into the report.
    /// </summary>
    [Fact]
    public void An_automatic_idle_fight_pays_its_drops_and_one_without_any_the_stages_share_in_its_report()
    {
        var rules = Rules(out _);
        var reply = Ask(rules, 42, 6, new ASObject());
        // The fight is answered as prepared protocol-buffer bytes, so it is decoded before its
        // rewards can be read.
        var fight = Network.ProtobufCoder.Decode<BattleFightValue>(((PreparedBody)reply.Answer.Body!).Bytes);
        Assert.Equal([(6, 12202, 1L)], fight.rewardInfo.Select(r => (r.bid, r.id, r.num)));
        Assert.Equal("120-6", Pushes(reply));

        // A report of no drops: stage 661003 yields 12345 silver and 3086 experience an hour, over 360 fights.
        Directory.CreateDirectory(mFolder);
        // A report with a good result and no reward list, written to disk because a prepared body
        // is named by its file. The folder has to exist first, since writing a file does not
        // create it.
        File.WriteAllBytes(Path.Combine(mFolder, "plain.bin"), Network.ProtobufCoder.Encode(new BattleFightValue { actionResult = new ActionResult { result = 1 } })!);
        // Builds the fixture by hand so that the plain report takes the place of the stored one;
        // the JSON names the file and mFolder is where it is looked for.
        var plain = new Fixture { Format = BodyFormat.Protobuf, Prepared = PreparedBodies.Read(
            System.Text.Json.Nodes.JsonNode.Parse("{\"bodyFile\": \"plain.bin\"}")!.AsObject(), "test", mFolder) };
        var paid = rules.Answer("hero01", new ReceivedRequest(1, 42, 6, 0, null, []), plain, new FixtureStore(FixtureStore.DefaultFolder))!;
        fight = Network.ProtobufCoder.Decode<BattleFightValue>(((PreparedBody)paid.Answer.Body!).Bytes);
        // The hourly yields are divided by 360 and cut to whole numbers: 12345 / 360 = 34.29 gives
        // 34 silver and 3086 / 360 = 8.57 gives 8 experience.
        Assert.Equal([(9, 99901, 34L), (9, 99911, 8L)], fight.rewardInfo.Select(r => (r.bid, r.id, r.num)));
        // No item was gained, so the 120-6 seen for the first fight is missing and the player's
        // totals are the single push.
        Assert.Equal("100-101", Pushes(paid));
    }

    /// <summary>
    /// Each case adds 8 experience at level 44, which needs 5000. 4000 becomes 4008 and stays
    /// below; 4995 becomes 5003, which leaves 3 at level 45 and brings the new need of 5100. With
    /// the maximum set to 44 the 5003 is held and neither level nor need is pushed.
    /// </summary>
    [Theory]
    [InlineData(4000, 0, "{list: [{type: \"silver\", value: \"500034\"}, {type: \"exp\", value: \"4008\"}]}")]
    [InlineData(4995, 0, "{list: [{type: \"silver\", value: \"500034\"}, {type: \"exp\", value: \"3\"}, {type: \"max_exp\", value: \"5100\"}, {type: \"level\", value: \"45\"}]}")]
    // At a named maximum level the experience stays held.
    [InlineData(4995, 44, "{list: [{type: \"silver\", value: \"500034\"}, {type: \"exp\", value: \"5003\"}]}")]
    public void Experience_past_the_levels_need_raises_the_level_with_the_next_levels_need(long exp, long maxLevel, string push)
    {
        var rules = Rules(out var book);
        book.Play("hero01", (state, profile) =>
        {
            state.Set("exp", exp, 0);
            // 0 in the data means that no maximum is set, so the state is left without the value.
            if (maxLevel > 0) state.Set("max_level", maxLevel, 0);
            return "";
        });
        // A report of no drops pays stage 661003's 34 silver and 8 experience a fight.
        Directory.CreateDirectory(mFolder);
        File.WriteAllBytes(Path.Combine(mFolder, "plain.bin"), Network.ProtobufCoder.Encode(new BattleFightValue { actionResult = new ActionResult { result = 1 } })!);
        var plain = new Fixture { Format = BodyFormat.Protobuf, Prepared = PreparedBodies.Read(
            System.Text.Json.Nodes.JsonNode.Parse("{\"bodyFile\": \"plain.bin\"}")!.AsObject(), "test", mFolder) };
        var paid = rules.Answer("hero01", new ReceivedRequest(1, 42, 6, 0, null, []), plain, new FixtureStore(FixtureStore.DefaultFolder))!;
        // The text fixes the order of the changed values too: silver, exp, then max_exp and level
        // when the level rises.
        Assert.Equal(push, Framework.Net.Amf3Text.Describe(paid.Pushes[0].Body));
    }

    /// <summary>
    /// Reads an answered list as (piece, position, hero). A piece put back in the bag shows as
    /// (etid, 0, 0).
    /// </summary>
    static List<(int, int, int)> Moved(object? list) =>
        ((object[])list!).Cast<ASObject>().Select(r => ((int)r["etid"]!, (int)r["hpos"]!, (int)r["hero_id"]!)).ToList();

    /// <summary>
    /// Fits replies whose body is a plain object. Fights answer prepared bytes and the idle list a
    /// typed value, so those tests cast the body themselves.
    /// </summary>
    static ASObject Body(RuledReply reply) => (ASObject)reply.Answer.Body!;

    /// <summary>
    /// The outcome record of a plain reply: result 1 or 0, with a status or a message saying why it
    /// was refused.
    /// </summary>
    static ASObject Result(RuledReply reply) => (ASObject)Body(reply)["actionResult"]!;

    [Fact]
    public void Fast_idles_pay_the_next_uses_price_until_the_vip_levels_uses_are_spent()
    {
        // VIP 2 has two fast idles, the fixture's state counts one used: the second costs 40 gold.
        var rules = Rules(out var book);
        // The price is taken from the 1000 gold held, so 960 is pushed, followed by the gains in
        // three more pushes.
        var first = Ask(rules, 42, 4, new ASObject());
        Assert.Equal("100-101 120-8 120-7 120-6", Pushes(first));
        Assert.Equal("{list: [{type: \"gold\", value: \"960\"}]}", Framework.Net.Amf3Text.Describe(first.Pushes[0].Body));
        // The idle list must count the use just paid for: one from the fixture and one from play
        // make 2, the whole allowance of VIP 2.
        Assert.Equal(2, ((HandUpBattleListValue)Ask(rules, 42, 1, new ASObject()).Answer.Body!).qjump);
        // 960 gold would pay for another, so this refusal comes from the count of uses alone.
        var spent = Ask(rules, 42, 4, new ASObject());
        Assert.Equal((0, "今日挂机加速次数已用完"), ((int)Result(spent)["result"]!, (string)Result(spent)["msg"]!));
        Assert.Empty(spent.Pushes);
    }

    [Fact]
    public void A_mop_up_costs_four_stamina_a_sweep_pays_each_sweep_and_one_the_stamina_cannot_pay_is_refused()
    {
        // hero01 holds 9 stamina at VIP 2: one sweep leaves 5, five sweeps (20) are refused and change nothing.
        var rules = Rules(out var book);
        // One sweep takes 4 of the 9 stamina and adds 3000 silver; both new totals travel in a
        // single push.
        var one = Ask(rules, 42, 3, new ASObject { ["num"] = 1 });
        Assert.Equal("100-101 120-6", Pushes(one));
        Assert.Equal("{list: [{type: \"orders\", value: \"5\"}, {type: \"silver\", value: \"503000\"}]}", Framework.Net.Amf3Text.Describe(one.Pushes[0].Body));
        // Five sweeps need 20 stamina and 5 are left. The status is 99904, the one for stamina,
        // and nothing is pushed.
        var refused = Ask(rules, 42, 3, new ASObject { ["num"] = 5 });
        Assert.Equal((0, 99904), ((int)Result(refused)["result"]!, (int)Result(refused)["status"]!));
        Assert.Empty(refused.Pushes);
        // 40 stamina covers the 20 that five sweeps cost. The VIP level is raised in the same
        // step.
        book.Play("hero01", (state, profile) => { state.Set("orders", 40, 0); state.Set("vip_lv", 7, 0); return ""; });
        var five = Ask(rules, 42, 3, new ASObject { ["num"] = 5 });
        // The rewards of the five sweeps come added up in two records, not as a record per sweep.
        Assert.Equal([75, 45000], ((object[])Body(five)["rewardinfo"]!).Cast<ASObject>().Select(r => (int)r["num"]!));
    }

    [Fact]
    public void Rune_stone_goods_cost_their_paper_or_gold_and_a_stone_slot_the_gold_of_its_stones_quality_and_attributes()
    {
        // 50 paper held (stack 23094), 1000 gold: goods 1 cost 10 paper each, goods 2 10 gold, slot 11 holds stone
        // 9002 (quality 3, one attribute): 300 gold.
        var rules = Rules(out var book);
        // Three goods at 10 paper take 30 of the 50. The stone list is empty and 120-6 alone is
        // pushed, since paper is an item and no gold or silver moves.
        var paper = Ask(rules, 31, 15, new ASObject { ["etid"] = 1, ["num"] = 3 });
        Assert.Empty((object[])Body(paper)["stoneList"]!);
        Assert.Equal("120-6", Pushes(paper));
        // The same request again needs 30 and finds 20, so it is refused by message with status 0;
        // paper has no status number of its own here.
        var refused = Ask(rules, 31, 15, new ASObject { ["etid"] = 1, ["num"] = 3 });
        Assert.Equal((0, 0, "符纸不足"), ((int)Result(refused)["result"]!, (int)Result(refused)["status"]!, (string)Result(refused)["msg"]!));
        Assert.Empty(refused.Pushes);
        Assert.Equal("{list: [{type: \"gold\", value: \"980\"}]}", Framework.Net.Amf3Text.Describe(Ask(rules, 31, 15, new ASObject { ["etid"] = 2, ["num"] = 2 }).Pushes[0].Body));
        // The gold runs on from the purchase before: 1000 - 20 = 980, then 980 - 300 = 680.
        var slot = Ask(rules, 31, 15, new ASObject { ["etid"] = 11, ["num"] = 1 });
        Assert.Equal("{list: [{type: \"gold\", value: \"680\"}]}", Framework.Net.Amf3Text.Describe(slot.Pushes[0].Body));
        // The stone bought joins the rune stones under an instance id of its own, pushed after the reply.
        Assert.Equal("100-101 120-14", Pushes(slot));
        int bought = (int)((ASObject)((object[])Body(slot)["stoneList"]!)[0])["etid"]!;
        // Stones gained by play are numbered from 990001 up, apart from the fixture's five-digit
        // ids.
        Assert.True(bought >= 990001);
        // Reply, push and the later list must all name the same id, otherwise the stone shown as
        // bought could not be found among those held.
        Assert.Equal(bought, (int)((ASObject)slot.Pushes[1].Body)["etid"]!);
        Assert.Contains(((object[])Body(Ask(rules, 31, 6, new ASObject()))["stoneList"]!).Cast<ASObject>(), s => (int)s["etid"]! == bought);
        // Slot 12's stone 9007 (quality 4, two attributes) costs 800.
        book.Play("hero01", (state, profile) => { state.Set("gold", 799, 0); return ""; });
        // 799 is one short of the price. Both prices fit quality x attributes x 100: 3 x 1 x 100 =
        // 300 and 4 x 2 x 100 = 800.
        var poor = Ask(rules, 31, 15, new ASObject { ["etid"] = 12, ["num"] = 1 });
        Assert.Equal((0, 99902), ((int)Result(poor)["result"]!, (int)Result(poor)["status"]!));
        // 20 paper are left, so neither the refused purchase nor those paid in gold took any.
        Assert.Equal("20", book.Play("hero01", (state, profile) => ((int)state.lists["item"][23094]["num"]!).ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Reads the shop's list as (stone, can be bought), in slot order; is_can turns to 0 once the
    /// slot's stone is sold.
    /// </summary>
    static List<(int Item, int Can)> Offered(RuledReply reply) =>
        ((object[])Body(reply)["stoneList"]!).Cast<ASObject>().Select(s => ((int)s["item_id"]!, (int)s["is_can"]!)).ToList();

    [Fact]
    public void The_stone_shop_sells_each_slots_own_stone_once_until_a_refresh_or_its_countdown_turns_the_stones()
    {
        // The opening lists 9002, 9007, 9013 (slots 11-13) with a countdown of 600 s; the refresh lists them reversed.
        var rules = Rules(out var book);
        long now = 1_000_000;
        // The clock reads the local variable each time it is called, so adding to now moves the
        // rules' time forward without waiting.
        rules.Clock = () => now;
        Assert.Equal([(9002, 1), (9007, 1), (9013, 1)], Offered(Ask(rules, 31, 14, new ASObject())));
        // The etid sent is the slot number, not a stone: slot 13 is the third of the list and
        // holds 9013 at this moment.
        var bought = Ask(rules, 31, 15, new ASObject { ["etid"] = 13, ["num"] = 1 });
        Assert.Equal(9013, (int)((ASObject)((object[])Body(bought)["stoneList"]!)[0])["item_id"]!);
        // 1000 - 300 = 700. The refused repeat below must not change this, as the later figure of
        // 400 shows.
        Assert.Equal(700, Gold(book));
        var again = Ask(rules, 31, 15, new ASObject { ["etid"] = 13, ["num"] = 1 });
        Assert.Equal((0, 0, "该符石已兑换"), ((int)Result(again)["result"]!, (int)Result(again)["status"]!, (string)Result(again)["msg"]!));
        Assert.Empty(again.Pushes);
        now += 3;
        var open = Ask(rules, 31, 14, new ASObject());
        Assert.Equal([(9002, 1), (9007, 1), (9013, 0)], Offered(open));
        // Three seconds have passed since the opening, so 600 - 3 = 597 remain; opening the shop
        // again does not restart the countdown.
        Assert.Equal(597, (int)Body(open)["cold"]!);

        // The refresh marks all three slots for sale again, and slot 13 now holds 9002. That is
        // why the same request afterwards buys another stone.
        Assert.Equal([(9013, 1), (9007, 1), (9002, 1)], Offered(Ask(rules, 31, 16, new ASObject())));
        var refreshed = Ask(rules, 31, 15, new ASObject { ["etid"] = 13, ["num"] = 1 });
        Assert.Equal(9002, (int)((ASObject)((object[])Body(refreshed)["stoneList"]!)[0])["item_id"]!);
        // 700 - 300 = 400: the stone now in slot 13 costs 300 as well.
        Assert.Equal(400, Gold(book));
        // Once the countdown has run out the opening turns the stones itself and starts a new countdown.
        now += 597;
        // 3 + 597 = 600 seconds after the first opening, so a countdown that reaches exactly zero
        // has run out. The refresh in between did not put this moment off.
        var turned = Ask(rules, 31, 14, new ASObject());
        Assert.Equal([(9002, 1), (9007, 1), (9013, 1)], Offered(turned));
        Assert.Equal(600, (int)Body(turned)["cold"]!);
        var kept = ((object[])Body(Ask(rules, 31, 6, new ASObject()))["stoneList"]!).Cast<ASObject>()
            .Where(s => (int)s["etid"]! >= 990001).Select(s => (int)s["item_id"]!);
        // Both purchases are still held after the shop has turned its stones, in the order they
        // were bought.
        Assert.Equal([9013, 9002], kept);
    }

    /// <summary>
    /// Takes the first stone of an answer, for the requests that answer the one stone they changed.
    /// An empty list would fail here.
    /// </summary>
    static ASObject Stone(RuledReply reply) => (ASObject)((object[])Body(reply)["stoneList"]!)[0]!;

    [Fact]
    public void A_rune_stone_strengthen_climbs_its_experience_table_and_a_wash_pays_its_kind_and_replaces_its_line()
    {
        // 50033 (9001, quality 2, level 7 of 420-559, exp 19) eats seven unworn level-1 and level-2 stones worth 140:
        // 579 lies in level 8 (560-719).
        var rules = Rules(out var book);
        // None of these lists may feed the stone: among them are the worn 50001, the stone itself,
        // an id nobody holds and an empty list. They are tried first, so that the growth below
        // also shows they took nothing.
        foreach (var istr in new[] { "50001", "50034", "50033", "99999", "" })
            Assert.Equal(ActionResult.FAIL, (int)Result(Ask(rules, 31, 18, new ASObject { ["etid"] = 50033, ["istr"] = istr }))["result"]!);
        var grown = Ask(rules, 31, 18, new ASObject { ["etid"] = 50033, ["istr"] = "50046,50054,50059,50062,50072,50069,50061" });
        // exp counts within the level: 420 + 19 + 140 = 579, and 579 - 560 = 19. It equals the
        // starting figure by coincidence, so the level is what proves the growth.
        Assert.Equal((8, 19), ((int)Stone(grown)["level"]!, (int)Stone(grown)["exp"]!));
        Assert.Empty(grown.Pushes);
        // The reply shows the grown stone and nothing is pushed, so the list is asked for to see
        // that an eaten stone is gone and the new level kept.
        var kept = ((object[])Body(Ask(rules, 31, 6, new ASObject()))["stoneList"]!).Cast<ASObject>().ToDictionary(s => (int)s["etid"]!);
        Assert.False(kept.ContainsKey(50046));
        Assert.Equal(8, (int)kept[50033]["level"]!);

        // Washing line 1 once with kind 1 pays 500 silver and a paper; its pending change (the fixture's -56) replaces
        // the line's 436 when kept. Line 2 opens at level 10.
        Assert.Equal("该符石附属性未解锁", (string)Result(Ask(rules, 31, 20, new ASObject { ["etid"] = 50033, ["line"] = 2, ["wtype"] = 1, ["proc"] = 1 }))["msg"]!);
        // A wash pays 500 silver and one paper, and leaves its result pending; the line itself
        // does not change until the keeping request.
        var washed = Ask(rules, 31, 20, new ASObject { ["etid"] = 50033, ["line"] = 1, ["wtype"] = 1, ["proc"] = 1 });
        Assert.Equal("{list: [{type: \"silver\", value: \"499500\"}]}", Framework.Net.Amf3Text.Describe(washed.Pushes[0].Body));
        Assert.Equal("100-101 120-6", Pushes(washed));
        Assert.Contains("value: \"-56\"", Framework.Net.Amf3Text.Describe(Stone(washed)["stone_wash_data"]));
        var replaced = Ask(rules, 31, 21, new ASObject { ["etid"] = 50033, ["od"] = 1, ["line"] = 1 });
        // The pending change is added to the old value, 436 - 56 = 380, and is not put in its
        // place.
        Assert.Equal("[{type: int 1, value: \"380\", od: int 0, line: int 1}]", Framework.Net.Amf3Text.Describe(Stone(replaced)["stone_add_data"]));
        Assert.Empty((object[])Stone(replaced)["stone_wash_data"]!);
        // Keeping cleared the pending change, so the same request has nothing left to keep and
        // fails. Without this a change could be applied twice.
        Assert.Equal(ActionResult.FAIL, (int)Result(Ask(rules, 31, 21, new ASObject { ["etid"] = 50033, ["od"] = 1, ["line"] = 1 }))["result"]!);
        // The tab's gold wash pays the stone's own gold price; a cancel drops the pending change.
        Ask(rules, 31, 20, new ASObject { ["etid"] = 50033, ["line"] = 1, ["wtype"] = 2, ["proc"] = 1 });
        // Kind 2 costs 20 of the 1000 gold for this stone.
        Assert.Equal(980, Gold(book));
        // od 0 cancels where od 1 keeps. The line still reads 380, the value from the earlier
        // keeping.
        var cancelled = Ask(rules, 31, 21, new ASObject { ["etid"] = 50033, ["od"] = 0, ["line"] = 1 });
        Assert.Contains("value: \"380\"", Framework.Net.Amf3Text.Describe(Stone(cancelled)["stone_add_data"]));
        book.Play("hero01", (state, profile) => { state.Set("gold", 10, 0); return ""; });
        // Kind 4 asks more than the 10 gold left, so it is refused with the gold status.
        Assert.Equal(99902, (int)Result(Ask(rules, 31, 20, new ASObject { ["etid"] = 50033, ["line"] = 1, ["wtype"] = 4, ["proc"] = 1 }))["status"]!);
    }

    /// <summary>
    /// Reads stones as (instance, level, position); suit 0 means the stone is set nowhere.
    /// </summary>
    static List<(int Etid, int Level, int Suit)> Stones(RuledReply reply) =>
        ((object[])Body(reply)["stoneList"]!).Cast<ASObject>().Select(s => ((int)s["etid"]!, (int)s["level"]!, (int)s["suit"]!)).ToList();

    [Fact]
    public void Setting_a_kept_stone_answers_it_as_play_left_it_takes_off_its_slots_stone_and_decomposing_pays_its_level()
    {
        // 50033 (9001, level 7) is strengthened to 8 and set into position 1, whose 50001 (also 9001) wears that slot.
        var rules = Rules(out var book);
        // Raising the stone first makes its level differ from the fixture's 7, so an answer built
        // from the fixture alone would be caught.
        Ask(rules, 31, 18, new ASObject { ["etid"] = 50033, ["istr"] = "50046,50054,50059,50062,50072,50069,50061" });
        var set = Ask(rules, 31, 7, new ASObject { ["suit"] = 1, ["etid"] = 50033 });
        // Both stones that changed are answered: 50001, which had to leave the slot, and 50033,
        // which now fills it.
        Assert.Equal([(50001, 9, 0), (50033, 8, 1)], Stones(set));
        Assert.Equal([(50033, 8, 0)], Stones(Ask(rules, 31, 17, new ASObject { ["etid"] = 50033 })));
        // The stone was taken off just above, so a second removal has nothing to do and fails;
        // position 8 is likewise refused for the setting.
        Assert.Equal(ActionResult.FAIL, (int)Result(Ask(rules, 31, 17, new ASObject { ["etid"] = 50033 }))["result"]!);
        Assert.Equal(ActionResult.FAIL, (int)Result(Ask(rules, 31, 7, new ASObject { ["suit"] = 8, ["etid"] = 50033 }))["result"]!);
        // Refining lays the fixture's new lines over the stone as held: still level 8, and kept so.
        var refined = Ask(rules, 31, 13, new ASObject { ["lock"] = "", ["etid"] = 50033 });
        Assert.Equal([(50033, 8, 0)], Stones(refined));
        Assert.Equal(4, ((object[])((ASObject)((object[])Body(refined)["stoneList"]!)[0])["stone_add_data"]!).Length);
        var held = ((object[])Body(Ask(rules, 31, 6, new ASObject()))["stoneList"]!).Cast<ASObject>().Single(s => (int)s["etid"]! == 50033);
        // Level and lines come from different places, the level from play and the four lines from
        // the refining, and the held stone must combine them.
        Assert.Equal((8, 4), ((int)held["level"]!, ((object[])held["stone_add_data"]!).Length));

        // 50052 (9020, level 3) and 50063 (level 21) broken up pay their rows' refine_coin; a worn one is refused whole.
        var worn = Ask(rules, 31, 19, new ASObject { ["etid"] = 0, ["istr"] = "50052,50002" });
        Assert.Equal(ActionResult.FAIL, (int)Result(worn)["result"]!);
        Assert.Empty(worn.Pushes);
        // With an empty istr the single stone is named by etid; in the call before, etid was 0 and
        // the list named the stones.
        var broken = Ask(rules, 31, 19, new ASObject { ["etid"] = 50052, ["istr"] = "" });
        Assert.Equal(ActionResult.OK, (int)Result(broken)["result"]!);
        Assert.Equal("100-101 120-6", Pushes(broken));
        Assert.True(Silver(book) > 500000);
        Assert.DoesNotContain(((object[])Body(Ask(rules, 31, 6, new ASObject()))["stoneList"]!).Cast<ASObject>(), s => (int)s["etid"]! == 50052);
    }

    /// <summary>
    /// The forge record of an answer, present in the forging reply and in the reply that just reads
    /// the line.
    /// </summary>
    static ASObject Evolve(RuledReply reply) => (ASObject)Body(reply)["item_evolve"]!;

    [Fact]
    public void A_forge_pays_its_levels_costs_adds_a_point_and_the_last_point_of_a_level_raises_it_with_its_bonuses()
    {
        // Piece 20013 (item 3073, line 23): the line's fixture gives 3 points of the 10 level 0 needs; a forge costs
        // 5000 silver, 2 of item 12001 and 1 of 12002, or with gold 50 gold, the silver and the 12002.
        var rules = Rules(out var book);
        // The forge starts from the fixture's 3 points and gives 4. Its pushes are the silver, the
        // two items spent and the piece.
        var first = Ask(rules, 3, 34, new ASObject { ["etid"] = 20013, ["type"] = 0 });
        Assert.Equal((0, 4), ((int)Evolve(first)["evolve_lv"]!, (int)Evolve(first)["evolve_exp"]!));
        Assert.Equal("100-101 120-6 120-6 120-1", Pushes(first));
        // Reading the line back must give 4, not the fixture's 3.
        Assert.Equal(4, (int)Evolve(Ask(rules, 3, 33, new ASObject { ["etid"] = 20013 }))["evolve_exp"]!);
        // Paying with gold replaces item 12001, so one 120-6 is left. Silver is charged both ways:
        // 500000 - 2 x 5000 = 490000.
        var gold = Ask(rules, 3, 34, new ASObject { ["etid"] = 20013, ["type"] = 1 });
        Assert.Equal("{list: [{type: \"silver\", value: \"490000\"}, {type: \"gold\", value: \"950\"}]}", Framework.Net.Amf3Text.Describe(gold.Pushes[0].Body));
        Assert.Equal("100-101 120-6 120-1", Pushes(gold));
        RuledReply last = gold;
        // After two forges the line has 5 points; five more make the 10 that level 0 needs. The
        // level becomes 1 and the points start again at 0.
        for (int i = 0; i < 5; i++) last = Ask(rules, 3, 34, new ASObject { ["etid"] = 20013, ["type"] = 0 });
        Assert.Equal((1, 0), ((int)Evolve(last)["evolve_lv"]!, (int)Evolve(last)["evolve_exp"]!));
        Assert.Equal((300, 40, 10), ((int)((ASObject)Evolve(last)["evolve_show"]!)["hp_area"]!, (int)((ASObject)Evolve(last)["evolve_show"]!)["attack_area"]!,
            (int)((ASObject)Evolve(last)["evolve_show"]!)["final_hurt"]!));
        // 100 silver is below the 5000 of a forge, so it is refused with the silver status and no
        // item is pushed as spent.
        book.Play("hero01", (state, profile) => { state.Set("silver", 100, 0); return ""; });
        var poor = Ask(rules, 3, 34, new ASObject { ["etid"] = 20013, ["type"] = 0 });
        Assert.Equal((0, 99901), ((int)Result(poor)["result"]!, (int)Result(poor)["status"]!));
        Assert.Empty(poor.Pushes);
    }

    [Fact]
    public void The_last_forge_of_an_evolving_line_turns_the_piece_into_its_next_item_and_a_full_line_is_refused()
    {
        // Piece 20007 (item 3029, line 24: "3,3005"), one point short of level 3.
        var rules = Rules(out var book);
        // This forge brings the piece into the state's equip list, where the next step looks it up
        // by its id in order to change it.
        Ask(rules, 3, 34, new ASObject { ["etid"] = 20007, ["type"] = 0 });
        book.Play("hero01", (state, profile) =>
        {
            var piece = state.lists["equip"][20007];
            piece["evolve_lv"] = 2;
            // Level 2 with 29 points leaves one forge to go, which spares the test the many forges
            // in between.
            piece["evolve_exp"] = 29;
            return "";
        });
        var evolved = Ask(rules, 3, 34, new ASObject { ["etid"] = 20007, ["type"] = 0 });
        // The item id changes from 3029 to 3005, and level and points go back to 0, since the new
        // item begins its own line.
        Assert.Equal((3005, 0, 0), ((int)Evolve(evolved)["item_id"]!, (int)Evolve(evolved)["evolve_lv"]!, (int)Evolve(evolved)["evolve_exp"]!));
        // Piece 20013's line 23 has three levels: at the third nothing is left to forge.
        Ask(rules, 3, 34, new ASObject { ["etid"] = 20013, ["type"] = 0 });
        // Setting the level by hand again needs the forge before it, for the same reason as with
        // the piece above.
        book.Play("hero01", (state, profile) => { state.lists["equip"][20013]["evolve_lv"] = 3; return ""; });
        var full = Ask(rules, 3, 34, new ASObject { ["etid"] = 20013, ["type"] = 0 });
        Assert.Equal((0, "装备锻造已达上限"), ((int)Result(full)["result"]!, (string)Result(full)["msg"]!));
        Assert.Empty(full.Pushes);
        // An id the player does not hold is refused by a message of its own and not by an
        // exception.
        var none = Ask(rules, 3, 34, new ASObject { ["etid"] = 99999, ["type"] = 0 });
        Assert.Equal((0, "装备不存在"), ((int)Result(none)["result"]!, (string)Result(none)["msg"]!));
    }

    [Fact]
    public void Qi_orb_draws_cost_their_stars_silver_the_summon_an_item_then_gold_and_an_exchange_its_pieces()
    {
        // Star 3 draws for 12000 silver and the draw moves it to 4 (20000); 12085 is held once; 320 pieces.
        var rules = Rules(out var book);
        // 500000 - 12000 = 488000. The next draw is dearer, as the star has moved: 488000 - 20000
        // = 468000.
        var first = Ask(rules, 6, 2, new ASObject { ["num"] = 1 });
        Assert.Equal("{list: [{type: \"silver\", value: \"488000\"}]}", Framework.Net.Amf3Text.Describe(first.Pushes[0].Body));
        Assert.Equal(4, (int)Body(Ask(rules, 6, 1, new ASObject())).GetValueOrDefault("cur_star")!);
        Assert.Equal("{list: [{type: \"silver\", value: \"468000\"}]}", Framework.Net.Amf3Text.Describe(Ask(rules, 6, 2, new ASObject { ["num"] = 1 }).Pushes[0].Body));
        // Thirty draws cost more than the 468000 left. The request is refused as a whole; the list
        // at the end shows no orb from it.
        var refused = Ask(rules, 6, 2, new ASObject { ["num"] = 30 });
        Assert.Equal((0, 99901), ((int)Result(refused)["result"]!, (int)Result(refused)["status"]!));
        Assert.Empty(refused.Pushes);

        // The first summon uses up the one 12085 held and pushes the item alone. The second finds
        // none and takes 200 gold, 1000 to 800.
        Assert.Equal("120-6", Pushes(Ask(rules, 6, 3, new ASObject())));
        Assert.Equal("{list: [{type: \"gold\", value: \"800\"}]}", Framework.Net.Amf3Text.Describe(Ask(rules, 6, 3, new ASObject()).Pushes[0].Body));
        book.Play("hero01", (state, profile) => { state.Set("gold", 100, 0); return ""; });
        // 100 gold is below the 200 of a summon, and the item is gone, so neither way of paying is
        // open.
        Assert.Equal(99902, (int)Result(Ask(rules, 6, 3, new ASObject()))["status"]!);

        Assert.Equal(ActionResult.OK, (int)Result(Ask(rules, 6, 5, new ASObject { ["item_id"] = 8005 }))["result"]!);
        // One exchange took 320 - 70 = 250 pieces. The 70 left do not pay for a second, and the
        // refusal leaves them in place.
        var poor = Ask(rules, 6, 5, new ASObject { ["item_id"] = 8005 });
        Assert.Equal((0, "真气碎片不足"), ((int)Result(poor)["result"]!, (string)Result(poor)["msg"]!));
        Assert.Equal(70, (int)Body(Ask(rules, 6, 4, new ASObject()))["piece"]!);

        // Every orb drawn, summoned or exchanged joins the qi orbs under an instance id of its own, as its reply named it.
        var kept = ((object[])Body(Ask(rules, 6, 6, new ASObject()))["listvo"]!).Cast<ASObject>()
            .Where(o => Convert.ToInt32(o["etid"]) >= 990001).Select(o => (Convert.ToInt32(o["etid"]), Convert.ToInt32(o["item_id"]))).ToList();
        // Two draws, two summons and one exchange, in the order they were made; the refused
        // requests added nothing.
        Assert.Equal([8013, 8013, 8010, 8010, 8005], kept.Select(o => o.Item2));
        // Two orbs of the same item still need ids of their own, or one could not be told from the
        // other when fed or set.
        Assert.Equal(kept.Count, kept.Select(o => o.Item1).Distinct().Count());
    }

    /// <summary>
    /// For strengthening and advancing, listvo is one record. The list of held orbs and the setting
    /// of an orb use the same field name for an array, so they are read differently.
    /// </summary>
    static (int Item, int Level, int Exp) Orb(RuledReply reply)
    {
        var orb = (ASObject)Body(reply)["listvo"]!;
        return (Convert.ToInt32(orb["item_id"]), Convert.ToInt32(orb["level"]), Convert.ToInt32(orb["exp"]));
    }

    /// <summary>
    /// The ids of the orbs held now, asked anew on each call; used to see materials disappear and
    /// drawn orbs arrive.
    /// </summary>
    static List<int> KeptOrbs(RuleBook rules) =>
        ((object[])Body(Ask(rules, 6, 6, new ASObject()))["listvo"]!).Cast<ASObject>().Select(o => Convert.ToInt32(o["etid"])).ToList();

    [Fact]
    public void A_qi_orb_strengthen_feeds_its_materials_worth_an_advance_pays_its_costs_and_a_smart_one_draws_for_its_silver()
    {
        // 24049 (8009, level 6, steps 320, 340 ... from level 6) eats 24050 (level 6 of 8010: 1850) and 24057 (level 2
        // of 8017: 240): five levels, 290 left over.
        var rules = Rules(out var book);
        // Four lists that must not feed the orb: the orb worn at position 1, the orb itself, one
        // not held and none at all. The ids carry a trailing comma, as in the valid request below.
        foreach (var istr in new[] { "24001,", "24049,", "99999,", "" })
            Assert.Equal(ActionResult.FAIL, (int)Result(Ask(rules, 6, 7, new ASObject { ["etid"] = 24049, ["istr"] = istr }))["result"]!);
        var fed = Ask(rules, 6, 7, new ASObject { ["etid"] = 24049, ["istr"] = "24050,24057," });
        // The materials are worth 1850 + 240 = 2090. The steps 320 + 340 + 360 + 380 + 400 take
        // 1800, which lifts level 6 to 11, and the remaining 290 do not reach the next 420.
        Assert.Equal((8009, 11, 290), Orb(fed));
        Assert.Empty(fed.Pushes);
        Assert.DoesNotContain(24050, KeptOrbs(rules));
        Assert.DoesNotContain(24057, KeptOrbs(rules));

        // The advance needs 5 of item 12133 (3 held) and 200000 silver; a refusal pays nothing.
        var short_ = Ask(rules, 6, 12, new ASObject { ["etid"] = 24049 });
        Assert.Equal("进阶材料不足", (string)Result(short_)["msg"]!);
        Assert.Equal(500000, Silver(book));
        book.Play("hero01", (state, profile) =>
        {
            // Replaces the item list with a single stack of exactly the five pieces the advance
            // needs.
            state.lists["item"] = new() { [23133] = new System.Text.Json.Nodes.JsonObject { ["etid"] = 23133, ["item_id"] = 12133, ["num"] = 5, ["major_type"] = 6 } };
            return "";
        });
        var advanced = Ask(rules, 6, 12, new ASObject { ["etid"] = 24049 });
        // The advance changes the item from 8009 to 8010 and keeps level 11 and the 290 already
        // gathered.
        Assert.Equal((8010, 11, 290), Orb(advanced));
        Assert.Equal("100-101 120-6", Pushes(advanced));
        Assert.Equal(300000, Silver(book));
        // The five pieces are spent, so a second advance fails although 300000 silver would cover
        // 200000 again.
        Assert.Equal(ActionResult.FAIL, (int)Result(Ask(rules, 6, 12, new ASObject { ["etid"] = 24049 }))["result"]!);

        // A smart strengthen of one level feeds what it draws (8013, worth 30), a keeping one keeps the three stars.
        int before = Orb(Ask(rules, 6, 7, new ASObject { ["etid"] = 24051, ["istr"] = "24052," })).Level;
        var smart = Ask(rules, 6, 13, new ASObject { ["etid"] = 24051, ["type1"] = "3", ["type2"] = 1, ["type3"] = 3 });
        // What is drawn is chance to this test, so it checks one level gained and some silver
        // spent, not the price.
        Assert.Equal(before + 1, Orb(smart).Level);
        Assert.True(Silver(book) < 300000);
        int kept = KeptOrbs(rules).Count;
        Ask(rules, 6, 13, new ASObject { ["etid"] = 24051, ["type1"] = "1,2", ["type2"] = 1, ["type3"] = 1 });
        // The same request with other values for type1 and type3 leaves more orbs held than
        // before.
        Assert.True(KeptOrbs(rules).Count > kept);
        // Setting the grown orb answers it at its level and takes off the orb at that position; taking it off puts it back.
        static List<(int Etid, int Level, int Hpos)> Placed(RuledReply reply) =>
            ((object[])Body(reply)["listvo"]!).Cast<ASObject>().Select(o => (Convert.ToInt32(o["etid"]), Convert.ToInt32(o["level"]), Convert.ToInt32(o["hpos"]))).ToList();
        // The orb taken off is answered first with hpos 0, the one set after it with hpos 1.
        Assert.Equal([(24001, 7, 0), (24049, 11, 1)], Placed(Ask(rules, 6, 8, new ASObject { ["hpos"] = 1, ["etid"] = 24049, ["position"] = 1 })));
        Assert.Equal([(24049, 11, 0)], Placed(Ask(rules, 6, 10, new ASObject { ["hpos"] = 1, ["etid"] = 24049, ["position"] = 1 })));
        // 1000 silver does not cover the draws that one level needs, so the strengthen is refused
        // with the silver status.
        book.Play("hero01", (state, profile) => { state.Set("silver", 1000, 0); return ""; });
        var poor = Ask(rules, 6, 13, new ASObject { ["etid"] = 24051, ["type1"] = "3", ["type2"] = 1, ["type3"] = 3 });
        Assert.Equal((0, 99901), ((int)Result(poor)["result"]!, (int)Result(poor)["status"]!));
    }

    [Fact]
    public void The_away_report_counts_in_the_first_enter_is_dropped_when_back_soon_and_paid_after_its_time_away()
    {
        // The report: 36000 silver, 9000 experience, hero 1001, 15 of its fragments and 5 of item 12001, over 7260 s.
        var rules = Rules(out var book);
        long now = 1000;
        rules.Clock = () => now;
        // Plays one entry: gets the profile from the book and passes it to Entered, which puts the
        // report and the new totals into that same object. The caller then reads them from the
        // returned player.
        ASObject Enter()
        {
            var player = book.Play("hero01", (state, profile) => profile)!;
            rules.Entered("hero01", player, new FixtureStore(FixtureStore.DefaultFolder));
            return player;
        }
        var first = Enter();
        Assert.True(first.ContainsKey("gj"));
        // The first entry shows the report but adds nothing to the silver, which is still 500000.
        Assert.Equal(500000, Convert.ToInt64(first["silver"]));
        now += 600;
        var soon = Enter();
        // 600 seconds are far less than the report's 7260, so the report is taken out and nothing
        // is paid.
        Assert.False(soon.ContainsKey("gj"));
        Assert.Equal(500000, Convert.ToInt64(soon["silver"]));
        // The time counts from the last entry, so exactly 7260 seconds later the full report is
        // due: 500000 + 36000 = 536000 silver.
        now += 7260;
        var away = Enter();
        Assert.True(away.ContainsKey("gj"));
        // 1200 + 9000 experience climbs level 44 (5000) and 45 (5100): level 46 with 100 of its 5200.
        Assert.Equal((536000L, 46L, 100L, 5200L), (Convert.ToInt64(away["silver"]), Convert.ToInt64(away["level"]),
            Convert.ToInt64(away["exp"]), Convert.ToInt64(away["max_exp"])));
        var report = (ASObject)away["gj"]!;
        Assert.Equal((44, 46), ((int)report["oldlv"]!, (int)report["newlv"]!));
        var main = ((object[])Body(Ask(rules, 2, 1, new ASObject()))["herolist"]!).Cast<ASObject>().Single(h => Convert.ToInt32(h["htid"]) == 10001);
        // The leading hero's level follows the player's, so it has to read 46 in the hero list
        // too.
        Assert.Equal(46, Convert.ToInt32(main["hero_level"]));
        var items = (object[])Body(Ask(rules, 3, 12, new ASObject()))["itemVO"]!;
        // The stack held 78 before, and 78 + 5 = 83. The reward joins the stack already held and
        // makes no second one.
        Assert.Equal(83, Convert.ToInt32(items.Cast<ASObject>().Single(i => Convert.ToInt32(i["etid"]) == 23001)["num"]));
        var heroes = (object[])Body(Ask(rules, 2, 1, new ASObject()))["herolist"]!;
        // The hero paid by the report is a new record, told from the fixture's heroes by an id of
        // 990001 or more.
        Assert.Contains(heroes.Cast<ASObject>(), h => Convert.ToInt32(h["hero_id"]) == 1001 && Convert.ToInt32(h["htid"]) >= 990001);
    }

    [Fact]
    public void A_refresh_past_the_free_ones_costs_gold_and_puts_the_goods_on_sale_again()
    {
        var rules = Rules(out var book);
        Ask(rules, 22, 6, new ASObject { ["sid"] = 108 });
        // has counts what was bought of the goods; 1 means they are sold out for now.
        Assert.Equal(1, (int)((object[])Body(Ask(rules, 22, 5, new ASObject()))["shopList"]!).Cast<ASObject>().Single(g => (int)g["sid"]! == 108)["has"]!);
        // The free refresh is used first. It pushes nothing, because no gold moves.
        Assert.Empty(Ask(rules, 22, 7, new ASObject { ["from"] = 0 }).Pushes);
        var open = Body(Ask(rules, 22, 5, new ASObject()));
        // fcount has fallen to 0, so the next refresh is a paid one, and has is back to 0, which
        // puts goods 108 on sale again.
        Assert.Equal((0, 0), ((int)open["fcount"]!, (int)((object[])open["shopList"]!).Cast<ASObject>().Single(g => (int)g["sid"]! == 108)["has"]!));
        Assert.Equal("100-101", Pushes(Ask(rules, 22, 7, new ASObject { ["from"] = 0 })));
        book.Play("hero01", (state, profile) => { state.Set("gold", 10, 0); return ""; });
        // 10 gold is less than a refresh costs, so it gets the gold status.
        Assert.Equal(99902, (int)Result(Ask(rules, 22, 7, new ASObject { ["from"] = 0 }))["status"]!);
    }

    [Fact]
    public void Wearing_a_piece_answers_it_by_its_kind_with_the_piece_it_replaces_back_in_the_bag()
    {
        var rules = Rules(out _);
        // Spare treasure 40018 is of minor type 3, as the treasure 40002 the hero at position 1 (10001) wears.
        var treasure = Body(Ask(rules, 3, 17, new ASObject { ["pos"] = 1, ["etid"] = 40018, ["minor_type"] = 3 }));
        // The answer has a list for each kind of piece, and the one for the other kind must be
        // there and empty, not missing.
        Assert.Empty((object[])treasure["itemvo"]!);
        // The replaced treasure comes first with position and hero cleared, the new one second
        // with the position and hero it now serves.
        Assert.Equal([(40002, 0, 0), (40018, 1, 10001)], Moved(treasure["treasurevo"]));
        // Spare helmet 20037 replaces the helmet 20001.
        var equip = Body(Ask(rules, 3, 17, new ASObject { ["pos"] = 1, ["etid"] = 20037, ["minor_type"] = 1 }));
        Assert.Equal([(20001, 0, 0), (20037, 1, 10001)], Moved(equip["itemvo"]));
        Assert.Empty((object[])equip["treasurevo"]!);
    }

    [Theory]
    [InlineData(1052, 5001, 100)]
    [InlineData(1052, 5002, 300)]
    [InlineData(1053, 5001, 200)]
    [InlineData(1053, 5003, 400)]
    public void A_favour_gift_needs_the_experience_of_the_heros_own_track(int hero, int food, int need)
    {
        // Food 5001 asks 100 of hero 1052 and 200 of hero 1053, so the need cannot be looked up by
        // the food alone.
        var answer = Body(Ask(Rules(out _), 27, 3, new ASObject { ["hero_id"] = hero, ["food_id"] = food }));
        Assert.Equal(need, ((ASObject)answer["afterEatFoodList"]!)["need_exp"]);
    }

    /// <summary>
    /// istr lists record:count pairs, each closed by a bar. Three of 23001 pay 3 x 50 = 150. The
    /// third case names a piece of equipment within a sale of items, the fourth asks for 999 of a
    /// stack of 78; both pay nothing, not even for the part that could be sold.
    /// </summary>
    [Theory]
    [InlineData(6, "23001:3|", "1 100-101 120-6", 500150)]
    [InlineData(1, "20037:1|", "1 100-101 120-1", 500764)]
    [InlineData(6, "23001:3|20037:1|", "0 ", 500000)]
    [InlineData(6, "23001:999|", "0 ", 500000)]
    public void A_sale_takes_the_records_and_pays_their_silver_or_refuses_the_whole_sale(int bid, string istr, string answer, long silver)
    {
        // Item 12001 sells for 50 a piece; helmet 20037's row has no price of its own, so its record's 764 is all.
        var rules = Rules(out var book);
        var reply = Ask(rules, 3, 5, new ASObject { ["bid"] = bid, ["istr"] = istr });
        // Puts the result and the pushes in one text. A refused sale has no pushes, which leaves
        // the blank after the 0.
        Assert.Equal(answer, Body(reply)["result"] + " " + Pushes(reply));
        Assert.Equal(silver.ToString(System.Globalization.CultureInfo.InvariantCulture),
            book.Play("hero01", (state, profile) => state.Get(profile, "silver", 0).ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void A_hero_sale_keeps_the_fixture_and_using_an_item_pays_its_gains_per_piece()
    {
        var rules = Rules(out _);
        // Kind 7 is the sale of heroes. Null means that the rules have no answer of their own, so
        // the fixture's reply stands.
        Assert.Null(rules.Answer("hero01", new ReceivedRequest(1, 3, 5, 0, new ASObject { ["bid"] = 7, ["istr"] = "10011:1|" }, []),
            new FixtureStore(FixtureStore.DefaultFolder).Find(3, 5), new FixtureStore(FixtureStore.DefaultFolder)));
        var used = Ask(rules, 3, 13, new ASObject { ["etid"] = 23001, ["num"] = 2 });
        // Two pieces lift the stamina from 9 to 59, 25 apiece. The second push gives the stack as
        // 78 - 2 = 76.
        Assert.Equal("{list: [{type: \"orders\", value: \"59\"}]}", Framework.Net.Amf3Text.Describe(used.Pushes[0].Body));
        Assert.Equal(76, ((ASObject)used.Pushes[1].Body)["num"]);
        // 77 is one more than the 76 left, so the use is refused.
        Assert.Equal(0, (int)Result(Ask(rules, 3, 13, new ASObject { ["etid"] = 23001, ["num"] = 77 }))["result"]!);
    }

    [Fact]
    public void The_box_pages_purchase_pays_the_discounted_price_its_opening_takes_boxes_and_keys_and_a_free_one_comes_once()
    {
        // Key 71002 sells at 50 under the discount "8": 40 gold a key; the silver box 27001 opens with it.
        var rules = Rules(out var book);
        // The clock stands still, so the hour of waiting read further down is exactly 3600.
        rules.Clock = () => 1_000_000;
        long gold = Gold(book);
        var bought = Ask(rules, 22, 4, new ASObject { ["shopid"] = 3404, ["num"] = 1, ["type"] = 1 });
        Assert.Equal("100-101 120-6", Pushes(bought));
        // A discount of "8" means eight tenths: 50 x 8 / 10 = 40.
        Assert.Equal(gold - 40, Gold(book));
        Assert.Equal((71002, 1), ((int)((ASObject)bought.Pushes[1].Body)["item_id"]!, (int)((ASObject)bought.Pushes[1].Body)["num"]!));
        var opened = Ask(rules, 3, 13, new ASObject { ["type"] = 1, ["etid"] = 27001, ["num"] = 1 });
        // Collects the item pushes as (item, number left). A number of 0 tells the client that the
        // stack is used up, here for both the box and its key.
        var taken = opened.Pushes.Where(p => p.Dest == 120).Select(p => ((int)((ASObject)p.Body)["item_id"]!, (int)((ASObject)p.Body)["num"]!)).ToList();
        Assert.Contains((70002, 0), taken);
        Assert.Contains((71002, 0), taken);
        // None left: a second opening is refused; a free one needs nothing; the shop's own purchase of a box, which its
        // goods list does not sell, is refused.
        Assert.Equal(0, (int)Result(Ask(rules, 3, 13, new ASObject { ["type"] = 1, ["etid"] = 27001, ["num"] = 1 }))["result"]!);
        Assert.Equal(1, (int)Result(Ask(rules, 3, 13, new ASObject { ["type"] = 1, ["is_free"] = 1 }))["result"]!);
        // The free opening of kind 1 is used, kind 2's is an hour away and kind 3 has none: all refused, and the list
        // says so.
        foreach (int kind in new[] { 1, 2, 3 })
            Assert.Equal(0, (int)Result(Ask(rules, 3, 13, new ASObject { ["type"] = 1, ["is_free"] = kind }))["result"]!);
        // ctime gives the seconds until the next free opening, for kinds 1 to 3: 3600 for the one
        // that can be waited for, -1 for the two that cannot.
        Assert.Equal([-1, 3600, -1], ((object[])Body(Ask(rules, 22, 8, new ASObject()))["list"]!).Cast<ASObject>().Select(k => Convert.ToInt32(k["ctime"])));
        // The request is the successful purchase from above without its type, which sends it to
        // the shop's own goods instead.
        Assert.Equal(0, (int)Body(Ask(rules, 22, 4, new ASObject { ["shopid"] = 3404, ["num"] = 1 }))["result"]!);
    }

    [Fact]
    public void Refining_a_treasure_spends_the_steps_silver_spare_copy_and_items_until_no_spare_is_left()
    {
        // 40244 (5006, refine 0) has the untouched spares 40245 and 40246; step 1 costs 2000 silver, a copy and two 12001.
        var rules = Rules(out var book);
        var first = Ask(rules, 3, 16, new ASObject { ["etid"] = 40244 });
        // The answer names the refine stage reached, one higher with each request: 1 here and 2
        // for the next.
        Assert.Equal(1, ((ASObject)Body(first)["datavo"]!)["refine"]);
        Assert.Equal("100-101 120-3 120-6", Pushes(first));
        // The spare copy is pushed with num 0, which takes it out of the bag; the two pieces of
        // 12001 leave 76 of 78.
        Assert.Equal((40245, 0), ((int)((ASObject)first.Pushes[1].Body)["etid"]!, (int)((ASObject)first.Pushes[1].Body)["num"]!));
        Assert.Equal(76, ((ASObject)first.Pushes[2].Body)["num"]);
        Assert.Equal(2, ((ASObject)Body(Ask(rules, 3, 16, new ASObject { ["etid"] = 40244 }))["datavo"]!)["refine"]);
        // The two steps ate 40245 and 40246. The third is refused for want of a copy, while silver
        // is still plentiful.
        var refused = Ask(rules, 3, 16, new ASObject { ["etid"] = 40244 });
        Assert.Equal((0, "精炼所需宝物不足"), ((int)Result(refused)["result"]!, (string)Result(refused)["msg"]!));
        // 6000 silver in all: 2000 for the first step and so 4000 for the second. The refused
        // third took none.
        Assert.Equal("494000", book.Play("hero01", (state, profile) => state.Get(profile, "silver", 0).ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void A_campaign_nodes_first_wave_costs_its_stamina_and_one_the_player_cannot_pay_is_refused_with_the_stamina_status()
    {
        // Node 101001 costs 6 of the 9 stamina; its later waves cost nothing more.
        var rules = Rules(out var book);
        var first = Ask(rules, 4, 2, new ASObject { ["npc_id"] = 101001, ["wave"] = 1 });
        // 9 - 6 = 3, pushed as the new stamina and not as the cost.
        Assert.Equal("{type: \"orders\", value: \"3\"}", Framework.Net.Amf3Text.Describe(((object[])((ASObject)first.Pushes[0].Body)["list"]!)[0]));
        Assert.Equal(ActionResult.OK, Network.ProtobufCoder.Decode<BattleFightValue>(((PreparedBody)first.Answer.Body!).Bytes).actionResult!.result);
        // The second wave is asked with 3 stamina, less than the node's 6; the final check of 3
        // shows that it took nothing.
        Ask(rules, 4, 2, new ASObject { ["npc_id"] = 101001, ["wave"] = 2 });
        var refused = Ask(rules, 4, 2, new ASObject { ["npc_id"] = 101001, ["wave"] = 1 });
        // A refusal of a fight has to keep the fight's own format, so it is decoded like a fight
        // and its result read from there.
        var result = Network.ProtobufCoder.Decode<BattleFightValue>(((PreparedBody)refused.Answer.Body!).Bytes).actionResult!;
        Assert.Equal((ActionResult.FAIL, 99904), (result.result, result.status));
        Assert.Empty(refused.Pushes);
        // Stamina grows back with time, so it is read at the very moment it was last set. A later
        // time could already include refilled points.
        Assert.Equal("3", book.Play("hero01", (state, profile) => state.Get(profile, "orders", state.orders_time).ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Spent_stamina_refills_a_point_every_five_minutes_up_to_its_cap()
    {
        var state = new PlayerState();
        var profile = new ASObject { ["orders"] = 9, ["orders_max"] = 10, ["order_left_time"] = 300 };
        // Records 3 stamina as of second 1000; the profile's 9 no longer counts from then on.
        state.Set("orders", 3, 1000);
        // A point comes after each full 300 seconds: still 3 at 1299, 4 at 1300. After 7 x 300
        // seconds it is 3 + 7 = 10, the cap, and it stays there however long the wait.
        Assert.Equal([3L, 3L, 4L, 10L, 10L], new long[] { 1000, 1299, 1300, 1000 + 7 * 300, 99999 }.Select(t => state.Get(profile, "orders", t)));
        state.Overlay(profile, 1000 + 300 + 120);
        // 420 seconds are one point and 120 seconds towards the next, so 4 are held and 300 - 120
        // = 180 remain. Overlay writes both figures into the profile.
        Assert.Equal((4, 180), ((int)profile["orders"]!, (int)profile["order_left_time"]!));
    }

    [Fact]
    public void A_list_play_has_not_touched_and_a_pair_without_a_rule_keep_the_fixture()
    {
        var rules = Rules(out _);
        // 3-1 has a rule, as the test with a second book shows, but it stays silent until play has
        // changed the list; 13-1 stands for a pair without one.
        Assert.Null(rules.Answer("hero01", new ReceivedRequest(1, 3, 1, 0, null, []), null, new FixtureStore(FixtureStore.DefaultFolder)));
        Assert.Null(rules.Answer("hero01", new ReceivedRequest(1, 13, 1, 0, null, []), null, new FixtureStore(FixtureStore.DefaultFolder)));
    }

    public void Dispose()
    {
        // A test that wrote nothing to its store has no folder to delete, so that one exception is
        // expected and ignored.
        try { Directory.Delete(mFolder, recursive: true); } catch (DirectoryNotFoundException) { }
    }

    /// <summary>
    /// Takes a named record from a plain reply's body, such as itemvo, heroinfo or datavo.
    /// </summary>
    static ASObject Record(RuledReply reply, string field) => (ASObject)((ASObject)reply.Answer.Body!)[field]!;

    /// <summary>
    /// Play is called with object as its type, so the number comes back boxed and is unboxed as a
    /// long. Reading this way sees the player's present state, after the requests so far.
    /// </summary>
    static long Gold(AccountBook book) => (long)book.Play<object>("hero01", (state, profile) => state.Get(profile, "gold", 0))!;

    static long Silver(AccountBook book) => (long)book.Play<object>("hero01", (state, profile) => state.Get(profile, "silver", 0))!;

    /// <summary>
    /// Result and status as a pair: (0, 0) is a refusal without a status number, (0, 99901) one for
    /// silver.
    /// </summary>
    static (int Result, int Status) Outcome(RuledReply reply)
    {
        var result = (ASObject)((ASObject)reply.Answer.Body!)["actionResult"]!;
        return ((int)result["result"]!, (int)result["status"]!);
    }

    /// <summary>Heroes and treasures fed as material: the experience they are worth (value, own experience and the
    /// table steps below their level) costs silver and climbs the level table; the material is pushed away.</summary>
    [Fact]
    public void Feeding_a_hero_or_a_treasure_pays_its_worth_in_silver_climbs_the_table_and_takes_the_material()
    {
        var rules = Rules(out var book);
        // Read before the first feeding, so that both costs below are measured from the same
        // starting sum.
        long silver = Silver(book);
        var hero = Ask(rules, 2, 10, new ASObject { ["htid"] = 10001, ["stype"] = 1, ["istr"] = "10013" });
        // The hero rises from level 16 to 17, and exp is what is left over within the new level.
        Assert.Equal((17, 267), ((int)Record(hero, "heroinfo")["hero_level"]!, (int)Record(hero, "heroinfo")["exp"]!));
        Assert.Equal("100-101 120-7", Pushes(hero));
        // The hero used up is pushed with num 0, the same sign of removal as for items and
        // treasures.
        Assert.Equal((10013, 0), ((int)((ASObject)hero.Pushes[1].Body)["htid"]!, (int)((ASObject)hero.Pushes[1].Body)["num"]!));
        Assert.Equal(silver - 2025, Silver(book));

        var treasure = Ask(rules, 3, 15, new ASObject { ["etid"] = 40015, ["istr"] = "40013" });
        Assert.Equal((25, 2214), ((int)Record(treasure, "datavo")["level"]!, (int)Record(treasure, "datavo")["exp"]!));
        Assert.Equal("100-101 120-3", Pushes(treasure));
        // The treasure fed is worth 6915 experience at 15 silver each, 103725 in all, on top of
        // the 2025 already paid for the hero.
        Assert.Equal(silver - 2025 - 6915 * 15, Silver(book));

        // The material is gone: feeding it again is refused.
        Assert.Equal(0, Outcome(Ask(rules, 3, 15, new ASObject { ["etid"] = 40016, ["istr"] = "40013" })).Result);
    }

    [Theory]
    [InlineData(2, 10, "htid", 10001, "10001", 0)]   // a hero fed to itself
    [InlineData(2, 10, "htid", 10001, "10002", 0)]   // a hero of the lineup
    [InlineData(2, 10, "htid", 10001, "99999", 0)]   // a hero the player lacks
    [InlineData(2, 10, "htid", 10001, "10013", 99901)] // too little silver
    [InlineData(3, 15, "etid", 40015, "40001", 0)]   // a worn treasure
    [InlineData(3, 15, "etid", 40015, "", 0)]        // nothing to feed
    [InlineData(3, 15, "etid", 40015, "40013", 99901)]
    public void A_strengthen_the_server_cannot_honour_is_refused_and_changes_nothing(int dest, int cmd, string key, int id, string istr, int status)
    {
        var rules = Rules(out var book);
        // Cases that expect status 99901 are made poor first. They use the same material as the
        // successful feeding, so the silver is the one thing that differs.
        if (status == 99901) book.Play("hero01", (state, profile) => { state.Set("silver", 100, 0); return ""; });
        // Taken after the silver may have been lowered, since it is the figure that must stay
        // unchanged.
        long silver = Silver(book);
        var refused = Ask(rules, dest, cmd, new ASObject { [key] = id, ["stype"] = 1, ["istr"] = istr });
        Assert.Equal((0, status), Outcome(refused));
        Assert.Empty(refused.Pushes);
        Assert.Equal(silver, Silver(book));
    }

    [Fact]
    public void Strengthening_a_hero_with_soul_keeps_the_fixtures_answer()
    {
        var rules = Rules(out _);
        // This request carries num and no istr, so the rule for feeding heroes gives no answer and
        // returns null.
        Assert.Null(rules.Answer("hero01", new ReceivedRequest(1, 2, 10, 0, new ASObject { ["htid"] = 10001, ["num"] = 5 }, []),
            new FixtureStore(FixtureStore.DefaultFolder).Find(2, 10, "hero01"), new FixtureStore(FixtureStore.DefaultFolder)));
    }

    /// <summary>Refining stones climb the piece's refine stages: 20001 (item 3081, stages 100|200|400|800|1600) fed
    /// 3 middle (50) and 1 high (100) stones reaches stage 1 with 150 over, then 2.</summary>
    [Fact]
    public void Refining_stones_climb_the_refine_stages_and_are_taken_from_the_bag()
    {
        var rules = Rules(out _);
        var first = Ask(rules, 3, 48, new ASObject { ["etid"] = 20001, ["item_str"] = "12062:3|12063:1" });
        // 3 x 50 + 1 x 100 = 250. Stage 1 takes 100 of it and leaves 150, short of the 200 for
        // stage 2.
        Assert.Equal((1, 150), ((int)Record(first, "itemvo")["refine"]!, (int)Record(first, "itemvo")["refine_exp"]!));
        Assert.Equal("120-6 120-6", Pushes(first));
        // Each kind of stone used is pushed with what is left of it: 62 - 3 = 59 for the middle
        // ones.
        Assert.Equal(59, (int)((ASObject)first.Pushes[0].Body)["num"]!);
        var second = Ask(rules, 3, 48, new ASObject { ["etid"] = 20001, ["item_str"] = "12061:5" });
        // Five more stones add the missing 50, so they are worth 10 each, and stage 2 is reached
        // with nothing over.
        Assert.Equal((2, 0), ((int)Record(second, "itemvo")["refine"]!, (int)Record(second, "itemvo")["refine_exp"]!));

        // Too many stones, unknown ids, a count of zero and an empty list all end in the same
        // message and push nothing.
        foreach (var refused in new[] { "12061:11", "12064:1", "99999:1", "12061:0", "" })
        {
            var reply = Ask(rules, 3, 48, new ASObject { ["etid"] = 20001, ["item_str"] = refused });
            Assert.Equal((0, "没有足够的道具材料"), (Outcome(reply).Result, (string)((ASObject)((ASObject)reply.Answer.Body!)["actionResult"]!)["msg"]!));
            Assert.Empty(reply.Pushes);
        }
    }

    /// <summary>Hero 10001 (1052, level 16, relive 2) advances to 3 for 8 of 12001 and 2 of 12003 (row 2 of the
    /// advancement table); relive 4 asks level 20, which it lacks.</summary>
    [Fact]
    public void Advancing_a_hero_pays_its_next_stage_and_stops_at_the_level_it_needs()
    {
        var rules = Rules(out _);
        var advanced = Ask(rules, 2, 9, new ASObject { ["htid"] = 10001 });
        Assert.Equal(3, (int)Record(advanced, "heroinfo")["relive_level"]!);
        Assert.Equal("120-6 120-6", Pushes(advanced));
        // The stacks left after paying: 78 - 8 = 70 of item 12001 and 90 - 2 = 88 of 12003.
        Assert.Equal((70, 88), ((int)((ASObject)advanced.Pushes[0].Body)["num"]!, (int)((ASObject)advanced.Pushes[1].Body)["num"]!));

        // The same request now aims at stage 4. The hero is level 16 and needs 20, so it is
        // refused for its level before anything is spent.
        var refused = Ask(rules, 2, 9, new ASObject { ["htid"] = 10001 });
        Assert.Equal((0, "英雄等级不足"), (Outcome(refused).Result, (string)((ASObject)((ASObject)refused.Answer.Body!)["actionResult"]!)["msg"]!));
        Assert.Empty(refused.Pushes);
    }
}
