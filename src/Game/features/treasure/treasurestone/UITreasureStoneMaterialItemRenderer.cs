using Platform.UI;

namespace Game;

/// <summary>
/// A crystal in a material list: the crystal row with a check box for the record's choice. A change by the player
/// sets the record's selection and, when the cell has a handler, reports "Change" with the record; redrawing the
/// box reports nothing. Data: a <see cref="TreasureStoneCheckValue"/>.
/// </summary>
public class UITreasureStoneMaterialItemRenderer : UITreasureStoneRowRenderer
{
    public const string Change = "Change";

    UIToggle? mCheckBox;
    bool mDrawing;

    protected override string? Caption => null;

    protected override TreasureStoneValue? Stone => (mData as TreasureStoneCheckValue)?.stone;

    protected override void Start()
    {
        mCheckBox = OndraHelper.Get<UIToggle>(this, "CheckBox");
        mCheckBox?.onChange.Add(OnChangeCheck);
        base.Start();
    }

    protected override void CommitData()
    {
        base.CommitData();
        if (mData is not TreasureStoneCheckValue value || mCheckBox == null) return;
        mDrawing = true;
        mCheckBox.value = value.isSelected;
        mDrawing = false;
    }

    void OnChangeCheck()
    {
        if (mDrawing || mData is not TreasureStoneCheckValue value || mCheckBox == null) return;
        value.isSelected = mCheckBox.value;
        eventHandler?.Invoke(Change, value);
    }
}
