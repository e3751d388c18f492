/*
 * Draws one store article and reports a tap on its button. Start places a shared goods cell inside
 * the "Item" holder and finds the labels around it; CommitData splits the article's direct_id to
 * learn which item to show in that cell. The purchase itself is not made here: the handler
 * receives the whole article and acts on it.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>One article of the crystal store: the item it sells with its count, name, description and price (shards,
/// or gold when it has no shard price). "Exchange" reports "CLICK_EXCHAGE" with the article. Data: an <see cref="XmlGemExchange"/>.</summary>
public class UITreasureStoneStoreRenderer : UIItemRenderer
{
    UIGoodsItemRenderer? mItem;
    UILabel? mNumber;
    UILabel? mNeed;
    UILabel? mName;
    UILabel? mDescription;
    UISprite? mCost;

    protected override void Start()
    {
        if (OndraHelper.GetNode(this, "Item") is { } holder && AssetManager.LoadAtControls("GoodsItemRenderer")?.Instantiate(holder) is { } cell)
        {
            cell.LocalScale = Vector3.One;
            cell.LocalPosition = Vector3.Zero;
            // The goods cell's own name is hidden because mName shows the article's name instead.
            cell.Find("Name")?.SetActive(false);
            mItem = cell.GetComponent<UIGoodsItemRenderer>();
        }
        mNumber = OndraHelper.GetLabel(this, "Item/Number");
        mNeed = OndraHelper.GetLabel(this, "Need");
        mName = OndraHelper.GetLabel(this, "Name");
        mDescription = OndraHelper.GetLabel(this, "Description");
        mCost = OndraHelper.GetSprite(this, "Cost");
        OndraHelper.GetButton(this, "Exchange")?.onClick.Add(OnClickExchange);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not XmlGemExchange article) return;
        var parts = RuleText.Split(article.direct_id, ',');
        // For "2,1001,5" this gives bid 2, id 1001 and count "5". A missing or unreadable number
        // becomes 0 and a missing count becomes empty text.
        int bid = parts.Length > 0 && RuleText.TryInt(parts[0], out int b) ? b : 0;
        int id = parts.Length > 1 && RuleText.TryInt(parts[1], out int i) ? i : 0;
        string count = parts.Length > 2 ? parts[2] : "";
        mName?.Text = UILabel.Escape(article.name ?? "");
        if (XmlModel.Get<XmlItemDirect>(id) is { } item) mDescription?.Text = UILabel.Escape(item.info ?? "");
        // The amount goes in as 0; the article's count is written by mNumber, as the text found in
        // direct_id.
        mItem?.Data = new ResourceValue { bid = bid, id = id, num = 0 }.ToValueByBID();
        mNumber?.Text = "数量:" + UILabel.Escape(count);
        // The same flag picks sprite and number, keeping them in step: buy_cuilian 30 shows
        // "suipian" with 30, while 0 shows "gold" with buy_price.
        bool shards = article.buy_cuilian != 0;
        mCost?.SpriteName = shards ? "suipian" : "gold";
        mNeed?.Text = RuleText.Int(shards ? article.buy_cuilian : article.buy_price);
    }

    void OnClickExchange()
    {
        AudioManager.PlayButtonSound();
        if (mData is XmlGemExchange article) eventHandler?.Invoke(TreasureStoneEventType.CLICK_EXCHAGE, article);
    }
}
