/*
 * Steps small battle widgets frame by frame on a BattleStage and checks the positions, colours,
 * depths and texts of their nodes: the player bar, two shakers, the tutorial hit, the
 * drag-and-drop card and the tactics emblem. A test builds its widget on the stage, acts on it,
 * then steps on and reads the result. xUnit makes a new instance for each test, so no stage is
 * shared between tests, and Dispose ends it. The drag tests work through the host's pointer, with
 * Draggable and Release as their helpers.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Battle;

public class SmallWidgetTests : IDisposable
{
    readonly BattleStage mStage = new();

    public void Dispose() => mStage.Dispose();

    [Fact]
    public void The_player_bar_shows_both_names_literally_their_powers_and_the_first_movers_flag()
    {
        var bar = mStage.Create<BattleUserController>(BattleUserController.TemplateName);
        // Set before the first step, whereas the theory at the end sets it after one, so the bar
        // must cope with either order. The colour tag in the left name has to appear as plain
        // text.
        bar.Data = new BattleRewardValue { leftName = "[ff0000]甲", rightName = "乙", firstName = "乙", leftAbility = 12345, rightAbility = 9 };
        mStage.Step();
        string Text(string path) => bar.Node.Find(path)!.GetComponent<UILabel>()!.Text;
        Assert.Equal((UILabel.Escape("[ff0000]甲"), "乙"), (Text("Left/Nickname"), Text("Right/Nickname")));
        Assert.Equal((StringHelper.FormatNumber(12345), false, true),
            (Text("Left/Ability"), bar.Node.Find("Left/Sprite")!.ActiveSelf, bar.Node.Find("Right/Sprite")!.ActiveSelf));
    }

    /// <summary>
    /// The node starts at (3, 4), away from the zero it rests at after a shake, so a return to rest
    /// differs from a return to the start.
    /// </summary>
    BattleSceneShaker Shaker()
    {
        var shaker = new Node("Ground", mStage.Root) { LocalPosition = new Vector3(3, 4, 0) }.AddComponent<BattleSceneShaker>();
        mStage.Step();
        return shaker;
    }

    [Fact]
    public void A_shake_called_again_ends_its_duration_after_the_last_call_at_rest()
    {
        var shaker = Shaker();
        shaker.Shake(0.5f, BattleSceneShaker.Type.Vertical);
        mStage.Step(18); // 0.3 s
        shaker.Shake(0.5f, BattleSceneShaker.Type.Vertical);
        int frames = mStage.FramesUntil(() => !shaker.IsShaking, "the shake's end");
        // Adds back the 18 frames before the second call: 0.3 s and a fresh 0.5 s make 0.8 s. An
        // ignored second call would end the shake at 0.5 s, and summed durations at 1.0 s.
        Assert.InRange(frames + 18, BattleStage.Frames(0.8) - 1, BattleStage.Frames(0.8) + 1);
        Assert.Equal(Vector3.Zero, shaker.Node.LocalPosition);
    }

    [Fact]
    public void A_running_shake_keeps_its_axis_and_steps_and_jumps_across_its_rest()
    {
        var shaker = Shaker();
        shaker.Shake(2, BattleSceneShaker.Type.Vertical);
        shaker.StartShake(BattleSceneShaker.Type.Horizontal, 9, 15);
        Assert.Equal(BattleSceneShaker.Type.Vertical, shaker.Axis);
        var ys = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            mStage.Step();
            ys.Add(shaker.Node.LocalPosition.Y);
            Assert.Equal(3, shaker.Node.LocalPosition.X);
        }
        // Keeps the first height and those that differ from the frame before, then drops repeats,
        // so the count is of different offsets: heights 5, 5, -3, 5 would give 5 and -3, a count
        // of 2.
        var jumps = ys.Where((y, i) => i == 0 || y != ys[i - 1]).Distinct().ToList();
        Assert.All(ys, y => Assert.InRange(MathF.Abs(y), 2.27f, 9.09f));
        // Pairs each frame with the next and leaves out pairs in which the node held still. In the
        // others the sign must flip, so a jump crosses zero and does not land on the side it came
        // from.
        Assert.All(ys.Zip(ys.Skip(1)).Where(p => p.First != p.Second), p => Assert.True(MathF.Sign(p.First) != MathF.Sign(p.Second)));
        Assert.True(jumps.Count > 3);
        shaker.EndShake();
        Assert.Equal(Vector3.Zero, shaker.Node.LocalPosition);
    }

    [Fact]
    public void A_long_frame_makes_one_jump_and_keeps_the_rest_for_the_next_frame()
    {
        var shaker = Shaker();
        shaker.StartShake(BattleSceneShaker.Type.Horizontal, 1, 1);
        var x0 = shaker.Node.LocalPosition.X;
        // A frame of 0.12 s makes a single jump, but the time left over is enough for another, so
        // the next frame jumps although it lasts only 0.001 s. The third, just as short, finds too
        // little left and stays put.
        mStage.Host.Step(0.12f);
        Assert.Equal(-2.272f, shaker.Node.LocalPosition.X, 3); // from x 3 (right of rest) to the left
        mStage.Host.Step(0.001f);
        Assert.Equal(2.272f, shaker.Node.LocalPosition.X, 3);
        mStage.Host.Step(0.001f);
        Assert.Equal(2.272f, shaker.Node.LocalPosition.X, 3);
        Assert.NotEqual(x0, shaker.Node.LocalPosition.X);
    }

    [Fact]
    public void The_tutorial_shaker_swings_sideways_for_its_duration_then_stands_where_it_started()
    {
        var node = new Node("Figure", mStage.Root) { LocalPosition = new Vector3(20, 5, 0) };
        var shaker = node.AddComponent<GuideShaker>();
        mStage.Step();
        // The first 0.1 s is a wait: six frames later the figure still stands at x 20. The 0.5 s
        // swing, about 30 frames, is counted from there.
        shaker.Shake(0.1f, 0.5f);
        mStage.Step(6);
        Assert.Equal(20, node.LocalPosition.X);
        var xs = new List<float>();
        // The cap of 200 frames turns a shake that does not end into a failed range check instead
        // of an endless loop.
        while (shaker.IsShaking && xs.Count < 200)
        {
            mStage.Step();
            xs.Add(node.LocalPosition.X);
        }
        Assert.InRange(xs.Count, 30, 40);
        Assert.Contains(xs, x => x < 20);
        Assert.Contains(xs, x => x > 20);
        Assert.Equal(new Vector3(20, 5, 0), node.LocalPosition);
    }

    [Fact]
    public void The_tutorial_hit_tilts_reddens_and_shakes_the_pictures_then_lands()
    {
        var figure = new Node("Figure", mStage.Root);
        var picture = new Node("Picture", figure).AddComponent<UITexture>();
        var hit = figure.AddComponent<UIBattleGuideHeroBody>();
        mStage.Step();
        // The tilt and the colour are read without a step in between, so Action must apply them at
        // once. The test gives the picture no GuideShaker, so the component has to supply it.
        hit.Action();
        Assert.Equal((35f, new Color(1, 0, 0, 1)), (picture.Node.LocalRotation, picture.Color));
        Assert.True(picture.Node.GetComponent<GuideShaker>()!.IsShaking);
        mStage.Step(BattleStage.Frames(1.2) + 3);
        Assert.Equal(new Vector3(0, 50, 0), figure.LocalPosition);
        Assert.Equal((0f, Color.White), (picture.Node.LocalRotation, picture.Color));
    }

    (UIBattleDragDropHeroRender Drag, UIBattleHalfBodyRender Card) Draggable(int pos, Vector3 at, int depth)
    {
        // Builds a card the pointer can drag. The collider is the area a press has to hit;
        // position is the place number reported after a drop, and is separate from the node's
        // coordinates.
        var card = mStage.Create<UIBattleHalfBodyRender>(UIBattleHalfBodyRender.HeroTemplate, position: at);
        card.SetPosition(at);
        card.Depth = depth;
        card.Node.AddComponent<UIBoxCollider>().Size = new Vector2(160, 190);
        var drag = card.Node.AddComponent<UIBattleDragDropHeroRender>();
        drag.position = pos;
        return (drag, card);
    }

    [Fact]
    public void A_card_dragged_by_the_pointer_onto_another_swaps_with_it_and_reports_both_places()
    {
        var reports = new List<(object?, object?)>();
        var (a, cardA) = Draggable(2, new Vector3(0, 180, 0), 52);
        var (b, cardB) = Draggable(5, new Vector3(0, -100, 0), 55);
        a.handler = o => reports.Add((((ASObject)o!)["pos1"], ((ASObject)o!)["pos2"]));
        mStage.Step();

        mStage.Host.MovePointer(new Vector2(0, 180));
        mStage.Host.PressPointer();
        mStage.Step();
        for (int i = 1; i <= 10; i++)
        {
            mStage.Host.MovePointer(new Vector2(0, 180 - 28 * i));
            mStage.Step();
        }
        Assert.Equal(62, cardA.panel!.Depth);
        mStage.Host.ReleasePointer();
        mStage.Step(BattleStage.Frames(0.2) + 2);

        // pos1 is the place dropped on and pos2 the one the card came from. Depth belongs to the
        // place, so the cards trade 52 and 55 as well.
        Assert.Equal([((object?)5, (object?)2)], reports);
        Assert.Equal((55, 52), (cardA.Depth, cardB.Depth));
        Assert.Equal((new Vector3(0, -100, 0), new Vector3(0, 180, 0)), (a.Node.LocalPosition, b.Node.LocalPosition));
    }

    [Fact]
    public void Released_over_a_card_a_place_or_nothing_the_card_reports_and_moves_accordingly()
    {
        var reports = new List<(object?, object?)>();
        var (a, cardA) = Draggable(2, new Vector3(0, 180, 0), 52);
        var (b, cardB) = Draggable(5, new Vector3(0, 0, 0), 55);
        var place = mStage.Create<UIBattleDragDropSurface>(UIBattleDragDropSurface.TemplateName, position: new Vector3(-180, 0, 0));
        place.position = 4;
        place.depth = 54;
        a.handler = o => reports.Add((((ASObject)o!)["pos1"], ((ASObject)o!)["pos2"]));
        mStage.Step();

        // The releases build on one another, each starting where the last left the card. After
        // this swap the card holds place 5, so the next report is (4, 5) and not (4, 2).
        Release(a, new Vector3(0, 180, 0), new Vector2(0, 0));
        Assert.Equal([((object?)5, (object?)2)], reports);
        Assert.Equal((55, 52), (cardA.Depth, cardB.Depth));
        Assert.Equal((5, 2), (a.position, b.position));
        Assert.Equal((new Vector3(0, 0, 0), new Vector3(0, 180, 0)), (a.Node.LocalPosition, b.Node.LocalPosition));

        Release(a, new Vector3(0, 0, 0), new Vector2(-180, 0));
        Assert.Equal(((object?)4, (object?)5), reports[^1]);
        Assert.Equal((54, 4), (cardA.Depth, a.position));
        Assert.Equal(new Vector3(-180, 0, 0), a.Node.LocalPosition);

        Release(a, new Vector3(-180, 0, 0), new Vector2(-180, -400)); // over nothing
        Assert.Equal(2, reports.Count);
        Assert.Equal(new Vector3(-180, 0, 0), a.Node.LocalPosition);
        // Over an object that is neither a card nor a place: back to where the drag began.
        var wall = new Node("Wall", mStage.Root) { LocalPosition = new Vector3(200, -400, 0) };
        wall.AddComponent<UISprite>().SetDimensions(100, 100);
        wall.AddComponent<UIBoxCollider>();
        Release(a, new Vector3(-180, 0, 0), new Vector2(200, -400));
        Assert.Equal(2, reports.Count);
        Assert.Equal(new Vector3(-180, 0, 0), a.Node.LocalPosition);
        Assert.True(a.Node.GetComponent<UIBoxCollider>()!.Enabled);
    }

    /// <summary>Presses on the card where it stands, drags it by the pointer to <paramref name="to"/> and lets go there.</summary>
    void Release(UIBattleDragDropHeroRender item, Vector3 from, Vector2 to)
    {
        Assert.Equal(from, item.Node.LocalPosition);
        mStage.Host.MovePointer(new Vector2(from.X, from.Y));
        mStage.Host.PressPointer();
        mStage.Step();
        for (int i = 1; i <= 8; i++)
        {
            mStage.Host.MovePointer(Vector2.Lerp(new Vector2(from.X, from.Y), to, i / 8f));
            mStage.Step();
        }
        // savePosition is where the drag began, the spot a failed drop returns to. The collider is
        // off meanwhile, so the pointer finds what lies under the card and not the card itself.
        Assert.Equal(from, item.savePosition);
        Assert.False(item.Node.GetComponent<UIBoxCollider>()!.Enabled);
        mStage.Host.ReleasePointer();
        mStage.Step(BattleStage.Frames(0.2) + 2);
    }

    [Fact]
    public void The_emblem_shows_its_parts_spins_the_named_ones_and_leaves_after_three_quarters_of_a_second()
    {
        var emblem = mStage.Create<UIBattleTacticsRender>(UIBattleTacticsRender.TemplateName);
        mStage.Step();
        Assert.Equal([0f, 0f, 0f], emblem.Parts.Select(p => p.Alpha));
        // An entry of swing_type is a part number, counted from 1, and its full turns: "1,1" turns
        // part 1 to 360 degrees and "3,-2" turns part 3 to -720. There is no part 7 and "2" gives
        // no turns, so both are passed over and part 2 stays still.
        emblem.Data = new XmlFormation { id = 1, body_img = "zhenfa1", swing_type = "1,1|3,-2|7,4|2" };
        Assert.Equal(["zhenfa1_1", "zhenfa1_2", "zhenfa1_3"], emblem.Parts.Select(p => p.SpriteName));
        mStage.Step(15);
        Assert.NotNull(emblem.Parts[0].Node.GetComponent<TweenRotation>());
        Assert.Null(emblem.Parts[1].Node.GetComponent<TweenRotation>());
        Assert.Equal(-720, emblem.Parts[2].Node.GetComponent<TweenRotation>()!.to);
        Assert.Equal(360, emblem.Parts[0].Node.GetComponent<TweenRotation>()!.to);
        Assert.Equal(1, emblem.Parts[2].Alpha);
        Assert.Equal(1, emblem.Parts[0].Node.ChildCount); // the shadow
        int frames = mStage.FramesUntil(() => emblem.Node.IsDestroying || emblem.Node.IsDestroyed, "the emblem's end");
        // The 15 frames already stepped count towards the 0.75 s, which is 45 frames at 1/60 s.
        Assert.InRange(frames + 15, BattleStage.Frames(0.75) - 2, BattleStage.Frames(0.75) + 2);
    }

    [Fact]
    public void The_emblem_ignores_data_that_is_not_a_tactic()
    {
        var emblem = mStage.Create<UIBattleTacticsRender>(UIBattleTacticsRender.TemplateName);
        mStage.Step();
        // A string spelling a usable image name is still no XmlFormation. An emblem that had
        // started would have left after 0.75 s, well within these 60 frames.
        emblem.Data = "zhenfa1";
        mStage.Step(60);
        Assert.False(emblem.Node.IsDestroying);
    }

    [Theory]
    [InlineData("甲", "乙", "甲", true, false)]
    [InlineData("甲", "甲", "甲", true, true)]
    [InlineData("甲", "乙", "丙", false, false)]
    public void The_player_bar_flags_the_side_whose_name_moves_first(string left, string right, string first, bool leftFlag, bool rightFlag)
    {
        // Each side's name is compared with firstName by itself, so equal names flag both sides
        // and a name that fits neither flags none.
        var bar = mStage.Create<BattleUserController>(BattleUserController.TemplateName);
        mStage.Step();
        Assert.Equal("", bar.Node.Find("Left/Nickname")!.GetComponent<UILabel>()!.Text);
        bar.Data = new BattleRewardValue { leftName = left, rightName = right, firstName = first, leftAbility = 9999, rightAbility = 123456 };
        Assert.Equal((leftFlag, rightFlag), (bar.Node.Find("Left/Sprite")!.ActiveSelf, bar.Node.Find("Right/Sprite")!.ActiveSelf));
        // 9999 is written in full, while 123456 is counted in 万, units of ten thousand: 12.3456,
        // shown with one decimal.
        Assert.Equal("9999", bar.Node.Find("Left/Ability")!.GetComponent<UILabel>()!.Text);
        Assert.Equal("12.3万", bar.Node.Find("Right/Ability")!.GetComponent<UILabel>()!.Text);
        Assert.Equal(left, bar.Node.Find("Left/Nickname")!.GetComponent<UILabel>()!.Text);
    }
}
