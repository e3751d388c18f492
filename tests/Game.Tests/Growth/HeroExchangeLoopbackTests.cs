/*
 * Plays the hero exchange tab against a loopback server, hosted alone by HeroExchangeWorld or
 * embedded in the forge hall. Most tests begin with Host and Offer, which picks a hero and sends
 * (2,25); Replied then waits until the targets have arrived. A draw reuses (2,25) with another
 * proc, and an exchange sends (2,26) with the chosen hero id. Requests queue up in the sample
 * player, so a test takes them in the order sent with Next, or uses Drain to show that nothing
 * more went out.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Growth;

/// <summary>
/// The hero exchange tab hosted as the forge hall holds it, played against the test server's (2,25) and (2,26)
/// over the sample's heroes and the archive's exchange table: offering through the picker, drawing, choosing a
/// target and exchanging, and the refusals.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HeroExchangeLoopbackTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;

    /// <summary>
    /// The final Drain discards what starting the player sent, so a later Next or an empty Drain
    /// speaks for the test's own actions.
    /// </summary>
    public HeroExchangeLoopbackTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        mPlayer = new SamplePlayer(mScene);
        mScene.AddModuleLayer();
        mPlayer.Drain();
    }

    public void Dispose()
    {
        // OPEN_FLAG is static and one test sets it to 3, so it is put back here, or later tests
        // would open the hall on the exchange tab.
        DragonController.OPEN_FLAG = 1;
        mPlayer.Dispose();
        mScene.Dispose();
    }

    HeroExchangeController Host()
    {
        var view = HeroExchangeWorld.Host(mScene);
        mScene.Step();
        return view;
    }

    /// <summary>The first candidate of <paramref name="aptitude"/>, picked and confirmed in the picker.</summary>
    HeroValue Offer(HeroExchangeController view, int aptitude)
    {
        // Tapping the add button opens the picker, which is then driven through its own methods:
        // the row is flagged, reported as changed, and confirmed. Confirming sends the offer but
        // does not wait for the answer, so callers use Replied or wait for a dialog. First throws
        // if no candidate has the aptitude.
        mScene.Tap(view.Node.Find("Center/HeroMain/Add")!);
        var picker = HeroExchangeSelectController.Instance!;
        mScene.Step();
        var row = picker.Candidates.OfType<HeroCheckValue>().First(r => XmlModel.Get<XmlHero>(r.hero!.hero_id)!.qualifications == aptitude);
        row.isSelected = true;
        picker.OnListTrigger(HeroExchangeSelectController.Change, row);
        picker.OnClickOK();
        return row.hero!;
    }

    /// <summary>
    /// Needs both conditions: no blocking overlay on screen and no request still kept by the socket
    /// manager.
    /// </summary>
    void Replied() => mPlayer.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");

    static string Text(HeroExchangeController view, string path) => view.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    List<string> Toasts() => mScene.Live<LabelAlert>().ConvertAll(t => t.label!.Text);

    /// <summary>
    /// Reads the hero id in every target cell in order; a cell without data gives null, so the
    /// length stays that of the row of cells.
    /// </summary>
    static int?[] Shown(HeroExchangeController view) => [.. view.Center!.Targets.Select(t => t.Data as int?)];

    /// <summary>
    /// The aptitude decides both the targets and the prices: 12 costs 200 to exchange and 20 to
    /// draw, 13 costs 300 and 30.
    /// </summary>
    [Theory]
    [InlineData(12, new[] { 1003, 1009, 1015, 1021, 1027, 1033 }, "200", "20")]
    [InlineData(13, new[] { 1004, 1010, 1016, 1022, 1028, 1034 }, "300", "30")]
    public void Offering_a_picked_hero_shows_the_targets_and_prices_of_its_aptitude(int aptitude, int[] targets, string exchange, string draw)
    {
        var view = Host();
        var hero = Offer(view, aptitude);
        var sent = mPlayer.Next(2, 25).Args!;
        // An offer carries dir 1 and proc 0. A draw differs from it by proc 1, since both use the
        // same command.
        Assert.Equal((hero.htid, 1, 0), (Convert.ToInt32(sent["htid"]), Convert.ToInt32(sent["dir"]), Convert.ToInt32(sent["proc"])));
        Replied();
        mScene.Step();

        Assert.Same(hero, view.SelectedHero);
        Assert.Equal(targets.Cast<int?>(), Shown(view));
        // The price icon stands where "{daoju_05}" was written.
        Assert.Equal(exchange, Text(view, "Bottom/Displace/Price").Trim());
        Assert.Equal(draw, Text(view, "Bottom/Refresh/Price").Trim());
        Assert.Single(view.Node.Find("Bottom/Displace/Price")!.GetComponent<UIAddSpriteAtLabel>()!.Icons);
        Assert.Equal("[00ff00]当日剩余刷新次数: 5", Text(view, "Bottom/Tips2"));
        Assert.False(view.Node.Find("Center/HeroMain/Add")!.ActiveSelf);
        Assert.Same(hero, view.Center!.Item!.Data);
        Assert.Empty(Toasts());
    }

    [Fact]
    public void The_forge_hall_opened_on_its_exchange_tab_embeds_the_tab_whose_offer_reaches_the_server_and_its_other_tabs_stay_tappable()
    {
        // The flag must be set before the hall is shown, because it chooses the tab the hall opens
        // on; 3 is the exchange tab.
        DragonController.OPEN_FLAG = 3;
        ModuleManager.Show(ModuleName.Home);
        ModuleManager.Show(ModuleName.Dragon);
        mScene.StepFor(0.1f);
        var hall = ModuleManager.Current!.GetComponent<DragonController>()!;
        var view = hall.HeroExchange!.GetComponent<HeroExchangeController>()!;
        var hero = Offer(view, 13);
        Assert.Equal(hero.htid, Convert.ToInt32(mPlayer.Next(2, 25).Args!["htid"]));
        Replied();
        Assert.Equal(new int?[] { 1004, 1010, 1016, 1022, 1028, 1034 }, Shown(view));

        var recast = hall.Tabs[3]!.Node;
        // Asks what a touch at the tab's centre would reach. A hit on the tab or one of its
        // children proves that the embedded view does not cover it.
        var hit = mScene.HitAt(new System.Numerics.Vector2(recast.WorldPosition.X, recast.WorldPosition.Y));
        Assert.True(hit == recast || hit?.IsChildOf(recast) == true, "the recast tab is hit, not " + hit?.Path);
        mScene.Tap(recast);
        // Leaving the exchange tab must also remove the embedded view from the hall.
        Assert.Null(hall.HeroExchange);
    }

    [Fact]
    public void A_draw_toasts_and_empties_the_cells_past_the_shorter_list()
    {
        var view = Host();
        var hero = Offer(view, 12);
        Replied();
        // Chooses a target before drawing, so that the later check for 0 shows the draw clearing
        // the choice and does not pass merely because none was made.
        view.Handler(HeroExchangeController.OnClickHero, 1033);

        mScene.Tap(view.Node.Find("Bottom/Refresh")!);
        // Takes the offer's own (2,25) off the queue first; the next one is the draw.
        mPlayer.Next(2, 25);
        var sent = mPlayer.Next(2, 25).Args!;
        Assert.Equal((hero.htid, 1, 1), (Convert.ToInt32(sent["htid"]), Convert.ToInt32(sent["dir"]), Convert.ToInt32(sent["proc"])));
        Replied();
        mScene.Step();

        // The draw returns four heroes for six cells. The last two must become null instead of
        // keeping 1027 and 1033 from the first list.
        Assert.Equal(new int?[] { 1039, 1045, 1051, 1057, null, null }, Shown(view));
        Assert.False(view.Node.Find("Center/HeroTarget")!.Children[5].Find("Body")!.ActiveSelf);
        Assert.Equal(0, view.TargetHeroId);
        Assert.Contains(HeroExchangeModel.Refreshed, Toasts());
        Assert.Equal("[00ff00]当日剩余刷新次数: 4", Text(view, "Bottom/Tips2"));
    }

    [Fact]
    public void Exchanging_needs_a_target_then_sends_its_id_and_the_view_cleans()
    {
        var view = Host();
        var hero = Offer(view, 13);
        Replied();
        // A hero is offered but no target chosen, so this press must end in a toast; the exchange
        // further down is the first (2,26) the test reads.
        mScene.Tap(view.Node.Find("Bottom/Displace")!);
        Assert.Equal([HeroExchangeController.NoTargetChosen], Toasts());

        var target = view.Center!.Targets[2];
        target.OnClick();
        Assert.Equal(1016, view.TargetHeroId);
        Assert.Equal([false, false, true, false, false, false], view.Center.Targets.Select(t => t.IsHighlighted));
        // Picking a second target moves the highlight, so one cell is lit at a time. Index 4 of
        // the aptitude 13 list is 1028, the id the request must carry as dir.
        view.Center.Targets[4].OnClick();
        Assert.Equal([false, false, false, false, true, false], view.Center.Targets.Select(t => t.IsHighlighted));

        mScene.Tap(view.Node.Find("Bottom/Displace")!);
        var sent = mPlayer.Next(2, 26).Args!;
        Assert.Equal((hero.htid, 1028), (Convert.ToInt32(sent["htid"]), Convert.ToInt32(sent["dir"])));
        Replied();
        // The new hero arrives in a push of its own, so waiting for the reply alone could read the
        // hero list too early.
        mPlayer.Until(() => mPlayer.Global.GetHeroByTID(19101) != null, "the new hero's push");
        mScene.Step();

        Assert.Null(mPlayer.Global.GetHeroByTID(hero.htid));
        Assert.Equal(1028, mPlayer.Global.GetHeroByTID(19101)!.hero_id);
        Assert.Contains(HeroExchangeController.Exchanged, Toasts());
        Assert.Null(view.SelectedHero);
        Assert.Equal(0, view.TargetHeroId);
        Assert.All(view.Center.Targets, t => Assert.Null(t.Data));
        Assert.True(view.Node.Find("Center/HeroMain/Add")!.ActiveSelf);
        Assert.False(view.Center.Item!.Node.ActiveSelf);
    }

    [Fact]
    public void Without_an_offered_hero_each_button_toasts_and_sends_nothing()
    {
        var view = Host();
        foreach (var button in new[] { "Bottom/Displace", "Bottom/Refresh", "Top/DisplaceList" })
        {
            mScene.Tap(view.Node.Find(button)!);
            // Looks at the latest toast, since those from the earlier buttons may still be alive.
            Assert.Equal(HeroExchangeController.NoHeroOffered, Toasts()[^1]);
        }
        Assert.Null(HeroExchangeListPopup.Instance);
        Assert.Empty(mPlayer.Drain());
    }

    [Fact]
    public void A_refused_first_offer_leaves_nothing_offered_so_no_draw_is_asked_for_that_hero()
    {
        // The failure is arranged before the offer is made, so the very first (2,25) is the one
        // refused.
        mPlayer.Fail(2, 25, 0);
        var view = Host();
        Offer(view, 12);
        // Removes the refused offer from the queue, so the empty Drain at the end shows that the
        // refresh press sent nothing.
        mPlayer.Next(2, 25);
        mPlayer.Until(() => mScene.Live<Alert>().Count > 0, "the refusal's dialog");

        Assert.Null(view.SelectedHero);
        Assert.True(view.Node.Find("Center/HeroMain/Add")!.ActiveSelf);
        Assert.False(view.Center!.Item!.Node.ActiveSelf);
        view.OnClickRefresh();
        Assert.Equal(HeroExchangeController.NoHeroOffered, Toasts()[^1]);
        Assert.Empty(mPlayer.Drain());
    }

    [Fact]
    public void A_refused_draw_or_exchange_keeps_the_offer_and_its_targets()
    {
        var view = Host();
        var hero = Offer(view, 12);
        Replied();
        // Arranged after the offer was answered, so the offer stands and the draw and the exchange
        // are what fail.
        mPlayer.Fail(2, 25, 0);
        mPlayer.Fail(2, 26, 99902);
        view.OnClickRefresh();
        mPlayer.Until(() => mScene.Live<Alert>().Count > 0, "the refused draw's dialog");
        // The target is chosen after the refused draw, which shows that its cells are still usable
        // and lets the exchange get as far as the server.
        view.Center!.Targets[0].OnClick();
        view.OnClickDisplace();
        mPlayer.Next(2, 26);
        Replied();
        mScene.Step();

        Assert.Same(hero, view.SelectedHero);
        Assert.Equal(1003, view.TargetHeroId);
        Assert.Equal(new int?[] { 1003, 1009, 1015, 1021, 1027, 1033 }, Shown(view));
        Assert.NotNull(mPlayer.Global.GetHeroByTID(hero.htid));
        Assert.DoesNotContain(HeroExchangeController.Exchanged, Toasts());
    }

    [Fact]
    public void The_obtainable_list_of_the_offered_aptitude_holds_each_row_of_it_once()
    {
        var view = Host();
        Offer(view, 12);
        Replied();
        view.OnClickDisplaceList();
        mScene.Step();
        var popup = HeroExchangeListPopup.Instance!;
        Assert.Equal("可置换列表", popup.Node.Find("Background/Title")!.GetComponent<UILabel>()!.Text);
        // The expected rows come from the exchange table in table order, each with a count of 1,
        // so a repeated, missing or reordered hero fails the comparison.
        var expected = XmlModel.GetAll<XmlHeroExchange>().Where(r => r.quality == 12).Select(r => (r.hero_id, 1));
        Assert.Equal(expected, popup.ListCollection!.OfType<HeroValue>().Select(h => (h.hero_id, h.num)));
        // Pins the count as well, because two empty sequences would also compare as equal.
        Assert.Equal(10, popup.ListCollection!.Count);
        popup.OnClickClose();
        mScene.Step();
        Assert.Null(HeroExchangeListPopup.Instance);
    }
}
