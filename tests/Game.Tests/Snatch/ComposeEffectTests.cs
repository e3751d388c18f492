/*
 * Plays the snatch compose effect on a headless ViewScene and advances its clock by hand. Start
 * shows the effect for a number of fragments, keeps the handler's calls in mCalls and steps once,
 * after which the tests compare places, follow the frames up to the gathering, and check when the
 * handler runs. The controller is reached through its static instance, which is null again once
 * the effect has ended.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;

namespace Game.Tests.Snatch;

/// <summary>The compose effect from its template on the headless engine: the places by count, the gathering from the
/// first burst's frame 4, and the caller's handler once at the end with the effect gone.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ComposeEffectTests : IDisposable
{
    readonly ViewScene mScene = new();
    /// <summary>
    /// Holds the argument of each handler call. The effect passes null, so a list with one null
    /// means one call, and an empty list means none.
    /// </summary>
    readonly List<object?> mCalls = [];

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// The returned effect is usable only for a count that has places. For 7 the effect is gone,
    /// and the test ignores the result.
    /// </summary>
    SnatchTreasureComposeEffectController Start(int count)
    {
        SnatchTreasureComposeEffectController.Show(count, sender => mCalls.Add(sender), mScene.AddModuleLayer());
        var effect = SnatchTreasureComposeEffectController.Instance!;
        mScene.Step();
        return effect;
    }

    /// <summary>
    /// Places are written as x,y pairs separated by bars and compared in order, so the first pair
    /// belongs to the first burst.
    /// </summary>
    [Theory]
    [InlineData(3, "0,145|-140,-75|140,-75")]
    [InlineData(4, "0,145|-160,15|160,15|0,-120")]
    [InlineData(5, "0,145|-135,40|-100,-100|100,-100|135,40")]
    [InlineData(6, "0,145|-150,83|-150,-57|0,-120|150,-57|150,83")]
    public void Each_fragment_bursts_at_its_place(int count, string places)
    {
        var effect = Start(count);
        var shown = effect.spriteEffect1.Where(b => b!.Node.ActiveSelf).Select(b => b!.Node.LocalPosition).ToList();
        var expected = places.Split('|').Select(p => p.Split(',')).Select(p => new Vector3(float.Parse(p[0]), float.Parse(p[1]), 0));
        Assert.Equal(expected, shown);
        Assert.Equal(count, effect.effects2.Count(p => p!.Node.ActiveSelf));
        Assert.Equal("ComposeEffectPanel", effect.Node.Name);
    }

    [Fact]
    public void The_fragments_gather_from_the_first_bursts_frame_4_and_the_handler_runs_once_at_the_end()
    {
        var effect = Start(4);
        var burst = effect.effects1[0]!;
        // Checked first because a burst of four sprites or fewer would never reach frame 4, and
        // the later checks would fail without showing why.
        Assert.True(burst.SpriteNames.Count > 4);
        // Frames 1 to 3 of 16 a second: nothing moves yet.
        for (int i = 0; i < 3; i++) mScene.Step(1f / 16);
        Assert.False(effect.effectMove!.ActiveSelf);
        // The fourth step of a sixteenth brings up frame 4, and the short step after it lets the
        // gathering appear.
        mScene.Step(1f / 16);
        mScene.Step(1f / 60);
        Assert.True(effect.effectMove.ActiveSelf);
        Assert.True(effect.effectStart!.ActiveSelf);
        Assert.Empty(mCalls);
        mScene.StepFor(SnatchTreasureComposeEffectController.Duration);
        Assert.Equal([null], mCalls);
        Assert.Null(SnatchTreasureComposeEffectController.GetInstance());
        // Another second past the end shows that the handler is not called again.
        mScene.StepFor(1f);
        Assert.Single(mCalls);
    }

    [Fact]
    public void A_count_without_places_answers_the_caller_at_once_and_a_second_show_restarts_the_first()
    {
        Start(7);
        Assert.Equal([null], mCalls);
        Assert.Null(SnatchTreasureComposeEffectController.GetInstance());

        mCalls.Clear();
        var effect = Start(3);
        var second = new List<object?>();
        // Showing 5 while 3 is playing keeps the same instance, its three bursts and the first
        // caller's handler. The second handler is dropped and the second count ignored.
        SnatchTreasureComposeEffectController.Show(5, sender => second.Add(sender), mScene.Root);
        Assert.Same(effect, SnatchTreasureComposeEffectController.Instance);
        Assert.Equal(3, effect.spriteEffect1.Count(b => b!.Node.ActiveSelf));
        mScene.StepFor(SnatchTreasureComposeEffectController.Duration);
        Assert.Equal([null], mCalls);
        Assert.Empty(second);
    }
}
