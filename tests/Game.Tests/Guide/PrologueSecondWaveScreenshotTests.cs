/*
 * Plays a fresh player's opening battle to the enemy's line and exports the drawn frame as a PNG.
 * The assertion here checks that the image was written, not how it looks.
 */
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Guide;

/// <summary>The opening battle's second wave drawn in a real window as the enemy's line shows on the right.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class PrologueSecondWaveScreenshotTests
{
    [SkippableFact]
    public void The_second_waves_cards_and_the_right_speaker_beside_skip()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        try
        {
            // Declared inside the try, so the road is disposed before the finally block resets the
            // guide scripts, even when a step throws.
            using var road = new FreshRoad();
            road.Register("shotwave", sex: 2);
            road.PlayTo(PrologueSecondWaveTests.EnemyLine);
            road.Hold(1.2f);
            WindowFrames.Draw(road.Screen.Host, 640, 1136, "guide", 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), "fix5-prologue-second-wave.png")), "screenshot not written"));
        }
        finally { GuideScripts.Reset(); }
    }
}
