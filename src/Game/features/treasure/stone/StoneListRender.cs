using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The stone pickers' list: the player's unworn stones, narrowed by the shared filters; the type comes from the host's
/// slot (<see cref="UIScriptBehaviour.Data"/>, a slot number) unless <see cref="mIsDiplaySuit"/> lets the user choose it.
/// Every cell event goes to <see cref="eventHandler"/>, and after each rebuild "OnFirstSelect" names the first stone.
/// </summary>
public class StoneListRender : StoneFilterView
{
    public const string TemplateName = "StoneListRender";

    public TypeEventHandler? eventHandler;
    public bool mIsDiplaySuit;

    protected override void Start()
    {
        float h = Config.RealHeight - 132 - 370 - 200;
        var panel = FitScroll(h);
        panel?.Node.LocalPosition = new Vector3(0, -600, 0);
        OndraHelper.GetSprite(this, "Background")?.Height = (int)(h + 19);
        BindLayout(UIStoneItemRender.TemplateName);
        BindFilters();
        base.Start();
    }

    protected override void CommitData()
    {
        CheckDefault();
        OndraHelper.GetNode(this, "Menu/Filter3")?.SetActive(mIsDiplaySuit);
        OndraHelper.Get<UIGrid>(this, "Menu")?.Reposition();
    }

    public void CheckDefault()
    {
        Refilter();
        var list = mLayout?.DataProvider;
        eventHandler?.Invoke(StoneEventType.ON_FIRSTSELECT, list is { Count: > 0 } ? list[0] : null);
    }

    /// <summary>Only stones no hero wears.</summary>
    public override void ChangeFilter(int suit, int quality, int type, int level, int star)
    {
        if (!mIsDiplaySuit) type = Data is int slot ? slot : 0;
        if (mLayout != null) mLayout.DataProvider = mModel!.GetStoneByFilter(suit, quality, type, level, star, true);
    }

    public override void OnTypeEvent(string type, object? data) => eventHandler?.Invoke(type, data);

    public void SelectStoneData(object? val) => mLayout?.DataProvider?.UpdateItem(val);

    /// <summary>A click moves the one-stone choice to the cell: the old choice unmarked and redrawn, the cell marked.
    /// The newly chosen stone, or none when the cell holds the choice already.</summary>
    public StoneValue? MoveChoice(UIStoneItemRender cell, StoneValue? chosen)
    {
        if (cell.Stone is not { } stone || cell.IsSelect) return null;
        if (chosen != null)
        {
            chosen.isSelect = false;
            SelectStoneData(chosen);
        }
        cell.IsSelect = true;
        return stone;
    }

    protected override void OnDestroy()
    {
        mModel?.SetStoneNoSelect();
        base.OnDestroy();
    }
}
