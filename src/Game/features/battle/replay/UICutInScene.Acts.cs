/*
 * Plays scripted skill scenes as chains of tweens: a step that must wait is passed to Then or
 * After of the step before it, while calls made side by side run together. The acts work on the
 * part fields that FindParts fills, so it has to run first, and they pass base times to the
 * building blocks, which multiply them by Pace. A chain whose awaited tween, delay or frame event
 * never comes doesn't reach its final callback, and a watched scene is then closed by its
 * watchdog. Strikes within a scene share the set of pictures that the first one picked.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

// The acts that the skill cut-in scenes and the special combo scene's finales share, in base times; each goes on
// from the art's entrance and ends with <c>end</c> (the cut-in scenes fade out, the special scene is removed at once).
public abstract partial class UICutInScene
{
    static readonly Vector3 Centre = Vector3.Zero;

    static Vector3 X(float x) => new(x, 0, 0);

    static Vector3 Up(float y) => new(0, y, 0);

    /// <summary>The art, the track and the targets an act moves; false when one is missing (the watchdog ends the scene).</summary>
    bool HasActors(out Node art, out Node track, out Node targets)
    {
        // The "!" only quiets the compiler: after a false result any of the three may be null, so
        // a caller must return before using them.
        art = mImage2?.Node!;
        track = mTracker!;
        targets = mMonster!;
        return mImage2 != null && mTracker != null && mMonster != null;
    }

    /// <summary>The art spins and hops, the track crosses twice, the targets are struck twice.</summary>
    protected void SpinAct(Action end)
    {
        if (!HasActors(out var art, out var track, out var targets)) return;
        Turn(art, 0, 360, 0.5f, EaseMethod.EaseInOut);
        // The rise of 0.25 and the fall of 0.25 below fill the 0.5 of the full turn, so the art
        // lands as it stops spinning.
        Move(art, null, new Vector3(-140, 200, 0), 0.25f, EaseMethod.EaseOut).Then(() =>
        {
            Sound("230016");
            Move(art, null, X(-140), 0.25f, EaseMethod.EaseIn);
            Show(track);
            Fade(track, 0, 1, 0.05f);
            Move(track, Centre, X(920), 0.7f).Then(() => Fade(art, null, 0, 0.05f).Then(() =>
            {
                // Moved while its alpha is 0, so the jump from (-140, 0) isn't seen; the art fades
                // in again here before the second strike.
                art.LocalPosition = new Vector3(0, -60, 0);
                Move(track, X(-400), X(920), 1f).Then(() =>
                {
                    TargetsSlideIn();
                    // Move puts the track at -400 at once, but the delay holds it there for the
                    // 0.3 the targets need to slide in. It then stops at 300 instead of running
                    // out to 920.
                    Move(track, X(-400), X(300), 0.3f, delay: 0.3f).Then(() =>
                    {
                        track.Destroy();
                        Sound("240011");
                        if (mExploder is { } burst)
                        {
                            Show(burst);
                            Fade(burst, null, 0, 0.05f, 1f).Then(burst.Destroy);
                        }
                        TimedShake(1f, BattleSceneShaker.Type.Horizontal);
                        Strike(1f);
                        Move(targets, null, Up(50), 1f, EaseMethod.EaseOut).Then(() =>
                            Move(targets, null, Centre, 0.2f, EaseMethod.EaseOut).Then(() =>
                            {
                                // Without this the pictures would still be red and tilted, and the
                                // second strike would change nothing but the shaking.
                                Recover(upright: true);
                                Fade(art, null, 1, 0.1f).Then(() =>
                                {
                                    Sound("240005");
                                    Show(Part("Image2/130054"));
                                    Show(mInjurer);
                                    TimedShake(1f, BattleSceneShaker.Type.Horizontal);
                                    Strike(1f);
                                    Move(targets, null, Up(50), 1f, EaseMethod.EaseOut);
                                    // The fade waits 1 and lasts 0.05, so both branches end the
                                    // act after 1.05, just after the targets' rise of 1.
                                    if (mInjurer != null) Fade(mInjurer, null, 0, 0.05f, 1f).Then(end);
                                    else After(1.05f, end);
                                });
                            }));
                    });
                });
            }));
        });
    }

    /// <summary>The art bursts, the track crosses three times, the targets are struck, then engulfed in explosions.</summary>
    protected void TrailAct(Action end)
    {
        if (!HasActors(out var art, out var track, out var targets)) return;
        ShadowBurst();
        // This delay is kept on the art (last argument), which leaves the scene root's single
        // delay free for other steps.
        After(0.3f, () =>
        {
            Sound("240014");
            StartShake(BattleSceneShaker.Type.Horizontal);
            Show(track);
            Fade(track, 0, 1, 0.05f);
            Move(track, Centre, X(1060), 0.7f).Then(() => Fade(art, null, 0, 0.05f).Then(() =>
                Move(track, X(-350), X(1060), 1f, delay: 0.2f).Then(() =>
                {
                    TargetsSlideIn();
                    Move(track, X(-400), X(360), 0.3f, delay: 0.3f).Then(() =>
                    {
                        Sound("240013");
                        Show(mInjurer);
                        Strike(1f);
                        Move(targets, null, Up(50), 1f, EaseMethod.EaseOut);
                        // Shared by two triggers: the end of the injurer's fade or, without an
                        // injurer, a plain delay of the same 1.05. Either comes after the rise of
                        // 1 above, so the move back to the centre doesn't cut it short.
                        Action next = () =>
                        {
                            // The pictures keep the 35 degrees of the first strike, and the next
                            // strike, with tilt off, leaves that angle alone.
                            Recover(upright: false);
                            EndShake();
                            Fade(track, null, 0, 0.2f);
                            Move(targets, null, Centre, 0.2f, EaseMethod.EaseOut).Then(() =>
                            {
                                Sound("240009");
                                Show(mExploder);
                                StartShake(BattleSceneShaker.Type.Horizontal);
                                var holder = Part("Monster/Exploder");
                                Show(holder);
                                var loop = Explode(AnimationsUnder(holder), 220, 150);
                                Strike(1.5f, tilt: false);
                                Move(targets, null, Up(100), 1.5f, EaseMethod.EaseOut).Then(() =>
                                {
                                    // Finish stops the loops too, but a scene that fades out first
                                    // gets there later, and the parts would go on flashing
                                    // meanwhile.
                                    loop.Stop();
                                    end();
                                });
                            });
                        };
                        if (mInjurer != null) Fade(mInjurer, null, 0, 0.05f, 1f).Then(next);
                        else After(1.05f, next);
                    });
                })));
        }, art);
    }

    /// <summary>The art bursts, the track dashes three times, the targets are struck for
    /// <paramref name="strike"/> seconds and engulfed in explosions.</summary>
    protected void DashAct(float strike, Action end)
    {
        if (!HasActors(out var art, out var track, out var targets)) return;
        ShadowBurst();
        After(0.3f, () =>
        {
            Show(Part("Image2/130006"));
            After(0.1f, () =>
            {
                Sound("240016");
                Show(track);
                Fade(track, 0, 1, 0.05f);
                Move(track, null, X(490), 0.3f).Then(() =>
                {
                    Fade(art, null, 0, 0.05f);
                    Move(track, X(-565), X(-45), 0.35f, delay: 0.2f).Then(() =>
                        Move(track, null, X(490), 0.35f, delay: 0.3f).Then(() =>
                        {
                            TargetsSlideIn();
                            Move(track, X(-565), X(490), 0.7f, delay: 0.3f).Then(track.Destroy);
                            // Counts from the same moment as the slide-in and the last dash. At
                            // 0.6 the dash, delayed by 0.3, has run 0.3 of its 0.7, so the blow
                            // falls with the track near x = -113, and the track flies on.
                            After(0.6f, () =>
                            {
                                Sound("230058");
                                Show(mInjurer);
                                Move(targets, null, Up(100), 0.8f, EaseMethod.EaseOut);
                                // The parameter sets only how long the pictures shake; the
                                // explosions follow after 0.8 whatever its value. This act doesn't
                                // call Recover, so the pictures stay red and tilted during them.
                                Strike(strike);
                                After(0.8f, () =>
                                {
                                    mInjurer?.Destroy();
                                    Show(mExploder);
                                    var holder = Part("Monster/Exploder");
                                    Show(holder);
                                    var loop = Explode(AnimationsUnder(holder), 180, 230);
                                    After(1.6f, () =>
                                    {
                                        loop.Stop();
                                        end();
                                    });
                                });
                            });
                        }));
                });
            });
        }, art);
    }

    protected const int BreakFrame = 9;

    /// <summary>The first showing sprite animation on or under the track.</summary>
    protected UIAnimation? FirstTrack() => AnimationsUnder(mTracker).Find(a => a.Node.ActiveSelf);

    /// <summary>The art gives way to "Image3", the track's animation breaks off at its frame 9, comes back looping
    /// part of its frames, and the targets slide in; <paramref name="impact"/> follows.</summary>
    protected void TrackBreakAct(Action impact)
    {
        if (mImage2 == null || mTracker == null || mMonster == null) return;
        var art = mImage2.Node;
        var track = mTracker;
        var image3 = Part("Image3");
        Sound("250003");
        if (image3 != null)
        {
            Show(image3);
            Fade(image3, 0, 1, 0.5f);
        }
        Fade(art, null, 0, 0.5f);
        Scale(art, null, new Vector3(1.3f, 1.3f, 1), 0.5f).Then(() =>
        {
            art.Destroy();
            // Later steps test this field for null, so clearing it keeps them from using the
            // destroyed art.
            mImage2 = null;
        });
        Show(track);
        Move(track, X(-400), X(45), 0.3f, EaseMethod.EaseOut);
        // Looked up after Show(track), since an animation on the track's own node would be passed
        // over while that node is hidden. Without one, the impact isn't called.
        var animation = FirstTrack();
        if (animation == null) return;
        animation.RebuildSpriteList();
        animation.AddEvent(BreakFrame, () =>
        {
            Log("track frame " + BreakFrame);
            // The animation loops later, and an event left in place could run this break again.
            animation.ClearFrameEvent();
            // Switched off, so that frame stays on screen.
            animation.Enabled = false;
            if (image3 != null) Fade(image3, null, 0, 0.05f);
            Fade(track, null, 0, 0.05f).Then(() =>
            {
                // Enlarged and sent back to the left while faded out, so neither change is seen.
                track.LocalScale = new Vector3(1.8f, 1.8f, 1);
                Move(track, X(-1185), X(-460), 0.2f, EaseMethod.EaseOut, 0.2f);
                Fade(track, null, 1, 0.05f, 0.2f).Then(() =>
                {
                    // Of the frames before the cut, 5 to 9 and 13 onward remain.
                    var frames = animation.SpriteNames;
                    // With 20 frames (0 to 19), the first cut leaves 5 to 19 and the second, at
                    // index 5, takes out 10 to 12, so 12 frames remain. The Math.Min calls keep
                    // short lists in range: of 7 frames, 5 and 6 remain and the second cut is
                    // skipped.
                    frames.RemoveRange(0, Math.Min(5, frames.Count));
                    if (frames.Count > 5) frames.RemoveRange(5, Math.Min(3, frames.Count - 5));
                    animation.loop = true;
                    animation.Play();
                    animation.Enabled = true;
                    Fade(track, null, 0, 0.05f, 1f).Then(() =>
                    {
                        TargetsSlideIn();
                        Fade(track, null, 1, 0.05f, 0.3f);
                        // The impact comes 0.5 after the slide-in starts, 0.2 after the targets
                        // have arrived.
                        Move(track, X(-1185), X(-460), 0.2f, EaseMethod.EaseOut, 0.3f).Then(impact);
                    });
                });
            });
        });
    }

    /// <summary>The art dashes across with two after-images; <paramref name="then"/> follows once the targets are in.</summary>
    protected void AfterImagesAct(Action then)
    {
        if (mImage2 == null || mMonster == null) return;
        var art = mImage2.Node;
        Sound("230037");
        Move(art, null, X(-180), 0.2f, EaseMethod.EaseIn).Then(() =>
        {
            // Both copies are made before the art leaves -180, so all three start from the same
            // place and only their delays (0, 0.15 and 0.3) spread them out.
            var a = AfterImage(art, 0.6f, 14);
            Move(a, null, X(550), 0.6f, EaseMethod.EaseIn, 0.15f);
            var b = AfterImage(art, 0.3f, 13);
            Move(art, null, X(550), 0.6f, EaseMethod.EaseIn);
            // This copy arrives last, at 0.3 + 0.6 = 0.9, so the targets come in once all three
            // have crossed.
            Move(b, null, X(550), 0.6f, EaseMethod.EaseIn, 0.3f).Then(() => TargetsSlideIn()?.Then(then));
        });
    }

    Node AfterImage(Node art, float alpha, int depth)
    {
        // A child of the scene root: nothing here removes the copy, it goes with the scene.
        var copy = art.Instantiate(Node);
        copy.Name = art.Name + "After" + depth;
        copy.LocalPosition = art.LocalPosition;
        copy.LocalScale = Vector3.One;
        if (copy.GetComponent<UIWidget>() is { } widget)
        {
            widget.Alpha = alpha;
            widget.Depth = depth;
        }
        return copy;
    }

    /// <summary>"Shadow1" to "Shadow4" fly just beyond the four corners.</summary>
    protected void Shards(float seconds)
    {
        // Half the height reaches the screen's edge and 500 more takes the shard past it: a height
        // of 960 gives 980.
        float h = Config.RealHeight * 0.5f + 500;
        foreach (var (name, x, y) in new[] { ("Shadow1", 800f, h), ("Shadow2", -800f, h), ("Shadow3", 800f, -h), ("Shadow4", -800f, -h) })
            if (Part(name) is { } shard) Move(shard, null, new Vector3(x, y, 0), seconds);
    }
}
