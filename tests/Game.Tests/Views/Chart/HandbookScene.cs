using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Views.Chart;

/// <summary>The sample player's world with a module layer at the top middle of the screen, where the city puts
/// its modules, and the handbook opened in it.</summary>
sealed class HandbookScene : IDisposable
{
    public readonly ViewScene Scene = new();
    public readonly SamplePlayer Player;

    public HandbookScene()
    {
        Player = new SamplePlayer(Scene);
        Player.Drain();
        AddModuleLayer();
    }

    public void AddModuleLayer() => Scene.AddModuleLayer();

    public ChartModel Model => ModelManager.GetModel<ChartModel>();

    /// <summary>Opens the module and waits for the panel reply and the hero tab that follows it.</summary>
    public ChartController Open()
    {
        ModuleManager.Show(ModuleName.Chart);
        Scene.Step();
        var screen = Scene.Live<ChartController>().Single();
        Player.Next(11, 1);
        Framework.Net.Wait.Until(() => screen.Shown.Any(e => e.state == ChartModel.Collected), () => Scene.Step(1f / 60), "the handbook's states");
        Scene.Step();
        return screen;
    }

    public static string Text(Node root, string path) => root.Find(path)!.GetComponent<UILabel>()!.Text;

    public static int Width(Node root, string path) => root.Find(path)!.GetComponent<UISprite>()!.Width;

    public void Dispose()
    {
        Player.Dispose();
        Scene.Dispose();
    }
}
