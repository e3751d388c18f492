namespace Game;

// Dropping cached stats. Every drop schedules one combat-power request half a second after the first drop of
// a burst, because the server, not the client, computes combat power.
public static partial class HeroHelper
{
    const float PowerRefreshDelay = 0.5f;

    public static void InvalidateAttributeCache(int htid)
    {
        if (!mUpdating)
        {
            mUpdating = true;
            UpdateManager.GetInstance().DelayCall(RefreshPower, PowerRefreshDelay);
        }
        mAttributeCache.Remove(htid);
    }

    public static void InvalidateLineupHeroAttrbuteCache()
    {
        foreach (var hero in GetGlobalModel().GetLineupHeroes()) InvalidateAttributeCache(hero.htid);
    }

    /// <summary>Forgets the cache and the model, as the return to login needs; sends nothing.</summary>
    public static void InvalidateCache()
    {
        mGlobalModel = null;
        mUpdating = false;
        mAttributeCache.Clear();
    }

    static void RefreshPower()
    {
        mUpdating = false;
        RulesHooks.UpdatePower();
    }
}
