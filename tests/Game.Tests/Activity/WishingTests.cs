/*
 * Runs the offering machine from its opening state, fetched with (24,15), through an offering sent
 * with (24,16), to the popup that shows the gold won. Open returns once the state has filled the
 * cost label. Most checks depend on scene time: StepFor advances the broadcast and the reels, and
 * the popup comes only after the spin. The machine's model outlives a page, so the constructor
 * removes it before each test.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Game.Tests.State;

namespace Game.Tests.Activity;

/// <summary>The gold offering machine inside the hub against the test server: (24,15) by activity, no offering made
/// (gold 0, 3 allowed; 6201: 1 allowed, 300 of 1000 recharged), three broadcast lines; (24,16) 2500 gold returned
/// (6201: the last offering).</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class WishingTests : IDisposable
{
    readonly HubWorld mWorld = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the world already exists when the
    /// model is removed. The model is destroyed first, while the manager can still hand it over;
    /// when there is none, the null check skips that step.
    /// </summary>
    public WishingTests()
    {
        // The reels' records live with the model, across openings: each test starts from a fresh one.
        ModelManager.GetInstance().Get(nameof(WishingModel))?.Destroy();
        ModelManager.GetInstance().Remove(nameof(WishingModel));
    }

    /// <summary>
    /// Some tests end with the reward popup still reachable through its static Instance, so it is
    /// hidden before the world is torn down.
    /// </summary>
    public void Dispose()
    {
        RewardPopup.Hide();
        mWorld.Dispose();
    }

    WishingController Open(int id)
    {
        var page = mWorld.Page<WishingController>(WishingController.Module, id);
        // While the label is missing the comparison with null is false, so the wait covers both an
        // unbuilt page and a reply that has not come.
        mWorld.Player.Until(() => page.CostLabel?.Text.Length > 0, "the machine's state");
        mWorld.Scene.Step();
        return page;
    }

    [Fact]
    public void A_first_opening_reads_the_placeholder_and_the_broadcast_comes_last_line_first()
    {
        var page = Open(9);
        Assert.Equal("{activity_id: int 9}", Amf3Text.Describe(mWorld.Player.Next(24, 15).Args));
        Assert.Equal("---000", page.MachineText);
        Assert.True(page.WishButton!.isEnabled);
        Assert.Equal("消耗元宝：100", page.CostLabel!.Text);
        Assert.Equal("招财进宝", page.TitleLabel!.Text);
        Assert.False(page.ConditionLabel!.Node.ActiveSelf);
        Assert.StartsWith("[00FF00]活动剩余时间：\n", page.LeaveLabel!.Text);
        Assert.Equal(0, page.Broadcast!.ParagraphCount);
        // The first line appears within 1.6 seconds and all three within 4.8. They come in the
        // order 丙, 乙, 甲, the reverse of the server's list.
        mWorld.Scene.StepFor(1.6f);
        Assert.Equal(["玩家丙供奉了100元宝，获得了1800元宝"], page.Broadcast.Paragraphs);
        mWorld.Scene.StepFor(3.2f);
        Assert.Equal("玩家甲供奉了100元宝，获得了2500元宝", page.Broadcast.Paragraphs.Last());
        // A name holding markup is drawn as written.
        Assert.Equal("[ff0000]玩家乙[-]供奉了200元宝，获得了3100元宝", Platform.UI.Text.Markup.Strip(page.Broadcast.Paragraphs.ElementAt(1)));
    }

    [Fact]
    public void An_offering_rolls_the_reels_right_to_left_and_shows_the_gold_at_four_and_a_half_seconds()
    {
        var page = Open(9);
        // Clears the requests of the opening, so that the one read next comes from the tap.
        mWorld.Player.Drain();
        mWorld.Scene.Tap(page.WishButton!.Node);
        Assert.Equal("{activity_id: int 9}", Amf3Text.Describe(mWorld.Player.Next(24, 16).Args));
        // The tween on the sixth reel appears only once the spin has begun, so the times below are
        // counted from there and not from the tap, which still has to wait for the server.
        mWorld.Player.Until(() => page.Reels[5].Node.Find("Grid")!.GetComponent<Platform.UI.TweenPosition>() != null, "the spin");
        // The two steps bracket the moment of the popup: nothing at 4.2 seconds, the gold by 4.7.
        mWorld.Scene.StepFor(4.2f);
        Assert.Null(RewardPopup.Instance);
        mWorld.Scene.StepFor(0.5f);
        var gold = Assert.IsType<ResourceValue>(Assert.Single(RewardPopup.Instance!.Data));
        Assert.Equal((99902, 2500L), (gold.id, gold.num));
        // The two left reels rolled too and landed on their old dashes.
        Assert.Equal("--2500", page.MachineText);
        Assert.Equal("您供奉了100元宝，获得了2500元宝", page.Broadcast!.Paragraphs.Last());
        // The button and the next cost are checked after the popup is closed and a frame has run.
        // The cost has risen from 100 to 200 with the first offering.
        RewardPopup.Instance.Close(RewardPopup.DetailConfirm);
        mWorld.Scene.Step();
        Assert.True(page.WishButton.isEnabled);
        Assert.Equal("消耗元宝：200", page.CostLabel!.Text);
    }

    [Fact]
    public void Activity_6201_has_its_look_and_condition_and_its_last_offering_leaves_the_button_off()
    {
        var page = Open(6201);
        Assert.Equal("玉帝赐福", page.TitleLabel!.Text);
        Assert.True(page.ConditionLabel!.Node.ActiveSelf);
        Assert.Contains("[00ff00]300/1000即可供奉", page.ConditionLabel.Text);
        // This activity draws a dash with the doubled picture name, the second look in the Picture
        // cases at the end of the class.
        Assert.Equal("--", page.Reels[0].Node.Find("Grid")!.Children[4].GetComponent<Platform.UI.UISprite>()!.SpriteName);
        page.OnClickWish();
        mWorld.Player.Until(() => page.Reels[5].Node.Find("Grid")!.GetComponent<Platform.UI.TweenPosition>() != null, "the spin");
        mWorld.Scene.StepFor(5f);
        Assert.NotNull(RewardPopup.Instance);
        // The button is off while the popup is open and must stay off after it closes, unlike
        // after an offering with more to come, where closing turns it back on.
        Assert.False(page.WishButton!.isEnabled);
        RewardPopup.Instance!.Close(RewardPopup.DetailConfirm);
        mWorld.Scene.Step();
        Assert.Equal("您本次活动机会已全部用完", page.CostLabel!.Text);
        Assert.False(page.WishButton.isEnabled);
    }

    [Fact]
    public void A_refused_offering_toasts_and_gives_the_button_back()
    {
        mWorld.Answer(24, 16, new { actionResult = new { result = 0, status = 0, msg = "活动已结束" } });
        var page = Open(9);
        using var hooks = new RecordingHooks();
        page.OnClickWish();
        mWorld.Player.Until(() => hooks.Matching("ShowToast").Count > 0, "the toast");
        Assert.Equal(["ShowToast:活动已结束"], hooks.Matching("ShowToast"));
        // Checks the collider itself, which is what lets the button receive taps again. The reels
        // still read the placeholder, so a refusal starts no spin.
        Assert.True(page.WishButton!.Node.GetComponent<Platform.UI.UIBoxCollider>()!.Enabled);
        Assert.Equal("---000", page.MachineText);
    }

    [Fact]
    public void An_ended_activity_reads_its_end_at_once_and_keeps_no_timer()
    {
        // With no time remaining the label gives the end message straight away in place of a
        // countdown, and the page must not be left counting.
        mWorld.Answer(24, 15, new { actionResult = new { result = 1, status = 0, msg = "", gold = 0 }, remainingTime = 0, time_str = "", curNum = 0, maxNum = 3, notice = Array.Empty<string>() });
        var page = Open(9);
        Assert.Equal("[00FF00]活动已结束![-]", page.LeaveLabel!.Text);
        Assert.False(page.CountingDown);
    }

    /// <summary>
    /// Seven characters lose the leftmost: "1234567" becomes "234567". A shorter text comes back
    /// unpadded, so "2500" stays four characters long.
    /// </summary>
    [Theory]
    [InlineData("---000", "---000")]
    [InlineData("1234567", "234567")]
    [InlineData("2500", "2500")]
    public void A_text_longer_than_the_machine_keeps_its_rightmost_six(string text, string fit) => Assert.Equal(fit, WishingController.Fit(text));

    /// <summary>
    /// Look 0 uses the character itself as the sprite name and look 1 doubles it, for digits and
    /// the dash alike.
    /// </summary>
    [Theory]
    [InlineData("7", 0, "7")]
    [InlineData("7", 1, "77")]
    [InlineData("-", 1, "--")]
    public void A_character_is_drawn_by_its_picture_on_each_look(string c, int look, string picture) =>
        Assert.Equal(picture, UIWishingGoldCellItemRenderer.Picture(c, look));
}
