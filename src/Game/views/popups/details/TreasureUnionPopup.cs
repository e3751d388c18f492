/*
 * Draws one treasure with its set stones, union rows, refine attributes, opener's buttons and two
 * shortcut buttons. Show passes the data through the inherited Open, Start looks up the nodes and
 * wires the clicks, and CommitData redraws from Data, so a reused popup must have its earlier
 * state overwritten. The blocks are placed by hand from top to bottom: DrawStones moves the union
 * block by stone count, then PlaceAttribute puts the attribute block under it. Button words go
 * through Refuse before the base class raises an event and closes.
 */
using System.Numerics;
using Game.PartTreasurePopup;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The full treasure popup: card, the crystals set into it, the heroes whose fetters it completes,
/// the name block with refine attributes, the opener's buttons, and the shortcuts to the crystal
/// screen and to sublimation (their lock look is taken once, when the popup is made).
/// </summary>
public class TreasureUnionPopup : TreasureDetailPopup
{
    public const string TemplateName = "TreasureUnionPopup";
    const int CrystalQuality = 4;

    static TreasureUnionPopup? mInstance;

    Node? mUnionInfo;
    TreasureUnion? mUnion;
    Node? mStoneInfo;
    Node? mStoneLine;
    UIGrid? mStoneGrid;
    readonly List<UILabel> mStoneLabels = [];
    Node? mStoneButton;
    Node? mUpgradeButton;

    public static TreasureUnionPopup? Instance => PopupInstance.Live(mInstance);

    public static TreasureUnionPopup? Show(TreasureValue data, string flags, TypeEventHandler? handler = null) =>
        Open(ref mInstance, TemplateName, false, data, flags, handler);

    public static void Hide() => Instance?.Close();

    /// <summary>
    /// Lets EventOf turn "Refine" into "TreasureRefine"; Refuse still applies the level limit
    /// first.
    /// </summary>
    protected override bool CanRefine => true;

    protected override void Forget()
    {
        // Close and OnDestroy both end here, so only the popup that is still registered may clear
        // the reference.
        if (mInstance == this) mInstance = null;
    }

    protected override void Start()
    {
        var content = OndraHelper.Get<UIPanel>(this, "Content");
        DetailLayout.Fit(content, OndraHelper.Get<UIWidget>(this, "Outline"), OndraHelper.Get<UIWidget>(this, "Background"), 993, 143);
        if (content?.Node.GetComponent<UIListScrollView>() is { } scroll) scroll.BoundsMax = new Vector3(0, 496.5f, 0);
        mUnionInfo = OndraHelper.GetNode(this, "Content/UnionInfo");
        mUnion = OndraHelper.Get<TreasureUnion>(this, "Content/UnionInfo/Union");
        mStoneButton = OndraHelper.GetNode(this, "Content/UnionInfo/TreasureStone");
        mUpgradeButton = OndraHelper.GetNode(this, "Content/UnionInfo/TreasureUpgrade");
        mStoneInfo = OndraHelper.GetNode(this, "Content/StoneInfo");
        mStoneLine = OndraHelper.GetNode(this, "Content/StoneInfo/Line");
        mStoneGrid = OndraHelper.Get<UIGrid>(this, "Content/StoneInfo/Attribute");
        if (mStoneGrid != null)
            foreach (var hole in mStoneGrid.Node.Children)
                if (hole.GetComponent<UILabel>() is { } label)
                {
                    // Labels are kept in child order because DrawStones uses a stone's position as
                    // the index; a child without a UILabel takes no slot.
                    mStoneLabels.Add(label);
                    hole.SetActive(false);
                }
        OndraHelper.GetNode(this, "Content/AttributeInfo");
        // Bind creates mCard, so it has to run before the grade node on the card is moved.
        Bind(content?.Node ?? Node, new Vector3(-140, 230, 0), "Border/Bottom", "Border/Top/Close", "Border/Top/Question");
        // The shortcuts stand over the card's left edge, where the card keeps its grade: the grade goes to the right corner.
        if (mCard?.Node.Find("Qualification") is { } grade) grade.LocalPosition = grade.LocalPosition with { X = -grade.LocalPosition.X };
        FeatureGate.Look(mStoneButton, ModuleName.TreasureStone, "stone_icon_normal", "stone_icon_disable");
        FeatureGate.Look(mUpgradeButton, ModuleName.TreasureUpgrade, "upgrade_icon_normal", "upgrade_icon_disable");
        // A locked plate writes the shortcut's name itself, above the opening level.
        mStoneButton?.Find("Caption")?.SetActive(FeatureGate.Locked(ModuleName.TreasureStone) == null);
        mUpgradeButton?.Find("Caption")?.SetActive(FeatureGate.Locked(ModuleName.TreasureUpgrade) == null);
        if (mStoneButton != null) UIEventListener.Get(mStoneButton).onClick = _ => OnClickStone();
        if (mUpgradeButton != null) UIEventListener.Get(mUpgradeButton).onClick = _ => OnClickUpgrade();
        base.Start();
    }

    protected override void CommitData()
    {
        // Close sets Data to null, so a commit that comes afterwards draws nothing.
        if (Data == null || XmlModel.Get<XmlItemTreasure>(Data.item_id) is not { } row) return;
        DrawAttribute(Data, row);
        mAttribute?.SetRefineAttribute(TreasureHelper.GetRefineAttributeString(Data));
        mAttribute?.SetRefineActive(true);
        mUnion?.SetUnions(row.union_id);
        DrawStones(Data);
        // With etid 0 the button records get no "change" entry at all, and the && below skips the
        // model lookup.
        bool withChange = Data.etid != 0;
        bool change = withChange && ModelManager.GetModel<GlobalModel>().GetTreasureHigherQuality(Data.item_id, row.minor_type);
        DrawButtons(word =>
        {
            var record = PopupButtonRow.Record(word);
            if (withChange) record["change"] = change;
            return record;
        });
        // The flags are split so that a whole word must match: "Strengthen|Refine" shows the
        // button for quality 4 and up, "Confirm" does not.
        bool stoneShown = row.quality >= CrystalQuality && mFlags.Split('|').Contains(TreasurePopup.Strengthen);
        mStoneButton?.SetActive(stoneShown);
        mUpgradeButton?.SetActive(row.distillation_cost > 0);
        // The dot is touched only when the module has an opening row and is not locked. It lights
        // when the button is shown, the model reports a leisure stone and the treasure holds fewer
        // stones than openCount gives.
        if (XmlModel.Get<XmlOpenConditions>(ModuleName.TreasureStone) != null && FeatureGate.Locked(ModuleName.TreasureStone) == null)
            mStoneButton?.Find("RedDot")?.SetActive(stoneShown && ModelManager.GetModel<GlobalModel>().isHasLeisureTreasureStone()
                && Data.listStone.Count < TreasureStoneHelper.openCount(Data));
        // Must come after SetUnions and DrawStones, since it reads the active union rows and the
        // position just given to mUnionInfo.
        PlaceAttribute();
    }

    /// <summary>One line per set crystal in the label of its hole; the blocks below move with the count.</summary>
    void DrawStones(TreasureValue treasure)
    {
        var stones = treasure.listStone;
        if (stones.Count == 0)
        {
            mStoneInfo?.SetActive(false);
            Move(mUnionInfo, 0, -94);
            Move(mStoneButton, -261, 497);
            Move(mUpgradeButton, -261, 392);
            return;
        }
        mStoneInfo?.SetActive(true);
        // A reused popup may still show the previous treasure's lines, so every label is hidden
        // before the filled holes are switched on again.
        foreach (var label in mStoneLabels) label.Node.SetActive(false);
        foreach (var stone in stones)
        {
            // Positions count from 1, so position 1 writes to label 0; a position outside the
            // collected labels is skipped below.
            int hole = stone.position - 1;
            // The attribute is read as "id,value". A missing gem row becomes an empty string,
            // which splits into one part and is skipped by the length test.
            var pair = (XmlModel.Get<XmlItemTreasureGem>(stone.item_id)?.add_attribute ?? "").Split(',');
            if (hole < 0 || hole >= mStoneLabels.Count || pair.Length < 2 || !RuleText.TryInt(pair[0], out int id)
                || XmlModel.Get<XmlNumericBaseCell>(id) is not { } def || !RuleText.TryFloat(pair[1], out float value)) continue;
            // Type 1 prints the value as it is; other types hold tenths of a percent, so 125 is
            // divided to 12.5 and followed by "%".
            bool flat = def.num_type == 1;
            mStoneLabels[hole].Text = ColorConfig.YellowString + def.display + " +" + RuleText.Plain(flat ? value : value / 10) + (flat ? "" : "%");
            mStoneLabels[hole].Node.SetActive(true);
        }
        mStoneGrid?.Reposition();
        // Counts the stones in the list, including any skipped above: two put the union block at
        // -193.5, three at -227.
        bool few = stones.Count <= 2;
        Move(mStoneLine, 0, few ? -69 : -100);
        Move(mUnionInfo, 0, few ? -193.5f : -227);
        Move(mStoneButton, -261, few ? 600 : 629);
        Move(mUpgradeButton, -261, few ? 489 : 518);
    }

    /// <summary>The name block goes below the fetter rows, however many there are.</summary>
    void PlaceAttribute()
    {
        if (mAttribute == null || mUnionInfo == null || mUnion == null) return;
        // One row's height is kept even when no union row is active.
        int rows = Math.Max(1, mUnion.mRenderers.Count(r => r.Node.ActiveSelf));
        var cell = mUnion.grid?.cellHeight ?? 110;
        // Without stones mUnionInfo stands at -94, so two rows of 110 give -94 - 60 - 220 - 190 =
        // -564.
        Move(mAttribute.Node, 0, mUnionInfo.LocalPosition.Y - 60 - rows * cell - 190);
    }

    static void Move(Node? node, float x, float y)
    {
        // Z is carried over, so a move changes only the place on the plane.
        if (node != null) node.LocalPosition = new Vector3(x, y, node.LocalPosition.Z);
    }

    protected override bool Refuse(string word)
    {
        // Returning true makes the base class stop before the event and Close, so the popup stays
        // open: level 4 is refused, level 5 goes through.
        if (word != TreasurePopup.Refine || Data == null || Data.level >= TreasurePopup.GrowthLevel) return false;
        LabelAlert.Show("宝物需要达到5级才能进行精炼", null);
        return true;
    }

    void OnClickStone()
    {
        if (Data == null || FeatureGate.Refuse(ModuleName.TreasureStone)) return;
        var model = (ITreasureStoneModel)ModelManager.GetModel("TreasureStoneModel");
        // The model gets the treasure before the screen is shown, and before Close clears Data.
        model.SelectedTreasure = Data;
        model.IsSelectedTreasure = true;
        ModuleManager.Show(ModuleName.TreasureStone);
        Close();
    }

    void OnClickUpgrade()
    {
        if (Data == null || FeatureGate.Refuse(ModuleName.TreasureUpgrade)) return;
        // Below level 5 only the alert appears and the popup stays open.
        if (Data.level < TreasurePopup.GrowthLevel)
        {
            LabelAlert.Show("宝物需要强化等级5级或以上才能升华", null);
            return;
        }
        EquipPromotePopup.Show(EquipPromoteType.TreasureUpgrade, Data, null, null, 0);
        Close();
    }
}
