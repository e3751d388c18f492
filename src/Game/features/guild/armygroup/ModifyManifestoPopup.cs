using Platform.UI;

namespace Game;

/// <summary>The guild text editor (the notice or the declaration). Until its own screen exists it is the title, the
/// text field and "OkBtn", which hands the value with the new text to its handler and closes.</summary>
public class ModifyManifestoPopup : Platform.Engine.Component
{
    public const string TemplateName = "ModifyManifestoPopup";

    ModifyMainifestoValue? mValue;
    EventHandler? mHandler;
    UIInput? mInput;

    public static ModifyManifestoPopup? Show(ModifyMainifestoValue value, EventHandler handler)
    {
        var popup = PopupInstance.Create<ModifyManifestoPopup>(() => AssetManager.LoadAtModule(TemplateName, ArmyGroupListWin.Module), true, true);
        popup?.Fill(value, handler);
        return popup;
    }

    void Fill(ModifyMainifestoValue value, EventHandler handler)
    {
        mValue = value;
        mHandler = handler;
        OndraHelper.GetLabel(this, "Title")?.Text = value.title;
        mInput = OndraHelper.Get<UIInput>(this, "Input");
        mInput?.value = value.text;
        OndraHelper.GetButton(this, "OkBtn")?.onClick.Add(OnOk);
        OndraHelper.GetButton(this, "CloseBtn")?.onClick.Add(Close);
    }

    public void OnOk()
    {
        AudioManager.PlayButtonSound();
        var value = mValue;
        var handler = mHandler;
        Close();
        if (value == null) return;
        value.text = mInput?.value ?? "";
        handler?.Invoke(value);
    }

    void Close() => PopupManager.RemovePopup(Node, true);
}
