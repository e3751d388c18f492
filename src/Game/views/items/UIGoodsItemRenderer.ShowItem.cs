using System.Reflection;

namespace Game;

// The common answer to a click on a cell: the detail popup of the record's kind.
public partial class UIGoodsItemRenderer
{
    static readonly MethodInfo ShallowCopy = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>
    /// Opens the detail popup that fits the record; nothing for null or a kind without one (rune
    /// stones, badges). Callers pass owned records too, so the defaults a popup needs (level 1,
    /// an empty bonus block, the shown flag) go onto a copy, never onto the caller's record.
    /// </summary>
    public static void ShowItem(object? data)
    {
        switch (data)
        {
            case DirectValue or TacticsFragmentValue:
                DirectPopup.Show(data);
                break;
            case EquipValue equip:
                ShowEquip(Copy(equip));
                break;
            case EquipFragmentValue fragment:
                var row = XmlModel.Get<XmlItemFragment>(fragment.item_id);
                if (row != null) ShowEquip(new EquipValue { item_id = row.compose, level = 1 });
                break;
            case EquipDressValue dress:
                DressPopup.Show(dress, 8, null);
                break;
            case TreasureValue treasure:
                TreasurePopup.Show(treasure, PopupBtnType.Confirm, null);
                break;
            case TreasureFragmentValue piece:
                var pieceRow = XmlModel.Get<XmlItemTreasureFragment>(piece.item_id);
                if (pieceRow != null) TreasurePopup.Show(new TreasureValue { item_id = pieceRow.treasure_id, level = 0 }, PopupBtnType.Confirm, null);
                break;
            case HeroValue hero:
                ShowHero(Copy(hero));
                break;
            case HeroDebrisValue debris:
                var debrisRow = XmlModel.Get<XmlHerosDebris>(debris.id);
                if (debrisRow != null) ShowHero(new HeroValue { hero_id = debrisRow.compose_hero_id, hero_level = 1, hero_name = "" });
                break;
            case GenuineValue genuine:
                var orb = Copy(genuine);
                if (orb.level == 0) orb.level = 1;
                GenuineAlert.Show(orb, null, "", "关闭", false, "");
                break;
            case AwakenSkillVO skill:
                AwakeHeroSkillPopup.Show(skill);
                break;
            case AwakeBagValue awaken:
                var shown = Copy(awaken);
                shown.isShow = 1;
                AwakeEquipPopup.Show(shown, null);
                break;
            case TreasureStoneValue gem:
                TreasureStonePopup.Show(gem, true, null);
                break;
            case ResourceValue:
                DirectPopup.Show(data);
                break;
        }
    }

    static void ShowEquip(EquipValue equip)
    {
        if (equip.level == 0) equip.level = 1;
        equip.property_add = new AttributeAddValue();
        EquipPopup.Show(equip, PopupBtnType.Back, null, EquipPopup.Type.Owner);
    }

    static void ShowHero(HeroValue hero)
    {
        if (hero.hero_level == 0) hero.hero_level = 1;
        HeroPopup.Show(hero, PopupBtnType.Back, null, HeroPopup.Type.Owner, null, null);
    }

    static T Copy<T>(T record) where T : class => (T)ShallowCopy.Invoke(record, null)!;
}
