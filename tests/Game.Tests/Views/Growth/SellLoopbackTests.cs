using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Platform.UI;
using TestServer;

namespace Game.Tests.Views.Growth;

/// <summary>
/// The sell list with a stand-in opener against the test server: the bag's items go out as one
/// (3,5) of bid 6 and the reply resets the list; the hero model answers only its own bid 7.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SellLoopbackTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly GameServer mServer = new(Path.Combine(AppContext.BaseDirectory, "Views", "Growth", "fixtures", "sell"));
    readonly BagModel mBag = ModelManager.GetModel<BagModel>();
    readonly HeroModel mHeroes = ModelManager.GetModel<HeroModel>();
    readonly List<string> mTold = [];

    public SellLoopbackTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        SellRows.Add();
        mServer.Start();
        var router = SocketManager.GetInstance();
        router.Start("127.0.0.1", mServer.Port);
        Wait.Until(() => router.IsConnected, () => mScene.Step(0), "the connection");
        mBag.AddObserver(BagEventType.SELL_SUCCEED, _ => mTold.Add("bag"));
        mHeroes.AddObserver(HeroEventType.SELL_SUCCEED, _ => mTold.Add("heroes"));
    }

    public void Dispose()
    {
        mScene.Dispose();
        mServer.Stop();
    }

    static string Text(SellItemPopup popup, string path) => popup.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    [Fact]
    public void Three_chosen_stacks_go_out_whole_in_choice_order_and_the_reply_resets_the_list()
    {
        var rows = new ListCollection();
        foreach (var (etid, num) in new[] { (11, 3), (12, 1), (13, 7), (14, 2) })
            rows.Add(new DirectCheckValue { direct = new DirectValue { etid = etid, item_id = 12020, num = num } });
        // The stand-in bag: sell what is chosen, reset on success.
        var popup = SellItemPopup.Show(rows, AssetManager.LoadAtModule("BagDirectSellRenderer", "Bag"), SellItemPopup.Direct, chosen =>
            mBag.DoSellItem(BagModel.DirectBid, BagModel.SellString(((List<object>)chosen!).Cast<DirectValue>().Select(d => (d.etid, d.num)))))!;
        mBag.AddObserver(BagEventType.SELL_SUCCEED, _ => SellItemPopup.Reset());
        mScene.Step();
        mScene.Step();
        var list = popup.Node.Find("ScrollView/List")!.GetComponent<UIListContent>()!;
        foreach (var index in new[] { 2, 0, 3 }) mScene.Tap(list.Children[index].Find("Check")!);
        Assert.Equal(("3", "600"), (Text(popup, "Bottom/Select/Label"), Text(popup, "Bottom/Price/Label")));

        mScene.Tap(popup.Node.Find("Bottom/Sell")!);
        var sent = Wait.Result(mServer.NextRequestAsync(TimeSpan.FromSeconds(10)));
        Assert.Equal((3, 5, 6, "13:7|11:3|14:2|"), (sent.Dest, sent.Cmd, Convert.ToInt32(sent.Args!["bid"]), (string)sent.Args["istr"]!));
        Wait.Until(() => mTold.Count > 0, () => mScene.Step(0), "the sale reply");
        Assert.Equal(["bag"], mTold);
        Assert.Equal(("0", "0"), (Text(popup, "Bottom/Select/Label"), Text(popup, "Bottom/Price/Label")));
        Assert.Empty(popup.SelectItems);
    }

    [Fact]
    public void A_hero_sale_is_answered_by_the_hero_model_alone()
    {
        mHeroes.DoSellHero("21:1|22:2|23:1|");
        var sent = Wait.Result(mServer.NextRequestAsync(TimeSpan.FromSeconds(10)));
        Assert.Equal((7, "21:1|22:2|23:1|"), (Convert.ToInt32(sent.Args!["bid"]), (string)sent.Args["istr"]!));
        Wait.Until(() => mTold.Count > 0, () => mScene.Step(0), "the sale reply");
        mScene.Step();
        Assert.Equal(["heroes"], mTold);
    }
}
