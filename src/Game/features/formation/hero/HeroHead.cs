using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// What the hero bag's three cells draw alike: the head in its quality plate and frame, the race mark, the
/// god mark and the row of stars, from the hero's row.
/// </summary>
public sealed class HeroHead
{
    UISprite? mColor;
    UISprite? mBorder;
    UISprite? mIcon;
    UISprite? mRace;
    Node? mGod;
    readonly List<Node> mStars = [];

    /// <summary>Finds "Head/Color", "Head/Border", "Head/Icon", "Head/God", "Race" and the stars under <paramref name="stars"/>.</summary>
    public static HeroHead Find(Component cell, string stars)
    {
        var head = new HeroHead
        {
            mColor = OndraHelper.GetSprite(cell, "Head/Color"),
            mBorder = OndraHelper.GetSprite(cell, "Head/Border"),
            mIcon = OndraHelper.GetSprite(cell, "Head/Icon"),
            mRace = OndraHelper.GetSprite(cell, "Race"),
            mGod = cell.Node.Find("Head/God"),
        };
        if (OndraHelper.GetNode(cell, stars) is { } row)
            foreach (var star in row.Children)
                if (star.GetComponent<UISprite>() != null) head.mStars.Add(star);
        return head;
    }

    /// <summary>Draws the hero of <paramref name="row"/>; stars beyond the row's sprites are not drawn.</summary>
    public void Draw(XmlHero? row)
    {
        var quality = row?.quality ?? 1;
        PanelIcon.Set(mColor, mBorder, mIcon, PanelIcon.Atlas(PanelIcon.HeadIcon), UIGoodsItemRenderer.HeroHead(row?.head_icon), quality, PanelIcon.HeroFrame);
        mRace?.SpriteName = "race_" + (row?.race ?? 0);
        PanelText.Show(mGod, row?.if_god == 1);
        for (var i = 0; i < mStars.Count; i++) PanelText.Show(mStars[i], i < quality);
    }

    /// <summary>A picking list's line of a hero: the head, level and name, aptitude, and its advancement when above 0.</summary>
    public void DrawLine(HeroValue hero, XmlHero? row, UILabel? name, UILabel? qualification, UILabel? relive)
    {
        Draw(row);
        name?.Text = "[ffff00]Lv." + hero.hero_level + "[-] " + Name(hero, row);
        qualification?.Text = "资质: " + (row?.qualifications ?? 0);
        if (relive == null) return;
        PanelText.Show(relive.Node, hero.relive_level > 0);
        relive.Text = "+" + hero.relive_level;
    }

    /// <summary>The shown name: the hero's own when it has one (drawn literally), else its row's, in the quality colour.</summary>
    public static string Name(HeroValue hero, XmlHero? row)
    {
        var name = string.IsNullOrEmpty(hero.hero_name) ? row?.name ?? "" : UILabel.Escape(hero.hero_name);
        return ColorConfig.FormatText(name, ColorConfig.GetColorStr(row?.quality ?? 1));
    }
}
