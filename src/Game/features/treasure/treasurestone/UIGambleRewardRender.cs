using Platform.UI;

namespace Game;

/// <summary>One prize of the wheel: an orange plate and frame with the prize's sprite and, where the template has
/// one, its name. Data: an <see cref="XmlGemReward"/>.</summary>
public class UIGambleRewardRender : UIItemRenderer
{
    UISprite? mColor;
    UISprite? mIcon;
    UISprite? mBorder;
    UILabel? mName;

    protected override void Start()
    {
        mColor = OndraHelper.GetSprite(this, "Color");
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mBorder = OndraHelper.GetSprite(this, "Border");
        mName = Node.Find("Name")?.GetComponent<UILabel>();
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not XmlGemReward row) return;
        mColor?.SpriteName = "frame_color_5";
        mIcon?.SpriteName = row.icon ?? "";
        mBorder?.SpriteName = "item_frame_5";
        mName?.Text = UILabel.Escape(row.name ?? "");
    }
}
