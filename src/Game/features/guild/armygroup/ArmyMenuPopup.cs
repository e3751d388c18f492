using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A guild menu: one button cell (<see cref="UIButtonItemRenderer"/>) per entry in a grid, whose background fits the
/// grid once it is laid out. A press hands the entry's action key (with the menu's data, if any) to the handler and
/// closes the menu; so does nothing else but the close button and the shade, which only close it. Each kind of menu is
/// open at most once: showing it again replaces its entries and draws them from an empty grid.
/// </summary>
public abstract class ArmyMenuPopup : Component
{
    public UIButton? closeBtn;
    public UIGrid? btns;
    public UISprite? form;
    protected TypeEventHandler? mEventHandler;
    protected List<ManageButtonValue>? mEntries;
    readonly List<UIButtonItemRenderer> mButtons = [];
    bool mBound;

    public IReadOnlyList<UIButtonItemRenderer> Buttons => mButtons;

    public TypeEventHandler? EventHandler { set => mEventHandler = value; }

    protected static T? Open<T>(ref T? instance, string template) where T : ArmyMenuPopup
    {
        instance = PopupInstance.Live(instance)
            ?? PopupInstance.Create<T>(() => AssetManager.LoadAtModule(template, ArmyGroupListWin.Module), true, true);
        instance?.Bind();
        return instance;
    }

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        closeBtn = OndraHelper.GetButton(this, "CloseBtn");
        btns = OndraHelper.Get<UIGrid>(this, "Form/Btns");
        form = OndraHelper.GetSprite(this, "Form");
        closeBtn?.onClick.Add(OnCloseButton);
        OndraHelper.GetButton(this, "Shade")?.onClick.Add(OnCloseButton);
        BindMore();
    }

    protected virtual void BindMore() { }

    /// <summary>True when the menu has what it needs to draw.</summary>
    protected virtual bool CanDraw => mEntries != null;

    /// <summary>The data handed to the handler with the key.</summary>
    protected virtual object? HandlerData => null;

    protected void Draw()
    {
        if (btns == null) return;
        foreach (var old in btns.Node.Children.ToList()) old.DestroyImmediate();
        mButtons.Clear();
        if (!CanDraw) return;
        var template = AssetManager.LoadAtModule(UIButtonItemRenderer.Template, UIButtonItemRenderer.Module);
        foreach (var entry in mEntries!)
        {
            var cell = template?.Instantiate(btns.Node);
            if (cell?.GetComponent<UIButtonItemRenderer>() is not { } button) continue;
            cell.LocalScale = Vector3.One;
            button.eventHandler = OnCellEvent;
            button.Data = entry;
            mButtons.Add(button);
        }
        btns.onReposition = OnGridLaidOut;
        btns.Reposition();
    }

    void OnGridLaidOut()
    {
        if (btns != null) btns.onReposition = null;
        Fit();
    }

    /// <summary>Sizes the background to the grid and places what stands on its edge.</summary>
    protected abstract void Fit();

    /// <summary>The height the grid's rows take.</summary>
    protected float GridHeight => btns == null ? 0 : mButtons.Count * btns.cellHeight;

    void OnCellEvent(string type, object? data)
    {
        var handler = mEventHandler;
        var about = HandlerData;
        OnMenuClose();
        if (type == UIButtonItemRenderer.CLICK_MANAGE_BUTTON && data is string ctype) handler?.Invoke(ctype, about);
    }

    protected virtual void OnCloseButton()
    {
        AudioManager.PlayButtonSound();
        OnMenuClose();
    }

    /// <summary>Drops the data, forgets the menu and destroys it.</summary>
    protected virtual void OnMenuClose()
    {
        mEntries = null;
        mEventHandler = null;
        Forget();
        PopupManager.RemovePopup(Node, true);
    }

    protected abstract void Forget();
}
