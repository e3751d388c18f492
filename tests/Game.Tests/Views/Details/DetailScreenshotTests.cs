/*
 * Pairs each picture's file name with an action that opens one popup, and lets ViewShots.Draw go
 * through the pairs by index in a single scene. Every round first registers DetailRows, the user
 * and Config.Relive, and only then runs the action, because the popups read those while opening.
 * Most actions build their records by hand, adding to GlobalModel those that the popup must find
 * there.
 */
using Game.Tests.PlatformEngine;

namespace Game.Tests.Views.Details;

/// <summary>The detail popups drawn in one real window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class DetailScreenshotTests
{
    /// <summary>
    /// Name and action share one entry so that the round number picks both. The scene is passed in
    /// for the shots that must advance time themselves; the others ignore it.
    /// </summary>
    static readonly (string File, Action<ViewScene> Open)[] Shots =
    [
        ("detail-dress.png", _ => DressPopup.Show(new EquipDressValue { etid = 1, item_id = 802, level = 3 }, 7, null)),
        ("detail-equip-base.png", _ => EquipPopup.Show(new EquipValue { etid = 5, item_id = DetailRows.Spear, hero_id = 1001, hpos = 2, level = 12, refine = 2 },
            "Forge|Strengthen", null, EquipPopup.Type.Owner)),
        ("detail-equip-suit.png", _ =>
        {
            // Sword and armour go into the model on the same hero and position as the helm being
            // shown, giving three of the suit's four pieces; this shot adds no boots.
            var global = ModelManager.GetModel<GlobalModel>();
            global.AddEquip(new EquipValue { etid = 7, item_id = DetailRows.SuitSword, hero_id = 1001, hpos = 2, level = 9 });
            global.AddEquip(new EquipValue { etid = 8, item_id = DetailRows.SuitArmour, hero_id = 1001, hpos = 2, level = 9 });
            EquipPopup.Show(new EquipValue { etid = 6, item_id = DetailRows.SuitHelm, hero_id = 1001, hpos = 2, level = 12, evolve_lv = 2 },
                EquipPopup.All, null, EquipPopup.Type.Owner);
        }),
        ("detail-hero-own.png", _ =>
        {
            // Skill 62 has a row in DetailRows, whereas 61 has none there.
            var hero = ReliveHero();
            hero.awaken_skill = [new AwakenSkillVO { id = 62 }, new AwakenSkillVO { id = 61 }];
            HeroPopup.Show(hero, "Replace|Setdown", null, HeroPopup.Type.Owner, null, null);
        }),
        ("detail-hero-other.png", _ => HeroPopup.Show(new HeroValue { htid = 30, hero_id = DetailRows.Guan, hero_name = "", hero_level = 40, relive_level = 6, qua = 5, hpos = 1, is_on = 1 },
            HeroPopup.Back, null, HeroPopup.Type.Other, new AttributeValue { hp = 52000, damage = 6100, phyDefend = 1800, magDefend = 1650 }, [2101])),
        ("detail-treasure-full.png", _ =>
        {
            // The hero and the treasure share Guan's id and hpos 2, which ties the treasure to its
            // wearer. The crystals' hpos is 40, the etid of the treasure that holds them, and
            // their position is the hole, 1 or 2.
            ModelManager.GetModel<GlobalModel>().AddHero(new HeroValue { htid = 7, hero_id = DetailRows.Guan, hero_name = "", hero_level = 40, is_on = 2, hpos = 2 });
            var treasure = new TreasureValue { etid = 40, item_id = DetailRows.Blade, level = 12, refine = 3, hero_id = 1201, hpos = 2 };
            treasure.listStone.Add(new TreasureStoneValue { etid = 71, item_id = DetailRows.Ruby, position = 1, hpos = 40 });
            treasure.listStone.Add(new TreasureStoneValue { etid = 72, item_id = DetailRows.Topaz, position = 2, hpos = 40 });
            TreasurePopup.Show(treasure, TreasurePopup.ALL, null);
        }),
        ("detail-treasure-plain.png", _ => TreasurePopup.Show(new TreasureValue { etid = 41, item_id = DetailRows.ExpTreasure, level = 3, hero_id = 1201 }, TreasurePopup.Normal, null)),
        ("detail-relive.png", _ => HeroRelivePopup.Show(ReliveHero(), null)),
        ("detail-relive-materials.png", scene =>
        {
            // The evolution popup gets a frame of its own before the material popup opens on top
            // of it.
            HeroRelivePopup.Show(ReliveHero(), null);
            scene.Step();
            HeroReliveMaterialPopup.Show(DetailRows.Guan);
        }),
        ("detail-relive-success.png", scene =>
        {
            HeroReliveSuccPopup.Show(new HeroValue { htid = 7, hero_id = DetailRows.Guan, hero_level = 40, relive_level = 3, qua = 5 }, HeroReliveSuccPopup.Hero);
            // Lets half a second of scene time pass, so the picture shows the popup after its
            // opening moments.
            scene.StepFor(0.5f);
        }),
    ];

    /// <summary>
    /// Stocks the model for an evolution: three of item 12020, one treasure 5001 and a second,
    /// level 1 hero with Guan's id beside the main one. The hero is returned from the model by htid
    /// 7, so callers work on the record it hands out.
    /// </summary>
    static HeroValue ReliveHero()
    {
        var global = ModelManager.GetModel<GlobalModel>();
        global.AddDirect(new DirectValue { etid = 1, item_id = 12020, num = 3 });
        global.AddTreasure(new TreasureValue { etid = 2, item_id = 5001 });
        global.AddHero(new HeroValue { htid = 8, hero_id = DetailRows.Guan, hero_level = 1, is_on = 8 });
        global.AddHero(new HeroValue { htid = 7, hero_id = DetailRows.Guan, hero_name = "", hero_level = 40, relive_level = 1, is_on = 2, hpos = 2, qua = 5 });
        return global.GetHeroByTID(7)!;
    }

    [SkippableFact]
    public void The_detail_popups_draw_under_X()
    {
        // Without an X display the test is reported as skipped, not failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        // Config.Relive is static and each round sets it to 10, so the earlier value is kept here
        // and put back after the drawing.
        var relive = Config.Relive;
        ViewShots.Draw(scene, "detail popups", [.. Shots.Select(s => s.File)], round =>
        {
            // Runs before each Open, since the records name rows by item_id and hero_id and the
            // popups look those up.
            DetailRows.Add();
            ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 1, ["nickname"] = "玩家", ["level"] = 40, ["silver"] = 50000L });
            Config.Relive = 10;
            Shots[round].Open(scene);
        });
        Config.Relive = relive;
    }
}
