using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The share rewards page ("ShareBliss", hub row 25 "有福同享"): the shared goals with their tallies, claimed one by
/// one; the tallies are asked again every 601 seconds while the page is open. Its requests carry no activity id.
/// </summary>
public class ShareBlissController : Controller
{
    public const string Module = "ShareBliss";
    public const string CellTemplate = "ShareBlissRewardItemRenderer";
    /// <summary>Seconds between two refreshes, less one: the refresh comes when the count falls below 0.</summary>
    public const int RefreshTime = 600;

    IShareBlissModel? mModel;
    Node? mReward;
    UISprite? mRewardBackground;
    UIListContent? mListContent;
    int mTime = RefreshTime;
    UILabel? mTitle;

    public UIListContent? List => mListContent;
    public int Time => mTime;

    protected override void Start()
    {
        mReward = OndraHelper.GetNode(this, "Reward");
        mRewardBackground = OndraHelper.GetSprite(this, "Reward/Background");
        mTitle = OndraHelper.GetLabel(this, "Title");
        if (OndraHelper.Get<UIPanel>(this, "Reward/ScrollView") is { } panel)
        {
            float h = Config.RealHeight - 430;
            var clip = panel.ClipRegion;
            panel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        mRewardBackground?.Height = (int)Config.RealHeight - 414;
        mListContent = OndraHelper.Get<UIListContent>(this, "Reward/ScrollView/ListContent");
        if (mListContent != null)
        {
            mListContent.ItemRenderer = AssetManager.LoadAtModule(CellTemplate, Module)?.Instantiate();
            mListContent.eventHandler = OnCellEvent;
        }
        mModel = (IShareBlissModel)ModelManager.GetModel(nameof(ShareBlissModel));
        mModel.AddObserver(ShareBlissEventType.INIT_SUCCEED, OnInitSucceed);
        mModel.AddObserver(ShareBlissEventType.GET_REWARD_SUCCEED, OnGetRewardSucceed);
        // A list that landed while the page was closed is already the model's: this reply only updates it in place.
        OnInitSucceed(null);
        mModel.DoInitialize();
        UpdateManager.GetInstance().AddTimerHandler(TimeHandler, 1, -1);
        base.Start();
    }

    public void OnInitSucceed(object? data)
    {
        if (mListContent != null && mModel != null) mListContent.DataProvider = mModel.ShareBlissItemListCollection;
    }

    /// <summary>Observed as the page always has; nothing raises it, the model marks a claim itself.</summary>
    public void OnGetRewardSucceed(object? data) { }

    public void OnCellEvent(string type, object? data)
    {
        if (type == ShareBlissEventType.GET_SHARE_REWARD && data is ShareBlissItemValue goal) mModel?.DoGetReward(goal.sid);
    }

    public void TimeHandler()
    {
        if (--mTime >= 0) return;
        mTime = RefreshTime;
        mModel?.DoInitialize();
    }

    protected override void OnDestroy()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(TimeHandler);
        if (mModel != null)
        {
            mModel.RemoveObserver(ShareBlissEventType.INIT_SUCCEED, OnInitSucceed);
            mModel.RemoveObserver(ShareBlissEventType.GET_REWARD_SUCCEED, OnGetRewardSucceed);
            // The next opening lists the goals afresh, in the order of its own reply.
            mModel.ShareBlissItemListCollection.Clear();
            mModel = null;
        }
        base.OnDestroy();
    }
}
