using Platform.UI;

namespace Game;

/// <summary>A dragon of the reward preview (data: a <see cref="NewDragonBossData"/>): its hero's head icon and the kill
/// reward of its <see cref="XmlBoss"/> row.</summary>
public class NewDragonBossRewardItremRenderer : UIItemRenderer
{
    public const int IconSize = 40;

    public UISprite? mIcon;
    public DragonBossBattleMaxCanvas? mCanvas;

    protected override void Start()
    {
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mCanvas = OndraHelper.Get<DragonBossBattleMaxCanvas>(this, "BossMax");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not NewDragonBossData dragon) return;
        var row = NewDragonBossViews.Row(dragon.draid);
        NewDragonBossViews.Icon(mIcon, XmlModel.Get<XmlHero>(dragon.draid)?.head_icon, IconSize);
        NewDragonBossViews.Lift(Node, mCanvas);
        if (mCanvas == null || row == null) return;
        mCanvas.Data = row;
        mCanvas.InvalidNow();
    }
}
