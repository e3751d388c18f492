#nullable disable

namespace Game;

/// <summary>The gifts of one level-up; loaded with the store, read by no screen.</summary>
[XmlRow]
public class XmlLevelupGifts
{
    public int level;
    public int energy_gift;
    public int endurance_gift;
    public int gold_gift;
}
