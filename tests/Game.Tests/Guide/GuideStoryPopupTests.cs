using Game.Tests.Framework.Core;
using Game.Tests.Views;

namespace Game.Tests.Guide;

/// <summary>The story popup headless on the shipped template: the letter-by-letter reveal page by page, the click
/// that completes and the one that closes, more pages than labels, empty pages, a story without its row.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GuideStoryPopupTests : IDisposable
{
    readonly ViewScene mScene = new();
    int mClosed;

    public void Dispose() => mScene.Dispose();

    GuideStoryPopup Show(string desc, string image = "story_66001")
    {
        ConfigRows.Add(new XmlStory { id = 66001, image = image, desc = desc });
        var popup = GuideStoryPopup.Show(66001, () => mClosed++)!;
        mScene.Step();
        return popup;
    }

    string[] Shown(GuideStoryPopup popup) => [.. popup.Labels.Select(l => l.Node.ActiveSelf ? l.Text : "-")];

    [Fact]
    public void Three_pages_reveal_letter_by_letter_with_half_a_second_between_them_then_a_click_closes_after_the_fade()
    {
        var popup = Show("天下大乱#群雄并起#英雄出世");
        Assert.Equal(4, popup.Labels.Count);
        Assert.True(popup.Animation!.ActiveSelf);
        Assert.Equal(["-", "-", "-", "-"], Shown(popup));
        mScene.StepFor(1.05f, 0.01f);
        Assert.False(popup.Animation.ActiveSelf);
        mScene.StepFor(0.2f, 0.01f);
        Assert.Equal(["天下", "-", "-", "-"], Shown(popup));
        mScene.StepFor(0.2f, 0.01f);
        Assert.Equal(["天下大乱", "-", "-", "-"], Shown(popup));
        Assert.True(popup.IsPlay);
        // The next page starts 0.5 s after the last letter, its first letter a tick later.
        mScene.StepFor(0.45f, 0.01f);
        Assert.Equal(["天下大乱", "-", "-", "-"], Shown(popup));
        mScene.StepFor(0.15f, 0.01f);
        Assert.Equal(["天下大乱", "群", "-", "-"], Shown(popup));
        mScene.StepFor(2.5f, 0.01f);
        Assert.Equal(["天下大乱", "群雄并起", "英雄出世", "-"], Shown(popup));
        Assert.False(popup.IsPlay);
        popup.OnClick();
        mScene.StepFor(0.2f);
        Assert.Equal(0, mClosed);
        mScene.StepFor(0.2f);
        Assert.Equal(1, mClosed);
        Assert.Null(GuideStoryPopup.Instance);
    }

    [Fact]
    public void A_tap_during_the_reveal_shows_every_page_whole_and_the_next_closes()
    {
        // Taps through the widget tree, as a player's reach the popup.
        var popup = Show("天下[大]乱#群雄并起#英雄出世");
        mScene.StepFor(1.15f, 0.01f);
        mScene.TapBox(popup.Node);
        Assert.Equal(["天下[[]大]乱", "群雄并起", "英雄出世", "-"], Shown(popup));
        mScene.StepFor(2, 0.05f);
        Assert.Equal("天下[[]大]乱", popup.Labels[0].Text);
        mScene.TapBox(popup.Node);
        mScene.StepFor(0.4f);
        Assert.Equal(1, mClosed);
    }

    [Fact]
    public void A_click_before_the_first_page_closes_and_Skip_closes_at_any_time()
    {
        Show("天下大乱").OnClick();
        mScene.StepFor(0.4f);
        Assert.Equal(1, mClosed);
        Show("天下大乱#群雄并起");
        mScene.StepFor(1.3f);
        GuideStoryPopup.Hide();
        mScene.StepFor(0.4f);
        Assert.Equal(2, mClosed);
    }

    [Fact]
    public void Pages_past_the_labels_take_their_time_on_no_label_and_an_empty_page_is_passed_at_once()
    {
        var popup = Show("一#二##三#四#五");
        // 1 s, then each page of one letter takes a tick and the next starts 0.5 s later: the fifth ends near 3.5 s.
        mScene.StepFor(3.0f, 0.01f);
        Assert.True(popup.IsPlay);
        mScene.StepFor(0.7f, 0.01f);
        Assert.False(popup.IsPlay);
        Assert.Equal(["一", "二", "-", "三"], Shown(popup));
        Assert.Equal(0, mClosed);
    }

    [Fact]
    public void A_story_without_its_row_calls_its_handler_at_once_and_a_picture_name_with_a_path_is_refused()
    {
        Assert.Null(GuideStoryPopup.Show(4242, () => mClosed++));
        Assert.Equal(1, mClosed);
        var popup = Show("天下大乱", image: "../../secret");
        Assert.Null(popup.Texture!.TexturePath);
        Assert.Equal("Sprite/Guide/story_66001", Show("天下大乱").Texture!.TexturePath);
    }
}
