/*
 * Drives the drop-source popup through a connected test world, from opening to the jump behind a
 * button. Open does the shared work: it connects, shows the popup, checks that it is blank, and
 * waits until the 4-27 reply has filled in the progress. The tests then tap buttons and check
 * three things: the events recorded in mTold, the requests sent, and the state left in the models.
 * Where a button asks the server first, the test has to take that request and pump the world
 * before it can see the result.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Platform.UI;

namespace Game.Tests.Views.Sources;

/// <summary>The where-to-obtain popup against the test server: it draws on the campaign-progress reply and jumps to the sources.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DropSearchLoopbackTests
{
    /// <summary>
    /// Shown filters this array, so its results come in this order and not in screen order;
    /// expected lists must follow it. BtnBox is left out and is checked by itself where it matters.
    /// </summary>
    static readonly string[] Buttons = ["BtnStore", "BtnShangren", "BtnHell", "BtnRedShop", "BtnArean", "BtnZahuo", "BtnForge"];

    /// <summary>
    /// Holds the event types passed to the opener's handler, oldest first. xUnit creates a new
    /// instance per case, so it starts empty, and comparing the whole list also proves that nothing
    /// extra was sent.
    /// </summary>
    readonly List<string> mTold = [];

    /// <summary>
    /// Returns a popup that is already drawn. Its 4-27 request has been consumed, so the next
    /// NextRequest in a test belongs to what that test did.
    /// </summary>
    ChartDropSearchController Open(SourcesWorld world, int id)
    {
        world.Connect();
        var popup = ChartDropSearchController.Show(id, (type, data) => mTold.Add(type))!;
        world.Scene.Step();
        // Nothing is drawn before the reply.
        Assert.Equal("", Sentence(popup));
        Assert.Equal("4-27", world.NextRequest().Key);
        // The reply arrives asynchronously, so the world is pumped until the popup holds the
        // progress; reading the sentence or the buttons earlier would find the blank state
        // asserted above.
        world.Until(() => popup.FubenMax != null, "the campaign progress");
        Assert.Equal(101002, popup.FubenMax!.fuben_id);
        return popup;
    }

    static string Sentence(ChartDropSearchController popup) => popup.Node.Find("Background/LabelDesc/Label")!.GetComponent<UILabel>()!.Text;

    static List<string> Shown(ChartDropSearchController popup) =>
        Buttons.Where(b => popup.Node.Find("Background/LabelDesc/" + b)!.ActiveSelf).ToList();

    /// <summary>
    /// Each row gives a drop id, the sentence and the visible buttons, joined by commas in the
    /// order of Buttons. For example, 3002 must show BtnStore and BtnHell and leave the other five
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(10001, ChartDropSearchController.HeroStoreText, "BtnStore,BtnShangren")]
    [InlineData(10002, ChartDropSearchController.RedShopText, "BtnRedShop")]
    [InlineData(3002, ChartDropSearchController.EquipHellText, "BtnStore,BtnHell")]
    [InlineData(3003, ChartDropSearchController.EquipArenaText, "BtnStore,BtnArean")]
    [InlineData(3004, ChartDropSearchController.ForgeText, "BtnForge")]
    public void The_drop_code_chooses_the_sentence_and_the_buttons(int id, string sentence, string buttons)
    {
        using var world = new SourcesWorld();
        var popup = Open(world, id);
        Assert.Equal(sentence, Sentence(popup));
        Assert.Equal(buttons.Split(','), Shown(popup));
        // The normal tab is chosen and the source area's own text cleared.
        Assert.False(popup.Node.Find("Background/BtnNormal")!.GetComponent<UIButton>()!.isEnabled);
        Assert.Equal("", popup.Node.Find("Background/LabelDesc")!.GetComponent<UILabel>()!.Text);
    }

    [Fact]
    public void Equipment_sold_only_in_packs_shows_the_store_alone_moved_to_the_left_of_the_hidden_box()
    {
        using var world = new SourcesWorld();
        var popup = Open(world, 3001);
        Assert.Equal(["BtnStore"], Shown(popup));
        var store = popup.Node.Find("Background/LabelDesc/BtnStore")!;
        var box = popup.Node.Find("Background/LabelDesc/BtnBox")!;
        // The store button takes x = -20 and keeps the height of the hidden box button, so the
        // expected y is read from that node instead of being written as a number.
        Assert.Equal((-20f, box.LocalPosition.Y), (store.LocalPosition.X, store.LocalPosition.Y));
        Assert.False(box.ActiveSelf);
    }

    [Fact]
    public void The_red_diamond_store_opens_once_its_contest_runs_and_the_opener_learns_of_the_jump()
    {
        using var world = new SourcesWorld();
        var popup = Open(world, 10002);
        world.Scene.Tap(popup.Node.Find("Background/LabelDesc/BtnRedShop")!);
        var ask = world.NextRequest();
        // Comparing the key together with the described arguments pins the argument's name, type
        // and value as well as the command.
        Assert.Equal("39-1 {activity: int 1}", ask.Key + " " + Amf3Text.Describe(ask.Args));
        world.Until(() => mTold.Count > 0, "the contest state");
        // The opener is told after the contest reply, not at the tap, which is why the world is
        // pumped before this check.
        Assert.Equal([ChartDropSearchController.OnClose], mTold);
        Assert.NotNull(ModuleManager.Current?.GetComponent<DiamondBattleShopController>());
        // The closed popup is looked for after one more frame, when it must have left the live
        // components.
        world.Scene.Step();
        Assert.Empty(world.Scene.Live<ChartDropSearchController>());
        // A completed jump leaves openType at 0; in the closed-contest test below it is still 1
        // after the button was used.
        Assert.Equal(0, ModelManager.GetModel<ActivityModel>().openType);
    }

    [Fact]
    public void A_red_diamond_contest_not_yet_open_only_says_so()
    {
        using var world = new SourcesWorld("closed");
        var popup = Open(world, 10002);
        // Until the red-diamond button is used, the activity hall itself is told.
        var hall = new List<int>();
        var activity = ModelManager.GetModel<ActivityModel>();
        activity.AddObserver(ActivityModel.ACTIVITY_DIAMOND, data => hall.Add(((DiamondBattleInfoValue)data!).ctime));
        // The same 39-1 request is sent twice in this test. This first one comes straight from the
        // model, so its answer goes to the observer with ctime 7200 and raises no toast.
        activity.DoGetDiamondBattleInfoRequest();
        Assert.Equal("39-1", world.NextRequest().Key);
        world.Until(() => hall.Count > 0, "the hall's answer");
        Assert.Equal([7200], hall);
        Assert.Empty(world.Scene.Live<LabelAlert>());
        // Now the request comes from the popup's button, and the same closed answer must produce
        // the toast. The opener hears nothing, because no jump took place.
        world.Scene.Tap(popup.Node.Find("Background/LabelDesc/BtnRedShop")!);
        Assert.Equal("39-1", world.NextRequest().Key);
        world.Until(() => world.Scene.Live<LabelAlert>().Count > 0, "the toast");
        Assert.Equal(ChartDropSearchController.RedShopClosed, world.Scene.Live<LabelAlert>()[0].label!.Text);
        Assert.Empty(mTold);
        Assert.Equal(1, ModelManager.GetModel<ActivityModel>().openType);
    }

    [Fact]
    public void A_gate_above_the_players_level_shows_its_hint_and_the_popup_stays()
    {
        using var world = new SourcesWorld();
        var popup = Open(world, 3003);
        // The level is lowered after the popup has been drawn, so the gate must read the player's
        // level at the tap. Level 10 is below the 12 named in the hint.
        world.Player.User.level = 10;
        world.Scene.Tap(popup.Node.Find("Background/LabelDesc/BtnArean")!);
        Assert.Equal("12级开启竞技场", world.Scene.Live<LabelAlert>().Single().label!.Text);
        Assert.Empty(mTold);
        Assert.Single(world.Scene.Live<ChartDropSearchController>());

        // The same popup is used again at level 40: the refused tap must have left it working, and
        // this time the jump goes through and reports OnClose once.
        world.Player.User.level = 40;
        world.Scene.Step();
        world.Scene.Tap(popup.Node.Find("Background/LabelDesc/BtnArean")!);
        Assert.Equal([ChartDropSearchController.OnClose], mTold);
        Assert.Equal("2", ModelManager.GetModel<ArenaModel>().ShowType);
    }

    [Fact]
    public void The_store_jump_selects_the_shops_goods_tab_and_the_opener_learns_of_the_jump()
    {
        using var world = new SourcesWorld();
        var popup = Open(world, 10001);
        var tabs = new List<object?>();
        // The observer stores the payload itself. One null entry therefore means a single
        // notification without data, and the chosen tab is read from ShowType instead.
        ModelManager.GetModel<ShopModel>().AddObserver(ShopEventType.SHOP_WIN_CHANGE, tabs.Add);
        world.Scene.Tap(popup.Node.Find("Background/LabelDesc/BtnStore")!);
        Assert.Equal([ChartDropSearchController.OnClose], mTold);
        Assert.Equal([null], tabs);
        Assert.Equal("1", ModelManager.GetModel<ShopModel>().ShowType);
    }

    [Fact]
    public void The_box_button_closes_the_popup_and_opens_the_hub_on_the_box_page()
    {
        using var world = new SourcesWorld();
        var popup = Open(world, 10001);
        // The popup keeps the button hidden whatever the sources; shown, it jumps.
        var box = popup.Node.Find("Background/LabelDesc/BtnBox")!;
        box.SetActive(true);
        world.Scene.Tap(box);
        Assert.Equal([ChartDropSearchController.OnClose], mTold);
        Assert.Equal(ModuleName.BoxActivity, ModelManager.GetModel<MoreActivityModel>().defaultModule);
        Assert.Equal(ModuleName.MoreActivity, ModuleManager.Current?.Name);
    }

    /// <summary>
    /// The second Show returns the existing popup and swaps its row, but the text stays the old one
    /// until another progress reply arrives. The test sends that request itself through ChartModel.
    /// </summary>
    [Fact]
    public void Back_tells_the_first_handler_and_a_second_Show_replaces_the_row_drawn_at_the_next_reply()
    {
        using var world = new SourcesWorld();
        var popup = Open(world, 10001);
        var again = ChartDropSearchController.Show(3002, (type, data) => mTold.Add("second " + type));
        Assert.Same(popup, again);
        Assert.Equal(ChartDropSearchController.HeroStoreText, Sentence(popup));
        ModelManager.GetModel<ChartModel>().DoGetFubenMax();
        Assert.Equal("4-27", world.NextRequest().Key);
        world.Until(() => Sentence(popup) == ChartDropSearchController.EquipHellText, "the second row");
        world.Scene.Tap(popup.Node.Find("Background/BtnBack")!);
        // The second handler would have recorded "second " before the type, so a lone OnBack shows
        // that the handler given first is still the one in use.
        Assert.Equal([ChartDropSearchController.OnBack], mTold);
    }
}
