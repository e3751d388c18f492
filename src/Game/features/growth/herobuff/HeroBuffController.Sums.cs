using System.Numerics;

namespace Game;

// The summary figures shared by the collection panels: six slot labels and sums, the lit and total counts and
// the drag area that whole rows of five cells fill.
public partial class HeroBuffController
{
    public const int BarWidth = 569;
    const int CellsPerRow = 5, RowHeight = 220, DragWidth = 640;

    public IReadOnlyList<string?> SlotLabels => mArrStr;
    public IReadOnlyList<string?> SlotValues => mArrStrNum;

    /// <summary>Fresh labels, zero sums and lit count, the entry count, and the drag area sized for it.</summary>
    protected void BeginSums(int count)
    {
        mArrStr = new string?[6];
        mArrStrNum = new string?[6];
        HP = AT = DF = MDF = FAT = FDF = 0;
        mValNum = 0;
        mSumNum = count;
        float height = count / CellsPerRow * RowHeight;
        if (mBox != null)
        {
            mBox.Size = new Vector2(DragWidth, height);
            mBox.Center = new Vector2(0, -height / 2);
        }
        mWidget?.Height = (int)height;
    }

    /// <summary>The slot of an attribute takes its summary name; an attribute outside the six names none.</summary>
    protected void NameSlot(int attribute, XmlNumericBaseCell? cell)
    {
        int slot = CollectionBonus.SlotOf(attribute);
        if (slot >= 0) mArrStr[slot] = cell?.display_st + ": ";
    }

    /// <summary>Every slot takes its summary name, whatever attributes the entries give: a slot no entry feeds still
    /// reads its caption over its zero.</summary>
    protected void NameAllSlots()
    {
        for (int slot = 0; slot < CollectionBonus.SlotAttributes.Length; slot++)
            mArrStr[slot] = XmlModel.Get<XmlNumericBaseCell>(CollectionBonus.SlotAttributes[slot])?.display_st + ": ";
    }

    /// <summary>Counts a lit entry and adds its value to its attribute's slot, if it has one.</summary>
    protected void AddLit(int attribute, int value)
    {
        mValNum++;
        switch (CollectionBonus.SlotOf(attribute))
        {
            case 0: HP += value; break;
            case 1: AT += value; break;
            case 2: DF += value; break;
            case 3: MDF += value; break;
            case 4: FAT += value; break;
            case 5: FDF += value; break;
        }
    }

    /// <summary>The slot values, the list as the view's data (without a draw) and the owned count of the collection item.</summary>
    protected void EndSums(object list)
    {
        int[] sums = [HP, AT, DF, MDF, FAT, FDF];
        for (int i = 0; i < sums.Length; i++) mArrStrNum[i] = "[00ff00]+" + sums[i];
        mData = list;
        mLblHaveNum?.Text = "[01fd30]" + CollectionBonus.OwnedItems();
    }
}
