using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>A dragon of the reward preview (data: its <see cref="XmlBoss"/> row): the dragon's name in its quality's
/// colour with its head icon; it is touched over its background.</summary>
public class DragonBossBattleRewardItemRenderer : UIItemRenderer
{
    public const string HeadPrefix = "head_longshen";

    public UILabel? mLabel;
    public UISprite? mIcon;

    protected override void Start()
    {
        mLabel = OndraHelper.GetLabel(this, "Label");
        mIcon = OndraHelper.GetSprite(this, "Label/Icon");
        if (OndraHelper.GetSprite(this, "Background") is { } background && Node.GetComponent<UIBoxCollider>() is { } touch)
        {
            touch.Size = new Vector2(background.Width, background.Height);
            touch.Center = new Vector2(0, -background.Height / 2f);
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not XmlBoss row) return;
        var hero = XmlModel.Get<XmlHero>(row.dragon_id);
        if (mLabel != null)
        {
            mLabel.Text = UILabel.Escape(hero?.name ?? "");
            mLabel.Color = ColorConfig.GetColor(hero?.quality ?? 1);
        }
        mIcon?.SpriteName = HeadPrefix + row.id;
    }
}
