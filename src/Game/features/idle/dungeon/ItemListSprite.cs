using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The campaign's strip of item cells: an optional title over a clipped list whose rows hold <see cref="displayNum"/>
/// items each, <see cref="displayRow"/> of them visible. The owner sets the layout fields and the background sprite,
/// then <see cref="Data"/> (an <see cref="ItemValue"/> array), which draws at once. The background is as wide as the
/// row and as high as the rows it holds, up to the visible ones.
/// </summary>
public class ItemListSprite : Component
{
    public const string TemplateName = "ItemListSprite", RowTemplate = "ItemListItemRenderers";
    const int CellWidth = 145, FullWidth = 540, RowHeight = 140;

    public UISprite? background;
    public UIPanel? scrollView;
    public UISprite? titleBackground;
    public UILabel? titleLabel;
    public UIListContent? mListContent;
    public int displayRow = 3;
    public int displayNum = 4;
    public string title = "";
    public bool isTitle = true;
    object? mData;

    public virtual object? Data
    {
        get => mData;
        set
        {
            mData = value;
            CommitData();
        }
    }

    protected override void Start()
    {
        // The rows' panel draws just above the popup that holds the strip, whatever depth that popup has.
        for (var up = Node.Parent; up != null && scrollView != null; up = up.Parent)
            if (up.GetComponent<UIPanel>() is { } owner)
            {
                scrollView.Depth = owner.Depth + 1;
                break;
            }
        if (mListContent == null) return;
        mListContent.ItemRenderer = AssetManager.LoadAtModule(RowTemplate, ModuleName.Dungeon)?.Instantiate();
        mListContent.eventHandler = OnListEvent;
    }

    void OnListEvent(string type, object? data) { }

    /// <summary>Rows of <see cref="displayNum"/> (the last padded with empty slots) and the sizes that follow them.</summary>
    public void CommitData()
    {
        if (mData is not ItemValue[] items) return;
        titleBackground?.Node.SetActive(isTitle);
        if (isTitle && titleLabel != null) titleLabel.Text = title;
        if (scrollView != null)
        {
            var clip = scrollView.ClipRegion;
            scrollView.ClipRegion = new Vector4(clip.X, 201 - 67 * displayRow, clip.Z, RowHeight * displayRow);
        }
        if (mListContent != null) mListContent.DataProvider = Rows(items, displayNum);
        if (background == null) return;
        background.Width = displayNum < 4 ? displayNum * CellWidth : FullWidth;
        if (HeightFor(displayRow, displayNum, items.Length) is { } height) background.Height = height;
    }

    /// <summary>One item per "|" entry of "type,id,count"; an entry of fewer than three numbers leaves its slot empty.</summary>
    public static ItemValue?[] ItemValues(string itemStr) =>
        [.. itemStr.Split('|').Select(part => part.Split(',')).Select(p =>
            p.Length >= 3 && Int(p[0], out int type) && Int(p[1], out int id) && Int(p[2], out int count) ? new ItemValue { type = type, id = id, count = count } : null)];

    static bool Int(string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>Row r exists while L / n, in real numbers, is above r; slots past the end of the items stay empty.</summary>
    public static ListCollection Rows(ItemValue[] items, int perRow)
    {
        var rows = new ListCollection();
        if (perRow < 1) return rows;
        for (int r = 0; (double)items.Length / perRow > r; r++)
        {
            var row = new ItemValue?[perRow];
            for (int i = 0; i < perRow && r * perRow + i < items.Length; i++) row[i] = items[r * perRow + i];
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>160, 310 or 450 by the rows the items fill, no more than the visible rows allow; null (unchanged)
    /// for a row count the strip has no height for.</summary>
    public static int? HeightFor(int rowsShown, int perRow, int count)
    {
        int filled = count <= perRow ? 1 : count <= 2 * perRow ? 2 : 3;
        return rowsShown switch
        {
            3 => filled switch { 1 => 160, 2 => 310, _ => 450 },
            2 => filled == 1 ? 160 : 310,
            1 => 160,
            _ => null,
        };
    }
}
