/*
 * Exercises the bag model against a loopback server that answers from fixtures. The constructor
 * installs a small, fully known set of configuration rows and player records, then starts the
 * server and journals two of the model's success notifications. Tests either call a request
 * method, read what was sent with Next and let the reply land with Settle, or push item changes
 * and compare the lists by etid. The expected orders in the assertions follow from the rows and
 * records set up here, so changing one of them changes several tests.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Game.Tests.Views;
using TestServer;

namespace Game.Tests.Bags;

/// <summary>
/// The bag model against the test server on loopback: buying room for the bag kinds it owns, the treasure map and
/// sublimation replies, and the four lists as item pushes reach them.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BagModelLoopbackTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly FixtureServer mServer;
    readonly BagModel mBag;
    /// <summary>
    /// Success notifications in the order they arrive. An empty list is how the tests show that a
    /// request was refused or ignored.
    /// </summary>
    readonly List<(string Name, object? Data)> mNotified = [];

    public BagModelLoopbackTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        // The field each is the room gained by one purchase: 60 becomes 65 for items and 80 for
        // treasures. Kind 7 has a row too, so its case does not rest on a missing configuration.
        ConfigRows.Add(
            new XmlBagAdd { id = BagModel.DirectBid, name = "道具背包", initial = 60, max = 300, each = 5 },
            new XmlBagAdd { id = BagModel.TreasureBid, name = "宝物背包", initial = 60, max = 300, each = 20 },
            new XmlBagAdd { id = 7, name = "英雄背包", initial = 100, max = 1100, each = 50 });
        // Item order comes from these values: 12003 leads with list_sort 0, then 12002 precedes
        // 12001 because both have list_sort 1 and the higher quality wins. With sell_able 0, 12003
        // stays out of the sell list.
        ConfigRows.Add(
            new XmlItemDirect { id = 12001, name = "经验丹", list_sort = 1, quality = 2, sell_able = 1 },
            new XmlItemDirect { id = 12002, name = "银币袋", list_sort = 1, quality = 4, sell_able = 1 },
            new XmlItemDirect { id = 12003, name = "改名卡", list_sort = 0, quality = 1, sell_able = 0 },
            new XmlItemDirect { id = GameConst.ITEM_ID_COUPON, name = "代金券", list_sort = 9, quality = 5 });
        ConfigRows.Add(
            new XmlItemTreasure { id = 30001, name = "青铜鼎", quality = 3, sell_able = 1 },
            new XmlItemTreasure { id = 30002, name = "玉如意", quality = 5, sell_able = 0 });
        Player.InitUser(new ASObject { ["id"] = 880000, ["level"] = 30, ["max_direct"] = 60, ["max_treasure"] = 60 });
        Player.Direct.AddRange([
            new DirectValue { etid = 11, item_id = 12001, num = 3 },
            new DirectValue { etid = 12, item_id = 12002, num = 1 },
            new DirectValue { etid = 13, item_id = 12003, num = 2 },
        ]);
        // Treasure 42 is worn by a hero, 43 cannot be sold, and 41 is neither, which leaves 41 as
        // the one treasure to sell.
        Player.Treasures.AddRange([
            new TreasureValue { etid = 41, item_id = 30001, num = 1 },
            new TreasureValue { etid = 42, item_id = 30001, num = 1, hpos = 2, hero_id = 2001 },
            new TreasureValue { etid = 43, item_id = 30002, num = 1 },
        ]);
        mServer = new FixtureServer(mScene, "Bags", "bag");
        mBag = ModelManager.GetModel<BagModel>();
        foreach (var name in new[] { BagEventType.EXPAND_SUCCEED, BagEventType.START_TREASURE_UPGRADE_SUCCEED })
            mBag.AddObserver(name, data => mNotified.Add((name, data)));
    }

    public void Dispose()
    {
        mScene.Dispose();
        mServer.Dispose();
    }

    static GlobalModel Player => ModelManager.GetModel<GlobalModel>();

    /// <summary>An item push as the server sends it, forwarded to the lists the way the open bag screen forwards it.</summary>
    void PushDirect(int etid, int itemId, int num)
    {
        DirectValue? pushed = null;
        // Registered before the push goes out, so the update cannot arrive unobserved.
        Player.AddOnceObserver(GlobalEventType.UPDATE_DIRECT, data => pushed = (DirectValue)data!);
        Wait.Done(mServer.Server.PushAsync(new PushFrame(120, 6, new ASObject { ["etid"] = etid, ["item_id"] = itemId, ["num"] = num }, Time: 0)));
        Wait.Until(() => pushed != null, () => mScene.Step(0), "the item push");
        // The player's own record is preferred, so that the lists hold the same object as the
        // player. The pushed value stands in when the player has no stack under that etid.
        var shared = Player.GetDirectByTID(etid) ?? pushed!;
        mBag.UpdateDirect(shared);
        mBag.UpdateDirectForSell(shared);
    }

    /// <summary>
    /// Reduces plain records and the sell lists' check records to etids, so both kinds of list
    /// compare alike. An element of another type gives -1 and shows up as a mismatch.
    /// </summary>
    static List<int> Etids(System.Collections.IEnumerable list) => [.. list.Cast<object>().Select(e => e switch
    {
        DirectValue d => d.etid,
        TreasureValue t => t.etid,
        DirectCheckValue c => c.direct!.etid,
        TreasureCheckValue c => c.treasure!.etid,
        _ => -1,
    })];

    /// <summary>
    /// Kind 7 still sends its request, but the reply leaves both limits at 60 and no notification
    /// is raised.
    /// </summary>
    [Theory]
    [InlineData(BagModel.DirectBid, 65, 60, true)]
    [InlineData(BagModel.TreasureBid, 60, 80, true)]
    [InlineData(7, 60, 60, false)]
    public void Buying_room_grows_only_the_bag_of_its_own_kind_by_the_rows_step(int bid, int maxDirect, int maxTreasure, bool told)
    {
        mBag.DoExpandBag(bid);
        var sent = mServer.Next();
        Assert.Equal((3, 8, bid), (sent.Dest, sent.Cmd, Convert.ToInt32(sent.Args!["bid"])));
        mServer.Settle();
        Assert.Equal((maxDirect, maxTreasure), (Player.User.max_direct, Player.User.max_treasure));
        Assert.Equal(told ? [BagEventType.EXPAND_SUCCEED] : [], mNotified.Select(n => n.Name));
    }

    [Fact]
    public void A_map_makes_the_player_captain_of_the_replied_team_and_sends_the_configuration_id()
    {
        mBag.DoUseTreasureMap(12207);
        var sent = mServer.Next();
        Assert.Equal((38, 1, 12207), (sent.Dest, sent.Cmd, Convert.ToInt32(sent.Args!["item_id"])));
        mServer.Settle();
        var team = ModelManager.GetModel<TreasureMapModel>();
        Assert.Equal((true, "t-12207", 3), (team.mIsCaptain, team.mTeamID, team.mFubenID));
        Assert.NotNull(team.mLeftUser);
        Assert.Equal(BagModel.TreasureMapModule, ModuleManager.Current?.Name);
    }

    [Fact]
    public void Refusals_change_nothing_and_say_why()
    {
        // Switches the fixture answers before the three requests, so each of them is turned down.
        mServer.Answer("refused");
        mBag.DoExpandBag(BagModel.DirectBid);
        mBag.DoStartTreasureUpgrade(41, 43);
        mBag.DoUseTreasureMap(12207);
        mServer.Settle();
        Assert.Equal(60, Player.User.max_direct);
        Assert.Empty(mNotified);
        Assert.False(ModelManager.GetModel<TreasureMapModel>().mIsCaptain);
        // Sorted ordinally, so the check does not depend on which of the two dialogs appeared
        // first. The map's refusal arrives as a label alert instead and is checked separately.
        Assert.Equal(["元宝不足，无法扩充", "升华材料不符"], mScene.Live<Alert>().Select(a => a.uiText!.Text).Order(StringComparer.Ordinal));
        Assert.Equal(["藏宝图已失效"], mScene.Live<LabelAlert>().Select(t => t.label!.Text));
    }

    [Fact]
    public void A_big_shuffled_bag_comes_out_in_the_order_the_exchange_sort_alone_gives()
    {
        // The fixed seed repeats the same bag on every run. Four list_sort values and five
        // qualities allow just 20 combinations for 300 stacks, so ties are certain, and the order
        // of tied stacks depends on the sorting algorithm itself.
        var random = new Random(57);
        ConfigRows.Add([.. Enumerable.Range(0, 40).Select(i => new XmlItemDirect { id = 13000 + i, name = "道具" + i, list_sort = random.Next(4), quality = 1 + random.Next(5) })]);
        ConfigRows.Add([.. Enumerable.Range(0, 40).Select(i => new XmlItemTreasure { id = 31000 + i, name = "宝物" + i, quality = 1 + random.Next(5) })]);
        Player.Direct.Clear();
        Player.Treasures.Clear();
        for (var i = 0; i < 300; i++)
        {
            Player.Direct.Add(new DirectValue { etid = 1000 + i, item_id = 13000 + random.Next(40), num = 1 + random.Next(9) });
            Player.Treasures.Add(new TreasureValue { etid = 5000 + i, item_id = 31000 + random.Next(40), num = 1, level = random.Next(3), hpos = random.Next(10) < 2 ? 1 + random.Next(6) : 0 });
        }
        // The reference lists start from the player's records in the same insertion order. A model
        // that sorted by another algorithm could place tied records differently and fail here.
        var items = new ListCollection(Player.Direct);
        items.Sort(DirectComparer.Instance.Compare);
        var treasures = new ListCollection(Player.Treasures);
        treasures.Sort(TreasureComparer.Instance.Compare);
        Assert.Equal(Etids(items), Etids(mBag.GetAllDirect()));
        Assert.Equal(Etids(treasures), Etids(mBag.GetAllTreasures()));
    }

    [Fact]
    public void The_lists_hold_the_players_own_records_sorted_once_and_pushes_append_redraw_or_remove()
    {
        var items = mBag.GetAllDirect();
        Assert.Equal([13, 12, 11], Etids(items));
        Assert.Same(Player.GetDirectByTID(11), mBag.GetDirectByTID(11));
        var updated = new List<object?>();
        // Collects the records the list reports as changed in place, which tells a redraw apart
        // from an append.
        items.OnUpdateItem += updated.Add;
        var sell = mBag.GetAllDirectForSell();
        Assert.Equal([12, 11], Etids(sell));

        // Stack 14 is new and goes to the end without a new sort; stack 11 exists, so it keeps its
        // place and raises the single update.
        PushDirect(14, 12001, 4);
        PushDirect(11, 12001, 9);
        Assert.Equal([13, 12, 11, 14], Etids(items));
        Assert.Equal([12, 11, 14], Etids(sell));
        Assert.Equal([Player.GetDirectByTID(11)], updated);
        Assert.Equal(12001, mBag.GetDirectByItemID(12001)!.item_id);

        // A count of zero removes the stack from both lists.
        PushDirect(12, 12002, 0);
        Assert.Equal([13, 11, 14], Etids(items));
        Assert.Equal([11, 14], Etids(sell));
        Assert.Null(mBag.GetDirectSellByTID(12));

        // Asking for the sell list again clears earlier choices, so a popup opened later starts
        // with nothing chosen. The item list, asked for again, is the same object.
        mBag.GetDirectSellByTID(11)!.isSelected = true;
        Assert.All(mBag.GetAllDirectForSell().Cast<DirectCheckValue>(), c => Assert.False(c.isSelected));
        Assert.Same(items, mBag.GetAllDirect());

        // Clear empties the very collection a caller may still hold. The next request builds the
        // list again from the player's records, which no longer include stack 12.
        mBag.Clear();
        Assert.Empty(items);
        Assert.Null(mBag.GetDirectByTID(11));
        Assert.Equal([13, 11, 14], Etids(mBag.GetAllDirect()));
    }

    [Fact]
    public void The_treasure_lists_put_worn_ones_first_and_sell_only_unworn_sellable_ones()
    {
        // The worn treasure 42 comes first, then 43 with quality 5 ahead of 41 with quality 3.
        Assert.Equal([42, 43, 41], Etids(mBag.GetAllTreasures()));
        Assert.Equal([41], Etids(mBag.GetAllTreasureForSell()));
        Assert.Same(Player.GetTreasureByTID(41), mBag.GetTreasureSellByTID(41)!.treasure);
        // Without lists, a push changes only the player's records.
        mBag.Clear();
        mBag.UpdateTreasure(new TreasureValue { etid = 44, item_id = 30001, num = 1 });
        mBag.UpdateTreasureForSell(new TreasureValue { etid = 44, item_id = 30001, num = 1 });
        Assert.Null(mBag.GetTreasureByTID(44));
        Assert.Null(mBag.GetTreasureSellByTID(44));
    }

    [Fact]
    public void The_coupon_count_follows_a_stack_pushed_while_the_bag_is_closed()
    {
        Assert.Equal(0, mBag.GetCouponNum());
        // Builds the item list before the coupons arrive, so the list cannot contain them by
        // chance.
        mBag.GetAllDirect();
        // Pushed straight from the server without forwarding to the bag's lists, as when no bag
        // screen is open. The count must therefore come from the player's records: it reads 7
        // while the bag's own lookup still finds nothing.
        Wait.Done(mServer.Server.PushAsync(new PushFrame(120, 6, new ASObject { ["etid"] = 99, ["item_id"] = GameConst.ITEM_ID_COUPON, ["num"] = 7 }, Time: 0)));
        Wait.Until(() => Player.GetDirectByTID(99) != null, () => mScene.Step(0), "the coupon push");
        Assert.Equal(7, mBag.GetCouponNum());
        Assert.Null(mBag.GetDirectByTID(99));
    }
}
