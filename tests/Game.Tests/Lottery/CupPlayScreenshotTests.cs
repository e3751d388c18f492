using Game.Tests.Framework.Net;
using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Lottery;

/// <summary>The cups game over the sample player and the test server's prizes after its shuffle, drawn in a real window
/// (under a virtual X display) into artifacts/cup-play.png.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class CupPlayScreenshotTests
{
    [SkippableFact]
    public void The_cups_game_draws_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        void Replied() => player.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");
        try
        {
            ViewShots.Draw(scene, "cups game", ["cup-play.png"], _ =>
            {
                var game = CupPlayController.Open()!;
                scene.Step();
                Replied();
                scene.StepFor(0.5f);
                game.Canvas!.OnClickStart();
                scene.StepFor(4f);
            });
        }
        finally
        {
            ModelManager.GetInstance().Get(nameof(CupPlayModel))?.Destroy();
            ModelManager.GetInstance().Remove(nameof(CupPlayModel));
        }
    }
}
