using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The shortcut panel: the service gift (shown only while the player has one), the first-charge page of the
/// activity frame, and the close button.</summary>
public class TwinkleController : Controller
{
    Node? mServiceGift, mFirstCharge, mClose;

    protected override void Start()
    {
        mServiceGift = OndraHelper.GetNode(this, "Center/ServiceGift");
        mFirstCharge = OndraHelper.GetNode(this, "Center/FirstCharge");
        mClose = OndraHelper.GetNode(this, "Center/Close");
        mServiceGift?.SetActive(GlobalModel.GetUser().service_gift == 1);
        mServiceGift?.GetComponent<UIButton>()?.onClick.Add(OnClickServiceGift);
        mFirstCharge?.GetComponent<UIButton>()?.onClick.Add(OnClickFirstCharge);
        mClose?.GetComponent<UIButton>()?.onClick.Add(OnClickClose);
    }

    public void OnClickServiceGift() => ModuleManager.Show(ModuleName.ServiceGift);

    public void OnClickFirstCharge()
    {
        ModelManager.GetModel<MoreActivityModel>().defaultModule = mFirstCharge?.Name ?? "";
        ModuleManager.Show(ModuleName.MoreActivity);
    }

    public void OnClickClose() => ModuleManager.Hide(Node, true);
}
