using Game.Tests.Framework.Core;

namespace Game.Tests.Views.Details;

/// <summary>Advancing a hero against the test server, with the sample player loaded.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HeroReliveLoopbackTests : IDisposable
{
    const int MainHero = 10001;
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;

    public HeroReliveLoopbackTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        mPlayer = new SamplePlayer(mScene);
        mPlayer.Drain();
    }

    public void Dispose()
    {
        mPlayer.Dispose();
        mScene.Dispose();
    }

    [Fact]
    public void A_relive_sends_the_hero_and_the_reply_merges_into_the_owned_hero_before_the_notice()
    {
        var owned = mPlayer.Global.GetHeroByTID(MainHero)!;
        Assert.Equal(2, owned.relive_level);
        object? told = null;
        var model = ModelManager.GetModel<HeroModel>();
        model.AddObserver(HeroEventType.RELIVE_SUCCEED, data => told = data);
        model.DoRelive(MainHero);
        var request = mPlayer.Next(2, 9);
        Assert.Equal(MainHero, Convert.ToInt32(request.Args!["htid"]));
        mPlayer.Until(() => told != null, "the relive notice");
        Assert.Same(owned, told);
        Assert.Equal(3, owned.relive_level);
    }

    [Fact]
    public void A_refused_relive_shows_the_server_text_and_changes_nothing()
    {
        mPlayer.Fail(2, 9, 0);
        var told = false;
        ModelManager.GetModel<HeroModel>().AddObserver(HeroEventType.RELIVE_SUCCEED, _ => told = true);
        ModelManager.GetModel<HeroModel>().DoRelive(MainHero);
        mPlayer.Until(() => mScene.Live<Alert>().Count == 1, "the dialog");
        Assert.Equal("材料不足，无法进阶", mScene.Live<Alert>()[0].uiText!.Text);
        Assert.False(told);
        Assert.Equal(2, mPlayer.Global.GetHeroByTID(MainHero)!.relive_level);
    }
}
