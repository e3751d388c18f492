using Platform.Engine;

namespace Game;

/// <summary>The one-click run's bonus popup. Until it is drawn, showing and hiding it only log.</summary>
public class HellBattleWinBuffOneClickController : UIScriptBehaviour
{
    public const string TemplateName = "HellBattleOneClickWinBuff";

    public static void Show(HellBattleVO? data, Node? parent, TypeEventHandler? handler) =>
        Logger.Log($"炼狱一键闯关加成尚未绘制: {data?.quick_view?.Count ?? 0} 组", false);

    public static void Hide() => Logger.Log("炼狱一键闯关加成尚未绘制: 无需关闭", false);
}
