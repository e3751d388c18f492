using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>A server cell: the name, the server's flag, and the chosen or plain look. A press reports "Selected" with the server.</summary>
public sealed class UIChannelItemRenderer : UIItemRenderer
{
    public const string SELECTED = "Selected";

    public Node? normal;
    public Node? select;
    public UILabel? label;
    public UISprite? sprite;

    protected override void CommitData()
    {
        if (Data is not ChannelValue server) return;
        if (label != null) label.Text = UILabel.Escape(server.name);
        normal?.SetActive(!server.isSelected);
        select?.SetActive(server.isSelected);
        if (sprite != null)
        {
            sprite.SpriteName = "flag_" + server.flag;
            sprite.MakePixelPerfect();
        }
    }

    /// <summary>The cell's button calls it: a committed view switches its own input off.</summary>
    public void Press()
    {
        if (Data is ChannelValue server) eventHandler?.Invoke(SELECTED, server);
    }
}
