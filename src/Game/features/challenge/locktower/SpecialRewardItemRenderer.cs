/*
 * Draws one row of the special-reward list and passes a claim press upward. CommitData turns the
 * inherited mData into voData, rebuilds the item cells and sets the button; OnGetReward hands
 * voData to eventHandler, through which TowerAllSpecialReward relays it to the tower screen.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One special floor: its number, the first four items of its reward and the claim button by status
/// (1 claimable, 0 not yet cleared, -1 claimed).</summary>
public class SpecialRewardItemRenderer : UIItemRenderer
{
    public const int ShownItems = 4;
    public const string Claim = "领 取", Claimed = "已领取";

    public UILabel? floorLabel;
    public UIGrid? rewardGrid;
    public UIButton? getRewardBtn;
    public UILabel? getRewardBtnLabel;
    readonly List<Node> go = [];
    TowerSpecialRewardData? voData;

    protected override void Start()
    {
        getRewardBtn?.onClick.Add(OnGetReward);
        base.Start();
    }

    protected override void CommitData()
    {
        voData = mData as TowerSpecialRewardData;
        // Other data leaves the row as drawn, and OnGetReward then does nothing.
        if (voData == null) return;
        floorLabel?.Text = "锁妖塔" + voData.floor + "层";
        // A row can be drawn again, so the old cells go first or they would pile up.
        foreach (var cell in go) cell.Destroy();
        go.Clear();
        var template = AssetManager.LoadAtModule("ItemDetailRenderer", ModuleName.Dungeon);
        var items = voData.itemValues ?? [];
        // Makes four cells whatever the reward holds: with two items, the last two get null.
        for (int i = 0; i < ShownItems && template != null && rewardGrid != null; i++)
        {
            var node = template.Instantiate(rewardGrid.Node);
            node.LocalScale = Vector3.One;
            node.LocalPosition = Vector3.Zero;
            if (node.GetComponent<UIItemDetailRenderer>() is { } cell) cell.Data = i < items.Length ? items[i] : null;
            go.Add(node);
        }
        rewardGrid?.Reposition();
        // Any other status leaves the button unchanged.
        switch (voData.status)
        {
            case 1: Button(Claim, true); break;
            case 0: Button(Claim, false); break;
            case -1: Button(Claimed, false); break;
        }
    }

    void Button(string caption, bool enabled)
    {
        getRewardBtnLabel?.Text = caption;
        getRewardBtn?.isEnabled = enabled;
    }

    public void OnGetReward()
    {
        if (voData != null) eventHandler?.Invoke(LockDemonTowerEventType.TOWER_GET_FLOOR_REWARD, voData);
    }

    protected override void OnDestroy() => getRewardBtn?.onClick.Remove(OnGetReward);
}
