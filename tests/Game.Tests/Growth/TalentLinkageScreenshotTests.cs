/*
 * Saves pictures of the talent and linkage screens and of the battle's linkage card, asserting
 * only that each image file was written. The first test walks the Shots table: each row gets a
 * fresh world, its delegate brings the screen to the wanted state through Open, and
 * WindowFrames.Draw hands the drawn image to the export. The second test drives a battle harness
 * to its first course, clicks a skill and draws in the same way. Both skip without a DISPLAY, and
 * both remove the linkage popup, which is reached through a static Instance, before their world or
 * harness is disposed.
 */
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Growth;

/// <summary>The talent screen's three tabs, the linkage screen's two (the strengthen popup open) and the battle's
/// linkage card, each drawn in a real window (under a virtual X display) over the city against the loopback server at
/// level 75, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class TalentLinkageScreenshotTests
{
    /// <summary>
    /// Time is run before Show, between Show and GrowthScreens.Replied, and again after it, so a
    /// caller gets a screen that has had half a second to settle and can switch tabs at once.
    /// </summary>
    static void Open(CityWorld world, string module)
    {
        world.Settle(0.5f);
        ModuleManager.Show(module);
        world.Settle(0.3f);
        GrowthScreens.Replied(world);
        world.Settle(0.5f);
    }

    /// <summary>
    /// Rows don't depend on each other's order, since each delegate runs in its own world; file
    /// names must differ, or a later picture overwrites an earlier one.
    /// </summary>
    static readonly (string File, Action<CityWorld> Open)[] Shots =
    [
        ("skilltree-tree.png", world => Open(world, ModuleName.SkillTree)),
        ("skilltree-skills.png", world =>
        {
            Open(world, ModuleName.SkillTree);
            ModuleManager.Current!.GetComponent<SkillTreeController>()!.Toggles[1]!.value = true;
            world.Settle(1f);
        }),
        ("skilltree-points.png", world =>
        {
            Open(world, ModuleName.SkillTree);
            var screen = ModuleManager.Current!.GetComponent<SkillTreeController>()!;
            screen.Toggles[2]!.value = true;
            world.Settle(0.5f);
        }),
        ("linkage-slots.png", world => Open(world, ModuleName.Linkage)),
        ("linkage-strengthen.png", world =>
        {
            Open(world, ModuleName.Linkage);
            var screen = ModuleManager.Current!.GetComponent<LinkageController>()!;
            // Children[1] is the second tab; setting its value switches the tab without a tap, and
            // the wait lets it settle before the popup is asked for.
            screen.Node.Find("Top/Style1/Tab")!.Children[1].GetComponent<Platform.UI.UIToggle>()!.value = true;
            world.Settle(1f);
            screen.OnTrigger(LinkageEventType.CLICK_STRENGTHEN, ModelManager.GetModel<LinkageModel>().GetLinkageByID(1));
            world.Settle(0.5f);
        }),
    ];

    [SkippableFact]
    public void The_talent_and_linkage_screens_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var (file, open) in Shots)
        {
            using var world = GrowthScreens.Veteran();
            open(world);
            WindowFrames.Draw(world.Scene.Host, 640, 1136, "talent and linkage", 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), file)), "screenshot not written"));
            if (LinkageSettingPopup.Instance is { } popup) PopupManager.RemovePopup(popup.Node, true);
        }
    }

    /// <summary>The card of the player's second linkage skill over a battle that plays "inkcombo-1".</summary>
    [SkippableFact]
    public void The_battles_linkage_card_draws_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        // Config.RealHeight is static and outlives the test, so the old value is kept here and put
        // back in the finally block even when an assertion fails.
        float realHeight = Config.RealHeight;
        Config.RealHeight = 1136;
        try
        {
            using var harness = new Battle.BattleHarness(designSize: true);
            GlobalModel.GetUser().level = 80;
            harness.Begin(Battle.PlaybackTests.Starts["report-inkcombo"]);
            harness.Until(() => harness.Logged("course 0"), "the first course");
            var gauges = new List<BattleLinkage>();
            harness.Screen!.Node.GetComponentsInChildren(gauges, true);
            // Single makes the test fail here unless exactly one gauge carries the Owner's data.
            var mine = gauges.Single(g => g.Data is BattleDirection.Owner);
            mine.OnClickSkill(mine.Node.Find("Panel/Skill2")!);
            harness.Frames(30);
            WindowFrames.Draw(harness.Fixture.Host, 640, 1136, "linkage card", 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), "linkage-battle-popup.png")), "screenshot not written"));
            if (LinkageSettingPopup.Instance is { } popup) PopupManager.RemovePopup(popup.Node, true);
            harness.Frames(1);
        }
        finally
        {
            Config.RealHeight = realHeight;
        }
    }
}
