/*
 * Builds one head per dragon whose alive is 1 on the first commit that carries a
 * DragonBossBattleVO. Later commits hand each head the newest record with the same draid, so heads
 * keep their order and number. Presses travel from a head through this canvas's own onTrigger to
 * whoever listens there.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The heads of the summoned dragons (data: the shown <see cref="DragonBossBattleVO"/>): made once, for the
/// dragons summoned at the first state, then only redrawn; the title counts them against all the guild's dragons.</summary>
public class NewDragonBossBattleSelectCanvas : UIScriptBehaviour
{
    public const string HeadTemplate = "NewDragonHeadItemRenderer";

    public UILabel? mLblTiitle;
    public UIGrid? mGrid;
    public readonly List<NewDragonHeadItemRenderer> mGame = [];
    bool mMade;

    protected override void Start()
    {
        mLblTiitle = OndraHelper.GetLabel(this, "LabelTittle");
        mGrid = OndraHelper.Get<UIGrid>(this, "Grid");
        base.Start();
    }

    public static string Title(int summoned, int all) => "帮派当前已存在龙神(" + summoned + "/" + all + ")";

    protected override void CommitData()
    {
        if (mData is not DragonBossBattleVO state) return;
        var dragons = state.listBoss ?? [];
        if (!mMade)
        {
            mMade = true;
            foreach (var dragon in dragons.Where(d => d.alive == 1)) Make(dragon);
        }
        else
            foreach (var head in mGame)
                if (head.Data is NewDragonBossData shown && dragons.Find(d => d.draid == shown.draid) is { } now) head.Data = now;
        mGrid?.Reposition();
        // The first number counts the heads made, not the alive records of this state: 2 heads and
        // 5 records give "(2/5)".
        mLblTiitle?.Text = Title(mGame.Count, dragons.Count);
    }

    void Make(NewDragonBossData dragon)
    {
        // Without the grid or the template no head joins mGame, so the title does not count that
        // dragon either.
        if (mGrid == null || AssetManager.LoadAtModule(HeadTemplate, ModuleName.DragonBossBattle)?.Instantiate(mGrid.Node) is not { } node) return;
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        if (ScriptManager.AddScript<NewDragonHeadItemRenderer>(node, typeof(NewDragonHeadItemRenderer).FullName!) is not { } head) return;
        head.Data = dragon;
        // The lambda reads the canvas's onTrigger at each press, so a handler set after the heads
        // were made is still reached.
        head.onTrigger = (type, data) => onTrigger?.Invoke(type, data);
        mGame.Add(head);
    }
}
