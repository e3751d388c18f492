/*
 * Lets the player type or draw a random nickname and submits it to the login model. Start finds
 * the controls, shows the card count and subscribes to the success event; OnConfirm only sends the
 * request. The popup stays open until that event arrives, then OnChangeNameSucceed reports it and
 * closes.
 */
using Platform.UI;

namespace Game;

/// <summary>The rename dialog: a name field, a random name of the player's sex, the rename cards owned; it renames through the login model.</summary>
public class ChangeNamePopup : Platform.Engine.Component
{
    public const string TemplateName = "ChangeNamePopup";
    const int RenameCard = 12092;

    UIInput? mInput;
    UILabel? mHaveItem;
    LoginModel? mModel;

    public static ChangeNamePopup? Show() =>
        PopupInstance.Create<ChangeNamePopup>(() => AssetManager.LoadAtControls(TemplateName), true, true);

    protected override void Start()
    {
        mInput = OndraHelper.Get<UIInput>(this, "Input");
        mHaveItem = OndraHelper.GetLabel(this, "Have");
        var global = ModelManager.GetModel<GlobalModel>();
        // No row for the card counts as 0. The number is read once here and is not refreshed while
        // the popup is open.
        var cards = global.GetDirectByID(RenameCard)?.num ?? 0;
        if (mHaveItem != null) mHaveItem.Text = "[000000]当前拥有([008800]" + cards + "[-])张改名符[-]";
        mModel = LoginModel.GetInstance();
        mModel.AddObserver(LoginEventType.CHANGE_NAME_SUCCEED, OnChangeNameSucceed);
        OndraHelper.GetButton(this, "Random")?.onClick.Add(() =>
        {
            // Sex 1 draws a male name, any other value a female one.
            if (mInput != null) mInput.value = global.User.sex == 1 ? RandomName.GetMaleName() : RandomName.GetFemaleName();
        });
        OndraHelper.GetButton(this, "Confirm")?.onClick.Add(OnConfirm);
        OndraHelper.GetButton(this, "Cancel")?.onClick.Add(Close);
        OndraHelper.GetButton(this, "Close")?.onClick.Add(Close);
    }

    void OnConfirm()
    {
        // Only null or empty input is stopped here; a name of spaces goes on to the model.
        var name = mInput?.value;
        if (string.IsNullOrEmpty(name)) LabelAlert.Show("请主人输入新昵称", null);
        else mModel?.DoChangeName(name);
    }

    void OnChangeNameSucceed(object? data)
    {
        Alert.Show("修改名字成功", "", Alert.YES, null, null);
        Close();
    }

    void Close()
    {
        // Unsubscribes before destroying and clears mModel, so OnDestroy then has nothing left to
        // remove. OnDestroy covers a popup destroyed without Close.
        mModel?.RemoveObserver(LoginEventType.CHANGE_NAME_SUCCEED, OnChangeNameSucceed);
        mModel = null;
        Node.Destroy();
    }

    protected override void OnDestroy() => mModel?.RemoveObserver(LoginEventType.CHANGE_NAME_SUCCEED, OnChangeNameSucceed);
}
