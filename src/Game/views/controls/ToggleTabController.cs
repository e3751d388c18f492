using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One tab of a screen's tab row: a toggle in the screen's group with a caption and two plates.
/// The "Select" plate and caption show while the toggle is on; a disabled tab shows the grey plate
/// for both states. Screens make tabs through <see cref="Show"/> and listen to the toggle it returns.
/// </summary>
public class ToggleTabController : UIScriptBehaviour
{
    public const string TemplateName = "ToggleTab";
    public const string FlagName = "Flag";
    /// <summary>The template's hidden red dot, which a screen switches.</summary>
    public const string RedName = "Red";
    const int LabelMargin = 30;
    // The selection mark keeps this inset from the plate's bottom edge and this margin from its sides at any size,
    // so tab rows of different heights mark their selection alike.
    const int MarkInset = 5;
    const int MarkMargin = 23;

    /// <summary>The toggle of the tab made last.</summary>
    public static UIToggle? mInstance;

    UILabel? mLabelNormal;
    UILabel? mLabelSelect;
    UISprite? mSpriteNormal;
    UISprite? mSpriteSelect;
    UIToggle? mToggle;
    int mLabelWidth;
    bool mIsEnable = true;

    public int labelWidth { get => mLabelWidth; set => mLabelWidth = value; }

    public bool isEnable
    {
        get => mIsEnable;
        set
        {
            mIsEnable = value;
            SetSprites();
        }
    }

    /// <summary>
    /// Makes a tab under <paramref name="tran"/> in toggle group <paramref name="group"/>, its plates
    /// <paramref name="width"/> × <paramref name="height"/>, with a hidden badge "Flag" at its top right.
    /// With <paramref name="needScroll"/>, drags on the tab scroll the enclosing scroll view.
    /// Null when the template is missing.
    /// </summary>
    public static UIToggle? Show(Node tran, object? data, int group, int width, int height, bool needScroll)
    {
        var node = AssetManager.LoadAtControls(TemplateName)?.Instantiate(tran);
        var tab = node?.GetComponent<ToggleTabController>();
        var toggle = node?.GetComponent<UIToggle>();
        if (node == null || tab == null || toggle == null)
        {
            node?.Destroy();
            return null;
        }
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        toggle.group = group;
        tab.labelWidth = width;
        tab.Data = data;
        tab.SizeSprites(width, height);
        var collider = node.GetComponent<UIBoxCollider>();
        if (collider != null) collider.Size = new Vector2(width, height);
        node.FindChild(RedName)?.LocalPosition = new Vector3(width / 2 - 14, height / 2 - 12, 0);
        var badge = AssetManager.LoadAtModule("NumberFlag", ModuleName.City)?.Instantiate(node);
        if (badge != null)
        {
            badge.Name = FlagName;
            badge.LocalScale = Vector3.One;
            badge.LocalPosition = new Vector3(width / 2 - 10, height / 2 - 20, 0);
            badge.SetActive(false);
        }
        if (needScroll && node.GetComponent<UIDragScrollView>() == null) node.AddComponent<UIDragScrollView>();
        mInstance = toggle;
        return toggle;
    }

    protected override void Start()
    {
        mLabelNormal = OndraHelper.GetLabel(this, "LabelNormal");
        mLabelSelect = OndraHelper.GetLabel(this, "LabelSelect");
        mSpriteNormal = OndraHelper.GetSprite(this, "SpriteNormal");
        mSpriteSelect = OndraHelper.GetSprite(this, "SpriteSelect");
        mToggle = Node.GetComponent<UIToggle>();
        if (mLabelNormal != null) mLabelNormal.Text = "";
        if (mLabelSelect != null) mLabelSelect.Text = "";
        SetSprites();
        if (mToggle != null)
        {
            mToggle.onChange.Add(ShowState);
            ShowState();
        }
        base.Start();
    }

    protected override void CommitData()
    {
        var caption = mData as string ?? mData?.ToString() ?? "";
        foreach (var label in new[] { mLabelNormal, mLabelSelect })
        {
            if (label == null) continue;
            label.Width = mLabelWidth - LabelMargin;
            label.Text = caption;
        }
    }

    void SizeSprites(int width, int height)
    {
        // Before the tab starts its fields are unbound, so the sizes go to the template's plates by path.
        foreach (var path in new[] { "SpriteNormal", "SpriteSelect" })
        {
            var sprite = OndraHelper.GetSprite(Node, path);
            if (sprite == null) continue;
            sprite.SetDimensions(width, height);
            sprite.Color = Color.White;
        }
        if (Node.Find("SpriteSelect/Mark") is not { } mark) return;
        mark.LocalPosition = new Vector3(0, -height / 2 + MarkInset, 0);
        mark.GetComponent<UISprite>()?.SetDimensions(Math.Max(MarkMargin, width - 2 * MarkMargin), 5);
    }

    void SetSprites()
    {
        if (mSpriteNormal == null || mSpriteSelect == null) return;
        mSpriteNormal.SpriteName = mIsEnable ? "Btn_tabB_s1" : "Btn_tabB_s4";
        mSpriteSelect.SpriteName = mIsEnable ? "Btn_tabA_s1" : "Btn_tabB_s4";
    }

    /// <summary>The look of the toggle's state: owners that set the toggle quietly call it themselves.</summary>
    public void ShowState()
    {
        bool on = mToggle?.value ?? false;
        mSpriteSelect?.Node.SetActive(on);
        mLabelSelect?.Node.SetActive(on);
        mLabelNormal?.Node.SetActive(!on);
    }
}
