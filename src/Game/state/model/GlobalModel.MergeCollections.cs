/*
 * Adds, removes and updates entries in three lists of CollectInfoVO, matching them by id. The
 * three update methods share UpdateCollect, which writes into the stored entry and drops the
 * lineup attribute cache when the entry's effect may have changed.
 */
namespace Game;

// Single-record operations on the three collection books.
public partial class GlobalModel
{
    public void AddEquipCollect(CollectInfoVO? value) => RecordList.Add(mEquipCollect, value);
    public void AddTreasuresCollect(CollectInfoVO? value) => RecordList.Add(mTreasuresCollect, value);
    public void AddDressCollect(CollectInfoVO? value) => RecordList.Add(mDressCollect, value);

    public void RemoveEquipCollect(int id) => RecordList.Remove(mEquipCollect, c => c.id == id);
    public void RemoveTreasuresCollect(int id) => RecordList.Remove(mTreasuresCollect, c => c.id == id);
    public void RemoveDressCollect(int id) => RecordList.Remove(mDressCollect, c => c.id == id);

    public CollectInfoVO? UpdateEquipCollect(CollectInfoVO value) => UpdateCollect(mEquipCollect, value);
    public CollectInfoVO? UpdateTreasuresCollect(CollectInfoVO value) => UpdateCollect(mTreasuresCollect, value);
    public CollectInfoVO? UpdateDressCollect(CollectInfoVO value) => UpdateCollect(mDressCollect, value);

    static CollectInfoVO? UpdateCollect(List<CollectInfoVO> book, CollectInfoVO value)
    {
        var owned = book.Find(c => c.id == value.id);
        // An unknown id is not added; the caller gets null and the book stays as it was.
        if (owned == null) return null;
        // Compare before copying, since afterwards both sides are equal. Going from level 2 to 3
        // drops the cache; resending level 3 does not.
        if (owned.activate != value.activate || owned.level != value.level) Rules.InvalidateLineupHeroAttrbuteCache();
        owned.level = value.level;
        owned.activate = value.activate;
        owned.id = value.id;
        return owned;
    }
}
