using Game.Tests.Formation;
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Game.Tests.Views;
using Platform.Engine;

namespace Game.Tests.AttributeGame;

/// <summary>
/// The attribute trial over the sample player on loopback and the play fixtures: (41,1) one free and two paid resets,
/// score 350, levels 1 (finished), 2 (an altar with two marks) and 3 (a battle entered) and four boosts; (41,2) an
/// opponent with rule 1 and five heroes; (41,3) a won fight replaying "report-1" with two rewards; (41,5) four
/// blessings, the first chosen. Server alerts are kept, logging is on, the city object exists for the screen.
/// </summary>
sealed class TrialWorld : IDisposable
{
    readonly ViewScene mScene = new();
    readonly LoggingOn mLogging = new();
    public readonly LogCapture Log = new();
    public readonly SamplePlayer Player;
    public readonly ToastLog Alerts;
    public readonly List<(string Name, object? Data)> Events = [];

    public static readonly string[] ModelEvents =
    [
        AttributeGameEventType.OPEN_ATTRIBUTE_VIEW_RESULE, AttributeGameEventType.OPEN_BATTLE_VIEW_RESULT,
        AttributeGameEventType.OPEN_ATTRIBUTE_NATURE_RESULT, AttributeGameEventType.ADD_ATTRIBUTE_RESULT,
    ];

    public TrialWorld()
    {
        Player = new SamplePlayer(mScene);
        Player.Drain();
        Alerts = new ToastLog();
        mScene.AddModuleLayer();
        var city = new Node("City", mScene.Root);
        city.SetActive(false);
        ModuleManager.City = city;
        var user = GlobalModel.GetUser();
        (user.level, user.vip_lv) = (75, 5);
        foreach (var name in ModelEvents) Model.AddObserver(name, data => Events.Add((name, data)));
    }

    public static AttributeGameModel Model => (AttributeGameModel)ModelManager.GetModel(nameof(AttributeGameModel));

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

    /// <summary>The trial's requests since the last call as "dest-cmd args", in order.</summary>
    public List<string> Sent() =>
        [.. Player.Drain().Where(r => r.Dest == AttributeGameModel.Dest).Select(r => r.Key + " " + Amf3Text.Describe(r.Args))];

    /// <summary>The battle model's observers that belong to the trial model.</summary>
    public static int TrialBattleObservers =>
        ModelManager.GetModel<BattleModel>().Observers.Count(o => o.Observer.Target is AttributeGameModel);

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

    public void Dispose()
    {
        RewardPopup.Hide();
        ExplainPopup.Instance?.Close();
        ModelManager.GetInstance().Get(nameof(AttributeGameModel))?.Destroy();
        ModelManager.GetInstance().Remove(nameof(AttributeGameModel));
        Alerts.Dispose();
        Player.Dispose();
        mScene.Dispose();
        Log.Dispose();
        mLogging.Dispose();
    }
}
