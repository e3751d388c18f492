using Platform.UI;

namespace Game;

/// <summary>A cell of the stone-choosing popup: the stone's summary and "Insert", which reports "PutOnStone" with it.</summary>
public class UIStonePutOnRender : UIStoneSummaryRender
{
    UIButton? mInsert;

    protected override void Start()
    {
        Bind();
        mInsert?.onClick.Add(() => eventHandler?.Invoke(StoneEventType.PUT_ON_STONE, Data));
        base.Start();
    }

    void Bind()
    {
        if (mInsert != null) return;
        BindSummary("Item");
        mInsert = OndraHelper.GetButton(this, "Insert");
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is StoneValue stone && XmlModel.Get<XmlFushi>(stone.item_id) is { } row) DrawSummary(stone, row, false);
    }
}
