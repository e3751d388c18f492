namespace Game;

// The eight qi-orb slots of the selected lineup slot; an orb's position 1 to 8 names its slot.
public partial class FormationModel
{
    const int GenuineSlots = 8;

    // What a locked slot shows; not the levels that open them (slot 5 opens at 40 and shows 50).
    static readonly int[] GenuineLockLabels = [35, 35, 40, 45, 50, 60, 70, 80];

    /// <summary>Makes eight empty qi-orb slots, locked from the player's open count on.</summary>
    public ListCollection InitGenuineItemData()
    {
        mHeroGenuineCollection = new ListCollection();
        var open = mGlobalModel.User.OpenGenuineCount;
        for (var i = 0; i < GenuineSlots; i++)
            mHeroGenuineCollection.Add(new FormationGenuineItemValue { hpos = i + 1, isEmpty = true, isLock = i >= open, lockLevel = GenuineLockLabels[i] });
        return mHeroGenuineCollection;
    }

    /// <summary>Puts the selected slot's orbs into their qi-orb slots; it fills and never empties.</summary>
    public ListCollection GetNowLineUpHeroGenuineData()
    {
        foreach (var orb in mGlobalModel.GetGenuinesByHPos(selectHero?.hpos ?? 0))
        {
            var index = orb.position - 1;
            if (index < 0 || index >= mHeroGenuineCollection.Count)
            {
                Logger.Log("真气位置不在 1 到 8 之间: " + orb.etid + " @ " + orb.position, false);
                continue;
            }
            var slot = (FormationGenuineItemValue)mHeroGenuineCollection[index]!;
            slot.genuine = orb;
            slot.isEmpty = false;
            mHeroGenuineCollection.UpdateItem(slot);
        }
        return mHeroGenuineCollection;
    }
}
