using Platform.UI;

namespace Game;

/// <summary>
/// A screen's row of tabs whose change can be refused: the refusal switches every tab off and the remembered one
/// back on, with each tab's "LabelSelect" and "LabelNormal" to match, while the screen ignores the changes it causes.
/// </summary>
public sealed class TabRow
{
    readonly List<UIToggle> mToggles = [];

    public IReadOnlyList<UIToggle> Toggles => mToggles;

    /// <summary>True while <see cref="Restore"/> switches the tabs: the screen's change handlers return at once.</summary>
    public bool Restoring { get; private set; }

    public void Add(UIToggle? toggle)
    {
        if (toggle != null) mToggles.Add(toggle);
    }

    public void Restore(int index)
    {
        Restoring = true;
        try
        {
            for (var i = 0; i < mToggles.Count; i++)
            {
                var on = i == index;
                mToggles[i].value = on;
                PanelText.Show(mToggles[i].Node.Find("LabelSelect"), on);
                PanelText.Show(mToggles[i].Node.Find("LabelNormal"), !on);
            }
        }
        finally { Restoring = false; }
    }
}
