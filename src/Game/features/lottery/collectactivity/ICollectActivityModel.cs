/*
 * Joins the requests of the collector's screens with the selection they share. The handbook list
 * reads its entries by SelectedHandbookType, the detail its cells by SelectedHandbookId and its
 * stages by both.
 */
namespace Game;

/// <summary>What the collector's screens use of the handbook model.</summary>
public interface ICollectActivityModel
{
    void DoOpenCollectHandbook();
    void DoOpenCollectHandbookDetail();
    void DoHandbookActivating(ASObject args);
    void DoGetAttributeAdd();
    ListCollection GetListHandbookCellByType(int id);
    ListCollection GetListAchievementByType(int type, int id);
    List<CollectHandbookOpenItemValue> GetCollectHandbookOpenItemValueByType(int type);
    int SelectedHandbookId { set; get; }
    int SelectedHandbookType { set; get; }
    bool IsOpenHandbookDetail { set; get; }
    bool AfterHandbookActivating { set; get; }
    bool IsUpdateActivateNumber { set; get; }
}
