using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

// The six item cells and the eight qi-orb cells of the selected slot: binding, the suit count, put-on and take-off,
// the switch between the two views and their entry slide.
public partial class FormationLineupController
{
    const float EntryOffset = 200, EntryTime = 0.3f;

    /// <summary>The item cells in their grid order ("Equip1" to "Equip6").</summary>
    public IReadOnlyList<UIFormationBaseCellRenderer> Cells => mCells;

    UIFormationBaseCellRenderer? CellOf(int minorType) => Array.Find(mCells, c => c.Node.Name == "Equip" + minorType);

    // A row naming the minor type of the other kind's cell would put a treasure into an equipment cell (or back).
    UIFormationBaseCellRenderer? CellOf(object item, int minorType)
    {
        var cell = CellOf(minorType);
        if (cell == null || (item is TreasureValue) == (cell is UIFormationTreasureCellRenderer)) return cell;
        Logger.Log("物品的部位不是这个格子的: " + ItemId(item) + " -> Equip" + minorType, false);
        return null;
    }

    static int ItemId(object item) => item is EquipValue e ? e.item_id : item is TreasureValue t ? t.item_id : 0;

    /// <summary>Binds the selected hero's equipment to the cells of their minor types, then counts the suits; binding never empties.</summary>
    public void UpdateEquipCellRender()
    {
        if (SelectedHero is not { } hero || mGlobalModel == null) return;
        foreach (var equip in mGlobalModel.GetEquipsByHPos(hero.hpos))
            if (CellOf(equip, XmlModel.Get<XmlItemArm>(equip.item_id)?.minor_type ?? 0) is { } cell) cell.Data = equip;
        UpdateSuitCount();
    }

    public void UpdateTreasureCellRender()
    {
        if (SelectedHero is not { } hero || mGlobalModel == null) return;
        foreach (var treasure in mGlobalModel.GetTreasuresByHPos(hero.hpos))
            if (CellOf(treasure, XmlModel.Get<XmlItemTreasure>(treasure.item_id)?.minor_type ?? 0) is { } cell) cell.Data = treasure;
    }

    public void UpdateGenuineCellRender()
    {
        if (mGenuineCells == null || SelectedHero is not { } hero || mGlobalModel == null) return;
        foreach (var orb in mGlobalModel.GetGenuinesByHPos(hero.hpos))
        {
            var index = orb.position - 1;
            if (index < 0 || index >= mGenuineCells.Length || mGenuineCells[index].Data is not FormationGenuineItemValue slot) continue;
            slot.genuine = orb;
            slot.isEmpty = false;
            mGenuineCells[index].InvalidNow();
        }
    }

    /// <summary>Each worn piece counts itself and every other worn piece (of another row) that its suit lists.</summary>
    void UpdateSuitCount()
    {
        foreach (var cell in mCells)
        {
            if (cell.Data is not EquipValue equip) continue;
            equip.onSuit_Count = 1;
            if (XmlModel.Get<XmlItemArm>(equip.item_id) is { suit: >= 1 } row && XmlModel.Get<XmlSuit>(row.suit) is { } suit)
            {
                var items = (suit.suit_items ?? "").Split(',');
                foreach (var other in mCells)
                    if (other != cell && other.Data is EquipValue worn && worn.item_id != equip.item_id)
                        equip.onSuit_Count += items.Count(id => id == worn.item_id.ToString(CultureInfo.InvariantCulture));
            }
            cell.InvalidNow();
        }
    }

    void ClearCells()
    {
        foreach (var cell in mCells) cell.Data = null;
        foreach (var cell in mGenuineCells ?? [])
            if (cell.Data is FormationGenuineItemValue slot)
            {
                slot.genuine = null;
                slot.isEmpty = true;
                cell.InvalidNow();
            }
        mAttribute?.Clear();
    }

    void OnUpdateSetupEquip(object? data)
    {
        if (data is not EquipValue equip) return;
        SetupItem(equip, equip.hpos, XmlModel.Get<XmlItemArm>(equip.item_id)?.minor_type ?? 0);
        UpdateSuitCount();
    }

    void OnUpdateSetupTreasure(object? data)
    {
        if (data is TreasureValue treasure) SetupItem(treasure, treasure.hpos, XmlModel.Get<XmlItemTreasure>(treasure.item_id)?.minor_type ?? 0);
    }

    /// <summary>A piece taken off leaves the cell that holds it; a piece put on at the selected slot fills its cell.</summary>
    void SetupItem(object item, int hpos, int minorType)
    {
        if (CellOf(item, minorType) is not { } cell) return;
        if (hpos == 0)
        {
            if (ReferenceEquals(cell.Data, item)) cell.Data = null;
        }
        else if (hpos == SelectedHPos) cell.Data = item;
    }

    void OnUpdateSetupGenuine(object? data)
    {
        if (data is not GenuineValue orb || mGenuineCells == null) return;
        if (orb.hpos != 0)
        {
            if (orb.hpos != SelectedHPos) return;
            Genuine(orb.position - 1, orb);
            return;
        }
        var position = mFormationModel?.setdownPosition ?? 0;
        if (position >= 1) Genuine(position - 1, null);
    }

    void Genuine(int index, GenuineValue? orb)
    {
        if (mGenuineCells == null || index < 0 || index >= mGenuineCells.Length) return;
        if (mGenuineCells[index].Data is not FormationGenuineItemValue slot) return;
        slot.genuine = orb;
        slot.isEmpty = orb == null;
        mGenuineCells[index].InvalidNow();
    }

    bool IsShowingGenuine => heroGenuine?.ActiveSelf == true;

    /// <summary>Switches between the item cells and the qi-orb cells; the qi-orb cells are made on the first switch.</summary>
    public void OnClickGenuineOrEquip()
    {
        AudioManager.PlayButtonSound();
        if (!IsShowingGenuine)
        {
            heroEquip?.SetActive(false);
            heroGenuine?.SetActive(true);
            SwitchLook("equip");
            mAttribute?.IntensifyMaster?.Node.SetActive(false);
            mAttribute?.OneKeyIntensify?.Node.SetActive(false);
            if (!isCreateGenuine) CreateGenuineCells();
            else PlayEntry(mGenuineCells ?? []);
            return;
        }
        heroEquip?.SetActive(true);
        heroGenuine?.SetActive(false);
        SwitchLook("genuine");
        mAttribute?.IntensifyMaster?.Node.SetActive(true);
        mAttribute?.OneKeyIntensify?.Node.SetActive(true);
        PlayEntry(mCells);
    }

    /// <summary>The switch shows the view it leads to: its icon, and beside it the word, as the small icon alone reads as nothing.</summary>
    void SwitchLook(string sprite)
    {
        genuine?.SpriteName = sprite;
        if (genuineOrEquip == null) return;
        if (genuineOrEquip.Node.Find("Label")?.GetComponent<UILabel>() is { } word) word.Text = sprite == "equip" ? "装备" : "真气";
        genuineOrEquip.NormalSprite = sprite;
        genuineOrEquip.HoverSprite = sprite;
        genuineOrEquip.PressedSprite = sprite;
        genuineOrEquip.DisabledSprite = sprite;
    }

    void CreateGenuineCells()
    {
        if (mFormationModel == null || mGenuineGrid == null) return;
        var template = AssetManager.LoadAtModule(GenuineTemplate, ModuleName.Formation);
        if (template == null) return;
        mFormationModel.InitGenuineItemData();
        var cells = new List<UIFormationGenuineItemRenderer>();
        foreach (var record in mFormationModel.GetNowLineUpHeroGenuineData())
        {
            var node = template.Instantiate(mGenuineGrid.Node);
            node.LocalScale = Vector3.One;
            node.LocalPosition = Vector3.Zero;
            if (node.GetComponent<UIFormationGenuineItemRenderer>() is not { } cell) continue;
            cell.Data = record;
            cell.eventHandler = (_, _) => onClickHeroGenuine?.Invoke(node);
            cells.Add(cell);
        }
        mGenuineCells = [.. cells];
        mGenuineGrid.onReposition = () => PlayEntry(mGenuineCells);
        mGenuineGrid.Reposition();
        isCreateGenuine = true;
        UpdateGenuineCellRender();
    }

    /// <summary>Slides the cells in by pairs from both sides; ignored while a slide runs.</summary>
    void PlayEntry(IReadOnlyList<UIItemRenderer> cells)
    {
        if (mIsShowingEntryEffect || cells.Count == 0) return;
        mIsShowingEntryEffect = true;
        TweenPosition? last = null;
        for (var i = 0; i < cells.Count; i++)
        {
            var node = cells[i].Node;
            var place = node.LocalPosition;
            var from = place + new Vector3(i % 2 == 0 ? -EntryOffset : EntryOffset, 0, 0);
            node.LocalPosition = from;
            last = TweenPosition.Begin(node, EntryTime, place);
            last.from = from;
        }
        last?.onFinished.Add(OnEntryFinished);
    }

    void OnEntryFinished()
    {
        mIsShowingEntryEffect = false;
        var pos = mFormationModel?.ForgeEquipFormationPos ?? 0;
        if (pos >= 1) CenterOn(pos);
    }
}
