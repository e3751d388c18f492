using Platform.UI;

namespace Game;

/// <summary>The notice that the previous day's top-20 place gives no bonus; its button starts the run without one.</summary>
public class HellBattleStartController : UIScriptBehaviour
{
    public const string Notice = "您昨天勇闯监狱成功进入排行榜\n前20名，因此没有初始属性加成";

    protected override void Start()
    {
        HellViews.Text(OndraHelper.GetLabel(this, "Canvas/Label"), Notice);
        OndraHelper.GetButton(this, "Canvas/Btn")?.onClick.Add(OnClickStart);
        base.Start();
    }

    public void OnClickStart()
    {
        Node.SetActive(false);
        ModelManager.GetModel<HellBattleModel>().DoChooseYesterdayAttRequest(new ASObject { ["type_id"] = 5 });
    }
}
