namespace Game;

/// <summary>Where the battle views reach screens of later features; each starts as a stand-in that only logs.</summary>
public static class BattleViewHooks
{
    /// <summary>Opens the linkage-skill setting popup on a skill (id, slot 1 to 3); the popup ignores id 0.</summary>
    public static Action<int, int> ShowLinkageSetting { get; set; } =
        (id, slot) => Logger.Log("LinkageSettingPopup.Show(" + id + ", " + slot + ") has no popup yet", false);
}
