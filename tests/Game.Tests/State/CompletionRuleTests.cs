/*
 * Feeds replies straight into SocketManager.OnReceive with no server, so that their order, repeats
 * and failures can be chosen freely. Reply counts each one, and the observer on Complete stores
 * the count at that moment, which turns "when was it announced" into a number to compare.
 */
using Game;
using Game.Tests.Framework.Core;
using Network;

namespace Game.Tests.State;

/// <summary>The completion rule of the initial load, with replies handed to the router in chosen orders.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CompletionRuleTests : IDisposable
{
    /// <summary>
    /// The nineteen initial pairs; played in this order the sixteenth is (24, 12), and three more
    /// follow it.
    /// </summary>
    static readonly (int dest, int cmd)[] Replies =
    {
        (2, 1), (2, 2), (3, 1), (3, 6), (3, 9), (3, 12), (3, 14), (6, 6), (27, 2), (31, 1),
        (31, 6), (36, 1), (36, 4), (36, 13), (3, 35), (24, 12), (3, 41), (36, 11), (2, 27),
    };

    readonly RecordingHooks mHooks = new();
    readonly GlobalModel mModel;
    readonly List<int> mCompleteAt = new();
    int mHandled;

    /// <summary>
    /// The old socket manager is dropped before the model is built, so no state from an earlier
    /// test reaches it, and the observer is added before loading starts.
    /// </summary>
    public CompletionRuleTests()
    {
        SocketManager.DisposeInstance();
        mModel = new GlobalModel();
        mModel.AddObserver("Complete", _ => mCompleteAt.Add(mHandled));
        mModel.DoInitializeData();
    }

    public void Dispose()
    {
        mModel.Destroy();
        SocketManager.DisposeInstance();
        mHooks.Dispose();
    }

    void Reply((int dest, int cmd) pair, int result = 1)
    {
        // Counted before the reply is handed over, so a notice raised while it is being handled
        // already includes it.
        mHandled++;
        SocketManager.GetInstance().OnReceive(new SocketProtocol
        {
            Dest = pair.dest,
            Cmd = pair.cmd,
            Response = new ASObject { ["actionResult"] = new ASObject { ["result"] = result, ["status"] = 0 } },
        });
    }

    [Fact]
    public void Failed_and_later_replies_count_but_announce_only_once_after_the_sixteenth()
    {
        foreach (var pair in Replies) Reply(pair, pair == (3, 35) || pair == (2, 2) || pair == (36, 11) ? 0 : 1);
        Reply((3, 41));
        Reply((24, 12));

        // Twenty-one replies were handled, three of them failures, yet there is one entry and it
        // is 16.
        Assert.Equal(new[] { 16 }, mCompleteAt);
        Assert.Single(mHooks.Matching("InitSkillTreeListData"));
        // The handbook reply checks the gem mark even when it failed.
        Assert.Single(mHooks.Matching("CheckTreasureStone"));
    }

    [Fact]
    public void In_any_order_the_notice_comes_after_the_sixteenth_reply_handled()
    {
        // Reversed, the sixteenth reply is (3, 6), so the notice depends on the number handled and
        // not on a particular last pair.
        foreach (var pair in Replies.Reverse()) Reply(pair);

        Assert.Equal(new[] { 16 }, mCompleteAt);
    }

    [Fact]
    public void A_skill_tree_reply_is_taken_once_and_a_power_reply_never_counts()
    {
        Reply((2, 27));
        Reply((2, 27));
        // With the two before them these make twenty-two replies, well past sixteen, so a counted
        // power reply would have raised the notice.
        for (int i = 0; i < 20; i++) Reply((2, 12));

        Assert.Single(mHooks.Matching("InitSkillTreeListData"));
        Assert.Empty(mCompleteAt);
    }
}
