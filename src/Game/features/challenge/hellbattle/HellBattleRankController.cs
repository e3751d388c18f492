namespace Game;

/// <summary>The prison ranking panel; it keeps the ranking reply it is given and draws nothing yet.</summary>
public class HellBattleRankController : UIScriptBehaviour
{
}
