/*
 * Builds a throwaway game shell for tests: a temporary asset root with generated module templates,
 * a headless host that reads from it, and recorders in place of some static hooks. The fixture
 * saves the hooks and the login flag when it is created and Dispose puts them back, so one fixture
 * has to be disposed before the next is built, or the next would save the first one's recorders.
 * The recorders append to a Journal in call order, which lets a test check the order as well as
 * the calls.
 */
using Platform.Engine;
using Platform.Hosting;
using Platform.Templates;

namespace Game.Tests.Framework.Shell;

/// <summary>A screen that closes when another module opens.</summary>
public sealed class TestScreen : Controller { }

/// <summary>A screen that stays open underneath, as the city does.</summary>
public sealed class TestCity : Controller
{
    /// <summary>
    /// The flag is the only difference from TestScreen, which keeps the base class's default.
    /// </summary>
    public TestCity() => mIsCorss = false;
}

/// <summary>Records what the shell tells the feature code.</summary>
sealed class RecordingShellFeatures : IShellFeatures
{
    public readonly List<string> Journal = new();

    public void NotifyCity(string name) => Journal.Add(name);
    public void ShowToast(string text) => Journal.Add("Toast " + text);
    public void RefreshDiamondBattle() => Journal.Add("RefreshDiamondBattle");
    public void CloseTreasureMap() => Journal.Add("CloseTreasureMap");
}

/// <summary>Stands in for the login code: records the enter moves and keeps the observers it was given.</summary>
sealed class RecordingLogin : IShellLogin
{
    public readonly List<string> Journal = new();
    public NotificationObserver? Succeed, Failed;

    public void EnvInit() { }
    public System.Collections.IEnumerator LoadDefineCfg() { yield break; }
    public bool IsQuickPackage => false;
    public string ChannelName => "";
    public string GetDefineNameFor(string key) => "";
    public string? PackageCfgName => null;
    public string? ChannelCfgName => null;

    public void AddEnterObservers(NotificationObserver onSucceed, NotificationObserver onFailed)
    {
        Journal.Add("AddEnterObservers");
        (Succeed, Failed) = (onSucceed, onFailed);
    }

    public void RemoveEnterObservers(NotificationObserver onSucceed, NotificationObserver onFailed)
    {
        Journal.Add("RemoveEnterObservers");
        // Removal must hand back the pair last added. Before any add both fields are null, so
        // removing a real observer fails here.
        Assert.Equal(Succeed, onSucceed);
        Assert.Equal(Failed, onFailed);
    }

    public void DoRawEnter() => Journal.Add("DoRawEnter");
}

/// <summary>
/// A headless engine over an asset root of its own, holding module templates written by the test,
/// with the shell's process-wide state reset before and after. Tests using it run one at a time.
/// </summary>
sealed class ShellFixture : IDisposable
{
    /// <summary>
    /// A new GUID for each fixture keeps one test's templates away from another's, even when an old
    /// folder could not be deleted.
    /// </summary>
    readonly string mRoot = Path.Combine(Path.GetTempPath(), "GameClient-shell", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initializers run before the constructor body, so these six fields hold the values that
    /// stood before the fixture put in its own.
    /// </summary>
    readonly IShellFeatures mFeatures = ShellHooks.Features;
    readonly IShellLogin mLogin = ShellHooks.Login;
    readonly bool mLogined = Config.IsLogined;
    readonly IConnectionHost mConnectionHost = SocketManager.Host;
    readonly IConnectOverlay mOverlay = SocketManager.Overlay;
    readonly ICityMarks mMarks = RulesHooks.Marks;

    public readonly RecordingShellFeatures Features = new();
    public readonly DrawnMarks Marks = new();
    public readonly HeadlessHost Host;
    public int Releases;

    /// <summary>
    /// Templates name their controller by kind, so the kinds are registered before a host can load
    /// one. A static constructor does this once per process, ahead of the first fixture.
    /// </summary>
    static ShellFixture()
    {
        Platform.UI.UIKinds.Register();
        ComponentKinds.Register<TestScreen>();
        ComponentKinds.Register<TestCity>();
    }

    public ShellFixture(params string[] modules) : this(modules, null) { }

    /// <summary>
    /// Order matters: the files are written before the host is made over them, and the process
    /// state is reset before the flag and the hooks are set, so the reset cannot undo them.
    /// </summary>
    public ShellFixture(string[] modules, Action<string>? writeAssets, int pixelWidth = 640, int pixelHeight = 1136, Platform.Audio.IAudioBackend? audio = null)
    {
        // Two names are special: "City" gets the controller that stays open and "Plain" gets none.
        // Any other name, such as "Login", gets TestScreen.
        foreach (var name in modules) AddModule(name, name == "City" ? nameof(TestCity) : name == "Plain" ? null : nameof(TestScreen));
        writeAssets?.Invoke(mRoot);
        Core.ProcessState.Reset();
        Config.IsLogined = false;
        ShellHooks.Features = Features;
        RulesHooks.Marks = Marks;
        Host = new HeadlessHost(new RuntimeOptions { AssetRoot = mRoot, PixelWidth = pixelWidth, PixelHeight = pixelHeight, Audio = audio });
        Host.Runtime.Assets.Unloaded += () => Releases++;
    }

    public Scene Scene => Host.Scene;

    /// <summary>A one-second silent WAV at the asset path <paramref name="path"/> (8 kHz, mono, 8 bits).</summary>
    public static void WriteWav(string root, string path)
    {
        var file = Path.Combine(root, path + ".wav");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var w = new BinaryWriter(File.Create(file));
        // With one channel and one byte per sample, a second of sound has as many bytes as the
        // rate, so this number serves as sample rate, byte rate and data length.
        const int rate = 8000;
        // The RIFF size leaves out its own 8-byte header: 4 bytes for WAVE, 24 for the fmt chunk
        // and 8 for the data header make 36, and 8000 samples bring it to 8036.
        w.Write("RIFF"u8); w.Write(36 + rate); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate); w.Write((short)1); w.Write((short)8);
        // Unsigned 8-bit samples rest at 128 and not at 0, so this is silence.
        w.Write("data"u8); w.Write(rate); w.Write(Enumerable.Repeat((byte)128, rate).ToArray());
    }

    /// <summary>An atlas at <paramref name="path"/> whose sprites are 8-pixel squares of one picture.</summary>
    public static void WriteAtlas(string root, string path, params string[] sprites)
    {
        var file = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The picture comes from the test output folder, so that asset has to be deployed with the
        // tests. The atlas names it without its extension.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "assets", "Modules", "Common", "Common.png"), file + ".png");
        var entries = sprites.Select(s => $"{{ \"name\": \"{s}\", \"x\": 0, \"y\": 0, \"w\": 8, \"h\": 8 }}");
        File.WriteAllText(file + ".atlas", $"{{ \"image\": \"{Path.GetFileName(path)}\", \"sprites\": [ {string.Join(", ", entries)} ] }}");
    }

    /// <summary>
    /// A null kind leaves the node empty, which makes a module without a controller. Adding the
    /// same name again overwrites its template.
    /// </summary>
    public void AddModule(string name, string? controllerKind)
    {
        var folder = Path.Combine(mRoot, "Modules", name);
        Directory.CreateDirectory(folder);
        var component = controllerKind == null ? "" : $"<component kind=\"{controllerKind}\"/>";
        File.WriteAllText(Path.Combine(folder, name + "Module.tpl.xml"),
            $"<?xml version=\"1.0\" encoding=\"utf-8\"?><template version=\"1\"><node>{component}</node></template>");
    }

    /// <summary>
    /// The reset comes first so that the saved values have the last word. Login and the two
    /// SocketManager hooks are restored although the constructor leaves them alone, so a test may
    /// replace them. The host goes before the folder it reads from.
    /// </summary>
    public void Dispose()
    {
        Core.ProcessState.Reset();
        ShellHooks.Features = mFeatures;
        ShellHooks.Login = mLogin;
        Config.IsLogined = mLogined;
        SocketManager.Host = mConnectionHost;
        SocketManager.Overlay = mOverlay;
        RulesHooks.Marks = mMarks;
        Host.Dispose();
        // A leftover folder must not fail a test. DirectoryNotFoundException is an IOException
        // too, so a root that was never created, as with no modules and no assets, passes as well.
        try { Directory.Delete(mRoot, recursive: true); } catch (IOException) { }
    }
}
