/*
 * Builds the hero bodies and keeps the rest of the view in step with the one in the centre. When
 * the body scroll settles, OnCenterFinished updates the model's selection, scrolls the head strip,
 * empties the cells and fills them again for the new hero. The filling steps take no hero as
 * argument but read selectHero from the model, so the selection must change first. Item cells are
 * found by node name from the configured minor type, and the orbs are refilled only once they have
 * been built.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

// Bodies, selection, the head strip's scroll, the item cells and the attribute panel.
public partial class CheckFormationPopup
{
    /// <summary>
    /// Can run again for a new record: the old bodies are destroyed and the list emptied before the
    /// new ones are added.
    /// </summary>
    void CreateBody()
    {
        foreach (var body in mBodys) body.Node.Destroy();
        mBodys.Clear();
        var template = AssetManager.LoadAtModule("CheckFormationBodyItemRenderer", Module);
        var grid = heroBody?.GetComponentInChildren<UIGrid>();
        if (template == null || grid == null || mModel == null) return;
        var entries = mModel.mLineupHeroCollection;
        for (int i = 0; i < entries.Count; i++)
        {
            // Only hero entries get a body, so the number in the node's name is the strip index
            // and may skip: with a locked slot at 2, Body1 is followed by Body3.
            if (entries[i] is not FormationItemValue e || e.isLock || e.isPartner || e.isStone || e.isTactics || e.isCollection) continue;
            var node = template.Instantiate(grid.Node);
            node.Name = "Body" + i;
            node.ResetLocalTransform();
            if (node.GetComponent<UICheckFormationBodyItemRenderer>() is not { } cell) continue;
            cell.Data = e;
            cell.eventHandler = (_, data) => ShowHeroDetail((data as FormationItemValue)?.hero);
            mBodys.Add(cell);
        }
        grid.Reposition();
    }

    /// <summary>The body scroll settled: a new hero becomes the selection; anything but a body leaves the collections entry selected.</summary>
    public void OnCenterFinished()
    {
        if (mModel == null) return;
        var centred = mBodyCenter?.centeredObject?.GetComponent<UICheckFormationBodyItemRenderer>();
        if (centred?.Data is FormationItemValue entry)
        {
            // The scroll can settle on the same hero again; returning here avoids a needless
            // refill and a repeated voice.
            if (entry == mModel.selectHero) return;
            mModel.UpdateSelected(entry);
            ScrollHeads(entry.hpos);
            // UpdateItems writes only to cells the new hero has a piece for, so without this the
            // previous hero's items would stay in the others.
            ClearDetails();
            UpdateItems();
            if (isCreateGenuine) FillGenuine();
            UpdateAttribute();
            PlayVoice(entry.hero);
            return;
        }
        if (mModel.mLineupHeroCollection.Count > 0 && mModel.mLineupHeroCollection[^1] is FormationItemValue last) mModel.UpdateSelected(last);
        heroEquip?.SetActive(false);
        heroAttribute?.SetActive(false);
        // Cleared after UpdateSelected, so that scrolling back to the hero shown before is not
        // taken for an unchanged selection.
        mModel.selectHero = null;
    }

    /// <summary>The head strip's target x for the selected position P among N entries.</summary>
    public static float HeadScrollX(int p, int n, float current)
    {
        // Middle positions: p = 5 of n = 12 gives (5 - 4) * -110 - 10 = -120.
        if (p >= 4 && p < n - 3) return (p - 4) * HeadStep - 10;
        // The fourth entry from the end stops 55 further along: p = 9 of 12 gives 5 * -110 - 65 =
        // -615.
        if (p >= 4 && p == n - 3) return (p - 4) * HeadStep - 65;
        // Near either end the larger x wins, so the strip stays or moves back towards its start.
        // From -21, p = 1 gives 40 and p = 2 keeps -21, as its own value is -70; from -615, p = 10
        // of 12 keeps -615.
        return Math.Max(current, (p - 1) * HeadStep + 40);
    }

    void ScrollHeads(int hpos) => SpringHeads(HeadScrollX(hpos, mModel?.mLineupHeroCollection.Count ?? 0, mVecHeadScrollerView.X));

    void SpringHeads(float x)
    {
        // The target is remembered at once, not when the spring arrives, and the next HeadScrollX
        // call takes it as the current x. Only x changes.
        mVecHeadScrollerView = mVecHeadScrollerView with { X = x };
        if (heroHeadScrollView != null) SpringPanel.Begin(heroHeadScrollView, mVecHeadScrollerView, 10);
    }

    void ClearDetails()
    {
        foreach (var cell in mCells) cell.Data = null;
        foreach (var cell in mGenuineCells)
            if (cell.Data is FormationGenuineItemValue slot)
            {
                // The slot stays in its cell because it also holds the position and the lock; only
                // the orb is removed.
                slot.genuine = null;
                cell.InvalidNow();
            }
        mAttribute?.Clear();
    }

    void UpdateItems()
    {
        var hero = mModel?.selectHero?.hero;
        if (hero == null || mModel == null) return;
        foreach (var equip in mModel.GetEquipsByHPos(hero.hpos))
            if (Cell(XmlModel.Get<XmlItemArm>(equip.item_id)?.minor_type ?? 0) is { } cell) cell.Data = equip;
        // Runs once all equipment is placed, since each piece counts the others in the cells.
        // Treasures are not EquipValue and do not enter the count, so they can follow.
        UpdateSuitEffect();
        foreach (var treasure in mModel.GetTreasuresByHPos(hero.hpos))
            if (Cell(XmlModel.Get<XmlItemTreasure>(treasure.item_id)?.minor_type ?? 0) is { } cell) cell.Data = treasure;
    }

    /// <summary>
    /// Start collects cells Equip1 to Equip6. An item without a configuration row gives minor type
    /// 0, matches no cell and is left out.
    /// </summary>
    UIFormationBaseCellRenderer? Cell(int minor) => mCells.Find(c => c.Node.Name == "Equip" + minor);

    /// <summary>Each worn piece counts itself and the other worn pieces its suit lists.</summary>
    void UpdateSuitEffect()
    {
        foreach (var cell in mCells)
        {
            if (cell.Data is not EquipValue e) continue;
            // Starting from 1 on each pass keeps repeated calls from adding up. Three worn pieces
            // with different ids, all listed in the same suit, each end at 3; a piece without a
            // suit stays at 1.
            e.onSuit_Count = 1;
            var row = XmlModel.Get<XmlItemArm>(e.item_id);
            if (row != null && row.suit >= 1 && XmlModel.Get<XmlSuit>(row.suit) is { } suit)
            {
                var items = (suit.suit_items ?? "").Split(',');
                foreach (var other in mCells)
                    if (other != cell && other.Data is EquipValue f && f.item_id != e.item_id)
                        e.onSuit_Count += items.Count(id => id == f.item_id.ToString());
            }
            cell.InvalidNow();
        }
    }

    void OnClickItem(string type, object? data)
    {
        if (data is EquipValue equip) EquipPopup.Show(equip, HeroPopup.Back, null, EquipPopup.Type.Other);
        else if (data is TreasureValue treasure) TreasurePopup.Show(treasure, "Confirm", null);
    }

    void UpdateAttribute()
    {
        var hero = mModel?.selectHero?.hero;
        if (hero == null || mAttribute == null || mModel == null) return;
        heroAttribute?.SetActive(true);
        // The sprite name "equip" means the orbs are showing, so choosing another hero then leaves
        // the equipment hidden.
        heroEquip?.SetActive(genuine?.SpriteName != "equip");
        var entry = mModel.GetCheckHeroValue();
        mAttribute.SetHeroName(hero.hero_name, hero.qua);
        mAttribute.SetReliveLevel(hero.relive_level);
        mAttribute.SetAwakeLevel(hero.awaken_lv);
        // Hero level over the main hero's level, for example 45/80.
        mAttribute.SetLevel(hero.hero_level + "/" + (mModel.MainHero?.hero_level ?? 0));
        // Name and levels come from the hero itself and are already set; the figures below need
        // the separate attribute entry and are left alone without one.
        if (entry == null) return;
        mAttribute.SetQualifications(XmlModel.Get<XmlHero>(entry.hero_id)?.qualifications ?? 0);
        mAttribute.SetHP(entry.hp);
        mAttribute.SetDamage(entry.attack);
        mAttribute.SetPhyDefend(entry.physical_defend);
        mAttribute.SetMagDefend(entry.magic_defend);
        mAttribute.SetUnion(mModel.GetHeroUnion());
    }

    /// <summary>The clicked hero's detail with its own attribute entry; none for a hero without one.</summary>
    void ShowHeroDetail(HeroValue? hero)
    {
        if (hero == null || mModel == null) return;
        var entry = mModel.GetCheckHeroValue(hero);
        // A hero without an entry still opens the popup, with null for both the attributes and the
        // union info.
        var att = entry == null ? null : new AttributeValue { hp = entry.hp, damage = entry.attack, phyDefend = entry.physical_defend, magDefend = entry.magic_defend };
        HeroPopup.Show(hero, HeroPopup.Back, null, HeroPopup.Type.Other, att, entry?.union_info);
    }

    void PlayVoice(HeroValue? hero)
    {
        var audio = AudioManager.GetInstance();
        // Stops the previous hero's voice even when the new hero has none, so voices do not
        // overlap during quick scrolling.
        audio.StopSound();
        var voice = hero == null ? null : XmlModel.Get<XmlHero>(hero.hero_id)?.classic_voice;
        if (!string.IsNullOrEmpty(voice)) audio.PlaySound("Sound", voice, 1);
    }
}
