using Platform.UI;

namespace Game;

/// <summary>The guild text editor (the members' notice or the list's declaration): the title, the text field, Yes and
/// No. Yes hands the record, its text replaced by the field's, to the handler; No only closes. Open at most once:
/// showing it again replaces the record and the handler. The text is neither measured nor checked here; the server
/// answers for it.</summary>
public class ModifyManifestoPopup : Platform.Engine.Component
{
    public const string TemplateName = "ModifyManifestoPopup";

    public static ModifyManifestoPopup? mInstance;
    public UILabel? title;
    public UIInput? input;
    public UIButton? yesBtn, noBtn;
    ModifyMainifestoValue? mData;
    EventHandler? mCloseHandler;
    bool mBound;

    public ModifyMainifestoValue? Data { get => mData; set => mData = value; }

    public EventHandler? CloseHandler { set => mCloseHandler = value; }

    public static ModifyManifestoPopup? Show(ModifyMainifestoValue data, EventHandler eventHandler)
    {
        mInstance = PopupInstance.Live(mInstance)
            ?? PopupInstance.Create<ModifyManifestoPopup>(() => AssetManager.LoadAtModule(TemplateName, ArmyGroupListWin.Module), true, true);
        if (mInstance == null) return null;
        mInstance.Bind();
        mInstance.mData = data;
        mInstance.mCloseHandler = eventHandler;
        mInstance.Draw();
        return mInstance;
    }

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        title = OndraHelper.GetLabel(this, "Title");
        input = OndraHelper.Get<UIInput>(this, "Input");
        yesBtn = OndraHelper.GetButton(this, "YesBtn");
        noBtn = OndraHelper.GetButton(this, "NoBtn");
        yesBtn?.onClick.Add(OnYes);
        noBtn?.onClick.Add(OnNo);
    }

    void Draw()
    {
        if (mData == null) return;
        input?.value = mData.text;
        title?.Text = mData.title;
    }

    public void OnYes()
    {
        AudioManager.PlayButtonSound();
        var data = mData;
        var handler = mCloseHandler;
        if (data != null && handler != null)
        {
            data.text = input?.value ?? "";
            handler(data);
        }
        Close();
    }

    public void OnNo()
    {
        AudioManager.PlayButtonSound();
        Close();
    }

    void Close()
    {
        mData = null;
        mCloseHandler = null;
        PopupInstance.Forget(ref mInstance, this);
        yesBtn?.onClick.Remove(OnYes);
        noBtn?.onClick.Remove(OnNo);
        mBound = false;
        PopupManager.RemovePopup(Node, true);
    }
}
