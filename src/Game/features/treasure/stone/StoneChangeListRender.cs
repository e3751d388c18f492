using Platform.UI;

namespace Game;

/// <summary>The transfer's candidates: unworn stones of the source's slot type, at least its level, without any
/// additional line and not the source, under the bag's set, colour and star filters.</summary>
public class StoneChangeListRender : StoneFilterView
{
    public TypeEventHandler? eventHandler;
    public bool mIsDiplaySuit;
    UILabel? mNoStoneLabel;

    protected override void Start()
    {
        float h = Config.RealHeight - 702;
        FitScroll(h)?.Node.LocalPosition = new System.Numerics.Vector3(0, -600, 0);
        OndraHelper.GetSprite(this, "Background")?.Height = (int)(h + 19);
        mNoStoneLabel = OndraHelper.GetLabel(this, "NoStoneLabel");
        BindLayout(UIStoneItemRender.TemplateName);
        mModel = ModelManager.GetModel<StoneModel>();
        base.Start();
    }

    protected override void CommitData() => Refilter();

    public override void ChangeFilter(int suit, int quality, int type, int level, int star)
    {
        if (Data is not StoneValue source || XmlModel.Get<XmlFushi>(source.item_id) is not { } row || mLayout == null) return;
        var candidates = mModel!.GetStoneByFilterRange(suit, quality, row.minor_type, source.level, star, true, source.etid);
        mLayout.DataProvider = candidates;
        mNoStoneLabel?.Node.SetActive(candidates.Count == 0);
    }

    public override void OnTypeEvent(string type, object? data) => eventHandler?.Invoke(type, data);

    protected override void OnDestroy()
    {
        mModel?.SetStoneNoSelect();
        base.OnDestroy();
    }
}
