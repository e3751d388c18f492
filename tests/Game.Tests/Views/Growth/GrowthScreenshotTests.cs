/*
 * Opens the growth popups one after another in a real window and has each drawn to a picture.
 * Shots pairs a file name with the action that prepares the records and opens the view; the single
 * test adds the config rows once and hands the names and actions to ViewShots.Draw. The shots
 * share one scene and the one GlobalModel, so those that depend on exact lists clear them first.
 * Pick and SellHeroes hold the set-up that several shots have in common.
 */
using Game.Tests.PlatformEngine;
using Platform.UI;

namespace Game.Tests.Views.Growth;

/// <summary>The sell list, the material picker, the coupon choice and the strengthen and refine views drawn in a real window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class GrowthScreenshotTests
{
    /// <summary>
    /// The order matters: the test passes the file names as a list and finds the action by the same
    /// index, so name and action must stay in one entry.
    /// </summary>
    static readonly (string File, Action<ViewScene> Open)[] Shots =
    [
        ("sell-list-heroes.png", scene => SellHeroes(scene, filter: false)),
        ("sell-list-filter.png", scene => SellHeroes(scene, filter: true)),
        ("sell-list-items.png", scene =>
        {
            var rows = new ListCollection();
            // Four stacks of the same item with counts 3, 4, 5 and 6, so the rows can be told
            // apart in the picture.
            for (var i = 0; i < 4; i++) rows.Add(new DirectCheckValue { direct = new DirectValue { etid = i, item_id = 12020, num = 3 + i } });
            var popup = SellItemPopup.Show(rows, AssetManager.LoadAtModule("BagDirectSellRenderer", "Bag"), SellItemPopup.Direct, null)!;
            // The list's cells are looked up and tapped after two steps, once the popup has had
            // frames to build them.
            scene.Step();
            scene.Step();
            scene.Tap(popup.Node.Find("ScrollView/List")!.GetComponent<UIListContent>()!.Children[1].Find("CheckBox")!);
        }),
        ("picker-treasures.png", scene => Pick(scene, player =>
        {
            // Seven spares with the second and fourth handed in as already chosen, so the picture
            // shows ticked and unticked rows together.
            var spare = MaterialRows.ExpTreasures(player, 7);
            return StrengthenMaterialPopup.Show(MaterialRows.Target(player), [spare[1], spare[3]]);
        })),
        ("picker-heroes.png", scene => Pick(scene, player =>
        {
            var spare = MaterialRows.MaterialHeroes(player, 6);
            return StrengthenMaterialPopup.Show(MaterialRows.TargetHeroIn(player), [spare[0]]);
        })),
        ("picker-crystals.png", scene => Pick(scene, player =>
        {
            var crystals = MaterialRows.Crystals(player, 4);
            // The cast picks the crystal overload of Show; a bare null would not say which kind of
            // target is meant.
            return StrengthenMaterialPopup.Show((TreasureStoneValue?)null, [crystals[2]]);
        })),
        ("picker-empty-treasures.png", scene => Pick(scene, player => StrengthenMaterialPopup.Show(MaterialRows.Target(player)))),
        ("picker-empty-crystals.png", scene => Pick(scene, player => StrengthenMaterialPopup.Show((TreasureStoneValue?)null))),
        ("coupon-popup.png", scene =>
        {
            var player = ModelManager.GetModel<GlobalModel>();
            // Twelve coupons against a price of 6.5, so the popup is drawn for a player who can
            // pay.
            player.Direct.Add(new DirectValue { etid = 99001, item_id = GameConst.ITEM_ID_COUPON, num = 12 });
            ModelManager.GetModel<BagModel>().Clear();
            UseCouponPopup.Show(new ShopBuyData { buyId = 7, price = 6.5 }, null);
        }),
        ("hero-strengthen-soul.png", scene =>
        {
            // Ten levels of need, of which the hero below, at level 3 with 120 experience, has 300
            // to fill: 180 are missing and the player's 150 souls do not cover them.
            ConfigRows.Add(new XmlHeroLevelUp { id = 1, lv = [100, 200, 300, 400, 500, 600, 700, 800, 900, 1000] });
            var player = ModelManager.GetModel<GlobalModel>();
            player.InitUser(new ASObject { ["id"] = 1, ["level"] = 30, ["hero_soul"] = 150 });
            // The shared row of hero 1001 is changed in place, and before Show, so that the popup
            // has base and growth figures to list.
            var row = XmlModel.Get<XmlHero>(1001)!;
            (row.level_exp, row.base_hp, row.grow_hp, row.base_attack, row.grow_attack) = (1, 9800, 480, 1200, 60);
            (row.base_physical_defend, row.grow_physical_defend, row.base_magic_defend, row.grow_magic_defend) = (300, 15, 280, 14);
            var hero = new HeroValue { htid = 100, hero_id = 1001, hero_level = 3, exp = 120, is_on = 1, num = 1 };
            player.Heroes.Add(hero);
            HeroStrengthenPopup.Show(hero, null);
            scene.Step();
            scene.Step();
        }),
        ("treasure-strengthen.png", scene =>
        {
            // Table 2 is tied to treasure 5201 by the level_exp set below, with level_max 4
            // leaving room above the target's level 1.
            ConfigRows.Add(new XmlHeroLevelUp { id = 2, lv = [0, 300, 600, 900, 1200] });
            var row = XmlModel.Get<XmlItemTreasure>(5201)!;
            (row.level_exp, row.level_max) = (2, 4);
            row.base_attr1 = "1,600,40|5,15,2"; // the figures the paper lists and the preview raises
            var player = ModelManager.GetModel<GlobalModel>();
            player.Treasures.Clear();
            var treasure = MaterialRows.Target(player);
            (treasure.level, treasure.exp) = (1, 120);
            // The four spares are what the auto add at the end chooses from; without them the
            // preview would have no material to count.
            MaterialRows.ExpTreasures(player, 4);
            var view = AssetManager.LoadAtControls("TreasureStrengthenView")!.Instantiate(scene.Root).GetComponent<TreasureStrengthenPopup>()!;
            view.TreasureValue = treasure;
            scene.Step();
            scene.Step();
            // Called after the steps, when the view has had frames to start with its treasure.
            view.OnClickAutoAdd();
        }),
        ("treasure-refine.png", scene =>
        {
            var player = ModelManager.GetModel<GlobalModel>();
            player.Treasures.Clear();
            var treasure = MaterialRows.Target(player);
            (treasure.level, treasure.refine) = (12, 2);
            // A second treasure of item 5201 and five of item 12020 go in beside the target before
            // the popup is shown, so it opens with both kinds owned.
            player.Treasures.Add(new TreasureValue { etid = 101, item_id = 5201, num = 1 });
            player.Direct.Add(new DirectValue { etid = 7, item_id = 12020, num = 5 });
            TreasureRefinePopup.Show(treasure);
            scene.Step();
        }),
        ("treasure-refine-success.png", scene =>
        {
            TreasureRefineSuccPopup.Show(new TreasureValue { etid = 100, item_id = 5201, level = 12, refine = 2 });
            // Half a second is let pass so that the picture is not taken on the popup's first
            // frame.
            scene.StepFor(0.5f);
        }),
    ];

    /// <summary>
    /// Empties the treasures, heroes and crystals left by earlier shots before the callback adds
    /// its own, so each picker lists just what its shot made. Clearing after the callback would
    /// wipe the target and the spares.
    /// </summary>
    static void Pick(ViewScene scene, Func<GlobalModel, StrengthenMaterialPopup?> open)
    {
        var player = ModelManager.GetModel<GlobalModel>();
        player.Treasures.Clear();
        player.Heroes.Clear();
        player.TreasureStones.Clear();
        open(player);
        scene.Step();
    }

    /// <summary>
    /// Shows nine heroes of three kinds and ticks the first and third cells. With filter set it
    /// goes on to open the filter panel and tap its second toggle, so both pictures start from the
    /// same ticked list.
    /// </summary>
    static void SellHeroes(ViewScene scene, bool filter)
    {
        var rows = new ListCollection();
        var ids = new[] { 2001, 2001, 2002, 2002, 2003, 2001, 2002, 2003, 2001 };
        // The first row gets 2 as its last argument and the others 1, which makes it differ from
        // the other rows of hero 2001.
        for (var i = 0; i < ids.Length; i++) rows.Add(SellRows.Hero(i, ids[i], i == 0 ? 2 : 1));
        var popup = SellItemPopup.Show(rows, AssetManager.LoadAtModule("HeroSellItemRenderer", "Hero"), SellItemPopup.Hero, null)!;
        scene.Step();
        scene.Step();
        var list = popup.Node.Find("ScrollView/List")!.GetComponent<UIListContent>()!;
        scene.Tap(list.Children[0].Find("CheckBox")!);
        scene.Tap(list.Children[2].Find("CheckBox")!);
        if (!filter) return;
        scene.Tap(popup.Node.Find("Top/Filter")!);
        scene.Tap(popup.Node.Find("SellFilterPanel/Toggles/Toggle2")!);
    }

    [SkippableFact]
    public void The_sell_list_and_the_picker_draw_under_X()
    {
        // Checked before the scene is made, so a machine without a display reports a skip and not
        // a failure.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        SampleRows.Add();
        MaterialRows.Add();
        RefineRows.Add();
        // Last: the refine rows' 体力丹 has no price and, added after, showed 0 silver on every sale row and in the sum.
        SellRows.Add();
        // Draw is given the names in table order and calls back with a round number, which picks
        // the action at the same index.
        ViewShots.Draw(scene, "growth popups", [.. Shots.Select(s => s.File)], round => Shots[round].Open(scene));
    }
}
