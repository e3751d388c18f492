namespace TestServer.Rules;

/// <summary>
/// A possession list as the initial data load sends it: the fixture pair and field that hold it, the field naming a
/// record (its instance id) and its item, the possession push (120, <see cref="Push"/>) that merges one record, and
/// the reward kind (<c>bid</c>) that adds to it.
/// </summary>
public sealed record ListKind(string Name, int Dest, int Cmd, string Field, string Key, string Item, int Push, int Bid, bool Stacks)
{
    public static readonly ListKind Hero = new("hero", 2, 1, "herolist", "htid", "hero_id", 7, 7, false);
    public static readonly ListKind HeroDebris = new("hero_fragment", 2, 2, "listvo", "etid", "id", 8, 8, true);
    public static readonly ListKind Equip = new("equip", 3, 1, "itemVO", "etid", "item_id", 1, 1, false);
    public static readonly ListKind EquipFragment = new("equip_fragment", 3, 6, "itemVO", "etid", "item_id", 2, 2, true);
    public static readonly ListKind Direct = new("item", 3, 12, "itemVO", "etid", "item_id", 6, 6, true);
    public static readonly ListKind Treasure = new("treasure", 3, 14, "listvo", "etid", "item_id", 3, 3, false);
    public static readonly ListKind Genuine = new("genuine", 6, 6, "listvo", "etid", "item_id", 12, 12, false);
    public static readonly ListKind Stone = new("stone", 31, 6, "stoneList", "etid", "item_id", 14, 14, false);

    public static readonly IReadOnlyList<ListKind> All = [Hero, HeroDebris, Equip, EquipFragment, Direct, Treasure, Genuine, Stone];

    public static ListKind? OfBid(int bid) => All.FirstOrDefault(k => k.Bid == bid);
}
