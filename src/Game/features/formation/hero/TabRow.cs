using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A screen's row of tabs whose change can be refused: the refusal switches every tab off and the remembered one
/// back on, quietly (no change is announced), with each tab's "LabelSelect", "LabelNormal" and selected plate to match.
/// </summary>
public sealed class TabRow : IOwnedByComponent
{
    readonly List<UIToggle> mToggles = [];

    public IReadOnlyList<UIToggle> Toggles => mToggles;

    public void Add(UIToggle? toggle)
    {
        if (toggle != null) mToggles.Add(toggle);
    }

    public void Restore(int index)
    {
        for (var i = 0; i < mToggles.Count; i++)
        {
            var on = i == index;
            mToggles[i].SetQuietly(on);
            PanelText.Show(mToggles[i].Node.Find("LabelSelect"), on);
            PanelText.Show(mToggles[i].Node.Find("LabelNormal"), !on);
            PanelText.Show(mToggles[i].Node.Find("SpriteSelect"), on);
        }
    }
}
