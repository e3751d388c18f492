using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The "Tactics" screen: the browse tab "Check" and the strengthen tab "Strengthen" under one tab row, with the
/// player's resource bar. The strengthen tab opens only once the player has unlocked a tactic. Closing the screen
/// clears the city's "Tactics" dot and the model's lists.
/// </summary>
public class TacticsController : UIScriptBehaviour
{
    public const string NoTactics = "请先激活一个阵法!";

    Node? mCheck, mStrengthen;
    UIToggle? mTabCheck, mTabStrengthen;
    TacticsModel mModel = null!;

    protected override void Awake()
    {
        mCheck = OndraHelper.GetNode(this, "Check");
        mStrengthen = OndraHelper.GetNode(this, "Strengthen");
        mTabCheck = OndraHelper.Get<UIToggle>(this, "Menu/Tab/TabCheck");
        mTabStrengthen = OndraHelper.Get<UIToggle>(this, "Menu/Tab/TabStrengthen");
        mModel = ModelManager.GetModel<TacticsModel>();
        mTabCheck?.onChange.Add(OnCheckTab);
        mTabStrengthen?.onChange.Add(OnStrengthenTab);
        OndraHelper.GetButton(this, "Menu/ReturnBtn")?.onClick.Add(OnClickClose);
        base.Awake();
    }

    protected override void Start()
    {
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
        base.Start();
    }

    void OnCheckTab()
    {
        if (mTabCheck is not { value: true }) return;
        AudioManager.PlayButtonSound();
        mCheck?.SetActive(true);
        mStrengthen?.SetActive(false);
    }

    void OnStrengthenTab()
    {
        if (mTabStrengthen is not { value: true }) return;
        AudioManager.PlayButtonSound();
        if (mModel.GetAllCombineTactics().Count == 0)
        {
            LabelAlert.Show(NoTactics, null);
            mStrengthen?.SetActive(false);
            mTabStrengthen.value = false;
            mCheck?.SetActive(true);
            if (mTabCheck != null) mTabCheck.value = true;
            return;
        }
        mCheck?.SetActive(false);
        mStrengthen?.SetActive(true);
        if (mStrengthen?.GetComponent<TacticsStrengthenController>() is { IsFirst: false } view) view.MoveToLast();
    }

    /// <summary>The return button: back to the city.</summary>
    void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Home);
    }

    protected override void OnDestroy()
    {
        if (NavigationHelper.HasFlag(ModuleName.Tactics)) NavigationHelper.RemoveFlag(ModuleName.Tactics);
        mModel.Clear();
        base.OnDestroy();
    }
}
