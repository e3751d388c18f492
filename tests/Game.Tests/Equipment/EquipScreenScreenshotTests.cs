/*
 * Draws the equipment screen and its windows one picture at a time, from a table that pairs a file
 * name with the steps that bring the scene to that state. Most entries start from Open, directly
 * or through Sell, which go through the module manager and real button handlers; the wash window
 * is instantiated from its own template. The single test creates one scene and one sample player
 * and lets ViewShots run the entries by index. The steps after each action give openings and
 * animations time to settle before the picture is taken.
 */
using Game.Tests.PlatformEngine;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Equipment;

/// <summary>The equipment screen over the sample player at level 60, its selling window and star picker, the
/// collection tab with its level-up popup, and the wash window, drawn in a real window (under a virtual X display),
/// one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class EquipScreenScreenshotTests
{
    /// <summary>
    /// The position in this table is the round number: the test passes the file names in this order
    /// and opens Shots[round], so a name and its action have to stay in one entry.
    /// </summary>
    static readonly (string File, Action<ViewScene> Open)[] Shots =
    [
        ("equip-list.png", scene => Open(scene)),
        ("equip-fragments.png", scene => Tab(Open(scene), scene, 1)),
        ("equip-sell.png", scene =>
        {
            var win = Sell(scene);
            // Inactive children are left out, so that the two toggles set below belong to cells
            // that are on show.
            var cells = win.Node.Find("ScrollView/ListContent")!.GetComponent<UIListContent>()!.Children.Where(c => c.ActiveSelf).ToList();
            foreach (var cell in cells.Take(2)) cell.Find("CheckToggle")!.GetComponent<UIToggle>()!.value = true;
            scene.StepFor(0.3f);
        }),
        ("equip-star-popup.png", scene =>
        {
            Sell(scene).OnClickBatch();
            scene.Step();
            scene.Step();
            // Index 1 is the second visible star button; clicking it puts the picker in a chosen
            // state for the picture.
            var stars = StarToSellWin.Instance!.Node.GetComponentInChildren<UIListLayout>()!.Children.Where(c => c.ActiveSelf).ToList();
            stars[1].GetComponent<UIStarBtnItemRenderer>()!.OnClickStar();
            scene.StepFor(0.3f);
        }),
        ("equip-collection.png", scene => Tab(Open(scene), scene, 2)),
        ("equip-collection-levelup.png", scene =>
        {
            var screen = Open(scene);
            Tab(screen, scene, 2);
            var panel = screen.Node.Find("EquipCollectfPanel")!.GetComponent<EquipBuffController>()!;
            // Picks an entry with activate 2 whose level is still below the row's level_attribute,
            // one with room to rise. First throws if the sample collection has no such entry.
            var cell = Growth.CollectionHosts.Cells(panel).First(c => c.Data is CollectInfoVO { activate: 2 } e && e.level < XmlModel.Get<XmlItemArm>(e.id)!.level_attribute);
            cell.eventHandler!(HeroBuffItemRenderer.BUFF_UP, cell.Data);
            scene.StepFor(0.5f);
        }),
        ("equip-wash.png", scene =>
        {
            var player = ModelManager.GetModel<GlobalModel>();
            var piece = player.Equips.First(e => e.hpos > 0 && XmlModel.Get<XmlItemArm>(e.item_id)!.quality >= 4);
            var row = XmlModel.Get<XmlItemArm>(piece.item_id)!;
            (row.forge_able, row.forge_hp_limit, row.forge_atk_limit, row.forge_physical_defend_limit) = (1, "10,100,20", "10,100,20", "10,100,20");
            var win = AssetManager.LoadAtModule(EquipSuccinctWin.TemplateName, ModuleName.Equip)!.Instantiate(scene.Root).GetComponent<EquipSuccinctWin>()!;
            win.Data = piece;
            scene.StepFor(0.3f);
            // A separate record with the same etid stands for the server's answer. It keeps the
            // piece's own property_add and puts the new rolls, one of them negative, in wash_data,
            // so the picture shows a gain and a loss.
            var washed = new EquipValue
            {
                etid = piece.etid, item_id = piece.item_id, level = piece.level, property_add = piece.property_add,
                wash_data = new AttributeAddValue { hp_area = 40, attack_area = -6, phy_def = 12, attack_add = 3 },
            };
            ModelManager.GetModel<EquipModel>().NotifyAnObserver(EquipEventType.WASH, washed);
            scene.StepFor(0.3f);
        }),
    ];

    /// <summary>
    /// Home is shown first, then the equipment module over it, and ModuleManager.Current is read
    /// after 0.8 seconds of frames, when the equipment screen is expected to be the current one.
    /// </summary>
    static EquipController Open(ViewScene scene)
    {
        scene.AddModuleLayer();
        ModuleManager.Show(ModuleName.Home);
        ModuleManager.Show(ModuleName.Equip);
        scene.StepFor(0.8f);
        return ModuleManager.Current!.GetComponent<EquipController>()!;
    }

    static void Tab(EquipController screen, ViewScene scene, int tab)
    {
        screen.Tabs[tab]!.OnClick();
        scene.StepFor(1f);
    }

    static SellItemWin Sell(ViewScene scene)
    {
        var screen = Open(scene);
        screen.OnSell();
        scene.StepFor(0.8f);
        return screen.Node.Find("SellItemWin")!.GetComponent<SellItemWin>()!;
    }

    [SkippableFact]
    public void The_equipment_screen_and_its_windows_draw_under_X()
    {
        // Without a display no window can be opened, so the test reports itself as skipped instead
        // of failing.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        // Level 60 matters for the collection shots, as the collection tab is refused at lower
        // levels.
        player.Global.User.silver = 500000;
        player.Global.User.level = 60;
        ViewShots.Draw(scene, "equipment screen", [.. Shots.Select(s => s.File)], round => Shots[round].Open(scene));
    }
}
