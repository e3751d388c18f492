using Game.Tests.Framework.Net;
using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Explore;

/// <summary>The exploration screen's list and its reward choice over the sample player and the test server's
/// exploration, drawn in a real window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class ExploreScreenshotTests
{
    const string Pending = "{\"body\": {\"actionResult\": {\"result\": 1}, \"listvo\": {\"listvo\": [{\"id\": 1, \"gift\": {\"bid\": 6, \"id\": 12001, \"num\": 3}, " +
        "\"rate\": \"1.5\", \"cang\": 1}], \"free\": 0, \"taxc\": 1, \"getnum\": 4, \"istick\": 1, \"ctime\": 0}}}";

    static void Screen(ViewScene scene, Action replied)
    {
        var user = GlobalModel.GetUser();
        (user.level, user.vip_lv) = (75, 3);
        scene.AddModuleLayer();
        ModuleManager.Show(ModuleName.Explore);
        scene.Step();
        replied();
        scene.StepFor(1f);
    }

    [SkippableFact]
    public void The_exploration_screens_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        void Replied() => player.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");
        string[] files = ["explore.png", "explore-reward.png"];
        ViewShots.Draw(scene, "exploration screens", files, round =>
        {
            if (round == 1) File.WriteAllText(Path.Combine(player.Folder, "35-11.json"), Pending);
            Screen(scene, Replied);
        });
        ModelManager.GetInstance().Get(nameof(ExploreModel))?.Destroy();
        ModelManager.GetInstance().Remove(nameof(ExploreModel));
    }
}
