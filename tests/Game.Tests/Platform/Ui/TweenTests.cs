/*
 * Runs tween components on real nodes and checks the property they drive after a known number of
 * frames. A UiScene steps its host at 60 frames to the second, so 30 frames are half of a
 * one-second tween. Begin attaches a tween that goes from the node's current value to the target,
 * or restarts the one already there. Time comes from the host's clock, so its time scale slows or
 * stops the tweens.
 */
using Platform.Engine;
using System.Numerics;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game.Tests.PlatformUi;

public class TweenTests
{
    [Fact]
    public void TweensRunInGameTimeAndStopWithTheTimeScale()
    {
        using var ui = new UiScene();
        var node = ui.Add("mover");
        int finished = 0;
        var t = TweenPosition.Begin(node, 1f, new Vector3(100, 0, 0));
        t.onFinished.Add(() => finished++);

        ui.Host.Clock.TimeScale = 0;
        ui.Step(60);
        Assert.Equal(0, node.LocalPosition.X, 3);

        ui.Host.Clock.TimeScale = 1;
        ui.Step(30);
        Assert.Equal(50, node.LocalPosition.X, 1);
        // Together with the 30 frames before, this makes 70, past the 60 the tween needs: it must
        // hold its end value and report the finish once.
        ui.Step(40);
        Assert.Equal(100, node.LocalPosition.X, 3);
        Assert.Equal(1, finished);
        Assert.False(t.isRunning);
    }

    [Fact]
    public void DelayPingPongAndReverse()
    {
        using var ui = new UiScene();
        var node = ui.Add("fader");
        var sprite = node.AddComponent<UISprite>();
        sprite.SpriteName = "x";
        var fade = TweenAlpha.Begin(node, 0.5f, 0f);
        fade.delay = 0.25f;
        // The delay is set after Begin has started the run, so the tween is put back to its start
        // to wait it out: 0.25 s is 15 frames.
        fade.ResetToBeginning();
        ui.Step(15);
        Assert.Equal(1f, sprite.Alpha, 3); // still waiting out the delay
        ui.Step(15);
        // Fifteen frames past the delay are 0.25 s of a 0.5 s fade, so alpha is half-way from 1 to
        // 0.
        Assert.Equal(0.5f, sprite.Alpha, 1);

        var spin = TweenRotation.Begin(node, 1f, 90f);
        spin.style = TweenStyle.PingPong;
        ui.Step(90); // out and half-way back
        Assert.Equal(45f, node.LocalRotation, 0);
        Assert.True(spin.isRunning);

        var grow = TweenWidth.Begin(node, 1f, 300);
        ui.Step(60);
        Assert.Equal(300, sprite.Width);
        grow.PlayReverse();
        ui.Step(60);
        // Reversing returns to the width of 100 that the sprite had when the tween began.
        Assert.Equal(100, sprite.Width);
    }

    [Fact]
    public void BeginAgainReplacesTheTweenAndKeepsItsEasing()
    {
        using var ui = new UiScene();
        var node = ui.Add("n");
        int oldFinished = 0;
        var first = TweenScale.Begin(node, 1f, new Vector3(2, 2, 1));
        first.method = EaseMethod.EaseOut;
        first.onFinished.Add(() => oldFinished++);
        ui.Step(30);
        var second = TweenScale.Begin(node, 1f, Vector3.One);
        // Begin reuses the component on the node, so settings made on it, such as the easing,
        // carry over into the new run.
        Assert.Same(first, second);
        Assert.Equal(EaseMethod.EaseOut, second.method);
        ui.Step(70);
        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.Equal(0, oldFinished); // the replaced run's callbacks were dropped
    }

    [Fact]
    public void JumpToEndRemovesTheTween()
    {
        using var ui = new UiScene();
        var node = ui.Add("cell");
        TweenPosition.Begin(node, 0.2f, new Vector3(0, -100, 0));
        ui.Step();
        var t = node.GetComponent<TweenPosition>()!;
        Assert.True(t.isRunning);
        t.JumpToEndAndRemove();
        // No frame is stepped after the jump: both the end value and the removal must take effect
        // within the call.
        Assert.Equal(new Vector3(0, -100, 0), node.LocalPosition);
        Assert.Null(node.GetComponent<TweenPosition>());
    }

    [Fact]
    public void ColourAndHeightTweens()
    {
        using var ui = new UiScene();
        var node = ui.Add("n");
        var s = node.AddComponent<UISprite>();
        s.SpriteName = "x";
        TweenColor.Begin(node, 1f, new Color(1, 0, 0, 1));
        TweenHeight.Begin(node, 1f, 200);
        ui.Step(30);
        // Half-way from white to red, green has gone from 1 to 0.5; the height has gone from 100
        // to 150.
        Assert.Equal(0.5f, s.Color.G, 1);
        Assert.Equal(150, s.Height);
    }
}
