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
/// shop gave her in the lineup: every figure on the field, none off the window's edge over 首充礼包.
/// </summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class AfterTheOpeningScreenshotTests
{
    internal static void Shoot(HeadlessHost host, string file) =>
        WindowFrames.Draw(host, 640, 1136, "after the opening", 3, image =>
            Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), file)), "screenshot not written"));

    [SkippableFact]
    public void The_idle_view_after_the_opening_chain_shows_every_lineup_hero_on_the_field()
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
        }
        finally { GuideScripts.Reset(); }
    }
}
