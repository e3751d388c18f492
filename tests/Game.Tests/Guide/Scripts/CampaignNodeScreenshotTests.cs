/*
 * Walks guide 27 by taps from the fight on node 665010 to the hole on the chapter's first node,
 * then exports that frame as a picture. NodeWalk supplies the campaign and the fight, and its
 * GuideWalk does the tapping and waiting. The taps must follow the guide's step order, since each
 * one is what moves it on.
 */
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Guide.Scripts;

/// <summary>Guide 27 in a real window as the player sees it after the chest: the chapter map placed by the screen's
/// height and the hole on the chapter's first node.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class CampaignNodeScreenshotTests
{
    [SkippableFact]
    public void The_first_node_in_the_hole_after_the_gold_chest()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var nodes = new NodeWalk(beaten: [662006, 662007, 663008, 664010]);
        var walk = nodes.Walk;
        nodes.Fight(665010);
        // Four dialogue lines, steps 27002 to 27005, take one tap each before the wave is fought.
        for (int step = 27002; step <= 27005; step++) walk.TapLine();
        nodes.ConfirmResult();
        walk.World.Until(() => walk.Step == 27010 && walk.Runner!.Overlay!.Node.ActiveInHierarchy, "the stay button");
        walk.TapInHole(walk.Module(Guides23To27.StayButton));
        walk.AtStep(27011);
        walk.TapInHole(walk.Module(Guides23To27.GoldBox));
        // Two lines, steps 27012 and 27013, lie between the chest's tap and the close button at
        // 27014.
        walk.TapLine();
        walk.TapLine();
        walk.AtStep(27014);
        walk.TapInHole(walk.Module(Guides23To27.BoxClose));
        walk.World.Until(() => walk.Step == 27015 && walk.Runner!.Overlay!.Node.ActiveInHierarchy, "the first node's hole");
        walk.Quiet();
        walk.World.Settle(1f);
        WindowFrames.Draw(walk.World.Scene.Host, 640, 1136, "guide", 3, image =>
            Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), "guide-campaign-node.png")), "guide-campaign-node.png not written"));
    }
}
