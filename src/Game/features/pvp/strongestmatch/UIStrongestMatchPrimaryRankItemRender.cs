/*
 * Draws one line of the preliminary ranking in a list cell that may be reused for another line.
 * Start finds the widgets and remembers the background the template came with. CommitData then
 * picks between the podium look and the plain look, and each branch sets both the rank label and
 * the background, so nothing of the previous line remains.
 */
using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>A line of the preliminary ranking: rank (the top three by sprite and background), points and head.
/// A reused cell takes its template's background back for ranks below the top three.</summary>
public class UIStrongestMatchPrimaryRankItemRender : UIItemRenderer
{
    public const string TemplateName = "StrongestMatchPrimaryRankItemRender";

    public UILabel? mRankLabel;
    public UISprite? mRankSprite;
    public UILabel? mIntegrationLabel;
    public UISprite? mBackground;
    public UIStrongestMatchTeamFightHeadItem? mHead;
    string? mBackgroundSprite;

    protected override void Start()
    {
        mRankLabel = OndraHelper.GetLabel(this, "RankLabel");
        mRankSprite = OndraHelper.GetSprite(this, "RankSprite");
        mIntegrationLabel = OndraHelper.GetLabel(this, "IntegrationLabel");
        mBackground = OndraHelper.GetSprite(this, "Background");
        mHead = OndraHelper.Get<UIStrongestMatchTeamFightHeadItem>(this, "Head");
        // Must be read before a podium line is drawn, or a name such as rank_item_bg1 would become
        // the plain background.
        mBackgroundSprite = mBackground?.SpriteName;
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not TusdayTopListVO line) return;
        // Order 2 shows rank_num_2 on rank_item_bg2 with an empty label; order 4 shows the text
        // "4" on the template's background.
        bool podium = line.order is >= 1 and <= 3;
        mRankSprite?.Node.SetActive(podium);
        if (podium)
        {
            mRankSprite?.SpriteName = "rank_num_" + line.order;
            mRankLabel?.Text = "";
            mBackground?.SpriteName = "rank_item_bg" + line.order;
        }
        else
        {
            mRankLabel?.Text = line.order.ToString(CultureInfo.InvariantCulture);
            mBackground?.SpriteName = mBackgroundSprite;
        }
        mIntegrationLabel?.Text = line.score.ToString(CultureInfo.InvariantCulture) + " 积分";
        mHead?.Data = line.userinfo;
    }
}
