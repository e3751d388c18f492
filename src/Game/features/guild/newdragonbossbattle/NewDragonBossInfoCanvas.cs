/*
 * Shows the dragon list and the attack count whenever a NewDragonBossInfoData is committed. Start
 * finds the nodes, fits the scroll panel to the screen height and ties the list to
 * mListCollection; CommitData then refills that same collection. The buy button only raises
 * CLICK_ADD through onTrigger and leaves the purchase to the listener. OnDestroy takes back the
 * click handler and destroys the cell that Start instantiated.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The guild's dragons while none is summoned (data: a <see cref="NewDragonBossInfoData"/>): the member's
/// attacks with the buy button over the list of every dragon with what summons it.</summary>
public class NewDragonBossInfoCanvas : UIScriptBehaviour
{
    public const string CellTemplate = "NewDragonBossBattleItemRenderer";
    const float Chrome = 330;

    public Node? mDragonNot;
    public UILabel? mLblNum, mLblDesc;
    public UIButton? mBtnAdd;
    public UIPanel? mPanel;
    public UIListContent? mList;
    public readonly ListCollection mListCollection = new();
    Node? mCell;

    public NewDragonBossInfoData? Record => mData as NewDragonBossInfoData;

    protected override void Start()
    {
        mDragonNot = OndraHelper.GetNode(this, "Border/DragonNot");
        mLblNum = OndraHelper.GetLabel(this, "Border/DragonNot/LabelNum");
        mLblDesc = OndraHelper.GetLabel(this, "Border/DragonNot/LabelDesc");
        mBtnAdd = OndraHelper.GetButton(this, "Border/DragonNot/LabelNum/BtnAdd");
        mPanel = OndraHelper.Get<UIPanel>(this, "DragonBoss");
        mList = OndraHelper.Get<UIListContent>(this, "DragonBoss/ListContent");
        // Blank until a record arrives, because CommitData leaves early without one.
        mLblNum?.Text = "";
        mLblDesc?.Text = "";
        if (mPanel != null)
        {
            float h = Config.RealHeight - Chrome;
            var clip = mPanel.ClipRegion;
            // X and Z are kept; the centre moves down by half the height, so the top edge stays at
            // 0. With a RealHeight of 1130, h is 800, the centre is -400 and the clip runs from 0
            // to -800.
            mPanel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        if (mList != null)
        {
            // Instantiated without a parent, so this class keeps it in mCell and destroys it
            // itself.
            mCell = AssetManager.LoadAtModule(CellTemplate, ModuleName.DragonBossBattle)?.Instantiate();
            mList.ItemRenderer = mCell;
            mList.DataProvider = mListCollection;
        }
        mBtnAdd?.onClick.Add(OnAdd);
        base.Start();
    }

    /// <summary>The buy button prices the list's first dragon; without one it has nothing to price.</summary>
    public void OnAdd()
    {
        AudioManager.PlayButtonSound();
        var first = Record?.listvo?.FirstOrDefault();
        // An empty list still sends the record's bnum, with boss_id 0; without a record both are
        // 0.
        onTrigger?.Invoke(NewDragonBossBattlEventType.CLICK_ADD, new DragonBossBattleVO { boss_id = first?.draid ?? 0, bnum = Record?.bnum ?? 0 });
    }

    protected override void CommitData()
    {
        if (Record is not { } info) return;
        SetVistable(true);
        mLblNum?.Text = NewDragonBossViews.Attacks(info.cnum, info.mnum);
        mLblDesc?.Text = NewDragonBossViews.Restore;
        // The collection outlives each commit, so without clearing it every new record would
        // append its dragons to the old ones.
        mListCollection.Clear();
        foreach (var dragon in info.listvo ?? []) mListCollection.Add(dragon);
        mList?.DataProvider = mListCollection;
    }

    /// <summary>
    /// Switches the scroll panel and the attack block together. A later commit with a record shows
    /// both again, whatever was set here before.
    /// </summary>
    public void SetVistable(bool visible)
    {
        mPanel?.Node.SetActive(visible);
        mDragonNot?.SetActive(visible);
    }

    protected override void OnDestroy()
    {
        mBtnAdd?.onClick.Remove(OnAdd);
        mCell?.DestroyImmediate();
        base.OnDestroy();
    }
}
