namespace Game;

/// <summary>One side of the dress collection level panel: the dress at a collection level (its data carries
/// <c>id</c>, <c>type</c> and <c>level</c>) with the bonus each line of its per-level list gives there.</summary>
public class DressBuffUpItemRenderer : EquipBuffUpItemRenderer
{
    public const string TemplateName = "DressBuffUpItemRenderer";

    protected override void CommitData()
    {
        if (Data is not CollectInfoVO entry) return;
        mLblLevel?.Text = "收集等级: [00ff00]" + entry.level + "级";
        if (entry.type == ResourceType.Dress) mLblBuff?.Text = BuffText(XmlModel.Get<XmlDress>(entry.id)?.list_attribute3, entry.level);
        mItem?.Data = new ResourceValue { id = entry.id, num = 1, ctype = ResourceType.Dress }.ToValue();
    }

    /// <summary>"当前属性: " over one green line per bonus: the attribute's name, "+" and its value times the level.</summary>
    public static string BuffText(string? perLevel, int level)
    {
        var lines = DressCollection.Entries(perLevel).Select(e => "[00ff00]" + DressCollection.Name(e.Attribute) + "+" + DressCollection.Number(e.Value * level));
        var text = string.Join("\n", lines);
        return text.Length == 0 ? "" : "当前属性: \n" + text;
    }
}
