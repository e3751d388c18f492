/*
 * Tests the arithmetic beneath the tweens without a scene: easing functions, curves made of keys,
 * and the timer that turns elapsed seconds into a factor from 0 to 1. A TweenTimer is given its
 * settings, started with Play and advanced with Step, which returns true on the step that finishes
 * the run. The times are passed in by hand, so the expected factors follow from simple sums.
 */
using Platform.UI.Tweening;

namespace Game.Tests.PlatformUi;

public class TweenTimingTests
{
    [Theory]
    [InlineData(EaseMethod.Linear)]
    [InlineData(EaseMethod.EaseIn)]
    [InlineData(EaseMethod.EaseOut)]
    [InlineData(EaseMethod.EaseInOut)]
    [InlineData(EaseMethod.BounceIn)]
    [InlineData(EaseMethod.BounceOut)]
    public void EveryMethodRunsFromZeroToOne(EaseMethod m)
    {
        Assert.Equal(0, Ease.Apply(m, 0), 4);
        Assert.Equal(1, Ease.Apply(m, 1), 4);
    }

    [Fact]
    public void InIsSlowFirstAndOutIsFastFirst()
    {
        Assert.True(Ease.Apply(EaseMethod.EaseIn, 0.5f) < 0.5f);
        Assert.True(Ease.Apply(EaseMethod.EaseOut, 0.5f) > 0.5f);
        Assert.Equal(0.5f, Ease.Apply(EaseMethod.EaseInOut, 0.5f), 4);
    }

    [Fact]
    public void CurvesFromKeysAndEndSlopes()
    {
        // Hermite takes the slopes at the start and the end of a curve from (0,0) to (1,1). With
        // both at 1 it is a straight line.
        var linear = AnimationCurve.Hermite(1, 1);
        Assert.Equal(0.25f, linear.Evaluate(0.25f), 4);
        var overshoot = new AnimationCurve(new CurveKey(0, 0, 0, 0), new CurveKey(0.5f, 1.2f), new CurveKey(1, 1));
        Assert.Equal(1.2f, overshoot.Evaluate(0.5f), 4);
        // Past its last key a curve holds that key's value.
        Assert.Equal(1f, overshoot.Evaluate(2f), 4);
        // With flat ends the value at 0.1 is 3 * 0.01 - 2 * 0.001 = 0.028; a start slope of 3 adds
        // 0.243 to that.
        Assert.True(AnimationCurve.Hermite(0, 0).Evaluate(0.1f) < 0.1f); // flat start
        Assert.True(AnimationCurve.Hermite(3, 0).Evaluate(0.1f) > 0.2f); // steep start
    }

    [Fact]
    public void DelayDurationAndOneFinish()
    {
        var t = new TweenTimer { Delay = 0.5f, Duration = 1f };
        t.Play(true);
        // The first half second is used up by the delay, so the factor has not moved.
        Assert.False(t.Step(0.5f));
        Assert.Equal(0, t.Factor, 4);
        Assert.False(t.Step(0.5f));
        Assert.Equal(0.5f, t.Factor, 4);
        // This step brings the run to 1.1 s of 1 s: the factor stops at 1 and the finish is
        // reported.
        Assert.True(t.Step(0.6f));
        Assert.Equal(1, t.Factor);
        Assert.False(t.Step(1f)); // reported once
    }

    [Fact]
    public void ATimeScaleOfZeroHoldsTheTween()
    {
        var t = new TweenTimer { Duration = 1f };
        t.Play(true);
        for (int i = 0; i < 100; i++) t.Step(1f / 60 * 0f);
        Assert.Equal(0, t.Factor);
        for (int i = 0; i < 30; i++) t.Step(1f / 60 * 1f);
        Assert.Equal(0.5f, t.Factor, 3);
    }

    [Fact]
    public void PingPongTurnsAndLoopWraps()
    {
        var p = new TweenTimer { Duration = 1f, Style = TweenStyle.PingPong };
        p.Play(true);
        p.Step(1.25f);
        // The run reaches 1 after one second and spends the other 0.25 s coming back, so the
        // direction is now -1.
        Assert.Equal(0.75f, p.Factor, 4);
        Assert.Equal(-1, p.Direction);
        var l = new TweenTimer { Duration = 1f, Style = TweenStyle.Loop };
        l.Play(true);
        l.Step(2.25f);
        // Two whole rounds drop out of 2.25, which leaves 0.25.
        Assert.Equal(0.25f, l.Factor, 4);
    }

    [Fact]
    public void BackwardRunsFromTheEnd()
    {
        var t = new TweenTimer { Duration = 2f };
        t.Play(false);
        // Playing backward puts the factor at the end at once, before any step.
        Assert.Equal(1, t.Factor);
        t.Step(1f);
        Assert.Equal(0.5f, t.Factor, 4);
        Assert.True(t.Step(1f));
        Assert.Equal(0, t.Factor);
    }

    /// <summary>
    /// Keys are separated by semicolons and hold time and value, optionally followed by the slopes
    /// in and out. In the first case the slope of 2 out of the start adds 0.125 * 2 to the 0.5 of a
    /// flat curve, giving 0.75.
    /// </summary>
    [Theory]
    [InlineData("0,0,0,2;1,1,0,0", 0.5f, 0.75f)]
    [InlineData("0,0;0.5,1.2;1,1", 0.5f, 1.2f)]
    public void CurvesReadFromText(string text, float at, float expected)
    {
        var curve = AnimationCurve.Parse(text);
        Assert.Equal(expected, curve.Evaluate(at), 3);
        // Writing the curve out and reading it back must give the same value, so the text form has
        // to keep the slopes as well.
        Assert.Equal(expected, AnimationCurve.Parse(curve.ToText()).Evaluate(at), 3);
    }

    /// <summary>
    /// A key needs two numbers or four, so three are refused, as are an empty text and words.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0,0,1")]
    [InlineData("a,b")]
    public void MalformedCurvesAreRefused(string text) => Assert.ThrowsAny<FormatException>(() => AnimationCurve.Parse(text));
}
