/*
 * Checks how the home folder is chosen and how the config, cache and preference paths follow from
 * it. Environment and password database are passed in as functions, so the cases do not depend on
 * the machine's account. The last test is the exception and asks the real password database. A
 * temporary folder plays the existing home.
 */
namespace Mindvault.Platform.Tests.Services;

public sealed class UserFoldersTests : IDisposable
{
    private readonly TempFolder home = new();

    public void Dispose() => home.Dispose();

    /// <summary>
    /// HOME wins when set; unset, the password database's home stands in; a home that is missing,
    /// relative or nowhere leaves no folder at all, never /tmp or the working folder.
    /// </summary>
    [Theory]
    [InlineData("home", "other", "home")]
    [InlineData(null, "home", "home")]
    [InlineData("", "home", "home")]
    [InlineData(null, null, null)]
    [InlineData(null, "missing", null)]
    [InlineData("missing", "home", null)]
    [InlineData("relative", "home", null)]
    public void The_home_comes_from_HOME_or_the_password_database_and_must_exist(string? variable, string? database, string? expected)
    {
        // Attribute arguments must be constants, so the cases use labels that become real paths
        // here. Null and the empty string fall through unchanged, which keeps unset and empty
        // apart.
        string? Place(string? name) => name switch
        {
            "home" => home.Path,
            "other" => Path.GetTempPath(),
            "missing" => home.File("gone"),
            "relative" => "home",
            _ => name,
        };
        var environment = new Dictionary<string, string?> { ["HOME"] = Place(variable) };
        Func<string, string?> env = name => environment.GetValueOrDefault(name);

        // In the "missing" and "relative" cases the database offers a good home, yet the result is
        // null: a HOME that is set but unusable does not fall back.
        Assert.Equal(Place(expected), XdgFolders.Home(env, () => Place(database)));
        var config = XdgFolders.Config(env, () => Place(database));
        var cache = XdgFolders.Cache(env, () => Place(database));
        if (expected == null)
        {
            Assert.Null(config);
            Assert.Null(cache);
            // Without a home the preference store gets no path either, so null has to travel
            // through `UserFolders`.
            Assert.Null(FilePreferenceStore.DefaultPath(UserFolders.For(env, () => Place(database))));
        }
        else
        {
            Assert.Equal(Path.Combine(home.Path, ".config", "mindvault"), config);
            Assert.Equal(Path.Combine(home.Path, ".cache", "mindvault"), cache);
        }
    }

    [Fact]
    public void An_absolute_XDG_folder_needs_no_home()
    {
        // HOME is absent and the database answers null, so the path can come from the XDG variable
        // alone.
        var environment = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = "/var/cache/u" };
        Assert.Equal("/var/cache/u/mindvault", XdgFolders.Cache(name => environment.GetValueOrDefault(name), () => null));
    }

    [Fact]
    public void The_password_database_knows_the_current_user_s_home()
    {
        var known = PasswordDatabase.CurrentUserHome();
        Assert.False(string.IsNullOrEmpty(known));
        Assert.True(Path.IsPathFullyQualified(known));
    }
}
