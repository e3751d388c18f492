using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The compose effect of the treasure-robbing contest, which smelting borrows: the pieces (three at most, at their
/// places around the centre) shown for <see cref="Duration"/>, then the close handler once and the effect gone.
/// Asked again while it shows, it only starts its second again; the first handler stays the one that runs.
/// </summary>
public class SnatchTreasureComposeEffectController : Component
{
    public const string TemplateName = "SnatchTreasureComposeEffect";
    public const float Duration = 1f;

    static SnatchTreasureComposeEffectController? sInstance;

    VoidEventHandler? mCloseHandler;

    public static SnatchTreasureComposeEffectController? Instance => PopupInstance.Live(sInstance);

    /// <summary>The showing effect's object, or none.</summary>
    public static Node? GetInstance() => Instance?.Node;

    public static void Show(int treasureCount, VoidEventHandler? closeHandler, Node? parent)
    {
        if (Instance is not { } effect)
        {
            var node = parent == null ? null : AssetManager.LoadAtModule(TemplateName, ModuleName.SnatchTreasure)?.Instantiate(parent);
            effect = node?.GetComponent<SnatchTreasureComposeEffectController>()!;
            if (effect == null)
            {
                node?.Destroy();
                Logger.Log("合成特效无法显示", false);
                closeHandler?.Invoke();
                return;
            }
            node!.LocalScale = System.Numerics.Vector3.One;
            effect.mCloseHandler = closeHandler;
            sInstance = effect;
        }
        for (int i = 1; i <= 3; i++) effect.Node.Find("Centre/Pieces/Piece" + i)?.SetActive(i <= treasureCount);
        UIDelayCall.Begin(effect.Node, Duration, effect.Finish);
    }

    void Finish()
    {
        var handler = mCloseHandler;
        mCloseHandler = null;
        if (sInstance == this) sInstance = null;
        Node.Destroy();
        handler?.Invoke();
    }
}
