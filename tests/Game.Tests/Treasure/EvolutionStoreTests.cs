/*
 * Plays the parts store through its screen and checks both the labels and the requests behind
 * them. The constructor opens the evolution screen, and OpenStore taps its shop button and waits
 * for the goods, so a test starts with a filled store. Requests are checked by number: 37 fetches
 * the store, 38 buys and 39 refreshes, and a purchase, a refresh and an expired countdown are each
 * followed by another 37. A canned reply set with Answer must be written before the request it is
 * meant for.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Treasure;

/// <summary>The parts store over the evolution screen against the test server: its goods and labels, buying,
/// refreshing, the countdown, and cells without a good.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class EvolutionStoreTests : IDisposable
{
    readonly CrystalWorld w = new();
    readonly TreasureEvoluationController mScreen;

    public EvolutionStoreTests()
    {
        w.Scene.AddModuleLayer();
        ModuleManager.Show(ModuleName.TreasureEvoluation);
        w.Scene.Step();
        w.Scene.Step();
        w.Replied();
        mScreen = w.Scene.Live<TreasureEvoluationController>().Single();
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// The extra step gives the screen a frame to act on the tap before the test looks at the
    /// result.
    /// </summary>
    void Tap(Node node)
    {
        w.Scene.Tap(node);
        w.Scene.Step();
    }

    static string Text(Node root, string path) => root.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// Consumes the first (3, 37) request, so a later Next(3, 37) in a test stands for a refetch
    /// and not for this opening fetch.
    /// </summary>
    TreasureEvoluationStore OpenStore()
    {
        Tap(mScreen.Node.Find("Top/Shop")!);
        Assert.Empty(w.Player.Next(3, 37).Args ?? []);
        w.Replied();
        w.Scene.StepFor(0.5f);
        return w.Scene.Live<TreasureEvoluationStore>().Single();
    }

    static bool BuyEnabled(UITreasureEvoluationStoreItemRenderer cell) => cell.Node.Find("Buy")!.GetComponent<UIButton>()!.isEnabled;

    [Fact]
    public void The_store_shows_eight_goods_their_prices_the_parts_and_the_refresh_lines()
    {
        var store = OpenStore();

        Assert.Equal("零件商店", Text(store.Node, "TopInfo/Title"));
        Assert.False(store.Node.Find("TopInfo/Dragon")!.ActiveSelf);
        Assert.Equal((261f, -161f), (store.Node.Find("Back")!.LocalPosition.X, store.Node.Find("Back")!.LocalPosition.Y));
        Assert.Equal(Enumerable.Range(1, 8), store.Items.Select(c => ((TreasureEvoluationStoreItemValue)c.Data!).sid));
        // Only the second good starts with its button disabled. The purchase test uses index 2,
        // which starts enabled, so a disabled button there is the effect of buying.
        Assert.Equal([true, false, true, true, true, true, true, true], store.Items.Select(BuyEnabled));
        string Price(int i) => store.Items[i].Node.Find("ItemPrice/TypeIcon")!.GetComponent<UISprite>()!.SpriteName + " " + Text(store.Items[i].Node, "ItemPrice/Price");
        Assert.Equal(["daoju_lingjian 50", "daoju_05 350", "daoju_05 400"], new[] { 0, 6, 7 }.Select(Price));
        // Beside the cell there is room for a whole name: the cell's own cut ("初级结晶礼..") is not copied.
        Assert.Contains("初级结晶礼包", store.Items.Select(c => Text(c.Node, "ItemName")));
        Assert.DoesNotContain(store.Items, c => Text(c.Node, "ItemName").EndsWith("..", StringComparison.Ordinal));
        Assert.Equal("[FFFF00]您当前宝物零件数:", Text(store.Node, "TopInfo/Jingyuan"));
        // The amount is read from the model, so the check follows whatever number of item 12118
        // the sample holds.
        Assert.Equal("[FFFF00]" + w.Global.GetDirectByID(12118)!.num + "[-]", Text(store.Node, "TopInfo/JingyuanValue"));
        Assert.Equal("可免费刷新[00FF00]1[-]次", Text(store.Node, "BottomInfo/RefreshTime"));
        Assert.Equal("[FFFFFF]使用[-][00FF00]20[-][FFFFFF]元宝可以刷新一次[-]", Text(store.Node, "BottomInfo/RefreshTip"));
        w.Scene.StepFor(2.1f);
        Assert.Equal("下次获得免费刷新时间：[00FF00]00:59:59[-]", Text(store.Node, "BottomInfo/RefreshCountDown"));
    }

    [Fact]
    public void Buying_disables_the_good_at_once_and_fetches_the_store_again()
    {
        var store = OpenStore();
        var cell = store.Items[2];
        Tap(cell.Node.Find("Buy")!);
        var buy = w.Player.Next(3, 38);
        // Index 2 is the good with sid 3, and the request names it by both sid and item id.
        Assert.Equal(["3", "12121"], new[] { "sid", "id" }.Select(k => buy.Args![k]!.ToString()));
        // Disabled at once, before the store comes again (replies are handed out one a frame).
        w.Player.Until(() => !BuyEnabled(cell), "the bought good disabled");
        w.Player.Next(3, 37);
        Assert.Contains(TreasureEvoluationModel.Bought, w.Scene.Live<LabelAlert>().Select(t => t.label!.Text));
    }

    [Fact]
    public void A_refresh_sends_no_keys_and_refetches_and_a_reply_of_fewer_goods_hides_the_cells_left_over()
    {
        var store = OpenStore();
        // Written after OpenStore, so the first fetch fills eight cells and only the refetch
        // brings two goods. The other six cells must then be hidden, not left showing old goods.
        w.Answer(3, 37, "{\"actionResult\": {\"result\": 1, \"status\": 0, \"msg\": \"\"}, \"ctime\": 0, \"fcount\": 0, \"ngold\": 0, \"max\": 8, " +
            "\"shopList\": [{\"bid\": 6, \"id\": 12061, \"num\": 1, \"ctype\": \"\", \"sid\": 1, \"has\": 0}, {\"bid\": 6, \"id\": 12062, \"num\": 1, \"ctype\": \"\", \"sid\": 2, \"has\": 0}]}");
        Tap(store.Node.Find("BottomInfo/Refresh")!);
        Assert.Empty(w.Player.Next(3, 39).Args ?? []);
        w.Replied();
        w.Player.Next(3, 37);
        // The refresh and the refetch are separate requests, the second sent once the first is
        // answered, so each needs its own wait before the cells are read.
        w.Replied();
        w.Scene.Step();

        Assert.Equal([true, true, false, false, false, false, false, false], store.Items.Select(c => c.Node.ActiveSelf));
        Assert.Equal("[FFFFFF]可元宝刷新[-][00FF00]0[-][FFFFFF]次[-]", Text(store.Node, "BottomInfo/RefreshTime"));
    }

    [Fact]
    public void The_countdown_fetches_the_store_again_when_it_runs_out_and_back_destroys_the_store()
    {
        // With ctime 1 the countdown has one second to run. OpenStore steps 0.5 s and the test 2.5
        // s more, which takes it past zero and brings the refetch.
        w.Answer(3, 37, "{\"actionResult\": {\"result\": 1, \"status\": 0, \"msg\": \"\"}, \"ctime\": 1, \"fcount\": 1, \"ngold\": 20, \"max\": 8, \"shopList\": []}");
        var store = OpenStore();
        w.Scene.StepFor(2.5f);
        w.Player.Next(3, 37);
        // The fetch raises the blocking overlay until its reply: a tap on Back before that lands on the overlay.
        w.Replied();

        Tap(store.Node.Find("Back")!);
        w.Scene.Step();
        Assert.Empty(w.Scene.Live<TreasureEvoluationStore>());
        // Back removes the store alone; the evolution screen beneath it has to stay.
        Assert.Single(w.Scene.Live<TreasureEvoluationController>());
    }
}
