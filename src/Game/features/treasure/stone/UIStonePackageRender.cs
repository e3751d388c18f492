using Platform.UI;

namespace Game;

/// <summary>A bag cell: the stone's summary with each attribute coloured by its share of the type's maximum, and
/// either the wearer ("@" and name) or the inlay button, beside the refine button.</summary>
public class UIStonePackageRender : UIStoneSummaryRender
{
    UILabel? mInserted;
    UIButton? mInsert, mRefine;
    GlobalModel? mGlobalModel;

    protected override void Start()
    {
        Bind();
        mInsert?.onClick.Add(OnClickInsert);
        mRefine?.onClick.Add(OnClickRefine);
        base.Start();
    }

    void Bind()
    {
        if (mGlobalModel != null) return;
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        BindSummary("IconRender");
        mInserted = OndraHelper.GetLabel(this, "Inserted");
        mInsert = OndraHelper.GetButton(this, "Insert");
        mRefine = OndraHelper.GetButton(this, "Refine");
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not StoneValue stone || XmlModel.Get<XmlFushi>(stone.item_id) is not { } row) return;
        DrawSummary(stone, row, true);
        var wearer = stone.suit >= 1 ? mGlobalModel!.GetHeroByHPos(stone.suit) : null;
        mInserted?.Node.SetActive(wearer != null);
        mInsert?.Node.SetActive(wearer == null);
        if (wearer != null) mInserted?.Text = "@" + UILabel.Escape(wearer.hero_name ?? "");
    }

    public void OnClickInsert() => eventHandler?.Invoke(StoneEventType.SHOW_INSERT, Data);

    public void OnClickRefine() => eventHandler?.Invoke(StoneEventType.SHOW_REFINE, Data);
}
