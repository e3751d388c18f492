using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The box exchange: the player's score and how to earn it, and one cell per box of the exchange table whatever the
/// score (the server refuses a box the player cannot afford). Redrawn with every trial state, shown or hidden, so its
/// score is always current; its close button only hides it.
/// </summary>
public class AttrbuteGameBoxCanvas : UIScriptBehaviour
{
    public const string CellTemplate = "AttributeGameBoxItemRenderer";
    public const string Hint = "\n[00ff00]1.积分可以通过战斗关卡获得\n2.宝箱可获得结晶等资源，可点击宝箱查看奖品";

    UIGrid? mGrid;
    readonly List<Node> mGame = [];
    UILabel? mLblScore;
    UIButton? mBtnClose;

    public IReadOnlyList<Node> Cells => mGame;

    protected override void Start()
    {
        mGrid = OndraHelper.Get<UIGrid>(this, "Background/Grid");
        mLblScore = OndraHelper.GetLabel(this, "Background/Label");
        mBtnClose = OndraHelper.GetButton(this, "Background/BtnClose");
        mLblScore?.Text = "";
        mBtnClose?.onClick.Add(() =>
        {
            AudioManager.PlayButtonSound();
            Node.SetActive(false);
        });
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not AttributeGameViewVO { info: { } info }) return;
        mLblScore?.Text = "个人积分：" + info.score + Hint;
        foreach (var cell in mGame) cell.Destroy();
        mGame.Clear();
        foreach (var row in XmlModel.GetAll<XmlAttributeGameReward>())
        {
            if (mGrid == null || AssetManager.LoadAtModule(CellTemplate, AttributeGameController.Module)?.Instantiate(mGrid.Node) is not { } node) continue;
            node.LocalScale = Vector3.One;
            if (node.GetComponent<AttributeGameBoxItemRenderer>() is { } cell)
            {
                cell.eventHandler = Relay;
                cell.Data = row;
            }
            mGame.Add(node);
        }
        mGrid?.Reposition();
    }

    void Relay(string type, object? data)
    {
        if (type == AttributeGameEventType.ON_CLICK_ATTRIBUTE_BOX) onTrigger?.Invoke(type, data);
    }
}
