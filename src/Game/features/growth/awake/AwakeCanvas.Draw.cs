/*
 * Draws the awakening page for one hero, entered through CommitData with the reply in Vo.
 * CommitData hides the optional parts, draws the aura, picture and level, and then, if the hero
 * has an awakening line, runs the Draw methods for the note, costs, copies, materials and skills.
 * Most of these look up the table entries for the next level, the current one plus 1, and compare
 * them with what the player owns. DrawTop must follow DrawRageNote because both write the
 * description label.
 */
using Platform.UI;

namespace Game;

/// <summary>Drawing one hero: everything follows from the reply's hero and its awakening line.</summary>
public partial class AwakeCanvas
{
    public const string NextRageText = "[FFDE00]本次突破后，[FF8A00]角色的怒气技能强度将获得提升\n[FFDE00]已炼化的材料属性将被角色吸收";
    public const string PlainText = "[FFDE00]本次突破后，已炼化的材料属性将被英雄吸收";
    public const string TopText = "[FFDE00]已达最高突破等级，所有突破技能已开放，英雄怒气技能加成已达最高";
    public const int Silver = 99901, Gold = 99902;
    const string Green = "[00ff00]", Red = "[ff0000]";
    /// <summary>
    /// The description is narrower when the look button is shown beside it.
    /// </summary>
    const int RageWidth = 470, PlainWidth = 580;

    static GlobalModel Player => ModelManager.GetModel<GlobalModel>();

    protected override void CommitData()
    {
        if (Vo?.heroinfo is not { } hero) return;
        var row = XmlModel.Get<XmlHero>(hero.hero_id);
        // The draw methods below switch these parts on only where the level needs them, so they
        // are hidden first; otherwise the previous hero's would remain.
        mAdd?.SetActive(false);
        mCostSprite?.Node.SetActive(false);
        mItemSprite?.Node.SetActive(false);
        mAura?.Node.SetActive(false);
        mLblCostTitle?.Node.SetActive(true);
        DrawAura(row, hero.awaken_lv);
        mHeroTexture?.TexturePath = AssetURI.GetHeroPath(row?.body_img ?? "");
        mLblLevel?.Text = "[ff0000]突破 [00ff00]+" + hero.awaken_lv;
        // Without a hero row or an awakening line the method stops here, with the aura, picture
        // and level drawn and the other sections not refreshed.
        if (row == null || HeroHelper.AwakenLine(row) is not { } line) return;
        int next = hero.awaken_lv + 1;
        DrawRageNote(line, row, next);
        DrawTop(line, hero.awaken_lv);
        DrawCosts(line, next);
        DrawCopies(line, hero, next);
        DrawMaterials(line, hero, next);
        DrawSkills(line, hero);
    }

    void DrawAura(XmlHero? row, int level)
    {
        if (mAura == null) return;
        // There is one aura sprite, so with several names the last one stays visible; with none it
        // remains hidden as CommitData left it. The animation's sprite list is rebuilt because the
        // atlas has changed.
        foreach (var name in AwakeTable.Auras(row?.awaken_eff, level))
        {
            mAura.Node.SetActive(true);
            mAura.SpriteName = "";
            mAura.Atlas = AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath("AwakeSkill_" + name));
            mAura.MakePixelPerfect();
            mAuraAnimation?.RebuildSpriteList();
        }
    }

    void DrawRageNote(XmlHeroAwaken line, XmlHero row, int next)
    {
        // A level that does not match writes the plain note, and a match overwrites it and
        // returns. With levels 3 and 6 and a next level of 6, 3 sets the plain note, then 6 brings
        // back the button and the rage text.
        foreach (var level in AwakeTable.Levels(line.add_baseskill))
        {
            if (level == next)
            {
                mBtnLook?.Node.SetActive(true);
                mLblDesc?.Width = RageWidth;
                var rage = XmlModel.Get<XmlBaseSkill>(row.rageskill_id);
                mStrDesc = "本次突破后，怒：" + (rage == null ? "" : AwakeHelper.GetDesc(rage, level, "[ffffff]", Green));
                mLblDesc?.Text = NextRageText;
                return;
            }
            mBtnLook?.Node.SetActive(false);
            mLblDesc?.Width = PlainWidth;
            mLblDesc?.Text = PlainText;
        }
    }

    void DrawTop(XmlHeroAwaken line, int level)
    {
        // At the top level this replaces the note written by DrawRageNote and takes away the
        // button, the cost title and the slots; below it they are shown again, undoing an earlier
        // top-level hero.
        bool top = level >= AwakeTable.MaxLevel(line.nomal_spend);
        if (top) mLblDesc?.Text = TopText;
        mLblMax?.Node.SetActive(top);
        mBtnAwake?.Node.SetActive(!top);
        mLblCostTitle?.Node.SetActive(!top);
        // At the top level nothing more can be put in: empty material slots would only invite a useless tap.
        OndraHelper.GetNode(this, "Bottom/ItemCanvas/ItemSelect")?.SetActive(!top);
    }

    void DrawCosts(XmlHeroAwaken line, int next)
    {
        var user = GlobalModel.GetUser();
        foreach (var cost in AwakeTable.Costs(line.nomal_spend, next))
        {
            // Gold and silver share one sprite and label, so if a level lists both, the later
            // entry is the one seen. Owning exactly the cost is enough: 5000 of 5000 is green,
            // 4999 is red.
            if (cost.Id is Gold or Silver)
            {
                bool gold = cost.Id == Gold;
                long owned = gold ? user.gold : user.silver;
                mCostSprite?.Node.SetActive(true);
                mCostSprite?.SpriteName = gold ? "gold" : "coin_silver";
                mLblCost?.Text = (owned < cost.Count ? Red : Green) + cost.Count;
                if (!gold) mNeedSilver = cost.Count;
                continue;
            }
            // No stack counts as 0 owned; 3 of 5 needed reads 3/5 in red.
            int have = Player.GetDirectByID(cost.Id)?.num ?? 0;
            mItemSprite?.Node.SetActive(true);
            mItemSprite?.SpriteName = XmlModel.Get<XmlItemDirect>(cost.Id)?.head_icon;
            mLblItem?.Text = (have < cost.Count ? Red : Green) + have + "/" + cost.Count;
        }
    }

    void DrawCopies(XmlHeroAwaken line, HeroValue hero, int next)
    {
        mHeroItem?.Node.Parent?.SetActive(false);
        mLblHero?.Text = "";
        // A level that asks for no copies leaves the section hidden and its label blank.
        if (AwakeTable.Copies(line.special_spend, next) is not { } count) return;
        int spare = Player.GetHeroesCountByID(hero.hero_id, hero.htid);
        mHeroItem?.Node.Parent?.SetActive(true);
        if (mHeroItem != null) mHeroItem.Data = new ResourceValue { bid = HeroBid, id = hero.hero_id, num = 1 }.ToValueByBID();
        mLblHero?.Text = (spare < count ? Red : Green) + spare + "/" + count;
    }

    const int HeroBid = 7;

    void DrawMaterials(XmlHeroAwaken line, HeroValue hero, int next)
    {
        var materials = AwakeTable.Costs(line.awaken_spend, next);
        for (int k = 0; k < mMaterials.Count; k++)
        {
            var cell = mMaterials[k];
            cell.SetData(null);
            // A cell beyond the level's material list loses its record, which also keeps it out of
            // the filled count below.
            if (k >= materials.Count)
            {
                cell.Data = null;
                continue;
            }
            // A material the player does not own still gets its record, with num and etid 0, so
            // the cell can show what is needed.
            var stack = Player.GetAwakeEquipByID(materials[k].Id);
            cell.Data = new AwakeBagValue
            {
                bid = materials[k].Kind, item_id = materials[k].Id, num = stack?.num ?? 0, place = k + 1, etid = stack?.etid ?? 0,
            };
        }
        int filled = 0;
        for (int n = 1; n <= 4; n++)
        {
            // Slots are numbered from 1 and cells from 0. A slot counts as filled when the hero
            // has something in it and its cell holds a record, so three filled slots, or a level
            // with three materials, leave the button disabled.
            if (AwakeModel.EquipAt(hero.awaken_equip, n) == 0 || n > mMaterials.Count) continue;
            var cell = mMaterials[n - 1];
            if (cell.Data is not AwakeBagValue record) continue;
            record.equip = 1;
            cell.SetData(record);
            filled++;
        }
        mBtnAwake?.isEnabled = filled == 4;
    }

    void DrawSkills(XmlHeroAwaken line, HeroValue hero)
    {
        var openings = AwakeTable.Openings(line.add_awaken_skill);
        // A first pass gives each cell its place and opening level, 0 where the table has none;
        // the pass below adds the skills the hero has. With four cells and two skills, cells 3 and
        // 4 keep the first record.
        for (int i = 0; i < mSkills.Count; i++)
            mSkills[i].Data = new AwakenSkillVO { place = i + 1, lvOpen = i < openings.Count ? openings[i].Level : 0 };
        var skills = hero.awaken_skill ?? [];
        for (int i = 0; i < skills.Count && i < mSkills.Count; i++)
        {
            if (mSkills[i].Data is not AwakenSkillVO record) continue;
            record.id = skills[i].id;
            record.level = skills[i].level;
            record.place = i + 1;
            // Washed skills are matched by index; a missing or shorter list gives 0.
            record.wash = hero.awaken_wash_skill is { } washed && i < washed.Count ? washed[i].id : 0;
            // Changing the record's fields does not go through the cell's Data setter, so the same
            // record is assigned again.
            mSkills[i].Data = record;
        }
    }
}
