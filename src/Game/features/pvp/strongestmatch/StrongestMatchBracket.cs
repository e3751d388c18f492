namespace Game;

/// <summary>The rules the brackets share: which stage a bracket shows, how many bouts take a pairing there, and the
/// rounds of a bracket record taken by their round number (a record may miss rounds or hold them in any order).</summary>
public static class StrongestMatchBracket
{
    public const int EliteState = 1, FinalsState = 2;
    public const int FirstRound = 1, QuarterFinals = 2, SemiFinals = 3, Final = 4;
    public const string WaitToast = "战斗还未开始，请耐心等待";
    public const string Decided = "check", Open = "jian";

    /// <summary>2 bouts take an elite pairing, 3 one of the finals; 0 (nothing decides) in any other state.</summary>
    public static int WinningCount(int state) => state switch { EliteState => 2, FinalsState => 3, _ => 0 };

    /// <summary>1 when the first side took the pairing, 2 the second, 0 undecided (or a state without pairings).</summary>
    public static int Winner(TopFightWedndayBattleVO? pairing, int state)
    {
        int count = WinningCount(state);
        if (count == 0 || pairing == null) return 0;
        if ((pairing.ak?.win ?? 0) >= count) return 1;
        return (pairing.df?.win ?? 0) >= count ? 2 : 0;
    }

    public static TopFightWedndayRetVO? Round(IReadOnlyList<TopFightWedndayRetVO>? rounds, int round) =>
        rounds?.FirstOrDefault(r => r != null && r.round == round);

    public static int HighestRound(IReadOnlyList<TopFightWedndayRetVO>? rounds) =>
        rounds == null || rounds.Count == 0 ? 0 : rounds.Max(r => r?.round ?? 0);

    /// <summary>The pairing at <paramref name="index"/> of a round, or null past its end.</summary>
    public static TopFightWedndayBattleVO? At(TopFightWedndayRetVO? round, int index) =>
        round?.battle_info is { } pairings && index >= 0 && index < pairings.Count ? pairings[index] : null;

    /// <summary>Opens a played pairing's reports; one not played yet is only told.</summary>
    public static void OpenReports(TopFightWedndayBattleVO? pairing)
    {
        if (pairing is { finish: > 0 }) StrongestMatchReportPopup.Show(pairing);
        else StateHooks.Alerts.ShowToast(WaitToast);
    }
}
