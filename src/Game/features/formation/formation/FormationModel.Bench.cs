namespace Game;

// The bench panel's candidate lists, each a new list in its own order.
public partial class FormationModel
{
    /// <summary>Bag heroes that may go out, union candidates first.</summary>
    public ListCollection GetBackupHeroes()
    {
        var heroes = mGlobalModel.GetBackupHeroes();
        heroes.Sort(HeroUnionComparer.Instance);
        return new ListCollection(heroes);
    }

    /// <summary>Equipment of the cell's kind not worn at <paramref name="hpos"/>, union candidates first.</summary>
    public ListCollection GetBackupEquips(int hpos, int minorType)
    {
        var equips = mGlobalModel.GetEquipsByMinorType(minorType).FindAll(e => e.hpos != hpos);
        equips.Sort(EquipUnionComparer.Instance);
        return new ListCollection(equips);
    }

    /// <summary>Treasures of the cell's kind not worn at <paramref name="hpos"/>, union candidates first.</summary>
    public ListCollection GetBackupTreasure(int hpos, int minorType)
    {
        var treasures = mGlobalModel.GetTreasuresByMinorType(minorType).FindAll(t => t.hpos != hpos);
        treasures.Sort(TreasureUnionComparer.Instance);
        return new ListCollection(treasures);
    }

    /// <summary>Upgradable qi orbs not worn at <paramref name="hpos"/>, unchecked, in reverse orb order.</summary>
    public ListCollection GetBackupGenuines(int hpos)
    {
        var orbs = mGlobalModel.GetBackupGenuinesExceptExp(hpos);
        orbs.Sort(GenuineReverseComparer.Instance);
        return new ListCollection(orbs);
    }
}
