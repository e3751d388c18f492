using Platform.UI;

namespace Game;

/// <summary>The "Report" screen: a key typed in and replayed. It checks only for an empty key; the battle model
/// handles a key the server does not know.</summary>
public sealed class ReportController : Controller
{
    const string EmptyKeyText = "请输入战报KEY!";

    UIInput? mInput;
    ReportModel mModel = null!;
    UIButton? mConfirm, mClose;

    protected override void Start()
    {
        ModelManager.GetModel<BattleModel>();
        mModel = ModelManager.GetModel<ReportModel>();
        mInput = OndraHelper.Get<UIInput>(this, "Center/Input");
        mConfirm = OndraHelper.GetButton(this, "Center/Confirm");
        mClose = OndraHelper.GetButton(this, "Center/Close");
        mConfirm?.onClick.Add(OnConfirm);
        mClose?.onClick.Add(OnClose);
        base.Start();
    }

    protected override void OnDestroy()
    {
        mConfirm?.onClick.Remove(OnConfirm);
        mClose?.onClick.Remove(OnClose);
        base.OnDestroy();
    }

    public void OnConfirm()
    {
        var key = mInput?.value ?? "";
        if (key.Length == 0)
        {
            StateHooks.Alerts.ShowMessage(EmptyKeyText, null);
            return;
        }
        mModel.DoReport(key);
        ModuleManager.Hide(Node, true);
    }

    public void OnClose() => ModuleManager.Hide(Node, true);
}
