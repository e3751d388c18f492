/*
 * Sends the model's requests to the sample player's test server and checks four things: the
 * arguments sent, the held skills, the events raised and the toasts shown. The constructor sets up
 * the player and then begins recording toasts and events, so both logs hold what the test itself
 * causes. Each test loads the list through Initialized() before it sets or strengthens a skill,
 * and waits with Replied() before it checks the result.
 */
using Game.Tests.Formation;
using Game.Tests.Framework.Core;
using Game.Tests.Views;

namespace Game.Tests.Growth;

/// <summary>The linkage model against the test server over the sample player: six skills (1 to 3 in slots 1 to 3, 4 one
/// level below its top that unlocks 5, 5 not learned, 6 at its top), setting, strengthening and their refusals.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LinkageLoopbackTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;
    readonly ToastLog mAlerts;
    readonly List<(string Name, object? Data)> mEvents = [];
    readonly ILinkageModel mModel;

    public LinkageLoopbackTests()
    {
        mPlayer = new SamplePlayer(mScene);
        mPlayer.Drain();
        mAlerts = new ToastLog();
        mModel = (ILinkageModel)ModelManager.GetModel("LinkageModel");
        // Events are appended in the order they arrive, so mEvents[^1] is the latest and the count
        // shows whether a refusal raised one.
        foreach (var name in new[] { LinkageEventType.INIT_SUCCEED, LinkageEventType.SETUP_SUCCEED, LinkageEventType.STRENGTHEN_SUCCEED })
            mModel.AddObserver(name, data => mEvents.Add((name, data)));
    }

    /// <summary>
    /// Released in the reverse order of creation, the scene last because the player was built on
    /// it.
    /// </summary>
    public void Dispose()
    {
        mAlerts.Dispose();
        mPlayer.Dispose();
        mScene.Dispose();
    }

    /// <summary>
    /// Waits until no blocking connection alert is up and no request is still kept. The pattern
    /// also holds when there is no alert instance at all.
    /// </summary>
    void Replied() => mPlayer.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");

    void Initialized()
    {
        mModel.DoInitialize();
        mPlayer.Next(37, 1);
        Replied();
    }

    /// <summary>
    /// Writes each skill as id:lv/st@pos, so "5:1/0@0" is skill 5 at level 1, not learned and in no
    /// slot. The list is null until the first reply, so call this only after Initialized().
    /// </summary>
    static string Held(ILinkageModel model) => string.Join(" ", model.GetLinkages()!.Select(l => $"{l.id}:{l.lv}/{l.st}@{l.pos}"));

    [Fact]
    public void The_list_reply_holds_the_skills_in_id_order_and_tells_once()
    {
        Assert.Same(mModel, ModelManager.GetModel<LinkageModel>());
        Assert.Null(mModel.GetLinkages());
        Initialized();
        Assert.Equal("1:3/1@1 2:2/1@2 3:1/1@3 4:4/1@0 5:1/0@0 6:5/1@0", Held(mModel));
        Assert.Equal([(LinkageEventType.INIT_SUCCEED, (object?)null)], mEvents);
        // A negative status also prints the parent: "5:-1<4" is skill 5, locked until skill 4
        // unlocks it.
        Assert.Equal("1:1 2:1 3:1 4:1 5:-1<4 6:1", string.Join(" ", mModel.GetStrengthenLinkages().Cast<LinkageStrengthenValue>()
            .Select(e => e.item.id + ":" + e.status + (e.status < 0 ? "<" + e.parent : ""))));
    }

    [Fact]
    public void Setting_sends_the_skill_and_slot_shows_the_servers_message_and_applies_the_returned_skill()
    {
        Initialized();
        mModel.DoSetup(6, 2);
        var sent = mPlayer.Next(37, 2).Args!;
        Assert.Equal((6, 2), (Convert.ToInt32(sent["id"]), Convert.ToInt32(sent["pos"])));
        Replied();
        Assert.Equal(["toast:设置成功"], mAlerts.Shown);
        Assert.Equal(2, mModel.GetLinkageByID(6)!.pos);
        var returned = Assert.IsType<List<LinkageValue>>(mEvents[^1].Data);
        Assert.Equal((LinkageEventType.SETUP_SUCCEED, 6), (mEvents[^1].Name, returned.Single().id));

        // A refusal shows its message only: no shortage alert, nothing applied, no event.
        mModel.DoSetup(5, 1);
        Replied();
        // Arranged before the call because it decides how the server answers the next (37, 2)
        // request; code 99902 comes out as the toast 元宝不足.
        mPlayer.Fail(37, 2, 99902);
        mModel.DoSetup(1, 3);
        Replied();
        Assert.Equal(["toast:设置成功", "toast:该技能尚未习得", "toast:元宝不足"], mAlerts.Shown);
        // Only the returned skill 6 has changed; skill 2 still reads slot 2 as well. The two
        // events are the list's and the first setup's.
        Assert.Equal("1:3/1@1 2:2/1@2 3:1/1@3 4:4/1@0 5:1/0@0 6:5/1@2", Held(mModel));
        Assert.Equal(2, mEvents.Count);
    }

    [Fact]
    public void Strengthening_applies_every_returned_skill_and_a_refusal_toasts_and_changes_nothing()
    {
        Initialized();
        mModel.DoStrengthen(4);
        Assert.Equal(4, Convert.ToInt32(mPlayer.Next(37, 3).Args!["id"]));
        Replied();
        // Skill 4 goes from level 4 to its top level 5, which turns skill 5 from st 0 to 1. The
        // reply therefore carries two skills, and both must be applied.
        Assert.Equal((5, 1), (mModel.GetLinkageByID(4)!.lv, mModel.GetLinkageByID(5)!.st));
        Assert.Equal((LinkageEventType.STRENGTHEN_SUCCEED, 2), (mEvents[^1].Name, ((List<LinkageValue>)mEvents[^1].Data!).Count));

        mPlayer.Fail(37, 3, 0);
        mModel.DoStrengthen(1);
        Replied();
        // Refuses a second list request too: the skills already held must survive it, and no
        // second INIT_SUCCEED may follow.
        mPlayer.Fail(37, 1, 0);
        mModel.DoInitialize();
        Replied();
        Assert.Equal(["toast:材料不足", "toast:魔神技暂未开放"], mAlerts.Shown);
        Assert.Equal("1:3/1@1 2:2/1@2 3:1/1@3 4:5/1@0 5:1/1@0 6:5/1@0", Held(mModel));
        Assert.Equal(2, mEvents.Count);
    }
}
