namespace Game;

/// <summary>
/// The power guide (32,4): the local entries 1 to 24 that apply to the player's state, joined by the server's own
/// entries and sorted by the rows' <c>sort</c> when the reply succeeds; a failed reply still tells the local
/// entries, unsorted. Nothing in the client opens the guide yet; the list is complete for the screen that will.
/// </summary>
public partial class BecomeStrongModel
{
    const int Positions = 6;
    const int ItemKind = 6;
    const int TopAwakeIndex = 7;

    public void DoGetStrong() => mSocketManager.PushMessage(Dest, StrongCmd, new ASObject());

    void GetStrongCallback(ASObject? response, ASObject? request)
    {
        var entries = LocalStrongEntries(ModelManager.GetModel<GlobalModel>());
        var list = new ListCollection();
        if (ActionResult.Check(ReplyValues.Entry(response, "actionResult"), false))
        {
            if (ReplyValues.Entry(response, "list") is System.Collections.IList ids)
                foreach (var id in ids)
                    if (ReplyValues.TryReadInt(id, out int value)) entries.Add(new List_StrongValue { id = value });
            entries.Sort(CompareStrong);
        }
        foreach (var entry in entries) list.Add(entry);
        NotifyAnObserver(BecomeStrongEventType.GET_STRONG_SUCC, list);
    }

    /// <summary>By the rows' <c>sort</c>, ties (and rows the archive lacks, as 0) by id.</summary>
    public static int CompareStrong(List_StrongValue a, List_StrongValue b)
    {
        int order = (BecomeStrongRows.Bestrong(a.id)?.sort ?? 0).CompareTo(BecomeStrongRows.Bestrong(b.id)?.sort ?? 0);
        return order != 0 ? order : a.id.CompareTo(b.id);
    }

    /// <summary>The local entries that apply, in id order, each with the objects it concerns.</summary>
    public static List<List_StrongValue> LocalStrongEntries(GlobalModel global)
    {
        var user = GlobalModel.GetUser();
        var city = ModelManager.GetModel<CityModel>();
        var lineup = global.GetLineupHeroes();
        var heroes = Enumerable.Range(1, Positions).Select(global.GetHeroByHPos).OfType<HeroValue>().ToList();
        var equips = heroes.SelectMany(h => global.GetEquipsByHPos(h.hpos)).ToList();
        var treasures = heroes.SelectMany(h => global.GetTreasuresByHPos(h.hpos)).ToList();
        var rules = new (int Id, Func<List<object>?> Objects)[]
        {
            (1, Always), (2, Always), (3, Always),
            (4, () => Some(lineup.Where(h => h.hero_level < user.level))),
            (5, () => Some(lineup.Where(h => CanAdvance(h, global)))),
            (6, () => Some(heroes.Where(h => global.GetTreasuresByHPos(h.hpos).Count < 2 || global.GetEquipsByHPos(h.hpos).Count <= 3))),
            (7, () => Some(equips.Where(e => e.level < user.level))),
            (8, () => Some(treasures.Where(t => t.level < (XmlModel.Get<XmlItemTreasure>(t.item_id)?.level_max ?? 0)))),
            (9, () => Some(treasures.Where(t => t.refine < Config.TreasureRefine))),
            (10, () => When(user.orders >= 5)), (11, () => When(user.endurace >= 2)),
            (12, () => When(city.GetFlag("Sign"))), (13, () => When(user.endurace >= 2)),
            (15, () => When(city.GetFlag("SecretStore"))),
            (18, () => When(global.GetPartnerHeroes().Count < user.GetLineupPartnerCount(-1))),
            (19, () => Some(equips.Where(e => HasWashToDo(e)))),
            (21, () => When(user.GetExtIcon(8) == 1)),
            (22, () => Some(heroes.Where(h => global.GetGenuinesByHPos(h.hpos).Count < user.OpenGenuineCount))),
            (23, () => When(user.silver >= 50000)),
        };
        var entries = new List<List_StrongValue>();
        foreach (var (id, objects) in rules)
        {
            if (objects() is { } found) entries.Add(new List_StrongValue { id = id, reward = found });
        }
        return entries;
    }

    static List<object>? Always() => [];

    static List<object>? When(bool applies) => applies ? [] : null;

    /// <summary>An entry of objects applies only when one of them qualifies.</summary>
    static List<object>? Some<T>(IEnumerable<T> found) where T : class => found.Cast<object>().ToList() is { Count: > 0 } list ? list : null;

    /// <summary>
    /// Whether the hero can advance now: its row names an advancement curve, it stands in the lineup or is of
    /// quality 4 or more, it is at advancement 6 or below, and the bag holds every item the next step costs.
    /// </summary>
    public static bool CanAdvance(HeroValue hero, GlobalModel global)
    {
        var row = XmlModel.Get<XmlHero>(hero.hero_id);
        if (row == null || row.awake_consume == 0) return false;
        if (!(hero.is_on is 1 or 2 || row.quality >= 4) || hero.relive_level > 6) return false;
        var curve = XmlModel.Get<XmlAwakeLevelUp>(row.awake_consume);
        if (curve?.spend_resouce_lv == null) return false;
        int index = Math.Min(hero.relive_level + 1, TopAwakeIndex) - 1;
        if (index < 0 || index >= curve.spend_resouce_lv.Length) return false;
        foreach (var entry in BecomeStrongRows.Parts(curve.spend_resouce_lv[index]))
        {
            if (entry.Length == 0) continue;
            var fields = entry.Split(',');
            if (fields.Length < 3 || fields[0] != ItemKind.ToString(System.Globalization.CultureInfo.InvariantCulture)) continue;
            var held = global.GetDirectByID(BecomeStrongRows.ToInt(fields[1]));
            if (held == null || held.num < BecomeStrongRows.ToInt(fields[2])) return false;
        }
        return true;
    }

    /// <summary>Whether any of the piece's six washed attributes is below its ceiling.</summary>
    public static bool HasWashToDo(EquipValue equip)
    {
        var row = XmlModel.Get<XmlItemArm>(equip.item_id);
        var add = equip.property_add ?? new AttributeAddValue();
        if (row == null) return false;
        return add.attack_add < WashCeiling(row.forge_atklast_limit, equip.level)
            || add.attack_area < WashCeiling(row.forge_atk_limit, equip.level)
            || add.def_reduce < WashCeiling(row.forge_deflast_limit, equip.level)
            || add.hp_area < WashCeiling(row.forge_hp_limit, equip.level)
            || add.mag_def < WashCeiling(row.forge_magic_defend_limit, equip.level)
            || add.phy_def < WashCeiling(row.forge_physical_defend_limit, equip.level);
    }

    /// <summary>The washing ceiling of a limit text "step,base,increment" at a level: base + (level / step) x
    /// increment, base when step is 0, and 0 for an empty (or malformed) text.</summary>
    public static int WashCeiling(string? limit, int level)
    {
        if (string.IsNullOrEmpty(limit)) return 0;
        var fields = limit.Split(',');
        if (fields.Length < 3) return 0;
        int step = BecomeStrongRows.ToInt(fields[0]), start = BecomeStrongRows.ToInt(fields[1]), increment = BecomeStrongRows.ToInt(fields[2]);
        return step == 0 ? start : start + level / step * increment;
    }
}
