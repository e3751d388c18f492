/*
 * Checks the static rules of the dragon controller against the loaded archive, with neither server
 * nor screen. Expected names, colours and prices are read from archive rows, so the hit text
 * follows the data, while the VIP 2 row is pinned because the price cases rest on it. User and
 * archive rows are shared state, so a row changed by a test has to be put back.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;

namespace Game.Tests.Challenge;

/// <summary>The dragon challenge's rules over the archive: the hit text per reward kind, the next try's price and
/// limit per VIP row, and the bar's share.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DragonQuestRulesTests : IDisposable
{
    readonly ViewScene mScene = new();

    public DragonQuestRulesTests() => SamplePlayer.LoadArchive();

    public void Dispose() => mScene.Dispose();

    [Fact]
    public void Each_hit_reward_is_named_from_its_kinds_table_in_its_quality_colour_and_an_unknown_kind_is_an_empty_line()
    {
        var direct = XmlModel.Get<XmlItemDirect>(12001)!;
        var silver = XmlModel.Get<XmlResourceBaseCell>(99901)!;
        var debris = XmlModel.Get<XmlHerosDebris>(1001)!;
        // Debris takes its colour from the hero it composes, not from a quality of its own.
        var hero = XmlModel.Get<XmlHero>(debris.compose_hero_id)!;
        var text = DragonQuestController.HitText(
        [
            new ResourceValue { bid = 6, id = 12001, num = 2 }, new ResourceValue { bid = 5, id = 1, num = 1 },
            new ResourceValue { bid = 9, id = 99901, num = 500 }, new ResourceValue { bid = 8, id = 1001, num = 1 },
        ]);
        Assert.Equal(ColorConfig.FormatText(direct.name + " +2", ColorConfig.GetColorStr(direct.quality)) + "\n" + "\n"
            + ColorConfig.FormatText(silver.name + " +500", ColorConfig.GetColorStr(silver.quality)) + "\n"
            + ColorConfig.FormatText(debris.name + " +1", ColorConfig.GetColorStr(hero.quality)) + "\n", text);
        // An id missing from a known kind's table gives an empty line too, just as the unknown
        // kind 5 does above.
        Assert.Equal("\n", DragonQuestController.HitText([new ResourceValue { bid = 6, id = 999999, num = 1 }]));
    }

    [Fact]
    public void The_next_price_is_the_entry_at_the_purchases_made_and_none_past_the_limit_a_short_list_or_without_a_row()
    {
        var user = GlobalModel.GetUser();
        user.vip_lv = 2;
        var row = XmlModel.Get<XmlVip>(2)!;
        Assert.Equal((3, "1,20|2,40|3,60"), (row.dragon_time, row.dragon_cost));
        // Purchases made index the price list: 0 gives 20, 1 gives 40, 2 gives 60, and 3 reaches
        // the limit of 3, so there is no price.
        Assert.Equal([20, 40, 60, null], Enumerable.Range(0, 4).Select(n => DragonQuestController.NextPrice(new UserDragonListVO { buy_proc = n })));
        var prices = row.dragon_cost;
        using (new LoggingOn())
        using (var log = new LogCapture())
            try
            {
                // The limit still allows 3 purchases but the list now has one entry, so the second
                // purchase finds no price. That returns null and is logged instead of throwing.
                row.dragon_cost = "1,20";
                Assert.Null(DragonQuestController.NextPrice(new UserDragonListVO { buy_proc = 1 }));
                Assert.True(log.Mentions(Platform.Diagnostics.LogLevel.Debug, "dragon_cost"));
            }
            finally { row.dragon_cost = prices; }
        user.vip_lv = 99;
        Assert.Null(DragonQuestController.NextPrice(new UserDragonListVO()));
    }

    /// <summary>
    /// A full value of zero or less gives 0 instead of a division, and 200 of 120 is capped at 1.
    /// </summary>
    [Theory]
    [InlineData(60, 120, 0.5f)]
    [InlineData(0, 120, 0f)]
    [InlineData(5, 0, 0f)]
    [InlineData(5, -3, 0f)]
    [InlineData(200, 120, 1f)]
    public void The_bar_is_empty_without_full_hit_points_and_never_overflows(int hp, int full, float fill) =>
        Assert.Equal(fill, DragonQuestController.Fill(hp, full));
}
