/*
 * Checks the idle battlefield's walks, card places, cross-fade and silence, and the idle panel's
 * endless two-tile map. Scene builds a battlefield with a given scroll plan, and Walk moves it one
 * stop and counts the frames taken. Map builds the scrolling map, which moves only between
 * StartMove and StopMove. Both builders step the stage once before returning, and the tests then
 * advance time through the same stage.
 */
using System.Numerics;
using Game.Tests.Battle;
using Platform.Audio;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Idle;

/// <summary>The idle battlefield (scroll plans, grid, side centres, no music of its own) and the idle panel's
/// scrolling map, on a 640 x 1136 headless engine.</summary>
public class HandUpSceneTests : IDisposable
{
    /// <summary>
    /// The full scroll, -1264: screen height less 2400. It is negative because the field moves
    /// down, so the stops at thirds are -421.33, -842.67 and -1264.
    /// </summary>
    const float H = 1136 - 2400;
    readonly BattleStage mStage = new();

    public void Dispose() => mStage.Dispose();

    HandUpBattleSceneController Scene(BattleSceneValue.Action plan, string name = "guaji_1")
    {
        var node = mStage.Create("HandUpBattleScene", module: ModuleName.HandUp);
        var scene = node.Find("Scene")!.GetComponent<HandUpBattleSceneController>()!;
        // The scene data names a piece of music on purpose, so that the music test can show it is
        // not played.
        scene.Data = new BattleSceneValue { name = name, music = "fight_bg1", action = plan };
        mStage.Step();
        return scene;
    }

    int Walk(BattleSceneController scene, float timeScale)
    {
        bool done = false;
        scene.Move(timeScale, () => done = true);
        // Zero means the callback ran inside Move itself; otherwise the result is the number of
        // frames until it ran, with 1200 as the limit.
        return done ? 0 : mStage.FramesUntil(() => done, "the end of the walk", 1200);
    }

    /// <summary>
    /// The way from -842.67 to -1264 is 421.33 units: 1.40 s at 300 units a second, or 1.08 s at a
    /// time scale of 1.3. The 0.03 s margin is just under two frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.40f)]
    [InlineData(1.3f, 1.08f)]
    public void The_idle_encounter_walk_runs_from_two_thirds_to_the_end_at_300_units_a_second(float timeScale, float seconds)
    {
        var scene = Scene(BattleSceneValue.Action.MOVE_ONE);
        // The float third argument is a tolerance, while the integer 3 used further down is a
        // number of decimal places.
        Assert.Equal(-842.67f, scene.Node.LocalPosition.Y, 0.01f);
        int frames = Walk(scene, timeScale);
        Assert.Equal(H, scene.Node.LocalPosition.Y, 3);
        Assert.InRange(frames / 60f, seconds - 0.03f, seconds + 0.03f);
    }

    /// <summary>
    /// Each row lists the stop after each successive walk and whether that walk ended inside the
    /// Move call. The guide plan alternates: it jumps to two thirds, walks to the end, then stays
    /// there, once at once and once over frames.
    /// </summary>
    public static TheoryData<BattleSceneValue.Action, float[], bool[]> Plans() => new()
    {
        // A fourth walk of the three-stop plan has no way to go and still ends on the next frame, on its target.
        { BattleSceneValue.Action.MOVE_THREE, [H / 3, 2 * H / 3, H, H], [false, false, false, false] },
        { BattleSceneValue.Action.MOVE_NONE, [H, H], [true, true] },
        { BattleSceneValue.Action.MOVE_GUIDE, [2 * H / 3, H, H, H], [true, false, true, false] },
    };

    [Theory]
    [MemberData(nameof(Plans))]
    public void The_other_plans_stop_where_the_battle_background_does(BattleSceneValue.Action plan, float[] stops, bool[] atOnce)
    {
        var scene = Scene(plan);
        // The walks share one scene, since each stop depends on how many walks came before.
        for (int k = 0; k < stops.Length; k++)
        {
            int frames = Walk(scene, 1);
            Assert.Equal(stops[k], scene.Node.LocalPosition.Y, 3);
            Assert.Equal(atOnce[k], frames == 0);
        }
    }

    /// <summary>
    /// Columns lie at x -160, 0 and 160, and positions 4 to 6 stand 160 above 1 to 3. Subtracting
    /// the wave's stop cancels the scroll: position 1 of wave 1 is placed at 305 + 421.33 = 726.33
    /// and appears at 305 once the field has moved down.
    /// </summary>
    [Theory]
    [InlineData(1, 1, -160, 160, 568 - 263 - H / 3)]
    [InlineData(5, 2, 0, 0, 568 - 263 + 160 - 2 * H / 3)]
    [InlineData(6, 3, 160, 0, 568 - 263 + 160 - H)]
    public void Cards_stand_on_the_160_grid_and_the_enemy_at_its_waves_stop(int pos, int index, float x, float bottomY, float topY)
    {
        var scene = Scene(BattleSceneValue.Action.MOVE_THREE);
        Assert.Equal(new Vector3(x, bottomY, 0), HandUpBattleSceneController.GetBottomCardPosition(pos));
        var top = scene.GetTopCardPosition(pos, index);
        Assert.Equal(x, top.X, 3);
        Assert.Equal(topY, top.Y, 3);
        Assert.Equal(new Vector3(0, -568 + 600, 0), HandUpBattleSceneController.GetBottomCenerPosition());
        Assert.Equal(new Vector3(0, 568 - 233, 0), HandUpBattleSceneController.GetTopCenterPosition());
    }

    [Fact]
    public void The_field_shows_its_scene_cross_fades_and_leaves_the_citys_music_alone()
    {
        AudioManager.GetInstance().PlayMusic("city_bg", true);
        // Counted after the city's music has started, so any later entry would come from the
        // battlefield.
        int plays = mStage.Host.Audio!.Journal.Count;
        var scene = Scene(BattleSceneValue.Action.MOVE_ONE);
        var part2 = scene.Node.Find("Background/Part2")!.GetComponent<UISprite>()!;
        Assert.Equal("guaji_1_2", part2.SpriteName);
        // A sprite name can be set without the atlas holding it, so the lookup is checked as well.
        Assert.NotNull(part2.Atlas?.GetSprite("guaji_1_2"));

        bool done = false;
        scene.ChangeScene("guaji_2", 1.2f, 1, () => done = true);
        mStage.FramesUntil(() => done, "the cross-fade", 60);
        Assert.Equal(("guaji_2_2", 1f), (part2.SpriteName, part2.Alpha));
        Assert.Equal(new Vector3(1.2f, 1.2f, 1), scene.Node.Find("Background")!.LocalScale);

        // Teardown is included: the step after Destroy lets it run before the journal is counted
        // again.
        scene.Node.Parent!.Destroy();
        mStage.Step();
        Assert.Equal(plays, mStage.Host.Audio.Journal.Count);
    }

    HandUpBackgroundMove Map()
    {
        var node = mStage.Create("HandUpBackgroundMove", module: ModuleName.HandUp);
        var map = node.Find("Map")!.GetComponent<HandUpBackgroundMove>()!;
        mStage.Step();
        return map;
    }

    static UISprite Tile(HandUpBackgroundMove map, string name) => map.Node.Find(name)!.GetComponent<UISprite>()!;

    [Fact]
    public void The_map_steps_a_fixed_amount_a_frame_and_its_tiles_leapfrog_so_that_they_cover_the_panel_at_every_step()
    {
        var map = Map();
        Assert.Equal("laochengqu_1", Tile(map, "Part1").SpriteName);
        mStage.Step(10);
        Assert.Equal(0, map.Node.LocalPosition.Y);

        map.StartMove();
        // The second start must not double the speed: ten steps move 16.8, or 1.68 a step.
        map.StartMove();
        mStage.Step(10);
        Assert.Equal(-16.8f, map.Node.LocalPosition.Y, 2);

        // The city places the map 569 below the panel's top and clips the panel to 148..962 below it: over some five
        // tiles' passage, one tile or the two end to end cover that band at every step.
        for (int frame = 0; frame < 4000; frame++)
        {
            // Tile centres measured from the panel's top, sorted so that the lower tile comes
            // first.
            var tiles = new[] { Tile(map, "Part1"), Tile(map, "Part2") }
                .Select(t => -569 + map.Node.LocalPosition.Y + t.Node.LocalPosition.Y).Order().ToArray();
            const float Half = 1198 / 2f, Top = -148, Foot = -962;
            // One tile covers the band alone while its centre is between -747 and -363.
            bool Covers(float centre) => centre - Half <= Foot && centre + Half >= Top;
            // Together the lower tile must reach the foot and the upper one the top, with no gap
            // between them beyond 0.01 for rounding.
            bool endToEnd = tiles[0] - Half <= Foot && tiles[1] + Half >= Top && tiles[0] + Half >= tiles[1] - Half - 0.01f;
            Assert.True(Covers(tiles[0]) || Covers(tiles[1]) || endToEnd,
                $"at frame {frame} (map at {map.Node.LocalPosition.Y}) the tiles centred at {tiles[0]} and {tiles[1]} leave part of the panel bare");
            mStage.Step();
        }

        map.StopMove();
        float stopped = map.Node.LocalPosition.Y;
        mStage.Step(5);
        Assert.Equal(stopped, map.Node.LocalPosition.Y);
    }

    [Fact]
    public void A_new_map_shows_at_the_next_step_while_scrolling_and_waits_while_stopped()
    {
        var map = Map();
        map.NewMap = "laochengqu";
        map.StartMove();
        mStage.Step();
        Assert.Equal("laochengqu_2", Tile(map, "Part2").SpriteName);

        // Changed while scrolling, so a single step must replace the sprites of both tiles.
        map.NewMap = "guaji_2";
        mStage.Step();
        Assert.Equal(("guaji_2_1", "guaji_2_2"), (Tile(map, "Part1").SpriteName, Tile(map, "Part2").SpriteName));
        Assert.NotNull(Tile(map, "Part1").Atlas?.GetSprite("guaji_2_1"));

        map.StopMove();
        // Set while stopped, so the name is only held: three steps leave the old map showing, and
        // the first step after StartMove applies it.
        map.NewMap = "guaji_1";
        mStage.Step(3);
        Assert.Equal("guaji_2", map.ShownMap);
        map.StartMove();
        mStage.Step();
        Assert.Equal(("guaji_1", "guaji_1_1"), (map.ShownMap, Tile(map, "Part1").SpriteName));
    }
}
