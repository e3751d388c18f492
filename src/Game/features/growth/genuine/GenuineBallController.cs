using Platform.UI;

namespace Game;

/// <summary>One quality ball of the draw panel; its data names the effects atlas ("zhenqi_quality_" and 1 to 5).</summary>
public class GenuineBallController : UIItemRenderer
{
    public const string TemplateName = "GenuineBall";

    UISprite? mBody;

    protected override void Start()
    {
        mBody ??= OndraHelper.GetSprite(this, "GenuineBall");
        base.Start();
    }

    protected override void CommitData()
    {
        mBody ??= OndraHelper.GetSprite(this, "GenuineBall");
        if (mBody == null || Data is not string atlas) return;
        mBody.Atlas = AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath(atlas));
        mBody.SpriteName = mBody.Atlas?.SpriteNames.FirstOrDefault() ?? atlas;
        mBody.MakePixelPerfect();
    }
}
