/*
 * Draws one AbilityRankValue as a row of the ranking list. Start caches the child nodes and wires
 * the head's click; CommitData then rewrites the whole row from Data, as a row object may be given
 * another player. Rank decides between the badge and the plain number, and ShortPower formats the
 * power.
 */
using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>One ranked player: badge or number by rank, head of the main hero, level, name (coloured for the top three) and shortened power.</summary>
public class UIAbilityRankItemRender : UIItemRenderer
{
    UISprite? mBackground, mRankBg, mRankNum, mBorder, mIcon;
    UILabel? mRankLabel, mLevel, mName, mPower;

    protected override void Start()
    {
        mBackground = OndraHelper.GetSprite(this, "Background");
        mRankBg = OndraHelper.GetSprite(this, "RankNumBg");
        mRankNum = OndraHelper.GetSprite(this, "RankNumBg/RankNum");
        mRankLabel = OndraHelper.GetLabel(this, "RankNumLabel");
        mBorder = OndraHelper.GetSprite(this, "Head/Border");
        mIcon = OndraHelper.GetSprite(this, "Head/Icon");
        mLevel = OndraHelper.GetLabel(this, "UserInfo/Level/Label");
        mName = OndraHelper.GetLabel(this, "UserInfo/Name");
        mPower = OndraHelper.GetLabel(this, "ProgressInfo/Label");
        // The handler reads Data at the time of the click, so it opens the player the row shows
        // now.
        if (mIcon != null) UIEventListener.Get(mIcon.Node).onClick = _ => OnClickHead();
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not AbilityRankValue row) return;
        // Ranks 1 to 3 show the badge and hide the label, others the reverse. Rank 2 gives
        // "rank_item_bg2", rank 4 plain "rank_item_bg".
        bool top = row.order is >= 1 and <= 3;
        mBackground?.SpriteName = "rank_item_bg" + (top ? row.order.ToString(CultureInfo.InvariantCulture) : "");
        mRankBg?.Node.SetActive(top);
        mRankNum?.SpriteName = "rank_num_" + row.order;
        mRankLabel?.Node.SetActive(!top);
        mRankLabel?.Text = row.order.ToString(CultureInfo.InvariantCulture);
        // A hero without a row clears the head rather than keeping the previous player's.
        var hero = XmlModel.Get<XmlHero>(row.hero_id);
        if (mBorder != null)
        {
            mBorder.Atlas = PanelIcon.Atlas("Controls");
            mBorder.SpriteName = hero == null ? "" : "hero_frame_" + hero.quality;
        }
        if (mIcon != null)
        {
            mIcon.Atlas = PanelIcon.Atlas(PanelIcon.HeadIcon);
            mIcon.SpriteName = hero?.head_icon ?? "";
        }
        mLevel?.Text = row.level.ToString(CultureInfo.InvariantCulture);
        // Only the name is escaped: the colour tag has to stay live, while brackets typed by a
        // player must not act as markup.
        mName?.Text = NameColor(row.order) + UILabel.Escape(row.name ?? "");
        mPower?.Text = ShortPower(row.battle_num);
    }

    static string NameColor(int order) => order switch { 1 => "[ff6600]", 2 => "[ff00ff]", 3 => "[00ffff]", _ => "" };

    /// <summary>Up to 9999 as is, then in 万 and above 99,999,999 in 亿, one decimal.</summary>
    public static string ShortPower(long power)
    {
        // Example: 9999 stays "9999", 123456 becomes "12.3万" and 150000000 becomes "1.5亿". The
        // invariant culture keeps the decimal point the same on every device.
        if (power <= 9999) return power.ToString(CultureInfo.InvariantCulture);
        if (power <= 99_999_999) return (power / 10000f).ToString("0.0", CultureInfo.InvariantCulture) + "万";
        return (power / 10000f / 10000f).ToString("0.0", CultureInfo.InvariantCulture) + "亿";
    }

    public void OnClickHead()
    {
        if (Data is AbilityRankValue row) CheckFormationPopup.Show(row.cuser_id, "", "");
    }
}
