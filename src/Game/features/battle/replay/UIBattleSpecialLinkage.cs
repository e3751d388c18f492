using System.Numerics;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The self-running special combo scene: one second after it starts, a titled intro, then finale 6. Six finales
/// exist; the first five end by removing the scene, finale 6 leaves it for whoever placed it. It shows no data and
/// runs in plain seconds, whatever the battle's speed; it plays no sounds. It never counts as a started view and
/// never commits.
/// </summary>
public sealed class UIBattleSpecialLinkage : UICutInScene
{
    public const string TemplateName = "BattleSpecialLinkage";
    public const float IntroDelay = 1f;

    protected override float Pace => 1;

    protected override bool HasSound => false;

    /// <summary>Not watched: nothing waits for this scene.</summary>
    public override float NominalLength => 0;

    protected override void Start()
    {
        FindParts(withShaker: true, withTracker: true, withExploder: true, withInjurer: true);
        UIDelayCall.Begin(Node, IntroDelay, StartAnimate);
    }

    protected override void AfterBanner() => Action6();

    public void NextAnimate() => Action6();

    public void Action1() => ArtEntrance(new Vector3(-140, 0, 0), () => SpinAct(Finish));

    public void Action2() => ArtEntrance(new Vector3(-140, 0, 0), () => TrailAct(Finish));

    public void Action3() => ArtEntrance(new Vector3(-140, 0, 0), () => TrackBreakAct(() =>
    {
        if (OndraHelper.Get<UIAnimation>(this, "Monster/Injurer/130004") is { } hit)
        {
            hit.RebuildSpriteList();
            hit.SpriteNames.RemoveRange(0, Math.Min(8, hit.SpriteNames.Count));
        }
        Show(mInjurer);
        Strike(1.5f);
        // The delay armed next replaces the shake's end.
        TimedShake(1.5f, BattleSceneShaker.Type.Horizontal);
        After(1.5f, Finish);
    }));

    public void Action4() => ArtEntrance(new Vector3(-140, 0, 0), () => AfterImagesAct(() =>
    {
        Shards(1f);
        After(1.2f, () =>
        {
            Show(mTracker);
            if (mMonster != null) Move(mMonster, null, new Vector3(0, 100, 0), 0.7f, EaseMethod.EaseOut);
            Strike(0.7f);
            TimedShake(0.7f, BattleSceneShaker.Type.Horizontal);
            After(0.8f, () =>
            {
                Show(mInjurer);
                // The shake still runs, so only its end is armed again, and the delay armed next replaces that.
                TimedShake(1f, BattleSceneShaker.Type.Horizontal);
                After(1f, Finish);
            });
        });
    }));

    public void Action5() => ArtEntrance(new Vector3(-140, 0, 0), () => DashAct(0.8f, Finish));

    /// <summary>The art trembles with the scene and shoots up; the monster arrives and is squashed by the blast.</summary>
    public void Action6() => ArtEntrance(Vector3.Zero, () =>
    {
        StartShake(BattleSceneShaker.Type.Vertical);
        Show(Part("Image2/130048"));
        After(0.4f, () =>
        {
            EndShake();
            if (mImage2 != null) Move(mImage2.Node, null, new Vector3(0, 790, 0), 0.3f, EaseMethod.EaseOut);
            After(0.6f, () =>
            {
                TargetsSlideIn();
                if (mMonster != null) Scale(mMonster, null, new Vector3(0.7f, 0.7f, 1), 0.2f);
                After(0.3f, () =>
                {
                    if (mMonster != null) Scale(mMonster, null, new Vector3(0.7f, 0.35f, 1), 0.2f, delay: 0.4f);
                    Show(mExploder);
                    if (OndraHelper.Get<UIAnimation>(this, "Exploder/130021") is { } blast)
                        blast.onFinished = () =>
                        {
                            Log("blast ends");
                            Show(Part("130033"));
                        };
                });
            });
        });
    });
}
