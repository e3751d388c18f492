#nullable disable

namespace Game;

/// <summary>One notice of the notice boards: its tab picture by notice number.</summary>
[XmlRow]
public class XmlCallBoard
{
    public int seri;
    public int arrange;
    public string board_picture;
    public string board_title;
    public string board_reward;
    public string board_content;
}
