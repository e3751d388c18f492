using Game.Tests.Framework.Net;
using Game.Tests.State;
using Game.Tests.Views;
using Platform.UI;
using TestServer;

namespace Game.Tests.Challenge;

/// <summary>
/// A challenge screen opened by name over the sample player on loopback, in the module layer the city gives it, with
/// recorded alerts and toasts. The test server answers from a copy of the play fixtures, so a test may swap a reply
/// (<see cref="Answer"/>) for one of this folder's.
/// </summary>
sealed class ChallengeScreen : IDisposable
{
    static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Challenge", "fixtures");
    public readonly ViewScene Scene = new();
    public readonly SamplePlayer Player;
    public readonly RecordingHooks Alerts;

    public ChallengeScreen()
    {
        Scene.AddModuleLayer();
        Player = new SamplePlayer(Scene);
        Player.Drain();
        // The red-dot counters the challenges keep; the sample's profile carries none.
        Player.Global.User.ext_icon = new int[35];
        // The play fixtures answer the boss screen's puzzle as for a newcomer, with no piece placed; the screens are
        // tested for a player who holds pieces.
        Answer(24, 37, "24-37-placed.json");
        // ... and its guide check as for a newcomer too, which starts the boss guide over the screen: the screens are
        // tested for a player who has met the boss before.
        Answer(24, 39, "24-39-known.json");
        Alerts = new RecordingHooks();
    }

    public void Dispose()
    {
        RewardPopup.Hide();
        Alerts.Dispose();
        Player.Dispose();
        Scene.Dispose();
    }

    public T Open<T>(string module, Func<T, bool> drawn, string what) where T : Platform.Engine.Component
    {
        ModuleManager.Show(module);
        Scene.Step();
        Until(() => Scene.Live<T>().SingleOrDefault() is { } screen && drawn(screen), what);
        return Scene.Live<T>().Single();
    }

    public void Until(Func<bool> condition, string what) => Wait.Until(condition, () => Scene.Step(), what);

    /// <summary>Waits in steps of a twentieth of a second, as long as a played battle takes.</summary>
    public void UntilPlayed(Func<bool> condition, string what) => Wait.Until(condition, () => Scene.Step(1f / 20), what);

    /// <summary>The next request of (dest, cmd), the client running frame by frame meanwhile (a fight plays on); the
    /// others before it are skipped, those after it kept for the next look.</summary>
    public ReceivedRequest Next(int dest, int cmd)
    {
        var deadline = DateTime.UtcNow + Wait.Deadline;
        while (DateTime.UtcNow < deadline)
        {
            Take();
            while (mPending.TryDequeue(out var request))
                if (request.Dest == dest && request.Cmd == cmd) return request;
            Scene.Step();
            Thread.Sleep(1);
        }
        throw new TimeoutException($"no request ({dest}, {cmd})");
    }

    readonly Queue<ReceivedRequest> mPending = new();

    void Take()
    {
        while (Player.Server.TryTakeRequest(out var request)) mPending.Enqueue(request);
    }

    /// <summary>The requests the server has had since the last look, none waited for.</summary>
    public List<ReceivedRequest> Requests()
    {
        Take();
        var all = mPending.ToList();
        mPending.Clear();
        return all;
    }

    /// <summary>Answers (dest, cmd) from now on with this folder's file <paramref name="name"/>.</summary>
    public void Answer(int dest, int cmd, string name) => Answer(Player, dest, cmd, name);

    /// <summary>Answers (dest, cmd) of <paramref name="player"/>'s server with this folder's file <paramref name="name"/>.</summary>
    public static void Answer(SamplePlayer player, int dest, int cmd, string name) =>
        File.Copy(Path.Combine(Fixtures, name), Path.Combine(player.Folder, $"{dest}-{cmd}.json"), overwrite: true);

    public static void Click(UIButton? button) => button!.onClick.Invoke();

    /// <summary>The toasts shown so far.</summary>
    public List<string> Toasts => Alerts.Matching("ShowToast:");

    public static string Text(UILabel? label) => label!.Text;
}
