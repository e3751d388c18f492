namespace Game;

/// <summary>One rune stone; <c>suit</c> is the lineup position it is set at, 0 in the bag. <c>wash_add</c> and the
/// four-slot <c>stone_add_data</c> are derived by the player-state model when the record arrives.</summary>
public class StoneValue
{
    public int etid;
    public int item_id;
    public int major_type;
    public int level;
    public int num;
    public int suit;
    public int is_can;
    public int exp;
    public int quality;
    public StoneWashValue?[]? stone_wash_data;
    public StoneAddWashValue?[]? stone_add_data;
    public TacticsAttributeValue? property_add;
    public TacticsAttributeValue?[]? wash_add;
    public bool isSelect;
    public int color;
    public int minorType;

    /// <summary>Whether the stone gives the same bonuses: level, setting and the bonus lines. Nothing else counts.
    /// A missing bonus list counts as an empty one.</summary>
    public bool Equals(StoneValue? value)
    {
        if (value == null || level != value.level || suit != value.suit) return false;
        var mine = wash_add ?? [];
        var theirs = value.wash_add ?? [];
        if (mine.Length != theirs.Length) return false;
        for (int i = 0; i < mine.Length; i++)
        {
            var a = mine[i];
            var b = theirs[i];
            if (a == null || b == null)
            {
                if (a != b) return false;
                continue;
            }
            if (a.type != b.type || a.value != b.value || a.cu != b.cu) return false;
        }
        return true;
    }

    /// <summary>Makes this record a deep copy of <paramref name="value"/>, keeping the client's own flags.</summary>
    public void Copy(StoneValue value)
    {
        etid = value.etid;
        item_id = value.item_id;
        major_type = value.major_type;
        level = value.level;
        num = value.num;
        suit = value.suit;
        exp = value.exp;
        quality = value.quality;
        wash_add = CopyArray(value.wash_add, line => { var c = new TacticsAttributeValue(); c.Copy(line); return c; });
        property_add = CopyOne(value.property_add, line => { var c = new TacticsAttributeValue(); c.Copy(line); return c; });
        stone_add_data = CopyArray(value.stone_add_data, line => { var c = new StoneAddWashValue(); c.Copy(line); return c; });
        stone_wash_data = CopyArray(value.stone_wash_data, wash => { var c = new StoneWashValue(); c.Copy(wash); return c; });
    }

    static T? CopyOne<T>(T? source, Func<T, T> copy) where T : class => source == null ? null : copy(source);

    static T?[]? CopyArray<T>(T?[]? source, Func<T, T> copy) where T : class
    {
        if (source == null) return null;
        var result = new T?[source.Length];
        for (int i = 0; i < source.Length; i++) result[i] = CopyOne(source[i], copy);
        return result;
    }
}
