/*
 * Drives the city's buttons and reads the outcome from the node tree, from ModuleManager.Current,
 * from the calls recorded by the world's Features and from the requests its Player received. A
 * test usually calls Open, which waits for the replies, then taps through Tap, which waits again,
 * and settles some frames before checking. Calling a button's OnClick directly skips both that
 * wait and the hit test. Several tests lean on static state such as the current module and
 * GameConst, so the order of setup and opening matters.
 */
using System.Numerics;
using System.Reflection;
using Game;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.City;

/// <summary>The city's "more" panel, the question before leaving a treasure-map team, the lower rows' layout and
/// the user bar's guild-war emblem, driven through the real city over the loopback server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CityClicksTests : IDisposable
{
    /// <summary>
    /// The city is not opened here, so a test can prepare static state first or show the city
    /// module by itself.
    /// </summary>
    readonly CityWorld mWorld = new(open: false);

    public void Dispose() => mWorld.Dispose();

    CityController City => mWorld.City;

    void Open()
    {
        mWorld.Open();
        UntilReplied();
    }

    /// <summary>
    /// Every request under way answered and the waiting overlay down. A reply may send a request of its own whose
    /// overlay holds the next tap (the new-server gifts' reply asks for the luxury sign-in), and the first reply of a
    /// batch already lowers the overlay, so a quiet overlay alone does not mean nothing more is coming.
    /// </summary>
    void UntilReplied() => mWorld.Until(() => SocketManager.GetInstance().KeptRequestCount == 0 && ConnectAlert.Instance is not { IsBlocking: true },
        "the replies under way");

    void Tap(Node node)
    {
        // A tap made while the overlay is up would land on the overlay instead of the node.
        UntilReplied();
        mWorld.Scene.Tap(node);
    }

    /// <summary>
    /// Names the missing path in the failure instead of passing a null on.
    /// </summary>
    Node Bottom(string path) => City.anchorBottom!.Find(path) ?? throw new InvalidOperationException("no " + path);

    [Fact]
    public void The_city_button_puts_the_idle_panel_away_or_closes_the_open_module_and_the_middle_row_takes_its_taps()
    {
        Open();
        var rows = new[] { "Equip", "Bag", "Hero", "ArmyGroup", "Dragon" }.Select(n => Bottom("SubNavigations/" + n)).ToList();
        var main = Bottom("Navigations/Main");
        Assert.Equal("主城", main.Find("Label")!.GetComponent<UILabel>()!.Text);

        Tap(Bottom("Navigations/HangUp"));
        mWorld.Settle(0.2f);
        // The idle panel is shown and put away by its scale: one is open, zero is closed.
        Assert.Equal(Vector3.One, City.anchorHangUp!.LocalScale);
        Tap(main);
        mWorld.Settle(0.1f);
        Assert.Equal(Vector3.Zero, City.anchorHangUp.LocalScale);
        // Each row takes its own tap once the panel is gone.
        Assert.All(rows, r => Assert.Same(r, mWorld.Scene.HitAt(new Vector2(r.WorldPosition.X, r.WorldPosition.Y))));

        // Over an open module the city button closes it.
        City.ShowModule(ModuleName.Bag);
        mWorld.Settle(0.2f);
        // Clicks the button itself, without a hit test, so this part checks only what the click
        // does.
        main.GetComponent<UIButton>()!.OnClick();
        mWorld.Settle(0.1f);
        Assert.Null(ModuleManager.Current);
    }

    [Fact]
    public void The_more_panel_grows_in_and_shrinks_out_and_opening_a_module_puts_it_away()
    {
        Open();
        var panel = Bottom("SubNavigations/More/OtherNavigations");
        var buttons = panel.FindChild("Buttons")!;
        Assert.False(panel.ActiveSelf);

        Tap(Bottom("SubNavigations/More/Other"));
        Assert.True(panel.ActiveSelf);
        // Eased out: past the middle at half time.
        mWorld.Settle(0.1f);
        // The lower bound of 0.55 rules out linear growth, which would stand at 0.5 after half the
        // time.
        Assert.InRange(buttons.LocalScale.X, 0.55f, 0.99f);
        mWorld.Settle(0.2f);
        Assert.Equal(Vector3.One, buttons.LocalScale);

        var overlay = panel.FindChild("Overlay")!;
        Tap(overlay);
        // The panel stays active while it shrinks and is switched off only at the end, so the
        // animation can be seen.
        Assert.True(panel.ActiveSelf);
        mWorld.Settle(0.3f);
        Assert.Equal((false, Vector3.Zero), (panel.ActiveSelf, buttons.LocalScale));

        Tap(Bottom("SubNavigations/More/Other"));
        mWorld.Settle(0.3f);
        City.ShowModule(ModuleName.SecretStore);
        // There is no settling in between: opening a module hides the panel at once, without the
        // shrinking.
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Opening_a_module_closes_the_growth_popups_left_open_over_the_city()
    {
        Open();
        // Both popups must really be open first, or their absence at the end would prove nothing.
        Assert.NotNull(HeroStrengthenPopup.Show(new HeroValue { htid = 1, hero_id = 10001 }, null));
        Assert.NotNull(TreasureRefinePopup.Show(new TreasureValue { etid = 1, item_id = 5001, num = 1 }));
        mWorld.Settle(0.1f);

        City.ShowModule(ModuleName.SecretStore);
        mWorld.Settle(0.1f);
        Assert.Equal((null, null), (HeroStrengthenPopup.Instance, TreasureRefinePopup.Instance));
        Assert.Equal(ModuleName.SecretStore, ModuleManager.Current?.Name);
    }

    [Fact]
    public void The_stores_button_and_its_back_both_lead_to_the_forge_hall_and_the_more_panels_entry_opens_it_once()
    {
        Open();
        City.ShowModule(ModuleName.SecretStore);
        mWorld.Settle(0.3f);
        // Kept so that the store's removal can be checked after the current module has changed.
        var store = ModuleManager.Current!;
        Assert.Equal(ModuleName.SecretStore, store.Name);

        Tap(store.Find("TopInfo/Dragon")!);
        mWorld.Settle(0.2f);
        Assert.Equal(ModuleName.Dragon, ModuleManager.Current?.Name);
        // Destruction may still be under way at this point, so either state counts as closed.
        Assert.True(store.IsDestroyed || store.IsDestroying);

        City.ShowModule(ModuleName.SecretStore);
        mWorld.Settle(0.3f);
        Tap(ModuleManager.Current!.Find("Back")!);
        mWorld.Settle(0.2f);
        Assert.Equal(ModuleName.Dragon, ModuleManager.Current?.Name);

        // The middle row's entry: below its level only the hint, once; at it the hall.
        ModuleManager.Show(ModuleName.Home);
        mWorld.Settle(0.2f);
        var entry = Bottom("SubNavigations/Dragon");
        Assert.Equal("神龙", entry.Find("Label")!.GetComponent<UILabel>()!.Text);
        // Writing the level does not refresh the lock, so SetNavigationLock is called after each
        // change. Level 20 is below the 30 that the hint names.
        ModelManager.GetModel<GlobalModel>().User.level = 20;
        City.SetNavigationLock("Dragon");
        Assert.True(entry.Find("Locker")!.ActiveSelf);
        // A locked entry still takes the click and answers with the hint; comparing the whole list
        // also catches a second hint.
        entry.GetComponent<UIButton>()!.OnClick();
        mWorld.Settle(0.2f);
        Assert.Equal(["30级开启神龙"], mWorld.Scene.Live<LabelAlert>().Select(t => t.label!.Text));
        Assert.Null(ModuleManager.Current);
        // Exactly 30 is enough, so the limit itself is included.
        ModelManager.GetModel<GlobalModel>().User.level = 30;
        City.SetNavigationLock("Dragon");
        Assert.False(entry.Find("Locker")!.ActiveSelf);
        entry.GetComponent<UIButton>()!.OnClick();
        mWorld.Settle(0.2f);
        Assert.Equal(ModuleName.Dragon, ModuleManager.Current?.Name);

        // The forge at the top opens the same hall.
        ModuleManager.Show(ModuleName.Home);
        mWorld.Settle(0.2f);
        City.anchorTop!.Find("SubNavigations/Dragon")!.GetComponent<UIButton>()!.OnClick();
        mWorld.Settle(0.2f);
        Assert.Equal(ModuleName.Dragon, ModuleManager.Current?.Name);
    }

    [Fact]
    public void The_lower_rows_shrink_and_only_those_at_0_110_and_220_move()
    {
        ModuleManager.Show(ModuleName.City);
        var rows = ModuleManager.Current!.Find("AnchorBottom/SubNavigations")!;
        // The rows are added before the first step, so they are in place when the city lays its
        // rows out. 111 and -40 are heights that match none of the three moved ones.
        var placed = new[] { 0f, 110, 111, 220, -40 }.Select(y => new Node("Row" + y, rows) { LocalPosition = new Vector3(12, y, 3) }).ToList();
        // Chat stands at 110, a height that moves other rows, yet it must keep both its place and
        // its full size.
        var chat = new Node("Chat", rows) { LocalPosition = new Vector3(0, 110, 0) };
        mWorld.Scene.Step();
        mWorld.Scene.Step();

        // 0 goes to -10, 110 to 80 and 220 to 170, while 111 and -40 stay. The rows are shrunk
        // whether they move or not, and their x and z are kept.
        Assert.Equal(new[] { -10f, 80, 111, 170, -40 }, placed.Select(n => n.LocalPosition.Y));
        Assert.All(placed, n => Assert.Equal((12f, 3f, new Vector3(0.8f, 0.8f, 1)), (n.LocalPosition.X, n.LocalPosition.Z, n.LocalScale)));
        Assert.Equal((110f, Vector3.One), (chat.LocalPosition.Y, chat.LocalScale));
        Assert.Equal(new Vector3(0, -10, 0), rows.FindChild("More")!.LocalPosition);
        // For More the shrinking is checked on its child, the button.
        Assert.Equal(new Vector3(0.8f, 0.8f, 1), rows.Find("More/Other")!.LocalScale);
    }

    /// <summary>Stands for the treasure-map module, which has no screen here: the city only reads the current module's name.</summary>
    static void EnterTreasureMap(Node parent) =>
        typeof(ModuleManager).GetField("sCurrent", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, new Node(ModuleName.TreasureMap, parent));

    Alert Question()
    {
        // Single fails when no question is open and also when two are.
        var alert = mWorld.Scene.Live<Alert>().Single();
        Assert.Equal(("是否放弃组队并离开当前界面？", "提示"), (alert.uiText!.Text, alert.uiTitle!.Text));
        return alert;
    }

    [Fact]
    public void The_operators_buy_out_offer_opens_as_literal_text_never_as_markup()
    {
        // The text is static and outlives the test, so the finally block puts it back even when a
        // check fails.
        var kept = GameConst.AdSpecialText;
        GameConst.AdSpecialText = "[ff0000]买断[-] [url=x]点我[/url]";
        try
        {
            Open();
            Tap(mWorld.Navigation("BuyOut"));
            // The dialog has to receive the escaped text, so that the colour and link tags are
            // shown as characters.
            Assert.Contains("TextDialog 买断活动: " + Platform.UI.UILabel.Escape(GameConst.AdSpecialText), mWorld.Features.Calls);
        }
        finally
        {
            GameConst.AdSpecialText = kept;
        }
    }

    [Theory]
    [InlineData("SecretStore")]
    [InlineData("HangUp")]
    public void Leaving_a_treasure_map_team_is_asked_first_and_only_a_yes_leaves(string navigation)
    {
        Open();
        // Closes the idle panel first, so that the HangUp case can tell whether the answer opened
        // it.
        City.anchorHangUp!.LocalScale = Vector3.Zero;
        EnterTreasureMap(mWorld.Scene.Root);
        Tap(mWorld.Navigation(navigation));

        // A no must leave everything as it was: the module stays, no closing call is recorded and
        // the idle panel remains shut.
        Question().OnClickNo();
        mWorld.Settle(0.1f);
        Assert.Equal(ModuleName.TreasureMap, ModuleManager.Current?.Name);
        Assert.DoesNotContain("CloseTreasureMap", mWorld.Features.Calls);
        Assert.Equal(Vector3.Zero, City.anchorHangUp.LocalScale);

        // The same button must ask again after a no, so the refusal is not remembered.
        Tap(mWorld.Navigation(navigation));
        Question().OnClickYes();
        mWorld.Settle(0.1f);
        Assert.Contains("CloseTreasureMap", mWorld.Features.Calls);
        // HangUp leads to a panel and not to a module, so it is recognised by the panel's scale
        // and the request 42-1; SecretStore becomes the current module.
        if (navigation == "HangUp") Assert.Equal((Vector3.One, true), (City.anchorHangUp.LocalScale, mWorld.Player.Drain().Any(r => r.Key == "42-1")));
        else Assert.Equal(navigation, ModuleManager.Current?.Name);
    }

    [Fact]
    public void The_heroes_navigation_opens_the_hero_bag_and_its_close_button_comes_back()
    {
        Open();
        Tap(mWorld.Navigation(ModuleName.Hero));
        mWorld.Settle(0.1f);
        Assert.Equal(ModuleName.Hero, ModuleManager.Current?.Name);
        var bag = ModuleManager.Current!.GetComponent<HeroController>()!;
        // The bag lists all of the player's heroes, with none filtered out.
        Assert.Equal(mWorld.Global.Heroes.Count, bag.Shown!.Count);
        Tap(ModuleManager.Current!.Find("CloseBtn")!);
        mWorld.Settle(0.1f);
        // With no module open, Current may be null or the city itself, and both are accepted.
        Assert.Null(ModuleManager.Current == ModuleManager.City ? null : ModuleManager.Current);
    }

    [Fact]
    public void A_tap_on_the_server_leader_badge_is_the_general_open_and_refuses_before_the_seventh_day()
    {
        Open();
        var leader = City.anchorTop!.Find("ServerLeader")!;
        Assert.Contains(leader, City.Navigations);
        // The refusal below depends on this value being 0, so it is checked before the tap.
        Assert.Equal(0, mWorld.Global.User.GetExtIcon(34));
        Tap(leader);
        Assert.Contains(mWorld.Scene.Live<LabelAlert>(), a => a.label?.Text == "竞选界王在开服第七天开放");
        Assert.Null(ModuleManager.Current == ModuleManager.City ? null : ModuleManager.Current);
    }

    [Fact]
    public void The_level_gift_is_the_idle_panels_alone_and_vip_weekly_opens_its_own_page_and_nothing_else()
    {
        Open();
        // The city's level-gift badge has no click of its own: it is never live, whatever the level-gift list says.
        Assert.False(City.anchorTop!.Find("SubNavigations/Grid/LevelGift")!.ActiveInHierarchy);

        // Drops the calls made while opening, so that the exact list below holds only what this
        // tap caused.
        mWorld.Features.Calls.Clear();
        Tap(mWorld.Navigation("VipWeekReward"));
        mWorld.Settle(0.2f);
        Assert.Equal(["VipWelfare=2"], mWorld.Features.Calls);
        // The shared activity module opens on the page named here, so the button sets the name as
        // well as showing the module.
        Assert.Equal("VipWelfare", ModelManager.GetModel<MoreActivityModel>().defaultModule);
        Assert.Equal(ModuleName.MoreActivity, ModuleManager.Current?.Name);
    }

    [Fact]
    public void An_activity_page_opens_from_a_treasure_map_team_without_asking()
    {
        Open();
        EnterTreasureMap(mWorld.Scene.Root);
        Tap(mWorld.Navigation("GodWishing"));
        mWorld.Settle(0.1f);
        // Unlike SecretStore and HangUp, this button raises no question while the team's module is
        // current.
        Assert.Empty(mWorld.Scene.Live<Alert>());
        Assert.Equal("GodWishing", ModelManager.GetModel<MoreActivityModel>().defaultModule);
    }

    [Fact]
    public void A_new_guild_war_group_moves_the_name_and_its_emblem_until_the_next_full_redraw()
    {
        Open();
        var bar = City.anchorTop!.Find("Userinfo")!;
        var name = bar.Find("NickName")!.GetComponent<UILabel>()!;
        // The search includes inactive nodes, so the emblem is found even while it is hidden.
        var emblem = name.Node.Parent!.GetComponentInChildren<FamilyWarLogo>(includeInactive: true)!;
        var user = mWorld.Global.User;
        // The expected place is worked out from the label's present position and printed width, 20
        // to the right and 2 up, so it holds for any name length.
        void EmblemFollowsTheName() =>
            Assert.Equal(new Vector3(name.Node.LocalPosition.X + name.PrintedSize.X + 20, name.Node.LocalPosition.Y + 2, 0), emblem.Node.LocalPosition);

        user.huid = "g7";
        mWorld.Global.NotifyAnObserver(GlobalEventType.UPDATE_HUID, null);
        // With a group the name stands at x -191; clearing the group below moves it 30 to the left
        // and empties the emblem's data.
        Assert.Equal((new Vector3(-191, -56, 0), "g7"), (name.Node.LocalPosition, emblem.Data));
        EmblemFollowsTheName();

        user.huid = "";
        mWorld.Global.NotifyAnObserver(GlobalEventType.UPDATE_HUID, null);
        Assert.Equal((new Vector3(-221, -56, 0), ""), (name.Node.LocalPosition, emblem.Data));
        EmblemFollowsTheName();

        mWorld.Global.NotifyAnObserver(GlobalEventType.UPDATE_USER_AFTER, null);
        // The full redraw sets a position of its own, different from both group positions, and the
        // emblem has to follow there too.
        Assert.Equal(new Vector3(-213, -196, 0), name.Node.LocalPosition);
        EmblemFollowsTheName();
    }
}
