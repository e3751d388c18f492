/*
 * Steps a CityAnimation through two runs and samples its node's visibility, sprite alpha and
 * position. Decoration builds the node and At moves the clock to an absolute time, so the checks
 * read as a timeline. With the values set here, a run fades in from 1 to 1.5 s, holds to 2 s,
 * fades out to 2.5 s and pauses to 4.5 s, where the second run begins.
 */
using System.Numerics;
using Game;
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game.Tests.City;

/// <summary>The city's ambient animation on a decoration, stepped through two whole runs on the game's pump.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CityAnimationTests : IDisposable
{
    readonly ViewScene mScene = new();

    public void Dispose() => mScene.Dispose();

    (Node Node, UISprite Sprite) Decoration(bool hideable, bool moving = false)
    {
        var node = new Node("Cloud", mScene.Root);
        var sprite = node.AddComponent<UISprite>();
        sprite.SetDimensions(40, 40);
        // The tween goes on before the animation, from x 0 to 100 in one second.
        if (moving)
        {
            var move = node.AddComponent<TweenPosition>();
            (move.from, move.to, move.duration) = (Vector3.Zero, new Vector3(100, 0, 0), 1);
        }
        var animation = node.AddComponent<CityAnimation>();
        (animation.startDelay, animation.executeDelay, animation.stopTime, animation.fadeInTime, animation.fadeOutTime, animation.hideable) =
            (1, 2, 0.5f, 0.5f, 0.5f, hideable);
        return (node, sprite);
    }

    /// <summary>
    /// Seconds already stepped; At adds only the difference, so its times must not decrease.
    /// </summary>
    float mNow;

    /// <summary>Runs the clock to <paramref name="at"/> seconds after the animation started.</summary>
    void At(float at)
    {
        mScene.StepFor(at - mNow, 0.025f);
        mNow = at;
    }

    [Fact]
    public void It_waits_shows_fades_in_holds_fades_out_hides_and_runs_again_after_its_pause()
    {
        var (node, sprite) = Decoration(hideable: true);
        // A step of zero length lets the new components start without using up any time.
        mScene.Step(0);
        // (time, shown, alpha): start delay 1, fade in 0.5, hold 0.5, fade out 0.5, pause 2, and the same again.
        (float At, bool Shown, float Alpha)[] timeline =
        [
            (0.5f, false, -1), (1.5f, true, 1), (1.9f, true, 1), (2.25f, true, 0.5f), (2.6f, false, -1),
            (4.4f, false, -1), (4.75f, true, 0.5f), (5.05f, true, 1), (5.75f, true, 0.5f), (6.1f, false, -1),
        ];
        foreach (var (at, shown, alpha) in timeline)
        {
            At(at);
            Assert.True(shown == node.ActiveSelf, $"at {at} s the decoration is {(node.ActiveSelf ? "shown" : "hidden")}");
            // An alpha of -1 marks a hidden moment and is not compared. A 0.5 s fade changes alpha
            // by 0.05 per 0.025 s step, so 0.12 allows a lag of about two steps.
            if (alpha >= 0) Assert.True(MathF.Abs(sprite.Alpha - alpha) < 0.12f, $"at {at} s alpha {sprite.Alpha}, not {alpha}");
        }
    }

    [Fact]
    public void A_decoration_that_cannot_hide_stays_shown_and_its_move_starts_over_each_run()
    {
        var (node, _) = Decoration(hideable: false, moving: true);
        mScene.Step(0);
        At(0.5f);
        Assert.True(node.ActiveSelf);
        At(1.5f);
        // The move began at 1 s, so half of its second has passed and x is near 50.
        Assert.InRange(node.LocalPosition.X, 40, 60);
        At(4.4f);
        Assert.True(node.ActiveSelf);
        // The move ended at 2 s and holds its end position through the pause.
        Assert.Equal(100, node.LocalPosition.X, 1);
        At(4.75f);
        // The second run began at 4.5 s; 0.25 s later x is near 25, which shows that the move
        // restarted from 0.
        Assert.InRange(node.LocalPosition.X, 15, 35);
    }
}
