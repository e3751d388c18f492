/*
 * Shows one activity record: title, description, countdown and a scrolling mission list. Start
 * finds the nodes, sizes the list to the screen height and prepares the row template; CommitData
 * then fills them from the record the controller assigns as Data. The countdown is created with
 * the first record, restarted by later ones and stopped on destruction.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The common activity's view: title, description with its line breaks, the countdown and the missions.</summary>
public class CommonActivityCanvas : UIScriptBehaviour
{
    public const string TimePrefix = "[00ff00]活动剩余时间: ";
    const int RowSize = 200, RowPool = 6;

    UILabel? mLblTittle;
    UILabel? mLblDesc;
    UILabel? mLblTime;
    UIPanel? mPnl;
    UIListContent? mListContent;
    readonly ListCollection mListCollection = new();
    ActivityCountdown? mCountdown;

    public UILabel? TitleLabel => mLblTittle;
    public UILabel? DescLabel => mLblDesc;
    public UILabel? TimeLabel => mLblTime;
    public ListCollection Missions => mListCollection;
    public bool IsTicking => mCountdown?.IsTicking ?? false;

    protected override void Start()
    {
        mLblTittle = OndraHelper.GetLabel(this, "Tittle");
        mLblDesc = OndraHelper.GetLabel(this, "ActivityDesc/Description");
        mLblTime = OndraHelper.GetLabel(this, "ActivityDesc/ActivityTime");
        mPnl = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        if (mPnl != null)
        {
            // The list height follows the screen: a RealHeight of 1136 gives (1136 - 326) / 2 + 10
            // = 415, and the frame below becomes 455 high.
            int h = ((int)Config.RealHeight - 326) / 2 + 10;
            var clip = mPnl.ClipRegion;
            mPnl.ClipRegion = new Vector4(clip.X, -h / 2f, clip.Z, h);
            mPnl.Node.LocalPosition = new Vector3(0, -Config.RealHeight / 2 - 20, 0);
            if (OndraHelper.GetSprite(this, "Bg") is { } frame)
            {
                frame.Width = 600;
                frame.Height = h + 40;
                // Reads the panel's position, so the panel must be placed first; at a RealHeight
                // of 1136 the panel sits at -588 and the frame at -548.
                frame.Node.LocalPosition = new Vector3(0, mPnl.Node.LocalPosition.Y + 40, 0);
            }
        }
        if (mListContent != null)
        {
            mListContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(CommonActivityItemRenderer.TemplateName, CommonActivityController.Module)?.Instantiate(), grid: false);
            mListContent.itemSize = RowSize;
            mListContent.childrenCount = RowPool;
        }
        // Clears any text the template carries until a record is drawn.
        mLblTittle?.Text = "";
        mLblDesc?.Text = "";
        mLblTime?.Text = "";
        base.Start();
    }

    /// <summary>
    /// Data of another type leaves the view as it was. A record with a null list empties the
    /// missions instead of keeping the previous ones.
    /// </summary>
    protected override void CommitData()
    {
        if (Data is not CommonActivityVO record) return;
        mLblTittle?.Text = UILabel.Escape(record.aname ?? "");
        mLblDesc?.Text = LineBreaks(UILabel.Escape(record.desc ?? ""));
        (mCountdown ??= new ActivityCountdown(left => LabelText.Show(mLblTime, $"{TimePrefix}{RemainTime.DayLeftOf(left)}"))).Start(record.remainingTime);
        mListCollection.ReplaceAll(record.list ?? []);
        mListContent?.DataProvider = mListCollection;
    }

    /// <summary>A server text with its backslash-"n" pairs as line breaks (escaping leaves them alone).</summary>
    public static string LineBreaks(string? text) => (text ?? "").Replace("\\n", "\n");

    /// <summary>
    /// No countdown exists if no record was ever drawn, hence the null check.
    /// </summary>
    protected override void OnDestroy() => mCountdown?.Stop();
}
