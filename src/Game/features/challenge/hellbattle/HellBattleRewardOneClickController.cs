using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// What the levels of a one-click run paid: the levels swept (from the one after the run's to the best ever reached),
/// their stars at three a level, and a goods cell per reward. Its return button tells its handler "OnClose" (the
/// screen then asks for the state that carries the bonus groups) and destroys it. At most one is open.
/// </summary>
public class HellBattleRewardOneClickController : HellBattleRewardController
{
    public const string TemplateName = "HellBattleOneClickReward";

    static HellBattleRewardOneClickController? mInstance;
    public EventHandler? eventHandler;

    public static HellBattleRewardOneClickController? Instance => mInstance is { Node: { IsDestroyed: false, IsDestroying: false } } ? mInstance : null;

    public static void Show(List<ResourceValue>? data, Node? parent, EventHandler? handler)
    {
        if (Instance != null || parent == null) return;
        if (AssetManager.LoadAtModule(TemplateName, HellViews.Module)?.Instantiate(parent) is not { } node) return;
        node.LocalScale = Vector3.One;
        node.LocalPosition = Vector3.Zero;
        mInstance = node.GetComponent<HellBattleRewardOneClickController>();
        if (mInstance == null) return;
        mInstance.eventHandler = handler;
        mInstance.Data = data;
    }

    protected override void CommitData()
    {
        if (mData is not List<ResourceValue> rewards) return;
        var model = ModelManager.GetModel<HellBattleModel>();
        HellViews.Text(mLblTittle, "关卡奖励");
        HellViews.Text(mLblDesc, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}至{1}关得星数：", model.Floor + 1, model.TopFloor));
        HellViews.Text(mLblStar, "[ffff00]" + 3 * (model.TopFloor - model.Floor));
        ShowGoods(rewards.Select(reward => reward.ToValue()));
    }

    public override void OnClickReturn()
    {
        eventHandler?.Invoke(HellBattleEventType.ON_CLOSE);
        PopupManager.RemovePopup(Node, true);
    }
}
