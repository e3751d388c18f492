using Game.Tests.Framework.Net;
using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Campaign;

/// <summary>The fate carousel over the sample player and the test server's fate state (level 6102 next, nine stars),
/// drawn in a real window (under a virtual X display) into artifacts/fate.png.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class FateScreenshotTests
{
    [SkippableFact]
    public void The_fate_screen_draws_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        void Replied() => player.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");
        ViewShots.Draw(scene, "fate screen", ["fate.png"], _ =>
        {
            var user = GlobalModel.GetUser();
            (user.level, user.silver, user.hero_id, user.fate_lv) = (44, 250000, 1052, 6102);
            scene.AddModuleLayer();
            ModuleManager.Show(ModuleName.Fate);
            scene.Step();
            Replied();
            scene.StepFor(1f);
        });
    }
}
