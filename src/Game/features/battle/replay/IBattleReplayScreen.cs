using System.Numerics;
using Platform.Engine;

namespace Game;

/// <summary>
/// What the replay engine needs of the screen that shows a report: the courses, the cards by key, the layers and
/// the screen services. The single battle's screen is the first; the idle battle will be another, with its own
/// profile, so the engine never names a screen type.
/// </summary>
public interface IBattleReplayScreen
{
    BattleReplayProfile Profile { get; }

    /// <summary>The battle's time scale: waits are divided by it, frame rates and projectile speed multiplied.</summary>
    float TimeScale { get; }

    /// <summary>Set while a skip is carried out: the engine starts no further step and scheduled hits do nothing.</summary>
    bool IsSkip { get; }

    string? OwnerUserId { get; }
    string? EnemyUserId { get; }

    /// <summary>The next course in report order with both update arrays present, or null at the end.</summary>
    BattleCourseValue? GetNextCourse();

    /// <summary>The card of a key; a missing one alerts and gives null.</summary>
    UIBattleHalfBodyRender? GetCard(string key);

    /// <summary>The card of a key, or null without an alert: for updates applied without animation.</summary>
    UIBattleHalfBodyRender? FindCard(string key) => GetCard(key);

    /// <summary>The screen's own space, in which the effect layer lies with the same origin and scale.</summary>
    Node ScreenNode { get; }

    Node EffectLayer { get; }

    BattleSceneShaker? Shaker { get; }

    void ShowDamageNumber(Vector3 position, long num, char type, bool isCritical);

    UIMovableSpriteAnimation? CreateAnimation(string id);

    void CreateOverlay(int depth, float duration);

    void CloseOverlay(float duration);

    /// <summary>Sets the combo gauge of the side whose user is <paramref name="userId"/>, when it exists.</summary>
    void SetLinkageProgress(string? userId, int value);

    void SetRound(int value);

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time, unless the screen is gone.</summary>
    void Delay(float seconds, Action action);

    /// <summary>The end of the report, 0.8 / ts seconds after its last course.</summary>
    void CourseFinished();

    // What the splash-ink and combo courses use; a screen without them plays those courses at once.

    /// <summary>The combo gauge of the side whose user is <paramref name="userId"/>, or null.</summary>
    BattleLinkage? GetLinkage(string? userId) => null;

    /// <summary>The layer that a combo's first skill zooms out.</summary>
    Node? Battleground => null;

    BattleSceneController? SceneController => null;

    /// <summary>Shows or hides the full-screen mask of a combo's first skill.</summary>
    void ShowLinkageMask(bool shown) { }

    /// <summary>The screen's one linkage cut-in, made on first use; null when it cannot be made.</summary>
    UIBattleLinkageSplashInk? GetSplashLinkage() => null;

    /// <summary>A hero's voice on the screen's own audio source.</summary>
    void PlayVoice(string name) { }

    /// <summary>Puts away what a course its watchdog ended may have left showing: the overlay, the combo's mask,
    /// cut-in and zoomed-out battleground.</summary>
    void ClearStuckCourse() { }
}

/// <summary>The settings that tell one replaying screen from another.</summary>
public sealed record BattleReplayProfile(string Name, int DepthBase, int GaugeDepth, float GaugeScale)
{
    public static readonly BattleReplayProfile Battle = new("Battle", 70, 89, 0.7f);
}
