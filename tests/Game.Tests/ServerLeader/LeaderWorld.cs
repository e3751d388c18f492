using Game.Tests.Contests;

namespace Game.Tests.ServerLeader;

/// <summary>
/// The server leader over the sample player (user id 880001, VIP 14) and the play fixtures: (21,9) a leader whose
/// name and guild hold brackets, lineup "10001,1001,0,1002,,1003", prestige level 2 with 30 experience, three
/// candidates, one worship left, the challenge allowed and 3 seconds of cool-down; (21,10), (21,11) and (21,13)
/// succeed at the top level; (21,12) replays "report-1". The model's notifications are journaled.
/// </summary>
sealed class LeaderWorld : ScreenWorld
{
    public readonly List<(string Name, object? Data)> Events = [];

    static readonly string[] ModelEvents =
    [
        ServerLeaderTypeEvent.OPEN_SERVER_LEADER_SUCCEED, ServerLeaderTypeEvent.BUILD_SERVER_LEADER_SUCCEED,
        ServerLeaderTypeEvent.WORSHIP_SERVER_LEADER_SUCCEED, ServerLeaderTypeEvent.CHALLENGE_SERVER_LEADER_SUCCEED,
        ServerLeaderTypeEvent.SET_SERVER_LEADER_BROCAST_SUCCEED,
    ];

    public LeaderWorld() : base(ServerLeaderModel.Dest, 14)
    {
        foreach (var name in ModelEvents) Model.AddObserver(name, data => Events.Add((name, data)));
    }

    public static ServerLeaderModel Model => ModelManager.GetModel<ServerLeaderModel>();

    /// <summary>The (21,9) reply with its "listvo" changed by a JSON fragment of fields laid over the fixture's.</summary>
    public void AnswerState(string listvoFields)
    {
        var path = Path.Combine(Player.Folder, "21-9.json");
        var root = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
        var listvo = root["body"]!["listvo"]!.AsObject();
        foreach (var (key, value) in System.Text.Json.Nodes.JsonNode.Parse("{" + listvoFields + "}")!.AsObject().ToList())
            listvo[key] = value?.DeepClone();
        root["body"]!.AsObject().Remove("pushes");
        root.AsObject().Remove("pushes");
        File.WriteAllText(path, root.ToJsonString());
    }

    public override void Dispose()
    {
        ServerLeaderDetailPopup.Instance?.Close();
        ServerLeaderBackUpPopup.Instance?.Close();
        base.Dispose();
        Drop(nameof(ServerLeaderModel));
    }
}
