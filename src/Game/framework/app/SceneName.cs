namespace Game;

/// <summary>Names of the client's stages. The client has one engine scene, "Main"; these stages are modules.</summary>
public static class SceneName
{
    public const string LOGIN = "Login";
    public const string CREATE = "Create";
    public const string LOAD = "Load";
    public const string CITY = "City";
    public const string BATTLE = "Battle";
}
