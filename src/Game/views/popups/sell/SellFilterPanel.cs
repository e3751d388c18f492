using Platform.UI;

namespace Game;

/// <summary>
/// Quality filter of the sell list: the toggles below the panel, in child order, name qualities by
/// their 1-based position. "SelectAll" ticks them all; "Confirm" hands the handler the ticked positions.
/// </summary>
public class SellFilterPanel : Platform.Engine.Component
{
    public const string TemplateName = "SellFilterPanel";

    public EventHandler? Handler;
    readonly List<UIToggle> mToggles = [];

    protected override void Start()
    {
        Node.GetComponentsInChildren(mToggles, includeInactive: true);
        OndraHelper.GetButton(this, "SelectAll")?.onClick.Add(OnClickSelectAll);
        OndraHelper.GetButton(this, "Confirm")?.onClick.Add(OnClickConfirm);
        base.Start();
    }

    void OnClickSelectAll()
    {
        AudioManager.PlayButtonSound();
        foreach (var toggle in mToggles) toggle.value = true;
    }

    void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        var positions = new List<int>();
        for (var i = 0; i < mToggles.Count; i++)
            if (mToggles[i].value) positions.Add(i + 1);
        Handler?.Invoke(positions);
    }
}

/// <summary>The treasure form of the filter: toggle 1 names quality 3.</summary>
public class TreasureSellFilterPanel : SellFilterPanel
{
    public new const string TemplateName = "TreasureSellFilterPanel";
}
