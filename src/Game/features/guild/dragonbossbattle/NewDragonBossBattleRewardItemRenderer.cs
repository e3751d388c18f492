using Platform.UI;

namespace Game;

/// <summary>A dragon of the multi-dragon screens' reward list (data: a <see cref="NewDragonBossData"/>): its head icon
/// and its kill-reward canvas. Only the reward preview shows it until those screens exist.</summary>
public class NewDragonBossBattleRewardItemRenderer : UIItemRenderer
{
    public UISprite? mIcon;
    public DragonBossBattleMaxCanvas? mCanvas;

    protected override void Start()
    {
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mCanvas = OndraHelper.Get<DragonBossBattleMaxCanvas>(this, "DragonBossBattleMaxCanvas");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not NewDragonBossData dragon) return;
        var row = XmlModel.GetAll<XmlBoss>().FirstOrDefault(r => r.dragon_id == dragon.draid);
        if (row == null) Logger.Log("NewDragonBossBattleRewardItemRenderer: no XmlBoss row of dragon " + dragon.draid, true);
        mIcon?.SpriteName = row == null ? "" : DragonBossBattleRewardItemRenderer.HeadPrefix + row.id;
        if (mCanvas == null || row == null) return;
        mCanvas.Data = row;
        mCanvas.InvalidNow();
    }
}
