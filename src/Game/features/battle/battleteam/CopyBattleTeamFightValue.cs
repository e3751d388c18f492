namespace Game;

/// <summary>One row of a list of a team battle's fights, numbered by the list that builds it.</summary>
public class CopyBattleTeamFightValue
{
    public BattleTeamUserValue[] userinfo = [];
    public string? battleKey;
    public int winSide;
    public int index;

    public void Copy(BattleTeamRoundValue val)
    {
        userinfo = val.userinfo;
        battleKey = val.battleKey;
        winSide = val.winSide;
    }
}
