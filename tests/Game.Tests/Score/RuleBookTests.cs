using TestServer;
using TestServer.Rules;

namespace Game.Tests.Score;

/// <summary>The rules on their own, over an account book: what they answer and push, and what the store keeps.</summary>
public sealed class RuleBookTests : IDisposable
{
    readonly string mFolder = Path.Combine(Path.GetTempPath(), "GameClient-rules", Guid.NewGuid().ToString("N"));

    string Store => Path.Combine(mFolder, "accounts.json");

    RuleBook Rules(out AccountBook book)
    {
        book = new AccountBook(FixtureStore.DefaultFolder, Store);
        return new RuleBook(book, new Tables(Tables.DefaultFolder));
    }

    static RuledReply Ask(RuleBook rules, int dest, int cmd, ASObject args) =>
        rules.Answer("hero01", new ReceivedRequest(1, dest, cmd, 0, args, []), new FixtureStore(FixtureStore.DefaultFolder).Find(dest, cmd, "hero01"),
            new FixtureStore(FixtureStore.DefaultFolder))!;

    static string Pushes(RuledReply reply) => string.Join(" ", reply.Pushes.Select(p => p.Dest + "-" + p.Cmd));

    [Fact]
    public void Two_strengthens_pay_two_prices_and_push_the_silver_then_the_piece()
    {
        var rules = Rules(out _);
        var first = Ask(rules, 3, 2, new ASObject { ["etid"] = 20001, ["num"] = 1 });
        var second = Ask(rules, 3, 2, new ASObject { ["etid"] = 20001, ["num"] = 1 });
        Assert.True(((ASObject)second.Answer.Body!).ContainsKey("itemvo"), Framework.Net.Amf3Text.Describe(second.Answer.Body));
        Assert.Equal(28, ((ASObject)((ASObject)second.Answer.Body!)["itemvo"]!)["level"]);
        Assert.Equal("100-101 120-1", Pushes(second));
        Assert.Equal("489400", ((ASObject)((object[])((ASObject)second.Pushes[0].Body)["list"]!)[0])["value"]);
        Assert.Equal("100-101 120-1", Pushes(first));
    }

    [Fact]
    public void A_price_above_the_gold_held_is_refused_with_the_gold_status_and_changes_nothing()
    {
        var rules = Rules(out var book);
        book.Play("hero01", (state, profile) => { state.Set("gold", 199, 0); return ""; });
        var refused = Ask(rules, 22, 6, new ASObject { ["sid"] = 103, ["id"] = 12001 });
        Assert.Equal("{result: int 0, status: int 99902, msg: \"元宝不足\"}", Framework.Net.Amf3Text.Describe(refused.Answer.Body));
        Assert.Empty(refused.Pushes);
        // Goods bought once are refused a second time; unknown goods are refused by name.
        book.Play("hero01", (state, profile) => { state.Set("gold", 200, 0); return ""; });
        Assert.Equal("100-101 120-6", Pushes(Ask(rules, 22, 6, new ASObject { ["sid"] = 103, ["id"] = 12001 })));
        foreach (var sid in new[] { 103, 999 })
        {
            var again = Ask(rules, 22, 6, new ASObject { ["sid"] = sid });
            Assert.Equal((0, 0), ((int)((ASObject)again.Answer.Body!)["result"]!, (int)((ASObject)again.Answer.Body!)["status"]!));
        }
    }

    [Fact]
    public void A_new_book_over_the_same_store_enters_with_what_play_left()
    {
        var rules = Rules(out _);
        Ask(rules, 22, 6, new ASObject { ["sid"] = 108, ["id"] = 12004 });
        Ask(rules, 3, 2, new ASObject { ["etid"] = 20001, ["num"] = 1 });

        var again = Rules(out var book);
        var session = new AccountSession();
        var login = (ASObject)book.Answer(session, new ReceivedRequest(1, 99, 1, 0, new ASObject { ["userName"] = "hero01", ["passWord"] = "123456" }, []));
        var sign = ((ASObject)login["info"]!)["check_key"];
        var enter = (ASObject)book.Answer(session, new ReceivedRequest(2, 1, 2, 0, new ASObject { ["user_id"] = 880000, ["sign"] = sign }, []));
        var player = (ASObject)enter["playerVO"]!;
        Assert.Equal((230L, 494800L, 1000L), (Convert.ToInt64(player["seyen"]), Convert.ToInt64(player["silver"]), Convert.ToInt64(player["gold"])));
        var items = (ASObject)Ask(again, 3, 12, new ASObject()).Answer.Body!;
        Assert.Contains(((object[])items["itemVO"]!).Cast<ASObject>(), i => Convert.ToInt32(i["etid"]) == 23004 && Convert.ToInt32(i["num"]) == 40);
        var equips = (ASObject)Ask(again, 3, 1, new ASObject()).Answer.Body!;
        Assert.Equal(27, Convert.ToInt32(((object[])equips["itemVO"]!).Cast<ASObject>().Single(e => Convert.ToInt32(e["etid"]) == 20001)["level"]));
    }

    [Fact]
    public void An_automatic_idle_fight_pays_its_drops_and_one_without_any_the_stages_share_in_its_report()
    {
        var rules = Rules(out _);
        var reply = Ask(rules, 42, 6, new ASObject());
        var fight = Network.ProtobufCoder.Decode<BattleFightValue>(((PreparedBody)reply.Answer.Body!).Bytes);
        Assert.Equal([(6, 12202, 1L)], fight.rewardInfo.Select(r => (r.bid, r.id, r.num)));
        Assert.Equal("120-6", Pushes(reply));

        // A report of no drops: stage 661003 yields 12345 silver and 3086 experience an hour, over 360 fights.
        Directory.CreateDirectory(mFolder);
        File.WriteAllBytes(Path.Combine(mFolder, "plain.bin"), Network.ProtobufCoder.Encode(new BattleFightValue { actionResult = new ActionResult { result = 1 } })!);
        var plain = new Fixture { Format = BodyFormat.Protobuf, Prepared = PreparedBodies.Read(
            System.Text.Json.Nodes.JsonNode.Parse("{\"bodyFile\": \"plain.bin\"}")!.AsObject(), "test", mFolder) };
        var paid = rules.Answer("hero01", new ReceivedRequest(1, 42, 6, 0, null, []), plain, new FixtureStore(FixtureStore.DefaultFolder))!;
        fight = Network.ProtobufCoder.Decode<BattleFightValue>(((PreparedBody)paid.Answer.Body!).Bytes);
        Assert.Equal([(9, 99901, 34L), (9, 99911, 8L)], fight.rewardInfo.Select(r => (r.bid, r.id, r.num)));
        Assert.Equal("100-101", Pushes(paid));
    }

    [Fact]
    public void A_list_play_has_not_touched_and_a_pair_without_a_rule_keep_the_fixture()
    {
        var rules = Rules(out _);
        Assert.Null(rules.Answer("hero01", new ReceivedRequest(1, 3, 1, 0, null, []), null, new FixtureStore(FixtureStore.DefaultFolder)));
        Assert.Null(rules.Answer("hero01", new ReceivedRequest(1, 13, 1, 0, null, []), null, new FixtureStore(FixtureStore.DefaultFolder)));
    }

    public void Dispose()
    {
        try { Directory.Delete(mFolder, recursive: true); } catch (DirectoryNotFoundException) { }
    }
}
