/*
 * Draws the hub once per entry of Shots in a single shared scene. Open points the model at a
 * module and row, shows the hub, then waits first for the page and next for its content, so that
 * no picture is taken of a page still waiting for its answer.
 */
using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Activity;

/// <summary>The activity hub over its pages against the test server, drawn in a real window (under a virtual X
/// display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class HubScreenshotTests
{
    static readonly (string File, string Module, int Id)[] Shots =
    [
        ("activity-hub.png", "AccPay", 4),
        ("activity-day-perpay.png", "AccDayPerpay", 5801),
        ("activity-eat-fruit.png", "EatFruit", 1),
        ("activity-common.png", "CommonActivity", 26),
        ("activity-welfare.png", "WelfareActivity", 10),
    ];

    /// <summary>Opens the hub on the page and waits until the page has drawn its server's answer.</summary>
    static void Open(ViewScene scene, SamplePlayer player, string module, int id)
    {
        var model = ModelManager.GetModel<MoreActivityModel>();
        // The default module and id must be set before the hub is shown, since they decide which
        // page it opens on.
        model.defaultModule = module;
        model.defaultId = id;
        ModuleManager.Show(MoreActivityController.Module);
        scene.Step();
        var hub = scene.Live<MoreActivityController>().Single();
        player.Until(() => hub.Page != null, module);
        var page = hub.Page!;
        // Each page has its own sign that the answer was drawn. AccPay and AccDayPerpay share the
        // last arm because both use AccPayController; a new entry in Shots with another controller
        // needs its own arm.
        player.Until(() => module switch
        {
            "EatFruit" => page.GetComponent<EatFruitController>()!.TalkLabel!.Text.Length > 0,
            "CommonActivity" => page.GetComponent<CommonActivityController>()!.Canvas!.Missions.Count > 0,
            "WelfareActivity" => page.GetComponent<WelfareActivityController>()!.DescriptionLabel!.Text.Length > 0,
            _ => page.GetComponent<AccPayController>()!.Rows.Count > 0,
        }, module + "'s answer");
        scene.StepFor(0.5f);
    }

    [SkippableFact]
    public void The_hub_and_its_pages_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        // Declared after the scene it uses, so it is disposed before it.
        using var player = new SamplePlayer(scene);
        StateHooks.Alerts = new SharedAlerts();
        // The round number indexes Shots, so the file names must be passed in the same order.
        ViewShots.Draw(scene, "activity hub", [.. Shots.Select(s => s.File)], round =>
        {
            scene.AddModuleLayer();
            Open(scene, player, Shots[round].Module, Shots[round].Id);
        });
    }
}
