/*
 * Writes reply bodies as JSON files into the sample player's folder, sends the real model request
 * and waits until the socket keeps no unanswered request. Tests then look either at the toast on
 * the scene or at the model's fields and the log. An answer must be written before its request is
 * sent.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Diagnostics;

namespace Game.Tests.State;

/// <summary>Hostile replies of the core loop on loopback, answered by the test server from bodies written here: a
/// server message is drawn as the text it is, never as markup, and a reply whose field cannot be used is refused
/// with one warning and leaves its model as it was.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HostileReplyTests : IDisposable
{
    const string Marked = "[ff0000]红字[-]";
    /// <summary>
    /// The escaped form of the text above: each opening bracket becomes "[[]", so "[-]" turns into
    /// "[[]-]" and no color tag is left to apply.
    /// </summary>
    const string Literal = "[[]ff0000]红字[[]-]";

    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;

    public HostileReplyTests()
    {
        mPlayer = new SamplePlayer(mScene);
        mPlayer.Drain();
    }

    public void Dispose()
    {
        mPlayer.Dispose();
        mScene.Dispose();
    }

    /// <summary>
    /// The file name is the pair the server answers, so writing it replaces that reply for this
    /// player; the body must itself be valid JSON.
    /// </summary>
    void Answer(int dest, int cmd, string body) => File.WriteAllText(Path.Combine(mPlayer.Folder, $"{dest}-{cmd}.json"), "{\"body\": " + body + "}");

    void Replied() => mPlayer.Until(() => SocketManager.GetInstance().KeptRequestCount == 0, "the reply");

    static string Result(int result, int status) =>
        $"{{\"result\": {result}, \"status\": {status}, \"msg\": \"{Marked}\"}}";

    /// <summary>
    /// The message is shown for successes and failures alike, so both occur here. In the fashion
    /// take-off and equipment sale rows the body is the result block itself; in the others it sits
    /// under actionResult.
    /// </summary>
    public static TheoryData<string, int, int, string> Messages => new()
    {
        // what, the pair, its body (the message in the result block, or the body is the block)
        { "crystal insert", 3, 42, $"{{\"actionResult\": {Result(1, 0)}, \"listvo\": []}}" },
        { "fashion take-off", 36, 12, Result(0, 0) },
        { "equipment strengthen", 3, 2, $"{{\"actionResult\": {Result(0, 5)}}}" },
        { "equipment wash", 3, 3, $"{{\"actionResult\": {Result(0, 5)}}}" },
        { "equipment wash replaced", 3, 4, $"{{\"actionResult\": {Result(0, 0)}}}" },
        { "equipment sale", 3, 5, $"{{\"result\": 1, \"status\": 0, \"msg\": \"{Marked}\"}}" },
        { "tactics compose", 31, 2, $"{{\"actionResult\": {Result(1, 0)}, \"formList\": []}}" },
        { "qi-orb call", 6, 3, $"{{\"actionResult\": {Result(0, 0)}}}" },
    };

    /// <summary>
    /// Maps a row's name to the request that draws its reply. An unknown name sends nothing, so a
    /// new row in the table needs a case here too.
    /// </summary>
    static void Send(string what)
    {
        switch (what)
        {
            case "crystal insert": ModelManager.GetModel<TreasureStoneModel>().DoTreasureInsert(new ASObject { ["pos"] = 1 }); break;
            case "fashion take-off": ModelManager.GetModel<DressModel>().DoGetUpItemRequest(new ASObject()); break;
            case "equipment strengthen": ModelManager.GetModel<EquipModel>().DoUpItemLevel(1, 1); break;
            case "equipment wash": ModelManager.GetModel<EquipModel>().DoWash(1, 1, 1); break;
            case "equipment wash replaced": ModelManager.GetModel<EquipModel>().DoReplaceWash(1); break;
            case "equipment sale": ModelManager.GetModel<EquipModel>().DoSellItem(ResourceType.EquipBid, "1"); break;
            case "tactics compose": ModelManager.GetModel<TacticsModel>().DoCompose(1, 1); break;
            case "qi-orb call": ModelManager.GetModel<GenuineModel>().DoCallGenuineRequest(); break;
        }
    }

    [Theory, MemberData(nameof(Messages))]
    public void A_server_message_in_a_toast_is_drawn_literally(string what, int dest, int cmd, string body)
    {
        Answer(dest, cmd, body);

        Send(what);
        Replied();
        // One scene step after the reply lets the toast come up before it is looked for.
        mScene.Step();

        Assert.Equal(Literal, Assert.Single(mScene.Live<LabelAlert>()).label!.Text);
    }

    [Theory]
    [InlineData("\"66001x\"")]
    [InlineData("1.5")]
    [InlineData("null")]
    [InlineData("{\"id\": 1}")]
    public void A_treasure_map_reply_without_a_whole_dungeon_is_refused_and_makes_no_captain(string fuben)
    {
        // Known values that differ from the reply's, so even a partial write, such as the team id
        // taken before the dungeon is refused, would show.
        var team = ModelManager.GetModel<TreasureMapModel>();
        (team.mIsCaptain, team.mTeamID, team.mFubenID) = (false, "old", 7);
        Answer(38, 1, $"{{\"actionResult\": {{\"result\": 1, \"status\": 0, \"msg\": \"\"}}, \"team_id\": \"t9\", \"fuben_id\": {fuben}}}");
        // Capture starts only after the setup, so the single warning expected below belongs to
        // this request.
        using var log = new LogCapture();

        ModelManager.GetModel<BagModel>().DoUseTreasureMap(50001);
        Replied();

        // All four bodies fail as a whole number: digits with a trailing letter, a fraction, null
        // and an object. The reply's result is 1, so the refusal comes from the field alone.
        Assert.Equal((false, "old", 7), (team.mIsCaptain, team.mTeamID, team.mFubenID));
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains("treasure map (38,1) reply refused: fuben_id", warning);
        Assert.Equal("", log.Errors());
    }

    [Fact]
    public void A_treasure_map_reply_with_its_dungeon_makes_the_player_captain()
    {
        var team = ModelManager.GetModel<TreasureMapModel>();
        team.mIsCaptain = false;
        // The dungeon arrives as a string of digits and is stored as the number 66001, so text is
        // accepted as long as all of it is a whole number.
        Answer(38, 1, "{\"actionResult\": {\"result\": 1, \"status\": 0, \"msg\": \"\"}, \"team_id\": \"t9\", \"fuben_id\": \"66001\"}");

        ModelManager.GetModel<BagModel>().DoUseTreasureMap(50001);
        Replied();

        Assert.Equal((true, "t9", 66001), (team.mIsCaptain, team.mTeamID, team.mFubenID));
    }
}
