using Game.Tests.Framework.Core;

namespace Game.Tests.Guide.Scripts;

/// <summary>The battle dialogue guides from their gates: the next battle (a campaign node of three waves on the
/// loopback server) opens held, both sides move in, the lines are tapped away, and the fight runs.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class Guides28To39WalkTests
{
    static BattleModel Battle => ModelManager.GetModel<BattleModel>();

    /// <summary>The gate of <paramref name="guide"/> reached, then a campaign node's fight opened; the guide stands at
    /// its first line with both sides on the field.</summary>
    internal static GuideWalk HeldBattle(int guide)
    {
        var walk = new GuideWalk();
        walk.Gate(GuideGates.Level("GuideBattle" + guide));
        walk.AtStep(guide * 1000);
        Assert.True(Battle.IsGuide);
        walk.World.Requests();
        Battle.StartBattle(new BattleDungeonValue
        {
            dungeonID = 1, npcID = 101001, armyType = 2,
            heroes = [new() { hero_id = 10001, pos = 1 }, new() { hero_id = 10002, pos = 3 }],
        });
        walk.At(guide * 1000 + 2);
        return walk;
    }

    [Fact]
    public void Guide_28_holds_the_battle_until_its_two_lines_are_tapped_and_then_lets_every_wave_fight()
    {
        using var walk = HeldBattle(28);
        var screen = walk.Runner!.GetBattleController()!;
        // The held screen placed no cards of its own: the guide's move-in put both sides on the field.
        Assert.True(GuideController.ComponentsUnder<UIBattleHalfBodyRender>(screen.Node).Count >= 3, "both sides on the field");
        Assert.DoesNotContain("4-2", walk.World.Requests());
        walk.TapLine();
        walk.AtStep(28003);
        Assert.Contains("哼，来得正好，就让你们有来无回！", walk.Runner!.Talker!.Description!.Text);
        walk.TapLine();
        walk.Ended();
        Assert.False(Battle.IsGuide);
        walk.World.Until(() => !Battle.IsBattle, "the end of the fight");
        Assert.Equal(["4-2", "4-2", "4-2"], walk.World.Requests().Where(r => r == "4-2"));
    }

    [Fact]
    public void Guide_29_talks_fights_the_first_wave_only_talks_again_and_opens_the_result_itself()
    {
        using var walk = HeldBattle(29);
        for (int step = 29002; step <= 29006; step++)
        {
            walk.AtStep(step);
            walk.TapLine();
        }
        walk.World.Until(() => walk.Step == 29008, "the replay's end");
        Assert.True(Battle.IsGuide);
        walk.TapLine();
        walk.AtStep(29009);
        walk.TapLine();
        walk.Ended();
        var result = walk.Root("Battle/BattleNormalFinish(Clone)");
        Assert.True(result.ActiveInHierarchy);
        Assert.Equal(["4-2"], walk.World.Requests().Where(r => r == "4-2"));
    }

    [Fact]
    public void Guide_30_shows_row_128_as_its_seventh_line()
    {
        using var walk = HeldBattle(30);
        for (int step = 30002; step <= 30007; step++)
        {
            walk.AtStep(step);
            walk.TapLine();
        }
        walk.AtStep(30008);
        Assert.Contains("哼，来得正好", walk.Runner!.Talker!.Description!.Text);
    }
}
