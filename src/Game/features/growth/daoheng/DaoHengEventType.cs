namespace Game;

/// <summary>The favour model's notices.</summary>
public static class DaoHengEventType
{
    /// <summary>A hero's collection bonus was lit by (27,5); no data.</summary>
    public const string ACTIVATE_HERO_RESULT = "ActivateHeroResult";
    /// <summary>The food list (27,1) was loaded; no data.</summary>
    public const string OPEN_DAOHENG_LIST_RESULT = "OpenDaohengListResult";
    /// <summary>One gift (27,3) was given (the name is spelled so); data: the hero's new favour record.</summary>
    public const string EET_FOOD_RESULT = "EetFoodResult";
    /// <summary>Many gifts (27,4) were given; data: the hero's new favour record.</summary>
    public const string EAT_ALL_FOOD_RESULT = "EatAllFoodResult";
    /// <summary>An owned hero was chosen in the favour hero list; data: its favour record.</summary>
    public const string CHECK_DAOHENG_HERO = "checkDaoHengHero";
}
