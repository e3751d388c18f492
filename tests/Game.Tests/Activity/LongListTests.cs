using Game.Tests.Framework.Core;
using Network;
using Platform.Engine;

namespace Game.Tests.Activity;

/// <summary>
/// The hub's list pages and the level gift popup over hostile list replies: each opened against the test server,
/// then answered as the router hands a decoded reply over, once with 50 entries and once with 20,000, every entry
/// the same object (as a body that names one entry again and again by reference) holding as many rewards. The
/// 20,000 draw with the nodes the 50 drew: the lists pool their rows, and a row shows a bounded share of its rewards.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LongListTests : IDisposable
{
    readonly HubWorld mWorld = new();
    readonly LoggingOn mLogging = new();
    readonly LogCapture mLog = new();

    public void Dispose()
    {
        mLog.Dispose();
        mLogging.Dispose();
        mWorld.Dispose();
    }

    public static TheoryData<string> Pages => [.. LongLists.All.Select(l => l.Name)];

    [Theory]
    [MemberData(nameof(Pages))]
    public void A_list_of_20000_entries_draws_with_the_nodes_of_50(string name)
    {
        var list = LongLists.All.Single(l => l.Name == name);
        LongLists.Open(list);
        mWorld.Scene.Step();
        mWorld.Player.Until(() => SocketManager.GetInstance().KeptRequestCount == 0 && LongLists.Root(list, mWorld.Scene.Host.Scene) != null, name);
        mWorld.Scene.StepFor(0.3f);
        var root = LongLists.Root(list, mWorld.Scene.Host.Scene)!;
        int few = Answer(list, root, 50);
        int many = Answer(list, root, 20_000);
        int again = Answer(list, root, 50);
        Assert.True(LongLists.Shown(root) > 0, name + " shows no row");
        Assert.Equal(few, again);
        Assert.InRange(many, few - 10, few + 10);
        // What a row leaves out it says.
        Assert.Contains(mLog.Messages(), m => m.Contains(" 20000 ", StringComparison.Ordinal));
    }

    int Answer(LongList list, Node root, int entries)
    {
        LongLists.Reply(list, list.Body(entries));
        mWorld.Scene.StepFor(0.6f);
        return LongLists.Nodes(root);
    }
}
