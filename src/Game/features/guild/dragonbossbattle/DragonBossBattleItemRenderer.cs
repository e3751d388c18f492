using Platform.UI;

namespace Game;

/// <summary>A dragon of the choice strip (data: its <see cref="XmlBoss"/> row): the dragon hero's picture.</summary>
public class DragonBossBattleItemRenderer : UIItemRenderer
{
    public UITexture? mBody;

    protected override void Start()
    {
        mBody = OndraHelper.Get<UITexture>(this, "Body");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is XmlBoss row && mBody != null) mBody.TexturePath = AssetURI.GetHeroPath(XmlModel.Get<XmlHero>(row.dragon_id)?.body_img ?? "");
    }
}
