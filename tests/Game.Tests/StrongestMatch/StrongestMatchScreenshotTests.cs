/*
 * Draws seven states of the tournament's views to picture files. The Shots table pairs a file name
 * with an action that opens a view in a StrongestMatchScene, brings it to the wanted state and
 * lets it settle. The test walks the table, gives each entry a fresh scene and exports the frame
 * at 640 by 1136. It checks that the picture was written, not what it shows.
 */
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.StrongestMatch;

/// <summary>The tournament's preliminaries with their ranking, an elite group, the finals, a pairing's reports, the
/// tournament ranking and the hall of past champions over the loopback server, drawn in a real window, one picture
/// each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class StrongestMatchScreenshotTests
{
    static readonly (string File, Action<StrongestMatchScene> Open)[] Shots =
    [
        ("strongest-pre.png", scene =>
        {
            var view = scene.Open<StrongestMatchPreView>(StrongestMatchPreView.TemplateName);
            scene.Until(() => view.Data != null, "the panel");
            scene.Settle(1f);
        }),
        ("strongest-pre-rank.png", scene =>
        {
            var view = scene.Open<StrongestMatchPreView>(StrongestMatchPreView.TemplateName);
            scene.Until(() => view.Data != null, "the panel");
            view.OnRank();
            // While the ranking or its collection is null the comparison with 300 is false, so
            // this one wait covers both opening and filling.
            scene.Until(() => view.mRankView?.mCollection?.Count == 300, "the ranking");
            scene.Settle(1f);
        }),
        ("strongest-bracket-elite.png", scene =>
        {
            scene.Model.DoGetTopfightPanel();
            scene.OpenBracket(StrongestMatchBracket.EliteState);
            scene.Settle(1f);
        }),
        ("strongest-bracket-final.png", scene =>
        {
            scene.OpenBracket(StrongestMatchBracket.FinalsState);
            scene.Settle(1f);
        }),
        ("strongest-report.png", scene =>
        {
            var view = scene.OpenBracket(StrongestMatchBracket.EliteState);
            // Reports belong to a pairing, so the elite bracket comes first. OpenBracket must
            // return with this group built, as nothing waits in between.
            view.mFight16!.Groups[0]!.OnCheckFight();
            scene.Settle(1f);
        }),
        ("strongest-rank.png", scene =>
        {
            var view = scene.Open<StrongestRankView>(StrongestRankView.TemplateName);
            scene.Until(() => view.mCollection?.Count == 60, "the ranking");
            scene.Settle(1f);
        }),
        ("strongest-hall.png", scene =>
        {
            scene.Open<StrongestMatchShowView>(StrongestMatchShowView.TemplateName);
            scene.Until(() => scene.Model.OpenTopFightPassTopList != null, "the terms");
            scene.Settle(1f);
        }),
    ];

    [SkippableFact]
    public void The_tournament_views_draw_under_X()
    {
        // The window needs a display, so without one the test counts as skipped, not failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var shot in Shots)
        {
            // Disposed at the end of each round, before the next shot builds its own scene.
            using var scene = new StrongestMatchScene();
            shot.Open(scene);
            WindowFrames.Draw(scene.World.Scene.Host, 640, 1136, shot.File, 3, image =>
                Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot.File)), "screenshot not written"));
        }
    }
}
