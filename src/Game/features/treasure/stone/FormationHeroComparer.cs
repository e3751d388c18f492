namespace Game;

/// <summary>Lineup heroes by position, lowest first.</summary>
public sealed class FormationHeroComparer : IComparer<HeroValue>
{
    public static readonly FormationHeroComparer Instance = new();

    public int Compare(HeroValue? x, HeroValue? y) => (x?.hpos ?? 0).CompareTo(y?.hpos ?? 0);
}
