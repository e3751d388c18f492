using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One boss of the reward preview (data: its <see cref="XmlBpDungeon"/> row): its name and the first four
/// entries of its kill reward, each a slot that opens the item's detail; slots without a reward are hidden.</summary>
public class UIArmyCopyRewardItemRenderer : UIItemRenderer
{
    public const int Slots = 4;

    public UILabel? floorLabel;
    public UIGrid? rewardGrid;
    public UIItemDetailRenderer?[] go = [];
    public XmlBpDungeon? voData;

    protected override void Start()
    {
        floorLabel = OndraHelper.GetLabel(this, "FloorLabel");
        rewardGrid = OndraHelper.Get<UIGrid>(this, "RewardGrid");
        base.Start();
    }

    protected override void CommitData()
    {
        voData = Data as XmlBpDungeon;
        if (voData == null) return;
        floorLabel?.Text = UILabel.Escape(voData.name ?? "");
        var rewards = ArmyGroupModel.GetRewardItemValue(voData.pass_gift);
        if (go.Length == 0 && rewardGrid != null) go = [.. Enumerable.Range(0, Slots).Select(_ => Slot(rewardGrid.Node))];
        for (int k = 0; k < go.Length; k++)
        {
            if (go[k] is not { } slot) continue;
            slot.Node.SetActive(k < rewards.Count);
            slot.Data = k < rewards.Count ? rewards[k] : null;
        }
        rewardGrid?.Reposition();
        Node.FindChild("BpLabel")?.SetActive(false);
    }

    static UIItemDetailRenderer? Slot(Node grid)
    {
        var made = AssetManager.LoadAtModule("ItemDetailRenderer", ModuleName.Dungeon)?.Instantiate(grid);
        if (made == null) return null;
        made.LocalScale = Vector3.One;
        made.LocalPosition = Vector3.Zero;
        return made.GetComponent<UIItemDetailRenderer>();
    }
}
