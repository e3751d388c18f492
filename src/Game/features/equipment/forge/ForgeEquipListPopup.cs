/*
 * Shows the forgeable equipment handed to Show and reports one choice. Show creates the popup and
 * stores list and handler, Start builds the scroll area and row template, and CommitData binds the
 * list. A row's choose event goes through OnChoose to the handler and then to Close, while the
 * back button goes to Close directly, so leaving that way reports nothing.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The forging view's equipment list: every piece with a forge line; the chosen one goes to the close handler and
/// the popup closes. It lies under the view that opens it, laid out from the module frame's top middle.
/// </summary>
public class ForgeEquipListPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "ForgeEquipListPopup";

    static ForgeEquipListPopup? mInstance;

    ListCollection? mData;
    EventHandler? mCloseHandler;
    UIPanel? mListPanel;
    UIListContent? mListContent;
    UIButton? mBack;

    public static ForgeEquipListPopup? Instance => PopupInstance.Live(mInstance);

    public EventHandler? CloseHandler { get => mCloseHandler; set => mCloseHandler = value; }

    public static ForgeEquipListPopup? Show(ListCollection data, EventHandler? closeHandler, Node? parent)
    {
        // A live popup keeps the list and handler it was created with; the arguments are used only
        // for a new one.
        if (Instance == null)
        {
            mInstance = ForgeEquipPopups.Create<ForgeEquipListPopup>(TemplateName, parent);
            if (mInstance == null) return null;
            mInstance.mData = data;
            mInstance.mCloseHandler = closeHandler;
        }
        var popup = mInstance!;
        popup.InvalidNow();
        return popup;
    }

    protected override void Start()
    {
        mListPanel = OndraHelper.Get<UIPanel>(this, "ScrollPanel");
        mListContent = mListPanel?.Node.GetComponentInChildren<UIListContent>();
        mBack = OndraHelper.GetButton(this, "Top/Back");
        if (mListPanel != null)
        {
            // The centre lies half the height below the origin, so the top edge stays at 0: a
            // RealHeight of 1031 gives a height of 800 and a centre at -400.
            var height = Config.RealHeight - 120 - 105 - 36 + 30;
            var clip = mListPanel.ClipRegion;
            mListPanel.ClipRegion = new Vector4(clip.X, -height / 2, clip.Z, height);
        }
        if (mListContent != null)
        {
            mListContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(UIForgeEquipListItemRenderer.TemplateName, ModuleName.ForgeEquip)?.Instantiate(), grid: false);
            mListContent.eventHandler = OnChoose;
        }
        mBack?.onClick.Add(Close);
        base.Start();
    }

    protected override void OnDestroy()
    {
        mListContent?.ItemRenderer?.Destroy();
        PopupInstance.Forget(ref mInstance, this);
    }

    protected override void CommitData()
    {
        if (mData != null && mListContent != null) mListContent.DataProvider = mData;
    }

    void OnChoose(string type, object? data)
    {
        if (type != ForgeEquipEventType.CHOOSE_FORGE_EQUIP) return;
        // The handler runs before Close, which clears it; during the call this popup is still the
        // live instance.
        mCloseHandler?.Invoke(data);
        Close();
    }

    public void Close()
    {
        mCloseHandler = null;
        PopupInstance.Forget(ref mInstance, this);
        Node.Destroy();
    }
}
