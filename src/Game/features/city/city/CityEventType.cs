/*
 * Names the events that pass through the city model's observer list, together with the text by
 * which raisers and observers find each other. The type of each payload is settled only by what
 * the raiser passes, so a change there must be matched in the handlers.
 */
namespace Game;

/// <summary>The events of the city model: those it raises for the city screen and those other screens raise on it.</summary>
public static class CityEventType
{
    public const string UPDATE_FLAG = "UpdateFlag";
    public const string UPDATE_NEW = "UpdateNew";
    public const string UPDATE_VISIBLE = "UpdateVisible";
    public const string UPDATE_ENABLE = "UpdateEnable";
    /// <summary>
    /// Carries 0 when the online reward becomes claimable and null on each countdown tick, when the
    /// seconds left are read from OnlineRewardCD.
    /// </summary>
    public const string UPDATE_TIME = "UpdateTime";
    public const string SHOW_LEVEL_UP = "ShowLevelUp";
    public const string HERO_SHOW_ACTIVITY = "HeroShowActivity";
    public const string HERO_SHOW_ACTIVITY_LEVEL = "HeroShowActivityLevel";
    public const string VIP_ONLY_ACTIVITY_LEVEL = "VipOnlyActivityLevel";
    /// <summary>
    /// The text is "ShowMonster", unlike the constant's name. The payload is the list of monster
    /// places.
    /// </summary>
    public const string INIT_MONSTER = "ShowMonster";
    public const string HUNT_MONSTER = "HuntMonster";
    public const string INIT_MONSTER_BOSS = "InitMonsterBoss";
    public const string SHOW_MONSTER_BOSS = "ShowMonsterBoss";
    public const string SHOW_INVITE = "ShowInvite";
    public const string HIDE_INVITE = "HideInvite";
    public const string GET_INVITE_TIMES_SUCCEED = "GetInviteTimesSucceed";
    public const string OPEN_SERVER_LEADER_SUCCEED = "OpenServerLeaderSucceed";
    public const string SHOW_GUIDE_ARROW = "ShowGuideArrow";
    public const string HIDE_GUIDE_ARROW = "HideGuideArrow";
    public const string SHOW_HAND_UP = "ShowHandUp";
    public const string SHOW_MODULE_AND_HIDE_HAND_UP = "ShowModuleAndHideHandUp";
    public const string SHOW_CITY_ACTIVE = "ShowCityActive";
    public const string HIDE_CITY_ACTIVE = "HideCityActive";
}
