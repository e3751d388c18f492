using System.Numerics;
using System.Text;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One notice of the list board: its title, an info text of the body and the filled sections, and up to
/// <see cref="MaxRows"/> reward rows stacked under it; the cell then sizes itself and tells the list.
/// </summary>
public class UIBulletinBoardItemRenderer : UIAdaptiveItemRenderer
{
    public const int MaxRows = 10;
    const float RowGap = 50;

    UILabel? mTitleLabel, mInfoLabel;
    readonly List<UIBBRewardItemRenderer> mArray = [];
    UIAutoSize? mAutoSize;
    Node? mFrom;

    public IReadOnlyList<UIBBRewardItemRenderer> Rows => mArray;
    public UILabel? InfoLabel => mInfoLabel;

    protected override void Start()
    {
        mFrom = OndraHelper.GetNode(Node, "From");
        mTitleLabel = mFrom == null ? null : OndraHelper.GetLabel(mFrom, "Title");
        mInfoLabel = mFrom == null ? null : OndraHelper.GetLabel(mFrom, "Info");
        mAutoSize = Node.GetComponent<UIAutoSize>();
        if (mFrom != null) RewardPool.Fill(mFrom, mArray, MaxRows, () => AssetManager.LoadAtModule("BBRewardItemRenderer", BulletinBoardController.Module));
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not BoardsNewsInfoValue notice) return;
        mTitleLabel?.Text = "[BD0007]" + UILabel.Escape(notice.title);
        if (mInfoLabel != null)
        {
            mInfoLabel.Text = InfoText(notice);
            mInfoLabel.ResizeToText();
        }
        foreach (var row in mArray) row.Node.SetActive(false);
        var y = mInfoLabel == null ? 0 : mInfoLabel.Node.LocalPosition.Y - mInfoLabel.Height - RowGap;
        var details = notice.detail_str ?? [];
        for (var i = 0; i < details.Count && i < mArray.Count; i++)
        {
            var row = mArray[i];
            row.Node.LocalPosition = new Vector3(0, y, 0);
            row.Node.SetActive(true);
            row.Data = details[i];
            y -= row.GetComponent<UIBoxCollider>()?.LocalBox.Height ?? 0;
        }
        mAutoSize?.Resize();
        base.CommitData();
    }

    /// <summary>The body in brown, then each filled section under its heading, each followed by a line break, and one more at the end.</summary>
    public static string InfoText(BoardsNewsInfoValue notice)
    {
        var text = new StringBuilder();
        if (!string.IsNullOrEmpty(notice.content)) text.Append("[422100]").Append(Convert(notice.content)).Append('\n');
        Section(text, "【活动入口】", notice.enter_str);
        Section(text, "【活动时间】", notice.time_str);
        Section(text, "【活动范围】", notice.scope_str);
        Section(text, "【活动规则+】", notice.rule_str);
        return text.Append('\n').ToString();
    }

    static void Section(StringBuilder text, string heading, string? value)
    {
        if (string.IsNullOrEmpty(value)) return;
        text.Append(heading).Append('\n').Append(Convert(value)).Append('\n');
    }

    static string Convert(string value) =>
        UILabel.Escape(value.Replace("\\n", "\n", StringComparison.Ordinal).Replace("&nbsp;", " ", StringComparison.Ordinal));
}
