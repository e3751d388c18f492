using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using Platform.Engine;
using Platform.Hosting;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Guide;

/// <summary>
/// A new woman's screens once guides 10 to 13 are behind her, drawn in a real window: the idle view with the hero the
/// shop gave her in the lineup (every figure on the field, none off the window's edge over 首充礼包), and the first
/// chapter's map after the second recruitment's chain, whose first node stands clear of the bottom reward panel and whose 挑战 flag opens that node.
/// </summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class AfterTheOpeningScreenshotTests
{
    internal static void Shoot(HeadlessHost host, string file) =>
        WindowFrames.Draw(host, 640, 1136, "after the opening", 3, image =>
            Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), file)), "screenshot not written"));

    [SkippableFact]
    public void The_idle_view_and_the_first_chapter_after_the_opening_chain()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        try
        {
            using var road = new FreshRoad();
            road.Register("after01", sex: 2);
            road.Play(() => road.Ran.Contains(13028) && road.Runner == null && !ModelManager.GetModel<HandUpModel>().IsInBossBattle, "the end of guide 13");
            road.Hold(2);
            var lineup = ModelManager.GetModel<GlobalModel>().GetLineupHeroes();
            Assert.Equal(2, lineup.Count);
            Assert.All(lineup, h => Assert.InRange(h.form_id, 1, 6));
            Assert.Equal(2, lineup.Select(h => h.form_id).Distinct().Count());
            var field = road.Screen.Live<UIHandUpHeroJumpBodyRender>().ToList();
            Assert.Equal(2, field.Count);
            Assert.All(field, f => Assert.InRange(Platform.UI.UIBounds.Calculate(ModuleManager.City!, f.Node).XMin, -320, 320));
            Shoot(road.Screen.Host, "fix5-idle-after-guide.png");
            // Idling lifts her to guide 16's gate meanwhile: its chain runs first, as it would for a player.
            road.Play(() => road.Ran.Contains(16000), "guide 16 from its level gate");
            road.Play(() => road.Ran.Contains(19000) && road.Runner == null, "the chain 16-18 to 19000");
            FreshIdle.BackToIdle(road);

            road.Hold(1);
            road.Tap(ModuleManager.City!.Find("AnchorBottom/Navigations/Dungeon")!);
            road.Play(() => GuideController.FindModule("Dungeon/ScrollView/ListContent") is { } list && list.Children.Any(c => c.ActiveSelf), "the chapter list");
            road.Hold(1);
            // The newest chapter heads the list (乱世初起, still locked); 初出茅庐 is the second, as guide 20 finds it.
            road.Tap(GuideController.FindModule("Dungeon/ScrollView/ListContent")!.Children.Where(c => c.ActiveSelf).ElementAt(1));
            road.Play(() => GuideController.FindModule("Dungeon/DungeonMap(Clone)")?.GetComponent<DungeonMapController>() is { cpoint: [{ ActiveInHierarchy: true }, ..] },
                "the first chapter's map");
            road.Hold(1.5f);
            var map = GuideController.FindModule("Dungeon/DungeonMap(Clone)")!.GetComponent<DungeonMapController>()!;
            Shoot(road.Screen.Host, "fix5-campaign-first-node.png");
            // The node's marker, portrait and all, stands above the box row of the bottom panel.
            Assert.True(Platform.UI.UIBounds.Calculate(map.Node, map.cpoint[0]!).YMin > Platform.UI.UIBounds.Calculate(map.Node, map.Node.Find("Reward/CopperBox")!).YMax,
                "the first node above the bottom panel");
            Assert.True(map.mLeader is { Node.ActiveInHierarchy: true }, "the 挑战 flag over the node to fight");
            road.Tap(map.mLeader!.Node);
            road.Play(() => map.FightSelect != null, "the node's fight selection from the flag");
        }
        finally { GuideScripts.Reset(); }
    }
}
