using Platform.Hosting;

namespace Game;

/// <summary>
/// Random nicknames: an epithet followed by a given name of the chosen sex, each drawn uniformly
/// from its table with the engine's shared random source (seeded in headless runs, so draws repeat).
/// The tables keep their duplicates, so a duplicated entry is drawn twice as often.
/// </summary>
public static partial class RandomName
{
    public static string GetMaleName() => Draw(MALE_NAME);

    public static string GetFemaleName() => Draw(FEMALE_NAME);

    static string Draw(string[] given)
    {
        var random = Runtime.Current.Random;
        var family = FAMILY_NAME[random.Range(0, FAMILY_NAME.Length - 1)];
        return family + given[random.Range(0, given.Length - 1)];
    }
}
