/*
 * Draws the strengthening, refining and forging views from rows and records made for the pictures.
 * The test registers the tables, initialises the user and hands the table of shots to ViewShots,
 * which runs them in one scene over one player. What a shot adds can therefore still be there for
 * the next, and the helpers Worn and Stones remove the old records before adding theirs. Server
 * replies are imitated by notifying the models with hand-built values, so no request has to be
 * answered.
 */
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.Views;
using Platform.Engine;

namespace Game.Tests.Equipment;

/// <summary>The strengthening, refining and forging views and popups drawn in a real window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class EquipScreenshotTests
{
    static GlobalModel Player => ModelManager.GetModel<GlobalModel>();

    /// <summary>
    /// The entry's index is the round number in the test below, so the file names and the actions
    /// share this order.
    /// </summary>
    static readonly (string File, Action<ViewScene> Open)[] Shots =
    [
        ("equip-strengthen-panel.png", scene =>
        {
            var panel = View<EquipStrengthenController>(scene, EquipStrengthenController.TemplateName, ModuleName.Equip, scene.Root);
            panel.Data = Worn(EquipRows.Armour, level: 6, refine: 1);
            scene.StepFor(0.4f);
        }),
        ("equip-strengthen-popup.png", scene =>
        {
            var popup = EquipStrengthenPopup.Show(Worn(EquipRows.Sword, level: 5), new Node("Formation", scene.Root), null)!;
            scene.Step();
            scene.Step();
            // Imitates the reply to a strengthening that went from level 5 to 7: d_lv carries the
            // difference of 2, and the etid matches the piece that Worn created.
            var reply = new ASObject
            {
                ["itemvo"] = new ASObject { ["etid"] = 1001, ["item_id"] = EquipRows.Sword, ["level"] = 7, ["hpos"] = 1, ["num"] = 1 },
                ["dodge"] = 1, ["d_lv"] = 2,
            };
            ModelManager.GetModel<EquipModel>().NotifyAnObserver(EquipEventType.UP_ITEM_LEVEL, reply);
            // Steps in slices of 0.05 seconds until the level-up node lights, for at most about 3
            // seconds. The cap keeps a missing effect from hanging the run; the picture is then
            // taken without it.
            for (var t = 0f; t < 3 && !popup.Node.Find("AniPanel/Collection/LevelUp")!.ActiveSelf; t += 0.05f) scene.Step(0.05f);
            scene.StepFor(0.3f);
        }),
        ("equip-refine-panel.png", scene =>
        {
            // Fixes the stone counts before the panel is built, so the picture does not depend on
            // what earlier shots left.
            Stones(14, 3, 2);
            var panel = View<EquipSuccinctController>(scene, EquipSuccinctController.TemplateName, ModuleName.Equip, scene.Root);
            panel.Data = Worn(EquipRows.Sword, level: 8, refine: 1, refineExp: 120);
            scene.StepFor(0.4f);
        }),
        ("equip-refine-quick.png", scene =>
        {
            Stones(14, 3, 2);
            var panel = View<EquipSuccinctController>(scene, EquipSuccinctController.TemplateName, ModuleName.Equip, scene.Root);
            // The stage the refining panel's own picture shows, so that the two pictures agree.
            panel.Data = Worn(EquipRows.Sword, level: 8, refine: 1, refineExp: 120);
            scene.Step();
            // The panel gets a frame to take its data before the click, and the popup gets two
            // before its static Instance is used.
            panel.OnClickOnce();
            scene.Step();
            scene.Step();
            EquipSuccinctQuickPopup.Instance!.OnClickAdd();
            scene.StepFor(0.2f);
        }),
        ("equip-growth-strengthen.png", scene =>
        {
            // An earlier shot may already have put a hero in position 1; removing him first keeps
            // one wearer there.
            Player.Heroes.RemoveAll(h => h.hpos == 1);
            Player.Heroes.Add(new HeroValue { htid = 10001, hero_id = 1001, hero_name = "赵云", hpos = 1, is_on = 1 });
            var sword = Worn(EquipRows.Sword, level: 6, refine: 1);
            // These pieces share position 1 with the sword but have their own etids, so the growth
            // strip has several worn pieces to list. With the default etid each call would replace
            // the one before.
            Worn(EquipRows.Armour, level: 4, etid: 1002);
            Worn(3304, level: 9, etid: 1003, refine: 2);
            EquipPromotePopup.Show(EquipPromoteType.Strengthen, sword, null, null, 0);
            scene.StepFor(0.5f);
        }),
        ("equip-growth-forge.png", scene =>
        {
            Player.Heroes.RemoveAll(h => h.hpos == 1);
            Player.Heroes.Add(new HeroValue { htid = 10001, hero_id = 1001, hero_name = "赵云", hpos = 1, is_on = 1 });
            var blade = Worn(ForgeRows.Blade, level: 12);
            Worn(EquipRows.Armour, level: 4, etid: 1002);
            EquipPromotePopup.Show(EquipPromoteType.Forge, blade, null, null, 0);
            scene.StepFor(0.3f);
            var state = new ForgeEquipBaseValue
            {
                item_evolve = new ForgeEquipItemEvolveValue { etid = 1001, item_id = ForgeRows.Blade, evolve_lv = 1, evolve_exp = 12, random = 25 },
            };
            // Sent after the popup has opened, because the forging panel must already be listening
            // when the state arrives.
            ModelManager.GetModel<ForgeEquipModel>().NotifyAnObserver(ForgeEquipEventType.INIT_SUCCEED, state);
            // Past the chance's growing, fading copy (0.8 s): the picture shows the settled line, not the copy mid-way.
            scene.StepFor(1.2f);
        }),
        ("equip-growth-treasure.png", scene =>
        {
            // A treasure as the tables give one: its attribute lines and its experience curve, which the paper shows.
            ConfigRows.Add(new XmlHeroLevelUp { id = 2, lv = [0, 300, 600, 900, 1200, 1500, 1800, 2100, 2400, 2700] });
            ConfigRows.Add(new XmlItemTreasure { id = 7101, name = "夜明珠", quality = 5, minor_type = 5, level_max = 10, level_exp = 2, head_icon = "treasure_珠", list_attribute1 = "1,100", base_attr1 = "1,600,40|5,15,2" },
                new XmlItemTreasure { id = 7102, name = "和氏璧", quality = 4, minor_type = 6, level_max = 10, head_icon = "treasure_璧" });
            Player.Treasures.Clear();
            var pearl = new TreasureValue { etid = 2001, item_id = 7101, level = 6, exp = 420, hpos = 1, hero_id = 10001, num = 1, major_type = 3 };
            Player.Treasures.Add(pearl);
            Player.Treasures.Add(new TreasureValue { etid = 2002, item_id = 7102, level = 3, refine = 1, hpos = 1, hero_id = 10001, num = 1, major_type = 3 });
            EquipPromotePopup.Show(EquipPromoteType.TreasureStrengthen, pearl, null, null, 0);
            scene.StepFor(0.5f);
        }),
        ("forge-view.png", scene =>
        {
            var layer = scene.AddModuleLayer();
            var blade = Worn(ForgeRows.Blade, level: 12);
            // The record and the state below must agree on evolve_lv 1, or the view would be given
            // two different stages for one piece.
            blade.evolve_lv = 1;
            Player.Direct.Add(new DirectValue { etid = 501, item_id = 12001, num = 4, major_type = 6 });
            View<ForgeEquipController>(scene, "ForgeEquipView", ModuleName.ForgeEquip, layer);
            var state = new ForgeEquipBaseValue
            {
                item_evolve = new ForgeEquipItemEvolveValue { etid = 1001, item_id = ForgeRows.Blade, evolve_lv = 1, evolve_exp = 12, random = 25 },
            };
            ModelManager.GetModel<ForgeEquipModel>().NotifyAnObserver(ForgeEquipEventType.INIT_SUCCEED, state);
            scene.StepFor(1);
        }),
        ("forge-list-popup.png", scene =>
        {
            var layer = scene.AddModuleLayer();
            Player.Heroes.Add(new HeroValue { htid = 10001, hero_id = 1001, hero_name = "赵云", hpos = 1, is_on = 1 });
            var list = new ListCollection(new[]
            {
                Worn(ForgeRows.Blade, level: 12), Worn(3405, level: 20, etid: 1002, refine: 2), Worn(3402, level: 3, etid: 1003, hpos: 0), Worn(3403, level: 8, etid: 1004, hpos: 0),
            });
            ForgeEquipListPopup.Show(list, null, layer);
            scene.StepFor(0.3f);
        }),
        ("forge-levelup-popup.png", scene =>
        {
            var layer = scene.AddModuleLayer();
            Worn(3406, level: 20, etid: 1002);
            var state = new ForgeEquipBaseValue
            {
                item_evolve = new ForgeEquipItemEvolveValue
                {
                    etid = 1002, item_id = 3406, evolve_lv = 0,
                    award = [new() { type = 6, id = 12061, num = 5 }, new() { type = 6, id = 12062, num = 2 }, new() { type = 6, id = 12001, num = 8 }],
                },
            };
            // The popup is given both ends of the change under etid 1002: the piece as 3405 at
            // evolve_lv 2, and the state as 3406 at evolve_lv 0 with the awards. The 4 seconds let
            // the effect play out.
            ForgeEquipLevelUpEffectPopup.Show(new EquipValue { etid = 1002, item_id = 3405, level = 20, evolve_lv = 2, num = 1 }, state, null, layer);
            scene.StepFor(4);
        }),
    ];

    /// <summary>
    /// Loads the template, instantiates it under the parent and steps twice, so the view is set up
    /// when the caller assigns its data. A template without the component yields null.
    /// </summary>
    static T View<T>(ViewScene scene, string template, string module, Node parent) where T : Component
    {
        var view = AssetManager.LoadAtModule(template, module)!.Instantiate(parent).GetComponent<T>()!;
        scene.Step();
        scene.Step();
        return view;
    }

    static EquipValue Worn(int item, int level, int refine = 0, int refineExp = 0, int etid = 1001, int hpos = 1)
    {
        // Replaces a piece with the same etid, so shots that reuse the default 1001 do not leave
        // the player with two records for one id.
        Player.Equips.RemoveAll(e => e.etid == etid);
        return EquipRows.Own(Player, etid, item, level: level, hpos: hpos, refine: refine, refineExp: refineExp);
    }

    /// <summary>
    /// Sets the first three stones and leaves the fourth at none, because all four ids are removed
    /// first. Stones(14, 3, 2) gives etids 900, 901 and 902.
    /// </summary>
    static void Stones(int small, int middle, int large)
    {
        Player.Direct.RemoveAll(d => RefineStones.Ids.Contains(d.item_id));
        int[] counts = [small, middle, large];
        for (var i = 0; i < counts.Length; i++) Player.Direct.Add(new DirectValue { etid = 900 + i, item_id = RefineStones.Ids[i], num = counts[i], major_type = 6 });
    }

    [SkippableFact]
    public void The_equipment_growth_views_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        // The tables come first, since the shots look up item rows as soon as they create pieces.
        EquipRows.Add();
        ForgeRows.Add();
        // The growth strips' first cell is the wearer (赵云, whom the shots put in place 1): its head needs its row.
        ConfigRows.Add(new XmlHero { id = 1001, name = "赵云", head_icon = "head_赵云", body_img = "hero_1902", quality = 5 });
        // Silver and gold are set once for the whole run, and level 30 applies to all the shots.
        Player.InitUser(new ASObject { ["id"] = 1, ["level"] = 30, ["silver"] = 120000, ["gold"] = 500 });
        ViewShots.Draw(scene, "equipment growth", [.. Shots.Select(s => s.File)], round => Shots[round].Open(scene));
    }
}
