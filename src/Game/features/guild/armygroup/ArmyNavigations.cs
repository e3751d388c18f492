using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The guild screen's bar: its buttons, each named after the event it raises, laid out in one row in
/// <see cref="btns"/> (visible ones only), with their red dots. It also shows the screen's windows, each with the
/// bar as that window needs it (hidden only under the guild list).
/// </summary>
public class ArmyNavigations : Component
{
    public Node[] navigations = [];
    public UIGrid? btns;
    public TypeEventHandler? eventHandler;

    protected override void Awake()
    {
        btns = OndraHelper.Get<UIGrid>(this, "Btns");
        var found = new List<Node>();
        for (int i = 0; i < Node.ChildCount; i++)
            if (Node.GetChild(i) is { } child && child.GetComponent<UIButton>() != null) found.Add(child);
        navigations = [.. found];
    }

    protected override void Start()
    {
        foreach (var button in navigations)
        {
            var name = button.Name;
            button.GetComponent<UIButton>()!.onClick.Add(() => OnClick(name));
        }
        AddInBtnList();
        Enabled = false;
    }

    void OnClick(string name)
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(name, null);
    }

    public void ShowListWin(ArmyGroupListWin win)
    {
        win.Show();
        Node.SetActive(false);
    }

    public void ShowMainWin(ArmyGroupMainWin win)
    {
        win.Show();
        Node.SetActive(true);
        ChangeBtn("Return", true);
        ChangeBtn("Manage", true);
    }

    /// <summary>The member window on its tab: 1 members, 2 applications.</summary>
    public void ShowMemberWin(ArmyMemberWin win, int tab)
    {
        win.Show();
        win.Data = tab;
        Node.SetActive(true);
    }

    public void ShowShopWin(ArmyShopWin win)
    {
        win.Show();
        win.OnSend();
        Node.SetActive(true);
    }

    /// <summary>The hall, temple, news, dungeon, activity, warehouse and designer windows.</summary>
    public void ShowWin(ArmyWin win)
    {
        win.Show();
        Node.SetActive(true);
    }

    /// <summary>Opens a module as a layer under <paramref name="parent"/>, the city staying as it is.</summary>
    public Node? ShowModule(string name, Node parent)
    {
        Node.SetActive(true);
        return ModuleManager.Show(name, parent, false);
    }

    public Node? GetButton(string name)
    {
        foreach (var button in navigations)
            if (button.Name == name) return button;
        return btns?.Node.FindChild(name);
    }

    /// <summary>Shows or hides a button and lays the bar out again; "Manage" is only ever hidden here.</summary>
    public void ChangeBtn(string name, bool isShow)
    {
        if (GetButton(name) is not { } button) return;
        if (name != "Manage" || !isShow) button.SetActive(isShow);
        AddInBtnList();
    }

    /// <summary>Every button back under the bar, then the visible ones in order into the grid, one row of them.</summary>
    public void AddInBtnList()
    {
        foreach (var button in navigations) button.SetParent(Node);
        if (btns == null) return;
        int visible = 0;
        foreach (var button in navigations)
        {
            if (!button.ActiveSelf) continue;
            button.SetParent(btns.Node);
            button.LocalScale = Vector3.One;
            visible++;
        }
        btns.maxPerLine = visible;
        btns.Reposition();
    }

    public void SetNavigationFlag(string name, bool flag, int num)
    {
        if (GetButton(name) is not { } button) return;
        if (flag) RedDotBadge.Raise(button, num);
        else RedDotBadge.Clear(button);
    }

    public void OnUpdateFlag(ArmyNavigationUpdateFlagValue value) => SetNavigationFlag(value.type ?? "", value.state == 1, 0);
}
