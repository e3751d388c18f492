/*
 * Draws the player's own strip of the tournament ranking. Start finds the widgets by path, and
 * StrongestRankView hands over the whole ranking as Data on each reply. The head, name and power
 * come from the local user, while the rank and the four counts come from the ranking's selflist.
 */
using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>The player's own summary over the tournament ranking: the player's head from the profile, the rank
/// and the four counts.</summary>
public class StrongestRankViewMyInfo : UIScriptBehaviour
{
    public UISprite? mBorder;
    public UISprite? mColor;
    public UISprite? mIcon;
    public UILabel? mName;
    public UILabel? mPowerValue;
    public UILabel? mRankLabel;
    public UISprite? mRankSprite;
    public UILabel? mChampion;
    public UILabel? mFour;
    public UILabel? mEight;
    public UILabel? mSixteen;

    protected override void Start()
    {
        mBorder = OndraHelper.GetSprite(this, "Head/Border");
        mColor = OndraHelper.GetSprite(this, "Head/Color");
        mIcon = OndraHelper.GetSprite(this, "Head/Icon");
        mName = OndraHelper.GetLabel(this, "Head/Name");
        mPowerValue = OndraHelper.GetLabel(this, "Head/PowerValue");
        mRankLabel = OndraHelper.GetLabel(this, "RankLabel");
        mRankSprite = OndraHelper.GetSprite(this, "RankSprite");
        (mChampion, mFour, mEight, mSixteen) = UIStrongestRankHeadItem.Counts(this);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not OpenTopFightSixteenTopListVO ranking) return;
        var user = GlobalModel.GetUser();
        // Without a hero row the portrait sprites stay as they are, while the name, power and
        // figures below are still drawn.
        if (XmlModel.Get<XmlHero>(user.hero_id) is { } hero)
            PanelIcon.Set(mColor, mBorder, mIcon, PanelIcon.Atlas(PanelIcon.HeadIcon), hero.head_icon, hero.quality, PanelIcon.ItemFrame);
        // Escaped because labels read bracket codes such as [00ff00] as markup, and a nickname is
        // free text.
        mName?.Text = UILabel.Escape(user.nickname ?? "");
        mPowerValue?.Text = StringHelper.FormatNumber(user.battle_num);
        // A ranking without an own line gets a new object, so rank and counts are drawn from its
        // initial values.
        var own = ranking.selflist ?? new TopFightSixtenListVO();
        StrongestMatchFigures.Rank(mRankLabel, mRankSprite, own.order);
        UIStrongestRankHeadItem.DrawCounts(own, mChampion, mFour, mEight, mSixteen);
    }
}
