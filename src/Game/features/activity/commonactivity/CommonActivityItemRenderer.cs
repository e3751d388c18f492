using Platform.UI;

namespace Game;

/// <summary>One mission of the common activity: its target with the progress (red while short), its rewards and
/// the mark "BtnReward" once the reward has been granted.</summary>
public class CommonActivityItemRenderer : UIItemRenderer
{
    public const string TemplateName = "CommonActivityItemRenderer";

    UISprite? mBtnReward;
    UIGrid? mItemGrid;
    UIScrollView? mScrollView;
    UILabel? mLblTittle;
    UIDragScrollView? mDrag;
    readonly List<UIGoodsItemRenderer> mGame = new();

    public IReadOnlyList<UIGoodsItemRenderer> RewardCells => mGame;

    protected override void Start()
    {
        mBtnReward = OndraHelper.GetSprite(this, "BtnReward");
        mItemGrid = OndraHelper.Get<UIGrid>(this, "Canvas/RewardList");
        mScrollView = OndraHelper.Get<UIScrollView>(this, "Canvas");
        mLblTittle = OndraHelper.GetLabel(this, "Label");
        mDrag = Node.GetComponent<UIDragScrollView>();
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not CommonActivityValue mission) return;
        mScrollView?.ResetPosition();
        mLblTittle?.Text = Title(mission);
        RewardStrip.Show(mGame, mItemGrid, mDrag?.scrollView, (System.Collections.IList?)mission.list ?? Array.Empty<object>(), display: RewardStrip.ByKindNumber);
        if (mission.rget == 0) mBtnReward?.Node.SetActive(false);
        else if (mission.rget is 1 or 2) mBtnReward?.Node.SetActive(true);
    }

    /// <summary>"[00ff00]通关副本10次[ff0000](3/10)": the target's two parts round the count, the progress red while
    /// short. A mission without its row, or a target without a comma, shows the progress alone.</summary>
    public static string Title(CommonActivityValue mission)
    {
        var target = XmlModel.GetInstance().GetXml(nameof(XmlFuliNew)) is { } table && table.TryGetValue(mission.chtype.ToString(System.Globalization.CultureInfo.InvariantCulture), out var row)
            ? (row as XmlFuliNew)?.mission_target : null;
        int comma = target?.IndexOf(',') ?? -1;
        var goal = comma < 0 ? "" : target![..comma] + mission.neednum + target[(comma + 1)..];
        return "[00ff00]" + goal + (mission.cpro < mission.neednum ? "[ff0000]" : "") + "(" + mission.cpro + "/" + mission.neednum + ")";
    }
}
