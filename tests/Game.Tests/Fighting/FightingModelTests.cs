/*
 * Checks how the daily fight's model treats good, failed and empty replies, without opening the
 * fight screen. Each test builds a FightingScreen with open set to false, optionally puts a reply
 * in place of the fixture, and sends through Ask. A reply file stays in force for later requests
 * of the same command until it is overwritten. Results are read from the model, the player's red
 * dot counter and the recorded hooks.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Fighting;

/// <summary>The daily fight's replies over loopback where they can go wrong: failures that keep what is held and
/// clear the red dot, bonus draws, the auto switch and the mail list.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FightingModelTests
{
    /// <summary>
    /// Sends, waits until the server has received command cmd of destination 34, then waits until
    /// no request is left pending. Only after that may a test read the model. A reply of the test's
    /// own must be written before this call.
    /// </summary>
    static void Ask(FightingScreen fight, Action send, int cmd)
    {
        send();
        fight.Next(34, cmd);
        fight.Replied();
    }

    [Fact]
    public void A_failed_day_toasts_clears_the_red_dot_and_keeps_the_held_day()
    {
        using var fight = new FightingScreen(open: false);
        Ask(fight, () => fight.Model.DoInitializeFighting(0), 1);
        var held = fight.Model.FightingInfoVO;
        Assert.NotNull(held);
        // A success clears the dot only when it entered the day.
        Assert.Equal(1, GlobalModel.GetUser().GetExtIcon(FightingModel.RedDotSlot));
        // From here command 1 answers with a failure. The message is toasted and the dot goes from
        // 1 to 0, while the day record stays the very same object.
        fight.Answer(34, 1, "{\"actionResult\": {\"result\": 0, \"status\": 0, \"msg\": \"未开放\"}}");
        Ask(fight, () => fight.Model.DoInitializeFighting(0), 1);
        Assert.Equal(["未开放"], fight.Toasts);
        Assert.Equal(0, GlobalModel.GetUser().GetExtIcon(FightingModel.RedDotSlot));
        Assert.Same(held, fight.Model.FightingInfoVO);
        Assert.Equal(3, fight.Model.FightingBattleListContent.Count);
    }

    [Fact]
    public void Two_draws_raise_the_count_by_two_and_a_refusal_toasts_twice_unless_it_is_a_gold_shortage()
    {
        using var fight = new FightingScreen(open: false);
        // A draw before any day record changes nothing.
        Ask(fight, fight.Model.DoInitializeFightingAdd, 2);
        Assert.Null(fight.Model.FightingInfoVO);
        Ask(fight, () => fight.Model.DoInitializeFighting(0), 1);
        Ask(fight, fight.Model.DoInitializeFightingAdd, 2);
        // The reply carries the drawn attribute but no count, so the model itself raises costnum,
        // here from 1 to 2.
        fight.Answer(34, 2, "{\"actionResult\": {\"result\": 1}, \"attribute\": {\"type\": 11, \"value\": 8}}");
        Ask(fight, fight.Model.DoInitializeFightingAdd, 2);
        var own = fight.Model.FightingInfoVO!.info!.akinfo!;
        Assert.Equal((2, 11, 8), (own.costnum, own.attribute!.type, own.attribute.value));

        // A single refused request yields the message twice in the toast list.
        fight.Answer(34, 2, "{\"actionResult\": {\"result\": 0, \"status\": 0, \"msg\": \"冷却中\"}}");
        Ask(fight, fight.Model.DoInitializeFightingAdd, 2);
        Assert.Equal(["冷却中", "冷却中"], fight.Toasts);
        // The earlier toasts live in the same call list, so it is emptied to let the next check
        // demand exactly one call.
        fight.Hooks.Calls.Clear();
        fight.Answer(34, 2, "{\"actionResult\": {\"result\": 0, \"status\": 99902, \"msg\": \"元宝不足\"}}");
        Ask(fight, fight.Model.DoInitializeFightingAdd, 2);
        Assert.Equal(["ShowGoldShortage"], fight.Hooks.Calls);
        // Neither refusal touched the count reached by the two successful draws.
        Assert.Equal(2, own.costnum);
    }

    /// <summary>
    /// Only 1 counts as on: it turns to 0, while 0 and the out-of-range 7 both turn to 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(7, 1)]
    public void The_auto_switch_turns_on_anything_but_on(int before, int after)
    {
        using var fight = new FightingScreen(open: false);
        Ask(fight, () => fight.Model.DoInitializeFighting(0), 1);
        // The held value is changed directly and the reply is the same for all three cases, so the
        // result must come from the value held before the request.
        fight.Model.FightingInfoVO!.info!.auto = before;
        Ask(fight, fight.Model.DoAutoFightRequest, 4);
        Assert.Equal(after, fight.Model.FightingInfoVO.info.auto);
    }

    [Fact]
    public void An_empty_mail_list_still_notifies_and_a_failed_one_keeps_the_last()
    {
        using var fight = new FightingScreen(open: false);
        int notices = 0;
        // The observer counts notifications, which tells an empty success (count rises, list
        // emptied) from a failure (count and list unchanged, no toast).
        fight.Model.AddObserver(FightingEventType.FIGHTING_MAIL_INFO_RESULT, _ => notices++);
        Ask(fight, fight.Model.DoInitializeFightingMailInfo, 3);
        Assert.Equal((1, 3), (notices, fight.Model.FightingMailInfoListContent.Count));
        fight.Answer(34, 3, "{\"actionResult\": {\"result\": 0, \"msg\": \"x\"}}");
        Ask(fight, fight.Model.DoInitializeFightingMailInfo, 3);
        Assert.Equal((1, 3), (notices, fight.Model.FightingMailInfoListContent.Count));
        Assert.Empty(fight.Toasts);
        fight.Answer(34, 3, "{\"actionResult\": {\"result\": 1}, \"mailinfo\": []}");
        Ask(fight, fight.Model.DoInitializeFightingMailInfo, 3);
        Assert.Equal((2, 0), (notices, fight.Model.FightingMailInfoListContent.Count));
    }
}
