/*
 * Start trims the scroll panel, finds the list inside it and gives that list a cell template and
 * mCollection. CommitData refills the same collection from the bound record. Closing only hides
 * the node, so the entries are kept until the next record is bound.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The dragons' reward preview (data: a <see cref="DragonBossBattleVO"/>, whose <c>listBoss</c> it lists with
/// the multi-dragon screens' cell). The single-dragon screen binds none, so it shows the title over an empty list.</summary>
public class DragonBossBattleReward : UIScriptBehaviour
{
    public const string CellTemplate = "NewDragonBossBattleRewardItemRenderer";
    const float Drop = 50;

    public UIListContent? mList;
    public readonly ListCollection mCollection = new();

    protected override void Start()
    {
        OndraHelper.GetLabel(this, "Popup/Tittle/Label")?.Text = "奖励预览";
        OndraHelper.Get<UIWidget>(this, "Background")?.Height = (int)Config.RealHeight;
        if (OndraHelper.Get<UIPanel>(this, "Popup/ScrollView") is { } panel)
        {
            var clip = panel.ClipRegion;
            float height = clip.W - Drop;
            // With a height of 600 the clip becomes 550 high and centred at -275, so it spans 0
            // down to -550. Moving the node 50 lower then makes room above while a region that
            // hung from 0 keeps its bottom edge.
            panel.ClipRegion = new Vector4(clip.X, -height / 2, clip.Z, height);
            panel.Node.LocalPosition -= new Vector3(0, Drop, 0);
            mList = panel.Node.GetComponentInChildren<UIListContent>();
        }
        if (mList != null)
        {
            mList.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(CellTemplate, ModuleName.DragonBossBattle)?.Instantiate(), grid: false);
            mList.DataProvider = mCollection;
        }
        OndraHelper.GetButton(this, "Popup/BtnPanel/CloseBtn")?.onClick.Add(OnClose);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not DragonBossBattleVO record) return;
        // Cleared first, since binding again would otherwise append to the old dragons; a null
        // listBoss leaves the list empty.
        mCollection.Clear();
        foreach (var dragon in record.listBoss ?? []) mCollection.Add(dragon);
        mList?.DataProvider = mCollection;
    }

    public void OnClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }
}
