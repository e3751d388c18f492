using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Growth;

/// <summary>The hero exchange tab, its picker and the list of obtainable heroes over the sample player and the test
/// server, drawn in a real window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class HeroExchangeScreenshotTests
{
    static readonly (string File, Action<ViewScene, SamplePlayer> Open)[] Shots =
    [
        ("hero-exchange.png", (scene, player) =>
        {
            // In the forge hall, as the player sees it.
            DragonController.OPEN_FLAG = 3;
            ModuleManager.Show(ModuleName.Home);
            ModuleManager.Show(ModuleName.Dragon);
            scene.StepFor(0.1f);
            var view = Offered(scene, player, ModuleManager.Current!.GetComponent<DragonController>()!.HeroExchange!.GetComponent<HeroExchangeController>()!);
            view.Center!.Targets[1].OnClick();
            scene.StepFor(0.5f);
        }),
        ("hero-exchange-picker.png", (scene, _) =>
        {
            var view = HeroExchangeWorld.Host(scene);
            view.Center!.OnClickAddHero();
            scene.Step();
            scene.Step();
            var picker = HeroExchangeSelectController.Instance!;
            var first = (HeroCheckValue)picker.Candidates[1]!;
            first.isSelected = true;
            picker.Candidates.UpdateItem(first);
            picker.OnListTrigger(HeroExchangeSelectController.Change, first);
            scene.StepFor(0.3f);
        }),
        ("hero-exchange-list.png", (scene, player) =>
        {
            Offered(scene, player, HeroExchangeWorld.Host(scene)).OnClickDisplaceList();
            scene.StepFor(0.3f);
        }),
    ];

    /// <summary>The tab with a hero of aptitude 12 offered and the server's targets shown.</summary>
    static HeroExchangeController Offered(ViewScene scene, SamplePlayer player, HeroExchangeController view)
    {
        var hero = HeroExchangeSelectController.Qualifying(player.Global.Heroes).First(h => XmlModel.Get<XmlHero>(h.hero_id)!.qualifications == 12);
        view.Center!.OnSelected(new List<object> { hero });
        player.Until(() => view.Center.Targets[0].Data != null, "the targets");
        scene.Step();
        return view;
    }

    [SkippableFact]
    public void The_hero_exchange_tab_and_its_popups_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        StateHooks.Alerts = new SharedAlerts();
        ViewShots.Draw(scene, "hero exchange", [.. Shots.Select(s => s.File)], round =>
        {
            scene.AddModuleLayer();
            Shots[round].Open(scene, player);
        });
    }
}
