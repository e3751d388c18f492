namespace Game;

/// <summary>A card's key on a battle screen: server id, user id and hero id joined by "-".</summary>
public static class BattleCardKey
{
    // Every hit and every course asks for its cards' keys: one string per card per thread, not one per ask.
    [ThreadStatic] static Dictionary<(string?, string?, int), string>? sKeys;

    public static string Of(string? serverid, string? userid, int heroId)
    {
        var keys = sKeys ??= new();
        if (keys.TryGetValue((serverid, userid, heroId), out var key)) return key;
        if (keys.Count >= 1024) keys.Clear();
        return keys[(serverid, userid, heroId)] = serverid + "-" + userid + "-" + heroId;
    }

    public static string Of(BattleActionValue action) => Of(action.serverid, action.userid, action.hero_id);

    public static string Actor(BattleCourseValue course) => Of(course.operServerid, course.operId, course.hero_id_att);
}
