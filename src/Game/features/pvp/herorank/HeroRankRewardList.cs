namespace Game;

/// <summary>The inner reward list of the band and win-reward cells: shared item cells whose click shows the item,
/// except the title entry, which opens nothing.</summary>
static class HeroRankRewardList
{
    public const int TitleId = 99900;

    public static void Bind(UIListContent? list)
    {
        if (list == null) return;
        list.ItemRenderer = ListCells.FitIntoStrip(AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate());
        list.eventHandler = OnItem;
    }

    static void OnItem(string type, object? data)
    {
        if (type != UIGoodsItemRenderer.ITEM_CLICK || data is ResourceValue { bid: ResourceType.ResourceBid, id: TitleId }) return;
        UIGoodsItemRenderer.ShowItem(data);
    }

    /// <summary>The reward text "bid:id:num|…" as item values; malformed entries are left out.</summary>
    public static List<object> Parse(string? text)
    {
        var items = new List<object>();
        foreach (var entry in (text ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            if (parts.Length == 3 && int.TryParse(parts[0], out var bid) && int.TryParse(parts[1], out var id) && long.TryParse(parts[2], out var num))
                items.Add(new ResourceValue { bid = bid, id = id, num = num }.ToValueByBID());
        }
        return items;
    }
}
