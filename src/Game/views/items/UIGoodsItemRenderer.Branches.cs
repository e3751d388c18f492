/*
 * Draws one record into the item cell, with a method for each value type. A branch finds the
 * configuration row behind the value and returns false before touching the cell when that row is
 * missing; true means the cell was drawn. Plain items hand everything to Draw, while titles,
 * genuine items, stones, zuhui and gems set frame, icon and name piece by piece. Those branches
 * must therefore decide themselves what happens to the count, flag and god mark a previous record
 * left.
 */
using Platform.UI;

namespace Game;

// One drawing branch per kind of record, in the order the cell tests them.
public partial class UIGoodsItemRenderer
{
    const string FragmentFlag = "fragment_flag";
    /// <summary>
    /// CommitResource diverts this resource id to CommitTitle before any row lookup.
    /// </summary>
    const int TitleId = 99900;

    bool CommitDirect(DirectValue v)
    {
        var row = XmlModel.Get<XmlItemDirect>(v.item_id);
        if (row == null) return false;
        // The count condition is > 0, so a single item passes true; equipment, dresses and whole
        // treasures need at least 2.
        Draw(row.quality, "DirectIcon", row.head_icon, row.name, v.num, v.num > 0, null);
        return true;
    }

    bool CommitEquip(EquipValue v)
    {
        var row = XmlModel.Get<XmlItemArm>(v.item_id);
        if (row == null) return false;
        Draw(row.quality, "EquipIcon", row.head_icon, row.name, v.num, v.num > 1, null);
        if (mForgeQuality != null)
        {
            mForgeQuality.SetDimensions(40, 40);
            // An evolve_lv of 3 selects "forge_quality_3"; at 0 the node is switched off, so the
            // name set here is not seen.
            mForgeQuality.SpriteName = "forge_quality_" + v.evolve_lv;
            mForgeQuality.Node.SetActive(v.evolve_lv > 0);
        }
        return true;
    }

    bool CommitEquipFragment(EquipFragmentValue v)
    {
        var fragment = XmlModel.Get<XmlItemFragment>(v.item_id);
        // The fragment row only leads to the equipment it composes, which supplies quality, icon
        // and name; if either row is missing the branch fails.
        var equip = fragment == null ? null : XmlModel.Get<XmlItemArm>(fragment.compose);
        if (equip == null) return false;
        Draw(equip.quality, "EquipIcon", equip.head_icon, equip.name, v.num, v.num > 0, FragmentFlag);
        return true;
    }

    bool CommitEquipDress(EquipDressValue v)
    {
        var row = XmlModel.Get<XmlDress>(v.item_id);
        if (row == null) return false;
        Draw(row.quality, "EquipIcon", row.head_icon, row.name, v.num, v.num > 1, null);
        return true;
    }

    bool CommitTreasure(TreasureValue v)
    {
        var row = XmlModel.Get<XmlItemTreasure>(v.item_id);
        if (row == null) return false;
        Draw(row.quality, "TreasureIcon", row.head_icon, row.name, v.num, v.num > 1, null);
        // The cell has four gem marks: a treasure with more shows its first four.
        var gems = v.listStone ?? [];
        // Stops at the shorter of the gem list and the marks, so neither index can run over; a
        // null list was replaced by an empty one.
        for (var i = 0; i < gems.Count && i < mStones.Length; i++)
        {
            mStones[i].Data = gems[i];
            mStones[i].Node.SetActive(true);
        }
        if (gems.Count > 0) mStoneGrid?.Reposition();
        return true;
    }

    /// <summary>
    /// Unlike equipment and hero fragments, this takes quality, icon and name from the fragment's
    /// own row, without looking up what it composes.
    /// </summary>
    bool CommitTreasureFragment(TreasureFragmentValue v)
    {
        var row = XmlModel.Get<XmlItemTreasureFragment>(v.item_id);
        if (row == null) return false;
        Draw(row.quality, "TreasureFragIcon", row.head_icon, row.name, v.num, v.num > 0, FragmentFlag);
        return true;
    }

    bool CommitHero(HeroValue v)
    {
        var row = XmlModel.Get<XmlHero>(v.hero_id);
        if (row == null) return false;
        Draw(row.quality, "HeadIcon", HeroHead(row.head_icon), row.name, v.num, v.num > 1, null);
        // Only an if_god of exactly 1 turns the mark on.
        SetGod(row.if_god == 1);
        return true;
    }

    bool CommitHeroDebris(HeroDebrisValue v)
    {
        // Looked up by v.id, then through compose_hero_id to the hero whose quality, head and name
        // are drawn.
        var debris = XmlModel.Get<XmlHerosDebris>(v.id);
        var hero = debris == null ? null : XmlModel.Get<XmlHero>(debris.compose_hero_id);
        if (hero == null) return false;
        Draw(hero.quality, "HeadIcon", HeroHead(hero.head_icon), hero.name, v.num, v.num > 0, FragmentFlag);
        SetGod(hero.if_god == 1);
        return true;
    }

    bool CommitResource(ResourceValue v)
    {
        // Has to come before the lookup: a title's num is a grade, and the normal path would draw
        // it as a count.
        if (v.id == TitleId) return CommitTitle(v);
        var row = XmlModel.Get<XmlResourceBaseCell>(v.id);
        if (row == null) return false;
        Draw(row.quality, "DirectIcon", row.head_icon, row.name, v.num, v.num > 1, null);
        return true;
    }

    /// <summary>A title: its grade is the count (3 B, 2 A, 1 S); the count label is left alone.</summary>
    bool CommitTitle(ResourceValue v)
    {
        // The frame is 6 whatever the grade; only name and sprite depend on it.
        SetFrame(6);
        SetFlag(null);
        SetGod(false);
        if (mIcon != null) mIcon.Atlas = AssetManager.LoadAtCommon("Controls", typeof(UIAtlas)) as UIAtlas;
        var (name, icon) = v.num switch
        {
            3 => ("B级称号", "flag_b"),
            2 => ("A级称号", "flag_a"),
            1 => ("S级称号", "flag_s"),
            _ => (null, null),
        };
        // A count outside 1 to 3 yields null for both, and then neither name nor sprite is
        // written.
        if (name != null) SetName(name);
        if (icon != null && mIcon != null) mIcon.SpriteName = icon;
        return true;
    }

    bool CommitGenuine(GenuineValue v)
    {
        var row = XmlModel.Get<XmlZhenqi>(v.item_id);
        if (row == null) return false;
        SetFrame(row.quality);
        if (mIcon != null)
        {
            // head_icon names both the atlas to load and, with "_01" added, the sprite inside it,
            // so the two must be set together.
            mIcon.Atlas = AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath(row.head_icon));
            mIcon.SpriteName = row.head_icon + "_01";
        }
        SetName(row.name);
        SetCount(v.num, v.num > 1);
        SetFlag(null);
        SetGod(false);
        return true;
    }

    bool CommitStone(StoneValue v)
    {
        // An id of 0 or below and an id without a row are handled alike: the cell is drawn blank
        // and still reports true.
        var row = v.item_id > 0 ? XmlModel.Get<XmlFushi>(v.item_id) : null;
        if (row == null)
        {
            SetIcon(null, "");
            if (mFrameColor != null) mFrameColor.SpriteName = "frame_color_7";
            if (mFrameBorder != null) mFrameBorder.SpriteName = "item_frame";
            // Nothing of the previous record stays.
            SetName("");
            SetCount(0, false);
            SetFlag(null);
            SetGod(false);
            return true;
        }
        // The model's stone with the same etid wins, so level and count come from it; v serves
        // when the model has none. The row still comes from v.item_id.
        var stone = ModelManager.GetModel<GlobalModel>().GetStoneByTID(v.etid) ?? v;
        var color = StoneModel.GetStoneColorByLevel(stone.level);
        var top = stone.level >= 30;
        // Below level 30 each colour moves the number on by 6: suit 20, minor_type 4 and colour 2
        // give 4 + 12 - 6 = 10, so "fushi_2_10". From level 30 the colour no longer counts and the
        // same stone gives 4 + 30, so "fushi_2_34".
        SetIcon("StoneIcon", $"fushi_{row.suit / 10}_{row.minor_type + (top ? 30 : 6 * color - 6)}");
        // From level 30 the frame and its border use 6, while the last argument of SetFrame
        // remains the level's colour.
        var frame = top ? 6 : color;
        SetFrame(frame, Sprite(FrameBorders, "item_frame_", frame), color);
        SetCount(stone.num, stone.num > 1);
        SetName(row.name);
        SetFlag(null);
        SetGod(false);
        ShowStars(row.star);
        return true;
    }

    void ShowStars(int stars)
    {
        var grid = Node.Find("Quality");
        if (grid == null) return;
        grid.SetActive(true);
        // Sets all six sprites each time, so stars from an earlier stone go out: 3 lights Sprite1
        // to Sprite3 and hides the rest.
        for (var i = 1; i <= 6; i++) grid.Find("Sprite" + i)?.SetActive(i <= stars);
        grid.GetComponent<UIGrid>()?.Reposition();
    }

    bool CommitTacticsFragment(TacticsFragmentValue v)
    {
        var row = XmlModel.Get<XmlFormationFragment>(v.item_id);
        if (row == null) return false;
        // A single piece passes false here, unlike the equipment, treasure and hero fragments,
        // whose condition is > 0.
        Draw(row.quality, "TacticsIcon", row.fargment_pic, row.name, v.num, v.num > 1, "incomplete");
        return true;
    }

    bool CommitAwakenEquip(AwakeBagValue v)
    {
        var row = XmlModel.Get<XmlHeroAwakenDirect>(v.item_id);
        if (row == null) return false;
        Draw(row.quality, "AwakenEquipIcon", row.icon, row.name, v.num, v.num > 1, "awakenFlag");
        return true;
    }

    bool CommitAwakenSkill(AwakenSkillVO v)
    {
        var row = XmlModel.Get<XmlHeroAwakenSkill>(v.id);
        if (row == null) return false;
        // The skill's level takes the place of the count, with its condition true from level 2.
        Draw(row.quality, "AwakenSkillIcon", row.awaken_skill_icon, row.name, v.level, v.level > 1, null);
        return true;
    }

    /// <summary>
    /// The value is itself the configuration row, so there is no lookup and no failing path.
    /// </summary>
    bool CommitZuhui(XmlGVGZuHui v)
    {
        SetFrame(v.lv);
        SetIcon("Controls", v.logo_pic);
        // Must follow SetIcon, because the size is taken from the sprite then set.
        mIcon?.MakePixelPerfect();
        SetName(v.name);
        if (mNumber != null)
        {
            mNumber.Text = "";
            mNumber.Node.SetActive(false);
        }
        SetFlag(null);
        SetGod(false);
        return true;
    }

    /// <summary>A gem: the plate one quality up, the gem border, the marks as they were.</summary>
    bool CommitTreasureStone(TreasureStoneValue v)
    {
        var row = XmlModel.Get<XmlItemTreasureGem>(v.item_id);
        if (row == null) return false;
        // A gem of quality 3 gets frame 4 with the border "gemkuang_3"; only the border uses the
        // unshifted quality.
        SetFrame(row.quality + 1, "gemkuang_" + row.quality, row.quality + 1);
        SetIcon("TreasureStoneIcon", row.icon);
        SetName(row.name);
        SetCount(v.num, v.num > 1);
        return true;
    }
}
