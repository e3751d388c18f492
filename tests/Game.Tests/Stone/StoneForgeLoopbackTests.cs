/*
 * Exercises the smelting tab on loopback, from its three slots to the card that shows the new
 * stone. The constructor switches to the tab, and tests fill slots by the auto button, by the list
 * popup or by a direct Put, then read them back through Placed. Candidates shrink as slots fill,
 * since a placed stone is no longer offered. A single smelt runs in order: the effect plays, the
 * request goes out, the reply opens the card, and pushes then update the stones the player owns. A
 * batch goes through a confirmation instead.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Stone;

/// <summary>Smelting on loopback: the slots and where they stand, filling by hand and from the end of the
/// candidates, the compose effect before (31,8), the batch after its confirmation (31,9), and the result card.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class StoneForgeLoopbackTests : IDisposable
{
    readonly StoneScreen mScreen = new();
    readonly StoneForgeController mForge;

    public StoneForgeLoopbackTests()
    {
        // The toggle's value is set directly, and two steps run before ForgeView is read.
        mScreen.Frame.Node.Find("Menu/TabForge")!.GetComponent<UIToggle>()!.value = true;
        mScreen.Scene.Step();
        mScreen.Scene.Step();
        mForge = mScreen.Frame.ForgeView!;
    }

    public void Dispose() => mScreen.Dispose();

    List<StoneValue> Candidates() => mForge.Candidates().Cast<StoneValue>().ToList();

    /// <summary>
    /// One entry for each slot in slot order, null where the slot is empty. The index counts from
    /// 0, while SlotPosition and Put count slots from 1.
    /// </summary>
    List<int?> Placed() => mForge.Parts.Select(p => p?.value?.etid).ToList();

    /// <summary>
    /// Both arguments matter: slot 3 stands at (-120, -84) for type 3 but at (-121, -62) for type
    /// 6.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 20, 172)]
    [InlineData(2, 2, 160, -62)]
    [InlineData(3, 3, -120, -84)]
    [InlineData(6, 3, -121, -62)]
    [InlineData(7, 2, 140, -244)]
    public void A_slot_stands_where_its_stone_shape_and_number_put_it(int minorType, int slot, int x, int y) =>
        Assert.Equal(new Vector3(x, y, 0), StoneForgeController.SlotPosition(minorType, slot));

    [Fact]
    public void A_new_view_starts_at_two_stars_with_empty_slots_and_the_candidates_are_unworn_stones_of_that_quality()
    {
        Assert.Equal(2, mScreen.Model.ForgeQuality);
        Assert.Equal("二星符石" + StoneFilterView.Arrow, mScreen.Text(mForge, "Quality/Label"));
        Assert.All(mForge.Parts, p => Assert.Equal((null, StoneForgeController.EmptyAlpha), (p!.value, p.icon!.Alpha)));
        Assert.All(mForge.AttributeLabels, l => Assert.False(l!.Node.ActiveSelf));
        // The label names stars, but the match is on the type's quality column and not on its star
        // column. Both sides are sorted because only membership is checked here.
        var expected = mScreen.Global.Stones.Where(s => s.suit == 0 && XmlModel.Get<XmlFushi>(s.item_id)!.quality == 2).Select(s => s.etid);
        Assert.Equal(expected.Order(), Candidates().Select(s => s.etid).Order());
        Assert.Equal(["", "六星符石"], new[] { StoneForgeController.QualityName(0), StoneForgeController.QualityName(6) });
    }

    [Fact]
    public void Auto_fill_takes_from_the_end_and_keeps_filled_slots_and_two_candidates_leave_the_third_empty()
    {
        // Taken before the others are worn, so the last two entries of this copy are the two
        // stones still free.
        var all = Candidates();
        // Only two candidates left: the others are worn for this test.
        foreach (var stone in all.Take(all.Count - 2)) stone.suit = 6;
        var (last, before) = (all[^1], all[^2]);
        mScreen.Click(mForge, "AutoPut");
        // The last candidate goes to slot 1 and the one before it to slot 2; nothing is left for
        // slot 3.
        Assert.Equal([last.etid, before.etid, null], Placed());
        var row = XmlModel.Get<XmlFushi>(last.item_id)!;
        // The part moves to the place for its stone's shape, so its position is known only once a
        // stone is in it.
        Assert.Equal(StoneForgeController.SlotPosition(row.minor_type, 1), mForge.Parts[0]!.Node.LocalPosition);
        Assert.Equal((1f, row.head_icon), (mForge.Parts[0]!.icon!.Alpha, mForge.Parts[0]!.icon!.SpriteName));
        Assert.True(mForge.AttributeLabels[0]!.Node.ActiveSelf);
        Assert.Contains("+", mForge.AttributeLabels[0]!.Text);
        Assert.False(mForge.AttributeLabels[2]!.Node.ActiveSelf);

        // Both free stones are already placed, so this second press finds no candidate and shows
        // the toast.
        mScreen.Click(mForge, "AutoPut");
        Assert.Contains(StoneForgeController.NoCandidate, mScreen.Toasts());
        // With slot 3 empty the button stops at the toast: neither the effect nor request 31,8 may
        // follow.
        mScreen.Click(mForge, "Forge");
        Assert.Contains(StoneForgeController.FillAll, mScreen.Toasts());
        Assert.Null(SnatchTreasureComposeEffectController.GetInstance());
        Assert.DoesNotContain(mScreen.Player.Drain(), r => r.Dest == 31 && r.Cmd == 8);
    }

    [Fact]
    public void A_placed_stone_hides_its_slots_plus_and_a_new_quality_brings_every_plus_back()
    {
        bool[] Pluses() => [.. mForge.Parts.Select(p => p!.Node.Find("Tip")!.ActiveSelf)];
        Assert.Equal([true, true, true], Pluses());
        // Put takes the slot number from 1, so it is the middle plus, at index 1, that goes out.
        mForge.Put(2, Candidates()[0]);
        Assert.Equal([true, false, true], Pluses());
        mForge.SetQuality(3);
        Assert.Equal([true, true, true], Pluses());
    }

    [Fact]
    public void A_slot_click_offers_the_stones_no_slot_holds_and_a_refill_gives_the_old_stone_back()
    {
        mScreen.Click(mForge.Parts[1]!.Node);
        var popup = mForge.ListPopup!;
        var offered = ((ListCollection)popup.Data!).Cast<StoneValue>().ToList();
        // Compared in order, as the popup must offer the candidates in the same sequence.
        Assert.Equal(Candidates().Select(s => s.etid), offered.Select(s => s.etid));
        // Calls the popup's callback directly with the event that a choice in it would raise, so
        // no cell has to be clicked.
        popup.onTrigger!(StoneEventType.PUT_ON_STONE, offered[0]);
        mScreen.Scene.Step();
        Assert.Null(mForge.ListPopup);
        Assert.Equal([null, offered[0].etid, null], Placed());
        Assert.DoesNotContain(Candidates(), s => s.etid == offered[0].etid);

        mScreen.Click(mForge.Parts[1]!.Node);
        // Putting a stone into a filled slot replaces the old one, which counts as a candidate
        // again because no slot holds it.
        mForge.ListPopup!.onTrigger!(StoneEventType.PUT_ON_STONE, offered[1]);
        mScreen.Scene.Step();
        Assert.Equal([null, offered[1].etid, null], Placed());
        Assert.Contains(Candidates(), s => s.etid == offered[0].etid);

        mScreen.Click(mForge.Parts[2]!.Node);
        // Closing without a choice must drop the popup and leave each slot as it was.
        mForge.ListPopup!.onTrigger!(StoneEventType.CLOSE_POPUP, null);
        mScreen.Scene.Step();
        Assert.Null(mForge.ListPopup);
        Assert.Equal([null, offered[1].etid, null], Placed());
    }

    [Fact]
    public void Choosing_the_same_quality_keeps_the_slots_and_another_empties_them()
    {
        mScreen.Click(mForge, "AutoPut");
        mScreen.Click(mForge, "Quality");
        var popup = mForge.QualityPopup!;
        // The mark on Button2 shows the current quality, which is 2 in a new view.
        Assert.True(popup.Node.Find("Grid/Button2/Sprite")!.ActiveSelf);
        // Choosing the quality already set is no change, so the three filled slots have to stay.
        mScreen.Click(popup, "Grid/Button2");
        Assert.DoesNotContain(null, Placed());
        mScreen.Click(mForge, "Quality");
        // Clicks the popup object found at the first opening, so the same one must serve again
        // after it was closed.
        mScreen.Click(popup, "Grid/Button4");
        Assert.Equal(4, mScreen.Model.ForgeQuality);
        Assert.Equal([null, null, null], Placed());
        Assert.Equal("四星符石" + StoneFilterView.Arrow, mScreen.Text(mForge, "Quality/Label"));
        Assert.All(Candidates(), s => Assert.Equal(4, XmlModel.Get<XmlFushi>(s.item_id)!.quality));
    }

    [Fact]
    public void Smelting_plays_the_effect_then_sends_the_three_in_slot_order_and_shows_the_new_stone()
    {
        mScreen.Click(mForge, "AutoPut");
        // Kept now because the slots are empty once the reply has been handled, and the ids are
        // still needed for the request and the pushes.
        var sent = Placed();
        mScreen.Click(mForge, "Forge");
        Assert.NotNull(SnatchTreasureComposeEffectController.GetInstance());
        Assert.Equal(new Vector3(0, -540, 0), SnatchTreasureComposeEffectController.GetInstance()!.LocalPosition);
        // The request must wait for the end of the effect; nothing may be sent while it is still
        // playing.
        Assert.DoesNotContain(mScreen.Player.Drain(), r => r.Dest == 31 && r.Cmd == 8);

        // Steps a little past the duration so that the effect's end is surely reached.
        mScreen.Scene.StepFor(SnatchTreasureComposeEffectController.Duration + 0.1f);
        var request = mScreen.Player.Next(31, 8);
        Assert.Equal(sent, new[] { "etid1", "etid2", "etid3" }.Select(k => (int?)Convert.ToInt32(request.Args![k])));
        Assert.Null(SnatchTreasureComposeEffectController.GetInstance());
        mScreen.Replied();
        // The reply does not itself settle the bag: the used stones are waited for separately,
        // until the pushes have removed all three.
        mScreen.Player.Until(() => sent.All(etid => mScreen.Global.GetStoneByTID(etid!.Value) == null), "the smelted stones' pushes");
        var card = StoneRewardPopup.Instance!;
        var made = (StoneValue)card.Data!;
        // Three stones of quality 2 give one of quality 3.
        Assert.Equal(3, XmlModel.Get<XmlFushi>(made.item_id)!.quality);
        Assert.StartsWith(ColorConfig.GetColorStr(3), mScreen.Text(card, "Popup/Name"));
        Assert.EndsWith("[ffff00]+1", mScreen.Text(card, "Popup/Name"));
        Assert.NotEmpty(mScreen.Text(card, "Popup/Attribute"));
        Assert.Equal([null, null, null], Placed());
        // The card gets its stone before the player's own store is sure to hold it, hence this
        // second wait.
        mScreen.Player.Until(() => mScreen.Global.GetStoneByTID(made.etid) != null, "the new stone's push");
        mScreen.Click(card, "Popup/Confirm");
        Assert.Null(StoneRewardPopup.Instance);
    }

    [Fact]
    public void The_batch_asks_first_and_its_result_opens_the_card_for_the_first_stone()
    {
        mScreen.Click(mForge, "MultiForge");
        var alert = mScreen.Scene.Live<Alert>().Single();
        Assert.Equal("是否批量熔炼背包中所有二星符石？\n最多可熔炼30个。", alert.uiText!.Text);
        // Declining must close the alert without sending the batch, so the next click can open a
        // single new one.
        alert.OnClickNo();
        mScreen.Scene.Step();
        Assert.DoesNotContain(mScreen.Player.Drain(), r => r.Dest == 31 && r.Cmd == 9);

        mScreen.Click(mForge, "MultiForge");
        mScreen.Scene.Live<Alert>().Single().OnClickYes();
        // The batch names no stones; the quality tells the server which ones to take.
        Assert.Equal(2, Convert.ToInt32(mScreen.Player.Next(31, 9).Args!["quality"]));
        mScreen.Replied();
        Assert.NotNull(StoneRewardPopup.Instance);
    }
}
