using Game.Tests.City;
using TestServer;

namespace Game.Tests.Guide.Scripts;

/// <summary>
/// A new account's prologue: the city the loading screen opens for a role at step 9000 (its guide not yet begun)
/// starts guide 9 against the loopback server, and <see cref="Play"/> taps each line away through the widget tree.
/// Step 10001 is the run's own, so that it stops where the first city guide would begin.
/// </summary>
sealed class PrologueRun : IDisposable
{
    readonly bool mStory = Config.IsShowStory;
    public readonly List<ReceivedRequest> Requests = [];
    public readonly CityWorld World;
    public bool Reached { get; private set; }

    public PrologueRun(int sex, bool story, (int Width, int Height)? screen = null)
    {
        Config.IsShowStory = story;
        var table = GuideScripts.Build().ToDictionary();
        table[10001] = g =>
        {
            Reached = true;
            g.End("the prologue is over");
        };
        GuideScripts.Steps = table;
        World = new CityWorld(profile: r =>
        {
            r["is_newer"] = 0;
            r["step_point"] = 9000;
            r["sex"] = sex;
            r["nickname"] = "新手小将";
        }, screen: screen);
    }

    public GuideModel Model => ModelManager.GetModel<GuideModel>();

    public GuideController? Runner => World.Scene.Live<GuideController>().FirstOrDefault(r => !r.IsEnded);

    /// <summary>Plays on, tapping each line away, until <paramref name="done"/>; the server's requests are kept.</summary>
    public void Play(Func<bool> done, string what) => Framework.Net.Wait.Until(() =>
    {
        while (World.Player.Server.TryTakeRequest(out var request)) Requests.Add(request);
        if (done()) return true;
        if (Runner is { Talker.Node.ActiveSelf: true, EventCount: > 0, Blocking: true } runner) World.Scene.Tap(runner.Node);
        return false;
    }, () => World.Scene.Step(1f / 30), what);

    /// <summary>Plays on until step <paramref name="step"/> waits (the counter holds the next id).</summary>
    public void PlayTo(int step) => Play(() => Model.Step == step + 1, "step " + step);

    /// <summary>The values of <paramref name="key"/> of the requests (dest, cmd) sent so far.</summary>
    public int[] Sent(int dest, int cmd, string key) =>
        [.. Requests.Where(r => r.Dest == dest && r.Cmd == cmd).Select(r => Convert.ToInt32(r.Args![key]))];

    public void Dispose()
    {
        World.Dispose();
        Config.IsShowStory = mStory;
        GuideScripts.Reset();
    }
}
