using Platform.Engine;
using Platform.Hosting;
using Platform.Storage;
using Platform.UI;

namespace Game;

/// <summary>
/// The VIP-only page ("VipOnly"): the operator's offer of a personal contact to players whose recharges reach its total.
/// Below the total the contact is masked and the page says how much is left; at it the contact shows and can be copied.
/// The mask is only a display rule: the operator's endpoint must send the contact to eligible players alone. A switch
/// hides the city's entry button and remembers the choice.
/// </summary>
public class VipOnlyContoller : Controller
{
    public const string Module = ModuleName.VipOnly;
    public const string Mask = "********";
    public const string NotYet = "您的充值尚未达到要求！";
    public const string Copied = "已复制";

    VipOnlyModel? mModel;
    VipOnlyValue? mData;
    UILabel? mLblDesc, mLblWechat, mLblBottom, mLblTips;
    UISprite? mSprCheck, mSprImage;

    public UILabel? DescLabel => mLblDesc;
    public UILabel? WechatLabel => mLblWechat;
    public UILabel? BottomLabel => mLblBottom;
    public UILabel? TipsLabel => mLblTips;
    public UISprite? Check => mSprCheck;
    public UISprite? Image => mSprImage;
    public VipOnlyValue? Data => mData;

    static LocalSettings? Settings => Runtime.CurrentOrNull?.Settings;

    protected override void Start()
    {
        mLblDesc = OndraHelper.GetLabel(this, "View/Center/Desc");
        mLblWechat = OndraHelper.GetLabel(this, "View/Center/Wechat/Label");
        mLblBottom = OndraHelper.GetLabel(this, "View/Bottom/Desc/Label");
        mLblTips = OndraHelper.GetLabel(this, "View/Top/Tips");
        mSprCheck = OndraHelper.GetSprite(this, "View/Bottom/Hide/Sprite");
        mSprImage = OndraHelper.GetSprite(this, "View/Center/Image");
        OndraHelper.GetButton(this, "View/Center/Wechat/Copy")?.onClick.Add(OnClickCopy);
        OndraHelper.GetButton(this, "View/Bottom/Charge")?.onClick.Add(OnClickCharge);
        OndraHelper.GetButton(this, "View/Background/Close")?.onClick.Add(OnClickClose);
        if (OndraHelper.GetNode(this, "View/Bottom/Hide") is { } hide) UIEventListener.Get(hide).onClick = _ => OnClickHide();
        mSprCheck?.Node.SetActive(Settings?.GetInt(SettingController.HideVipOnlyKey, 0) == 1);
        mModel = ModelManager.GetModel<VipOnlyModel>();
        mModel.AddObserver(VipOnlyModel.GET_VIP_ONLY_MESSAGE_SUCCEED, OnGetVipOnlyMessage);
        mModel.DoGetVipOnlyMessage();
        base.Start();
    }

    public void OnGetVipOnlyMessage(object? data)
    {
        if (data is not VipOnlyValue value) return;
        mData = value;
        Draw();
    }

    long? Shortfall => mData == null ? null : VipOnlyModel.Shortfall(mData.money, GlobalModel.GetUser().vip_point);

    bool Unlocked => Shortfall is < 1;

    /// <summary>The operator's texts are drawn literally.</summary>
    void Draw()
    {
        if (mData == null) return;
        mLblDesc?.Text = UILabel.Escape(mData.content ?? "");
        mLblTips?.Text = string.Format("累计充值 {0} 元即可\n  加美女客服领取神秘大礼包!", UILabel.Escape(mData.money ?? ""));
        if (Unlocked)
        {
            mLblWechat?.Text = UILabel.Escape(mData.wx ?? "");
            mLblBottom?.Text = UILabel.Escape(mData.message ?? "");
        }
        else
        {
            mLblWechat?.Text = Mask;
            var left = Shortfall is { } s ? s.ToString(System.Globalization.CultureInfo.InvariantCulture) : "?";
            mLblBottom?.Text = "您当前还需充值[FFFF00]" + left + "元[-]，即可显示[00FF00]微信[-]:\n" + UILabel.Escape(mData.message ?? "");
        }
        mSprImage?.SpriteName = IsSpriteName(mData.imageid) ? mData.imageid : "";
    }

    /// <summary>Only a plain sprite name of the page's atlas: no separator, no "..".</summary>
    public static bool IsSpriteName(string? name) =>
        !string.IsNullOrEmpty(name) && !name.Contains("..", StringComparison.Ordinal) && name.IndexOfAny(['/', '\\', ':']) < 0;

    public void OnClickCopy()
    {
        AudioManager.PlayButtonSound();
        if (mData == null) return;
        if (!Unlocked)
        {
            LabelAlert.Show(NotYet, null);
            return;
        }
        Runtime.CurrentOrNull?.App.SetClipboardText(mData.wx ?? "");
        LabelAlert.Show(Copied, null);
    }

    public void OnClickCharge()
    {
        AudioManager.PlayButtonSound();
        RechargePopup.Show(1, _ => Draw());
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Hide();
    }

    public void OnClickHide()
    {
        AudioManager.PlayButtonSound();
        if (mSprCheck == null) return;
        bool hidden = !mSprCheck.Node.ActiveSelf;
        mSprCheck.Node.SetActive(hidden);
        Settings?.SetInt(SettingController.HideVipOnlyKey, hidden ? 1 : 0);
        Settings?.Save();
        ModelManager.GetModel<CityModel>().UpdateVisible(ModuleName.VipOnly, !hidden);
    }

    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(VipOnlyModel.GET_VIP_ONLY_MESSAGE_SUCCEED, OnGetVipOnlyMessage);
        base.OnDestroy();
    }
}
