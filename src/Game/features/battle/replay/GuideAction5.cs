namespace Game;

/// <summary>Skill cell 1,16: the art bursts, the track dashes three times, the targets are struck and engulfed in
/// explosions. This scene has no shaker.</summary>
public sealed class GuideAction5 : UIGuideAction
{
    protected override bool HasShaker => false;

    public override float NominalLength => BannerLength + 4.13f;

    protected override void Act() => DashAct(2.4f, FadeOutAndFinish);
}
