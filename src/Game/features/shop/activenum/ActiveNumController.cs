using Platform.UI;

namespace Game;

/// <summary>The gift-code popup ("ActiveNum", the settings' 兑换): a field for the code and a button that sends it.
/// The popup stays open with the code in its field whatever the answer.</summary>
public class ActiveNumController : Controller
{
    public const string Module = ModuleName.ActiveNum;
    public const string Title = "礼包兑换";
    public const string Desc = "[FF9900]请输入您的礼包兑换码";

    UILabel? mTittle;
    UILabel? mLblDesc;
    UIInput? mInput;
    UIButton? mBtnClose;
    UIButton? mBtnActiveNum;

    public UIInput? Input => mInput;
    public UIButton? ActiveNumButton => mBtnActiveNum;
    public UIButton? CloseButton => mBtnClose;

    protected override void Start()
    {
        mTittle = OndraHelper.GetLabel(this, "Popup/Tittle/Label");
        mLblDesc = OndraHelper.GetLabel(this, "Popup/LabelDesc");
        mInput = OndraHelper.Get<UIInput>(this, "Popup/Input");
        mBtnClose = OndraHelper.GetButton(this, "Popup/BtnPanel/CloseBtn");
        mBtnActiveNum = OndraHelper.GetButton(this, "Popup/Btn");
        mTittle?.Text = Title;
        mLblDesc?.Text = Desc;
        mInput?.value = "";
        mBtnClose?.onClick.Add(OnClickClose);
        mBtnActiveNum?.onClick.Add(OnClickActiveNum);
        base.Start();
    }

    public void OnClickActiveNum()
    {
        AudioManager.PlayButtonSound();
        ModelManager.GetModel<ActiveNumModel>().Redeem(mInput?.value);
    }

    void OnClickClose() => ModuleManager.Hide(Node, false);
}
