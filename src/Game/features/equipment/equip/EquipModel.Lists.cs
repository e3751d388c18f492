/*
 * Copies the player's equipment, fragments and fashion into an ItemModelValue, whose max is the
 * matching capacity from the user record, and sends it out as the payload of a notification. The
 * methods return nothing, so a screen must be observing before it calls them. Equipment and
 * fragments are ordered by the two comparers below, while fashion keeps the player's own order.
 */
namespace Game;

// The sorted snapshot lists the equipment screen shows: every call builds new snapshots of the player's records.
public partial class EquipModel
{
    public void DoCopyEquipValue()
    {
        var list = new ItemModelValue { max = Player.User.max_equip };
        var copies = Player.Equips.Select(e =>
        {
            var copy = new CopyEquipValue();
            copy.copy(e);
            return copy;
        }).ToList();
        // List.Sort is not stable and the comparer ends at the configuration id, so two pieces of
        // one configuration, both worn or both unworn, may come out in either order.
        copies.Sort(EquipReverserClass.Instance);
        foreach (var copy in copies) list.item.Add(copy);
        NotifyAnObserver(EquipEventType.SET_ARM, list);
    }

    /// <summary>
    /// Also runs after a successful combination, when FragmentCombineCallback has updated or
    /// removed the stack, so observers get the new list without asking.
    /// </summary>
    public void DoCopyEquipFragmentValue()
    {
        var list = new ItemModelValue { max = Player.User.max_equip_fragment };
        var copies = Player.EquipFragments.Select(f =>
        {
            var copy = new CopyEquipFragmentValue();
            copy.copy(f);
            return copy;
        }).ToList();
        copies.Sort(FragmentReverserClass.Instance);
        foreach (var copy in copies) list.item.Add(copy);
        NotifyAnObserver(EquipEventType.GET_FRAGMENT_LIST, list);
    }

    public void DoCopyEquipDressValue()
    {
        var list = new ItemModelValue { max = Player.User.max_dress };
        foreach (var dress in Player.EquipDresses)
        {
            var copy = new CopyEquipDressValue();
            copy.copy(dress);
            list.item.Add(copy);
        }
        NotifyAnObserver(EquipEventType.GET_DRESS_LIST, list);
    }

    /// <summary>Worn first, then quality and aptitude descending, then the configuration id ascending.</summary>
    public sealed class EquipReverserClass : IComparer<CopyEquipValue>
    {
        public static readonly EquipReverserClass Instance = new();

        public int Compare(CopyEquipValue? x, CopyEquipValue? y)
        {
            // False sorts before true, so nulls go last and two nulls count as equal.
            if (x == null || y == null) return (x == null).CompareTo(y == null);
            // The operands are swapped to put worn pieces first: with x worn and y not, false
            // against true gives -1. This comes before the configuration check, so a worn piece
            // without a row still precedes unworn ones.
            int worn = (y.hpos != 0).CompareTo(x.hpos != 0);
            if (worn != 0) return worn;
            var a = XmlModel.Get<XmlItemArm>(x.item_id);
            var b = XmlModel.Get<XmlItemArm>(y.item_id);
            if (a == null || b == null) return (a == null).CompareTo(b == null);
            if (a.quality != b.quality) return b.quality.CompareTo(a.quality);
            if (a.qualifications != b.qualifications) return b.qualifications.CompareTo(a.qualifications);
            return a.id.CompareTo(b.id);
        }
    }

    /// <summary>Stacks that can be combined first, then quality and count descending, then the configuration id ascending.</summary>
    public sealed class FragmentReverserClass : IComparer<CopyEquipFragmentValue>
    {
        public static readonly FragmentReverserClass Instance = new();

        public int Compare(CopyEquipFragmentValue? x, CopyEquipFragmentValue? y)
        {
            if (x == null || y == null) return (x == null).CompareTo(y == null);
            var a = XmlModel.Get<XmlItemFragment>(x.item_id);
            var b = XmlModel.Get<XmlItemFragment>(y.item_id);
            if (a == null || b == null) return (a == null).CompareTo(b == null);
            // A stack of 10 needing 10 goes before a stack of 30 needing 50, because readiness is
            // compared before quality and count.
            int ready = (y.num >= b.need_part).CompareTo(x.num >= a.need_part);
            if (ready != 0) return ready;
            if (a.quality != b.quality) return b.quality.CompareTo(a.quality);
            if (x.num != y.num) return y.num.CompareTo(x.num);
            return a.id.CompareTo(b.id);
        }
    }
}
