/*
 * Runs the fashion screen's form and the switch to its list and house pages. Start fetches the
 * models and nodes, subscribes to the notifications and draws the worn dress; from then on Draw is
 * the one place that fills the form and sets mDress. Clicks and card events only open a page or
 * popup or ask DressModel for a change, and the form is redrawn when the model's success
 * notification arrives. OnDestroy undoes the subscriptions.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The fashion screen, module "Dress": three pages switched by showing one of them. The form shows the main hero's
/// figure, the worn dress's slot and its six values; the slot opens the worn dress's card (replace, strengthen, take
/// off) or, with none worn, the list of spare dresses. The list and the house are pages of their own
/// (<see cref="DressListController"/>, <see cref="DressHouseController"/>). Back always opens the lineup.
/// </summary>
public class DressController : Controller
{
    public const string Module = ModuleName.Dress;
    public const string SetupToast = "装备成功";
    /// <summary>
    /// Bit flags joined with OR; the spare dress list opens the same popup with a different set.
    /// </summary>
    public const uint CardFlags = DressPopup.Replace | DressPopup.Strengthen | DressPopup.Setdown;
    public static readonly string ExplainText = string.Join("\n",
        "1.主角可以穿着时装改变外观并获得额外属性加成。",
        "2.收集不同的时装可以获得额外属性加成，可以在“时装屋”中查看您拥有的时装和收集的加成属性。",
        "3.时装可以使用“时装强化石”进行升级，升级后的时装属性将会获得提升。",
        "4.多余的相同的时装可以在“时装屋”中进行收集升级，获得更高的额外属性加成。");

    Node? mDressForm;
    Node? mDressList;
    Node? mDressHouse;
    UITexture? mHeroBody;
    UISprite? mDressColor;
    UISprite? mDressFrame;
    UISprite? mDressIcon;
    UILabel? mAttribute1;
    UILabel? mAttribute2;
    UILabel? mAttribute3;
    DressStrengthenHost? mStrengthenPopup;
    DressModel? mDressModel;
    GlobalModel? mGlobalModel;
    /// <summary>
    /// Written only by Draw, so it matches what the form last drew; it decides what a click on the
    /// slot opens and whether a strengthened dress needs a redraw.
    /// </summary>
    EquipDressValue? mDress;

    /// <summary>The worn dress the form shows; null with none.</summary>
    public EquipDressValue? Dress => mDress;
    public DressStrengthenPopup? StrengthenPopup => mStrengthenPopup?.Popup;

    protected override void Start()
    {
        mDressModel = ModelManager.GetModel<DressModel>();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mDressForm = OndraHelper.GetNode(this, "DressForm");
        mDressList = OndraHelper.GetNode(this, "DressList");
        mDressHouse = OndraHelper.GetNode(this, "DressHouse");
        mHeroBody = OndraHelper.Get<UITexture>(this, "DressForm/Center/HeroBody");
        mDressColor = OndraHelper.GetSprite(this, "DressForm/Center/DressItem/Color");
        mDressFrame = OndraHelper.GetSprite(this, "DressForm/Center/DressItem/Frame");
        mDressIcon = OndraHelper.GetSprite(this, "DressForm/Center/DressItem/Icon");
        mAttribute1 = OndraHelper.GetLabel(this, "DressForm/Bottom/Attribute/Attribute1");
        mAttribute2 = OndraHelper.GetLabel(this, "DressForm/Bottom/Attribute/Attribute2");
        mAttribute3 = OndraHelper.GetLabel(this, "DressForm/Bottom/Attribute/Attribute3");
        mStrengthenPopup = new DressStrengthenHost(Node, mDressModel);
        // Each observer added here is removed in OnDestroy with the same method, so a new one
        // needs a line in both places.
        mDressModel.AddObserver(DressEventType.SETUP_SUCCEED, OnSetupSucceed);
        mDressModel.AddObserver(DressEventType.SETDOWN_SUCCEED, OnSetdownSucceed);
        mDressModel.AddObserver(DressEventType.STRENGTHEN_SUCCEED, OnStrengthenSucceed);
        mGlobalModel.AddObserver(GlobalEventType.UPDATE_USER_IMAGE, OnUpdateUserImage);
        SubUserInfoController.Show(Node);
        // Has to follow the node lookups: Draw skips widgets that are still null, so an earlier
        // call would leave the form unfilled.
        Draw(mDressModel.GetSetupDress());
        Button("DressForm/House", () => Page(mDressHouse));
        Button("DressForm/Back", OnClickBack);
        Button("DressForm/Description", () => ExplainPopup.Show(ExplainText));
        Button("DressForm/Center/DressItem", OnClickDress);
    }

    /// <summary>
    /// A path with no node gets no handler and raises no error, so a renamed template node shows up
    /// only as a dead button.
    /// </summary>
    void Button(string path, Action action)
    {
        if (OndraHelper.GetNode(this, path) is not { } node) return;
        UIEventListener.Get(node).onClick = _ =>
        {
            AudioManager.PlayButtonSound();
            action();
        };
    }

    /// <summary>Back is always the lineup; a build without the lineup screen returns to the city instead of staying here.</summary>
    public void OnClickBack()
    {
        ModuleManager.Show(ModuleName.Formation);
        if (ModuleManager.Current == Node) ModuleManager.Show(ModuleName.Home);
    }

    /// <summary>Shows <paramref name="page"/> (the list or the house) in place of the form.</summary>
    void Page(Node? page)
    {
        page?.SetActive(true);
        mDressForm?.SetActive(false);
    }

    /// <summary>
    /// Refills the whole form from the user's current hero and the given dress. With no dress, or
    /// one whose table row is missing, the slot's sprites are hidden.
    /// </summary>
    void Draw(EquipDressValue? dress)
    {
        var hero = XmlModel.Get<XmlHero>(GlobalModel.GetUser().hero_id);
        mHeroBody?.TexturePath = AssetURI.GetHeroPath(hero?.body_img ?? "");
        var row = dress == null ? null : XmlModel.Get<XmlDress>(dress.item_id);
        foreach (var sprite in new[] { mDressColor, mDressFrame, mDressIcon }) sprite?.Node.SetActive(row != null);
        // Zeros make the labels read "+0" instead of keeping the previous dress's figures. The
        // dress! is sound because a row is only looked up for a non-null dress.
        var values = row == null ? new int[DressAttributes.Count] : DressAttributes.Values(row, dress!.level);
        if (row != null) PanelIcon.Set(mDressColor, mDressFrame, mDressIcon, PanelIcon.Atlas(PanelIcon.EquipIcon), row.head_icon, row.quality, PanelIcon.ItemFrame);
        // The labels don't follow array order: index 0 is life, 1 attack, 2 physical defence, 3
        // magic defence, 4 final damage and 5 final damage reduction.
        mAttribute1?.Text = Pair("攻击", values[1], "物防", values[2]);
        mAttribute2?.Text = Pair("生命", values[0], "法防", values[3]);
        mAttribute3?.Text = Pair("最终伤害", values[4], "最终免伤", values[5]);
        // Stored even when the row was missing, so a click still opens the card of that dress.
        mDress = dress;
    }

    /// <summary>
    /// Builds two lines with green figures: ("攻击", 12, "物防", 5) gives "攻击 [00ff00]+12[-]", a line
    /// break, then "物防 [00ff00]+5[-]".
    /// </summary>
    static string Pair(string first, int a, string second, int b) => first + " [00ff00]+" + a + "[-]\n" + second + " [00ff00]+" + b + "[-]";

    public void OnClickDress()
    {
        if (mDress == null) Page(mDressList);
        else DressPopup.Show(mDress, CardFlags, OnCardEvent);
    }

    /// <summary>
    /// Replace only opens the list; the dress itself changes when a cell there is used and
    /// SETUP_SUCCEED comes back.
    /// </summary>
    void OnCardEvent(string type, object? data)
    {
        if (data is not EquipDressValue dress) return;
        switch (type)
        {
            case GlobalEventType.DRESS_REPLACE: Page(mDressList); break;
            case GlobalEventType.DRESS_STRENGTHEN: mStrengthenPopup?.Open(dress); break;
            case GlobalEventType.DRESS_SETDOWN: mDressModel?.DoSetdown(dress.etid); break;
        }
    }

    /// <summary>
    /// Ignores the payload and asks the model again for the worn dress, as the take-off handler
    /// does.
    /// </summary>
    void OnSetupSucceed(object? data)
    {
        LabelPopup.Show(SetupToast, Node);
        Draw(mDressModel?.GetSetupDress());
    }

    void OnSetdownSucceed(object? data) => Draw(mDressModel?.GetSetupDress());

    void OnStrengthenSucceed(object? data)
    {
        if (data is not EquipDressValue dress) return;
        // Spare dresses strengthened from the list raise this notification too, so etid is
        // compared to keep one of them from being drawn as the worn dress.
        if (mDress != null && mDress.etid == dress.etid) Draw(dress);
        mStrengthenPopup?.Succeeded();
    }

    /// <summary>
    /// The dress is unchanged, but Draw reads the user's hero_id again and so picks up a new hero's
    /// picture.
    /// </summary>
    void OnUpdateUserImage(object? data) => Draw(mDress);

    protected override void OnDestroy()
    {
        // Null models mean Start never subscribed, or this cleanup has already run.
        if (mDressModel == null || mGlobalModel == null) return;
        mDressModel.RemoveObserver(DressEventType.SETUP_SUCCEED, OnSetupSucceed);
        mDressModel.RemoveObserver(DressEventType.SETDOWN_SUCCEED, OnSetdownSucceed);
        mDressModel.RemoveObserver(DressEventType.STRENGTHEN_SUCCEED, OnStrengthenSucceed);
        mGlobalModel.RemoveObserver(GlobalEventType.UPDATE_USER_IMAGE, OnUpdateUserImage);
        mDressModel = null;
    }
}
