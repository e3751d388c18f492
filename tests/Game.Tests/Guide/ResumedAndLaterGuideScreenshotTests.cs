/*
 * Captures guides in a real window by playing up to a given moment and passing the scene's host to
 * AfterTheOpeningScreenshotTests.Shoot. The first test runs two FreshRoad instances in turn over
 * one account store, so the second resumes what the first saved. The second test pushes a level
 * gate through GuideWalk, then takes an arena walk already brought to its tab by
 * MoreGuides50To55WalkTests. Both skip without a DISPLAY, and both call GuideScripts.Reset in a
 * finally block so that it runs after a failed assertion too.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Guide.Scripts;
using Game.Tests.PlatformEngine;

namespace Game.Tests.Guide;

/// <summary>
/// Drawn in a real window: the opening chain taken up after a quit at save point 1011 (the hand on 挂机 over the city's
/// main view, then on the idle boss), and two later guides at the gates a rising player meets them: 签到's popup at
/// its level and the arena's exchange tab.
/// </summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class ResumedAndLaterGuideScreenshotTests
{
    [SkippableFact]
    public void The_chain_taken_up_after_a_quit_points_at_the_idle_view_then_its_boss()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        // A new Guid folder for each run keeps accounts of earlier runs out; the path names a
        // file, so the cleanup deletes its parent folder.
        var store = Path.Combine(Path.GetTempPath(), "GameClient-resume-shot", Guid.NewGuid().ToString("N"), "accounts.json");
        try
        {
            // The braces dispose the first road before the second opens the same store, which is
            // what makes this a quit and not two clients at once.
            using (var road = new FreshRoad(store))
            {
                road.Register("shot11", sex: 1);
                road.Play(() => road.SavePoints.Contains(1011), "save point 1011");
            }
            using var again = new FreshRoad(store);
            again.World.EnterCity("shot11", "pw01");
            again.Play(() => again.Runner?.Overlay is { Node.ActiveSelf: true }, "the hand on 挂机");
            again.Hold(1.2f);
            Assert.Equal([13006, 13007], again.Ran);
            AfterTheOpeningScreenshotTests.Shoot(again.Screen.Host, "guide-resumed-hangup.png");
            // Step 13007 has already run once by the check above, so only a count of two tells the
            // boss's hand from the one just shot.
            again.Play(() => again.Ran.Count(s => s == 13007) == 2 && again.Runner?.Overlay is { Node.ActiveSelf: true }, "the hand on the boss");
            again.Hold(1.2f);
            AfterTheOpeningScreenshotTests.Shoot(again.Screen.Host, "guide-resumed-boss.png");
        }
        finally
        {
            GuideScripts.Reset();
            try { Directory.Delete(Path.GetDirectoryName(store)!, recursive: true); } catch (IOException) { }
        }
    }

    [SkippableFact]
    public void Two_later_guides_at_their_gates_the_sign_in_popup_and_the_arenas_exchange_tab()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        try
        {
            using (var walk = new GuideWalk(profile: p => p["level"] = 20))
            {
                // Gate pushes the level and confirms the level-up popup; a player already at or
                // above it is first set one level below, so the push is still a change.
                walk.Gate(GuideGates.Level("GuideOpen51"));
                walk.World.Until(() => walk.Runner?.Popup is { Node.ActiveInHierarchy: true }, "签到's popup");
                Assert.Equal(GuideGates.Level("GuideOpen51"), GlobalModel.GetUser().level);
                walk.World.Settle(1.2f);
                AfterTheOpeningScreenshotTests.Shoot(walk.World.Scene.Host, "guide-later-sign.png");
            }
            using var arena = MoreGuides50To55WalkTests.ArenaTab();
            arena.World.Settle(1.2f);
            AfterTheOpeningScreenshotTests.Shoot(arena.World.Scene.Host, "guide-later-arena.png");
        }
        finally { GuideScripts.Reset(); }
    }
}
