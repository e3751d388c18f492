using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// What the wash view and the appoint view draw alike from a slot record: the slot's candidates as cells in the
/// grid, the current skill with its description, and the cost of one wash on the button that carries it.
/// </summary>
sealed class AwakeSkillCanvasParts : IOwnedByComponent
{
    const string CellsPath = "Background/Canvas/SkillRandom/Random";
    const string SkillPath = "Background/Canvas/Skill/Bg";
    static readonly Vector3 SkillCellAt = new(-187, 13.5f, 0);
    const float GoldAloneX = -25, GoldBesideItemX = -75;

    public UIGrid? Grid;
    public readonly List<UIItemRenderer> Cells = [];
    public UIGoodsItemRenderer? Skill;
    public UILabel? Desc;
    public UISprite? Gold;
    public UILabel? GoldLabel;
    public UISprite? Item;
    public UILabel? ItemLabel;

    /// <summary>Binds the shared children; <paramref name="costButton"/> is the button that shows the wash cost.</summary>
    public void Bind(Component view, string costButton)
    {
        Grid = OndraHelper.Get<UIGrid>(view, CellsPath);
        Skill = AwakeSkillText.AddGoods(OndraHelper.GetNode(view, SkillPath), SkillCellAt, false);
        Desc = OndraHelper.GetLabel(view, SkillPath + "/Desc/Label");
        Desc?.Text = "";
        OndraHelper.GetLabel(view, SkillPath + "/Tittle/Label")?.Text = "[ffff00]当前突破技能";
        Gold = OndraHelper.GetSprite(view, costButton + "/Sprite/Gold");
        GoldLabel = OndraHelper.GetLabel(view, costButton + "/Sprite/Gold/Label");
        Item = OndraHelper.GetSprite(view, costButton + "/Sprite/Item");
        ItemLabel = OndraHelper.GetLabel(view, costButton + "/Sprite/Item/Label");
    }

    /// <summary>Replaces the cells by one per candidate of the record's slot, made by <paramref name="cellData"/> from
    /// the candidate id, and draws the current skill and the cost; returns how many candidates equal the record's
    /// pending wash.</summary>
    public int Draw(AwakenSkillVO record, string template, string module, Func<int, object> cellData, TypeEventHandler? cellHandler)
    {
        foreach (var cell in Cells) cell.Node.Destroy();
        Cells.Clear();
        int pending = 0;
        var prototype = AssetManager.LoadAtModule(template, module);
        foreach (int id in AwakeSkillText.Candidates(record.place))
        {
            if (id == record.wash) pending++;
            if (Grid == null || prototype?.Instantiate(Grid.Node) is not { } node || node.GetComponent<UIItemRenderer>() is not { } renderer) continue;
            node.LocalScale = Vector3.One;
            node.LocalPosition = Vector3.Zero;
            renderer.eventHandler = cellHandler;
            renderer.Data = cellData(id);
            Cells.Add(renderer);
        }
        Grid?.Reposition();
        Skill?.Data = record;
        Desc?.Text = AwakeSkillText.Describe(record);
        DrawCost(record.place);
        return pending;
    }

    /// <summary>The cost of one wash: gold or silver on the gold sprite, an item on the item sprite; the gold sprite
    /// moves left to make room when the cost has more than one entry.</summary>
    void DrawCost(int place)
    {
        var entries = (XmlModel.Get<XmlHeroAwakenSkillrandom>(place)?.clear_awaken_spend ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries);
        Gold?.Node.SetActive(false);
        Item?.Node.SetActive(false);
        foreach (var entry in entries)
        {
            if (ResourceValue.ChangeToValueByString(entry) is not { } cost) continue;
            string count = cost.num.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (cost.id is MajorType.Gold or MajorType.Silver)
            {
                Show(Gold, GoldLabel, cost.id == MajorType.Gold ? "gold" : "coin_silver", count);
            }
            else
            {
                Show(Item, ItemLabel, XmlModel.Get<XmlItemDirect>(cost.id)?.head_icon ?? "", count);
            }
        }
        if (Gold != null) Gold.Node.LocalPosition = Gold.Node.LocalPosition with { X = entries.Length > 1 ? GoldBesideItemX : GoldAloneX };
    }

    static void Show(UISprite? sprite, UILabel? label, string name, string count)
    {
        if (sprite == null) return;
        sprite.Node.SetActive(true);
        sprite.SpriteName = name;
        label?.Text = count;
    }
}
