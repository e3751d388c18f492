/*
 * Replaces the exchange table with four known rows and checks how the prison model groups them,
 * when the red dot is due and what an exchange shows. The model reads the table while it is being
 * made, so the constructor puts the rows in first, then discards an existing model, and adds its
 * observers last. Replies are set with AnswerBody before the request they answer, and the model's
 * events are gathered as text in mEvents. Dispose takes away both the table and the model built
 * from it.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;

namespace Game.Tests.HellBattle;

/// <summary>The prison model's exchange table: grouped by shop kind at construction, the red-dot rule, and the
/// exchange reply's popup by the kind of what was exchanged.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HellExchangeTests : IDisposable
{
    readonly HellWorld w = new(watch: false);
    readonly List<string> mEvents = [];

    public HellExchangeTests()
    {
        // The rows go in as 3, 1, 2, 4 and not by id, so the listing test can tell table order
        // from id order.
        var rows = new OrderedDictionary<string, object>();
        foreach (var row in new[]
        {
            new XmlHellExchange { id = 3, shop_type = 4, exchage_things = "6,12093,2", need_stat = 10 },
            new XmlHellExchange { id = 1, shop_type = 4, exchage_things = "5,801,1", need_stat = 50 },
            new XmlHellExchange { id = 2, shop_type = 1, exchage_things = "", need_stat = 0 },
            new XmlHellExchange { id = 4, shop_type = 1, exchage_things = "12,1,1", need_stat = 0 },
        })
            rows[row.id.ToString(System.Globalization.CultureInfo.InvariantCulture)] = row;
        XmlModel.GetInstance().RemoveXml(nameof(XmlHellExchange));
        XmlModel.GetInstance().AddXml(nameof(XmlHellExchange), rows);
        // The model groups the table when it is made: one made before these rows is made again.
        Fresh();
        // Added after Fresh, because observers put on the discarded model would hear nothing from
        // the new one.
        w.Model.AddObserver(HellBattleEventType.EXCHANGE_GOODS_RESULT, d => mEvents.Add(Amf3Text.Describe(d)));
        w.Model.AddObserver(HellBattleEventType.HELL_EXCHANGE_LIST_SUCCESS, _ => mEvents.Add("list"));
    }

    /// <summary>
    /// Get is used to look for a model that exists already; if there is one, it is destroyed before
    /// its entry is removed. The next use of w.Model then makes another.
    /// </summary>
    static void Fresh()
    {
        if (ModelManager.GetInstance().Get(nameof(HellBattleModel)) is HellBattleModel made) made.Destroy();
        ModelManager.RemoveModel<HellBattleModel>();
    }

    public void Dispose()
    {
        // The table goes before the model, so that no model made from here on groups these rows.
        XmlModel.GetInstance().RemoveXml(nameof(XmlHellExchange));
        Fresh();
        w.Dispose();
    }

    [Fact]
    public void Rows_are_listed_by_shop_kind_in_table_order_and_a_kind_without_rows_is_empty()
    {
        Assert.Equal([3, 1], w.Model.GetHellExchangeListByType(4).Cast<XmlHellExchange>().Select(r => r.id));
        Assert.Equal([2, 4], w.Model.GetHellExchangeListByType(1).Cast<XmlHellExchange>().Select(r => r.id));
        Assert.Empty(w.Model.GetHellExchangeListByType(2));
    }

    /// <summary>
    /// Kind 4 has row 3, needing 10 stars, and row 1, needing 50. With 40 stars just row 3 is
    /// unlocked. Exactly 10 stars do not unlock it, so the best must exceed the need. Row 2 is of
    /// kind 1 and gives no dot however many exchanges are left, and id 0 belongs to no row.
    /// </summary>
    public static TheoryData<int, int, int, bool> RedDots => new()
    {
        // top star, exchange id given a vo, times left, red dot
        { 40, 0, 0, false },
        { 40, 3, 1, true },
        { 10, 3, 1, false },
        { 40, 3, 0, false },
        { 60, 1, 2, true },
        { 40, 2, 5, false },
    };

    [Theory, MemberData(nameof(RedDots))]
    public void The_red_dot_needs_a_kind_4_row_unlocked_by_the_best_stars_with_exchanges_left(int topStar, int exid, int times, bool dot)
    {
        // The second entry, id 99, has no row in the table and an exchange left, so the rule must
        // hold up with an unknown id and not count it.
        w.AnswerBody(33, 15, $"{{\"actionResult\": {{\"result\": 1}}, \"exchangelist\": [{{\"exid\": {exid}, \"times\": {times}}}, {{\"exid\": 99, \"times\": 1}}]}}");
        w.Model.DoHellExchangeList();
        w.Settle();
        // Set after the list reply and still taken into account, so the rule is worked out when it
        // is asked and not when the list arrives.
        w.Model.TopStar = topStar;

        Assert.Equal(["list"], mEvents);
        Assert.Equal(dot, w.Model.CheckHellExchangeRedDot());
    }

    [Theory]
    [InlineData(3, "养魂木")]
    [InlineData(1, null)]
    [InlineData(4, null)]
    public void An_exchange_shows_what_it_gave_when_its_kind_names_a_table_and_is_announced_in_any_case(int exid, string? shown)
    {
        w.AnswerBody(33, 16, "{\"result\": 1}");
        w.Model.DoHellExchangeGoods(exid, 3);
        w.Settle();

        Assert.Equal([$"{{exid: int {exid}, num: int 3}}"], mEvents);
        // Row 3 gives 2 of its item per exchange and 3 exchanges were asked, so the popup must
        // show 6. Rows 1 and 4 give other kinds, for which no popup is made.
        if (shown == null) Assert.Null(RewardPopup.Instance);
        else Assert.Equal((6, RewardPopup.NoAnimation), (Assert.IsType<DirectValue>(Assert.Single(RewardPopup.Instance!.Data)).num, RewardPopup.Instance.AnimaFlag));
    }

    /// <summary>
    /// Both replies report success, yet row 2 gives nothing and 77 is not in the table, so neither
    /// the event nor the popup may follow.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(77)]
    public void An_exchange_of_a_row_that_gives_nothing_or_of_no_row_stops_unannounced(int exid)
    {
        w.AnswerBody(33, 16, "{\"result\": 1}");
        w.Model.DoHellExchangeGoods(exid, 1);
        w.Settle();

        Assert.Empty(mEvents);
        Assert.Null(RewardPopup.Instance);
    }
}
