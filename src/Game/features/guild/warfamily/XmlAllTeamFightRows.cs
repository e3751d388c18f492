#nullable disable

namespace Game;

/// <summary>A dojo of the dojo war.</summary>
[XmlRow]
public class XmlAllTeamFight
{
    public int id;
    public string name;
    /// <summary>A reward list; its first item shows on the dojo's cell.</summary>
    public string gift;
    /// <summary>Picks the icon "battle_icon_" + quality.</summary>
    public int quality;
    /// <summary>The reward lists of places 1 to 5 (ranks 1 to 3, the lucky reward, the participation reward):
    /// attributes reward_1 to reward_5, empty where one is missing.</summary>
    public string[] reward_;

    public XmlAllTeamFight()
    {
        reward_ = ["", "", "", "", ""];
    }
}

/// <summary>A daily win-reward tier: <c>id</c> wins in a day unlock it.</summary>
[XmlRow]
public class XmlAllTeamFighWinGift
{
    public int id;
    public string reward;
}

/// <summary>Loaded with the other tables; nothing reads it.</summary>
[XmlRow]
public class XmlAllTeamFightReward
{
    public int id;
    public string reward;
}
