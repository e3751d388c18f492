/*
 * Draws the peach-plot views in a real window and writes one PNG for each. A table pairs a file
 * name with an action that brings a gallery to the wanted state; the single test walks the table,
 * gives each entry a new gallery and exports the drawn frame. Several actions reuse the opening
 * helpers of the other test classes, so a change to those also changes these pictures.
 */
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Factory;

/// <summary>The peach plots' page cell, furnace view and popups as their gallery scene hosts them against the loopback
/// server, drawn in a real window, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class FactoryScreenshotTests
{
    /// <summary>
    /// Each action must leave the gallery ready to draw, so it waits for replies and then steps the
    /// scene to let the view settle. A new picture needs only a new entry with a file name of its
    /// own, as equal names would overwrite each other.
    /// </summary>
    static readonly (string File, Action<FactoryGallery> Open)[] Shots =
    [
        ("factory-page.png", g => FactoryViewsTests.ShowPage(g, 1, 1)),
        ("factory-small-tree.png", g => FactoryViewsTests.ShowPage(g, 1, 4)),
        ("factory-detail.png", g =>
        {
            g.Page(1, 1);
            g.Started(FactoryDetailPopup.Show(g.Plot(1, 1, 5)));
            g.Scene.StepFor(0.5f);
        }),
        ("factory-report.png", g =>
        {
            // Set before Page is called in the next line, so the report is built from this reply.
            g.Answer(11, "30-11-bag.json");
            g.Started(FactoryRewardPopup.Show(g.Page(1, 1), 2, null));
            g.Scene.StepFor(0.5f);
        }),
        ("factory-praise.png", g =>
        {
            g.Started(FactoryPublicPraisePopup.Show(g.Page(1, 1)));
            g.Scene.StepFor(0.5f);
        }),
        ("factory-furnace.png", g =>
        {
            g.Answer(16, "30-16-running.json");
            var furnace = g.OpenAtTop<FactoryProcesseController>(FactoryProcesseController.TemplateName);
            // Until the reply arrives the furnace has no time left to show, so the picture waits
            // for a positive mTime.
            g.Until(() => furnace.mTime > 0, "the running furnace");
            g.Scene.StepFor(0.5f);
        }),
        ("factory-add-time.png", g =>
        {
            g.Started(FactoryAddTimePopup.Show(g.Work("30-16-running.json")));
            g.Scene.StepFor(0.5f);
        }),
        ("factory-quick.png", g =>
        {
            g.Started(FactoryOTPopup.Show(g.Work("30-16-running.json")));
            g.Scene.StepFor(0.5f);
        }),
        ("factory-levelup.png", g =>
        {
            // Runs before the running reply is set, so that reply applies only to what the popup
            // causes afterwards.
            g.Work();
            g.Answer(16, "30-16-running.json");
            var popup = g.Started(FactoryLevelUpPopup.Show(null));
            // The bar fills over time; drawing before mIsFinish would catch it part of the way.
            g.Until(() => popup.mIsFinish, "the level bar");
            g.Scene.StepFor(1.5f);
        }),
        ("factory.png", g =>
        {
            FactoryScreenTests.OpenScreen(g);
            // Closes the furnace prompt if it is open, as it would otherwise cover the screen in
            // the picture.
            FactoryStartWorkPopup.Instance?.OnClickClose();
            g.Scene.StepFor(0.5f);
        }),
        ("factory-reports.png", g =>
        {
            var screen = FactoryScreenTests.OpenScreen(g);
            FactoryStartWorkPopup.Instance?.OnClickClose();
            screen.mToggles[2]!.OnClick();
            g.Replied();
            g.Scene.StepFor(0.5f);
        }),
        ("factory-battle-rank.png", g =>
        {
            FactoryScreenTests.OpenScreen(g);
            FactoryStartWorkPopup.Instance?.OnClickClose();
            FactoryBattleRankPopup.Show();
            g.Replied();
            g.Scene.StepFor(0.5f);
        }),
        ("factory-rank.png", g =>
        {
            FactoryScreenTests.OpenScreen(g);
            FactoryStartWorkPopup.Instance?.OnClickClose();
            FactoryRankPopup.Show();
            g.Replied();
            g.Scene.StepFor(0.5f);
        }),
        ("factory-store.png", g =>
        {
            FactoryStoreTests.OpenStore(g);
            g.Scene.StepFor(1f);
        }),
        ("factory-start.png", g =>
        {
            g.Started(FactoryStartWorkPopup.Show(null));
            g.Scene.StepFor(0.5f);
        }),
    ];

    [SkippableFact]
    public void The_peach_plot_views_draw_under_X()
    {
        // Without a display no window can open, so the test is reported as skipped instead of
        // failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            // Disposed at the end of each turn, so no popup or changed reply carries over into the
            // next picture. A failed shot ends the loop, and the ones after it are not drawn.
            using var gallery = new FactoryGallery();
            shot.Open(gallery);
            WindowFrames.Draw(gallery.Scene.Host, 640, 1136, shot.File, 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
        }
    }
}
