/*
 * Draws a table of dialogs and item cells to PNG files, pairing a file name with an action that
 * opens the view. The test hands the names and the actions to ViewShots, which for a given round
 * reloads the scene, puts up the backdrop, runs the action, and exports the drawn image into the
 * folder that Artifacts finds. One scene and one sample player serve the whole run, so what an
 * action changes on the player is still there for the shots after it. Without a display the test
 * is skipped.
 */
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Views;

/// <summary>The shared dialogs drawn in one real window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class ViewScreenshotTests
{
    /// <summary>Each shot reloads the scene, opens its dialogs and lets them settle before the window draws it.</summary>
    static readonly (string File, Action<ViewScene, SamplePlayer> Open)[] Shots =
    [
        ("alert-over-toast.png", (scene, _) =>
        {
            // The toast hangs from its own node, 260 units above the centre.
            var above = new Platform.Engine.Node("Above", scene.Root) { LocalPosition = new System.Numerics.Vector3(0, 260, 0) };
            LabelAlert.Show("体力不足，请稍后再来", above);
            // Five frames of 0.05 s let the toast get under way before the alert opens on top of
            // it.
            scene.StepFor(0.25f);
            Alert.Show("主人您的网络状态不稳定\n网络连接已断开，请尝试重新连接。", "提示", Alert.YES | Alert.NO, null, null)!.LabelYes = "重新连接";
        }),
        ("connect-overlay.png", (scene, _) =>
        {
            ConnectAlert.Show(false);
            // Runs 22 frames of 0.05 s, so the picture shows the overlay as it stands 1.1 s after
            // the call.
            scene.StepFor(1.1f);
        }),
        ("item-cells.png", (scene, _) =>
        {
            SampleRows.Add();
            var kinds = SampleRows.OfEveryKind();
            for (var i = 0; i < kinds.Length; i++)
            {
                // Four cells to a row, 150 apart, with rows 190 apart: i = 5 is column 1 of row 1,
                // at x = -225 + 150 = -75 and y = 370 - 190 = 180.
                var at = new System.Numerics.Vector3(-225 + i % 4 * 150, 370 - i / 4 * 190, 0);
                var cell = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)!.Instantiate(scene.Root);
                cell.LocalPosition = at;
                // Depth 10 puts the cell over the backdrop's panel at 1 and under the captions'
                // panels at 11.
                cell.AddComponent<Platform.UI.UIPanel>().Depth = 10;
                cell.GetComponent<UIGoodsItemRenderer>()!.Data = kinds[i].Record;
                Caption(scene, kinds[i].Kind, at + new System.Numerics.Vector3(0, -88, 0));
            }
        }),
        ("figure-cards.png", (scene, _) =>
        {
            SampleRows.Add();
            // Two cards to a row, at x -160 and 160; the captions further down sit 210 units below
            // their cards' origins.
            Card<UIHeroBodyRender>(scene, "HeroBodyRender", -160, 230).Data = new HeroValue { hero_id = 1001, awaken_lv = 2 };
            Card<UIEquipBodyRender>(scene, "EquipBodyRender", 160, 230).Data = new EquipValue { item_id = 3001 };
            Card<UIDressBodyRender>(scene, "DressBodyRender", -160, -250).Data = new EquipDressValue { item_id = 801 };
            Card<UITreasureBodyRender>(scene, "TreasureBodyRender", 160, -250).Data = new TreasureValue { item_id = 5001 };
            Caption(scene, "英雄 赵云（突破+2）", new System.Numerics.Vector3(-160, 20, 0));
            Caption(scene, "装备 青锋剑", new System.Numerics.Vector3(160, 20, 0));
            Caption(scene, "时装 霓裳羽衣", new System.Numerics.Vector3(-160, -460, 0));
            Caption(scene, "宝物 玄武印", new System.Numerics.Vector3(160, -460, 0));
        }),
        ("stamina-alert.png", (scene, player) =>
        {
            ItemAlert.Show(ItemAlert.ORDERS, 0);
            // The price label reads "--" until the goods list is in, so the shot waits for a text
            // other than that; a missing node or label also counts as not ready.
            player.Until(() => ItemAlert.Instance?.Node.Find("Background/Buttons/Buy/Gold")?.GetComponent<Platform.UI.UILabel>()?.Text is { } t && t != "--", "the goods list");
        }),
        ("gold-alert.png", (_, player) =>
        {
            // Set before the dialog opens, and it stays on the shared player for the later shots.
            player.Global.User.vip_lv = 3;
            MoneyAlert.Show();
        }),
        ("where-to-earn.png", (_, _) => DropForwardPopup.Show(DropForwardPopup.SLIVER)),
        ("chest-card.png", (_, _) => UIGoodsItemRenderer.ShowItem(new DirectValue { item_id = 12006, num = 3 })),
        ("goods-card.png", (_, player) => GoodsAlert.Show(player.Global.HeroDebris[5])),
        ("list-popup.png", (_, player) =>
        {
            var treasures = new ListCollection();
            foreach (var treasure in player.Global.Treasures.Take(12)) treasures.Add(treasure);
            // As the crystal screen lists its treasures: one row per treasure.
            CommonListPopup.Show(treasures, null, null, "TreasureListItemRenderer", ModuleName.TreasureStone, "选择宝物");
        }),
        ("rename-dialog.png", (scene, _) =>
        {
            var popup = ChangeNamePopup.Show()!;
            // The popup gets one frame before the tap, which aims at the button's world position.
            scene.Step();
            scene.Tap(popup.Node.Find("Random")!);
        }),
    ];

    /// <summary>
    /// Instantiates a template under the UI root at 0.9 scale and returns its renderer, so that the
    /// caller can bind the record by setting Data. The template must carry a T on its top node.
    /// </summary>
    static T Card<T>(ViewScene scene, string template, float x, float y) where T : Platform.Engine.Component
    {
        var node = AssetManager.LoadAtControls(template)!.Instantiate(scene.Root);
        node.LocalPosition = new System.Numerics.Vector3(x, y, 0);
        node.LocalScale = new System.Numerics.Vector3(0.9f, 0.9f, 1);
        node.AddComponent<Platform.UI.UIPanel>().Depth = 10;
        return node.GetComponent<T>()!;
    }

    /// <summary>
    /// Writes a grey line centred on its position. ResizeFreely lets the label grow with the text,
    /// so no width has to be given.
    /// </summary>
    static void Caption(ViewScene scene, string text, System.Numerics.Vector3 at)
    {
        var node = new Platform.Engine.Node("Caption", scene.Root) { LocalPosition = at };
        node.AddComponent<Platform.UI.UIPanel>().Depth = 11;
        var label = node.AddComponent<Platform.UI.UILabel>();
        (label.Overflow, label.FontSize, label.Text) = (Platform.UI.UILabelOverflow.ResizeFreely, 20, "[a0a0a0]" + text + "[-]");
    }

    [SkippableFact]
    public void The_shared_dialogs_draw_under_X()
    {
        // A skipped test is reported as such, where a return would count as a pass.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        // The round number indexes the same table the file names are taken from, so a picture and
        // its name cannot get out of step.
        ViewShots.Draw(scene, "shared dialogs", [.. Shots.Select(s => s.File)], round => Shots[round].Open(scene, player));
    }

    /// <summary>A screen behind the dialogs, so that the dimming shows.</summary>
    internal static void Backdrop(ViewScene scene)
    {
        var back = new Platform.Engine.Node("Backdrop", scene.Root);
        // Depth 1 keeps the backdrop under the cells and cards, whose panels are at 10.
        back.AddComponent<Platform.UI.UIPanel>().Depth = 1;
        back.AddComponent<Platform.UI.UISprite>().SpriteName = "bg_main";
        back.GetComponent<Platform.UI.UISprite>()!.SetDimensions(640, 1136);
        // With the origin at the centre the top edge is at 1136 / 2 = 568, so the title sits 88
        // units below it.
        var title = new Platform.Engine.Node("Title", back) { LocalPosition = new System.Numerics.Vector3(0, 480, 0) }.AddComponent<Platform.UI.UILabel>();
        (title.Overflow, title.FontSize, title.Depth, title.Text) = (Platform.UI.UILabelOverflow.ResizeFreely, 36, 2, "[ffd800]主城[-]");
    }
}

/// <summary>
/// The window loop the view pictures share: in one real window each shot gets a freshly loaded
/// scene with the backdrop, is opened and stepped once, drawn for three frames and saved as
/// artifacts/FILE.
/// </summary>
static class ViewShots
{
    public static void Draw(ViewScene scene, string title, string[] files, Action<int> open) =>
        WindowFrames.Draw(scene.Host, 640, 1136, title, 3, files.Length, round =>
        {
            // Clears away the previous round's dialogs and backdrop. This has to come before
            // Backdrop and open, whose nodes would otherwise go with the old scene.
            scene.Host.Scene.LoadNow("Main");
            scene.Step();
            ViewScreenshotTests.Backdrop(scene);
            open(round);
            scene.Step();
        }, (round, image) =>
        {
            var path = Path.Combine(Artifacts.Folder(), files[round]);
            // ExportImage reports failure by its return value, so without the assert a missing
            // picture would go unnoticed.
            Assert.True(RL.ExportImage(image, path), "screenshot not written");
        });
}

static class Artifacts
{
    public static string Folder()
    {
        // Climbs from the test binaries' folder to the nearest parent that holds Game.slnx; dir
        // ends as null when none does.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) dir = dir.Parent;
        // Without a solution folder the pictures go to "artifacts" under the system's temp path.
        var folder = Path.Combine(dir?.FullName ?? Path.GetTempPath(), "artifacts");
        Directory.CreateDirectory(folder);
        return folder;
    }
}
