/*
 * Shows the unworn stones in a scrolling list and switches the whole list between marked and
 * unmarked. A commit refilters, and ChangeFilter swaps in a fresh list from the stone model. The
 * active flag of mSelect is the toggle's whole state, and IsAllSelected reads it back. The marks
 * sit on the owned stones themselves, so OnDestroy clears them for the views that come after.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The decomposition list: every unworn stone the shared filters let through, many picked at once, with an
/// all-select toggle over the shown stones. Every cell event goes on to <see cref="eventHandler"/> unchanged.
/// </summary>
public class StoneListMutiSelectRender : StoneFilterView
{
    public const string TemplateName = "StoneListMutiSelectRender";

    public TypeEventHandler? eventHandler;
    Node? mAllSelect, mSelect;

    public bool IsAllSelected => mSelect?.ActiveSelf ?? false;

    protected override void Start()
    {
        // With a RealHeight of 1280, h is 578, and the toggle further down lands at y = -600 - 578
        // - 45 = -1223, just under the list.
        float h = Config.RealHeight - 132 - 370 - 200;
        FitScroll(h)?.Node.LocalPosition = new Vector3(0, -600, 0);
        OndraHelper.GetSprite(this, "Background")?.Height = (int)(h + 19);
        BindLayout(UIStoneItemMutiSelectRender.TemplateName);
        BindFilters();
        mAllSelect = OndraHelper.GetNode(this, "AllSelect");
        mSelect = OndraHelper.GetNode(this, "AllSelect/Select");
        mSelect?.SetActive(false);
        if (mAllSelect != null)
        {
            mAllSelect.LocalPosition = new Vector3(mAllSelect.LocalPosition.X, -600 - h - 45, 0);
            UIEventListener.Get(mAllSelect).onClick = _ => OnClickAllSelect();
        }
        base.Start();
    }

    protected override void CommitData() => Refilter();

    public override void ChangeFilter(int suit, int quality, int type, int level, int star)
    {
        if (mLayout != null) mLayout.DataProvider = mModel!.GetStoneByFilter(suit, quality, type, level, star, true);
    }

    public override void OnTypeEvent(string type, object? data) => eventHandler?.Invoke(type, data);

    public void OnClickAllSelect()
    {
        var shown = mLayout?.DataProvider ?? new ListCollection();
        if (IsAllSelected)
        {
            // Works on a copy, so UpdateItem never touches the collection while it is being
            // enumerated.
            foreach (StoneValue stone in shown.Cast<StoneValue>().ToList())
            {
                stone.isSelect = false;
                shown.UpdateItem(stone);
            }
            eventHandler?.Invoke(StoneEventType.ON_CANCEL_SELECTED_ALL, null);
            mSelect?.SetActive(false);
        }
        else
        {
            // Marks no stone here: the handler receives the shown list and the marking is left to
            // it. While it runs, IsAllSelected is still false.
            eventHandler?.Invoke(StoneEventType.ON_SELECTED_ALL, shown);
            mSelect?.SetActive(true);
        }
    }

    protected override void OnDestroy()
    {
        mModel?.SetStoneNoSelect();
        base.OnDestroy();
    }
}
