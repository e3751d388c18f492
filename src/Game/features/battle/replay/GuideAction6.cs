/*
 * Runs as a chain of nested After callbacks, each step arming the next, and then hands over to
 * animation callbacks: the end of "Exploder/130021" shows "130033", whose end calls
 * FadeOutAndFinish. The close therefore follows the animations themselves, not a timer.
 * NominalLength works out their share beforehand from frame counts and rates.
 */
using System.Numerics;

namespace Game;

/// <summary>Skill cell 1,17: the art, at the centre, trembles with the screen and shoots up out of sight; the targets
/// arrive trembling and are squashed by a blast. Its length depends on the blast's two animations.</summary>
public sealed class GuideAction6 : UIGuideAction
{
    protected override bool HasShaker => true;
    protected override bool HasTracker => false;
    protected override bool HasInjurer => false;

    protected override Vector3 ArtAt => Vector3.Zero;

    /// <summary>The act's waits plus the play times of "130021" and "130033".</summary>
    public override float NominalLength => BannerLength + 2.73f + PlayTime("Exploder/130021") + PlayTime("130033");

    /// <summary>
    /// 12 frames at 24 a second give 0.5 s. A missing animation or a rate of 0 or less gives 0,
    /// which also avoids dividing by zero; an empty sprite list is rebuilt first and, if still
    /// empty, counts as one frame.
    /// </summary>
    float PlayTime(string path)
    {
        var animation = OndraHelper.Get<UIAnimation>(this, path);
        if (animation is not { framerate: > 0 }) return 0;
        if (animation.SpriteNames.Count == 0) animation.RebuildSpriteList();
        int frames = animation.SpriteNames.Count > 0 ? animation.SpriteNames.Count : 1;
        return (float)frames / animation.framerate;
    }

    protected override void Act()
    {
        if (mImage2 == null || mMonster == null) return;
        var art = mImage2.Node;
        var targets = mMonster;
        // Started without a duration: the next After would replace a timed shake's end, so both
        // shakes here are closed by an explicit EndShake.
        StartShake(BattleSceneShaker.Type.Vertical);
        After(0.8f, () =>
        {
            Sound("240016");
            if (OndraHelper.Get<UIAnimation>(this, "130048") is { } glow)
            {
                glow.RemoveFreames(0, 3);
                Show(glow.Node);
            }
            After(0.2f, () =>
            {
                EndShake();
                Move(art, null, new Vector3(0, 790, 0), 0.3f, Platform.UI.Tweening.EaseMethod.EaseOut);
                After(0.6f, () =>
                {
                    TargetsSlideIn();
                    StartShake(BattleSceneShaker.Type.Vertical);
                    // Runs from 1 s to 1.2 s after the slide-in starts, so it is over before the
                    // 1.3 s step sets up the squash from height 0.7 to 0.35.
                    Scale(targets, null, new Vector3(0.7f, 0.7f, 1), 0.2f, delay: 1f);
                    After(1.3f, () =>
                    {
                        Sound("230061");
                        Scale(targets, null, new Vector3(0.7f, 0.35f, 1), 0.2f, delay: 0.4f);
                        EndShake();
                        Strike(3f);
                        Show(mExploder);
                        var blast = OndraHelper.Get<UIAnimation>(this, "Exploder/130021");
                        if (blast == null) return;
                        blast.onFinished = () =>
                        {
                            Log("blast ends");
                            var after = OndraHelper.Get<UIAnimation>(this, "130033");
                            if (after == null) return;
                            Show(after.Node);
                            after.onFinished = FadeOutAndFinish;
                        };
                    });
                });
            });
        });
    }
}
