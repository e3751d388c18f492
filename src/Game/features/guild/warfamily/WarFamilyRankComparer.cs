namespace Game;

/// <summary>Dojo rankings in dojo order: the lower dojo id first.</summary>
public sealed class WarFamilyRankComparer : IComparer<RankFamilyAllValue>
{
    static WarFamilyRankComparer? mInstance;

    public static WarFamilyRankComparer Instance => mInstance ??= new WarFamilyRankComparer();

    public int Compare(RankFamilyAllValue? a, RankFamilyAllValue? b) => (a?.dojo ?? 0).CompareTo(b?.dojo ?? 0);
}
