using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game.PartTreasurePopup;

/// <summary>
/// The heroes a treasure's fetters strengthen, one cell each: the player's own leader first (under
/// the player's name), then the others by quality and id, each flagged when in the lineup or owned.
/// The cells are kept between treasures and only grown or shrunk to the new count.
/// </summary>
public class TreasureUnion : Component
{
    public const string CellTemplate = "TreasureUnionRenderer";
    public const string Fronted = "being_fronted";
    public const string Owned = "being_have";

    /// <summary>The fetters of the player's own leader hero.</summary>
    static readonly HashSet<string> LeaderUnions = ["808", "809", "803", "804"];

    static readonly char[] IdSeparators = [',', '|'];

    public UIGrid? grid;
    public List<UITreasureUnionRenderer> mRenderers = [];

    /// <summary><paramref name="value"/>: the treasure's fetter ids joined by ",".</summary>
    public void SetUnions(string? value)
    {
        var ids = (value ?? "").Split(',');
        var (leaders, others) = ids is [""] ? ([], []) : Match(ids);
        var order = others.Keys.Order(HeroQualityComparer.Instance).ToList();
        foreach (var leader in leaders.Keys) order.Insert(0, leader);
        var unions = new Dictionary<XmlHero, XmlUnion>(others);
        foreach (var (hero, union) in leaders) unions[hero] = union;
        if (order.Count == 0)
        {
            // Nothing matched: the previous treasure's rows must not stay under this one; the cells are kept.
            foreach (var cell in mRenderers) cell.Node.SetActive(false);
            grid?.Reposition();
            return;
        }
        Resize(order.Count);
        var player = ModelManager.GetModel<GlobalModel>();
        for (int i = 0; i < order.Count; i++)
        {
            var hero = order[i];
            var union = unions[hero];
            var cell = mRenderers[i];
            cell.Node.SetActive(true);
            cell.SetHeadQuality(hero.quality);
            cell.SetHeadIcon(hero.head_icon);
            cell.SetHeroName(hero.name);
            cell.SetUnionName(union.name);
            cell.SetUnionDescription(union.info);
            if (player.GetFormationHeroByID(hero.id) != null) cell.SetFlag(true, Fronted);
            else if (player.GetHeroByID(hero.id) != null) cell.SetFlag(true, Owned);
            else cell.SetFlag(false, null);
        }
        grid?.Reposition();
    }

    /// <summary>One fetter per hero, the first of the treasure's list that names it; the leader rows are new rows named after the player.</summary>
    static (OrderedDictionary<XmlHero, XmlUnion> Leaders, OrderedDictionary<XmlHero, XmlUnion> Others) Match(string[] ids)
    {
        var leaders = new OrderedDictionary<XmlHero, XmlUnion>();
        var others = new OrderedDictionary<XmlHero, XmlUnion>();
        var heroes = XmlModel.GetAll<XmlHero>();
        var user = GlobalModel.GetUser();
        foreach (var id in ids)
        {
            if (XmlModel.Get<XmlUnion>(id) is not { } union) continue;
            if (LeaderUnions.Contains(id))
            {
                if (XmlModel.Get<XmlHero>(user.hero_id) is not { } row) continue;
                // The nickname was chosen by a player: shown literally.
                var leader = new XmlHero { id = user.hero_id, quality = row.quality, head_icon = row.head_icon, name = UILabel.Escape(user.nickname) };
                leaders.Add(leader, union);
                continue;
            }
            foreach (var hero in heroes)
                if ((hero.union_id_group ?? "").Split(IdSeparators).Contains(id)) others.TryAdd(hero, union);
        }
        return (leaders, others);
    }

    /// <summary>Destroys the cells past <paramref name="count"/> from the last one down, or adds the missing ones.</summary>
    void Resize(int count)
    {
        for (int i = mRenderers.Count - 1; i >= count; i--)
        {
            mRenderers[i].Node.Destroy();
            mRenderers.RemoveAt(i);
        }
        if (mRenderers.Count >= count || grid == null) return;
        var template = AssetManager.LoadAtControls(CellTemplate);
        while (template != null && mRenderers.Count < count)
        {
            var node = template.Instantiate(grid.Node);
            node.LocalScale = Vector3.One;
            if (node.GetComponent<UITreasureUnionRenderer>() is not { } cell)
            {
                node.Destroy();
                return;
            }
            mRenderers.Add(cell);
        }
    }
}
