using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// What a one-key robbing or five robberies won, attempt by attempt: the attempts appear one by one, 0.8 seconds
/// apart, the list following the newest, under a line that says how the run ended. A description mode with its
/// confirm and cancel buttons is built beside it. One at a time, named "OneKeySnatchReward".
/// </summary>
public class SnatchTreasureOneKeyController : UIAutoCommitBehaviour
{
    public const string TemplateName = "SnatchTreasureOneKeySnatchRewardPopup";
    public const string ObjectName = "OneKeySnatchReward";
    public const float RevealDelay = 0.8f;
    public const float FollowStrength = 30;

    public UIPanel? mOneKeySnatchRewardList;
    public Node? mReward;
    public Node? mDescription;
    public UIButton? mConfirm;
    public UIButton? mCancel;
    public UISprite? mOverlay;
    public UILabel? mStartTips;
    public UIButton? mClose;
    public UIListContent? mListContent;
    SnatchTreasureModel? mSnatchTreasureModel;
    static SnatchTreasureOneKeyController? mInstance;
    public EventHandler? CloseHandler;
    public int mOpenType;
    public ListCollection? mListData;
    public int mIndex;
    /// <summary>The rows shown so far.</summary>
    public ListCollection mShown = null!;
    Node? mPrototype;
    Vector3 mListHome;

    public static SnatchTreasureOneKeyController? Instance => PopupInstance.Live(mInstance);

    /// <summary>Opens the popup under <paramref name="parent"/> in the result mode (1) or the description mode (0).</summary>
    public static void Show(int openType, EventHandler? closeHandler, Node? parent)
    {
        if (Instance is not { } popup)
        {
            var node = parent == null ? null : AssetManager.LoadAtModule(TemplateName, ModuleName.SnatchTreasure)?.Instantiate(parent);
            if (node?.GetComponent<SnatchTreasureOneKeyController>() is not { } made)
            {
                node?.Destroy();
                return;
            }
            node.Name = ObjectName;
            node.LocalScale = Vector3.One;
            node.LocalPosition = new Vector3(0, -Config.RealHeight / 2, 0);
            made.CloseHandler = closeHandler;
            made.mOpenType = openType;
            mInstance = popup = made;
        }
        popup.InvalidNow();
    }

    protected override void Start()
    {
        mReward = OndraHelper.GetNode(this, "Reward");
        mDescription = OndraHelper.GetNode(this, "Description");
        mConfirm = OndraHelper.GetButton(this, "Description/Confirm");
        mCancel = OndraHelper.GetButton(this, "Description/Cancel");
        mOverlay = OndraHelper.GetSprite(this, "Overlay");
        mStartTips = OndraHelper.GetLabel(this, "Reward/StartTips");
        mClose = OndraHelper.GetButton(this, "Background/Close");
        mOneKeySnatchRewardList = OndraHelper.Get<UIPanel>(this, "Reward/ScrollView");
        mListContent = mOneKeySnatchRewardList?.Node.GetComponentInChildren<UIListContent>();
        mListHome = mOneKeySnatchRewardList?.Node.LocalPosition ?? Vector3.Zero;
        mOverlay?.SetDimensions(mOverlay.Width, (int)Config.RealHeight);
        mPrototype = SnatchTreasureController.Prototype(UISnatchTreasureOneKeyRewardItemRenderer.TemplateName);
        mListContent?.ItemRenderer = mPrototype;
        mConfirm?.onClick.Add(OnClickConfirm);
        mCancel?.onClick.Add(Close);
        mClose?.onClick.Add(Close);
        mSnatchTreasureModel = ModelManager.GetModel<SnatchTreasureModel>();
        mShown = new ListCollection();
        base.Start();
    }

    protected override void CommitData()
    {
        mReward?.SetActive(mOpenType == 1);
        mDescription?.SetActive(mOpenType != 1);
        if (mOpenType == 1) Fill();
    }

    void Fill()
    {
        mListData = mSnatchTreasureModel?.GetOneKeyRewardList;
        mShown.Clear();
        mListContent?.DataProvider = mShown;
        mIndex = 0;
        mStartTips?.Text = Summary(mListData?.Cast<SnatchTreasureOneKeyRewardItemValue>().ToList() ?? [], GlobalModel.GetUser().endurace);
        AddNext();
    }

    /// <summary>How the run ended: with the last attempt's fragment won and endurance to spare, every fragment was won.</summary>
    public static string Summary(IReadOnlyList<SnatchTreasureOneKeyRewardItemValue> attempts, int endurance)
    {
        int n = attempts.Count;
        bool all = n > 0 && XmlModel.Get<XmlItemTreasureFragment>(attempts[n - 1].fragmentid) != null && endurance > 1;
        return all
            ? "[FFFF00]抢夺[-][00FF00]" + n + "[-][FFFF00]次后[-][FFFF00],夺得所有碎片\n自动抢夺终止[-]"
            : "[FFFF00]抢夺[-][00FF00]" + n + "[-][FFFF00]次\n自动抢夺终止！";
    }

    /// <summary>Shows the next attempt and, while more are left, asks for the one after 0.8 seconds later.</summary>
    void AddNext()
    {
        if (mListData == null || mIndex >= mListData.Count) return;
        mShown.Add(mListData[mIndex]);
        mIndex++;
        if (mIndex > 1) FollowNewest();
        if (mIndex < mListData.Count) UIDelayCall.Begin(Node, RevealDelay, AddNext);
    }

    /// <summary>Springs the rows so that the newest one stands at the bottom of the visible area.</summary>
    void FollowNewest()
    {
        if (mOneKeySnatchRewardList == null || mListContent == null) return;
        float hidden = Math.Max(0, mIndex * mListContent.itemSize - mOneKeySnatchRewardList.ClipRegion.W);
        SpringPanel.Begin(mOneKeySnatchRewardList.Node, mListHome + new Vector3(0, hidden, 0), FollowStrength);
    }

    void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        CloseHandler?.Invoke(null);
        Close();
    }

    public void Close()
    {
        CloseHandler = null;
        mSnatchTreasureModel = null;
        if (mInstance == this) mInstance = null;
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
        mPrototype?.DestroyImmediate();
        base.OnDestroy();
    }
}
