using Game.Tests.City;
using Game.Tests.State;
using TestServer;

namespace Game.Tests.Fighting;

/// <summary>
/// The daily automatic fight opened over the city against the loopback server as the enter record's player (counter
/// 16 of the red dots at 1). Toasts and dialogs are recorded; <see cref="Answer"/> puts a reply of the test's own in
/// place of a fixture before the request goes out.
/// </summary>
sealed class FightingScreen : IDisposable
{
    public readonly CityWorld World;
    public readonly RecordingHooks Hooks;

    public FightingScreen(bool open = true)
    {
        World = new CityWorld();
        World.Player.Drain();
        Hooks = new RecordingHooks();
        if (open) Open();
    }

    public void Dispose()
    {
        Hooks.Dispose();
        World.Dispose();
    }

    /// <summary>Opens the screen and waits for the day's state.</summary>
    public void Open()
    {
        ModuleManager.Show(ModuleName.Fighting);
        Assert.Equal(0, Arg(Next(34, 1), "active"));
        Replied();
    }

    /// <summary>Presses the Fight button and waits for the day view.</summary>
    public void Enter()
    {
        Screen.mFightButton!.onClick.Invoke();
        Assert.Equal(1, Arg(Next(34, 1), "active"));
        Replied();
        Settle(0.1f);
    }

    public void Answer(int dest, int cmd, string body) =>
        File.WriteAllText(Path.Combine(World.Player.Folder, $"{dest}-{cmd}.json"), "{\"body\": " + body + "}");

    public void Replied()
    {
        Until(() => SocketManager.GetInstance().KeptRequestCount == 0, "the replies");
        Settle(0.05f);
    }

    public FightingController Screen => World.Scene.Live<FightingController>().Single();
    public FightingAfterController Day => World.Scene.Live<FightingAfterController>().Single();
    public FightingModel Model => ModelManager.GetModel<FightingModel>();

    public void Settle(float seconds = 0.5f) => World.Settle(seconds);

    public void Until(Func<bool> condition, string what) => World.Until(condition, what);

    public ReceivedRequest Next(int dest, int cmd) => World.NextRequest(dest, cmd);

    public List<string> Requests() => World.Requests();

    public List<string> Toasts => Hooks.Matching("ShowToast:").ConvertAll(t => t["ShowToast:".Length..]);

    public static int Arg(ReceivedRequest request, string name) => Convert.ToInt32(request.Args![name]);

    /// <summary>A day record as the server sends it, <paramref name="ttime"/> seconds before the next fight.</summary>
    public static string DayRecord(int action, int ttime, int costnum = 0, int tact = 1) =>
        "{\"actionResult\": {\"result\": 1}, \"action\": " + action + ", \"info\": {\"akinfo\": {\"info\": {\"userid\": 880000, \"heroid\": 10001, "
        + "\"power\": 100, \"nickname\": \"热血的飞翔\"}, \"costnum\": " + costnum + ", \"chip\": []}, \"dfinfo\": {\"info\": {\"userid\": 880105, "
        + "\"heroid\": 10006, \"power\": 90, \"nickname\": \"对手\"}, \"costnum\": 0, \"chip\": []}, \"ttime\": " + ttime + ", \"win\": 0, "
        + "\"battle\": [], \"tact\": " + tact + ", \"auto\": 0}}";
}
