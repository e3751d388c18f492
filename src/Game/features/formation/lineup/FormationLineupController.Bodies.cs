using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

// The body strip, the selection it settles on, the head row's scroll and the head clicks.
public partial class FormationLineupController
{
    const float HeadStep = 110;
    const int MainHeroOn = 1;

    void CreateBody()
    {
        foreach (var body in mBodys) body.Node.Destroy();
        mBodys.Clear();
        var template = AssetManager.LoadAtModule(BodyTemplate, ModuleName.Formation);
        var grid = heroBody?.GetComponentInChildren<UIGrid>();
        if (template == null || grid == null || mListContent?.DataProvider is not { } heads) return;
        for (var i = 0; i < heads.Count; i++)
        {
            if (heads[i] is not FormationItemValue slot || slot.isLock) continue;
            var node = template.Instantiate(grid.Node);
            node.Name = "Body" + i;
            node.ResetLocalTransform();
            if (node.GetComponent<UIFormationBodyRenderer>() is not { } cell) continue;
            cell.Data = slot;
            UIEventListener.Get(node).onClick = view => onClickBody?.Invoke(view);
            mBodys.Add(cell);
        }
        grid.Reposition();
    }

    UIFormationBodyRenderer? BodyOf(FormationItemValue slot) => mBodys.Find(b => ReferenceEquals(b.Data, slot) || (b.Data as FormationItemValue)?.hpos == slot.hpos);

    /// <summary>Redraws the body of the slot; null when the slot has none.</summary>
    UIFormationBodyRenderer? RedrawBody(FormationItemValue slot)
    {
        var body = BodyOf(slot);
        if (body == null) return null;
        body.Data = slot;
        body.InvalidNow();
        return body;
    }

    /// <summary>The strip settled: a body of another slot becomes the selection; past the bodies, nothing is selected.</summary>
    public void OnCenterFinished()
    {
        var centred = mCenterOnChild?.centeredObject;
        if (centred?.GetComponent<UIFormationBodyRenderer>() is { Data: FormationItemValue slot } body)
        {
            if (!ReferenceEquals(slot, SelectedSlot)) Select(body, slot, voice: true, tabs: true);
            return;
        }
        if (centred == null || mFormationModel == null) return;
        if (mListContent?.DataProvider is { Count: > 0 } heads && heads[^1] is FormationItemValue last) mFormationModel.UpdateSelected(last);
        heroEquip?.SetActive(false);
        heroAttribute?.SetActive(false);
        mFormationModel.selectHero = null;
        mGlobalModel?.SelectedHero = null;
        if (mToggleSelected != (int)FormationOpenType.Equip) FormationOthersViewPopup.Hide();
    }

    void Select(UIFormationBodyRenderer body, FormationItemValue slot, bool voice, bool tabs)
    {
        if (mFormationModel == null) return;
        mFormationModel.nowAttribute.htid = 0;
        mFormationModel.UpdateSelected(slot);
        ScrollHeads(slot.hpos);
        ClearCells();
        UpdateEquipCellRender();
        UpdateTreasureCellRender();
        UpdateGenuineCellRender();
        UpdateAttribute();
        if (voice && slot.hero != null) PlayVoice(slot.hero);
        if (tabs) OnChangeToggle();
    }

    /// <summary>The head row's target x for position <paramref name="pos"/>: 4 and up follow it; 1 to 3 only move it right.</summary>
    public static float HeadScrollX(int pos, float current)
    {
        if (pos >= 4) return (pos - 4) * -HeadStep - 10;
        var candidate = (pos - 1) * -HeadStep + 40;
        return current < candidate ? candidate : current;
    }

    void ScrollHeads(int pos)
    {
        mVecHeadScrollerView = mVecHeadScrollerView with { X = HeadScrollX(pos, mVecHeadScrollerView.X) };
        if (heroHeadScrollView != null) SpringPanel.Begin(heroHeadScrollView, mVecHeadScrollerView, 10);
    }

    /// <summary>The head row's target position now.</summary>
    public Vector3 HeadScrollTarget => mVecHeadScrollerView;

    void OnClickHead(string type, object? data)
    {
        if (data is not FormationItemValue slot) return;
        if ((mToggleSelected == (int)FormationOpenType.Friendship || mToggleSelected == (int)FormationOpenType.Association)
            && IsMainHero(slot.hero))
        {
            LabelAlert.Show(mToggleSelected == (int)FormationOpenType.Friendship ? FriendshipRefusal : AssociationRefusal, null);
            return;
        }
        if (slot.isLock) return;
        if (BodyOf(slot) is { } body) mCenterOnChild?.CenterOn(body.Node);
    }

    /// <summary>Centres the strip on the slot's body; the selection follows when the strip settles.</summary>
    public void CenterOn(int hpos)
    {
        if (mBodys.Find(b => (b.Data as FormationItemValue)?.hpos == hpos) is { } body) mCenterOnChild?.CenterOn(body.Node);
    }

    /// <summary>The player's own figure: placed as the main hero, or of the user's hero id.</summary>
    public static bool IsMainHero(HeroValue? hero) =>
        hero != null && (hero.is_on == MainHeroOn || hero.hero_id == GlobalModel.GetUser().hero_id);

    static void PlayVoice(HeroValue hero)
    {
        var audio = AudioManager.GetInstance();
        audio.StopSound();
        var voice = XmlModel.Get<XmlHero>(hero.hero_id)?.classic_voice;
        if (!string.IsNullOrEmpty(voice)) audio.PlaySound("Sound", voice, 1);
    }
}
