/*
 * Swaps the hero page for the partner page and back. EnterPartner hides the hero nodes, hooks the
 * partner panel when it is first found, and builds the union cards and partner heads from the
 * formation model's records. UpdatePartnerHead, UpdatePartnerUnion and OnBuyPartnerPos then rebind
 * existing cells instead of rebuilding the page. OnClickOutPantner destroys the nodes recorded in
 * mPartnerHeroHeads and mPartnerUnions, so code that makes a node for this page must add it to one
 * of these lists.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

// The partner page: the partner slots' heads, the union cards of the lineup heroes and the partner panel, in
// place of the hero page between entering (after the partner slots' reply) and leaving.
public partial class FormationLineupController
{
    public const string UnionTemplate = "FormationParnerGroupItemRenderer";
    public const string PartnerHeadTemplate = "PartnerHeadItemRenderer";
    const int RegularHeads = 6, ExtraHeads = 5;

    public Node? mHeroPartner;
    public Node? partnerUnion;
    public Node? partnerHero;
    /// <summary>The screen's way back to the city, hidden while the partner page shows its own back button.</summary>
    public Node? cityBack;
    UIFormationParnerGroupItemRenderer[] mPartnerUnion = [];
    readonly List<UIPartnerHeadItemRenderer> mPartnerHead = [];
    /// <summary>
    /// Nodes are kept apart from the renderers in mPartnerHead, so one without a renderer is still
    /// destroyed on leaving.
    /// </summary>
    readonly List<Node> mPartnerHeroHeads = [];
    readonly List<Node> mPartnerUnions = [];
    UIGrid? mPartnerHeroGrid, mExtraPartnerHeroGrid;
    UIGrid? mUnionGrid;
    UIFormationPartnerController? mFormationPartnerController;
    /// <summary>
    /// Set by EnterPartner and left set by OnClickOutPantner: it tells that the page has been
    /// entered, not that it is showing. Until then the two update methods leave the cells alone.
    /// </summary>
    bool mPartnerOpened;

    /// <summary>The partner slots' heads, regular ones first.</summary>
    public IReadOnlyList<UIPartnerHeadItemRenderer> PartnerHeads => mPartnerHead;

    /// <summary>The union cards in the union grid.</summary>
    public IReadOnlyList<UIFormationParnerGroupItemRenderer> PartnerUnions => mPartnerUnion;

    public UIFormationPartnerController? PartnerPanel => mFormationPartnerController;

    void OnGetHeroFromList(object? data) => EnterPartner();

    void OnBuyPartnerPos(object? data)
    {
        if (data is not FormationItemValue slot) return;
        // Matching goes by hpos rather than by reference, so a different record object for the
        // same slot still finds its head.
        foreach (var head in mPartnerHead)
            if (head.Data is FormationItemValue shown && shown.hpos == slot.hpos) head.Data = slot;
    }

    void EnterPartner()
    {
        if (mFormationModel == null || mHeroPartner == null) return;
        mRedDot?.SetActive(false);
        mFormationModel.isNewPartner = false;
        NavigationHelper.RemoveFlag(ModuleName.Formation);
        mHeroPartner.SetActive(true);
        mGoTabPanel?.SetActive(false);
        cityBack?.SetActive(false);
        // The panel is looked up only while the field is null, so its trigger is hooked once and
        // later entries reuse it.
        if (mFormationPartnerController == null && (mFormationPartnerController = mHeroPartner.GetComponentInChildren<UIFormationPartnerController>()) != null)
            mFormationPartnerController.onTrigger = OnPartnerEventType;
        mPartnerOpened = true;
        BuildUnions();
        BuildPartnerHeads();
        foreach (var part in new[] { heroBody, heroAttribute, heroEquip, heroGenuine, heroStars }) part?.SetActive(false);
        // OpenType 1 is the request UpdatePartnerAttribute leaves before entering. Resetting it to
        // 0 uses it up, so the next ordinary entry does not switch the view again.
        if (mFormationPartnerController is { OpenType: 1 } panel)
        {
            panel.OnClickToAttribute();
            panel.OpenType = 0;
        }
    }

    void BuildUnions()
    {
        mUnionGrid = partnerUnion?.GetComponentInChildren<UIGrid>();
        var template = AssetManager.LoadAtModule(UnionTemplate, ModuleName.Formation);
        if (mUnionGrid == null || template == null || mFormationModel == null) return;
        foreach (var record in mFormationModel.GetLineUpHerosPartnerData())
        {
            var node = Made(template, mUnionGrid.Node);
            mPartnerUnions.Add(node);
            node.GetComponent<UIItemRenderer>()?.Data = record;
        }
        mUnionGrid.Reposition();
        mPartnerUnion = UnionCells();
    }

    /// <summary>
    /// Cells are read from the grid's children, so the result follows the grid's order; children
    /// without the renderer are dropped.
    /// </summary>
    UIFormationParnerGroupItemRenderer[] UnionCells() =>
        [.. (mUnionGrid?.GetChildList() ?? []).Select(n => n.GetComponent<UIFormationParnerGroupItemRenderer>()).OfType<UIFormationParnerGroupItemRenderer>()];

    void BuildPartnerHeads()
    {
        if (mFormationModel == null || partnerHero == null) return;
        mFormationModel.InitPartnerHeroItemData();
        mPartnerHeroHeads.Clear();
        mPartnerHeroGrid = partnerHero.Find("ScrollView/Grid")?.GetComponent<UIGrid>();
        mExtraPartnerHeroGrid = partnerHero.Find("ExtraHeadScrollView/Grid")?.GetComponent<UIGrid>();
        var template = AssetManager.LoadAtModule(PartnerHeadTemplate, ModuleName.Formation);
        if (template == null) return;
        // Regular heads must be made before the extra ones, because UpdatePartnerHead uses hpos 7
        // to 12 as indexes 0 to 5 of the list filled below.
        MakeHeads(template, mPartnerHeroGrid, mFormationModel.GetPartnerHerosData(), RegularHeads);
        MakeHeads(template, mExtraPartnerHeroGrid, mFormationModel.GetExtraPartnerHerosData(), ExtraHeads);
        mPartnerHead.Clear();
        foreach (var node in mPartnerHeroHeads)
            if (node.GetComponent<UIPartnerHeadItemRenderer>() is { } head) mPartnerHead.Add(head);
    }

    void MakeHeads(Platform.Templates.Template template, UIGrid? grid, ListCollection records, int most)
    {
        if (grid == null) return;
        // The smaller of the two limits wins: with a cap of 6, eight records give six heads and
        // four records give four.
        for (var i = 0; i < records.Count && i < most; i++)
        {
            var node = Made(template, grid.Node);
            mPartnerHeroHeads.Add(node);
            if (node.GetComponent<UIPartnerHeadItemRenderer>() is not { } head) continue;
            head.Data = records[i];
            head.eventHandler = onClickPartnerHead;
        }
        grid.Reposition();
    }

    static Node Made(Platform.Templates.Template template, Node parent)
    {
        var node = template.Instantiate(parent);
        node.LocalScale = Vector3.One;
        node.LocalPosition = Vector3.Zero;
        return node;
    }

    /// <summary>Leaves the partner page; before a partner's growth popup (<paramref name="isStrength"/>) the tab bar stays hidden.</summary>
    public void OnClickOutPantner(bool isStrength)
    {
        AudioManager.PlayButtonSound();
        // The panel is put back to its control view before the page goes, so this has to run while
        // leaving, whichever view was open.
        mFormationPartnerController?.OnClickToControl();
        foreach (var node in mPartnerHeroHeads.Concat(mPartnerUnions)) node.Destroy();
        mPartnerHeroHeads.Clear();
        mPartnerUnions.Clear();
        mPartnerHead.Clear();
        mPartnerUnion = [];
        mHeroPartner?.SetActive(false);
        cityBack?.SetActive(true);
        foreach (var part in new[] { heroBody, heroAttribute, heroStars }) part?.SetActive(true);
        // The item cells come back only while the qi-orb node is inactive, which keeps the two
        // views from showing together.
        heroEquip?.SetActive(!IsShowingGenuine);
        if (!isStrength) mGoTabPanel?.SetActive(true);
        if (SelectedSlot is { } slot) FormationOthersViewPopup.UpdateHero(slot);
    }

    /// <summary>Redraws the partner heads after a partner went in or out.</summary>
    public void UpdatePartnerHead()
    {
        // The red dot lies outside the page, so it is refreshed even when the page has never been
        // entered.
        mRedDot?.SetActive(mFormationModel?.isNewPartner == true);
        if (!mPartnerOpened || mFormationModel == null) return;
        // Regular slots are found by position: hpos 9 gives index 2. A position below 7, or one
        // past the heads that were made, is skipped.
        foreach (var record in mFormationModel.GetPartnerHerosData().OfType<FormationItemValue>())
            if (record.hpos <= 12 && record.hpos - 7 is var i && i >= 0 && i < mPartnerHead.Count) mPartnerHead[i].Data = record;
        foreach (var record in mFormationModel.GetExtraPartnerHerosData().OfType<FormationItemValue>())
        {
            // Extra slots, from 13 up, are matched by hpos against the record each head shows, so
            // they do not rely on list order.
            if (record.hpos <= 12) continue;
            foreach (var head in mPartnerHead)
                if (head.Data is FormationItemValue shown && shown.hpos == record.hpos) head.Data = record;
        }
    }

    /// <summary>Redraws the union cards after a partner went in or out; a card beyond those shown is made.</summary>
    public void UpdatePartnerUnion()
    {
        if (!mPartnerOpened || mFormationModel == null || mUnionGrid == null) return;
        var records = mFormationModel.GetLineUpHerosPartnerData();
        var template = AssetManager.LoadAtModule(UnionTemplate, ModuleName.Formation);
        // Counting starts at the cards already in the grid: with three cards and five records, two
        // more are made and recorded for destruction.
        for (var i = UnionCells().Length; i < records.Count && template != null; i++) mPartnerUnions.Add(Made(template, mUnionGrid.Node));
        var cells = UnionCells();
        for (var i = 0; i < cells.Length; i++)
        {
            // Surplus cards are hidden, not destroyed: with five cards and three records, the last
            // two go inactive and keep their old data until leaving destroys them.
            cells[i].Node.SetActive(i < records.Count);
            if (i < records.Count) cells[i].Data = records[i];
        }
        mUnionGrid.Reposition();
        mPartnerUnion = UnionCells();
    }

    /// <summary>Opens the page again on the partner panel's attribute view (after a partner's growth popup).</summary>
    public void UpdatePartnerAttribute()
    {
        // This must come before EnterPartner, which reads OpenType. If the panel has not been
        // found yet, nothing is requested and the page opens as on an ordinary entry.
        mFormationPartnerController?.OpenType = 1;
        EnterPartner();
    }
}
