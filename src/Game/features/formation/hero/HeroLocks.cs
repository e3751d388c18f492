namespace Game;

/// <summary>
/// The heroes the player locked on this device: a local setting under the key the player state reads them back
/// from at login, the locked instance ids joined by "|". Nothing is sent; locking only keeps a hero marked.
/// </summary>
public static class HeroLocks
{
    /// <summary>Adds <paramref name="htid"/> at the end of the stored list, or takes it out leaving the others in their order.</summary>
    public static void Set(int htid, bool locked)
    {
        var key = ModelManager.GetModel<GlobalModel>().HeroLockKey;
        var stored = StateHooks.ReadSetting(key);
        var id = htid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string list;
        if (locked) list = string.IsNullOrEmpty(stored) ? id : stored + "|" + id;
        else list = string.Join("|", stored.Split('|').Where(part => part != id));
        StateHooks.WriteSetting(key, list);
    }
}
