using Game.Tests.BossBattle;
using Game.Tests.State;
using Game.Tests.Views;
using TestServer;

namespace Game.Tests.Copper;

/// <summary>
/// The orchard occupation over the sample player on loopback, with recorded alerts and toasts: the model alone, or
/// the screen opened by name as the activity hall opens it. A test may swap a reply for a body of its own
/// (<see cref="AnswerBody"/>) or push a notice.
/// </summary>
sealed class CopperScreen : IDisposable
{
    readonly BossScreen mScene = new();

    public ViewScene Scene => mScene.Scene;
    public GameServer Server => mScene.Player.Server;
    public RecordingHooks Alerts => mScene.Alerts;
    public CopperModel Model => ModelManager.GetModel<CopperModel>();

    public void Dispose() => mScene.Dispose();

    /// <summary>Opens "Copper" and waits for the first page to be drawn; the requests of the opening are in <see cref="Opened"/>.</summary>
    public CopperController Open()
    {
        ModuleManager.Show(ModuleName.Copper);
        Scene.Step();
        Until(() => Scene.Live<CopperController>().SingleOrDefault()?.Data != null, "the first orchard page");
        Scene.Step();
        Opened = Requests();
        return Screen;
    }

    public List<ReceivedRequest> Opened { get; private set; } = [];

    public CopperController Screen => Scene.Live<CopperController>().Single();

    public void Until(Func<bool> condition, string what) => mScene.Until(condition, what);

    public ReceivedRequest Next(int dest, int cmd) => mScene.Next(dest, cmd);

    public List<ReceivedRequest> Requests() => mScene.Requests();

    /// <summary>The orchard requests since the last look, as (cmd, arguments).</summary>
    public List<(int Cmd, ASObject? Args)> Sent() =>
        Requests().Where(r => r.Dest == CopperModel.Dest).Select(r => (r.Cmd, r.Args)).ToList();

    /// <summary>Answers (dest, cmd) from now on with <paramref name="fixture"/>, a whole fixture file's JSON.</summary>
    public void AnswerFixture(int dest, int cmd, string fixture) =>
        File.WriteAllText(Path.Combine(mScene.Player.Folder, $"{dest}-{cmd}.json"), fixture);

    public void AnswerBody(int dest, int cmd, string body) => AnswerFixture(dest, cmd, "{\"body\": " + body + "}");

    public void Push(int dest, int cmd, ASObject body) => mScene.Push(dest, cmd, body);

    public List<string> Toasts() => Alerts.Matching("ShowToast:").Select(c => c["ShowToast:".Length..]).ToList();

    public static int Arg(ASObject? args, string name) => Convert.ToInt32(args![name]);
}
