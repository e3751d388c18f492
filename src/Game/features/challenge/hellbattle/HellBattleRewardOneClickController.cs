using Platform.Engine;

namespace Game;

/// <summary>
/// The one-click run's reward popup. Until it is drawn, showing it only logs and tells its handler "OnClose" at
/// once, so the screen asks for the state that carries the bonus groups as it would after the popup closed.
/// </summary>
public class HellBattleRewardOneClickController : UIScriptBehaviour
{
    public const string TemplateName = "HellBattleOneClickReward";

    public static void Show(List<ResourceValue>? data, Node? parent, EventHandler? handler)
    {
        Logger.Log($"炼狱一键闯关奖励尚未绘制: {data?.Count ?? 0} 项", false);
        handler?.Invoke(HellBattleEventType.ON_CLOSE);
    }
}
