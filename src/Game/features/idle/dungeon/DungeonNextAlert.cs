/*
 * Offers the way on from a finished chapter. The owner sets Data and eventHandler; a press on the
 * next button looks up the chapter's XmlDungeon row and hands its next_dungeon id to the handler.
 */
using Platform.UI;

namespace Game;

/// <summary>The alert after a chapter's last node: "NextButton" goes on to the next chapter, "StayButton" closes it.</summary>
public class DungeonNextAlert : UIAutoCommitBehaviour
{
    public UIButton? comfirm, cancel;
    FubenDungeonListVO? mData;
    public EventHandler? eventHandler;

    public FubenDungeonListVO? Data
    {
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    protected override void Start()
    {
        comfirm = OndraHelper.GetButton(this, "NextButton");
        cancel = OndraHelper.GetButton(this, "StayButton");
        comfirm?.onClick.Add(OnNext);
        cancel?.onClick.Add(OnStay);
        base.Start();
    }

    public void OnNext()
    {
        // No data, no table row or a next_dungeon below 1 makes the press do nothing. The alert is
        // not destroyed here.
        if (mData != null && XmlModel.Get<XmlDungeon>(mData.dungeon_id) is { next_dungeon: >= 1 } row) eventHandler?.Invoke(row.next_dungeon);
    }

    public void OnStay() => Node.Destroy();

    protected override void OnDestroy()
    {
        comfirm?.onClick.Remove(OnNext);
        cancel?.onClick.Remove(OnStay);
        eventHandler = null;
    }
}
