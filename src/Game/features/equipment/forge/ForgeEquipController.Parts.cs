/*
 * Works out and draws what depends on one forge level: pictures, preview, costs and bonuses.
 * Redraw calls SetupEquip, then SetEvolveCostList, then SetAttributeChange; SetupEquip has to
 * precede the last because it creates the preview record mNewEquipValue, which SetAttributeChange
 * completes. They rely on NextEndsLine, so mLevelUpPoint, mLevelUpEquipId and mBaseValue must be
 * set beforehand. The per-level tables are "|"-separated strings read through ListEntry, where
 * index 0 holds what leads from level 0 to level 1.
 */
using System.Globalization;
using System.Numerics;
using Platform.UI;

namespace Game;

// The pictures and the preview record, the cost list and the bonus list of the forging view.
public partial class ForgeEquipController
{
    const string Silver = "{daoju_01}";
    const string Gold = "{daoju_05}";
    const float TipsGap = 6;

    /// <summary>The next level ends the line: the preview is the evolution target, or nothing when the line has none.</summary>
    bool NextEndsLine(int evolveLevel) => mLevelUpPoint == evolveLevel + 1;

    /// <summary>
    /// Forge level from the last state received, not from mOldEquipValue; 0 before the first state
    /// or when it has no item_evolve.
    /// </summary>
    int CurrentLevel => mBaseValue?.item_evolve?.evolve_lv ?? 0;

    void SetupEquip(EquipValue? equip)
    {
        if (equip == null)
        {
            CleanEquip();
            return;
        }
        mOldPicture?.Node.SetActive(true);
        mNewPicture?.Node.SetActive(true);
        var row = XmlModel.Get<XmlItemArm>(equip.item_id);
        Picture(mOldPicture, row);
        mOldEquipValue = equip;
        if (NextEndsLine(CurrentLevel))
        {
            if (mLevelUpEquipId != 0)
            {
                var target = XmlModel.Get<XmlItemArm>(mLevelUpEquipId);
                Picture(mNewPicture, target);
                mNewEquipValue = new EquipValue { item_id = mLevelUpEquipId, evolve_lv = 0, num = 1 };
                // A target of the same quality keeps the piece's level, added attributes and wash
                // data; one of another quality is previewed at level 1 with empty ones.
                if (target?.quality == row?.quality)
                {
                    (mNewEquipValue.level, mNewEquipValue.property_add, mNewEquipValue.wash_data) = (equip.level, equip.property_add, equip.wash_data);
                    mLevelUp?.Text = "本次锻造升级后装备将进化\n[00FF00]装备属性[-]大幅提升";
                }
                else
                {
                    (mNewEquipValue.level, mNewEquipValue.evolve_show) = (1, new ForgeEquipEvolveAddValue());
                    (mNewEquipValue.property_add, mNewEquipValue.wash_data) = (new AttributeAddValue(), new AttributeAddValue());
                    mLevelUp?.Text = "本次锻造升级后装备将进化\n更高的[00FF00]基础属性[-]、[00FF00]强化成长[-]";
                }
            }
            else
            {
                mLevelUp?.Text = "锻造已达到上限";
                mNewPicture?.Node.SetActive(false);
                mTips1?.Text = "[00FF00]锻造值满后必然升级，当前[-]";
                mTips2?.Text = "[FFFFFF] 达到上限 [-]";
                mTips4?.Text = "[FFFFFF] 达到上限 [-]";
                mTips3?.Text = "[00FF00]无法锻造[-]";
                LayTips();
            }
        }
        else
        {
            Picture(mNewPicture, row);
            // The forge level and forge bonuses are not taken over here; SetAttributeChange fills
            // them in, so a tap on the preview shows the piece one forge level further.
            mNewEquipValue = new EquipValue
            {
                item_id = equip.item_id, level = equip.level, property_add = equip.property_add, wash_data = equip.wash_data, num = 1,
            };
        }
        mOldPicture?.MakePixelPerfect();
        mNewPicture?.MakePixelPerfect();
        mAdd?.SetActive(false);
    }

    static void Picture(UITexture? picture, XmlItemArm? row)
    {
        if (picture == null) return;
        picture.TexturePath = AssetURI.GetEquipPath(row?.body_img ?? "");
        picture.StandInText = row?.name;
    }

    /// <summary>No equipment: the add button alone, empty lists and the tips of no chance.</summary>
    void CleanEquip()
    {
        mOldEquipValue = null;
        mOldPicture?.Node.SetActive(false);
        mNewPicture?.Node.SetActive(false);
        mOldQuality?.Node.SetActive(false);
        mNewQuality?.Node.SetActive(false);
        mAdd?.SetActive(true);
        mMaterials.Clear();
        mListAttribute.Clear();
        SetSilver(Silver + 0);
        mLevelUp?.Node.SetActive(false);
        mTips1?.Text = "[EE7600]锻造值满后必然升级，当前有[-]";
        mTips2?.Text = "[FFFFFF] 零概率 [-]";
        mTips4?.Text = "[FFFFFF] 零概率 [-]";
        mTips3?.Text = "[EE7600]直接升级[-]";
        LayTips();
    }

    // The three tips read as one sentence: on one line, centred as a whole, whatever the chance's text.
    void LayTips()
    {
        if (mTips1 == null || mTips2 == null || mTips3 == null) return;
        float first = mTips1.PrintedSize.X, chance = mTips2.PrintedSize.X;
        // The sentence is centred on x = 0. Widths of 200, 60 and 100 plus the gap of 6 make 366,
        // so left is -183. The first two tips both sit at 17, where one ends and the other begins;
        // the third sits at 83 and ends at 183. This needs the first label anchored at its right
        // edge and the others at their left.
        float left = -(first + chance + TipsGap + mTips3.PrintedSize.X) / 2;
        mTips1.Node.LocalPosition = new Vector3(left + first, 0, 0);
        mTips2.Node.LocalPosition = new Vector3(left + first, 0, 0);
        mTips3.Node.LocalPosition = new Vector3(left + first + chance + TipsGap, 0, 0);
    }

    /// <summary>The gold price of a gold forge, the silver and the materials of one forge at <paramref name="evolveLevel"/>;
    /// with cost kind 2 (the toggle on) the materials money_evolve does not list are free.</summary>
    void SetEvolveCostList(int evolveLevel, int evolveId, int costType)
    {
        if (XmlModel.Get<XmlItemEvolve>(evolveId) is not { } row) return;
        int price = 0;
        // The pairs are keyed by the level to be reached: at level 3 the pair starting with 4
        // applies. Without such a pair the price stays 0.
        foreach (var (level, gold) in RuleText.IntPairs(row.money))
            if (level == evolveLevel + 1)
            {
                price = gold;
                break;
            }
        SetGold(Gold + " " + price);
        mMaterials.Clear();
        mNeedSilver = 0;
        if (NextEndsLine(evolveLevel) && mLevelUpEquipId == 0)
        {
            SetSilver(Silver + 0);
            return;
        }
        var goldIds = Costs(row.money_evolve, evolveLevel).Select(c => c.id).ToHashSet();
        foreach (var cost in Costs(row.evolve_spend, evolveLevel))
        {
            // Silver gets no material row. It goes to the silver label, red when the player has
            // too little, and into mNeedSilver, which OnClickForge checks.
            if (cost.bid == 9 && cost.id == 99901)
            {
                SetSilver(Silver + (GlobalModel.GetUser().silver < cost.num ? "[FF0000]" : "[FFFFFF]") + cost.num);
                mNeedSilver = cost.num;
                continue;
            }
            // If evolve_spend asks for ids 31 and 32 and money_evolve lists 32, cost kind 2 makes
            // 31 free while 32 is still paid. Only the id is compared, not bid.
            mMaterials.Add(new ForgeEquipMaterialValue { resourceValue = cost, isFree = costType == 2 && !goldIds.Contains(cost.id) });
        }
    }

    /// <summary>The costs of entry <paramref name="level"/> of a "prefix_bid,id,num:..." list; none past its end or unreadable.</summary>
    static List<ResourceValue> Costs(string? list, int level)
    {
        var entry = ListEntry(list, level);
        var costs = new List<ResourceValue>();
        foreach (var cost in entry.Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = cost.Split(',');
            // An entry with fewer than three fields or an unreadable number is skipped alone; the
            // others still count.
            if (parts.Length < 3 || !RuleText.TryInt(parts[0], out int bid) || !RuleText.TryInt(parts[1], out int id)
                || !long.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out long num)) continue;
            costs.Add(new ResourceValue { bid = bid, id = id, num = num });
        }
        return costs;
    }

    /// <summary>The part after "_" of entry <paramref name="level"/> of a "|"-separated list; empty when there is none.</summary>
    static string ListEntry(string? list, int level)
    {
        // From "1_7,31,2|2_7,31,5" level 1 takes "7,31,5". The prefix is dropped unread, as
        // position alone selects the entry; an entry without "_" counts as empty.
        var entries = (list ?? "").Split('|');
        if (level < 0 || level >= entries.Length) return "";
        var entry = entries[level];
        int mark = entry.IndexOf('_');
        return mark < 0 ? "" : entry[(mark + 1)..];
    }

    /// <summary>The bonuses the next level gives, two a row, written into the preview's forge bonuses as well.</summary>
    void SetAttributeChange(int evolveLevel, int evolveId)
    {
        mListAttribute.Clear();
        mUp?.SetActive(false);
        mDown?.SetActive(false);
        if (NextEndsLine(evolveLevel))
        {
            mLevelUp?.Node.SetActive(true);
            return;
        }
        mLevelUp?.Node.SetActive(false);
        var bonuses = ListEntry(XmlModel.Get<XmlItemEvolve>(evolveId)?.add_attribute, evolveLevel).Split(':', StringSplitOptions.RemoveEmptyEntries);
        // More than four bonuses fill more than two rows; only then do the arrows appear.
        mUp?.SetActive(bonuses.Length > 4);
        mDown?.SetActive(bonuses.Length > 4);
        if (mOldEquipValue != null && mNewEquipValue != null)
        {
            var now = XmlModel.Get<XmlItemArm>(mOldEquipValue.item_id);
            var next = XmlModel.Get<XmlItemArm>(mNewEquipValue.item_id);
            // Items sharing an evolve_id are on the same forge line, so the preview goes one level
            // up; on another line it starts at 0.
            if (now != null && next != null && now.quality == next.quality)
                mNewEquipValue.evolve_lv = now.evolve_id == next.evolve_id ? CurrentLevel + 1 : 0;
        }
        ForgeEquipAttributeValue? row = null;
        for (int i = 0; i < bonuses.Length; i++)
        {
            // The preview gets the parsed value, while the list rows keep the raw "id,value" text.
            // Five bonuses make three rows, the last without a right side.
            WriteBonus(bonuses[i]);
            if (i % 2 == 0)
            {
                row = new ForgeEquipAttributeValue { leftAttribute = bonuses[i] };
                mListAttribute.Add(row);
            }
            else row!.rightAttribute = bonuses[i];
        }
    }

    void WriteBonus(string bonus)
    {
        if (mNewEquipValue == null) return;
        var parts = bonus.Split(',');
        if (parts.Length < 2 || !RuleText.TryInt(parts[0], out int id) || !RuleText.TryInt(parts[1], out int value)) return;
        var show = mNewEquipValue.evolve_show ??= new ForgeEquipEvolveAddValue();
        // A value replaces what the field held. An id without a case is left out of the preview,
        // though its list row still appears.
        switch (id)
        {
            case 1: show.hp_area = value; break;
            case 2: show.attack_area = value; break;
            case 3: show.phy_attack = value; break;
            case 4: show.mag_attack = value; break;
            case 5: show.def_area = value; break;
            case 6: show.phy_def = value; break;
            case 7: show.mag_def = value; break;
            case 32: show.final_hurt = value; break;
            case 34: show.final_avoid = value; break;
        }
    }

    /// <summary>
    /// The text is kept in SilverText even when the label is missing. Refresh follows the
    /// assignment so that the inline icon is worked out from the new text.
    /// </summary>
    void SetSilver(string text)
    {
        SilverText = text;
        if (mCostSilver == null) return;
        mCostSilver.Text = text;
        mCostSilver.Node.GetComponent<UIAddSpriteAtLabel>()?.Refresh();
    }

    void SetGold(string text)
    {
        GoldText = text;
        if (mGold == null) return;
        mGold.Text = text;
        mGold.Node.GetComponent<UIAddSpriteAtLabel>()?.Refresh();
    }
}
