using Platform.UI;

namespace Game;

/// <summary>A cell of the stone pickers: icon, name in its grade's colour, "Lv." and level, and the pick mark, which
/// follows the stone's own <c>isSelect</c>. A click reports "OnSelected" with the cell.</summary>
public class UIStoneItemRender : UIItemRenderer
{
    public const string TemplateName = "StoneItemRender";

    UILabel? mName, mLevel;
    UIStoneIconRender? mRender;
    Platform.Engine.Node? mSelect;

    public StoneValue? Stone => Data as StoneValue;

    /// <summary>Where the cell's template keeps the stone's icon and its pick mark.</summary>
    protected virtual string IconPath => "IconRender";
    protected virtual string SelectPath => "Select";

    public bool IsSelect
    {
        get => Stone?.isSelect ?? false;
        set
        {
            if (Stone != null) Stone.isSelect = value;
            mSelect?.SetActive(value);
        }
    }

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    void Bind()
    {
        if (mName != null) return;
        mName = OndraHelper.GetLabel(this, "Name");
        mLevel = OndraHelper.GetLabel(this, "Level");
        mRender = OndraHelper.Get<UIStoneIconRender>(this, IconPath);
        mSelect = OndraHelper.GetNode(this, SelectPath);
        // The icon's own collider would take a tap on the picture: anywhere on a picker's cell picks the stone.
        if (mRender?.Node.GetComponent<UIBoxCollider>() is { } iconCollider) iconCollider.Enabled = false;
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not StoneValue stone || XmlModel.Get<XmlFushi>(stone.item_id) is not { } row) return;
        mRender?.Data = stone;
        if (mName != null)
        {
            mName.Text = UILabel.Escape(row.name ?? "");
            mName.Color = ColorConfig.GetColor(StoneModel.GetStoneColorByLevel(stone.level));
        }
        mLevel?.Text = "Lv." + stone.level;
        mSelect?.SetActive(stone.isSelect);
    }

    public void OnClick() => eventHandler?.Invoke(StoneEventType.ON_SELECTED, this);
}
