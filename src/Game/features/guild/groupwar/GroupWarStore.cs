using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The guild war's store as the awakening screen opens it: until the guild tournaments exist it is only its caption
/// and a close control. Closing tells the awakening model, so the screen redraws after shopping.
/// </summary>
public class GroupWarStore : Component
{
    protected override void Start()
    {
        Logger.Log("GroupWarStore: 公会战商店尚未开放", true);
        OndraHelper.GetButton(this, "BtnClose")?.onClick.Add(OnClickClose);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.Destroy();
        ModelManager.GetModel<AwakeModel>().NotifyAnObserver(AwakeEventType.ON_CLOSE_STORE, null);
    }
}
