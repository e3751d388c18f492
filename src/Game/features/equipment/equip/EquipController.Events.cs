/*
 * Turns what the player does on the equipment list into popups, model requests and screen changes.
 * Cells report through OnCellEvent, which opens a detail or growth popup from the copy the cell
 * holds, or asks the model to combine fragments. Records changed elsewhere return through OnSucc
 * and OnUpdateEquip, and both end in Redraw, which writes them into the list held in mData. Buying
 * capacity, the selling window and the badges read the tabs, mBagFlag and the player's own data,
 * so what they show depends on the tab that is on.
 */
using Platform.UI;

namespace Game;

// What the list's cells ask for, buying capacity, the selling window and the tab badges.
public partial class EquipController
{
    public const string CapacityFull = "携带数量已达上限，无法继续购买";
    public const string RefineLowStar = "4星以下的装备不能精炼！";
    const int CollectItem = 12093, CollectItemNeeded = 7;

    /// <summary>
    /// Each case tests the event name and the data's type together, so an event carrying another
    /// kind of data, or null, does nothing.
    /// </summary>
    void OnCellEvent(string type, object? data)
    {
        switch (type)
        {
            case EquipEventType.SHOW_EQUIP_ITEM when data is CopyEquipValue value:
                var piece = value.GetEquipValue();
                // A piece without a row counts like one with forge_able 0: its popup gets
                // strengthening but no forging.
                var flags = XmlModel.Get<XmlItemArm>(piece.item_id)?.forge_able is 0 or null ? "Strengthen" : "Forge|Strengthen";
                EquipPopup.Show(piece, flags, OnShowStrengthenWin, EquipPopup.Type.Owner);
                break;
            case EquipEventType.SHOW_FRAGMENT_ITEM when data is CopyEquipValue composed:
                EquipPopup.Show(composed.GetEquipValue(), "Back", null, EquipPopup.Type.Owner);
                break;
            case EquipEventType.OPEN_STRENGTHEN_WIN when data is CopyEquipValue value:
                EquipPromotePopup.Show(EquipPromoteType.Strengthen, value.GetEquipValue(), null, null, 0);
                break;
            case EquipEventType.OPEN_SUCCINCT_WIN when data is EquipValue refined:
                OpenSuccinct(refined);
                break;
            case EquipEventType.FRAG_COMPOSITE when data is CopyEquipFragmentValue stack:
                mFragData = stack;
                mModel?.DoFragmentCombine(stack.etid);
                break;
            case EquipEventType.SHOW_DRESS_ITEM when data is CopyEquipDressValue dress:
                DressPopup.Show(dress.GetEquipDressValue(), 8, null);
                break;
        }
    }

    /// <summary>
    /// The level is tested before the piece, so a player below open_point sees the opening
    /// condition even for a piece that could not be refined anyway. Without an XmlOpenConditions
    /// row there is no level limit.
    /// </summary>
    void OpenSuccinct(EquipValue equip)
    {
        var row = XmlModel.Get<XmlOpenConditions>("EquipSuccinct");
        if (row != null && Player.User.level < row.open_point) LabelAlert.Show(row.name + row.point_out, null);
        else if (XmlModel.Get<XmlItemArm>(equip.item_id)?.forge_able is 0 or null) LabelAlert.Show(RefineLowStar, null);
        else EquipPromotePopup.Show(EquipPromoteType.Succinct, equip, null, null, 0);
    }

    /// <summary>The detail popup's buttons: strengthening and refining open the growth popup on their tab.</summary>
    public void OnShowStrengthenWin(string type, object? obj)
    {
        switch (type)
        {
            case "EquipStrengthen":
                EquipPromotePopup.Show(EquipPromoteType.Strengthen, obj, null, null, 0);
                break;
            case "EquipForce":
                EquipPromotePopup.Show(EquipPromoteType.Succinct, obj, null, null, 0);
                break;
        }
    }

    /// <summary>After a refine of a piece opened through <see cref="EquipModel.ShowSuccinct"/>: its entries take the
    /// new record, and a screen opened from the lineup goes back there.</summary>
    public void OnSucc(object? obj)
    {
        if (obj is not EquipValue equip) return;
        Redraw(equip);
        // The flag is cleared before the switch, because showing another module destroys this
        // screen, and a flag left set on the model would send a later refine to the lineup too.
        if (mModel is { isShowFromFormation: true })
        {
            mModel.isShowFromFormation = false;
            ModuleManager.Show(ModuleName.Formation);
        }
    }

    /// <summary>An equipment push, as a strengthening or forging in the growth popup sends: the list holds copies and
    /// opens that popup without a close handler, so without this its cell would keep the level the piece has left.</summary>
    void OnUpdateEquip(object? data)
    {
        // The pushed record serves to find the piece; the cell is filled from the player's own
        // record, and a piece the player does not hold is passed over.
        if (data is EquipValue pushed && Player.GetEquipByTID(pushed.etid) is { } owned) Redraw(owned);
    }

    /// <summary>Every list entry of the piece takes its record and its cell is redrawn.</summary>
    void Redraw(EquipValue equip)
    {
        if (mData == null) return;
        // The matches are gathered into their own list first, because UpdateItem works on the
        // collection being walked.
        foreach (var entry in mData.item.OfType<CopyEquipValue>().Where(e => e.etid == equip.etid).ToList())
        {
            // The entry is refilled in place rather than replaced, so the list and its cell go on
            // holding the same object.
            entry.copy(equip);
            mData.item.UpdateItem(entry);
        }
    }

    /// <summary>The tab's capacity row and the player's capacity of that kind.</summary>
    (XmlBagAdd? Row, int Capacity, string Label) CapacityOf()
    {
        // With neither the fragment nor the collection tab on, the equipment row and capacity are
        // the answer, also when the tabs are missing.
        var user = Player.User;
        if (mTabEquipChip?.value == true) return (XmlModel.Get<XmlBagAdd>(EquipModel.FragmentBid), user.max_equip_fragment, TabLabels[1]);
        if (mTabFashion?.value == true) return (XmlModel.Get<XmlBagAdd>(EquipModel.DressBid), user.max_dress, TabLabels[2]);
        return (XmlModel.Get<XmlBagAdd>(EquipModel.EquipBid), user.max_equip, TabLabels[0]);
    }

    public void OnExpansion()
    {
        AudioManager.PlayButtonSound();
        var (row, capacity, label) = CapacityOf();
        if (row == null) return;
        if (capacity >= row.max)
        {
            LabelAlert.Show(CapacityFull, null);
            if (mTabFashion?.value == true) SetToggle(mTabFashion);
            return;
        }
        // Each entry reads "capacity after,price", and the one matching the next step is offered:
        // at capacity 50 with each 5, "55,20" asks 20 for 5 more places. Entries that do not parse
        // are skipped, and without a match no question appears.
        foreach (var entry in row.expand ?? [])
        {
            var parts = (entry ?? "").Split(',');
            if (parts.Length < 2 || !int.TryParse(parts[0], out int after) || !int.TryParse(parts[1], out int price)) continue;
            if (after != capacity + row.each) continue;
            // Taken now because the answer comes later, when another tab may have changed
            // mBagFlag.
            int bid = mBagFlag;
            Alert.Show("购买" + row.each + "个" + label + "背包携带数量\n需要花费" + price + "元宝", "", Alert.YES | Alert.NO, null, detail =>
            {
                if (detail == Alert.YES) mModel?.DoExpansionBag(bid);
            });
            return;
        }
    }

    /// <summary>
    /// The capacity is read again from the player, since the max in mData dates from when the list
    /// arrived.
    /// </summary>
    void OnBuyBagSucc(object? data)
    {
        var (_, capacity, _) = CapacityOf();
        mNumLabel?.Text = CountText(mEquipListContent?.DataProvider?.Count ?? 0, capacity);
        ShowExpansion();
    }

    /// <summary>
    /// The window works on the same list object as the screen. What is hidden here is brought back
    /// by OnCloseSellWin, so a node added to one belongs in the other.
    /// </summary>
    public void OnSell()
    {
        AudioManager.PlayButtonSound();
        if (mSellItemWin == null || mData == null) return;
        mSellItemWin.Data = mData.item;
        mSellItemWin.Node.SetActive(true);
        mMenu?.SetActive(false);
        mPanel?.Node.SetActive(false);
        mPlaidNumPanel?.SetActive(false);
    }

    void OnCloseSellWin(object? data)
    {
        mMenu?.SetActive(true);
        mPanel?.Node.SetActive(true);
        // The fragment list has no count line, so it returns for the equipment list alone.
        mPlaidNumPanel?.SetActive(mBagFlag == EquipModel.EquipBid);
        if (mData != null) mNumLabel?.Text = CountText(mData.item.Count, mData.max);
    }

    void CheckFragmentFlag()
    {
        // One stack that reaches its need_part is enough: with need_part 30, a stack of 30 lights
        // the badge and one of 29 does not. A stack without a row is ignored.
        bool ready = Player.EquipFragments.Any(f => XmlModel.Get<XmlItemFragment>(f.item_id) is { } row && f.num >= row.need_part);
        mFragmentFlag?.SetActive(ready);
    }

    void CheckCollectFlag()
    {
        // A player without the item gives null, which compares as false, so the method leaves here
        // and the badge stays as it was.
        if (!(Player.GetDirectByID(CollectItem)?.num > CollectItemNeeded)) return;
        if (XmlModel.Get<XmlOpenConditions>(CollectFeature) is not { } row || row.open_point > Player.User.level) return;
        mCollectFlag?.SetActive(Player.EquipCollect.Any(c => c.activate == 1 || c.redDot == 1));
    }
}
