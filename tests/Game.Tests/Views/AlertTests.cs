/*
 * Exercises the popup views directly: alerts, toasts, the progress overlay, the picture popup and
 * the purchase confirmation. A test opens a view through its static Show, advances the scene by
 * frames or seconds, taps buttons, and then checks nodes, positions and callbacks. Open alerts and
 * toasts are tracked in static counts that also decide their panel depth, so the moment at which a
 * step runs matters. That static state is shared between tests, hence the common collection and
 * the fresh scene for each test.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Views;

[Collection(GlobalStateCollection.Name)]
public sealed class AlertTests : IDisposable
{
    readonly ViewScene mScene = new();

    public void Dispose() => mScene.Dispose();

    static int PanelDepth(Component view) => view.Node.GetComponent<UIPanel>()!.Depth;

    /// <summary>
    /// The rows read as bits: 1 shows the yes button and adding 2 shows the no button as well. With
    /// 0 neither button shows, and 15 looks the same as 3. The extra blocker is there unless
    /// NONMODAL is set.
    /// </summary>
    [Theory]
    [InlineData(0u, false, false, true)]
    [InlineData(1u, true, false, true)]
    [InlineData(3u, true, true, true)]
    [InlineData(15u, true, true, true)]
    [InlineData(Alert.NONMODAL | Alert.YES, true, false, false)]
    public void The_flags_choose_the_buttons_and_the_extra_blocker(uint flags, bool yes, bool no, bool blocker)
    {
        var alert = Alert.Show("text", "title", flags, null, null)!;
        Assert.Equal((yes, no), (alert.yesButton!.ActiveSelf, alert.noButton!.ActiveSelf));
        // The extra blocker is a child node, while the popup layer's own collider sits on the
        // alert's node. Only the child depends on the flags, so the two are looked up separately.
        var extra = alert.Node.Find("Blocker")?.GetComponent<UIBoxCollider>();
        Assert.Equal(blocker, extra != null);
        if (extra != null) Assert.Equal(new Vector2(640, 1280), extra.Size);
        // The popup layer's screen-size blocker is there in every case.
        Assert.Equal(new Vector2(640, 1136), alert.Node.GetComponent<UIBoxCollider>()!.Size);
        Assert.NotNull(alert.Node.Find("overlay"));
    }

    [Fact]
    public void Alerts_opened_in_one_frame_share_a_depth_and_a_later_one_lies_above_until_they_close()
    {
        var first = Alert.Show("一", "", Alert.YES, null, null)!;
        var second = Alert.Show("二", "", Alert.YES, null, null)!;
        // Depth is 888 plus the number of alerts already counted. Neither alert has been through a
        // frame yet, so both are placed as if none were open.
        Assert.Equal((888, 888), (PanelDepth(first), PanelDepth(second)));
        mScene.Step();
        Assert.Equal(2, Alert.Count);
        var third = Alert.Show("三", "", Alert.YES, null, null)!;
        // The step has counted the first two, so the third gets 888 + 2 = 890.
        Assert.Equal(890, PanelDepth(third));
        mScene.Step();
        // The three ways of closing, the yes handler, the no handler and a direct Close, must each
        // lower the count at once. The nodes themselves are checked after another step.
        first.OnClickYes();
        second.OnClickNo();
        third.Close(Alert.YES);
        Assert.Equal(0, Alert.Count);
        mScene.Step();
        Assert.Empty(mScene.Live<Alert>());
    }

    /// <summary>A harness that lets its host go with dialogs and toasts still open never closes them: the next host's
    /// first ones still lie at the base depth.</summary>
    [Fact]
    public void Alerts_and_toasts_a_dropped_host_left_open_do_not_raise_the_depths_on_the_next_host()
    {
        var dropped = new ViewScene();
        Alert.Show("一", "", Alert.YES, null, null);
        Alert.Show("二", "", Alert.YES, null, null);
        LabelAlert.Show("三", null);
        dropped.Step();
        Assert.Equal((2, 1), (Alert.Count, LabelAlert.Count));
        // Disposing the host directly, without closing the views first, leaves two alerts and a
        // toast that were still counted a moment ago.
        dropped.Host.Dispose();

        using var next = new ViewScene();
        // Read before anything opens on the new host: views of the dropped host must no longer
        // count. If they did, the next alert would lie at 890 and the next toast at 889.
        Assert.Equal((0, 0), (Alert.Count, LabelAlert.Count));
        var alert = Alert.Show("四", "", Alert.YES, null, null)!;
        var toast = LabelAlert.Show("五", null)!;
        next.Step();
        Assert.Equal((888, 888), (PanelDepth(alert), PanelDepth(toast)));
        Assert.Equal((1, 1), (Alert.Count, LabelAlert.Count));
        alert.Close(Alert.YES);
        Assert.Equal(0, Alert.Count);
    }

    [Fact]
    public void Each_button_tells_the_handler_once_yes_1_and_no_or_close_2()
    {
        var details = new List<uint>();
        var yes = Alert.Show("确认吗", "提示", 3, null, d => details.Add(d))!;
        var no = Alert.Show("确认吗", "提示", 3, null, d => details.Add(d))!;
        var close = Alert.Show("确认吗", "提示", 3, null, d => details.Add(d))!;
        mScene.Step();
        mScene.Tap(yes.yesButton!);
        mScene.Tap(no.noButton!);
        mScene.Tap(close.closeButton!);
        // This dialog was already closed by its close button, which reported 2. Closing it again
        // with YES must not add a fourth entry to the list.
        close.Close(Alert.YES);
        Assert.Equal([1u, 2u, 2u], details);
    }

    [Fact]
    public void The_box_follows_the_text_height_and_renamed_buttons_keep_their_captions()
    {
        var alert = Alert.Show("第一行\n第二行\n第三行", "提示", 3, null, null)!;
        alert.LabelYes = "重试";
        alert.LabelNo = "退出";
        // Positions are measured from half the text height. A height of 78, three lines of 26,
        // would put the button grid at -39 - 52 = -91, the title at 39 + 17 = 56 and the close
        // control at 39 + 27 = 66. They are read before any step, so Show itself must have laid
        // out the box.
        var h = alert.uiText!.Height;
        Assert.True(h >= 3 * 26, "three lines of text");
        Assert.Equal(-(h / 2f) - 52, alert.buttonGrid!.Node.LocalPosition.Y);
        Assert.Equal(h / 2f + 17, alert.uiTitle!.Node.LocalPosition.Y);
        Assert.Equal(new Vector3(250, h / 2f + 27, 0), alert.closeButton!.LocalPosition);
        mScene.Step();
        // The captions were set before the first frame. Reading them after the step proves that
        // the dialog's start-up does not write its default captions over them.
        Assert.Equal(("重试", "退出"), (alert.uiYesLabel!.Text, alert.uiNoLabel!.Text));
        Assert.Equal(("第一行\n第二行\n第三行", "提示"), (alert.uiText.Text, alert.uiTitle.Text));
    }

    [Fact]
    public void A_toast_rises_stays_a_second_and_leaves_and_two_toasts_move_independently()
    {
        var first = LabelAlert.Show("资源不足", null)!;
        Assert.Equal(new Vector3(0, -50, 0), first.Node.LocalPosition);
        Assert.Equal(888, PanelDepth(first));
        mScene.StepFor(0.1f);
        var second = LabelAlert.Show("再来一次", null)!;
        // The first toast has been counted by now, so this one lies one higher, at 888 + 1.
        Assert.Equal(889, PanelDepth(second));
        mScene.Step();
        Assert.Equal(2, LabelAlert.Count);
        Assert.True(first.Node.LocalPosition.Y > -50 && first.Node.LocalPosition.Y < 0, "rising");
        mScene.StepFor(0.1f);
        // Risen, it waits a second where the leaving movement starts, ten units lower.
        Assert.Equal(-10, first.Node.LocalPosition.Y, 3);
        Assert.NotEqual(first.Node.LocalPosition.Y, second.Node.LocalPosition.Y);
        // About 1.1 seconds have passed since the first toast opened, and it must still be resting
        // at the same height.
        mScene.StepFor(0.9f);
        Assert.Equal(-10, first.Node.LocalPosition.Y, 3);
        // This passes the end of the first toast's wait and its leaving movement. The second was
        // opened a tenth of a second later, so it is still there, which shows that each toast runs
        // on its own clock.
        mScene.StepFor(0.45f);
        Assert.True(first.Node.IsDestroyed || first.Node.IsDestroying);
        Assert.False(second.Node.IsDestroyed || second.Node.IsDestroying);
        mScene.StepFor(0.2f);
        Assert.Equal(0, LabelAlert.Count);
        Assert.Empty(mScene.Live<LabelAlert>());
    }

    [Fact]
    public void The_progress_overlay_fills_over_its_frames_holds_short_and_hides_a_tenth_after_the_fill()
    {
        WaitAlert.Show(40);
        var wait = WaitAlert.Instance!;
        Assert.True(wait.Node.ActiveSelf);
        // The overlay's node is active from the start, but its visible part stays hidden and the
        // percentage stays at 0 until about half a second has passed.
        mScene.StepFor(0.45f);
        Assert.False(wait.alert!.ActiveSelf);
        Assert.Equal(0, wait.Percentage);
        mScene.StepFor(0.1f);
        Assert.True(wait.alert.ActiveSelf);
        var start = wait.Percentage;
        mScene.Step();
        // Show(40) spreads the fill over 40 frames, so one step adds 100 / 40 = 2.5 percent.
        Assert.Equal(2.5f, wait.Percentage - start, 3);
        for (var i = 0; i < 45; i++) mScene.Step();
        // By now more than 40 frames have run, yet the bar stands at 39 / 40 = 0.975. It waits
        // there until Hide completes it.
        Assert.Equal(0.975f, wait.progress!.value, 3);
        WaitAlert.Hide();
        Assert.Equal(1, wait.progress.value);
        // Hide fills the bar at once but leaves the overlay up for about a tenth of a second:
        // still active after 0.05, gone after 0.15.
        mScene.StepFor(0.05f);
        Assert.True(wait.Node.ActiveSelf);
        mScene.StepFor(0.1f);
        Assert.False(wait.Node.ActiveSelf);
    }

    [Fact]
    public void The_picture_popup_shows_nothing_while_new_modules_are_hidden()
    {
        Config.IsHideNewModules = true;
        ImagePopup.Show("notice", null);
        Assert.Null(ImagePopup.Instance);
        // The flag is static and has to be cleared before the second Show, which would otherwise
        // open nothing as well.
        Config.IsHideNewModules = false;
        string? closed = null;
        ImagePopup.Show("notice", (type, _) => closed = type);
        mScene.Step();
        var popup = ImagePopup.Instance!;
        var image = popup.Node.Find("Image")!.GetComponent<UITexture>()!;
        // The close control sits 35 units in from the picture's right and top edges, so its place
        // follows the size of the picture.
        Assert.Equal(new Vector3(image.Width / 2 - 35, image.Height / 2 - 35, 0), popup.Node.Find("Close")!.LocalPosition);
        mScene.Tap(popup.Node.Find("Close")!);
        Assert.Equal("", closed);
        Assert.Null(ImagePopup.Instance);
    }

    [Fact]
    public void The_purchase_confirmation_hands_back_its_data_on_confirm_only()
    {
        var told = new List<object?>();
        BuyConfirmPopup.Show("goods", "花费{gold}100购买？", o => told.Add(o));
        mScene.Step();
        var popup = BuyConfirmPopup.Instance!;
        Assert.Equal("确定", popup.Node.Find("Confirm/Label")!.GetComponent<UILabel>()!.Text);
        // The "{gold}" mark in the message must have been turned into one icon placed in the
        // label.
        Assert.Single(popup.Node.Find("Description")!.GetComponent<UIAddSpriteAtLabel>()!.Icons);
        mScene.Tap(popup.Node.Find("Cancel")!);
        Assert.Empty(told);
        Assert.Null(BuyConfirmPopup.Instance);

        // Cancelling cleared the instance, so the popup can be opened again. The list is still
        // empty here, and the single "goods" at the end must come from the confirm tap.
        BuyConfirmPopup.Show("goods", "再买一次？", o => told.Add(o));
        mScene.Step();
        mScene.Tap(BuyConfirmPopup.Instance!.Node.Find("Confirm")!);
        Assert.Equal(["goods"], told);
    }

    [Theory]
    [InlineData("一行")]
    [InlineData("主人您的网络状态不稳定\n网络连接已断开，请尝试重新连接。\n第三行\n第四行")]
    public void The_close_control_lies_inside_the_box_however_tall_the_text(string text)
    {
        // The layout puts the close control at x 250 for every text: the box has to be wide enough to hold it.
        var alert = Alert.Show(text, "提示", Alert.YES | Alert.NO, null, null)!;
        mScene.Step();
        var box = alert.uiBackground!.WorldCorners;
        var close = alert.closeButton!.GetComponent<UISprite>()!.WorldCorners;
        // The outermost corner of the close control must stay at least 8 units inside the right
        // and top edges of the box. One line of text gives a low box and four lines a tall one.
        Assert.InRange(close.Max(c => c.X), box.Min(c => c.X), box.Max(c => c.X) - 8);
        Assert.InRange(close.Max(c => c.Y), box.Min(c => c.Y), box.Max(c => c.Y) - 8);
    }
}
