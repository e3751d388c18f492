namespace Game;

/// <summary>A card's key on a battle screen: server id, user id and hero id joined by "-".</summary>
public static class BattleCardKey
{
    public static string Of(string? serverid, string? userid, int heroId) => serverid + "-" + userid + "-" + heroId;

    public static string Of(BattleActionValue action) => Of(action.serverid, action.userid, action.hero_id);

    public static string Actor(BattleCourseValue course) => Of(course.operServerid, course.operId, course.hero_id_att);
}
