using Game.Tests.City;
using Game.Tests.Formation;
using Game.Tests.Framework.Core;
using Game.Tests.Growth;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Treasure;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Views;

/// <summary>Screens of the core loop where a layout fault was mended, each drawn in a real window (under a virtual X
/// display) against the loopback server: the lineup's hero development panels between the head strip and the tab
/// bar, the idle panel over the city just after an encounter, a floating gain in green, and the shared picker over
/// the crystal wheel.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class CoreLoopScreenshotTests
{
    static void Save(ViewScene scene, string file) =>
        WindowFrames.Draw(scene.Host, 640, 1136, file, 3, image =>
            Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), file)), "screenshot not written"));

    [SkippableFact]
    public void The_mended_screens_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        foreach (var (tab, file) in new[] { (FormationOpenType.Strengthen, "fix-lineup-develop.png"), (FormationOpenType.Relive, "fix-lineup-relive.png") })
        {
            using var lineup = new FormationScreen();
            lineup.Open(tab);
            // The main hero (slot 1) shows no level-up buttons.
            if (tab == FormationOpenType.Strengthen) lineup.SelectSlot(2);
            lineup.Scene.StepFor(1.5f);
            Save(lineup.Scene, file);
        }
        // The favour and rune-stone panels of a partner (the main hero has no favour tab).
        foreach (var (toggle, file) in new[] { (4, "fix-lineup-favour.png"), (5, "fix-lineup-stone.png") })
        {
            using var lineup = new FormationScreen();
            lineup.Open();
            lineup.SelectSlot(2);
            lineup.Tap("Lineup/HeroPanel/TabPanel/Grid/Toggle" + toggle);
            lineup.Scene.StepFor(1.5f);
            Save(lineup.Scene, file);
        }
        using (var city = new CityWorld())
        {
            city.Until(() => ConnectAlert.Instance is not { IsBlocking: true }, "the entering replies");
            city.Scene.Tap(city.Navigation("HangUp"));
            city.Until(() => SocketManager.GetInstance().KeptRequestCount == 0 && ModelManager.GetModel<HandUpModel>().HandUpBattleListValue != null, "the idle state");
            var panel = city.City.anchorHangUp!.GetComponent<HandUpController>()!;
            var finished = false;
            ModelManager.GetModel<HandUpModel>().AddObserver(HandUpEventType.BATTLE_FINISH, _ => finished = true);
            ModelManager.GetModel<HandUpModel>().DoHandUpBattleAuto();
            city.Until(() => panel.BattleView != null, "the encounter");
            city.Until(() => finished, "the encounter's end");
            city.Settle(0.5f);
            // The map well into its second tile, where the city's top grid and 界王 once showed through the panel.
            var map = panel.Node.Find("Background/Map")!;
            map.LocalPosition = new System.Numerics.Vector3(0, -2200, 0);
            city.Settle(0.1f);
            Save(city.Scene, "fix-idle-over-city.png");
        }
        using (var awake = new AwakeWorld())
        {
            var screen = awake.Open();
            awake.Tap(screen.Canvas!.Materials[3].Node);
            awake.Tap(AwakeEquipPopup.Instance!.Buy!.Node);
            awake.Replied();
            awake.Scene.StepFor(0.4f);
            Save(awake.Scene, "fix-float-gain.png");
        }
        using (var crystal = new CrystalWorld())
        {
            crystal.Scene.AddModuleLayer();
            ModuleManager.Show(ModuleName.TreasureStone);
            crystal.Scene.Step();
            crystal.Scene.Step();
            crystal.Replied();
            var stones = crystal.Scene.Live<TreasureStoneController>().Single();
            crystal.Scene.Tap(stones.Node.Find("Top/GambleStone")!);
            crystal.Scene.StepFor(0.3f);
            crystal.Scene.Tap(stones.Gamble!.Node.Find("Center/LuckPlate/RollPlate")!);
            crystal.Scene.StepFor(0.5f);
            Save(crystal.Scene, "fix-picker.png");
        }
    }
}
