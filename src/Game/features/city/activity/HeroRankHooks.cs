namespace Game;

/// <summary>
/// What the hall reads of the cross-server ranked season (<c>HeroRankModel.mOpenEnterArenaListValue</c>): the fights
/// left in its entry record, or none while that record is not loaded. The season's model comes with the contests;
/// until then the lookup logs and finds no record, so the season's image has no red dot.
/// </summary>
public static class HeroRankHooks
{
    public static Func<int?> FightNum = () =>
    {
        Logger.Log("HeroRankModel.mOpenEnterArenaListValue: 未载入", false);
        return null;
    };
}
