/*
 * Fills the choice popup with the player's items of one kind and keeps the selection in step with
 * the ticks. Fill filters the candidates by mode, wraps each in a record that carries its tick,
 * sorts the records and passes them to SetData, which swaps the cell template and refreshes the
 * labels. A cell's Change event comes back through OnCellEvent to Change, which edits mSelectItems
 * and mNum. Fill must recount mNum before the label is drawn or a limit is tested.
 */
using System.Collections;

namespace Game;

// The lists of the four kinds and the ticks on them. An entry is ticked when its item is in the selection; an
// entry ticked again takes over the selection's own object, since the selection is tested by identity.
public partial class DragonSelectController
{
    static GlobalModel Player => ModelManager.GetModel<GlobalModel>();

    bool IsSmelt => mType == DragonEventType.Smelt;

    int Limit => IsSmelt ? SmeltLimit : RecastLimit;

    /// <summary>Builds and shows the list of kind <paramref name="kind"/> from the player's current items.</summary>
    public void Fill(int kind)
    {
        // Counted afresh, because the selection may hold items of another kind or items no longer
        // offered, and neither counts here.
        mNum = 0;
        var records = new List<object>();
        foreach (var item in Candidates(kind))
        {
            var chosen = Chosen(kind, InstanceId(item));
            if (chosen != null) mNum++;
            // The selection's own object goes into the record, not the fresh candidate: an
            // equipment candidate is a new snapshot on each call, so Contains in Change would miss
            // it and unticking would leave the piece selected.
            records.Add(Record(chosen ?? item, chosen != null));
        }
        var comparer = Comparer(kind);
        mList.Clear();
        // Order is stable, so records that compare equal keep the candidates' order. Fashion has
        // no comparer and skips the sort, since a null one would make Order fall back to the
        // records' default comparison.
        foreach (var record in comparer == null ? records : (IEnumerable<object>)records.Order(comparer)) mList.Add(record);
        SetData(mList, CellTemplate(kind), kind);
    }

    /// <summary>
    /// Decomposing offers heroes and equipment, recasting all four kinds; any other pairing gives
    /// an empty list. Equipment is filtered as live records and only then copied.
    /// </summary>
    IEnumerable<object> Candidates(int kind) => kind switch
    {
        ResourceType.HeroBid => Player.Heroes.Where(h => IsSmelt ? DragonRules.CanSmelt(h) : DragonRules.CanRecast(h)),
        ResourceType.EquipBid => Player.GetBackupEquips().Where(e => IsSmelt ? DragonRules.CanSmelt(e) : DragonRules.CanRecast(e)).Select(DragonRules.Snapshot),
        ResourceType.TreasureBid when !IsSmelt => Player.Treasures.Where(DragonRules.CanRecast),
        ResourceType.DressBid when !IsSmelt => Player.GetBackupDresses().Where(DragonRules.CanRecast),
        _ => [],
    };

    /// <summary>
    /// Matches by kind as well as id, since a hero's htid and a treasure's etid are separate fields
    /// that could hold the same number.
    /// </summary>
    object? Chosen(int kind, int id)
    {
        foreach (var item in mSelectItems)
            if (KindOf(item) == kind && InstanceId(item) == id) return item;
        return null;
    }

    static object Record(object item, bool ticked) => item switch
    {
        HeroValue hero => new HeroCheckValue { hero = hero, isSelected = ticked },
        CopyEquipValue equip => new EquipSaleValue { equip = equip, selectFalg = ticked },
        TreasureValue treasure => new TreasureCheckValue { treasure = treasure, isSelected = ticked },
        EquipDressValue dress => new EquipDressSaleValue { dress = dress, selectFalg = ticked },
        _ => item,
    };

    static IComparer<object>? Comparer(int kind) => kind switch
    {
        ResourceType.HeroBid => Comparer<object>.Create((a, b) => DragonHeroValueComparer.Instance.Compare((HeroCheckValue)a, (HeroCheckValue)b)),
        ResourceType.EquipBid => Comparer<object>.Create((a, b) => DragonEquipValueComparer.Instance.Compare((EquipSaleValue)a, (EquipSaleValue)b)),
        ResourceType.TreasureBid => Comparer<object>.Create((a, b) => DragonTreasureValueComparer.Instance.Compare((TreasureCheckValue)a, (TreasureCheckValue)b)),
        _ => null,
    };

    static (string Cell, string Desc) Look(int kind) => kind switch
    {
        ResourceType.HeroBid => (DragonHeroController.TemplateName, "已选择英雄"),
        ResourceType.EquipBid => (DragonEquipController.TemplateName, "已选择装备"),
        ResourceType.TreasureBid => (DragonTreasureController.TemplateName, "已选择宝物"),
        _ => (DragonDressItemRenderer.TemplateName, "已选择时装"),
    };

    static string CellTemplate(int kind) => Look(kind).Cell;

    /// <summary>The view's cell template, then its data, then its slide-in; the kind becomes the listed one.</summary>
    void SetData(ListCollection dataProvider, string renderer, int majorType)
    {
        // Set before the cells are drawn, since OnCellEvent uses it to decide which record type to
        // accept.
        mMajorType = majorType;
        if (mListContent != null)
        {
            var old = mListContent.ItemRenderer;
            mListContent.ItemRenderer = AssetManager.LoadAtModule(renderer, ModuleName.Dragon)?.Instantiate();
            if (old != null && old != mListContent.ItemRenderer) old.Destroy();
            mListContent.DataProvider = dataProvider;
            mListContent.InvalidAnimateNow(1);
        }
        mLblDesc?.Text = Look(majorType).Desc;
        SetLblNum();
    }

    void SetLblNum() => mLblNum?.Text = mNum + "/" + Limit;

    void OnCellEvent(string type, object? data)
    {
        // The hero and treasure cells relabel whatever their inner cell reports as Change, so the
        // data's type is also checked against the listed kind; a mismatch is dropped.
        if (type != DragonEventType.CHANGE || data == null) return;
        switch (mMajorType)
        {
            case ResourceType.HeroBid when data is HeroCheckValue hero: ChangeHero(hero); break;
            case ResourceType.EquipBid when data is EquipSaleValue equip: ChangeEquip(equip); break;
            case ResourceType.TreasureBid when data is TreasureCheckValue treasure: ChangeTreasure(treasure); break;
            case ResourceType.DressBid when data is EquipDressSaleValue dress: ChangeDress(dress); break;
        }
    }

    public void ChangeHero(HeroCheckValue record) => Change(record);
    public void ChangeEquip(EquipSaleValue record) => Change(record);
    public void ChangeTreasure(TreasureCheckValue record) => Change(record);
    public void ChangeDress(EquipDressSaleValue record) => Change(record);

    void Change(object record)
    {
        var item = ItemOf(record);
        if (item == null) return;
        // Both flags are compared so that a repeated event changes nothing: ticked and already
        // chosen, or unticked and not chosen, only rewrites the count.
        bool ticked = IsTicked(record), chosen = mSelectItems.Contains(item);
        if (ticked && !chosen)
        {
            if (mNum < SmeltLimit && IsSmelt)
            {
                mSelectItems.Add(item);
                mNum++;
            }
            else if (mNum < SmeltLimit)
            {
                // Recast mode holds one item, so a new tick replaces the old. With hero A chosen
                // and B ticked, the selection is emptied, A's record is unticked and redrawn, B is
                // added and mNum stays 1. Emptying first also means an untick reported for A finds
                // nothing to remove.
                mSelectItems.Clear();
                int id = InstanceId(item);
                foreach (var other in mList)
                {
                    if (other == null || ItemOf(other) is not { } otherItem || InstanceId(otherItem) == id) continue;
                    SetTicked(other, false);
                    mList.UpdateItem(other);
                }
                mSelectItems.Add(item);
                mNum = 1;
            }
            else
            {
                // At the limit the tick is taken back in the record and the row redrawn, so the
                // cell does not show a choice the selection lacks.
                SetTicked(record, false);
                LabelAlert.Show("最多选择" + mNum + "个", null);
                mList.UpdateItem(record);
            }
        }
        else if (!ticked && chosen)
        {
            mSelectItems.Remove(item);
            mNum--;
        }
        SetLblNum();
    }

    /// <summary>
    /// Undoes Record for the four wrapper types; null for anything else makes Change ignore the
    /// record.
    /// </summary>
    static object? ItemOf(object record) => record switch
    {
        HeroCheckValue h => h.hero,
        EquipSaleValue e => e.equip,
        TreasureCheckValue t => t.treasure,
        EquipDressSaleValue d => d.dress,
        _ => null,
    };

    static bool IsTicked(object record) => record switch
    {
        HeroCheckValue h => h.isSelected,
        EquipSaleValue e => e.selectFalg,
        TreasureCheckValue t => t.isSelected,
        EquipDressSaleValue d => d.selectFalg,
        _ => false,
    };

    /// <summary>
    /// Writes only the record's flag; the caller keeps mSelectItems and mNum in step and calls
    /// UpdateItem to redraw the cell.
    /// </summary>
    static void SetTicked(object record, bool on)
    {
        switch (record)
        {
            case HeroCheckValue h: h.isSelected = on; break;
            case EquipSaleValue e: e.selectFalg = on; break;
            case TreasureCheckValue t: t.isSelected = on; break;
            case EquipDressSaleValue d: d.selectFalg = on; break;
        }
    }

    /// <summary>The kind of a chosen item: 7 hero, 1 equipment snapshot, 3 treasure, 5 fashion; 0 for anything else.</summary>
    public static int KindOf(object? item) => item switch
    {
        HeroValue => ResourceType.HeroBid,
        CopyEquipValue => ResourceType.EquipBid,
        TreasureValue => ResourceType.TreasureBid,
        EquipDressValue => ResourceType.DressBid,
        _ => 0,
    };

    /// <summary><c>htid</c> for a hero, <c>etid</c> for the others.</summary>
    public static int InstanceId(object? item) => item switch
    {
        HeroValue h => h.htid,
        CopyEquipValue e => e.etid,
        TreasureValue t => t.etid,
        EquipDressValue d => d.etid,
        _ => 0,
    };
}
