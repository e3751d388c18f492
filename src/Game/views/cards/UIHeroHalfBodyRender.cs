using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>A hero's half-body picture in a list, with name and god mark; its data is the hero's row.</summary>
public class UIHeroHalfBodyRender : UIItemRenderer
{
    UITexture? mBody;
    UILabel? mName;
    Node? mGod;
    UILabel? mLblRelive;
    UISprite? mSprAss;

    protected override void Start()
    {
        mBody = OndraHelper.Get<UITexture>(this, "Body");
        mName = OndraHelper.GetLabel(this, "Name");
        mGod = OndraHelper.GetNode(this, "God");
        mLblRelive = OndraHelper.GetLabel(this, "Relive");
        mSprAss = OndraHelper.GetSprite(this, "Icon");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not XmlHero row) return;
        if (mBody != null) mBody.TexturePath = AssetURI.GetHeroPath(row.body_img ?? "");
        if (mName != null) mName.Text = row.name ?? "";
        mGod?.SetActive(row.if_god == 1);
    }
}

/// <summary>A boss's half-body picture at its own pixel size, scaled to 0.8; its data is the hero's row.</summary>
public class UIBossHalfBodyRender : UIItemRenderer
{
    UITexture? mBody;

    protected override void Start()
    {
        mBody = OndraHelper.Get<UITexture>(this, "Body");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not XmlHero row || mBody == null) return;
        mBody.TexturePath = AssetURI.GetHeroPath(row.body_img ?? "");
        mBody.MakePixelPerfect();
        mBody.Node.LocalScale = new Vector3(0.8f, 0.8f, 0);
    }
}
