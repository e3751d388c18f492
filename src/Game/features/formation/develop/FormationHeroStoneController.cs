using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The rune-stone panel of the development popup (its child "HeroStone"): the stone screen's inlay view embedded
/// and trimmed (no hero strip, no centre, no menu), its hero chosen by the slot. The inlay view's list and shop
/// events become the lineup's notice that hides or shows its tab and head panels. Data: the slot's hero.
/// </summary>
public class FormationHeroStoneController : UIAutoCommitBehaviour
{
    public const string StoneModule = "StoneModule";
    const float WideAspect = 0.56338f;

    HeroValue? mData;
    StoneController? mStoneController;
    StoneInsertController? mStoneInsertController;
    Node? mGoTop;
    Node? mGoBottom;
    FormationModel? mFormationModel;
    bool mIsInit;

    public HeroValue? Data
    {
        get => mData;
        set
        {
            mData = value;
            if (mIsInit) InvalidNow();
        }
    }

    public StoneInsertController? InsertView => mStoneInsertController;
    public Node? Top => mGoTop;

    protected override void Start()
    {
        if (OndraHelper.Get<UITexture>(this, "Background") is { } background)
        {
            background.SetDimensions(background.Width, Math.Max(960, (int)Config.RealHeight));
            background.Node.LocalPosition = new Vector3(0, -0.5f * Config.RealHeight, 0);
        }
        var stone = AssetManager.LoadAtModule(StoneModule, ModuleName.Stone)?.Instantiate(Node);
        mStoneController = stone?.GetComponent<StoneController>();
        if (stone != null)
        {
            // Above its host popup's own panel, which draws the popup's backdrop.
            var depth = (Node.GetComponentInParent<UIPanel>(includeInactive: true)?.Depth ?? 0) + 1;
            stone.GetComponent<UIPanel>()?.Depth = depth;
            if (stone.GetComponent<UIFullScreenAdjustor>() is { } adjustor) adjustor.Enabled = false;
            stone.LocalScale = Vector3.One;
            mStoneController?.Handler = Handler;
            mStoneInsertController = stone.Find("Insert")?.GetComponent<StoneInsertController>();
            mStoneInsertController?.Handler = Handler;
            var insert = mStoneInsertController?.Node;
            foreach (var path in new[] { "Top/Heroes/ScrollView", "Top/Heroes/Sprite", "Center" }) insert?.Find(path)?.SetActive(false);
            stone.Find("Menu")?.SetActive(false);
            // The panel draws its own backdrop; the screen's would cover the popup's close button and take its taps.
            stone.Find("Background")?.SetActive(false);
            insert?.Find("Bottom/ScrollView")?.GetComponent<UIPanel>()?.Depth = depth + 1;
            mGoTop = insert?.Find("Top");
            mGoBottom = insert?.Find("Bottom");
        }
        mFormationModel = ModelManager.GetModel<FormationModel>();
        mIsInit = true;
        base.Start();
    }

    /// <summary>The embedded views' handler: their lists and shop opening and closing, and the inlay's start.</summary>
    public void Handler(string name, object? data)
    {
        switch (name)
        {
            case "ShowStoneSelectRender":
                Notice(false);
                break;
            case "HideStoneSelectRender":
                Notice(true);
                break;
            case "InitComplete":
                Place();
                InvalidNow();
                break;
            case "OnClickShop":
                Notice(false);
                mStoneController?.OnClickShop();
                break;
            case "GotoInsert":
                Notice(false);
                ModuleManager.Show(ModuleName.Stone);
                break;
        }
    }

    void Notice(bool show) => mFormationModel?.NotifyAnObserver(FormationEventType.SHOW_STONE_SELECT_RENDER, show);

    /// <summary>The top group's place on a screen of the design's shape: just under the popup's head strip, so that the
    /// attribute lines a fully set hero has end above the tab bar (placed at 230 they ran under it).</summary>
    const float TopY = -60;

    /// <summary>Where the inlay's top group sits: scaled on screens wider than the design, and moved down with its scale.</summary>
    public static (float scale, float y) TopPlace(float aspect)
    {
        if (aspect <= WideAspect) return (1, TopY);
        var s = 1.4f - aspect;
        return (s, MathF.Round((1 - s) * -400 + s * TopY, MidpointRounding.ToEven));
    }

    /// <summary>The bottom row's height above the screen's foot: clear of the lineup's two-row tab bar (126 high), whose
    /// toggles draw over this panel and took the presses on its suit, shop and decompose buttons at the inlay's own place.</summary>
    const float BottomClearance = 160;

    /// <summary>Where the inlay's bottom row sits, the panel's origin being the top of a screen <paramref name="height"/> high.</summary>
    public static float BottomY(float height) => -height + BottomClearance;

    void Place()
    {
        var (scale, y) = TopPlace(Config.Aspect);
        if (scale != 1)
        {
            mGoTop?.LocalScale = new Vector3(scale, scale, 1);
            mGoBottom?.LocalScale = new Vector3(scale, scale, 1);
        }
        mGoTop?.LocalPosition = new Vector3(0, y, 0);
        mGoBottom?.LocalPosition = new Vector3(0, BottomY(Config.RealHeight), 0);
    }

    protected override void CommitData() => mStoneInsertController?.ChangeFormationHero(mData);
}
