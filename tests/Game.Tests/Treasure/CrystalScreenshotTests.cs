using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Treasure;

/// <summary>The crystal screens over the sample player on loopback, drawn in one real window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class CrystalScreenshotTests
{
    static readonly (string File, Action<CrystalWorld> Open)[] Shots =
    [
        ("crystal-inlay.png", w => Inlay(w, 40243)),
        ("crystal-popup.png", w =>
        {
            var screen = Inlay(w, 40252);
            w.Scene.Tap(screen.Holes[0].Node);
            w.Scene.StepFor(0.3f);
        }),
        ("crystal-wheel.png", w =>
        {
            var wheel = Wheel(w);
            w.Scene.Tap(wheel.Node.Find("Center/LuckPlate/RollPlate")!);
            CommonListPopup.Instance!.CloseHandler!(TreasureStoneEventType.DO_INSERT_STONE, w.Crystal(60169));
            CommonListPopup.Hide();
            w.Scene.StepFor(0.5f);
        }),
        ("crystal-wheel-list.png", w =>
        {
            // The crystal list over the wheel, with the wheel's batch button above the list.
            var wheel = Wheel(w);
            w.Scene.Tap(wheel.Node.Find("Center/LuckPlate/RollPlate")!);
            w.Scene.StepFor(0.5f);
        }),
        ("crystal-store.png", w =>
        {
            // A player's store sells items of the client's tables; the sample's article without an item row is the
            // wheel tests' edge case, not the picture's.
            ConfigRows.Add(new XmlItemDirect { id = 12999, name = "神秘结晶礼包", quality = 5, info = "打开后随机获得一颗五星结晶", head_icon = "item_礼包", minor_type = 1 });
            var wheel = Wheel(w);
            w.Scene.Tap(wheel.Node.Find("Top/Stone")!);
            w.Scene.StepFor(0.5f);
        }),
    ];

    static TreasureStoneGamble Wheel(CrystalWorld w)
    {
        var screen = Inlay(w, 40252);
        w.Scene.Tap(screen.Node.Find("Top/GambleStone")!);
        w.Scene.StepFor(0.3f);
        return screen.Gamble!;
    }

    static TreasureStoneController Inlay(CrystalWorld w, int treasure)
    {
        w.Model.SelectedTreasure = w.Treasure(treasure);
        w.Model.IsSelectedTreasure = true;
        ModuleManager.Show(ModuleName.TreasureStone);
        w.Scene.Step();
        w.Scene.Step();
        w.Replied();
        w.Scene.StepFor(0.3f);
        return w.Scene.Live<TreasureStoneController>().Single();
    }

    [SkippableFact]
    public void The_crystal_screens_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        CrystalWorld.Shoot("crystals", Shots);
    }
}
