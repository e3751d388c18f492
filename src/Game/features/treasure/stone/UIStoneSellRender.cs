using Platform.UI;

namespace Game;

/// <summary>A sell cell: the stone's summary with each attribute coloured by its share of the type's maximum, its
/// price and the check box. Ticking sets the entry's <c>isSelected</c>, then reports "Change" with the entry.</summary>
public class UIStoneSellRender : UIStoneSummaryRender
{
    public const string TemplateName = "StoneSellRender", Change = "Change";

    UILabel? mPrice;
    UIToggle? mCheckBox;

    public StoneCheckValue? Entry => Data as StoneCheckValue;
    public UIToggle? CheckBox => mCheckBox;

    protected override void Start()
    {
        Bind();
        mCheckBox?.onChange.Add(OnCheck);
        base.Start();
    }

    void Bind()
    {
        if (mPrice != null) return;
        BindSummary("Item");
        mPrice = OndraHelper.GetLabel(this, "Price");
        mCheckBox = OndraHelper.Get<UIToggle>(this, "CheckBox");
    }

    protected override void CommitData()
    {
        Bind();
        if (Entry is not { stone: { } stone } entry || XmlModel.Get<XmlFushi>(stone.item_id) is not { } row) return;
        DrawSummary(stone, row, true);
        mPrice?.Text = row.sell_num.ToString();
        mCheckBox?.SetQuietly(entry.isSelected);
    }

    void OnCheck()
    {
        if (Entry is not { } entry || mCheckBox == null) return;
        entry.isSelected = mCheckBox.value;
        eventHandler?.Invoke(Change, entry);
    }
}
