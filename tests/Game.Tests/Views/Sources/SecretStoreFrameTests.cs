/*
 * Checks that the secret store calls its own overridable operations, in a fixed order, and lays
 * out its columns, Back button and refresh line as expected. RecordingStore logs each operation
 * before running the base version. Open puts that class in place of the controller that comes with
 * the module, so the real node tree drives it. The column test shows the module in the normal way
 * instead, and the refresh line is a static function tested without a world.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;

namespace Game.Tests.Views.Sources;

/// <summary>The store frame that other stores derive from: its own handlers run through its virtual operations.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SecretStoreFrameTests
{
    /// <summary>A derived store that records each operation it is asked for and then runs the frame's own.</summary>
    sealed class RecordingStore : SecretStoreController
    {
        /// <summary>
        /// The names in the order in which the operations began; the tests compare the whole list,
        /// so an additional or repeated call fails too.
        /// </summary>
        public readonly List<string> Calls = [];

        /// <summary>
        /// The name is added before the base call. An operation started from inside another one is
        /// therefore listed after its caller, as UpdateGoods is after OnOpenSecretStoreSucceed.
        /// </summary>
        protected override void InitView() { Calls.Add(nameof(InitView)); base.InitView(); }
        protected override void CreateShopGoodsItems() { Calls.Add(nameof(CreateShopGoodsItems)); base.CreateShopGoodsItems(); }
        protected override void ShowOpenEffect1() { Calls.Add(nameof(ShowOpenEffect1)); base.ShowOpenEffect1(); }
        protected override void ShowOpenEffect2() { Calls.Add(nameof(ShowOpenEffect2)); base.ShowOpenEffect2(); }
        protected override void InitEvent() { Calls.Add(nameof(InitEvent)); base.InitEvent(); }
        protected override void OnOpenSecretStoreSucceed(object? data) { Calls.Add(nameof(OnOpenSecretStoreSucceed)); base.OnOpenSecretStoreSucceed(data); }
        protected override void UpdateGoods() { Calls.Add(nameof(UpdateGoods)); base.UpdateGoods(); }
        protected override void OnClickBuy(string type, object? data) { Calls.Add(nameof(OnClickBuy)); base.OnClickBuy(type, data); }
        protected override void UpdataCountDownTime() { Calls.Add(nameof(UpdataCountDownTime)); base.UpdataCountDownTime(); }
    }

    static RecordingStore Open(SourcesWorld world)
    {
        var node = AssetManager.LoadModule(ModuleName.SecretStore)!;
        // The module's own controller has to go first. The recording store derives from the same
        // class, and two controllers on one node would both handle the screen.
        node.GetComponent<SecretStoreController>()!.DestroyImmediate();
        var store = node.AddComponent<RecordingStore>();
        PopupManager.AddPopup(node, true, false, world.ModuleLayer);
        return store;
    }

    [Fact]
    public void A_derived_stores_overrides_run_from_every_slot_in_the_frames_order()
    {
        using var world = new SourcesWorld("countdown");
        world.Connect();
        var store = Open(world);
        world.Scene.Step();
        // The grid arranges its cells again when it starts, in the screen's first frame.
        Assert.Equal(["InitView", "CreateShopGoodsItems", "InitEvent", "ShowOpenEffect1"], store.Calls);
        Assert.Equal("22-5", world.NextRequest().Key);
        world.Until(() => store.Calls.Contains("UpdateGoods"), "the open reply");
        // The second opening effect and the countdown come with time and not with the reply, so
        // the scene runs for 1.2 seconds before the full order is compared.
        world.Scene.StepFor(1.2f);
        Assert.Equal(["InitView", "CreateShopGoodsItems", "InitEvent", "ShowOpenEffect1", "OnOpenSecretStoreSucceed", "UpdateGoods",
            "ShowOpenEffect2", "UpdataCountDownTime"], store.Calls);

        var cell = store.Node.Find("GoodsBackground/GoodsGrid")!.GetChild(0).GetComponent<UISecretStoreItemRenderer>()!;
        // The purchase starts at the cell and must pass through the store's override on its way to
        // the 22-6 request.
        cell.OnClickBuy();
        Assert.Equal("OnClickBuy", store.Calls[^1]);
        Assert.Equal("22-6", world.NextRequest().Key);
    }

    /// <summary>The bottom part follows the screen's bottom edge; Back stayed where a 1136-high screen has it and
    /// floated above the refresh lines on a taller one.</summary>
    [Theory]
    [InlineData(1136)]
    [InlineData(1422)]
    public void Back_keeps_below_the_refresh_lines_and_inside_the_screen_on_every_height(float height)
    {
        using var world = new SourcesWorld();
        var kept = Config.RealHeight;
        // The height is set before the store is opened, so that the layout is made for it. It is
        // static configuration, and the finally block restores it even when an assertion fails.
        Config.RealHeight = height;
        try
        {
            world.Connect();
            var store = Open(world);
            world.Scene.Step();
            // The module's origin is the top middle of the screen: its bottom edge is at -height.
            float Y(string path) => store.Node.Find(path)!.WorldPosition.Y - store.Node.WorldPosition.Y;
            var back = store.Node.Find("Back")!.GetComponent<Platform.UI.UIWidget>()!;
            // The button's centre must stay half its height away from both limits: the screen's
            // bottom edge, such as -1136, and the position of the countdown line above it.
            Assert.InRange(Y("Back"), -height + back.Height / 2f, Y("BottomInfo/RefreshCountDown") - back.Height / 2f);
        }
        finally
        {
            Config.RealHeight = kept;
        }
    }

    [Fact]
    public void The_columns_start_150_apart_and_slide_together_after_the_first_reply_only()
    {
        using var world = new SourcesWorld();
        world.Connect();
        ModuleManager.Show(ModuleName.SecretStore);
        world.Scene.Step();
        var store = world.Scene.Live<SecretStoreController>().Single();
        var grid = store.Node.Find("GoodsBackground/GoodsGrid")!;
        world.Scene.Step();
        var start = Enumerable.Range(0, 8).Select(i => grid.GetChild(i).LocalPosition.X).ToList();
        // Children alternate between the left and right column. Each starts 150 units further out
        // than its final place, at 299 instead of 149, and slides inwards after the reply.
        Assert.Equal([-299f, 299f, -299f, 299f, -299f, 299f, -299f, 299f], start);
        // Takes the opening request off the queue; until its reply has been stored in the model,
        // the columns are expected to stay apart.
        world.NextRequest();
        world.Until(() => ModelManager.GetModel<SecretStoreModel>().secretStoreValue != null, "the open reply");
        world.Scene.StepFor(0.5f);
        Assert.Equal([-149f, 149f, -149f, 149f, -149f, 149f, -149f, 149f], Enumerable.Range(0, 8).Select(i => grid.GetChild(i).LocalPosition.X));
    }

    /// <summary>
    /// The gold line counts whole refreshes the player can pay for: 1000 / 300 gives 3. A price of
    /// 0 gives 0 and must not divide. With one free refresh the gold is not mentioned, and with two
    /// cards the cards are named although the gold would suffice.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 50, 1000, "可免费刷新[00FF00]1[-]次")]
    [InlineData(0, 0, 300, 1000, "[FFFFFF]可元宝刷新[-][00FF00]3[-][FFFFFF]次[-]")]
    [InlineData(0, 0, 0, 1000, "[FFFFFF]可元宝刷新[-][00FF00]0[-][FFFFFF]次[-]")]
    [InlineData(0, 2, 300, 1000, "刷新牌剩余[00FF00]2[-]个")]
    public void The_refresh_line_offers_free_refreshes_then_gold_without_cards_else_the_cards(int fcount, int fnum, int ngold, long gold, string line) =>
        Assert.Equal(line, SecretStoreController.RefreshLine(new SecretStoreValue { fcount = fcount, fnum = fnum, ngold = ngold }, gold));
}
