namespace Game;

/// <summary>Skill cell 1,15: the art dashes across with two after-images, four shards fly to the corners, and the
/// targets are struck twice.</summary>
public sealed class GuideAction4 : UIGuideAction
{
    protected override bool HasShaker => true;
    protected override bool HasExploder => false;

    public override float NominalLength => BannerLength + 3.43f;

    protected override void Act() => AfterImagesAct(() =>
    {
        Sound("240011");
        Shards(0.5f);
        After(0.2f, () =>
        {
            Sound("230035");
            Strike(0.2f);
            After(0.5f, () =>
            {
                Show(mTracker);
                if (mMonster != null) Move(mMonster, null, new System.Numerics.Vector3(0, 100, 0), 0.7f, Platform.UI.Tweening.EaseMethod.EaseOut);
                Strike(0.7f);
                // The delay armed next replaces the shake's end: it shakes until the scene is removed.
                TimedShake(0.7f, BattleSceneShaker.Type.Horizontal);
                After(0.8f, () =>
                {
                    Show(mInjurer);
                    After(1f, FadeOutAndFinish);
                });
            });
        });
    });
}
