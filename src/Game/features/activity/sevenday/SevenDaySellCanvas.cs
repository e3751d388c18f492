/*
 * Presents the day's sale pack and handles buying it. Start finds the labels and button and
 * creates the item cell; CommitData passes the record to OnSetSellData, which joins each server
 * row with its configuration row. A click on the buy button raises CLICK_BUY_SELL with the stored
 * item id. After the server's grant the screen calls OnCreateRewardPopup, which updates the button
 * and the count locally.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The half-price sale of the day: the pack in an item cell, both prices, how many are left, and the buy
/// button while the pack can be bought.</summary>
public class SevenDaySellCanvas : UIScriptBehaviour
{
    public UIGoodsItemRenderer? mItemRenderer;
    public UILabel? mLblPrice, mLblPriceHalf, mLblDesc;
    public UIButton? mBtnBuy;
    public int mItemId;
    public List<ResourceValue> mRewards = new();
    public int mSellNum;
    public long mNum;

    protected override void Start()
    {
        mLblPrice = OndraHelper.GetLabel(this, "LabelPrice/Sprite/Label");
        mLblPriceHalf = OndraHelper.GetLabel(this, "LabelPriceHalf/Sprite/Label");
        mLblDesc = OndraHelper.GetLabel(this, "LabelDesc");
        mBtnBuy = OndraHelper.GetButton(this, "BtnBuy");
        // Blanks the template's own captions until the first record arrives.
        foreach (var label in new[] { mLblPrice, mLblPriceHalf, mLblDesc }) label?.Text = "";
        mBtnBuy?.onClick.Add(OnClickBuy);
        var cell = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node);
        if (cell != null)
        {
            cell.LocalPosition = Vector3.Zero;
            cell.LocalScale = Vector3.One;
            mItemRenderer = cell.GetComponent<UIGoodsItemRenderer>();
            mItemRenderer?.eventHandler = (type, data) =>
            {
                if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
            };
        }
        OndraHelper.GetSprite(this, "Sprite/Sprite")?.Height = (int)Config.RealHeight - 530;
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is SevenDayInfoVO record) OnSetSellData(record, 0);
    }

    /// <summary>Fills the panel from the day's sale row; a non-zero <paramref name="Flag"/> reads the festival's table.</summary>
    public void OnSetSellData(SevenDayInfoVO val, int Flag)
    {
        // Rewards gather over all rows, while id, prices and counts are overwritten by each, so
        // the last row's values remain. An empty list clears only the rewards.
        mRewards = new List<ResourceValue>();
        foreach (var row in val.info)
        {
            mItemId = row.id;
            // Only state 1 can be bought; 0 and 2 both disable the button.
            mBtnBuy?.isEnabled = row.finish == 1;
            XmlSell? sell = Flag != 0 ? SevenDayTexts.FestivalSell(row.id) : SevenDayTexts.Sell(row.id);
            foreach (var reward in SellRewards(sell))
            {
                // There is a single cell, so it ends up with the last reward, while the popup
                // later lists them all.
                mItemRenderer?.Data = reward.ToValueByBID();
                mRewards.Add(reward);
            }
            mLblPrice?.Text = (sell?.price ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
            mLblPriceHalf?.Text = (sell?.half_price ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
            mSellNum = sell?.sell_sum ?? 0;
            mNum = row.num;
            DrawDesc();
        }
    }

    /// <summary>The pack's rewards; the festival's may be paid in its currency.</summary>
    protected virtual List<ResourceValue> SellRewards(XmlSell? row) => SevenDayTexts.Rewards(row?.sell_rewards);

    void DrawDesc() => mLblDesc?.Text = SevenDayTexts.SellLine(mSellNum, mNum);

    void OnClickBuy()
    {
        AudioManager.PlayButtonSound();
        onTrigger?.Invoke(SevenDayEventType.CLICK_BUY_SELL, mItemId);
    }

    /// <summary>
    /// The screen invokes this by name, using nameof on SevenDayCanvas's method, so both methods
    /// must keep the same name.
    /// </summary>
    public void OnCreateRewardPopup()
    {
        RewardPopup.Show(mRewards, null, "", RewardPopup.DefaultDepth, 1, RewardPopup.DefaultButton);
        mBtnBuy?.isEnabled = false;
        // Counts the player's own purchase without asking the server again: with sell_sum 100 and
        // num 37, the remainder drops from 63 to 62.
        mNum++;
        DrawDesc();
    }
}
