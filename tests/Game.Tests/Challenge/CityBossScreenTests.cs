/*
 * Runs the city boss screen against the test server through a ChallengeScreen. The usual path is
 * to swap a reply, open the screen, click, take the resulting request with Next, then wait with
 * Until for the drawn result. Replies to the opening requests have to be swapped before Open,
 * since the screen asks for them as it opens. Next throws away requests that came before its
 * match, so consecutive calls also check the order of sending. Absence is checked by stepping a
 * while and then looking through Requests.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.UI;

namespace Game.Tests.Challenge;

/// <summary>The city bounty boss screen against the loopback server: what it asks and draws, the fight and the
/// puzzle it opens after a win, pieces put in (one completing the picture), collecting the bounty and closing.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CityBossScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so swapped replies and queued
    /// requests do not carry over to the next one.
    /// </summary>
    readonly ChallengeScreen mWorld = new();

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// Waits for Data and not merely for the component, so labels can be read straight after the
    /// call.
    /// </summary>
    CityBossController Open() => mWorld.Open<CityBossController>(ModuleName.CityBoss, s => s.Data != null, "the boss information");

    static string Label(CityBossController screen, string path) => ChallengeScreen.Text(OndraHelper.GetLabel(screen, path));

    /// <summary>
    /// Uses the state in the hierarchy, so a node under a hidden parent counts as hidden even when
    /// it is active itself.
    /// </summary>
    static bool Shown(CityBossController screen, string path) => OndraHelper.GetNode(screen, path)!.ActiveInHierarchy;

    [Fact]
    public void Opening_asks_the_boss_and_the_guide_check_and_draws_the_fights_left_the_bounty_and_the_costs()
    {
        using var log = new LogCapture();
        var screen = Open();
        // Both go out in one frame, but the server may read the guide check only after the boss reply has come back.
        var asked = new List<(int Dest, int Cmd)>();
        // The condition has a side effect: Requests empties the queue at each poll, so what it
        // returns is gathered in the list. Otherwise a boss request seen in an earlier poll would
        // be lost by the time the guide check arrives.
        mWorld.Until(() =>
        {
            asked.AddRange(mWorld.Requests().Select(r => (r.Dest, r.Cmd)).Where(p => p.Dest == 24));
            return asked.Contains((24, 39));
        }, "the guide check");
        // Duplicates and arrival order are ignored here; only the set of commands sent to 24
        // counts, and any third one would fail the test.
        Assert.Equal([(24, 34), (24, 39)], asked.Distinct().Order());
        Assert.Equal("[00ff00]今日可挑战次数：3/5", Label(screen, "Bottom/FightTimes"));
        Assert.Equal("当前已累积赏金：  40", Label(screen, "Bottom/TotalReward"));
        Assert.True(Shown(screen, "Bottom/TotalReward"));
        Assert.False(Shown(screen, "Bottom/RewardTips"));
        Assert.Equal("胜利可使当前赏金X2", Label(screen, "Bottom/FightBoss/FightReward"));
        Assert.Equal("继续挑战", Label(screen, "Bottom/FightBoss/Label"));
        Assert.Equal("每次挑战成功消耗2耐力（失败不扣除）", Label(screen, "Bottom/CostLabel"));
        Assert.Equal("[ff0000]中断累积，立即领奖", Label(screen, "Bottom/GetReward/Tips"));
        Assert.Equal((true, true), (screen.FightButton!.isEnabled, screen.GetRewardButton!.isEnabled));
        Assert.Equal(3, OndraHelper.GetNode(screen, "Center/Stars")!.Children.Count(c => c.ActiveSelf));
        Assert.Equal(("Animations/Monster/cityboss1", "cityboss1"), (OndraHelper.GetSprite(screen, "Center/Image")!.AtlasName, OndraHelper.GetSprite(screen, "Center/Image")!.SpriteName));
        // The sample holds two puzzle pieces; a guide check that finds gold is no newcomer's.
        Assert.True(Shown(screen, "Bottom/PuzzleNav/Sprite"));
        Assert.False(log.Mentions(LogLevel.Debug, "GuideModel.Execute(75000)"));
    }

    /// <summary>
    /// The two buttons fail independently. With no fights left both are off; a fresh day allows the
    /// fight but not yet the collecting; a cool-down blocks the fight, with 3 of 5 left, but still
    /// lets the bounty be collected.
    /// </summary>
    public static TheoryData<string, string, string, bool, bool, bool, bool, string> States() => new()
    {
        // fixture, fights line, fight button's line, bounty shown, fight tips shown, collect on, fight on, collect tip
        { "24-34-spent.json", "[ff0000]今日可挑战次数：0/5", "继续挑战", false, true, false, false, "[00ff00]已达今日可领的最高赏金" },
        { "24-34-fresh.json", "[00ff00]今日可挑战次数：5/5", "开始挑战", true, false, false, true, "[ff0000]中断累积，立即领奖" },
        { "24-34-cooling.json", "[00ff00]今日可挑战次数：3/5", "继续挑战", true, false, true, false, "[ff0000]中断累积，立即领奖" },
    };

    [Theory, MemberData(nameof(States))]
    public void The_labels_and_buttons_follow_the_fights_left_the_bounty_and_the_cool_down(string fixture, string fights, string fightLabel,
        bool bounty, bool fightTips, bool collect, bool fight, string collectTip)
    {
        // Has to come before Open, which waits for this very reply.
        mWorld.Answer(24, 34, fixture);
        var screen = Open();
        Assert.Equal(fights, Label(screen, "Bottom/FightTimes"));
        Assert.Equal(fightLabel, Label(screen, "Bottom/FightBoss/Label"));
        // The bounty line and the reward tips take turns: exactly one of them is visible, and the
        // same holds for the two texts on the fight button.
        Assert.Equal((bounty, !bounty), (Shown(screen, "Bottom/TotalReward"), Shown(screen, "Bottom/RewardTips")));
        Assert.Equal((fightTips, !fightTips), (Shown(screen, "Bottom/FightBoss/FightTips"), Shown(screen, "Bottom/FightBoss/FightReward")));
        Assert.Equal((collect, fight), (screen.GetRewardButton!.isEnabled, screen.FightButton!.isEnabled));
        Assert.Equal(collectTip, Label(screen, "Bottom/GetReward/Tips"));
        // The first win adds a fixed 100, where the sample's running bounty is offered doubled;
        // only the fresh row has this text to check.
        if (fixture == "24-34-fresh.json") Assert.Equal("胜利后赏金+100", Label(screen, "Bottom/FightBoss/FightReward"));
    }

    [Fact]
    public void A_cool_down_of_two_seconds_enables_the_fight_two_ticks_later_and_hides_its_label()
    {
        mWorld.Answer(24, 34, "24-34-cooling.json");
        var screen = Open();
        Assert.Equal("挑战冷却中 00:00:02", Label(screen, "Center/ColdTime"));
        Assert.True(Shown(screen, "Center/ColdTime"));
        // Slightly more than a second, so that one whole tick falls inside the step despite
        // rounding. The label goes from 2 to 1 here, and the second step takes it to zero.
        mWorld.Scene.StepFor(1.02f);
        Assert.Equal("挑战冷却中 00:00:01", Label(screen, "Center/ColdTime"));
        Assert.False(screen.FightButton!.isEnabled);
        mWorld.Scene.StepFor(1.02f);
        Assert.True(screen.FightButton.isEnabled);
        Assert.False(Shown(screen, "Center/ColdTime"));
    }

    [Fact]
    public void A_finished_boss_shows_its_mark()
    {
        mWorld.Answer(24, 34, "24-34-done.json");
        var screen = Open();
        Assert.True(Shown(screen, "Center/Finished"));
        Assert.Equal(5, OndraHelper.GetNode(screen, "Center/Stars")!.Children.Count(c => c.ActiveSelf));
    }

    [Fact]
    public void A_newcomers_guide_check_starts_the_boss_guide_unless_a_guide_runs()
    {
        // This answer stays in force for the whole test, so the two halves differ only in the
        // guide's step.
        mWorld.Answer(24, 39, "24-39-new.json");
        using (var log = new LogCapture())
        {
            Open();
            mWorld.Until(() => log.Mentions(LogLevel.Debug, "GuideModel.Execute(75000)"), "the boss guide");
        }
        // A non-zero step stands for a running guide, and the same newcomer's answer must then
        // start nothing. A second log capture is used so that the guide started above does not
        // count.
        ModelManager.GetModel<GuideModel>().Step = 100;
        using (var log = new LogCapture())
        {
            ModelManager.GetModel<CityBossModel>().DoCheckGuide();
            mWorld.Next(24, 39);
            // Next returns as soon as the request is seen, so the reply needs further frames to be
            // handled before its lack of effect means anything.
            mWorld.Scene.StepFor(0.5f);
            Assert.False(log.Mentions(LogLevel.Debug, "GuideModel.Execute"));
        }
    }

    [Fact]
    public void A_won_fight_refreshes_the_boss_at_its_start_and_opens_the_puzzle()
    {
        mWorld.Answer(24, 35, "24-35-won.json");
        var screen = Open();
        mWorld.Requests();
        ChallengeScreen.Click(screen.FightButton);
        // The three calls pin the order fight, boss refresh, puzzle. Because Next drops what
        // precedes its match, a refresh sent only after the puzzle request would leave the last
        // call to time out.
        mWorld.Next(24, 35);
        mWorld.Next(24, 34);
        mWorld.Next(24, 37);
        mWorld.Until(() => screen.Puzzle is { Node.ActiveSelf: true }, "the puzzle");
        var puzzle = screen.Puzzle!;
        // Pieces 1 and 4 are in place; 13 is no piece of the picture.
        Assert.Equal([0, 3], Enumerable.Range(0, 12).Where(i => puzzle.Parts[i].Node.ActiveSelf));
        // Twelve slots less the two valid pieces leave ten tips.
        Assert.Equal(10, puzzle.Tips.Count(t => t.Node.ActiveSelf));
        Assert.Equal("拥有     X2", puzzle.HaveNum!.Text);
    }

    [Fact]
    public void A_lost_fight_refreshes_the_boss_without_the_puzzle_and_leaves_no_battle_watcher()
    {
        mWorld.Answer(24, 35, "24-35-lost.json");
        var screen = Open();
        ChallengeScreen.Click(screen.FightButton);
        mWorld.Next(24, 35);
        mWorld.Next(24, 34);
        // Gives a wrongly sent puzzle request time to arrive. Next keeps requests that follow its
        // match, so one that came early is still found by the check below.
        mWorld.Scene.StepFor(0.5f);
        Assert.Null(screen.Puzzle);
        Assert.DoesNotContain(mWorld.Requests(), r => r.Dest == 24 && r.Cmd == 37);
    }

    /// <summary>
    /// Opens the puzzle by its button and waits until the panel is active, started and filled. It
    /// then empties the request queue, so callers see only what they cause themselves.
    /// </summary>
    CityBossPuzzle OpenPuzzle(CityBossController screen)
    {
        ChallengeScreen.Click(OndraHelper.GetButton(screen, "Bottom/PuzzleNav"));
        mWorld.Until(() => screen.Puzzle is { Node.ActiveSelf: true, IsStarted: true } p && p.Data != null, "the puzzle");
        mWorld.Requests();
        return screen.Puzzle!;
    }

    [Fact]
    public void A_slot_puts_a_held_piece_there_and_the_piece_plays_its_effect()
    {
        var screen = Open();
        var puzzle = OpenPuzzle(screen);
        var slot = puzzle.Tips[6];
        // Goes through the node's click listener instead of calling the handler, so the wiring of
        // the slot is tested as well.
        UIEventListener.Get(slot.Node).onClick!(slot.Node);
        var request = mWorld.Next(24, 38);
        // Tips index 6 is slot number 7. The etid is that of the sample's bag record for the
        // pieces.
        Assert.Equal((23262, 7), (Convert.ToInt32(request.Args!["etid"]), Convert.ToInt32(request.Args["pintu_no"])));
        mWorld.Until(() => puzzle.Parts[6].Node.ActiveSelf, "piece 7 in place");
        // The effect is found by the suffix that instantiating a template adds to its name.
        Assert.NotNull(puzzle.Parts[6].Node.FindChild(CityBossPuzzle.EffectTemplate + "(Clone)"));
        Assert.Equal([0, 3, 6], Enumerable.Range(0, 12).Where(i => puzzle.Parts[i].Node.ActiveSelf));
    }

    [Fact]
    public void Completing_the_picture_shows_all_twelve_during_the_effect_then_the_reward_then_the_new_picture()
    {
        var screen = Open();
        var puzzle = OpenPuzzle(screen);
        var last = puzzle.Tips[11];
        UIEventListener.Get(last.Node).onClick!(last.Node);
        mWorld.Next(24, 38);
        // No frame runs between this wait and the next two checks, so they see the moment when the
        // picture is whole, the screen is locked and the reward is not yet up.
        mWorld.Until(() => puzzle.Parts.All(p => p.Node.ActiveSelf), "the whole picture");
        Assert.NotNull(mWorld.Scene.Root.FindChild("ScreenLocker"));
        Assert.Null(RewardPopup.Instance);
        mWorld.Until(() => RewardPopup.Instance != null, "the treasure");
        Assert.Equal(CityBossController.CompletedTitle, RewardPopup.Instance!.TitleString);
        Assert.Equal(2, RewardPopup.Instance.Data.Count);
        Assert.Null(mWorld.Scene.Root.FindChild("ScreenLocker"));
        // By the time the popup shows, the panel already holds the next picture: no piece placed,
        // twelve tips back, and a different reward.
        Assert.True(puzzle.Parts.All(p => !p.Node.ActiveSelf) && puzzle.Tips.All(t => t.Node.ActiveSelf));
        Assert.Equal(12003, ((CityBossPuzzleValue)puzzle.Data!).reward!.id);
    }

    [Fact]
    public void A_refused_piece_changes_nothing_but_toasts_the_message()
    {
        var screen = Open();
        var puzzle = OpenPuzzle(screen);
        // May be swapped after opening, since this reply is read only when a piece is put in.
        mWorld.Answer(24, 38, "24-38-refused.json");
        UIEventListener.Get(puzzle.Tips[1].Node).onClick!(puzzle.Tips[1].Node);
        mWorld.Next(24, 38);
        mWorld.Until(() => mWorld.Toasts.Contains("ShowToast:拼图位置已有碎片"), "the refusal");
        Assert.False(puzzle.Parts[1].Node.ActiveSelf);
    }

    [Fact]
    public void Collecting_with_fights_left_asks_first_and_a_collected_bounty_reads_zero()
    {
        var screen = Open();
        mWorld.Requests();
        ChallengeScreen.Click(screen.GetRewardButton);
        var ask = Assert.Single(mWorld.Scene.Live<Alert>());
        Assert.Equal(CityBossController.AskBeforeCollect, ask.uiText!.Text);
        ask.OnClickNo();
        // Does two jobs: a collect request sent despite the refusal would have time to appear, and
        // the refused alert goes away, without which the Assert.Single below would find two.
        mWorld.Scene.StepFor(0.3f);
        Assert.DoesNotContain(mWorld.Requests(), r => r.Dest == 24 && r.Cmd == 36);

        ChallengeScreen.Click(screen.GetRewardButton);
        Assert.Single(mWorld.Scene.Live<Alert>()).OnClickYes();
        mWorld.Next(24, 36);
        mWorld.Until(() => RewardPopup.Instance != null, "the bounty");
        // The pattern "is var gold" matches whatever the value is; it only gives the popup's
        // single reward a name, so that kind, id and amount can be compared as one tuple.
        Assert.Equal((9, 99902, 40L), Assert.IsType<ResourceValue>(RewardPopup.Instance!.Data.Single()) is var gold ? (gold.bid, gold.id, gold.num) : default);
        Assert.Equal("当前已累积赏金：  0", Label(screen, "Bottom/TotalReward"));
        Assert.False(screen.GetRewardButton!.isEnabled);
    }

    [Fact]
    public void A_bounty_of_nothing_collected_still_shows_its_zero_gold()
    {
        // Writes the reply straight into the player's folder, where the server looks up "dest-cmd"
        // files, and asks through the model with no screen open. An amount of 0 must still give
        // one reward entry, not an empty popup.
        File.WriteAllText(Path.Combine(mWorld.Player.Folder, "24-36.json"), "{\"body\": {\"result\": 1, \"gold\": 0}}");
        ModelManager.GetModel<CityBossModel>().DoGetReward();
        mWorld.Until(() => RewardPopup.Instance != null, "the bounty");
        Assert.Equal(0L, Assert.IsType<ResourceValue>(RewardPopup.Instance!.Data.Single()).num);
    }

    [Fact]
    public void Collecting_without_fights_left_sends_at_once()
    {
        mWorld.Answer(24, 34, "24-34-spent.json");
        var screen = Open();
        // Calls the handler directly, because the collect button is disabled in this state. With
        // no fights left there is nothing to lose by collecting, so no question comes first.
        screen.OnClickGetReward();
        Assert.Empty(mWorld.Scene.Live<Alert>());
        mWorld.Next(24, 36);
    }

    [Fact]
    public void Closing_tells_the_city_to_show_its_boss_again()
    {
        var screen = Open();
        var shown = 0;
        // Observed only once the screen is open, so the count covers the closing alone and must be
        // exactly one.
        ModelManager.GetModel<CityModel>().AddObserver(CityEventType.SHOW_MONSTER_BOSS, _ => shown++);
        ChallengeScreen.Click(OndraHelper.GetButton(screen, "Top/Back"));
        mWorld.Scene.Step();
        Assert.Equal(1, shown);
        Assert.Empty(mWorld.Scene.Live<CityBossController>());
    }
}
