using Game.Tests.Framework.Core;
using Platform.Engine;
using System.Text.RegularExpressions;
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
    /// One seed, one run: the moves wait for the traffic to come to rest and the clocks are the player's, so two plays
    /// of a seed write the same journal, whatever the machine's load; where they part, the lines around it show how.
    /// </summary>
    [Fact]
    public void A_seed_plays_the_same_run_twice()
    {
        (MonkeyReport Report, List<string> Lines) Play()
        {
            using var player = new MonkeyPlayer(new MonkeyOptions { Seed = 4, Steps = 300 });
            var report = player.Run();
            return (report, player.Journal.Select(s => s.ToString()).ToList());
        }
        var first = Play();
        var again = Play();
        var split = first.Lines.Zip(again.Lines).TakeWhile(p => p.First == p.Second).Count();
        Assert.True(first.Report.Digest == again.Report.Digest,
            $"the replay parted at step {split}:\n{string.Join("\n", first.Lines.Skip(split - 8).Take(9))}\n---\n{string.Join("\n", again.Lines.Skip(split - 8).Take(9))}");
        Assert.Equal((first.Report.GameSeconds, first.Report.Returns, first.Report.Logins), (again.Report.GameSeconds, again.Report.Returns, again.Report.Logins));
    }

    /// <summary>A run's journal, played again as written by a fresh client in the same process, makes the same run: the
    /// same journal, move for move.</summary>
    [Fact]
    public void A_journal_replays_its_run()
    {
        var journal = Path.Combine(Path.GetTempPath(), "GameClient-monkey", Guid.NewGuid().ToString("N") + ".steps");
        MonkeyReport played;
        using (var player = new MonkeyPlayer(new MonkeyOptions { Seed = 5, Steps = 250, HomeEvery = 60 }))
        {
            played = player.Run();
            MonkeyJournal.Write(journal, player.Journal);
        }
        try
        {
            var replayed = MonkeyPlayer.Replay(journal);
            output.WriteLine(replayed.ToString());
            Assert.Equal(0, replayed.Missed);
            Assert.Equal(played.Digest, replayed.Digest);
            Assert.Equal(played.Returns, replayed.Returns);
        }
        finally
        {
            File.Delete(journal);
        }
    }

    /// <summary>
    /// Hand-written journals of ways in and back that once got stuck: a new account's next way in after a logout from
    /// the settings meets the tutorial's start step, whose city opens a second after the initial data (the way in, on a
    /// stopped clock until that data is in, gives it the second); the mining contest's dig holds the player with no
    /// way out until its return button shows, some 35 s after a heap is picked (the way back gives it the time).
    /// </summary>
    public static TheoryData<string, string[]> StuckOnce => new()
    {
        {
            "a new account logs out and in again",
            [
                "#0 [-] Login monkey90003",
                "#1 [City] Tap City/AnchorBottom/SubNavigations/More/Other @250,-418",
                "#2 [City] Wait 30 frames",
                "#3 [City] Tap City/AnchorBottom/SubNavigations/More/OtherNavigations/Buttons/Setting @90,-318",
                "#4 [Setting] Wait 30 frames",
                "#5 [Setting] Tap City/AnchorModule/Setting/ScrollView/Grid/Login/Button @190,199",
                "#6 [Alert(Clone)>Setting] Wait 30 frames",
                "#7 [Alert(Clone)>Setting] Tap Alert(Clone)/Buttons/Yes @-110,-78",
                "#8 [Login] Login monkey90003",
                "#9 [City] Return ",
            ]
        },
        {
            "the mining contest's dig",
            [
                "#0 [-] Login monkey90006",
                "#1 [City] Tap City/AnchorBottom/Navigations/Activity @0,-513",
                "#2 [Activity] Wait 30 frames",
                "#3 [Activity] Tap City/AnchorModule/Activity/ScrollView/ListContent/ActivityItemRenderer(Clone)(Clone)/Image @160,70",
                "#4 [DiamondBattle] Wait 30 frames",
                "#5 [DiamondBattle] Tap City/AnchorModule/DiamondBattle/DriveCanvas/BtnDrive @0,-330",
                "#6 [RewardPopup(Clone)>DiamondBattle] Tap RewardPopup(Clone)/Popup/Confirm @0,-135",
                "#7 [DiamondBattle] Tap City/AnchorModule/DiamondBattle/Background/DescCanvas/BtnStart @0,-378",
                "#8 [DiamondBattle] Wait 400 frames",
                "#9 [DiamondBattle] Return ",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(StuckOnce))]
    public void A_way_that_once_got_stuck_reaches_the_city(string way, string[] lines)
    {
        var journal = Path.Combine(Path.GetTempPath(), "GameClient-monkey", Guid.NewGuid().ToString("N") + ".steps");
        Directory.CreateDirectory(Path.GetDirectoryName(journal)!);
        File.WriteAllLines(journal, lines);
        try
        {
            var replayed = MonkeyPlayer.Replay(journal);
            output.WriteLine(way + ": " + replayed);
            var logins = lines.Count(l => l.Contains("] Login ", StringComparison.Ordinal));
            Assert.Equal((0, logins, 0, 1), (replayed.Missed, replayed.Logins, replayed.Restarts, replayed.Returns));
        }
        finally
        {
            File.Delete(journal);
        }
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

    /// <summary>The journal a failed run writes, replayed without its seed under the same fault, fails at the same step.</summary>
    [Fact]
    public void A_failed_run_s_journal_replays_to_the_same_failure()
    {
        MonkeyOptions Options() => new()
        {
            Seed = 8,
            Steps = 600,
            HomeEvery = 40,
            OnLayer = layer =>
            {
                if (layer.GetComponent<Controller>() != null) layer.AddComponent<ForgetfulScreen>();
            },
        };
        MonkeyFault failure;
        using (var player = new MonkeyPlayer(Options())) failure = Assert.Throws<MonkeyFault>(() => player.Run());
        var step = Regex.Match(failure.Message, @"failed at step (\d+): ([^\n]*)");
        var journal = Regex.Match(failure.Message, @"replay it with --monkey-replay (\S+)\)").Groups[1].Value;
        var copy = journal + ".kept";
        File.Copy(journal, copy, overwrite: true);
        try
        {
            var replayed = Assert.Throws<MonkeyFault>(() => MonkeyPlayer.Replay(copy, Options()));
            output.WriteLine(replayed.Message);
            Assert.Contains($"failed at step {step.Groups[1].Value}: {step.Groups[2].Value}", replayed.Message);
        }
        finally
        {
            File.Delete(copy);
        }
    }
}
