using System.Numerics;
using Platform.Engine;

namespace Game;

/// <summary>
/// The server-leader contest (module "ServerLeader"): the donation view while the server has no leader, the leader
/// view once it has one. Every state reply picks the view afresh. The template's 返回 goes back to the city, which
/// opened the screen.
/// </summary>
public class ServerLeaderController : Controller
{
    public const string Module = ModuleName.ServerLeader;
    public const string ReadyTemplate = "ServerLeaderReadyView", MainTemplate = "ServerLeaderMainView";
    public const string BecameLeader = "恭喜您成为了界王!";

    Node? mServerLeaderReadyView, mServerLeaderMainView;
    ServerLeaderModel? mModel;

    public Node? ReadyView => mServerLeaderReadyView;
    public Node? MainView => mServerLeaderMainView;

    protected override void Start()
    {
        mServerLeaderReadyView = MakeView(ReadyTemplate);
        mServerLeaderMainView = MakeView(MainTemplate);
        mModel = ModelManager.GetModel<ServerLeaderModel>();
        mModel.AddObserver(ServerLeaderTypeEvent.OPEN_SERVER_LEADER_SUCCEED, OnOpen);
        mModel.AddObserver(ServerLeaderTypeEvent.BUILD_SERVER_LEADER_SUCCEED, OnBuild);
        mModel.DoEnterLeaderPanel();
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
        OndraHelper.GetButton(this, "BtnBack")?.onClick.Add(OnClickBack);
        base.Start();
    }

    Node? MakeView(string template)
    {
        var view = Load(template)?.Instantiate(Node);
        if (view == null) return null;
        view.LocalPosition = Vector3.Zero;
        view.LocalScale = Vector3.One;
        view.SetActive(false);
        return view;
    }

    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(ServerLeaderTypeEvent.OPEN_SERVER_LEADER_SUCCEED, OnOpen);
        mModel?.RemoveObserver(ServerLeaderTypeEvent.BUILD_SERVER_LEADER_SUCCEED, OnBuild);
        mModel = null;
        base.OnDestroy();
    }

    public void OnOpen(object? data)
    {
        if (data is not OpenDistrictLeaderValue reply) return;
        mServerLeaderReadyView?.SetActive(false);
        mServerLeaderMainView?.SetActive(false);
        if (reply.listvo?.leader is { cuid: not 0 })
        {
            if (mServerLeaderMainView?.GetComponent<ServerLeaderMainView>() is { } main) main.Data = reply;
            mServerLeaderMainView?.SetActive(true);
        }
        else
        {
            if (mServerLeaderReadyView?.GetComponent<ServerLeaderReadyView>() is { } ready) ready.Data = reply;
            mServerLeaderReadyView?.SetActive(true);
        }
    }

    /// <summary>Becoming the leader (type 1) is this screen's; becoming a candidate is the leader view's.</summary>
    public void OnBuild(object? data)
    {
        if (data is not 1) return;
        StateHooks.Alerts.ShowToast(BecameLeader);
        mModel?.DoEnterLeaderPanel();
    }

    /// <summary>Neither view binds a way out: the leader screen is entered from the city.</summary>
    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Home);
    }
}
