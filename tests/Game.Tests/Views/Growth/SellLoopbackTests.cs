/*
 * Checks a sale from the tap or model call to the reply, over a real local connection to a
 * GameServer that answers from the sell fixtures. The constructor adds config rows, starts the
 * server, connects the router and registers an observer on each model, so mTold shows which model
 * announced a success. Tests then read the request with NextRequestAsync and step the scene until
 * the reply has been handled. Every request has to be read in turn, since the next read returns
 * the next one sent.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Platform.UI;
using TestServer;

namespace Game.Tests.Views.Growth;

/// <summary>
/// The sell list with a stand-in opener against the test server: the bag's items go out as one
/// (3,5) of bid 6 and the reply resets the list; the hero model answers only its own bid 7 and drops
/// the sold heroes from its lists.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SellLoopbackTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly GameServer mServer = new(Path.Combine(AppContext.BaseDirectory, "Views", "Growth", "fixtures", "sell"));
    readonly BagModel mBag = ModelManager.GetModel<BagModel>();
    readonly HeroModel mHeroes = ModelManager.GetModel<HeroModel>();
    /// <summary>
    /// Holds "bag" or "heroes" for each success event, which is how a test sees that the other
    /// model stayed silent.
    /// </summary>
    readonly List<string> mTold = [];

    public SellLoopbackTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        SellRows.Add();
        mServer.Start();
        var router = SocketManager.GetInstance();
        router.Start("127.0.0.1", mServer.Port);
        // Nothing else drives the scene while waiting, so the wait itself steps it; a step of 0
        // lets network work proceed without moving time on.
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
        // Registered here because the popup does not reset itself after a sale; the opener does
        // that once the success event arrives.
        mBag.AddObserver(BagEventType.SELL_SUCCEED, _ => SellItemPopup.Reset());
        mScene.Step();
        mScene.Step();
        var list = popup.Node.Find("ScrollView/List")!.GetComponent<UIListContent>()!;
        // Tapping indexes 2, 0 and 3 chooses etids 13, 11 and 14, so the order sent must follow
        // the taps and not the list.
        foreach (var index in new[] { 2, 0, 3 }) mScene.Tap(list.Children[index].Find("CheckBox")!);
        // The price is (7 + 3 + 2) x 50 = 600 for three chosen stacks.
        Assert.Equal(("3", "600"), (Text(popup, "Bottom/Select/Label"), Text(popup, "Bottom/Price/Label")));

        mScene.Tap(popup.Node.Find("Bottom/Sell")!);
        var sent = Wait.Result(mServer.NextRequestAsync(Wait.Deadline));
        // Each stack is written as etid:num with a closing bar, the last one included.
        Assert.Equal((3, 5, 6, "13:7|11:3|14:2|"), (sent.Dest, sent.Cmd, Convert.ToInt32(sent.Args!["bid"]), (string)sent.Args["istr"]!));
        Wait.Until(() => mTold.Count > 0, () => mScene.Step(0), "the sale reply");
        Assert.Equal(["bag"], mTold);
        Assert.Equal(("0", "0"), (Text(popup, "Bottom/Select/Label"), Text(popup, "Bottom/Price/Label")));
        Assert.Empty(popup.SelectItems);
    }

    /// <summary>Benched heroes 21-23 that may be sold, and four that never may: quality 5, level 2, in the lineup, not sellable.</summary>
    List<HeroValue> Heroes()
    {
        // SellRows leaves sell_able unset, so it is turned on for 2001 and 2002 only. Hero 27 uses
        // 2003 and is therefore the one that is not sellable.
        foreach (var id in new[] { 2001, 2002 }) XmlModel.Get<XmlHero>(id)!.sell_able = 1;
        ConfigRows.Add(new XmlHero { id = 2005, name = "神将", quality = 5, sell_able = 1, sell_num = "9,2,9000" });
        var player = ModelManager.GetModel<GlobalModel>();
        var heroes = new List<HeroValue>
        {
            new() { htid = 21, hero_id = 2001, is_on = 8, hero_level = 1, num = 1 },
            new() { htid = 22, hero_id = 2002, is_on = 8, hero_level = 1, num = 1 },
            new() { htid = 23, hero_id = 2001, is_on = 8, hero_level = 1, num = 1 },
            new() { htid = 24, hero_id = 2005, is_on = 8, hero_level = 1, num = 1 },
            new() { htid = 25, hero_id = 2001, is_on = 8, hero_level = 2, num = 1 },
            new() { htid = 26, hero_id = 2001, is_on = 2, hpos = 2, hero_level = 1, num = 1 },
            new() { htid = 27, hero_id = 2003, is_on = 8, hero_level = 1, num = 1 },
        };
        player.Heroes.AddRange(heroes);
        return heroes;
    }

    /// <summary>
    /// Accepts both kinds of list: the sale list wraps heroes in HeroCheckValue, while the full
    /// list holds HeroValue directly.
    /// </summary>
    static List<int> Htids(ListCollection rows) => [.. rows.Cast<object>().Select(r => r is HeroCheckValue c ? c.hero!.htid : ((HeroValue)r).htid)];

    [Fact]
    public void A_hero_sale_is_answered_by_the_hero_model_alone_and_the_sold_heroes_leave_its_lists()
    {
        var heroes = Heroes();
        var forSell = mHeroes.GetAllHeroForSell();
        var all = mHeroes.GetAllHero();
        // The better hero first; the two alike in any order.
        Assert.Equal(22, Htids(forSell)[0]);
        Assert.Equal([21, 22, 23], Htids(forSell).Order());
        ((HeroCheckValue)forSell[1]!).isSelected = true;

        // The bag's own sale of the same ids leaves the hero lists alone, though the player state already counts them gone.
        heroes[0].num = heroes[1].num = 0;
        mBag.DoSellItem(BagModel.DirectBid, "21:1|22:1|");
        // Reading the bag's request here leaves the hero request as the next one the server hands
        // back.
        Wait.Result(mServer.NextRequestAsync(Wait.Deadline));
        Wait.Until(() => mTold.Count > 0, () => mScene.Step(0), "the bag's sale reply");
        // Both lists were fetched before the sale and are counted again without asking the model
        // anew, so a change made in place would show.
        Assert.Equal((3, 7), (forSell.Count, all.Count));

        // Cleared so that the wait below ends on the hero reply and not on the bag's earlier
        // event.
        mTold.Clear();
        mHeroes.DoSellHero("21:1|22:1|");
        var sent = Wait.Result(mServer.NextRequestAsync(Wait.Deadline));
        Assert.Equal((7, "21:1|22:1|"), (Convert.ToInt32(sent.Args!["bid"]), (string)sent.Args["istr"]!));
        Wait.Until(() => mTold.Count > 0, () => mScene.Step(0), "the hero sale reply");
        mScene.Step();
        Assert.Equal(["heroes"], mTold);
        // The list obtained before the sale has itself lost 21 and 22; a view holding it needs no
        // new list, as the identity check below confirms.
        Assert.Equal([23], Htids(forSell));
        Assert.DoesNotContain(21, Htids(all));
        Assert.Same(forSell, mHeroes.GetAllHeroForSell());
        // The row ticked earlier was either 21 or 23. If it was 23 it survived the sale, so its
        // tick must have been cleared.
        Assert.All(forSell.Cast<HeroCheckValue>(), r => Assert.False(r.isSelected));
    }

    [Fact]
    public void A_sellable_hero_of_quality_four_is_listed_for_sale_and_one_of_quality_five_is_not()
    {
        Heroes();
        // With 2003 made sellable, hero 27 at quality 4 meets every condition, while 24 is
        // sellable too but has quality 5. The flag is set before the list is asked for.
        XmlModel.Get<XmlHero>(2003)!.sell_able = 1;
        var listed = Htids(mHeroes.GetAllHeroForSell());
        Assert.Contains(27, listed);
        Assert.DoesNotContain(24, listed);
    }
}
