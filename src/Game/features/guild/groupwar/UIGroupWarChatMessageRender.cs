using Platform.UI;

namespace Game;

/// <summary>
/// One line of the guild war's chat: the sender's server, guild and name in their colours, then " 说:" and the
/// message, every part of it literal. Setting <see cref="Data"/> only keeps the line; the chat asks the cell to
/// <see cref="Draw"/>, which sizes the label to its text and reports that size as the cell's.
/// </summary>
public class UIGroupWarChatMessageRender : UIActualSizeItemRenderer
{
    public const string Template = "GroupWarChatMessageRenderer";

    public UILabel? mLabel;
    bool mStale;

    // Bound as soon as the cell is made: the chat draws it in the same frame, before it starts.
    protected override void Awake() => mLabel = OndraHelper.GetLabel(this, "label");

    public override object? Data
    {
        get => mData;
        set
        {
            mData = value;
            mStale = true;
        }
    }

    public void Draw()
    {
        if (!mStale || mData is not GroupWarChatMessageValue line || mLabel == null) return;
        mStale = false;
        mLabel.Text = Text(line);
        mLabel.ResizeToText();
        ActualWidth = mLabel.Width;
        ActualHeight = mLabel.Height;
    }

    public static string Text(GroupWarChatMessageValue line) =>
        "[ffffff]" + GroupWarViews.Server(line.platformid) + " [-]"
        + "[3cff00]" + GroupWarViews.Literal("[" + line.family_name + "]") + " [-]"
        + "[00A8FF]" + GroupWarViews.Literal(line.nickname) + "[-]"
        + " 说:" + GroupWarViews.Literal(line.msg);

    protected override void CommitData() => Draw();
}
