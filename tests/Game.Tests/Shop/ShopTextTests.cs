/*
 * Calls the shop's static calculations directly with small tables of input and expected result, so
 * no view is built. Most cases are pure arithmetic or text. The guarantee wording and the share
 * choice also read Config, which is process-wide. The two settings they change are therefore saved
 * when the test object is made and put back in Dispose, and the class sits in the global state
 * collection.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;

namespace Game.Tests.Shop;

/// <summary>The shop's figures and texts without a screen: goods prices and the purchase window's clamps, the
/// recruitment texts, the reveal's layout and card places, the packs' scroll and the share choice.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ShopTextTests : IDisposable
{
    /// <summary>
    /// Read in field initialisers, before a test body can change them. xUnit makes a new instance
    /// for each case, so each case saves and restores its own pair.
    /// </summary>
    readonly bool mNewHeroShop = Config.NewHeroShop;
    readonly int mGameId = Config.GameId;

    public void Dispose()
    {
        Config.NewHeroShop = mNewHeroShop;
        Config.GameId = mGameId;
    }

    /// <summary>
    /// With these figures a price starts at 20, rises by 10 per purchase and stops at 50. Fixed,
    /// with its zeros, stays at 30 however many were bought, and Daily differs from it by the limit
    /// that Clamp looks at.
    /// </summary>
    static readonly XmlItemShop Rising = new() { id = 1, gold_cost = 20, need_cost_change = "1,10,50" };
    static readonly XmlItemShop Fixed = new() { id = 2, gold_cost = 30, need_cost_change = "0,0,0" };
    static readonly XmlItemShop Daily = new() { id = 3, gold_cost = 30, need_cost_change = "0,0,0", times_limit_every = 1 };

    /// <summary>
    /// At 3 purchases the price lands exactly on the cap, 20 + 30 = 50. At 4 the sum would be 60,
    /// so the cap holds it at 50.
    /// </summary>
    [Theory]
    // The next price: 20 + k × 10, the cap's own text once the rise passes it.
    [InlineData(0, "20")]
    [InlineData(2, "40")]
    [InlineData(3, "50")]
    [InlineData(4, "50")]
    public void A_rising_price_climbs_by_its_step_to_its_cap(int procCount, string next) =>
        Assert.Equal(next, ShopPrices.NextPriceText(Rising, procCount));

    /// <summary>
    /// With two rising purchases made, the next three cost 40, 50 and 50, which is 140. With 100
    /// gold only 40 + 50 = 90 fits, and 89 gold stops after the first at 40. At the fixed 30, 89
    /// gold buys two for 60.
    /// </summary>
    [Theory]
    // (row, purchases made, wanted, gold) → (bought, total). A total equal to the gold is bought at either kind of price.
    [InlineData("rising", 2, 3, 1000, 3, 140)]
    [InlineData("rising", 2, 3, 100, 2, 90)]
    [InlineData("rising", 2, 3, 90, 2, 90)]
    [InlineData("rising", 2, 3, 89, 1, 40)]
    [InlineData("fixed", 0, 5, 90, 3, 90)]
    [InlineData("fixed", 0, 5, 89, 2, 60)]
    [InlineData("fixed", 0, 0, 90, 0, 0)]
    public void The_gold_cuts_a_purchase_only_where_the_total_would_exceed_it(string kind, int made, int wanted, long gold, int count, int total)
    {
        var row = kind == "rising" ? Rising : Fixed;
        Assert.Equal((count, total), ShopPrices.Affordable(row, made, wanted, gold));
        // Recomputes the sum from the reduced count, so Affordable and Total cannot drift apart in
        // how they price a run of purchases.
        Assert.Equal(total, ShopPrices.Total(row, made, count));
    }

    /// <summary>
    /// The row with a daily limit is capped by bproc, here 4. The row without one ignores bproc:
    /// 150 is cut to 99, and 7 stays 7 even with bproc at 0. Negative or unreadable text gives 0.
    /// </summary>
    [Theory]
    [InlineData("10", "daily", 4, 4)]
    [InlineData("-3", "daily", 4, 0)]
    [InlineData("x", "daily", 4, 0)]
    [InlineData("150", "fixed", 4, 99)]
    [InlineData("7", "fixed", 0, 7)]
    public void The_field_reads_a_whole_number_capped_by_the_purchases_left_or_99(string text, string kind, int bproc, int n) =>
        Assert.Equal(n, ShopPrices.Clamp(text, kind == "daily" ? Daily : Fixed, bproc));

    /// <summary>
    /// Blanks around a number are accepted, as the second case shows.
    /// </summary>
    [Theory]
    [InlineData("6,12001,1", 6, 12001, 1)]
    [InlineData(" 7 ,1003, 5", 7, 1003, 5)]
    public void Goods_entries_read_kind_id_and_count(string text, int kind, int id, int num) =>
        Assert.Equal((kind, id, num), ShopPrices.Entry(text));

    /// <summary>
    /// One bad or missing part rejects the whole entry, so callers get null and not a half-filled
    /// tuple.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("6,12001")]
    [InlineData("6,a,1")]
    public void A_goods_entry_that_is_not_three_numbers_reads_as_none(string text) => Assert.Null(ShopPrices.Entry(text));

    /// <summary>
    /// Hours do not roll over into days: 90061 seconds is 25 × 3600 + 61, shown as 25:01:01.
    /// Negative time is held at zero, and the hour is not padded.
    /// </summary>
    [Theory]
    [InlineData(3725, "1:02:05")]
    [InlineData(59, "0:00:59")]
    [InlineData(0, "0:00:00")]
    [InlineData(-4, "0:00:00")]
    [InlineData(90061, "25:01:01")]
    public void The_countdown_reads_hours_minutes_and_seconds(int seconds, string text) => Assert.Equal(text, RecruitTexts.Time(seconds));

    /// <summary>
    /// At 0 the counting clause is dropped altogether. The flag changes only the verb before the
    /// guarantee; the counting clause says 购买 in both shops.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "[00ffff]下次购买必得[ff6600]五星英雄[-]![-]")]
    [InlineData(false, 0, "[00ffff]下次招募必得[ff6600]五星英雄[-]![-]")]
    [InlineData(true, 3, "[00ffff]再购买[00ff00]3[-]次后，下次购买必得[ff6600]五星英雄[-]![-]")]
    [InlineData(false, 3, "[00ffff]再购买[00ff00]3[-]次后，下次招募必得[ff6600]五星英雄[-]![-]")]
    public void The_guarantee_follows_the_new_shops_wording(bool newShop, int next, string text)
    {
        Config.NewHeroShop = newShop;
        Assert.Equal(text, ShopHeroShowWin.GuaranteeText(next));
    }

    /// <summary>
    /// The 284 units between the two screens move the three heights down by 80, 60 and 34. The
    /// results are rounded before comparing, so fractions of a unit do not matter.
    /// </summary>
    [Theory]
    [InlineData(852, -485, -380, -321)]
    [InlineData(1136, -565, -440, -355)]
    public void The_reveals_buttons_follow_the_screens_height(float height, int close, int rows, int times)
    {
        var (c, r, t) = ShopHeroShowWin.LayoutHeights(height);
        Assert.Equal((close, rows, times), ((int)MathF.Round(c), (int)MathF.Round(r), (int)MathF.Round(t)));
    }

    /// <summary>
    /// Column is i % 5, 120 apart from -240, and row is i / 5, at 90 then -90. Card 7 is column 2
    /// of the second row, so (0, -90).
    /// </summary>
    [Theory]
    [InlineData(0, -240, 90)]
    [InlineData(4, 240, 90)]
    [InlineData(6, -120, -90)]
    [InlineData(7, 0, -90)]
    [InlineData(9, 240, -90)]
    public void Ten_cards_lie_five_a_row(int i, float x, float y) => Assert.Equal(new System.Numerics.Vector3(x, y, 0), ShopHeroShowWin.CardPlace(i));

    /// <summary>
    /// The target is index × size, held to count × size - height. For index 8 that is 1640 against
    /// 2050 - 600 = 1450, so the end wins. Two packs take 410 of 600, and the negative limit
    /// becomes 0.
    /// </summary>
    [Theory]
    // (cell, packs, first unbought, panel height) → offset. Packs that fit never scroll backwards.
    [InlineData(205, 10, 2, 600, 410)]
    [InlineData(205, 10, 8, 600, 1450)]
    [InlineData(205, 2, 1, 600, 0)]
    [InlineData(205, 6, 1, 866, 205)]
    public void The_packs_scroll_to_the_first_unbought_or_to_their_end(int size, int count, int index, int height, int offset) =>
        Assert.Equal(offset, ShopController.UnboughtOffset(size, count, index, height));

    [Fact]
    public void A_share_is_one_of_the_games_rows_of_its_type_each_about_as_often()
    {
        Config.GameId = 9;
        // Rows 903 and 904 each differ from the wanted ones in one field, type or game, so
        // dropping either filter would let a wrong id into the picks.
        ConfigRows.Add(new XmlSNSShare { id = 901, gameid = 9, type = 2 }, new XmlSNSShare { id = 902, gameid = 9, type = 2 },
            new XmlSNSShare { id = 903, gameid = 9, type = 3 }, new XmlSNSShare { id = 904, gameid = 8, type = 2 });
        // The fixed seed makes the thousand draws repeatable, so the 430 to 570 band cannot fail
        // by chance from run to run.
        var random = new RandomSource(117);
        var picks = Enumerable.Range(0, 1000).Select(_ => ShopHeroShowWin.PickShare(2, random)!.id).ToList();
        Assert.Equal([901, 902], picks.Distinct().Order());
        Assert.InRange(picks.Count(id => id == 901), 430, 570);
        Assert.Equal(903, ShopHeroShowWin.PickShare(3, random)!.id);
        // No row of the game has type 1, and the choice then answers null, which callers have to
        // expect.
        Assert.Null(ShopHeroShowWin.PickShare(1, random));
    }
}
