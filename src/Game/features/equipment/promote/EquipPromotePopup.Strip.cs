/*
 * Keeps the head strip, the shown growth view and mData in step when an item is tapped or changed.
 * Handler receives events from both the strip's cells and the views, and routes them by name and
 * by the type of the data. A tap re-marks the entries through Select and hands the chosen record
 * to the visible view, while an update swaps a fresh record from GlobalModel into the strip.
 * mListCollection and mHero must already have been filled by BuildStrip.
 */
namespace Game;

// The head strip's events: a tapped item becomes the one shown, and a view's "UpdateEquipItemCell" puts the
// record now in that place into the strip.
public partial class EquipPromotePopup
{
    public const string UpdateEquipItemCell = "UpdateEquipItemCell";

    /// <summary>The event entry of the strip and of the six views.</summary>
    public void Handler(string name, object? data)
    {
        // The data's type is part of the match, so an event with another payload, such as a tap on
        // the hero's cell, does nothing.
        switch (name)
        {
            case UIGoodsItemRenderer.ITEM_CLICK when data is EquipValue equip:
                OnClickEquip(equip);
                break;
            case UIGoodsItemRenderer.ITEM_CLICK when data is TreasureValue treasure:
                OnClickTreasure(treasure);
                break;
            case UpdateEquipItemCell when data is int etid:
                OnUpdateItem(etid);
                break;
        }
    }

    /// <summary>
    /// A copy, because the loops here update and remove entries of mListCollection while walking
    /// it. The hero is stored bare, not wrapped in an entry, and so is left out.
    /// </summary>
    IEnumerable<EquipPromoteItemValue> Entries => mListCollection.OfType<EquipPromoteItemValue>().ToList();

    /// <summary>Marks the entries of <typeparamref name="T"/> selected exactly when <paramref name="isChosen"/> holds, redraws
    /// them, and gives the chosen one's record.</summary>
    T? Select<T>(Func<T, bool> isChosen) where T : class
    {
        // Stays null when nothing matches, though the entries of T have then all been deselected.
        T? chosen = null;
        foreach (var entry in Entries)
        {
            if (entry.equip is not T record) continue;
            entry.isSelected = isChosen(record);
            if (entry.isSelected) chosen = record;
            mListCollection.UpdateItem(entry);
        }
        return chosen;
    }

    void OnClickEquip(EquipValue equip)
    {
        // Matched by etid rather than by reference; the view gets the strip's own record.
        var chosen = Select<EquipValue>(e => e.etid == equip.etid);
        if (chosen != null)
        {
            if (Visible(mEquipStrengthen)) mEquipStrengthen!.Data = chosen;
            else if (Visible(mForgeEquip)) mForgeEquip!.Data = chosen;
            else if (Visible(mEquipSuccinct)) mEquipSuccinct!.Data = chosen;
        }
        // ChangeView reads mData, so the next accepted tab opens on this item.
        mData = equip;
    }

    void OnClickTreasure(TreasureValue treasure)
    {
        // A treasure whose row is missing or has no distillation cost can't be shown in the
        // upgrade view. Leaving before Select and before mData is set keeps the former treasure
        // marked, and ChangeView shows it again.
        if (Visible(mTreasureUpgrade) && XmlModel.Get<XmlItemTreasure>(treasure.item_id)?.distillation_cost is 0 or null)
        {
            LabelAlert.Show(OnlyOrangeUpgrade, null);
            ChangeView();
            return;
        }
        var chosen = Select<TreasureValue>(t => t.etid == treasure.etid);
        if (chosen != null)
        {
            if (Visible(mTreasureRefine)) mTreasureRefine!.TreasureValue = chosen;
            if (Visible(mTreasureStrengthen))
            {
                // Materials are cleaned before the new treasure is set, the order ChangeView also
                // uses for the upgrade view.
                mTreasureStrengthen!.CleanMaterial();
                mTreasureStrengthen.TreasureValue = chosen;
            }
            if (Visible(mTreasureUpgrade))
            {
                mTreasureUpgrade!.CleanMaterial();
                mTreasureUpgrade.Data = chosen;
            }
        }
        mData = treasure;
    }

    static bool Visible(Platform.Engine.Component? view) => view != null && view.Node.ActiveSelf;

    void OnUpdateItem(int etid)
    {
        var player = mGlobalModel ?? ModelManager.GetModel<GlobalModel>();
        // An item nobody wears has a strip of itself: it is read again by its instance id.
        if (mHero == null)
        {
            foreach (var entry in Entries)
            {
                object? now = entry.equip switch
                {
                    EquipValue e when e.etid == etid => player.GetEquipByTID(etid),
                    TreasureValue t when t.etid == etid => player.GetTreasureByTID(etid),
                    _ => null,
                };
                // The player no longer has this item, or the entry is another one: the entry stays
                // as it is.
                if (now == null) continue;
                entry.equip = now;
                mListCollection.UpdateItem(entry);
                mData = now;
            }
            return;
        }
        // A worn treasure is looked up by wearer place and slot, not by etid, so a different
        // treasure now in that slot takes over the entry. The entry is changed in place, which
        // keeps its position in the strip.
        foreach (var entry in Entries)
        {
            if (entry.equip is TreasureValue treasure && treasure.etid == etid)
            {
                int slot = XmlModel.Get<XmlItemTreasure>(treasure.item_id)?.minor_type ?? 0;
                if (player.GetTreasureByHPosAndType(treasure.hpos, slot) is not { } worn) return;
                entry.equip = worn;
                mListCollection.UpdateItem(entry);
                return;
            }
        }
        // For equipment the etid only serves to find the slot, so it may belong to a piece not yet
        // in the strip. Without an owned piece or its row there is no slot to refresh.
        int? minor = player.GetEquipByTID(etid) is { } owned ? XmlModel.Get<XmlItemArm>(owned.item_id)?.minor_type : null;
        if (minor == null) return;
        foreach (var entry in Entries)
        {
            if (entry.equip is not EquipValue equip || XmlModel.Get<XmlItemArm>(equip.item_id)?.minor_type != minor) continue;
            // Removed before the lookup: if nothing is worn in that slot any more, the strip
            // simply loses the cell.
            mListCollection.Remove(entry);
            if (player.GetEquipsByHPosAndType(equip.hpos, minor.Value) is not { } now) return;
            // The new entry is appended and the sort moves it to its slot: hero, 1, 3 plus a new 2
            // becomes hero, 1, 2, 3. Sorted returns a finished list, so clearing the collection
            // afterwards loses nothing.
            var entries = Sorted([.. mListCollection.Cast<object?>(), new EquipPromoteItemValue { equip = now, isSelected = true }]);
            mListCollection.Clear();
            foreach (var e in entries) mListCollection.Add(e);
            mData = now;
            return;
        }
    }
}
