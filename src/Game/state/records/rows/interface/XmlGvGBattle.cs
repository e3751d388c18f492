#nullable disable

namespace Game;

/// <summary>A guild-war contest reward: rows 1, 3, 5, 7 for taking part, 2, 4, 6, 8 for winning; <c>zuhui</c> names a
/// crest given with it (empty for none).</summary>
[XmlRow]
public class XmlGvGBattle
{
    public int id;
    public string info;
    public string battle_reward;
    public string zuhui;
}
