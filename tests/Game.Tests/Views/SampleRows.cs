/*
 * Supplies shared configuration rows and matching records for tests and pictures. Add puts the
 * rows into the configuration through ConfigRows, and OfEveryKind builds records that mostly carry
 * just an id and an amount, leaving name, icon and quality to the rows. Add therefore has to run
 * before such records are drawn, and an id changed in one method must be changed in the other.
 */
namespace Game.Tests.Views;

/// <summary>A few configuration rows of every kind the cells and cards draw, for the pictures.</summary>
static class SampleRows
{
    /// <summary>
    /// Tests rely on these ids and names as literals, for instance 12020 and 1001 in the reward
    /// popup tests, so changing one here breaks their expectations.
    /// </summary>
    public static void Add()
    {
        // The middle numbers in the chest's preview, 12020, 2, 3001, 5001 and 1001, are ids of
        // rows added in this method; keep them in step.
        ConfigRows.Add(new XmlItemDirect { id = 12020, name = "体力丹", head_icon = "item_体力", quality = 3, info = "使用后增加25点体力" },
            new XmlItemDirect { id = 12100, name = "青铜宝箱", quality = 2, minor_type = 7, head_icon = "item_宝箱", info = "打开后随机获得以下物品之一",
                preview = "6,12020,2|9,2,1000|1,3001,1|3,5001,1|7,1001,1" });
        ConfigRows.Add(new XmlItemArm { id = 3001, name = "青锋剑", head_icon = "equip_剑", body_img = "qingfeng", quality = 4, qualifications = 12 });
        // Has no icon or quality of its own, only compose, which leads to the sword in row 3001.
        ConfigRows.Add(new XmlItemFragment { id = 3501, name = "青锋剑碎片", compose = 3001 });
        ConfigRows.Add(new XmlDress { id = 801, name = "霓裳羽衣", head_icon = "dress_霓裳", body_img = "nichang", quality = 5, qualifications = 10 });
        ConfigRows.Add(new XmlItemTreasure { id = 5001, name = "玄武印", head_icon = "treasure_印", body_img = "xuanwu", quality = 5, qualifications = 15 });
        ConfigRows.Add(new XmlItemTreasureFragment { id = 5501, name = "玄武印碎片", head_icon = "tfrag_印", quality = 3 });
        ConfigRows.Add(new XmlHero { id = 1001, name = "赵云", head_icon = "head_赵云", body_img = "zhaoyun", quality = 5, race = 2, if_god = 1, awaken_eff = "1,龙魂" });
        // Linked in the same way, through compose_hero_id, to hero 1001.
        ConfigRows.Add(new XmlHerosDebris { id = 1501, name = "赵云碎片", compose_hero_id = 1001 });
        ConfigRows.Add(new XmlResourceBaseCell { id = 2, name = "银币", head_icon = "res_银币", quality = 2, desc = "购买物品的货币" });
        ConfigRows.Add(new XmlZhenqi { id = 8001, name = "青龙真气", head_icon = "zhenqi_青龙", quality = 4 });
        ConfigRows.Add(new XmlFushi { id = 9001, name = "赤炎符石", suit = 25, minor_type = 3, star = 4 });
        ConfigRows.Add(new XmlFormationFragment { id = 4001, name = "八卦阵残页", fargment_pic = "tactics_八卦", quality = 3 });
        ConfigRows.Add(new XmlHeroAwakenDirect { id = 6001, name = "觉醒之冠", icon = "awaken_冠", quality = 4 });
        ConfigRows.Add(new XmlHeroAwakenSkill { id = 61, name = "龙胆", awaken_skill_icon = "askill_龙胆", quality = 5 });
        ConfigRows.Add(new XmlItemTreasureGem { id = 7001, name = "红宝石", icon = "gem_红", quality = 3, type = 1 });
    }

    /// <summary>One record of every kind the item cell draws, with a caption for the picture.</summary>
    public static (string Kind, object Record)[] OfEveryKind()
    {
        // Built ahead of the list because its stones are added one by one; both are gem 7001, so
        // one row serves two sockets.
        var treasure = new TreasureValue { item_id = 5001, num = 1 };
        treasure.listStone.Add(new TreasureStoneValue { item_id = 7001 });
        treasure.listStone.Add(new TreasureStoneValue { item_id = 7001 });
        // Two entries have no row in Add: resource 99900 and the last item, id 1, which shows a
        // cell whose item is unknown. The badge is a configuration row itself and needs no lookup
        // by id here.
        return
        [
            ("道具", new DirectValue { item_id = 12020, num = 12 }),
            ("装备", new EquipValue { item_id = 3001, num = 1, evolve_lv = 2 }),
            ("装备碎片", new EquipFragmentValue { item_id = 3501, num = 8 }),
            ("时装", new EquipDressValue { item_id = 801, num = 1 }),
            ("宝物", treasure),
            ("宝物碎片", new TreasureFragmentValue { item_id = 5501, num = 3 }),
            ("英雄", new HeroValue { hero_id = 1001, num = 1 }),
            ("英雄碎片", new HeroDebrisValue { id = 1501, num = 20 }),
            ("资源", new ResourceValue { bid = 9, id = 2, num = 50000 }),
            ("称号", new ResourceValue { bid = 9, id = 99900, num = 2 }),
            ("真气", new GenuineValue { item_id = 8001, num = 1 }),
            ("符石", new StoneValue { item_id = 9001, level = 29, num = 2 }),
            ("阵法残页", new TacticsFragmentValue { item_id = 4001, num = 5 }),
            ("觉醒装备", new AwakeBagValue { item_id = 6001, num = 2 }),
            ("觉醒技能", new AwakenSkillVO { id = 61, level = 3 }),
            ("徽章", new XmlGVGZuHui { id = "1", name = "铁血徽章", logo_pic = "logo_铁血", lv = 4 }),
            ("宝石", new TreasureStoneValue { item_id = 7001, num = 3 }),
            ("空", new DirectValue { item_id = 1 }),
        ];
    }
}
