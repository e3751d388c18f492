namespace Game.Tests.Guide;

/// <summary>
/// The whole tutorial at once: the shipped table holds exactly the steps of every guide's step table, and no jump or
/// retry of any guide leaves the table (a chain into another guide is checked here too, where the per-file lints leave
/// it to the other file). The save-point keys are steps, except the four that stand for none.
/// </summary>
public sealed class WholeTutorialLintTests
{
    /// <summary>
    /// Every step of every guide, written from the guides' step tables (not from the scripts). The gaps are ids the
    /// tables skip: 10004, 11002, 15008-15012, 60002, 65002, 180002, 190002 and 250003 are no steps (a step before each
    /// jumps over it), and guide 59's side run is 59102-59103 alone.
    /// </summary>
    static readonly (int First, int Last)[] Tables =
    [
        (9000, 9048),
        (10000, 10003), (10005, 10014), (10100, 10105), (10200, 10204),
        (11000, 11001), (11003, 11005), (11100, 11103),
        (12000, 12007),
        (13000, 13030), (13100, 13104),
        (14000, 14015), (15000, 15007), (15013, 15015), (16000, 16007), (17000, 17007), (18000, 18012),
        (19000, 19013), (20000, 20027), (21000, 21007),
        (23000, 23007), (24000, 24018), (25000, 25006), (26000, 26008), (27000, 27018),
        (28000, 28004), (29000, 29010), (30000, 30009), (31000, 31008), (32000, 32008), (33000, 33006),
        (34000, 34011), (35000, 35010), (36000, 36012), (37000, 37010), (38000, 38010), (39000, 39013),
        (50000, 50018), (51000, 51008), (52000, 52018), (53000, 53009), (54000, 54006), (55000, 55009),
        (56000, 56010), (57000, 57007), (58000, 58008), (59000, 59011), (59102, 59103),
        (60000, 60001), (60003, 60009), (61000, 61013), (61100, 61103),
        (62000, 62005), (63000, 63004), (64000, 64005), (65000, 65001), (65003, 65005), (65100, 65103),
        (66000, 66006), (67000, 67006), (67100, 67103), (68000, 68012), (68100, 68103), (68200, 68201),
        (69000, 69005), (69100, 69103), (70000, 70012), (71000, 71005), (72000, 72005),
        (73000, 73015), (73100, 73103), (74000, 74006), (74100, 74103), (75000, 75014), (78000, 78001), (79000, 79005),
        (100000, 100013), (110000, 110007), (120000, 120041), (120100, 120102), (120200, 120203),
        (130000, 130011), (140000, 140009), (149999, 149999), (150000, 150025), (160000, 160007), (170000, 170004),
        (180000, 180001), (180003, 180008), (190000, 190001), (190003, 190006),
        (200000, 200002), (210000, 210003), (230000, 230014), (240000, 240003), (250000, 250002), (250004, 250010),
        (260000, 260001), (270000, 270001), (280000, 280004),
    ];

    [Fact]
    public void Every_step_of_every_guide_is_registered_and_every_jump_and_retry_lands_on_a_step()
    {
        var ids = GuideLint.Ids(Tables);
        // The ranges above are typed by hand: one written twice or out of order would hide a step.
        Assert.Equal(ids.Order(), ids.Distinct());
        var problems = GuideLint.Check(GuideScripts.Build(), ids);
        var strays = GuideScripts.Build().Keys.Except(ids).Order().Select(id => "step " + id + " is registered but is in no guide's table");
        Assert.True(problems.Count == 0 && !strays.Any(), string.Join("\n", problems.Concat(strays)));
    }

    [Fact]
    public void The_chains_between_guides_land_where_their_tables_say()
    {
        // The prologue into 10, the opening chain 12 → 13, 17 → 18, 20 → 21; 13 into 100, 14 into 110, 18 into 19,
        // 50 into 150, 69 into 71, 200 into guide 59's bag steps, 250 into 79 past its popup.
        (int, int)[] chains =
        [
            (9048, 10001), (12007, 13000), (17007, 18000), (20027, 21000), (13030, 100001), (14015, 110001), (18012, 19000),
            (50018, 150000), (69005, 71000), (200002, 59006), (250010, 79001),
        ];
        foreach (var (from, to) in chains)
            Assert.True(GuideLint.JumpsOf(GuideScripts.Build()[from]).Contains(to), "step " + from + " does not jump to " + to);
    }
}
