using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Platform.Engine;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Battle;

/// <summary>The normal result screen drawn in a real window (under a virtual X display): a victory with its rewards
/// rolled out, then a defeat with the ways to grow.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class ResultScreenshotTests
{
    static readonly string[] Shots = ["battle-result-victory.png", "battle-result-defeat.png"];

    [SkippableFact]
    public void The_normal_result_screen_draws_its_victory_and_its_defeat_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var stage = new BattleStage();
        BattleStage.Rows(("12202", new XmlItemDirect { id = 12202, name = "体力丹", quality = 3 }));
        ModelManager.GetModel<GlobalModel>().InitUser(new Game.ASObject { ["id"] = 880000, ["level"] = 12, ["haspay"] = 0, ["battle_num"] = 45678 });
        Node? screen = null;
        WindowFrames.Draw(stage.Host, 640, 1136, "battle result", 40, Shots.Length, round =>
        {
            screen?.Destroy();
            screen = stage.Create("BattleNormalFinish");
            screen.GetComponent<BattleNormalFinishController>()!.Data = round == 0
                ? new BattleRewardValue
                {
                    type = BattleType.Dungeon, result = BattleResult.Victory, silver = 12345, soul = 6, exp = 320, difficulty = 3,
                    rewards = [new ResourceValue { bid = 6, ctype = "item_consume", id = 12202, num = 2 }],
                }
                : new BattleRewardValue { type = BattleType.Dungeon, result = BattleResult.Defeat, node = "黄巾之乱·第三关", difficulty = 1 };
        }, (round, image) =>
            Assert.True(RL.ExportImage(image, Path.Combine(ScreenshotTests.ArtifactFolder(), Shots[round])), "screenshot not written"));
    }
}
