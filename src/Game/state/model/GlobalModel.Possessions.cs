/*
 * Keeps the owned lists in step with pushed possession records and tells observers about the
 * changes. The constructor calls RegisterPossessionCallbacks, which ties the message types under
 * 120 to their handlers. A typical handler names a record type, its id and count fields and four
 * list operations, and hands them to Apply, which picks the operation to run. Where a handler
 * sends an event, it does so after Apply, so the list has already changed when observers are told.
 * Equipment and treasure pushes also mark the item in its collection book.
 */
namespace Game;

// Possession pushes (dest 120): one record per message. A count below 1 means the possession is gone.
public partial class GlobalModel
{
    void RegisterPossessionCallbacks()
    {
        Register(120, 1, UpdateEquipCallback);
        Register(120, 2, UpdateEquipFragmentCallback);
        Register(120, 3, UpdateTreasureCallback);
        // Types 4 and 9 share a handler with an empty body, so these pushes are accepted without
        // touching a list or sending an event.
        Register(120, 4, IgnoredPossessionCallback);
        Register(120, 5, UpdateDressCallback);
        Register(120, 6, UpdateDirectCallback);
        Register(120, 7, UpdateHeroCallback);
        Register(120, 8, UpdateHeroDebrisCallback);
        Register(120, 9, IgnoredPossessionCallback);
        Register(120, 12, UpdateGenuineCallback);
        Register(120, 13, UpdateTacticsFragmentCallback);
        Register(120, 14, UpdateStoneCallback);
        Register(120, 15, UpdateAwakeEquipCallback);
        Register(120, 16, UpdateTreasureStoneCallback);
    }

    /// <summary>Removes, updates or adds the pushed record by its instance id; a gone possession that is not
    /// owned changes nothing. Returns the pushed record, which the event carries.</summary>
    static T Apply<T>(ASObject? message, Func<T, int> key, Func<T, int> num, Func<int, object?> owned,
        Action<T> add, Func<T, object?> update, Action<int> remove) where T : class, new()
    {
        var pushed = ObjectHelper.Get<T>(message);
        int id = key(pushed);
        // Ownership decides what the count means, so it is looked up before anything changes. With
        // id 7 owned, a count of 0 calls remove(7) and a count of 3 calls update; with id 7 not
        // owned, 3 calls add and 0 matches neither branch.
        if (owned(id) != null)
        {
            if (num(pushed) < 1) remove(id);
            else update(pushed);
        }
        else if (num(pushed) >= 1) add(pushed);
        // The record is returned after a removal too, so an observer can recognise a loss by a
        // count below 1.
        return pushed;
    }

    /// <summary>A collection entry of a never-owned item becomes owned.</summary>
    static void MarkOwned(List<CollectInfoVO> book, int itemId)
    {
        // Find gives null for an item that the book does not list, and the pattern below then
        // fails. An entry whose activate is not 0 keeps its value, so a repeated push changes
        // nothing.
        var entry = book.Find(c => c.id == itemId);
        if (entry is { activate: 0 }) entry.activate = 1;
    }

    internal void IgnoredPossessionCallback(ASObject? response, ASObject? request) { }

    internal void UpdateEquipCallback(ASObject? response, ASObject? request)
    {
        var pushed = Apply<EquipValue>(response, v => v.etid, v => v.num, GetEquipByTID, AddEquip, UpdateEquip, RemoveEquip);
        NotifyAnObserver(GlobalEventType.UPDATE_EQUIP, pushed);
        // The book is searched by item_id, while Apply matches by etid, the instance: two copies
        // of one item share a single book entry.
        MarkOwned(mEquipCollect, pushed.item_id);
    }

    /// <summary>
    /// The returned record is dropped here, because this handler sends no event itself.
    /// </summary>
    internal void UpdateEquipFragmentCallback(ASObject? response, ASObject? request) =>
        Apply<EquipFragmentValue>(response, v => v.etid, v => v.num, GetEquipFragmentByTID, AddEquipFragment, UpdateEquipFragment, RemoveEquipFragment);

    internal void UpdateTreasureCallback(ASObject? response, ASObject? request)
    {
        var pushed = Apply<TreasureValue>(response, v => v.etid, v => v.num, GetTreasureByTID, AddTreasure, UpdateTreasure, RemoveTreasure);
        NotifyAnObserver(GlobalEventType.UPDATE_TREASURE, pushed);
        MarkOwned(mTreasuresCollect, pushed.item_id);
    }

    internal void UpdateDressCallback(ASObject? response, ASObject? request)
    {
        var pushed = Apply<EquipDressValue>(response, v => v.etid, v => v.num, GetEquipDressByTID, AddEquipDress, UpdateEquipDress, RemoveEquipDress);
        // Runs between the list change and the event, so the dress rule works on the new list and
        // observers are told afterwards.
        Rules.CheckHeroDress();
        NotifyAnObserver(GlobalEventType.UPDATE_DRESS, pushed);
    }

    /// <summary>
    /// Apply is an argument of the notification, so it is evaluated first and the list changes
    /// before the event goes out. The handlers below with the same shape depend on this too.
    /// </summary>
    internal void UpdateDirectCallback(ASObject? response, ASObject? request) =>
        NotifyAnObserver(GlobalEventType.UPDATE_DIRECT,
            Apply<DirectValue>(response, v => v.etid, v => v.num, GetDirectByTID, AddDirect, UpdateDirect, RemoveDirect));

    /// <summary>
    /// Heroes are matched by htid, where the other handlers here use etid.
    /// </summary>
    internal void UpdateHeroCallback(ASObject? response, ASObject? request) =>
        NotifyAnObserver(GlobalEventType.UPDATE_HERO,
            Apply<HeroValue>(response, v => v.htid, v => v.num, GetHeroByTID, AddHero, UpdateHero, RemoveHero));

    internal void UpdateHeroDebrisCallback(ASObject? response, ASObject? request) =>
        Apply<HeroDebrisValue>(response, v => v.etid, v => v.num, GetHeroDebrisByTID, AddHeroDebris, UpdateHeroDebris, RemoveHeroDebris);

    internal void UpdateGenuineCallback(ASObject? response, ASObject? request) =>
        NotifyAnObserver(GlobalEventType.UPDATE_GENUINE,
            Apply<GenuineValue>(response, v => v.etid, v => v.num, GetGenuineByTID, AddGenuine, UpdateGenuine, RemoveGenuine));

    internal void UpdateTacticsFragmentCallback(ASObject? response, ASObject? request) =>
        NotifyAnObserver(GlobalEventType.UPDATE_TACTICS_FRAGMENT,
            Apply<TacticsFragmentValue>(response, v => v.etid, v => v.num, GetTacticsFragmentByTID, AddTacticsFragment, UpdateTacticsFragment, RemoveTacticsFragment));

    /// <summary>
    /// The event constant is spelled UDPATE_STONE, and observers have to subscribe under that same
    /// name.
    /// </summary>
    internal void UpdateStoneCallback(ASObject? response, ASObject? request) =>
        NotifyAnObserver(GlobalEventType.UDPATE_STONE,
            Apply<StoneValue>(response, v => v.etid, v => v.num, GetStoneByTID, AddStone, UpdateStone, RemoveStone));

    internal void UpdateAwakeEquipCallback(ASObject? response, ASObject? request) =>
        NotifyAnObserver(GlobalEventType.UPDATE_AWAKEEQUIP,
            Apply<AwakeBagValue>(response, v => v.etid, v => v.num, GetAwakeEquipByTID, AddAwakeEquip, UpdateAwakeEquip, RemoveAwakeEquip));

    internal void UpdateTreasureStoneCallback(ASObject? response, ASObject? request) =>
        NotifyAnObserver(GlobalEventType.UPDATE_TREASURESTONE,
            Apply<TreasureStoneValue>(response, v => v.etid, v => v.num, GetTreasureStoneByTID, AddTreasureStone, UpdateTreasureStone, RemoveTreasureStone));
}
