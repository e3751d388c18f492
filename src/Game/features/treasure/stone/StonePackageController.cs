using Platform.UI;

namespace Game;

/// <summary>
/// The bag tab of the stone screen: every owned stone, worn or not, in cells that offer inlay and refining, narrowed
/// by the five shared filters. The list is rebuilt only when the model marks it invalid or a filter changes.
/// </summary>
public class StonePackageController : StoneFilterView
{
    public const string CellTemplate = "StonePackageRender";

    protected override void Start()
    {
        FitScroll(Config.RealHeight - 330);
        BindLayout(CellTemplate);
        BindFilters();
        CheckDefault();
        base.Start();
    }

    public void CheckDefault()
    {
        if (mModel is not { IsInvalid: true }) return;
        Refilter();
        mModel.IsInvalid = false;
    }

    /// <summary>Worn stones included; the list becomes the model's current filtered list.</summary>
    public override void ChangeFilter(int suit, int quality, int type, int level, int star)
    {
        if (mLayout != null) mLayout.DataProvider = mModel!.GetStoneByFilter(suit, quality, type, level, star, false);
    }

    public override void OnTypeEvent(string type, object? data)
    {
        switch (type)
        {
            case StoneEventType.SHOW_REFINE:
                StoneRefinePopup.Show(data as StoneValue, OnTypeEvent);
                break;
            case StoneEventType.DO_REFINE when data is ASObject order:
                mModel!.DoRefineStone(order["lock"]?.ToString() ?? "", ReplyValues.TryReadInt(order["etid"], out int etid) ? etid : 0);
                break;
            case StoneEventType.SHOW_INSERT:
                StoneController.SwitchToInsert(this);
                break;
        }
    }
}
