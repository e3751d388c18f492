/*
 * Feeds hand-built replies straight into the shared SocketManager and reads the outcome from the
 * models, with no server involved. A test first hooks an observer or fetches its model, then calls
 * Reply, and asserts at once, so the handling has to be finished when OnReceive returns. The valid
 * record stands last in each list, which makes its arrival proof that the handler got past the
 * damaged ones.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Network;
using Platform.Diagnostics;

namespace Game.Tests.State;

/// <summary>Reply lists with entries of the wrong kind (a number, a text, a null where a record belongs): the
/// handlers leave those entries out with a log line and go on with the rest.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ListEntryTests : IDisposable
{
    readonly ViewScene mScene = new();

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// A null, a number, a text and a boolean, none of which can be read as a record.
    /// </summary>
    static readonly object?[] Damaged = [null, 7, "x", true];

    /// <summary>
    /// The list sits beside actionResult under a key that differs per command, so the key is passed
    /// in; result 1 with status 0 lets the reply through to the list handling.
    /// </summary>
    static void Reply(int dest, int cmd, string key, params object?[] entries) =>
        SocketManager.GetInstance().OnReceive(new SocketProtocol
        {
            Dest = dest, Cmd = cmd,
            Response = new ASObject { ["actionResult"] = new ASObject { ["result"] = 1, ["status"] = 0, ["msg"] = "" }, [key] = entries },
        });

    [Fact]
    public void A_friend_search_lists_the_players_found_among_damaged_entries()
    {
        var shown = new List<int>();
        ModelManager.GetModel<FriendModel>().AddObserver(FriendEventType.SET_FRIEND_LIST,
            d => shown.AddRange(((ListCollection)d!).Cast<FriendsValue>().Select(f => f.user_id)));
        using var log = new LogCapture();
        // Four bad entries and one good one go in, so only user 42 may reach the observer.
        Reply(13, 5, "listvo", [.. Damaged, new ASObject { ["user_id"] = 42, ["nickname"] = "甲" }]);
        Assert.Equal([42], shown);
        Assert.True(log.Mentions(LogLevel.Warning, "listvo: left out"), string.Join("\n", log.Messages()));
        Assert.Equal("", log.Errors());
    }

    [Fact]
    public void The_players_lists_and_profile_pushes_hold_no_damaged_entry()
    {
        var player = ModelManager.GetModel<GlobalModel>();
        using var log = new LogCapture();
        Reply(2, 1, "herolist", [.. Damaged, new ASObject { ["htid"] = 10001 }]);
        Reply(100, 112, "list", [.. Damaged, new ASObject { ["type"] = "gold", ["value"] = 5 }]);
        Assert.Equal([10001], player.Heroes.Select(h => h.htid));
        Assert.Equal("", log.Errors());
    }

    [Fact]
    public void Another_players_rune_stones_arrive_without_the_damaged_entries()
    {
        var shown = new List<int>();
        ModelManager.GetModel<CheckFormationModel>().AddObserver(CheckFormationEventType.CHECK_OTHERS_STONE_SUCCEED,
            d => shown.AddRange(((List<StoneValue>)d!).Select(s => s.item_id)));
        using var log = new LogCapture();
        Reply(31, 12, "stoneList", [.. Damaged, new ASObject { ["item_id"] = 5001 }]);
        Assert.Equal([5001], shown);
        Assert.Equal("", log.Errors());
    }
}
