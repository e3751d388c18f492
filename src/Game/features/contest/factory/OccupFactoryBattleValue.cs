namespace Game;

/// <summary>The reply of an occupation, also read for a collection and a report claim. <c>battle_key</c> is empty
/// when no fight took place; the three positions are copied from an occupation's request (0 otherwise).</summary>
public class OccupFactoryBattleValue
{
    public ActionResult? actionResult;
    public string? battle_key;
    public string? battle_type;
    public int win;
    public int silver;
    /// <summary>Peaches.</summary>
    public int exp;
    public int nowtime;
    public int page_id;
    public int region_id;
    public int page_pos;
}

/// <summary>The collection reply's own fields; the model reads that reply through <see cref="OccupFactoryBattleValue"/>,
/// whose <c>silver</c> and <c>exp</c> carry the same values.</summary>
public class DropFactoryBattleValue
{
    public ActionResult? actionResult;
    public int silver;
    public int exp;
    public int page_id;
    public int region_id;
    public int page_pos;
}
