using Platform.Hosting;

namespace Game;

/// <summary>
/// The remembered test account: the name in the local settings ("username"), the password only in
/// the platform's protected storage. A password left in the plain settings is deleted when read.
/// </summary>
public static class RememberedAccount
{
    public const string UsernameKey = "username";
    public const string PasswordKey = "password";

    public static AccountValue Load()
    {
        var runtime = Runtime.Current;
        if (runtime.Settings.HasKey(PasswordKey)) runtime.Settings.DeleteKey(PasswordKey);
        return new AccountValue
        {
            username = runtime.Settings.GetString(UsernameKey, ""),
            password = runtime.Credentials.Read(PasswordKey) ?? "",
        };
    }

    public static bool HasName => Runtime.Current.Settings.HasKey(UsernameKey);

    public static void Save(AccountValue account)
    {
        var runtime = Runtime.Current;
        runtime.Settings.SetString(UsernameKey, account.username);
        runtime.Credentials.Write(PasswordKey, account.password);
    }
}
