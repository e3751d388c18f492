using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A help accordion: title cells of which one is open at a time, and one text label that shows the text of the chosen
/// entry. Not a view itself: a screen that has a help page creates it over its own table, label and cell template.
/// </summary>
public class HelpController
{
    public const string SELECT = "Select";
    public const string CLICK = "Click";

    public UILabel? mLbText;
    public UIGrid? mTable;
    /// <summary>The toggle of the open title.</summary>
    public UIToggle? mLastTitle;
    public Node? mItemTemplate;

    public HelpController(UILabel? text, UIGrid? table, Node? itemTemplate)
    {
        mLbText = text;
        mTable = table;
        mItemTemplate = itemTemplate;
    }

    /// <summary>Lays the titles out again and clicks the remembered title.</summary>
    public void InitView()
    {
        mTable?.Reposition();
        mLastTitle?.OnClick();
    }

    public void OnClickItem(string type, object? data)
    {
        switch (type)
        {
            case SELECT:
                var toggle = data as UIToggle;
                // Opening another title closes the open one first.
                if (mLastTitle is { value: true } open && toggle != open) open.OnClick();
                mLastTitle = toggle;
                break;
            case CLICK:
                ChangeSelect(data);
                break;
        }
    }

    /// <summary>A text shows on the label; anything else is ignored.</summary>
    public void ChangeSelect(object? data)
    {
        if (data is string text && mLbText != null) mLbText.Text = text;
    }

    /// <summary>Where the help texts come from is the owning screen's matter; nothing is made here.</summary>
    public void CreateHelpItem() { }
}
