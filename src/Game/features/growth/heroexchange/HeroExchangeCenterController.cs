using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The middle of the exchange view: the offered hero's cell (or the Add button while none is offered) and the six
/// target cells around it. Picking a hero reports "DO_PUT_HERO_INTO_EXCHANGE" through <see cref="Handler"/>.
/// </summary>
public class HeroExchangeCenterController : Controller
{
    public const string TargetTemplate = "HeroExchangeTargetItemRender";
    public const int TargetCount = 6;
    /// <summary>The picker's selection mode for the exchange.</summary>
    public const int SelectMode = 7;
    /// <summary>Above this aspect the ring is drawn smaller, so it stays on a wide screen.</summary>
    public const float RingAspect = 0.56338f;

    static readonly float[] mXPos = [-120, 120, 249, 120, -120, -249];
    static readonly float[] mYPos = [170, 170, 0, -170, -170, 0];

    UIGoodsItemRenderer? mItem;
    Node? mBtnAddHero;
    readonly List<UIHeroExchangeTargetItemRender> mTargets = [];
    TypeEventHandler? mHandler;
    // Never filled here: the picker always starts with nothing chosen.
    readonly List<object> mSelectItems = [];

    public TypeEventHandler? Handler { get => mHandler; set => mHandler = value; }
    public IReadOnlyList<UIHeroExchangeTargetItemRender> Targets => mTargets;
    public UIGoodsItemRenderer? Item => mItem;

    protected override void Start()
    {
        var main = OndraHelper.GetNode(this, "HeroMain");
        var ring = OndraHelper.GetNode(this, "HeroTarget");
        if (main != null && AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(main) is { } cell)
        {
            cell.LocalScale = Vector3.One;
            cell.LocalPosition = new Vector3(0, 54, 0);
            mItem = cell.GetComponent<UIGoodsItemRenderer>();
            mItem?.eventHandler = (_, _) => OnClickAddHero();
            cell.SetActive(false);
        }
        if (ring != null)
        {
            for (int i = 0; i < TargetCount; i++)
            {
                if (AssetManager.LoadAtModule(TargetTemplate, ModuleName.HeroExchange)?.Instantiate(ring) is not { } target) continue;
                target.LocalScale = Vector3.One;
                target.LocalPosition = new Vector3(mXPos[i], mYPos[i], 0);
            }
            foreach (var child in ring.Children)
                if (child.GetComponent<UIHeroExchangeTargetItemRender>() is { } render)
                {
                    render.eventHandler = mHandler;
                    mTargets.Add(render);
                }
            if (Config.Aspect > RingAspect) ring.LocalScale = new Vector3(1.5f - Config.Aspect, 1.5f - Config.Aspect, 1);
        }
        mBtnAddHero = OndraHelper.GetNode(this, "HeroMain/Add");
        if (mBtnAddHero != null) UIEventListener.Get(mBtnAddHero).onClick = _ => OnClickAddHero();
        base.Start();
    }

    public void OnClickAddHero() => HeroExchangeSelectController.Show(SelectMode, OnSelected, mSelectItems);

    /// <summary>The picker's chosen heroes: the first is offered.</summary>
    public void OnSelected(object? data)
    {
        if (data is not IEnumerable<object> chosen || chosen.OfType<HeroValue>().FirstOrDefault() is not { } hero) return;
        mItem?.Data = hero;
        mItem?.Node.SetActive(true);
        mBtnAddHero?.SetActive(false);
        mHandler?.Invoke(HeroExchangeType.DO_PUT_HERO_INTO_EXCHANGE, hero);
    }

    /// <summary>Cell i shows <paramref name="target"/>[i]; cells past the list are emptied, and ids past the six
    /// cells are left out.</summary>
    public void SetHeroTarget(int[] target)
    {
        for (int i = 0; i < mTargets.Count; i++) mTargets[i].Data = i < target.Length ? target[i] : null;
    }

    public void CleanHero()
    {
        foreach (var target in mTargets) target.Data = null;
        mBtnAddHero?.SetActive(true);
        mItem?.Node.SetActive(false);
    }

    public void ShowEffect(int selectedId)
    {
        foreach (var target in mTargets)
        {
            if (target.Data is not int heroId) continue;
            if (heroId == selectedId) target.ShowEffect();
            else target.HideEffect();
        }
    }
}
