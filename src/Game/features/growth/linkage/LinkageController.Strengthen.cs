/*
 * Drives the strengthening tab, from choosing a skill to showing the result of raising it. Opening
 * the tab runs Rebind, and after a short delay SelectFirstGrowing calls Select, which scrolls the
 * list and calls ShowPicture; a swipe also goes through Select, while centring a cell calls
 * ShowPicture directly. OnClickStrengthen opens the popup, whose confirm returns through OnTrigger
 * to the model. The reply reaches OnStrengthen, which brings the slot cells, the popup and the
 * list up to date in that order. BindStrengthen has to run first, and whatever it does not find is
 * skipped later.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

// The strengthening tab: the sideways list of every skill, the selected skill's picture with its part label and
// neighbours, the swipe on the picture, and the strengthen popup with what its replies change.
public partial class LinkageController
{
    /// <summary>The distance between strengthening cells; the list is laid out from x = 320.</summary>
    public const float CellStep = 380;
    /// <summary>
    /// Sideways travel that must be exceeded before a release on the picture counts as a swipe.
    /// </summary>
    public const float Swipe = 30;

    UIPanel? mStrengthenScroll;
    UIListContent? mStrengthenList;
    UITexture? mImage;
    UILinkageParter? mParter;
    UILinkageIconRender? mLeftIcon, mRightIcon;
    UILinkageStrengthenPopup? mPopup;
    LinkageStrengthenValue? mSelectValue;
    float mSavePosition;

    public LinkageStrengthenValue? SelectValue => mSelectValue;
    public UILinkageStrengthenPopup? Popup => mPopup;
    public ListCollection? StrengthenList => mStrengthenList?.DataProvider;

    void BindStrengthen()
    {
        mStrengthenScroll = OndraHelper.Get<UIPanel>(this, "Strengthen/ScrollView");
        mStrengthenList = OndraHelper.Get<UIListContent>(this, "Strengthen/ScrollView/Layout");
        mImage = OndraHelper.Get<UITexture>(this, "Strengthen/Image");
        mParter = OndraHelper.Get<UILinkageParter>(this, "Strengthen/Image/Parter");
        mLeftIcon = OndraHelper.Get<UILinkageIconRender>(this, "Strengthen/Preview/LeftIcon");
        mRightIcon = OndraHelper.Get<UILinkageIconRender>(this, "Strengthen/Preview/RightIcon");
        if (mStrengthenList != null)
        {
            mStrengthenList.ItemRenderer = Load(StrengthenCell)?.Instantiate();
            mStrengthenList.eventHandler = OnTrigger;
        }
        // When the list settles on a cell the picture follows. ShowPicture is called rather than
        // Select, which would start another spring.
        if (mStrengthenList?.Node.GetComponent<UICenterOnChild>() is { } center)
            center.onCenter = node => { if (node.GetComponent<UIItemRenderer>()?.Data is LinkageStrengthenValue entry) ShowPicture(entry); };
        if (mImage != null) UIEventListener.Get(mImage.Node).onPress = OnPressImage;
    }

    void OnStrengthenTab()
    {
        AudioManager.PlayButtonSound();
        if (mStrengthenTab?.value != true) return;
        mStrengthen?.SetActive(true);
        mSetting?.SetActive(false);
        Rebind();
    }

    /// <summary>Binds the list afresh and, a tenth of a second later, selects the first skill that can still grow.</summary>
    void Rebind()
    {
        if (mStrengthenList == null || mModel == null) return;
        mStrengthenList.DataProvider = mModel.GetStrengthenLinkages();
        UIDelayCall.Begin(Node, 0.1f, SelectFirstGrowing);
    }

    void SelectFirstGrowing()
    {
        if (StrengthenList is not { Count: > 0 } list) return;
        // The last entry is the fallback when none can grow. With levels 10, 4 and 2 under a limit
        // of 10 and each status above 0, index 1 is selected; a skill without a row has limit 0
        // and does not qualify.
        int index = list.Count - 1;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is LinkageStrengthenValue { status: > 0 } entry && entry.item.lv < (XmlModel.Get<XmlLinkage>(entry.item.id)?.level_limit ?? 0))
            {
                index = i;
                break;
            }
        Select(index);
    }

    /// <summary>Springs the list so that entry <paramref name="index"/> stands in the middle, and shows its picture.</summary>
    public void Select(int index)
    {
        if (StrengthenList is not { } list || index < 0 || index >= list.Count || list[index] is not LinkageStrengthenValue entry) return;
        if (mStrengthenScroll != null)
        {
            var at = mStrengthenScroll.Node.LocalPosition;
            // The panel moves against the list: entry 0 needs x = -320 and entry 2 needs 2 * -380
            // - 320 = -1080.
            SpringPanel.Begin(mStrengthenScroll.Node, new Vector3(index * -CellStep - 320, at.Y, at.Z), 10);
        }
        ShowPicture(entry);
    }

    void ShowPicture(LinkageStrengthenValue entry)
    {
        var row = XmlModel.Get<XmlLinkage>(entry.item.id);
        if (mImage != null)
        {
            mImage.TexturePath = row?.png == null ? null : AssetURI.GetLinkagePath(row.png);
            mImage.MakePixelPerfect();
            mImage.Node.LocalScale = new Vector3(0.9f, 0.9f, 1);
        }
        if (mParter != null) mParter.Data = row;
        mSelectValue = entry;
        // The first entry has no left neighbour and the last no right one; Preview hides the icon
        // whose index falls outside the list.
        int i = StrengthenList?.IndexOf(entry) ?? -1;
        Preview(mLeftIcon, i - 1);
        Preview(mRightIcon, i + 1);
    }

    void Preview(UILinkageIconRender? icon, int index)
    {
        if (icon == null) return;
        var list = StrengthenList;
        bool shown = list != null && index >= 0 && index < list.Count;
        icon.Node.SetActive(shown);
        if (shown) icon.Data = ((LinkageStrengthenValue)list![index]!).item;
    }

    void OnPressImage(Node node, bool pressed)
    {
        float x = UIRoot.Find(Node.Scene)?.Router.LastTouchPosition.X ?? 0;
        if (pressed)
        {
            mSavePosition = x;
            return;
        }
        float moved = x - mSavePosition;
        // Pressed at 400 and released at 340, the finger moved -60, which leads to the next entry;
        // released at 425 it moved only 25 and nothing happens.
        if (Math.Abs(moved) <= Swipe || StrengthenList is not { } list || mSelectValue == null) return;
        int index = list.IndexOf(mSelectValue);
        // The selection can belong to a list that Rebind has since replaced.
        if (index < 0) return;
        index += moved < 0 ? 1 : -1;
        if (index >= 0 && index < list.Count) Select(index);
    }

    void OnClickStrengthen(LinkageValue skill)
    {
        // A skill without a row counts as having limit 0, so it is refused like a full one.
        if (skill.lv >= (XmlModel.Get<XmlLinkage>(skill.id)?.level_limit ?? 0))
        {
            LabelAlert.Show("当前技能已达到满级", null);
            return;
        }
        // Created at the first use and kept; later clicks only give it another skill and show it
        // again.
        if (mPopup == null && Load(PopupTemplate)?.Instantiate(Node) is { } node)
        {
            mPopup = ScriptManager.AddScript<UILinkageStrengthenPopup>(node, typeof(UILinkageStrengthenPopup).FullName!);
            if (mPopup != null) mPopup.onTrigger = OnTrigger;
        }
        if (mPopup == null) return;
        mPopup.Data = skill;
        mPopup.Node.SetActive(true);
    }

    void OnStrengthen(object? data)
    {
        if (data is not List<LinkageValue> skills) return;
        foreach (var skill in skills)
        {
            if (skill.pos > 0)
            {
                if (skill.pos > mSettingRenders.Count) continue;
                if (mSettingRenders[skill.pos - 1].Data is LinkageCellValue shown)
                {
                    // The record is changed in place, so the cell has to be told to redraw.
                    shown.item = skill;
                    mSettingRenders[skill.pos - 1].InvalidNow();
                }
            }
            if (mPopup?.Data is LinkageValue open && open.id == skill.id) Strengthened(skill);
        }
        // A hidden list can be left as it is, because opening the tab binds it afresh.
        if (mStrengthen?.ActiveSelf != true) return;
        var list = StrengthenList;
        // A single returned skill that the list already shows is swapped into its entry, and the
        // selection stays. With several skills, or one the list lacks, the list is bound again and
        // the selection starts over.
        var same = skills.Count == 1 && list != null ? list.Cast<LinkageStrengthenValue>().FirstOrDefault(e => e.item.id == skills[0].id) : null;
        if (same != null)
        {
            same.item = skills[0];
            list!.UpdateItem(same);
        }
        else Rebind();
    }

    /// <summary>
    /// Called only when the popup shows this very skill, so mPopup is not null here. Below the
    /// limit the popup stays open with the new level, ready for the next step; at the limit it is
    /// hidden.
    /// </summary>
    void Strengthened(LinkageValue skill)
    {
        var row = XmlModel.Get<XmlLinkage>(skill.id);
        if (skill.lv < (row?.level_limit ?? 0))
        {
            LabelAlert.Show("升级成功", null);
            mPopup!.Data = skill;
            mPopup.Call("PlayEffect");
            return;
        }
        mPopup!.Node.SetActive(false);
        var text = "升级成功，该技能已达满级！";
        // A nonzero open_limit is the id of the skill that the full level unlocks, and its name
        // joins the message.
        if (row is { open_limit: not 0 } && XmlModel.Get<XmlLinkage>(row.open_limit) is { } unlocked)
            text += "\n同时解锁新的技能" + ColorConfig.GetColorStr(unlocked.quality) + UILabel.Escape(unlocked.name ?? "") + "[-]！";
        Alert.Show(text, "", Alert.YES, null, null);
    }
}
