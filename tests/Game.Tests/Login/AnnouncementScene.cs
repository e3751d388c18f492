using Game.Tests.Framework.Configuration;
using Platform.Engine;
using Platform.UI;
using TestServer.Content;

namespace Game.Tests.Login;

/// <summary>
/// The announcement module over a headless login scene, asking the loopback content host, which
/// plays the operator: the chosen server's operator host and the game host's operator address
/// both point at it.
/// </summary>
public sealed class AnnouncementScene : IDisposable
{
    readonly string mOperator = LoginSettings.OperatorAddress;
    readonly string mAdText = GameConst.AdSpecialText;

    public readonly ContentHost Content = ContentHost.Start(0, TestArchives.FixtureDir);
    internal readonly LoginScene Login = new();

    public AnnouncementScene()
    {
        LoginSettings.OperatorAddress = "http://{host}:" + Content.Address.Port;
        var server = Login.Model.GetChannelByName("本地一服")!;
        server.prehost = Content.Address.ToString().TrimEnd('/');
        Login.Model.SetChannel(server, false);
    }

    public Node? Module { get; private set; }

    public PreAnnouncementController? Screen => Live(Module)?.GetComponent<PreAnnouncementController>();

    /// <summary>The operator's requests seen, as their paths.</summary>
    public List<string> Asked => Content.Requests.Where(r => r.StartsWith("POST ", StringComparison.Ordinal)).Select(r => r[5..]).ToList();

    public void Reply(string path, string text) => Content.Operator.Set(path, text);

    /// <summary>Opens the module as the login screen does when a server is chosen, and waits until it has asked <paramref name="requests"/> questions in all.</summary>
    public void Open(int requests)
    {
        Module = ModuleManager.Show(ModuleName.PreAnnouncement, null, false);
        WaitForRequests(requests);
    }

    /// <summary>Frames until the host has seen <paramref name="requests"/> posts, then a quarter second more so that their replies land.</summary>
    public void WaitForRequests(int requests)
    {
        Framework.Net.Wait.Until(() => Asked.Count >= requests, () => Login.Step(), requests + " operator requests");
        var end = DateTime.UtcNow.AddMilliseconds(250);
        while (DateTime.UtcNow < end)
        {
            Login.Step();
            Thread.Sleep(5);
        }
    }

    public bool IsOpen => Live(Module) != null;

    public bool Shown => Live(Module)?.ActiveSelf == true;

    public bool ChildShown(string path) => Module != null && OndraHelper.GetNode(Module, path) is { } node && node.ActiveInHierarchy;

    public string Text(string path) => OndraHelper.GetLabel(Module!, path)!.Text;

    public void Press(string path) => Login.Click(OndraHelper.GetNode(Module!, path)!);

    public System.Numerics.Vector2 Position(string path)
    {
        var at = OndraHelper.GetNode(Module!, path)!.LocalPosition;
        return new System.Numerics.Vector2(at.X, at.Y);
    }

    static Node? Live(Node? node) => node is { IsDestroyed: false, IsDestroying: false } ? node : null;

    public void Dispose()
    {
        Content.Stop();
        Login.Dispose();
        LoginSettings.OperatorAddress = mOperator;
        GameConst.AdSpecialText = mAdText;
    }
}
