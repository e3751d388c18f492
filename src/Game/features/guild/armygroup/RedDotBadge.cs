using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The guild screen's red dots: a copy of the city's "NumberFlag" under the widget it marks.</summary>
static class RedDotBadge
{
    public const string Name = "NumberFlag";
    static readonly Vector3 Place = new(30, 20, 0);

    /// <summary>Puts a badge on <paramref name="button"/> unless it has one (that one is left as it is); a number of 1
    /// or more is written into its label. The badge sits at <paramref name="at"/> (the top right by default), one depth
    /// above the marked widget's own sprite, or at <paramref name="depth"/> when given.</summary>
    public static void Raise(Node button, int num, Vector3? at = null, int? depth = null)
    {
        if (button.FindChild(Name) is { IsDestroying: false }) return;
        var badge = AssetManager.LoadAtModule(Name, ModuleName.City)?.Instantiate(button);
        if (badge == null) return;
        badge.Name = Name;
        badge.LocalScale = Vector3.One;
        badge.LocalPosition = at ?? Place;
        int? baseDepth = depth ?? (button.GetComponent<UISprite>() is { } own ? own.Depth + 1 : null);
        if (baseDepth is int first)
        {
            var widgets = new List<UIWidget>();
            badge.GetComponentsInChildren(widgets, includeInactive: true);
            foreach (var widget in widgets) widget.Depth = first + (widget.Node == badge ? 0 : 1);
        }
        if (badge.FindChild("Label")?.GetComponent<UILabel>() is { } label)
        {
            label.Text = num >= 1 ? num.ToString(CultureInfo.InvariantCulture) : "";
            label.Node.SetActive(num >= 1);
        }
    }

    public static void Clear(Node button) => button.FindChild(Name)?.Destroy();

    public static bool Has(Node button) => button.FindChild(Name) is { IsDestroying: false, IsDestroyed: false };
}
