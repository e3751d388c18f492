using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The hero-show frame ("HeroShowActivity"): a second activity hub over the hub's own screen template, listing
/// the activities of the display group "1", with the online mystery reward's box panel laid over it while the
/// box can be opened. The hub's button table is reused as the model holds it, not rebuilt.
/// </summary>
public class HeroShowActivityController : MoreActivityController
{
    public new const string Module = "HeroShowActivity";
    public const string ShowGroup = "1";

    HeroShowActivityModel? mAcModel;
    HeroShowActivityRewardController? mRewardPnl;

    public HeroShowActivityRewardController? RewardPanel => mRewardPnl;

    /// <summary>Replaces the hub's start: the hub's screen is copied in, and the hub's own start does not run.</summary>
    protected override void Start()
    {
        var frame = AssetManager.LoadAtModule("MoreActivityModule", MoreActivityController.Module)?.Instantiate(Node);
        if (frame != null)
        {
            frame.LocalPosition = System.Numerics.Vector3.Zero;
            frame.LocalScale = System.Numerics.Vector3.One;
            // The copy's own hub screen must never start: this frame is its screen.
            frame.GetComponent<MoreActivityController>()?.DestroyImmediate();
            OndraHelper.GetNode(frame, "Background")?.GetComponent<UIFullScreenAdjustor>()?.DestroyImmediate();
            OndraHelper.GetButton(frame, "ReturnBtn")?.ClickBinding = OnClickClose;
            InitializeView(frame);
        }
        mModel = ModelManager.GetModel<MoreActivityModel>();
        mModel.AddObserver(MoreActivityEventType.INIT_MORE_ACTIVITY_SUCC, OnInitView);
        mModel.DoAwesomeActivityActive(new ASObject { ["show"] = ShowGroup });
        mAcModel = ModelManager.GetModel<HeroShowActivityModel>();
        mAcModel.DoHeroShowAcitvityRequest();
        mAcModel.AddObserver(HeroShowActivityModel.HERO_SHOW_ACTIVITY, OnHeroShowActivity);
        mAcModel.AddObserver(HeroShowActivityModel.HERO_SHOW_ACTIVITY_REWARD, HeroShowActivityReward);
        mRewardPnl = OndraHelper.Get<HeroShowActivityRewardController>(Node, "RewardPanel");
        mRewardPnl?.Node.SetActive(false);
    }

    /// <summary>The box panel shows only for a ready box; any other state leaves it as it is.</summary>
    public void OnHeroShowActivity(object? data)
    {
        if (data is HeroShowOnlineVO { cget: 1 }) mRewardPnl?.Node.SetActive(true);
    }

    /// <summary>The box is open: the panel goes and the city asks for the next state.</summary>
    public void HeroShowActivityReward(object? data)
    {
        mRewardPnl?.Node.SetActive(false);
        ModelManager.GetModel<CityModel>().CheckHeroShowAc();
    }

    protected override void OnDestroy()
    {
        if (mAcModel != null)
        {
            mAcModel.RemoveObserver(HeroShowActivityModel.HERO_SHOW_ACTIVITY, OnHeroShowActivity);
            mAcModel.RemoveObserver(HeroShowActivityModel.HERO_SHOW_ACTIVITY_REWARD, HeroShowActivityReward);
        }
        base.OnDestroy();
    }
}
