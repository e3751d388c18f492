namespace Game;

/// <summary>Skill cell 1,13: the art bursts, the track crosses three times, the targets are struck and explode.</summary>
public sealed class GuideAction2 : UIGuideAction
{
    protected override bool HasShaker => true;

    public override float NominalLength => BannerLength + 4.62f;

    protected override void Act() => TrailAct(FadeOutAndFinish);
}
