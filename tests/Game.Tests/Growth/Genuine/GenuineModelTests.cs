/*
 * Sends each of the model's requests to a test server and checks three sides of it: the arguments
 * received, the change to the player's orbs and pieces, and the events raised. Observers put the
 * eight events into one shared list, which tests clear between phases. The usual order is Answer
 * to replace a reply, the Do call, Next to take the request from the server's record, then Replied
 * before looking at any state. Drain finds requests nobody took, which is how unexpected
 * follow-ups are caught.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using TestServer;

namespace Game.Tests.Growth.Genuine;

/// <summary>
/// The qi-orb model against the test server over the sample player (orbs 24001-24110 of kinds 8001-8040, the first
/// 48 worn): what each request sends, how each reply folds into the player's orbs and pieces, and what it tells.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GenuineModelTests : IDisposable
{
    /// <summary>
    /// A successful result block, spliced into the canned replies under actionResult.
    /// </summary>
    const string Ok = "{\"result\": 1, \"status\": 0, \"msg\": \"\"}";
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;
    readonly GenuineModel mModel;
    readonly List<(string Name, object? Data)> mEvents = [];

    public GenuineModelTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        mPlayer = new SamplePlayer(mScene);
        // Requests made while the player was set up are dropped, so Next and Drain report only the
        // test's own.
        mPlayer.Drain();
        mModel = ModelManager.GetModel<GenuineModel>();
        // With all eight names recorded in one list, Assert.Single on it also proves that none of
        // the other seven was raised.
        foreach (var name in new[] { GenuineEventType.GET_LIST, GenuineEventType.START, GenuineEventType.CALL, GenuineEventType.BTN_RESULT,
                     GenuineEventType.OPEN_CHANGE, GenuineEventType.CHANGE, GenuineEventType.UP_LEVEL, GenuineEventType.UP_QUALITY })
            mModel.AddObserver(name, data => mEvents.Add((name, data)));
    }

    public void Dispose()
    {
        // The player was built on the scene, so it goes first.
        mPlayer.Dispose();
        mScene.Dispose();
    }

    GlobalModel Global => mPlayer.Global;

    void Replied() => mPlayer.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");

    /// <summary>
    /// The server takes the reply from a file named by destination and command, so this has to run
    /// before the request. The file stays in force for repeated requests until another Answer
    /// overwrites it.
    /// </summary>
    void Answer(int cmd, string body) => File.WriteAllText(Path.Combine(mPlayer.Folder, $"6-{cmd}.json"), "{\"body\": " + body + "}");

    /// <summary>
    /// The orb comes without a hero and with hpos 0, so it folds in as unworn. An etid of 0 is used
    /// for pieces, which are counted and not owned one by one.
    /// </summary>
    static string Orb(int etid, int item, int level = 1, int exp = 0) =>
        $"{{\"etid\": {etid}, \"item_id\": {item}, \"num\": 1, \"major_type\": 12, \"level\": {level}, \"exp\": {exp}, \"hero_id\": 0, \"hpos\": 0, \"position\": 0}}";

    List<string> Toasts() => mScene.Live<LabelAlert>().Select(t => t.label?.Text ?? "").ToList();

    static object? Arg(ReceivedRequest request, string name) => request.Args![name];

    [Fact]
    public void The_list_reply_keeps_the_unworn_orbs_and_the_draw_state_and_marks_the_model_filled()
    {
        // Invalidate reads the opposite way to its name: false before the first list, true once
        // the model is filled.
        Assert.False(mModel.Invalidate);
        mModel.DoGetGenuineListRequest();
        mPlayer.Next(6, 1);
        Replied();

        var vo = mModel.GenuineVO;
        Assert.Equal((200, 3, 200, 0), (vo.max, vo.cur_star, vo.gold, vo.status));
        Assert.Equal(Global.Genuines.Where(g => g.hpos == 0).Select(g => g.etid), vo.listvo.Select(g => g.etid));
        Assert.True(mModel.Invalidate);
        Assert.Equal([(GenuineEventType.GET_LIST, (object?)null)], mEvents);
    }

    [Fact]
    public void A_draw_of_three_pieces_and_two_orbs_counts_the_pieces_keeps_the_orbs_tells_all_five_and_toasts_them_later()
    {
        // Pieces and orbs are mixed, so a fold that relied on their position in the reply would be
        // noticed.
        Answer(2, "{\"actionResult\": " + Ok + ", \"cur_star\": 4, \"listvo\": [" + string.Join(", ",
            Orb(0, GenuineModel.PieceItem), Orb(24301, 8013), Orb(0, GenuineModel.PieceItem), Orb(24302, 8020), Orb(0, GenuineModel.PieceItem)) + "]}");
        int owned = Global.Genuines.Count;

        mModel.DoStartGenuineRequest(new ASObject { ["num"] = 1 });
        var sent = mPlayer.Next(6, 2);
        Replied();

        Assert.Equal(1, Convert.ToInt32(Arg(sent, "num")));
        Assert.Equal(3, mModel.Piece);
        // Only the two orbs enlarge the player's list; the three pieces go to the counter,
        // although the event still carries all five.
        Assert.Equal(owned + 2, Global.Genuines.Count);
        Assert.NotNull(Global.GetGenuineByTID(24301));
        Assert.Contains(mModel.GenuineVO.listvo, g => g.etid == 24302);
        var (name, data) = Assert.Single(mEvents);
        Assert.Equal(GenuineEventType.START, name);
        var drawn = Assert.IsType<GenuineVO>(data);
        Assert.Equal(5, drawn.listvo.Count);
        Assert.Equal(4, mModel.GenuineVO.cur_star);
        // The names must not show before the draw has had time to play, so the toast is absent now
        // and present after 1.6 seconds.
        Assert.DoesNotContain(Toasts(), t => t.StartsWith(GenuineModel.GainText));

        mScene.StepFor(1.6f);
        var toast = Assert.Single(Toasts(), t => t.StartsWith(GenuineModel.GainText));
        // Names are parted by two spaces within a row and rows by line breaks, so five names give
        // one row with five parts.
        var row = Assert.Single(toast[GenuineModel.GainText.Length..].Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(5, row.Split("  ").Length);
        Assert.Contains("真气碎片", toast);
    }

    /// <summary>Thirty names, one a line, ran off the screen: they come five to a row.</summary>
    [Fact]
    public void Thirty_draws_toast_their_names_in_six_rows_of_five()
    {
        Answer(2, "{\"actionResult\": " + Ok + ", \"cur_star\": 4, \"listvo\": ["
            + string.Join(", ", Enumerable.Range(0, 30).Select(_ => Orb(0, GenuineModel.PieceItem))) + "]}");

        mModel.DoStartGenuineRequest(new ASObject { ["num"] = 30 });
        mPlayer.Next(6, 2);
        Replied();
        mScene.StepFor(1.6f);

        var toast = Assert.Single(Toasts(), t => t.StartsWith(GenuineModel.GainText));
        var rows = toast[GenuineModel.GainText.Length..].Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // 30 names at 5 to a row make 6 full rows.
        Assert.Equal(6, rows.Length);
        Assert.All(rows, r => Assert.Equal(GenuineModel.GainNamesPerRow, r.Split("  ").Length));
    }

    [Fact]
    public void A_summon_tells_its_own_event_and_a_refused_one_toasts_the_servers_message_and_gives_the_buttons_back()
    {
        mModel.DoCallGenuineRequest();
        mPlayer.Next(6, 3);
        Replied();
        Assert.Equal(GenuineEventType.CALL, Assert.Single(mEvents).Name);
        Assert.NotNull(Global.GetGenuineByTID(24240));

        mEvents.Clear();
        // This overwrites the server's usual success, so the second summon is refused while the
        // first was not.
        Answer(3, "{\"actionResult\": {\"result\": 0, \"status\": 0, \"msg\": \"元宝不足\"}}");
        mModel.DoCallGenuineRequest();
        Replied();
        Assert.Equal([(GenuineEventType.BTN_RESULT, (object?)null)], mEvents);
        Assert.Contains("元宝不足", Toasts());
    }

    [Fact]
    public void A_refused_draw_changes_nothing_and_gives_the_buttons_back()
    {
        Answer(2, "{\"actionResult\": {\"result\": 0, \"status\": 0, \"msg\": \"银币不足\"}}");
        int owned = Global.Genuines.Count;
        // Neither orbs nor pieces may move on a refusal, and the lone BTN_RESULT is what lets the
        // view turn its buttons on again.
        mModel.DoStartGenuineRequest(new ASObject { ["num"] = 30 });
        Replied();

        Assert.Equal([(GenuineEventType.BTN_RESULT, (object?)null)], mEvents);
        Assert.Equal((owned, 0), (Global.Genuines.Count, mModel.Piece));
    }

    [Fact]
    public void The_offers_are_the_exchangeable_rows_in_table_order_and_an_exchange_lowers_the_pieces_by_the_offers_price_never_below_nothing()
    {
        mModel.DoOpenChangeEnergyRequest();
        Replied();
        var offers = Assert.IsType<GenuineVO>(Assert.Single(mEvents).Data).listvo;
        var exchangeable = XmlModel.GetAll<XmlZhenqi>().Where(r => r.exchange_able == 1).Select(r => r.id).ToList();
        Assert.NotEmpty(exchangeable);
        // Comparing sequences rather than sets makes the table's order part of the rule.
        Assert.Equal(exchangeable, offers.Select(o => o.item_id));
        Assert.All(offers, o => Assert.Equal((1, 1, 0), (o.level, o.shop, o.etid)));
        Assert.Equal(320, mModel.Piece);

        // The server hands back an orb of another kind; the price is still the requested offer's.
        var offer = XmlModel.Get<XmlZhenqi>(offers[0].item_id)!;
        Answer(5, "{\"actionResult\": " + Ok + ", \"resultVO\": " + Orb(24350, 8002) + "}");
        for (int i = 0; i < 3; i++)
        {
            mModel.DoChangeEnergyRequest(new ASObject { ["item_id"] = offer.id });
            Assert.Equal(offer.id, Convert.ToInt32(Arg(mPlayer.Next(6, 5), "item_id")));
            Replied();
        }
        // Guards the test itself: unless three prices exceed the 320 pieces, the floor at zero is
        // never reached. At a price of 120, for example, the pieces would go 320, 200, 80 and then
        // 0 instead of -40.
        Assert.True(3 * offer.exchange_cost > 320, "the third exchange costs more than is left");
        Assert.Equal(0, mModel.Piece);
        Assert.Equal(XmlModel.Get<XmlZhenqi>(8002)!.name, Global.GetGenuineByTID(24350) is { } got ? XmlModel.Get<XmlZhenqi>(got.item_id)!.name : null);
        Assert.Equal(3, mEvents.Count(e => e.Name == GenuineEventType.CHANGE));
    }

    /// <summary>
    /// An id counts only when a comma follows it: "24049,24050" removes 24049 alone, and an empty
    /// string removes nothing. Whoever builds the list must therefore end it with a comma.
    /// </summary>
    [Theory]
    [InlineData("24049,24050,", new[] { 24049, 24050 })]
    [InlineData("24049,24050", new[] { 24049 })]
    [InlineData("", new int[0])]
    public void A_strengthen_removes_every_orb_of_its_list_before_the_last_comma(string istr, int[] removed)
    {
        // An id above 24060 keeps the target clear of the two orbs being fed.
        var target = Global.Genuines.First(g => g.hpos == 0 && g.etid > 24060);
        // The hero is set only on the client's orb, so finding 10003 in the result shows that it
        // was carried over onto the orb from the reply.
        target.hero_id = 10003;
        int before = target.level;
        mModel.DoUpEnergyLevelRequest(new ASObject { ["etid"] = target.etid, ["istr"] = istr });
        var sent = mPlayer.Next(6, 7);
        Replied();

        Assert.Equal((target.etid, istr), (Convert.ToInt32(Arg(sent, "etid")), (string?)Arg(sent, "istr")));
        foreach (var etid in new[] { 24049, 24050 }) Assert.Equal(!removed.Contains(etid), Global.GetGenuineByTID(etid) != null);
        var payload = Assert.IsType<ASObject>(Assert.Single(mEvents).Data);
        var result = Assert.IsType<GenuineValue>(payload["result"]);
        Assert.Equal((1, before + 1, 10003), (Convert.ToInt32(payload["up"]), result.level, result.hero_id));
        Assert.Equal(before + 1, Global.GetGenuineByTID(target.etid)!.level);
        Assert.DoesNotContain(mModel.GenuineVO.listvo, g => removed.Contains(g.etid));
        // A strengthen by list updates the player's orbs from its own reply, so no list request
        // (command 6) may follow.
        Assert.DoesNotContain(mPlayer.Drain(), r => r.Dest == 6 && r.Cmd == 6);
    }

    [Fact]
    public void A_level_up_that_keeps_the_level_tells_up_0_and_a_refused_one_tells_nothing()
    {
        var target = Global.Genuines.First(g => g.hpos == 0);
        // The reply repeats the current level with 40 experience, so the orb changes while up has
        // to stay 0.
        Answer(7, "{\"actionResult\": " + Ok + ", \"listvo\": [" + Orb(target.etid, target.item_id, target.level, 40) + "]}");
        mModel.DoUpEnergyLevelRequest(new ASObject { ["etid"] = target.etid, ["istr"] = "" });
        Replied();
        var payload = Assert.IsType<ASObject>(Assert.Single(mEvents).Data);
        Assert.Equal(0, Convert.ToInt32(payload["up"]));
        Assert.Equal(40, Global.GetGenuineByTID(target.etid)!.exp);

        mEvents.Clear();
        Answer(7, "{\"actionResult\": {\"result\": 0, \"status\": 0, \"msg\": \"不行\"}}");
        mModel.DoUpEnergyLevelRequest(new ASObject { ["etid"] = target.etid, ["istr"] = "24050," });
        Replied();
        Assert.Empty(mEvents);
        // The orb named in the refused request is still owned: materials are removed on success,
        // not on sending.
        Assert.NotNull(Global.GetGenuineByTID(24050));
    }

    [Fact]
    public void A_smart_strengthen_sends_its_rules_and_then_exactly_one_list_request()
    {
        var target = Global.Genuines.First(g => g.hpos == 0);
        int before = target.level;
        mModel.DoGenuineSmartStrength(target.etid, "1,2", 3, 1);
        var sent = mPlayer.Next(6, 13);
        Replied();

        Assert.Equal((target.etid, "1,2", 3, 1), (Convert.ToInt32(Arg(sent, "etid")), (string?)Arg(sent, "type1"), Convert.ToInt32(Arg(sent, "type2")), Convert.ToInt32(Arg(sent, "type3"))));
        var payload = Assert.IsType<ASObject>(Assert.Single(mEvents).Data);
        Assert.Equal((1, before + 3), (Convert.ToInt32(payload["up"]), ((GenuineValue)payload["result"]!).level));
        // Here the server picks the materials, so the client has to ask for the list again; Single
        // fails on a missing request as well as on a second one.
        Assert.Single(mPlayer.Drain(), r => r.Dest == 6 && r.Cmd == 6);
    }

    [Fact]
    public void An_advance_tells_the_advanced_orb_and_leaves_the_list_to_the_advance_view()
    {
        var target = Global.GetGenuineByTID(24049)!;
        // The kind is noted beforehand to compare both sides: the event's orb has moved to
        // quality_up, while the player's list keeps the old kind.
        int kind = target.item_id;
        mModel.DoUpEnergyQuality(24049);
        Assert.Equal(24049, Convert.ToInt32(Arg(mPlayer.Next(6, 12), "etid")));
        Replied();

        var advanced = Assert.IsType<GenuineValue>(Assert.Single(mEvents).Data);
        Assert.Equal(XmlModel.Get<XmlZhenqi>(kind)!.quality_up, advanced.item_id);
        Assert.Equal(kind, Global.GetGenuineByTID(24049)!.item_id);
    }

    /// <summary>
    /// The third reply is the telling one: its block says 0 and its top level says 1, and the block
    /// wins. The top level is read only when there is no block.
    /// </summary>
    [Theory]
    [InlineData("{\"actionResult\": " + Ok + "}", true)]
    [InlineData("{\"result\": 1, \"status\": 0, \"msg\": \"\"}", true)]
    [InlineData("{\"actionResult\": {\"result\": 0, \"status\": 0, \"msg\": \"不行\"}, \"result\": 1}", false)]
    [InlineData("{\"result\": 0, \"status\": 0, \"msg\": \"不行\"}", false)]
    public void The_reminder_is_judged_by_its_result_block_or_else_its_top_level_and_a_success_summons_at_once(string reply, bool success)
    {
        Answer(11, reply);
        mModel.DoQuickEnergyRequest();
        mPlayer.Next(6, 11);
        Replied();

        Assert.Equal(success ? 1 : 0, mModel.GenuineVO.status);
        Assert.Equal(success, mPlayer.Drain().Any(r => r.Dest == 6 && r.Cmd == 3));
        // After a success the single event is CALL, raised by the summon that follows, so the
        // switch itself raises none of the recorded events.
        Assert.Equal(success ? GenuineEventType.CALL : GenuineEventType.BTN_RESULT, Assert.Single(mEvents).Name);
    }

    [Fact]
    public void Quality_tags_cover_0_to_6_and_nothing_outside()
    {
        // The range runs from -1 to 7, one step past either end, and both of those give an empty
        // tag.
        Assert.Equal(["", "[000000]", "[ffffff]", "[00ff00]", "[00A8FF]", "[ff00ff]", "[ff6600]", "[ff0000]", ""],
            Enumerable.Range(-1, 9).Select(GenuineModel.SetGenuineName));
    }
}
