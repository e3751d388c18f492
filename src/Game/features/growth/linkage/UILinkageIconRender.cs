using Platform.UI;

namespace Game;

/// <summary>A small icon of a linkage skill in its quality frame.</summary>
public class UILinkageIconRender : UIScriptBehaviour
{
    UISprite? mBorder, mColor, mIcon;

    void Bind()
    {
        if (mBorder != null) return;
        mBorder = OndraHelper.GetSprite(this, "Border");
        mColor = OndraHelper.GetSprite(this, "Color");
        mIcon = OndraHelper.GetSprite(this, "Icon");
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not LinkageValue skill || XmlModel.Get<XmlLinkage>(skill.id) is not { } row) return;
        Show(mBorder, mColor, mIcon, row);
    }

    /// <summary>A skill's frames by its quality and its icon.</summary>
    public static void Show(UISprite? border, UISprite? color, UISprite? icon, XmlLinkage row)
    {
        if (border != null) border.SpriteName = "item_frame_" + row.quality;
        if (color != null) color.SpriteName = "frame_color_" + row.quality;
        if (icon != null) icon.SpriteName = row.icon ?? "";
    }
}
