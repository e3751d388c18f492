/*
 * Checks a flip-book that plays the atlas sprites sharing a name prefix, and an effect that flies
 * to a target while it plays. Make builds the sprite and the animation, and a step of zero seconds
 * then starts the component without advancing it. After that, tests step the host with a chosen dt
 * and read the sprite's name to see which frame is showing. A frame lasts 1/30 second, so a step
 * of 0.05 moves on by one frame.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Framework.Lists;

public class AnimationTests : IDisposable
{
    readonly GameFrames mFrames = new();

    public void Dispose() => mFrames.Dispose();

    /// <summary>
    /// Sprite number i is 10 + i wide and 20 + i high, so a test can tell from the size which frame
    /// was applied.
    /// </summary>
    static UIAtlas Atlas(params string[] names) =>
        new("Fx", null, names.Select((n, i) => new UISpriteData(n, 0, 0, 10 + i, 20 + i)));

    /// <summary>
    /// The sprite gets its atlas before the animation exists, and setup runs before the first step,
    /// so both are ready when the animation starts.
    /// </summary>
    UIAnimation Make(UIAtlas atlas, string prefix, bool loop = true, Action<UIAnimation>? setup = null)
    {
        var node = new Node("Effect", mFrames.Root);
        node.AddComponent<UISprite>().Atlas = atlas;
        var anim = node.AddComponent<UIAnimation>();
        anim.prefix = prefix;
        anim.loop = loop;
        setup?.Invoke(anim);
        return anim;
    }

    UISprite SpriteOf(UIAnimation a) => a.Node.GetComponent<UISprite>()!;

    /// <summary>Frames advanced over <paramref name="frames"/> engine frames of <paramref name="dt"/>.</summary>
    int Advances(UIAnimation anim, int frames, float dt)
    {
        // Counts the steps after which the sprite's name differs from the one before, so the
        // result cannot exceed the number of engine frames.
        var advances = 0;
        var last = SpriteOf(anim).SpriteName;
        for (var i = 0; i < frames; i++)
        {
            mFrames.Host.Step(dt);
            var now = SpriteOf(anim).SpriteName;
            if (now != last) advances++;
            last = now;
        }
        return advances;
    }

    [Fact]
    public void Frames_are_the_atlas_sprites_with_the_prefix_in_name_order()
    {
        // The names are out of order on purpose, and "hi" is shorter than the prefix "hit_" and
        // must be left out along with "other".
        var anim = Make(Atlas("hit_02", "other", "hit_00", "hit_01", "hi"), "hit_");
        mFrames.Host.Step(0);

        Assert.Equal(["hit_00", "hit_01", "hit_02"], anim.SpriteNames);
        Assert.Equal("hit_00", SpriteOf(anim).SpriteName);
    }

    /// <summary>
    /// Both rows cover two seconds, in which 60 frames fall due. At 60 engine frames a second
    /// nearly all are shown, with 55 as room for rounding; at 10 a second there are 20 steps and so
    /// 20 advances, and the rest are not caught up.
    /// </summary>
    [Theory]
    [InlineData(1f / 60, 120, 55, 60)] // about one frame every second engine frame
    [InlineData(1f / 10, 20, 20, 20)] // one a frame at most: it falls behind
    public void At_30_frames_a_second_the_flip_book_advances_at_most_once_per_engine_frame(float dt, int frames, int min, int max)
    {
        var anim = Make(Atlas("a0", "a1", "a2", "a3"), "a");
        mFrames.Host.Step(0);
        Assert.InRange(Advances(anim, frames, dt), min, max);
    }

    [Fact]
    public void A_run_that_does_not_loop_ends_on_its_last_frame_then_reports_and_destroys_its_object()
    {
        var journal = new List<string>();
        var anim = Make(Atlas("b0", "b1", "b2", "b3", "b4"), "b", loop: false, a =>
        {
            a.destroyOnFinish = true;
            a.onFinished = () => journal.Add("finished");
        });
        mFrames.Host.Step(0);
        anim.AddEvent(0, () => journal.Add("frame 0"));
        anim.AddEvent(2, () => journal.Add("frame 2"));
        anim.AddEvent(2, () => journal.Add("frame 2 again"));

        // Five sprites need four advances from b0 to b4. The run is not over on reaching the last
        // frame; the fifth step ends it.
        for (var i = 0; i < 4; i++) mFrames.Host.Step(0.05f);
        Assert.Equal("b4", SpriteOf(anim).SpriteName);
        // Two callbacks were added for frame 2 and the first one alone is called, so a second one
        // for the same frame does not replace or join it.
        Assert.Equal(["frame 2"], journal);
        mFrames.Host.Step(0.05f);

        // On ending, onFinished comes before the callback of frame 0, and both come before the
        // object is destroyed. The sprite stays on b4 and does not jump back to b0.
        Assert.Equal(["frame 2", "finished", "frame 0"], journal);
        Assert.True(anim.Node.IsDestroyed);
        Assert.Equal("b4", SpriteOf(anim).SpriteName);
    }

    [Fact]
    public void A_looping_run_never_calls_its_frame_callbacks_nor_finishes()
    {
        var journal = new List<string>();
        var anim = Make(Atlas("d0", "d1", "d2"), "d", loop: true, a => a.onFinished = () => journal.Add("finished"));
        mFrames.Host.Step(0);
        anim.AddEvent(0, () => journal.Add("frame 0"));
        anim.AddEvent(1, () => journal.Add("frame 1"));

        var seen = new HashSet<string>();
        // Twelve steps take three frames round four times, so the callbacks and the finish had
        // several chances to fire.
        for (var i = 0; i < 12; i++)
        {
            mFrames.Host.Step(0.05f);
            seen.Add(SpriteOf(anim).SpriteName!);
        }
        Assert.Equal(["d0", "d1", "d2"], seen.Order());
        Assert.Empty(journal);
        Assert.True(anim.isPlaying);
    }

    [Fact]
    public void A_single_frame_never_advances_nor_finishes()
    {
        var finished = false;
        var anim = Make(Atlas("c0"), "c", loop: false, a => a.onFinished = () => finished = true);
        // Three seconds pass, far more than one frame lasts, yet a run of one frame has nothing to
        // advance to and so does not reach its end.
        mFrames.Host.StepFrames(30, 0.1f);

        Assert.False(finished);
        Assert.True(anim.isPlaying);
    }

    [Fact]
    public void Pixel_snap_frames_removal_and_reset_follow_the_atlas()
    {
        var anim = Make(Atlas("d0", "d1", "d2", "d3"), "d", setup: a => a.pixelSnap = true);
        mFrames.Host.Step(0);
        Assert.Equal((10, 20), (anim.width, anim.height));
        mFrames.Host.StepFrames(2, 0.05f);
        // Two steps lead from d0 to d2. With pixelSnap on, the size follows the frame, here 10 + 2
        // = 12 wide.
        Assert.Equal(("d2", 12), (SpriteOf(anim).SpriteName, anim.width));

        // Removes d0 and d1 while d2 is showing; the picture must not change although d2 is now
        // frame 0.
        anim.RemoveFreames(0, 2);
        Assert.Equal(["d2", "d3"], anim.SpriteNames);
        Assert.Equal("d2", SpriteOf(anim).SpriteName);

        anim.Pause();
        mFrames.Host.StepFrames(3, 0.05f);
        Assert.Equal("d2", SpriteOf(anim).SpriteName);
        // Indices count the remaining frames, so 1 is d3 and the beginning is d2. Resetting also
        // starts the paused run again.
        anim.CurrentFrame = 1;
        anim.ResetToBeginning();
        Assert.True(anim.isPlaying);
        Assert.Equal("d2", SpriteOf(anim).SpriteName);
    }

    [Fact]
    public void A_game_clock_paused_holds_the_flip_book()
    {
        var anim = Make(Atlas("e0", "e1"), "e");
        mFrames.Host.Step(0);
        // With a time scale of zero the steps still run but no game time passes, so the flip-book
        // stays on its first frame.
        mFrames.Host.Clock.TimeScale = 0;
        mFrames.Host.StepFrames(10, 0.1f);
        Assert.Equal("e0", SpriteOf(anim).SpriteName);
    }

    [Fact]
    public void A_flying_effect_turns_along_its_flight_and_lands_exactly_on_its_target()
    {
        var node = new Node("Fly", mFrames.Root);
        node.AddComponent<UISprite>().Atlas = Atlas("f0", "f1");
        var fly = node.AddComponent<UIMovableSpriteAnimation>();
        var landed = 0;
        fly.onMoveFinished = () => landed++;
        mFrames.Host.Step(0);

        fly.Move(500, new Vector3(300, 400, 0)); // 500 units: one second
        // The turn is measured from straight up and is negative to the right: atan(300 / 400)
        // gives about -36.87 degrees.
        Assert.Equal(-MathF.Atan(300f / 400f) * 180 / MathF.PI, node.LocalRotation, 3);
        // Ten steps are half a second and so half the way. The twelve below reach 1.1 seconds,
        // past the end, which shows that the effect stops on the target and reports its landing
        // once.
        mFrames.Host.StepFrames(10, 0.05f);
        Assert.Equal(new Vector3(150, 200, 0), node.LocalPosition);
        mFrames.Host.StepFrames(12, 0.05f);

        Assert.Equal(new Vector3(300, 400, 0), node.LocalPosition);
        Assert.Equal(1, landed);

        fly.Invert(vertical: false);
        Assert.Equal(-1, node.LocalScale.X);
    }
}
