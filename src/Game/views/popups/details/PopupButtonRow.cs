using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The action row of a detail popup: one popup button cell per flag word, in the opener's order,
/// under the row's grid (the tutorial finds them there by that order). Every redraw destroys the old
/// cells first, so a reused popup never keeps the buttons of its previous opener.
/// </summary>
sealed class PopupButtonRow : IOwnedByComponent
{
    public const float WideCell = 200;
    public const float NarrowCell = 150;
    const int ButtonGap = 12;

    readonly List<Node> mButtons = [];

    public UIGrid? Grid { get; set; }

    public IReadOnlyList<Node> Buttons => mButtons;

    /// <summary>
    /// The buttons of a record built only for display (no wearer): the opener's own when they only look
    /// ("Back", "Confirm", "DropSearch": the handbook asks where an item is obtained), else only <paramref name="fallback"/>.
    /// </summary>
    public static string ForDisplay(string? flags, string fallback) =>
        !string.IsNullOrEmpty(flags) && flags.Split('|').All(w => w is "Back" or "Confirm" or "DropSearch") ? flags : fallback;

    /// <summary>Builds the cells for <paramref name="flags"/> ("A|B|C"); <paramref name="record"/> makes each cell's
    /// record from its word. With <paramref name="fitWidth"/> the cells stand 200 apart below four buttons, else 150.</summary>
    public void Build(string? flags, TypeEventHandler onClick, Func<string, ASObject> record, bool fitWidth)
    {
        Clear();
        if (Grid == null) return;
        var template = AssetManager.LoadAtControls(PopupBtnItemRendererController.TemplateName);
        var words = (flags ?? "").Split('|');
        if (fitWidth) Grid.cellWidth = words.Length < 4 ? WideCell : NarrowCell;
        foreach (var word in words)
        {
            var cell = template?.Instantiate(Grid.Node);
            if (cell == null) continue;
            cell.LocalPosition = System.Numerics.Vector3.Zero;
            cell.LocalScale = System.Numerics.Vector3.One;
            // A button never wider than its cell less a gap, so neighbours in a narrow row keep apart.
            if (cell.Find("Button")?.GetComponent<UISprite>() is { } button) button.Width = Math.Min(button.Width, (int)Grid.cellWidth - ButtonGap);
            var renderer = cell.GetComponent<PopupBtnItemRendererController>();
            if (renderer != null)
            {
                renderer.eventHandler = onClick;
                renderer.Data = record(word);
            }
            mButtons.Add(cell);
        }
        Grid.Reposition();
    }

    public void Clear()
    {
        // Out of the grid's count at once; the node itself goes at the end of the frame.
        foreach (var button in mButtons)
        {
            button.SetActive(false);
            button.Destroy();
        }
        mButtons.Clear();
    }

    public static ASObject Record(string word) => new() { ["type"] = word };

    /// <summary>The word of a "ClickPopupBtn" report; null for any other report.</summary>
    public static string? Clicked(string type, object? data) =>
        type == PopupBtnItemRendererController.CLICK_POPUP_BTN && data is IDictionary<string, object?> record &&
        record.TryGetValue("type", out var word) ? word as string : null;
}
