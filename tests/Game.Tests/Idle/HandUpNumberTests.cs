/*
 * Runs the idle replay's damage numbers through their whole life: taken from the pool, started,
 * faded out and put back. Hit makes the calls in the order the renderer is used, and the stage's
 * Step and FramesUntil move the time that the tweens run on. The pool and the count alive are
 * static, so the constructor and Dispose clear the pool around a test to keep one test's nodes
 * from turning up in the next.
 */
using System.Numerics;
using Game.Tests.Battle;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Idle;

/// <summary>The idle replay's pooled damage numbers on a headless stage: their depths, their tween at a raised time
/// scale and the pool's reuse.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HandUpNumberTests : IDisposable
{
    readonly BattleStage mStage = new();

    public HandUpNumberTests() => UIHandUpBattleNumberRenderer.Clear();

    public void Dispose()
    {
        UIHandUpBattleNumberRenderer.Clear();
        mStage.Dispose();
    }

    /// <summary>
    /// Starts one number at (0, 100, 0) and returns its node. The prefix is set before the text
    /// because the sprite names join the two, as in "red_-" and "gre_+".
    /// </summary>
    Node Hit(string text, float timeScale, Node? parent = null)
    {
        var node = UIHandUpBattleNumberRenderer.Get(parent ?? mStage.Root, 0, 100, 0)!;
        var number = node.GetComponent<UIHandUpBattleNumberRenderer>()!;
        number.SetPrefix(text.StartsWith('+') ? "gre_" : "red_");
        number.SetNumber(text);
        number.StartTween(timeScale);
        return node;
    }

    [Fact]
    public void Each_started_number_draws_at_the_count_alive_plus_30()
    {
        // ToList makes the three numbers once and in order; a lazy query would start new ones each
        // time it was read.
        var three = Enumerable.Range(0, 3).Select(i => Hit("-" + (i + 1), 1)).ToList();
        mStage.Step();
        Assert.Equal([30, 31, 32], three.Select(n => n.GetComponent<UIPanel>()!.Depth));
        Assert.Equal("red_-", three[0].Find("Digits")!.Children[0].GetComponent<UISprite>()!.SpriteName);
        three[0].Destroy();
        mStage.Step();
        Assert.Equal(2, UIHandUpBattleNumberRenderer.count);
        var next = Hit("+7", 1);
        mStage.Step();
        // Two are alive after the destruction, so the new one gets 30 + 2 = 32, the depth the
        // third number was given. Depths follow the count and are not unique.
        Assert.Equal(32, next.GetComponent<UIPanel>()!.Depth);
        Assert.Equal("gre_+", next.Find("Digits")!.Children[0].GetComponent<UISprite>()!.SpriteName);
    }

    [Fact]
    public void At_time_scale_2_a_number_pops_waits_a_quarter_second_and_fades_in_0_15_halfway_up_its_rise()
    {
        var node = Hit("-2000", 2);
        var panel = node.GetComponent<UIPanel>()!;
        // 0.01 delay, 0.015 swell, 0.025 settle, 0.25 wait, 0.15 fade; the 0.3 s rise keeps real time. Each step
        // starts on the frame after the last one ended.
        const float frame = BattleStage.Dt;
        mStage.FramesUntil(() => node.LocalScale.X >= 2.5f, "the swell");
        Assert.InRange(mStage.Time, 0.025f - frame, 0.025f + frame);
        mStage.FramesUntil(() => node.LocalScale == Vector3.One, "the settle");
        float popped = mStage.Time;
        // Delay, swell and settle add up to 0.01 + 0.015 + 0.025 = 0.05 s. The upper bounds leave
        // two frames because of the frame lost between steps.
        Assert.InRange(popped, 0.05f - frame, 0.05f + 2 * frame);
        mStage.FramesUntil(() => panel.Alpha < 1, "the fade");
        Assert.InRange(mStage.Time - popped, 0.25f - frame, 0.25f + 2 * frame);
        // A lowered alpha is first seen one frame into the fade, so the start is taken a frame
        // back.
        float fading = mStage.Time - frame;
        mStage.FramesUntil(() => !node.ActiveSelf, "the number's end");
        Assert.InRange(mStage.Time - fading, 0.15f - frame, 0.15f + 2 * frame);
        // The fade takes 0.15 s and the rise 0.3 s, so the number goes back to the pool about
        // halfway up.
        Assert.InRange(node.LocalPosition.Y - 100, 20, 30);
        Assert.Equal(1, UIHandUpBattleNumberRenderer.Pooled);
        mStage.Step(30);
        // Thirty more frames would have finished the rise, so the unchanged range shows that a
        // pooled number no longer moves.
        Assert.InRange(node.LocalPosition.Y - 100, 20, 30);
    }

    [Fact]
    public void The_last_pooled_number_comes_back_first_under_its_own_parent_and_destroyed_ones_are_skipped()
    {
        var other = new Node("Other", mStage.Root);
        var a = Hit("-1", 4.2f);
        var b = Hit("-2", 4.2f);
        var c = Hit("-3", 4.2f);
        mStage.FramesUntil(() => !a.ActiveSelf && !b.ActiveSelf && !c.ActiveSelf, "the three numbers' end");
        Assert.Equal(3, UIHandUpBattleNumberRenderer.Pooled);

        c.Destroy();
        // The pool holds a, b and c, and gives back the last one first. The destroyed c is passed
        // over, so b comes back, still under the stage's root although another parent was asked
        // for.
        var reused = Hit("-4", 4.2f, other);
        Assert.Same(b, reused);
        Assert.Same(mStage.Root, reused.Parent);
        Assert.Equal(new Vector3(0, 100, 0), reused.LocalPosition);
        Assert.True(reused.ActiveSelf);

        a.Destroy();
        // With a destroyed too, nothing usable is left. A new node is made, this time under the
        // requested parent, and the dead entry is gone from the pool.
        var fresh = Hit("-5", 4.2f, other);
        Assert.NotSame(a, fresh);
        Assert.Same(other, fresh.Parent);
        Assert.Equal("DamageNumber", fresh.Name);
        Assert.Equal(0, UIHandUpBattleNumberRenderer.Pooled);
    }

    [Fact]
    public void Clearing_forgets_the_pool_without_destroying_its_numbers()
    {
        var old = Hit("-1", 4.2f);
        mStage.FramesUntil(() => !old.ActiveSelf, "the number's end");
        UIHandUpBattleNumberRenderer.Clear();
        Assert.Equal(0, UIHandUpBattleNumberRenderer.Pooled);
        // Clearing drops the references and leaves the nodes to their stage, so whoever owns the
        // parent still has to destroy them.
        Assert.False(old.IsDestroying);
        Assert.NotSame(old, Hit("-2", 4.2f));
    }
}
