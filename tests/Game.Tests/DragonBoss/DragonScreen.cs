using Game.Tests.BossBattle;
using Game.Tests.State;
using Game.Tests.Views;
using TestServer;

namespace Game.Tests.DragonBoss;

/// <summary>
/// The guild dragon boss's screen opened by name over the sample player on loopback, as its gallery scene opens it,
/// on the boss screens' scene (recorded alerts and toasts, the server answering from a copy of the play fixtures);
/// a test may swap a reply for one of its own folder (<see cref="Answer"/>) or push one.
/// </summary>
sealed class DragonScreen : IDisposable
{
    static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "DragonBoss", "fixtures");
    readonly BossScreen mScene = new();
    readonly List<ResourceValue> mDragonList = ArmyGroupModel.dragonList;

    public DragonScreen() => ArmyGroupModel.dragonList = [];

    public ViewScene Scene => mScene.Scene;
    public GameServer Server => mScene.Player.Server;
    public RecordingHooks Alerts => mScene.Alerts;

    public void Dispose()
    {
        ArmyGroupModel.dragonList = mDragonList;
        (ArmyGroupModel.ShowType, ArmyGroupModel.activity_type) = (0, "");
        mScene.Dispose();
    }

    /// <summary>Opens the screen and waits for its first state to be drawn.</summary>
    public DragonBossBattleController Open()
    {
        ModuleManager.Show(DragonBossBattleController.Module);
        Scene.Step();
        Until(() => Screen.Record != null, "the dragon's state");
        Scene.Step();
        return Screen;
    }

    public DragonBossBattleController Screen => Scene.Live<DragonBossBattleController>().Single();
    public DragonBossBattleModel Model => ModelManager.GetModel<DragonBossBattleModel>();

    public void Until(Func<bool> condition, string what) => mScene.Until(condition, what);

    public ReceivedRequest Next(int dest, int cmd) => mScene.Next(dest, cmd);

    public List<ReceivedRequest> Requests() => mScene.Requests();

    /// <summary>Answers (dest, cmd) from now on with the tests' own file <paramref name="name"/>.</summary>
    public void Answer(int dest, int cmd, string name) =>
        File.Copy(Path.Combine(Fixtures, name), Path.Combine(mScene.Player.Folder, $"{dest}-{cmd}.json"), overwrite: true);

    public void Push(int dest, int cmd) => mScene.Push(dest, cmd);

    public Alert OnlyAlert() => Assert.Single(Scene.Live<Alert>());
}
