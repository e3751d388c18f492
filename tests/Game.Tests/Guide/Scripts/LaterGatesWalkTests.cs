using Game.Tests.Framework.Core;

namespace Game.Tests.Guide.Scripts;

/// <summary>
/// One role raised level by level through every gate of the later guides, in the order a rising player meets them,
/// on the loopback city: each level's guide starts when its level-up popup is confirmed and shows its own opening,
/// the function-open popup of its own row, or (a battle dialogue guide) the next battle held for its lines; it is
/// then given up as a shortage would end it, and the next level comes.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LaterGatesWalkTests
{
    static BattleModel Battle => ModelManager.GetModel<BattleModel>();

    [Fact]
    public void A_role_raised_through_the_later_gates_meets_each_guide_on_its_own_screen_in_play_order()
    {
        try
        {
            // Guide 100 is met inside the opening chain (guide 13 hands a quality-3 leader on to it); its own row is a
            // test's gate above the cap.
            var gates = GuideGates.Guides().Where(g => g.Level > 20 && g.Step != 100000).ToList();
            Assert.True(gates.Count >= 50, "the later guides' gates");
            Assert.All(gates, g => Assert.InRange(g.Level, 21, 75));
            Assert.Equal(gates.Count, gates.Select(g => g.Level).Distinct().Count());
            var opened = new List<string>();
            using var walk = new GuideWalk(profile: p => p["level"] = 20);
            foreach (var (id, level, step) in gates)
            {
                walk.Gate(level);
                var runner = walk.Runner!;
                if (id.StartsWith("GuideBattle", StringComparison.Ordinal))
                {
                    // The next battle is the guide's screen: it opens held, both sides move in, the first line comes.
                    walk.AtStep(step);
                    Assert.True(Battle.IsGuide, id + " holds the next battle");
                    Battle.StartBattle(new BattleDungeonValue
                    {
                        dungeonID = 1, npcID = 101001, armyType = 2,
                        heroes = [new() { hero_id = 10001, pos = 1 }, new() { hero_id = 10002, pos = 3 }],
                    });
                    walk.At(step + 2);
                    Assert.True(runner.Talker is { Node.ActiveInHierarchy: true } && runner.GetBattleController() != null, id + "'s line in the battle");
                    opened.Add(id + "@" + walk.Step + ":battle");
                }
                else
                {
                    walk.World.Until(() => runner.IsEnded || runner.Popup is { Node.ActiveInHierarchy: true }
                        || runner.Talker is { Node.ActiveInHierarchy: true }, id + "'s opening");
                    // Its own row's popup, or the row of the feature it opens (58's "LockDemonTower"), or a first line.
                    Assert.False(runner.IsEnded, id + " ended at once");
                    if (runner.Popup is { Node.ActiveInHierarchy: true } popup)
                        Assert.True(popup.Data?.id == id || popup.Data is { guide_step: 0 }, id + "'s popup shows " + popup.Data?.id);
                    opened.Add(id + "@" + walk.Step + ":" + (runner.Popup is { Node.ActiveInHierarchy: true } ? runner.Popup.Data?.id : "line"));
                }
                Assert.Equal(level, GlobalModel.GetUser().level);
                walk.Model.NotifyAnObserver(GuideEventType.DESTROY_GUIDE, null);
                walk.World.Until(() => walk.Runner == null && walk.Model.Step == 0, id + "'s end");
                if (Battle.IsBattle)
                {
                    Battle.IsGuide = false;
                    walk.Runner?.GetBattleController();
                    walk.World.Scene.Live<BattleController>().FirstOrDefault()?.FinishBattle(false);
                    walk.World.Until(() => !Battle.IsBattle, id + "'s battle closed");
                }
            }
            Assert.Equal(gates.Count, opened.Count);
            Console.WriteLine(string.Join(" ", opened));
        }
        finally { GuideScripts.Reset(); }
    }
}
