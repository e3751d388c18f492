using System.Numerics;
using Platform.Engine;

namespace Game;

/// <summary>
/// The player's lineup walking on the idle panel between fights: one figure per lineup hero on the idle field's
/// 3-by-2 grid, rebuilt whenever the lineup, a worn fashion, an awakening or the main hero changes. The panel
/// starts and stops the walk around each fight and when the city is covered.
/// </summary>
public class HandUpHeroJumpController : Controller
{
    public const float WalkSpeed = 0.5f;
    const string OwnerName = "Owner";
    static readonly Vector3 FigureScale = new(0.7f, 0.7f, 0);

    Node? mGoOwner;
    HandUpModel mHandUpModel = null!;
    GlobalModel mGlobalModel = null!;
    FormationModel mFormationModel = null!;
    DressModel mDressModel = null!;
    IAwakeModel mAwakeModel = null!;
    readonly List<UIHandUpHeroJumpBodyRender> mRenders = [];
    readonly List<Node> mGos = [];
    bool mObserving;

    /// <summary>The figure cells in lineup order.</summary>
    public IReadOnlyList<UIHandUpHeroJumpBodyRender> Renders => mRenders;

    /// <summary>The child that holds the figures.</summary>
    public Node? Owner => mGoOwner;

    protected override void Start()
    {
        mGoOwner = Node.FindChild(OwnerName);
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mFormationModel = ModelManager.GetModel<FormationModel>();
        mDressModel = ModelManager.GetModel<DressModel>();
        mAwakeModel = (IAwakeModel)ModelManager.GetModel("AwakeModel");
        mHandUpModel = ModelManager.GetModel<HandUpModel>();
        mFormationModel.AddObserver(FormationEventType.LINEUP_HERO_SUCCEED, OnLineUpHeroSucceed);
        mDressModel.AddObserver(DressEventType.SETUP_SUCCEED, OnLineUpHeroSucceed);
        mDressModel.AddObserver(DressEventType.SETDOWN_SUCCEED, OnLineUpHeroSucceed);
        mAwakeModel.AddObserver(AwakeEventType.HERO_AWAKEN_RESULT, OnLineUpHeroSucceed);
        mHandUpModel.AddObserver(HandUpEventType.UPDATE_HAND_UP_OWNER_HERO, OnLineUpHeroSucceed);
        mObserving = true;
        FitOwner();
        InitCards();
        base.Start();
    }

    /// <summary>The local place of lineup cell <paramref name="pos"/> (1 to 6): cells 1 to 3 the upper row, 4 to 6
    /// the lower, 160 apart, as on the idle field.</summary>
    public static Vector3 GetBottomCardPosition(int pos) => HandUpBattleSceneController.GetBottomCardPosition(pos);

    public void StartWalk()
    {
        FitOwner();
        foreach (var render in mRenders) render.StartWalk(WalkSpeed);
    }

    public void StopWalk()
    {
        foreach (var render in mRenders) render.EndWalk();
    }

    /// <summary>The figures keep their size whatever the hang-up area's scale. The city keeps that area at 0 while
    /// the panel is put away; then there is nothing to undo yet, and the next walk fits the figures.</summary>
    void FitOwner()
    {
        float s = ModuleManager.CityHangUp?.LocalScale.X ?? 0;
        if (mGoOwner == null || s == 0) return;
        mGoOwner.LocalScale = new Vector3(1 / s, 1 / s, 1 / s);
    }

    void InitCards()
    {
        if (mGoOwner == null) return;
        var template = LoadAtModule(UIHandUpHeroJumpBodyRender.TemplateName, ModuleName.HandUp);
        if (template == null) return;
        foreach (var hero in mGlobalModel.GetLineupHeroes())
        {
            // A hero with no place on the formation has no spot on the field: set out beside the others it would stand
            // off the screen's edge.
            if (hero.form_id is < 1 or > 6)
            {
                Logger.Log("挂机阵型格子不存在: " + hero.htid + " @ " + hero.form_id, false);
                continue;
            }
            var node = template.Instantiate(mGoOwner);
            var render = node?.GetComponent<UIHandUpHeroJumpBodyRender>();
            if (node == null || render == null)
            {
                node?.Destroy();
                continue;
            }
            node.LocalScale = FigureScale;
            node.LocalPosition = GetBottomCardPosition(hero.form_id);
            render.Data = hero;
            mGos.Add(node);
            mRenders.Add(render);
        }
    }

    void OnLineUpHeroSucceed(object? data)
    {
        foreach (var node in mGos) node.Destroy();
        mGos.Clear();
        mRenders.Clear();
        InitCards();
    }

    protected override void OnDestroy()
    {
        if (mObserving)
        {
            mFormationModel.RemoveObserver(FormationEventType.LINEUP_HERO_SUCCEED, OnLineUpHeroSucceed);
            mDressModel.RemoveObserver(DressEventType.SETUP_SUCCEED, OnLineUpHeroSucceed);
            mDressModel.RemoveObserver(DressEventType.SETDOWN_SUCCEED, OnLineUpHeroSucceed);
            mAwakeModel.RemoveObserver(AwakeEventType.HERO_AWAKEN_RESULT, OnLineUpHeroSucceed);
            mHandUpModel.RemoveObserver(HandUpEventType.UPDATE_HAND_UP_OWNER_HERO, OnLineUpHeroSucceed);
            mObserving = false;
        }
        base.OnDestroy();
    }
}
