/*
 * Fills one cell of the dragon list from two configuration rows found by the same draid: the
 * XmlBoss row for the kill reward and the summoning need, the XmlHero row for the figure and name.
 * Start finds the nodes and makes sure the reward node has its script; CommitData passes most of
 * the drawing to NewDragonBossViews.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>A dragon of the guild's list (data: a <see cref="NewDragonBossData"/>): its figure, name, kill reward,
/// the pearls that summon it with the guild's stock, and the summon time.</summary>
public class NewDragonBossInfoItemRenderer : UIItemRenderer
{
    const float FigureScale = 0.45f;

    public UITexture? mBoss;
    public UILabel? mName, mTime, mNeed, mHave;
    public UISprite? mIcon;
    public DragonBossBattleMaxCanvas? mMax;

    protected override void Start()
    {
        mBoss = OndraHelper.Get<UITexture>(this, "Background/Boss");
        mName = OndraHelper.GetLabel(this, "Background/Name");
        mTime = OndraHelper.GetLabel(this, "Background/LabelTime");
        mIcon = OndraHelper.GetSprite(this, "Background/LabelDesc/Sprite");
        mNeed = OndraHelper.GetLabel(this, "Background/LabelDesc/Sprite/Label");
        mHave = OndraHelper.GetLabel(this, "Background/LabelDesc/Sprite/Label/Label");
        // A script already on the node is reused and one is added only if none is found, so the
        // reward is not drawn by two.
        if (OndraHelper.GetNode(this, "Background/BossMax") is { } max)
            mMax = max.GetComponent<DragonBossBattleMaxCanvas>() ?? ScriptManager.AddScript<DragonBossBattleMaxCanvas>(max, typeof(DragonBossBattleMaxCanvas).FullName!);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not NewDragonBossData dragon) return;
        var row = NewDragonBossViews.Row(dragon.draid);
        var hero = XmlModel.Get<XmlHero>(dragon.draid);
        if (mBoss != null)
        {
            NewDragonBossViews.Body(mBoss, hero);
            // Body sets the picture to its natural size, and this scale shrinks it: a figure 400
            // units wide shows as 180.
            mBoss.Node.LocalScale = new Vector3(FigureScale, FigureScale, 1);
        }
        NewDragonBossViews.Lift(Node, mMax);
        if (mMax != null && row != null)
        {
            mMax.Data = row;
            mMax.InvalidNow();
        }
        // Stock looks the dragon up by draid in a list, so this cell's own record is passed as a
        // list of one and its num is what is shown.
        NewDragonBossViews.ShowNeed(row, mNeed, mIcon, mHave, [dragon], dragon.draid);
        mName?.Text = NewDragonBossViews.Name(hero);
        mTime?.Text = NewDragonBossViews.SummonTime;
    }
}
