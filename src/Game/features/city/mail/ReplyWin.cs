using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The reply window of a friend mail: the text typed is sent to the mail's sender as a friend message.</summary>
public class ReplyWin : Component
{
    public MailInfoValue? mData;
    public TypeEventHandler? eventHandler;

    UIInput? mInput;

    protected override void Awake()
    {
        mInput = OndraHelper.Get<UIInput>(this, "Input");
        OndraHelper.GetButton(this, "SendBtn")?.onClick.Add(OnClickSend);
        foreach (var path in new[] { "CancelBtn", "CloseBtn" })
            OndraHelper.GetButton(this, path)?.onClick.Add(() =>
            {
                AudioManager.PlayButtonSound();
                Close();
            });
    }

    public void Show(MailInfoValue mail)
    {
        mData = mail;
        Node.SetActive(true);
    }

    public void OnClickSend()
    {
        AudioManager.PlayButtonSound();
        var content = mInput?.value ?? "";
        if (content.Length == 0)
        {
            Alert.Show(FriendsCanvas.EmptyMessage, "", Alert.YES, null, null);
            return;
        }
        eventHandler?.Invoke(MailEventType.SEND_NEW_MAIL, new ASObject { ["name"] = mData?.src_name ?? "", ["title"] = FriendsCanvas.MessageTitle, ["content"] = content });
        Close();
    }

    /// <summary>Hides the window and empties its input.</summary>
    public void Close()
    {
        mInput?.value = "";
        Node.SetActive(false);
    }
}
