using Game.Tests.Formation;
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Game.Tests.Views;
using Platform.Engine;
using TestServer;

namespace Game.Tests.HellBattle;

/// <summary>
/// The prison over the sample player on loopback: the test server's run state answers dest 33 unless a variant of
/// the fixture folder beside these tests is put in (<see cref="Use"/>). Every prison notice is journaled by name,
/// toasts and dialogs are kept, logging is on; the city object exists so that the screen can open over it.
/// </summary>
sealed class HellWorld : IDisposable
{
    static readonly string Variants = Path.Combine(AppContext.BaseDirectory, "HellBattle", "fixtures");

    readonly ViewScene mScene = new();
    readonly LoggingOn mLogging = new();
    public readonly LogCapture Log = new();
    public readonly SamplePlayer Player;
    public readonly ToastLog Alerts;
    public readonly List<(string Name, object? Data)> Events = [];

    public static readonly string[] EventNames =
    [
        HellBattleEventType.GET_HELL_BATTLE_RESULT, HellBattleEventType.GET_HELL_ORDER_RESULT, HellBattleEventType.INIT_BREAK_HELL_RESULT,
        HellBattleEventType.INIT_BREAK_HELL_FALSE_RESULT, HellBattleEventType.GO_TO_PLAY, HellBattleEventType.START_BREAK_HELL_RESULT,
        HellBattleEventType.PRE_BUY_HELL_RESULT, HellBattleEventType.OPEN_HELL_STORE_SUCCEED, HellBattleEventType.PASS_THREE_RESULT,
        HellBattleEventType.BUY_UNDER_HELL_SUCCESS, HellBattleEventType.HELL_EXCHANGE_LIST_SUCCESS, HellBattleEventType.EXCHANGE_GOODS_RESULT,
        HellBattleEventType.HELL_GET_QUICK_VIEW_SUCCESS, HellBattleEventType.HELL_CHOOSE_CONSUME_SUCCESS,
    ];

    /// <summary>The rules found, put back at the end: the prison plays under the stand-in rules, whose hero changes
    /// never ask the server for the power (a class before it in the process may have left the game's installed).</summary>
    readonly IStateRules mRules = StateHooks.Rules;

    public HellWorld(bool watch = true)
    {
        StateHooks.Rules = new NoStateRules();
        Player = new SamplePlayer(mScene);
        Player.Drain();
        Alerts = new ToastLog();
        mScene.AddModuleLayer();
        var city = new Node("City", mScene.Root);
        city.SetActive(false);
        ModuleManager.City = city;
        var user = GlobalModel.GetUser();
        (user.level, user.vip_lv, user.ext_icon) = (44, 3, new int[30]);
        if (watch)
            foreach (var name in EventNames) Model.AddObserver(name, data => Events.Add((name, data)));
    }

    public HellBattleModel Model => ModelManager.GetModel<HellBattleModel>();

    public ViewScene Scene => mScene;

    /// <summary>Answers the pairs of a variant folder from its files from now on.</summary>
    public void Use(string variant)
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Variants, variant)))
            File.Copy(file, Path.Combine(Player.Folder, Path.GetFileName(file)), overwrite: true);
    }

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

    /// <summary>The (dest-cmd) keys of the prison requests sent since the last call, in order (the player's other
    /// traffic, such as a power refresh, is left out).</summary>
    public List<string> Sent() => [.. Player.Drain().Where(r => r.Dest == HellBattleModel.Dest).Select(r => r.Key)];

    public IEnumerable<string> Names => Events.Select(e => e.Name);

    public T Last<T>(string name) => (T)Events.Last(e => e.Name == name).Data!;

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
        Alerts.Dispose();
        Player.Dispose();
        mScene.Dispose();
        Log.Dispose();
        mLogging.Dispose();
        StateHooks.Rules = mRules;
    }
}
