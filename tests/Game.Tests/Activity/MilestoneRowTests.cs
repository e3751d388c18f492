/*
 * Checks the milestone rows' parts directly: the static Round texts of two pages, the comparer
 * that orders single recharge tiers, and one gift cell fed with hand-made rows. The cell is loaded
 * from its template into a ViewScene, and the configuration rows that texts and rewards look up
 * are added before use. No page or request is involved, so results are read straight after each
 * call.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Activity;

/// <summary>The milestone rows' texts, order and cell, without a server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class MilestoneRowTests : IDisposable
{
    readonly ViewScene mScene = new();

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// Both numbers are divided by 100 with the rest dropped, but red depends on the full amounts.
    /// So 5999 of 6000 reads 59/60 in red, and 0 of 99 reads 0/0 yet is still red.
    /// </summary>
    [Theory]
    [InlineData(5999, 6000, "[00ff00]充值满60元即可获得 [ff0000](59/60)")]
    [InlineData(6000, 6000, "[00ff00]充值满60元即可获得 (60/60)")]
    [InlineData(6099, 600, "[00ff00]充值满6元即可获得 (60/6)")]
    [InlineData(0, 99, "[00ff00]充值满0元即可获得 [ff0000](0/0)")]
    public void A_tiers_text_shows_yuan_and_the_progress_red_below_the_target(int pgold, int ngold, string text) =>
        Assert.Equal(text, AccPayController.Round(AccPayController.RechargeLead, pgold, ngold));

    /// <summary>
    /// The claims left are maxnum less what tshow counts: {0, 1} of 3 leaves 2 and {0, 2} of 2
    /// leaves 0. A single 0 or a null array takes nothing off. An sinfo that is null or has no
    /// configuration row leaves the lead empty instead of failing.
    /// </summary>
    [Theory]
    [InlineData("one_6", new[] { 0, 1 }, 3, "[00ff00]单笔充值6元（剩余次数2/3）")]
    [InlineData("one_6", new[] { 0 }, 3, "[00ff00]单笔充值6元（剩余次数3/3）")]
    [InlineData("one_6", null, 2, "[00ff00]单笔充值6元（剩余次数2/2）")]
    [InlineData("missing", new[] { 0, 2 }, 2, "[00ff00]（剩余次数0/2）")]
    [InlineData(null, new[] { 0, 0 }, 1, "[00ff00]（剩余次数1/1）")]
    public void A_single_recharge_tier_reads_its_row_and_the_claims_left(string? sinfo, int[]? tshow, int maxnum, string text)
    {
        ConfigRows.Add(new XmlOneCharge { id = "one_6", text = "单笔充值6元" });
        Assert.Equal(text, AccDayPerpayController.Round(new AccDayPerpayRewardVO { sinfo = sinfo, tshow = tshow, maxnum = maxnum }));
    }

    [Fact]
    public void The_single_recharge_order_puts_claimable_tiers_first_each_group_by_key()
    {
        // The keys are all different because ArrayList.Sort is not stable, so equal rows would
        // have no certain order. Keys 3 and 4 have flag 1 and lead; 1, 2 and 5 follow.
        var rows = new System.Collections.ArrayList(new[] { (5, 0), (3, 1), (1, 0), (4, 1), (2, 0) }
            .Select(r => new ASObject { ["val"] = r.Item1, ["flag"] = r.Item2 }).ToList());
        rows.Sort(new DayPerpayComparer());
        Assert.Equal([3, 4, 1, 2, 5], rows.Cast<ASObject>().Select(r => (int)r["val"]!));
    }

    [Fact]
    public void A_reused_row_hides_the_reward_cells_it_no_longer_needs_and_draws_the_button_by_flag()
    {
        var cell = AssetManager.LoadAtModule(AccPayGiftItemRenderer.TemplateName, AccPayController.Module)!.Instantiate(mScene.Root)!.GetComponent<AccPayGiftItemRenderer>()!;
        mScene.Step();
        // The strip leaves out rewards without their configuration row.
        ConfigRows.Add(new XmlResourceBaseCell { id = 99902, name = "银两", quality = 1 });
        var gold = new ResourceValue { bid = 9, id = 99902, num = 5, ctype = "resource" };
        cell.Data = new ASObject { ["round"] = "三样", ["flag"] = 1, ["rewardList"] = new List<object> { gold, gold, gold } };
        Assert.Equal(3, cell.RewardCells.Count(c => c.Node.ActiveSelf));
        var button = cell.Node.Find("BtnReward")!;
        Assert.True(button.GetComponent<UIButton>()!.isEnabled);
        // The same cell gets one reward after three: the three reward cells are kept and two are
        // switched off, so both the total and the active ones are counted.
        cell.Data = new ASObject { ["round"] = "一样", ["flag"] = 2, ["rewardList"] = new List<object> { gold } };
        Assert.Equal((3, 1), (cell.RewardCells.Count, cell.RewardCells.Count(c => c.Node.ActiveSelf)));
        Assert.Equal(("已领取", false), (button.Find("Label")!.GetComponent<UILabel>()!.Text, button.GetComponent<UIButton>()!.isEnabled));
        // Flag 7 is none of the known states, and the button keeps its last wording. The row also
        // lacks round and has no rewards, which the cell must accept.
        cell.Data = new ASObject { ["flag"] = 7, ["rewardList"] = new List<object>() };
        Assert.Equal("已领取", button.Find("Label")!.GetComponent<UILabel>()!.Text);
        var told = new List<string>();
        cell.eventHandler = (type, _) => told.Add(type);
        // Called directly rather than by a tap, so the event is checked apart from the button's
        // state.
        cell.OnClickReward();
        Assert.Equal([AccPayGiftItemRenderer.CLICK_REWARD], told);
    }
}
