/*
 * Carries a page's picture reference and its text under a numeric id, with no logic.
 */
#nullable disable

namespace Game;

/// <summary>One story page.</summary>
[XmlRow]
public class XmlStory
{
    public int id;
    public string image;
    public string desc;
}
