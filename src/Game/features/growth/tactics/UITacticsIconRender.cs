using Platform.UI;

namespace Game;

/// <summary>A tactic's icon in its quality frame, with its name in the quality colour where the cell has a name; a tap reports "Click".</summary>
public class UITacticsIconRender : UIItemRenderer
{
    UISprite? mColor;
    UISprite? mIcon;
    UISprite? mBorder;
    UILabel? mName;

    protected override void Start()
    {
        Bind();
        UIEventListener.Get(Node).onClick += _ => eventHandler?.Invoke("Click", Data);
        base.Start();
    }

    // A cell may be drawn before its first frame (the detail popup redraws at once).
    void Bind()
    {
        if (mColor != null) return;
        mColor = OndraHelper.GetSprite(this, "Color");
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mBorder = OndraHelper.GetSprite(this, "Border");
        mName = Node.Find("Name")?.GetComponent<UILabel>();
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not TacticsValue tactics || XmlModel.Get<XmlFormation>(tactics.fid) is not { } row) return;
        Show(row.quality, row.head_icon, row.name);
        ShowLock(tactics);
    }

    protected void Show(int quality, string? icon, string? name)
    {
        if (mColor != null) mColor.SpriteName = "frame_color_" + quality;
        if (mIcon != null) mIcon.SpriteName = icon ?? "";
        if (mBorder != null) mBorder.SpriteName = "item_frame_" + quality;
        if (mName != null) mName.Text = ColorConfig.FormatText(UILabel.Escape(name ?? ""), ColorConfig.GetColorStr(quality));
    }

    /// <summary>What a cell shows of the tactic's lock; the plain icon cell shows none.</summary>
    protected virtual void ShowLock(TacticsValue tactics) { }
}
