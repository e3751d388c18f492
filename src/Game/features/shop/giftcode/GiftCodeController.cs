using Platform.UI;

namespace Game;

/// <summary>The hub's gift-code page ("GiftCode", row 7 "兑换码"): the same request as the settings' popup, from a
/// field and its "Exchange" button.</summary>
public class GiftCodeController : Controller
{
    public const string Module = ModuleName.GiftCode;

    UIInput? mInput;
    UIButton? mExchange;

    public UIInput? Input => mInput;
    public UIButton? ExchangeButton => mExchange;

    protected override void Start()
    {
        mInput = OndraHelper.Get<UIInput>(this, "TextInput");
        mExchange = OndraHelper.GetButton(this, "TextInput/Exchange");
        mExchange?.onClick.Add(OnClickExchange);
        base.Start();
    }

    public void OnClickExchange()
    {
        AudioManager.PlayButtonSound();
        ModelManager.GetModel<ActiveNumModel>().Redeem(mInput?.value);
    }
}
