using Platform.Engine;

namespace Game.PartHeroPopup;

/// <summary>
/// What the awakening-skill and fetter panels share: a list of entries drawn into the line cells
/// under "Form", the tip "Form/Tips" shown only for an empty list, and the box laid out and fitted at once.
/// A cell that gets an entry is shown, so a popup reused for a hero with more entries shows them all.
/// </summary>
public abstract class HeroLinePanel<TEntry, TCell> : UIAutoCommitBehaviour where TCell : UIItemRenderer
{
    protected List<TEntry>? mDataProvider;
    protected Node? mForm;
    protected Node? mTips;
    protected UILayoutBox? mLayout;
    protected readonly List<TCell> mRenders = [];

    /// <summary>Fits the box to the rows, so a long list stays inside it and a short one leaves no empty band; the
    /// panels below move with it.</summary>
    public UIAutoSize? autoSize;

    public List<TEntry>? DataProvider
    {
        get => mDataProvider;
        set
        {
            mDataProvider = value;
            InvalidNow();
        }
    }

    protected override void Start()
    {
        mForm = OndraHelper.GetNode(this, "Form");
        mTips = OndraHelper.GetNode(this, "Form/Tips");
        mLayout = mForm?.GetComponent<UILayoutBox>();
        mForm?.GetComponentsInChildren(mRenders, true);
        base.Start();
    }

    /// <summary>Gives cell i entry i while <paramref name="filled"/> holds, hides the others, then the tip and the layout.</summary>
    protected void Fill(List<TEntry> entries, Func<int, bool> filled)
    {
        for (int i = 0; i < mRenders.Count; i++)
        {
            bool on = filled(i);
            PanelText.Show(mRenders[i].Node, on);
            if (on) mRenders[i].Data = entries[i];
        }
        PanelText.Show(mTips, entries.Count == 0);
        mLayout?.Layout();
        autoSize?.Resize();
    }
}
