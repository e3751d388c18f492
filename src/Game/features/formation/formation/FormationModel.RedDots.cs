namespace Game;

// The four red dots of each lineup slot: level, advance, equipment and favour.
public partial class FormationModel
{
    const int MaxDaoHengLevel = 100;

    /// <summary>Recomputes the red dots of every lineup slot, telling the tabs after each slot with a hero.</summary>
    public void UpdateLineUpHeroRedDot()
    {
        foreach (var row in mLineupHeroCollection)
        {
            if (row is not FormationItemValue slot) continue;
            slot.isLevelUpRedDot = slot.isEquipRedDot = slot.isReliveRedDot = slot.isFriendShipRedDot = false;
            if (slot.hero is not { } hero) continue;
            var xml = XmlModel.Get<XmlHero>(hero.hero_id);
            slot.isLevelUpRedDot = LevelRedDot(hero);
            slot.isReliveRedDot = ReliveRedDot(hero, xml);
            slot.isEquipRedDot = EquipRedDot(slot.hpos);
            slot.isFriendShipRedDot = slot.hpos != 1 && FavourRedDot(hero, xml);
            NotifyAnObserver(FormationEventType.UPDATE_FORMATION_REDDOT, slot);
        }
    }

    /// <summary>Recomputes the red dots; observers of hero changes call it with the change.</summary>
    public void StrengthHeroCallback(object? data) => UpdateLineUpHeroRedDot();

    // Below the player's level a hero can still rise; at it, only the main hero's fashion counts.
    bool LevelRedDot(HeroValue hero)
    {
        var level = mGlobalModel.User.level;
        if (hero.hero_level < level) return true;
        return hero.is_on == 1 && mGlobalModel.IsCanEquipDress;
    }

    static bool ReliveRedDot(HeroValue hero, XmlHero? xml)
    {
        if (xml is not { awake_consume: > 0 } || XmlModel.Get<XmlAwakeLevelUp>(xml.awake_consume)?.level_limit_lv is not { } limits) return false;
        for (var i = Math.Max(0, hero.relive_level); i < limits.Length; i++)
            if (limits[i] != 0 && limits[i] <= hero.hero_level) return true;
        return false;
    }

    bool EquipRedDot(int hpos)
    {
        if (!IsOpen("HeroEquip")) return false;
        for (var minor = 1; minor <= 4; minor++)
            if (mGlobalModel.GetHigherQuality(mGlobalModel.GetEquipsByHPosAndType(hpos, minor)?.item_id ?? 0, minor)) return true;
        for (var minor = 5; minor <= 6; minor++)
            if (mGlobalModel.GetTreasureHigherQuality(mGlobalModel.GetTreasureByHPosAndType(hpos, minor)?.item_id ?? 0, minor)) return true;
        return false;
    }

    bool FavourRedDot(HeroValue hero, XmlHero? xml)
    {
        if (!IsOpen("DaoHeng")) return false;
        var foods = ModelManager.GetModel<DaoHengModel>().DaoHengFood;
        if (foods.Count == 0 || !foods.Exists(f => f.num > 0)) return false;
        return xml != null && XmlModel.Get<XmlImprovement>(xml.improvement) != null && hero.daoheng_lv < MaxDaoHengLevel;
    }

    // These red dots need their feature's row to exist, unlike the usual gate that a missing row opens.
    bool IsOpen(string feature) => XmlModel.Get<XmlOpenConditions>(feature) is { } row && mGlobalModel.User.level >= row.open_point;
}
