/*
 * Counts how often an argument's ToString runs to show when an interpolated entry turns into text.
 * The same kind of entry goes first to the silent recorder, then to one that keeps its lines.
 */
namespace Game.Tests.Battle;

/// <summary>The silent recorder of production costs a battle no formatting; one that records gets every entry as it
/// was written.</summary>
public sealed class RecorderTests
{
    sealed class Probe
    {
        public int Formatted;
        public override string ToString() => "probe" + ++Formatted;
    }

    sealed class Lines : IBattleRecorder
    {
        public readonly List<string> All = [];
        public void Logic(string entry) => All.Add("L " + entry);
        public void Presentation(string entry) => All.Add("P " + entry);
    }

    [Fact]
    public void An_interpolated_entry_is_formatted_only_for_a_recorder_that_records()
    {
        var probe = new Probe();
        IBattleRecorder silent = NoBattleRecorder.Instance;
        silent.Logic($"course {probe}");
        silent.Presentation($"effect {probe}");
        Assert.Equal(0, probe.Formatted);

        var lines = new Lines();
        IBattleRecorder recorder = lines;
        recorder.Logic($"course {probe} at {1.5f:0.###}");
        recorder.Presentation($"hp {-12L:+0;-0;0} {"plain"}");
        // The count was still 0, so the probe reads probe1. In the three-part format -12 takes the
        // second section and gives -12.
        Assert.Equal(["L course probe1 at 1.5", "P hp -12 plain"], lines.All);
    }
}
