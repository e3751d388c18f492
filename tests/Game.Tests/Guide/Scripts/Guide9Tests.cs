using Game.Tests.City;
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.UI;
using TestServer;

namespace Game.Tests.Guide.Scripts;

/// <summary>
/// The prologue, guide 9, as a new account plays it: the city the loading screen opens for a role at step 9000
/// starts it, against the loopback server's wave reports; every line is tapped away through the widget tree. Step
/// 10001 is the test's, so that the run stops where the first city guide would begin.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class Guide9Tests : IDisposable
{
    readonly bool mStory = Config.IsShowStory;
    readonly List<ReceivedRequest> mRequests = [];
    bool mReached;

    public void Dispose()
    {
        Config.IsShowStory = mStory;
        GuideScripts.Reset();
    }

    [Fact]
    public void Every_step_of_the_prologue_is_there_and_it_goes_on_to_the_first_city_guide() => GuideLint.Assert(GuideLint.Ids((9000, 9048)), 10001);

    CityWorld NewAccount(int sex, bool story)
    {
        Config.IsShowStory = story;
        var table = GuideScripts.Build().ToDictionary();
        table[10001] = g =>
        {
            mReached = true;
            g.End("the prologue is over");
        };
        GuideScripts.Steps = table;
        return new CityWorld(profile: r =>
        {
            r["is_newer"] = 0;
            r["step_point"] = 9000;
            r["sex"] = sex;
            r["nickname"] = "新手小将";
        }, screen: null);
    }

    static GuideController? Runner(CityWorld world) => world.Scene.Live<GuideController>().FirstOrDefault(r => !r.IsEnded);

    /// <summary>Plays on, tapping each line away, until <paramref name="done"/>; the server's requests are kept.</summary>
    void Play(CityWorld world, Func<bool> done, string what) => Framework.Net.Wait.Until(() =>
    {
        while (world.Player.Server.TryTakeRequest(out var request)) mRequests.Add(request);
        if (done()) return true;
        if (Runner(world) is { Talker.Node.ActiveSelf: true, EventCount: > 0, Blocking: true } runner) world.Scene.Tap(runner.Node);
        return false;
    }, () => world.Scene.Step(1f / 30), what);

    int[] Sent(int dest, int cmd, string key) =>
        [.. mRequests.Where(r => r.Dest == dest && r.Cmd == cmd).Select(r => Convert.ToInt32(r.Args![key]))];

    static string[] EnemyPictures(CityWorld world) =>
        [.. world.Scene.Live<UIBattleHalfBodyRender>().Where(c => c.Direction == BattleDirection.Enemy).Select(c => c.image?.TexturePath ?? "").Order()];

    [Theory]
    // sex, story shown, the first wave's hero that stays, the one 9015 takes off
    [InlineData(1, true, "m20001", "m20002")]
    [InlineData(2, false, "m20002", "m20001")]
    public void A_new_account_plays_the_story_and_the_three_waves_saves_its_points_and_goes_on_to_step_10001(int sex, bool story, string stays, string off)
    {
        using var world = NewAccount(sex, story);
        using var log = new LogCapture();
        var model = ModelManager.GetModel<GuideModel>();
        var battle = ModelManager.GetModel<BattleModel>();
        var finished = new List<object?>();
        battle.AddObserver(BattleEventType.BATTLE_FINISH, finished.Add);

        if (story)
        {
            Play(world, () => model.Step == 9002, "the first subtitle");
            var animation = Runner(world)!.Animation!;
            Assert.Equal((true, "东汉末年，天下大乱，烽烟四起。"), (animation.Label!.Node.ActiveSelf, animation.Label.Text));
            Assert.True(Runner(world)!.BlackBackground!.Alpha == 1);
        }
        Play(world, () => model.Step == 9017, "the first wave on the field");
        Assert.Equal((BattleType.GuideOne, 1), (battle.Type, battle.WaveIndex));
        var enemies = EnemyPictures(world);
        Assert.Contains("Sprite/Hero/" + stays, enemies);
        Assert.DoesNotContain("Sprite/Hero/" + off, enemies);
        Assert.Null(Runner(world)!.BlackBackground);

        Play(world, () => mReached, "step 10001");
        Assert.Equal([1, 2, 3], Sent(1, 5, "wave"));
        Assert.Equal(story ? [1002, 1003, 1004] : [1003, 1004], Sent(1, 4, "step_id"));
        Assert.Equal([BattleResult.Victory], finished);
        Assert.Equal((BattleType.None, false, 0), (battle.Type, battle.IsGuide, battle.WaveIndex));
        Assert.Null(world.Scene.Root.FindChild(ModuleName.Battle) is { IsDestroyed: false, IsDestroying: false } b ? b : null);
        world.Settle(0.2f);
        Assert.Equal(0, model.Step);
        Assert.DoesNotContain(log.Messages(LogLevel.Warning), m => m.Contains("[guide] step"));
    }

    [Fact]
    public void A_refused_wave_ends_the_guide_once_its_alert_is_closed_and_the_city_takes_the_taps_again()
    {
        using var world = NewAccount(1, false);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Guide", "fixtures", "1-5-refused.json"), Path.Combine(world.Player.Folder, "1-5.json"), overwrite: true);
        var model = ModelManager.GetModel<GuideModel>();
        Play(world, () => world.Scene.Live<Alert>().Count > 0, "the refusal's alert");
        Assert.Equal(9029, model.Step);
        var yes = world.Scene.Live<Alert>()[0].Node.Find("Buttons/Yes")!;
        world.Scene.TapBox(yes);
        Play(world, () => Runner(world) == null, "the guide's end");
        world.Settle(0.2f);
        Assert.Equal(0, model.Step);
        Assert.False(ModelManager.GetModel<BattleModel>().IsGuide);
        Assert.Equal([1003], Sent(1, 4, "step_id"));
        // The city answers a tap again: its shop opens.
        world.Scene.TapBox(world.Navigation("Shop"));
        world.Settle(0.3f);
        Assert.Equal(ModuleName.Shop, ModuleManager.Current?.Name);
    }
}
