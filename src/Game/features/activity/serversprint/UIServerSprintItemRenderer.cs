using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>One sprint tier from its <c>XmlAllCharge</c> row: how many players must recharge and how many have, the
/// player's own condition, the reward and the claim button (enabled only while claimable).</summary>
public class UIServerSprintItemRenderer : UIItemRenderer
{
    // Our lists place a cell by its top: the item sits at the middle of the 140-high row.
    static readonly Vector3 ItemAt = new(116, -70, 0);

    UILabel? mLblTitle;
    UILabel? mLblDesc;
    UIGoodsItemRenderer? mItem;
    UIButton? mBtnGet;
    UILabel? mLblGet;

    public UILabel? TitleLabel => mLblTitle;
    public UILabel? DescLabel => mLblDesc;
    public UIGoodsItemRenderer? Item => mItem;
    public UIButton? GetButton => mBtnGet;
    public UILabel? GetLabel => mLblGet;

    protected override void Start()
    {
        mLblTitle = OndraHelper.GetLabel(this, "Title");
        mLblDesc = OndraHelper.GetLabel(this, "Desc");
        mBtnGet = OndraHelper.GetButton(this, "Get");
        mLblGet = OndraHelper.GetLabel(this, "Get/Label");
        var item = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node);
        if (item != null)
        {
            item.LocalPosition = ItemAt;
            item.LocalScale = Vector3.One;
            item.Find("Name")?.SetActive(false);
            mItem = item.GetComponent<UIGoodsItemRenderer>();
            mItem?.eventHandler = (type, data) => eventHandler?.Invoke(type, data);
        }
        mBtnGet?.onClick.Add(OnClickGet);
        base.Start();
    }

    public void OnClickGet()
    {
        if (Data is CQserverListValue tier) eventHandler?.Invoke(ServerSprintTypeEvent.ON_CLICK_GET, tier);
    }

    /// <summary>The player's own condition of a tier. A condition without its second field names no amount: it is
    /// read as "any recharge".</summary>
    public static string Condition(string? getLimit)
    {
        var fields = (getLimit ?? "").Split('_');
        if (fields[0] == "1") return "满足人数即可免费领取";
        if (fields.Length < 2 || fields[1] == "2") return "满足人数,[ff0000]并任意充值可领取";
        return "满足人数,[ff0000]并充值[-][ffff00] " + UILabel.Escape(fields[1]) + " [-][ff0000]元宝可领取";
    }

    protected override void CommitData()
    {
        if (Data is not CQserverListValue tier) return;
        var row = XmlModel.Get<XmlAllCharge>(tier.sid);
        int target = row?.done_limit ?? 0;
        mLblTitle?.Text = string.Format("全服充值{0}人  ({1}/{2})", target, tier.cur_num, target);
        mLblDesc?.Text = Condition(row?.get_limit);
        var reward = row == null ? null : ResourceValue.ChangeToValueByString(row.reward);
        mItem?.Data = reward?.ToValueByBID();
        mBtnGet?.isEnabled = tier.hget == 1;
        mLblGet?.Text = tier.hget switch { 1 => "领取", 0 => "未达到", _ => "已领取" };
    }

    protected override void OnDestroy() => mBtnGet?.onClick.Remove(OnClickGet);
}
