/*
 * Turns one dragon row into a title and a grid of reward cells. Start finds the nodes, and each
 * CommitData rewrites the title, clears the earlier cells and builds new ones through DragonGoods,
 * so binding another row does not pile up rewards.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>What a dragon's kill pays each member (data: its <see cref="XmlBoss"/> row): a title naming the dragon in
/// its quality's colour over a scrolled row of goods cells.</summary>
public class DragonBossBattleMaxCanvas : UIScriptBehaviour
{
    public const string Template = "DragonBossBattleMaxCanvas";

    public UILabel? mTitle;
    public UIGrid? mGrid;
    public UIScrollView? mScroll;

    protected override void Start()
    {
        mTitle = OndraHelper.GetLabel(this, "Label");
        mTitle?.Text = "";
        mGrid = OndraHelper.Get<UIGrid>(this, "ScrollView/Grid");
        mScroll = OndraHelper.Get<UIScrollView>(this, "ScrollView");
        if (Node.GetComponent<UIDragScrollView>() is { } drag) drag.scrollView = mScroll;
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not XmlBoss row) return;
        var hero = XmlModel.Get<XmlHero>(row.dragon_id);
        mTitle?.Text = "[ffff00]击杀" + ColorConfig.GetColorStr(hero?.quality ?? 0) + UILabel.Escape(hero?.name ?? "") + "[ffff00]每位成员可获得：";
        DragonGoods.Clear(mGrid);
        if (mGrid == null) return;
        // Entries are separated by "|" and empty ones dropped: "1,2,3||4,5,6" gives two cells, and
        // a null reward gives none.
        foreach (var entry in (row.kill_reward_each ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            // An entry that cannot be read is logged and skipped, so the remaining rewards still
            // appear.
            if (DragonGoods.ByKind(entry) is not { } record)
            {
                Logger.Log("DragonBossBattleMaxCanvas: bad reward \"" + entry + "\" of dragon " + row.id, true);
                continue;
            }
            DragonGoods.Make(mGrid.Node, new Vector2(95, 95), hideName: true, mScroll)?.Data = record;
        }
        // Laid out once, after the last cell is in place; the old cells were hidden by Clear and
        // take no room.
        mGrid.Reposition();
    }
}
