using System.Collections;
using System.Globalization;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The loading screen (module "Load"): takes the configuration archive from the cache or the
/// content host (progress 0 to 20 %), parses its tables on a worker (20 to 100 %), asks for the
/// player's initial data and, on "Complete", opens the tutorial or the city and closes itself.
/// </summary>
public sealed partial class LoadController : Controller
{
    const string LoadingPicture = "Image/loading";
    const int GuideStartStep = 9000;
    const float GuideToCityDelay = 1;

    UITexture? mBackground;
    UIProgressBar? mProgressBar;
    UILabel? mProgressLabel;
    XmlModel? mXmlModel;
    GlobalModel? mGlobalModel;

    protected override void Start()
    {
        mBackground = OndraHelper.Get<UITexture>(Node, "Background");
        mProgressBar = OndraHelper.Get<UIProgressBar>(Node, "ProgressBar");
        mProgressLabel = OndraHelper.GetLabel(Node, "ProgressLabel");
        if (mBackground == null || mProgressBar == null || mProgressLabel == null)
            Log.Error("LoadModule lacks a child: Background (texture), ProgressBar or ProgressLabel");

        StartCoroutine(LoadBackground());
        WarmWhatFollows();
        mXmlModel = XmlModel.GetInstance();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mGlobalModel.AddObserver(GlobalEventType.COMPLETE, OnLoadDataComplete);
        mGlobalModel.AddObserver(GlobalEventType.PAUSE, OnPauseGame);
        SetProgress(0);
        StartCoroutine(LoadXmlConfig());
        base.Start();
    }

    protected override void OnDestroy()
    {
        RemoveObservers();
        mRequest?.Dispose();
        UpdateManager.GetInstance().RemoveDelayCall(OnLoadModuleComplete);
        base.OnDestroy();
    }

    /// <summary>The bar shows <paramref name="value"/> (0 to 1) and the label its percentage.</summary>
    public void SetProgress(float value)
    {
        if (mProgressBar != null) mProgressBar.value = value;
        if (mProgressLabel != null)
            mProgressLabel.Text = "游戏加载中 " + Math.Round(value * 100, MidpointRounding.AwayFromZero).ToString(CultureInfo.InvariantCulture) + "%...";
    }

    /// <summary>The read-only picture is the screen's background; it arrives a frame after the screen starts.</summary>
    IEnumerator LoadBackground()
    {
        yield return null;
        if (mBackground != null) mBackground.TexturePath = LoadingPicture;
    }

    /// <summary>Seconds the initial data may take once asked for. Its requests carry no waiting overlay, whose check is
    /// the only reply time-out, and a silent reconnect does not send them again: a reply lost to a broken or silent
    /// connection ends in the failure dialog, whose close starts the whole load again from login.</summary>
    public const float InitialDataTimeout = 30;

    public void OnLoadXmlComplete()
    {
        if (mGlobalModel == null) return;
        mGlobalModel.DoInitializeData();
        StartCoroutine(WatchInitialData());
    }

    IEnumerator WatchInitialData()
    {
        yield return new WaitForSeconds(InitialDataTimeout);
        if (!IsLive || mDataComplete) yield break;
        Log.Warning("initial data incomplete after " + InitialDataTimeout.ToString(CultureInfo.InvariantCulture) + " s: load failed");
        RemoveObservers();
        ShowLoadFailed();
    }

    bool mDataComplete;

    /// <summary>A new player at the tutorial's start step sees the tutorial first; the city follows a second later.</summary>
    public void OnLoadDataComplete(object? data)
    {
        if (mFailed) return;
        mDataComplete = true;
        RemoveObservers();
        var user = GlobalModel.GetUser();
        if (user.is_newer == 0 && user.step_point == GuideStartStep)
        {
            ModelManager.GetModel<GuideModel>().Step = user.step_point;
            PopupManager.AddPopup(AssetManager.LoadModule(ModuleName.Guide), true, false, null);
            UpdateManager.GetInstance().DelayCall(OnLoadModuleComplete, GuideToCityDelay);
        }
        else OnLoadModuleComplete();
    }

    public void OnLoadModuleComplete()
    {
        if (Node.IsDestroyed || Node.IsDestroying) return;
        PopupManager.AddPopup(AssetManager.LoadModule(ModuleName.City), true, false, null);
        ModuleManager.Hide(Node, true);
    }

    /// <summary>Back in the foreground without a connection: the stay is over.</summary>
    public void OnPauseGame(object? data)
    {
        if (data is false && !SocketManager.GetInstance().IsConnected) GameManager.GetInstance().RetrunLogin();
    }

    void RemoveObservers()
    {
        mGlobalModel?.RemoveObserver(GlobalEventType.COMPLETE, OnLoadDataComplete);
        mGlobalModel?.RemoveObserver(GlobalEventType.PAUSE, OnPauseGame);
    }
}
