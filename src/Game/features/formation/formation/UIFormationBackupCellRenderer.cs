using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A bench list cell: the shared cell of its item kind made inside it (under "Item") with some of that cell's buttons
/// hidden, the cell's own put-on button and, for heroes, equipment and treasures, the number of unions the item would
/// activate. A click on the inner cell and the own button each raise their event with the cell's item.
/// </summary>
public abstract class UIFormationBackupCellRenderer : UIItemRenderer
{
    public const string UnionPrefix = "可激活缘分 +";

    protected UIItemRenderer? mItemRender;
    protected UIButton? mBtnSetup;
    protected UILabel? mLblUnion;

    protected abstract string InnerTemplate { get; }
    protected abstract string InnerModule { get; }
    protected abstract string[] HiddenButtons { get; }
    protected abstract string ButtonName { get; }
    protected abstract string SetupEvent { get; }

    protected override void Start()
    {
        var holder = Node.Find("Item") ?? Node;
        var inner = AssetManager.LoadAtModule(InnerTemplate, InnerModule)?.Instantiate(holder);
        if (inner != null)
        {
            inner.ResetLocalTransform();
            mItemRender = inner.GetComponent<UIItemRenderer>();
            mItemRender?.eventHandler = (type, data) => OnClickItem(type, data);
            foreach (var name in HiddenButtons) inner.Find(name)?.SetActive(false);
        }
        mBtnSetup = Node.Find(ButtonName)?.GetComponent<UIButton>();
        mLblUnion = Node.Find("Union")?.GetComponent<UILabel>();
        mBtnSetup?.onClick.Add(OnClickSetup);
        base.Start();
    }

    void OnClickSetup()
    {
        if (eventHandler == null) return;
        AudioManager.PlayButtonSound();
        eventHandler(SetupEvent, Data);
    }

    /// <summary>What a click on the inner cell raises; the qi-orb cell answers it itself.</summary>
    protected abstract void OnClickItem(string type, object? data);

    protected void ShowUnion(int count) => mLblUnion?.Text = count >= 1 ? UnionPrefix + count : "";
}

/// <summary>A spare hero or partner candidate: its "Lineup" button puts it into the slot, its head shows it.</summary>
public class UIFormationBackupHeroRenderer : UIFormationBackupCellRenderer
{
    protected override string InnerTemplate => "HeroItemRenderer";
    protected override string InnerModule => HeroController.Module;
    protected override string[] HiddenButtons => ["ButtonRelive", "ButtonOperate"];
    protected override string ButtonName => "Lineup";
    protected override string SetupEvent => FormationEventType.LINEUP_HERO;

    /// <summary>The put-on button "Lineup".</summary>
    public UIButton? lineup => mBtnSetup;

    protected override void CommitData()
    {
        if (Data is not HeroValue hero) return;
        mItemRender?.Data = hero;
        ShowUnion(HeroHelper.GetHeroActiveUnionNum(hero));
    }

    protected override void OnClickItem(string type, object? data) => eventHandler?.Invoke(FormationEventType.CHECK_HERO, Data);
}

/// <summary>An unworn equipment piece: the inner cell shows a copy of it, "Setup" puts the piece on.</summary>
public class UIFormationBackupEquipRenderer : UIFormationBackupCellRenderer
{
    protected override string InnerTemplate => "EquipItemRenderer";
    protected override string InnerModule => "Equip";
    protected override string[] HiddenButtons => ["ButtonStrengthen", "ButtonRefine"];
    protected override string ButtonName => "Setup";
    protected override string SetupEvent => FormationEventType.SETUP_EQUIP;

    protected override void CommitData()
    {
        if (Data is not EquipValue equip) return;
        var copy = new CopyEquipValue();
        copy.copy(equip);
        mItemRender?.Data = copy;
        ShowUnion(HeroHelper.GetEquipActiveUnionNum(equip));
    }

    protected override void OnClickItem(string type, object? data) => eventHandler?.Invoke(EquipEventType.SHOW_EQUIP_ITEM, mItemRender?.Data);
}

/// <summary>An unworn treasure: "Setup" puts it on, the inner cell shows it.</summary>
public class UIFormationBackupTreasureRenderer : UIFormationBackupCellRenderer
{
    public const string ClickTreasure = "ClickTreasure";

    protected override string InnerTemplate => "BagTreasureRenderer";
    protected override string InnerModule => "Bag";
    protected override string[] HiddenButtons => ["Attribute/Refine", "ButtonStrengthen", "ButtonRefine"];
    protected override string ButtonName => "Setup";
    protected override string SetupEvent => FormationEventType.SETUP_TREASURE;

    protected override void CommitData()
    {
        if (Data is not TreasureValue treasure) return;
        mItemRender?.Data = treasure;
        ShowUnion(HeroHelper.GetTreasureActiveUnionNum(treasure));
    }

    protected override void OnClickItem(string type, object? data) => eventHandler?.Invoke(ClickTreasure, Data);
}

/// <summary>An unworn qi orb: "Setup" puts it on; the inner cell opens the orb's card, whose upgrade opens the upgrade screen.</summary>
public class UIFormationBackupGenuineRenderer : UIFormationBackupCellRenderer
{
    protected override string InnerTemplate => "GenuineEquipItemRenderer";
    protected override string InnerModule => "Genuine";
    protected override string[] HiddenButtons => [];
    protected override string ButtonName => "Setup";
    protected override string SetupEvent => FormationEventType.SETUP_GENUINE;

    protected override void CommitData()
    {
        if (Data is not GenuineValue orb) return;
        // The inner cell hides its strengthen and refine buttons for an orb marked so.
        orb.back = 1;
        mItemRender?.Data = orb;
    }

    protected override void OnClickItem(string type, object? data)
    {
        if (Data is GenuineValue orb) GenuineAlert.Show(orb, OnAnswer, "升级", "关闭", true, "进阶");
    }

    void OnAnswer(string type, object? data)
    {
        if (type == "yes" && Data is GenuineValue orb) GenuineStrengController.Show(orb, null, 1);
    }
}
