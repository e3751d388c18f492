using System.Numerics;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.Hosting;
using Platform.Templates;
using Platform.UI;

namespace Game;

/// <summary>
/// The server list window of the login screen: the two remembered servers on top, the visible
/// servers in a grid below. Choosing a server, or "Close", hides the window; the login screen
/// shows it again, and each showing lists the servers open by then.
/// </summary>
public sealed class ChannelController : Component
{
    public const string ItemRendererPath = "Modules/Login/ChannelItemRenderer";

    // The grid's clip, in the window's design units: two columns of 270 by 110.
    static readonly Vector2 ClipSize = new(560, 560);

    UIChannelItemRenderer? mLastChannel1;
    UIChannelItemRenderer? mLastChannel2;
    UIListLayoutTiled? mLayout;
    LoginModel? mModel;

    protected override void Start()
    {
        mLastChannel1 = OndraHelper.Get<UIChannelItemRenderer>(Node, "LastChannel/Channel1");
        mLastChannel2 = OndraHelper.Get<UIChannelItemRenderer>(Node, "LastChannel/Channel2");
        mLayout = OndraHelper.Get<UIListLayoutTiled>(Node, "ScrollView/Layout");
        var close = OndraHelper.GetButton(Node, "Close");
        var panel = OndraHelper.Get<UIPanel>(Node, "ScrollView");
        if (mLastChannel1 == null || mLastChannel2 == null || mLayout == null || close == null || panel == null)
        {
            Log.Error("ChannelWindow lacks a child: LastChannel/Channel1, LastChannel/Channel2, ScrollView/Layout or Close");
            return;
        }
        mLastChannel1.eventHandler = OnTopSelected;
        mLastChannel2.eventHandler = OnTopSelected;
        mLayout.EventHandler = OnSelected;
        mLayout.ItemRenderer = Runtime.Current.Assets.Load<Template>(ItemRendererPath)?.Instantiate();
        panel.ClipRegion = new Vector4(0, 0, ClipSize.X, ClipSize.Y);
        close.onClick.Add(Hide);
        mModel = LoginModel.GetInstance();
        ShowRemembered(mLastChannel1, mModel.LastChannel1);
        ShowRemembered(mLastChannel2, mModel.LastChannel2);
        Refresh();
    }

    protected override void OnEnable()
    {
        if (mModel != null) Refresh();
    }

    static void ShowRemembered(UIChannelItemRenderer cell, ChannelValue server)
    {
        if (string.IsNullOrEmpty(server.name)) return;
        cell.Node.SetActive(true);
        cell.Data = server;
    }

    void Refresh()
    {
        mModel!.RefreshChannelList();
        mLayout!.DataProvider = mModel.ChannelCollection;
    }

    // A remembered record holds only the name, host, port and flag; the loaded server of that
    // name also carries the operator host, the release flag and the opening time that the
    // announcement check needs, so it is chosen when the list has one.
    void OnTopSelected(string type, object? data)
    {
        if (data is ChannelValue remembered && mModel?.GetChannelByName(remembered.name) is { } loaded) data = loaded;
        OnSelected(type, data);
    }

    void OnSelected(string type, object? data)
    {
        if (type != UIChannelItemRenderer.SELECTED || data is not ChannelValue server || mModel == null) return;
        foreach (var cell in new[] { mLastChannel1, mLastChannel2 })
        {
            if (cell == null || !cell.Node.ActiveSelf || cell.Data is not ChannelValue top) continue;
            bool selected = top.name == server.name;
            if (top.isSelected == selected) continue;
            top.isSelected = selected;
            cell.Data = top;
        }
        mModel.SetChannel(server, true);
        Hide();
    }

    public void Hide() => Node.SetActive(false);
}
