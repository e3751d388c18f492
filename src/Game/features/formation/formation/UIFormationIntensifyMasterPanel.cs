/*
 * Turns the levels of one slot's equipment and treasures into master levels and draws one of four
 * tabs from them. InitEvent must run first, since it fetches the models and sorts the master rows
 * by kind; Build then binds the nodes once, from whichever of Start, Show or CommitData comes
 * first. New data or UpdateItems leads to ChangeData, which collects the items and levels, and
 * while the panel is visible on to Draw and DrawKind, which fill the cells and labels. Attribute
 * totals kept between draws let a later draw announce what has risen. A click on a cell opens the
 * growth popup, whose callback goes back to the host through onTrigger.
 */
using System.Globalization;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The intensify master ("强化大师") of the selected lineup slot: per kind (equipment strengthen and refine, treasure
/// strengthen and refine) the master level the slot's lowest item reaches, the attributes of the current and the next
/// level, and the items with their progress to the next level; an item opens its growth popup. The screen creates it
/// once, hidden, and drives it by name ("InitEvent", "Show", "UpdateItems"); its data is the slot's position.
/// </summary>
public class UIFormationIntensifyMasterPanel : UIScriptBehaviour
{
    public const string ItemTemplate = "FormationIntensifyMasterItemRenderer";
    public const string TreasureStrengthRefusal = "穿戴满两件宝物即可开启宝物强化大师！";
    public const string TreasureRefineRefusal = "穿戴满两件宝物即可开启宝物精炼大师！";
    public const string StrengthCap = "强化等级已达上限！";
    public const string RefineCap = "精炼等级已达上限！";
    public const string LevelUp = "强化大师等级提升\n";
    /// <summary>
    /// An upper bound for the pool: DrawKind shows at most four cells for equipment and two for
    /// treasures.
    /// </summary>
    const int Cells = 8;

    // Per kind: the name, the hint, the separator, the first-level hint and the tab it lives on.
    static readonly Dictionary<IntensifyMasterType, (string name, string hint, string separator, string first, int tab)> Kinds = new()
    {
        [IntensifyMasterType.EquipStrength] = ("装备强化大师", "点击装备可直接强化", "级\n四件装备强化到", "四件装备强化到", 0),
        [IntensifyMasterType.EquipRefine] = ("装备精炼大师", "点击装备可直接精炼", "级\n四件装备精炼到", "四件装备精炼到", 1),
        [IntensifyMasterType.TreasureStrength] = ("宝物强化大师", "点击宝物可直接强化", "级\n两件宝物强化到", "两件宝物强化到", 2),
        [IntensifyMasterType.TreasureRefine] = ("宝物精炼大师", "点击宝物可直接精炼", "级\n两件宝物精炼到", "两件宝物精炼到", 3),
    };

    UIGrid? mGrid;
    UILabel? mAttributeTitleLabel, mDescription, mAttributeLeft, mAttributeRight;
    UIButton? mClose;
    GlobalModel? mGlobalModel;
    FormationModel? mFormationModel;
    List<EquipValue> mEquips = [];
    List<TreasureValue> mTreasure = [];
    /// <summary>
    /// Runs parallel to mGoItems: Build adds a cell and its node together, so equal indexes belong
    /// to the same cell.
    /// </summary>
    readonly List<UIFormationIntensifyMasterItemRenderer> mItems = [];
    readonly List<Node> mGoItems = [];
    string mAttributeLeftText = "", mAttributeRightText = "";
    EquipValue? tempEquip;
    int mMaxEquipLevel, mMaxTreasureLevel, mMaxEquipLevelRefine, mMaxTreasureLevelRefine;
    int hpos;
    /// <summary>
    /// Decides what GetAttributeChange does with fresh totals: true compares them with
    /// mOldAttribute and may float a message, false only stores them as the next baseline.
    /// </summary>
    bool mIsNeedChange;
    /// <summary>
    /// One list per reach_target, kept in table order. Apart from the equipment-strengthen lookup
    /// in DrawKind, code reads master level n at index n - 1, so the levels must run from 1 without
    /// gaps.
    /// </summary>
    List<XmlMaster> mXmlsEquip = [], mXmlsTreasure = [], mXmlsEquipRefine = [], mXmlsTreasureRefine = [];
    int mEquipStrengthLv, mTreasureStrengthLv, mEquipRefineLv, mTreasureRefineLv;
    UIToggle[] mToggles = [];
    /// <summary>
    /// The tab last drawn by a toggle change. A refused tab leaves it alone, which is how
    /// ResetToggle knows where to return.
    /// </summary>
    int mToggleSelected;
    /// <summary>
    /// mResult holds the totals up to the level asked for and mNewResult that level's own share.
    /// mNewAttribute and mOldAttribute are the copies compared between draws.
    /// </summary>
    readonly Dictionary<int, float> mResult = [], mNewResult = [], mNewAttribute = [], mOldAttribute = [];
    bool mBuilt;

    public string Title => mAttributeTitleLabel?.Text ?? "";
    public string Left => mAttributeLeft?.Text ?? "";
    public string Right => mAttributeRight?.Text ?? "";
    /// <summary>
    /// Includes the pooled cells that are currently hidden, so a caller should check whether a
    /// cell's node is active.
    /// </summary>
    public IReadOnlyList<UIFormationIntensifyMasterItemRenderer> Items => mItems;

    /// <summary>The slot's master level of a kind, as last computed.</summary>
    public int Level(IntensifyMasterType kind) => kind switch
    {
        IntensifyMasterType.EquipStrength => mEquipStrengthLv,
        IntensifyMasterType.TreasureStrength => mTreasureStrengthLv,
        IntensifyMasterType.EquipRefine => mEquipRefineLv,
        _ => mTreasureRefineLv,
    };

    /// <summary>
    /// Until this has run, ChangeData stops at the missing global model and the master lists are
    /// empty, so the levels stay 0.
    /// </summary>
    public void InitEvent()
    {
        mFormationModel = FormationModel.GetInstance();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mIsNeedChange = false;
        tempEquip = new EquipValue();
        GetEquipLastMasterXml();
    }

    void GetEquipLastMasterXml()
    {
        // Fresh lists make a repeated call replace the rows instead of adding them twice. Rows
        // with a reach_target outside 1 to 4 are dropped.
        mXmlsEquip = [];
        mXmlsTreasure = [];
        mXmlsEquipRefine = [];
        mXmlsTreasureRefine = [];
        foreach (var row in XmlModel.GetAll<XmlMaster>())
            (row.reach_target switch { 1 => mXmlsEquip, 2 => mXmlsTreasure, 3 => mXmlsEquipRefine, 4 => mXmlsTreasureRefine, _ => null })?.Add(row);
        mMaxEquipLevel = Top(mXmlsEquip);
        mMaxTreasureLevel = Top(mXmlsTreasure);
        mMaxEquipLevelRefine = Top(mXmlsEquipRefine);
        mMaxTreasureLevelRefine = Top(mXmlsTreasureRefine);
    }

    /// <summary>
    /// Takes the last row rather than searching for the highest, so it relies on the table listing
    /// levels in ascending order.
    /// </summary>
    static int Top(List<XmlMaster> rows) => rows.Count > 0 ? rows[^1].level_level : 0;

    protected override void Start()
    {
        Build();
        base.Start();
    }

    void Build()
    {
        // Start, Show and CommitData can each arrive first; without this guard the cells would be
        // created and the handlers added again.
        if (mBuilt) return;
        mBuilt = true;
        // The position in this array is the tab number used by Draw and OnChangeToggle, so the
        // order of the toggles under "Top" must match the tab numbers in Kinds.
        mToggles = [.. (Node.Find("Top")?.Children ?? []).Select(c => c.GetComponent<UIToggle>()).OfType<UIToggle>()];
        mGrid = OndraHelper.Get<UIGrid>(this, "Equip/Grid");
        mAttributeTitleLabel = OndraHelper.GetLabel(this, "Attribute/Background/Title/Label");
        mDescription = OndraHelper.GetLabel(this, "Equip/Desctiption");
        mAttributeLeft = OndraHelper.GetLabel(this, "Attribute/AttributeLeft");
        mAttributeRight = OndraHelper.GetLabel(this, "Attribute/AttributeRight");
        mClose = OndraHelper.GetButton(this, "Close");
        var template = AssetManager.LoadAtModule(ItemTemplate, ModuleName.Formation);
        for (var i = 0; i < Cells && template != null && mGrid != null; i++)
        {
            var node = template.Instantiate(mGrid.Node);
            node.LocalScale = System.Numerics.Vector3.One;
            // A node without the renderer enters neither list, which keeps the two aligned.
            if (node.GetComponent<UIFormationIntensifyMasterItemRenderer>() is not { } cell) continue;
            cell.onClickLevel = OnClickItem;
            node.SetActive(false);
            mItems.Add(cell);
            mGoItems.Add(node);
        }
        mGrid?.Reposition();
        // Only the toggle that ends up on does the work; the one being switched off is ignored,
        // otherwise a single tab change would be handled twice.
        foreach (var toggle in mToggles) toggle.onChange.Add(() => { if (toggle.value) OnChangeToggle(); });
        mClose?.onClick.Add(OnClickClose);
    }

    /// <summary>Opens the panel on the equipment-strengthen tab.</summary>
    public void Show()
    {
        Build();
        // Skipped when the first tab is already on, so reopening there raises no toggle change.
        if (mToggles.Length > 0 && !mToggles[0].value) mToggles[0].value = true;
        Node.SetActive(true);
    }

    /// <summary>
    /// Shares the click handler, so closing from code plays the button sound too.
    /// </summary>
    public void Hide() => OnClickClose();

    void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }

    bool Visible => Node.ActiveSelf;

    public void UpdateItems()
    {
        mIsNeedChange = mFormationModel?.isNeedShowIntensifyAttribute == true;
        // Even while hidden the levels are refreshed, so Level and GetNowMasterLevel answer for
        // the present items.
        if (Visible) CommitData();
        else ChangeData();
    }

    protected override void CommitData()
    {
        // Read again here because new data reaches this method without passing through
        // UpdateItems.
        mIsNeedChange = mFormationModel?.isNeedShowIntensifyAttribute == true;
        if (!Visible)
        {
            ChangeData();
            return;
        }
        Build();
        ChangeData();
        // Draw only switches on the cells it fills, so leftovers from a longer list must be hidden
        // first: going from four pieces of equipment to two would leave two stale cells.
        HideCells();
        Draw(mToggleSelected);
    }

    /// <summary>The slot's items and master levels, without drawing.</summary>
    void ChangeData()
    {
        // Data that is not an int falls back to position 0.
        hpos = mData is int position ? position : 0;
        if (mGlobalModel == null) return;
        mEquips = mGlobalModel.GetEquipsByHPos(hpos);
        mEquips.Sort(EquipPositionValueComparer.Instance);
        mTreasure = mGlobalModel.GetTreasuresByHPos(hpos);
        // Puts a treasure of minor type 6 behind the other one when it comes first, which fixes
        // the order of the two cells.
        if (mTreasure.Count >= 2 && XmlModel.Get<XmlItemTreasure>(mTreasure[0].item_id)?.minor_type == 6) mTreasure.Reverse();
        GetNowLv();
    }

    void GetNowLv()
    {
        // A master level needs a complete set: with three pieces of equipment both equipment
        // levels are 0, however high those pieces are.
        var equips = mEquips.Count >= 4;
        var treasures = mTreasure.Count >= 2;
        mEquipStrengthLv = equips ? GetNowMasterLevel("equip") : 0;
        mEquipRefineLv = equips ? GetNowMasterLevel("equipRefine") : 0;
        if (equips) tempEquip = mEquips.MinBy(e => e.refine);
        mTreasureStrengthLv = treasures ? GetNowMasterLevel("treasure") : 0;
        mTreasureRefineLv = treasures ? GetNowMasterLevel("treasureRefine") : 0;
    }

    /// <summary>The slot's master level of a kind by its key: "equip", "treasure", "equipRefine" or "treasureRefine".</summary>
    public int GetNowMasterLevel(string key)
    {
        // Does not check that the set is complete, unlike GetNowLv, so a direct call with fewer
        // items still rates the ones present.
        switch (key)
        {
            case "equip": return MasterLevel(mXmlsEquip, mEquips.Select(e => e.level));
            case "equipRefine": return MasterLevel(mXmlsEquipRefine, mEquips.Select(e => e.refine));
            case "treasure": return MasterLevel(mXmlsTreasure, mTreasure.Select(t => t.level));
            case "treasureRefine": return MasterLevel(mXmlsTreasureRefine, mTreasure.Select(t => t.refine));
            default:
                Logger.Log("UIFormationIntensifyMasterPanel: no master kind " + key, true);
                return 0;
        }
    }

    /// <summary>The master level of the lowest item: the last row whose reach level it meets, 0 for none.</summary>
    public static int MasterLevel(List<XmlMaster> rows, IEnumerable<int> levels)
    {
        // No items count as level 0 rather than making Min throw.
        var lowest = levels.DefaultIfEmpty(0).Min();
        // Searching from the end finds the highest level met, provided reach_level ascends. With
        // reach levels 20, 40 and 60 and items at 45, 70, 52 and 48, the lowest is 45 and the
        // second row is returned.
        for (var i = rows.Count - 1; i >= 0; i--)
            if (rows[i].reach_level <= lowest) return rows[i].level_level;
        return 0;
    }

    void HideCells()
    {
        foreach (var view in mGoItems) view.SetActive(false);
    }

    void Draw(int tab)
    {
        // The numbers match the tab column of Kinds; anything other than 0, 1 or 2 is drawn as
        // treasure refine.
        var kind = tab switch { 0 => IntensifyMasterType.EquipStrength, 1 => IntensifyMasterType.EquipRefine, 2 => IntensifyMasterType.TreasureStrength, _ => IntensifyMasterType.TreasureRefine };
        DrawKind(kind);
    }

    (List<XmlMaster> rows, int top) RowsOf(IntensifyMasterType kind) => kind switch
    {
        IntensifyMasterType.EquipStrength => (mXmlsEquip, mMaxEquipLevel),
        IntensifyMasterType.EquipRefine => (mXmlsEquipRefine, mMaxEquipLevelRefine),
        IntensifyMasterType.TreasureStrength => (mXmlsTreasure, mMaxTreasureLevel),
        _ => (mXmlsTreasureRefine, mMaxTreasureLevelRefine),
    };

    void DrawKind(IntensifyMasterType kind)
    {
        var (name, hint, separator, first, _) = Kinds[kind];
        mDescription?.Text = hint;
        GetNowLv();
        var (rows, top) = RowsOf(kind);
        var level = Level(kind);
        XmlMaster? current, next;
        if (kind == IntensifyMasterType.EquipStrength)
        {
            // This kind looks its rows up by table key, using the master level itself as the key,
            // so these rows' keys must equal their levels.
            current = XmlModel.Get<XmlMaster>(level);
            next = XmlModel.Get<XmlMaster>(Math.Min(level + 1, top));
        }
        else
        {
            // The other kinds go by list index. At level 3 of 10 the current row is index 2 and
            // the next index 3; at level 0 both are index 0, and at level 10 both are index 9.
            current = At(rows, level == 0 ? 0 : level - 1);
            next = At(rows, level + 1 > top ? top - 1 : level);
        }
        // The level an item is measured against: the next row's requirement, or the current row's
        // once the top is reached. It is the cell's progress denominator and the limit OnClickItem
        // uses for refining.
        var target = level == top ? current?.reach_level ?? 0 : next?.reach_level ?? 0;
        var items = kind is IntensifyMasterType.EquipStrength or IntensifyMasterType.EquipRefine ? mEquips.Cast<object>() : mTreasure.Cast<object>();
        var index = 0;
        foreach (var item in items.Take(kind is IntensifyMasterType.EquipStrength or IntensifyMasterType.EquipRefine ? 4 : 2))
        {
            if (index >= mItems.Count) break;
            var cell = mItems[index++];
            // maxLevel and openType go in before Data, because the cell's CommitData reads both to
            // choose between strengthen and refine and to work out the progress.
            cell.maxLevel = target;
            cell.openType = kind;
            cell.Node.SetActive(true);
            cell.Data = item;
        }
        mGrid?.Reposition();
        var reachCurrent = Int(current?.reach_level ?? 0);
        var reachNext = Int(next?.reach_level ?? 0);
        if (level == 0)
        {
            // Runs before the labels are set, since it fills the text fields they append. Nothing
            // is reached yet, so level 1 is previewed and its gain starts from zero.
            GetAttributeChange(1, kind);
            mAttributeLeft?.Text = first + reachNext + "级\n获得一次能力提升";
            var rightSeparator = kind == IntensifyMasterType.EquipRefine ? "级\n四件精炼强化到" : separator;
            mAttributeRight?.Text = name + 1 + rightSeparator + reachNext + "级" + mAttributeRightText;
            mAttributeTitleLabel?.Text = name + "0级";
        }
        else if (level < top)
        {
            // Asks for one level beyond the present one, so the totals include the next level and
            // its share can be split off as the gain.
            GetAttributeChange(level + 1, kind);
            mAttributeLeft?.Text = name + level + separator + reachCurrent + "级" + mAttributeLeftText;
            mAttributeRight?.Text = name + (level + 1) + separator + reachNext + "级" + mAttributeRightText;
            mAttributeTitleLabel?.Text = name + level + "级";
        }
        else
        {
            // There is no next level to preview, so the totals stop at the top and only the left
            // label lists attributes.
            GetAttributeChange(top, kind);
            mAttributeLeft?.Text = name + top + separator + reachCurrent + "级" + mAttributeLeftText;
            mAttributeRight?.Text = "已达上限";
            mAttributeTitleLabel?.Text = name + top + "级";
        }
    }

    /// <summary>
    /// An index outside the list gives null, which callers turn into 0 or skip, so an empty table
    /// still draws.
    /// </summary>
    static XmlMaster? At(List<XmlMaster> rows, int index) => index >= 0 && index < rows.Count ? rows[index] : null;

    /// <summary>The totals up to <paramref name="masterLevel"/> and that level's own increments, as the two labels' lines.</summary>
    void GetAttributeChange(int masterLevel, IntensifyMasterType kind)
    {
        mAttributeLeftText = "";
        mAttributeRightText = "";
        mResult.Clear();
        mNewResult.Clear();
        var (rows, top) = RowsOf(kind);
        for (var i = 1; i <= masterLevel; i++)
        {
            if (At(rows, i - 1) is not { } row) continue;
            foreach (var (id, value) in Pairs(row.level_point))
            {
                mResult[id] = mResult.GetValueOrDefault(id) + value;
                // Only the last level's share is kept apart, so total minus gain gives the value
                // before that level.
                if (i == masterLevel) mNewResult[id] = mNewResult.GetValueOrDefault(id) + value;
            }
        }
        // The label lines are built only for a visible panel, while the totals above and the
        // baseline below are kept up either way.
        if (Visible)
            foreach (var (id, total) in mResult)
            {
                if (total <= 0) continue;
                var cell = XmlModel.Get<XmlNumericBaseCell>(id);
                var flat = IsFlat(cell);
                var factor = flat ? 1 : 100;
                var suffix = Percent(cell) ? "%" : "";
                var gain = mNewResult.GetValueOrDefault(id);
                // Subtracting floats leaves tiny remainders, so fractional values are rounded back
                // to three decimals. With shares of 50, 50 and 70 thousandths at level 2, the
                // total is 0.17, the gain 0.07 and the value before 0.1, shown as +10% and (+7%).
                var before = flat ? total - gain : Three(total - gain);
                // Below the top the left label shows what the slot has now, without the previewed
                // share; at the top nothing is previewed, so the full total is shown.
                var shown = Level(kind) == top ? total : before;
                mAttributeLeftText += "\n" + cell?.display + "+" + G7(shown * factor) + suffix;
                mAttributeRightText += "\n" + cell?.display + "+" + G7(before * factor) + suffix + "[00FF00](+" + G7(gain * factor) + (Percent(cell) ? "%)[-]" : ")[-]");
            }
        if (mIsNeedChange)
        {
            Copy(mResult, mNewAttribute);
            CheckHasAttributeChange();
        }
        else Copy(mResult, mOldAttribute);
    }

    /// <summary>
    /// Copies the entries instead of sharing the dictionary, because the next GetAttributeChange
    /// clears mResult.
    /// </summary>
    static void Copy(Dictionary<int, float> from, Dictionary<int, float> to)
    {
        to.Clear();
        foreach (var (id, value) in from) to[id] = value;
    }

    /// <summary>Floats the rise of the totals since the last plain view: 1.5 s after a one-key strengthen, else 0.1 s.</summary>
    void CheckHasAttributeChange()
    {
        var lines = new List<string>();
        foreach (var (id, value) in mNewAttribute)
        {
            if (value <= 0) continue;
            var cell = XmlModel.Get<XmlNumericBaseCell>(id);
            // An attribute missing from the baseline counts as rising from zero.
            var rise = mOldAttribute.TryGetValue(id, out var old) ? value - old : value;
            if (rise <= 0) continue;
            lines.Add(cell?.display + "+" + G7(rise * (IsFlat(cell) ? 1 : 100)) + (Percent(cell) ? "%" : ""));
        }
        // With no rise the baseline is left untouched and no message appears; the one-key flag
        // also stays set.
        if (lines.Count == 0 || mFormationModel == null) return;
        // The announced totals are the ones to compare with next: the screen redraws twice after a change (new data,
        // then "UpdateItems"), and the rise would float twice.
        Copy(mNewAttribute, mOldAttribute);
        var text = LevelUp + string.Join("\n", lines);
        UIDelayCall.Begin(Node, mFormationModel.isAfterOneKeyIntensify ? 1.5f : 0.1f, () => LabelPopup.Show(text, null, false));
        // Cleared after the delay has been chosen, so the longer wait applies to one message only.
        mFormationModel.isAfterOneKeyIntensify = false;
    }

    /// <summary>The "id,value" pairs of a level's increments; values of non-flat attributes are thousandths.</summary>
    static IEnumerable<(int id, float value)> Pairs(string? points)
    {
        foreach (var pair in (points ?? "").Split('|'))
        {
            var parts = pair.Split(',');
            // Malformed pairs are skipped; a null or empty string splits into one empty piece,
            // which fails here and yields nothing.
            if (parts.Length < 2 || !RuleText.TryInt(parts[0], out var id)
                || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) continue;
            // For a non-flat attribute "50" becomes 0.05, later shown times 100 as 5; a flat
            // attribute keeps 50.
            yield return (id, IsFlat(XmlModel.Get<XmlNumericBaseCell>(id)) ? value : Three(value / 1000));
        }
    }

    static bool IsFlat(XmlNumericBaseCell? cell) => cell?.num_type == 1;
    /// <summary>
    /// A missing cell is neither flat nor a percentage, so its value is scaled by 100 but gets no
    /// sign.
    /// </summary>
    static bool Percent(XmlNumericBaseCell? cell) => cell?.num_type is 2 or 3;
    /// <summary>
    /// Rounds by way of text, in the invariant culture both ways, so a comma-decimal locale cannot
    /// break the parse.
    /// </summary>
    static float Three(float value) => float.Parse(value.ToString("#0.000", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    /// <summary>The general numeric form, at most seven significant digits.</summary>
    public static string G7(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    void OnChangeToggle()
    {
        AudioManager.PlayButtonSound();
        var tab = Array.FindIndex(mToggles, t => t.value);
        // Judged by the treasures from the last ChangeData, before anything is redrawn, so a
        // refusal leaves the current tab's contents in place.
        if (tab is 2 or 3 && mTreasure.Count < 2)
        {
            LabelAlert.Show(tab == 2 ? TreasureStrengthRefusal : TreasureRefineRefusal, null);
            ResetToggle();
            return;
        }
        if (tab < 0) return;
        // The stored totals belong to the previous tab's kind. Drawing plainly makes this tab's
        // totals the new baseline instead of announcing the difference between two kinds as a
        // rise.
        mIsNeedChange = false;
        HideCells();
        ChangeData();
        Draw(tab);
        mToggleSelected = tab;
    }

    void ResetToggle()
    {
        for (var i = 0; i < mToggles.Length; i++)
        {
            var on = i == mToggleSelected;
            // The selection is put back with SetQuietly and the two captions are switched by hand
            // to match it.
            mToggles[i].SetQuietly(on);
            PanelText.Show(mToggles[i].Node.Find("LabelSelect"), on);
            PanelText.Show(mToggles[i].Node.Find("LabelNormal"), !on);
        }
    }

    void OnClickItem(UIFormationIntensifyMasterItemRenderer cell)
    {
        if (onTrigger == null) return;
        var user = GlobalModel.GetUser();
        switch (cell.Data)
        {
            case EquipValue equip when cell.openType == IntensifyMasterType.EquipStrength:
                // Equipment may be strengthened to twice the player's level: at player level 30 a
                // piece at 60 is refused.
                if (equip.level >= user.level * 2) LabelAlert.Show(StrengthCap, null);
                else Open(EquipPromoteType.Strengthen, equip);
                break;
            case EquipValue equip when cell.openType == IntensifyMasterType.EquipRefine:
                if (equip.refine >= cell.maxLevel) LabelAlert.Show(RefineCap, null);
                else Open(EquipPromoteType.Succinct, equip);
                break;
            case TreasureValue treasure when cell.openType == IntensifyMasterType.TreasureStrength:
                // The cap comes from the treasure's own table row; a treasure without a row is
                // refused as well.
                if (XmlModel.Get<XmlItemTreasure>(treasure.item_id) is { } row && treasure.level < row.level_max) Open(EquipPromoteType.TreasureStrengthen, treasure);
                else LabelAlert.Show(StrengthCap, null);
                break;
            case TreasureValue treasure when cell.openType == IntensifyMasterType.TreasureRefine:
                if (treasure.refine >= cell.maxLevel) LabelAlert.Show(RefineCap, null);
                else Open(EquipPromoteType.TreasureRefine, treasure);
                break;
        }
    }

    /// <summary>
    /// The popup's callback passes the same item to the host as an upgrade event; the panel itself
    /// redraws nothing here.
    /// </summary>
    void Open(EquipPromoteType type, object item) =>
        EquipPromotePopup.Show(type, item, null, _ => onTrigger?.Invoke(FormationEventType.UPGRADE_INTENSIFT_ITEM, item), 0);
}
