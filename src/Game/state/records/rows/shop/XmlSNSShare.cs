/*
 * Bundles a share's texts, picture, link and reward; unfilled texts are null, without a compiler
 * warning.
 */
#nullable disable

namespace Game;

/// <summary>One share entry.</summary>
[XmlRow]
public class XmlSNSShare
{
    public int id;
    public int gameid;
    public int type;
    public string title;
    public int screen;
    public string image_url;
    public string click_url;
    public string push_desc;
    public string share_reward;
}
