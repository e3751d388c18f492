using System.Globalization;

namespace Game;

// The profile from the enter reply, its one-second clock and the device-side hero locks.
public partial class GlobalModel
{
    /// <summary>Maps the enter reply's player object onto the held profile (a silent re-enter refreshes the same
    /// record) and restarts the profile clock.</summary>
    public void InitUser(object? user)
    {
        ObjectHelper.SetValue(mUser, user);
        var scheduler = UpdateManager.GetInstance();
        scheduler.RemoveTimerHandler(UpdateUserTimer);
        scheduler.AddTimerHandler(UpdateUserTimer, 1f, -1);
        NotifyAnObserver(GlobalEventType.UPDATE_USER_AFTER, null);
    }

    /// <summary>Counts the refill clocks down; the server, not the client, adds the points.</summary>
    void UpdateUserTimer()
    {
        if (mUser.endu_left_time > 0) mUser.endu_left_time--;
        if (mUser.endu_full_time > 0) mUser.endu_full_time--;
        if (mUser.order_left_time > 0) mUser.order_left_time--;
        if (mUser.order_full_time > 0) mUser.order_full_time--;
        if (HasObserver(GlobalEventType.UPDATE_USER_TIMER)) NotifyAnObserver(GlobalEventType.UPDATE_USER_TIMER, null);
    }

    /// <summary>The local setting that lists the player's locked heroes on this server; the hero bag writes it.</summary>
    public string HeroLockKey =>
        mUser.id.ToString(CultureInfo.InvariantCulture) + "_" + Config.ServerId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Marks the heroes that the player locked on this device; ids of heroes no longer owned are ignored,
    /// and a part that is not a number ends the marking.</summary>
    void InitHeroLock()
    {
        string locks = StateHooks.ReadSetting(HeroLockKey);
        if (string.IsNullOrEmpty(locks)) return;
        foreach (var part in locks.Split('|'))
        {
            if (!ReplyValues.TryReadInt(part, out int htid))
            {
                Logger.Log("Hero locks: \"" + part + "\" is not an instance id", false);
                return;
            }
            var hero = GetHeroByTID(htid);
            if (hero != null) hero.isLock = 1;
        }
    }
}
