/*
 * Registers linked configuration rows through ConfigRows.Add, on top of the shared rows that
 * SampleRows.Add puts in first. The rows refer to one another by id, often inside delimited
 * strings, so changing an id means changing each string that names it. The constants give the
 * screenshot tests the ids they build their records from. Several strings hold empty, short or
 * unmatched entries, so a popup reading them meets irregular data as well as regular.
 */
namespace Game.Tests.Views.Details;

/// <summary>The configuration rows the detail popups read: a suit of four pieces, fashions with growth, the
/// attribute names, an evolution row, the open conditions of the shortcuts and the help texts.</summary>
static class DetailRows
{
    /// <summary>
    /// The four Suit ids are also written out as text in suit_items of suit 31, so the two places
    /// must agree.
    /// </summary>
    public const int SuitHelm = 3101, SuitSword = 3102, SuitArmour = 3103, SuitBoots = 3104, PlainSword = 3001, Spear = 3005;

    /// <summary>
    /// Guan's change_hero_id leads to Zhang, a row of quality 6 against Guan's 5. Weak shares
    /// evolution row 21 with Guan but has quality 3.
    /// </summary>
    public const int Guan = 1201, Zhang = 1202, Weak = 1203;
    /// <summary>
    /// Blade carries union 2101, which Guan lists too; Ruby and Topaz are gem rows that the full
    /// treasure shot sets into Blade.
    /// </summary>
    public const int Blade = 5101, Seal = 5102, ExpTreasure = 5201, Ruby = 7101, Topaz = 7102;

    public static void Add()
    {
        SampleRows.Add();
        // Guan's awakeskill_id_group mixes complete pairs with an empty entry and a lone "4", and
        // its last pair names 9999, which matches neither of the two awake skills added below.
        ConfigRows.Add(
            new XmlHero { id = Guan, name = "关羽", major_type = MajorType.Hero, race = 2, info = "五虎上将之首，忠义无双。", head_icon = "head_关羽", body_img = "guanyu", quality = 5, qualifications = 16,
                base_hp = 9000, base_attack = 1100, base_physical_defend = 300, base_magic_defend = 260, grow_hp = 450, grow_attack = 55,
                awakeskill_id_group = "1,3101||3,3102|4|5,9999", awake_consume = 21, union_id_group = "2101,2102", normalskill_id = 9101, rageskill_id = 9102, change_hero_id = Zhang, piece_id = 1701, compose_num = 80 },
            new XmlHero { id = Weak, name = "小兵", quality = 3, awake_consume = 21 },
            new XmlHero { id = Zhang, name = "关羽·神", race = 2, quality = 6, qualifications = 18, body_img = "guanyu_god", base_hp = 12000, base_attack = 1500 });
        // The kinds the advancement slots read, on the shared sample rows.
        ConfigRows.Add(new XmlItemDirect { id = 12020, name = "体力丹", head_icon = "item_体力", quality = 3, major_type = MajorType.Direct, info = "使用后增加25点体力" });
        // Treasure 5001 is named in the evolution costs as "3,5001,1", just as item 12020 is in
        // "6,12020,2"; both need a row so that the cost can be shown with a name and icon.
        ConfigRows.Add(new XmlItemTreasure { id = 5001, name = "玄武印", head_icon = "treasure_印", body_img = "xuanwu", quality = 5, qualifications = 15, major_type = MajorType.Treasure });
        ConfigRows.Add(
            new XmlItemTreasure { id = Blade, name = "青龙偃月刀", info = "关羽的兵器，重八十二斤。", head_icon = "treasure_刀", body_img = "qinglong", quality = 5, qualifications = 16,
                minor_type = 5, major_type = MajorType.Treasure, union_id = "2101", distillation_cost = 100, add_position = "0,3,6" },
            new XmlItemTreasure { id = Seal, name = "铜印", info = "一方铜印", quality = 3, minor_type = 6, major_type = MajorType.Treasure },
            new XmlItemTreasure { id = ExpTreasure, name = "经验宝印", info = "吞噬后获得大量经验", head_icon = "treasure_印", body_img = "treasure_" + ExpTreasure,
                qualifications = 12, quality = 4, minor_type = 9, major_type = MajorType.Treasure });
        // The first number is an attribute id from the numeric cells below: "2,150" points to 攻击
        // with 150, and "5,35" to 暴击, whose num_type is 2 instead of 1.
        ConfigRows.Add(new XmlItemTreasureGem { id = Ruby, name = "红宝石", quality = 3, add_attribute = "2,150" },
            new XmlItemTreasureGem { id = Topaz, name = "黄宝石", quality = 4, add_attribute = "5,35" });
        // The two thresholds lie on either side of level 40, the level of the screenshots' player:
        // 30 is passed and 50 is not.
        ConfigRows.Add(new XmlOpenConditions { id = "TreasureStone", name = "宝石镶嵌", open_point = 30, point_out = "30级开启" },
            new XmlOpenConditions { id = "TreasureUpgrade", name = "宝物升华", open_point = 50, point_out = "50级开启" });
        // Id 21 is what Guan and Weak hold in awake_consume. Each table row is one evolution step,
        // with cost entries split by '|' and their fields by ','. The last step is irregular on
        // purpose of coverage: it opens with an empty entry, has "9,2" with no third field, and is
        // the one step with a Change of 1.
        var steps = new XmlAwakeLevelUp { id = 21, name = "关羽进阶" };
        (int Level, string Cost, string Self, int Change)[] table =
        [
            (10, "9,2,5000|3,5001,1", "0,0", 0),
            (20, "3,5001,1|9,2,100|6,12020,2", "1,1", 0),
            (99, "9,2,999999|6,12020,5", "0,0", 0),
            (0, "6,12020,5|9,2,999999", "0,0", 0),
            (10, "|9,2|4,1,1|6,12020,1", "2,1", 1),
        ];
        // Spreads each tuple over four parallel arrays at the same index. The arrays come from
        // XmlAwakeLevelUp and are not allocated here, so the table may not grow past their length.
        for (int i = 0; i < table.Length; i++)
            (steps.level_limit_lv[i], steps.spend_resouce_lv[i], steps.spend_oneself_lv[i], steps.change_charter_lv[i]) = table[i];
        ConfigRows.Add(steps);
        // Both ids appear in Guan's union_id_group.
        ConfigRows.Add(new XmlUnion { id = 2101, name = "桃园结义", info = "与刘备、张飞同时上阵，攻击+15%" }, new XmlUnion { id = 2102, name = "五虎上将", info = "与赵云同时上阵，生命+10%" });
        // 9101 and 9102 are Guan's normalskill_id and rageskill_id.
        ConfigRows.Add(new XmlBaseSkill { id = 9101, name = "拖刀斩", info = "对单体造成120%伤害" }, new XmlBaseSkill { id = 9102, name = "青龙破", info = "对一列敌人造成200%伤害" },
            new XmlBaseSkill { id = 9201, name = "主角普攻", info = "对单体造成100%伤害" });
        ConfigRows.Add(new XmlHeroAwakenSkill { id = 62, name = "威震华夏", quality = 6 });
        ConfigRows.Add(new XmlAwakeSkill { awake_id = 3101, name = "武圣" }, new XmlAwakeSkill { awake_id = 3102, name = "青龙偃月" });
        // These names label the attribute ids used by gems, suit tiers and refining; id 4 is left
        // out of the list.
        ConfigRows.Add(
            new XmlNumericBaseCell { id = 1, display = "生命", num_type = 1 },
            new XmlNumericBaseCell { id = 2, display = "攻击", num_type = 1 },
            new XmlNumericBaseCell { id = 3, display = "物防", num_type = 1 },
            new XmlNumericBaseCell { id = 5, display = "暴击", num_type = 2 });
        // Only the helm has an evolve_id, so it is the piece to open for forging. Spear has no
        // suit, which makes it the plain counterpart to the four pieces of suit 31.
        ConfigRows.Add(
            new XmlItemArm { id = SuitHelm, name = "赤霄盔", info = "赤霄套装之盔", head_icon = "equip_盔", body_img = "chixiao_kui", quality = 5, qualifications = 15, minor_type = 1, suit = 31, evolve_id = 11, base_hp = 800, grow_hp = 12000 },
            new XmlItemArm { id = SuitSword, name = "赤霄剑", info = "赤霄套装之剑", head_icon = "equip_剑", body_img = "chixiao_jian", quality = 5, qualifications = 15, minor_type = 2, suit = 31, base_attack = 120, grow_attack = 1500 },
            new XmlItemArm { id = SuitArmour, name = "赤霄甲", head_icon = "equip_甲", quality = 5, minor_type = 3, suit = 31 },
            new XmlItemArm { id = Spear, name = "玄铁枪", info = "玄铁打造的长枪，沉重而锋利。", head_icon = "equip_枪", body_img = "xuantie", quality = 4, qualifications = 13, minor_type = 2,
                base_attack = 90, grow_attack = 900, base_hp = 200, grow_hp = 2000, refine_effect = "2,30|5,12" },
            new XmlItemArm { id = SuitBoots, name = "赤霄靴", head_icon = "equip_靴", quality = 5, minor_type = 4, suit = 31 });
        // The first tier reads as 生命 3000 and 攻击 150, followed by attribute 99, which has no cell
        // here, and a "3" without a value.
        ConfigRows.Add(new XmlSuit { id = 31, name = "赤霄套装", suit_items = "3101,3102,3103,3104",
            ast_attr1 = "1,3000|2,150|99,7|3", ast_attr2 = "3,200|5,50", ast_attr3 = "2,600" });
        ConfigRows.Add(new XmlItemEvolve { id = 11, add_attribute = "1_2,180|2_5,35" });
        ConfigRows.Add(new XmlOpenConditions { id = "ForgeEquip", name = "装备锻造", open_point = 30, point_out = "30级开启" });
        // Rows 1 and 3 share main_type 1, so that type has two help texts while types 3 and 7 have
        // one each.
        ConfigRows.Add(
            new XmlDropDec { id = 1, main_type = 1, explain = "套装：同一英雄穿戴越多套装部件，激活的套装效果越多。" },
            new XmlDropDec { id = 2, main_type = 3, explain = "宝物说明" },
            new XmlDropDec { id = 3, main_type = 1, explain = "锻造：强化到5级后可以锻造。" },
            new XmlDropDec { id = 4, main_type = 7, explain = "英雄说明" });
        // Growth values are strings that need parsing: "1.5" and "0.5" are fractions, and "abc" on
        // 803 is no number at all. The levelup_id is 1 on 802 and 0 on 803.
        ConfigRows.Add(
            new XmlDress { id = 802, name = "龙鳞战甲", info = "以龙鳞织成的战甲", body_img = "longlin", quality = 5, qualifications = 12, levelup_id = 1,
                base_attack = 100, grow_attack = "1.5", base_physical_defend = 20, grow_physical_defend = "0", grow_final_damage = "0.5" },
            new XmlDress { id = 803, name = "素衣", info = "朴素的衣服", quality = 2, levelup_id = 0, base_hp = 500, grow_hp = "10", base_magic_defend = 8, grow_final_immune = "abc" });
    }
}
