using System.Text.RegularExpressions;
using Game.Tests.Framework.Core;
using Game.Tests.Login;
using Game.Tests.Views;
using Network;
using Platform.UI;

namespace Game.Tests.Shop;

/// <summary>
/// The shop model of a fresh process on the shipped assets, its router unconnected: replies and pushes are handed to
/// the router as the socket hands them, requests are read back from the send log, the city's red dots are journaled
/// and payments go to the recording SDK. The player is "hero01"'s id at the given level and VIP level.
/// </summary>
sealed partial class ShopRig : IDisposable
{
    public const int PlayerId = 880000;

    readonly LogCapture mLog = new();
    readonly LoggingOn mLogging = new();
    readonly ICityMarks mMarks = RulesHooks.Marks;
    readonly IQuickSdk mSdk = QuickMgr.Sdk;
    readonly string mDefine = EnvUtil.ChannelDefine;
    readonly int mChargeType = Config.ChargeType;
    readonly bool mCanPay = Config.IsCanPay;
    readonly bool mShowVip = Config.IsShowVip;
    public readonly ViewScene Scene;
    public readonly RecordedMarks Marks = new();
    public readonly FakeQuickSdk Sdk = new();
    public readonly List<(string Event, object? Data)> Events = [];

    public ShopRig(int level = 30, int vip = 2, int pixelWidth = 640, int pixelHeight = 1136)
    {
        Scene = new ViewScene(pixelWidth, pixelHeight);
        // A reward popup another test left open (on its own engine) would be reused in place of a new one here.
        RewardPopup.Hide();
        RulesHooks.Marks = Marks;
        QuickMgr.Sdk = Sdk;
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject
        {
            ["id"] = PlayerId, ["nickname"] = "热血的飞翔", ["level"] = level, ["vip_lv"] = vip, ["money"] = 1000, ["sex"] = 1, ["is_newer"] = 1,
        });
        foreach (var name in typeof(ShopEventType).GetFields().Select(f => (string)f.GetValue(null)!))
            Model.AddObserver(name, data => Events.Add((name, data)));
    }

    public ShopModel Model => ModelManager.GetModel<ShopModel>();
    public UserValue User => GlobalModel.GetUser();

    public List<object?> Raised(string name) => Events.Where(e => e.Event == name).Select(e => e.Data).ToList();

    /// <summary>Requests the router sent since the rig began, as "dest,cmd" with their sequence numbers.</summary>
    public List<(string Key, int Sn)> Sent() =>
        mLog.Messages().Select(m => SentLine().Match(m)).Where(m => m.Success)
            .Select(m => (m.Groups[1].Value + "," + m.Groups[2].Value, int.Parse(m.Groups[3].Value))).ToList();

    public List<string> SentKeys() => Sent().Select(s => s.Key).ToList();

    public bool Logged(string fragment, Platform.Diagnostics.LogLevel level = Platform.Diagnostics.LogLevel.Debug) => mLog.Mentions(level, fragment);

    /// <summary>Sends a request through the router, then hands it the reply to that request.</summary>
    public void Answer(int dest, int cmd, ASObject? request, ASObject reply)
    {
        SocketManager.GetInstance().PushMessage(dest, cmd, request);
        Reply(dest, cmd, reply, Sent().Last().Sn);
    }

    /// <summary>Hands the router a reply or push; <paramref name="sn"/> 0 finds no kept request.</summary>
    public void Reply(int dest, int cmd, ASObject reply, int sn = 0)
    {
        SocketManager.GetInstance().OnReceive(new SocketProtocol { Sn = sn, Dest = dest, Cmd = cmd, Response = reply });
        Scene.Step();
    }

    public static ASObject Ok(params (string Key, object? Value)[] fields) => Result(1, fields);

    public static ASObject Result(int result, params (string Key, object? Value)[] fields)
    {
        var body = new ASObject { ["actionResult"] = new ASObject { ["result"] = result, ["status"] = 0, ["msg"] = "失败了" } };
        foreach (var (key, value) in fields) body[key] = value;
        return body;
    }

    /// <summary>A reply whose result block is its own top level.</summary>
    public static ASObject Top(int result, string msg = "") => new() { ["result"] = result, ["status"] = 0, ["msg"] = msg };

    public static ASObject Row(params (string Key, object? Value)[] fields)
    {
        var row = new ASObject();
        foreach (var (key, value) in fields) row[key] = value;
        return row;
    }

    /// <summary>Error lines logged since the rig began (a handler that threw among them).</summary>
    public string Errors() => mLog.Errors();

    public List<string> Dialogs() => Scene.Live<Alert>().Select(a => a.uiText!.Text).ToList();

    public List<string> Toasts() => Scene.Live<LabelAlert>().Select(a => a.label!.Text).ToList();

    [GeneratedRegex(@"^发送数据: (\d+) - (\d+) - (\d+)")]
    private static partial Regex SentLine();

    public void Dispose()
    {
        Scene.Dispose();
        RulesHooks.Marks = mMarks;
        QuickMgr.Sdk = mSdk;
        EnvUtil.ChannelDefine = mDefine;
        Config.ChargeType = mChargeType;
        Config.IsCanPay = mCanPay;
        Config.IsShowVip = mShowVip;
        UIRechargeItemRenderer.DisplayPriceDefine = "";
        mLogging.Dispose();
        mLog.Dispose();
    }
}

/// <summary>The city's red dots as the shop sets them, in order.</summary>
sealed class RecordedMarks : ICityMarks
{
    public readonly List<string> Updates = [];
    readonly Dictionary<string, bool> mFlags = [];

    public void UpdateFlag(string name, bool value, int num)
    {
        Updates.Add(name + "=" + value);
        mFlags[name] = value;
    }

    public void UpdateNewFlag(string name, bool value) { }

    public bool GetFlag(string name) => mFlags.GetValueOrDefault(name);

    public bool GetNewFlag(string name) => false;
}
