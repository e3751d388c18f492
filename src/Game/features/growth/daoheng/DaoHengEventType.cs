namespace Game;

/// <summary>The favour model's notices.</summary>
public static class DaoHengEventType
{
    /// <summary>A hero's collection bonus was lit by (27,5); no data.</summary>
    public const string ACTIVATE_HERO_RESULT = "ActivateHeroResult";
}
