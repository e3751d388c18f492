using Game.Tests.City;
using Game.Tests.State;
using Platform.UI;
using TestServer;

namespace Game.Tests.MatchMagical;

/// <summary>
/// The magic match opened over the city against the loopback server as the enter record's player (user 880000, level
/// 44, 500,000 silver). Toasts and dialogs are recorded; <see cref="Answer"/> puts a reply of the test's own in place
/// of a fixture before the request goes out.
/// </summary>
sealed class MatchMagicalScreen : IDisposable
{
    public readonly CityWorld World;
    public readonly RecordingHooks Hooks;

    public MatchMagicalScreen(Action<ASObject>? profile = null, bool open = true)
    {
        World = new CityWorld(profile);
        World.Player.Drain();
        Hooks = new RecordingHooks();
        if (open) Open();
    }

    public void Dispose()
    {
        Hooks.Dispose();
        World.Dispose();
    }

    /// <summary>Opens the screen and waits for its first bracket reply to be drawn.</summary>
    public void Open()
    {
        ModuleManager.Show(ModuleName.MatchMagical);
        Next(21, 4);
        Replied();
    }

    /// <summary>Waits for every request out to be answered, then lets two frames draw it.</summary>
    public void Replied()
    {
        Until(() => SocketManager.GetInstance().KeptRequestCount == 0, "the replies");
        Settle(0.05f);
    }

    public void Answer(int dest, int cmd, string body) =>
        File.WriteAllText(Path.Combine(World.Player.Folder, $"{dest}-{cmd}.json"), "{\"body\": " + body + "}");

    public MatchMagicalController Screen => World.Scene.Live<MatchMagicalController>().Single();
    public MagicBattleRevise Bracket => Screen.mMagicBattleRevise!;
    public MatchMagicalPanel Sign => Screen.mMatchMagicalPanel!;
    public MatchMagicalModel Model => ModelManager.GetModel<MatchMagicalModel>();

    public void Settle(float seconds = 0.5f) => World.Settle(seconds);

    public void Until(Func<bool> condition, string what) => World.Until(condition, what);

    public ReceivedRequest Next(int dest, int cmd) => World.NextRequest(dest, cmd);

    public List<string> Requests() => World.Requests();

    public List<string> Toasts => Hooks.Matching("ShowToast:").ConvertAll(t => t["ShowToast:".Length..]);

    public static void Click(UIButton? button) => button!.onClick.Invoke();

    public static int Arg(ReceivedRequest request, string name) => Convert.ToInt32(request.Args![name]);

    /// <summary>Switches a tab on as a tap does.</summary>
    public static void Tap(UIToggle? tab) => tab!.value = true;
}
