/*
 * Fills one daily-task row from its record and table row, on the frame UITaskItemRenderer sets up.
 * The base Start finds the shared parts, calls BindStart for the extra label, then wires the
 * buttons. Clicks change no state here: they go out through eventHandler, with the table row for a
 * jump and the record for a claim.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>One daily task (data <see cref="List_taskValue"/>, row <see cref="XmlEveryday"/> of its id): text,
/// activity points, progress, and by state the "go" button, the claim button or the stamp.</summary>
public class UIDailyTasksItemRenderer : UITaskItemRenderer
{
    UILabel? mVitalityLabel;

    protected override Vector3 ItemPlace => new(-235, -95, 1);

    protected override void BindStart() => mVitalityLabel = OndraHelper.GetLabel(this, "Center/VitalityLabel");

    protected override void CommitData()
    {
        if (Data is not List_taskValue task) return;
        var row = BecomeStrongRows.Everyday(task.id);
        mInfoLabel?.Text = "[580e00]" + row?.mission_info + "[-]";
        mVitalityLabel?.Text = "[FFFF00]" + (row?.main_reward ?? 0) + "点活跃度[-]";
        mCompleteLabel?.Text = "[ffff00]进度:[-][ffffff]" + task.num + "/" + (row?.mission_limit ?? 0) + "[-]";
        // A missing table row counts as limit 0, which no level of 0 or more is below, so the gate
        // branch has a row to read.
        if (GlobalModel.GetUser().level < (row?.level_limit ?? 0)) ShowGate(row!.level_limit);
        else
            switch (task.finish)
            {
                case 0: Show(go: true, receive: false, stamp: false); break;
                case 1:
                    Show(go: false, receive: true, stamp: false);
                    // Undoes the disabling in the claimed state, which would otherwise stay when
                    // this cell is given another record.
                    mReceiveBtn?.isEnabled = true;
                    break;
                default:
                    Show(go: false, receive: false, stamp: false);
                    mReceiveBtn?.isEnabled = false;
                    // Must follow Show, which has just hidden the stamp.
                    ShowStamp(task);
                    break;
            }
        ShowItem(row?.show_minor == 1 ? BecomeStrongRows.Rewards(row.minor_reward) : []);
    }

    protected override void OnClickGo()
    {
        Click();
        if (Data is List_taskValue task) eventHandler?.Invoke(BecomeStrongEventType.JUMP_MODULE, BecomeStrongRows.Everyday(task.id));
    }

    protected override void OnClickReceive()
    {
        Click();
        if (Data is List_taskValue task) eventHandler?.Invoke(BecomeStrongEventType.RECEIVE_AWARDS, task);
    }
}
