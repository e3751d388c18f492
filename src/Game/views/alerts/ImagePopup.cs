/*
 * Shows one named picture until its close button is clicked. Show stores the name and handler on
 * the single instance and requests a redraw; CommitData then loads the texture and places the
 * button, and OnClose reports back before destroying the node.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>A single picture with a close button at its top right corner. One instance, rebuilt after it closed.</summary>
public class ImagePopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "ImagePopup";

    static ImagePopup? mInstance;

    public TypeEventHandler? Handler;
    public string ImageName = "";

    UITexture? mImage;
    Node? mCloseButton;

    public static ImagePopup? Instance => mInstance;

    public static void Show(string imageName, TypeEventHandler? handler)
    {
        // The pictures belong to features this build keeps hidden.
        if (Config.IsHideNewModules) return;
        mInstance = PopupInstance.Live(mInstance) ?? PopupInstance.Create<ImagePopup>(() => AssetManager.LoadAtControls(TemplateName), true, true);
        if (mInstance == null) return;
        mInstance.Handler = handler;
        mInstance.ImageName = imageName ?? "";
        mInstance.InvalidNow();
    }

    protected override void Start()
    {
        mImage = OndraHelper.Get<UITexture>(this, "Image");
        mCloseButton = OndraHelper.GetNode(this, "Close");
        if (mCloseButton != null) UIEventListener.Get(mCloseButton).onClick = _ => OnClose();
        base.Start();
    }

    protected override void CommitData()
    {
        if (mImage == null) return;
        mImage.MainTexture = AssetManager.Load<Platform.Resources.Texture>(AssetURI.GetSpritePath("Image", ImageName));
        if (mCloseButton == null) return;
        var at = mImage.Node.LocalPosition;
        // Measured from the picture's position by half its size, then 35 units inwards. A 400 by
        // 600 picture at (0, 0) puts the button at (165, 265).
        mCloseButton.LocalPosition = new Vector3(at.X + mImage.Width / 2 - 35, at.Y + mImage.Height / 2 - 35, 0);
    }

    void OnClose()
    {
        // The handler gets no result, only the signal that the picture was closed. mInstance is
        // cleared later, by OnDestroy.
        Handler?.Invoke("", null);
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }
}
