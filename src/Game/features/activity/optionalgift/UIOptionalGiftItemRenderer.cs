using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>One gift to choose: its item cell, count and name, and the button "Get", enabled while a claim is available.</summary>
public class UIOptionalGiftItemRenderer : UIItemRenderer
{
    // Our lists place a cell by its top: the item sits at the middle of the 130-high row.
    static readonly Vector3 ItemAt = new(-213, -65, 0);

    UIGoodsItemRenderer? mItem;
    UILabel? mLblName;
    UILabel? mLblNum;
    UIButton? mBtnGet;

    public UIGoodsItemRenderer? Item => mItem;
    public UILabel? NameLabel => mLblName;
    public UILabel? NumLabel => mLblNum;
    public UIButton? GetButton => mBtnGet;

    protected override void Start()
    {
        mLblName = OndraHelper.GetLabel(this, "Name");
        mLblNum = OndraHelper.GetLabel(this, "Number");
        mBtnGet = OndraHelper.GetButton(this, "Get");
        var item = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node);
        if (item != null)
        {
            item.LocalScale = Vector3.One;
            item.LocalPosition = ItemAt;
            item.Find("Name")?.SetActive(false);
            item.Find("Number")?.GetComponent<UILabel>()?.Alpha = 0;
            mItem = item.GetComponent<UIGoodsItemRenderer>();
            mItem?.eventHandler = (type, data) => eventHandler?.Invoke(type, data);
        }
        mBtnGet?.onClick.Add(OnClickGet);
        base.Start();
    }

    public void OnClickGet()
    {
        if (Data is ExchangeListValue gift) eventHandler?.Invoke(OptionalGiftEventType.ON_CLICK_GET_GIFT, gift);
    }

    protected override void CommitData()
    {
        if (Data is not ExchangeListValue gift) return;
        mItem?.Data = gift.Reward(gift.num).ToValue();
        mLblNum?.Text = gift.num.ToString();
        mLblName?.Text = "自选奖励" + gift.sid;
        mBtnGet?.isEnabled = gift.isCanGet;
    }

    protected override void OnDestroy() => mBtnGet?.onClick.Remove(OnClickGet);
}
