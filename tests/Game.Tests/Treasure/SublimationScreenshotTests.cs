/*
 * Renders two pictures of the sublimation view in a real window: the tab with a spare chosen, and
 * the card for a grade change. Both entries of the shot table run in one scene, each through Host,
 * which resets the player's treasures and stones before building a view. ViewShots.Draw calls back
 * with a round number that indexes the table, so file names and openers stay paired.
 */
using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Treasure;

/// <summary>The sublimation tab and its grade-change card drawn in a real window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class SublimationScreenshotTests
{
    static readonly (string File, Action<ViewScene> Open)[] Shots =
    [
        ("sublimation.png", scene =>
        {
            // State 1_4 costs one Spare copy. The spares are added after Host because Host empties
            // the treasure list.
            var view = Host(scene, 1, 4);
            view.Material!.ConfirmHandler(new List<object> { SublimationRows.Spares(ModelManager.GetModel<GlobalModel>())[0] });
            scene.Step();
        }),
        ("sublimation-grade-change.png", scene =>
        {
            var view = Host(scene, 0, 10);
            // The step from 0/10 to 1/0 is given as two values, so no server reply is needed to
            // change the held treasure.
            TreasureUpgradeEffectPopup.Show(view.Data!, new TreasureValue { etid = SublimationRows.Target, item_id = SublimationRows.Orange, num = 1, level = 5, evolve_lv = 1 }, null, view.Node);
            scene.StepFor(3f);
        }),
    ];

    static TreasureUpgradeController Host(ViewScene scene, int grade, int segment)
    {
        var player = ModelManager.GetModel<GlobalModel>();
        player.Treasures.Clear();
        player.Direct.Clear();
        player.Direct.Add(new DirectValue { etid = 7, item_id = SublimationRows.Stone, num = 3 });
        var view = AssetManager.LoadAtModule(TreasureUpgradeController.TemplateName, ModuleName.Equip)!.Instantiate(scene.Root).GetComponent<TreasureUpgradeController>()!;
        view.Node.Name = TreasureUpgradeController.TemplateName;
        scene.Step();
        scene.Step();
        view.CleanMaterial();
        view.Data = SublimationRows.Treasure(player, SublimationRows.Orange, grade, segment);
        scene.Step();
        return view;
    }

    [SkippableFact]
    public void The_sublimation_tab_and_its_grade_change_card_draw_under_X()
    {
        // The skip comes before the scene is made, since a window cannot open without a display.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        SampleRows.Add();
        SublimationRows.Add();
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 1, ["level"] = 60, ["silver"] = 100000 });
        ViewShots.Draw(scene, "sublimation", [.. Shots.Select(s => s.File)], round => Shots[round].Open(scene));
    }
}
