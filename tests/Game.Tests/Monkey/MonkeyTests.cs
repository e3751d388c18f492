using Game.Tests.Framework.Core;
using Platform.Engine;
using Xunit.Abstractions;

namespace Game.Tests.Monkey;

/// <summary>
/// The random player over the whole client against the loopback server: the seeds CI plays must pass, and a fault
/// planted in every screen it opens must fail the run, naming the seed and the steps that led there.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class MonkeyTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_seeded_random_player_breaks_no_oracle(int seed)
    {
        using var player = new MonkeyPlayer(new MonkeyOptions { Seed = seed, Steps = 2000 });
        output.WriteLine(player.Run().ToString());
    }

    /// <summary>
    /// The first start in a process runs cold: its login road, in real-time frames as in the window, takes longer,
    /// so the seed is played once before the two plays compared. The server's clock is the wall clock and the waits
    /// for replies run a varying number of frames, so over many hundred steps a timed entry of the city may come a
    /// step earlier or later; the plays compared are shorter than that.
    /// </summary>
    [Fact]
    public void A_seed_replays_the_same_steps()
    {
        List<string> Play()
        {
            using var player = new MonkeyPlayer(new MonkeyOptions { Seed = 4, Steps = 150 });
            player.Run();
            return player.Journal.Select(s => s.ToString()).ToList();
        }
        Play();
        var first = Play();
        var again = Play();
        var split = first.Zip(again).TakeWhile(p => p.First == p.Second).Count();
        Assert.True(first.Count == again.Count && split == first.Count,
            $"the replay parted at step {split}:\n{string.Join("\n", first.Skip(split - 8).Take(9))}\n---\n{string.Join("\n", again.Skip(split - 8).Take(9))}");
    }

    /// <summary>Screens that add an observer to the player model when they start and forget it when they close.</summary>
    sealed class ForgetfulScreen : Component
    {
        protected override void Start() => ModelManager.GetModel<GlobalModel>().AddObserver(GlobalEventType.UPDATE_USER_AFTER, OnUser);

        void OnUser(object? data) { }
    }

    /// <summary>Screens whose handler of a frequent reply stays registered when they close, and fails on its closed screen.</summary>
    sealed class StaleReplyScreen : Component
    {
        protected override void Start() => SocketManager.GetInstance().RegisterCallback(2, 12, OnReply, false);

        void OnReply(ASObject? reply, ASObject? request)
        {
            if (Node.IsDestroyed) throw new InvalidOperationException("the reply reached a closed screen");
        }
    }

    public static TheoryData<string, string> PlantedFaults => new()
    {
        { nameof(ForgetfulScreen), "observers grew" },
        { nameof(StaleReplyScreen), "the reply reached a closed screen" },
    };

    [Theory]
    [MemberData(nameof(PlantedFaults))]
    public void A_fault_planted_in_every_screen_fails_the_run_with_the_seed_and_the_steps(string fault, string message)
    {
        using var player = new MonkeyPlayer(new MonkeyOptions
        {
            Seed = 7,
            Steps = 600,
            HomeEvery = 40,
            OnLayer = layer =>
            {
                if (layer.GetComponent<Controller>() == null) return;
                if (fault == nameof(ForgetfulScreen)) layer.AddComponent<ForgetfulScreen>();
                else layer.AddComponent<StaleReplyScreen>();
            },
        });
        var failure = Assert.Throws<MonkeyFault>(() => player.Run());
        output.WriteLine(failure.Message);
        Assert.Contains("seed 7 failed at step ", failure.Message);
        Assert.Contains(message, failure.Message);
        Assert.Matches(@"#\d+ \[[^\]]+\] (Tap|Home) \S+", failure.Message);
    }
}
