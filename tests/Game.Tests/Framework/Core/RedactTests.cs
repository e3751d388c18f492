/*
 * Checks which keys Redact takes for secret and how it masks their values in keyed objects and in
 * form bodies. The masked texts are compared whole, so the keys, their order and the harmless
 * values must survive.
 */
namespace Game.Tests.Framework.Core;

public class RedactTests
{
    /// <summary>
    /// "design" contains "sign" but not as a token of its own, so it is not secret; "user_sign"
    /// splits at the underscore and "accessToken" at the capital.
    /// </summary>
    [Theory]
    [InlineData("password", true)]
    [InlineData("pwd", true)]
    [InlineData("sign", true)]
    [InlineData("user_sign", true)]
    [InlineData("accessToken", true)]
    [InlineData("session_id", true)]
    [InlineData("sessionid", true)]
    [InlineData("sid", true)]
    [InlineData("design", false)]
    [InlineData("p_uid", false)]
    [InlineData("nickname", false)]
    [InlineData("server_id", false)]
    public void Secret_keys_are_told_by_their_name_tokens(string key, bool secret) =>
        Assert.Equal(secret, Redact.IsSecretKey(key));

    [Fact]
    public void Describe_masks_secrets_at_any_depth_and_keeps_the_rest()
    {
        // A secret sits at the top and another inside a nested object, beside a list with a null,
        // so masking has to follow the nesting.
        var args = new Dictionary<string, object?>
        {
            ["p_uid"] = "u1",
            ["sign"] = "abcdef",
            ["inner"] = new Dictionary<string, object?> { ["password"] = "hunter2", ["n"] = 1.5 },
            ["list"] = new object?[] { 1, null },
        };
        var text = Redact.Describe(args);
        Assert.Equal("{p_uid: u1, sign: ***, inner: {password: ***, n: 1.5}, list: [1, null]}", text);
        Assert.DoesNotContain("hunter2", text);
    }

    [Fact]
    public void Form_bodies_keep_their_shape_with_secret_values_masked()
    {
        // An empty value stays empty instead of turning into asterisks, as for sign here; the null
        // value below also gives an empty text.
        Assert.Equal("name=bob&password=***&sign=", Redact.Form("name=bob&password=hunter2&sign="));
        Assert.Equal("", Redact.Value(null));
        Assert.Equal("***", Redact.Value("x"));
    }
}
