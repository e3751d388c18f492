/*
 * Handles the strengthen tab's taps and the events that answer them. Taps move the selection or
 * send a feed or activation request through TacticsModel; the handlers below then redraw from
 * records the model has already merged. The material list is the model's own collection, and the
 * selection is a flag on the stacks themselves, so each flag change is followed by UpdateItem to
 * refresh its cell.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

// Choosing and feeding material, and what the replies and the fragment pushes change on the tab.
public partial class TacticsStrengthenController
{
    public const string ExpGain = "获得经验+", LevelGain = "阵法等级+";
    const string FeedSound = "cupplay_open", FeedEffect = "DaoHengFood";

    void OnClickMaterial(string type, object? data)
    {
        if (data is not TacticsFragmentValue stack || mTacFragments == null) return;
        var selected = mModel.GetSelectFragment();
        // Tapping the selected stack again leaves it selected.
        if (selected == stack) return;
        // The old flag has to go before the new one is set, because GetSelectFragment returns the
        // first flagged stack and two flags could feed the wrong one.
        if (selected != null)
        {
            selected.selected = false;
            mTacFragments.UpdateItem(selected);
        }
        stack.selected = true;
        mTacFragments.UpdateItem(stack);
    }

    // The whole stack is offered: the server decides how much of it it takes.
    void OnClickConfirm()
    {
        if (mModel.GetSelectFragment() is not { } stack)
        {
            LabelAlert.Show(NoFragment, null);
            return;
        }
        if (Data is not TacticsValue tactics) return;
        AudioManager.GetInstance().PlaySound(FeedSound);
        ReplyGate.Of(this).Tap(() => mModel.DoStrengthenOnce(tactics.tid, stack.etid, stack.num));
    }

    /// <summary>
    /// A fragment id and count of 0 mean a gold feed, so this path needs no selected stack.
    /// </summary>
    void OnClickGold()
    {
        if (Data is not TacticsValue tactics) return;
        AudioManager.GetInstance().PlaySound(FeedSound);
        ReplyGate.Of(this).Tap(() => mModel.DoStrengthenOnce(tactics.tid, 0, 0));
    }

    /// <summary>
    /// Gold block and confirm button exclude each other; a missing toggle counts as off and leaves
    /// the confirm button showing.
    /// </summary>
    void OnGoldToggle()
    {
        bool gold = mGoldToggle?.value ?? false;
        mFragmentGold?.SetActive(gold);
        mConfirm?.SetActive(!gold);
    }

    void OnClickActive()
    {
        AudioManager.GetInstance().PlaySound("start_fight");
        if (Data is TacticsValue tactics) mModel.DoActive(tactics.tid);
    }

    /// <summary>
    /// The popup is instantiated on the first tap and reused afterwards. Data is assigned on each
    /// opening because the centred tactic may have changed; if the template fails to load, the next
    /// tap tries again.
    /// </summary>
    void OnClickOpen()
    {
        if (mAttributePopup == null && mCenter != null)
            mAttributePopup = AssetManager.LoadAtModule(UITacticsAttributePopup.TemplateName, ModuleName.Tactics)?.Instantiate(mCenter)
                ?.GetComponent<UITacticsAttributePopup>();
        if (mAttributePopup == null) return;
        mAttributePopup.Node.SetActive(true);
        mAttributePopup.Data = Data;
    }

    void OnStrengthenSucceed(object? data)
    {
        if (data is ASObject gains)
        {
            // A missing or unreadable gain counts as 0 and shows no label: exp 120 with level 0
            // pops up only the experience text, while the effect below plays either way.
            int exp = ReplyValues.TryReadInt(ReplyValues.Entry(gains, "exp"), out var e) ? e : 0;
            int level = ReplyValues.TryReadInt(ReplyValues.Entry(gains, "level"), out var l) ? l : 0;
            if (exp > 0) LabelPopup.Show(ExpGain + exp, mCenter, false);
            if (level > 0) LabelPopup.Show(LevelGain + level, mCenter, false);
        }
        if (mCenter != null)
        {
            var effect = EffectManager.Show(FeedEffect, "", 10, mCenter);
            // The offset is applied to the effect's parent node, which is destroyed once the
            // single run finishes.
            var holder = effect.Node.Parent!;
            holder.LocalPosition = new Vector3(0, -74, 0);
            (effect.loop, effect.framerate, effect.width, effect.height) = (false, 8, 320, 250);
            effect.destroyOnFinish = true;
            effect.onFinished = holder.Destroy;
            effect.Play();
        }
        // Data still points at the same record, changed in place by the merge, so the redraw has
        // to be asked for explicitly.
        InvalidNow();
    }

    void OnActiveSucceed(object? data)
    {
        if (Node.ActiveInHierarchy) InvalidNow();
    }

    void OnComposeSucceed(object? data)
    {
        if (data is TacticsValue tactics) Figures?.Add(tactics);
        // A successful compose drops the model's cached fragments, so the list must be fetched
        // again here; a rebuilt list has its first stack selected. This comes before ShowLevel,
        // which reads the list's count to choose between the material and the empty panel.
        mTacFragments = mModel.GetAllFragments();
        if (mMaterials != null) mMaterials.DataProvider = mTacFragments;
        if (Data is TacticsValue shown && XmlModel.Get<XmlFormation>(shown.fid) is { } row) ShowLevel(shown, row);
    }

    /// <summary>A pushed stack: a listed one redrawn, or gone when used up (the next taking the selection); a new one added.</summary>
    void OnUpdateFragment(object? data)
    {
        if (data is not TacticsFragmentValue pushed || mTacFragments == null) return;
        var listed = mModel.GetFragmentByTID(pushed.etid);
        // The count is read from the listed record, not from the pushed one, so the listed record
        // must already carry the new amount.
        if (listed != null && listed.num != 0)
        {
            mTacFragments.UpdateItem(listed);
            return;
        }
        if (listed != null)
        {
            // Removal comes first so that index 0 is a remaining stack and not the one just used
            // up.
            mTacFragments.Remove(listed);
            if (listed.selected && mTacFragments.Count > 0 && mTacFragments[0] is TacticsFragmentValue first)
            {
                first.selected = true;
                mTacFragments.UpdateItem(first);
            }
            return;
        }
        // A stack still needed to combine a locked tactic is no material, pushed or not.
        if (pushed.num <= 0 || mModel.IsStillNeeded(pushed)) return;
        // An empty list has no selection, so the first stack to arrive takes it and the confirm
        // button has something to feed.
        if (mTacFragments.Count == 0) pushed.selected = true;
        mTacFragments.Add(pushed);
    }
}
