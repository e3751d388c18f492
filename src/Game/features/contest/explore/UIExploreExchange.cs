using Platform.UI;

namespace Game;

/// <summary>The quantity dialog of one shop entry (<see cref="UIScriptBehaviour.Data"/>, an <see cref="ExploreShopValue"/>):
/// "Add" and "Sub" choose from 1 to 99, "Confirm" exchanges that many and closes, "Close" only closes.</summary>
public class UIExploreExchange : UIScriptBehaviour
{
    public const string TemplateName = "ExploreExchange";
    public const int MaxCount = 99;

    UILabel? mCount;
    int mNum = 1;

    public int Count => mNum;

    protected override void Start()
    {
        mCount = OndraHelper.GetLabel(this, "Count");
        OndraHelper.GetButton(this, "Add")?.onClick.Add(() => SetCount(mNum + 1));
        OndraHelper.GetButton(this, "Sub")?.onClick.Add(() => SetCount(mNum - 1));
        OndraHelper.GetButton(this, "Confirm")?.onClick.Add(OnClickConfirm);
        OndraHelper.GetButton(this, "Close")?.onClick.Add(Node.Destroy);
        base.Start();
    }

    protected override void CommitData()
    {
        mNum = 1;
        mCount?.Text = mNum.ToString();
    }

    void SetCount(int num)
    {
        mNum = Math.Clamp(num, 1, MaxCount);
        mCount?.Text = mNum.ToString();
    }

    public void OnClickConfirm()
    {
        if (Data is ExploreShopValue { xml: { } row }) ModelManager.GetModel<ExploreModel>().DoExchange(row.id, mNum);
        Node.Destroy();
    }
}
