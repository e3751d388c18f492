/*
 * Draws one hero portrait of a lineup: Start finds the three sprites, and CommitData looks the id
 * text up in the hero table, then fills the sprites or hides them.
 */
using Platform.UI;

namespace Game;

/// <summary>One head of a target's lineup, by hero id as text; an empty text or 0 draws nothing.</summary>
public class UISnatchTreasureEnemyHeadItemRenderer : UIItemRenderer
{
    public UISprite? icon;
    public UISprite? border;
    public UISprite? iconBg;

    protected override void Start()
    {
        icon = OndraHelper.GetSprite(this, "Icon");
        border = OndraHelper.GetSprite(this, "Border");
        iconBg = OndraHelper.GetSprite(this, "IconBg");
        base.Start();
    }

    protected override void CommitData()
    {
        var id = Data as string;
        // An empty lineup split on commas still yields one empty text, so that is refused before
        // the lookup.
        bool shown = !string.IsNullOrEmpty(id) && id != "0" && XmlModel.Get<XmlHero>(id) is not null;
        foreach (var sprite in new[] { icon, border, iconBg }) sprite?.Node.SetActive(shown);
        if (shown && XmlModel.Get<XmlHero>(id!) is { } row) SnatchCellArt.Item(icon, border, iconBg, "HeadIcon", row.head_icon, row.quality);
    }
}
