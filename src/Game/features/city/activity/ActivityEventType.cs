/*
 * Holds string constants only; the values carry an "Activity" prefix and so don't equal the module
 * keys in ActivityValue, such as "Arena", nor can they replace them.
 */
namespace Game;

/// <summary>The names of the activity entries.</summary>
public static class ActivityEventType
{
    public const string ACTIVITY_ARENA = "ActivityArena";
    public const string ACTIVITY_LOCK_DEMON_TOWER = "ActivityLockDemonTower";
    public const string ACTIVITY_BOSS_BATTLE = "ActivityBossBattle";
    public const string ACTIVITY_DIAODA_BATTLE = "ActivityDiaodaBattle";
    public const string ACTIVITY_SNATCH_TREASURE = "ActivitySnatchTreasure";
    public const string ACTIVITY_MATCHMAGICAL = "ActivityMatchmagical";
    public const string ACTIVITY_COPPER = "ActivityCopper";
}
