namespace Game;

/// <summary>Skill cell 1,14: the art gives way to "Image3", the track's animation plays, breaks off and loops, and
/// the targets are hit by flickering impacts. Its length depends on the track's frame rate.</summary>
public sealed class GuideAction3 : UIGuideAction
{
    protected override bool HasShaker => true;
    protected override bool HasExploder => false;

    /// <summary>The act's waits plus the track's nine frame steps to its frame 9.</summary>
    public override float NominalLength => BannerLength + 3.05f + (FirstTrack() is { framerate: > 0 } t ? (float)BreakFrame / t.framerate : 0);

    protected override void Act() => TrackBreakAct(Impact);

    void Impact()
    {
        Sound("230055");
        var parts = AnimationsUnder(mInjurer);
        foreach (var part in parts)
        {
            part.RebuildSpriteList();
            part.SpriteNames.RemoveRange(0, Math.Min(8, part.SpriteNames.Count));
        }
        var loop = Explode(parts, 160, 120);
        Show(mInjurer);
        Strike(1.5f);
        // The delay armed next replaces the shake's end: it shakes until the scene is removed.
        TimedShake(1.5f, BattleSceneShaker.Type.Horizontal);
        After(1.5f, () =>
        {
            Log("fade-out");
            Fade(Node, null, 0, 0.5f).Then(() =>
            {
                loop.Stop();
                Finish();
            });
        });
    }
}
