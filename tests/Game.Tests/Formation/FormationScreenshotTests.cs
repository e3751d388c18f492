/*
 * Draws the lineup module's popups and cells into picture files, one shot after another, in a
 * single scene. The table of shots pairs a file name with an action that fills the models and
 * opens one view; the test passes the names to ViewShots.Draw, which calls back with the index of
 * the shot to open. Config rows must be in place before a view looks them up, so the test adds the
 * shared ones first and the cell gallery adds its own. Shots that need a player set it up again
 * themselves, so they do not lean on an earlier shot.
 */
using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Formation;

/// <summary>The lineup module's popups and cells drawn in a real window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class FormationScreenshotTests
{
    /// <summary>
    /// Name and action sit in one tuple because the test takes both by the same index; a new shot
    /// needs just a new entry here.
    /// </summary>
    static readonly (string File, Action<ViewScene> Open)[] Shots =
    [
        ("attribute-detail.png", scene =>
        {
            var player = ModelManager.GetModel<GlobalModel>();
            player.InitUser(new ASObject { ["id"] = 1, ["level"] = 30 });
            // The power entry's pos of 2 matches the hpos of the hero shown next; the two numbers
            // have to change together.
            player.User.heroPower = [new UserHeroPowerValue { pos = 2, power = 12345678 }];
            FormationHeroAttributeDetailPopup.Show(new HeroValue { htid = 5, hero_id = AttributeRows.Hero, hero_level = 30, hpos = 2, is_on = 2, num = 1 }, null);
            scene.Step();
        }),
        ("genuine-master.png", scene =>
        {
            // Three orbs belong to suit 1, with Higher in the place of First + 1, and one to suit
            // 2, so the popup has two suits to offer. The suit 1 levels add up to 9 + 4 + 3 = 16,
            // between the thresholds 10 and 20.
            FormationGenuineMasterPopup.Show([
                new GenuineValue { etid = 1, item_id = MasterRows.First, level = 9, hpos = 1, position = 1, num = 1 },
                new GenuineValue { etid = 2, item_id = MasterRows.Higher, level = 4, hpos = 1, position = 2, num = 1 },
                new GenuineValue { etid = 3, item_id = MasterRows.First + 2, level = 3, hpos = 1, position = 3, num = 1 },
                new GenuineValue { etid = 4, item_id = MasterRows.Other, level = 2, hpos = 1, position = 4, num = 1 },
            ]);
            scene.Step();
            scene.Step();
        }),
        ("formation-cells.png", Cells),
        ("formation-grid.png", scene =>
        {
            var player = ModelManager.GetModel<GlobalModel>();
            player.InitUser(new ASObject { ["id"] = 1, ["level"] = 30 });
            // Runs parallel to names, and its length drives the loop, so a name missing there
            // would throw. Grid cell and lineup position differ on purpose of the data: the first
            // hero has hpos 1 but form_id 2, the last hpos 6 but form_id 9.
            int[] cells = [2, 1, 3, 5, 4, 9];
            string[] names = ["赵云", "关羽", "张飞", "马超", "黄忠", "诸葛亮"];
            // The index spreads the variants: the first hero alone gets is_on 1, relive_level runs
            // 0, 1, 2, 0, 1, 2 and the levels go from 20 to 25.
            for (var i = 0; i < cells.Length; i++)
                player.AddHero(new HeroValue { htid = 100 + i, hero_id = AttributeRows.Hero, hero_name = names[i], is_on = i == 0 ? 1 : 2,
                    hpos = i + 1, form_id = cells[i], relive_level = i % 3, hero_level = 20 + i, num = 1 });
            FormationDesignPopup.Show(null);
            scene.Step();
            scene.Step();
        }),
    ];

    // Heads (locked, empty, selected with a red dot), item cells (a suit piece, a treasure with a crystal, an empty
    // cell), qi-orb slots (locked, empty, worn) and a body, laid out as a gallery.
    static void Cells(ViewScene scene)
    {
        var player = ModelManager.GetModel<GlobalModel>();
        player.InitUser(new ASObject { ["id"] = 1, ["level"] = 30 });
        // The equipment, treasure and orb cells below name these rows by item_id (3001, 5001,
        // 8001), so the ids must stay in step.
        ConfigRows.Add(new XmlItemArm { id = 3001, name = "青锋剑", head_icon = "equip_剑", minor_type = 1, quality = 4 });
        ConfigRows.Add(new XmlItemTreasure { id = 5001, name = "玄武印", head_icon = "treasure_印", minor_type = 5, quality = 5 });
        ConfigRows.Add(new XmlZhenqi { id = 8001, name = "龙真气", head_icon = "zhenqi", quality = 4 });
        var hero = new HeroValue { htid = 1, hero_id = AttributeRows.Hero, hero_level = 30, hpos = 1, is_on = 1, num = 1 };
        var treasure = new TreasureValue { etid = 7, item_id = 5001, num = 1, hpos = 1, level = 20, refine = 0 };
        // The crystal's hpos repeats the treasure's etid, 7, and not the treasure's own hpos of 1.
        treasure.listStone.Add(new TreasureStoneValue { etid = 70, item_id = 7001, hpos = 7, position = 1 });
        // Null data stands for an empty equipment or treasure cell, while heads and orb slots get
        // a value with isEmpty or isLock set. Columns are 130 apart and the three upper rows 160
        // apart, so a further cell needs a free spot in that raster.
        var cells = new (string template, string name, object? data, float x, float y)[]
        {
            ("FormationHeadItemRenderer", "Head1", new FormationItemValue { hero = hero, hpos = 1, isSelected = true, isLevelUpRedDot = true }, -200, 330),
            ("FormationHeadItemRenderer", "Head2", new FormationItemValue { hpos = 2, isEmpty = true }, -70, 330),
            ("FormationHeadItemRenderer", "Head3", new FormationItemValue { hpos = 3, isLock = true, lockLevel = 12 }, 60, 330),
            ("FormationHeadItemRenderer", "Head6", new FormationItemValue { hpos = 6, isLock = true, lockLevel = 30 }, 190, 330),
            ("FormationEquipCellRenderer", "Equip1", new EquipValue { etid = 1, item_id = 3001, num = 1, hpos = 1, level = 40, refine = 3, evolve_lv = 2, onSuit_Count = 2 }, -200, 170),
            ("FormationEquipCellRenderer", "Equip2", null, -70, 170),
            ("FormationTreasureCellRenderer", "Equip5", treasure, 60, 170),
            ("FormationTreasureCellRenderer", "Equip6", null, 190, 170),
            ("FormationGenuineItemRenderer", "Genuine1", new FormationGenuineItemValue { hpos = 1, genuine = new GenuineValue { etid = 9, item_id = 8001, level = 7, num = 1 } }, -200, 10),
            ("FormationGenuineItemRenderer", "Genuine4", new FormationGenuineItemValue { hpos = 4, isEmpty = true }, -70, 10),
            ("FormationGenuineItemRenderer", "Genuine6", new FormationGenuineItemValue { hpos = 6, isEmpty = true, isLock = true, lockLevel = 60 }, 60, 10),
            ("FormationGenuineItemRenderer", "Genuine8", new FormationGenuineItemValue { hpos = 8, isEmpty = true, isLock = true, lockLevel = 80 }, 190, 10),
            ("FormationBodyItemRenderer", "Body", new FormationItemValue { hero = hero, hpos = 1 }, 0, -300),
        };
        var gallery = new Platform.Engine.Node("Gallery", scene.Root);
        gallery.AddComponent<Platform.UI.UIPanel>().Depth = 10;
        foreach (var (template, name, data, x, y) in cells)
        {
            // A template missing from the module throws here instead of leaving a gap in the
            // picture.
            var node = AssetManager.LoadAtModule(template, ModuleName.Formation)!.Instantiate(gallery);
            node.Name = name;
            node.LocalPosition = new System.Numerics.Vector3(x, y, 0);
            // The new cell gets one step of the scene before it is handed data; InvalidNow then
            // redraws it at once rather than at a later step.
            scene.Step();
            var cell = node.GetComponent<UIItemRenderer>()!;
            cell.Data = data;
            cell.InvalidNow();
        }
        scene.Step();
    }

    [SkippableFact]
    public void The_lineup_popups_and_cells_draw_under_X()
    {
        // Checked before the scene is made, so a machine without a display reports the test as
        // skipped and runs nothing below.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        // Both sets go in before the first shot: three shots use AttributeRows.Hero, and the orb
        // popup reads the suits of MasterRows.
        AttributeRows.Add();
        MasterRows.Add();
        ViewShots.Draw(scene, "lineup popups", [.. Shots.Select(s => s.File)], round => Shots[round].Open(scene));
    }
}
