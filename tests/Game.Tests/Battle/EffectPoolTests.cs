using System.Numerics;
using Game.Tests.PlatformEngine;
using Platform.Engine;
using Platform.Hosting;

namespace Game.Tests.Battle;

/// <summary>The battle layers' effect pool: an effect that removed itself comes back as a fresh copy of its template.</summary>
public sealed class EffectPoolTests : IDisposable
{
    const string Once = "130136";

    readonly HeadlessHost mHost;
    readonly Node mLayer;

    public EffectPoolTests()
    {
        TestDialog.RegisterKinds();
        ViewBehaviourKinds.Register();
        mHost = new HeadlessHost();
        mHost.LoadScene("Main", _ => { });
        mLayer = new Node("Effect", mHost.Scene.UIRoot);
    }

    public void Dispose() => mHost.Dispose();

    UIMovableSpriteAnimation Create() => BattleHostParts.CreateAnimation(Once, mLayer, 1)!;

    /// <summary>Plays <paramref name="effect"/> to its end, as the replay does: removed at its last frame.</summary>
    void PlayOut(UIMovableSpriteAnimation effect)
    {
        effect.destroyOnFinish = true;
        effect.Play();
        for (int i = 0; i < 600 && effect.Node.ActiveSelf && !effect.Node.IsDestroyed; i++) mHost.Step(1f / 60);
    }

    [Fact]
    public void An_ended_effect_is_handed_out_again_without_its_last_run()
    {
        var first = Create();
        var (home, scale) = (first.Node.LocalPosition, first.Node.LocalScale);
        int finished = 0, events = 0;
        first.onFinished = () => finished++;
        first.AddEvent(2, () => events++);
        first.Invert(true);
        first.Node.LocalPosition = new Vector3(120, -40, 0);
        PlayOut(first);

        Assert.Equal(1, finished);
        Assert.Equal(1, events);
        Assert.False(first.Node.IsDestroyed);
        Assert.False(first.Node.ActiveSelf);
        Assert.Equal(BattleEffectPool.ShelfName, first.Node.Parent!.Name);

        var again = Create();
        Assert.Same(first, again);
        Assert.Same(mLayer, again.Node.Parent);
        Assert.True(again.Node.ActiveSelf);
        Assert.Equal(home, again.Node.LocalPosition);
        Assert.Equal(scale, again.Node.LocalScale);
        Assert.Null(again.onFinished);
        Assert.Equal(again.SpriteNames[0], again.Node.GetComponent<Platform.UI.UISprite>()!.SpriteName);

        // Its old frame event and finish are gone: a second run reports only what was set for it.
        PlayOut(again);
        Assert.Equal(1, finished);
        Assert.Equal(1, events);
    }

    [Fact]
    public void An_effect_taken_in_its_own_finish_is_a_new_one_and_the_ended_one_parks_after()
    {
        var first = Create();
        UIMovableSpriteAnimation? taken = null;
        first.onFinished = () => taken = Create();
        PlayOut(first);

        Assert.NotNull(taken);
        Assert.NotSame(first, taken);
        Assert.Same(first, Create());
    }

    [Fact]
    public void The_next_battle_takes_the_effects_the_last_one_left()
    {
        var first = Create();
        PlayOut(first);
        mLayer.Destroy();
        mHost.Step(1f / 60);
        Assert.False(first.Node.IsDestroyed);

        var next = new Node("Effect", mHost.Scene.UIRoot);
        Assert.Same(first, BattleHostParts.CreateAnimation(Once, next, 1));
        Assert.Same(next, first.Node.Parent);
    }

    [Fact]
    public void A_parked_effect_moved_away_or_destroyed_is_not_handed_out()
    {
        var moved = Create();
        var destroyed = Create();
        PlayOut(moved);
        PlayOut(destroyed);
        moved.Node.SetParent(mHost.Scene.UIRoot);
        destroyed.Node.Destroy();
        mHost.Step(1f / 60);

        var next = Create();
        Assert.NotSame(moved, next);
        Assert.NotSame(destroyed, next);
        Assert.False(next.Node.IsDestroyed);
    }

    /// <summary>Room for every kept effect is made as each is first made: twelve effects of two kinds, never more than
    /// six out before, come out all together without a list growing in mid-battle.</summary>
    [Fact]
    public void Effects_first_played_six_at_a_time_come_out_twelve_together_without_growing_a_list()
    {
        UIMovableSpriteAnimation[] Take(Node layer, string id, int count) =>
            [.. Enumerable.Range(0, count).Select(_ => BattleHostParts.CreateAnimation(id, layer, 1)!)];
        void PlayAllOut(UIMovableSpriteAnimation[] effects)
        {
            foreach (var effect in effects) { effect.destroyOnFinish = true; effect.Play(); }
            for (int i = 0; i < 600 && effects.Any(e => e.Node.ActiveSelf); i++) mHost.Step(1f / 60);
            Assert.All(effects, e => Assert.Equal(BattleEffectPool.ShelfName, e.Node.Parent!.Name));
        }
        // Another battle's layer first plays two other kinds twelve together, so that taking a parked effect has
        // run before and what is measured below is the lists alone.
        var before = new Node("Before", mHost.Scene.UIRoot);
        PlayAllOut([.. Take(before, "130068", 6), .. Take(before, "130078", 6)]);
        PlayAllOut([.. Take(before, "130068", 6), .. Take(before, "130078", 6)]);
        PlayAllOut(Take(mLayer, Once, 6));
        PlayAllOut(Take(mLayer, "130004", 6));

        var all = new UIMovableSpriteAnimation[12];
        long at = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < all.Length; i++) all[i] = BattleHostParts.CreateAnimation(i < 6 ? Once : "130004", mLayer, 1)!;
        long made = GC.GetAllocatedBytesForCurrentThread() - at;

        Assert.All(all, e => Assert.Same(mLayer, e.Node.Parent));
        Assert.Equal(12, all.Distinct().Count());
        Assert.Equal(0, made);
    }
}
