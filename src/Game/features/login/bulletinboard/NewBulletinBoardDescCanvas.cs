/*
 * Shows one notice at a time, set through Data by the board's controller. Start finds the labels
 * and writes the three fixed headings; CommitData then fills in the notice, sizes the pane to the
 * text and rebuilds the reward cells through AddCell. PlaceBody moves the body heading, and the
 * text under it, between its two heights. The cells in mGame belong to the current notice and are
 * replaced with the next one.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The tabbed board's detail: the selected notice's title, time, body and reward cells in one scrolling pane. The
/// reward and time headings show only for a notice with rewards, which pushes the body down.
/// </summary>
public class NewBulletinBoardDescCanvas : UIScriptBehaviour
{
    const string Outline = "Sprite/ScrollView/Outline/";
    static readonly Vector3 PaneTop = new(0, 316, 0);
    /// <summary>
    /// Local Y of the body heading without rewards; with them it drops by 227 units to -319, which
    /// clears room for the time and reward blocks.
    /// </summary>
    const float BodyAlone = -92;
    const float BodyBelowRewards = -319;

    UILabel? mLblTittle, mLblDesc, mLblTime, mReward, mTime, mDesc;
    UIGrid? mGrid;
    readonly List<UIGoodsItemRenderer> mGame = [];
    UISprite? mTittle;
    UIWidget? mOutLine;
    UIPanel? mPnl;

    public IReadOnlyList<UIGoodsItemRenderer> Cells => mGame;

    protected override void Start()
    {
        mLblTittle = OndraHelper.GetLabel(this, Outline + "Tittle/Label");
        mLblDesc = OndraHelper.GetLabel(this, Outline + "Desc/Label");
        mLblTime = OndraHelper.GetLabel(this, Outline + "DescTime/Label");
        mGrid = OndraHelper.Get<UIGrid>(this, Outline + "Reward/Grid");
        mReward = OndraHelper.GetLabel(this, Outline + "Reward");
        mTime = OndraHelper.GetLabel(this, Outline + "DescTime");
        mDesc = OndraHelper.GetLabel(this, Outline + "Desc");
        mTittle = OndraHelper.GetSprite(this, Outline + "Tittle");
        mOutLine = OndraHelper.Get<UIWidget>(this, "Sprite/ScrollView/Outline");
        mPnl = OndraHelper.Get<UIPanel>(this, "Sprite/ScrollView");
        mReward?.Text = "[00ff00]给力奖励";
        mTime?.Text = "[00ff00]活动时间";
        mDesc?.Text = "[00ff00]活动内容";
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not BoardsNewsInfoValue notice) return;
        var title = notice.title ?? "";
        mLblTittle?.Text = "[ffff00]" + UILabel.Escape(title);
        // The width is reckoned from the character count, not measured: 8 characters at font size
        // 20 give 8 * 20 + 50 = 210.
        if (mTittle != null && mLblTittle != null) mTittle.Width = title.Length * mLblTittle.FontSize + 50;
        mLblTime?.Text = "[ffff00]" + UILabel.Escape(notice.time_str);
        if (mLblDesc != null)
        {
            // The text can carry a line break as a backslash and an n, two characters; they become
            // one real break before the label is measured.
            mLblDesc.Text = UILabel.Escape((notice.content ?? "").Replace("\\n", "\n", StringComparison.Ordinal));
            mLblDesc.ResizeToText();
        }
        if (mPnl != null) SpringPanel.Begin(mPnl.Node, PaneTop, 30);
        // This needs the label's new height, so it follows ResizeToText. A height of 300 with the
        // label at Y -40 gives 300 + 40 + 100 = 440.
        if (mOutLine != null && mLblDesc != null)
            mOutLine.Height = mLblDesc.Height + (int)-mLblDesc.Node.LocalPosition.Y + 100;
        // The previous notice's cells go at once, not at the end of the frame, so that Reposition
        // below does not lay them out among the new ones.
        foreach (var cell in mGame) cell.Node.DestroyImmediate();
        mGame.Clear();
        mReward?.Node.SetActive(false);
        mTime?.Node.SetActive(false);
        // The layout without rewards is set first, so a notice with none can simply return at the
        // next check.
        PlaceBody(BodyAlone);
        if (string.IsNullOrEmpty(notice.reward)) return;
        mReward?.Node.SetActive(true);
        mTime?.Node.SetActive(true);
        // Items are joined by "|"; one that does not parse is passed over and gets no cell.
        foreach (var item in notice.reward.Split('|'))
            if (ResourceValue.ChangeToValueByString(item) is { } reward) AddCell(reward);
        mGrid?.Reposition();
        PlaceBody(BodyBelowRewards);
    }

    void AddCell(ResourceValue reward)
    {
        if (mGrid == null) return;
        var node = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(mGrid.Node);
        var cell = node?.GetComponent<UIGoodsItemRenderer>();
        // A template without the renderer component is removed again, so it leaves no empty place
        // in the grid.
        if (node == null || cell == null)
        {
            node?.Destroy();
            return;
        }
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        cell.eventHandler = (_, data) => UIGoodsItemRenderer.ShowItem(data);
        cell.Data = reward.ToValueByBID();
        mGame.Add(cell);
    }

    void PlaceBody(float y)
    {
        if (mDesc == null) return;
        mDesc.Node.LocalPosition = mDesc.Node.LocalPosition with { Y = y };
    }
}
