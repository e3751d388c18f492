using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Views.CheckFormation;

/// <summary>Another player's lineup from the test server drawn in a real window: the lineup and the partner panel.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class CheckFormationScreenshotTests
{
    static readonly (string File, bool Partner)[] Shots = [("lineup-view.png", false), ("lineup-partner.png", true)];

    [SkippableFact]
    public void The_lineup_view_draws_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        WindowFrames.Draw(scene.Host, 640, 1136, "lineup view", 3, Shots.Length, round =>
        {
            scene.Host.Scene.LoadNow("Main");
            scene.Step();
            GlobalModel.GetUser().level = 70;
            var popup = CheckFormationPopup.Show(880002, "", "0")!;
            player.Until(() => popup.Bodys.Count > 0, "the lineup's bodies");
            scene.StepFor(0.5f);
            if (Shots[round].Partner) popup.enterPartner!.GetComponent<Platform.UI.UIButton>()!.onClick.Invoke();
            scene.StepFor(0.5f);
        }, (round, image) =>
        {
            var path = Path.Combine(Artifacts.Folder(), Shots[round].File);
            Assert.True(RL.ExportImage(image, path), "screenshot not written");
        });
    }
}
