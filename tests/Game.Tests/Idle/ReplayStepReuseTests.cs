using Game.Tests.Battle;
using Game.Tests.Framework.Core;

namespace Game.Tests.Idle;

/// <summary>The replay keeps the steps of its skill courses (their swings, series, effect ends and delayed damage) and
/// takes them again for later courses and reports. A fight played on steps used before draws, frame by frame, what
/// the same fight draws when every step is made new, on a kept idle view after another report.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ReplayStepReuseTests
{
    const float Speed = 4.2f;

    /// <summary>A fight that never shows its banner within this many frames has stalled.</summary>
    const int Budget = 60 * 60 * 2;

    static HandUpModel Model => ModelManager.GetModel<HandUpModel>();

    /// <summary>Every frame of the fight as drawn, from its cards' entrance to its result banner.</summary>
    static List<List<string>> Film(BattleHarness harness, HandUpBattleController view, string body)
    {
        harness.Report(IdleHarness.Body(body), Speed);
        view.BattleStart();
        harness.Until(() => view.AllCards.Count > 0, "the fight of " + body);
        var frames = new List<List<string>>();
        while (view.Node.GetComponentInChildren<HandUpBattleFinish>() == null)
        {
            Assert.True(frames.Count < Budget, "the fight of " + body + " stalled");
            frames.Add(HandUpKeptViewTests.Board(view.Node));
            harness.Frames(1);
        }
        harness.Until(() => !Model.IsInBattle && (view.IsEnded || view.Node.IsDestroying || view.Node.IsDestroyed), "the end of " + body);
        return frames;
    }

    static List<List<string>> Second(string first, string second, bool keepsSpares)
    {
        BattleReplay.KeepsSpares = keepsSpares;
        try
        {
            using var harness = new BattleHarness(speed: Speed, designSize: true);
            var view = HandUpKeptViewTests.NewView(harness, kept: true);
            Film(harness, view, first);
            var film = Film(harness, view, second);
            // The numbers count the floating numbers alive across scenes: the next run starts from the same count.
            view.Node.Destroy();
            harness.Frames(1);
            return film;
        }
        finally
        {
            BattleReplay.KeepsSpares = true;
        }
    }

    static List<string> Unmatched(List<string> lines, List<string> other)
    {
        var left = other.ToList();
        return lines.Where(l => !left.Remove(l)).ToList();
    }

    [Theory]
    // Every course kind and motion, after buffs, a rebirth and a defeat; then the same report again.
    [InlineData("20-1-effects", "42-6-courses")]
    [InlineData("42-6-courses", "42-6-courses")]
    // The usual encounter after the player's cards fell.
    [InlineData("30-2", "42-6")]
    public void A_fight_on_reused_steps_draws_every_frame_as_on_new_steps(string first, string second)
    {
        var fresh = Second(first, second, keepsSpares: false);
        var reused = Second(first, second, keepsSpares: true);
        Assert.NotEmpty(fresh);
        for (int i = 0; i < Math.Min(fresh.Count, reused.Count); i++)
        {
            if (fresh[i].SequenceEqual(reused[i])) continue;
            // Lines as a multiset: two numbers can draw the same line.
            var only = Unmatched(fresh[i], reused[i]).Select(l => "- " + l).Concat(Unmatched(reused[i], fresh[i]).Select(l => "+ " + l));
            Assert.Fail($"frame {i} of {second} differs from new steps' (- new, + reused):\n" + string.Join("\n", only));
        }
        Assert.Equal(fresh.Count, reused.Count);
    }
}
