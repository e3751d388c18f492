using Game.Tests.Formation;
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Game.Tests.Views;
using Platform.Engine;

namespace Game.Tests.Contests;

/// <summary>
/// A contest screen over the sample player (level 75) on loopback and the play fixtures: server alerts are kept,
/// logging is on, the city object exists for the screen to open over, and the requests of the contest's dest are
/// handed out as "dest-cmd args".
/// </summary>
class ScreenWorld : IDisposable
{
    readonly ViewScene mScene = new();
    readonly LoggingOn mLogging = new();
    readonly int mDest;
    public readonly LogCapture Log = new();
    public readonly SamplePlayer Player;
    public readonly ToastLog Alerts;

    public ScreenWorld(int dest, int vip)
    {
        mDest = dest;
        Player = new SamplePlayer(mScene);
        Player.Drain();
        Alerts = new ToastLog();
        mScene.AddModuleLayer();
        var city = new Node("City", mScene.Root);
        city.SetActive(false);
        ModuleManager.City = city;
        var user = GlobalModel.GetUser();
        (user.level, user.vip_lv) = (75, vip);
    }

    public ViewScene Scene => mScene;

    public void AnswerBody(int dest, int cmd, string body) =>
        File.WriteAllText(Path.Combine(Player.Folder, $"{dest}-{cmd}.json"), "{\"body\": " + body + "}");

    public void Replied() => Player.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");

    /// <summary>A frame, the replies, then half a second for tweens and delayed calls.</summary>
    public void Settle()
    {
        mScene.Step();
        Replied();
        mScene.StepFor(0.5f);
    }

    public void Tap(Node? node)
    {
        Assert.NotNull(node);
        mScene.Tap(node);
        Settle();
    }

    /// <summary>The contest's requests since the last call as "dest-cmd args", in order.</summary>
    public List<string> Sent() =>
        [.. Player.Drain().Where(r => r.Dest == mDest).Select(r => r.Key + " " + Amf3Text.Describe(r.Args))];

    public bool BattleOpen => mScene.Root.FindChild(ModuleName.Battle) is { IsDestroyed: false, IsDestroying: false };

    /// <summary>Plays the battle the last reply started to its end (the battle model's "BattleFinish").</summary>
    public void PlayBattle()
    {
        var battle = ModelManager.GetModel<BattleModel>();
        bool finished = false;
        NotificationObserver end = _ => finished = true;
        battle.AddObserver(BattleEventType.BATTLE_FINISH, end);
        try { Wait.Until(() => finished, () => mScene.Step(1f / 20), "the end of the battle"); }
        finally { battle.RemoveObserver(BattleEventType.BATTLE_FINISH, end); }
        mScene.Step();
        Settle();
    }

    /// <summary>The model singleton of that name is dropped, so the next test makes a fresh one.</summary>
    protected static void Drop(string model)
    {
        ModelManager.GetInstance().Get(model)?.Destroy();
        ModelManager.GetInstance().Remove(model);
    }

    public virtual void Dispose()
    {
        RewardPopup.Hide();
        ExplainPopup.Instance?.Close();
        foreach (var alert in mScene.Live<Alert>()) alert.OnClickNo();
        Alerts.Dispose();
        Player.Dispose();
        mScene.Dispose();
        Log.Dispose();
        mLogging.Dispose();
    }
}
