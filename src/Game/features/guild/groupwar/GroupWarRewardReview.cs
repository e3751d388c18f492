using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>What each contest of the guild war pays, from the contest reward table: with <see cref="type"/> 1 the
/// participation rewards (rows 1, 3, 5, 7), otherwise the winners' (rows 2, 4, 6, 8).</summary>
public class GroupWarRewardReview : Component
{
    public const string Template = "GroupWarRewardReview";
    public const string ParticipationTitle = "参与奖励", CompetitionTitle = "赛事奖励";
    public const string ParticipationTips = "登天战中,各赛事在22点结束时,将向参与的玩家发送以下奖励:";
    public const string CompetitionTips = "登天战中,各赛事在22点结束时,将向获胜的帮派成员发送以下奖励:";

    /// <summary>1 participation, 2 competition; set by the opener before the popup starts.</summary>
    public int type = 1;
    public UILabel? mTitle, mTips;
    public UIListLayout? mLayout;
    public UIButton? mClose;
    public VoidEventHandler? OnClose;

    protected override void Start()
    {
        mTitle = OndraHelper.GetLabel(this, "Title/Label");
        mTips = OndraHelper.GetLabel(this, "Tips");
        mLayout = OndraHelper.Get<UIListLayout>(this, "ScrollView/Layout");
        mClose = OndraHelper.GetButton(this, "Close");
        mClose?.onClick.Add(OnClickClose);
        bool participation = type == 1;
        GroupWarViews.Text(mTitle, participation ? ParticipationTitle : CompetitionTitle);
        GroupWarViews.Text(mTips, participation ? ParticipationTips : CompetitionTips);
        if (mLayout == null) return;
        mLayout.ItemRenderer = GroupWarViews.Row(UIGroupWarRewardReviewRender.Template);
        var rows = new ListCollection();
        foreach (int id in participation ? new[] { 1, 3, 5, 7 } : [2, 4, 6, 8])
        {
            // All eight rows are expected; a missing one is a configuration fault, said once and left out.
            if (XmlModel.Get<XmlGvGBattle>(id) is { } row) rows.Add(row);
            else Logger.Log("登天战赛事奖励缺少第" + id + "行", true);
        }
        mLayout.DataProvider = rows;
    }

    protected override void OnDestroy() => mLayout?.ItemRenderer?.DestroyImmediate();

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.DestroyImmediate();
        OnClose?.Invoke();
    }
}
