using System.Globalization;
using Platform.Hosting;

namespace Game;

/// <summary>
/// The entry to every battle played with one lineup per side: a start operation records the kind, its parameter
/// and the scene, then either builds the enemy waves from the configuration and opens the battle screen, or sends
/// the fight request and opens the screen when the report arrives. During playback the screen takes waves and
/// courses from here; "BattleStart", "BattleFinish" and "BattleError" tell the screen and the starting feature how
/// the fight goes. Main thread only.
/// </summary>
public partial class BattleModel : BattlePlaybackModel
{
    static readonly (int dest, int cmd)[] MovePairs = [(4, 2), (4, 5), (4, 13), (8, 3)];
    static readonly (int dest, int cmd)[] PlacePairs =
        [(9, 42), (13, 10), (14, 6), (16, 3), (17, 4), (18, 4), (20, 1), (20, 4), (20, 5), (20, 6), (30, 2), (33, 6), (4, 23), (24, 35)];
    const int GuideDest = 1, GuideCmd = 5, HandUpDest = 42, HandUpCmd = 2;

    /// <summary>The time scales of the speed steps 1, 2 and 3.</summary>
    public static readonly float[] StepScales = [1.3f, 2.8f, 4.2f];
    public bool IsWin;
    readonly SocketManager mSocketManager;
    readonly HandUpModel mHandUpModel;

    public BattleModel()
    {
        mSocketManager = SocketManager.GetInstance();
        mHandUpModel = ModelManager.GetModel<HandUpModel>();
        foreach (var (dest, cmd) in MovePairs) Register(dest, cmd, MoveBattleCallback);
        foreach (var (dest, cmd) in PlacePairs) Register(dest, cmd, PlaceBattleCallback);
        Register(GuideDest, GuideCmd, GuideBattleCallback);
        Register(HandUpDest, HandUpCmd, HandUpBossBattleCallback);
        mGlobalModel.AddObserver(GlobalEventType.USER_LEVELUP, OnLevelup);
        RestoreSpeed();
    }

    void Register(int dest, int cmd, SocketCallback callback)
    {
        mSocketManager.RegisterProtocol(dest, cmd, typeof(BattleFightValue));
        mSocketManager.RegisterCallback(dest, cmd, callback, true);
    }

    public override void Destroy()
    {
        foreach (var (dest, cmd) in MovePairs) mSocketManager.RemoveCallback(dest, cmd, MoveBattleCallback);
        foreach (var (dest, cmd) in PlacePairs) mSocketManager.RemoveCallback(dest, cmd, PlaceBattleCallback);
        mSocketManager.RemoveCallback(GuideDest, GuideCmd, GuideBattleCallback);
        mSocketManager.RemoveCallback(HandUpDest, HandUpCmd, HandUpBossBattleCallback);
        mGlobalModel.RemoveObserver(GlobalEventType.USER_LEVELUP, OnLevelup);
        base.Destroy();
    }

    /// <summary>The battle model when one exists, without creating it (the connection rules ask while none may).</summary>
    public static BattleModel? Existing => ModelManager.GetInstance().Get(nameof(BattleModel)) as BattleModel;

    void RestoreSpeed()
    {
        TimeStep = 2;
        TimeScale = 2;
        TimeScale = Runtime.CurrentOrNull?.Settings.GetFloat(SpeedKey, 2) ?? 2;
        // A scale the speed button stored is its own step (2.8 rounds to 3, which would show the third step for the
        // second); any other value takes the nearest whole step.
        int stored = Array.IndexOf(StepScales, TimeScale);
        TimeStep = stored >= 0 ? stored + 1 : Math.Min(3, (int)MathF.Round(TimeScale, MidpointRounding.ToEven));
        // Waits are divided by the scale, so a damaged settings file's 0, negative or tiny scale would stop every
        // battle, and a huge one overflow the effects' frame rates: outside the three steps it reads as the first.
        if (!float.IsFinite(TimeScale) || TimeStep < 1 || TimeScale > StepScales[^1])
        {
            TimeStep = 1;
            TimeScale = StepScales[0];
        }
    }

    void OnLevelup(object? data)
    {
        if (IsBattle || mHandUpModel.IsInBossBattle) IsLevelup = true;
    }

    void Notify(string name, object? data)
    {
        BattleHooks.Recorder.Logic($"notify {name}{(data == null ? "" : " ")}{data}");
        NotifyAnObserver(name, data);
    }

    void Send(int dest, int cmd, ASObject? args)
    {
        BattleHooks.Recorder.Logic($"send {dest}-{cmd} {Describe(args)}");
        mSocketManager.PushMessage(dest, cmd, args);
    }

    static string Describe(ASObject? args) =>
        args == null ? "{}" : "{" + string.Join(", ", args.Select(p => p.Key + ": " + Convert.ToString(p.Value, CultureInfo.InvariantCulture))) + "}";
}
