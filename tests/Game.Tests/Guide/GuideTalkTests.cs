/*
 * Drives hand-made guides of a few numbered steps through the runner and reads the outcome off the
 * scene's nodes. A guide test adds the config rows its steps look up, calls Run to register the
 * steps and start the first, and then lets time pass with Scene.Step or StepFor. mWorld.Ran lists
 * the step numbers in the order they ran, so whether the runner has gone on shows in whether 501
 * has joined it. Card parsing and the shaker are checked without a runner. The player and the
 * config rows are shared static state, so the class sits in the global state collection, whose
 * tests do not run beside one another.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;

namespace Game.Tests.Guide;

/// <summary>The runner's talk on the shipped template: the dialogue variant by sex, the speaker, the bubble's
/// growth, the black cover, the card sets' parsing and pauses, the opening animation and the function-open popup.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GuideTalkTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance of the class for every test case, so each theory row gets a scene
    /// of its own.
    /// </summary>
    readonly GuideScene mWorld = new();

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// The first step given is also the starting one, so a call needs at least one step: with none,
    /// steps[0] throws.
    /// </summary>
    GuideController Run(params (int, Action<GuideController>)[] steps)
    {
        mWorld.Steps(steps);
        return mWorld.Start(steps[0].Item1);
    }

    /// <summary>
    /// Sets the user that the variant and the player's name are read from, so it has to run before
    /// the guide does. The nickname opens with a colour tag, which makes a missing escape visible.
    /// </summary>
    static void Player(int sex) => ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 7, ["level"] = 20, ["sex"] = sex, ["nickname"] = "[ff0000]小明" });

    [Theory]
    // maleorfe, the player's sex: the male variant?
    [InlineData(0, 1, true)]
    [InlineData(0, 2, true)]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(2, 1, false)]
    [InlineData(2, 2, false)]
    public void The_variant_is_male_for_everybody_at_0_by_sex_at_1_and_female_for_everybody_else(int maleorfe, int sex, bool male)
    {
        Player(sex);
        ConfigRows.Add(new XmlHero { id = 10001, name = "赵云", body_img = "b10001" }, new XmlHero { id = 10002, name = "貂蝉", body_img = "b10002" });
        // The two variants differ in side, name and picture, so each check below tells them apart
        // by itself. The fields are side, name flag and hero id: "L,1,10001" puts hero 10001 on
        // the left under the name in its row.
        ConfigRows.Add(new XmlTeach { id = 5, maleorfe = maleorfe, dialogue_m = "L,1,10001", dialogue_fe = "R,1,10002", dialogue = "来者何人" });
        var runner = Run((500, r => r.CreateTalker(5)), (501, _ => { }));
        var talker = runner.Talker!;
        Assert.Equal(male ? GuideTalker.Type.Left : GuideTalker.Type.Right, talker.Side);
        Assert.Equal(male ? "赵云" : "貂蝉", (male ? talker.LeftName : talker.RightName)!.Text);
        Assert.Equal(male ? "Sprite/Hero/b10001" : "Sprite/Hero/b10002", (male ? talker.LeftBody : talker.RightBody)!.TexturePath);
        Assert.Equal(GuideController.IsMaleVariant(new XmlTeach { maleorfe = maleorfe }, GlobalModel.GetUser()), male);
    }

    [Fact]
    public void A_line_with_name_flag_0_names_the_player_literally_and_goes_on_at_the_next_click_even_while_the_bubble_grows()
    {
        Player(1);
        // maleorfe stays 0, so dialogue_m is used. Name flag 0 takes the nickname in place of a
        // hero's name, shake starts the shaker on the body and dark shows the overlay.
        ConfigRows.Add(new XmlTeach { id = 5, dialogue_m = "R,0,15209", dialogue = "我来也", shake = 1, dark = 1 });
        var runner = Run((500, r => r.CreateTalker(5)), (501, _ => { }));
        var talker = runner.Talker!;
        var bubble = talker.Background!.Node;
        Assert.Equal(new Vector3(GuideTalker.BubbleX, GuideTalker.BubbleY, 0), bubble.LocalPosition);
        // A right line mirrors the bubble, so its X scale runs towards -1; a value from -0.9 to 0
        // means the growth has not finished.
        Assert.InRange(bubble.LocalScale.X, -0.9f, 0);
        Assert.False(talker.RightName!.Node.ActiveSelf || talker.Description!.Node.ActiveSelf);
        Assert.True(talker.Overlay!.Node.ActiveSelf);
        // No hero row: no picture, the player's name only.
        Assert.Null(talker.RightBody!.TexturePath);
        Assert.True(runner.Blocking);
        Assert.True(talker.RightBody.Node.GetComponent<GuideShaker>()!.IsShaking);
        mWorld.Scene.Step();
        // Step 501 does nothing, so the talker stays up after the click and the bubble can finish
        // growing within the next 0.3 s.
        runner.OnClick();
        Assert.Equal([500, 501], mWorld.Ran);
        mWorld.Scene.StepFor(0.3f);
        Assert.Equal(new Vector3(-1, 1, 1), bubble.LocalScale);
        Assert.True(talker.RightName.Node.ActiveSelf && talker.Description.Node.ActiveSelf);
        // The nickname's opening bracket is escaped as "[[]", so "[ff0000]小明" becomes
        // "[[]ff0000]小明" and the label shows the tag as text.
        Assert.Equal("[[]ff0000]小明", talker.RightName.Text);
        Assert.Equal("[4a190a]我来也[-]", talker.Description.Text);
    }

    [Fact]
    public void A_left_line_grows_its_bubble_unmirrored_a_missing_row_goes_on_at_once_and_HideTalker_gives_the_clicks_back()
    {
        ConfigRows.Add(new XmlTeach { id = 6, dialogue_m = "L,1,0", dialogue = "走" });
        var runner = Run((500, r => r.CreateTalker(4040)), (501, r => r.CreateTalker(6)), (502, r => r.HideTalker()));
        // Row 4040 was not added, so step 500 has gone on to 501 before Run returns; no frame is
        // stepped before this check.
        Assert.Equal([500, 501], mWorld.Ran);
        var talker = runner.Talker!;
        mWorld.Scene.StepFor(0.3f);
        Assert.Equal((new Vector3(-GuideTalker.BubbleX, GuideTalker.BubbleY, 0), Vector3.One), (talker.Background!.Node.LocalPosition, talker.Background.Node.LocalScale));
        Assert.True(talker.LeftName!.Node.ActiveSelf);
        Assert.False(talker.RightBody!.Node.ActiveSelf || talker.Overlay!.Node.ActiveSelf);
        runner.OnClick();
        Assert.False(talker.Node.ActiveSelf || runner.Blocking);
    }

    [Fact]
    public void The_black_cover_shows_at_once_without_going_on_and_fades_out_removed_before_going_on()
    {
        var runner = Run((500, r => r.ShowBlackBackground(0, false)), (501, r => r.ShowBlackBackground(0.5f, true)), (502, r => r.ShowBlackBackground(1, false)), (503, _ => { }));
        var cover = runner.Node.FindChild(GuideController.BlackCover)!;
        Assert.Equal(1, cover.GetComponent<Platform.UI.UISprite>()!.Alpha);
        Assert.True(runner.Blocking);
        mWorld.Scene.StepFor(1);
        Assert.Equal([500], mWorld.Ran);
        // A cover shown with duration 0 does not go on, even after a second, so the test moves the
        // runner to 501 by hand.
        runner.NextAction();
        // The fade of 501 takes 0.5 s: at 0.4 s it still holds the runner, and at 0.6 s it has
        // ended and 502 has run.
        mWorld.Scene.StepFor(0.4f);
        Assert.Equal([500, 501], mWorld.Ran);
        mWorld.Scene.StepFor(0.2f);
        // A destroyed node may still be waiting for its removal, so either flag counts.
        Assert.True(cover.IsDestroyed || cover.IsDestroying);
        // 502 makes a new cover, from clear to black in 1 s.
        Assert.Equal([500, 501, 502], mWorld.Ran);
        var again = runner.BlackBackground!;
        Assert.InRange(again.Alpha, 0, 0.5f);
        mWorld.Scene.StepFor(1.1f);
        Assert.Equal((1f, 503), (again.Alpha, mWorld.Ran[^1]));
    }

    [Theory]
    // card_join, the pause
    [InlineData("", 0.8f)]
    [InlineData("3", 0.5f)]
    [InlineData("1,hit,0.2", 1.2f)]
    [InlineData("2", 1.2f)]
    [InlineData("4", 0f)]
    public void A_card_set_goes_on_after_the_pause_of_its_entry(string join, float pause)
    {
        ConfigRows.Add(new XmlTeach { id = 3, card_join = join, card_join_m = "we,1,0,0,10001" });
        Run((500, r => r.CreateBattleCard(3, false)), (501, _ => { }));
        Assert.Equal(pause, GuideController.CardPause(join.Split(',')[0]));
        if (pause > 0)
        {
            // Looks 0.05 s before and 0.05 s after the pause, in steps of 0.01 s so that the frame
            // length does not blur the edge: a pause of 0.8 is checked at 0.75 and 0.85. A pause
            // of 0 has no earlier moment to check.
            mWorld.Scene.StepFor(pause - 0.05f, 0.01f);
            Assert.Equal([500], mWorld.Ran);
        }
        mWorld.Scene.StepFor(0.1f, 0.01f);
        Assert.Equal([500, 501], mWorld.Ran);
    }

    [Fact]
    public void Card_entries_need_five_fields_and_name_the_side_slot_and_hero()
    {
        // Of the five pieces two survive. The first passes because its third and fourth fields
        // need not be numbers; "they,2,0,0" has four fields, "we,x,0,0,1" has no numeric slot, and
        // the last bar leaves an empty piece. "enemy" gives false for the side.
        Assert.Equal(
            [new GuideController.GuideCard(true, 1, 15209), new GuideController.GuideCard(false, 3, 20001)],
            GuideController.ParseCards("we,1,x,y,15209|they,2,0,0|enemy,3,0,0,20001|we,x,0,0,1|"));
    }

    [Fact]
    public void The_opening_animation_plays_an_atlas_its_subtitle_then_reveals_the_hero_and_the_two_lines_and_fades_away()
    {
        bool hidden = false;
        var runner = Run((500, r => r.Animation!.Show("guide1")), (501, _ => { }));
        var animation = runner.Animation!;
        Assert.True(animation.Node.ActiveSelf);
        Assert.Equal(8, animation.FlipBook!.SpriteNames.Count);
        Assert.Equal("guide1_0000000", animation.Sprite!.SpriteName);
        animation.ShowSubtitle("烽烟四起");
        Assert.Equal(("烽烟四起", true), (animation.Label!.Text, animation.Label.Node.ActiveSelf));
        animation.HideSubtitle();
        Assert.False(animation.Label.Node.ActiveSelf);

        // The reveal is probed just after its stages: the hero by 1.05 s, the first line in its
        // final place by 2.1 s with the second still hidden, and the second line by 2.35 s.
        animation.ShowText();
        mWorld.Scene.StepFor(1.05f, 0.01f);
        Assert.Equal(("guide3", "hero", 420), (animation.Sprite.Atlas!.Name, animation.Sprite.SpriteName, animation.Sprite.Width));
        Assert.False(animation.FlipBook.isPlaying);
        mWorld.Scene.StepFor(1.05f, 0.01f);
        Assert.Equal(new Vector3(225, 56, 0), animation.FirstLine!.Node.LocalPosition);
        Assert.Equal((320, 80), (animation.FirstLine.Width, animation.FirstLine.Height));
        Assert.False(animation.SecondLine!.Node.ActiveSelf);
        mWorld.Scene.StepFor(0.25f, 0.01f);
        Assert.True(animation.SecondLine.Node.ActiveSelf);

        animation.Hide(() => hidden = true);
        mWorld.Scene.StepFor(0.6f);
        Assert.True(hidden);
        Assert.Null(runner.Animation);
    }

    [Theory]
    [InlineData("HeroRelive", true)]
    [InlineData("ActivityDungeon3", false)]
    public void The_function_open_popup_breaks_its_text_at_each_written_n_and_rings_all_but_activity_dungeons(string id, bool ring)
    {
        // The C# literal holds a backslash followed by the letter n, as two characters; the popup
        // turns the pair into a real line break.
        var runner = Run((500, r => r.Popup!.Data = new XmlOpenConditions { id = id, point_out_desc = "转生开启\\n可提升资质" }), (501, _ => { }));
        mWorld.Scene.Step();
        var popup = runner.Popup!;
        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal("[ffff00]转生开启\n可提升资质", popup.Description!.Text);
        Assert.Equal(id, popup.Icon!.SpriteName);
        Assert.Equal(ring, popup.Circle!.ActiveSelf);
    }

    [Fact]
    public void Goto_runs_the_next_step_while_the_screen_is_open_then_hides_the_popup_closes_the_screen_and_cleans_up()
    {
        var layer = mWorld.Scene.AddModuleLayer();
        var city = new Node(ModuleName.City, layer);
        ModuleManager.City = city;
        // The stray node shares the layer with the city but is not registered in ModuleManager, so
        // the clean-up takes it and leaves the city.
        var stray = new Node("Stray", layer);
        string? open = null;
        // onClose leads to the next step, and 501 notes the current screen. Had the screen been
        // closed first, open would be null instead of the shop.
        var runner = Run(
            (500, r => { r.Popup!.onClose = r.NextAction; r.Popup.Data = new XmlOpenConditions { id = "HeroRelive" }; }),
            (501, _ => open = ModuleManager.Current?.Name));
        ModuleManager.Show(ModuleName.Shop);
        mWorld.Scene.Step();
        Assert.NotNull(ModuleManager.Current);
        runner.Popup!.onGoto();
        mWorld.Scene.Step();
        Assert.Equal([500, 501], mWorld.Ran);
        Assert.Equal(ModuleName.Shop, open);
        Assert.False(runner.Popup.Node.ActiveSelf);
        Assert.Null(ModuleManager.Current);
        Assert.True(stray.IsDestroyed || stray.IsDestroying);
        Assert.False(city.IsDestroyed);
    }

    [Fact]
    public void A_shaker_rests_where_it_was_made_and_a_short_shake_makes_four_steps_before_it_stands_there_again()
    {
        var node = new Node("Body", mWorld.Scene.Root) { LocalPosition = new Vector3(10, 5, 0) };
        var shaker = node.AddComponent<GuideShaker>();
        // The rest position is taken when the component is added, so the node must stand in its
        // place before that.
        Assert.Equal(new Vector3(10, 5, 0), shaker.Rest);
        shaker.Shake(0, 0.15f);
        int moves = 0;
        // The limit of 60 frames lets a shaker that does not stop fail the check below instead of
        // hanging the test.
        for (int i = 0; i < 60 && shaker.IsShaking; i++)
        {
            float before = node.LocalPosition.X;
            mWorld.Scene.Step();
            if (node.LocalPosition.X != before) moves++;
        }
        Assert.False(shaker.IsShaking);
        Assert.Equal(new Vector3(10, 5, 0), node.LocalPosition);
        // Four steps, then back to rest.
        Assert.Equal(5, moves);
    }
}
