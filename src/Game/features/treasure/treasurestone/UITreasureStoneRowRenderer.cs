using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The crystal rows: the crystal's icon, name in the colour above its star, star and attribute lines. The rows with
/// a button hide it for a crystal already set (showing "Inserted" instead) and raise "DO_INSERT_STONE" with the
/// crystal. Draws nothing for a record that is no crystal or whose type has no row.
/// </summary>
public abstract class UITreasureStoneRowRenderer : UIItemRenderer
{
    UITreasureStoneIconRenderer? mItem;
    UILabel? mName;
    UILabel? mQuality;
    UILabel? mAttribute;
    protected Node? mInserted;
    protected UIButton? mInsert;

    /// <summary>The button's caption; none for the row without a button.</summary>
    protected abstract string? Caption { get; }

    /// <summary>The crystal the row shows.</summary>
    protected virtual TreasureStoneValue? Stone => mData as TreasureStoneValue;

    protected override void Start()
    {
        mItem = OndraHelper.Get<UITreasureStoneIconRenderer>(this, "Item");
        mName = OndraHelper.GetLabel(this, "Name");
        mQuality = OndraHelper.GetLabel(this, "Quality/Label");
        mAttribute = OndraHelper.GetLabel(this, "Attribute/Label1");
        if (Caption != null)
        {
            mInserted = OndraHelper.GetNode(this, "Inserted");
            mInsert = OndraHelper.GetButton(this, "Insert");
            OndraHelper.GetLabel(this, "Insert/Label")?.Text = Caption;
            mInsert?.onClick.Add(OnClickInsert);
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (Stone is not { } stone || XmlModel.Get<XmlItemTreasureGem>(stone.item_id) is not { } row) return;
        mItem?.Data = stone;
        if (mName != null)
        {
            mName.Text = UILabel.Escape(row.name ?? "");
            mName.Color = ColorConfig.GetColor(row.quality + 1);
        }
        mQuality?.Text = RuleText.Int(row.quality);
        mAttribute?.Text = string.Join("\n", TreasureStoneModel.AttributeLines(row, ": +"));
        if (Caption == null) return;
        mInserted?.SetActive(stone.position != 0);
        mInsert?.Node.SetActive(stone.position == 0);
    }

    void OnClickInsert()
    {
        AudioManager.PlayButtonSound();
        if (Stone != null) eventHandler?.Invoke(TreasureStoneEventType.DO_INSERT_STONE, Stone);
    }
}

/// <summary>A crystal of the inlay screen's choice list, set with "镶嵌".</summary>
public class UITreasureStoneDetailItemRender : UITreasureStoneRowRenderer
{
    protected override string Caption => "镶嵌";
}

/// <summary>A crystal of the wheel's list, put on the plate with "使用".</summary>
public class UITreasureStoneGambleDetailItemRender : UITreasureStoneRowRenderer
{
    protected override string Caption => "使用";
}
