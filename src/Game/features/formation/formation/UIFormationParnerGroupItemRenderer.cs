using Platform.UI;

namespace Game;

/// <summary>
/// A fetter group: the hero's head, name with its advancement, active and total unions, and one row of
/// member heads (icon in its quality frame) per union (members off the lineup greyed). Data: a <see cref="FormationPartnerItemValue"/>.
/// </summary>
public class UIFormationParnerGroupItemRenderer : UIItemRenderer
{
    const int RowHeight = 70, HeadWidth = 70;

    UISprite? mColor, mBorder, mIcon;
    UILabel? mName, mCount;
    Platform.Engine.Node? mRows;

    protected override void Start()
    {
        mColor = OndraHelper.GetSprite(this, "Head/Color");
        mBorder = OndraHelper.GetSprite(this, "Head/Border");
        mIcon = OndraHelper.GetSprite(this, "Head/Icon");
        mName = OndraHelper.GetLabel(this, "Name");
        mCount = OndraHelper.GetLabel(this, "Count");
        mRows = OndraHelper.GetNode(this, "Rows");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not FormationPartnerItemValue { hero: { } hero } value) return;
        var row = XmlModel.Get<XmlHero>(hero.hero_id);
        PanelIcon.Set(mColor, mBorder, mIcon, PanelIcon.Atlas(PanelIcon.HeadIcon), row?.head_icon, row?.quality ?? 1, PanelIcon.HeroFrame);
        if (mName != null)
        {
            var name = string.IsNullOrEmpty(hero.hero_name) ? row?.name ?? "" : UILabel.Escape(hero.hero_name);
            mName.Text = name + (hero.relive_level > 0 ? " +" + hero.relive_level : "");
            mName.Color = ColorConfig.GetColor(row?.quality ?? 1);
        }
        mCount?.Text = "羁绊 " + value.nowAcitveUnions + "/" + value.maxUnion;
        if (mRows == null) return;
        foreach (var child in mRows.Children.ToArray()) child.Destroy();
        var heads = value.parnerHeadItemData ?? [];
        for (int r = 0; r < heads.Count; r++)
            for (int c = 0; c < heads[r].Count; c++)
                MakeHead(heads[r][c], r, c);
    }

    void MakeHead(ParnerHeadItemValue member, int row, int column)
    {
        var node = new Platform.Engine.Node("Member" + row + "_" + column, mRows!);
        node.LocalPosition = new System.Numerics.Vector3(column * HeadWidth, -row * RowHeight, 0);
        var tint = member.isOnLine ? Platform.Engine.Color.White : new Platform.Engine.Color(0.45f, 0.45f, 0.45f, 1);
        var icon = new Platform.Engine.Node("Icon", node).AddComponent<UISprite>();
        icon.Atlas = PanelIcon.Atlas(PanelIcon.HeadIcon);
        Size(icon, 52, 13, member.hero?.head_icon, tint);
        Size(node.AddComponent<UISprite>(), 60, 14, "hero_frame_" + (member.hero?.quality ?? 1), tint);
    }

    static void Size(UISprite sprite, int side, int depth, string? name, Platform.Engine.Color tint)
    {
        sprite.Width = side;
        sprite.Height = side;
        sprite.Depth = depth;
        sprite.SpriteName = name ?? "";
        sprite.Color = tint;
    }
}
