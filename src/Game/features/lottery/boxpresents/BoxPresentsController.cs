using Platform.UI;

namespace Game;

/// <summary>
/// The box gift page ("BoxPresents", hub row 16 "开箱有礼"): the draw gift page's layout over the boxes opened against
/// the boxes the next reward needs, that reward, and the activity's time and description. The server pays the reward.
/// </summary>
public class BoxPresentsController : HeroPresentsController
{
    public new const string Module = "BoxPresents";

    BoxPresentsModel? mBoxPresentsModel;

    // Its own request in place of the draw gift page's.
    protected override void Start()
    {
        InitView();
        InitEvent();
        mIsStart = true;
        Enabled = false;
        Validate();
    }

    protected override void OnDestroy() =>
        mBoxPresentsModel?.RemoveObserver(BoxPresentsType.GET_BOX_PRESNETS_VALUE_SUCCEED, OnGetBoxPresentsValueSucceed);

    public override void InitView()
    {
        base.InitView();
        mListContent?.ItemRenderer = AssetManager.LoadAtControls(UIPresentsRewardItemRenderer.TemplateName)?.Instantiate();
    }

    public new void InitEvent()
    {
        mBoxPresentsModel = ModelManager.GetModel<BoxPresentsModel>();
        mBoxPresentsModel.AddObserver(BoxPresentsType.GET_BOX_PRESNETS_VALUE_SUCCEED, OnGetBoxPresentsValueSucceed);
        mBoxPresentsModel.DoGetBoxPresents();
    }

    public void OnGetBoxPresentsValueSucceed(object? data)
    {
        if (mBoxPresentsModel?.boxPresentsValue is not { } state) return;
        mActivityTime?.Text = "[00FF00]活动时间: " + UILabel.Escape(state.time_str ?? "");
        mDescription?.Text = UILabel.Escape(state.desc ?? "");
        mRewardConditions?.Text = "[000000]再开启[-][00ff00]" + (state.next_count - state.count) + "[-][000000]个宝箱后即可获得[-]";
        mProgressLabel?.Text = (state.count < state.next_count ? "[FF0000]" : "[00FF00]") + state.count + "[-][00FF00]/" + state.next_count + "[-]";
        bool complete = state.count >= state.next_count;
        mCompleteLabel?.Node.SetActive(complete);
        mReward?.SetActive(!complete);
        mProgressBar?.value = Share(state.count, state.next_count);
        mListContent?.DataProvider = mBoxPresentsModel.GetPresentsRewardCollection();
    }

    /// <summary>The bar's share; a step needing no boxes is complete, so its bar is full, as the completion label says.</summary>
    public static float Share(int count, int nextCount) => nextCount == 0 ? 1 : count / (float)nextCount;
}
