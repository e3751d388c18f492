#nullable disable

namespace Game;

/// <summary>Whether an activity's hub button is dotted just because the player has logged in.</summary>
[XmlRow]
public class XmlRedpoint
{
    public int id;
    public string name;
    /// <summary>0: no red dot for a fresh login alone.</summary>
    public int login_red;
}
