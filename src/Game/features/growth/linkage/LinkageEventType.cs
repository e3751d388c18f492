namespace Game;

/// <summary>The events of the linkage model and of the linkage views, which report to the screen by them.</summary>
public static class LinkageEventType
{
    public const string INIT_SUCCEED = "InitSucced";
    /// <summary>Data: the returned skills.</summary>
    public const string SETUP_SUCCEED = "SetupSucceed";
    /// <summary>Data: the returned skills.</summary>
    public const string STRENGTHEN_SUCCEED = "StrengthenSucceed";
    /// <summary>A slot cell's replace button or head: its <see cref="LinkageCellValue"/>.</summary>
    public const string CLICK_REPLACE = "ClickReplace";
    /// <summary>A slot cell or strengthening cell: the <see cref="LinkageValue"/>.</summary>
    public const string CLICK_STRENGTHEN = "ClickStrengthen";
    /// <summary>A choice cell: the <see cref="LinkageValue"/> to set.</summary>
    public const string DO_SETUP = "DoSetup";
    /// <summary>The strengthen popup's confirm: the <see cref="LinkageValue"/>.</summary>
    public const string DO_STRENGTHEN = "DoStrengthen";
}
