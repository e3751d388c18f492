namespace Game;

/// <summary>The keys the sort orders are made of; each returns negative when <c>a</c> goes first and 0 when the
/// next key must decide.</summary>
static class SortKeys
{
    public static int Ascending(int a, int b) => a.CompareTo(b);

    public static int Descending(int a, int b) => b.CompareTo(a);

    /// <summary>True goes first.</summary>
    public static int TrueFirst(bool a, bool b) => a == b ? 0 : a ? -1 : 1;

    /// <summary>A worn thing (position 1 or more) before an unworn one (position 0); any other pair is equal.</summary>
    public static int WornFirst(int aHpos, int bHpos) =>
        aHpos >= 1 && bHpos == 0 ? -1 : aHpos == 0 && bHpos >= 1 ? 1 : 0;

    public static int UnwornFirst(int aHpos, int bHpos) => -WornFirst(aHpos, bHpos);

    /// <summary>Better things first: quality, then level, then aptitude descending, then the configuration key.</summary>
    public static int QualityFirst(Rank a, Rank b) =>
        Descending(a.Quality, b.Quality).Then(Descending(a.Level, b.Level))
            .Then(Descending(a.Aptitude, b.Aptitude)).Then(Ascending(a.Key, b.Key));

    /// <summary>The pickers' variant: level before quality, then aptitude descending, then the configuration key.</summary>
    public static int LevelFirst(Rank a, Rank b) =>
        Descending(a.Level, b.Level).Then(Descending(a.Quality, b.Quality))
            .Then(Descending(a.Aptitude, b.Aptitude)).Then(Ascending(a.Key, b.Key));

    /// <summary>The first key that decides.</summary>
    public static int Then(this int decided, int next) => decided != 0 ? decided : next;
}

/// <summary>What the bag orders rank a thing by: its row's quality and aptitude, its level, its configuration key.</summary>
readonly record struct Rank(int Quality, int Level, int Aptitude, int Key);
