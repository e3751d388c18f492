/*
 * Runs GlobalModel and SocketManager against a real server on loopback that replies from the
 * fixture files. Connect opens the link, DoInitializeData sends the initial requests, and Until
 * keeps updating the socket while it waits for a condition. Expected counts and ids are mostly
 * read from the same fixtures the server sends. mEvents keeps the model's notices in order, so a
 * test can check both that they came and when.
 */
using System.Text.Json.Nodes;
using Game;
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using TestServer;

namespace Game.Tests.State;

/// <summary>The player state against the test server on loopback: the nineteen initial requests, the completion
/// rule, and pushes that add, change and remove records, one arriving before its list.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class InitialLoadLoopbackTests : IDisposable
{
    static readonly TimeSpan Patience = Wait.Deadline;
    static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "fixtures", "game");

    /// <summary>
    /// The order is part of the check: requests reaching the server are compared with this list
    /// position by position.
    /// </summary>
    static readonly (int dest, int cmd)[] RequestOrder =
    {
        (2, 1), (2, 2), (3, 1), (3, 6), (3, 9), (3, 12), (3, 14), (6, 6), (27, 2), (31, 1),
        (31, 6), (36, 1), (36, 4), (36, 13), (3, 35), (24, 12), (3, 41), (36, 11), (2, 27),
    };

    readonly RecordingHooks mHooks = new();
    readonly GameServer mServer = new(Fixtures);
    readonly SocketManager mSocket;
    readonly GlobalModel mModel;
    readonly List<string> mEvents = new();

    /// <summary>
    /// The old socket manager is dropped first, so the model and the tests share a new one.
    /// Observers are added before any connection, so no notice of the load is missed.
    /// </summary>
    public InitialLoadLoopbackTests()
    {
        SocketManager.DisposeInstance();
        mSocket = SocketManager.GetInstance();
        mModel = new GlobalModel();
        mServer.Start();
        foreach (var name in new[] { "Complete", "UpdateEquip", "UpdateHero", "UpdateDirect", "UpdateTreasure", "UpdateStone",
                     "UpdateTreasureStone", "UserLevelup", "VipLevelup", "UpdateUserAfter", "InviteTeam" })
            mModel.AddObserver(name, data => mEvents.Add(name));
    }

    /// <summary>
    /// The model goes before the socket it uses, and the client side is taken down before the
    /// server stops.
    /// </summary>
    public void Dispose()
    {
        mModel.Destroy();
        SocketManager.DisposeInstance();
        UpdateManager.DisposeInstance();
        mServer.Stop();
        mHooks.Dispose();
    }

    /// <summary>
    /// The tests have no game loop, so this stands in for one frame of about 16 ms; waiting without
    /// it would leave the socket without updates.
    /// </summary>
    void Frame() => mSocket.Update(0.016f);

    void Until(Func<bool> condition, string what) => Wait.Until(condition, Frame, what);

    void Connect()
    {
        mSocket.Start("127.0.0.1", mServer.Port);
        Until(() => mSocket.IsConnected, "the connection");
    }

    static JsonArray FixtureList(int dest, int cmd, string key) =>
        (JsonArray)JsonNode.Parse(File.ReadAllText(Path.Combine(Fixtures, $"{dest}-{cmd}.json")))!["body"]![key]!;

    /// <summary>
    /// The condition must be false before the push, or the wait could end before the push has been
    /// applied.
    /// </summary>
    void PushAndWait(int dest, int cmd, Func<bool> applied)
    {
        Wait.Done(mServer.PushFixtureAsync(dest, cmd));
        Until(applied, $"the push {dest}-{cmd}");
    }

    [Fact]
    public void The_load_completes_after_the_sixteenth_reply_and_pushes_keep_every_list_right()
    {
        // Starting values the later profile pushes must move: level 44 becomes 45, gold 100
        // becomes 150 and orders 9 reach their maximum of 10.
        mModel.InitUser(new ASObject { ["id"] = 880000, ["level"] = 44, ["orders"] = 9, ["orders_max"] = 10, ["gold"] = 100 });
        Connect();
        (bool activities, bool gems, bool handbook, bool skillTree)? atComplete = null;
        // Takes a snapshot at the moment of the notice, since by the time the test looks again the
        // remaining replies may have filled these lists.
        mModel.AddObserver("Complete", _ => atComplete = (mModel.ActivityCollect.Count > 0, mModel.TreasureStones.Count > 0,
            mModel.HandbookAttributes.Count > 0, mHooks.Calls.Contains("InitSkillTreeListData")));

        mModel.DoInitializeData();

        var sent = RequestOrder.Select(_ => Wait.Result(mServer.NextRequestAsync(Patience))).ToList();
        Assert.Equal(RequestOrder, sent.Select(r => (r.Dest, r.Cmd)));
        // The skill tree pair is requested last, so its hook is used as the sign that the whole
        // load is in.
        Until(() => mHooks.Calls.Contains("InitSkillTreeListData"), "the last initial reply");
        // Activities are present at the notice, while gems, handbook and skill tree are not:
        // sixteen replies are enough, and the last three come afterwards.
        Assert.Equal((true, false, false, false), atComplete);
        Assert.Single(mEvents, "Complete");

        Assert.Equal(FixtureList(2, 1, "herolist").Count, mModel.Heroes.Count);
        Assert.Equal(FixtureList(3, 1, "itemVO").Count, mModel.Equips.Count);
        Assert.Equal(FixtureList(3, 12, "itemVO").Count, mModel.Direct.Count);
        Assert.Equal(FixtureList(3, 14, "listvo").Count, mModel.Treasures.Count);
        Assert.Equal(FixtureList(31, 6, "stoneList").Count, mModel.Stones.Count);
        Assert.Equal((500, 600, 400), (mModel.User.max_hero, mModel.User.max_equip, mModel.User.max_direct));
        var wornTreasure = mModel.GetTreasureByTID(40001)!;
        Assert.Equal(new[] { 60001, 60002 }, wornTreasure.listStone.Select(g => g.etid));
        Assert.Equal(3, mModel.HandbookAttributes.Count);
        // The model keeps these sorted by quality, highest first, with equal qualities ordered by
        // ascending hero id; the fixture is sorted the same way before comparing.
        var favour = FixtureList(27, 2, "heroShenmoList").Select(f => ((int)f!["quality"]!, (int)f["hero_id"]!))
            .OrderByDescending(f => f.Item1).ThenBy(f => f.Item2);
        Assert.Equal(favour, mModel.DaohengHeroes.Select(d => (d.quality, d.hero_id)));
        Assert.Equal(4, Assert.IsType<StoneAddWashValue?[]>(mModel.GetStoneByTID(50001)!.stone_add_data).Length);

        // A change, an addition and a removal of possessions.
        var equip = mModel.GetEquipByTID(20001)!;
        int level = equip.level;
        PushAndWait(120, 1, () => equip.level == level + 1);
        // The push changes the existing record in place, so references held elsewhere stay
        // current.
        Assert.Same(equip, mModel.GetEquipByTID(20001));
        Assert.Equal(2, equip.hpos);
        PushAndWait(120, 7, () => mModel.GetHeroByTID(19999) != null);
        Assert.Equal(FixtureList(2, 1, "herolist").Count + 1, mModel.Heroes.Count);
        // The reference is taken before the push, because the item can no longer be looked up
        // afterwards; its count must then read 0.
        var item = mModel.GetDirectByTID(23001)!;
        PushAndWait(120, 6, () => mModel.GetDirectByTID(23001) == null);
        Assert.Equal((0, FixtureList(3, 12, "itemVO").Count - 1), (item.num, mModel.Direct.Count));
        // Two things must agree after the move: the gem's own hpos names treasure 40013, and that
        // treasure's list holds the gem.
        PushAndWait(120, 16, () => mModel.GetTreasureStoneByTID(60030)!.hpos == 40013);
        Assert.Contains(mModel.GetTreasureStoneByTID(60030), mModel.GetTreasureByTID(40013)!.listStone);

        // The profile.
        PushAndWait(100, 101, () => mModel.User.vip_lv == 3);
        Assert.Equal(45, mModel.User.level);
        PushAndWait(100, 112, () => mModel.User.gold == 150);
        Assert.Equal((10, 0), (mModel.User.orders, mModel.User.order_left_time));
        PushAndWait(100, 120, () => mEvents.Contains("InviteTeam"));
        // Notices from the initial load are skipped up to the first UpdateEquip. What follows must
        // match exactly, with UpdateUserAfter twice, so an extra or reordered notice fails.
        Assert.Equal(new[] { "UpdateEquip", "UpdateHero", "UpdateDirect", "UpdateTreasureStone", "UserLevelup", "VipLevelup",
            "UpdateUserAfter", "UpdateUserAfter", "InviteTeam" }, mEvents.SkipWhile(e => e != "UpdateEquip"));

        // A gem reload rebuilds the gem lists from the reply and announces nothing again.
        mModel.UpdateTreasureStone();
        // The reply still has gem 60030 off treasure 40013, so its disappearance there proves the
        // lists were rebuilt and not merely added to.
        Until(() => !mModel.GetTreasureByTID(40013)!.listStone.Exists(g => g.etid == 60030), "the gem reload");
        Assert.Single(mEvents, "Complete");

        // New static data ends the stay.
        PushAndWait(99999, 99998, () => mHooks.Calls.Contains("RetrunLogin"));
        Assert.False(mSocket.IsConnected);
    }

    [Fact]
    public void A_push_that_arrives_before_its_list_is_replaced_by_the_list()
    {
        // Holds back one of the nineteen replies; the other eighteen still pass sixteen, so the
        // load completes without the treasure list.
        mServer.InjectFault(new ReplyFault { Dest = 3, Cmd = 14, Hold = true });
        Connect();
        mModel.DoInitializeData();
        Until(() => mHooks.Calls.Contains("InitSkillTreeListData"), "every reply but the held one");
        Assert.Single(mEvents, "Complete");
        Assert.Empty(mModel.Treasures);

        // With the list still empty, the pushed treasure 49999 becomes its only entry.
        PushAndWait(120, 3, () => mModel.Treasures.Count == 1);
        Assert.Equal(new[] { 49999 }, mModel.Treasures.Select(t => t.etid));

        Wait.Done(mServer.ReleaseHeldReplies());
        // One treasure is already there from the push, so only a count above 1 shows that the held
        // list has arrived.
        Until(() => mModel.Treasures.Count > 1, "the held treasure list");
        // Ids are compared in full and in order, so the pushed 49999 would fail the test if it
        // were kept beside the list.
        Assert.Equal(FixtureList(3, 14, "listvo").Select(t => (int)t!["etid"]!), mModel.Treasures.Select(t => t.etid));
        Assert.Single(mEvents, "Complete");
    }
    [Fact]
    public void A_treasure_list_that_arrives_after_the_gems_still_holds_its_gems()
    {
        mServer.InjectFault(new ReplyFault { Dest = 3, Cmd = 14, Hold = true });
        Connect();
        mModel.DoInitializeData();
        Until(() => mHooks.Calls.Contains("InitSkillTreeListData"), "every reply but the held one");
        // Confirms the order under test: the gems are loaded while the treasures they belong to
        // are still missing.
        Assert.NotEmpty(mModel.TreasureStones);

        Wait.Done(mServer.ReleaseHeldReplies());
        Until(() => mModel.Treasures.Count > 0, "the held treasure list");
        // Treasure 40001 gets the same two gems, in the same order, as when its list arrives
        // first, so linking cannot depend on which reply comes earlier.
        Assert.Equal(new[] { 60001, 60002 }, mModel.GetTreasureByTID(40001)!.listStone.Select(g => g.etid));
        Assert.Single(mEvents, "Complete");
    }
}
