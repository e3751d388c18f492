using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Guide;

/// <summary>The first city guides' holes drawn in a real window as the walk reaches them: the idle view's boss
/// button, the shop's second recruitment package, the lineup's second head.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class OpeningChainScreenshotTests
{
    static void Shoot(OpeningWalk walk, string file)
    {
        walk.WaitForReplies();
        walk.World.Settle(1.2f);
        // A screen may ask again while it settles (the lineup does): the picture waits for that reply too.
        walk.WaitForReplies();
        WindowFrames.Draw(walk.World.Scene.Host, 640, 1136, "guide", 3, image =>
            Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), file)), "screenshot not written"));
    }

    /// <summary>A fresh registration played on the score-keeping server: the first stage's boss button, the free
    /// second package, the lineup's second head.</summary>
    [SkippableFact]
    public void The_first_city_guides_hole_the_boss_button_the_second_package_and_the_second_head()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        try
        {
            using var road = new FreshRoad();
            road.Register("shot01", sex: 2);
            foreach (var (step, file) in new[] { (10104, "guide-idle-boss.png"), (11101, "guide-recruit.png"), (12002, "guide-lineup-head.png") })
            {
                road.PlayTo(step);
                road.Hold(1.2f);
                WindowFrames.Draw(road.Screen.Host, 640, 1136, "guide", 3, image =>
                    Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), file)), "screenshot not written"));
            }
        }
        finally { GuideScripts.Reset(); }
    }

    /// <summary>Guide 18 on the third slot's hero: its card with the hole on 强化, then the strengthen popup with the
    /// hole on the automatic material choice.</summary>
    [SkippableFact]
    public void Guide_18_holes_the_cards_strengthen_button_and_the_automatic_material_choice()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var walk = new OpeningWalk(profile => profile["level"] = 60);
        walk.Start(17000);
        walk.ToThirdBackup();
        walk.AnswerLineup(3);
        walk.TapInHole(walk.Module(Guides100To120.FirstBackupLineup));
        walk.Reach(18004);
        walk.World.Settle(0.5f);
        walk.TapInHole(walk.Body(2));
        walk.Reach(18006);
        walk.Until(() => walk.Runner!.Overlay!.Node.ActiveSelf, "the card's third button");
        Shoot(walk, "guide-hero-card.png");
        walk.TapInHole(GuideController.ButtonAt(walk.Root(Guides14To18.HeroPopupBar), 2)!);
        walk.TalkTo(18008);
        Shoot(walk, "guide-hero-strengthen.png");
    }
}
