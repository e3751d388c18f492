/*
 * Checks the tables and formulas behind the day view: fighter positions, bonus and award texts,
 * draw prices and reward steps. Some tests feed a made-up day record through the loopback server
 * and measure the drawn nodes, others call the static text and price methods directly. For the
 * former, the reply is written before Open, so the first drawing already uses it.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Fighting;

/// <summary>The day view's tables: the fighters' progress by the stage of the day, the bonus labels by the attribute's
/// kind, the award texts, the reward steps and the price of later draws.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FightingViewTests
{
    /// <summary>
    /// The bar is 500 wide times the part of the interval left. 21600 seconds is half of stage 1
    /// but all of stage 2, and in stage 3 1440 is a tenth, giving 50. The points sit at half the
    /// width on either side; the men stand at 100 plus 0.3 of the width, so 50 gives 115.
    /// </summary>
    [Theory]
    [InlineData(1, 21600, 250, -125f, 175f)]
    [InlineData(2, 21600, 500, -250f, 250f)]
    [InlineData(3, 7200, 250, -125f, 175f)]
    [InlineData(3, 1440, 50, -25f, 115f)]
    public void The_fighters_close_in_by_the_part_of_the_stages_interval_left(int tact, int ttime, int width, float leftPoint, float rightMan)
    {
        using var fight = new FightingScreen(open: false);
        fight.Answer(34, 1, FightingScreen.DayRecord(1, ttime, tact: tact));
        fight.Open();
        var day = fight.Day;
        Assert.Equal(width, day.mProgress!.Width);
        Assert.Equal((leftPoint, -leftPoint, rightMan, -rightMan), (day.mLeftPoint!.LocalPosition.X, day.mRightPoint!.LocalPosition.X, day.mRightMan!.LocalPosition.X, day.mLeftMan!.LocalPosition.X));
        Assert.Equal(15, day.mLeftMan.LocalPosition.Y);
    }

    [Fact]
    public void A_stage_outside_the_three_moves_nothing()
    {
        using var fight = new FightingScreen(open: false);
        // With tact 0 the 600 seconds are not applied: the bar keeps its full 500 and the left man
        // stays at -250.
        fight.Answer(34, 1, FightingScreen.DayRecord(1, 600, tact: 0));
        fight.Open();
        Assert.Equal((500, -250f), (fight.Day.mProgress!.Width, fight.Day.mLeftMan!.LocalPosition.X));
    }

    /// <summary>
    /// Types 11 and 51 take a per cent sign and type 1 does not. Type 0 gives null instead of a
    /// text, as does a missing attribute.
    /// </summary>
    [Theory]
    [InlineData(1, 300, "额外加成：+300生命")]
    [InlineData(11, 5, "额外加成：+5%生命加成")]
    [InlineData(51, 7, "额外加成：+7%命中率")]
    [InlineData(0, 5, null)]
    public void A_bonus_reads_a_per_cent_sign_only_for_percentage_attributes(int type, int value, string? text)
    {
        using var fight = new FightingScreen();
        Assert.Equal(text, FightingAfterController.BonusText(new FightingAttributeVO { type = type, value = value }));
        Assert.Null(FightingAfterController.BonusText(null));
    }

    [Fact]
    public void Award_texts_are_green_plus_for_a_win_and_red_minus_for_a_loss()
    {
        // The second type name holds a tag, which must come out escaped as "[[]b]" while the
        // colour in front stays active.
        var awards = new List<FightingBattleAwardVO> { new() { type = "银币", num = 100 }, new() { type = "[b]声望", num = 2 } };
        Assert.Equal("[006000]+银币 X100\n[006000]+[[]b]声望 X2\n", FightingInfoItemRenderer.AwardText(new FightingBattleVO { win = 1, award = awards }));
        // A win value of 2 is written as a loss, so only 1 may be taken for a win.
        Assert.Equal("[ff0000]-银币 X100\n[ff0000]-[[]b]声望 X2\n", FightingInfoItemRenderer.AwardText(new FightingBattleVO { win = 2, award = awards }));
    }

    /// <summary>
    /// The row is costnum + 1, held at the last row: 1 gives row 2, 2 gives row 3, and 9 would give
    /// 10 but stays at 3.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(9, 3)]
    public void A_later_draw_is_priced_by_its_row_or_the_tables_last(int costnum, int row)
    {
        using var fight = new FightingScreen();
        Assert.Equal(row, FightingAfterController.PriceRow(costnum)!.id);
    }

    [Fact]
    public void The_reward_steps_show_their_label_and_resource_icons()
    {
        using var fight = new FightingScreen();
        fight.Enter();
        fight.Settle(0.3f);
        // Sorting by the row's id makes steps[0] the first step whatever order the scene returns
        // its cells in.
        var steps = fight.World.Scene.Live<FightingBoxItemRenderer>().Where(c => c.Node.ActiveInHierarchy && c.Data != null)
            .OrderBy(c => ((XmlFightDayAward)c.Data!).id).ToList();
        Assert.Equal(3, steps.Count);
        Assert.Equal("[00ff18]胜1场：", steps[0].mWinLabel!.Text);
        // Icons and amounts are paired by index within a step.
        Assert.Equal(("res_silver", "[f0ff00]x20000", "[f0ff00]x10"), (steps[0].mRewards[0]!.SpriteName, steps[0].mRewardLabels[0]!.Text, steps[0].mRewardLabels[1]!.Text));
    }

    [Fact]
    public void The_price_text_of_a_draw_beyond_the_table_is_the_last_rows()
    {
        using var fight = new FightingScreen(open: false);
        // Seven draws are already made, beyond the three rows, so the price must be the last row's
        // 50 gold.
        fight.Answer(34, 1, FightingScreen.DayRecord(1, 60, costnum: 7));
        fight.Open();
        var day = fight.Day;
        Assert.Equal(("刷新加成", "gold", "50"), (day.mGetFightAddLabel!.Text, day.mPriceIcon!.SpriteName, day.mPriceLabel!.Text));
    }
}
