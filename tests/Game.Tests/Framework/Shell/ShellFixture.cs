using Platform.Engine;
using Platform.Hosting;
using Platform.Templates;

namespace Game.Tests.Framework.Shell;

/// <summary>A screen that closes when another module opens.</summary>
public sealed class TestScreen : Controller { }

/// <summary>A screen that stays open underneath, as the city does.</summary>
public sealed class TestCity : Controller
{
    public TestCity() => mIsCorss = false;
}

/// <summary>Records what the shell tells the feature code.</summary>
sealed class RecordingShellFeatures : IShellFeatures
{
    public readonly List<string> Journal = new();

    public void NotifyCity(string name) => Journal.Add(name);
    public void RemoveNavigationFlag(string name) => Journal.Add("RemoveFlag " + name);
    public void InvalidateHeroCache() => Journal.Add("InvalidateHeroCache");
    public void ShowToast(string text) => Journal.Add("Toast " + text);
    public void RefreshDiamondBattle() => Journal.Add("RefreshDiamondBattle");
    public void CloseTreasureMap() => Journal.Add("CloseTreasureMap");
}

/// <summary>
/// A headless engine over an asset root of its own, holding module templates written by the test,
/// with the shell's process-wide state reset before and after. Tests using it run one at a time.
/// </summary>
sealed class ShellFixture : IDisposable
{
    readonly string mRoot = Path.Combine(Path.GetTempPath(), "GameClient-shell", Guid.NewGuid().ToString("N"));
    readonly IShellFeatures mFeatures = ShellHooks.Features;
    readonly IShellLogin mLogin = ShellHooks.Login;
    readonly bool mLogined = Config.IsLogined;

    public readonly RecordingShellFeatures Features = new();
    public readonly HeadlessHost Host;
    public int Releases;

    static ShellFixture()
    {
        ComponentKinds.Register<TestScreen>();
        ComponentKinds.Register<TestCity>();
    }

    public ShellFixture(params string[] modules) : this(modules, null) { }

    public ShellFixture(string[] modules, Action<string>? writeAssets)
    {
        foreach (var name in modules) AddModule(name, name == "City" ? nameof(TestCity) : name == "Plain" ? null : nameof(TestScreen));
        writeAssets?.Invoke(mRoot);
        ResetProcessState();
        ShellHooks.Features = Features;
        Host = new HeadlessHost(new RuntimeOptions { AssetRoot = mRoot, PixelWidth = 640, PixelHeight = 1136 });
        Host.Runtime.Assets.Unloaded += () => Releases++;
    }

    public Scene Scene => Host.Scene;

    public void AddModule(string name, string? controllerKind)
    {
        var folder = Path.Combine(mRoot, "Modules", name);
        Directory.CreateDirectory(folder);
        var component = controllerKind == null ? "" : $"<component kind=\"{controllerKind}\"/>";
        File.WriteAllText(Path.Combine(folder, name + "Module.tpl.xml"),
            $"<?xml version=\"1.0\" encoding=\"utf-8\"?><template version=\"1\"><node>{component}</node></template>");
    }

    /// <summary>Every model, timer, the router and the screen switcher as a fresh process has them.</summary>
    static void ResetProcessState()
    {
        ModelManager.DisposeInstance();
        UpdateManager.DisposeInstance();
        SocketManager.DisposeInstance();
        ModuleManager.Reset();
    }

    public void Dispose()
    {
        ResetProcessState();
        ShellHooks.Features = mFeatures;
        ShellHooks.Login = mLogin;
        Config.IsLogined = mLogined;
        Host.Dispose();
        try { Directory.Delete(mRoot, recursive: true); } catch (IOException) { }
    }
}
