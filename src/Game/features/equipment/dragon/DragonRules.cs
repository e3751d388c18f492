namespace Game;

/// <summary>Which of the player's items the forge hall offers: for the choice popup's two modes and the decompose
/// panel's automatic fill. Heroes in the lineup (<c>is_on</c> 1, 2) or partner slots (4) are never offered.</summary>
public static class DragonRules
{
    public const int Benched = 8;

    /// <summary>Listed for decomposing: benched, never advanced, its row decomposable. Locked heroes are listed.</summary>
    public static bool CanSmelt(HeroValue hero) =>
        hero.is_on == Benched && hero.relive_level == 0 && XmlModel.Get<XmlHero>(hero.hero_id) is { decompose_able: 1 };

    /// <summary>Taken by the automatic fill: what the popup lists, less the heroes the player locked.</summary>
    public static bool CanFill(HeroValue hero) => CanSmelt(hero) && hero.isLock == 0;

    /// <summary>Listed for recasting: benched and grown in some way (levelled above purple, favour or race).</summary>
    public static bool CanRecast(HeroValue hero) =>
        hero.is_on == Benched && ((hero.hero_level > 1 && XmlModel.Get<XmlHero>(hero.hero_id) is { quality: > 3 }) || hero.daoheng_lv > 0 || hero.race_type > 0);

    public static bool CanSmelt(EquipValue equip) => XmlModel.Get<XmlItemArm>(equip.item_id) is { decompose_able: 1 };

    public static bool CanRecast(EquipValue equip) => equip.level > 1 && XmlModel.Get<XmlItemArm>(equip.item_id) is { can_smelt: 1 };

    /// <summary>Taken by the treasure fill: unplaced, unrefined, its row smeltable.</summary>
    public static bool CanFill(TreasureValue treasure) =>
        treasure.hpos == 0 && treasure.refine == 0 && XmlModel.Get<XmlItemTreasure>(treasure.item_id) is { can_smelt: 1 };

    public static bool CanRecast(TreasureValue treasure) =>
        treasure.hpos == 0 && (treasure.refine > 0 || treasure.level > 0)
        && XmlModel.Get<XmlItemTreasure>(treasure.item_id) is { quality: >= 4, can_reborn: 1 };

    public static bool CanRecast(EquipDressValue dress) => dress.level > 0 && XmlModel.Get<XmlDress>(dress.item_id) is { can_recast: 1 };

    /// <summary>A detached snapshot of a piece, as the equipment lists hold them.</summary>
    public static CopyEquipValue Snapshot(EquipValue equip)
    {
        var copy = new CopyEquipValue();
        copy.copy(equip);
        return copy;
    }
}
