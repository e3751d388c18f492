/*
 * Plays the prologue through PrologueRun on the loopback server and checks both the screen and the
 * requests sent. The full run covers both sexes, with and without the story, up to step 10001; the
 * others refuse a wave or skip its replay. Waits compare Model.Step, which holds the step to run
 * next, not the one running. The battle model and module manager are reached statically, so the
 * class belongs to the global state collection.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;

namespace Game.Tests.Guide.Scripts;

/// <summary>The prologue, guide 9, as a new account plays it on loopback, lines tapped away through the widget tree.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class Guide9Tests
{
    [Fact]
    public void Every_step_of_the_prologue_is_there_and_it_goes_on_to_the_first_city_guide() => GuideLint.Assert(GuideLint.Ids((9000, 9048)), 10001);

    /// <summary>
    /// Gives one texture path for each live enemy figure; a figure without an image gives an empty
    /// string, which matches no hero.
    /// </summary>
    static string[] EnemyPictures(PrologueRun run) =>
        [.. run.World.Scene.Live<UIBattleHalfBodyRender>().Where(c => c.Direction == BattleDirection.Enemy).Select(c => c.image?.TexturePath ?? "")];

    [Theory]
    // sex, story shown, the first wave's hero that stays, the one 9015 takes off
    [InlineData(1, true, "m20001", "m20002")]
    [InlineData(2, false, "m20002", "m20001")]
    public void A_new_account_plays_the_story_and_the_three_waves_saves_its_points_and_goes_on_to_step_10001(int sex, bool story, string stays, string off)
    {
        using var run = new PrologueRun(sex, story);
        using var log = new LogCapture();
        var battle = ModelManager.GetModel<BattleModel>();
        // Collects the payload of each BATTLE_FINISH, so the later comparison with a single
        // Victory also proves that three waves raise the event once, not three times.
        var finished = new List<object?>();
        battle.AddObserver(BattleEventType.BATTLE_FINISH, finished.Add);

        if (story)
        {
            run.PlayTo(9001);
            var animation = run.Runner!.Animation!;
            Assert.Equal((true, "东汉末年，天下大乱，烽烟四起。"), (animation.Label!.Node.ActiveSelf, animation.Label.Text));
            Assert.Equal(1, run.Runner.BlackBackground!.Alpha);
        }
        run.PlayTo(9016);
        Assert.Equal((BattleType.GuideOne, 1), (battle.Type, battle.WaveIndex));
        var enemies = EnemyPictures(run);
        Assert.Contains("Sprite/Hero/" + stays, enemies);
        Assert.DoesNotContain("Sprite/Hero/" + off, enemies);
        Assert.Null(run.Runner!.BlackBackground);
        // The player's own figure carries the player's name.
        Assert.Contains(run.World.Scene.Live<UIBattleHalfBodyRender>(), c => c.nickname?.Text.Contains('新') == true);

        run.Play(() => run.Reached, "step 10001");
        Assert.Equal([1, 2, 3], run.Sent(1, 5, "wave"));
        // The story adds save point 1002; without it the first one sent is 1003.
        Assert.Equal(story ? [1002, 1003, 1004] : [1003, 1004], run.Sent(1, 4, "step_id"));
        Assert.Equal([BattleResult.Victory], finished);
        Assert.Equal((BattleType.None, false, 0), (battle.Type, battle.IsGuide, battle.WaveIndex));
        // A battle node that is still being destroyed counts as gone, because it may stay among
        // the children for a while.
        Assert.DoesNotContain(run.World.Scene.Root.Children, c => c.Name == ModuleName.Battle && !c.IsDestroyed && !c.IsDestroying);
        run.World.Settle(0.2f);
        Assert.Equal(0, run.Model.Step);
        Assert.DoesNotContain(log.Messages(LogLevel.Warning), m => m.Contains("[guide] step"));
    }

    [Fact]
    public void A_refused_wave_ends_the_guide_once_its_alert_is_closed_and_the_city_takes_the_taps_again()
    {
        using var run = new PrologueRun(1, false);
        // Overwrites the reply to request 1-5, the wave request, in this player's own folder; it
        // must happen before the first wave is asked for.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Guide", "fixtures", "1-5-refused.json"), Path.Combine(run.World.Player.Folder, "1-5.json"), overwrite: true);
        run.Play(() => run.World.Scene.Live<Alert>().Count > 0, "the refusal's alert");
        Assert.Equal(9029, run.Model.Step);
        run.World.Scene.TapBox(run.World.Scene.Live<Alert>()[0].Node.Find("Buttons/Yes")!);
        run.Play(() => run.Runner == null, "the guide's end");
        run.World.Settle(0.2f);
        Assert.Equal(0, run.Model.Step);
        Assert.False(ModelManager.GetModel<BattleModel>().IsGuide);
        // Save point 1003 comes before the refused wave and stays sent; 1004 is missing because
        // the guide ended before reaching it.
        Assert.Equal([1003], run.Sent(1, 4, "step_id"));
        // The city answers a tap again: its shop opens.
        run.World.Scene.TapBox(run.World.Navigation("Shop"));
        run.World.Settle(0.3f);
        Assert.Equal(ModuleName.Shop, ModuleManager.Current?.Name);
    }

    [Theory]
    // the step waiting while the wave plays: waves 1, 2 and 3
    [InlineData(9029)]
    [InlineData(9037)]
    [InlineData(9047)]
    public void A_wave_the_player_skips_while_it_plays_still_leads_on_to_the_end(int waiting)
    {
        using var run = new PrologueRun(1, false);
        run.Play(() => run.Model.Step == waiting && run.World.Scene.Live<UIBattleHalfBodyRender>().Count > 0, "the wave's replay");
        // One second lets the replay get under way, so that Skip interrupts a running wave and not
        // its first frame.
        run.World.Settle(1f);
        run.World.Scene.TapBox(run.World.Scene.Root.Find("Battle/Foreground/Bottom/Skip")!);
        run.Play(() => run.Reached, "step 10001");
        // Skipping cuts only the replay: whichever wave was skipped, waves 1, 2 and 3 are each
        // requested once and in order.
        Assert.Equal([1, 2, 3], run.Sent(1, 5, "wave"));
    }
}
