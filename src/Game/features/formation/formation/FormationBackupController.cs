using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The bench list of the lineup screen ("Formation/Backup"): the spare heroes, partner candidates, unworn equipment,
/// treasures or qi orbs that may go into the slot being filled, each with its put-on button; an empty list points to
/// where more can be had. Every cell event goes to <see cref="Handler"/>, which the screen sets.
/// </summary>
public class FormationBackupController : Component
{
    public const string FilterBench = "筛选助威英雄";
    public const string FilterAll = "所有助威英雄";
    const int HeroRow = 136, ItemRow = 160;

    public UIWidget? background;
    public UILabel? title;
    public UIPanel? scrollPanel;
    public UIButton? back;
    public TypeEventHandler? Handler;
    UIListContent? mListContent;
    ListCollection? mDataProvider;
    FormationBackupType mType;
    UIButton? mFilterPartner;
    UILabel? mFilterPartnerLabel;
    int state;
    Node? jumpTipsView;
    UILabel? lblJumpTips;
    UIButton? btnJumpTips;
    UISprite? mJumpSprite;
    readonly Dictionary<FormationBackupType, Node?> mCells = [];
    bool mStarted;

    /// <summary>The kind offered now.</summary>
    public FormationBackupType Type => mType;

    /// <summary>The list shown now.</summary>
    public ListCollection? Shown => mDataProvider;

    /// <summary>0 while the partner list shows the bench heroes, 1 while it shows every partner candidate.</summary>
    public int State => state;

    // The kinds' cells, titles and hints; the qi orbs and partners have no hint of their own.
    static readonly Dictionary<FormationBackupType, (string cell, string title, string? tips, string? sprite)> Kinds = new()
    {
        [FormationBackupType.Hero] = ("FormationBackupHeroItemRenderer", "选择英雄", "可在商城获得更多的英雄", "store_n"),
        [FormationBackupType.Equip] = ("FormationBackupEquipItemRenderer", "选择装备", "可在商城购买宝箱获得装备", "store_n"),
        [FormationBackupType.Treasure] = ("FormationBackupTreasureItemRenderer", "选择宝物", "可在夺宝中获得更多的宝物", "SnatchTreasure"),
        [FormationBackupType.Genuine] = ("FormationBackupGenuineItemRenderer", "选择真气", null, null),
        [FormationBackupType.Parner] = ("FormationBackupHeroItemRenderer", "选择助威英雄", null, null),
    };

    protected override void Awake()
    {
        if (scrollPanel == null) return;
        // From under the title to above the back button.
        var h = Config.RealHeight - 231;
        var clip = scrollPanel.ClipRegion;
        scrollPanel.ClipRegion = new Vector4(clip.X, -h / 2 + 20, clip.Z, h);
    }

    protected override void Start()
    {
        background?.Node.LocalPosition = new Vector3(0, -Config.RealHeight / 2, 0);
        background?.Height = (int)Math.Max(Config.RealHeight, 960);
        mListContent = scrollPanel?.Node.GetComponentInChildren<UIListContent>();
        mListContent?.eventHandler = (type, data) => Handler?.Invoke(type, data);
        mFilterPartner = OndraHelper.GetButton(this, "Top/FilterPartner");
        mFilterPartnerLabel = OndraHelper.GetLabel(this, "Top/FilterPartner/Label");
        jumpTipsView = OndraHelper.GetNode(this, "JumpTipsView");
        lblJumpTips = OndraHelper.GetLabel(this, "JumpTipsView/Label");
        btnJumpTips = OndraHelper.GetButton(this, "JumpTipsView/Sprite");
        mJumpSprite = btnJumpTips?.Node.GetComponent<UISprite>();
        mFilterPartner?.onClick.Add(OnClickFilter);
        btnJumpTips?.onClick.Add(OnClickJump);
        mStarted = true;
        UpdateBackup();
    }

    protected override void OnEnable()
    {
        if (mStarted) UpdateBackup();
    }

    /// <summary>Takes the list for the kind and slot from the lineup model; a kind beyond the five keeps the list.</summary>
    public void ChangeType(FormationBackupType type, int hpos, int minorType)
    {
        var model = FormationModel.GetInstance();
        ListCollection? list = type switch
        {
            FormationBackupType.Hero or FormationBackupType.Parner => model.GetBackupHeroes(),
            FormationBackupType.Equip => model.GetBackupEquips(hpos, minorType),
            FormationBackupType.Treasure => model.GetBackupTreasure(hpos, minorType),
            FormationBackupType.Genuine => model.GetBackupGenuines(hpos),
            _ => null,
        };
        if (list == null) return;
        mDataProvider = list;
        mType = type;
    }

    /// <summary>Binds the list view to the current list again.</summary>
    public void UpdateChange()
    {
        if (mListContent != null) mListContent.DataProvider = mDataProvider;
    }

    /// <summary>The partner filter goes back to the bench heroes' label; the list stays.</summary>
    public void ResetPartnerButtonState()
    {
        if (state != 1) return;
        mFilterPartnerLabel?.Text = FilterBench;
        state = 0;
    }

    /// <summary>Redraws for the current kind: title, cell, the hint of an empty list and the partner filter.</summary>
    public void UpdateBackup()
    {
        mFilterPartner?.Node.SetActive(false);
        if (!Kinds.TryGetValue(mType, out var kind)) return;
        title?.Text = kind.title;
        if (mType == FormationBackupType.Parner) mFilterPartner?.Node.SetActive(true);
        // A kind without a hint hides the one an earlier empty list left: it would point to the wrong shop.
        var empty = kind.tips != null && (mDataProvider?.Count ?? 0) == 0;
        jumpTipsView?.SetActive(empty);
        if (empty)
        {
            lblJumpTips?.Text = kind.tips ?? "";
            mJumpSprite?.SpriteName = kind.sprite ?? "";
        }
        if (mListContent == null) return;
        mListContent.ItemRenderer = Cell(mType, kind.cell);
        mListContent.itemSize = mType is FormationBackupType.Hero or FormationBackupType.Parner ? HeroRow : ItemRow;
        mListContent.DataProvider = mDataProvider;
    }

    Node? Cell(FormationBackupType type, string template)
    {
        if (type == FormationBackupType.Parner) type = FormationBackupType.Hero;
        if (mCells.TryGetValue(type, out var cell)) return cell;
        cell = AssetManager.LoadAtModule(template, ModuleName.Formation)?.Instantiate();
        // The list's copies add "(Clone)" to the prototype's name; the guide finds them by the template's name with it.
        cell?.Name = template;
        return mCells[type] = cell;
    }

    void OnClickJump()
    {
        AudioManager.PlayButtonSound();
        switch (mType)
        {
            case FormationBackupType.Treasure:
                if (XmlModel.Get<XmlOpenConditions>("SnatchTreasure") is { } gate && GlobalModel.GetUser().level < gate.open_point)
                    LabelAlert.Show((gate.name ?? "") + (gate.point_out ?? ""), null);
                else ModuleManager.Show("SnatchTreasure");
                break;
            case FormationBackupType.Equip:
                ModuleManager.Show(ModuleName.Shop);
                ModelManager.GetModel<ShopModel>().ShowType = 1;
                break;
            case FormationBackupType.Hero:
                ModuleManager.Show(ModuleName.Shop);
                ModelManager.GetModel<ShopModel>().ShowType = 0;
                break;
        }
    }

    void OnClickFilter()
    {
        var model = FormationModel.GetInstance();
        if (state == 1)
        {
            mDataProvider = model.GetBackupHeroes();
            mFilterPartnerLabel?.Text = FilterBench;
            state = 0;
        }
        else
        {
            mDataProvider = model.allPartnersCollection;
            mFilterPartnerLabel?.Text = FilterAll;
            state = 1;
        }
        UpdateChange();
    }

    /// <summary>The template's back button: the screen's lineup again.</summary>
    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        Node.GetComponentInParent<FormationController>()?.OnShowLineup();
    }

    protected override void OnDestroy()
    {
        foreach (var cell in mCells.Values) cell?.DestroyImmediate();
    }
}
