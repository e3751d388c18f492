namespace Game;

/// <summary>
/// When the city's navigation buttons get a red dot (something can be done there now) or a NEW mark (something
/// new arrived), the record flags behind them, and the small operations screens use to read and clear both.
/// Marks live in the city model; setting a mark already in that state notifies nothing, so checks may repeat.
/// </summary>
public static partial class NavigationHelper
{
    const int AdvancementMaterial = 12071;
    const int CollectionMaterial = 12093;

    static GlobalModel Model => HeroHelper.GetGlobalModel();
    static ICityMarks Marks => RulesHooks.Marks;

    public static void CheckHero(HeroValue value)
    {
        if (XmlModel.Get<XmlHero>(value.hero_id)?.quality > 3) MarkNew(() => value.isNew = true, "Hero");
    }

    public static void CheckEquip(EquipValue value)
    {
        if (XmlModel.Get<XmlItemArm>(value.item_id)?.quality > 3) MarkNew(() => value.isNew = true, "Equip");
    }

    public static void CheckTreasure(TreasureValue value)
    {
        if (XmlModel.Get<XmlItemTreasure>(value.item_id)?.quality > 3) MarkNew(() => value.isNew = true, "Bag");
    }

    public static void CheckDirect(DirectValue value) => MarkNew(() => value.isNew = true, "Bag");

    static void MarkNew(Action flagRecord, string name)
    {
        flagRecord();
        Marks.UpdateNewFlag(name, true);
    }

    /// <summary>Marks a hero that can advance; one that cannot keeps whatever flags it has.</summary>
    public static void CheckHeroRelive(HeroValue value)
    {
        if (!HeroHelper.GetRevivable(value)) return;
        value.isRevivable = true;
        Marks.UpdateFlag("Hero", true, 0);
    }

    public static void CheckHeroRelive()
    {
        foreach (var hero in Model.Heroes) CheckHeroRelive(hero);
    }

    public static void CheckHeroDress()
    {
        if (Model.IsCanEquipDress) Marks.UpdateFlag("Hero", true, 0);
    }

    public static void CheckHeroDebris(HeroDebrisValue value)
    {
        if (CanCompose(value)) Marks.UpdateFlag("Hero", true, 0);
    }

    public static void CheckHeroDebris()
    {
        if (Model.HeroDebris.Exists(CanCompose)) Marks.UpdateFlag("Hero", true, 0);
    }

    static bool CanCompose(HeroDebrisValue value) => XmlModel.Get<XmlHerosDebris>(value.id) is { } xml && value.num >= xml.compose_num;

    public static void CheckEquipFragment(EquipFragmentValue value)
    {
        if (CanCompose(value)) Marks.UpdateFlag("Equip", true, 0);
    }

    public static void CheckEquipFragment()
    {
        if (Model.EquipFragments.Exists(CanCompose)) Marks.UpdateFlag("Equip", true, 0);
    }

    static bool CanCompose(EquipFragmentValue value) => XmlModel.Get<XmlItemFragment>(value.item_id) is { } xml && value.num >= xml.need_part;

    /// <summary>A change of the advancement material re-checks every hero.</summary>
    public static void CheckDirectRelive(DirectValue value)
    {
        if (value.item_id == AdvancementMaterial) CheckHeroRelive();
    }

    /// <summary>The first tactics made from this fragment decides: not composed yet and enough fragments.</summary>
    public static void CheckTactics(TacticsFragmentValue value)
    {
        if (!FeatureOpen("Tactics")) return;
        foreach (var tactics in Model.Tactics)
        {
            var xml = XmlModel.Get<XmlFormation>(tactics.fid);
            if (xml == null || xml.fragment_id != value.item_id) continue;
            if (tactics.combine == 0 && value.num >= xml.fragment_nums) Marks.UpdateFlag("Tactics", true, 0);
            return;
        }
    }

    public static void CheckTactics()
    {
        if (!FeatureOpen("Tactics")) return;
        foreach (var tactics in Model.Tactics)
        {
            if (tactics.combine != 0) continue;
            var xml = XmlModel.Get<XmlFormation>(tactics.fid);
            if (xml != null && Model.GetTacticsFragmentByID(xml.fragment_id) is { } stack && stack.num >= xml.fragment_nums)
                Marks.UpdateFlag("Tactics", true, 0);
        }
    }

    /// <summary>The collection material opens the hero, equipment and treasure collections at their own counts.</summary>
    public static void CheckCollect(DirectValue? value)
    {
        if (value == null || value.item_id != CollectionMaterial) return;
        int n = value.num;
        if (FeatureOpen("HeroCollect") && n >= 10 && Model.DaohengHeroes.Exists(d => d.is_have == 1 && d.activate != 1))
            Marks.UpdateFlag("Training", true, 0);
        if (FeatureOpen("EquipCollect") && n >= 8 && Model.EquipCollect.Exists(c => c.activate == 1 || c.redDot == 1))
            Marks.UpdateFlag("Training", true, 0);
        if (FeatureOpen("TreasureCollect") && n >= 115 && Model.TreasuresCollect.Exists(c => c.activate == 1 || c.redDot == 1))
            Marks.UpdateFlag("Training", true, 0);
    }

    /// <summary>The one check that also clears its red dot: a free gem and a treasure with an open empty hole.</summary>
    public static void CheckTreasureStone()
    {
        if (!FeatureOpen("TreasureStone")) return;
        var model = Model;
        bool free = model.isHasLeisureTreasureStone();
        bool found = free && model.Treasures.Exists(t =>
            XmlModel.Get<XmlItemTreasure>(t.item_id) is { quality: > 3, minor_type: 5 or 6 }
            && (t.listStone?.Count ?? 0) < TreasureStoneHelper.openCount(t));
        Marks.UpdateFlag("Bag", found, 0);
        model.isHasTreasureCanInsert = found;
    }

    /// <summary>False while the player's level is below the feature's opening level; a feature without a row
    /// is open.</summary>
    static bool FeatureOpen(string feature)
    {
        var row = XmlModel.Get<XmlOpenConditions>(feature);
        return row == null || Model.User.level >= row.open_point;
    }
}
