using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using static Game.Tests.Battle.TeamPlayback;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Battle;

/// <summary>The team battle drawn in a real window (under a virtual X display): mid-round, its result, and the
/// fight list the result's "Report" opens.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class TeamScreenshotTests
{
    static readonly string[] Shots = ["battle-team.png", "battle-team-result.png", "battle-team-report.png"];

    [SkippableFact]
    public void The_team_battle_its_result_and_its_fight_list_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var play = new TeamPlayback();
        BattleCardValue a = Fighter(Me, 10001), b = Fighter("880002", 10002), c = Fighter("880003", 10003);
        var record = Record(
            [
                [Entry(a, Fighter("990001", 10002), Exchange(Side(Me, 10001, 300, 700), Side("990001", 10002, 1200, 0, dies: true)))],
                [Entry(b, Fighter("990002", 10001), Exchange(Side("880002", 10002, -300, 1000), Side("990002", 10001, 810, 190)))],
                [Entry(c, Fighter("990003", 10001), Exchange(Side("990003", 10001, 0, 1000), Side("880003", 10003, 1000, 0, dies: true)))],
            ],
            (Me, "990001"), ("880002", "990002"), ("880003", "990003"));
        record.rewardinfo = [new ResourceValue { bid = 6, ctype = "item_consume", id = 12202, num = 2 }];
        record.getexp = 120;
        record.hero_soul = 30;
        // A player part of the way through a level, as one is after a fight: the level bar then shows its fraction.
        (BattleFixture.Player.User.exp, BattleFixture.Player.User.max_exp) = (620, 1000);
        play.Open(record, BattleTeamType.Dungeon);
        WindowFrames.Draw(play.Fixture.Host, 640, 1136, "team battle", 2, Shots.Length, round =>
        {
            switch (round)
            {
                case 0:
                    play.UntilRound(1);
                    play.Seconds(0.33f);
                    break;
                case 1:
                    play.Until(() => play.Finish(BattleTeamController.DungeonFinish) != null, "the result screen");
                    // Past the last fallen card's 1.5-second flight off the screen.
                    play.Seconds(1.6f);
                    break;
                default:
                    play.Finish(BattleTeamController.DungeonFinish)!.Find("Report")!.GetComponent<Platform.UI.UIButton>()!.onClick.Invoke();
                    play.Seconds(0.2f);
                    break;
            }
        }, (round, image) =>
            Assert.True(RL.ExportImage(image, Path.Combine(ScreenshotTests.ArtifactFolder(), Shots[round])), "screenshot not written"));
    }
}
