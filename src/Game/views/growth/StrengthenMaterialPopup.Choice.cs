/*
 * Keeps the picker's selection in step with its rows and leads out of the popup. A cell's Change
 * event reaches OnItemEvent, which passes the row's record to Toggle with the limit of the current
 * mode and then refreshes the totals. The selection holds records while the tick lives on the row,
 * so a refused tick has to be undone on the row as well. Confirm hands a copy of the selection to
 * Handler and closes; back and the treasure and crystal jumps close without calling it.
 */
namespace Game;

// Ticking cells up to the mode's limit, the jump tips, and closing.
public partial class StrengthenMaterialPopup
{
    void OnItemEvent(string type, object? data)
    {
        if (type != Change || data == null) return;
        switch (data)
        {
            // The row already carries its new state when the event arrives. The mode check ignores
            // rows that do not belong to the list now shown.
            case TreasureCheckValue row when mType == EType.Treasure:
                // Runs before Toggle, which then adds the row to an empty list and cannot meet the
                // limit.
                if (row.isRadio) ChooseOnly(row);
                Toggle(row, row.treasure, row.isSelected, MaxMaterials, () => row.isSelected = false);
                break;
            case HeroCheckValue row when mType == EType.Hero:
                Toggle(row, row.hero, row.isSelected, MaxMaterials, () => row.isSelected = false);
                break;
            case TreasureStoneCheckValue row when mType == EType.TreasureStone:
                Toggle(row, row.stone, row.isSelected, MaxStones, () => row.isSelected = false);
                break;
        }
        ShowLabels();
    }

    /// <summary>Single choice: the choice empties, and only this row stays marked, when it is now chosen.</summary>
    void ChooseOnly(TreasureCheckValue chosen)
    {
        // With A chosen and B ticked, the list empties, A loses its mark and Toggle adds B.
        // Unticking B leaves no row marked, and Toggle finds nothing to remove.
        mSelectItems.Clear();
        foreach (var item in mDataProvider)
        {
            if (item is not TreasureCheckValue row) continue;
            row.isSelected = row == chosen && chosen.isSelected;
            mDataProvider.UpdateItem(row);
        }
    }

    void Toggle(object row, object? record, bool selected, int limit, Action unselect)
    {
        if (record == null) return;
        if (!selected) mSelectItems.Remove(record);
        else if (mSelectItems.Contains(record)) return;
        else if (mSelectItems.Count < limit) mSelectItems.Add(record);
        else
        {
            // Over the limit, the row's tick is taken back and its cell redrawn; otherwise an
            // eleventh hero would look chosen but be missing from the list. The callback is needed
            // because row is a plain object here.
            unselect();
            mDataProvider.UpdateItem(row);
            LabelAlert.Show(LimitReached, null);
        }
    }

    void OnClickTip1()
    {
        AudioManager.PlayButtonSound();
        switch (mType)
        {
            case EType.Treasure:
                Gated(ModuleName.SnatchTreasure, () => JumpAway(ModuleName.SnatchTreasure, closeGrowth: true));
                break;
            case EType.TreasureStone:
                Gated(ModuleName.TreasureStone, () =>
                {
                    ((ITreasureStoneModel)ModelManager.GetModel("TreasureStoneModel")).OpenType = 1;
                    JumpAway(ModuleName.TreasureStone, closeGrowth: false);
                });
                break;
            case EType.Hero:
                // Unlike the other modes, this one has no level gate and leaves the picker open.
                ModelManager.GetModel<ShopModel>().ShowType = 0;
                ModuleManager.Show(ModuleName.Shop);
                break;
        }
    }

    void OnClickTip2()
    {
        if (mType != EType.Treasure) return;
        Gated(ModuleName.Shop, () =>
        {
            ModelManager.GetModel<ShopModel>().ShowType = 1;
            JumpAway(ModuleName.Shop, closeGrowth: true);
        });
    }

    /// <summary>Below the feature's opening level its name and hint show as a toast; otherwise the jump.</summary>
    static void Gated(string gate, Action jump)
    {
        // A feature without a row counts as open. With open_point 20, level 19 gets the toast and
        // level 20 the jump.
        if (XmlModel.Get<XmlOpenConditions>(gate) is { } row && GlobalModel.GetUser().level < row.open_point)
            LabelAlert.Show(row.name + row.point_out, null);
        else jump();
    }

    void JumpAway(string module, bool closeGrowth)
    {
        ModuleManager.Show(module);
        Close();
        if (closeGrowth) EquipPromotePopup.Hide();
    }

    void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        // Must come before Close, which clears Handler. With nothing ticked the opener gets an
        // empty list, not null.
        Handler?.Invoke(new List<object>(mSelectItems));
        Close();
    }

    void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        Close();
    }

    public void Close()
    {
        (mData, Handler) = (null, null);
        // Fresh empty collections replace the old ones instead of null, as the fields are read
        // without null checks.
        mSelectItems = [];
        mDataProvider = new ListCollection();
        listContent?.DataProvider = null;
        if (mInstance == this) mInstance = null;
        mIsInit = false;
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
        // Cells instantiates the row template itself, so it is destroyed here along with the
        // popup.
        listContent?.ItemRenderer?.Destroy();
    }
}
