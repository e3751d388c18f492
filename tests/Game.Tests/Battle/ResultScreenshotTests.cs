/*
 * Draws the result screens in a window and exports one PNG for each round. WindowFrames.Draw calls
 * the first callback with the round number to put up a screen and the second with the same number
 * to save its image, so that number ties the data to the file name. The first test covers the
 * normal victory, the defeat and the card draw with a branch per round; the second walks the
 * Others table. Both take their item rows from Stage and are skipped when DISPLAY is not set.
 */
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Platform.Engine;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Battle;

/// <summary>The result screens drawn in a real window (under a virtual X display): the normal screen's victory with its
/// rewards rolled out and its defeat with the ways to grow, then a robbery's draw of three rewards just after a card was turned; then each other kind's screen once.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class ResultScreenshotTests
{
    /// <summary>
    /// Indexed by round, so the order has to match the callback's branches: 0 victory, 1 defeat, 2
    /// draw. The length is also the number of rounds.
    /// </summary>
    static readonly string[] Shots = ["battle-result-victory.png", "battle-result-defeat.png", "battle-result-draw.png"];

    /// <summary>A battle stage with the three goods the rewards name.</summary>
    static BattleStage Stage()
    {
        // The stage is made before the rows are set, and the caller has to dispose it. The three
        // ids are those the reward records use, so their names, icons and qualities can be looked
        // up.
        var stage = new BattleStage();
        BattleStage.Rows(("12202", new XmlItemDirect { id = 12202, name = "体力丹", head_icon = "item_体力丹", quality = 3 }), ("30001", new XmlItemDirect { id = 30001, name = "银锭", head_icon = "item_银锭", quality = 2 }),
            ("12001", new XmlItemDirect { id = 12001, name = "白玄令", head_icon = "item_白玄令", quality = 1 }));
        return stage;
    }

    [SkippableFact]
    public void The_result_screens_draw_the_normal_victory_and_defeat_and_the_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var stage = Stage();
        // The draw round's record carries fragment 5501, and this row gives that fragment its name
        // and quality.
        BattleStage.Rows(("5501", new XmlItemTreasureFragment { id = 5501, name = "宝物碎片1", quality = 2 }));
        ModelManager.GetModel<GlobalModel>().InitUser(new Game.ASObject { ["id"] = 880000, ["level"] = 12, ["haspay"] = 0, ["battle_num"] = 45678 });
        // Kept outside the callback so that each round can destroy the screen of the round before;
        // otherwise the old one would still be in the picture. It is null in round 0.
        Node? screen = null;
        WindowFrames.Draw(stage.Host, 640, 1136, "battle result", 40, Shots.Length, round =>
        {
            screen?.Destroy();
            if (round == 2)
            {
                screen = stage.Create("BattleDragFinish");
                var draw = screen.GetComponent<BattleDragFinishController>()!;
                draw.Data = new BattleRewardValue
                {
                    type = BattleType.Snatch, result = BattleResult.Victory, leftName = "测试玩家", rightName = "对手", leftAbility = 120000,
                    rightAbility = 90000, silver = 200, exp = 30, fragment = 5501,
                    rewards = [new ResourceValue { bid = 6, ctype = "item_consume", id = 12202, num = 1 }, new ResourceValue { bid = 6, ctype = "item_consume", id = 30001, num = 2 },
                        new ResourceValue { bid = 6, ctype = "item_consume", id = 12001, num = 5 }],
                };
                // The screen needs a step after its data is set before a card can be turned. The
                // second card is the one clicked.
                stage.Step();
                draw.Items[1].OnClick();
                // Leaves before the code below, which would put a normal result screen up as well.
                return;
            }
            screen = stage.Create("BattleNormalFinish");
            // Only rounds 0 and 1 reach this point, so anything but 0 is the defeat.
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

    /// <summary>
    /// Each row gives the output name, the template and the record, and the table's length sets the
    /// number of rounds, so a new row adds a picture without further changes. The rows include a
    /// name with colour tags, a long name and a ten-digit ability, which put the labels' escaping
    /// and width to use.
    /// </summary>
    static readonly (string File, string Template, BattleRewardValue Data)[] Others =
    [
        ("battle-result-boss.png", "BattleBossFinish", new BattleRewardValue { type = BattleType.BOSS, result = BattleResult.Victory, damage = 1234567, prestige = 88 }),
        ("battle-result-money.png", "BattleMoneyFinish", new BattleRewardValue { type = BattleType.Money, result = BattleResult.Victory, damage = 45678, silver = 23000 }),
        ("battle-result-dragon.png", "BattleDragonFinish", new BattleRewardValue
        {
            type = BattleType.Dragon, result = BattleResult.Victory, damage = 987654,
            rewards = [new ResourceValue { bid = 6, ctype = "item_consume", id = 12202, num = 3 }, new ResourceValue { bid = 6, ctype = "item_consume", id = 30001, num = 8 }],
        }),
        ("battle-result-report.png", "BattleReportFinish", new BattleRewardValue
        {
            type = BattleType.Report, result = BattleResult.Victory, leftName = "热血的飞翔", rightName = "[ff0000]坏人[-]", leftAbility = 1234567, rightAbility = 998877,
        }),
        ("battle-result-herorank.png", "BattleHeroRankFinish", new BattleRewardValue
        {
            type = BattleType.HeroRank1, result = BattleResult.Defeat, leftName = "热血的飞翔", rightName = "一个名字很长很长的玩家", leftAbility = 54321, rightAbility = 1234567890,
        }),
        ("battle-result-diamond.png", "BattleDiamondFinish", new BattleRewardValue
        {
            type = BattleType.Diamond, result = BattleResult.Victory, leftName = "热血的飞翔", rightName = "对手", leftAbility = 120000, rightAbility = 90000,
            rewards = [new ResourceValue { bid = 6, ctype = "item_consume", id = 12202, num = 1 }],
            otherRewards = [new ResourceValue { bid = 6, ctype = "item_consume", id = 30001, num = 2 }, new ResourceValue { bid = 6, ctype = "item_consume", id = 12001, num = 4 }],
        }),
        ("battle-result-plot.png", "BattlePeentoFinish", new BattleRewardValue { type = BattleType.Peento, result = BattleResult.Victory, enemyID = "880105" }),
    ];

    [SkippableFact]
    public void The_other_result_screens_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var stage = Stage();
        // The level counts for the boss picture, whose silver is estimated from damage and level:
        // 1,234,567 damage at level 40 comes to 12,345 + 100,000 = 112,345.
        ModelManager.GetModel<GlobalModel>().InitUser(new Game.ASObject { ["id"] = 880000, ["level"] = 40 });
        Node? screen = null;
        WindowFrames.Draw(stage.Host, 640, 1136, "other results", 40, Others.Length, round =>
        {
            screen?.Destroy();
            screen = stage.Create(Others[round].Template);
            // The controller is fetched by the type BattleFinishController, so one line serves all
            // templates in the table; a template without such a component would fail here.
            screen.GetComponent<BattleFinishController>()!.Data = Others[round].Data;
        }, (round, image) =>
            Assert.True(RL.ExportImage(image, Path.Combine(ScreenshotTests.ArtifactFolder(), Others[round].File)), "screenshot not written"));
    }
}
