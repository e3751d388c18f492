using System.Reflection;
using Game.Tests.Formation;
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Game.Tests.Views;
using Platform.Engine;
using TestServer;

namespace Game.Tests.Campaign;

/// <summary>
/// The campaign over the sample player on loopback, with the play fixtures' chapters: 66001 done but for its gold
/// chest, 66002 half fought (101004 beaten once, 101005 open, 101006 its last node hidden) and 66003 locked, nine
/// stars in all. Every campaign notice is journaled as "name data", dialogs and toasts are kept, logging is on. The
/// city object exists and is shown only by tests that let a node fight start over it.
/// </summary>
sealed class CampaignWorld : IDisposable
{
    readonly ViewScene mScene = new();
    readonly LoggingOn mLogging = new();
    public readonly LogCapture Log = new();
    public readonly SamplePlayer Player;
    public readonly ToastLog Alerts;
    public readonly List<string> Events = [];
    public readonly Node City;

    public static readonly string[] EventNames = typeof(DungeonEventType).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.FieldType == typeof(string)).Select(f => (string)f.GetValue(null)!).ToArray();

    public CampaignWorld()
    {
        Player = new SamplePlayer(mScene);
        Player.Drain();
        Alerts = new ToastLog();
        mScene.AddModuleLayer();
        City = new Node("City", mScene.Root);
        City.SetActive(false);
        ModuleManager.City = City;
        foreach (var name in EventNames) Model.AddObserver(name, data => Events.Add(name + (data == null ? "" : " " + data)));
    }

    public DungeonModel Model => ModelManager.GetModel<DungeonModel>();

    public ViewScene Scene => mScene;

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

    /// <summary>The chapter list as the fixtures answer it, with 66002 entered; the requests it caused are drained.</summary>
    public FubenDungeonListVO LoadChapters()
    {
        Model.DoInitializeGeneralDungeon();
        Player.Next(4, 1);
        Replied();
        Player.Drain();
        Events.Clear();
        var chapter = Model.GetDungeonData(66002)!;
        Model.EnterDungeonMap(chapter);
        return chapter;
    }

    public void Answer(int dest, int cmd, string json) => File.WriteAllText(Path.Combine(Player.Folder, $"{dest}-{cmd}.json"), json);

    public void AnswerBody(int dest, int cmd, string body) => Answer(dest, cmd, "{\"body\": " + body + "}");

    public static string Args(ReceivedRequest request) => Amf3Text.Describe(request.Args);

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
    }

    public int Sent(int cmd) => Log.Messages().Count(m => m.StartsWith("发送数据: 4 - " + cmd + " - ", StringComparison.Ordinal));

    public void Dispose()
    {
        Alerts.Dispose();
        Player.Dispose();
        mScene.Dispose();
        Log.Dispose();
        mLogging.Dispose();
    }
}
