using System.Text.Json.Nodes;
using Game;

namespace TestServer.Rules;

/// <summary>
/// Wearing a piece (3, 17): the requested <c>etid</c>, an equipment piece or a treasure the player holds, is worn by
/// the hero at <c>pos</c>; the piece of the same slot (minor type) it replaces goes back to the bag. The reply lists
/// both under "itemvo" or "treasurevo" by their kind, which the client merges itself. A piece the player lacks, or a
/// position without a hero, keeps the fixture's answer. The one-key equip (3, 19) answers the fixture's pieces as the
/// player holds them now (a strengthened piece at its level), worn by the hero at <c>pos</c>; taking a piece off
/// (3, 18) answers it as held, back in the bag. Qi orbs alike: setting
/// one (6, 8) {"hpos", "etid", "position"} takes off the orb at that hero's position, taking one off (6, 10) puts it
/// back, and the one-key set (6, 9) answers the fixture's orbs as held; each reply lists the orbs it moved.
/// </summary>
static class LineupRules
{
    public static void Register(RuleBook book)
    {
        book.Add(3, 17, Wear);
        book.Add(3, 18, TakeOff);
        book.Add(3, 19, WearAll);
        book.Add(6, 8, SetOrb);
        book.Add(6, 9, SetAllOrbs);
        book.Add(6, 10, TakeOffOrb);
    }

    static RuleAnswer? TakeOff(RuleContext context)
    {
        int etid = context.Number("etid");
        var kind = context.Find(ListKind.Equip, etid) != null ? ListKind.Equip : ListKind.Treasure;
        if (context.Find(kind, etid) is not { } piece || context.FixtureBody() is not ASObject body) return null;
        var moved = new JsonArray(Moved(context, kind, piece, 0, 0));
        body["itemvo"] = FixtureStore.ToAmf(kind == ListKind.Equip ? moved : new JsonArray());
        body["treasurevo"] = FixtureStore.ToAmf(kind == ListKind.Treasure ? moved : new JsonArray());
        return new RuleAnswer(body);
    }

    static RuleAnswer? SetOrb(RuleContext context)
    {
        int hpos = context.Number("hpos"), position = context.Number("position");
        if (context.Find(ListKind.Genuine, context.Number("etid")) is not { } orb || hpos < 1
            || !context.Records(ListKind.Hero).Any(h => RuleContext.Long(h["hpos"]) == hpos)) return null;
        var moved = context.Records(ListKind.Genuine)
            .Where(o => RuleContext.Long(o["hpos"]) == hpos && RuleContext.Long(o["position"]) == position && RuleContext.Long(o["etid"]) != RuleContext.Long(orb["etid"]))
            .Select(o => Placed(context, o, 0, 0)).ToList();
        moved.Add(Placed(context, orb, hpos, position));
        return Orbs(moved);
    }

    static RuleAnswer? TakeOffOrb(RuleContext context) =>
        context.Find(ListKind.Genuine, context.Number("etid")) is { } orb ? Orbs([Placed(context, orb, 0, 0)]) : null;

    static RuleAnswer? SetAllOrbs(RuleContext context)
    {
        if (context.FixtureSuccess()?.GetValueOrDefault("listvo") is not object[] listed) return null;
        var moved = new List<JsonObject>();
        foreach (var orb in listed.OfType<ASObject>())
            if (context.Find(ListKind.Genuine, (int)RuleContext.Long(orb.GetValueOrDefault("etid"))) is { } held)
                moved.Add(Placed(context, held, RuleContext.Long(orb.GetValueOrDefault("hpos")), RuleContext.Long(orb.GetValueOrDefault("position"))));
        return Orbs(moved);
    }

    static JsonObject Placed(RuleContext context, JsonObject orb, long hpos, long position)
    {
        var placed = (JsonObject)orb.DeepClone();
        placed["hpos"] = RuleContext.Json(hpos);
        placed["position"] = RuleContext.Json(position);
        context.Put(ListKind.Genuine, placed, push: false);
        return placed;
    }

    static RuleAnswer Orbs(List<JsonObject> orbs) =>
        new(new ASObject { ["actionResult"] = StoreRules.Result(1, "", 0), ["listvo"] = orbs.Select(o => FixtureStore.ToAmf(o)!).ToArray() });

    // The pieces go to the hero standing at the requested position, each carrying that hero's id as a worn piece
    // does (the equipment popup offers its buttons only then); without a hero there, where the fixture puts them.
    static RuleAnswer? WearAll(RuleContext context)
    {
        if (context.FixtureSuccess() is not { } body) return null;
        int pos = context.Number("pos");
        var wearer = context.Records(ListKind.Hero).FirstOrDefault(h => RuleContext.Long(h["hpos"]) == pos && pos > 0);
        foreach (var (field, kind) in new[] { ("itemvo", ListKind.Equip), ("treasurevo", ListKind.Treasure) })
            if (body.GetValueOrDefault(field) is object[] pieces)
                body[field] = pieces.OfType<ASObject>().Select(piece => context.Find(kind, (int)RuleContext.Long(piece.GetValueOrDefault("etid"))) is { } held
                    ? FixtureStore.ToAmf(wearer != null
                        ? Moved(context, kind, held, pos, RuleContext.Long(wearer["htid"]))
                        : Moved(context, kind, held, RuleContext.Long(piece.GetValueOrDefault("hpos")), RuleContext.Long(piece.GetValueOrDefault("hero_id"))))!
                    : piece).ToArray();
        return new RuleAnswer(body);
    }

    static RuleAnswer? Wear(RuleContext context)
    {
        int etid = context.Number("etid"), pos = context.Number("pos");
        var (kind, table, field) = context.Find(ListKind.Equip, etid) != null
            ? (ListKind.Equip, "XmlItemArm", "itemvo")
            : (ListKind.Treasure, "XmlItemTreasure", "treasurevo");
        var hero = context.Records(ListKind.Hero).FirstOrDefault(h => RuleContext.Long(h["hpos"]) == pos && pos > 0);
        if (context.Find(kind, etid) is not { } piece || hero == null || context.FixtureBody() is not ASObject body) return null;
        long slot = MinorType(context, table, piece);
        var changed = new JsonArray();
        foreach (var worn in context.Records(kind).Where(r => RuleContext.Long(r["hpos"]) == pos && MinorType(context, table, r) == slot
                                                             && RuleContext.Long(r["etid"]) != etid).ToList())
            changed.Add(Moved(context, kind, worn, 0, 0));
        changed.Add(Moved(context, kind, piece, pos, RuleContext.Long(hero["htid"])));
        body["itemvo"] = FixtureStore.ToAmf(kind == ListKind.Equip ? changed : new JsonArray());
        body["treasurevo"] = FixtureStore.ToAmf(kind == ListKind.Treasure ? changed : new JsonArray());
        return new RuleAnswer(body);
    }

    static long MinorType(RuleContext context, string table, JsonObject record) =>
        context.Tables.Number(table, (int)RuleContext.Long(record["item_id"]), "minor_type");

    static JsonObject Moved(RuleContext context, ListKind kind, JsonObject record, long pos, long hero)
    {
        var moved = (JsonObject)record.DeepClone();
        moved["hpos"] = RuleContext.Json(pos);
        moved["hero_id"] = RuleContext.Json(hero);
        context.Put(kind, moved, push: false);
        return moved;
    }
}
