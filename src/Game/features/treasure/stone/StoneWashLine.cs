using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One additional-line slot of the wash views: the line's label, its share of the cap as a percentage label and a
/// bar, and its attribute icon. A value above the cap shows the cap. The slot's children are "Label",
/// "ProgressLabel", "ProgressBar" and "Icon"; a slot without one of them simply leaves it out.
/// </summary>
public sealed class StoneWashLine
{
    public const string EmptyText = "空属性";

    public readonly Node Slot;
    public readonly UILabel? Label, ProgressLabel;
    public readonly UIProgressBar? Bar;
    public readonly UISprite? Icon;

    public StoneWashLine(Node slot)
    {
        Slot = slot;
        Label = slot.Find("Label")?.GetComponent<UILabel>();
        ProgressLabel = slot.Find("ProgressLabel")?.GetComponent<UILabel>();
        Bar = slot.Find("ProgressBar")?.GetComponent<UIProgressBar>();
        Icon = slot.Find("Icon")?.GetComponent<UISprite>();
    }

    /// <summary>The wash views' "Background" (or other group) drawn at 0.8 on screens wider than 0.7.</summary>
    public static void FitToScreen(Component view, string path)
    {
        if (Config.Aspect > 0.7f && OndraHelper.GetNode(view, path) is { } group) group.LocalScale = System.Numerics.Vector3.One * 0.8f;
    }

    /// <summary>The line pending on the server for line <paramref name="line"/>: its first entry's change, or none.</summary>
    public static StoneAddWashValue? Pending(StoneValue stone, int line) =>
        Array.Find(stone.stone_wash_data ?? [], w => w != null && w.line == line)?.list is { Length: > 0 } list ? list[0] : null;

    public static StoneAddWashValue? Current(StoneValue stone, int line) =>
        line >= 1 && stone.stone_add_data is { } slots && line <= slots.Length ? slots[line - 1] : null;

    public static int Value(StoneAddWashValue? line) => RuleText.TryInt(line?.value, out int v) ? v : 0;

    /// <summary>What the line would hold after the pending change: current + change, the change alone on an empty
    /// line, 0 below 1; the attribute is the pending one's.</summary>
    public static StoneAddWashValue NewLine(StoneAddWashValue? current, StoneAddWashValue change)
    {
        int value = (current == null ? 0 : Value(current)) + Value(change);
        return new StoneAddWashValue { type = change.type, line = change.line, od = change.od, value = (value < 1 ? 0 : value).ToString() };
    }

    /// <summary>Whether the line holds an attribute whose value has reached its cap on this stone.</summary>
    public static bool IsFull(StoneModel model, StoneValue stone, StoneAddWashValue? line) =>
        line != null && model.GetStoneProperyMaxByType(stone, line.type) is [_, var cap] && Value(line) >= cap;

    /// <summary>The line's text and share: colour, <c>display_st</c>, "+", the capped value in its unit; none
    /// without an attribute row or a cap.</summary>
    public static (string Text, float Share)? Describe(StoneModel model, StoneValue stone, StoneAddWashValue line, string colour)
    {
        if (StoneText.Attribute(line.type) is not { } cell || model.GetStoneProperyMaxByType(stone, line.type) is not [_, var cap] || cap <= 0)
            return null;
        int v = Math.Min(Value(line), cap);
        return (colour + UILabel.Escape(cell.display_st ?? "") + "+" + StoneText.Value(v, cell), v / (float)cap);
    }

    /// <summary>Draws an attribute; nothing changes when it cannot be described.</summary>
    public void Show(StoneModel model, StoneValue stone, StoneAddWashValue line, string colour, bool withProgress)
    {
        if (Describe(model, stone, line, colour) is not var (text, share)) return;
        Label?.Text = text;
        ProgressLabel?.Text = withProgress ? (int)MathF.Floor(share * 100) + "%" : "";
        Bar?.Node.SetActive(withProgress);
        Bar?.value = share;
        Icon?.Node.SetActive(true);
        Icon?.SpriteName = StoneModel.GetStoneProperyIconStr(line.type);
    }

    /// <summary>An empty slot: the given text, no progress, no bar, no icon.</summary>
    public void ShowEmpty(string text)
    {
        Label?.Text = text;
        ProgressLabel?.Text = "";
        Bar?.Node.SetActive(false);
        Icon?.Node.SetActive(false);
    }

    /// <summary>A line of a popup: the attribute in <paramref name="colour"/> or "空属性", no progress label.</summary>
    public void ShowOrEmpty(StoneModel model, StoneValue stone, StoneAddWashValue? line, string colour)
    {
        if (line == null) ShowEmpty(EmptyText);
        else Show(model, stone, line, colour, false);
    }
}
