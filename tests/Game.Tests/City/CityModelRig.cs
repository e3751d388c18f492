using System.Text.RegularExpressions;
using Game;
using Game.Tests.Framework.Core;
using Network;

namespace Game.Tests.City;

/// <summary>
/// A city model of a fresh process with its router unconnected: replies are handed to the router as the socket
/// would hand them, requests are read back from the router's send log, and the device clock is pinned.
/// </summary>
sealed partial class CityModelRig : IDisposable
{
    readonly LogCapture mLog = new();
    readonly LoggingOn mLogging = new();
    readonly Func<DateTime> mClock = TimeHelper.DeviceUtcNow;
    readonly TimeZoneInfo mZone = TimeHelper.DeviceZone;
    readonly ICityFeatures mFeatures = CityHooks.Features;
    public readonly RecordingCityFeatures Features = new();
    public readonly List<(string Event, object? Data)> Events = [];
    public DateTime Now = new(2026, 12, 23, 10, 0, 0);

    public CityModelRig()
    {
        ProcessState.Reset();
        TimeHelper.DeviceZone = TimeZoneInfo.Utc;
        TimeHelper.DeviceUtcNow = () => DateTime.SpecifyKind(Now, DateTimeKind.Utc);
        CityHooks.Features = Features;
        foreach (var name in typeof(CityEventType).GetFields().Select(f => (string)f.GetValue(null)!))
            // A countdown tick sends no value: its observers read the count from the model, as this does.
            Model.AddObserver(name, data => Events.Add((name, data ?? (name == CityEventType.UPDATE_TIME ? Model.OnlineRewardCD : null))));
    }

    public CityModel Model => ModelManager.GetModel<CityModel>();
    public GlobalModel Global => ModelManager.GetModel<GlobalModel>();

    public IEnumerable<string> Named(string name) => Events.Where(e => e.Event == name).Select(e => Describe(e.Data));

    static string Describe(object? data) => data switch
    {
        CityNavigationValue v => v.name + "=" + v.value,
        null => "",
        _ => data.ToString() ?? "",
    };

    /// <summary>Requests the router sent since the rig began, as "dest,cmd" with their sequence numbers.</summary>
    public List<(string Key, int Sn)> Sent() =>
        mLog.Messages().Select(m => SentLine().Match(m)).Where(m => m.Success)
            .Select(m => (m.Groups[1].Value + "," + m.Groups[2].Value, int.Parse(m.Groups[3].Value))).ToList();

    public List<string> SentKeys() => Sent().Select(s => s.Key).ToList();

    /// <summary>Sends a request through the router, then hands it the reply to that request.</summary>
    public void Answer(int dest, int cmd, ASObject? request, ASObject reply)
    {
        SocketManager.GetInstance().PushMessage(dest, cmd, request);
        Reply(dest, cmd, reply, Sent().Last().Sn);
    }

    /// <summary>Hands the router a reply or push; <paramref name="sn"/> 0 finds no kept request.</summary>
    public static void Reply(int dest, int cmd, ASObject reply, int sn = 0) =>
        SocketManager.GetInstance().OnReceive(new SocketProtocol { Sn = sn, Dest = dest, Cmd = cmd, Response = reply });

    public static ASObject Ok(params (string Key, object? Value)[] fields) => Result(1, fields);

    public static ASObject Result(int result, params (string Key, object? Value)[] fields)
    {
        var body = new ASObject { ["actionResult"] = new ASObject { ["result"] = result, ["status"] = 0, ["msg"] = "" } };
        foreach (var (key, value) in fields) body[key] = value;
        return body;
    }

    public static ASObject Row(params (string Key, object? Value)[] fields)
    {
        var row = new ASObject();
        foreach (var (key, value) in fields) row[key] = value;
        return row;
    }

    public void Step(float seconds, float dt = 0.25f)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += dt) UpdateManager.GetInstance().Update(dt);
    }

    [GeneratedRegex(@"^发送数据: (\d+) - (\d+) - (\d+)")]
    private static partial Regex SentLine();

    public void Dispose()
    {
        ProcessState.Reset();
        CityHooks.Features = mFeatures;
        TimeHelper.DeviceUtcNow = mClock;
        TimeHelper.DeviceZone = mZone;
        mLogging.Dispose();
        mLog.Dispose();
    }
}
