/*
 * Draws a series of screens in one window and writes each to a picture file. The Shots table pairs
 * a file name with the action that opens its screen, and the drawing loop uses the round number as
 * the index into it. One scene and one player serve all rounds, so every round reloads the main
 * scene before its action runs. The pictures are not compared with anything: a case fails only if
 * a screen cannot be opened or an image cannot be written.
 */
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Views.CheckFormation;

/// <summary>Another player's lineup (and its partner panel with both tabs), the power ranking and the activity hall, from the test server, drawn in a real window.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class CheckFormationScreenshotTests
{
    static readonly (string File, Action<ViewScene, SamplePlayer> Open)[] Shots =
    [
        ("lineup-view.png", (scene, player) => Lineup(scene, player)),
        ("lineup-partner.png", (scene, player) => Lineup(scene, player).enterPartner!.GetComponent<Platform.UI.UIButton>()!.onClick.Invoke()),
        ("lineup-partner-bonus.png", (scene, player) =>
        {
            var popup = Lineup(scene, player);
            popup.enterPartner!.GetComponent<Platform.UI.UIButton>()!.onClick.Invoke();
            // The partner panel needs a step to come up before its tab button is pressed.
            scene.Step();
            popup.Node.Find("Lineup/FormationPartner/Buttons/ToAttribute")!.GetComponent<Platform.UI.UIButton>()!.onClick.Invoke();
        }),
        ("lineup-extras.png", (scene, player) =>
        {
            // A viewer below the tactics' and rune stones' levels: their heads show the lock and the level.
            GlobalModel.GetUser().level = 50;
            var popup = Lineup(scene, player);
            var strip = popup.heroHeadScrollView!.GetComponent<Platform.UI.UIScrollView>()!;
            // Moves the strip 400 units to the left, which brings its later heads into the
            // picture.
            strip.MoveRelative(new System.Numerics.Vector3(-400, 0, 0));
        }),
        ("lineup-collection.png", (scene, player) =>
        {
            var popup = Lineup(scene, player);
            var heads = popup.headView!.GetComponentInChildren<UIListContent>()!;
            // The collections are the last entry of the strip, and their panel appears only after
            // the server's reply.
            heads.eventHandler!("ClickHead", CheckFormationModel.GetInstance().mLineupHeroCollection[^1]);
            player.Until(() => popup.Node.Find("Collection")!.ActiveSelf, "the collections");
        }),
        ("ability-rank.png", (scene, player) =>
        {
            // This power is far beyond the 32-bit range of about 2.1 billion, so the picture shows
            // how a twelve-digit figure fits.
            GlobalModel.GetUser().battle_num = 123456789012;
            ModuleManager.Show(ModuleName.AbilityRank);
            player.Until(() => scene.Live<UIAbilityRankItemRender>().Any(c => c.Data != null), "the ranking");
        }),
        ("activity-hall.png", (scene, _) =>
        {
            GlobalModel.GetUser().ext_icon = [0, 0, 0, 0, 0, 1];
            // Below the contest's and the prison's levels: their images show the lock.
            GlobalModel.GetUser().level = 24;
            ModuleManager.Show(ActivityController.Module);
        }),
    ];

    static CheckFormationPopup Lineup(ViewScene scene, SamplePlayer player)
    {
        var popup = CheckFormationPopup.Show(880002, "", "0")!;
        player.Until(() => popup.Bodys.Count > 0, "the lineup's bodies");
        scene.StepFor(0.5f);
        return popup;
    }

    [SkippableFact]
    public void The_lineup_view_and_the_ranking_draw_under_X()
    {
        // This check comes before the scene is built, so a machine without a display skips the
        // test instead of failing.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        WindowFrames.Draw(scene.Host, 640, 1136, "lineup view", 3, Shots.Length, round =>
        {
            scene.Host.Scene.LoadNow("Main");
            scene.Step();
            scene.AddModuleLayer();
            // The level is set again each round because some shots lower it, to 50 or 24. It must
            // come before Open, or it would overwrite the level a shot chooses.
            GlobalModel.GetUser().level = 70;
            Shots[round].Open(scene, player);
            scene.StepFor(0.5f);
        }, (round, image) =>
        {
            var path = Path.Combine(Artifacts.Folder(), Shots[round].File);
            Assert.True(RL.ExportImage(image, path), "screenshot not written");
        });
    }
}
