/*
 * Runs SkillTreeModel against the test server without a screen: a test calls a Do method, takes
 * the request with mPlayer.Next, waits in Replied and then looks at the model, the recorded events
 * and the alerts. The constructor logs in, waits for the talent list and only then starts
 * recording, so mEvents and mAlerts hold what the test itself caused. Refusals are prepared with
 * mPlayer.Fail or a reply file before the request is sent.
 */
using Game.Tests.Formation;
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using TestServer;

namespace Game.Tests.Growth;

/// <summary>The talent model against the test server over the sample player: the login's (2,27) fills it, each
/// request sends its arguments, and a refusal raises its alert and no event.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SkillTreeLoopbackTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly ToastLog mAlerts;
    readonly SamplePlayer mPlayer;
    readonly List<(string Name, object? Data)> mEvents = [];

    /// <summary>
    /// The order matters: the login's own talent reply must be in before the observers are added,
    /// or its open event would be in mEvents and the tests that expect an empty list would fail.
    /// </summary>
    public SkillTreeLoopbackTests()
    {
        mPlayer = new SamplePlayer(mScene);
        mPlayer.Drain();
        // The load announces itself before the talent reply; the model is made by the player state's handler.
        mPlayer.Until(() => SkillTreeModel.CurrentNodes() != null, "the login's talent reply");
        mAlerts = new ToastLog();
        foreach (var name in new[] { SkillTreeTypeEvent.OPEN_NATURE_TREE_SUCCEED, SkillTreeTypeEvent.UP_NATURE_TREE_SUCCEED,
                     SkillTreeTypeEvent.RESET_NATURE_TREE_SUCCEED, SkillTreeTypeEvent.REPLACE_NATURE_TREE_SUCCEED, SkillTreeTypeEvent.CHANGE_GEM_POINT_SUCCEED })
            Model.AddObserver(name, data => mEvents.Add((name, data)));
    }

    public void Dispose()
    {
        mAlerts.Dispose();
        mPlayer.Dispose();
        mScene.Dispose();
    }

    /// <summary>
    /// Asks ModelManager at each use instead of keeping a reference, so it can be used in the
    /// constructor as soon as the model exists.
    /// </summary>
    static SkillTreeModel Model => ModelManager.GetModel<SkillTreeModel>();

    /// <summary>
    /// Waits until no connection overlay blocks and no request is still kept. Having no overlay at
    /// all satisfies the first part.
    /// </summary>
    void Replied() => mPlayer.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");

    /// <summary>
    /// Single requires the key to be there exactly once, which holds for the sample tree but not
    /// for a tree where a key is split by another key's rows.
    /// </summary>
    SkillTreeItemValue Node(int key) => Model.SkillTreeListCollection!.Cast<SkillTreeItemValue>().Single(n => n.skill_type == key);

    [Fact]
    public void The_login_fills_the_tree_and_the_main_heros_attributes_count_its_learned_nodes()
    {
        var state = Model.GetHeroNatureListValue!.listvo!;
        Assert.Equal([7, 12], state.pointdata);
        Assert.Equal([2, 2, 10], state.gemdata);
        Assert.Equal(401, state.normalskill_id![2]);
        Assert.Equal([3, 1, 0, 1, 0, 0, 2], Model.SkillTreeListCollection!.Cast<SkillTreeItemValue>().Select(n => n.nowLevel));
        Assert.Empty(mEvents);

        var main = mPlayer.Global.Heroes.First(h => h.hpos == 1);
        // The three attributes start at 0, so the results are the tree's share alone.
        var map = new OrderedDictionary<int, float> { [1] = 0, [2] = 0, [12] = 0 };
        HeroHelper.CalculateSkillTreeAttribute(main, map);
        // node 1 row 3 (hp 300), node 2 row 1 (attack 150), node 4 row 1 (attack 100, 5 per mille), node 7 twice (2 x 200 hp, 2 x 40 attack)
        Assert.Equal((700f, 330f, 0.005f), (map[1], map[2], map[12]));
    }

    [Fact]
    public void Each_request_sends_its_arguments_and_its_event_carries_what_the_screen_patches_with()
    {
        var list = Model.SkillTreeListCollection;
        Model.DoOpenNatureTree();
        // Opening sends no id; the check accepts missing arguments as well as arguments without
        // that key.
        Assert.Null(mPlayer.Next(2, 27).Args?.GetValueOrDefault("id"));
        Replied();
        // The reply refills the list that is already there, so a holder of that list stays up to
        // date.
        Assert.Same(list, Model.SkillTreeListCollection);

        // Node 1 is at level 3, and 104 is the id of its next row.
        Model.DoUpNatureTree(104);
        Assert.Equal(104, Convert.ToInt32(mPlayer.Next(2, 28).Args!["id"]));
        Replied();
        Model.DoResetNatureTree();
        mPlayer.Next(2, 29);
        Replied();
        Model.DoReplaceNatureTree(2, 5, 501);
        var replace = mPlayer.Next(2, 30).Args!;
        // The key is spelled "skill_tpye" in the request, and the event data below uses the same
        // spelling. Correcting it on one side would break the lookup.
        Assert.Equal((2, 5, 501), (Convert.ToInt32(replace["type"]), Convert.ToInt32(replace["skill_tpye"]), Convert.ToInt32(replace["id"])));
        Replied();
        Model.DoChangeGemPoint("60028|60029");
        Assert.Equal("60028|60029", mPlayer.Next(2, 31).Args!["istr"]);
        Replied();
        // The loss of the crystals is awaited separately, since Replied looks only at the overlay
        // and the kept requests.
        mPlayer.Until(() => mPlayer.Global.GetTreasureStoneByTID(60029) == null, "the absorbed crystals gone");

        Assert.Equal([SkillTreeTypeEvent.OPEN_NATURE_TREE_SUCCEED, SkillTreeTypeEvent.UP_NATURE_TREE_SUCCEED, SkillTreeTypeEvent.RESET_NATURE_TREE_SUCCEED,
            SkillTreeTypeEvent.REPLACE_NATURE_TREE_SUCCEED, SkillTreeTypeEvent.CHANGE_GEM_POINT_SUCCEED], mEvents.Select(e => e.Name));
        // Each event brings what its receiver needs: the learned row's id, the replacement's
        // arguments or the string of crystals. The indexes follow the order in which the requests
        // were made above.
        Assert.Equal(104, mEvents[1].Data);
        Assert.Equal(5, Convert.ToInt32(((ASObject)mEvents[3].Data!)["skill_tpye"]));
        Assert.Equal("60028|60029", mEvents[4].Data);
        Assert.Null(mPlayer.Global.GetTreasureStoneByTID(60028));
        Assert.Empty(mAlerts.Shown);
    }

    /// <summary>
    /// Each row gives the command, the status it is refused with and the entry expected in the
    /// alert log. Status 0 leads to the dialog about missing points, while the reset refused with
    /// 99902 leads to the gold alert.
    /// </summary>
    [Theory]
    [InlineData(28, 0, "dialog:可用天赋点不足")]
    [InlineData(29, 99902, "gold")]
    [InlineData(30, 0, "dialog:可用天赋点不足")]
    [InlineData(31, 0, "dialog:可用天赋点不足")]
    public void A_refusal_raises_its_alert_and_no_event(int cmd, int status, string shown)
    {
        // The refusal has to be set up before the request goes out, as the server answers it
        // straight away.
        mPlayer.Fail(2, cmd, status);
        Action send = cmd switch
        {
            28 => () => Model.DoUpNatureTree(101),
            29 => Model.DoResetNatureTree,
            30 => () => Model.DoReplaceNatureTree(1, 0, 0),
            _ => () => Model.DoChangeGemPoint("60028"),
        };
        send();
        mPlayer.Next(2, cmd);
        Replied();
        Assert.Equal([shown], mAlerts.Shown);
        Assert.Empty(mEvents);
    }

    [Fact]
    public void A_learning_reply_is_judged_by_its_top_level_result_and_a_refused_tree_keeps_the_held_one()
    {
        // The two results disagree on purpose: 0 at the top and 1 inside actionResult. No event
        // follows, so the top one decides.
        File.WriteAllText(Path.Combine(mPlayer.Folder, "2-28.json"),
            """{"body": {"result": 0, "status": 7, "msg": "", "actionResult": {"result": 1, "status": 0, "msg": ""}}}""");
        Model.DoUpNatureTree(101);
        Replied();
        Assert.Empty(mEvents);

        var held = Model.GetHeroNatureListValue;
        // The level is read before the refused request, so that it can be compared with the level
        // afterwards.
        var level = Node(1).nowLevel;
        mPlayer.Fail(2, 27, 0);
        Model.DoOpenNatureTree();
        mPlayer.Next(2, 27);
        Replied();
        // This is the only alert of the whole test, so the refusal with status 7 above raised
        // none.
        Assert.Equal(["dialog:天赋暂未开放"], mAlerts.Shown);
        Assert.Same(held, Model.GetHeroNatureListValue);
        Assert.Equal(3, level);
        Assert.Equal(level, Node(1).nowLevel);
        Assert.Empty(mEvents);
    }
}
