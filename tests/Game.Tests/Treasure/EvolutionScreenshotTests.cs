/*
 * Renders three states of the treasure evolution screen into picture files. The single test hands
 * the Shots table to CrystalWorld.Shoot, which builds one world for the whole table and, entry by
 * entry, shows Home afresh, runs the entry's delegate and saves the frame. Each delegate calls
 * Open first, so the module is loaded and its requests answered before the state for the picture
 * is set up.
 */
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;

namespace Game.Tests.Treasure;

/// <summary>Treasure evolution over the sample player on loopback, drawn in one real window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class EvolutionScreenshotTests
{
    static readonly (string File, Action<CrystalWorld> Open)[] Shots =
    [
        ("evolution.png", w =>
        {
            var screen = Open(w);
            // The event names the slot being filled, so it has to come before CloseHandler hands
            // over treasure 40254.
            screen.OnEvent(TreasureEvoluationEventType.OPEN_TREASURE_LIST, screen.Materials![2]);
            CommonListPopup.Instance!.CloseHandler!(TreasureEvoluationEventType.CHOOSE_TREASURE_EVOLUATION, w.Treasure(40254));
            CommonListPopup.Hide();
            w.Scene.StepFor(0.5f);
        }),
        ("evolution-failed.png", w =>
        {
            Open(w);
            // Shown directly with a hand-made result (suc 0, lv 2), so this picture needs no
            // attempt to be sent or to fail.
            TreasureEvoluationPopup.Show(new TreasureEvoluationListValue
            {
                suc = 0, lv = 2, listvo = [new ResourceValue { bid = 6, id = 12118, num = 20 }, new ResourceValue { bid = 6, id = 12119, num = 10 }],
            }, null, null);
            w.Scene.StepFor(0.5f);
        }),
        ("evolution-store.png", w =>
        {
            var screen = Open(w);
            w.Scene.Tap(screen.Node.Find("Top/Shop")!);
            w.Replied();
            w.Scene.StepFor(1);
        }),
    ];

    static TreasureEvoluationController Open(CrystalWorld w)
    {
        ModuleManager.Show(ModuleName.TreasureEvoluation);
        w.Scene.Step();
        w.Scene.Step();
        w.Replied();
        w.Scene.StepFor(0.3f);
        return w.Scene.Live<TreasureEvoluationController>().Single();
    }

    [SkippableFact]
    public void The_evolution_screens_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        CrystalWorld.Shoot("evolution", Shots);
    }
}
