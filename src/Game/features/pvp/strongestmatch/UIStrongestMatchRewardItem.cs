/*
 * Shows one reward row with a title and a strip of item cells. Start builds the cell prototype and
 * connects the list, CommitData turns the row's reward text into values through Items and hands
 * them to the list, and OnItem opens an item's detail when its cell is clicked. The prototype
 * belongs to this row, which destroys it in OnDestroy.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>A reward row of the preview: its title and its items ("bid,id,num" entries joined by "|"; a malformed
/// entry is left out), each item's detail on a click.</summary>
public class UIStrongestMatchRewardItem : UIItemRenderer
{
    public const string TemplateName = "StrongestMatchRewardItemRender";

    public UILabel? mTitle;
    public UIListContent? mItems;
    public ListCollection? mCollection;
    Node? mPrototype;

    protected override void Start()
    {
        mTitle = OndraHelper.GetLabel(this, "TittleBg/TittleContent");
        mItems = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        mPrototype = ListCells.FitIntoStrip(AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate());
        mItems?.ItemRenderer = mPrototype;
        mItems?.eventHandler = OnItem;
        base.Start();
    }

    static void OnItem(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK) UIGoodsItemRenderer.ShowItem(data);
    }

    /// <summary>The items of a reward text.</summary>
    public static List<object> Items(string? reward)
    {
        var items = new List<object>();
        foreach (var entry in (reward ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(',');
            // All three numbers must parse, so "3,101,5|3,102|x,1,2" yields one item with bid 3,
            // id 101 and num 5. The amount is a long and may exceed the int range.
            if (parts.Length == 3 && int.TryParse(parts[0], out var bid) && int.TryParse(parts[1], out var id) && long.TryParse(parts[2], out var num))
                items.Add(new ResourceValue { bid = bid, id = id, num = num }.ToValueByBID());
        }
        return items;
    }

    protected override void CommitData()
    {
        if (Data is not XmlTopFightReward row) return;
        mTitle?.Text = row.name ?? "";
        mCollection ??= new ListCollection();
        // The collection is kept between draws, so without clearing it a reused row would add its
        // items after the earlier ones.
        mCollection.Clear();
        foreach (var item in Items(row.reward)) mCollection.Add(item);
        mItems?.DataProvider = mCollection;
    }

    protected override void OnDestroy()
    {
        mPrototype?.DestroyImmediate();
        base.OnDestroy();
    }
}
