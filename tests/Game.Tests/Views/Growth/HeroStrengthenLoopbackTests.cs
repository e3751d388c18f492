/*
 * Sends hero strengthening requests through HeroModel to the test server and checks what goes out
 * and what the observers hear back. The constructor loads the sample player, whose main hero
 * starts at level 16, and drains the requests its loading left. Each test registers its observers
 * before sending, then waits with Until, because the reply arrives while the scene runs and not
 * inside the call.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Views.Growth;

/// <summary>Strengthening a hero against the test server, with the sample player loaded.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HeroStrengthenLoopbackTests : IDisposable
{
    const int MainHero = 10001;
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;
    readonly HeroModel mModel;

    public HeroStrengthenLoopbackTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        mPlayer = new SamplePlayer(mScene);
        // Requests made while loading are thrown away, so that the tests read their own.
        mPlayer.Drain();
        mModel = ModelManager.GetModel<HeroModel>();
    }

    public void Dispose()
    {
        mPlayer.Dispose();
        mScene.Dispose();
    }

    [Fact]
    public void Material_and_soul_strengthening_send_their_arguments_and_the_reply_merges_the_hero_with_effect_type_two_and_drops_the_bag_order()
    {
        var owned = mPlayer.Global.GetHeroByTID(MainHero)!;
        var told = new List<object?>();
        mModel.AddObserver(HeroEventType.STRHENGTHEN_SUCCEED, told.Add);
        // Taken before the request, so the check below can tell whether the reply made the model
        // build a new list.
        var bagOrder = mModel.GetAllHero();

        mModel.DoStrengthen(MainHero, "11,12");
        var material = mPlayer.Next(2, 10).Args!;
        Assert.Equal((MainHero, 1, "11,12"), (Convert.ToInt32(material["htid"]), Convert.ToInt32(material["stype"]), (string)material["istr"]!));
        mPlayer.Until(() => told.Count == 1, "the strengthen notice");
        var notice = Assert.IsType<ASObject>(told[0]);
        // The same object must come back: the reply is merged into the hero the player already
        // holds, so other holders of it see level 17 too.
        Assert.Same(owned, notice["hero"]);
        Assert.Equal(HeroModel.StrengthenEffect, notice["type"]);
        Assert.Equal(17, owned.hero_level);
        // The bag sorts again the next time it asks: the strengthened hero may stand elsewhere.
        Assert.NotSame(bagOrder, mModel.GetAllHero());

        mModel.DoSoulStrengthen(MainHero, 5, force: true);
        var soul = mPlayer.Next(2, 10).Args!;
        // Soul strengthening shares the command pair 2 and 10 with material strengthening and is
        // told apart by its arguments: it sends num and neither stype nor istr.
        Assert.Equal(["htid", "num"], soul.Keys.Order());
        Assert.Equal(5, Convert.ToInt32(soul["num"]));
    }

    [Fact]
    public void A_refused_strengthen_toasts_the_server_text_and_tells_what_was_sent()
    {
        // Makes the server refuse the command, so the failure path runs with a real reply.
        mPlayer.Fail(2, 10, 0);
        object? failed = null;
        var succeeded = false;
        mModel.AddObserver(HeroEventType.STRHENGTHEN_FAILED, data => failed = data);
        mModel.AddObserver(HeroEventType.STRHENGTHEN_SUCCEED, _ => succeeded = true);
        mModel.DoSoulStrengthen(MainHero, 1);
        mPlayer.Until(() => failed != null, "the failure notice");
        // The failure notice carries the arguments that were sent, here the one strengthening
        // asked for, not the server's answer.
        Assert.Equal(1, Convert.ToInt32(((ASObject)failed!)["num"]));
        Assert.Equal("强化材料不足", Assert.Single(mScene.Live<LabelAlert>()).label!.Text);
        Assert.False(succeeded);
        // The hero keeps the sample's level 16, so a refusal merges nothing.
        Assert.Equal(16, mPlayer.Global.GetHeroByTID(MainHero)!.hero_level);
    }
}
