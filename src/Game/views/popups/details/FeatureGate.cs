using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A detail popup's shortcut into a feature locked by player level (awakening, forging, crystals,
/// sublimation): the button looks locked with its opening level while the player is below the
/// feature's open condition, and a click on it then says why instead of going on.
/// </summary>
static class FeatureGate
{
    /// <summary>The open condition that still holds the player back, or null when the feature is open (or has no condition).</summary>
    public static XmlOpenConditions? Locked(string feature)
    {
        var row = XmlModel.Get<XmlOpenConditions>(feature);
        return row != null && GlobalModel.GetUser().level < row.open_point ? row : null;
    }

    /// <summary>Draws the shortcut: <paramref name="disabled"/> with the lock mark and the opening level while locked,
    /// else <paramref name="normal"/> with its shine.</summary>
    public static void Look(Node? button, string feature, string normal, string disabled)
    {
        if (button == null) return;
        var locked = Locked(feature);
        var sprite = locked != null ? disabled : normal;
        if (button.GetComponent<UISprite>() is { } look) look.SpriteName = sprite;
        if (button.GetComponent<UIButton>() is { } control) control.NormalSprite = sprite;
        button.Find("OpenFlag")?.SetActive(locked != null);
        button.Find("Shine")?.SetActive(locked == null);
        var number = button.Find("Number");
        number?.SetActive(locked != null);
        if (locked != null && number?.GetComponent<UILabel>() is { } label) label.Text = locked.open_point + "级";
    }

    /// <summary>True, after the toast of the condition's name and hint, when the feature is still locked.</summary>
    public static bool Refuse(string feature)
    {
        var locked = Locked(feature);
        if (locked == null) return false;
        LabelAlert.Show((locked.name ?? "") + (locked.point_out ?? ""), null);
        return true;
    }

    /// <summary>One confirm-only dialog per drop description of <paramref name="mainType"/>, in table order.</summary>
    public static void ShowHelp(int mainType)
    {
        foreach (var row in XmlModel.GetAll<XmlDropDec>())
            if (row.main_type == mainType) Alert.Show(row.explain ?? "", "", Alert.YES, null, null);
    }
}
