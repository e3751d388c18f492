using System.Globalization;
using System.Text;
using Platform.Hosting;

namespace Game.Tests.Battle;

/// <summary>A battle's action log: each entry stamped with its frame and game time, in a logic stream (requests
/// and their arguments, notices, waves and courses handed out) and a presentation stream (what the screen plays).</summary>
sealed class ActionLog : IBattleRecorder
{
    readonly HeadlessHost mHost;
    readonly List<(int Frame, double Time, char Stream, string Text)> mEntries = [];

    public ActionLog(HeadlessHost host) => mHost = host;

    double mStart;

    /// <summary>The frame being run, counted by the harness from <see cref="Begin"/>.</summary>
    public int Frame { get; set; }

    /// <summary>Frame 0 and game time 0 are now: what ran before the battle (connecting) is not part of it.</summary>
    public void Begin()
    {
        mEntries.Clear();
        Frame = 0;
        mStart = mHost.Clock.Time;
    }

    public IReadOnlyList<(int Frame, double Time, char Stream, string Text)> Entries => mEntries;

    public void Logic(string entry) => mEntries.Add((Frame, mHost.Clock.Time - mStart, 'L', entry));

    public void Presentation(string entry) => mEntries.Add((Frame, mHost.Clock.Time - mStart, 'P', entry));

    /// <summary>One line an entry: frame, game time in milliseconds, stream, text.</summary>
    public string ToText()
    {
        var text = new StringBuilder();
        foreach (var (frame, time, stream, entry) in mEntries)
            text.Append(frame.ToString("D5", CultureInfo.InvariantCulture)).Append(' ')
                .Append(((long)Math.Round(time * 1000)).ToString("D7", CultureInfo.InvariantCulture)).Append(' ')
                .Append(stream).Append(' ').Append(entry).Append('\n');
        return text.ToString();
    }
}
