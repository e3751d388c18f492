using Platform.Engine;
using Platform.Hosting;

namespace Game;

/// <summary>
/// The client's entry object, created with the start scene "Main". Its first life sets up the
/// screen metrics and the sound switches; every life opens the login screen on its first frame and
/// then drives the connection and the timers once per frame, in that order. Nothing else drives
/// the game. A reload of the start scene after the player has entered the game (a return to
/// login) skips the one-time set-up.
/// </summary>
public sealed class Index : Component
{
    public const string StartScene = "Main";

    const int FrameRate = 60;

    AppServices? mApp;

    /// <summary>Defines the start scene on <paramref name="scene"/> (one root carrying the start-up object) and loads it now.</summary>
    public static void Boot(Scene scene)
    {
        scene.Define(StartScene, s => s.CreateRoot(nameof(Index)).AddComponent<Index>());
        scene.LoadNow(StartScene);
    }

    protected override void Awake()
    {
        var runtime = Runtime.Current;
        mApp = runtime.App;
        mApp.FocusChanged += OnFocus;
        mApp.PauseChanged += OnPause;
        GameConnectionHost.Install();
        ShellHooks.Login.EnvInit();
        if (Config.IsLogined) return;

        InstallServices(runtime);
        runtime.Clock.TargetFrameRate = FrameRate;
        mApp.KeepScreenAwake = true;
        Config.ApplyScreenSize(runtime.Screen.PixelWidth, runtime.Screen.PixelHeight);
        var audio = AudioManager.GetInstance();
        audio.IsMusic = runtime.Settings.GetInt("Music", 1) == 1;
        audio.IsSound = runtime.Settings.GetInt("Sound", 1) == 1;
        Logger.Log("Real Height: " + Config.RealHeight + " Scale: " + Config.GameScale, false);
        StartCoroutine(ReadChannelDefine());
    }

    /// <summary>Binds the process-wide services that the player state and the configuration read through their seams.</summary>
    static void InstallServices(Runtime runtime)
    {
        ArchiveSettings.LoadDefault();
        ContentHostSettings.LoadDefault();
        GameRules.Install();
        QuickHandle.Install(runtime);
        StateHooks.ReadSetting = key => runtime.Settings.GetString(key, "");
        StateHooks.WriteSetting = (key, value) => runtime.Settings.SetString(key, value);
    }

    /// <summary>The login screen opens at once; it copes with the channel define not being read yet.</summary>
    protected override void Start() => ModuleManager.Show(ModuleName.Login);

    /// <summary>Game time: 0 while the clock is paused, so timers and the connect time-out stand still.</summary>
    protected override void Update(float deltaTime)
    {
        SocketManager.GetInstance().Update(deltaTime);
        UpdateManager.GetInstance().Update(deltaTime);
    }

    protected override void OnDestroy()
    {
        if (mApp == null) return;
        mApp.FocusChanged -= OnFocus;
        mApp.PauseChanged -= OnPause;
    }

    static System.Collections.IEnumerator ReadChannelDefine()
    {
        Logger.Log("开始读取本地渠道标识", false);
        yield return ShellHooks.Login.LoadDefineCfg();
    }

    static void OnFocus(bool focused) => ModelManager.GetModel<GlobalModel>().NotifyAnObserver("Focus", focused);

    static void OnPause(bool paused) => ModelManager.GetModel<GlobalModel>().NotifyAnObserver("Pause", paused);
}
