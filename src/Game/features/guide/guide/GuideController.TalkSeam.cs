using Platform.Diagnostics;
using Platform.UI;

namespace Game;

/// <summary>
/// Stand-ins for the dialogue box and the function-open popup until they are built: a line is logged and the next
/// click anywhere goes on, as the box's click does; the popup is logged and the next click does what its "Goto" does.
/// </summary>
public partial class GuideController
{
    public void CreateTalker(int teachID)
    {
        var row = XmlModel.Get<XmlTeach>(teachID);
        Log.Debug("[guide] line " + teachID + ": " + (row?.dialogue ?? "(no row)"));
        mOverlay?.Show(UIRect.Empty);
        AddClick(NextAction);
    }

    public void HideTalker() => Blocking = false;

    /// <summary>The function-open popup of <paramref name="row"/> (the row that started the guide when none is given).</summary>
    public void ShowOpenPopup(XmlOpenConditions? row = null)
    {
        row ??= mModel.Open;
        Log.Debug("[guide] opens " + (row?.id ?? "(no row)") + ": " + row?.point_out_desc);
        AddClick(() =>
        {
            NextAction();
            ModuleManager.Hide();
            ModuleManager.Show(ModuleName.Home);
            CleanTranform();
        });
    }
}
