using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A guild menu: one button per entry (<see cref="ManageButtonValue"/>) in a column; a press closes the menu and hands
/// the entry's action key, with the menu's data, to its handler. The shade and "CloseBtn" close it without a word.
/// </summary>
public class ArmyMenuPopup : Component
{
    const int RowHeight = 76;

    readonly List<UIButtonItemRenderer> mButtons = [];
    TypeEventHandler? mHandler;
    object? mData;

    public IReadOnlyList<UIButtonItemRenderer> Buttons => mButtons;

    protected static T? Open<T>(string template, List<ManageButtonValue> entries, object? data, TypeEventHandler handler) where T : ArmyMenuPopup
    {
        var popup = PopupInstance.Create<T>(() => AssetManager.LoadAtModule(template, ArmyGroupListWin.Module), true, true);
        popup?.Fill(entries, data, handler);
        return popup;
    }

    void Fill(List<ManageButtonValue> entries, object? data, TypeEventHandler handler)
    {
        mHandler = handler;
        mData = data;
        OndraHelper.GetButton(this, "CloseBtn")?.onClick.Add(Close);
        OndraHelper.GetButton(this, "Shade")?.onClick.Add(Close);
        var list = OndraHelper.GetNode(this, "Board/List") ?? Node;
        var template = AssetManager.LoadAtModule(UIButtonItemRenderer.Template, UIButtonItemRenderer.Module);
        float top = (entries.Count - 1) * RowHeight / 2f;
        for (int i = 0; i < entries.Count; i++)
        {
            var cell = template?.Instantiate(list);
            if (cell?.GetComponent<UIButtonItemRenderer>() is not { } button) continue;
            cell.LocalPosition = new Vector3(0, top - i * RowHeight, 0);
            button.eventHandler = OnButton;
            button.Data = entries[i];
            mButtons.Add(button);
        }
        if (OndraHelper.GetSprite(this, "Board") is { } board) board.SetDimensions(board.Width, entries.Count * RowHeight + 120);
    }

    void OnButton(string type, object? data)
    {
        var handler = mHandler;
        Close();
        if (data is string ctype) handler?.Invoke(ctype, mData);
    }

    void Close()
    {
        mHandler = null;
        PopupManager.RemovePopup(Node, true);
    }
}
