/*
 * Checks the tweens that move a progress bar or count a label's number towards a target over time.
 * Each test sets a starting value, calls a Begin method, advances the clock by hand through
 * mFrames, and reads the bar or label back. Values midway pin the pace, and values after the full
 * time pin the exact end and the single completion call.
 */
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Framework.Lists;

public class ValueTweenTests : IDisposable
{
    readonly GameFrames mFrames = new();

    public void Dispose() => mFrames.Dispose();

    UIProgressBar Bar(float value)
    {
        var node = new Node("Bar", mFrames.Root);
        var bar = node.AddComponent<UIProgressBar>();
        bar.value = value;
        return bar;
    }

    UILabel Label(string text)
    {
        var label = new Node("Power", mFrames.Root).AddComponent<UILabel>();
        label.Text = text;
        return label;
    }

    [Fact]
    public void A_bar_runs_through_two_full_turns_and_ends_on_its_target()
    {
        var bar = Bar(0.2f);
        var done = 0;
        var turns = 0;
        var last = bar.value;
        UITweenBar.Begin(bar, 0.5f, 1, 2, () => done++);

        // 25 steps of 0.05 make 1.25 seconds, past the 1 second duration, so the end state is
        // covered too.
        for (var i = 0; i < 25; i++)
        {
            mFrames.Step(0.05f);
            // The bar climbs, so a fall between two frames means it passed full and began again.
            // The steps are small enough for each turn to show.
            if (bar.value < last) turns++;
            last = bar.value;
        }

        Assert.Equal(2, turns);
        Assert.Equal(0.5f, bar.value);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_bar_already_at_its_target_is_left_alone()
    {
        var bar = Bar(0.5f);
        var done = 0;
        // With no distance and no turns there is nothing to run: Begin returns null, adds no
        // component and does not call back.
        Assert.Null(UITweenBar.Begin(bar, 0.5f, 1, 0, () => done++));
        mFrames.StepFor(2);
        Assert.Equal(0, done);
        Assert.Null(bar.Node.GetComponent<UITweenBar>());
    }

    [Fact]
    public void A_bar_going_down_and_a_bar_of_no_time_land_at_once_or_in_time()
    {
        var down = Bar(0.9f);
        UITweenBar.Begin(down, 0.1f, 0.5f, 0, null);
        mFrames.Step(0.25f);
        // Half of the 0.5 seconds covers half the way: 0.9 - 0.8 / 2 = 0.5.
        Assert.Equal(0.5f, down.value, 3);
        mFrames.StepFor(0.5f);
        Assert.Equal(0.1f, down.value);

        var instant = Bar(0.3f);
        var done = 0;
        UITweenBar.Begin(instant, 7, 0, 0, () => done++); // clamped to 1
        // Even with a duration of 0, the test steps one frame before it expects the value and the
        // callback.
        mFrames.Step();
        Assert.Equal((1f, 1), (instant.value, done));
    }

    [Fact]
    public void Combat_power_counts_up_from_the_number_shown()
    {
        var label = Label("1000");
        // The target is above int.MaxValue (2147483647), so this needs the long version. No start
        // is passed; it is read from the label.
        UITweenLongNumber.Begin(label, 3_000_000_000L, 0.5f, "", true, null);
        mFrames.Step(0.25f);
        // Halfway is (1000 + 3000000000) / 2 = 1500000500, give or take a million for rounding.
        Assert.InRange(long.Parse(label.Text), 1_499_000_000L, 1_501_000_000L); // counted in single precision
        mFrames.StepFor(0.5f);
        Assert.Equal("3000000000", label.Text);
    }

    [Fact]
    public void The_same_value_does_nothing_and_a_text_with_other_characters_counts_from_zero()
    {
        var same = Label("1234");
        var called = false;
        Assert.Null(UITweenLongNumber.Begin(same, 1234, 0.5f, "", true, () => called = true));
        mFrames.StepFor(1);
        Assert.Equal("1234", same.Text);
        Assert.False(called);

        var mixed = Label("战力1234");
        UITweenLongNumber.Begin(mixed, 100, 1f, "", true, null);
        mFrames.Step(0.25f);
        mFrames.Step(0.25f);
        // The start is 0, not 1234, so half of the way to 100 is 50; from 1234 it would be 667.
        Assert.Equal("50", mixed.Text);
    }

    [Fact]
    public void A_text_after_the_number_follows_it_to_the_end()
    {
        var label = Label("");
        var done = 0;
        // The flag places the text: false puts "%" after the number, true further down puts "+"
        // before it.
        UITweenNumber.Begin(label, 0, 80, 1f, "%", false, () => done++);
        mFrames.Step(0.25f);
        mFrames.Step(0.25f);
        Assert.Equal("40%", label.Text);
        mFrames.StepFor(0.6f);
        Assert.Equal(("80%", 1), (label.Text, done));

        UITweenNumber.Begin(label, 10, 0f, "+", true, null);
        mFrames.Step();
        Assert.Equal("+10", label.Text);
    }

    [Fact]
    public void The_format_form_reads_the_digits_and_keeps_its_format_for_later_counts()
    {
        var label = Label("1,200");
        UITweenNumber.Begin(label, 5200, "N0", 1f, "", true, null);
        mFrames.Step(0.25f);
        mFrames.Step(0.25f);
        // The comma is skipped when the start is read: 1200 + (5200 - 1200) / 2 = 3200, written
        // with the N0 format.
        Assert.Equal("3,200", label.Text);
        mFrames.StepFor(0.6f);
        Assert.Equal("5,200", label.Text);

        // No format is passed here, yet the result has a comma: the label's tween still holds N0
        // from the first call.
        UITweenNumber.Begin(label, 5200, 12000, 0f, "", true, null);
        mFrames.Step();
        Assert.Equal("12,000", label.Text);
    }

    [Fact]
    public void A_format_that_is_not_numeric_falls_back_to_plain_digits()
    {
        var label = Label("5");
        // Q is not a standard .NET number format and would throw if used directly, so the tween
        // has to catch that case and still write the number.
        UITweenNumber.Begin(label, 9, "Q9", 0f, "", true, null);
        mFrames.Step();
        Assert.Equal("9", label.Text);
    }
}
