/*
 * Checks the rules the prison views draw by, without opening a view: counts along the level
 * ladder, parsing of its rows, the refusals of the one-click run, the shown bonuses and the canvas
 * height. The static helpers read their rows from the global XmlModel, so the archive is loaded in
 * the constructor, before each case, and the one test that puts in its own table takes it out
 * again.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;

namespace Game.Tests.HellBattle;

/// <summary>The rules the prison views draw by, over the play archive's ladder (bonus every third level, reward every
/// fifth, 252515 "1,2", 252510 "0,2") or a small table with a gap.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HellViewRuleTests
{
    public HellViewRuleTests() => SamplePlayer.LoadArchive();

    /// <summary>
    /// The current level counts as one. From 252501 the next bonus is at 252503, three levels, and
    /// the next reward at 252505, five; 252515 is both itself, so 1 and 1.
    /// </summary>
    public static TheoryData<int, int, int> Counts => new()
    {
        // level id, levels to the next bonus level, to the next reward level
        { 252501, 3, 5 },
        { 252503, 1, 3 },
        { 252510, 3, 1 },
        { 252515, 1, 1 },
        { 252526, 2, 5 },
        { 252530, 0, 0 },
        { 252599, 0, 0 },
    };

    [Theory, MemberData(nameof(Counts))]
    public void Levels_to_the_next_bonus_and_reward_count_the_current_one(int id, int bonus, int reward) =>
        Assert.Equal((bonus, reward), (HellLevels.ToBonus(id), HellLevels.ToReward(id)));

    [Fact]
    public void Missing_rows_are_skipped_without_counting_and_malformed_entries_draw_what_they_can()
    {
        var rows = new OrderedDictionary<string, object>();
        foreach (var row in new[]
        {
            new XmlHellArmy { id = 1, hell_level = "0", hell_difficulty_ = ["易,1", "中", "难,x"], power_num = "100|abc" },
            new XmlHellArmy { id = 2, hell_level = "x" },
            new XmlHellArmy { id = 4, hell_level = "2" },
            new XmlHellArmy { id = 5, hell_level = "1" },
        })
            rows[row.id.ToString(System.Globalization.CultureInfo.InvariantCulture)] = row;
        XmlModel.GetInstance().AddXml(nameof(XmlHellArmy), rows);
        // The table is global, so it must be removed even when a check fails, or later tests would
        // read these four rows.
        try
        {
            // Id 3 is missing and not counted, while id 2 with its unreadable level is. The reward
            // at 4 is thus third (1, 2, 4) and the bonus at 5 fourth.
            Assert.Equal((3, 4), (HellLevels.ToReward(1), HellLevels.ToBonus(1)));
            // Entries without a readable number are dropped, which leaves the first.
            Assert.Equal([("易", 1, 1)], HellLevels.Difficulties(1).Select(d => (d.name, d.star, d.type_level)));
            // The power is picked by type, counted from 1: "abc" and the absent third both give 0.
            Assert.Equal([100L, 0L, 0L], new[] { 1, 2, 3 }.Select(t => HellLevels.Power(1, t)));
        }
        finally { XmlModel.GetInstance().RemoveXml(nameof(XmlHellArmy)); }
    }

    /// <summary>
    /// Ten levels at three stars allow 30, so 30 passes and 31 is refused. A run already at its
    /// best level is refused too.
    /// </summary>
    public static TheoryData<int, int, int, int, int, string?> OneClick => new()
    {
        // top floor, level, best level, stars in the run, VIP, refusal
        { 1, 252501, 252511, 0, 9, HellBattleCopyController.NeedOneRun },
        { 10, 252511, 252511, 0, 9, HellBattleCopyController.PastTopLevel },
        { 10, 252501, 252511, 31, 9, HellBattleCopyController.PastTopLevel },
        { 10, 252501, 252511, 30, 9, null },
        { 20, 252521, 252529, 0, 1, "一键闯关需要VIP2或以上" },
        { 20, 252521, 252529, 0, 2, null },
    };

    [Theory, MemberData(nameof(OneClick))]
    public void The_one_click_run_needs_a_run_before_stars_within_three_a_level_and_the_levels_vip(int top, int level, int best, int stars, int vip, string? refusal) =>
        Assert.Equal(refusal, HellBattleCopyController.OneClickRefusal(new HellBattleVO { hell_id = level, top_hell_id = best, total_star = stars }, top, vip));

    [Fact]
    public void Each_shown_attribute_takes_the_last_bonus_of_its_type_and_0_without_one()
    {
        // The later 12 wins, and type 99 is not among the four shown.
        var shown = HellLevels.Bonuses([new() { type = 12, value = "3" }, new() { type = 12, value = "8" }, new() { type = 99, value = "50" }]);
        Assert.Equal([(11, "0"), (12, "8"), (16, "0"), (17, "0")], shown.Select(b => (b.type, b.value)));
    }

    [Fact]
    public void The_automatic_canvas_is_130_a_row_150_of_frame_and_180_for_a_section_reward()
    {
        HellBattleAutoVO Run(int levels, bool reward) => new()
        {
            listvo = [.. Enumerable.Range(0, levels).Select(i => new HellBattleAutoValue { hell_id = 252501 + i, win = 1 })],
            hellreward = reward ? new() { reward = [new() { star = 3 }] } : new() { reward = [] },
        };
        // 4 rows make 4 × 130 + 150 = 670, and a reward adds 180 for 850. An empty reward list
        // adds nothing, so no rows leave the bare 150.
        Assert.Equal([850, 670, 150], new[] { Run(4, true), Run(4, false), Run(0, false) }.Select(HellBattleAutoController.CanvasHeight));
    }
}
