/*
 * Shows one SpecialMonthCardItemValue as a list cell. Start finds the template's labels and button
 * and adds a goods item under the cell; CommitData then fills them from Data. A click on the
 * button goes out through eventHandler as ON_CLICK_GET with the entry, and the cell itself sends
 * no request.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>One month card reward: its item (a click on it does nothing), count, title and condition, and the claim
/// button, enabled only while claimable.</summary>
public class UISpecialMonthCardRewardItemRenderer : UIItemRenderer
{
    // Our lists place a cell by its top: the item sits at the middle of the 130-high row.
    static readonly Vector3 ItemAt = new(110, -65, 0);

    UIGoodsItemRenderer? mItem;
    UILabel? mLabelItemNumber;
    UILabel? mLabelGrowthName;
    UILabel? mLabelGrowthDesc;
    UIButton? mButtonGet;
    UILabel? mLabelButtonGet;

    public UIGoodsItemRenderer? Item => mItem;
    public UILabel? NumberLabel => mLabelItemNumber;
    public UILabel? NameLabel => mLabelGrowthName;
    public UILabel? DescLabel => mLabelGrowthDesc;
    public UIButton? GetButton => mButtonGet;
    public UILabel? ButtonLabel => mLabelButtonGet;

    protected override void Start()
    {
        mLabelItemNumber = OndraHelper.GetLabel(this, "Number");
        mLabelGrowthName = OndraHelper.GetLabel(this, "Title/Label");
        mLabelGrowthDesc = OndraHelper.GetLabel(this, "Description");
        mButtonGet = OndraHelper.GetButton(this, "GetReward");
        mLabelButtonGet = OndraHelper.GetLabel(this, "GetReward/Label");
        var item = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node);
        if (item != null)
        {
            item.LocalPosition = ItemAt;
            item.LocalScale = Vector3.One;
            item.Find("Name")?.SetActive(false);
            // The number is made transparent while its node stays active; the cell's own "Number"
            // label shows the count instead.
            item.Find("Number")?.GetComponent<UILabel>()?.Alpha = 0;
            mItem = item.GetComponent<UIGoodsItemRenderer>();
        }
        mButtonGet?.onClick.Add(OnClickGet);
        base.Start();
    }

    public void OnClickGet()
    {
        AudioManager.PlayButtonSound();
        // With no reward bound, or no handler set, the click plays its sound and does nothing
        // more.
        if (Data is SpecialMonthCardItemValue entry) eventHandler?.Invoke(SpecialMonthCardType.ON_CLICK_GET, entry);
    }

    protected override void CommitData()
    {
        if (Data is not SpecialMonthCardItemValue entry) return;
        // Status 0 gives a disabled "领取", 1 an enabled "领取" and 2 a disabled "已领取".
        mButtonGet?.isEnabled = entry.status == 1;
        mLabelButtonGet?.Text = entry.status == 2 ? "已领取" : "领取";
        var gift = ResourceValue.ChangeToValueByString(entry.Gift);
        mItem?.Data = gift?.ToValueByBID();
        // A gift that yields no value blanks the count, so a reused cell does not keep the
        // previous reward's number.
        mLabelItemNumber?.Text = gift == null ? "" : gift.num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The row's type picks the wording: a level row with lv 30 reads "30级奖励", a day row with
        // day 7 "7天奖励". Another type leaves both labels unchanged.
        switch (entry.xml)
        {
            case XmlMonthBallLv row:
                mLabelGrowthName?.Text = "[990066]" + row.lv + "级奖励[-]";
                mLabelGrowthDesc?.Text = "[993300]达到" + row.lv + "级即可领取[-]";
                break;
            case XmlMonthBallDay row:
                mLabelGrowthName?.Text = "[990066]" + row.day + "天奖励[-]";
                mLabelGrowthDesc?.Text = "[993300]第" + row.day + "天即可领取[-]";
                break;
        }
    }

    protected override void OnDestroy() => mButtonGet?.onClick.Remove(OnClickGet);
}
