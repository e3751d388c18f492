/*
 * Draws one ranking row: Start finds the labels, sprite and head by node path, and CommitData
 * fills them from a TopFightSixtenListVO. Counts and DrawCounts are static and take the view or
 * the labels as arguments, so another view with the same "RankingGroup" nodes can use them.
 */
using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>A line of the tournament ranking: rank, titles, last four, last eight, last sixteen and the head.</summary>
public class UIStrongestRankHeadItem : UIItemRenderer
{
    public const string TemplateName = "StrongestMatchRankItemRender";

    public UILabel? mRankLabel;
    public UISprite? mRankSprite;
    public UILabel? mChampion;
    public UILabel? mFour;
    public UILabel? mEight;
    public UILabel? mSixteen;
    public UIStrongestMatchTeamFightHeadItem? mHead;

    protected override void Start()
    {
        mRankLabel = OndraHelper.GetLabel(this, "RankLabel");
        mRankSprite = OndraHelper.GetSprite(this, "RankSprite");
        (mChampion, mFour, mEight, mSixteen) = Counts(this);
        mHead = OndraHelper.Get<UIStrongestMatchTeamFightHeadItem>(this, "Head");
        base.Start();
    }

    /// <summary>The four count labels under "RankingGroup".</summary>
    public static (UILabel?, UILabel?, UILabel?, UILabel?) Counts(Platform.Engine.Component view) =>
        (OndraHelper.GetLabel(view, "RankingGroup/Champion"), OndraHelper.GetLabel(view, "RankingGroup/Four"),
         OndraHelper.GetLabel(view, "RankingGroup/Eight"), OndraHelper.GetLabel(view, "RankingGroup/Sixteen"));

    /// <summary>
    /// The type numbers run against the label order: type4 goes to the champion label, type1 to the
    /// last sixteen. The four labels share one type, so passing them in another order than Counts
    /// returns them would compile and show wrong numbers.
    /// </summary>
    public static void DrawCounts(TopFightSixtenListVO line, UILabel? champion, UILabel? four, UILabel? eight, UILabel? sixteen)
    {
        champion?.Text = line.type4.ToString(CultureInfo.InvariantCulture);
        four?.Text = line.type3.ToString(CultureInfo.InvariantCulture);
        eight?.Text = line.type2.ToString(CultureInfo.InvariantCulture);
        sixteen?.Text = line.type1.ToString(CultureInfo.InvariantCulture);
    }

    protected override void CommitData()
    {
        // Data of another type, null included, leaves the row showing what it last drew.
        if (Data is not TopFightSixtenListVO line) return;
        StrongestMatchFigures.Rank(mRankLabel, mRankSprite, line.order);
        DrawCounts(line, mChampion, mFour, mEight, mSixteen);
        mHead?.Data = line.userinfo;
    }
}
