/*
 * Building an instance replaces the process-wide configuration store, fills a player model and
 * points the rules at it, so the rules then compute over this world. The rows and the player's
 * records are tied together only by number: heroes from 1001, equipment from 2001, treasures from
 * 3001, gems from 4001, rune stones from 5101, qi orbs from 8001 and dresses from 601. A range
 * changed in AddRows therefore has to be changed in FillPlayer too. The bags come from a seeded
 * generator, which keeps runs comparable.
 */
using System.Globalization;
using Game;

namespace Bench.Rules;

/// <summary>
/// A full lineup as a late-game player has it: six heroes with six pieces of equipment each (two sets), two
/// treasures with three gems each, six rune stones of one set, eight qi orbs, partners, active tactics,
/// collections, fate and handbook bonuses, and bags of a few thousand records. Rows are made in code and put
/// into the configuration store the way the loading screen does.
/// </summary>
sealed class LineupWorld
{
    public readonly GlobalModel Model = new();
    /// <summary>
    /// Holds the same six objects as the start of Model.Heroes, in position order, so a change made
    /// through either list shows in both.
    /// </summary>
    public readonly List<HeroValue> Lineup = new();

    /// <summary>
    /// The old store is dropped before the new rows go in, and the hero cache is cleared last so
    /// that no stats computed from an earlier model are served. The model hook is static: the world
    /// built last is the one the rules see.
    /// </summary>
    public LineupWorld(int bagSize)
    {
        ModelManager.DisposeInstance();
        AddRows();
        FillPlayer(bagSize);
        RulesHooks.Model = () => Model;
        HeroHelper.InvalidateCache();
    }

    static string T(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The table is registered under the row class's own name, so renaming a row class renames its
    /// table. Rows keep the order given, and a repeated key would replace the earlier row.
    /// </summary>
    static void Table<TRow>(IEnumerable<(string key, TRow row)> rows) where TRow : class
    {
        var table = new OrderedDictionary<string, object>();
        foreach (var (key, row) in rows) table[key] = row;
        XmlModel.GetInstance().AddXml(typeof(TRow).Name, table);
    }

    static void AddRows()
    {
        // Attribute ids in this list get num_type 1 and the other ids get 2: id 6 gives 1, id 3
        // gives 2.
        int[] flat = [1, 2, 5, 6, 7, 32, 34, 74];
        Table(Enumerable.Range(1, 45).Select(id => (T(id), new XmlNumericBaseCell { id = id, display = "a" + id, num_type = flat.Contains(id) ? 1 : 2 })));
        // The 40 heroes cover the lineup (1001 to 1006), the partners (1010 to 1015) and the bag's
        // random picks. Their union, awake skill, improvement and awaken ids point at rows added
        // below, so those tables must keep these numbers.
        Table(Enumerable.Range(1, 40).Select(i => (T(1000 + i), new XmlHero
        {
            id = 1000 + i, quality = 3 + i % 3, qualifications = 10 + i % 7, physical = 90, strength = 85, magic = 80, attack_type = 1 + i % 2,
            base_hp = 9000, base_attack = 1200, base_physical_defend = 300, base_magic_defend = 280,
            grow_hp = 480, grow_attack = 60, grow_physical_defend = 15, grow_magic_defend = 14,
            union_id_group = "5001,5002", new_union = "1,5003|2,5004", awakeskill_id_group = "0,6001|3,6002|6,6003",
            improvement = 1, awaken_line = 1, list_attribute = "1,300:x", level_exp = 1, value_exp = 500,
        })));
        Table([("1", new XmlHeroLevelUp { id = 1 })]);
        // In the group texts, 1 stands before hero ids, 2 before treasure ids and 3 before
        // equipment ids. Union 5001 names heroes 1002 and 1003, both in the lineup; 5002 names
        // three pieces across its two groups; 5003 and 5004 name treasure 3001.
        Table(Enumerable.Range(1, 4).Select(u => (T(5000 + u), new XmlUnion
        {
            id = 5000 + u, group_heros_id = u == 1 ? "1,1002|1,1003" : u == 2 ? "3,2001|3,2002" : "2,3001",
            group_heros_id2 = u == 2 ? "3,2003" : "", attribute_type = "1,500|11,50",
        })));
        Table(Enumerable.Range(1, 3).Select(s => (T(6000 + s), new XmlAwakeSkill { awake_id = 6000 + s, attribute_type = "1,12", attribute_value = "a,300|b,40" })));
        // Rows run from 6101 to 6130, all below the player's fate level of 6131. Row 6110 alone
        // holds a single number instead of attribute pairs, so both text forms get read.
        Table(Enumerable.Range(6101, 30).Select(k => (T(k), new XmlFate { fate_level = k, fate_supply_c = k == 6110 ? "80" : "1,100|2,20|6,10|7,10" })));
        Table([("1", new XmlImprovement { id = 1, get_attribute = "1,1_100;2_20|5,6_30;7_30|10,11_20" })]);
        Table([("1", new XmlHeroAwaken { id = 1, awaken_spend = "1_0:7001,0:7002|2_0:7003|3_0:7004" })]);
        Table(Enumerable.Range(1, 8).Select(i => (T(7000 + i), new XmlHeroAwakenDirect { id = 7000 + i, add_attribute = "1,200|2,40|12,10" })));
        Table([("1", new XmlHeroAwakenSkill { id = 1, add_attribute = "11,30" })]);
        Table(Enumerable.Range(1, 6).Select(lv => (T(lv), new XmlAssociation { lv = lv, add_num = "1,100|11,10" })));
        Table(Enumerable.Range(1, 3).Select(i => (T(i), new XmlLittleFriendAdd
        {
            id = i, qualifications = 10 + i, advanced = "0:1,100|1:1,200|3:1,300", strengthen = "1:2,10|30:2,20|60:2,40", awaken_lv = "0:11,10|2:11,20",
        })));
        // Twelve pieces make two suits of six slots: i = 7 gives id 2007 with minor_type 1 and
        // suit 2.
        Table(Enumerable.Range(1, 12).Select(i => (T(2000 + i), new XmlItemArm
        {
            id = 2000 + i, quality = 4 + i % 2, qualifications = 10 + i % 4, minor_type = 1 + (i - 1) % 6, suit = 1 + (i - 1) / 6,
            base_hp = 500, grow_hp = 250, base_attack = 80, grow_attack = 150, base_physical_defend = 40, grow_physical_defend = 90,
            base_magic_defend = 40, grow_magic_defend = 90, refine_effect = "1,40|2,10|11,5|21,3", evolve_id = 1, list_attribute3 = "1,50",
        })));
        Table(Enumerable.Range(1, 2).Select(s => (T(s), new XmlSuit { id = s, ast_attr1 = "1,1000", ast_attr2 = "11,30|12,30", ast_attr3 = "2,500" })));
        Table([("1", new XmlItemEvolve { id = 1, add_attribute = "a_1,100|b_12,20|c_2,300" })]);
        // Each of the four targets gets two steps, at levels 20 and 40: i = 4 gives target 2,
        // reach_level 40 and level_level 2.
        Table(Enumerable.Range(1, 8).Select(i => (T(i), new XmlMaster
        {
            id = i, reach_target = 1 + (i - 1) / 2, reach_level = i % 2 == 0 ? 40 : 20, level_level = i % 2 == 0 ? 2 : 1, level_point = "1,300|11,10",
        })));
        Table(Enumerable.Range(1, 4).Select(i => (T(3000 + i), new XmlItemTreasure
        {
            id = 3000 + i, quality = 5, qualifications = 12, minor_type = 5 + i % 2, base_attr1 = "2,100,10|12,20,5|74,0,0",
            distillation_upgrade = "2,2", active_skill = "10,1,500|20,12,30|40,2,300", refine_attr = "1,250|12,10",
            add_position = "2,4,6", list_attribute1 = "2,30", add_attribute = "1,20",
        })));
        Table(Enumerable.Range(1, 3).Select(i => (T(4000 + i), new XmlItemTreasureGem { id = 4000 + i, quality = 3 + i, add_attribute = "1,300|12,20" })));
        Table(Enumerable.Range(1, 6).Select(i => (T(5100 + i), new XmlFushi { id = 5100 + i, quality = 4 + i % 2, minor_type = i, suit = 51 })));
        Table([("51", new XmlFushiSet { id = 51, suit = "2,1,500|4,11,30|6,2,400" })]);
        Table([("1", new XmlFormation { id = 1, formation_att = "1:1,5:2,10:3,20:4" })]);
        Table(Enumerable.Range(1, 4).Select(i => (T(i), new XmlFormationAdd { id = i, effect_add = i % 2 == 0 ? "12,20" : "1,400" })));
        // Odd orbs belong to suit 82 and even ones to 81, so a hero wearing all eight has four of
        // each.
        Table(Enumerable.Range(1, 8).Select(i => (T(8000 + i), new XmlZhenqi { id = 8000 + i, quality = 4, minor_type = i, suit = 81 + i % 2, base_attrl = "1:500,1:50,11:2" })));
        Table(Enumerable.Range(81, 2).Select(s => (T(s), new XmlZhenqiSuit
        {
            id = s, effect_2 = "20#1,100;40#1,200", effect_4 = "20#2,100;40#2,200", effect_6 = "20#11,10", effect_8 = "20#12,20",
        })));
        Table(Enumerable.Range(1, 5).Select(i => (T(600 + i), new XmlDress
        {
            id = 600 + i, quality = 5, base_hp = 1000, grow_hp = "20.5", base_attack = 100, grow_attack = "3.5", collect_give = "1,300|12,5", list_attribute3 = "2,10",
        })));
    }

    void FillPlayer(int bagSize)
    {
        var user = Model.User;
        user.level = 99;
        user.fate_lv = 6131;
        user.collection = [601, 602, 603, 604, 605];
        // Only the bag loop draws from this generator. Adding, removing or reordering a draw there
        // changes every later record, and with it the sorting figures.
        var random = new Random(42);

        for (int pos = 1; pos <= 6; pos++)
        {
            var hero = new HeroValue
            {
                htid = pos, hero_id = 1000 + pos, hero_level = 120, relive_level = 6, is_on = pos == 1 ? 1 : 2, hpos = pos,
                awaken_lv = 3, daoheng_lv = 8, race_level = 4, awaken_equip = new AwakeEquipVO { awaken_equip1 = 7005, awaken_equip3 = 7006 },
                awaken_skill = [new AwakenSkillVO { id = 1 }],
            };
            Model.Heroes.Add(hero);
            Lineup.Add(hero);
            // Odd positions wear 2007 to 2012 and even ones 2001 to 2006, so each hero has one
            // whole suit. Position 3, slot 2 gives etid 302 and item 2008. Treasures, stones and
            // orbs add 50, 70 and 80 to the same hundred, which keeps one hero's etids apart.
            for (int slot = 1; slot <= 6; slot++)
                Model.Equips.Add(new EquipValue { etid = pos * 100 + slot, item_id = 2000 + slot + (pos % 2) * 6, hpos = pos, level = 60 + slot, refine = 5, evolve_lv = 2 });
            for (int t = 0; t < 2; t++)
            {
                var treasure = new TreasureValue { etid = pos * 100 + 50 + t, item_id = 3001 + t, hpos = pos, level = 45, refine = 6, evolve_lv = 2, evolve_exp = 4 };
                // A gem's hpos holds the etid of the treasure it sits in, not the hero's position,
                // so the treasure must exist first. Position 2, second treasure, third gem gives
                // etid 2013.
                for (int g = 1; g <= 3; g++) treasure.listStone.Add(new TreasureStoneValue { etid = pos * 1000 + t * 10 + g, item_id = 4000 + g, hpos = treasure.etid, position = g });
                Model.Treasures.Add(treasure);
            }
            // A worn stone carries the hero's position in suit, and no hpos is set; the suit of 51
            // that makes the six a set is on their configuration rows.
            for (int s = 1; s <= 6; s++)
                Model.AddStone(new StoneValue
                {
                    etid = pos * 100 + 70 + s, item_id = 5100 + s, suit = pos, level = 10, property_add = new TacticsAttributeValue { type = 1 + s % 2, value = 50 },
                    stone_add_data = [new StoneAddWashValue { type = 1, value = "25.5", line = 1 }, new StoneAddWashValue { type = 11, value = "12", line = 2 }],
                });
            for (int o = 1; o <= 8; o++) Model.Genuines.Add(new GenuineValue { etid = pos * 100 + 80 + o, item_id = 8000 + o, hpos = pos, level = 6 });
        }
        // Partners are told from the lineup by is_on 4 and are not added to Lineup, so the
        // benchmarks reach them only through the model.
        for (int p = 0; p < 6; p++) Model.Heroes.Add(new HeroValue { htid = 10 + p, hero_id = 1010 + p, hero_level = 80, relive_level = 2, is_on = 4, awaken_lv = 2 });
        Model.Tactics.Add(new TacticsValue { tid = 1, fid = 1, level = 25, is_on = 1, combine = 1 });
        // Odd hero ids are activated and even ones are only owned, which leaves 20 of the 40
        // active.
        for (int i = 1; i <= 40; i++) Model.DaohengHeroes.Add(new DaoHengHeroValue { hero_id = 1000 + i, activate = i % 2, is_have = 1 });
        for (int i = 1; i <= 12; i++) Model.EquipCollect.Add(new CollectInfoVO { id = 2000 + i, activate = 2, level = 3 });
        for (int i = 1; i <= 4; i++) Model.TreasuresCollect.Add(new CollectInfoVO { id = 3000 + i, activate = 2, level = 3 });
        for (int i = 1; i <= 5; i++) Model.DressCollect.Add(new CollectInfoVO { id = 600 + i, level = 2 });
        Model.EquipDresses.Add(new EquipDressValue { etid = 1, item_id = 601, level = 30, hpos = 1 });
        Model.HandbookAttributes.Add(new HandbookAttributesDataValue { list = [new() { type = 1, value = 1000 }, new() { type = 2, value = 100 }] });

        // Bag records get neither a hero position nor, for stones, a suit, and bag heroes have
        // is_on 8. Their ids start at 10000 and 20000, above all worn records, whose highest is
        // gem 6013. A bagSize of zero leaves just the worn set.
        for (int i = 0; i < bagSize; i++)
        {
            // Next excludes its upper bound, so the item ids stay within 2001 to 2012, where each
            // has a row; the hero and stone picks below fit their tables the same way.
            Model.Equips.Add(new EquipValue { etid = 10000 + i, item_id = 2001 + random.Next(12), level = random.Next(80), refine = random.Next(6) });
            Model.Heroes.Add(new HeroValue { htid = 10000 + i, hero_id = 1001 + random.Next(40), hero_level = random.Next(1, 100), relive_level = random.Next(8), is_on = 8 });
            Model.AddStone(new StoneValue { etid = 20000 + i, item_id = 5101 + random.Next(6), level = 1 + random.Next(30), property_add = new TacticsAttributeValue { type = 1, value = 10 } });
        }
    }
}
