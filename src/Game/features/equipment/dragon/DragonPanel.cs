using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// What the forge hall's two panels share: the pulse of their main button, the rules panel behind "Border/BtnExplain",
/// the secret store behind "Border/BtnShop", and the layout of the background sprites of "Materials/Bg" by the
/// screen's height (full size above 970, else 0.8).
/// </summary>
public abstract class DragonPanel : Controller
{
    public const string IconSound = "icon_button";
    public const float TallScreen = 970;
    static readonly Vector3 Pulse = new(1.2f, 1.2f, 1);

    protected bool mStarted;
    protected Node? mBg;
    protected DragonModel? mDragonModel;

    protected static bool IsTall => Config.RealHeight > TallScreen;

    protected static Vector3 SlotScale => IsTall ? Vector3.One : new Vector3(0.8f, 0.8f, 1);

    protected void StartCommon(Controller? explain, UIButton? btnExplain, UIButton? btnShop)
    {
        mDragonModel = ModelManager.GetModel<DragonModel>();
        mBg = OndraHelper.GetNode(this, "Materials/Bg");
        btnExplain?.onClick.Add(() =>
        {
            AudioManager.GetInstance().PlaySound(IconSound);
            explain?.Node.SetActive(true);
        });
        btnShop?.onClick.Add(() =>
        {
            AudioManager.GetInstance().PlaySound(IconSound);
            ModuleManager.Show(ModuleName.SecretStore);
        });
        foreach (var path in new[] { "Sprite", "Bg/Sprite" })
            if (mBg?.Find(path) is { } sprite) sprite.LocalScale = SlotScale;
    }

    /// <summary>Without end between 1 and 1.2 while the button is enabled; once back to 1 when it is not.</summary>
    public static void SetTweenScale(TweenScale? tween, bool enabled)
    {
        if (tween == null) return;
        tween.from = Vector3.One;
        tween.to = enabled ? Pulse : Vector3.One;
        tween.style = enabled ? TweenStyle.PingPong : TweenStyle.Once;
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    protected static void Enable(UIButton? button, bool enabled) => button?.isEnabled = enabled;
}

/// <summary>A rules panel: six numbered lines under "Desc/LabelDesc"; "BtnClose" hides it.</summary>
public abstract class DragonExplainController : Controller
{
    protected UIButton? mBtnClose;
    protected UILabel? mLblDesc;

    protected abstract string[] Lines { get; }

    protected override void Start()
    {
        mBtnClose = OndraHelper.GetButton(this, "BtnClose");
        mLblDesc = OndraHelper.GetLabel(this, "Desc/LabelDesc");
        mBtnClose?.onClick.Add(() =>
        {
            AudioManager.PlayButtonSound();
            Node.SetActive(false);
        });
        mLblDesc?.Text = string.Join("\n", Lines);
        base.Start();
    }
}

public class DragonRecastExplainController : DragonExplainController
{
    protected override string[] Lines =>
    [
        "1.点击“+”进入重铸物选择界面，每次只可选择1个英雄、装备或宝物进行重铸。",
        "2.只可重铸紫色品质和橙色品质的英雄，英雄强化等级必须达到2级以上，重铸后返还强化消耗的银币与经验、进阶的消耗物品（不返还进阶消耗的银币），英雄恢复为1级，进阶等级为0阶。",
        "3.只可重铸紫色品质和橙色品质的装备，装备强化等级必须达到2级以上，重铸后返还所有强化消耗（不返还洗练消耗的银币），装备恢复为1级及无洗练附加属性。",
        "4.只可重铸紫色品质和橙色品质的宝物，重铸后返还所有强化消耗，包括宝物强化经验和精炼宝物消耗的宝物及银币，宝物恢复恢复为0级及还原精炼属性。",
        "5.每次重铸需要消耗一定量的元宝。",
        "6.分解铸造过的5星装备，将返还此装备的铸造材料、消耗银币以及功勋。",
    ];
}

public class DragonSmeltExplainController : DragonExplainController
{
    protected override string[] Lines =>
    [
        "1.分解时，点击“+”选择想要分解的英雄、装备。",
        "2.只可以分解等级为1的英雄、装备。",
        "3.分解英雄可以获得银币和将玉，若英雄已升级友谊或神魔，则会返还大部分已消耗的食物和神魔魂。",
        "4.分解装备可以获得银币和养魂木，若装备已精炼或锻造，则会返还大部分已消耗的装备精炼石和锻造材料。",
        "5.重铸时，点击“+”进入选择界面后，可以在上方切换选择重铸的英雄、装备、宝物、时装。",
        "6.重铸可以将英雄、装备、宝物、时装重置为初始1级状态，返还大部分已消耗的资源。其中英雄进阶消耗的英雄数量会全额返还，宝物经验会聚合成一个新的宝物经验道具，吃掉该宝物经验道具可以获得该宝物全部的升级经验。",
    ];
}
