/*
 * Fills a popup with the enemy heroes of one dungeon row. Start collects the hero cells in child
 * order, and CommitData parses the ids out of the row and gives one to each cell, so it draws
 * nothing until the cells are collected.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The dungeon's enemy heroes (data: its <see cref="XmlWealth"/>), one per cell; surplus cells are hidden.</summary>
public class TreasureMapDescription : UIScriptBehaviour
{
    public readonly List<UIGoodsItemRenderer> mHeroes = [];
    UIButton? mClose;

    protected override void Start()
    {
        if (OndraHelper.GetNode(this, "Panel/Heroes") is { } heroes)
            foreach (var child in heroes.Children)
                if (child.GetComponent<UIGoodsItemRenderer>() is { } cell) mHeroes.Add(cell);
        mClose = OndraHelper.GetButton(this, "Close");
        mClose?.onClick.Add(OnClose);
        base.Start();
    }

    /// <summary>The enemy's hero ids; a part that is no number is left out.</summary>
    public static List<int> HeroIds(XmlWealth row)
    {
        // "101,x, 205" gives 101 and 205: order and repeats are kept, and a null text gives an
        // empty list.
        var ids = new List<int>();
        foreach (var part in (row.army_show ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(part.Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int id)) ids.Add(id);
        return ids;
    }

    protected override void CommitData()
    {
        // Data that is null or of another type leaves the cells untouched.
        if (Data is not XmlWealth row) return;
        var ids = HeroIds(row);
        for (int i = 0; i < mHeroes.Count; i++)
        {
            // With five cells and three ids the last two cells hide; ids beyond the cell count are
            // not shown.
            mHeroes[i].Node.SetActive(i < ids.Count);
            if (i < ids.Count) mHeroes[i].Data = new HeroValue { hero_id = ids[i] };
        }
    }

    public void OnClose() => Node.Destroy();

    protected override void OnDestroy()
    {
        mClose?.onClick.Remove(OnClose);
        base.OnDestroy();
    }
}
