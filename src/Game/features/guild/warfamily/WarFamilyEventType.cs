namespace Game;

/// <summary>The dojo war's event names: each is its request's name without the leading "Do", and the cells' events
/// after them.</summary>
public static class WarFamilyEventType
{
    public const string OPEN_WAR_FAMILY_INFO = "OpenWarFamilyInfo";
    public const string SET_WAR_FAMILY_FIRE = "SetWarFamilyFire";
    public const string OPEN_WAR_FAMILY_BATTLE_INFO = "OpenWarFamilyBattleInfo";
    public const string REFRESH_WAR_FAMILY_BATTLE_INFO = "RefreshWarFamilyBattleInfo";
    public const string GOLD_WAR_FAMILY_BATTLE_NUM = "GoldWarFamilyBattleNum";
    public const string BATTLE_WAR_FAMILY_ARMY = "BattleWarFamilyArmy";
    public const string BATTLE_WAR_FAMILY_AUTO = "BattleWarFamilyAuto";
    public const string OPEN_WARD_FAMILY_WIN_AWARD = "OpenWarFamilyWinAward";
    public const string GIVE_WARD_FAMILY_WIN_AWARD = "GiveWarFamilyWinAward";
    public const string GET_WAR_FAMILY_BATTLE_RECORD = "GetWarFamilyBattleRecord";
    public const string GET_WAR_FAMILY_RANK_DOJO = "GetWarFamilyRankDojo";
    public const string GET_WAR_FAMILY_RANK_PEOPLE = "GetWarFamilyRankPeople";
    public const string GET_WAR_FAMILY_RANK_FAMILY = "GetWarFamilyRankFamily";
    public const string CHECK_WAR_FAMILY_WIN_AWARD_RED_DOT = "CheckWarFamilyWinAwardRedDot";
    public const string GET_WAR_FAMILY_BATTLE_USRE_SCORE = "GetWarFamilyBattleUserScore";
    public const string GET_WAR_FAMILY_USRE_RANK_SCORE = "GetWarFamilyUserRankScore";

    /// <summary>A dojo cell was tapped: open its opponents.</summary>
    public const string CLICK_BATTLE_ITEM = "ClickBattleItem";
    /// <summary>A dojo cell's focus-flag button.</summary>
    public const string ON_CLICK_CONVERGE = "OnClickConverge";
    /// <summary>An opponent cell was tapped: show the opponent.</summary>
    public const string ON_CLICK_BODY = "OnClickBody";
    /// <summary>The opponent popup's challenge button.</summary>
    public const string ON_CLICK_BATTLE = "OnClickBattle";
    /// <summary>A win-reward cell's claim button.</summary>
    public const string ON_CLICK_GET = "OnClickGet";
}
