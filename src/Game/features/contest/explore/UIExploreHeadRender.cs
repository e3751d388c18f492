/*
 * Fills one side of a fight report's cell. CommitData binds the child widgets on first use, picks
 * the attacker's or the defender's name and hero id by the type field, and takes the icon, frame
 * and name colour from that hero's row.
 */
using Platform.UI;

namespace Game;

/// <summary>One side of a fight report: the hero that stands for it on its quality's frames, and the side's name.</summary>
public class UIExploreHeadRender : UIItemRenderer
{
    public enum Type { Attacker = 0, Defender = 1 }

    public Type type = Type.Attacker;
    UISprite? mIcon, mBorder, mColor;
    UILabel? mName;
    bool mBound;

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mBorder = OndraHelper.GetSprite(this, "Border");
        mColor = OndraHelper.GetSprite(this, "Color");
        mName = OndraHelper.GetLabel(this, "Name");
    }

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not ExploreReportValue report) return;
        bool attacker = type == Type.Attacker;
        // The name is written before the hero lookup, so a report whose hero has no row still
        // shows it, while icon, frame and colour stay as they were.
        mName?.Text = UILabel.Escape((attacker ? report.ak_name : report.df_name) ?? "");
        if (XmlModel.Get<XmlHero>(attacker ? report.ak_hero_id : report.df_hero_id) is not { } hero) return;
        mIcon?.SpriteName = hero.head_icon;
        mBorder?.SpriteName = "hero_frame_" + hero.quality;
        mColor?.SpriteName = "frame_color_" + hero.quality;
        mName?.Color = ColorConfig.GetColor(hero.quality);
    }
}
