using Game.Tests.Framework.Configuration;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;
using TestServer.Content;

namespace Game.Tests.Login;

/// <summary>
/// The loading screen against a loopback content host that serves a site of the test's own
/// (a copy of the shipped table folder to start with), over an asset root holding the real
/// loading and alert templates and plain "City" and "Guide" modules. Frames are pumped as the
/// start-up object pumps them; <see cref="Step"/> takes the frame's length in seconds.
/// </summary>
public sealed class LoadScene : IDisposable
{
    public const int Version = 3;

    readonly string mRoot = Path.Combine(Path.GetTempPath(), "GameClient-load", Guid.NewGuid().ToString("N"));
    readonly string mTestHost = Config.CdnTestHost;
    readonly string mDefine = EnvUtil.ChannelDefine;
    readonly int mXmlVersion = Config.XmlVersion;
    readonly string mPassword = CfgMgr.Ins.zipPassword;
    readonly IShellLogin mLogin = ShellHooks.Login;

    public readonly ContentHost Content;
    public readonly HeadlessHost Host;

    /// <summary>The chosen server's port, one that refuses: the loading screen's tests have no game server.</summary>
    readonly Framework.Net.ClosedPort mDown = new();

    static LoadScene()
    {
        EngineKinds.Register();
        UIKinds.Register();
        ViewBehaviourKinds.Register();
    }

    public LoadScene(string define = "NW_TEST_WHITE")
    {
        var assets = Path.Combine(mRoot, "assets");
        foreach (var folder in new[] { "Modules/Load", "Modules/Common", "Image" })
            TestAssets.CopyFolder(Path.Combine(AppContext.BaseDirectory, "assets", folder), Path.Combine(assets, folder));
        TestAssets.WritePlainModules(assets, "City", "Guide");
        File.Copy(Path.Combine(TestArchives.FixtureDir, ContentHost.KeyFile), Path.Combine(mRoot, ContentHost.KeyFile));
        TestAssets.CopyFolder(TestArchives.TableFolder, TableFolder("test"));

        ProcessState.Reset();
        Content = ContentHost.Start(0, mRoot);
        Config.CdnTestHost = Content.Address.ToString();
        Config.XmlVersion = Version;
        EnvUtil.ChannelDefine = define;
        CfgMgr.Ins.zipPassword = TestArchives.Key.Password;
        ShellHooks.Login = new LoginShell();
        Host = new HeadlessHost(new RuntimeOptions { AssetRoot = assets, DataPath = Path.Combine(mRoot, "data"), PixelWidth = 640, PixelHeight = 1136 });
        Host.LoadScene("Main", _ => { });
        ChooseServer("test");
    }

    /// <summary>The folder of the site whose archive is "Xml/<paramref name="name"/>.rbin".</summary>
    public string TableFolder(string name) => Path.Combine(mRoot, ContentHost.SiteFolder, "qz2", "Xml", name + ".rbin");

    public string ArchivePath(string name = "test") => "/qz2/Xml/" + name + ".rbin";

    public string CacheFolder => Path.Combine(mRoot, "data", ArchiveCache.Folder);

    public string CacheFile(string name = "test", int version = Version) => Path.Combine(CacheFolder, name + ".rbin_" + version);

    /// <summary>Chooses a server of the NW_TEST package whose channel names the archive <paramref name="cfgName"/>.</summary>
    public void ChooseServer(string cfgName) =>
        LoginModel.GetInstance().SetChannel(new ChannelValue { name = "本地一服", host = "127.0.0.1", port = mDown.Port, cfgName = cfgName }, false);

    public List<string> ArchiveRequests => Content.Requests.Where(r => r.Contains("/Xml/", StringComparison.Ordinal)).ToList();

    /// <summary>Opens the loading screen as the login screen does.</summary>
    public LoadController Open()
    {
        ModuleManager.Show(ModuleName.Load);
        var screen = ModuleManager.Current!.GetComponent<LoadController>()!;
        Step();
        return screen;
    }

    public Node? UiChild(string name) => Host.Scene.UIRoot.Children.FirstOrDefault(n => n.Name == name && !n.IsDestroying && !n.IsDestroyed);

    public string? ProgressText => UiChild(ModuleName.Load) is { } load ? OndraHelper.GetLabel(load, "ProgressLabel")?.Text : null;

    public Alert? OpenAlert
    {
        get
        {
            var alerts = new List<Alert>();
            Host.Scene.UIRoot.GetComponentsInChildren(alerts);
            return alerts.FirstOrDefault(a => !a.Node.IsDestroying && !a.Node.IsDestroyed);
        }
    }

    public void Step(float seconds = 1f / 60)
    {
        SocketManager.GetInstance().Update(seconds);
        UpdateManager.GetInstance().Update(seconds);
        Host.Step(seconds);
    }

    /// <summary>
    /// Frames until <paramref name="condition"/> holds. Each frame lasts the real time since the
    /// one before, so a slow peer is not taken for a stalled one; with <paramref name="seconds"/>
    /// every frame lasts that long instead, to run time-outs quickly.
    /// </summary>
    public void Until(Func<bool> condition, string what, float? seconds = null)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Framework.Net.Wait.Until(condition, () =>
        {
            float elapsed = (float)clock.Elapsed.TotalSeconds;
            clock.Restart();
            Step(seconds ?? elapsed);
        }, what);
    }

    public void Dispose()
    {
        Host.Scene.LoadNow("Main");
        ProcessState.Reset();
        Content.Stop();
        Host.Dispose();
        mDown.Dispose();
        Config.CdnTestHost = mTestHost;
        Config.XmlVersion = mXmlVersion;
        EnvUtil.ChannelDefine = mDefine;
        CfgMgr.Ins.zipPassword = mPassword;
        ShellHooks.Login = mLogin;
        try { Directory.Delete(mRoot, recursive: true); } catch (IOException) { }
    }
}
