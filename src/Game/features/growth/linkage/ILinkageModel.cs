namespace Game;

/// <summary>What the linkage screen and the tutorial reach of the linkage model, got by its type name.</summary>
public interface ILinkageModel : IModel
{
    void DoInitialize();
    void DoSetup(int id, int pos);
    void DoStrengthen(int id);
    /// <summary>The held skills in id order; null before the first list reply.</summary>
    List<LinkageValue>? GetLinkages();
    /// <summary>The learned skills, slotted ones first (by slot, descending), then by id.</summary>
    ListCollection GetBackupLinkages();
    /// <summary>Every held skill once, in id order, with a not yet learned successor marked locked behind its parent.</summary>
    ListCollection GetStrengthenLinkages();
    LinkageValue? GetLinkageByID(int id);
    LinkageValue? GetLinkageByPos(int pos);
    LinkageCellValue GetLinkageCell(int pos);
}
