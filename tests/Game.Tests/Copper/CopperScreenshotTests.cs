/*
 * Draws the orchard screen and its panels to picture files for a person to look at. Each entry of
 * Shots pairs a file name with the steps that bring a new CopperScreen into the wanted state, and
 * the test runs them in turn, renders the scene and exports the image. The automatic check is that
 * the file could be written, not what it shows.
 */
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Copper;

/// <summary>The orchard screen and its panels, opened by name against the loopback server and drawn in a real
/// window, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class CopperScreenshotTests
{
    static readonly (string File, Action<CopperScreen> Open)[] Shots =
    [
        ("fix5-orchard.png", copper =>
        {
            copper.Open();
            copper.Scene.StepFor(2.5f);
        }),
        ("copper-detail.png", copper =>
        {
            var screen = copper.Open();
            copper.Scene.StepFor(0.5f);
            // The second slot of the first page is one with a holder, so the detail has a name to
            // show.
            screen.OnClickPanel(CopperPanelController.ITEM_CLICK, screen.Pages.OfType<CopperPanelVO>().First().list[1]);
            copper.Scene.StepFor(0.5f);
        }),
        ("copper-search.png", copper =>
        {
            var screen = copper.Open();
            screen.OnClickSearch();
            copper.Scene.StepFor(0.5f);
        }),
        ("copper-mail.png", copper =>
        {
            var screen = copper.Open();
            screen.OnClickMail();
            // The rows come with the server's reply; drawing before they are there would picture
            // an empty panel.
            copper.Until(() => screen.mMailPanel!.Shown.Count == 11, "the first mail page");
            copper.Scene.StepFor(0.5f);
        }),
        ("copper-news.png", copper =>
        {
            var screen = copper.Open();
            screen.OnClickMsg();
            copper.Until(() => screen.mMsgPanel!.mListCollection.Count == 5, "the news");
            copper.Scene.StepFor(0.5f);
        }),
        ("copper-explain.png", copper =>
        {
            var screen = copper.Open();
            screen.OnClickExplain();
            copper.Scene.StepFor(0.5f);
        }),
    ];

    [SkippableFact]
    public void The_orchard_screen_draws_under_X()
    {
        // A window needs a display, so without one the test is skipped instead of failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            // Disposed at the end of each round, so no panel left open shows in the next picture.
            using var copper = new CopperScreen();
            shot.Open(copper);
            WindowFrames.Draw(copper.Scene.Host, 640, 1136, shot.File, 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
        }
    }
}
