using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Views;

/// <summary>
/// A module screen over the sample player on loopback: the scene with its module layer and the shared alerts, the
/// module opened from the city, the replies settled, and the labels and toasts read back.
/// </summary>
sealed class SampleScreen : IDisposable
{
    public readonly ViewScene Scene = new();
    public readonly SamplePlayer Player;

    public SampleScreen()
    {
        StateHooks.Alerts = new SharedAlerts();
        Player = new SamplePlayer(Scene);
        Scene.AddModuleLayer();
    }

    public GlobalModel Global => Player.Global;

    /// <summary>Opens <paramref name="module"/> from the city and steps <paramref name="frames"/> frames; its screen.</summary>
    public T Open<T>(string module, int frames = 3) where T : Component
    {
        ModuleManager.Show(ModuleName.Home);
        ModuleManager.Show(module);
        for (var i = 0; i < frames; i++) Scene.Step();
        return ModuleManager.Current!.GetComponent<T>()!;
    }

    public void Settle() => Player.Until(() => SocketManager.GetInstance().KeptRequestCount == 0, "the replies");

    public List<string> Toasts() => [.. Scene.Live<LabelAlert>().Select(t => t.label!.Text)];

    public static string Text(Component view, string path) => view.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    public static bool Shown(Component view, string path) => view.Node.Find(path)!.ActiveInHierarchy;

    public void Dispose()
    {
        Player.Dispose();
        Scene.Dispose();
    }
}
