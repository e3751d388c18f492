using System.Globalization;
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>One reward of the reward centre: title, grant time, text, its items and the claim button. Item cells
/// are made only while the entry has more items than cells so far; surplus cells hide for later entries. The items
/// neither scroll the list nor open their details.</summary>
public class UIRewardCenterRender : UIItemRenderer
{
    public const string GET_REWARD = "GetReward";

    UILabel? mTitle;
    UILabel? mTime;
    UILabel? mDescription;
    UIButton? mButton;
    UIGrid? mGrid;
    UIScrollView? mScrollView;
    readonly List<UIGoodsItemRenderer> mRenders = new();

    public IReadOnlyList<UIGoodsItemRenderer> Renders => mRenders;
    public UILabel? TimeLabel => mTime;
    public UIButton? Button => mButton;

    protected override void Start()
    {
        mTitle = OndraHelper.GetLabel(this, "Title/Label");
        mTime = OndraHelper.GetLabel(this, "Time");
        mDescription = OndraHelper.GetLabel(this, "Description");
        mButton = OndraHelper.GetButton(this, "Button");
        mGrid = OndraHelper.Get<UIGrid>(this, "ScrollView/Grid");
        mScrollView = OndraHelper.Get<UIScrollView>(this, "ScrollView");
        mButton?.onClick.Add(OnClickButton);
        base.Start();
    }

    void OnClickButton()
    {
        AudioManager.PlayButtonSound();
        if (Data is RewardCenterValue entry) eventHandler?.Invoke(GET_REWARD, entry);
    }

    protected override void CommitData()
    {
        if (Data is not RewardCenterValue entry) return;
        mTitle?.Text = UILabel.Escape(entry.title ?? "");
        mDescription?.Text = UILabel.Escape(entry.content ?? "");
        mTime?.Text = TimeText(entry.mtime);
        var items = entry.rewarddata ?? [];
        while (mRenders.Count < items.Count && NewCell() is { } cell) mRenders.Add(cell);
        for (int i = 0; i < mRenders.Count; i++)
        {
            bool shown = i < items.Count;
            mRenders[i].Node.SetActive(shown);
            if (shown) mRenders[i].Data = items[i].ToValue();
        }
        mGrid?.Reposition();
        mScrollView?.ResetPosition();
    }

    UIGoodsItemRenderer? NewCell()
    {
        if (mGrid == null) return null;
        var cell = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(mGrid.Node)?.GetComponent<UIGoodsItemRenderer>();
        if (cell == null) return null;
        cell.Node.LocalScale = Vector3.One;
        cell.Node.GetComponent<UIDragScrollView>()?.Destroy();
        cell.Node.GetComponent<UIBoxCollider>()?.Destroy();
        return cell;
    }

    public const string TimeCaption = "发奖时间: ";
    const long LastSecond = 253402300799;

    /// <summary>The grant time in local time to the hour, numbers unpadded: "发奖时间: 2026年1月5日0时"; a time no
    /// calendar holds shows the caption alone.</summary>
    public static string TimeText(long mtime)
    {
        if (mtime is < 0 or > LastSecond) return TimeCaption;
        var local = TimeHelper.GetTime(mtime);
        return string.Create(CultureInfo.InvariantCulture, $"{TimeCaption}{local.Year}年{local.Month}月{local.Day}日{local.Hour}时");
    }

    protected override void OnDestroy() => mButton?.onClick.Remove(OnClickButton);
}
