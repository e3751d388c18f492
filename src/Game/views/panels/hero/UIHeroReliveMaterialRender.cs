using Platform.UI;

namespace Game.PartHeroPopup;

/// <summary>
/// One advancement level of the materials popup: "+level" and its materials. Resources (such as
/// silver) take no slot; when the level also spends copies of the hero, the last slot shows the hero.
/// Data: an <see cref="ASObject"/> with "level", "cost", "self" and "own" (the hero's row).
/// </summary>
public class UIHeroReliveMaterialRender : UIItemRenderer
{
    static readonly Platform.Engine.Color Enough = new(0, 1, 0, 1);

    UILabel? mLevel;
    UIGrid? mGrid;
    readonly List<HeroReliveMaterial> mMaterials = [];

    protected override void Start()
    {
        mLevel = OndraHelper.GetLabel(this, "Level/Label");
        mGrid = OndraHelper.Get<UIGrid>(this, "Materials");
        mGrid?.Node.GetComponentsInChildren(mMaterials, true);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not ASObject entry) return;
        mLevel?.Text = "+" + TypeHelper.ToString(entry.GetValueOrDefault("level"));
        foreach (var slot in mMaterials) slot.SetActive(false);
        var costs = TypeHelper.ToString(entry.GetValueOrDefault("cost")).Split('|');
        int shift = 0;
        for (int i = 0; i < costs.Length; i++)
        {
            var parts = costs[i].Split(',');
            if (parts.Length < 3) continue;
            if (parts[0] == "9")
            {
                shift--;
                continue;
            }
            var (head, quality, type) = parts[0] switch
            {
                "3" when XmlModel.Get<XmlItemTreasure>(parts[1]) is { } t => (t.head_icon, t.quality, t.major_type),
                "6" when XmlModel.Get<XmlItemDirect>(parts[1]) is { } d => (d.head_icon, d.quality, d.major_type),
                _ => (null, 0, 0),
            };
            int index = i + shift;
            if (type == 0 || index < 0 || index >= mMaterials.Count) continue;
            Fill(mMaterials[index], head, quality, type, parts[2], TypeHelper.ToInt32(parts[1]));
        }
        var self = TypeHelper.ToString(entry.GetValueOrDefault("self")).Split(',');
        if (self.Length >= 2 && self[0] == "1" && entry.GetValueOrDefault("own") is XmlHero own && mMaterials.Count > 0)
            Fill(mMaterials[^1], own.head_icon, own.quality, own.major_type, self[1], own.id);
        mGrid?.Reposition();
    }

    static void Fill(HeroReliveMaterial slot, string? head, int quality, int type, string count, int id)
    {
        slot.SetIcon(head, quality, type);
        slot.SetNumber(count, Enough);
        slot.SetActive(true);
        slot.SetItem(id, type);
    }
}
