namespace Game;

/// <summary>Where the battle model reaches the features built on top of it, and where playback reports what it
/// does.</summary>
public static class BattleHooks
{
    public static IBattleHooks Features { get; set; } = new GameBattleHooks();

    /// <summary>Told of every request, wave, course and notice of a battle; does nothing unless a test installs one.</summary>
    public static IBattleRecorder Recorder { get; set; } = NoBattleRecorder.Instance;
}
