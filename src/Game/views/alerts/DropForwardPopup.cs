/*
 * Sends a player who lacks a resource to the features that yield it. Show stores the kind and asks
 * for a redraw; Start wires one button per destination, and CommitData leaves visible only those
 * that the Kinds table names for that kind. Most buttons go through OpenModule, which checks the
 * level gate before it opens the feature and closes the popup. The same class also serves copies
 * placed in another screen's template, which Show never stores in mInstance.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Not enough silver, jade, advancement beads or crystal: lists where the resource is earned and
/// opens the chosen feature, unless its level gate is still closed. One at a time.
/// </summary>
public class DropForwardPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "DropForwardPopup";
    public static readonly int SLIVER = 1;
    public static readonly int HEROGHOST = 2;
    public static readonly int UPBALL = 3;
    public static readonly int CRYSTAL = 4;

    static DropForwardPopup? mInstance;

    /// <summary>
    /// Keys match the four constants above. The button strings are node names under
    /// Background/Grid, compared exactly in CommitData, so renaming a node in the template without
    /// changing it here hides that button.
    /// </summary>
    static readonly Dictionary<int, (string Lack, string Desc, string[] Buttons)> Kinds = new()
    {
        [1] = ("银币不足", "银币不足，可以从以下途径中获得更多的银币", ["Copper", "Cornucopia", "HangUp"]),
        [2] = ("将玉不足", "将玉不足，可以从以下途径中获得更多的将玉", ["Dragon", "Explore"]),
        [3] = ("进阶珠不足", "进阶珠不足，可以从以下途径中获得更多的进阶珠", ["SecretStore", "SpecialMonthCard", "HangUp"]),
        [4] = ("结晶不足", "结晶不足，可以从以下途径中获得更多的结晶", ["AttributeGame"]),
    };

    object? mData;
    /// <summary>
    /// Tells a popup built by Show, which Back destroys, from one owned by another screen's
    /// template, which Back only hides so that the screen can show it again.
    /// </summary>
    bool mMadeByShow;
    UILabel? mLblDesc;
    UIGrid? mGrid;
    UIButton? mBtnBack;
    UIButton? mBtnCopper, mBtnCornucopia, mBtnHangUp, mBtnDragon, mBtnExplore, mBtnSecretStore, mBtnSpecialMonthCard, mBtnAttributeGame;
    OrderedDictionary<string, object>? mConfig;

    public static DropForwardPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>The kind shown (an int held as an object).</summary>
    public object? Data => mData;

    public static DropForwardPopup? Show(int type)
    {
        var guide = ModelManager.GetModel<GuideModel>();
        // During the guide no popup opens: the player sees just the short message, if the kind is
        // known, and the guide's observers are told to end it.
        if (guide.IsGuiding)
        {
            if (Kinds.TryGetValue(type, out var kind)) LabelAlert.Show(kind.Lack, null);
            guide.NotifyAnObserver(GuideEventType.DESTROY_GUIDE, null);
            return null;
        }
        // An open popup keeps its kind: asking for CRYSTAL while the SLIVER one is up returns that
        // one unchanged.
        if (Instance != null) return mInstance;
        mInstance = PopupInstance.Create<DropForwardPopup>(() => AssetManager.LoadAtControls(TemplateName), false, false);
        if (mInstance == null) return null;
        mInstance.mData = type;
        mInstance.mMadeByShow = true;
        mInstance.InvalidNow();
        return mInstance;
    }

    protected override void Start()
    {
        mLblDesc = OndraHelper.GetLabel(this, "Background/LabelDesc");
        mGrid = OndraHelper.Get<UIGrid>(this, "Background/Grid");
        mBtnBack = OndraHelper.GetButton(this, "Background/BtnBack");
        mBtnCopper = Jump("Copper", () => OpenModule(ModuleName.Copper));
        mBtnCornucopia = Jump("Cornucopia", () => OpenActivity("Cornucopia"));
        // Hanging up is no module, so this button notifies the city and closes without passing the
        // level gate in OpenModule.
        mBtnHangUp = Jump("HangUp", () =>
        {
            ShellHooks.Features.NotifyCity("ShowHandUp");
            Close();
        });
        mBtnDragon = Jump("Dragon", () => OpenModule(ModuleName.Dragon));
        mBtnExplore = Jump("Explore", () => OpenModule(ModuleName.Explore));
        mBtnSecretStore = Jump("SecretStore", () => OpenModule(ModuleName.SecretStore));
        mBtnSpecialMonthCard = Jump("SpecialMonthCard", () => OpenActivity("SpecialMonthCard"));
        mBtnAttributeGame = Jump("AttributeGame", () => OpenModule(ModuleName.AttributeGame));
        mBtnBack?.onClick.Add(Back);
        mConfig = XmlModel.GetInstance().GetXml(nameof(XmlOpenConditions));
        base.Start();
    }

    /// <summary>
    /// A button missing from the template gives null and is skipped here and in CommitData. The
    /// click sound plays before the jump, so it is heard even when the level gate refuses.
    /// </summary>
    UIButton? Jump(string name, Action jump)
    {
        var button = OndraHelper.GetButton(this, "Background/Grid/" + name);
        button?.onClick.Add(() =>
        {
            AudioManager.PlayButtonSound();
            jump();
        });
        return button;
    }

    protected override void CommitData()
    {
        // An unset or unknown kind leaves the template as it is. Kind 2, for example, shows Dragon
        // and Explore and hides the other six buttons.
        if (mData is not int kind || !Kinds.TryGetValue(kind, out var shown)) return;
        if (mLblDesc != null) mLblDesc.Text = shown.Desc;
        foreach (var button in new[] { mBtnCopper, mBtnCornucopia, mBtnHangUp, mBtnDragon, mBtnExplore, mBtnSecretStore, mBtnSpecialMonthCard, mBtnAttributeGame })
            button?.Node.SetActive(button != null && shown.Buttons.Contains(button.Node.Name));
        // Laid out only after the buttons are switched, so that the grid works from the final set.
        mGrid?.Reposition();
    }

    void OpenActivity(string page)
    {
        // The page is stored before the module is shown, so that it is already there when the
        // module opens.
        ModelManager.GetModel<MoreActivityModel>().defaultModule = page;
        OpenModule(ModuleName.MoreActivity);
    }

    /// <summary>Opens a feature unless its level gate is closed (then its own message shows and the popup stays).</summary>
    void OpenModule(string module)
    {
        // A module without an entry in the table counts as open. With open_point 20, level 19 gets
        // the message and level 20 passes.
        if (mConfig?.GetValueOrDefault(module) is XmlOpenConditions gate && ModelManager.GetModel<GlobalModel>().User.level < gate.open_point)
        {
            LabelAlert.Show(gate.point_out ?? "", null);
            return;
        }
        GrowthPopups.HideAll();
        ModuleManager.Show(module);
        Close();
    }

    /// <summary>Attaches this already built dialog through the popup layer, as <c>Show</c> does.</summary>
    public void Open() => PopupManager.AddPopup(Node, false, false, null);

    public void Close()
    {
        // A copy from another screen's template was never mInstance, so closing it must not clear
        // the popup that Show made.
        if (mInstance == this) mInstance = null;
        Node.Destroy();
    }

    /// <summary>A popup placed in another screen's template only hides.</summary>
    void Back()
    {
        if (mMadeByShow) Close();
        else Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }
}
