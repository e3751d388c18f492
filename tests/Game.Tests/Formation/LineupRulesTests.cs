namespace Game.Tests.Formation;

/// <summary>The lineup panel's pure rules: which unions the line shows, and where the head row scrolls.</summary>
public sealed class LineupRulesTests
{
    // A union list from a pattern: 'A' active and unlocked, 'i' unlocked but inactive, 'L' locked (a requirement).
    static List<UnionValue> Unions(string pattern) =>
        pattern.Select((c, i) => new UnionValue { id = i + 1, isActive = c == 'A', msg = c == 'L' ? "需要突破" : "" }).ToList();

    static string Ids(List<UnionValue> shown) => string.Join(",", shown.Select(u => u.id));

    [Theory]
    // Up to six: all, in order.
    [InlineData("AiAiAi", "1,2,3,4,5,6")]
    // Seven to twelve: |L| - 6 entries, an added union where usable, else its base.
    [InlineData("AAAAAAiAL", "1,8,3")]
    [InlineData("AiAiAiAAiiLA", "7,8,3,4,5,12")]
    // Beyond twelve: three tiers per entry. Entry 0: top usable. 1: top unlocked but inactive, middle usable.
    // 2: top and middle unusable, low usable. 3: none usable, top unlocked: top. 4: top locked, middle locked: low.
    // 5: top locked, middle unlocked and active: middle.
    [InlineData("AAAiLA" + "AAiiLA" + "AiiiLL", "13,8,3,16,5,12")]
    public void The_union_line_shows_its_entries_by_tier(string pattern, string shown) =>
        Assert.Equal(shown, Ids(FormationLineupController.ShownUnions(Unions(pattern))));

    [Fact]
    public void A_locked_top_tier_falls_to_a_usable_low_union_before_an_inactive_middle_one()
    {
        // Entry 0: top locked, middle unlocked but inactive, low usable: low; entry 5 likewise with an unusable low: middle.
        var shown = FormationLineupController.ShownUnions(Unions("AAAAAi" + "iAAAAi" + "LAAAAL"));
        Assert.Equal(1, shown[0].id);
        Assert.Equal(12, shown[5].id);
    }

    [Theory]
    // Positions 4 and up follow the slot; 1 to 3 only ever move the row back to the right.
    [InlineData(1, -21, 40)]
    [InlineData(2, -21, -21)]
    [InlineData(3, -250, -180)]
    [InlineData(4, 40, -10)]
    [InlineData(5, 40, -120)]
    [InlineData(6, -10, -230)]
    public void The_head_row_scrolls_to_a_slot(int pos, float current, float x) =>
        Assert.Equal(x, FormationLineupController.HeadScrollX(pos, current));
}
