using System.Reflection;
using Game.Tests.Framework.Core;
using TestServer;

namespace Game.Tests.Framework.Net;

/// <summary>
/// Reuse of a pair's replies is declared per handler: a pair's reply is decoded into the one before only while every
/// handler of the pair keeps nothing, so a handler that keeps its replies never sees one change.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ReplyReuseTests : RouterFixture
{
    const int Dest = 100, Cmd = 101;

    /// <summary>Every reply a handler was given, kept, with what it read when it came.</summary>
    readonly List<(ASObject? Reply, string Text)> mSeen = [];

    void See(ASObject? reply, ASObject? request) => mSeen.Add((reply, Amf3Text.Describe(reply)));

    /// <summary>Pushes one reply and returns the object the handlers got.</summary>
    ASObject? Push(int n)
    {
        int before = handled.Count;
        Wait.Done(server.PushAsync(new PushFrame(Dest, Cmd, new ASObject { ["n"] = n, ["list"] = new object?[] { new ASObject { ["n"] = n } } }, Time: 0)));
        FramesUntil(() => handled.Count > before, "the push " + n);
        return mLast;
    }

    /// <summary>The flagged handler every test has: it reads nothing, and only notes which object came.</summary>
    void Count(ASObject? reply, ASObject? request)
    {
        handled.Add("reply");
        mLast = reply;
    }

    ASObject? mLast;

    /// <summary>What a kept reply reads now must be what it read when it came.</summary>
    void AssertKeptUnchanged()
    {
        foreach (var (reply, text) in mSeen) Assert.Equal(text, Amf3Text.Describe(reply));
    }

    [Fact]
    public void A_handler_without_the_flag_turns_reuse_off_for_its_pair_and_its_removal_turns_it_on_again()
    {
        Router.RegisterCallback(Dest, Cmd, Count, false, keepsNothing: true);
        Connect();
        var first = Push(1);
        Assert.Same(first, Push(2));

        // A handler that keeps what it gets: every reply is new, and none it kept changes.
        Router.RegisterCallback(Dest, Cmd, See, false);
        var kept = Push(3);
        Assert.NotSame(kept, Push(4));
        Assert.NotSame(first, kept);

        Router.RemoveCallback(Dest, Cmd, See);
        Router.RegisterCallback(Dest, Cmd, See, false, keepsNothing: true);
        mSeen.Clear();
        var again = Push(5);
        Assert.Same(again, Push(6));
        Assert.Equal("{n: int 6, list: [{n: int 6}]}", Amf3Text.Describe(again));
    }

    [Fact]
    public void Kept_replies_never_change_whatever_comes_after_them()
    {
        Router.RegisterCallback(Dest, Cmd, Count, false, keepsNothing: true);
        Router.RegisterCallback(Dest, Cmd, See, false);
        Connect();
        for (int n = 1; n <= 4; n++) Push(n);
        Router.RemoveCallback(Dest, Cmd, See);
        for (int n = 5; n <= 7; n++) Push(n);
        Assert.Equal(4, mSeen.Count);
        AssertKeptUnchanged();
    }

    /// <summary>A reply's handlers are those of its arrival: one that keeps the reply and then leaves has seen it, so
    /// that reply is not decoded into, though the pair reuses its next ones.</summary>
    [Fact]
    public void A_reply_seen_by_a_handler_that_left_during_it_is_not_reused()
    {
        SocketCallback leaving = null!;
        leaving = (reply, request) =>
        {
            See(reply, request);
            Router.RemoveCallback(Dest, Cmd, leaving);
        };
        Router.RegisterCallback(Dest, Cmd, Count, false, keepsNothing: true);
        Router.RegisterCallback(Dest, Cmd, leaving, false);
        Connect();
        Push(1);
        var kept = mSeen[0].Reply;

        Router.RegisterCallback(Dest, Cmd, See, false, keepsNothing: true);
        var next = Push(2);
        Assert.NotSame(kept, next);
        Assert.Same(next, Push(3));
        Assert.Equal("{n: int 1, list: [{n: int 1}]}", Amf3Text.Describe(kept));
    }
}

/// <summary>The idle loop's three polls, asked every few seconds, keep decoding into their last reply: a handler of
/// one of them added without the flag would silently turn that off.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class IdleLoopReplyReuseTests : IDisposable
{
    public IdleLoopReplyReuseTests() => ProcessState.Reset();

    public void Dispose() => ProcessState.Reset();

    [Fact]
    public void The_daily_award_the_VIP_offers_and_the_monster_poll_reuse_their_replies()
    {
        _ = ModelManager.GetModel<DayOfflineAwardModel>();
        _ = ModelManager.GetModel<HandUpModel>();
        _ = ModelManager.GetModel<CityModel>();
        const BindingFlags Field = BindingFlags.NonPublic | BindingFlags.Instance;
        var client = typeof(SocketManager).GetField("mSocketClient", Field)!.GetValue(SocketManager.GetInstance())!;
        var reused = (System.Collections.IDictionary)typeof(Network.SocketClient).GetField("mReusedReplies", Field)!.GetValue(client)!;
        Assert.Equal(["23-5", "24-32", "25-23"], reused.Keys.Cast<string>().Order());
    }
}
