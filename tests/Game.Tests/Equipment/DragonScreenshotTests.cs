/*
 * Draws one picture per row of Shots from a real window, with the sample player's data behind the
 * forge hall. Each row opens the hall afresh through Open, then uses Fill, Preview, Explain or a
 * popup to bring it into the wanted state. The rows call the controllers' handlers directly and
 * step the scene for a fraction of a second so that it settles before the picture. Only the
 * preview needs a server reply, and Preview waits for it.
 */
using System.Collections;
using Platform.Engine;
using Platform.UI;
using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Equipment;

/// <summary>The forge hall over the sample player: the decompose panel filled with heroes, its five-star
/// confirmation, the choice popup in both modes, both rules pages, the recast panel with a preview and its reward popup, drawn in a
/// real window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class DragonScreenshotTests
{
    /// <summary>
    /// The row's index is the round number that Draw hands back, and the file names are taken in
    /// the same order, so a new picture needs only a new row.
    /// </summary>
    static readonly (string File, Action<ViewScene> Open)[] Shots =
    [
        ("dragon-smelt.png", scene => Fill(Open(scene, 1), scene)),
        ("dragon-smelt-confirm.png", scene =>
        {
            // Fill puts five-star heroes into the choice, which makes the click ask for
            // confirmation.
            var smelt = Fill(Open(scene, 1), scene);
            smelt.OnClickSmelt();
            scene.StepFor(0.5f);
        }),
        ("dragon-select-smelt.png", scene =>
        {
            // Flag 2 opens equipment decomposing, so the popup's records are EquipSaleValue.
            var smelt = Open(scene, 2).Smelt!;
            smelt.OnClickMaterial();
            scene.StepFor(0.5f);
            var popup = DragonSelectController.Instance!;
            foreach (var record in popup.List.Cast<EquipSaleValue>().Take(3))
            {
                // Three steps make a tick: the record's flag, the popup's own count and choice,
                // then a redraw of the cell.
                record.selectFalg = true;
                popup.ChangeEquip(record);
                popup.List.UpdateItem(record);
            }
            scene.StepFor(0.5f);
        }),
        ("dragon-select-recast.png", scene =>
        {
            Open(scene, 4).Recast!.OnClickMaterial();
            scene.StepFor(0.5f);
            var popup = DragonSelectController.Instance!;
            // First throws when the sample player has no hero that can be recast.
            var first = popup.List.Cast<HeroCheckValue>().First();
            first.isSelected = true;
            popup.ChangeHero(first);
            popup.List.UpdateItem(first);
            scene.StepFor(0.5f);
        }),
        ("dragon-smelt-rules.png", scene => Explain(Open(scene, 1).Smelt!.Node, scene)),
        ("dragon-recast-rules.png", scene => Explain(Open(scene, 4).Recast!.Node, scene)),
        ("dragon-recast.png", scene => Preview(Open(scene, 4).Recast!, scene)),
        ("dragon-reward.png", scene =>
        {
            Preview(Open(scene, 4).Recast!, scene).OnClickPreview();
            scene.StepFor(0.6f);
        }),
    ];

    static DragonController Open(ViewScene scene, int flag)
    {
        scene.AddModuleLayer();
        ModuleManager.Show(ModuleName.Home);
        // Must be set before the hall is shown: opening reads the flag and puts it back to 1.
        DragonController.OPEN_FLAG = flag;
        ModuleManager.Show(ModuleName.Dragon);
        scene.StepFor(0.8f);
        return ModuleManager.Current!.GetComponent<DragonController>()!;
    }

    static void Explain(Node panel, ViewScene scene)
    {
        panel.Find("Border/BtnExplain")!.GetComponent<UIButton>()!.onClick.Invoke();
        scene.StepFor(0.5f);
    }

    static DragonSmeltController Fill(DragonController hall, ViewScene scene)
    {
        var smelt = hall.Smelt!;
        smelt.OnClickHero();
        // Two five-star heroes among the choice, so the confirmation has names to show.
        var player = ModelManager.GetModel<GlobalModel>();
        var fives = player.Heroes.Where(h => DragonRules.CanFill(h) && XmlModel.Get<XmlHero>(h.hero_id)!.quality == 5).Take(2);
        // At most 6 + 2 = 8 heroes, within the ten a decompose may take. The list is complete
        // before OnSmelt gets it.
        var chosen = new ArrayList(smelt.SelectItems.Cast<object>().Take(6).Concat(fives).ToList());
        smelt.OnSmelt(DragonEventType.Smelt, ResourceType.HeroBid, chosen);
        scene.StepFor(0.5f);
        return smelt;
    }

    static DragonRecastController Preview(DragonRecastController recast, ViewScene scene)
    {
        var player = ModelManager.GetModel<GlobalModel>();
        // Only unworn pieces that pass the recast rule qualify; without one, First throws.
        var piece = player.GetBackupEquips().First(DragonRules.CanRecast);
        recast.OnRecast(DragonEventType.Recast, ResourceType.EquipBid, new ArrayList { DragonRules.Snapshot(piece) });
        // Steps the scene until no request is waiting for its reply, since the price and rewards
        // come from the server.
        Framework.Net.Wait.Until(() => SocketManager.GetInstance().KeptRequestCount == 0, () => scene.Step(), "the preview");
        scene.StepFor(0.5f);
        return recast;
    }

    [SkippableFact]
    public void The_forge_hall_and_its_popups_draw_under_X()
    {
        // Checked before the scene is made, so a machine without a display skips the test instead
        // of failing on the window.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        player.Global.User.level = 60;
        ViewShots.Draw(scene, "forge hall", [.. Shots.Select(s => s.File)], round => Shots[round].Open(scene));
    }
}
