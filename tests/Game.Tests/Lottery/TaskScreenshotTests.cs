using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Lottery;

/// <summary>The daily-task screen against the test server, drawn in a real window (under a virtual X display): the
/// tasks with the chests and the hostess's bubble, the achievements, and a chest's preview, one picture each in
/// artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class TaskScreenshotTests
{
    static readonly string[] Files = ["become-strong.png", "become-strong-achievement.png", "become-strong-chest.png"];

    static void Open(ViewScene scene, SamplePlayer player, int round)
    {
        ModuleManager.Show(ModuleName.BecomeStrong);
        scene.Step();
        var screen = scene.Live<BecomeStrongController>().Single();
        player.Until(() => screen.Shown is { Count: > 0 } && ModelManager.GetModel<BecomeStrongModel>().list_achievemen != null, "the task lists");
        switch (round)
        {
            case 0: screen.OnClickWoman(); break;
            case 1:
                screen.TabAchievement!.value = true;
                player.Until(() => screen.Shown is { Count: > 0 }, "the achievements");
                break;
            case 2: screen.Chests[0].OnClick(); break;
        }
        scene.StepFor(1f);
    }

    [SkippableFact]
    public void The_task_screen_draws_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        StateHooks.Alerts = new SharedAlerts();
        ViewShots.Draw(scene, "daily tasks", Files, round =>
        {
            scene.AddModuleLayer();
            Open(scene, player, round);
        });
    }
}
