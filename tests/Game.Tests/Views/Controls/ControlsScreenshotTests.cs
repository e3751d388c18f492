/*
 * Draws the shared controls in one real window, one picture for each entry of Shots.
 * ViewShots.Draw receives the file names and a callback that opens the entry of the same index, so
 * a name and its content are paired by position. An entry either calls a popup's Show or builds a
 * small screen by hand, and those that animate step the scene to the moment to be pictured. All
 * entries share one scene and the global stores, so rows or user values set by one are still there
 * for the next.
 */
using System.Numerics;
using Game.Tests.PlatformEngine;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Views.Controls;

/// <summary>The small shared controls and popups drawn in one real window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class ControlsScreenshotTests
{
    /// <summary>
    /// To add a picture, add one entry; the file list and the rounds are both taken from this
    /// array.
    /// </summary>
    static readonly (string File, Action<ViewScene> Open)[] Shots =
    [
        ("controls-tabs.png", TabGrid),
        ("controls-popup-buttons.png", ButtonRow),
        ("controls-explain.png", scene => ExplainPopup.Show(
            "[ffd800]阵容缘分[-]\n" +
            "1. 上阵英雄与缘分英雄同时上阵，即可激活缘分，提升英雄属性。\n" +
            "2. 穿戴指定的装备或宝物，也可以激活对应的缘分。\n" +
            "3. 英雄进阶到[00ff00]+7[-]后，可解锁新的缘分。\n" +
            "4. 小伙伴不参与战斗，但可以激活上阵英雄的缘分。\n" +
            "[ff6600]提示：[-]缘分属性在阵容界面的属性中查看。")),
        ("controls-gain-labels.png", scene =>
        {
            var hero = new Node("Hero", scene.Root) { LocalPosition = new Vector3(0, -120, 0) };
            LabelPopup.Show(new AttributeValue { hp = 1280, damage = 96, phyDefend = -3 }, hero);
            // These queue behind the attribute text. Labels start 0.3 s apart, so at 0.65 s those
            // due at 0, 0.3 and 0.6 s are in flight at different heights and the rest still wait.
            foreach (var text in new[] { "激活缘分：桃园结义", "攻击+5%", "暴击+2%", "速度+12" }) LabelPopup.Show(text, hero, false);
            scene.StepFor(0.65f);
        }),
        ("reward-popup-3.png", scene => RewardPopup.Show(new List<ResourceValue>
        {
            new() { bid = 6, id = 12020, num = 5 },
            new() { bid = 9, id = 2, num = 50000 },
            new() { bid = 7, id = 1001, num = 1 },
        })),
        ("reward-popup-16.png", scene =>
        {
            // Take caps the list at sixteen rows, however many kinds the samples hold.
            RewardPopup.Show(SampleRows.OfEveryKind().Select(k => k.Record).Take(16).ToList(), null, "扫荡奖励");
            scene.StepFor(0.3f);
        }),
        ("art-reward.png", scene =>
        {
            // The resources of the top bar and the reward rows, each by the icon its picture name maps to.
            (int Id, string Name, string Icon, int Quality)[] kinds =
            [
                (99901, "银币", "res_silver", 2), (99906, "将玉", "res_jade", 4), (99902, "元宝", "res_gold", 5), (99904, "体力", "res_power", 3),
                (99905, "耐力", "res_endurance", 3), (99903, "将魂", "res_soul", 4), (99931, "声望", "res_prestige", 5),
            ];
            // The rows must be in the store before the popup opens, since the resource values
            // below carry only an id and a number. Add keys each row by its first field, so a
            // repeated key replaces the earlier row.
            foreach (var k in kinds) ConfigRows.Add(new XmlResourceBaseCell { id = k.Id, name = k.Name, head_icon = k.Icon, quality = k.Quality });
            var rows = kinds.Select(k => new ResourceValue { bid = 9, id = k.Id, num = 1200 }).ToList();
            // A hero is added after the seven resources, so the popup lists eight rewards.
            rows.Add(new ResourceValue { bid = 7, id = 1001, num = 1 });
            RewardPopup.Show(rows, null, "奖励");
            scene.StepFor(0.3f);
        }),
        ("controls-levelup.png", scene =>
        {
            // The level is set on the shared user model first, because Show is handed no record
            // that could carry it.
            GlobalModel.GetUser().level = 30;
            LevelupPopup.Show(null);
            scene.StepFor(0.3f);
        }),
    ];

    [SkippableFact]
    public void The_shared_controls_draw_under_X()
    {
        // Without a display the test is skipped, not failed, and this is decided before the scene
        // is created.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        SampleRows.Add();
        ViewShots.Draw(scene, "shared controls", [.. Shots.Select(s => s.File)], round => Shots[round].Open(scene));
    }

    /// <summary>A screen's two tab rows: the first with a selected, a disabled and a badged tab; the second narrow ones.</summary>
    static void TabGrid(ViewScene scene)
    {
        var screen = new Node("Screen", scene.Root);
        screen.AddComponent<UIPanel>().Depth = 10;
        // Four tabs with gutters between them, clear of the screen's edges.
        var top = Grid(screen, new Vector3(-225, 420, 0), 150);
        // Four tabs 142 wide in cells of 150 leave gutters of 8. The centres run from -225 to 225,
        // so the row spans -296 to 296.
        var tabs = new[] { "英雄", "装备", "宝物", "碎片" }.Select(c => ToggleTabController.Show(top.Node, c, 1, 142, 66, false)!).ToArray();
        tabs[0].value = true;
        tabs[3].Node.GetComponent<ToggleTabController>()!.isEnable = false;
        // The badge is a child of the tab found by its shared name; it is made active and given
        // its number by hand.
        var flag = tabs[2].Node.Find(ToggleTabController.FlagName)!;
        flag.SetActive(true);
        flag.Find("Label")!.GetComponent<UILabel>()!.Text = "3";
        // The grid places the children it has at this moment, so it is called after the tabs are
        // added.
        top.Reposition();
        var lower = Grid(screen, new Vector3(-240, 300, 0), 120);
        // Five tabs 116 wide in cells of 120 leave gutters of 4, and the row spans -298 to 298.
        var small = new[] { "全部", "世界", "军团", "私聊", "系统" }.Select(c => ToggleTabController.Show(lower.Node, c, 2, 116, 56, false)!).ToArray();
        small[1].value = true;
        lower.Reposition();
    }

    /// <summary>
    /// The position given is that of the first cell; the others follow to its right, one cell width
    /// apart.
    /// </summary>
    static UIGrid Grid(Node parent, Vector3 at, float cell)
    {
        var grid = new Node("Tabs", parent) { LocalPosition = at }.AddComponent<UIGrid>();
        (grid.arrangement, grid.cellWidth, grid.cellHeight) = (UIGridArrangement.Horizontal, cell, 70);
        return grid;
    }

    /// <summary>The button row of a detail popup: back, strengthen, refine and a replace with a better piece waiting.</summary>
    static void ButtonRow(ViewScene scene)
    {
        var popup = new Node("DetailPopup", scene.Root);
        popup.AddComponent<UIPanel>().Depth = 20;
        // Shaded as the detail popups that hold the row are, so the picture shows the row over a dimmed screen.
        var shade = new Node("overlay", popup).AddComponent<UISprite>();
        (shade.SpriteName, shade.Depth, shade.Color) = ("overlay", 0, Color.Black);
        // The shade has the lowest depth, then the plate at 1 and the title at 3, so each is drawn
        // over the one before.
        shade.SetDimensions(640, 1136);
        var plate = new Node("Background", popup).AddComponent<UISprite>();
        (plate.SpriteName, plate.Depth) = ("popup_bg", 1);
        plate.SetDimensions(600, 220);
        var title = new Node("Title", popup) { LocalPosition = new Vector3(0, 55, 0) }.AddComponent<UILabel>();
        (title.Overflow, title.FontSize, title.Depth, title.Text) = (UILabelOverflow.ResizeFreely, 30, 3, "[ff6600]青龙偃月刀[-]  +12");
        // Four cells of 138 from -207 put the last at 207, which centres the row on the 600-wide
        // plate.
        var grid = new Node("Buttons", popup) { LocalPosition = new Vector3(-207, -45, 0) }.AddComponent<UIGrid>();
        (grid.arrangement, grid.cellWidth) = (UIGridArrangement.Horizontal, 138);
        var template = AssetManager.LoadAtControls(PopupBtnItemRendererController.TemplateName)!;
        foreach (var (type, change) in new[] { ("Back", false), ("Strengthen", false), ("Refine", false), ("Replace", true) })
        {
            var cell = template.Instantiate(grid.Node);
            // Narrowed to 124 so that 14 units stay free between neighbours in cells of 138.
            cell.Find("Button")!.GetComponent<UISprite>()!.Width = 124;
            // The type picks the button's text, and change on Replace lights the badge, so only
            // the last button carries one.
            cell.GetComponent<PopupBtnItemRendererController>()!.Data = new ASObject { ["type"] = type, ["change"] = change };
        }
        grid.Reposition();
    }
}
