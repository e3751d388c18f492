namespace Game;

/// <summary>Skill cell 1,12: the art spins and hops, the track crosses twice, the targets are struck twice.</summary>
public sealed class GuideAction1 : UIGuideAction
{
    protected override bool HasShaker => true;

    public override float NominalLength => BannerLength + 4.17f;

    protected override void Act() => SpinAct(FadeOutAndFinish);
}
