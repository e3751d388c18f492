/*
 * Runs the awakening model's requests against the loopback server and compares what it sends with
 * what it tells its observers. The constructor loads the sample player, discards what that sent
 * and subscribes to the names in Events, so mEvents holds the notifications in the order they
 * came. A test calls a Do method and then Sent, which returns the request as text once the reply
 * has been handled; after that the events, alerts and reward popup can be read. Pushes are not
 * covered by that wait and need one of their own.
 */
using Game.Tests.Formation;
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Game.Tests.Views;

namespace Game.Tests.Growth;

/// <summary>The awakening model against the test server: the requests go out unchanged, each reply tells its
/// notifications in order, refusals raise their alert and tell nothing, and a melt shows its rewards.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class AwakeModelLoopbackTests : IDisposable
{
    /// <summary>
    /// The notifications a test can see. Names() and the checks that nothing was told cover these
    /// and no others, so a new notification has to be added here to be noticed.
    /// </summary>
    static readonly string[] Events =
    [
        AwakeEventType.AWAKE_HERO_INFO, AwakeEventType.DRESS_AWAKEN_ITEM_RESULT, AwakeEventType.HERO_AWAKEN_RESULT,
        AwakeEventType.WASH_AWAKEN_SKILL_RESULT, AwakeEventType.ON_OPEN_AWAKEN_SKILL_WASH, AwakeEventType.REPLACE_AWAKEN_SKILL_RESULT,
    ];

    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;
    readonly ToastLog mAlerts;
    readonly List<(string Name, object? Data)> mEvents = [];
    readonly IAwakeModel mModel;

    /// <summary>
    /// The player needs the scene, and Drain has to follow the loading so that the requests it made
    /// are not taken for a test's own. The model comes from the shared ModelManager, which is one
    /// reason the class belongs to the global-state collection.
    /// </summary>
    public AwakeModelLoopbackTests()
    {
        mPlayer = new SamplePlayer(mScene);
        mPlayer.Drain();
        mAlerts = new ToastLog();
        mModel = (IAwakeModel)ModelManager.GetModel("AwakeModel");
        foreach (var name in Events) mModel.AddObserver(name, data => mEvents.Add((name, data)));
    }

    /// <summary>
    /// The reward popup is reached through a static Instance, so it is hidden while its scene still
    /// exists; the scene, on which the player was built, goes last.
    /// </summary>
    public void Dispose()
    {
        RewardPopup.Hide();
        mAlerts.Dispose();
        mPlayer.Dispose();
        mScene.Dispose();
    }

    /// <summary>
    /// A reply counts as handled when no connection alert is blocking and no request is still kept.
    /// The pattern is also true when there is no alert at all.
    /// </summary>
    void Replied() => mPlayer.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");

    /// <summary>
    /// Waits for the reply before returning, so the notifications it causes are in mEvents when the
    /// caller looks.
    /// </summary>
    string Sent(int dest, int cmd)
    {
        var request = mPlayer.Next(dest, cmd);
        Replied();
        return $"{dest}-{cmd} {Amf3Text.Describe(request.Args)}";
    }

    List<string> Names() => [.. mEvents.Select(e => e.Name)];

    [Fact]
    public void The_model_is_one_by_its_name_and_keeps_the_hero_it_opens_with()
    {
        Assert.Same(mModel, ModelManager.GetModel<AwakeModel>());
        mModel.HeroTid = 10006;
        Assert.Equal(10006, ModelManager.GetModel<AwakeModel>().HeroTid);
    }

    [Fact]
    public void Loading_a_hero_sends_its_htid_and_tells_the_whole_returned_hero()
    {
        mModel.DoAddAwakenHeroRequest(new ASObject { ["etid"] = 10006 });
        Assert.Equal("2-14 {etid: int 10006}", Sent(2, 14));
        var vo = Assert.IsType<AwakeVO>(Assert.Single(mEvents).Data);
        var hero = vo.heroinfo!;
        Assert.Equal((10006, 5, 70, 5, 2), (hero.htid, hero.qua, hero.hero_level, hero.relive_level, hero.awaken_lv));
        // 0 stands for an empty slot, so slots 1 and 3 are filled here.
        Assert.Equal((6001, 0, 6003, 0), (hero.awaken_equip!.awaken_equip1, hero.awaken_equip.awaken_equip2, hero.awaken_equip.awaken_equip3, hero.awaken_equip.awaken_equip4));
        Assert.Equal((61, 62), (hero.awaken_skill![0].id, hero.awaken_wash_skill![0].id));
        Assert.Equal([0, 0], vo.val!);
    }

    [Theory]
    // Each reply fills all four slots with 6001-6004: the text is the filled slot's material's.
    [InlineData(1, "生命 +300\n生命加成 +2%\n")]
    [InlineData(2, "生命加成 +2.5%\n")]
    [InlineData(3, "")]
    [InlineData(4, "生命 +120\n攻击 +45\n")]
    public void Filling_and_buying_a_slot_tell_the_hero_and_then_the_attribute_text_of_the_filled_material(int place, string text)
    {
        // In this request etid is the material's stack and htid the hero; in the purchase below
        // etid is the hero. All four cases send stack 25001, so the differing texts come from the
        // slot in the reply and not from the stack sent.
        mModel.DoDressAwakenItemRequest(new ASObject { ["place"] = place, ["etid"] = 25001, ["htid"] = 10006 });
        Assert.Equal($"2-15 {{place: int {place}, etid: int 25001, htid: int 10006}}", Sent(2, 15));
        mModel.DoBuyDressAwakenItem(new ASObject { ["place"] = place, ["etid"] = 10006 });
        Assert.Equal($"2-19 {{place: int {place}, etid: int 10006}}", Sent(2, 19));

        string[] pair = [AwakeEventType.AWAKE_HERO_INFO, AwakeEventType.DRESS_AWAKEN_ITEM_RESULT];
        Assert.Equal([.. pair, .. pair], Names());
        // Indexes 1 and 3 are the second of each pair. Slot 3's text is empty, and its result is
        // told all the same.
        Assert.Equal([text, text], new[] { mEvents[1].Data, mEvents[3].Data });
        Assert.Equal(10006, ((AwakeVO)mEvents[0].Data!).heroinfo!.htid);
    }

    [Fact]
    public void A_refused_buy_raises_the_gold_shortage_and_tells_nothing()
    {
        mPlayer.Fail(2, 19, 99902);
        mModel.DoBuyDressAwakenItem(new ASObject { ["place"] = 2, ["etid"] = 10006 });
        Sent(2, 19);
        // Failure 99902 comes out as the gold alert, while the refusals with 0 in the other tests
        // show the server's message in a dialog.
        Assert.Equal(["gold"], mAlerts.Shown);
        Assert.Empty(mEvents);
    }

    [Fact]
    public void Awakening_tells_only_its_result_and_a_refusal_shows_the_servers_message()
    {
        mModel.DoHeroAwakenRequest(new ASObject { ["etid"] = 10006 });
        Assert.Equal("2-16 {etid: int 10006}", Sent(2, 16));
        var vo = Assert.IsType<AwakeVO>(Assert.Single(mEvents, e => e.Name == AwakeEventType.HERO_AWAKEN_RESULT).Data);
        Assert.Equal(3, vo.heroinfo!.awaken_lv);
        // The check above filters by name; this one shows that the hero notification was not told
        // beside the result.
        Assert.Single(mEvents);

        mPlayer.Fail(2, 16, 0);
        mModel.DoHeroAwakenRequest(new ASObject { ["etid"] = 10006 });
        Sent(2, 16);
        Assert.Equal(["dialog:银两不足，无法突破"], mAlerts.Shown);
        // The count is still the one event of the first, accepted request, so the refusal added
        // none.
        Assert.Single(mEvents);
    }

    [Fact]
    public void A_wash_with_op_0_tells_only_the_points_and_with_op_1_the_hero_the_washed_skill_and_the_points_in_order()
    {
        mModel.DoWashAwakenSkillRequest(new ASObject { ["place"] = 1, ["etid"] = 10006, ["op"] = 0 });
        Assert.Equal("2-17 {place: int 1, etid: int 10006, op: int 0}", Sent(2, 17));
        Assert.Equal([AwakeEventType.ON_OPEN_AWAKEN_SKILL_WASH], Names());
        // Op 0 asks for the points without washing, so neither a hero nor a skill is told.
        Assert.Equal([7, 5], ((AwakeVO)mEvents[0].Data!).val!);

        mEvents.Clear();
        mModel.DoWashAwakenSkillRequest(new ASObject { ["place"] = 1, ["etid"] = 10006, ["op"] = 1 });
        Sent(2, 17);
        Assert.Equal([AwakeEventType.AWAKE_HERO_INFO, AwakeEventType.WASH_AWAKEN_SKILL_RESULT, AwakeEventType.ON_OPEN_AWAKEN_SKILL_WASH], Names());
        var washed = Assert.IsType<AwakenSkillVO>(mEvents[1].Data);
        // The washed skill is the entry in the hero told just before, not a copy.
        Assert.Same(((AwakeVO)mEvents[0].Data!).heroinfo!.awaken_wash_skill![0], washed);
        Assert.Equal(67, washed.id);

        // A slot the reply's list lacks tells the wash without a skill rather than failing the reply.
        mEvents.Clear();
        mModel.DoWashAwakenSkillRequest(new ASObject { ["place"] = 4, ["etid"] = 10006, ["op"] = 1 });
        Sent(2, 17);
        // All three notifications still come, so an observer of the wash result has to accept
        // null.
        Assert.Equal(3, mEvents.Count);
        Assert.Null(mEvents[1].Data);
    }

    [Fact]
    public void Replacing_sends_the_chosen_skill_and_tells_the_new_skill_with_its_slot_set()
    {
        mModel.DoReplaceAwakenSkillRequest(new ASObject { ["place"] = 1, ["etid"] = 10006, ["skid"] = 63 });
        Assert.Equal("2-18 {place: int 1, etid: int 10006, skid: int 63}", Sent(2, 18));
        Assert.Equal([AwakeEventType.AWAKE_HERO_INFO, AwakeEventType.REPLACE_AWAKEN_SKILL_RESULT], Names());
        var skill = Assert.IsType<AwakenSkillVO>(mEvents[1].Data);
        // The slot is on the hero's own list entry, as the next check shows, so it can be read
        // from either notification.
        Assert.Equal((63, 1), (skill.id, skill.place));
        Assert.Same(((AwakeVO)mEvents[0].Data!).heroinfo!.awaken_skill![0], skill);
    }

    [Fact]
    public void A_melt_shows_its_rewards_and_the_pushes_lower_and_empty_the_stacks_while_a_refused_one_shows_no_popup()
    {
        mModel.DoMeltingAwakenItemRequest(new ASObject { ["num"] = 8, ["etid"] = 25001 });
        Assert.Equal("3-36 {num: int 8, etid: int 25001}", Sent(3, 36));
        // The pushes follow the reply, so Sent alone is not enough; the emptied stack is removed
        // and its lookup gives null.
        mPlayer.Until(() => mPlayer.Global.GetAwakeEquipByTID(25002) == null, "the pushes");
        var popup = RewardPopup.Instance!;
        Assert.Equal((2, "", 95, "确 定", 0), (popup.Data.Count, popup.TitleString, popup.mDepth, popup.BtnNameString, popup.AnimaFlag));
        Assert.Equal(90, mPlayer.Global.GetAwakeEquipByTID(25001)!.num);
        // A melt tells none of the observed notifications; its outcome shows in the popup and the
        // player's stacks.
        Assert.Empty(mEvents);

        // The first popup has to go, or the null check at the end would find it instead of testing
        // the refusal.
        RewardPopup.Hide();
        mPlayer.Fail(3, 36, 0);
        mModel.DoMeltingAwakenItemRequest(new ASObject { ["num"] = 1, ["etid"] = 25003 });
        Sent(3, 36);
        Assert.Equal(["dialog:该材料无法熔炼"], mAlerts.Shown);
        Assert.Null(RewardPopup.Instance);
    }
}
