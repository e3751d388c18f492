using Platform.UI;

namespace Game;

/// <summary>
/// How many of one shop entry to exchange (<see cref="UIScriptBehaviour.Data"/>, an <see cref="ExploreShopValue"/>):
/// the count the budget allows at the entry's price, at least 1 and at most 20. The buttons step by 1, 10 down and 20
/// up; every change, typed or pressed, is clamped to 1..maximum. "Confirm" exchanges that many and hides the dialog,
/// "Cancel" and "Close" only hide it.
/// </summary>
public class UIExploreExchange : UIScriptBehaviour
{
    public const string TemplateName = "ExploreExchange";
    public const int MaxCount = 20;

    UILabel? mName;
    UIInput? mInput;
    int mMax;
    ExploreModel? mModel;
    bool mBound;

    public int Max => mMax;
    public int Count => RuleText.TryInt(mInput?.value, out int n) ? n : 0;
    public UIInput? Input => mInput;

    protected override void Start()
    {
        Bind();
        mModel = ModelManager.GetModel<ExploreModel>();
        Step("Form/Reduce", -1);
        Step("Form/Reduce10", -10);
        Step("Form/Increase", 1);
        Step("Form/Increase10", 20);
        OndraHelper.GetButton(this, "Confirm")?.onClick.Add(OnClickConfirm);
        OndraHelper.GetButton(this, "Cancel")?.onClick.Add(Hide);
        OndraHelper.GetButton(this, "Close")?.onClick.Add(Hide);
        base.Start();
    }

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mName = OndraHelper.GetLabel(this, "Form/Name");
        mInput = OndraHelper.Get<UIInput>(this, "Form/Input");
        mInput?.onChange.Add(Clamp);
    }

    void Step(string path, int by) => OndraHelper.GetButton(this, path)?.onClick.Add(() => SetCount(Count + by));

    void SetCount(int count)
    {
        mInput?.value = count.ToString();
        Clamp();
    }

    /// <summary>The typed text read as a number (0 when it is none), kept within 1 and the maximum, written back.</summary>
    void Clamp()
    {
        if (mInput == null) return;
        int read = long.TryParse(mInput.value, out long n) ? (int)Math.Clamp(n, int.MinValue, int.MaxValue) : 0;
        mInput.value = Math.Clamp(read, 1, Math.Max(mMax, 1)).ToString();
    }

    void Hide() => Node.SetActive(false);

    protected override void CommitData()
    {
        Bind();
        if (Data is not ExploreShopValue { xml: { } row } cell) return;
        int budget, price;
        if (row.purchase_type == 1)
        {
            mName?.Text = UILabel.Escape(row.name ?? "");
            mInput?.value = "1";
            if (row.exchange_cost != 0)
            {
                // Without paper nothing can be afforded beyond the one the server will refuse: not an earlier row's maximum.
                if (ModelManager.GetModel<GlobalModel>().GetDirectByID(ExploreModel.PaperItem) is not { } paper)
                {
                    mMax = 1;
                    return;
                }
                (budget, price) = ((int)Math.Min(paper.num, int.MaxValue), row.exchange_cost);
            }
            else (budget, price) = ((int)Math.Min(GlobalModel.GetUser().gold, int.MaxValue), row.exchange_costyb);
        }
        else
        {
            if (cell.stone is not { } stone || XmlModel.Get<XmlFushi>(stone.item_id) is not { } fushi) return;
            mName?.Text = UILabel.Escape(fushi.name ?? "");
            if (ExploreStoneText.Price(row, fushi, stone, last: false) is not { } stonePrice) return;
            mInput?.value = "1";
            (budget, price) = ((int)Math.Min(GlobalModel.GetUser().gold, int.MaxValue), stonePrice);
        }
        mMax = Math.Min(Math.Max(price == 0 ? 0 : budget / price, 1), MaxCount);
    }

    public void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        if (Data is ExploreShopValue { xml: { } row }) mModel?.DoExchange(row.id, Count);
        Hide();
    }
}
