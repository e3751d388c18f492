using Platform.UI;

namespace Game;

/// <summary>
/// The leader view's bonus panel: the leader's and every citizen's bonus at the current prestige level, and those of
/// the next level ("已达上限" at the top). Four labels under "Leader" and four under "Member", in hierarchy order.
/// Each new state redraws it once it has started, so a prestige level-up shows the new bonuses.
/// </summary>
public class ServerLeaderAttributeAddController : UIAutoCommitBehaviour
{
    public const string TopReached = "已达上限";

    UILabel[] mLblLeaderLabels = [];
    UILabel[] mLblMemberLabels = [];
    bool mIsInit;
    OpenDistrictLeaderValue? mData;

    public OpenDistrictLeaderValue? Data
    {
        get => mData;
        set
        {
            mData = value;
            if (mIsInit) InvalidNow();
        }
    }

    protected override void Start()
    {
        mLblLeaderLabels = Labels("Leader");
        mLblMemberLabels = Labels("Member");
        Set(mLblLeaderLabels, 0, "界王属性: ");
        Set(mLblMemberLabels, 0, "市民属性: ");
        Set(mLblLeaderLabels, 2, "下级属性: ");
        Set(mLblMemberLabels, 2, "");
        mIsInit = true;
        InvalidNow();
        base.Start();
    }

    UILabel[] Labels(string group) =>
        OndraHelper.GetNode(this, group) is { } node ? [.. node.Children.Select(c => c.GetComponent<UILabel>()).OfType<UILabel>()] : [];

    static void Set(UILabel[] labels, int index, string text)
    {
        if (index < labels.Length) labels[index].Text = text;
    }

    protected override void CommitData()
    {
        if (!mIsInit || mData?.listvo is not { } state) return;
        int level = DistrictLeaderValue.At(state.prestige, 0);
        var rows = ModelManager.GetModel<ServerLeaderModel>().Xmls;
        if (rows.Find(r => r.lv == level) is { } current)
        {
            Set(mLblLeaderLabels, 1, "[00ff00]" + ServerLeaderModel.FormatBonus(current.leader_add));
            Set(mLblMemberLabels, 1, "[00ff00]" + ServerLeaderModel.FormatBonus(current.all_add));
        }
        if (rows.Find(r => r.lv == level + 1) is { } next)
        {
            Set(mLblLeaderLabels, 2, "下级属性: ");
            Set(mLblMemberLabels, 2, "");
            Set(mLblLeaderLabels, 3, "[00ff00]" + ServerLeaderModel.FormatBonus(next.leader_add));
            Set(mLblMemberLabels, 3, "[00ff00]" + ServerLeaderModel.FormatBonus(next.all_add));
        }
        else
        {
            Set(mLblLeaderLabels, 2, TopReached);
            Set(mLblMemberLabels, 2, TopReached);
            Set(mLblLeaderLabels, 3, "");
            Set(mLblMemberLabels, 3, "");
        }
    }
}
