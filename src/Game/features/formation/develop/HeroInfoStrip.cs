using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The hero card above the development panels ("HeroInfo"): the name in its quality colour with the player's
/// guild-war emblem beside the main hero's, the stars, and the advancement and breakthrough levels, the name moving
/// left while the breakthrough shows. Both development popups draw it.
/// </summary>
public sealed class HeroInfoStrip
{
    const float AwakeShift = -75;

    UILabel? mName;
    UILabel? mAwakeLv;
    UILabel? mReliveLv;
    UISprite? mLogo;
    readonly List<UISprite> mStars = [];

    public static HeroInfoStrip Find(Node? info)
    {
        var strip = new HeroInfoStrip();
        if (info == null) return strip;
        strip.mName = OndraHelper.GetLabel(info, "HeroName");
        strip.mAwakeLv = OndraHelper.GetLabel(info, "AwakeLevel");
        strip.mReliveLv = OndraHelper.GetLabel(info, "ReliveLevel");
        strip.mLogo = OndraHelper.GetSprite(info, "LogoSprite");
        info.Find("HeroStarts/Grid")?.GetComponentsInChildren(strip.mStars);
        return strip;
    }

    public void Draw(HeroValue hero)
    {
        var row = XmlModel.Get<XmlHero>(hero.hero_id);
        var user = GlobalModel.GetUser();
        var quality = row?.quality ?? 1;
        if (mLogo != null)
            mLogo.SpriteName = hero.hero_name == user.nickname && !string.IsNullOrEmpty(user.huid)
                ? XmlModel.Get<XmlGVGZuHui>(user.huid)?.logo_pic ?? ""
                : "";
        if (mName != null)
        {
            mName.Color = ColorConfig.GetColor(quality);
            mName.Text = UILabel.Escape(string.IsNullOrEmpty(hero.hero_name) ? row?.name ?? "" : hero.hero_name);
        }
        for (var i = 0; i < mStars.Count; i++) mStars[i].Node.SetActive(i < quality);
        if (mReliveLv != null)
        {
            mReliveLv.Node.SetActive(hero.relive_level > 0);
            mReliveLv.Text = "+" + hero.relive_level;
        }
        var awake = hero.awaken_lv > 0;
        if (mAwakeLv != null)
        {
            mAwakeLv.Node.SetActive(awake);
            mAwakeLv.Text = "[FF0000]突破[-] [00FF00]+" + hero.awaken_lv;
        }
        if (mName != null)
        {
            var at = mName.Node.LocalPosition;
            mName.Node.LocalPosition = new Vector3(awake && mAwakeLv != null ? AwakeShift : 0, at.Y, at.Z);
        }
        CentreStars(Math.Min(quality, mStars.Count));
    }

    const float StarStep = 26;

    /// <summary>The shown stars stand centred under the name, however many the quality gives.</summary>
    void CentreStars(int shown)
    {
        if (mName == null || shown == 0 || mStars[0].Node.Parent is not { } grid || grid.Parent is not { } row) return;
        // The name's x in the grid's space: the row and the grid may be offset from the name's parent.
        float centre = mName.Node.LocalPosition.X - row.LocalPosition.X - grid.LocalPosition.X;
        for (var i = 0; i < shown; i++)
        {
            var star = mStars[i].Node;
            star.LocalPosition = star.LocalPosition with { X = centre + (i - (shown - 1) / 2f) * StarStep };
        }
    }
}
