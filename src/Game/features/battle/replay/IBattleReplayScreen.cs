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

    /// <summary>A floating word's node under <see cref="ScreenNode"/>: a new copy of its template, or one a screen that
    /// stays showed before, back as new.</summary>
    Node? TakeWord() => UIBattleTextRenderer.NewCopy(ScreenNode);

    /// <summary>A group hit's total under <see cref="EffectLayer"/>: a new copy of its template, or one a screen that
    /// stays showed before, back as new.</summary>
    Node? TakeTotal() => UIBattleGlobalDamageRenderer.NewCopy(EffectLayer);

    /// <summary>A big skill's ink cut-in under <see cref="EffectLayer"/>, not started: a new copy, or one a screen that
    /// stays showed before, back as new; it ends with <see cref="UIBattleSplashInk.End"/>.</summary>
    UIBattleSplashInk? TakeSplashInk() => UIBattleSplashInk.NewCopy(EffectLayer);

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

/// <summary>The settings that tell one replaying screen from another: where its cards stand and how deep, which
/// card templates it uses at what scale, where the centres of both sides lie, and whether it dims and sounds.</summary>
public sealed record BattleReplayProfile(string Name, int DepthBase, int GaugeDepth, float GaugeScale)
{
    public static readonly BattleReplayProfile Battle = new("Battle", 70, 89, 0.7f);

    /// <summary>The idle panel's replay: smaller cards lower in the panel's depth range, a tighter field whose player
    /// side stands higher, no dimming and no battle sounds, as the city goes on around it.</summary>
    public static readonly BattleReplayProfile HandUp = new("HandUp", 20, 30, 0.7f)
    {
        HeroTemplate = "HandUpBattleHeroBodyRender",
        HeroModule = ModuleName.HandUp,
        CardScale = 0.7f,
        HeroOffset = 60,
        SummonOwnerOffset = 60,
        SummonEnemyOffset = 30,
        EnemyGaugeScale = null,
        BottomCard = HandUpBattleSceneController.GetBottomCardPosition,
        NumberScale = 0.7f,
        NumberPool = UIHandUpBattleNumberRenderer.Take,
        BottomCentre = HandUpBattleSceneController.GetBottomCenerPosition,
        TopCentre = HandUpBattleSceneController.GetTopCenterPosition,
        Dims = false,
        Sounds = false,
        SplashInkDepth = 40,
        TotalDepth = 31,
    };

    public string HeroTemplate { get; init; } = UIBattleHalfBodyRender.HeroTemplate;
    public string HeroModule { get; init; } = BattleView.Module;
    public string BossTemplate { get; init; } = UIBattleHalfBodyRender.BossTemplate;
    public string BossModule { get; init; } = BattleView.Module;
    public float CardScale { get; init; } = 1;

    /// <summary>How far a card's body stands from its place, towards the other side.</summary>
    public float HeroOffset { get; init; } = 80;
    public float BossOffset { get; init; } = 100;

    /// <summary>How far the summoning effect plays from the place: above the player's, below the enemy's.</summary>
    public float SummonOwnerOffset { get; init; } = 80;
    public float SummonEnemyOffset { get; init; } = 40;

    /// <summary>The enemy gauge's scale; null keeps its template's.</summary>
    public float? EnemyGaugeScale { get; init; } = 0.7f;

    /// <summary>The place of the player's card at place 1 to 6.</summary>
    public Func<int, Vector3> BottomCard { get; init; } = BattleSceneController.GetBottomCardPosition;

    /// <summary>The damage numbers' scale: the idle view's small cards take smaller numbers, clear of their bars.</summary>
    public float NumberScale { get; init; } = 1;

    /// <summary>Where the damage numbers come from: the idle view keeps a pool of its own.</summary>
    public DamageNumberPool NumberPool { get; init; } = UIBattleNumberRenderer.Take;

    /// <summary>The centre of the player's side and of the enemy's, for whole-side effects.</summary>
    public Func<Vector3> BottomCentre { get; init; } = BattleSceneController.GetBottomCenerPosition;
    public Func<Vector3> TopCentre { get; init; } = BattleSceneController.GetTopCenterPosition;

    /// <summary>Whether the overlay dims the screen for big skills, combos and tactics.</summary>
    public bool Dims { get; init; } = true;

    /// <summary>Whether the battle sounds play: the skill cells', the linkage's and the big skills' cut-ins'.</summary>
    public bool Sounds { get; init; } = true;

    /// <summary>The panel depths of a big skill's cut-in and of a group hit's total; null keeps the templates'.</summary>
    public int? SplashInkDepth { get; init; }
    public int? TotalDepth { get; init; }

    /// <summary>The depth of the player's card at place 1 to 6: the back row above the front, the middle above its row.</summary>
    public int OwnerDepth(int pos) => DepthBase + 2 * ((pos - 1) / 3) + (pos is 2 or 5 ? 1 : 0);

    /// <summary>The depth of the enemy's card: its front row above its back row.</summary>
    public int EnemyDepth(int pos) => DepthBase + 2 - 2 * ((pos - 1) / 3) + (pos is 2 or 5 ? 1 : 0);

    /// <summary>The depth of the design mode's drop surface at a place: from 70 up, in the cards' order.</summary>
    public int SurfaceDepth(int pos) => 70 + OwnerDepth(pos) - DepthBase;

    /// <summary>The centre of a side.</summary>
    public Vector3 Centre(BattleDirection dir) => dir == BattleDirection.Enemy ? TopCentre() : BottomCentre();
}
