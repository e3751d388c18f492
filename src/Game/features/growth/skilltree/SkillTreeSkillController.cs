/*
 * Shows one of two pages: ShowNowSkills brings up the figure with its two current cells, and
 * setting ListSkill brings up the choices. Cell clicks go out through eventHandler to
 * SkillTreeController, which either sets ListSkill or has SkillTreeModel send a replacement. When
 * that succeeds, OnReplace reads the request back, writes the user's skill id, requests the talent
 * state anew and refills the affected cell. Redraw does nothing until Start has found the nodes,
 * and derives both cells from the model's state through SkillTreeChoices.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The skill configuration tab: the main hero's figure and its two current skills (normal attack and rage), and a
/// choice page listing what may replace one of them. A replacement writes the user's skill id, redraws the current cell
/// and asks (2,27) again. Cells report "OnClickChange" through <see cref="eventHandler"/>.
/// </summary>
public class SkillTreeSkillController : Controller
{
    public const string CellTemplate = "SkillTreeSkillItemRenderer";

    Node? mNowSkills, mBackupSkills, mCenter, mAwake, mRelive;
    UITexture? mBody;
    UILabel? mHeroName, mAwakeLevel, mReliveLevel, mPower;
    UISprite? mLogo;
    UIPanel? mPanel;
    UIListContent? mList;
    UISkillTreeSkillItemRenderer? mNormal, mSpecial;
    readonly List<Node> mStars = [];
    SkillTreeModel mModel = null!;
    ListCollection? mListSkill;
    bool mIsInit;

    public TypeEventHandler? eventHandler;

    public Node? GoNowSkills => mNowSkills;
    public Node? GoBackupSkills => mBackupSkills;
    public UISkillTreeSkillItemRenderer? NormalSkill => mNormal;
    public UISkillTreeSkillItemRenderer? SpecialSkill => mSpecial;
    public bool IsChoosing => mBackupSkills?.ActiveSelf == true;

    /// <summary>Shows the choice page with this list, scrolled to its top.</summary>
    public ListCollection? ListSkill
    {
        get => mListSkill;
        set
        {
            mListSkill = value;
            if (mList != null) mList.DataProvider = value;
            mBackupSkills?.SetActive(true);
            mNowSkills?.SetActive(false);
            if (mPanel != null)
            {
                // Adding the clip offset to Y cancels the scrolling done so far, so the spring
                // ends 5 below the unscrolled position: at Y 120 with an offset of -120 the target
                // is -5.
                var at = mPanel.Node.LocalPosition;
                SpringPanel.Begin(mPanel.Node, new Vector3(at.X, at.Y + mPanel.ClipOffset.Y - 5, at.Z), 30);
            }
        }
    }

    protected override void Start()
    {
        mModel = ModelManager.GetModel<SkillTreeModel>();
        mNowSkills = OndraHelper.GetNode(this, "NowSkills");
        mBackupSkills = OndraHelper.GetNode(this, "BackupSkills");
        mCenter = OndraHelper.GetNode(this, "NowSkills/Center");
        mBody = OndraHelper.Get<UITexture>(this, "NowSkills/Center/Body");
        mHeroName = OndraHelper.GetLabel(this, "NowSkills/Center/HeroName");
        mAwakeLevel = OndraHelper.GetLabel(this, "NowSkills/Center/AwakeLevel");
        mReliveLevel = OndraHelper.GetLabel(this, "NowSkills/Center/ReliveLevel");
        mLogo = OndraHelper.GetSprite(this, "NowSkills/Center/LogoSprite");
        mPower = OndraHelper.GetLabel(this, "NowSkills/Center/Power");
        if (OndraHelper.GetNode(this, "NowSkills/Center/HeroStarts/Grid") is { } stars) mStars.AddRange(stars.Children);
        mNormal = OndraHelper.Get<UISkillTreeSkillItemRenderer>(this, "NowSkills/Bottom/NormalSkill");
        mSpecial = OndraHelper.Get<UISkillTreeSkillItemRenderer>(this, "NowSkills/Bottom/SpecialSkill");
        mPanel = OndraHelper.Get<UIPanel>(this, "BackupSkills/ScrollView");
        mList = OndraHelper.Get<UIListContent>(this, "BackupSkills/ScrollView/ListContent");
        mAwake = mAwakeLevel?.Node;
        mRelive = mReliveLevel?.Node;
        mModel.AddObserver(SkillTreeTypeEvent.REPLACE_NATURE_TREE_SUCCEED, OnReplace);
        if (Config.Aspect > 0.56338f && mCenter != null)
        {
            float scale = 1.4f - Config.Aspect;
            mCenter.LocalScale = new Vector3(scale, scale, 1);
        }
        if (mPanel != null)
        {
            float h = Config.RealHeight - 136;
            var clip = mPanel.ClipRegion;
            // Centring the window at minus half its height keeps its top edge at 0 while the
            // height follows the screen: a RealHeight of 1136 gives 1000, centred at -500.
            mPanel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        if (mList != null)
        {
            mList.ItemRenderer = ListCells.FitIntoRow(LoadAtModule(CellTemplate, ModuleName.SkillTree)?.Instantiate(), grid: false);
            // The lambda reads eventHandler at click time, so the parent may assign it before or
            // after Start.
            mList.eventHandler = (type, data) => eventHandler?.Invoke(type, data);
        }
        foreach (var cell in new[] { mNormal, mSpecial })
        {
            if (cell == null) continue;
            cell.eventHandler = (type, data) => eventHandler?.Invoke(type, data);
            OndraHelper.GetNode(cell, "Title")?.SetActive(true);
        }
        mIsInit = true;
        base.Start();
        Redraw();
    }

    /// <summary>Back to the current skills.</summary>
    public void ShowNowSkills()
    {
        mNowSkills?.SetActive(true);
        mBackupSkills?.SetActive(false);
    }

    public void Redraw()
    {
        if (!mIsInit || ModelManager.GetModel<GlobalModel>().GetMainHero() is not { } hero) return;
        var user = GlobalModel.GetUser();
        var row = XmlModel.Get<XmlHero>(hero.hero_id);
        if (mBody != null) mBody.TexturePath = AssetURI.GetHeroPath(row?.body_img ?? "");
        // A quality of 3 lights the first three stars, and a hero without a row lights none. The
        // grid is laid out again afterwards because the set of visible stars may have changed.
        for (var i = 0; i < mStars.Count; i++) mStars[i].SetActive(i < (row?.quality ?? 0));
        mStars.FirstOrDefault()?.Parent?.GetComponent<UIGrid>()?.Reposition();
        // The logo needs a huid, a hero bearing the user's own nickname and a row for that huid;
        // failing one of them it is hidden.
        var logo = hero.hero_name == user.nickname && !string.IsNullOrEmpty(user.huid) ? XmlModel.Get<XmlGVGZuHui>(user.huid) : null;
        if (mLogo != null)
        {
            mLogo.SpriteName = logo?.logo_pic ?? "";
            mLogo.Node.SetActive(logo != null);
        }
        // Labels read bracketed colour codes, as in the awakening text below, so brackets in a
        // name have to be escaped.
        if (mHeroName != null) mHeroName.Text = UILabel.Escape(hero.hero_name ?? "");
        if (mReliveLevel != null) mReliveLevel.Text = "+" + hero.relive_level;
        mRelive?.SetActive(hero.relive_level > 0);
        if (mAwakeLevel != null) mAwakeLevel.Text = "[FF0000]觉醒[-] [00FF00]+" + hero.awaken_lv;
        mAwake?.SetActive(hero.awaken_lv > 0);
        if (mHeroName != null)
        {
            var at = mHeroName.Node.LocalPosition;
            // Shifts the name left by 75 to make room for the awakening label, which shows only
            // above level 0.
            mHeroName.Node.LocalPosition = new Vector3(hero.awaken_lv > 0 ? -75 : 0, at.Y, at.Z);
        }
        DrawPower(hero, user);
        if (mNormal != null) mNormal.Data = Current(1);
        if (mSpecial != null) mSpecial.Data = Current(2);
    }

    void DrawPower(HeroValue hero, UserValue user)
    {
        if (mPower == null) return;
        mPower.Node.SetActive(false);
        // Position 0 is not looked up, so the label stays hidden, as it does when no entry
        // matches.
        var entry = hero.hpos != 0 ? user.heroPower?.Find(p => p != null && p.pos == hero.hpos) : null;
        if (entry == null) return;
        mPower.Node.SetActive(true);
        if (entry.power > 0) UITweenLongNumber.Begin(mPower, entry.power, 0.5f, null, false, null);
        else mPower.Text = "0";
    }

    /// <summary>
    /// Entry 2 of the slot's list decides: 0 gives the hero's own skill, a positive row id gives
    /// the node with that row's key. With isBackup false, a click on the cell opens the choices
    /// instead of sending a replacement.
    /// </summary>
    SkillTreeSkillItemValue Current(int type)
    {
        int inUse = SkillTreeChoices.InUse(mModel, type);
        return new SkillTreeSkillItemValue
        {
            type = type, isActive = true, isBackup = false,
            skills = inUse >= 1 ? mModel.GetSkillTreeItemByID(inUse) : null,
            baseSkills = inUse == 0 ? SkillTreeChoices.OwnSkill(type) : null,
        };
    }

    void OnReplace(object? data)
    {
        LabelAlert.Show("替换成功", null);
        // The replace reply leaves the model unchanged, so Current would still yield the old
        // skill; the cell is filled below from the request's ids instead of waiting for the fresh
        // state.
        mModel.DoOpenNatureTree();
        ShowNowSkills();
        var args = data as ASObject;
        int type = ReplyValues.TryReadInt(ReplyValues.Entry(args, "type"), out var t) ? t : 0;
        int key = ReplyValues.TryReadInt(ReplyValues.Entry(args, "skill_tpye"), out var k) ? k : 0;
        int id = ReplyValues.TryReadInt(ReplyValues.Entry(args, "id"), out var i) ? i : 0;
        var cell = type == 1 ? mNormal : mSpecial;
        var user = GlobalModel.GetUser();
        SkillTreeSkillItemValue shown;
        // A key of 0 means the hero's own skill was asked for, sent as (type, 0, 0).
        if (key != 0)
        {
            if (mModel.GetSkillTreeItemByID(id) is not { } node)
            {
                // With no node for the id, the user's skill id and the cell stay as they were.
                Logger.Log("替换的天赋不存在: " + id, false);
                return;
            }
            // The node's row lists skill ids by sex, parted by a bar: with 1101|1102 and sex 2 the
            // user gets 1102, or 0 when no skill is found.
            int skill = SkillTreeChoices.Skill(node)?.id ?? 0;
            if (type == 1) user.normalskill_id = skill;
            else user.rageskill_id = skill;
            shown = new SkillTreeSkillItemValue { type = type, isActive = true, skills = node };
        }
        else
        {
            var own = SkillTreeChoices.OwnSkill(type);
            if (type == 1) user.normalskill_id = own?.id ?? 0;
            else user.rageskill_id = own?.id ?? 0;
            shown = new SkillTreeSkillItemValue { type = type, isActive = true, baseSkills = own };
        }
        if (cell != null) cell.Data = shown;
    }

    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(SkillTreeTypeEvent.REPLACE_NATURE_TREE_SUCCEED, OnReplace);
        base.OnDestroy();
    }
}
