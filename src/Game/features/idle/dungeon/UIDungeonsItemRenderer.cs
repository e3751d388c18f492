/*
 * Draws one cell of the campaign list and turns taps on it into events. CommitData hands the
 * record in mData to DrawChapter, DrawElite or DrawActivity by its type and writes the name that
 * method returns. DrawActivity also stores its table row in mCurXmlDungeon, which OnClick reads to
 * check the level, so an activity's tap does nothing until a row has been found by drawing.
 * OnClick and OnAddCount open no screen themselves: they show a refusal or pass an event to
 * eventHandler.
 */
using System.Globalization;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The campaign list's cell: a chapter, an elite stage or an activity kind as a cover with its name plate and the
/// lines that tell whether and how it is entered. The record's type decides the drawing and the event a tap raises;
/// the screen decides what follows.
/// </summary>
public class UIDungeonsItemRenderer : UIItemRenderer
{
    public const string LockedCover = "cover_image0";

    public UISprite? dungeonBackground;
    public UILabel? dungeonName;
    public UISprite? nameBackground;
    public UISprite? pass;
    public Node? star;
    public UILabel? hasStars, allStars;
    public UILabel? enterCondition;
    public UILabel? strength;
    public UILabel? surplusCount;
    public UILabel? dungeonDesc, limitEnter;
    public UIButton? addActivityCount;
    public UISprite? redPoint;
    public int tweenDelayOffset;
    DungeonModel? mModel;
    object? mCurXmlDungeon;

    protected override void Start()
    {
        addActivityCount?.onClick.Add(OnAddCount);
        // Fetched before base.Start, so a draw that begins there already finds the model; the draw
        // methods still cope with a null one.
        mModel = ModelManager.GetModel<DungeonModel>();
        base.Start();
    }

    protected override void OnDestroy() => addActivityCount?.onClick.Remove(OnAddCount);

    /// <summary>The first activity stage of kind <paramref name="type"/>, in table order.</summary>
    public static XmlActivityDungeon? GetDungeonXmlByType(int type) => XmlModel.GetAll<XmlActivityDungeon>().FirstOrDefault(r => r.new_type == type);

    public XmlActivityDungeon? CurXmlDungeon => mCurXmlDungeon as XmlActivityDungeon;

    /// <summary>
    /// Read from the user record at each use, so OnClick judges by the level at the moment of the
    /// tap, not by the level the cell was drawn with.
    /// </summary>
    static int Level => GlobalModel.GetUser().level;

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    protected override void CommitData()
    {
        // A null record leaves the cell exactly as it was last drawn.
        if (mData == null) return;
        dungeonDesc?.Node.SetActive(false);
        limitEnter?.Node.SetActive(false);
        // Set in both directions, so a cell that showed an activity loses the button when it is
        // given a chapter or an elite stage.
        addActivityCount?.Node.SetActive(mData is FubenActivityListVO);
        string? name = mData switch
        {
            FubenDungeonListVO chapter => DrawChapter(chapter),
            FubenEliteListVO stage => DrawElite(stage),
            FubenActivityListVO entry => DrawActivity(entry),
            _ => null,
        };
        // Null comes from an unknown record type or a missing table row and leaves the label's
        // text alone. Escaping keeps brackets in a table name from being read as markup.
        if (name != null && dungeonName != null) dungeonName.Text = UILabel.Escape(name);
    }

    /// <summary>
    /// Switches the label on itself, because an earlier draw may have hidden it. The text is set as
    /// it comes, so a caller has to escape names taken from a table.
    /// </summary>
    void Condition(string text, UILabelAlignment alignment)
    {
        if (enterCondition == null) return;
        enterCondition.Node.SetActive(true);
        enterCondition.Alignment = alignment;
        enterCondition.Text = text;
    }

    string? DrawChapter(FubenDungeonListVO chapter)
    {
        var row = XmlModel.Get<XmlDungeon>(chapter.dungeon_id);
        if (nameBackground != null) nameBackground.SpriteName = "blue_namebg";
        star?.SetActive(chapter.all_stars != 0);
        if (hasStars != null) hasStars.Text = Text(chapter.cur_star);
        if (allStars != null) allStars.Text = "/" + Text(chapter.all_stars);
        // Called once both texts are in place: cur_star 7 and all_stars 30 give "7" followed by
        // "/30".
        if (allStars != null && hasStars != null) allStars.Follow(hasStars);
        // Both the server's flag and the level must allow entry: with is_open 1 and level_limit1
        // 20, level 19 is still locked and level 20 is open. Without a table row the limit counts
        // as 0, so only is_open decides.
        if (chapter.is_open != 1 || Level < (row?.level_limit1 ?? 0))
        {
            Condition(UILabel.Escape(row?.mission_show_name ?? ""), UILabelAlignment.Left);
            pass?.Node.SetActive(false);
            DungeonPictures.Show(dungeonBackground, LockedCover);
        }
        else
        {
            // The pass mark is the model's answer for npc_info, so without a model neither the
            // mark nor the condition is touched.
            if (mModel != null)
            {
                pass?.Node.SetActive(mModel.isNormalDungeonPass(chapter.npc_info));
                enterCondition?.Node.SetActive(false);
            }
            DungeonPictures.Show(dungeonBackground, row?.mission_cover_image);
        }
        strength?.Node.SetActive(false);
        surplusCount?.Node.SetActive(false);
        redPoint?.Node.SetActive(chapter.isRedPoint == 1);
        return row?.name;
    }

    /// <summary>What a closed elite stage names as its condition: the previous elite stage once the chapter before it
    /// is cleared, else that chapter; null when no chapter of the list comes before it.</summary>
    public static string? EliteCondition(DungeonModel model, XmlEliteDungeon row)
    {
        // Chapter ids are taken to run without gaps: open_mission_id 5 looks for the chapter with
        // dungeon_id 4. Entries of other types in the list are skipped.
        var chapter = model.mGeneralDungeonList.OfType<FubenDungeonListVO>().FirstOrDefault(c => c.dungeon_id + 1 == row.open_mission_id);
        if (chapter == null) return null;
        if (model.isNormalDungeonPass(chapter.npc_info))
            return XmlModel.Get<XmlEliteDungeon>(row.before_eliteid) is { } before ? "开启条件：通关" + UILabel.Escape(before.name ?? "") : null;
        // The id here equals chapter.dungeon_id; the list record serves the cleared check, while
        // the name comes from the table.
        return "开启条件：通关" + UILabel.Escape(XmlModel.Get<XmlDungeon>(row.open_mission_id - 1)?.name ?? "");
    }

    string? DrawElite(FubenEliteListVO stage)
    {
        var row = XmlModel.Get<XmlEliteDungeon>(stage.elite_id);
        if (nameBackground != null) nameBackground.SpriteName = "purple_namebg";
        pass?.Node.SetActive(false);
        star?.SetActive(false);
        if (stage.is_open == 1)
        {
            enterCondition?.Node.SetActive(false);
            DungeonPictures.Show(dungeonBackground, row?.cover_image);
        }
        else
        {
            // No table row, or an open_mission_id below 1, means the stage is not on offer at all,
            // so no condition is looked up.
            if (row == null || row.open_mission_id < 1) Condition("该副本暂未开放！", UILabelAlignment.Right);
            else if (mModel != null && EliteCondition(mModel, row) is { } text) Condition(text, UILabelAlignment.Right);
            else enterCondition?.Node.SetActive(true);
            // Has to stay after the branches above, since it overrides them: with search 1 the
            // condition is hidden whichever text was chosen.
            if (stage.search == 1) enterCondition?.Node.SetActive(false);
            DungeonPictures.Show(dungeonBackground, LockedCover);
        }
        strength?.Node.SetActive(false);
        surplusCount?.Node.SetActive(false);
        redPoint?.Node.SetActive(false);
        return row?.name;
    }

    string? DrawActivity(FubenActivityListVO entry)
    {
        // An activity's dungeon_id is matched against new_type, not against a row's own id, and
        // the first matching row stands for the whole kind.
        var row = GetDungeonXmlByType(entry.dungeon_id);
        if (row == null) return null;
        // Stored before the level check, so a tap on a locked activity still finds the row and can
        // name the level it needs.
        mCurXmlDungeon = row;
        if (Level < row.open_lv)
        {
            DungeonPictures.Show(dungeonBackground, LockedCover);
            surplusCount?.Node.SetActive(false);
            Condition("需要" + Text(row.open_lv) + "级开放", UILabelAlignment.Center);
        }
        else
        {
            DungeonPictures.Show(dungeonBackground, row.cover_image);
            surplusCount?.Node.SetActive(true);
            if (surplusCount != null) surplusCount.Text = "今日剩余次数：" + Text(entry.proc);
            enterCondition?.Node.SetActive(false);
        }
        if (nameBackground != null) nameBackground.SpriteName = "blue_namebg";
        pass?.Node.SetActive(false);
        star?.SetActive(false);
        strength?.Node.SetActive(entry.dungeon_id == 1);
        if (entry.dungeon_id == 1 && strength != null)
        {
            // A player without the item has no entry for it, which counts as 0.
            int held = ModelManager.GetModel<GlobalModel>().GetDirectByID(DungeonController.MoneyToken)?.num ?? 0;
            strength.Text = "[00ff00]可使用[ff00ff]聚财牌[00ff00]强行约会(拥有:" + Text(held) + ")";
        }
        // Runs after the level and strength steps because it overrides them: the count and the
        // strength line are hidden and the weekday text replaces a level condition. The cover
        // stays as the level chose it, so level 30 with open_lv 40 shows the locked cover with the
        // weekdays.
        if (entry.cost_energy == 2)
        {
            strength?.Node.SetActive(false);
            surplusCount?.Node.SetActive(false);
            Condition("周" + WeekText(row.open_day) + "开启", UILabelAlignment.Center);
        }
        // With cost_energy 1, a proc of 2 lights the dot and 0 does not; any other cost_energy
        // keeps it dark.
        redPoint?.Node.SetActive(entry.cost_energy == 1 && entry.proc > 0);
        return row.name;
    }

    /// <summary>The weekday names; a list that is not numbers logs and names no day.</summary>
    static string WeekText(string? days)
    {
        // A null list is read as an empty one. After a FormatException the empty result still
        // leaves the caller a readable "周开启"; other exceptions pass through.
        try { return TimeHelper.GetWeekString(days ?? ""); }
        catch (FormatException)
        {
            Logger.Log("UIDungeonsItemRenderer: open_day \"" + days + "\" is not a list of weekdays", true);
            return "";
        }
    }

    public void OnClick()
    {
        if (eventHandler == null) return;
        // Chapters and elite stages are passed on even when drawn as locked; only an activity is
        // refused here.
        switch (mData)
        {
            case FubenEliteListVO stage: eventHandler(DungeonEventType.ELITE_DUNGEON, stage); break;
            case FubenDungeonListVO chapter: eventHandler(DungeonEventType.GENERAL_DUNGEON, chapter); break;
            case FubenActivityListVO entry when CurXmlDungeon is { } row:
                string locked = "需" + Text(row.open_lv) + "级开放";
                // The level toast also answers cost_energy 0, whatever the player's level. The
                // closed-day toast for cost_energy 2 is reached only once the level suffices.
                if (Level < row.open_lv || entry.cost_energy == 0) StateHooks.Alerts.ShowToast(locked);
                else if (entry.cost_energy == 2) StateHooks.Alerts.ShowToast("副本开放时间未到");
                else eventHandler(DungeonEventType.ACTIVITY_DUNGEON, entry);
                break;
        }
    }

    /// <summary>
    /// Buying is offered only when no entries are left: proc 1 gives the message, proc 0 raises the
    /// event. The event carries the activity's kind number, not the record that OnClick sends.
    /// </summary>
    public void OnAddCount()
    {
        if (mData is not FubenActivityListVO entry) return;
        if (entry.proc > 0) StateHooks.Alerts.ShowMessage("请使用完剩余次数再选择购买！", null);
        else eventHandler?.Invoke(DungeonEventType.ACTIVITY_PRE_BUY_TYPE, entry.dungeon_id);
    }
}
