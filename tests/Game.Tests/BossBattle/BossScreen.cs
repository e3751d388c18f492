using Game.Tests.Framework.Net;
using Game.Tests.State;
using Game.Tests.Views;
using Platform.UI;
using TestServer;

namespace Game.Tests.BossBattle;

/// <summary>
/// A boss screen opened by name over the sample player on loopback, in the module layer the city gives it, with
/// recorded alerts and toasts. The test server answers from a copy of the play fixtures, so a test may swap a reply
/// (<see cref="Answer"/>) or push one of its own.
/// </summary>
sealed class BossScreen : IDisposable
{
    static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "BossBattle", "fixtures");
    public readonly ViewScene Scene = new();
    public readonly SamplePlayer Player;
    public readonly RecordingHooks Alerts;

    public BossScreen()
    {
        Scene.AddModuleLayer();
        Player = new SamplePlayer(Scene);
        Player.Drain();
        Alerts = new RecordingHooks();
    }

    public void Dispose()
    {
        RewardPopup.Hide();
        Alerts.Dispose();
        Player.Dispose();
        Scene.Dispose();
    }

    /// <summary>Opens <paramref name="module"/> and waits for its first state to be drawn.</summary>
    public BossBattleController Open(string module = ModuleName.BossBattle)
    {
        ModuleManager.Show(module);
        Scene.Step();
        Until(() => Screen.Data != null, "the boss state");
        return Screen;
    }

    public BossBattleController Screen => Scene.Live<BossBattleController>().Single();
    public BossBattleAttack Attack => Screen.Attack!;
    public BossBattleModel Model => ModelManager.GetModel<BossBattleModel>();

    public void Until(Func<bool> condition, string what) => Wait.Until(condition, () => Scene.Step(), what);

    /// <summary>The next request of (dest, cmd), the client running frame by frame meanwhile (a fight plays on); the
    /// ones before it are skipped. A loaded machine's server takes its time, so the patience is the clock's, not a frame count.</summary>
    public ReceivedRequest Next(int dest, int cmd)
    {
        var deadline = DateTime.UtcNow + Wait.Deadline;
        while (DateTime.UtcNow < deadline)
        {
            Scene.Step();
            var seen = Requests();
            int at = seen.FindIndex(r => r.Dest == dest && r.Cmd == cmd);
            if (at >= 0)
            {
                // What came after the match stays for the next look: a reply's follow-up request can arrive in the
                // same batch as the request it follows.
                mLater.InsertRange(0, seen.Skip(at + 1));
                return seen[at];
            }
            Thread.Sleep(1);
        }
        throw new TimeoutException($"no request ({dest}, {cmd})");
    }

    readonly List<ReceivedRequest> mLater = [];

    /// <summary>The requests the server has had since the last look, none waited for.</summary>
    public List<ReceivedRequest> Requests()
    {
        var all = new List<ReceivedRequest>(mLater);
        mLater.Clear();
        while (Player.Server.TryTakeRequest(out var request)) all.Add(request);
        return all;
    }

    /// <summary>Answers (dest, cmd) from now on with the tests' own file <paramref name="name"/>.</summary>
    public void Answer(int dest, int cmd, string name) =>
        File.Copy(Path.Combine(Fixtures, name), Path.Combine(Player.Folder, $"{dest}-{cmd}.json"), overwrite: true);

    public void Push(int dest, int cmd) => Wait.Done(Player.Server.PushFixtureAsync(dest, cmd));

    public void Push(int dest, int cmd, ASObject body) => Wait.Done(Player.Server.PushAsync(new PushFrame(dest, cmd, body, Time: 0)));

    public static void Click(UIButton? button) => button!.onClick.Invoke();

    public static string Text(UILabel? label) => label!.Text;
}
