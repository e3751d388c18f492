/*
 * Checks the popup's calculations as plain static functions, with no scene, server or shared
 * state: inputs go in as numbers or small union lists and the result is compared directly.
 */
namespace Game.Tests.Views.CheckFormation;

/// <summary>The lineup view's derived figures: which six main-hero unions show, where the head strip scrolls, the partner arrows.</summary>
public sealed class CheckFormationRulesTests
{
    /// <summary>
    /// Ids are 100 plus the index, so subtracting 100 from a shown union's id gives back its place
    /// in the list.
    /// </summary>
    static List<UnionValue> Unions(int count, Func<int, string>? hint = null, params int[] active) =>
        [.. Enumerable.Range(0, count).Select(i => new UnionValue { id = 100 + i, msg = hint?.Invoke(i) ?? "", isActive = active.Contains(i) })];

    [Fact]
    public void Eighteen_unions_of_a_red_hero_show_the_last_six_unless_hinted_or_the_first_is_active()
    {
        var unions = Unions(18, i => i == 13 ? "红色品质解锁" : "", active: 4);
        // Quality 6 with 18 unions starts from 12 to 17. Union 13 carries the red-quality hint, so
        // slot 1 falls back to union 1; union 4 is active, so slot 4 shows it instead of 16.
        var shown = CheckFormationModel.ShownMainUnions(unions, [], 6).Select(u => u.id - 100);
        Assert.Equal([12, 1, 14, 15, 4, 17], shown);
    }

    [Theory]
    [InlineData(12, 6, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(12, 5, new[] { 6, 7, 8, 9, 10, 11 })]
    [InlineData(18, 5, new[] { 6, 7, 8, 9, 10, 11 })]
    [InlineData(6, 6, new[] { 0, 1, 2, 3, 4, 5 })]
    // Past the end of the list (12 with offset 12, or 9) a slot keeps its own union rather than failing.
    [InlineData(9, 6, new[] { 6, 7, 8, 3, 4, 5 })]
    public void The_offset_follows_quality_and_count(int count, int qua, int[] expected) =>
        Assert.Equal(expected, CheckFormationModel.ShownMainUnions(Unions(count), [], qua).Select(u => u.id - 100));

    /// <summary>
    /// Position 3 leaves a scroll of -21 alone but brings -400 back to -180, while position 7 keeps
    /// even -500. Results are compared to three decimals.
    /// </summary>
    [Theory]
    [InlineData(1, 9, -21f, 40f)]
    [InlineData(3, 9, -21f, -21f)]
    [InlineData(3, 9, -400f, -180f)]
    [InlineData(4, 9, -21f, -10f)]
    [InlineData(5, 9, -21f, -120f)]
    [InlineData(6, 9, -21f, -285f)]
    [InlineData(7, 9, -500f, -500f)]
    public void The_head_strip_scroll_target(int hpos, int entries, float current, float expected) =>
        Assert.Equal(expected, CheckFormationPopup.HeadScrollX(hpos, entries, current), 3);

    /// <summary>
    /// The centred index counts from 0, and -1 goes with an empty list, where neither arrow shows.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, false)]
    [InlineData(3, 0, false, true)]
    [InlineData(3, 1, true, true)]
    [InlineData(3, 2, true, false)]
    [InlineData(0, -1, false, false)]
    public void The_partner_arrows(int groups, int centred, bool up, bool down) =>
        Assert.Equal((up, down), UIFormationPartnerController.Arrows(groups, centred));
}
