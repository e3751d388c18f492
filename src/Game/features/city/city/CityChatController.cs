using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The city's chat preview: the newest chat line with its channel's prefix and the count of lines that came while
/// the chat screen was closed. Toast channels become toasts and, for a player still flagged a newcomer, the newcomer channel a dialog;
/// the marquee channel belongs to the marquee.
/// </summary>
public class CityChatController : Component
{
    UICityMessageRender? mMessageRender;
    Node? mNumberObject;
    UILabel? mMessageNumber;
    int mNumber;
    ChatModel? mChatModel;

    public int Number => mNumber;
    public UICityMessageRender? MessageRender => mMessageRender;

    protected override void Start()
    {
        mMessageRender = OndraHelper.Get<UICityMessageRender>(this, "MessageRender");
        mNumberObject = OndraHelper.GetNode(Node, "MessageNumber");
        mMessageNumber = mNumberObject == null ? null : OndraHelper.GetLabel(mNumberObject, "Label");
        mChatModel = ModelManager.GetModel<ChatModel>();
        mChatModel.AddObserver(ChatEventType.RECV_SUCCEED, OnRecvSucceed);
    }

    void OnRecvSucceed(object? data)
    {
        if (data is not ChatMessageValue message) return;
        switch (message.channelId)
        {
            case ChatChannel.Toast or ChatChannel.Toast2:
                LabelAlert.Show(UIChatMessageRender.Literal(message.msg), null);
                return;
            case ChatChannel.Broadcast:
                return;
            case ChatChannel.Newcomer when GlobalModel.GetUser().is_newer == 1:
                Alert.Show(UIChatMessageRender.Literal(message.msg), "", Alert.YES, null, null);
                return;
        }
        if (mMessageRender != null) mMessageRender.Data = message;
        if (ModuleManager.Current?.Name == ModuleName.Chat) return;
        mNumber++;
        if (mMessageNumber != null) mMessageNumber.Text = mNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        mNumberObject?.SetActive(true);
    }

    /// <summary>Bound in the template: reading the chat clears the count.</summary>
    public void OnClick()
    {
        mNumber = 0;
        mNumberObject?.SetActive(false);
    }

    protected override void OnDestroy() => mChatModel?.RemoveObserver(ChatEventType.RECV_SUCCEED, OnRecvSucceed);
}
