/*
 * Draws one option as a coloured caption plus a "Selected" sprite, both looked up by the cell's
 * index in two parallel tables. Start binds the parts and loads the default state; after that the
 * property setter and clicks change it through Redraw. Only a click raises the event.
 */
using Platform.UI;

namespace Game;

/// <summary>One of the nine smart-strengthen options; a click flips it and reports "OnChange" with the cell.</summary>
public class UIGenuineSmartSelectItemRenderer : UIItemRenderer
{
    public const string CHANGE = "OnChange";

    static readonly string[] Names = ["保留3星", "保留4星", "不保留", "强化1级", "强化10级", "强化到满", "消耗35%银币", "消耗70%银币", "消耗全部银币"];
    /// <summary>
    /// Matched to Names by index: entries 2, 3 and 6 start on, one in each run of three. Adding an
    /// option means extending both arrays.
    /// </summary>
    static readonly bool[] States = [false, false, true, true, false, false, true, false, false];

    UISprite? mSprSelected;
    UILabel? mLblName;
    bool mIsSelected;
    bool mIsInit;
    int mIndex;

    public bool IsSelected
    {
        get => mIsSelected;
        set
        {
            mIsSelected = value;
            if (mIsInit) Redraw();
        }
    }

    public int Index { get => mIndex; set => mIndex = value; }

    protected override void Start()
    {
        mSprSelected = OndraHelper.GetSprite(this, "Selected");
        mLblName = OndraHelper.GetLabel(this, "Label");
        // Index must be set before this runs, since the default replaces any earlier selection; an
        // index outside the table starts off.
        mIsSelected = mIndex >= 0 && mIndex < States.Length && States[mIndex];
        mIsInit = true;
        Redraw();
        UIEventListener.Get(Node).onClick += _ => OnClickItem();
        base.Start();
    }

    void Redraw()
    {
        mSprSelected?.Node.SetActive(mIsSelected);
        var name = mIndex >= 0 && mIndex < Names.Length ? Names[mIndex] : "";
        mLblName?.Text = (mIsSelected ? ColorConfig.GreenString : ColorConfig.WhiteString) + name;
    }

    public void OnClickItem()
    {
        mIsSelected = !mIsSelected;
        Redraw();
        eventHandler?.Invoke(CHANGE, this);
    }
}
