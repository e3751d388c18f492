using System.Numerics;

namespace Game;

/// <summary>
/// A skill cut-in scene laid over the battle for one course (skill cells 1,12 to 1,17): the target pictures from the
/// course's targets, a fade-in, the banner, then the member's act; it removes itself and calls
/// <see cref="UICutInScene.onFinished"/> at its end. Its pace is its own (<see cref="TimeScale"/>), whatever the
/// battle's speed, and it looks the same whichever side acts. Skipping the battle does not stop it.
/// </summary>
public abstract class UIGuideAction : UICutInScene
{
    public const float TimeScale = 0.7f;
    public const string Module = "GuideAction";

    /// <summary>The fade-in and the banner, in base times: 0.5, then 0.3 + 0.3 + 1 + 0.3 + 0.5.</summary>
    public const float BannerLength = 2.9f * TimeScale;

    protected override float Pace => TimeScale;

    /// <summary>The template of the scene for a skill cell's variant 12 to 17; null for any other.</summary>
    public static string? TemplateOf(int variant) => variant is >= 12 and <= 17 ? "GuideAction" + (variant - 11) : null;

    protected abstract bool HasShaker { get; }
    protected virtual bool HasTracker => true;
    protected virtual bool HasExploder => true;
    protected virtual bool HasInjurer => true;

    /// <summary>Where the art enters.</summary>
    protected virtual Vector3 ArtAt => new(-140, 0, 0);

    protected override void Start()
    {
        FindParts(HasShaker, HasTracker, HasExploder, HasInjurer);
        base.Start();
        Watch();
    }

    protected override void CommitData()
    {
        ShowTargets(mData as BattleActionValue[] ?? []);
        Log("fade-in");
        Fade(Node, 0, 1, 0.5f).Then(StartAnimate);
    }

    protected override void AfterBanner() => NextAnimate();

    /// <summary>The act: the art fades in, then the member's own moves.</summary>
    public void NextAnimate() => ArtEntrance(ArtAt, Act);

    protected abstract void Act();
}
