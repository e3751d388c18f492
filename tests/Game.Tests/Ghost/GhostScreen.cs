using Game.Tests.BossBattle;
using Game.Tests.State;
using Game.Tests.Views;
using Platform.UI;
using TestServer;

namespace Game.Tests.Ghost;

/// <summary>
/// The demon catch opened by name over the sample player on loopback, as the activity hall opens it, with recorded
/// alerts and toasts; a test may swap a reply for one of its own folder (<see cref="Answer"/>).
/// </summary>
sealed class GhostScreen : IDisposable
{
    static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Ghost", "fixtures");
    readonly BossScreen mScene = new();

    public ViewScene Scene => mScene.Scene;
    public RecordingHooks Alerts => mScene.Alerts;

    public void Dispose()
    {
        GhostRewardPreviewPopup.Instance?.Close();
        mScene.Dispose();
    }

    /// <summary>Opens the screen and waits for the state and the exchange list's red dot.</summary>
    public GhostController Open()
    {
        ModuleManager.Show(ModuleName.Ghost);
        Scene.Step();
        Until(() => Screen.State != null && Model.ghostExchangeDataValue != null, "the demon catch's state");
        Scene.Step();
        Opened = Requests();
        return Screen;
    }

    /// <summary>The requests the opening sent.</summary>
    public List<ReceivedRequest> Opened { get; private set; } = [];

    public GhostController Screen => Scene.Live<GhostController>().Single();
    public GhostModel Model => ModelManager.GetModel<GhostModel>();
    public GhostChooseController Choose => Screen.mGhostChoose!;
    public GhostTargetController Target => Screen.mGhostTarget!;

    public void Until(Func<bool> condition, string what) => mScene.Until(condition, what);

    public ReceivedRequest Next(int dest, int cmd) => mScene.Next(dest, cmd);

    public List<ReceivedRequest> Requests() => mScene.Requests();

    /// <summary>Answers (dest, cmd) from now on with the tests' own file <paramref name="name"/>.</summary>
    public void Answer(int dest, int cmd, string name) =>
        File.Copy(Path.Combine(Fixtures, name), Path.Combine(mScene.Player.Folder, $"{dest}-{cmd}.json"), overwrite: true);

    public Alert OnlyAlert() => Assert.Single(Scene.Live<Alert>());

    /// <summary>The floating texts shown so far.</summary>
    public List<string> Floats() => Scene.Live<UILabel>().Where(l => l.Node.ActiveInHierarchy && l.Text.Contains("赏金+", StringComparison.Ordinal))
        .Select(l => l.Text.Replace("[00e600]", "", StringComparison.Ordinal).Replace("[-]", "", StringComparison.Ordinal)).ToList();

    public bool Blocked => Screen.mOverlay!.Node.ActiveSelf;
}
