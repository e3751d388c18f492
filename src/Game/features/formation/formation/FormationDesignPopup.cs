using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>
/// The position grid popup: the lineup heroes as cards on the battle grid, dragged to move or swap. Attached
/// straight under the UI root, at 0.9 scale on tall screens with its shade still covering the screen. "Back"
/// closes it, calling the opener's close handler with 1.
/// </summary>
public class FormationDesignPopup : Component
{
    public const string TemplateName = "FormationDesignPopup";
    const float TallAspect = 0.7f, TallScale = 0.9f;

    static FormationDesignPopup? mInstance;

    UIButton? buttonBack;
    UISprite? shadow;
    CloseEventHandler? mCloseHandler;

    public static FormationDesignPopup? Instance => PopupInstance.Live(mInstance);

    public CloseEventHandler? CloseHandler { get => mCloseHandler; set => mCloseHandler = value; }

    /// <summary>Opens the popup; nothing happens without its template.</summary>
    public static FormationDesignPopup? Show(CloseEventHandler? closeHandler)
    {
        var root = Runtime.CurrentOrNull?.Scene.UIRoot;
        var node = root == null ? null : AssetManager.LoadAtModule(TemplateName, ModuleName.Formation)?.Instantiate(root);
        var popup = node?.GetComponent<FormationDesignPopup>();
        if (node == null || popup == null)
        {
            node?.Destroy();
            return null;
        }
        var tall = Config.Aspect > TallAspect;
        node.LocalPosition = Vector3.Zero;
        node.LocalRotation = 0;
        node.LocalScale = tall ? new Vector3(TallScale, TallScale, 1) : Vector3.One;
        mInstance = popup;
        popup.mCloseHandler = closeHandler;
        if (node.Find("Shadow")?.GetComponent<UISprite>() is { } shade)
        {
            shade.Height = (int)(tall ? Config.RealHeight / TallScale : Config.RealHeight);
            shade.Width = (int)(tall ? Config.RealWidth / TallScale : Config.RealWidth);
        }
        return popup;
    }

    protected override void Start()
    {
        buttonBack = OndraHelper.GetButton(Node, "Back");
        shadow = Node.Find("Shadow")?.GetComponent<UISprite>();
        buttonBack?.onClick.Add(Close);
    }

    public void Close()
    {
        mCloseHandler?.Invoke(1);
        Node.Destroy();
    }
}
