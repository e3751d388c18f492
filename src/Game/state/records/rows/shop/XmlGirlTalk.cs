#nullable disable

namespace Game;

/// <summary>One line of the daily-task screen's hostess and how often it enters the random pool.</summary>
[XmlRow]
public class XmlGirlTalk
{
    public int id;
    public string girl_dialogue;
    public int girl_weight;
}
