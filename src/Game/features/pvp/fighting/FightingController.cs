using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The daily automatic fight's screen ("Fighting"): the introduction with its Fight button until the day's record
/// says the player has entered today's fight, then the day view for as long as the screen stays open. The tutorial
/// finds the Fight button at "Fighting/BackgroundOne/FightButton".
/// </summary>
public class FightingController : UIScriptBehaviour
{
    public const string Module = ModuleName.Fighting;
    public const string DescriptionTemplate = "FightingDescription";

    public UISprite? mOverlay;
    public Node? mBackgroundOne;
    public Node? mBackgroundTwo;
    public UIButton? mFightButton;
    public UIButton? mDescButton;
    FightingModel? mModel;

    protected override void Start()
    {
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
        mOverlay = OndraHelper.GetSprite(this, "Background/Overlay");
        mBackgroundOne = OndraHelper.GetNode(this, "BackgroundOne");
        mBackgroundTwo = OndraHelper.GetNode(this, "BackgroundTwo");
        mFightButton = OndraHelper.GetButton(this, "BackgroundOne/FightButton");
        mDescButton = OndraHelper.GetButton(this, "BackgroundOne/DescButton");
        if (Config.Aspect > 0.7f) mBackgroundTwo?.LocalScale = new Vector3(0.8f, 0.8f, 1);
        mFightButton?.onClick.Add(OnClickFight);
        mDescButton?.onClick.Add(OnClickDesc);
        mModel = ModelManager.GetModel<FightingModel>();
        mModel.AddObserver(FightingEventType.FIGHTING_INIT_RESULT, OnFightingInit);
        mModel.DoInitializeFighting(0);
        base.Start();
    }

    void OnFightingInit(object? data)
    {
        if (mModel?.FightingInfoVO is not { action: >= 1 }) return;
        mBackgroundOne?.SetActive(false);
        mBackgroundTwo?.SetActive(true);
        mOverlay?.Node.SetActive(true);
    }

    public void OnClickFight() => mModel?.DoInitializeFighting(1);

    public void OnClickDesc() => OpenDescription(Node);

    /// <summary>The template's 返回: back to the training screen the fight was opened from.</summary>
    public void OnClickReturn()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Training);
    }

    /// <summary>The rules window under <paramref name="parent"/> at unit scale.</summary>
    public static Node? OpenDescription(Node parent)
    {
        var window = AssetManager.LoadAtModule(DescriptionTemplate, Module)?.Instantiate(parent);
        if (window == null) return null;
        window.LocalPosition = Vector3.Zero;
        window.LocalScale = Vector3.One;
        return window;
    }

    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(FightingEventType.FIGHTING_INIT_RESULT, OnFightingInit);
        mFightButton?.onClick.Remove(OnClickFight);
        mDescButton?.onClick.Remove(OnClickDesc);
        base.OnDestroy();
    }
}
