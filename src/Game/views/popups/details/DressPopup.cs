/*
 * Shows one fashion record and turns a button click into a named event for the opener. Show stores
 * the record, the button bits and the handler on the live or newly made popup and asks for a
 * redraw; Start binds the labels, the buttons and the figure card. CommitData finds the XmlDress
 * row of the record and paints everything from the two together. A click is matched by the
 * button's node name, handed to the handler with the record, and followed by Close, which clears
 * both.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The card of one fashion of the main hero: figure, name in quality colour with "+" level beside it,
/// description and what it grants at its level, with up to four buttons picked by a bit set. A
/// replace, strengthen or set-down click goes to the opener with the record; every button closes.
/// One popup at a time, modal and dimmed; it sends nothing itself.
/// </summary>
public class DressPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "DressPopup";
    /// <summary>
    /// Each bit stands for a position in the button grid: CommitData tests 1 &lt;&lt; k for the
    /// child at index k. Flags of 5 (1 + 4) show the first and third buttons, so the order of the
    /// grid's children has to agree with these values.
    /// </summary>
    public const uint Replace = 1;
    public const uint Strengthen = 2;
    public const uint Setdown = 4;
    public const uint Confirm = 8;

    /// <summary>
    /// The order here is the order of the lines on the card, and AttributeText treats index 0 apart
    /// from the rest, so hp has to stay first.
    /// </summary>
    static readonly (string Label, Func<XmlDress, int> Base, Func<XmlDress, string?> Grow)[] Stats =
    [
        ("生命: +", x => x.base_hp, x => x.grow_hp),
        ("攻击: +", x => x.base_attack, x => x.grow_attack),
        ("物防: +", x => x.base_physical_defend, x => x.grow_physical_defend),
        ("法防: +", x => x.base_magic_defend, x => x.grow_magic_defend),
        ("最终伤害: +", x => x.base_final_damage, x => x.grow_final_damage),
        ("最终免伤: +", x => x.base_final_immune, x => x.grow_final_immune),
    ];

    static DressPopup? mInstance;

    EquipDressValue? mData;
    uint mFlags;
    public TypeEventHandler? Handler;

    UILabel? mName;
    UILabel? mLevel;
    UILabel? mDescription;
    UILabel? mAttribute;
    UIGrid? mGrid;
    readonly List<Node> mButtons = [];
    UIDressBodyRender? mCard;

    public static DressPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>
    /// The setters store without redrawing; Show is what follows its changes with InvalidNow.
    /// </summary>
    public EquipDressValue? Data { get => mData; set => mData = value; }
    public uint Flags { get => mFlags; set => mFlags = value; }

    public static DressPopup? Show(EquipDressValue value, uint flags, TypeEventHandler? handler)
    {
        var popup = Instance ?? PopupInstance.Create<DressPopup>(() => AssetManager.LoadAtControls(TemplateName), true, true);
        if (popup == null) return null;
        mInstance = popup;
        // On a popup that is already open this replaces the former opener's handler, which then
        // gets no click.
        popup.Handler = handler;
        popup.mData = value;
        popup.mFlags = flags;
        popup.InvalidNow();
        return popup;
    }

    public static void Hide() => Instance?.Close();

    public void Close()
    {
        Handler = null;
        mData = null;
        if (mInstance == this) mInstance = null;
        PopupManager.RemovePopup(Node, true);
    }

    public void Open() => PopupManager.AddPopup(Node, true, true, null);

    protected override void Start()
    {
        mName = OndraHelper.GetLabel(this, "DressInfo/Name");
        mLevel = OndraHelper.GetLabel(this, "DressInfo/Level");
        mDescription = OndraHelper.GetLabel(this, "DressInfo/Description/Label");
        mAttribute = OndraHelper.GetLabel(this, "DressInfo/Attribute/Label");
        mGrid = OndraHelper.Get<UIGrid>(this, "ButtonGrid");
        if (mGrid != null)
            foreach (var button in mGrid.Node.Children.Take(4))
            {
                mButtons.Add(button);
                // Taken once per button, so each click closure keeps the name of its own node.
                var name = button.Name;
                UIEventListener.Get(button).onClick = _ => OnClickButton(name);
            }
        var close = OndraHelper.GetNode(this, "CloseButton");
        if (close != null) UIEventListener.Get(close).onClick = _ => Close();
        // The card is created once per popup; later records just change its Data in CommitData.
        mCard = AssetManager.LoadAtControls("DressBodyRender")?.Instantiate(Node)?.GetComponent<UIDressBodyRender>();
        if (mCard != null) mCard.Node.LocalPosition = new Vector3(-135, 43, 0);
        base.Start();
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        var row = XmlModel.Get<XmlDress>(mData.item_id);
        // An id without a row leaves whatever was drawn before.
        if (row == null) return;
        if (mCard != null) mCard.Data = mData;
        if (mName != null)
        {
            mName.Text = UILabel.Escape(row.name ?? "");
            mName.Color = ColorConfig.GetColor(row.quality);
        }
        if (mLevel != null)
        {
            mLevel.Text = "+" + mData.level;
            var at = mLevel.Node.LocalPosition;
            // Needs the name text set above, since the printed width depends on it. A name 120
            // wide puts the level at x 65 (60 + 5); without a name label it sits at 5.
            mLevel.Node.LocalPosition = new Vector3((mName?.PrintedSize.X ?? 0) * 0.5f + 5, at.Y, at.Z);
        }
        if (mAttribute != null) mAttribute.Text = AttributeText(row, mData.level);
        if (mDescription != null) mDescription.Text = UILabel.Escape(row.info ?? "");
        for (int k = 0; k < mButtons.Count; k++)
        {
            bool shown = (mFlags & (1u << k)) != 0;
            mButtons[k].SetActive(shown);
            // Index 1 is the Strengthen bit. A fashion whose levelup_id is 0 still shows the
            // button when asked for, but disabled.
            if (k == 1 && mButtons[k].GetComponent<UIButton>() is { } strengthen) strengthen.isEnabled = shown && row.levelup_id != 0;
        }
        // Runs after the buttons are switched on or off, so the grid is laid out for the final
        // set.
        mGrid?.Reposition();
    }

    /// <summary>"生命" only when at least 1, then every other grant above 0 on a line of its own; with no
    /// hp the text begins with the line break.</summary>
    public static string AttributeText(XmlDress row, int level)
    {
        var text = new StringBuilder();
        for (int i = 0; i < Stats.Length; i++)
        {
            int value = Value(Stats[i].Grow(row), Stats[i].Base(row), level);
            if (i == 0)
            {
                // The value is an int, so this test equals the > 0 below; the two branches differ
                // in the line break alone.
                if (value >= 1) text.Append(Stats[i].Label).Append(value);
            }
            else if (value > 0) text.Append('\n').Append(Stats[i].Label).Append(value);
        }
        return text.ToString();
    }

    /// <summary>The growth per level is a decimal text; an unreadable one grows nothing.</summary>
    static int Value(string? grow, int baseValue, int level)
    {
        double.TryParse(grow, NumberStyles.Float, CultureInfo.InvariantCulture, out double perLevel);
        // The cast cuts the fraction of the whole sum, not of the growth per level: growth "2.5"
        // at level 3 on a base of 10 gives 17.5, shown as 17.
        return (int)(perLevel * level + baseValue);
    }

    void OnClickButton(string name)
    {
        AudioManager.PlayButtonSound();
        string? type = name switch
        {
            "Replace" => "DressReplace",
            "Strengthen" => "DressStrengthen",
            "Setdown" => "DressSetdown",
            _ => null,
        };
        // Runs before Close, which drops both the handler and the record. A name outside the
        // switch has no event and merely closes.
        if (Handler != null && type != null) Handler(type, mData);
        Close();
    }
}
