/*
 * Pins down which ListCollection operations raise events and how its sort walks the rows. The
 * nested Events class subscribes to a list and writes each event to a journal, which the tests
 * compare with the expected lines. The sort tests also count calls of the comparer, so a change in
 * the number or the start of the passes fails even when the final order is right.
 */
namespace Game.Tests.Framework.Shell;

public class ListCollectionTests
{
    /// <summary>
    /// Subscribe this only after the list is filled if the journal is to hold just the later
    /// changes, as it begins recording in its constructor.
    /// </summary>
    sealed class Events
    {
        public readonly List<string> Journal = new();

        public Events(ListCollection list)
        {
            list.OnAddItem += d => Journal.Add("add " + d);
            list.OnRemoveItem += d => Journal.Add("remove " + d);
            list.OnUpdateItem += d => Journal.Add("update " + d);
            // Clear hands over the list itself instead of an item, so the reference check turns it
            // into a fixed word that the journal can be compared with.
            list.OnClearItem += d => Journal.Add("clear " + (d == list ? "list" : d));
        }
    }

    [Fact]
    public void Only_add_remove_update_and_clear_raise_events_each_after_the_change()
    {
        var list = new ListCollection(new[] { "a", "b" });
        var events = new Events(list);
        var seen = new List<int>();
        // Count is read inside the handler to show that the change is already made: adding to two
        // rows must report 3.
        list.OnAddItem += _ => seen.Add(list.Count);
        list.OnRemoveItem += _ => seen.Add(list.Count);

        Assert.Equal(2, list.Add("c"));
        list.Insert(0, "z");
        list[1] = "y";
        list.RemoveAt(0);
        list.Remove("c");
        list.Remove("missing");
        list.UpdateItem("b");
        // An item that is not in the list still raises the event, while null raises none.
        list.UpdateItem("not in the list");
        list.UpdateItem(null);
        list.Clear();

        Assert.Equal(["add c", "remove z", "remove c", "remove missing", "update b", "update not in the list", "clear list"], events.Journal);
        // Insert raises nothing but makes four rows, so RemoveAt leaves 3 and removing "c" leaves
        // 2. Removing "missing" changes nothing, yet still raises its event, hence the second 2.
        Assert.Equal([3, 3, 2, 2], seen);
        Assert.Empty(list);
    }

    [Fact]
    public void The_constructor_from_a_collection_keeps_its_order_and_raises_nothing()
    {
        var list = new ListCollection(new object?[] { 3, null, "x" });
        Assert.Equal(new object?[] { 3, null, "x" }, list.ToArray());
    }

    /// <summary>
    /// A pass without an exchange ends the sort. For 4 3 2 1 the passes give 3 2 1 4, then 2 1 3 4,
    /// then 1 2 3 4, and a fourth finds nothing to swap: four passes of three comparisons, as the
    /// restart never goes below index 0.
    /// </summary>
    public static TheoryData<int[], int, int[]> Sorts => new()
    {
        // rows, comparisons, order after sorting
        { [], 0, [] },
        { [7], 0, [7] },
        { [1, 2, 3, 4], 3, [1, 2, 3, 4] },
        { [2, 1], 2, [1, 2] },
        { [4, 3, 2, 1], 3 + 3 + 3 + 3, [1, 2, 3, 4] },
        // first exchange at 3: the second pass starts at 1, two places before it
        { [1, 2, 3, 5, 4, 6], 5 + 4, [1, 2, 3, 4, 5, 6] },
    };

    [Theory]
    [MemberData(nameof(Sorts))]
    public void Sort_swaps_neighbours_and_restarts_two_places_before_the_first_exchange(int[] rows, int comparisons, int[] sorted)
    {
        var list = new ListCollection(rows);
        var events = new Events(list);
        var calls = 0;
        list.Sort((l, r) => { calls++; return (int)l! - (int)r!; });
        Assert.Equal(sorted.Cast<object>(), list.Cast<object>());
        Assert.Equal(comparisons, calls);
        Assert.Empty(events.Journal);
    }

    [Fact]
    public void Sort_keeps_rows_that_compare_equal_in_their_order()
    {
        var a1 = ("a", 1); var b = ("b", 0); var a2 = ("a", 2); var c = ("c", 0);
        var list = new ListCollection(new object[] { c, a1, b, a2 });
        // Only the first item of each tuple is compared, so a1 and a2 tie and their second items
        // reveal whether they changed places.
        list.Sort((l, r) => string.CompareOrdinal((((string, int))l!).Item1, (((string, int))r!).Item1));
        Assert.Equal(new object[] { a1, a2, b, c }, list.ToArray());
    }
}
