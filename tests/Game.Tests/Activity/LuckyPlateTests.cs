/*
 * Tests the lucky wheel page by opening it in a HubWorld, spinning it and stepping the frame clock
 * through the pulse, the turn and the payout. Open waits for the tier reply, after which the page
 * stands on the diamond tier, so a test that needs a spin left first calls ShowTier(1). Requests
 * are read back from the Player in AMF3 text form, and two theories of static geometry fix the
 * angles and places the animated test relies on.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Game.Tests.State;

namespace Game.Tests.Activity;

/// <summary>The lucky wheel page inside the hub against the test server: (24,23) three tiers (bronze 99 of 100 and no
/// spin, gold open with one spin, diamond 600 of 2000), ten rewards each; (24,24) 30 gold at slot 9.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LuckyPlateTests : IDisposable
{
    readonly HubWorld mWorld = new();

    /// <summary>
    /// RewardPopup.Instance is static and would outlive the test, so the popup is hidden while its
    /// world still exists.
    /// </summary>
    public void Dispose()
    {
        RewardPopup.Hide();
        mWorld.Dispose();
    }

    LuckyPlateController Open()
    {
        var page = mWorld.Page<LuckyPlateController>(LuckyPlateController.Module, 24);
        // Times may still be null; the comparison is then false and the wait goes on.
        mWorld.Player.Until(() => page.Times?.Text.Length > 0, "the tiers");
        mWorld.Scene.Step();
        return page;
    }

    [Fact]
    public void The_page_asks_for_its_activity_and_shows_the_diamond_tier_first()
    {
        var page = Open();
        Assert.Equal("{activity_id: int 24}", Amf3Text.Describe(mWorld.Player.Next(24, 23).Args));
        // Tiers count from 0, so 2 is diamond and 1 is gold.
        Assert.Equal(2, page.NowType);
        Assert.Equal(10, page.Cells.Count(c => c.Node.ActiveSelf));
        Assert.Equal(("Gray_Plate", "次数:0"), (page.RollPlate!.SpriteName, page.Times!.Text));
        Assert.Equal("[ff8400]当日累积充值[-][fff600]2000[-][ff8400]元宝\n即可开启[-][00fefb]钻石[-][ff8400]档幸运转盘[-]\n累积: [ff0000]600[-]/[00ff00]2000[-]", page.Desc!.Text);
        // The tier button's sprite tells whether it is selected, not which tier it is: diamond
        // wears Btn_Gold while chosen and Btn_Diamond after the switch to gold.
        Assert.Equal("Btn_Gold", page.Node.Find("Level/DiamondQuality")!.GetComponent<Platform.UI.UISprite>()!.SpriteName);
        page.ShowTier(1);
        Assert.Equal(("Gold_Plate", "次数:1"), (page.RollPlate.SpriteName, page.Times.Text));
        Assert.Equal("[00FF00]本日已成功获得[-]\n[00FF00]1次[-][FFD700]黄金[-][ff8400]档转盘次数[-]\n[ffffff]每日仅限一次[-]", page.Desc.Text);
        Assert.Equal("Btn_Diamond", page.Node.Find("Level/DiamondQuality")!.GetComponent<Platform.UI.UISprite>()!.SpriteName);
    }

    /// <summary>The top slot's cell stood out over the wheel board's rim.</summary>
    [Fact]
    public void Every_slots_cell_lies_on_the_wheel_board()
    {
        var page = Open();
        var board = page.Node.Find("LuckPlate/Background")!.GetComponent<Platform.UI.UIWidget>()!;
        float top = board.WorldCorners.Max(c => c.Y), bottom = board.WorldCorners.Min(c => c.Y);
        float left = board.WorldCorners.Min(c => c.X), right = board.WorldCorners.Max(c => c.X);
        var widgets = new List<Platform.UI.UIWidget>();
        foreach (var cell in page.Cells) cell.Node.GetComponentsInChildren(widgets);
        // Hidden widgets and those without width draw nothing, so they are left out of the bounds
        // check.
        foreach (var w in widgets.Where(w => w.Node.ActiveInHierarchy && w.Width > 0))
            Assert.True(w.WorldCorners.All(c => c.Y <= top && c.Y >= bottom && c.X >= left && c.X <= right), $"{w.Node.Path} reaches past the board");
    }

    [Fact]
    public void A_spin_is_sent_after_its_pulse_turns_the_pointer_to_the_won_slot_then_pays_and_asks_again()
    {
        var page = Open();
        page.ShowTier(1);
        // Drops the request made on opening, so that the (24,23) found at the end must be the page
        // asking again.
        mWorld.Player.Drain();
        page.OnClickRoll();
        mWorld.Scene.StepFor(0.4f);
        // The wire counts tiers from 1, so gold, NowType 1, goes out as ltype 2.
        Assert.Equal("{ltype: int 2, activity_id: int 24}", Amf3Text.Describe(mWorld.Player.Next(24, 24).Args));
        mWorld.Player.Until(() => page.Blocker!.ActiveSelf, "the turn");
        // At 4.5 s the pointer is still turning, so the popup must wait and the blocker must hold
        // off input; 0.7 s later both have changed.
        mWorld.Scene.StepFor(4.5f);
        Assert.Null(RewardPopup.Instance);
        Assert.True(page.Blocker!.ActiveSelf);
        Assert.Equal(-1044, page.Pointer!.GetComponent<Platform.UI.TweenRotation>()!.to);
        Assert.InRange(page.Pointer.LocalRotation, -1044, -900);
        mWorld.Scene.StepFor(0.7f);
        Assert.NotNull(RewardPopup.Instance);
        Assert.False(page.Blocker.ActiveSelf);
        Assert.Equal("24-23", mWorld.Player.Next(24, 23).Key);
        mWorld.Player.Until(() => page.Pointer.LocalRotation == 0, "the redraw");
        // The reload resets the pointer but keeps the gold tier instead of jumping back to
        // diamond.
        Assert.Equal(1, page.NowType);
    }

    [Fact]
    public void A_refused_spin_toasts_and_the_pointer_stays()
    {
        mWorld.Answer(24, 24, new { actionResult = new { result = 0, status = 0, msg = "次数不足" } });
        // The page stays on diamond, which shows 0 spins; the click is still sent and the refusal
        // comes from the server.
        var page = Open();
        using var hooks = new RecordingHooks();
        page.OnClickRoll();
        mWorld.Scene.StepFor(0.4f);
        mWorld.Player.Next(24, 24);
        mWorld.Player.Until(() => hooks.Matching("ShowToast").Count > 0, "the toast");
        Assert.Equal(["ShowToast:次数不足"], hooks.Matching("ShowToast"));
        Assert.False(page.Blocker!.ActiveSelf);
        Assert.Equal(0, page.Pointer!.LocalRotation);
    }

    /// <summary>
    /// Two full turns are -720 and each of the ten slots adds -36, so slot 9 gives -720 - 324 =
    /// -1044.
    /// </summary>
    [Theory]
    [InlineData(0, -720)]
    [InlineData(9, -1044)]
    public void The_pointer_turns_twice_and_on_to_the_slot(int inkey, float angle) => Assert.Equal(angle, LuckyPlateController.TurnAngle(inkey));

    /// <summary>
    /// Slot 0 is at the top, slot 1 to its right and slot 9 mirrored on the left.
    /// </summary>
    [Fact]
    public void The_slots_go_clockwise_from_the_top() =>
        Assert.Equal([(0f, 190f), (105f, 145f), (-105f, 145f)], new[] { 0, 1, 9 }.Select(i => (LuckyPlateController.SlotPlace(i).X, LuckyPlateController.SlotPlace(i).Y)));
}
