using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Another player's rune stones, read-only: the stone screen's frame whose "Insert" page draws the viewed lineup's
/// heroes and the given stones instead of the player's own. One at a time; a second <see cref="Show"/> replaces the
/// stones and the close handler, but the page keeps the list it was set up with. Closing calls the close handler
/// with "" and destroys the popup, which clears the stone model's filters as the frame always does.
/// </summary>
public class StoneCheckOthersPopup : StoneController
{
    public const string TemplateName = "StoneCheckOthersPopup";

    static StoneCheckOthersPopup? mInstance;
    static StoneCheckOthersInsertController? mStoneCheckOthersInsertController;

    public List<StoneValue>? Data;
    UITexture? mBackground;
    Node? mBottom;
    UIButton? mClose;
    // The frame's own handler is its host's; this one hears only that the popup closed.
    TypeEventHandler? mCloseHandler;

    public static StoneCheckOthersPopup? Instance => PopupInstance.Live(mInstance);
    protected override bool HasPages => false;
    public static StoneCheckOthersInsertController? Page => PopupInstance.Live(mStoneCheckOthersInsertController);
    public TypeEventHandler? CloseHandler { get => mCloseHandler; set => mCloseHandler = value; }

    /// <summary><paramref name="userId"/> and <paramref name="userLevel"/> are taken and not used.</summary>
    public static StoneCheckOthersPopup? Show(List<StoneValue> stoneValue, int userId, int userLevel, TypeEventHandler? closeHandler)
    {
        if (Instance == null)
        {
            mInstance = PopupInstance.Create<StoneCheckOthersPopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.Stone), true, false);
            if (mInstance == null) return null;
            mInstance.Node.LocalPosition = new Vector3(0, 600, 0);
            if (mInstance.Node.GetComponent<UIBoxCollider>() is { } blocker) blocker.Center = new Vector2(0, -580);
        }
        mInstance!.Data = stoneValue;
        mInstance.mCloseHandler = closeHandler;
        return mInstance;
    }

    /// <summary>Closes the open popup as its close button does.</summary>
    public static void Hide() => Instance?.Close();

    protected override void Start()
    {
        base.Start();
        mStoneCheckOthersInsertController = OndraHelper.Get<StoneCheckOthersInsertController>(this, "Insert");
        mStoneCheckOthersInsertController?.Init(Data ?? []);
        mBackground = OndraHelper.Get<UITexture>(this, "Insert/Center/Background");
        if (mBackground != null)
        {
            if (Config.RealHeight > 960) mBackground.Height = (int)Config.RealHeight;
            mBackground.Node.LocalPosition = new Vector3(0, -42, 0);
        }
        mBottom = OndraHelper.GetNode(this, "Bottom");
        mBottom?.LocalPosition = new Vector3(0, -27 - Config.RealHeight, 0);
        mClose = OndraHelper.GetButton(this, "Bottom/Close");
        mClose?.onClick.Add(Close);
        SubUserInfoController.Depth(0);
    }

    public void Close()
    {
        var handler = mCloseHandler;
        mCloseHandler = null;
        handler?.Invoke("", null);
        PopupInstance.Forget(ref mInstance, this);
        if (mStoneCheckOthersInsertController?.Node.Parent == Node) mStoneCheckOthersInsertController = null;
        PopupManager.RemovePopup(Node, true);
    }
}
