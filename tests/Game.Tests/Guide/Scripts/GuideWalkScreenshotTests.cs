/*
 * Draws feature guides at chosen moments and exports each as a picture. Apart from the battle
 * line, which needs one more tap, a static helper of the matching walk test class brings the guide
 * to its moment and returns the live GuideWalk, which Shoot then draws. The caller owns that walk:
 * its disposal resets the guide scripts and the city before another test starts.
 */
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Guide.Scripts;

/// <summary>The feature guides drawn in a real window at the moment a player sees them: a line over the held battle,
/// the holes on the robbing screen, the arena's exchange tab, the fourth fate ball, the qi-orb tab and the tactics'
/// strengthening tab.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class GuideWalkScreenshotTests
{
    /// <summary>
    /// Waits until no reply is pending, as the waiting overlay would cover the picture, then
    /// settles for a second before drawing. The 640 by 1136 frame equals GuideWalk's default design
    /// size. A failed export fails the test by the file's name.
    /// </summary>
    static void Shoot(GuideWalk walk, string file)
    {
        walk.Quiet();
        walk.World.Settle(1f);
        WindowFrames.Draw(walk.World.Scene.Host, 640, 1136, "guide", 3, image =>
            Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), file)), file + " not written"));
    }

    [SkippableFact]
    public void A_line_over_the_held_battle()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var walk = Guides28To39WalkTests.HeldBattle(29);
        walk.TapLine();
        // AtStep asserts the step after waiting, because the wait also returns when the guide has
        // ended, and the picture would then show no line.
        walk.AtStep(29003);
        Shoot(walk, "guide-battle-talk.png");
    }

    [SkippableFact]
    public void The_robbing_screen_with_its_hole()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var walk = MoreGuides50To55WalkTests.Snatch();
        Shoot(walk, "guide-snatch.png");
    }

    [SkippableFact]
    public void The_arena_exchange_tab_holed()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var walk = MoreGuides50To55WalkTests.ArenaTab();
        Shoot(walk, "guide-arena-tab.png");
    }

    [SkippableFact]
    public void The_fourth_fate_ball_holed()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var walk = Guides56To61WalkTests.FateBall();
        Shoot(walk, "guide-fate-ball.png");
    }

    [SkippableFact]
    public void The_lineup_qi_orb_tab_holed()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var walk = Guides56To61WalkTests.QiOrbTab();
        Shoot(walk, "guide-qi-orb.png");
    }

    [SkippableFact]
    public void The_tactics_strengthening_tab_holed()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var walk = Guides62To68WalkTests.TacticsTab();
        Shoot(walk, "guide-tactics.png");
    }
}
