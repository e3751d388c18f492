/*
 * Draws the chosen hero's stones and turns clicks on them into popups and model requests.
 * ChangeHero is the full redraw: it blanks the six slots, fills them from the worn stones, then
 * derives the set lines, glows, empty-slot tips and attribute sum from that state. OnClickPart
 * opens the picker or the details popup, and both report to EventHandler, which passes the order
 * to the model. Nothing is redrawn at that point; the redraw follows when the model's events reach
 * OnRefresh, OnDrop or OnRefine.
 */
using System.Text;
using Platform.Engine;
using Platform.UI;

namespace Game;

// Drawing the chosen hero: picture, aura, six slots, the set lines and glow, the tips of empty slots and the
// attribute sum; and what a slot click and the popups' reports do.
public partial class StoneInsertController
{
    /// <summary>
    /// Needs the models and nodes that Bind sets up. Can be called again for the same hero, which
    /// is how Redraw uses it.
    /// </summary>
    public void ChangeHero(HeroValue hero)
    {
        var stones = mGlobalModel!.GetStoneByHPos(hero.hpos);
        var row = XmlModel.Get<XmlHero>(hero.hero_id);
        // A hero without a row or picture name gets a null path, so the previous hero's picture
        // does not stay.
        mHeroImage?.TexturePath = string.IsNullOrEmpty(row?.body_img) ? null : AssetURI.GetHeroPath(row.body_img);
        SetAwakenLevel(hero.hero_id, hero.awaken_lv);
        if (mHeroName != null)
        {
            mHeroName.Text = UILabel.Escape(hero.hero_name ?? "");
            mHeroName.Color = ColorConfig.GetColor(row?.quality ?? 1);
        }
        // Each slot is blanked first, because the loop below touches only slots that have a stone.
        // The null value also matters to OnClickPart and LightSuit, which read it as "empty".
        for (int i = 0; i < Slots; i++)
        {
            if (mStoneParts[i] is { } part)
            {
                part.value = null;
                part.icon?.Alpha = EmptyAlpha;
            }
            mStoneLights[i]?.Node.SetActive(false);
            mStoneLevels[i]?.Node.SetActive(false);
            mStoneWashs[i]?.Text = "";
        }
        // A list rather than a dictionary, so sets are printed in the order they first occur:
        // stones of sets 3, 5, 3 give (3, 2) and (5, 1).
        var suits = new List<(int suit, int count)>();
        foreach (var stone in stones)
        {
            // A stone without a row, or with a type outside 1 to 6, has no slot to index and is
            // left out of the set counts as well.
            if (XmlModel.Get<XmlFushi>(stone.item_id) is not { minor_type: >= 1 and <= Slots } fushi) continue;
            int i = fushi.minor_type - 1;
            ShowStone(mStoneParts[i], mStoneLevels[i], stone, fushi);
            mStoneWashs[i]?.Text = mModel!.GetStoneWashPercent(stone) + "%";
            int at = suits.FindIndex(s => s.suit == fushi.suit);
            if (at < 0) suits.Add((fushi.suit, 1));
            else suits[at] = (fushi.suit, suits[at].count + 1);
        }
        var text = new StringBuilder();
        // Must wait until all slots are filled, since LightSuit looks for the set's stones in the
        // slot parts.
        foreach (var (suit, count) in suits) LightSuit(suit, count, text);
        mSuitAttribute?.Text = text.ToString();
        mSuitAttributeLabel?.Text = text.Length > 0 ? SuitTitleOn : SuitTitleOff;
        // An alpha of 1 marks a slot ShowStone has filled. For the others the tip is "add" when
        // the model counts at least one unworn stone of that type, otherwise "add_c".
        for (int i = 0; i < Slots; i++)
            if (mStoneParts[i]?.icon is { } icon && icon.Alpha != 1 && mStoneTips[i] is { } tip)
                tip.SpriteName = mModel!.GetStoneByTypeWithoutOnEquip(i + 1) > 0 ? "add" : "add_c";
        UpdateAttribute(hero.hpos, stones.Count == 0);
    }

    /// <summary>A worn stone in its slot: the icon of its set, slot and colour grade, "Lv." and its level, its stars.</summary>
    public static void ShowStone(UIStonePart? part, UILabel? level, StoneValue stone, XmlFushi fushi)
    {
        if (part != null)
        {
            part.value = stone;
            if (part.icon != null)
            {
                part.icon.Alpha = 1;
                part.icon.SpriteName = UIStoneIconRender.IconName(fushi, StoneModel.GetStoneColorByLevel(stone.level));
            }
        }
        // The star label is looked up beneath the level label, so without the one there is no
        // other to fill.
        if (level == null) return;
        level.Text = "Lv." + stone.level;
        level.Node.SetActive(true);
        OndraHelper.GetLabel(level, "Star")?.Text = fushi.star.ToString();
    }

    /// <summary>Appends the lines of the set's tiers that <paramref name="count"/> stones reach; the largest piece
    /// count reached (how many of them glow), 0 below two stones or without a set row.</summary>
    public static int SuitLines(int suit, int count, StringBuilder text)
    {
        if (count < 2 || XmlModel.Get<XmlFushiSet>(suit) is not { } set) return 0;
        // Tiers and descriptions are matched by index. With tiers "2,7,10|4,7,20" and a count of
        // 3, the first tier is written, the second is not reached, and the result is 2.
        var pieces = RuleText.Split(set.suit, '|');
        var descriptions = RuleText.Split(set.suit_desc, '|');
        int lit = 0;
        for (int j = 0; j < pieces.Length; j++)
        {
            var fields = pieces[j].Split(',');
            // Skips a tier with fewer than three fields, no description or an unreadable piece
            // count, as well as one not reached yet.
            if (fields.Length < 3 || j >= descriptions.Length || !RuleText.TryInt(fields[0], out int need) || count < need) continue;
            if (text.Length > 0) text.Append('\n');
            text.Append("[ffffff]").Append(UILabel.Escape(set.name ?? "")).Append('(').Append(need).Append(") [ffea00]")
                .Append(UILabel.Escape(descriptions[j])).Append("[-]");
            // Taking the maximum makes the result independent of the order in which the tiers are
            // listed.
            lit = Math.Max(lit, need);
        }
        return lit;
    }

    /// <summary>The lines of the set's tiers the count reaches, and the glow on as many of its stones, slot order.</summary>
    void LightSuit(int suit, int count, StringBuilder text)
    {
        int lit = SuitLines(suit, count, text);
        // Stops at the tier's piece count, not at the stones worn: five stones of a set whose
        // highest reached tier needs four light the first four.
        for (int i = 0, shown = 0; i < Slots && shown < lit; i++)
        {
            if (mStoneParts[i]?.value is not { } stone || XmlModel.Get<XmlFushi>(stone.item_id)?.suit != suit) continue;
            if (mStoneLights[i] is { } light)
            {
                light.Node.SetActive(true);
                light.Enabled = true;
                light.ResetToBeginning();
            }
            // Counted even when the slot has no light component, so a missing light does not pass
            // its turn to a later slot.
            shown++;
        }
    }

    /// <summary>The sum of what the stones at <paramref name="hpos"/> give, one label per attribute with a row;
    /// labels are made only when the pool is short and hidden, not destroyed, when surplus.</summary>
    public void UpdateAttribute(int hpos, bool isEmpty)
    {
        // Counts the labels in use. It advances only for attributes that have a row, so the shown
        // labels stay contiguous from the start of the pool.
        int index = 0;
        foreach (var (id, value) in StoneHelper.CalculateAttribute(hpos))
        {
            if (index >= mAttributes.Count)
            {
                var made = mAttributeRender?.Instantiate(mAttributeGrid?.Node ?? Node)?.GetComponent<UILabel>();
                // Without a new label the remaining attributes are not shown, but the clean-up
                // after the loop still runs.
                if (made == null) break;
                mAttributes.Add(made);
            }
            if (StoneText.Attribute(id) is not { } row) continue;
            // Kinds 2 and 3 are stored as fractions here: 0.125 is multiplied to 12.5 and shown
            // with "%".
            var number = row.num_type is 2 or 3 ? RuleText.OneDecimal(value * 100) + "%" : StoneText.Number(value);
            var label = mAttributes[index++];
            label.Text = UILabel.Escape(string.IsNullOrEmpty(row.display_st) ? row.display ?? "" : row.display_st) + ":[ffff00] +" + number;
            label.Node.SetActive(true);
        }
        mAttributeTips?.Node.SetActive(isEmpty);
        for (int i = index; i < mAttributes.Count; i++) mAttributes[i].Node.SetActive(false);
        // Comes after the surplus labels are hidden, so the layout starts from the final set of
        // visible ones.
        mAttributeGrid?.Reposition();
    }

    /// <summary>The aura of the last listed awakening level the hero reached; hidden when none is.</summary>
    public void SetAwakenLevel(int heroID, int level)
    {
        if (mAwakeSkillEffect == null) return;
        mAwakeSkillEffect.Node.SetActive(false);
        var list = XmlModel.Get<XmlHero>(heroID)?.awaken_eff;
        if (string.IsNullOrEmpty(list)) return;
        // Does not stop at the first match: with "5,a|10,b", level 7 shows a, while level 12 sets
        // a and then replaces it with b. The entries therefore have to be listed in rising order.
        foreach (var entry in list.Split('|'))
        {
            var parts = entry.Split(',');
            if (parts.Length < 2 || !RuleText.TryInt(parts[0], out int at) || at > level) continue;
            mAwakeSkillEffect.Node.SetActive(true);
            mAwakeSkillEffect.SpriteName = "";
            var path = AssetURI.GetUIEffectsPath("AwakeSkill_" + parts[1]);
            mAwakeSkillEffect.Atlas = path == null ? null : AssetManager.Load<UIAtlas>(path);
            mAwakeSkillEffect.MakePixelPerfect();
            mAwakeSkillEffectAni?.RebuildSpriteList();
        }
    }

    void OnClickPart(Node node)
    {
        if (node.GetComponent<UIStonePart>() is not { } part || SelectedHero is not { } hero) return;
        if (part.value == null)
        {
            // Drops the four letters of "Part", so "Part3" gives 3; a name without a number gives
            // 0.
            int slot = RuleText.TryInt(node.Name.Length > 4 ? node.Name[4..] : "", out int n) ? n : 0;
            // Mode 1 fills an empty slot; mode 2, used by SHOW_LIST_POPUP below, replaces the
            // stone passed along.
            ShowListPopup(slot, 1, null);
        }
        else StonePopup.Show(part.value, false, EventHandler, hero.hpos);
    }

    /// <summary>
    /// Shared callback of the details popup, the picker and the refine popup. A report whose data
    /// has the wrong type matches no case and is dropped.
    /// </summary>
    public void EventHandler(string type, object? data)
    {
        switch (type)
        {
            case StoneEventType.DO_INSERT_STONE when data is StoneValue stone && SelectedHero is { } hero:
                mModel!.DoInsertStone(hero.hpos, stone.etid);
                break;
            case StoneEventType.DROP_STONE when data is StoneValue stone:
                mModel!.DoDropStone(stone.etid);
                break;
            case StoneEventType.SHOW_LIST_POPUP when data is StoneValue stone:
                ShowListPopup(XmlModel.Get<XmlFushi>(stone.item_id)?.minor_type ?? 0, 2, stone);
                break;
            case StoneEventType.DO_REFINE when data is ASObject order:
                // A missing lock entry is sent as an empty string and an unreadable id as 0.
                mModel!.DoRefineStone(order["lock"]?.ToString() ?? "", ReplyValues.TryReadInt(order["etid"], out int etid) ? etid : 0);
                break;
            case StoneEventType.CLOSE_STONE_SELECT:
                mHandler?.Invoke("HideStoneSelectRender", null);
                break;
            case StoneEventType.SHOW_UPGRADE or StoneEventType.SHOW_HERO_UPGRADE or StoneEventType.SHOW_HERO_WASH:
                StoneController.Of(this)?.EventHandler(type, data);
                break;
        }
    }

    /// <summary>
    /// Closes an open picker first, so at most one is held. Returns null when the template cannot
    /// be made, and then the host is not told that a picker is showing.
    /// </summary>
    public StoneSelectController? ShowListPopup(int type, int openType, StoneValue? stone)
    {
        CloseList();
        var list = AssetManager.LoadAtModule(StoneSelectController.TemplateName, ModuleName.Stone)?.Instantiate(Node)?.GetComponent<StoneSelectController>();
        if (list == null) return null;
        mHandler?.Invoke("ShowStoneSelectRender", null);
        mListPopup = list;
        list.mOpenType = openType;
        list.onTrigger = EventHandler;
        list.mReplaceStoneData = stone;
        // Assigned last, once the mode, callback and stone to replace are in place.
        list.Data = type;
        return list;
    }
}
