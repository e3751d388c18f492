using Platform.Engine;

namespace Game;

/// <summary>
/// The resource top bar (power, silver, gold, level). Until the city's bar is built this entry only
/// logs where a screen asked for it, and draws nothing.
/// </summary>
public class SubUserInfoController : Controller
{
    public const int NormalType = 0;

    public static void Show(Node? parent, int depth, float ypos, int type, int bid, int id, int num) =>
        Logger.Log($"SubUserInfoController.Show({parent?.Name}, {depth}, {ypos}, {type}, {bid}, {id}, {num})", false);

    /// <summary>Puts the bar's panel at <paramref name="depth"/> (a full-screen view below it).</summary>
    public static void Depth(int depth) => Logger.Log($"SubUserInfoController.Depth({depth})", false);

    /// <summary>Gives the bar its own panel depth back.</summary>
    public static void Reset() => Logger.Log("SubUserInfoController.Reset()", false);
}
