/*
 * Turns the text entries of an ActionLog into per-fight results that playback tests can compare
 * with the report. The constructor reads the logic stream, marked 'L', once from start to end; a
 * BattleStart notice opens a new Fight, and later lines update that one. Lines keeps the entries
 * of all streams, while Logic gives the bare logic text for comparing runs.
 */
using System.Text.RegularExpressions;

namespace Game.Tests.Battle;

/// <summary>What a played battle's log says, fight by fight: the cards bound at the fight start with their start and
/// end HP, the HP each reached, the deaths and rebirths, and the courses played in order.</summary>
sealed partial class PlaybackLog
{
    public sealed class Fight
    {
        public readonly Dictionary<string, (long Start, long Ends)> Cards = new();
        /// <summary>
        /// Holds the last HP seen for a card: the start value first, then overwritten by hp and
        /// rebirth lines.
        /// </summary>
        public readonly Dictionary<string, long> Hp = new();
        public readonly Dictionary<string, bool> Dead = new();
        public readonly List<int> Played = [];
        /// <summary>
        /// Counts the "course" lines, to be compared with the number of "play" lines in Played.
        /// </summary>
        public int Handed;
    }

    public readonly List<Fight> Fights = [];
    public readonly List<string> Lines;

    public PlaybackLog(ActionLog log)
    {
        Lines = log.Entries.Select(e => e.Stream + " " + e.Text).ToList();
        Fight? fight = null;
        foreach (var (_, _, stream, text) in log.Entries)
        {
            if (stream != 'L') continue;
            if (text.StartsWith("notify BattleStart", StringComparison.Ordinal)) Fights.Add(fight = new Fight());
            // Logic lines before the first BattleStart belong to no fight and are dropped.
            if (fight == null) continue;
            if (CardLine().Match(text) is { Success: true } c)
            {
                fight.Cards[c.Groups[1].Value] = (long.Parse(c.Groups[2].Value), long.Parse(c.Groups[3].Value));
                fight.Hp[c.Groups[1].Value] = long.Parse(c.Groups[2].Value);
                fight.Dead[c.Groups[1].Value] = false;
            }
            else if (HpLine().Match(text) is { Success: true } h) fight.Hp[h.Groups[1].Value] = long.Parse(h.Groups[2].Value);
            else if (text.StartsWith("dies ", StringComparison.Ordinal)) fight.Dead[text[5..]] = true;
            else if (RebirthLine().Match(text) is { Success: true } r)
            {
                fight.Dead[r.Groups[1].Value] = false;
                fight.Hp[r.Groups[1].Value] = long.Parse(r.Groups[2].Value);
            }
            else if (PlayLine().Match(text) is { Success: true } p) fight.Played.Add(int.Parse(p.Groups[1].Value));
            else if (text.StartsWith("course ", StringComparison.Ordinal)) fight.Handed++;
        }
    }

    /// <summary>The logic stream without frames and times.</summary>
    public static string Logic(ActionLog log) => string.Join("\n", log.Entries.Where(e => e.Stream == 'L').Select(e => e.Text));

    /// <summary>
    /// For example, "card A at 2 hp 1000/1000 rage 0 ends 750" gives key A, start 1000 and end 750.
    /// </summary>
    [GeneratedRegex(@"^card (\S+) at \d+ hp (-?\d+)/-?\d+ rage -?\d+ ends (-?\d+)$")]
    private static partial Regex CardLine();

    /// <summary>
    /// Takes the total after the equals sign, not the change: "hp A -250 = 750" gives 750.
    /// </summary>
    [GeneratedRegex(@"^hp (\S+) [-+]\d+ = (-?\d+)$")]
    private static partial Regex HpLine();

    [GeneratedRegex(@"^rebirth (\S+) hp (-?\d+)")]
    private static partial Regex RebirthLine();

    [GeneratedRegex(@"^play (\d+) ")]
    private static partial Regex PlayLine();
}
