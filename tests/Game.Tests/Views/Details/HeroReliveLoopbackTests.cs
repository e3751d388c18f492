/*
 * Runs hero advancement end to end: a request goes out through HeroModel.DoRelive, the test server
 * answers, and the reply reaches the model's observers and the popups. The sample player supplies
 * the heroes; its main hero starts at relive level 2. Replies arrive later, so the tests take the
 * request with Next, then wait with Until for its visible result. One test stays local and covers
 * the lineup's opening of HeroPopup. Config.Relive is global and one test changes it, so Dispose
 * puts it back.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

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

    /// <summary>
    /// Field initialisers run before the constructor body, even when written below it, so this
    /// holds the value from before the sample player is loaded.
    /// </summary>
    readonly int mRelive = Config.Relive;

    public void Dispose()
    {
        Config.Relive = mRelive;
        // The player was built on the scene, so it is disposed first.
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
        // The notice carries the very instance the global model owns, not a fresh copy, and its
        // level has already gone from 2 to 3 when the notice is seen.
        Assert.Same(owned, told);
        Assert.Equal(3, owned.relive_level);
    }

    [Fact]
    public void A_refused_relive_shows_the_server_text_and_changes_nothing()
    {
        // The pair 2, 9 is the one Next takes for the relive request, so the refusal is set up
        // before DoRelive sends it.
        mPlayer.Fail(2, 9, 0);
        var told = false;
        ModelManager.GetModel<HeroModel>().AddObserver(HeroEventType.RELIVE_SUCCEED, _ => told = true);
        ModelManager.GetModel<HeroModel>().DoRelive(MainHero);
        mPlayer.Until(() => mScene.Live<Alert>().Count == 1, "the dialog");
        Assert.Equal("材料不足，无法进阶", mScene.Live<Alert>()[0].uiText!.Text);
        Assert.False(told);
        Assert.Equal(2, mPlayer.Global.GetHeroByTID(MainHero)!.relive_level);
    }

    [Fact]
    public void The_lineup_opener_shows_a_lineup_hero_with_replace_and_set_down_and_hears_the_choice()
    {
        var hero = mPlayer.Global.GetHeroByTID(10002)!;
        var told = new List<(string, object?)>();
        var popup = HeroPopup.Show(hero, "Replace|Setdown", (type, data) => told.Add((type, data)), HeroPopup.Type.Owner, null, null)!;
        mScene.Step();
        var grid = mScene.Root.Find("HeroPopup(Clone)/Border/Bottom")!;
        Assert.Equal(popup.Buttons, grid.Children);
        // Buttons follow the order of the flags: index 1 of "Replace|Setdown" is Setdown, reported
        // as "HeroSetdown".
        mScene.Tap(popup.Buttons[1].Find("Label")!);
        Assert.Equal([("HeroSetdown", (object?)hero)], told);
        Assert.Null(HeroPopup.Instance);
    }

    [Fact]
    public void The_relive_opener_sends_the_step_flashes_shows_the_success_and_redraws_for_the_next_step()
    {
        // The sample's main hero pays its third step from the bag; the fourth asks a level it lacks.
        Config.Relive = 10;
        var model = ModelManager.GetModel<HeroModel>();
        var reported = new List<object?>();
        void Succeeded(object? data)
        {
            var updated = (HeroValue)data!;
            // The success panel and the redraw wait for the callback at the flash's end; until
            // then the relive popup keeps the old step.
            HeroReliveSuccPopup.ShowEffect(() =>
            {
                HeroReliveSuccPopup.Show(updated, HeroReliveSuccPopup.Hero);
                HeroRelivePopup.Reset(updated);
            }, null);
        }
        model.AddObserver(HeroEventType.RELIVE_SUCCEED, Succeeded);
        var popup = HeroRelivePopup.Show(mPlayer.Global.GetHeroByTID(MainHero)!, sender =>
        {
            reported.Add(sender);
            // Advance hands over the hero and closing hands over null, so the type test keeps
            // closing from sending a request.
            if (sender is HeroValue hero) model.DoRelive(hero.htid);
        })!;
        mScene.Step();
        Assert.Equal("", popup.Tips);
        mScene.Tap(popup.Node.Find("Border/Bottom/Relive")!);
        Assert.Equal(MainHero, Convert.ToInt32(mPlayer.Next(2, 9).Args!["htid"]));
        mPlayer.Until(() => mScene.Root.Find("ScreenLocker") != null, "the locked flash");
        mScene.StepFor(1.2f);
        var success = HeroReliveSuccPopup.Instance!;
        mScene.Step();
        Assert.Equal(3, success.Data!.relive_level);
        Assert.Equal("天赋解锁: 无", success.Node.Find("Attribute/UnlockSkill")!.GetComponent<UILabel>()!.Text);
        // The new relive level is 3, so the source column must show the figures of step 2.
        Assert.Equal(PanelText.Whole(HeroHelper.CalculateAwakeAttribute(success.Data, 2).hp),
            success.Node.Find("Attribute/SourceAttribute/Hp")!.GetComponent<UILabel>()!.Text);
        // Reset redrew the popup with the updated hero, so it now offers the step from 3 to 4.
        Assert.Equal(("+3", "+4"), (popup.Node.Find("Content/Attribute/Before/Relive")!.GetComponent<UILabel>()!.Text,
            popup.Node.Find("Content/Attribute/After/Relive")!.GetComponent<UILabel>()!.Text));
        Assert.Null(mScene.Root.Find("ScreenLocker"));
        Assert.Equal("20级才能继续进阶", popup.Tips);

        success.OnClick();
        mScene.Step();
        mScene.Tap(popup.Node.Find("Border/Bottom/Back")!);
        Assert.Null(reported[^1]);
        Assert.Null(HeroRelivePopup.Instance);
    }
}
