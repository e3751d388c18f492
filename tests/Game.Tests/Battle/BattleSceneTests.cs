/*
 * Checks the moving parts of the battle stage one at a time, without a battle model: the scrolling
 * background with its card places, the reward counters and the flying drops. A BattleStage
 * supplies the host and is stepped frame by frame; expected durations are turned into frames with
 * BattleStage.Frames and compared within a few frames. The helpers Scene and Counters create a
 * part, give it its first frame and return it ready to use. Walk starts one scroll and measures
 * how long it lasts.
 */
using System.Numerics;
using Platform.Audio;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Battle;

public class BattleSceneTests : IDisposable
{
    /// <summary>
    /// The scroll's end position, -1264. Scrolling moves the scene down, so the stops below are
    /// fractions of this negative number.
    /// </summary>
    const float D = 1136 - 2400;
    readonly BattleStage mStage = new();

    public void Dispose() => mStage.Dispose();

    BattleSceneController Scene(BattleSceneValue.Action plan, string name = "chengshifeixu", string music = "fight_bg1")
    {
        var node = mStage.Create(BattleSceneController.TemplateName);
        var scene = node.Find("Scene")!.GetComponent<BattleSceneController>()!;
        // The data is set before the step, so the first frame already finds the scene name, the
        // music and the plan.
        scene.Data = new BattleSceneValue { name = name, music = music, action = plan };
        mStage.Step();
        return scene;
    }

    /// <summary>Walks once; the frames until the callback ran (0: at once, inside the call).</summary>
    int Walk(BattleSceneController scene, float timeScale = 1)
    {
        // The callback can run inside Move itself, and that case returns 0 without stepping. The
        // parts of the tests that expect an instant walk rely on telling 0 from 1.
        bool done = false;
        scene.Move(timeScale, () => done = true);
        if (done) return 0;
        return mStage.FramesUntil(() => done, "the end of the walk", 1200);
    }

    /// <summary>
    /// Columns are the plan, the starting height, the height after each walk and whether that walk
    /// ends at once. MOVE_THREE stops at about -421, -843 and -1264, and a fourth walk stays there,
    /// since the end is the last stop. MOVE_GUIDE starts two thirds down and uses its first and
    /// third walks without moving.
    /// </summary>
    public static TheoryData<BattleSceneValue.Action, float, float[], bool[]> Plans() => new()
    {
        { BattleSceneValue.Action.MOVE_THREE, 0, [D / 3, 2 * D / 3, D, D], [false, false, false, false] },
        { BattleSceneValue.Action.MOVE_FOUR, 0, [D / 4, D / 2, 3 * D / 4, D, D], [false, false, false, false, false] },
        { BattleSceneValue.Action.MOVE_ONE, 2 * D / 3, [D, D], [false, false] },
        { BattleSceneValue.Action.MOVE_GUIDE, 2 * D / 3, [2 * D / 3, D, D, D], [true, false, true, false] },
        { BattleSceneValue.Action.MOVE_NONE, D, [D, D], [true, true] },
    };

    [Theory]
    [MemberData(nameof(Plans))]
    public void A_plan_starts_where_it_says_and_stops_walk_by_walk(BattleSceneValue.Action plan, float start, float[] stops, bool[] atOnce)
    {
        var scene = Scene(plan);
        Assert.Equal(start, scene.Node.LocalPosition.Y, 3);
        Assert.False(scene.IsMoving);
        for (int k = 0; k < stops.Length; k++)
        {
            // The distance is taken from where the scene stands now, so a repeated last stop gives
            // distance 0 and an expected length of one frame.
            float from = scene.Node.LocalPosition.Y;
            int frames = Walk(scene);
            Assert.Equal(stops[k], scene.Node.LocalPosition.Y, 3);
            if (atOnce[k]) Assert.Equal(0, frames);
            else
            {
                // 300 units a second; a walk of no distance still ends on the next frame.
                Assert.InRange(frames, Math.Max(1, BattleStage.Frames(Math.Abs(stops[k] - from) / 300) - 1), BattleStage.Frames(Math.Abs(stops[k] - from) / 300) + 1);
            }
        }
        // The index starts at 1 and grows with each walk, the ones without distance included: four
        // walks of MOVE_THREE end at 5. MOVE_NONE does not count its walks and stays at 1.
        Assert.Equal(plan == BattleSceneValue.Action.MOVE_NONE ? 1 : stops.Length + 1, scene.MoveIndex);
    }

    [Fact]
    public void A_walk_at_a_higher_time_scale_and_a_speed_change_on_the_way_take_less_time()
    {
        var scene = Scene(BattleSceneValue.Action.MOVE_THREE);
        int frames = Walk(scene, 2);
        // A third of the way is about 421 units; at scale 2 the speed is 600 a second, so the walk
        // takes about 0.70 seconds instead of 1.40.
        Assert.InRange(frames, BattleStage.Frames(-D / 3 / 600) - 1, BattleStage.Frames(-D / 3 / 600) + 1);

        bool done = false;
        scene.Move(1, () => done = true);
        mStage.Step(30);
        // The scale changes in mid-walk. Half a second of the 1.40 is gone, and the remaining 0.90
        // is run through four times as fast, in about 0.23 seconds.
        scene.TimeScale = 4;
        int rest = mStage.FramesUntil(() => done, "the second walk");
        Assert.InRange(rest, BattleStage.Frames((-D / 3 / 300 - 0.5f) / 4) - 1, BattleStage.Frames((-D / 3 / 300 - 0.5f) / 4) + 1);
    }

    /// <summary>
    /// Places 1 to 3 form the row at 180 and 4 to 6 the row at 0; within a row x goes from -180 to
    /// 180.
    /// </summary>
    [Theory]
    [InlineData(1, -180, 180)]
    [InlineData(3, 180, 180)]
    [InlineData(4, -180, 0)]
    [InlineData(6, 180, 0)]
    public void The_players_places_form_a_front_row_above_a_back_row(int pos, float x, float y) =>
        Assert.Equal(new Vector3(x, y, 0), BattleSceneController.GetBottomCardPosition(pos));

    /// <summary>
    /// The height is 305 minus the stop reached after that many walks, so the card stands at 305 on
    /// the screen once the scene has scrolled there. MOVE_THREE at wave 2 gives 305 + 843, about
    /// 1148. The enemy's back row is 180 higher, the reverse of the player's. A wave beyond the
    /// plan, such as 9, uses the last stop.
    /// </summary>
    [Theory]
    [InlineData(BattleSceneValue.Action.MOVE_THREE, 1, 2, -180, 568 - 263 - 2 * D / 3)]
    [InlineData(BattleSceneValue.Action.MOVE_THREE, 5, 3, 0, 568 - 263 + 180 - D)]
    [InlineData(BattleSceneValue.Action.MOVE_THREE, 1, 9, -180, 568 - 263 - D)]
    [InlineData(BattleSceneValue.Action.MOVE_GUIDE, 2, 1, 0, 568 - 263 - 2 * D / 3)]
    [InlineData(BattleSceneValue.Action.MOVE_NONE, 4, 1, -180, 568 - 263 + 180 - D)]
    public void Enemy_places_stand_at_the_scroll_stop_of_their_wave(BattleSceneValue.Action plan, int pos, int index, float x, float y)
    {
        var scene = Scene(plan);
        var p = scene.GetTopCardPosition(pos, index);
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
        Assert.Equal(new Vector3(0, -568 + 203, 0), BattleSceneController.GetBottomCenerPosition());
        Assert.Equal(new Vector3(0, 568 - 233, 0), BattleSceneController.GetTopCenterPosition());
    }

    [Fact]
    public void The_scene_shows_its_halves_plays_its_music_and_gives_the_music_back_when_the_screen_goes()
    {
        // Other music is playing beforehand, so there is something for the scene to restore when
        // it goes.
        AudioManager.GetInstance().PlayMusic("fight_bg2", true);
        var scene = Scene(BattleSceneValue.Action.MOVE_NONE);
        var part1 = scene.Node.Find("Background/Part1")!.GetComponent<UISprite>()!;
        var part2 = scene.Node.Find("Background/Part2")!.GetComponent<UISprite>()!;
        Assert.Equal(("chengshifeixu_1", "chengshifeixu_2"), (part1.SpriteName, part2.SpriteName));
        Assert.NotNull(part1.Atlas?.GetSprite("chengshifeixu_1"));

        // The whole screen is destroyed, not just the scene node, and the step after it lets the
        // destruction run before the journal is read.
        scene.Node.Parent!.Destroy();
        mStage.Step();
        var plays = mStage.Host.Audio!.Journal.Where(e => e.Kind == AudioEventKind.Play).Select(e => e.Clip).ToList();
        Assert.Equal(["Audio/Music/fight_bg2", "Audio/Music/fight_bg1", "Audio/Music/fight_bg2"], plays);
    }

    [Fact]
    public void A_scene_change_at_speed_two_fades_out_and_in_in_half_the_time_keeping_scroll_and_music()
    {
        var scene = Scene(BattleSceneValue.Action.MOVE_NONE);
        var part2 = scene.Node.Find("Background/Part2")!.GetComponent<UISprite>()!;
        // The journal's length is remembered after the scene's own music has started; any later
        // audio entry would change it.
        int plays = mStage.Host.Audio!.Journal.Count;
        bool done = false;
        scene.ChangeScene("starspace", 1.5f, 2, () => done = true);

        // At speed two each half of the change lasts 0.125 seconds. One frame past the first half,
        // the sprites and the background scale are already exchanged while the callback is still
        // waiting for the fade-in.
        mStage.Step(BattleStage.Frames(0.125) + 1);
        Assert.Equal("starspace_2", part2.SpriteName);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), scene.Node.Find("Background")!.LocalScale);
        Assert.False(done);
        int frames = mStage.FramesUntil(() => done, "the fade-in");
        Assert.InRange(frames, BattleStage.Frames(0.125) - 2, BattleStage.Frames(0.125) + 1);
        Assert.Equal(1, part2.Alpha);
        // The new scene takes over the old scroll position; a return to the start would put the
        // cards of the running battle in the wrong place.
        Assert.Equal(D, scene.Node.LocalPosition.Y, 3);
        Assert.Equal(plays, mStage.Host.Audio.Journal.Count);
    }

    BattleRewardController Counters()
    {
        var counters = mStage.Create<BattleRewardController>(BattleRewardController.TemplateName);
        mStage.Step();
        return counters;
    }

    static string Label(BattleRewardController c, string path) => c.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    [Fact]
    public void Counters_count_drops_only_while_no_summary_is_set_and_show_the_summary_otherwise()
    {
        var counters = Counters();
        counters.SetRound(0);
        Assert.Equal("回合:   0/30", counters.round!.Text);
        counters.AddSpoils(1);
        counters.AddSoul(20);
        counters.AddSilver(300);
        counters.AddSilver(5);
        Assert.Equal(("1", "20", "305"), (Label(counters, "Spoils/Label"), Label(counters, "Soul/Label"), Label(counters, "Silver/Label")));

        // The summary replaces the display, with the spoils shown as the number of rewards, 2. The
        // adds that follow must neither show nor be counted.
        counters.Data = new BattleRewardValue { soul = 7, silver = 900, rewards = [new ResourceValue(), new ResourceValue()] };
        counters.AddSilver(1000);
        counters.AddSpoils(3);
        Assert.Equal(("2", "7", "900"), (Label(counters, "Spoils/Label"), Label(counters, "Soul/Label"), Label(counters, "Silver/Label")));

        counters.Data = new BattleRewardValue { soul = 1, silver = 2 }; // no list: the spoils stay
        Assert.Equal("2", Label(counters, "Spoils/Label"));

        counters.Data = null; // the next wave counts on from the running counts
        counters.AddSilver(1);
        // The running silver was 305 before the summary. Showing 306 proves that the 1000 added in
        // between was dropped and that the summary's 900 did not overwrite the count.
        Assert.Equal("306", Label(counters, "Silver/Label"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_drop_hops_waits_and_flies_to_its_target_at_the_speed(float speed)
    {
        var drop = mStage.Create<BattleDropout>(BattleDropout.TemplateName, position: new Vector3(10, 20, 0));
        drop.Data = "soul";
        mStage.Step();
        Assert.Equal("soul", drop.Node.Find("Icon")!.GetComponent<UISprite>()!.SpriteName);

        bool arrived = false;
        drop.StartDrop(new Vector3(200, 400, 0), speed, () => arrived = true);
        mStage.Step(BattleStage.Frames(0.15 / speed));
        // The top of the hop is 50 above the starting height of 20, reached after 0.15 seconds
        // divided by the speed.
        Assert.Equal(70, drop.Node.LocalPosition.Y, 0);
        int frames = mStage.FramesUntil(() => arrived, "the arrival");
        // Hop, wait and flight take 0.15, 1 and 0.3 seconds and all scale with the speed: 1.45
        // seconds at speed 1, 0.725 at speed 2.
        double expected = (0.15 + 1 + 0.3) / speed;
        Assert.InRange(frames, BattleStage.Frames(expected) - 3, BattleStage.Frames(expected) + 2);
        Assert.Equal(new Vector3(200, 400, 0), drop.Node.LocalPosition);
        // No recycle handler is set here, so the drop removes its own node on arrival.
        Assert.True(drop.Node.IsDestroying || drop.Node.IsDestroyed);
    }

    /// <summary>An icon taken back on arrival and thrown again (the idle view throws its icons every encounter)
    /// flies the second flight as the first, to its own target, and runs only that flight's callback.</summary>
    [Fact]
    public void A_drop_taken_back_and_thrown_again_flies_as_a_new_one_with_its_own_callback()
    {
        var drop = mStage.Create<BattleDropout>(BattleDropout.TemplateName, position: new Vector3(10, 20, 0));
        int first = 0, second = 0, taken = 0;
        // With a handler set, the arrived drop is handed over and stays usable, which is what
        // makes the second throw possible.
        drop.recycle = _ => taken++;
        drop.StartDrop(new Vector3(200, 400, 0), 1, () => first++);
        mStage.FramesUntil(() => first > 0, "the first arrival");
        // The taker puts the node back itself; the next hop starts from wherever the node stands.
        drop.Node.LocalPosition = new Vector3(10, 20, 0);
        drop.StartDrop(new Vector3(-100, 50, 0), 2, () => second++);
        mStage.Step(BattleStage.Frames(0.15 / 2));
        Assert.Equal(70, drop.Node.LocalPosition.Y, 0);
        int frames = mStage.FramesUntil(() => second > 0, "the second arrival");
        Assert.InRange(frames, BattleStage.Frames((0.15 + 1 + 0.3) / 2) - 3, BattleStage.Frames((0.15 + 1 + 0.3) / 2) + 2);
        Assert.Equal(new Vector3(-100, 50, 0), drop.Node.LocalPosition);
        // One call per callback: the first flight's callback must not run again on the second
        // arrival, while the handler runs for both.
        Assert.Equal((1, 1, 2), (first, second, taken));
    }
}
