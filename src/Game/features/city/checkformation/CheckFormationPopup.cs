using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>
/// Another player's lineup, read-only, as the server reports it: bodies in a centring scroll, the head strip
/// with the tactics, rune-stone and collection entries, the selected hero's items, qi orbs, attributes and
/// unions, the partner panel and the collection panel. Opened by a player id (or an account and server for
/// cross-server views), or with a record already fetched. The model sends the requests; this view observes.
/// </summary>
public partial class CheckFormationPopup : UIAutoCommitBehaviour
{
    public const string Module = "CheckFormation";
    public const string TemplateName = "CheckFormationPopup";
    const float HeadStep = -110;

    static CheckFormationPopup? mInstance;
    static int mUserId;
    static string mAccountId = "", mServerId = "";

    CheckFormationValue? mData;

    public Node? headView, heroHeadScrollView, heroBody, heroEquip, heroGenuine, heroAttribute, heroStars;
    public Node? partnerUnion, partnerHero, enterPartner, genuineOrEquip, closeCheckFormation, bottom;
    public UISprite? genuine;

    CheckFormationModel? mModel;
    UIListContent? mHeadList;
    UICenterOnChild? mBodyCenter;
    FormationAttributeController? mAttribute;
    Node? mPartnerPanel, mCollection, mCollectionGrid, mCollectionBottom;
    UICheckFormationPartnerController? mPartnerController;
    Vector3 mVecHeadScrollerView = new(-21, -57, 0);
    readonly List<UICheckFormationBodyItemRenderer> mBodys = [];
    readonly List<UIFormationBaseCellRenderer> mCells = [];
    readonly List<UIFormationGenuineItemRenderer> mGenuineCells = [];
    bool isCreateGenuine, mIsShowingEntryEffect;
    readonly List<Node> mPartnerHeroHeads = [], mPartnerUnions = [];
    readonly List<UICollectionDetailItemRenderer> mCollectionItems = [];

    public static int UserId => mUserId;
    public static string ServerId => mServerId;
    public CheckFormationValue? Data => mData;
    public IReadOnlyList<UIFormationBaseCellRenderer> Cells => mCells;
    public IReadOnlyList<UICheckFormationBodyItemRenderer> Bodys => mBodys;
    public IReadOnlyList<UIFormationGenuineItemRenderer> GenuineCells => mGenuineCells;
    public IReadOnlyList<Node> PartnerHeads => mPartnerHeroHeads;
    public IReadOnlyList<Node> PartnerUnions => mPartnerUnions;
    public FormationAttributeController? Attribute => mAttribute;
    public Vector3 HeadScrollTarget => mVecHeadScrollerView;

    /// <summary>Opens a new view of the player <paramref name="userId"/> (0 with an account and server id across servers).</summary>
    public static CheckFormationPopup? Show(int userId, string accountid, string serverid)
    {
        (mUserId, mAccountId, mServerId) = (userId, accountid ?? "", serverid ?? "");
        return Make();
    }

    /// <summary>Shows a record already fetched, without a request; the kept identity stays as it was.</summary>
    public static CheckFormationPopup? Show(CheckFormationValue data)
    {
        var popup = PopupInstance.Live(mInstance) ?? (mInstance = Make(data));
        if (popup == null) return null;
        popup.mData = data;
        popup.InvalidNow();
        return popup;
    }

    static CheckFormationPopup? Make(CheckFormationValue? data = null)
    {
        var root = Runtime.CurrentOrNull?.Scene.UIRoot;
        var template = AssetManager.LoadAtModule(TemplateName, Module);
        if (root == null || template == null) return null;
        var node = template.Instantiate(root);
        var popup = node.GetComponent<CheckFormationPopup>();
        if (popup == null)
        {
            node.Destroy();
            return null;
        }
        node.ResetLocalTransform();
        // Hung from the top of the screen, as every part is placed from the screen height below it (570 is that top
        // only on a 1140-unit screen: on a taller one the bottom buttons fell off the screen).
        node.LocalPosition = new Vector3(0, Config.RealHeight / 2, 0);
        popup.mData = data;
        return popup;
    }

    protected override void Start()
    {
        mHeadList = headView?.GetComponentInChildren<UIListContent>();
        mBodyCenter = heroBody?.GetComponentInChildren<UICenterOnChild>();
        mAttribute = heroAttribute?.GetComponentInChildren<FormationAttributeController>();
        mPartnerPanel = OndraHelper.GetNode(this, "Lineup/FormationPartner");
        mCollection = OndraHelper.GetNode(this, "Collection");
        mCollectionGrid = OndraHelper.GetNode(this, "Collection/Grid");
        mCollectionBottom = OndraHelper.GetNode(this, "Collection/Bottom");
        if (heroEquip != null)
            for (int minor = 1; minor <= 6; minor++)
                if (OndraHelper.Get<UIFormationBaseCellRenderer>(heroEquip, "Grid/Equip" + minor) is { } cell)
                {
                    // The red dot weighs the player's own bag: on another player's pieces it would mislead.
                    cell.isShowRedDot = false;
                    mCells.Add(cell);
                }
        if (mHeadList != null)
        {
            mHeadList.ItemRenderer = ListCells.FitIntoStrip(AssetManager.LoadAtModule("CheckFormationHeadItemRenderer", Module)?.Instantiate());
            mHeadList.eventHandler = OnClickHead;
        }
        MakeCollectionCells();
        ApplyLayout();
        mBodyCenter?.onFinished.Add(OnCenterFinished);
        Click(enterPartner, OnEnterPartner);
        Click(genuineOrEquip, OnGenuineOrEquip);
        Click(closeCheckFormation, Close);
        if (OndraHelper.GetNode(this, "Collection/Bottom/Back") is { } back) Click(back, () => mCollection?.SetActive(false));
        foreach (var cell in mCells) cell.eventHandler = OnClickItem;
        SubUserInfoController.Depth(0);
        mModel = CheckFormationModel.GetInstance();
        if (mData == null) mModel.DoCheckOthersFormation(mUserId, mAccountId, mServerId);
        mModel.AddObserver(CheckFormationEventType.CHECK_OTHERS_FORMATION_SUCCEED, OnFormation);
        mModel.AddObserver(CheckFormationEventType.CHECK_OTHERS_COLLECTION_SUCCEED, OnCollection);
        mModel.AddObserver(CheckFormationEventType.CHECK_OTHERS_TACTICS_SUCCEED, OnTactics);
        mModel.AddObserver(CheckFormationEventType.CHECK_OTHERS_STONE_SUCCEED, OnStone);
        base.Start();
    }

    static void Click(Node? node, Action action)
    {
        if (node?.GetComponent<UIButton>() is { } button) button.onClick.Add(action);
        else if (node != null) UIEventListener.Get(node).onClick = _ => action();
    }

    protected override void CommitData()
    {
        if (mData == null || mModel == null) return;
        mModel.SetRecord(mData);
        OnFormation(null);
    }

    void MakeCollectionCells()
    {
        var template = AssetManager.LoadAtModule("CollectionDetailItemRenderer", Module);
        if (template == null || mCollectionGrid == null) return;
        for (int kind = 1; kind <= 4; kind++)
        {
            var cell = template.Instantiate(mCollectionGrid).GetComponent<UICollectionDetailItemRenderer>();
            if (cell == null) continue;
            cell.type = kind;
            cell.Node.ResetLocalTransform();
            mCollectionItems.Add(cell);
        }
        mCollectionGrid.GetComponent<UIGrid>()?.Reposition();
    }

    void ApplyLayout()
    {
        float h = Config.RealHeight;
        Place(heroAttribute, 304 - h);
        Place(heroBody, -h / 2);
        Place(heroEquip, -h / 2 + 3);
        if (heroEquip?.GetComponentInChildren<UIGrid>() is { } equipGrid)
        {
            equipGrid.cellHeight = h / 6.3f;
            equipGrid.Reposition();
        }
        Place(heroGenuine, -h / 2);
        if (heroGenuine?.GetComponentInChildren<UIGrid>() is { } orbGrid) orbGrid.cellHeight = h / 8.3f;
        Place(heroStars, -20 - h / 4);
        Place(bottom, -h);
        Place(mCollectionGrid, -h / 2 + 50);
        Place(mCollectionBottom, 3 - h);
        // The partner panel's backdrop runs from below the head strip to the screen's bottom (the others cover the
        // screen by their template).
        if (OndraHelper.GetSprite(this, "Lineup/FormationPartner/Background") is { } partnerBackdrop)
        {
            partnerBackdrop.Height = (int)MathF.Ceiling(h - PartnerTop);
            Place(partnerBackdrop.Node, -(PartnerTop + (h - PartnerTop) / 2));
        }
    }

    const float PartnerTop = 140;

    static void Place(Node? node, float y)
    {
        if (node != null) node.LocalPosition = new Vector3(0, y, node.LocalPosition.Z);
    }

    void OnFormation(object? data)
    {
        if (mModel == null || mHeadList == null) return;
        mHeadList.DataProvider = mModel.GetLineupHeroes();
        CreateBody();
        UpdateItems();
        UpdateAttribute();
    }

    public void Close()
    {
        if (mInstance == this) mInstance = null;
        Node.Destroy();
        SubUserInfoController.Reset();
    }

    protected override void OnDestroy()
    {
        if (mModel != null)
        {
            mModel.RemoveObserver(CheckFormationEventType.CHECK_OTHERS_FORMATION_SUCCEED, OnFormation);
            mModel.RemoveObserver(CheckFormationEventType.CHECK_OTHERS_COLLECTION_SUCCEED, OnCollection);
            mModel.RemoveObserver(CheckFormationEventType.CHECK_OTHERS_TACTICS_SUCCEED, OnTactics);
            mModel.RemoveObserver(CheckFormationEventType.CHECK_OTHERS_STONE_SUCCEED, OnStone);
        }
        base.OnDestroy();
    }
}
