using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The text rules the detail panels share: attribute lines and a title followed by its description.</summary>
public static class PanelText
{
    /// <summary>An attribute value as a whole number ("0" format).</summary>
    public static string Whole(float value) => MathF.Round(value, MidpointRounding.AwayFromZero).ToString("0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Attribute lines joined by line breaks: name in the body colour, value in black.</summary>
    public static string Lines(params (string Name, object? Value)[] lines) =>
        string.Join("\n", lines.Select(l => ColorConfig.GetAttribute(l.Name, l.Value)));

    /// <summary>The title sized to its text; the description <paramref name="gap"/> units right of the title's right
    /// edge at its own height and, when <paramref name="total"/> is given, as wide as what the title leaves of it.</summary>
    public static void PlaceAfter(UILabel? title, UILabel? description, float gap, int? total)
    {
        if (title == null || description == null) return;
        title.ResizeToText();
        if (total is { } width) description.SetDimensions(Math.Max(1, width - title.Width), description.Height);
        var right = title.Node.LocalPosition.X + title.LocalRect.XMax;
        var at = description.Node.LocalPosition;
        description.Node.LocalPosition = new Vector3(right + gap - description.LocalRect.XMin, at.Y, at.Z);
    }

    public static void Show(Node? node, bool on)
    {
        if (node != null && node.ActiveSelf != on) node.SetActive(on);
    }
}
