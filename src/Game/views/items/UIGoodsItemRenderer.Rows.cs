namespace Game;

// Whether a reward can be drawn at all: a reward row or popup leaves out an entry whose configuration row is missing,
// rather than showing a blank cell that still opens on a tap.
public partial class UIGoodsItemRenderer
{
    /// <summary>True when the cell has the configuration row to draw <paramref name="record"/>; otherwise false, with
    /// one log line naming the record's kind and id (<paramref name="at"/>, when given, says the line once for a row
    /// that shows the same entry again and again).</summary>
    public static bool HasRow(object? record, Platform.Engine.Node? at = null)
    {
        var (known, id) = Row(record);
        if (known) return true;
        string kind = record is ResourceValue r ? "ResourceValue bid " + r.bid + " ctype " + (r.ctype ?? "") : record?.GetType().Name ?? "null";
        int place = at == null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(at);
        if (at == null || place != sLeftOutAt || id != sLeftOutId || kind != sLeftOutKind)
            Logger.Log("奖励缺少配置，不显示: " + kind + " id " + id, true);
        (sLeftOutAt, sLeftOutId, sLeftOutKind) = (place, id, kind);
        return false;
    }

    [ThreadStatic] static int sLeftOutAt;
    [ThreadStatic] static int sLeftOutId;
    [ThreadStatic] static string? sLeftOutKind;

    /// <summary>The rows each branch of the cell draws from, looked up without the store's own miss line.</summary>
    static (bool Known, int Id) Row(object? record) => record switch
    {
        DirectValue v => (Has<XmlItemDirect>(v.item_id), v.item_id),
        EquipValue v => (Has<XmlItemArm>(v.item_id), v.item_id),
        EquipFragmentValue v => (XmlModel.Find<XmlItemFragment>(v.item_id) is { } f && Has<XmlItemArm>(f.compose), v.item_id),
        EquipDressValue v => (Has<XmlDress>(v.item_id), v.item_id),
        TreasureValue v => (Has<XmlItemTreasure>(v.item_id), v.item_id),
        TreasureFragmentValue v => (Has<XmlItemTreasureFragment>(v.item_id), v.item_id),
        HeroValue v => (Has<XmlHero>(v.hero_id), v.hero_id),
        HeroDebrisValue v => (XmlModel.Find<XmlHerosDebris>(v.id) is { } d && Has<XmlHero>(d.compose_hero_id), v.id),
        ResourceValue v => (v.id == TitleId || Has<XmlResourceBaseCell>(v.id), v.id),
        GenuineValue v => (Has<XmlZhenqi>(v.item_id), v.item_id),
        StoneValue v => (Has<XmlFushi>(v.item_id), v.item_id),
        TacticsFragmentValue v => (Has<XmlFormationFragment>(v.item_id), v.item_id),
        AwakeBagValue v => (Has<XmlHeroAwakenDirect>(v.item_id), v.item_id),
        AwakenSkillVO v => (Has<XmlHeroAwakenSkill>(v.id), v.id),
        XmlGVGZuHui => (true, 0),
        TreasureStoneValue v => (Has<XmlItemTreasureGem>(v.item_id), v.item_id),
        _ => (false, 0),
    };

    static bool Has<T>(int key) where T : class => XmlModel.Find<T>(key) != null;
}
