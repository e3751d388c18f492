using System.Globalization;
using System.Text;
using Platform.UI;
using Platform.UI.Text;

namespace Game;

/// <summary>
/// One chat message: the coloured line of channel marks, rank flag, VIP mark, tag, sender and guild emblem, the text
/// and the time, with the sender's name as a link that raises "ClickName" with the sender. Player text is always
/// literal: its brackets are escaped and its braces turned into look-alikes, so only this builder's own tokens
/// become sprites and only its own link is a link. A server notice's text alone is the system's and keeps its markup.
/// </summary>
public class UIChatMessageRender : UIActualSizeItemRenderer
{
    public const string ClickName = ChatEventType.CLICK_NAME;

    protected UILabel? mLabel;
    protected UIAddSpriteAtLabel? mSprites;

    protected override void Start()
    {
        mLabel = OndraHelper.GetLabel(this, "Label");
        mSprites = mLabel?.GetComponent<UIAddSpriteAtLabel>();
        if (mLabel != null) UIEventListener.Get(mLabel.Node).onClick = _ => OnClickLabel();
        base.Start();
    }

    public UILabel? Label => mLabel;

    protected override void CommitData()
    {
        if (Data is not ChatMessageValue message || mLabel == null) return;
        mLabel.Text = BuildMessage(message);
        mSprites?.Refresh();
        mLabel.ResizeToText();
        ActualWidth = mLabel.Width;
        ActualHeight = mLabel.Height;
    }

    /// <summary>The link under the last touch names the message's sender: the card opens for it.</summary>
    public void OnClickLabel()
    {
        if (mLabel == null || Data is not ChatMessageValue message) return;
        var touch = UIRoot.Find(Node.Scene)?.Router.LastTouchPosition;
        if (touch == null || mLabel.GetUrlAtPosition(touch.Value) == null) return;
        eventHandler?.Invoke(ClickName, ChatSenderValue.Of(message));
    }

    public static string BuildMessage(ChatMessageValue message) =>
        BuildMessage(message, GlobalModel.GetUser().id, Config.IsShowVip);

    public static string BuildMessage(ChatMessageValue message, int selfId, bool showVip)
    {
        var name = Literal(message.playerName);
        var mine = message.playerId == selfId;
        var text = new StringBuilder();
        if (message.channelId == ChatChannel.Private)
        {
            if (mine) text.Append(Blue("你")).Append(Green(" 对 ")).Append(Blue(Literal(message.pname)));
            else text.Append(Link(Blue(name), message)).Append(Green(" 对 ")).Append(Blue("你"));
        }
        else if (message.isNotice)
        {
            // A server notice is the system's own text, coloured by design; only the sender's name is a stranger's.
            return Red("<" + name + "> ") + Shown(message.msg ?? "");
        }
        else
        {
            text.Append(message.cname switch
            {
                "1" => " {flag_s} ",
                "2" => " {flag_a} ",
                "3" => " {flag_b} ",
                _ => "",
            });
            if (message.vip > 0 && showVip) text.Append(Green("[[]vip]"));
            if (!string.IsNullOrEmpty(message.tname)) text.Append(Purple("[[]" + Literal(message.tname) + "]"));
            text.Append(mine ? Blue(name) : Link(Blue(name), message));
            if (!string.IsNullOrEmpty(message.huid) && XmlModel.Get<XmlGVGZuHui>(message.huid) is { logo_pic: { Length: > 0 } logo })
                text.Append("  {").Append(logo).Append("} ");
        }
        text.Append(" 说:").Append(Literal(message.msg));
        if (message.mtime >= 1)
            text.Append("[ff9c00] (").Append(TimeHelper.GetTime(message.mtime).ToString("HH:mm", CultureInfo.InvariantCulture)).Append(")[-]");
        return text.ToString();
    }

    /// <summary>The characters of one field that a line shows; the rest of a longer one is cut and marked "…". A real
    /// line is far shorter; without a cap a line of 100,000 characters was laid out whole at every opening.</summary>
    public const int MaxShownLength = 300;

    /// <summary>Text from the server or a player, shown as written: brackets escaped, braces replaced by their
    /// full-width forms so the inline-sprite pass finds no token in it; at most <see cref="MaxShownLength"/> characters.</summary>
    public static string Literal(string? text) =>
        Markup.Escape(Shown(text ?? "")).Replace('{', '｛').Replace('}', '｝');

    static string Shown(string text)
    {
        if (text.Length <= MaxShownLength) return text;
        int cut = char.IsHighSurrogate(text[MaxShownLength - 1]) ? MaxShownLength - 1 : MaxShownLength;
        return string.Concat(text.AsSpan(0, cut), "…");
    }

    static string Link(string text, ChatMessageValue message) => "[url=" + ChatSenderValue.LinkOf(message) + "]" + text + "[/url]";
    static string Blue(string text) => ColorConfig.FormatText(text, ColorConfig.BlueString);
    static string Red(string text) => ColorConfig.FormatText(text, ColorConfig.RedString);
    static string Green(string text) => ColorConfig.FormatText(text, ColorConfig.GreenString);
    static string Purple(string text) => ColorConfig.FormatText(text, ColorConfig.PurpleString);
}
