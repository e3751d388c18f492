using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The sign-in page ("Sign", hub row 30 "签到"): the days of a consecutive sign-in, each claimed by itself, over a
/// line counting down the activity's time. It is a copy of the level gift popup restyled to the hub's page area;
/// the tutorial reaches the first row's claim button through the copy's fixed path. Opened by the city alone (not
/// inside the hub), the copy stays the level gift's centred popup with its close button, so that the player can leave.
/// </summary>
public class SignController : LevelGiftController
{
    public new const string Module = "Sign";
    public const string TimePrefix = "[10e300]活动剩余时间: ";
    public const string TimeSuffix = "[-]\n连续签到中断后，将从第一天重新计算！";
    public const string CLICK_REWARD = LevelGiftItemRenderer.CLICK_REWARD;

    /// <summary>How much lower this hub's strip of buttons ends than the page's layout expects: the countdown line and
    /// the rows move down by it, so that the strip hides neither.</summary>
    const int HubStripShift = 42;

    SignModel? mSignModel;
    SignGiftVO? mData;
    UILabel? mLblDesc;
    Node? mCopy;
    int mTime;
    bool mTicking;

    public UILabel? DescLabel => mLblDesc;
    public int RemainingTime => mTime;
    public bool IsTicking => mTicking;
    public Node? Copy => mCopy;

    protected override void StartView()
    {
        mCopy = AssetManager.LoadAtModule(TemplateName, LevelGiftController.Module)?.Instantiate(Node);
        if (mCopy != null)
        {
            mCopy.LocalPosition = Vector3.Zero;
            mCopy.LocalScale = Vector3.One;
            mCopy.GetComponent<LevelGiftController>()?.DestroyImmediate();
            mCopy.GetComponent<UIFullWidthAdjustor>()?.DestroyImmediate();
        }
        mSignModel = ModelManager.GetModel<SignModel>();
        mSignModel.DoSinginInfoRequest();
        mSignModel.AddObserver(SignModel.SINGIN_INFO_RESULT, OnSinginInfoResult);
        mSignModel.AddObserver(SignModel.SIGNIN_AWARD_RESULT, OnSigninAwardResult);
        bool alone = Node.Parent?.GetComponent<MoreActivityController>() == null;
        mLblDesc = OndraHelper.GetLabel(Node, "Label");
        mLblDesc?.Node.LocalPosition = new Vector3(-283, -175 - HubStripShift, 0);
        if (mCopy != null)
        {
            InitView(mCopy);
            if (alone) KeepPopup(mCopy);
            else Restyle(mCopy);
        }
        InitList();
    }

    /// <summary>Fits the copy into the hub's page area: the rows fill the screen below the countdown line.</summary>
    void Restyle(Node copy)
    {
        copy.GetComponent<UIPanel>()?.Depth = 26;
        if (OndraHelper.GetNode(copy, "Popup") is { } popup)
        {
            popup.GetComponent<UIModuleAnchor>()?.DestroyImmediate();
            popup.LocalPosition = new Vector3(0, -233 - HubStripShift, 0);
        }
        if (mPnlReward != null)
        {
            float a = Config.RealHeight - 120 - 50 - 135 - 58 + 30 - HubStripShift;
            var clip = mPnlReward.ClipRegion;
            mPnlReward.ClipRegion = new Vector4(clip.X, -a / 2, clip.Z, a);
            mPnlReward.Node.LocalPosition = Vector3.Zero;
        }
        OndraHelper.GetNode(copy, "Popup/BtnPanel")?.SetActive(false);
        OndraHelper.GetNode(copy, "Popup/RewardTipBg")?.SetActive(false);
        if (OndraHelper.GetSprite(copy, "Popup/Sprite") is { } frame)
        {
            var node = frame.Node;
            frame.DestroyImmediate();
            var plain = node.AddComponent<UIWidget>();
            plain.Width = 640;
            plain.Height = (int)Config.RealHeight;
        }
        OndraHelper.GetNode(copy, "Background")?.SetActive(false);
        OndraHelper.GetNode(copy, "Popup/Tittle")?.SetActive(false);
    }

    /// <summary>Opened alone the copy stays the centred popup with its title and close button; the countdown line
    /// takes the place of its tip line.</summary>
    void KeepPopup(Node copy)
    {
        if (OndraHelper.GetNode(copy, "Popup/RewardTipBg") is not { } tip || mLblDesc == null) return;
        tip.SetActive(false);
        mLblDesc.Node.SetParent(tip.Parent);
        mLblDesc.Node.LocalPosition = new Vector3(-283, tip.LocalPosition.Y - 5, 0);
    }

    public void OnSinginInfoResult(object? obj)
    {
        mData = obj as SignGiftVO;
        CommitData();
    }

    public override void CommitData()
    {
        if (mData == null || mSignModel == null) return;
        mTittle?.Text = "签到奖励";
        var rows = new ListCollection();
        var rewards = new List<List<ResourceValue>>();
        var days = new List<int>();
        foreach (var entry in mData.dayAwardList ?? [])
        {
            var list = entry.award ?? [];
            rows.Add(new ASObject
            {
                ["val"] = entry.day, ["round"] = "签到第" + entry.day + "天",
                ["rewardList"] = ActivityRewards.DisplayRecords(list), ["flag"] = entry.flag,
            });
            rewards.Add(list);
            days.Add(entry.day);
        }
        mListCollection = rows;
        mListContent?.DataProvider = rows;
        mSignModel.Rewards = rewards;
        mSignModel.Days = days;
        GetListFlag();
        mTime = mData.ctime;
        DrawTime();
        StopTime();
        if (mTime >= 1)
        {
            UpdateManager.GetInstance().AddTimerHandler(TimeHandler, 1, -1);
            mTicking = true;
        }
    }

    void DrawTime() => LabelText.Show(mLblDesc, $"{TimePrefix}{RemainTime.DayLeftOf(mTime)}{TimeSuffix}");

    /// <summary>A second has passed: the line ends on zero, where the count stops.</summary>
    public void TimeHandler()
    {
        mTime = Math.Max(0, mTime - 1);
        DrawTime();
        if (mTime <= 0) StopTime();
    }

    void StopTime()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(TimeHandler);
        mTicking = false;
    }

    public override void OnClickClose() => Node.Destroy();

    /// <summary>A day's claim sends its day; other events of the list are ignored.</summary>
    public override void OnClickReward(string type, object? data)
    {
        if (type != CLICK_REWARD || data is not ASObject row || mSignModel == null) return;
        mSignModel.DoSigninAwardRequest(new ASObject { ["day"] = row["val"] });
    }

    /// <summary>The claimed day reads claimed at once (the next day is not unlocked here); nothing left to claim
    /// clears the city's flag.</summary>
    public void OnSigninAwardResult(object? data)
    {
        if (data is not int day) return;
        MarkClaimed(day);
        CheckFlag();
    }

    public new void CheckFlag()
    {
        if (!mListCollection.OfType<ASObject>().Any(r => RowFlag(r) == 2)) NavigationHelper.RemoveFlag("Sign");
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (mSignModel != null)
        {
            mSignModel.RemoveObserver(SignModel.SINGIN_INFO_RESULT, OnSinginInfoResult);
            mSignModel.RemoveObserver(SignModel.SIGNIN_AWARD_RESULT, OnSigninAwardResult);
        }
        mSignModel = null;
        StopTime();
    }
}
