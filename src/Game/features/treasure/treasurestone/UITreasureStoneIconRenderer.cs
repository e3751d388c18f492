using Platform.UI;

namespace Game;

/// <summary>A crystal's icon: the plate, its picture from the atlas "TreasureStoneIcon", the frame of its star, its
/// count and, where the template has one, its name. Draws nothing for a crystal without a type row.</summary>
public class UITreasureStoneIconRenderer : UIItemRenderer
{
    public const string IconAtlas = "TreasureStoneIcon";

    UISprite? mColor;
    UISprite? mIcon;
    UISprite? mBorder;
    UILabel? mNum;
    UILabel? mName;

    protected override void Start()
    {
        mColor = OndraHelper.GetSprite(this, "Color");
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mBorder = OndraHelper.GetSprite(this, "Border");
        mNum = OndraHelper.GetLabel(this, "Num");
        mName = Node.Find("Name")?.GetComponent<UILabel>();
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not TreasureStoneValue stone || XmlModel.Get<XmlItemTreasureGem>(stone.item_id) is not { } row) return;
        mColor?.SpriteName = "frame_color_3";
        if (mIcon != null)
        {
            mIcon.Atlas = AssetManager.LoadAtCommon(IconAtlas, typeof(UIAtlas)) as UIAtlas;
            mIcon.SpriteName = row.icon ?? "";
        }
        mBorder?.SpriteName = "gemkuang_" + row.quality;
        mNum?.Text = RuleText.Int(stone.num);
        if (mName != null)
        {
            mName.Text = UILabel.Escape(row.name ?? "");
            mName.Color = ColorConfig.GetColor(row.quality + 1);
        }
    }
}
