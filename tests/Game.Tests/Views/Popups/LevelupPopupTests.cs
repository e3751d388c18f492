/*
 * Checks the level-up popup without a server: ShowAt writes the level straight into the global
 * user, opens the popup and steps one frame, and the tests read labels by node path. Time passes
 * only through the scene's steps, so the five-second closing is measured exactly, without real
 * waiting.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Views.Popups;

[Collection(GlobalStateCollection.Name)]
public sealed class LevelupPopupTests : IDisposable
{
    readonly ViewScene mScene = new();

    public void Dispose() => mScene.Dispose();

    static string Text(LevelupPopup popup, string path) => popup.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// The level must be set before Show, because the popup takes the new level from the user and
    /// shows one less as the old one.
    /// </summary>
    LevelupPopup ShowAt(int level, VoidEventHandler? onClose = null)
    {
        GlobalModel.GetUser().level = level;
        var popup = LevelupPopup.Show(onClose)!;
        mScene.Step();
        return popup;
    }

    /// <summary>
    /// The lineup row depends on whether the step from level - 1 to level opens a slot: reaching 30
    /// goes from 5 to 6 and shows it, while reaching 31 opens none and hides it. The two texts are
    /// compared only when the row shows.
    /// </summary>
    [Theory]
    [InlineData(30, true, "5", "6")]
    [InlineData(31, false, "", "")]
    [InlineData(9, true, "2", "3")]
    [InlineData(2, true, "1", "2")]
    public void The_levels_and_cap_show_and_the_lineup_row_only_when_a_slot_opens(int level, bool row, string before, string after)
    {
        var popup = ShowAt(level);
        Assert.Equal(((level - 1).ToString(), level.ToString()), (Text(popup, "LevelNumber/Value"), Text(popup, "LevelNumber/NewValue")));
        Assert.Equal("英雄等级上限: ", Text(popup, "Grid/EnduNumber/Label"));
        Assert.Equal(((level - 1).ToString(), level.ToString()), (Text(popup, "Grid/EnduNumber/Start"), Text(popup, "Grid/EnduNumber/End")));
        Assert.Equal(row, popup.Node.Find("Grid/HeroNumber")!.ActiveSelf);
        if (row) Assert.Equal((before, after), (Text(popup, "Grid/HeroNumber/Start"), Text(popup, "Grid/HeroNumber/End")));
        Assert.Equal("", Text(popup, "LevelReward/Value"));
    }

    [Fact]
    public void The_popup_is_modal_dimmed_and_plays_the_celebration_at_screen_height_under_it()
    {
        var popup = ShowAt(30);
        Assert.NotNull(popup.Node.Find("overlay"));
        Assert.NotNull(popup.Node.GetComponent<UIBoxCollider>());
        // Single also proves that exactly one effect was added; an instantiated template carries
        // the "(Clone)" suffix.
        var effect = popup.Node.Children.Single(c => c.Name == LevelupPopup.EffectName + "(Clone)");
        var sprite = effect.GetComponent<UISprite>()!;
        Assert.Equal(((int)Config.RealHeight, 9), (sprite.Height, sprite.Depth));
        Assert.True(effect.GetComponent<UIAnimation>()!.isPlaying);
    }

    [Fact]
    public void Left_alone_it_closes_after_five_seconds_and_tells_the_opener_once_while_the_caption_pulses()
    {
        int closed = 0;
        var popup = ShowAt(30, () => closed++);
        var first = popup.Node.Find("Text/Text1")!;
        // The caption swells and shrinks, so the peak over twenty frames is kept; one sampled
        // frame could miss it.
        float largest = 1;
        for (int i = 0; i < 20; i++)
        {
            mScene.Step(0.05f);
            largest = Math.Max(largest, first.LocalScale.X);
        }
        Assert.True(largest > 1.3f, "the first caption sprite swelled within a second");
        // One second has gone in the loop, so this reaches 4.9 seconds and the next step 5.1,
        // either side of the limit.
        mScene.StepFor(3.9f);
        Assert.Equal(0, closed);
        mScene.StepFor(0.2f);
        Assert.Equal(1, closed);
        Assert.True(popup.Node.IsDestroyed);
        Assert.Null(LevelupPopup.Instance);
        mScene.StepFor(6);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_confirm_button_closes_at_once_and_the_timer_never_calls_again()
    {
        int closed = 0;
        var popup = ShowAt(30, () => closed++);
        mScene.Tap(popup.Node.Find("Confirm")!);
        Assert.Equal(1, closed);
        // Runs past the five seconds to show that closing by hand also ends the timer.
        mScene.StepFor(6);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_second_show_while_open_replaces_the_callback_and_redraws()
    {
        var calls = new List<string>();
        var popup = ShowAt(30, () => calls.Add("first"));
        GlobalModel.GetUser().level = 31;
        // Show on an open popup returns the same instance but reads the user's level again, so the
        // labels and the lineup row change while the effect is not added twice.
        Assert.Same(popup, LevelupPopup.Show(() => calls.Add("second")));
        Assert.Equal("31", Text(popup, "LevelNumber/NewValue"));
        Assert.False(popup.Node.Find("Grid/HeroNumber")!.ActiveSelf);
        Assert.Single(popup.Node.Children, c => c.Name == LevelupPopup.EffectName + "(Clone)");
        popup.Close();
        Assert.Equal(["second"], calls);
    }
}
