/*
 * Handles the bag's actions on items and treasures. OnListEvent routes events from cells and
 * popups, and UseItem decides by the item's table row whether to send a request or open a window
 * first. Selling runs from OnClickSell through the sell popup to OnSellChosen, expanding from
 * OnClickExpand through a confirmation; both send their request through mBagModel, and the succeed
 * handlers then refresh the capacity display. The selected tab decides whether items or treasures
 * are meant.
 */
namespace Game;

// What the cells and the detail popups ask for, using an item by its kind, selling and buying room.
public partial class BagController
{
    public const string NothingChosen = "还没有选择需要出售的物品";
    public const string CapacityFull = "携带数量已达上限，无法继续购买";
    public const string TreasureStrengthen = "TreasureStrengthen";
    public const string TreasureRefine = "TreasureRefine";
    const int MinorTreasureMap = 8, MinorChooseOne = 7, MinorRenameCard = 5;
    /// <summary>
    /// Item kinds for which a stack of two or more opens the use window instead of using one at
    /// once.
    /// </summary>
    static readonly int[] BatchMinors = [1, 3, 6];

    void OnListEvent(string type, object? data)
    {
        // A treasure click or a use request whose data is of another class matches no case and is
        // ignored.
        switch (type)
        {
            case BagEventType.CLICK_ITEM:
                DirectPopup.Show(data);
                break;
            case BagEventType.CLICK_TREASURE when data is TreasureValue treasure:
                TreasurePopup.Show(treasure, TreasurePopup.Normal, OnListEvent);
                break;
            case BagEventType.USE_ITEM when data is DirectValue stack:
                UseItem(stack);
                break;
            case TreasureStrengthen:
                EquipPromotePopup.Show(EquipPromoteType.TreasureStrengthen, data, null, null, 0);
                break;
            case TreasureRefine:
                EquipPromotePopup.Show(EquipPromoteType.TreasureRefine, data, null, null, 0);
                break;
        }
    }

    /// <summary>
    /// The order of the tests matters: treasure maps and choose-one items leave before the
    /// required-item test and so never ask for that item, while rename cards come after it and do.
    /// </summary>
    void UseItem(DirectValue stack)
    {
        if (XmlModel.Get<XmlItemDirect>(stack.item_id) is not { } row) return;
        if (row.minor_type == MinorTreasureMap)
        {
            mBagModel?.DoUseTreasureMap(stack.item_id);
            return;
        }
        if (row.minor_type == MinorChooseOne)
        {
            // The window destroys itself on closing: a kept one that is gone is made again.
            mSelectController = PopupInstance.Live(mSelectController)
                ?? BagWindows.Create<BagSelectRewardWindowController>(Node, BagSelectRewardWindowController.TemplateName);
            mSelectController?.Node.SetActive(true);
            mSelectController?.Data = stack;
            return;
        }
        if (row.need_item != 0 && mGlobalModel!.GetDirectByID(row.need_item) == null)
        {
            var needed = XmlModel.Get<XmlItemDirect>(row.need_item);
            // A required item with buy_shop below 1, or without a table row, gets a plain notice;
            // otherwise ItemAlert is opened for it.
            if ((needed?.buy_shop ?? 0) < 1) Alert.Show("需要1个" + (needed?.name ?? ""), "", Alert.YES, null, null);
            else ItemAlert.Show(ItemAlert.OTHERS, row.need_item);
            return;
        }
        if (row.minor_type == MinorRenameCard)
        {
            ChangeNamePopup.Show();
            return;
        }
        // A single item, or a kind outside BatchMinors, is used at once with a count of 1. Five of
        // kind 3 go on to the use window, five of kind 2 do not.
        if (stack.num < 2 || !BatchMinors.Contains(row.minor_type))
        {
            mBagModel?.DoUseDirect(stack.etid, 1, 0);
            return;
        }
        // Made on first use and kept for later ones, without the liveness test the choose-one
        // window needs.
        mUseController ??= BagWindows.Create<BagUseWindowController>(Node, BagUseWindowController.TemplateName);
        mUseController?.Node.SetActive(true);
        mUseController?.Data = stack;
    }

    public void OnClickSell()
    {
        AudioManager.PlayButtonSound();
        if (mBagModel == null) return;
        if (mTabDirect?.value == true)
            SellItemPopup.Show(mBagModel.GetAllDirectForSell(), AssetManager.LoadAtModule("BagDirectSellRenderer", Module), BagModel.DirectBid, OnSellChosen);
        else if (mTabTreasure?.value == true)
            SellItemPopup.Show(mBagModel.GetAllTreasureForSell(), AssetManager.LoadAtModule("BagTreasureSellRenderer", Module), BagModel.TreasureBid, OnSellChosen);
    }

    void OnSellChosen(object? chosen)
    {
        // Null or anything that is not a sequence becomes an empty list and ends in the "nothing
        // chosen" notice.
        var records = (chosen as IEnumerable<object>)?.ToList() ?? [];
        if (records.Count == 0)
        {
            LabelAlert.Show(NothingChosen, null);
            return;
        }
        // The tab is read again here, not remembered from when the popup opened, and OfType drops
        // records of the other kind, so it must still match the list being sold.
        if (mTabDirect?.value == true)
            ReplyGate.Of(this).Tap(() => mBagModel?.DoSellItem(BagModel.DirectBid, BagModel.SellString(records.OfType<DirectValue>().Select(d => (d.etid, d.num)))));
        else
            ReplyGate.Of(this).Tap(() => mBagModel?.DoSellItem(BagModel.TreasureBid, BagModel.SellString(records.OfType<TreasureValue>().Select(t => (t.etid, t.num)))));
    }

    void OnSellSucceed(object? data)
    {
        SellItemPopup.Reset();
        UpdateCapacity();
    }

    public void OnClickExpand()
    {
        AudioManager.PlayButtonSound();
        bool items = mTabDirect?.value == true;
        // With neither tab selected there is nothing to expand.
        if (!items && mTabTreasure?.value != true) return;
        var bid = items ? BagModel.DirectBid : BagModel.TreasureBid;
        if (XmlModel.Get<XmlBagAdd>(bid) is not { } row) return;
        var user = mGlobalModel!.User;
        var capacity = items ? user.max_direct : user.max_treasure;
        if (capacity >= row.max)
        {
            LabelAlert.Show(CapacityFull, null);
            return;
        }
        foreach (var entry in row.expand ?? [])
        {
            if (string.IsNullOrEmpty(entry)) continue;
            var parts = entry.Split(',');
            // Entries read "capacity after,price"; one with fewer than two parts or a non-numeric
            // part is skipped.
            if (parts.Length < 2 || !int.TryParse(parts[0], out var after) || !int.TryParse(parts[1], out var price)) continue;
            // Finds the price of the next step: with capacity 50 and each 10, the entry "60,100"
            // matches and the prompt asks 100.
            if (after != capacity + row.each) continue;
            var text = "购买" + row.each + (items ? "个道具背包携带数量\n需要花费" : "个宝物背包携带数量\n需要花费") + price + "元宝";
            Alert.Show(text, "", Alert.YES | Alert.NO, null, detail =>
            {
                // Agreeing just sends the request; the capacity shown is updated in
                // OnExpandSucceed.
                if (detail == Alert.YES) mBagModel?.DoExpandBag(bid);
            });
        }
    }

    void OnExpandSucceed(object? data)
    {
        LabelAlert.Show("扩充成功", null);
        UpdateCapacity();
    }
}
