/*
 * Draws one orb slot in three states: locked, open and empty, or filled. CommitData first loads or
 * clears the orb art and name, then applies the lock state, then the empty state, so each later
 * step overrides what an earlier one showed. Bind looks up the child nodes once for both Start and
 * CommitData, and a click passes the slot record to eventHandler.
 */
using System.Globalization;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A qi-orb slot of a lineup hero: the animated orb with its name and level, the plus of an empty open slot, or
/// the lock with its level label. Data: a <see cref="FormationGenuineItemValue"/>; a click reports "ClickGenuine" with it.
/// </summary>
public class UIFormationGenuineItemRenderer : UIItemRenderer
{
    public const string ClickGenuine = "ClickGenuine";

    UISprite? locked, genuine, genuineBorder, genuineBg;
    UISprite[] lvs = [];
    UIGrid? lvGrid;
    UIWidget? open;
    UIAnimation? genuineMC;
    UISprite? lvBg;
    UILabel? lv;
    Node? addition;
    UILabel? geunineName;
    bool mBound;

    protected override void Start()
    {
        Bind();
        UIEventListener.Get(Node).onClick = _ => OnClick();
        base.Start();
    }

    void Bind()
    {
        // Start and CommitData both call this, so whichever runs first does the lookup. A child
        // the layout lacks stays null, and its drawing steps are skipped.
        if (mBound) return;
        mBound = true;
        locked = Node.Find("Locked")?.GetComponent<UISprite>();
        genuine = Node.Find("Genuine")?.GetComponent<UISprite>();
        genuineMC = genuine?.Node.GetComponent<UIAnimation>();
        genuineBorder = Node.Find("Border")?.GetComponent<UISprite>();
        genuineBg = Node.Find("Bg")?.GetComponent<UISprite>();
        lvGrid = Node.Find("Digits")?.GetComponent<UIGrid>();
        lvs = LockDigits.Under(Node.Find("Digits"));
        open = Node.Find("Open")?.GetComponent<UIWidget>();
        lvBg = Node.Find("LvBg")?.GetComponent<UISprite>();
        lv = Node.Find("LvBg/Label")?.GetComponent<UILabel>();
        addition = Node.Find("Addition");
        geunineName = Node.Find("Name")?.GetComponent<UILabel>();
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not FormationGenuineItemValue slot) return;
        // An orb whose item_id has no XmlZhenqi row takes the else branch: no picture or name,
        // though its level is still written below.
        if (slot.genuine is { } orb && XmlModel.Get<XmlZhenqi>(orb.item_id) is { } row)
        {
            genuineMC?.Pause();
            addition?.SetActive(false);
            if (genuine != null)
            {
                genuine.Atlas = AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath(row.head_icon));
                // The "_1" frame gives MakePixelPerfect a sprite to size the widget by before the
                // animation runs.
                genuine.SpriteName = row.head_icon + "_1";
                genuine.MakePixelPerfect();
            }
            if (genuineMC != null)
            {
                genuineMC.prefix = row.head_icon;
                // The frame list depends on prefix, so it is rebuilt after the prefix changes and
                // before Play.
                genuineMC.RebuildSpriteList();
                genuineMC.Play();
            }
            geunineName?.Text = ColorConfig.GetColorStr(row.quality) + UILabel.Escape(row.name ?? "") + "[-]";
        }
        else
        {
            if (genuine != null)
            {
                genuine.Atlas = null;
                genuine.SpriteName = "";
            }
            geunineName?.Text = "";
        }
        locked?.Node.SetActive(slot.isLock);
        genuine?.Node.SetActive(!slot.isLock);
        if (slot.isLock)
        {
            LockDigits.Show(lvs, lvGrid, slot.lockLevel);
            open?.Node.SetActive(true);
            lvBg?.Node.SetActive(false);
            geunineName?.Text = "";
        }
        else
        {
            LockDigits.Hide(lvs, lvGrid);
            open?.Node.SetActive(false);
            lvBg?.Node.SetActive(true);
            lv?.Text = slot.genuine != null ? slot.genuine.level.ToString(CultureInfo.InvariantCulture) : "";
        }
        // Tests the record, not the row, so an orb without a row gets no plus. It must follow the
        // lock branch, whose unlocked side has just shown the level plate that an empty slot hides
        // again.
        var emptyOpen = slot.genuine == null && !slot.isLock;
        addition?.SetActive(emptyOpen);
        if (emptyOpen)
        {
            lvBg?.Node.SetActive(false);
            geunineName?.Text = "";
        }
    }

    public void OnClick()
    {
        // Locked and empty slots report too; the receiver tells them apart by the record.
        if (eventHandler != null) eventHandler(ClickGenuine, Data);
    }
}
