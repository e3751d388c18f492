/*
 * Renders one EquipValue as icon, frame and coloured name, with the sprites bright or dimmed.
 * Start finds the child nodes, CommitData fills them from the item row, and both CommitData and
 * the Highlight setter end in Tint, so the brightness is right whichever of them runs last.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One piece of a suit in the suit popup: icon in its quality frame and the name, dimmed unless the wearer has it on.</summary>
public class UIEquipSuitItemRender : UIItemRenderer
{
    static readonly Color Lit = new(1, 1, 1, 1);
    static readonly Color Dim = new(0.5f, 0.5f, 0.5f, 1);

    UISprite? mColor;
    UISprite? mBorder;
    UISprite? mIcon;
    UILabel? mName;
    Node? mEffect;
    bool mHighlight;

    /// <summary>Whether the wearer has this piece on; tints icon and frame.</summary>
    public bool Highlight
    {
        get => mHighlight;
        set
        {
            // The value is stored first, so a highlight set before Start has found the sprites is
            // still applied by the next commit.
            mHighlight = value;
            Tint();
        }
    }

    protected override void Start()
    {
        mColor = OndraHelper.GetSprite(this, "Color");
        mBorder = OndraHelper.GetSprite(this, "Border");
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mName = OndraHelper.GetLabel(this, "Name");
        mEffect = OndraHelper.GetNode(this, "Effect");
        base.Start();
    }

    protected override void CommitData()
    {
        // Data of another type or an id without a row leaves the previous look untouched.
        if (Data is not EquipValue piece || XmlModel.Get<XmlItemArm>(piece.item_id) is not { } row) return;
        if (mIcon != null)
        {
            mIcon.Atlas = AssetManager.LoadAtCommon("EquipIcon", typeof(UIAtlas)) as UIAtlas;
            mIcon.SpriteName = row.head_icon ?? "";
        }
        if (mColor != null) mColor.SpriteName = "frame_color_" + row.quality;
        if (mBorder != null) mBorder.SpriteName = "item_frame_" + row.quality;
        if (mName != null)
        {
            mName.Text = UILabel.Escape(row.name ?? "");
            mName.Color = ColorConfig.GetColor(row.quality);
        }
        Tint();
    }

    void Tint()
    {
        var tint = mHighlight ? Lit : Dim;
        foreach (var sprite in new[] { mIcon, mBorder, mColor })
            if (sprite != null) sprite.Color = tint;
        // The effect node is switched off on each tint, whether the piece is highlighted or not.
        mEffect?.SetActive(false);
    }
}
