using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.Templates;

namespace Game.Tests.Login;

/// <summary>
/// A headless login scene: a fresh login model whose lists come from the content host's fixture
/// files for NW_TEST_WHITE (one own server and five listed), windows opened from their templates,
/// frames pumped as the start-up object pumps them.
/// </summary>
sealed class LoginScene : IDisposable
{
    static readonly string Site = Path.Combine(AppContext.BaseDirectory, "fixtures", "content", "site", "qz2");

    readonly string mDefine = EnvUtil.ChannelDefine;
    readonly (float, float, float) mMetrics = (Config.RealHeight, Config.Aspect, Config.GameScale);
    readonly string mTestHost = Config.CdnTestHost;

    /// <summary>
    /// The port that the fixture lists' play ports and the content host's address are rewritten to: one that refuses, as
    /// the scene has no servers (an entered server's loading screen asks the content host for its tables).
    /// </summary>
    public readonly Framework.Net.ClosedPort Down = new();

    public readonly HeadlessHost Host;

    static LoginScene()
    {
        EngineKinds.Register();
        Platform.UI.UIKinds.Register();
        ViewBehaviourKinds.Register();
    }

    /// <param name="define">The channel define; a release define reads the white package row as its own.</param>
    /// <param name="pixelWidth">The screen's width in pixels; the start-up metrics follow it and its height.</param>
    public LoginScene(string define = "NW_TEST_WHITE", int pixelWidth = 640, int pixelHeight = 1136)
    {
        Host = new(new RuntimeOptions { PixelWidth = pixelWidth, PixelHeight = pixelHeight });
        Config.ApplyScreenSize(pixelWidth, pixelHeight);
        ModelManager.DisposeInstance();
        UpdateManager.DisposeInstance();
        EnvUtil.ChannelDefine = define;
        Config.CdnTestHost = "http://127.0.0.1:" + Down.Port + "/";
        Host.LoadScene("Main", _ => { });
        Model = LoginModel.GetInstance();
        Model.ParseChannelPackageXml(File.ReadAllText(Path.Combine(Site, "Channel", "test_white.xml")).Replace("NW_TEST_WHITE", define)
            .Replace("127.0.0.1:8002", "127.0.0.1:" + Down.Port).Replace("port=\"8001\"", "port=\"" + Down.Port + "\""));
        Model.ParseChannelXml(File.ReadAllText(Path.Combine(Site, "Servers", "test.xml")));
    }

    public LoginModel Model { get; }

    public static ChannelValue Remembered(string name, bool selected = true) => new() { name = name, host = "127.0.0.1", port = 8001, flag = 1, isSelected = selected };

    public Node Open(string template) => Host.Runtime.Assets.Load<Template>(template)!.Instantiate(Host.Scene.UIRoot);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            UpdateManager.GetInstance().Update(1f / 60);
            Host.Step(1f / 60);
        }
    }

    /// <summary>The live components of that kind under the UI root (none being destroyed).</summary>
    public List<T> Live<T>() where T : Component
    {
        var all = new List<T>();
        Host.Scene.UIRoot.GetComponentsInChildren(all);
        return all.FindAll(c => !c.Node.IsDestroying && !c.Node.IsDestroyed);
    }

    /// <summary>Presses and releases at the centre of the node's collider.</summary>
    public void Click(Node node)
    {
        var collider = node.GetComponent<Platform.UI.UIBoxCollider>()!;
        var at = node.WorldPosition + new Vector3(collider.Center, 0);
        Host.MovePointer(new Vector2(at.X, at.Y));
        Host.PressPointer();
        Step();
        Host.ReleasePointer();
        Step();
    }

    public void Dispose()
    {
        Host.Scene.LoadNow("Main");
        ModelManager.DisposeInstance();
        UpdateManager.DisposeInstance();
        EnvUtil.ChannelDefine = mDefine;
        Config.CdnTestHost = mTestHost;
        (Config.RealHeight, Config.Aspect, Config.GameScale) = mMetrics;
        Host.Dispose();
        Down.Dispose();
    }
}
