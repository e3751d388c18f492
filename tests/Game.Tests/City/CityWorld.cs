using System.Text.Json;
using Game;
using Game.Tests.Views;
using Platform.Engine;

namespace Game.Tests.City;

/// <summary>
/// The city against the loopback test server: the sample player's data loaded, the account book's enter record
/// (its counters, level and pools) as the profile, then the module "City" opened as the loading screen opens it.
/// The city's calls into later features are journaled.
/// </summary>
sealed class CityWorld : IDisposable
{
    public static readonly string EnterRecord = Path.Combine(AppContext.BaseDirectory, "fixtures", "game", "accounts", "player.json");

    readonly bool mLogined = Config.IsLogined;
    readonly int mRelive = Config.Relive;

    /// <summary>The highest relive level of the test channel's dataset, which a login would have read.</summary>
    public const int ChannelRelive = 10;
    readonly ICityFeatures mFeatures = CityHooks.Features;
    readonly Func<DateTime> mClock = TimeHelper.DeviceUtcNow;
    readonly TimeZoneInfo mZone = TimeHelper.DeviceZone;
    public readonly ViewScene Scene;
    public readonly SamplePlayer Player;
    public readonly RecordingCityFeatures Features = new();

    /// <summary>Loads the player; <paramref name="profile"/> may change the enter record before it is applied, and
    /// <paramref name="open"/> false leaves the city closed; <paramref name="screen"/> is the screen's size in pixels.
    /// The record's away result is left out unless <paramref name="awayReport"/> is set: its report would cover the
    /// city as soon as the idle panel starts. <paramref name="fixtures"/> may change the server's reply files first.</summary>
    public CityWorld(Action<ASObject>? profile = null, bool open = true, DateTime? now = null, (int Width, int Height)? screen = null,
        bool awayReport = false, Action<string>? fixtures = null)
    {
        Scene = screen is var (width, height) ? new ViewScene(width, height) : new ViewScene();
        TimeHelper.DeviceZone = TimeZoneInfo.Utc;
        TimeHelper.DeviceUtcNow = () => now ?? new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc);
        CityHooks.Features = Features;
        Player = new SamplePlayer(Scene, fixtures);
        var record = (ASObject)FromJson(JsonDocument.Parse(File.ReadAllText(EnterRecord)).RootElement)!;
        if (!awayReport) record.Remove("gj");
        profile?.Invoke(record);
        Player.Global.InitUser(record);
        Config.IsLogined = true;
        Config.Relive = ChannelRelive;
        Player.Drain();
        if (open) Open();
    }

    public GlobalModel Global => Player.Global;
    public CityModel Model => ModelManager.GetModel<CityModel>();
    public CityController City => ModuleManager.City!.GetComponent<CityController>()!;

    public void Open()
    {
        ModuleManager.Show(ModuleName.City);
        Scene.Step();
        Scene.Step();
    }

    /// <summary>Lets the game run for <paramref name="seconds"/> of frames.</summary>
    public void Settle(float seconds = 0.5f) => Scene.StepFor(seconds);

    /// <summary>Runs frames of game time until <paramref name="condition"/> holds.</summary>
    public void Until(Func<bool> condition, string what) => Framework.Net.Wait.Until(condition, () => Scene.Step(1f / 60), what);

    // Requests that came in behind the one a test asked for: the next look starts with them, so that two requests
    // sent in one frame are both seen even when frames run slower than the client sends.
    readonly Queue<TestServer.ReceivedRequest> mUnread = new();

    /// <summary>The next request of (dest, cmd) the server has had, the ones before it skipped, the client running
    /// meanwhile.</summary>
    public TestServer.ReceivedRequest NextRequest(int dest, int cmd)
    {
        TestServer.ReceivedRequest? found = null;
        Framework.Net.Wait.Until(() =>
        {
            foreach (var request in Player.Drain()) mUnread.Enqueue(request);
            while (mUnread.TryDequeue(out var request))
                if (request.Dest == dest && request.Cmd == cmd) { found = request; return true; }
            return false;
        }, () => Settle(0.05f), $"request ({dest}, {cmd})");
        return found!;
    }

    /// <summary>The requests the server has had since the last look, as "dest-cmd".</summary>
    public List<string> Requests()
    {
        var all = mUnread.Concat(Player.Drain()).Select(r => r.Dest + "-" + r.Cmd).ToList();
        mUnread.Clear();
        return all;
    }

    public Node Navigation(string name) => City.GetNavigation(name) ?? throw new InvalidOperationException("no navigation " + name);

    public static bool HasRedDot(Node navigation) => navigation.FindChild("NumberFlag") is { IsDestroying: false, IsDestroyed: false };

    public static object? FromJson(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => Object(element),
        JsonValueKind.Array => element.EnumerateArray().Select(FromJson).ToArray(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => element.TryGetInt32(out var i) ? i : element.TryGetInt64(out var l) ? l : element.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };

    static ASObject Object(JsonElement element)
    {
        var o = new ASObject();
        foreach (var property in element.EnumerateObject()) o[property.Name] = FromJson(property.Value);
        return o;
    }

    public void Dispose()
    {
        Player.Dispose();
        Scene.Dispose();
        Config.IsLogined = mLogined;
        Config.Relive = mRelive;
        CityHooks.Features = mFeatures;
        TimeHelper.DeviceUtcNow = mClock;
        TimeHelper.DeviceZone = mZone;
    }
}
