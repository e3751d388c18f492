/*
 * Opens each campaign popup in turn and has a picture drawn under the file name paired with it in
 * one table. The single test builds the scene and the sample player once, gives ViewShots.Draw the
 * table's names, and uses the round number it gets back to pick the opener from the same table. An
 * opener gets the scene and a callback that waits for the server's replies; those that ask the
 * server call it themselves or pass it on. Without DISPLAY the test is skipped.
 */
using Game.Tests.Framework.Net;
using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Campaign;

/// <summary>The campaign popups over the sample player and the test server's campaign, drawn in a real window (under
/// a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class CampaignScreenshotTests
{
    static readonly (string File, Action<ViewScene, Action> Open)[] Shots =
    [
        ("dungeon-node.png", (scene, replied) => CampaignScenes.Node(scene.AddModuleLayer(), 661098)),
        ("dungeon-elite.png", (scene, replied) => CampaignScenes.Elite(scene.AddModuleLayer(), 301002, replied)),
        ("dungeon-chest.png", (scene, replied) => CampaignScenes.Chest(scene.AddModuleLayer(), 66001, 1, replied)),
        ("dungeon-collect-star.png", (scene, replied) =>
        {
            ModelManager.GetModel<HandUpModel>().HandUpBattleListValue = new HandUpBattleListValue { gid = 661002, actionResult = new ActionResult { result = 1 } };
            ModelManager.GetModel<DungeonModel>().DoDungeonCollectStar();
            // The wait comes between the request and the popup, so the popup is added over a model
            // that has had its answer.
            replied();
            CampaignScenes.CollectStar(scene.AddModuleLayer());
        }),
        ("dungeon-extra-reward.png", (scene, replied) =>
        {
            CampaignScenes.Sweep(replied);
            CampaignScenes.ExtraReward(scene.AddModuleLayer());
        }),
        ("dungeon-sweep-result.png", (scene, replied) =>
        {
            CampaignScenes.Sweep(replied);
            CampaignScenes.SweepResult(scene.AddModuleLayer());
        }),
    ];

    [SkippableFact]
    public void The_campaign_popups_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        // A missing alert counts as not blocking, so the second condition, no request still kept,
        // is what holds the wait open while no alert exists.
        void Replied() => player.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");
        ViewShots.Draw(scene, "campaign popups", [.. Shots.Select(s => s.File)], round =>
        {
            Shots[round].Open(scene, Replied);
            scene.StepFor(0.5f);
        });
    }
}
