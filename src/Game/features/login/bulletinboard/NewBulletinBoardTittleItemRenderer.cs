/*
 * Draws a notice's picture and selection mark, and reports clicks through eventHandler. CommitData
 * runs again when the column updates the item, which is how a changed select value reaches the
 * screen.
 */
using Platform.UI;

namespace Game;

/// <summary>One tab of the tabbed board: the notice's picture from the notice table and the selection mark.</summary>
public class NewBulletinBoardTittleItemRenderer : UIItemRenderer
{
    public const string Click = "Click";

    UISprite? mImgTittle, mSelect;

    protected override void Start()
    {
        mImgTittle = OndraHelper.GetSprite(this, "Tittle");
        mSelect = OndraHelper.GetSprite(this, "Select");
        mSelect?.Node.SetActive(false);
        // Data is read at the moment of the click, so a cell given another notice reports that
        // one.
        UIEventListener.Get(Node).onClick = _ => eventHandler?.Invoke(Click, Data);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not BoardsNewsInfoValue notice) return;
        if (mImgTittle != null && XmlModel.Get<XmlCallBoard>(notice.seri_id) is { } row)
        {
            mImgTittle.SpriteName = row.board_picture;
            mImgTittle.MakePixelPerfect();
        }
        mSelect?.Node.SetActive(notice.select == 1);
    }
}
