using Platform.UI;

namespace Game;

/// <summary>An orb of the advance tab, read-only: its cell, its quality stars and its attribute at its level. The
/// cell marks the record it is given as a display copy, so a click opens only the read-only alert.</summary>
public class UIGenuineSuccintItemRenderer : UIItemRenderer
{
    GenuineItemRenderer? mItem;
    readonly List<UISprite> mSprStars = [];
    UILabel? mLblAttribute;

    void Bind()
    {
        if (mLblAttribute != null) return;
        mItem = OndraHelper.Get<GenuineItemRenderer>(this, GenuineItemRenderer.TemplateName);
        mLblAttribute = OndraHelper.GetLabel(this, "Attribute");
        if (OndraHelper.GetNode(this, "Panel") is { } panel)
            foreach (var child in panel.Children)
                if (child.GetComponent<UISprite>() is { } sprite) mSprStars.Add(sprite);
    }

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not GenuineValue orb) return;
        orb.shop = 1;
        mItem?.Data = orb;
        var row = XmlModel.Get<XmlZhenqi>(orb.item_id);
        mLblAttribute?.Text = row == null ? "" : "[FFFF00]" + UILabel.Escape(row.minor_display ?? "") + "：[-]+" + GenuineAlert.SetBaseAttrlNum(row.base_attrl, orb.level);
        GenuineAlert.ShowStars(mSprStars, row?.quality ?? 0);
    }
}
