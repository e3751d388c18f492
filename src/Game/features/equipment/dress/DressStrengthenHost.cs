using Platform.Engine;

namespace Game;

/// <summary>
/// The strengthening popup of one fashion page (the form or the list): made under the page's node the first time,
/// then shown again with the next dress; its strengthen event sends the request, its close event destroys it.
/// </summary>
public sealed class DressStrengthenHost(Node parent, DressModel model)
{
    DressStrengthenPopup? mPopup;

    public DressStrengthenPopup? Popup => mPopup;

    public void Open(EquipDressValue dress)
    {
        if (mPopup == null)
        {
            mPopup = AssetManager.LoadAtModule(DressStrengthenPopup.TemplateName, ModuleName.Dress)?.Instantiate(parent)?.GetComponent<DressStrengthenPopup>();
            if (mPopup == null) return;
            mPopup.onTrigger = OnTrigger;
        }
        mPopup.Node.SetActive(true);
        mPopup.Data = dress;
    }

    /// <summary>A strengthening succeeded: the open popup plays its effects.</summary>
    public void Succeeded() => mPopup?.ShowEffect1();

    void OnTrigger(string type, object? data)
    {
        if (type == DressEventType.STRENGTHEN_DRESS && data is EquipDressValue dress) model.DoStrengthen(dress.etid);
        else if (type == DressEventType.CLOSE_STRENGTHEN && mPopup != null)
        {
            mPopup.Node.Destroy();
            mPopup = null;
        }
    }
}
