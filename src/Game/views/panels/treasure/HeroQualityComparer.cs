namespace Game.PartTreasurePopup;

/// <summary>Hero rows by quality from high to low, then by id from low to high.</summary>
public sealed class HeroQualityComparer : IComparer<XmlHero>
{
    public static readonly HeroQualityComparer Instance = new();

    public int Compare(XmlHero? valueA, XmlHero? valueB)
    {
        if (valueA == null || valueB == null) return (valueA == null).CompareTo(valueB == null);
        int quality = valueB.quality.CompareTo(valueA.quality);
        return quality != 0 ? quality : valueA.id.CompareTo(valueB.id);
    }
}
