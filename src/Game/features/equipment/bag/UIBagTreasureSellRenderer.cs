using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A treasure in the selling list (and in other features' picking lists): the treasure parts of the bag's treasure
/// cell (<see cref="BagTreasureParts"/>) without the new mark, red dot, wearer and buttons; the sell price of one;
/// the check button "CheckBox", whose "Mark" shows while the record is chosen. The check toggles the mark, sets the
/// record's selection to it and reports "Change" with the record; the icon opens the treasure's detail. Data: a
/// <see cref="TreasureCheckValue"/>.
/// </summary>
public class UIBagTreasureSellRenderer : UIItemRenderer
{
    public const string Change = "Change";

    BagTreasureParts mParts = new();
    UILabel? mPrice;
    Node? mMark;

    // Each copy binds its own parts: the prototype's would point at the prototype's widgets.
    protected override void OnCloned(Component original, CloneMap map) => mParts = new();

    protected override void Start()
    {
        mParts.Bind(this);
        mPrice = OndraHelper.GetLabel(this, "SilverCoin/Label");
        mMark = OndraHelper.GetNode(this, "CheckBox/Mark");
        OndraHelper.GetButton(this, "CheckBox")?.onClick.Add(OnClickCheck);
        OndraHelper.GetButton(this, "Item")?.onClick.Add(OnClickIcon);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not TreasureCheckValue { treasure: { } treasure } record) return;
        var row = mParts.Draw(treasure);
        mPrice?.Text = (row?.sell_num ?? 0).ToString();
        mMark?.SetActive(record.isSelected);
    }

    public void OnClickCheck()
    {
        if (mData is not TreasureCheckValue record || mMark == null) return;
        mMark.SetActive(!mMark.ActiveSelf);
        record.isSelected = mMark.ActiveSelf;
        eventHandler?.Invoke(Change, mData);
    }

    public void OnClickIcon()
    {
        if (mData is TreasureCheckValue { treasure: { } treasure }) TreasurePopup.Show(treasure, PopupBtnType.Confirm, null);
    }
}
