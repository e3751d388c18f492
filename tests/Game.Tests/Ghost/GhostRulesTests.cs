/*
 * Checks the demon catch's rules by calling the model and the controllers directly with hand-made
 * state, so no scene or server is needed. State builds that input: four targets, some of them
 * caught, and a list of offered demons with their marks. Marking joins the two lists by demon id,
 * and the text methods turn numbers into exact strings, colour and icon codes included. The test
 * of DoCatchGhost works on the shared model, so it resets the process state before and after.
 */
namespace Game.Tests.Ghost;

/// <summary>The demon catch's rules without a server: marking and counting, the bonus line, the re-roll texts, the
/// reset panel's texts and price index.</summary>
[Collection(Framework.Core.GlobalStateCollection.Name)]
public sealed class GhostRulesTests
{
    /// <summary>
    /// The targets are always ids 1001 to 1004 in positions 1 to 4, with status 1 for the ids in
    /// caught. Offered demons keep the status given, so a test can start with a mark already set.
    /// </summary>
    static GhostListValue State(int[] caught, params (int pos, int id, int status)[] offer) => new()
    {
        ghost_gas = 6,
        target = new GhostTargetListValue
        {
            list = [.. new[] { 1001, 1002, 1003, 1004 }.Select((id, i) => new GhostTargetValue { pos = i + 1, target = id, status = caught.Contains(id) ? 1 : 0 })],
        },
        choose = [.. offer.Select(o => new GhostChooseValue { pos = o.pos, targetid = o.id, status = o.status })],
    };

    [Fact]
    public void Marking_sets_only_the_demons_that_an_uncaught_slot_wants_and_never_clears_a_mark()
    {
        // 1001 is already caught and stays 0, while 1003 and 1004 are still wanted and become 1.
        // The first 1009 is no target and stays 0; the second came in marked and keeps its 1. The
        // count of 2 comes from the caught target slots, not from the three marks.
        var state = State([1001, 1002], (1, 1001, 0), (2, 1003, 0), (3, 1009, 0), (4, 1009, 1), (5, 1004, 0));
        GhostModel.MarkTargets(state);
        Assert.Equal([0, 1, 0, 1, 1], state.choose!.Select(c => c.status));
        Assert.Equal(2, GhostModel.CountCaught(state));
        // With all four caught, even the offered target 1001 gets no mark.
        var none = State([1001, 1002, 1003, 1004], (1, 1001, 0), (2, 1005, 0));
        GhostModel.MarkTargets(none);
        Assert.All(none.choose!, c => Assert.Equal(0, c.status));
    }

    [Fact]
    public void A_catch_counts_in_advance_only_for_an_uncaught_target_and_a_refusal_leaves_the_advance()
    {
        Framework.Core.ProcessState.Reset();
        var model = ModelManager.GetModel<GhostModel>();
        try
        {
            // The count starts at 1 for the caught 1001. Choosing 1001 again or 1007, which is no
            // target, leaves it there; 1002 is still wanted and moves it to 2 within the call,
            // before any reply. The chosen position is stored even when the count stays.
            model.ghostListValue = State([1001], (1, 1002, 1), (2, 1001, 0), (3, 1007, 0));
            model.nowCatchedGhost = 1;
            model.DoCatchGhost(2, 1001);
            Assert.Equal((2, 1), (model.selectGhostPos, model.nowCatchedGhost));
            model.DoCatchGhost(3, 1007);
            Assert.Equal(1, model.nowCatchedGhost);
            model.DoCatchGhost(1, 1002);
            Assert.Equal(2, model.nowCatchedGhost);
            Assert.Equal(1002, model.GetLastTargetId());
        }
        finally { Framework.Core.ProcessState.Reset(); }
    }

    [Theory]
    [InlineData(0, 6, 10)]
    [InlineData(3, 6, 7)]
    [InlineData(4, 2, 2)]
    public void The_bonus_line_is_the_base_less_the_caught_plus_four(int caught, int gas, int bonus)
    {
        // The bonus is gas less caught plus 4: 6 - 0 + 4 = 10, 6 - 3 + 4 = 7 and 2 - 4 + 4 = 2.
        // The row's gas then replaces the 6 that State puts in.
        var state = State([.. new[] { 1001, 1002, 1003, 1004 }.Take(caught)]);
        state.ghost_gas = gas;
        Assert.Equal("捉齐[FF34B3]4[-]个小妖组合，奖励[00FF00]" + bonus + "[-]赏金!", GhostTargetController.GasText(state));
    }

    [Theory]
    [InlineData(20, "消耗:  {daoju_buzhuo}[ffff00]  1个或  {daoju_05}  20[-]")]
    [InlineData(0, "消耗:  {daoju_buzhuo}[ffff00]  0个或  {daoju_05}  0[-]")]
    public void The_re_roll_cost_names_one_ticket_unless_the_re_roll_is_free(int gold, string text) =>
        Assert.Equal(text, GhostChooseController.RefreshCostText(new GhostListValue { gold = gold }));

    [Fact]
    public void The_ticket_and_free_texts()
    {
        Assert.Equal("拥有捕捉牌:  {daoju_buzhuo}  13个", GhostChooseController.TicketText(13));
        Assert.Equal("拥有捕捉牌:  {daoju_buzhuo}  0个", GhostChooseController.TicketText(0));
        // The results fit the second number less the first: 2 - 0 = 2 and 2 - 2 = 0. With no
        // numbers at all the answer is 0.
        Assert.Equal(2, GhostChooseController.FreeLeft(new GhostListValue { fs = [0, 2] }));
        Assert.Equal(0, GhostChooseController.FreeLeft(new GhostListValue { fs = [2, 2] }));
        Assert.Equal(0, GhostChooseController.FreeLeft(new GhostListValue()));
    }

    /// <summary>
    /// Used picks an entry of the price list, counting from 0: with 2 used, the third entry "3,150"
    /// gives 150, and 3 - 2 leaves 1 reset. A limit of 0 and a used-up limit have texts of their
    /// own. In the last row the entry "2" carries no price, so the text is empty.
    /// </summary>
    [Theory]
    [InlineData(3, "1,50|2,100|3,150", 0, "是否花费 {daoju_05}[FFFF00]50[-]进行重置?", "3次")]
    [InlineData(3, "1,50|2,100|3,150", 2, "是否花费 {daoju_05}[FFFF00]150[-]进行重置?", "1次")]
    [InlineData(3, "1,50|2,100|3,150", 3, GhostResetTexts.UsedUp, "0次")]
    [InlineData(0, "", 0, GhostResetTexts.NoReset, "0次")]
    // a price list one short shows no price rather than failing
    [InlineData(3, "1,50|2,100", 2, "", "1次")]
    [InlineData(2, "1,50|2", 1, "", "1次")]
    public void The_reset_panel_prices_the_next_reset_within_the_allowance(int limit, string costs, int used, string desc2, string left)
    {
        var row = new XmlVip { vip_level = 6, ghost_reload_limit = limit, ghost_reload_cost = costs };
        var (text2, text3) = UIGhostResetCatchPanel.Texts(row, used);
        Assert.Equal(desc2, text2);
        Assert.Equal("[ffff00]您是VIP6的玩家,今天还可重置：[-][00ff00]" + left + "[-]", text3);
    }

    /// <summary>
    /// The index is the lower of used and limit - 1, so with all 3 used it stays at 2, inside a
    /// list of three prices.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(2, 3, 2)]
    [InlineData(3, 3, 2)]
    public void The_price_index_is_the_resets_used_or_the_last_allowed(int used, int limit, int index) =>
        Assert.Equal(index, UIGhostResetCatchPanel.PriceIndex(used, limit));

    /// <summary>
    /// Only x depends on the position; y is 260 less the height passed in, here -876.
    /// </summary>
    [Theory]
    [InlineData(1, -205)]
    [InlineData(5, 215)]
    public void The_move_effect_starts_over_the_caught_position(int pos, float x) =>
        Assert.Equal(new System.Numerics.Vector3(x, 260 - 1136, 0), GhostController.MovePosition(pos, 1136));
}

/// <summary>
/// Attribute arguments must be compile-time constants, so the panel's own texts have to stay const
/// for the rows above to use them through these short names.
/// </summary>
static class GhostResetTexts
{
    public const string UsedUp = UIGhostResetCatchPanel.UsedUpText;
    public const string NoReset = UIGhostResetCatchPanel.NoResetText;
}
