/*
 * Checks the leader model without its screen, one request of module 21 at a time. LeaderWorld
 * journals the model's five success events, so a test calls a Do method, lets the world settle,
 * and compares the request sent, the event told and the alert shown. Replies come from the play
 * fixtures unless a test overwrites one, which it must do before it makes the request. The last
 * tests call the bonus formatting and the level lookups directly.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.ServerLeader;

/// <summary>The leader model against the test server: what each request sends, how each reply is judged, and the bonus
/// texts of the prestige table.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ServerLeaderModelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts with its own world
    /// and an empty journal.
    /// </summary>
    readonly LeaderWorld w = new();

    public void Dispose() => w.Dispose();

    static ServerLeaderModel Model => LeaderWorld.Model;

    [Fact]
    public void The_state_is_kept_and_notified_with_its_grown_fields()
    {
        Model.DoEnterLeaderPanel();
        w.Settle();

        Assert.Equal("21-9 {}", w.Sent()[0]);
        var (name, data) = Assert.Single(w.Events);
        Assert.Equal(ServerLeaderTypeEvent.OPEN_SERVER_LEADER_SUCCEED, name);
        // The event hands over the very object the model keeps, not a copy, so an observer and a
        // later reader of the property see the same state.
        Assert.Same(Model.OpenDistrictLeaderValue, data);
        var state = Model.OpenDistrictLeaderValue!.listvo!;
        Assert.Equal(("0,0,1", "2,30", "0,1", 3), (string.Join(",", state.showbro!), string.Join(",", state.prestige!), string.Join(",", state.worship!), state.ctime));
        Assert.Equal([880201, 880202, 880203], state.candinfo!.Select(c => c.cuid));
        Assert.Equal("10001,1001,0,1002,,1003", state.leader!.heroinfo);
    }

    [Fact]
    public void A_state_without_a_leader_is_kept_like_any_other()
    {
        // Replaces the whole leader object, so its name, guild and lineup go too, while the other
        // fields of the fixture stay.
        w.AnswerState("\"leader\": {\"cuid\": 0}");
        Model.DoEnterLeaderPanel();
        w.Settle();
        Assert.Equal(0, Model.OpenDistrictLeaderValue!.listvo!.leader!.cuid);
        Assert.Single(w.Events);
    }

    /// <summary>
    /// The last column is the event's name, a space and its data. Worship tells no data, so its
    /// text ends in the space.
    /// </summary>
    public static TheoryData<string, string, string> Actions => new()
    {
        // request, sent, event and its data
        { "build 1", "21-10 {type: int 1}", "BuildServerLeaderSucceed 1" },
        { "build 0", "21-10 {type: int 0}", "BuildServerLeaderSucceed 0" },
        { "worship", "21-11 {}", "WorshipServerLeaderSucceed " },
        { "brocast 0", "21-13 {type: int 0}", "SetServerLeaderBrocastSucceed 0" },
        { "challenge", "21-12 {}", "ChallengeServerLeaderSucceed report-1" },
    };

    [Theory, MemberData(nameof(Actions))]
    public void Each_action_sends_its_request_and_tells_its_success(string action, string sent, string told)
    {
        switch (action)
        {
            case "build 1": Model.DoBuildLeader(1); break;
            case "build 0": Model.DoBuildLeader(0); break;
            case "worship": Model.DoWorshipLeader(); break;
            case "brocast 0": Model.DoSetLeaderBrocast(0); break;
            default: Model.DoChallengeLeader(); break;
        }
        w.Settle();

        Assert.Equal([sent], w.Sent());
        var (name, data) = Assert.Single(w.Events);
        // A challenge tells a value object, so its battle key stands in for it in the comparison;
        // other data is joined as it is, and null adds nothing.
        Assert.Equal(told, name + " " + (data is ChallengeDistrictLeaderValue c ? c.listvo!.battle_key : data));
    }

    /// <summary>
    /// A refusal may stand at the top of the reply or under actionResult. Status 99902 raises the
    /// gold alert instead of a dialog with the message. Command 13 is judged by a result at the
    /// top, so a 1 under actionResult is still a refusal, shown with an empty dialog.
    /// </summary>
    public static TheoryData<int, string, string> Refusals => new()
    {
        // cmd, reply, what the player sees
        { 10, "{\"result\": 0, \"status\": 99902, \"msg\": \"元宝不足\"}", "gold" },
        { 11, "{\"result\": 0, \"status\": 0, \"msg\": \"今日已膜拜\"}", "dialog:今日已膜拜" },
        { 13, "{\"actionResult\": {\"result\": 1}}", "dialog:" },
        { 12, "{\"actionResult\": {\"result\": 0, \"status\": 0, \"msg\": \"冷却中\"}}", "dialog:冷却中" },
    };

    [Theory, MemberData(nameof(Refusals))]
    public void A_refusal_raises_its_alert_and_tells_nothing(int cmd, string reply, string shown)
    {
        w.AnswerBody(21, cmd, reply);
        switch (cmd)
        {
            case 10: Model.DoBuildLeader(1); break;
            case 11: Model.DoWorshipLeader(); break;
            case 13: Model.DoSetLeaderBrocast(1); break;
            default: Model.DoChallengeLeader(); break;
        }
        w.Settle();

        Assert.Empty(w.Events);
        Assert.Equal(shown, string.Join(",", w.Alerts.Shown));
    }

    /// <summary>
    /// Entries are split by "|" and each is a type and a value. Types 12 and 15 count in tenths of
    /// a percent, so 25 reads +2.5%, while type 2 is flat, so 120 reads +120. In the last row "12"
    /// has no value and "x,y" no numbers; both are skipped and the good entry after them still
    /// counts.
    /// </summary>
    public static TheoryData<string?, string> Bonuses => new()
    {
        { "12,5", "攻击加成 +0.5%" },
        { "12,30|15,25", "攻击加成 +3%\n双防加成 +2.5%" },
        { "2,120", "攻击 +120" },
        { "", "" },
        { null, "" },
        { "12|x,y|12,10", "攻击加成 +1%" },
    };

    [Theory, MemberData(nameof(Bonuses))]
    public void A_bonus_text_reads_one_line_per_entry_flat_or_in_tenths_of_a_percent(string? text, string shown) =>
        Assert.Equal(shown, ServerLeaderModel.FormatBonus(text));

    [Fact]
    public void The_top_levels_bonuses_are_the_last_rows_and_an_empty_table_gives_empty_texts()
    {
        Assert.Equal(("攻击加成 +5%\n双防加成 +5%", "攻击加成 +2.5%\n双防加成 +2.5%"), (Model.GetAttribute(Model.TopLevel), Model.GetServerAttribute(Model.TopLevel)));
        // Positions -1 and 5 lie outside the table's rows, and the lookup answers with an empty
        // text instead of throwing.
        Assert.Equal("", Model.GetAttribute(-1));
        Assert.Equal("", Model.GetAttribute(5));
    }
}
