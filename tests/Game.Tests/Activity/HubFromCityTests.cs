/*
 * Each test taps a navigation of the real city and checks which page of the hub, or which screen,
 * comes up. TapToHub is the shared path: it waits for the city's replies, taps, finds the one live
 * hub and waits for its buttons and the page's own replies. Tests then read the hub's buttons and
 * page together with the selectID that the shared model holds. The world belongs to the test
 * instance and is disposed after it.
 */
using Game.Tests.City;
using Game.Tests.Framework.Core;

namespace Game.Tests.Activity;

/// <summary>The hub reached as a player reaches it: the real city's navigations tapped, against the test server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HubFromCityTests : IDisposable
{
    readonly CityWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// A request still waiting or a blocking connect alert could swallow the next tap, so both must
    /// be gone; having no alert at all also passes.
    /// </summary>
    void UntilReplied() => mWorld.Until(() => SocketManager.GetInstance().KeptRequestCount == 0 && ConnectAlert.Instance is not { IsBlocking: true },
        "the replies under way");

    MoreActivityController TapToHub(string navigation)
    {
        UntilReplied();
        mWorld.Scene.Tap(mWorld.Navigation(navigation));
        var hub = mWorld.Scene.Live<MoreActivityController>().Single();
        // Buttons stays null until the list reply arrives, and the new page may then send requests
        // of its own, hence the second wait.
        mWorld.Until(() => hub.Buttons != null, "the hub's buttons");
        UntilReplied();
        return hub;
    }

    [Fact]
    public void The_citys_activity_button_opens_the_hub_on_its_first_running_page_and_its_return_button_leads_back()
    {
        var hub = TapToHub("MoreActivity");
        // hero01 (level 44) sees the growth fund (from 40) but not the growth gift (from 60).
        Assert.Equal(43, hub.Buttons!.Count);
        Assert.NotNull(hub.Page!.GetComponent<AccPayController>());
        mWorld.Scene.Tap(hub.Node.Find("ReturnBtn")!);
        mWorld.Settle(0.1f);
        Assert.Empty(mWorld.Scene.Live<MoreActivityController>());
        // The return button must also clear the default page, so that a later opening is not
        // steered by this one.
        Assert.Null(ModelManager.GetModel<MoreActivityModel>().defaultModule);
    }

    [Fact]
    public void Every_button_the_hub_shows_names_its_own_page_unless_two_pages_share_one_picture()
    {
        // 神将祈愿, 月卡 and VIP周礼 open the hub over the same running list.
        var hub = TapToHub("GodWishing");
        // The list pools its cells: each button is drawn with the sprite of the cells' atlas that its icon names.
        var atlas = FirstCellAtlas(hub);
        Assert.NotNull(atlas);
        // The null-conditional keeps a button whose icon is missing from the atlas in the list, so
        // the next check can name its page.
        var captions = hub.Buttons!.Cast<MoreActivityBtnValue>()
            .Select(b => (Page: b.moduleName + " " + b.id, b.activityIcon, Caption: atlas.GetSprite(b.activityIcon)?.StandInText))
            .ToList();
        Assert.All(captions, c => Assert.False(string.IsNullOrEmpty(c.Caption), c.Page + " has no caption"));
        // Sign-in and the common activities share one picture.
        var twice = captions.GroupBy(c => c.Caption).Where(g => g.Select(c => c.activityIcon).Distinct().Count() > 1)
            .Select(g => g.Key + ": " + string.Join(", ", g.Select(c => c.Page)));
        Assert.Empty(twice);
    }

    static Platform.UI.UIAtlas? FirstCellAtlas(MoreActivityController hub)
    {
        var cells = new List<UIMoreActivityBtnItemRenderer>();
        hub.Node.GetComponentsInChildren(cells);
        // Cells without the icon node, its sprite or an atlas are passed over; if none has one,
        // the result is null and the caller's assertion fails.
        return cells.Select(c => c.Node.Find("ActivityIcon")?.GetComponent<Platform.UI.UISprite>()?.Atlas).FirstOrDefault(a => a != null);
    }

    [Fact]
    public void The_citys_month_card_opens_the_hub_on_the_month_cards_row()
    {
        var hub = TapToHub("MonthCard");
        Assert.Equal(18, ModelManager.GetModel<MoreActivityModel>().selectID);
        // The selection must be the very object in the list, not an equal copy, because the
        // highlight is kept on that object.
        Assert.Same(hub.Buttons!.Cast<MoreActivityBtnValue>().Single(b => b.id == 18), hub.Selected);
    }

    [Fact]
    public void The_citys_vip_week_reward_opens_the_vip_welfare_on_its_weekly_tab_and_asks_for_both_lists()
    {
        CityHooks.Features = new CityFeatures();
        // Drained before the tap so that the city's earlier requests are not counted among those
        // the page sends.
        mWorld.Player.Drain();
        var hub = TapToHub("VipWeekReward");
        Assert.Equal(19, ModelManager.GetModel<MoreActivityModel>().selectID);
        var page = hub.Page!.GetComponent<VipWelfareController>()!;
        // The lists are filled by replies, so the toggle and the requests are checked only once
        // the weekly packs are there.
        mWorld.Until(() => page.WeekList?.DataProvider is { Count: > 0 }, "the weekly packs");
        Assert.True(page.WeekToggle!.value);
        Assert.True(page.WeekView!.ActiveSelf);
        var asked = mWorld.Requests().Where(r => r is "25-15" or "25-16" or "25-20" or "25-21").ToList();
        // The order and the number matter: each list is asked for once, and neither 25-16 nor
        // 25-21 is sent.
        Assert.Equal(["25-15", "25-20"], asked);
    }

    [Fact]
    public void The_citys_special_month_card_opens_the_hub_on_that_page()
    {
        var hub = TapToHub("SpecialMonthCard");
        Assert.Equal(5101, ModelManager.GetModel<MoreActivityModel>().selectID);
        Assert.NotNull(hub.Page!.GetComponent<SpecialMonthCardController>());
    }

    [Fact]
    public void The_city_asks_for_the_online_reward_through_its_model_and_its_gift_buttons_open_their_screens()
    {
        UntilReplied();
        Assert.NotNull(ModelManager.GetInstance().Get(nameof(OnlineRewardModel)));
        // The request carries no arguments, which may show up either as null or as an empty set.
        Assert.Contains(mWorld.Player.Drain(), r => (r.Dest, r.Cmd) == (23, 1) && (r.Args == null || r.Args.Count == 0));
        // Each navigation's name is also the name of the module it opens, so one string serves for
        // the tap and for the check.
        foreach (var (navigation, screen) in new[] { ("OnlineReward", typeof(OnlineRewardController)), ("ServiceGift", typeof(ServiceGiftController)), ("Sign", typeof(SignController)) })
        {
            mWorld.Scene.Tap(mWorld.Navigation(navigation));
            mWorld.Scene.Step();
            Assert.Equal(navigation, ModuleManager.Current?.Name);
            Assert.NotNull(ModuleManager.Current!.GetComponent(screen));
            UntilReplied();
            // Back to the city before the next round, because the next button to be tapped is on
            // it.
            ModuleManager.Show(ModuleName.Home);
            mWorld.Scene.Step();
        }
    }
}
