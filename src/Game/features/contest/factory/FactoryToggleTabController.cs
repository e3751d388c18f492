/*
 * Builds one picture tab whose look follows from a picture name and whether its area is open. Show
 * makes the node, sets the toggle's group, finds and sizes the sprites and hands the name over
 * through Data. CommitData and the isEnable setter both end in DrawPictures, which works out the
 * two sprite names. Start finds the sprites again, blanks the labels and sets a first picture at
 * the fixed Width and Height.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One level-area tab of the battle area: a picture name drawn plain, "_S" when chosen and "_D" in both
/// states while the area is closed to the player, with a hidden number badge in its corner.</summary>
public class FactoryToggleTabController : UIScriptBehaviour
{
    public const string TemplateName = "FactoryToggleTab";
    public const int Width = 150, Height = 48;

    public UILabel? mLblNormal, mLblSelect;
    public UISprite? mSprNormal, mSprSelect;
    int mLabelWidth;
    bool mIsEnable = true;

    /// <summary>The toggle of the tab made last.</summary>
    public static UIToggle? mInstance;

    public int labelWidth { get => mLabelWidth; set => mLabelWidth = value; }

    public bool isEnable
    {
        get => mIsEnable;
        set
        {
            mIsEnable = value;
            // Draws only once both sprites and a name are there; until then the flag is just kept,
            // and the next DrawPictures reads it.
            if (mSprNormal != null && mSprSelect != null && mData != null) DrawPictures();
        }
    }

    /// <summary>Makes a tab under <paramref name="tran"/> with picture <paramref name="data"/>; returns its toggle.</summary>
    public static UIToggle? Show(Node tran, string data, int group, int width, int height)
    {
        var node = FactoryViews.Make(TemplateName, tran);
        if (node == null) return null;
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        var toggle = node.GetComponent<UIToggle>();
        // Overwritten by each call, and null when the new node has no UIToggle.
        mInstance = toggle;
        toggle?.group = group;
        var tab = node.GetComponent<FactoryToggleTabController>();
        if (tab != null)
        {
            tab.mLabelWidth = width;
            // Looked up here as well as in Start, so the sizing below and an early isEnable do not
            // depend on Start having run.
            tab.mSprNormal = OndraHelper.GetSprite(node, "SpriteNormal");
            tab.mSprSelect = OndraHelper.GetSprite(node, "SpriteSelect");
            tab.mSprNormal?.SetDimensions(width, height);
            tab.mSprSelect?.SetDimensions(width, height);
            // Set after the sprites, so that a draw it leads to finds them.
            tab.Data = data;
        }
        if (AssetManager.LoadAtModule("NumberFlag", ModuleName.City)?.Instantiate(node) is { } flag)
        {
            flag.Name = "Flag";
            flag.LocalScale = Vector3.One;
            // Counted from the tab's centre with whole-number halves: a 150 by 48 tab puts the
            // badge at (65, 4).
            flag.LocalPosition = new Vector3(width / 2 - 10, height / 2 - 20, 0);
            flag.SetActive(false);
        }
        return toggle;
    }

    protected override void Start()
    {
        mLblNormal = OndraHelper.GetLabel(this, "LabelNormal");
        mLblSelect = OndraHelper.GetLabel(this, "LabelSelect");
        mSprNormal = OndraHelper.GetSprite(this, "SpriteNormal");
        mSprSelect = OndraHelper.GetSprite(this, "SpriteSelect");
        mLblNormal?.Text = "";
        mLblSelect?.Text = "";
        if (mSprNormal != null)
        {
            // A first picture that respects mIsEnable; DrawPictures replaces it once a name is
            // set.
            mSprNormal.SpriteName = mIsEnable ? "area_1" : "area_1_D";
            mSprNormal.SetDimensions(Width, Height);
        }
        if (mSprSelect != null)
        {
            mSprSelect.SpriteName = mIsEnable ? "area_1_S" : "area_1_D";
            mSprSelect.SetDimensions(Width, Height);
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData != null) DrawPictures();
    }

    void DrawPictures()
    {
        // For "area_2" an open tab gets "area_2" and "area_2_S", a closed one "area_2_D" twice.
        // Data that is no string counts as an empty name.
        var name = mData as string ?? "";
        mSprNormal?.SpriteName = mIsEnable ? name : name + "_D";
        mSprSelect?.SpriteName = mIsEnable ? name + "_S" : name + "_D";
    }
}
