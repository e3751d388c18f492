using System.Globalization;
using Platform.Engine;
using Platform.Hosting;
using Platform.Storage;
using Platform.UI;

namespace Game;

/// <summary>
/// The "Setting" screen: music and sound switches kept in the local settings, the entries that open gift codes,
/// report replay and the tabbed notice board, the return to login, the share and thanks popups, the switch of the
/// city's VIP-only element and the platform's user centre and binding. Which entries show depends on the build,
/// the channel and two of the player's counters.
/// </summary>
public class SettingController : Controller
{
    public const string Module = ModuleName.Setting;
    public const string MusicKey = "Music";
    public const string SoundKey = "Sound";
    public const string HideVipOnlyKey = "isHideVipOnly";
    public const string ShowText = "显示";
    public const string HideText = "不显示";
    const string Entries = "ScrollView/Grid/";
    const int NoShareChannel = 40;

    bool mFirstMusic = true;
    bool mFirstSound = true;
    UIToggle? mMusic, mSound;
    UILabel? mVipOnlyLabel;

    public UILabel? VipOnlyLabel => mVipOnlyLabel;

    protected override void Start()
    {
        mMusic = OndraHelper.Get<UIToggle>(this, Entries + "Music/Toggle");
        mSound = OndraHelper.Get<UIToggle>(this, Entries + "Sound/Toggle");
        mVipOnlyLabel = OndraHelper.GetLabel(this, Entries + "VipOnly/Button/Label");
        Layout();
        ShowEntries();
        Bind("Exchange", () => ModuleManager.Show(ModuleName.ActiveNum));
        Bind("Report", () => ModuleManager.Show(ModuleName.Report));
        Bind("Login", ViewUtil.ShowBack2LoginDialog);
        Bind("Share", () => SharePopup.Show(1, "", null));
        Bind("VipOnly", OnClickVipOnly);
        Bind("Thanks", OnClickThanks);
        Bind("Notice", OnClickNotice);
        Bind("Center", () => PlatformManager.GetInstance().Center(""));
        Bind("Binding", () => PlatformManager.GetInstance().ExtraFunction("bind"));
        mVipOnlyLabel?.Text = Settings?.GetInt(HideVipOnlyKey, 0) == 1 ? ShowText : HideText;
        if (mMusic != null) mMusic.value = Settings?.GetInt(MusicKey, 1) == 1;
        if (mSound != null) mSound.value = Settings?.GetInt(SoundKey, 1) == 1;
        // The switches start disabled in the template, so each starts (and raises its first notice) only now.
        mMusic?.onChange.Add(OnMusicChange);
        mSound?.onChange.Add(OnSoundChange);
        mMusic?.Enabled = true;
        mSound?.Enabled = true;
        base.Start();
    }

    static LocalSettings? Settings => Runtime.CurrentOrNull?.Settings;

    void Layout()
    {
        var height = (int)Config.RealHeight;
        OndraHelper.GetSprite(this, "Background")?.Height = height - 162;
        OndraHelper.Get<UIWidget>(this, "Outline")?.Height = height - 210;
        if (OndraHelper.Get<UIPanel>(this, "ScrollView") is { } panel)
        {
            var clip = panel.ClipRegion;
            panel.ClipRegion = new System.Numerics.Vector4(clip.X, -(height - 210) / 2f, clip.Z, height - 210);
        }
    }

    void ShowEntries()
    {
        var user = GlobalModel.GetUser();
        Entry("Exchange")?.SetActive(user.GetExtIcon(12) == 1);
        Entry("Report")?.SetActive(Config.IsDebugVersion);
        Entry("Share")?.SetActive(IsShareShown());
        Entry("VipOnly")?.SetActive(Config.IsShowVip && user.GetExtIcon(32) == 1);
        Entry("Notice")?.SetActive(false);
        Entry("Center")?.SetActive(false);
        Entry("Binding")?.SetActive(false);
        OndraHelper.Get<UIGrid>(this, "ScrollView/Grid")?.Reposition();
    }

    /// <summary>Test packages and the iOS SDK target share when the channel's switch is on, except on channel 40.</summary>
    public static bool IsShareShown() =>
        (EnvUtil.IsTestPackage || Config.Target == PlatformTarget.QuickIos) && Config.Share
        && !(int.TryParse(Config.Channel, NumberStyles.Integer, CultureInfo.InvariantCulture, out var channel) && channel == NoShareChannel);

    Node? Entry(string name) => OndraHelper.GetNode(Node, Entries + name);

    void Bind(string entry, Action action) => OndraHelper.GetButton(this, Entries + entry + "/Button")?.onClick.Add(action);

    void OnMusicChange() => OnSwitch(ref mFirstMusic, mMusic!, MusicKey, on => AudioManager.GetInstance().IsMusic = on);

    void OnSoundChange() => OnSwitch(ref mFirstSound, mSound!, SoundKey, on => AudioManager.GetInstance().IsSound = on);

    /// <summary>A switch's first notice is the one for its starting state; every later one is the player's.</summary>
    static void OnSwitch(ref bool first, UIToggle toggle, string key, Action<bool> apply)
    {
        if (first)
        {
            first = false;
            return;
        }
        Store(key, toggle.value);
        apply(toggle.value);
    }

    static void Store(string key, bool on)
    {
        if (Settings is not { } settings) return;
        settings.SetInt(key, on ? 1 : 0);
        settings.Save();
    }

    /// <summary>The label names what the button does: "显示" shows the city's element again, "不显示" hides it.</summary>
    public void OnClickVipOnly()
    {
        var show = mVipOnlyLabel?.Text == ShowText;
        mVipOnlyLabel?.Text = show ? HideText : ShowText;
        Settings?.SetInt(HideVipOnlyKey, show ? 0 : 1);
        Settings?.Save();
        ModelManager.GetModel<CityModel>().UpdateVisible(ModuleName.VipOnly, show);
    }

    void OnClickThanks()
    {
        var popup = AssetManager.LoadAtModule("ThanksPopup", Module)?.Instantiate(Node);
        popup?.ResetLocalTransform();
    }

    void OnClickNotice()
    {
        OnClose();
        ModelManager.GetModel<BulletinBoardModel>().IsLoginShow = false;
        ModuleManager.Show(ModuleName.NewBulletinBoard, ModuleManager.Parent, false);
    }

    public void OnClose() => ModuleManager.Hide(Node, true);
}
